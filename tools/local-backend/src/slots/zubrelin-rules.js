// @ts-check
'use strict';
const records = require('./records');
const { createLineRules, buildStrip, isTitleBoard } = require('./line-rules');
const { roundCoins } = require('../store');

// Zubrelin pays by cascades: the cells of every paying line are removed, the cells above them drop down and new
// symbols fall in from above the reel (the strip above its stop), and the new board pays again, until a board pays
// nothing or the chain reaches "maxCascades". A chain of "freeSpinChain" steps or more, or "scatter" symbols on the
// spin's first board ("freeSpinsAwarded"), bring free spins, each a cascade chain of its own, all decided here and
// paid with the spin. A forced board may be taller than the reels: its rows above the last "rows" are what falls in
// first, the row nearest the board first.
function createZubrelinRules(def) {
  const lines = createLineRules(def);
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));
  const { rows, reels } = def;

  // The board of a stop on each strip, and per reel what falls in next: a forced stack first, then the strip upwards.
  function start(rng, forced) {
    const stops = strips.map((strip) => rng.int(strip.length));
    const stackRows = forced ? forced.slice(0, forced.length - rows) : [];
    const board = forced
      ? forced.slice(forced.length - rows).map((r) => r.slice())
      : Array.from({ length: rows }, (_, row) =>
          stops.map((stop, reel) => strips[reel][(stop + row) % strips[reel].length]),
        );
    const above = stops.map((stop, reel) => {
      const stack = stackRows.map((r) => r[reel]).reverse();
      let next = stop;
      return () => {
        if (stack.length > 0) return stack.shift();
        next = (next - 1 + strips[reel].length) % strips[reel].length;
        return strips[reel][next];
      };
    });
    return { board, above };
  }

  // The cells of a board's paying lines, each once, top row first.
  function payingCells(winLines) {
    const seen = new Map();
    for (const w of winLines)
      for (const p of w.paths || []) seen.set(`${p.row}:${p.column}`, { row: p.row, column: p.column });
    return [...seen.values()].sort((a, b) => a.row - b.row || a.column - b.column);
  }

  // The board after the paying cells went: survivors drop, the reel's next symbols fill the top.
  function refill(board, cells, above) {
    const next = board.map((r) => r.slice());
    for (let reel = 0; reel < reels; reel++) {
      const gone = new Set(cells.filter((c) => c.column === reel).map((c) => c.row));
      if (gone.size === 0) continue;
      const survivors = [];
      for (let row = 0; row < rows; row++) if (!gone.has(row)) survivors.push(board[row][reel]);
      const fallen = Array.from({ length: gone.size }, () => above[reel]()).reverse();
      [...fallen, ...survivors].forEach((s, row) => {
        next[row][reel] = s;
      });
    }
    return next;
  }

  // One spin's chain: its first board's lines and cells, and one cascade step per paying board.
  function chain(stakeInfo, rng, forced) {
    const { board, above } = start(rng, forced);
    const first = lines.evaluate(board, stakeInfo);
    const steps = [];
    let current = board;
    let paying = first.winLines;
    let total = first.lines;
    while (paying.length > 0 && steps.length < def.maxCascades) {
      current = refill(current, payingCells(paying), above);
      const e = lines.evaluate(current, stakeInfo);
      // The last step allowed pays nothing more: its board is where the chain stops.
      const last = steps.length + 1 >= def.maxCascades;
      const winLines = last ? [] : e.winLines;
      const won = last ? 0 : e.lines;
      steps.push(
        records.cascadeSpin({
          // Through this step's removed cells; its own board's win is the next step's.
          win: records.win({ lines: won, cummulativeTotal: total }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(current, {
            cascadedPosition: payingCells(winLines),
            scatters: e.scatters,
            wilds: e.wilds,
          }),
          spinMode: 'cascade',
          winLines,
        }),
      );
      total = roundCoins(total + won);
      paying = winLines;
    }
    return {
      board,
      firstWin: first.lines,
      winLines: first.winLines,
      cells: payingCells(first.winLines),
      scatters: first.scatters,
      wilds: first.wilds,
      steps,
      total,
    };
  }

  function freeSpinsOf(c) {
    const byScatter = def.freeSpinsAwarded?.[String(Math.min(c.scatters.length, 5))] || 0;
    const byChain = c.steps.length >= def.freeSpinChain ? def.freeSpinsOnChain : 0;
    return Math.min(def.maxFreeSpins, Math.max(byScatter, byChain));
  }

  function spin({ stakeInfo, rng, forcedBoard, freeSpins: awardFreeSpins = true }) {
    const paid = chain(stakeInfo, rng, forcedBoard);
    const awarded = awardFreeSpins ? freeSpinsOf(paid) : 0;
    const freeSpins = [];
    let running = 0;
    for (let i = 0; i < awarded; i++) {
      const fs = chain(stakeInfo, rng, null);
      running = roundCoins(running + fs.total);
      freeSpins.push(
        records.freeSpin({
          win: records.win({ lines: fs.total, total: fs.total, cummulativeTotal: running }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(fs.board, {
            cascadedPosition: fs.cells,
            scatters: fs.scatters,
            wilds: fs.wilds,
          }),
          spinMode: 'freeSpin',
          cascadeSpins: fs.steps,
          winLines: fs.winLines,
          multiplier: 1,
          nthSpin: i + 1,
        }),
      );
    }
    const totalWin = roundCoins(paid.total + running);
    const detail = records.spinDetail({
      win: records.win({ lines: paid.total, cummulativeTotal: paid.firstWin, freeSpins: running, total: totalWin }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(paid.board, {
        cascadedPosition: paid.cells,
        scatters: paid.scatters,
        wilds: paid.wilds,
      }),
      spinMode: 'normal',
      winLines: paid.winLines,
      cascadeSpins: paid.steps,
      freeSpins,
      triggerFreeSpin: awarded > 0,
      freeSpinCount: awarded,
    });
    return { detail, totalWin };
  }

  // A forced board: the reels' rows, or more rows above them that fall in first (at most "maxStackRows").
  function validBoard(board) {
    return isTitleBoard(def, board, (n) => n >= rows && n <= rows + def.maxStackRows);
  }

  return {
    ...lines,
    spin,
    validBoard,
    boardRule:
      `board must be ${rows} to ${rows + def.maxStackRows} rows of ${reels} symbols from ${def.symbols.join(', ')}; ` +
      `the rows above the last ${rows} fall in first`,
  };
}

module.exports = { createZubrelinRules };
