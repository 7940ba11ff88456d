// @ts-check
'use strict';
const { createLineRules } = require('./line-rules');
const { spinWithFreeList } = require('./free-list');
const { roundCoins, cents } = require('../store');

// Wild Ostravel: a line slot on a total bet; its drum ("Bonus") is the scatter and pays as bonus-symbol wins.
// Three or more drums bring free spins (`freeSpinsAwarded`); in them every wild is doubled or tripled, one draw per
// spin (`wildMultiplier`, multiplying the lines the wilds take part in), and a spin with two or more drums adds
// spins (`additionalSpinTrigger`, `additionalSpins` by drums).
function createWildOstravelRules(def) {
  const base = createLineRules(def);

  function evaluate(board, stakeInfo, free, rng) {
    const found = base.evaluate(board, stakeInfo);
    const wildMultiplier = free ? def.wildMultipliers[rng.int(def.wildMultipliers.length)] : 0;
    const winLines = found.winLines.map((w) =>
      wildMultiplier > 0 && w.usedWild
        ? { ...w, amount: cents(w.amount * wildMultiplier), multiplier: wildMultiplier }
        : w,
    );
    return { ...found, winLines, lines: roundCoins(winLines.reduce((s, w) => s + w.amount, 0)), wildMultiplier };
  }

  const spin = (/** @type {any} */ args) =>
    spinWithFreeList(base, args, {
      evaluate: (board, stakeInfo, free) => evaluate(board, stakeInfo, free, args.rng),
      extra: (fs) => (fs.scatters.length >= 2 ? def.additionalSpins[String(Math.min(fs.scatters.length, 5))] || 0 : 0),
      winFields: (found) => ({ bonusSymbolWins: found.scatterWin }),
      freeSpin: (fs, added) => ({ wildMultiplier: fs.wildMultiplier, additionalSpinTrigger: added > 0 }),
      detail: () => ({}),
    });

  return { ...base, spin };
}

module.exports = { createWildOstravelRules };
