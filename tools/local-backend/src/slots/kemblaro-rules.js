// @ts-check
'use strict';
const { createLineRules } = require('./line-rules');
const { spinWithFreeList } = require('./free-list');
const { roundCoins } = require('../store');

// Kemblaro: a fruit line slot whose lines pay from the left or from the right, whichever pays more; crowns are the
// scatter. Two or more crowns on one reel or on neighbouring reels light the reels after them (`sparkleReels`, and the spin says
// it targets them). Three, four or five crowns bring 3, 5 or 10 free spins; a free spin with crowns brings more
// (`triggerFreeSpin` with its `freeSpinCount`).
function createKemblaroRules(def) {
  const base = createLineRules(def);
  const mirrored = createLineRules({
    ...def,
    name: `${def.name}-mirrored`,
    paylines: def.paylines.map((/** @type {number[]} */ l) => [...l].reverse()),
  });
  const last = def.reels - 1;

  // The reels after two or more crowns that lie side by side.
  function sparkle(scatters) {
    const columns = [...new Set(scatters.map((/** @type {any} */ s) => s.column))].sort((a, b) => a - b);
    const together = scatters.length >= 2 && columns.length === columns[columns.length - 1] - columns[0] + 1;
    const from = together ? columns[columns.length - 1] + 1 : def.reels;
    const sparkleReels = Array.from({ length: Math.max(0, def.reels - from) }, (_, i) => from + i);
    return { sparkleReels, targeted: sparkleReels.length > 0 };
  }

  // Each payline pays once, in the direction that pays more (the left on a tie).
  function evaluate(board, stakeInfo) {
    const left = base.evaluate(board, stakeInfo);
    const right = mirrored.evaluate(
      board.map((/** @type {string[]} */ row) => [...row].reverse()),
      stakeInfo,
    );
    const winLines = [];
    for (let p = 0; p < stakeInfo.linesPlayed; p++) {
      const l = left.winLines.find((w) => w.payline === p);
      const r = right.winLines.find((w) => w.payline === p);
      if (r && (!l || r.amount > l.amount)) {
        winLines.push({
          ...r,
          direction: 'right',
          paths: (r.paths || []).map((/** @type {any} */ c) => ({ row: c.row, column: last - c.column })),
        });
      } else if (l) winLines.push({ ...l, direction: 'left' });
    }
    const lines = roundCoins(winLines.reduce((s, w) => s + w.amount, 0));
    return { ...left, winLines, lines, ...sparkle(left.scatters) };
  }

  const spin = (/** @type {any} */ args) =>
    spinWithFreeList(base, args, {
      evaluate,
      extra: (fs) => fs.awarded,
      freeSpin: (fs, added) => ({
        triggerFreeSpin: added > 0,
        sparkleReels: fs.sparkleReels,
        targetedSparkleReel: fs.targeted,
      }),
      detail: (first) => ({ sparkleReels: first.sparkleReels, ' targetedSparkleReel': first.targeted }),
    });

  return { ...base, evaluate, spin };
}

module.exports = { createKemblaroRules };
