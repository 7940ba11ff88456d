// @ts-check
'use strict';
// Builds the content bundles into content/bundles (pictures rendered from the art sets) and prints the catalog summary.
//   node scripts/build-content.js [--content DIR] [--config DIR] [--catalog]
// --catalog prints the catalog itself as JSON (the server builds its bundles this way, in a process of their own).
const path = require('node:path');
const fs = require('node:fs');
const { buildContent } = require('../src/content/bundles');

const root = path.join(__dirname, '..');
const args = process.argv.slice(2);
const option = (name, fallback) => {
  const i = args.indexOf(name);
  return i >= 0 && i + 1 < args.length ? path.resolve(args[i + 1]) : fallback;
};
const contentDir = option('--content', path.join(root, 'content'));
const configDir = option('--config', path.join(root, 'data'));
const readJson = (f) => JSON.parse(fs.readFileSync(path.join(configDir, f), 'utf8'));
const catalog = buildContent({
  contentDir,
  configDir,
  gameList: readJson('game-list.json'),
  contentConfig: readJson('content.json'),
});
if (args.includes('--catalog')) process.stdout.write(JSON.stringify(catalog));
else console.log(`${catalog.bundles.length} bundles, ${catalog.bundles.reduce((s, b) => s + b.size, 0)} bytes`);
