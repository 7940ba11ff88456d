// @ts-check
'use strict';
const { zipSync } = require('fflate');

// Every entry gets the same timestamp (1980-01-01, in local time as the zip format keeps it), so the
// same files always give the same bytes. Pictures are stored as they are (already compressed);
// only the manifest is deflated, so the sizes of the bundles stay what the content build chose.
const FIXED_TIME = new Date(1980, 0, 1, 0, 0, 0);

/**
 * @param {{ name: string, data: Uint8Array }[]} entries
 * @returns {Buffer}
 */
function zip(entries) {
  /** @type {import('fflate').Zippable} */
  const files = {};
  for (const { name, data } of entries) {
    if (Object.hasOwn(files, name)) throw new Error(`Two zip entries are named "${name}"`);
    files[name] = [data, { level: name.endsWith('.json') ? 9 : 0, mtime: FIXED_TIME }];
  }
  return Buffer.from(zipSync(files));
}

module.exports = { zip };
