// @ts-check
'use strict';
const crypto = require('node:crypto');
const { ok, fail } = require('./http/io');
const { anything } = require('./edge');

const PACKAGE_PATH = '/downloads/quenvale.apk';

/**
 * What the version check answers: "none" (up to date), or an update whose package is "signed" with this
 * backend's own key or "unsigned". Set by test-control.
 * @typedef {{ mode: 'none' | 'signed' | 'unsigned', keys?: crypto.KeyPairKeyObjectResult, gameTypeMsg: boolean }} UpdateState
 */

/** @returns {UpdateState} */
function createUpdateState() {
  return { mode: 'none', gameTypeMsg: true };
}

// The signed-package layout the app checks: bytes, signature, its length (4 bytes LE), "PKSG".
/** @param {Buffer} bytes @param {crypto.KeyObject} privateKey */
function signPackage(bytes, privateKey) {
  const signature = crypto.sign('sha256', bytes, privateKey);
  const length = Buffer.alloc(4);
  length.writeInt32LE(signature.length);
  return Buffer.concat([bytes, signature, length, Buffer.from('PKSG', 'ascii')]);
}

/** The key an update is signed with, made on first use; its public half is what the app must pin. */
/** @param {UpdateState} state */
function signingKeys(state) {
  if (!state.keys) state.keys = crypto.generateKeyPairSync('rsa', { modulusLength: 2048 });
  return state.keys;
}

/** @param {UpdateState} state */
function publicKeyPem(state) {
  return String(signingKeys(state).publicKey.export({ type: 'spki', format: 'pem' }));
}

// Version check (up to date unless test-control asks for an update), its package, and the game type.
/** @param {import('./http/router').Router} router @param {{ update: UpdateState }} ctx */
function registerStartUp(router, ctx) {
  router.add('GET', '/api/check-version', {}, (req, res) => {
    if (ctx.update.mode === 'none') return ok(res, 'Up to date', { updateRequired: false, downloadLink: '' });
    return ok(res, 'Update required', {
      updateRequired: true,
      downloadLink: `http://${req.headers.host}${PACKAGE_PATH}`,
    });
  });
  router.add('GET', PACKAGE_PATH, {}, (req, res) => {
    if (ctx.update.mode === 'none') return fail(res, 404, 'No update is offered');
    const bytes = Buffer.from(`local-backend update package ${new Date(0).toISOString()}\n`, 'utf8');
    const body = ctx.update.mode === 'signed' ? signPackage(bytes, signingKeys(ctx.update).privateKey) : bytes;
    res.writeHead(200, { 'Content-Type': 'application/vnd.android.package-archive', 'Content-Length': body.length });
    res.end(body);
  });
  // The connection-quality probe: any quick answer will do.
  router.add('GET', '/api/ping', {}, (req, res) => ok(res, 'pong', {}));
  router.add('POST', '/api/v2/game-type', { form: anything() }, async (req, res, tail, input) => {
    await input.body();
    ok(res, '', { msg: ctx.update.gameTypeMsg, updateGame: false });
  });
}

module.exports = { registerStartUp, createUpdateState, publicKeyPem, signPackage };
