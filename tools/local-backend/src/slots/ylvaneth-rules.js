// @ts-check
'use strict';
const records = require('./records');
const { createLineRules, rightLineWin } = require('./line-rules');
const { roundCoins } = require('../store');
const { forms } = require('./spin-requests');

const EPS = 1e-6;
const isIn = (list, v) => Array.isArray(list) && list.some((x) => Math.abs(x - v) <= EPS * Math.max(1, Math.abs(x)));

// Ylvaneth: five reels whose lines pay both ways, bet as a level and a coin value on all ten lines (level x coin x
// 10). A run from the first reel pays "left", one from the last reel "right" (a whole line pays once, from the left).
// A star is a wild that expands over its reel and holds it: a spin with stars brings re-spins of the other reels,
// one more whenever a new star lands, all decided here and carried in the reply's "freeSpins".
function createYlvanethRules(def) {
  const lines = createLineRules(def);
  const star = def.wild;
  const pays = (/** @type {string} */ symbol, /** @type {number} */ length) =>
    def.linePays[symbol]?.[String(length)] || 0;

  // A level and a coin value (`forms.levelAndCoin`), both from the title's lists.
  /** @param {any} request */
  function stake(request) {
    const { betLevel: level, coinValue: coin } = request;
    if (!isIn(def.betLevels.levels, level) || !isIn(def.coinValues.values, coin))
      return { error: 'Bad bet: level or coin value not offered' };
    const lineBet = roundCoins(level * coin);
    return { stake: roundCoins(lineBet * def.paylines.length), linesPlayed: def.paylines.length, lineBet };
  }

  // The first star of each reel, by reel.
  /** @param {string[][]} board */
  function starsOf(board) {
    const found = [];
    for (let column = 0; column < def.reels; column++) {
      const row = board.findIndex((r) => r[column] === star);
      if (row >= 0) found.push({ row, column, multiples: 1 });
    }
    return found;
  }

  /** @param {string[][]} board @param {{ column: number }[]} stars */
  const expand = (board, stars) =>
    board.map((row) => row.map((s, c) => (stars.some((x) => x.column === c) ? star : s)));

  // The run from the last reel, stars standing in; a run over the whole line is the left side's.
  const rightRule = {
    isWild: (/** @type {string} */ c) => c === star,
    pays,
    target: (/** @type {string[]} */ cells) => cells.find((c) => c !== star) ?? null,
  };
  /** @param {string[][]} board @param {number} p @param {number} lineBet */
  const rightWin = (board, p, lineBet) => rightLineWin(def, board, p, lineBet, rightRule);

  /** @param {string[][]} board @param {{ lineBet: number, linesPlayed: number, stake: number }} stakeInfo */
  function bothWays(board, stakeInfo) {
    const left = lines.evaluate(board, stakeInfo).winLines.map((w) => ({ ...w, direction: 'left' }));
    const right = [];
    for (let p = 0; p < stakeInfo.linesPlayed; p++) {
      const w = rightWin(board, p, stakeInfo.lineBet);
      if (w) right.push(w);
    }
    const winLines = [...left, ...right].sort((a, b) => a.payline - b.payline);
    return { winLines, lines: roundCoins(winLines.reduce((s, w) => s + w.amount, 0)) };
  }

  /** @param {{ stakeInfo: any, rng: any, forcedBoard?: string[][] | null }} args */
  function spin({ stakeInfo, rng, forcedBoard }) {
    const board = forcedBoard || lines.randomBoard(rng);
    let stars = starsOf(board);
    const base = bothWays(expand(board, stars), stakeInfo);
    const reSpins = [];
    let running = 0;
    // Re-spins go on while each brings a new star, up to the rules' most.
    for (let i = 0; stars.length > 0 && i < def.maxReSpins; i++) {
      const fresh = lines.randomBoard(rng);
      const added = starsOf(fresh).filter((s) => !stars.some((h) => h.column === s.column));
      stars = [...stars, ...added];
      const reBoard = expand(fresh, stars);
      const won = bothWays(reBoard, stakeInfo);
      running = roundCoins(running + won.lines);
      reSpins.push(
        records.freeSpin({
          win: records.win({ lines: won.lines, total: won.lines, cummulativeTotal: running }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(reBoard, { wilds: stars.map((s) => ({ ...s })) }),
          spinMode: 'reSpin',
          winLines: won.winLines,
          multiplier: 1,
          nthSpin: reSpins.length + 1,
        }),
      );
      if (added.length === 0) break;
    }
    const triggerStars = starsOf(board);
    const total = roundCoins(base.lines + running);
    const detail = records.spinDetail({
      win: records.win({ lines: base.lines, freeSpins: running, cummulativeTotal: running, total }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { wilds: triggerStars }),
      spinMode: 'normal',
      winLines: base.winLines,
      freeSpins: reSpins,
      triggerFreeSpin: triggerStars.length > 0,
      freeSpinCount: reSpins.length,
    });
    return { detail, totalWin: total };
  }

  return { ...lines, request: forms.levelAndCoin, stake, spin };
}

module.exports = { createYlvanethRules };
