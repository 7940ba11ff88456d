// @ts-check
'use strict';
const { createLineRules } = require('./line-rules');

// Gallinor: a three-reel line slot bet as a total bet. A line of three pays as the line rules count it; a shorter
// run pays too (cherries from the left), and its paying cells go out as the line's "specials", which the client
// lights in place of the pay line's cells.
function createGallinorRules(def) {
  const lines = createLineRules(def);

  /** @param {any[]} winLines */
  function markSpecials(winLines) {
    for (const w of winLines)
      w.specials = w.length === def.reels ? [] : (w.paths || []).map((p) => ({ row: p.row, column: p.column }));
  }

  /** @param {NonNullable<Parameters<typeof lines.spin>[0]>} args */
  function spin(args) {
    const result = lines.spin(args);
    const detail = /** @type {any} */ (result.detail);
    markSpecials(detail.winLines);
    for (const fs of detail.freeSpins) markSpecials(fs.winLines);
    return result;
  }

  return { ...lines, spin };
}

module.exports = { createGallinorRules };
