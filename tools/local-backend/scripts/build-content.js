// @ts-check
'use strict';
// Builds the content bundles into content/bundles (pictures rendered from the art sets) and prints the catalog summary.
const path = require('node:path');
const fs = require('node:fs');
const { buildContent } = require('../src/content/bundles');

const root = path.join(__dirname, '..');
const readJson = (f) => JSON.parse(fs.readFileSync(path.join(root, 'data', f), 'utf8'));
const catalog = buildContent({
  contentDir: path.join(root, 'content'),
  configDir: path.join(root, 'data'),
  gameList: readJson('game-list.json'),
  contentConfig: readJson('content.json'),
});
const total = catalog.bundles.reduce((s, b) => s + b.size, 0);
console.log(`${catalog.bundles.length} bundles, ${total} bytes`);
