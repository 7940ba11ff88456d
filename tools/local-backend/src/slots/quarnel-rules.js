// @ts-check
'use strict';
const records = require('./records');
const { createLineRules } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// Quarnel: three fruit reels on five lines with the stake as the total bet. Three scatters bring "freeSpinsAwarded"
// free spins; a free spin with more than two scatters adds "retriggerSpins" more (up to "maxFreeSpins"), and one
// with any scatter carries a mystery win, a multiple of the stake from "mysteryMultiples". Every free spin comes
// with the paid spin and is paid with it. A free spin's board is a queued forced board when one is waiting.
function createQuarnelRules(def) {
  const lines = createLineRules(def);

  function spin({ stakeInfo, rng, forcedBoard, freeSpins: awardFreeSpins = true, takeBoard = () => null }) {
    const board = forcedBoard || lines.randomBoard(rng);
    const paid = lines.evaluate(board, stakeInfo);
    let remaining = awardFreeSpins ? paid.awarded : 0;
    let awarded = remaining;
    let running = 0;
    const freeSpins = [];
    while (remaining > 0) {
      remaining--;
      const forced = takeBoard();
      const fsBoard = forced && lines.validBoard(forced) ? forced : lines.randomBoard(rng);
      const fs = lines.evaluate(fsBoard, stakeInfo);
      const mysteryWin =
        fs.scatters.length > 0
          ? cents(def.mysteryMultiples[rng.int(def.mysteryMultiples.length)] * stakeInfo.stake)
          : 0;
      const extra = fs.scatters.length > 2 ? Math.max(0, Math.min(def.retriggerSpins, def.maxFreeSpins - awarded)) : 0;
      remaining += extra;
      awarded += extra;
      const total = roundCoins(fs.lines + mysteryWin);
      running = roundCoins(running + total);
      freeSpins.push(
        records.freeSpin({
          win: records.win({ lines: fs.lines, mysteryWin, total, cummulativeTotal: running }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(fsBoard, { scatters: fs.scatters }),
          spinMode: 'freeSpin',
          winLines: fs.winLines,
          multiplier: 1,
          triggerFreeSpin: extra > 0,
          reTriggerFreeSpin: extra > 0,
          freeSpinCount: extra,
          nthSpin: freeSpins.length + 1,
        }),
      );
    }
    const totalWin = roundCoins(paid.lines + running);
    const detail = records.spinDetail({
      win: records.win({ lines: paid.lines, freeSpins: running, cummulativeTotal: running, total: totalWin }),
      totalBet: stakeInfo.stake,
      slotBoard: records.slotBoard(board, { scatters: paid.scatters }),
      spinMode: 'normal',
      winLines: paid.winLines,
      freeSpins,
      triggerFreeSpin: freeSpins.length > 0,
      freeSpinCount: Math.max(paid.awarded, 0),
    });
    return { detail, totalWin };
  }

  return { ...lines, spin };
}

module.exports = { createQuarnelRules };
