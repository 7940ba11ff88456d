// @ts-check
'use strict';
const { createLineRules } = require('./line-rules');
const { spinWithFreeList } = require('./free-list');

// Tarquell: a line slot on a line bet times the lines chosen. Three, four or five scatters bring 10, 20 or 30 free
// spins (`freeSpinsAwarded`); a free spin with three or more adds as many again (`additionalSpinTrigger` with its
// `freeSpinCount`). The free game's running total counts from the trigger's win.
function createTarquellRules(def) {
  const base = createLineRules(def);
  const spin = (/** @type {any} */ args) =>
    spinWithFreeList(base, args, {
      evaluate: (board, stakeInfo) => base.evaluate(board, stakeInfo),
      extra: (fs) => fs.awarded,
      freeSpin: (fs, added) => ({ additionalSpinTrigger: added > 0 }),
      detail: () => ({}),
    });
  return { ...base, spin };
}

module.exports = { createTarquellRules };
