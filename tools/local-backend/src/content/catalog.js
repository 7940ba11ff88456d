// @ts-check
'use strict';
const path = require('node:path');
const { execFileSync } = require('node:child_process');

// The bundles are built by a process of their own: the build renders, zips and drops some hundred megabytes of
// buffers (and loads the renderer), which a process keeps as its own memory after they are freed, so in the
// server's they would weigh on it for its whole life. Returns the catalog that buildContent returns.
/** @param {{ contentDir: string, configDir: string }} dirs */
function buildCatalog({ contentDir, configDir }) {
  const script = path.join(__dirname, '../../scripts/build-content.js');
  const out = execFileSync(process.execPath, [script, '--content', contentDir, '--config', configDir, '--catalog'], {
    encoding: 'utf8',
    stdio: ['ignore', 'pipe', 'inherit'],
    maxBuffer: 64 * 1024 * 1024,
  });
  return JSON.parse(out);
}

module.exports = { buildCatalog };
