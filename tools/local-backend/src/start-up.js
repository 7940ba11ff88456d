// @ts-check
'use strict';
const { ok, readForm } = require('./http/io');

// Version check and game type: this backend never asks for an update.
function registerStartUp(router) {
  router.add('GET', '/api/check-version', (req, res) => {
    ok(res, 'Up to date', { updateRequired: false, downloadLink: '' });
  });
  router.add('POST', '/api/v2/game-type', async (req, res) => {
    await readForm(req);
    ok(res, '', { msg: true, updateGame: false });
  });
}

module.exports = { registerStartUp };
