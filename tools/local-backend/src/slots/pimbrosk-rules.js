// @ts-check
'use strict';
const records = require('./records');
const { createLineRules } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// Pimbrosk: a line slot whose lines pay from either side. The left-to-right wins are the line rules' own
// ("direction" "left"); a run counted from the last reel pays too ("right"), unless it spans the whole line, which
// the left side has paid already. Free spins get their right-hand wins the same way, and the running totals follow.
function createPimbroskRules(def) {
  const lines = createLineRules(def);
  const wildMultiples = def.wilds || { [def.wild]: 1 };
  const isWild = (c) => Object.hasOwn(wildMultiples, c);
  const pays = (symbol, length) => def.linePays[symbol]?.[String(length)] || 0;

  // The run from the last reel of one symbol (wilds standing in), as the line rules count one from the first.
  function rightWin(board, p, lineBet) {
    const line = def.paylines[p];
    const cells = line.map((row, reel) => board[row][reel]).reverse();
    const target = cells.find((c) => !isWild(c)) ?? def.wild;
    if (target === def.scatter) return null;
    let length = 0;
    let usedWild = false;
    while (length < cells.length && (cells[length] === target || isWild(cells[length]))) {
      if (isWild(cells[length])) usedWild = true;
      length++;
    }
    const amount = cents(pays(target, length) * lineBet);
    if (amount <= 0 || length >= cells.length) return null;
    const reels = line.length;
    const paths = Array.from({ length }, (_, i) => ({ row: line[reels - 1 - i], column: reels - 1 - i }));
    return records.winLine({
      amount,
      symbol: target,
      length,
      usedWild,
      payline: p,
      paths,
      direction: 'right',
      multiplier: 1,
      beforeMultipliedAmt: amount,
    });
  }

  // Both sides of every line played; the win of the lines.
  function bothWays(board, winLines, stakeInfo) {
    const left = winLines.map((w) => ({ ...w, direction: 'left' }));
    const right = [];
    for (let p = 0; p < stakeInfo.linesPlayed; p++) {
      const w = rightWin(board, p, stakeInfo.lineBet);
      if (w) right.push(w);
    }
    const all = [...left, ...right].sort((a, b) => a.payline - b.payline);
    return { winLines: all, extra: roundCoins(right.reduce((s, w) => s + w.amount, 0)) };
  }

  function spin(args) {
    const detail = /** @type {any} */ (lines.spin(args).detail);
    const paid = bothWays(detail.slotBoard.board, detail.winLines, args.stakeInfo);
    detail.winLines = paid.winLines;
    detail.win.lines = roundCoins(detail.win.lines + paid.extra);
    let running = 0;
    for (const fs of detail.freeSpins) {
      const more = bothWays(fs.slotBoard.board, fs.winLines, args.stakeInfo);
      fs.winLines = more.winLines;
      fs.win.lines = roundCoins(fs.win.lines + more.extra);
      fs.win.total = roundCoins(fs.win.total + more.extra);
      running = roundCoins(running + fs.win.total);
      fs.win.cummulativeTotal = running;
    }
    detail.win.freeSpins = running;
    detail.win.cummulativeTotal = running;
    detail.win.total = roundCoins(detail.win.lines + detail.win.scatterWin + running);
    return { detail, totalWin: detail.win.total };
  }

  return { ...lines, spin };
}

module.exports = { createPimbroskRules };
