// @ts-check
'use strict';
/**
 * Serves the catalog from memory and streams bundle zips from disk; the file lookup is built once,
 * at registration, so bundles added to the catalog later get a 404.
 */
const fs = require('node:fs');
const path = require('node:path');
const { sendJson, fail } = require('../http/io');

// Catalog and bundle downloads; a bundle file name is looked up in the catalog, never joined raw.
function registerContent(router, ctx) {
  const byFile = new Map(ctx.catalog.bundles.map((b) => [b.file, b]));
  const bundleDir = path.join(ctx.contentDir, 'bundles');

  router.add('GET', '/content/catalog.json', {}, (req, res) => sendJson(res, 200, ctx.catalog));

  router.addPrefix('GET', '/content/bundles', {}, (req, res, tail) => {
    const entry = byFile.get(tail);
    if (!entry) return fail(res, 404, 'No such bundle');
    res.writeHead(200, {
      'Content-Type': 'application/zip',
      'Content-Length': entry.size,
      ETag: `"${entry.sha256}"`,
    });
    // HEAD gets the zip's headers without the file being opened.
    if (req.method === 'HEAD') return res.end();
    const stream = fs.createReadStream(path.join(bundleDir, entry.file));
    // pipe does not forward read errors, and the 200 is already written, so destroying the
    // response is what tells the client the download failed.
    stream.on('error', (err) => {
      ctx.log.error(`bundle ${entry.file} read failed: ${err.message}`);
      res.destroy(err);
    });
    return stream.pipe(res);
  });
}

module.exports = { registerContent };
