// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { sendJson } = require('./http/io');

// Remote settings of the cloud stand-in. GAME_RECORD_KEY in the environment replaces the
// file's game-record key.
function loadRemoteSettings(dataDir, env = process.env) {
  const settings = JSON.parse(fs.readFileSync(path.join(dataDir, 'remote-settings.json'), 'utf8'));
  if (env.GAME_RECORD_KEY) settings.gameRecordKey = env.GAME_RECORD_KEY;
  return settings;
}

function registerRemoteSettings(router, ctx) {
  router.add('GET', '/remote-settings', {}, (req, res) => sendJson(res, 200, ctx.remoteSettings));
}

module.exports = { loadRemoteSettings, registerRemoteSettings };
