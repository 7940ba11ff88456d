// @ts-check
'use strict';
const records = require('./records');
const { buildStrip, isTitleBoard } = require('./line-rules');
const { roundCoins, cents } = require('../store');
const { forms } = require('./spin-requests');

const EPS = 1e-6;

/**
 * Feluvan: a ways slot. Every run of a symbol (wilds standing in) over adjacent reels from the left pays once per
 * way through it, and the reply lists each way on its own. Three scatters offer a choice of free games: the option
 * sent with "free-spin" names a board (3 to 6 rows, 3 to 15 spins, each with its own pays) or, option 0, a board
 * drawn here; the free spins come whole in that reply and retrigger three more on three scatters. Three pot drums on
 * a spin that brings no free game open the pot blast: a board of jackpot names holding exactly three of the won one
 * and at most two of every other, so the coins a player turns always end on it, paid with the spin at the tier
 * times the bet's multiple of the lowest bet.
 * @param {any} def
 */
function createFeluvanRules(def) {
  const strips = def.reelWeights.map((w, reel) => buildStrip(w, `${def.name}:${reel}`));
  const freeStrips = def.freeReelWeights.map((w, reel) => buildStrip(w, `${def.name}:free:${reel}`));
  const free = def.freeGame;
  const pot = def.potBlast;
  const paying = Object.keys(def.waysPays);
  const tiers = def.betAmounts.JackpotTier;

  /** @param {{ int: (n: number) => number }} rng @param {number} [rows] @param {string[][]} [reelStrips] */
  function randomBoard(rng, rows = def.rows, reelStrips = strips) {
    const board = Array.from({ length: rows }, () => new Array(def.reels));
    for (let reel = 0; reel < def.reels; reel++) {
      const strip = reelStrips[reel];
      const stop = rng.int(strip.length);
      for (let row = 0; row < rows; row++) board[row][reel] = strip[(stop + row) % strip.length];
    }
    return board;
  }

  // The whole stake of a spin (`forms.totalBet`), one of the amounts offered.
  function stake(request) {
    const { betAmount } = request;
    if (!def.betAmounts.amounts.some((a) => Math.abs(a - betAmount) <= EPS * Math.max(1, a)))
      return { error: 'Bad bet: amount not offered' };
    return { stake: betAmount };
  }

  const cellsOf = (board, symbol) => {
    const found = [];
    board.forEach((row, r) =>
      row.forEach((s, c) => {
        if (s === symbol) found.push({ row: r, column: c });
      }),
    );
    return found;
  };

  // One entry per winning way: its cells reel by reel, the wilds among them.
  function waysWins(board, stakeAmount, payScale) {
    const wins = [];
    for (const symbol of paying) {
      const perReel = [];
      for (let c = 0; c < def.reels; c++) {
        const rows = [];
        board.forEach((row, r) => {
          if (row[c] === symbol || row[c] === def.wild) rows.push(r);
        });
        if (rows.length === 0) break;
        perReel.push(rows);
      }
      const pay = def.waysPays[symbol][String(perReel.length)];
      if (!pay) continue;
      const amount = cents((pay * stakeAmount * payScale) / def.waysDivisor);
      /** @type {number[][]} */
      let ways = [[]];
      for (const rows of perReel) ways = ways.flatMap((w) => rows.map((r) => [...w, r]));
      for (const way of ways) {
        const paths = way.map((row, column) => ({ row, column }));
        const wilds = paths.filter((p) => board[p.row][p.column] === def.wild).map((p) => ({ ...p, multiples: 1 }));
        // A way of wilds alone is no way of this symbol.
        if (wilds.length === paths.length) continue;
        wins.push(
          records.winLine({
            amount,
            symbol,
            length: paths.length,
            usedWild: wilds.length > 0,
            paths,
            wilds,
            multiplier: 1,
            beforeMultipliedAmt: amount,
          }),
        );
      }
    }
    return wins;
  }

  function evaluate(board, stakeAmount, payScale = 1) {
    const winLines = waysWins(board, stakeAmount, payScale);
    return {
      winLines,
      lines: roundCoins(winLines.reduce((s, w) => s + w.amount, 0)),
      scatters: cellsOf(board, def.scatter),
      wilds: cellsOf(board, def.wild).map((w) => ({ ...w, multiples: 1 })),
    };
  }

  /** @param {{ int: (n: number) => number }} rng */
  function weighted(weights, rng) {
    let r = rng.int(weights.reduce((s, w) => s + w, 0));
    return weights.findIndex((w) => (r -= w) < 0);
  }

  // Exactly three of the won name, two of each other, in an order drawn here.
  function potBoard(winBonus, rng) {
    const coins = [winBonus, winBonus, winBonus, ...pot.names.filter((n) => n !== winBonus).flatMap((n) => [n, n])];
    for (let i = coins.length - 1; i > 0; i--) {
      const j = rng.int(i + 1);
      [coins[i], coins[j]] = [coins[j], coins[i]];
    }
    return Array.from({ length: pot.rows }, (_, r) => coins.slice(r * pot.columns, (r + 1) * pot.columns));
  }

  /** @param {{ stakeInfo: any, rng: any, forcedBoard: any, takeFeature?: (kind: string) => any }} args */
  function spin({ stakeInfo, rng, forcedBoard, takeFeature = () => null }) {
    const board = forcedBoard || randomBoard(rng);
    const e = evaluate(board, stakeInfo.stake);
    const trigger = e.scatters.length >= free.scatters;
    const drums = cellsOf(board, def.drum).length;
    let potBlastDetail = null;
    let bonus = 0;
    if (!trigger && drums >= pot.drums) {
      const forced = takeFeature('potBlast');
      const winBonus = forced || pot.names[weighted(pot.weights, rng)];
      potBlastDetail = { winBonus, board: potBoard(winBonus, rng) };
      bonus = cents(tiers[winBonus.toUpperCase()] * (stakeInfo.stake / def.betAmounts.amounts[0]));
    }
    const total = roundCoins(e.lines + bonus);
    const detail = records.spinDetail({
      win: records.win({ lines: e.lines, bonus, total }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { scatters: e.scatters, wilds: e.wilds }),
      spinMode: 'normal',
      winLines: e.winLines,
      triggerFreeSpin: trigger,
      potBlastDetail,
    });
    return { detail, totalWin: total, pick: trigger ? { stakeInfo, triggerLines: e.lines } : null };
  }

  const options = free.boards.length + 1;

  /**
   * The free game of the option chosen: null when the option is none of the cards.
   * @param {any} pending @param {any} request @param {any} rng @param {(kind: string) => any} [takeFeature]
   */
  function freeSpinPick(pending, request, rng, takeFeature = () => null) {
    const option = request.freeSpinsOptionSelected;
    if (!Number.isInteger(option) || option < 0 || option >= options) return null;
    const forcedRows = takeFeature('freeGameRows');
    const index = forcedRows
      ? forcedRows - free.boards[0].rows
      : option === 0
        ? weighted(free.mysteryWeights, rng)
        : option - 1;
    const board = free.boards[index];
    const { stakeInfo, triggerLines } = pending;
    const spinResponses = [];
    let left = board.spins;
    let played = board.spins;
    let total = 0;
    while (left > 0) {
      left--;
      const b = randomBoard(rng, board.rows, freeStrips);
      const e = evaluate(b, stakeInfo.stake, board.payScale);
      const retrigger = e.scatters.length >= free.scatters && played < free.maxSpins;
      if (retrigger) {
        const more = Math.min(free.retriggerSpins, free.maxSpins - played);
        left += more;
        played += more;
      }
      total = roundCoins(total + e.lines);
      spinResponses.push(
        records.spinResponseBonus({
          win: records.win({ lines: e.lines, total: e.lines, cummulativeTotal: roundCoins(triggerLines + total) }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(b, { scatters: e.scatters, wilds: e.wilds }),
          spinMode: 'freeSpin',
          winLines: e.winLines,
          triggerFreeSpin: retrigger,
        }),
      );
    }
    return { spinResponses, totalWin: total, newBoard: { row: board.rows, column: def.reels } };
  }

  // What test control may force: the next pot blast's jackpot, the next free game's rows.
  function featureProblem(kind, value) {
    if (kind === 'potBlast')
      return pot.names.includes(value) ? null : `potBlast must be one of ${pot.names.join(', ')}`;
    if (kind === 'freeGameRows') {
      const rows = free.boards.map((b) => b.rows);
      return rows.includes(value) ? null : `freeGameRows must be one of ${rows.join(', ')}`;
    }
    return 'kind must be potBlast or freeGameRows';
  }

  function initRecord(balance, rng) {
    return records.init({
      userBalance: balance,
      symbols: def.symbols.slice(),
      betAmounts: def.betAmounts,
      board: randomBoard(rng),
      paylines: [],
    });
  }

  function validBoard(board) {
    return isTitleBoard(def, board);
  }

  return {
    name: def.name,
    def,
    request: forms.totalBet,
    stake,
    spin,
    freeSpinPick,
    replaysPick: true,
    featureProblem,
    initRecord,
    validBoard,
    randomBoard,
    evaluate,
    bigWinMultiple: def.bigWinMultiple,
    megaWinMultiple: def.megaWinMultiple,
  };
}

module.exports = { createFeluvanRules };
