// @ts-check
'use strict';
const records = require('./records');
const { createLineRules } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// A line slot with two features of its own, both decided here:
// - orbs: each orb on the board carries a whole-coin prize; enough of them start the orb feature, whose spins
//   ("bonusOrbs") are all in the triggering reply. Every spin lands at most one new orb on the open rows of a
//   taller board; a landing orb restores the spins left, orb counts open the locked upper rows. The orbs on the
//   board at the end are paid with the triggering spin.
// - a card pick on the scatters: the spin only says so ("triggerFreeSpin"); the card's option sent with
//   "free-spin" decides how many free spins the reply brings and the multiplier of their wild-using lines.
//   Those free spins are paid when the reply is made.
// Without a card pick the scatters bring the line rules' own free spins, and a spin that brings them plays no orb
// feature. Prizes are counted in "prizeUnit" coins (1 by default; 0.01 for a title that shows scores).
function createOrbRules(def) {
  const lines = createLineRules(def);
  const orb = def.orbFeature;
  const pick = def.cardPick;
  // Names no feature cell: where a feature spin that lands no orb points.
  const NO_CELL = orb.rows;
  const unit = orb.prizeUnit || 1;

  const prize = (stake, rng) => Math.max(1, Math.round((stake * orb.multiples[rng.int(orb.multiples.length)]) / unit));

  function orbsOn(board, stake, rng) {
    const found = [];
    board.forEach((row, r) =>
      row.forEach((s, c) => {
        if (s === orb.symbol) found.push({ row: r, column: c, pay: prize(stake, rng) });
      }),
    );
    return found;
  }

  // The feature spins after the trigger, and the prizes of every orb on the board at their end.
  function featureSpins(orbs, stake, rng) {
    const taken = new Set(orbs.map((o) => `${o.row}:${o.column}`));
    let open = orb.openRows;
    let length = orbs.length;
    let left = orb.spins;
    let paid = orbs.reduce((s, o) => s + o.pay, 0);
    const entries = [];
    const unlocked = () => Array.from({ length: open }, (_, r) => r);
    while (left > 0) {
      const free = [];
      for (let r = 0; r < open; r++)
        for (let c = 0; c < orb.columns; c++) if (!taken.has(`${r}:${c}`)) free.push({ row: r, column: c });
      if (free.length === 0) break;
      if (rng.next() < orb.landChance) {
        const cell = free[rng.int(free.length)];
        const pay = prize(stake, rng);
        taken.add(`${cell.row}:${cell.column}`);
        length++;
        paid += pay;
        left = orb.spins;
        const opened = orb.unlockAt.indexOf(length);
        if (opened >= 0) open = Math.max(open, orb.openRows + opened + 1);
        entries.push({
          row: cell.row,
          column: cell.column,
          exists: true,
          remainingCount: left,
          pay,
          unlockedRows: unlocked(),
          orbLength: length,
        });
      } else {
        left--;
        entries.push({
          row: NO_CELL,
          column: 0,
          exists: false,
          remainingCount: left,
          pay: 0,
          unlockedRows: unlocked(),
          orbLength: length,
        });
      }
    }
    return { entries, paid: paid * unit };
  }

  function spin(args) {
    const { detail, totalWin } = lines.spin(args);
    const stake = args.stakeInfo.stake;
    const orbs = orbsOn(detail.slotBoard.board, stake, args.rng);
    Object.assign(detail.slotBoard, { orbs });
    let featureWin = 0;
    if (orbs.length >= orb.trigger && detail.freeSpins.length === 0) {
      const feature = featureSpins(orbs, stake, args.rng);
      Object.assign(detail, { bonusOrbs: feature.entries, triggerBonusSpin: true });
      featureWin = roundCoins(feature.paid);
    }
    // A free spin's orbs show their prizes; only the orb feature pays them.
    for (const fs of /** @type {any[]} */ (detail.freeSpins))
      fs.slotBoard.orbs = orbsOn(fs.slotBoard.board, stake, args.rng);
    if (pick) detail.triggerFreeSpin = detail.slotBoard.scatters.length >= pick.scatters;
    detail.win.bonus = featureWin;
    detail.win.total = roundCoins(totalWin + featureWin);
    return {
      detail,
      totalWin: detail.win.total,
      pick: pick && detail.triggerFreeSpin ? { stakeInfo: args.stakeInfo } : null,
    };
  }

  // The free spins of the picked card; null when the option is not one of the cards.
  function freeSpinPick(pending, request, rng) {
    const option = pick?.options[String(request.bonus)];
    if (!Number.isInteger(request.bonus) || !option) return null;
    const { stakeInfo } = pending;
    const spinResponses = [];
    let running = 0;
    for (let i = 0; i < option.spins; i++) {
      const board = lines.randomBoard(rng);
      const e = lines.evaluate(board, stakeInfo);
      const winLines = e.winLines.map((w) =>
        w.usedWild ? { ...w, multiplier: option.wildMultiplier, amount: cents(w.amount * option.wildMultiplier) } : w,
      );
      const won = roundCoins(winLines.reduce((s, w) => s + w.amount, 0));
      running = roundCoins(running + won);
      spinResponses.push(
        records.spinResponseBonus({
          win: records.win({ lines: won, total: won, cummulativeTotal: running }),
          totalBet: stakeInfo.stake,
          slotBoard: records.slotBoard(board, { scatters: e.scatters, wilds: e.wilds }),
          spinMode: 'freeSpin',
          winLines,
        }),
      );
    }
    return { spinResponses, totalWin: running };
  }

  return { ...lines, spin, freeSpinPick };
}

module.exports = { createOrbRules };
