// @ts-check
'use strict';
const records = require('./records');
const { buildStrip, isTitleBoard } = require('./line-rules');
const { roundCoins, cents } = require('../store');
const { forms } = require('./spin-requests');

const EPS = 1e-6;
const isIn = (list, v) => Array.isArray(list) && list.some((x) => Math.abs(x - v) <= EPS * Math.max(1, Math.abs(x)));
const LIT = { 1: [0], 5: [0, 1], 10: [0, 1, 2] };

// Virtanel: one row of three reels whose symbols spell an amount. The bet level lights reel 0 (1), reels 0 and 1
// (5) or all three (10). Reel 0 gives the figure ("Five" is 5); each next lit reel that shows "Zero" or
// "DoubleZero" adds its zeros; the amount read, times the bet and the pay scale, is the win. A win may bring
// the red re-spin (the lit reels that did not pay turn again), a spin with a blank on a lit reel the zero
// re-spin (the blanks turn again); the re-spin's result is the spin's whole win.
function createVirtanelRules(def) {
  const strips = def.reelWeights.map((weights, reel) => buildStrip(weights, `${def.name}:${reel}`));
  const blankless = strips.map((strip) => strip.filter((s) => s !== def.blank));

  function draw(rng, reel, { noBlank = false } = {}) {
    const strip = noBlank ? blankless[reel] : strips[reel];
    return strip[rng.int(strip.length)];
  }

  // A bet on a level (`forms.betOnLevel`), both from the title's lists.
  function stake(request) {
    const { betAmount: bet, betLevel: level } = request;
    if (!isIn(def.betAmounts.amounts, bet)) return { error: 'Bad bet: amount not offered' };
    if (!def.betLevels.levels.includes(level)) return { error: 'Bad bet: level not offered' };
    return { stake: roundCoins(bet * level), bet, level, linesPlayed: 1, lineBet: bet };
  }

  // The amount the lit reels spell, its win and the reels that spelled it.
  function evaluate(row, stakeInfo) {
    const lit = LIT[stakeInfo.level] || [];
    const figure = def.figures[row[0]];
    if (!figure || !lit.includes(0)) return { win: 0, paying: [] };
    let amount = figure;
    const paying = [0];
    for (const reel of lit.slice(1)) {
      const zeros = def.zeros[row[reel]];
      if (!zeros) break;
      amount *= 10 ** zeros;
      paying.push(reel);
    }
    // The scale may differ by bet level: more lit reels spell larger amounts.
    const scale = typeof def.payScale === 'number' ? def.payScale : def.payScale[String(stakeInfo.level)];
    return { win: cents(amount * stakeInfo.bet * scale), paying };
  }

  const positions = (paying) => paying.map((column) => ({ row: 0, column }));

  // Which re-spin follows, if any: forced by a second row of the forced board, else by chance.
  function reSpinKind(row, base, stakeInfo, rng, forced) {
    const lit = LIT[stakeInfo.level] || [];
    const canRed = base.win > 0 && lit.some((r) => !base.paying.includes(r));
    const canZero = lit.some((r) => row[r] === def.blank);
    if (forced) return canRed ? 'red' : canZero ? 'zero' : null;
    if (canRed && rng.int(def.redRespinOneIn) === 0) return 'red';
    if (canZero && base.win === 0 && rng.int(def.zeroRespinOneIn) === 0) return 'zero';
    return null;
  }

  function spin({ stakeInfo, rng, forcedBoard }) {
    const row = forcedBoard ? forcedBoard[0].slice() : strips.map((_, reel) => draw(rng, reel));
    const base = evaluate(row, stakeInfo);
    const lit = LIT[stakeInfo.level] || [];
    const kind = reSpinKind(row, base, stakeInfo, rng, forcedBoard && forcedBoard.length > 1);
    const reSpins = [];
    let total = base.win;
    if (kind) {
      const turning = lit.filter((r) => (kind === 'red' ? !base.paying.includes(r) : row[r] === def.blank));
      const after = row.slice();
      for (const r of turning)
        after[r] = forcedBoard?.[1] ? forcedBoard[1][r] : draw(rng, r, { noBlank: kind === 'zero' });
      const result = evaluate(after, stakeInfo);
      total = Math.max(result.win, kind === 'red' ? base.win : 0);
      reSpins.push(
        records.reSpin({
          win: records.win({ lines: result.win, total, reSpins: total }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard([after], { manipulatedBoard: after }),
          spinMode: kind === 'red' ? 'redRespin' : 'zeroRespin',
          payingPosition: positions(result.paying),
        }),
      );
    }
    const detail = records.spinDetailVirtanel({
      win: { lines: base.win, total },
      totalBet: stakeInfo.stake,
      slotBoard: { board: [row], scatters: [], manipulatedBoard: row },
      spinMode: 'normal',
      payingPosition: positions(base.paying),
      reSpins,
      triggerRedRespin: kind === 'red',
      triggerZeroRespin: kind === 'zero',
    });
    return { detail, totalWin: total };
  }

  function initRecord(balance, rng) {
    return {
      userBalance: balance,
      symbols: def.symbols.slice(),
      betAmounts: def.betAmounts,
      betLevels: def.betLevels,
      board: [strips.map((_, reel) => draw(rng, reel))],
    };
  }

  // One row of three symbols; a second row gives the symbols the re-spin's turning reels land on.
  function validBoard(board) {
    return isTitleBoard(def, board, (n) => n === 1 || n === 2);
  }

  return {
    name: def.name,
    def,
    request: forms.betOnLevel,
    stake,
    spin,
    initRecord,
    validBoard,
    boardRule: `board must be one row of ${def.reels} symbols from ${def.symbols.join(', ')}, and a second row for a re-spin's landing`,
    bigWinMultiple: def.bigWinMultiple,
    megaWinMultiple: def.megaWinMultiple,
  };
}

module.exports = { createVirtanelRules };
