// @ts-check
'use strict';
const records = require('./records');
const { roundCoins } = require('../store');

/**
 * @typedef {{ winLines: any[], lines: number, scatters: any[], scatterWin: number, awarded: number, wilds: any[] }} Found
 * What a title adds to the line rules' spin: how it evaluates a board (a free spin's or not), how many spins a free
 * spin adds, and its own fields of a free spin's record and of the spin's detail.
 * @typedef {{ evaluate: (board: string[][], stakeInfo: any, free: boolean) => any, extra: (fs: any) => number,
 *   freeSpin: (fs: any, added: number) => Record<string, any>, detail: (first: any) => Record<string, any>,
 *   winFields?: (found: any) => Record<string, any> }} ListTitle
 */

/**
 * A spin whose free game is decided whole with it, as the line rules' spin: the board (forced or random), its win,
 * and the free spins its award brings, each adding what it retriggers up to the rules' `maxFreeSpins`. A free spin
 * takes the next board a test queued for the slug when it fits the rules. The running total counts from the
 * trigger spin's own win.
 * @param {{ def: any, randomBoard: (rng: any) => string[][], validBoard: (b: any) => boolean }} rules
 * @param {{ stakeInfo: any, rng: any, forcedBoard?: string[][] | null, takeBoard?: () => any, freeSpins?: boolean }} args
 * @param {ListTitle} title
 */
function spinWithFreeList(rules, args, title) {
  const { stakeInfo, rng, forcedBoard, takeBoard, freeSpins: withFreeSpins = true } = args;
  const winOf = (/** @type {any} */ f, /** @type {Record<string, any>} */ more) =>
    records.win({ lines: f.lines, scatterWin: f.scatterWin, ...(title.winFields ? title.winFields(f) : {}), ...more });
  const board = forcedBoard || rules.randomBoard(rng);
  const first = title.evaluate(board, stakeInfo, false);
  const awarded = withFreeSpins ? first.awarded : 0;
  const startTotal = roundCoins(first.lines + first.scatterWin);
  const freeSpins = [];
  let remaining = awarded;
  let granted = awarded;
  let total = 0;
  while (remaining > 0) {
    remaining--;
    const forced = takeBoard ? takeBoard() : null;
    const fsBoard = forced && rules.validBoard(forced) ? forced : rules.randomBoard(rng);
    const fs = title.evaluate(fsBoard, stakeInfo, true);
    const fsTotal = roundCoins(fs.lines + fs.scatterWin);
    const added = Math.max(0, Math.min(title.extra(fs), rules.def.maxFreeSpins - granted));
    remaining += added;
    granted += added;
    total = roundCoins(total + fsTotal);
    freeSpins.push(
      records.freeSpin({
        win: winOf(fs, { total: fsTotal, cummulativeTotal: roundCoins(startTotal + total) }),
        totalBet: stakeInfo.stake,
        slotBoard: records.slotBoard(fsBoard, { scatters: fs.scatters, wilds: fs.wilds }),
        spinMode: 'freeSpin',
        winLines: fs.winLines,
        freeSpinCount: added,
        nthSpin: freeSpins.length + 1,
        ...title.freeSpin(fs, added),
      }),
    );
  }
  const totalWin = roundCoins(startTotal + total);
  const detail = records.spinDetail({
    win: winOf(first, { freeSpins: total, cummulativeTotal: total, total: totalWin }),
    totalBet: stakeInfo.stake,
    slotBoard: records.slotBoard(board, { scatters: first.scatters, wilds: first.wilds }),
    spinMode: 'normal',
    winLines: first.winLines,
    freeSpins,
    triggerFreeSpin: awarded > 0,
    freeSpinCount: awarded,
    ...title.detail(first),
  });
  return { detail, totalWin };
}

module.exports = { spinWithFreeList };
