// @ts-check
'use strict';
const { createLineRules, rightLineWin } = require('./line-rules');
const { roundCoins } = require('../store');

// Pimbrosk: a line slot whose lines pay from either side. The left-to-right wins are the line rules' own
// ("direction" "left"); a run counted from the last reel pays too ("right"), unless it spans the whole line, which
// the left side has paid already. Free spins get their right-hand wins the same way, and the running totals follow.
function createPimbroskRules(def) {
  const lines = createLineRules(def);
  const wildMultiples = def.wilds || { [def.wild]: 1 };
  const isWild = (c) => Object.hasOwn(wildMultiples, c);
  const pays = (symbol, length) => def.linePays[symbol]?.[String(length)] || 0;

  // The run from the last reel of one symbol (wilds standing in), as the line rules count one from the first.
  const rightRule = {
    isWild,
    pays,
    target: (/** @type {string[]} */ cells) => {
      const t = cells.find((c) => !isWild(c)) ?? def.wild;
      return t === def.scatter ? null : t;
    },
  };
  const rightWin = (board, p, lineBet) => rightLineWin(def, board, p, lineBet, rightRule);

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
