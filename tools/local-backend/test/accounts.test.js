'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');

describe('login, logout, password change', () => {
  let b;
  before(async () => { b = await start(); });
  after(async () => { await b.stop(); });

  test('login success returns the token envelope', async () => {
    const r = await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'secret1' } });
    assert.equal(r.status, 200);
    assert.equal(r.body.status, 'ok');
    const { result } = r.body;
    assert.match(result.accessToken, /^[0-9a-f]{64}$/);
    assert.equal(result.tokenType, 'Bearer');
    assert.deepEqual(result.playerInfo, { userId: '1001', username: 'player1', balance: 1000 });
    assert.deepEqual(result.storeInfo, { storeId: 'store-1' });
    assert.ok(Array.isArray(result.hourlySpin.winAmounts));
    assert.equal(typeof result.hourlySpin.hourlySpinRemainingTime, 'number');
  });

  test('each login failure has its status and message', async () => {
    const cases = [
      { form: { username: 'player1', password: 'wrong' }, status: 401, message: 'Invalid username or password' },
      { form: { username: 'nobody', password: 'secret1' }, status: 401, message: 'Invalid username or password' },
      { form: { username: 'player1' }, status: 422, message: 'Username and password are required' },
      { form: {}, status: 422, message: 'Username and password are required' },
      { raw: '{"username":"player1"}', contentType: 'application/json', status: 400, message: 'Expected a URL-encoded form body' },
    ];
    for (const c of cases) {
      const r = await b.request('POST', '/api/v2/login', c);
      assert.equal(r.status, c.status, JSON.stringify(c));
      assert.equal(r.body.status, 'error');
      assert.equal(r.body.message, c.message);
    }
  });

  test('session calls need a live bearer token; logout ends it', async () => {
    const { accessToken } = await b.login();
    const auth = { Authorization: `Bearer ${accessToken}` };
    assert.equal((await b.request('GET', '/api/v3/game-categories', { headers: auth })).status, 200);
    for (const headers of [{}, { Authorization: accessToken }, { Authorization: 'Bearer nope' }, { 'x-access-token': accessToken }]) {
      const r = await b.request('GET', '/api/v3/game-categories', { headers });
      assert.equal(r.status, 401);
      assert.equal(r.body.status, 'error');
    }
    const out = await b.request('POST', '/api/logout', { headers: auth });
    assert.equal(out.status, 200);
    assert.equal(out.body.status, 'ok');
    assert.equal((await b.request('GET', '/api/v3/game-categories', { headers: auth })).status, 401);
    assert.equal((await b.request('POST', '/api/logout', { headers: auth })).status, 401);
  });

  test('password change checks the old password and the confirmation, then persists', async () => {
    const { accessToken } = await b.login('player2', 'secret2');
    const headers = { Authorization: `Bearer ${accessToken}` };
    const change = (old_password, new_password, new_password_confirmation) => b.request('POST', '/api/reset-password', {
      headers, form: { old_password, new_password, new_password_confirmation },
    });
    assert.equal((await change('wrong', 'newpass1', 'newpass1')).status, 400);
    assert.equal((await change('secret2', 'newpass1', 'newpass2')).status, 422);
    assert.equal((await change('secret2', 'abc', 'abc')).status, 422);
    const failed = await change('secret2', 'newpass1', 'newpass2');
    assert.equal(failed.body.status, 'error');
    const done = await change('secret2', 'newpass1', 'newpass1');
    assert.equal(done.status, 200);
    assert.equal(done.body.status, 'ok');
    const old = await b.request('POST', '/api/v2/login', { form: { username: 'player2', password: 'secret2' } });
    assert.equal(old.status, 401);
    await b.login('player2', 'newpass1');
    const unauth = await b.request('POST', '/api/reset-password', { form: { old_password: 'x', new_password: 'yyyyyy', new_password_confirmation: 'yyyyyy' } });
    assert.equal(unauth.status, 401);
  });
});

describe('a restart', () => {
  test('keeps sessions and balances, and the database holds no token', async () => {
    const first = await start();
    const result = await first.login();
    await first.setBalance(714.4);
    await first.stop({ keepData: true });
    const fs = require('node:fs');
    const path = require('node:path');
    const files = fs.readdirSync(first.dataDir).map((f) => fs.readFileSync(path.join(first.dataDir, f)));
    assert.ok(files.length > 0);
    for (const bytes of files) assert.ok(!bytes.includes(result.accessToken));

    const second = await start({ dataDir: first.dataDir });
    try {
      const auth = { Authorization: `Bearer ${result.accessToken}` };
      assert.equal((await second.request('GET', '/api/v3/game-categories', { headers: auth })).status, 200);
      const { authOf } = require('./support/helpers');
      const socket = await second.connect('/auth', authOf(result));
      assert.ok(socket.connected);
      assert.equal(await second.balanceOf(), 714.4);
      await second.request('POST', '/api/logout', { headers: auth });
      assert.equal((await second.request('GET', '/api/v3/game-categories', { headers: auth })).status, 401);
    } finally {
      await second.stop();
    }
  });
});

describe('wrong passwords back off', () => {
  const sleep = (ms) => new Promise((r) => setTimeout(r, ms));
  const WAIT_MS = 2000;
  let b;
  before(async () => { b = await start({ loginBackOff: { userThreshold: 3, addressThreshold: 100, baseMs: WAIT_MS } }); });
  after(async () => { await b.stop(); });
  const attempt = async (username, password) => (await b.request('POST', '/api/v2/login', { form: { username, password } })).status;

  test('per user name, known or not: then even the right password waits, other players do not, and the wait ends', async () => {
    for (const name of ['player2', 'nobody-at-all']) {
      for (let i = 0; i < 3; i++) assert.equal(await attempt(name, 'wrong'), 401);
      assert.equal(await attempt(name, 'secret2'), 429);
    }
    assert.equal(await attempt('player1', 'secret1'), 200);
    await sleep(WAIT_MS + 200);
    assert.equal(await attempt('player2', 'secret2'), 200);
    // The right password ended the count.
    assert.equal(await attempt('player2', 'wrong'), 401);
    assert.equal(await attempt('player2', 'secret2'), 200);
  });

  test('a burst sent at once meets the back-off as a series would', async () => {
    const statuses = await Promise.all(Array.from({ length: 10 }, () => attempt('highroller', 'guess')));
    assert.deepEqual(statuses.sort(), [401, 401, 401, 429, 429, 429, 429, 429, 429, 429]);
  });

  test('an unknown name costs a hash as a known one does, and no hash runs on the event loop', async (t) => {
    const crypto = require('node:crypto');
    const hashed = t.mock.method(crypto, 'scrypt');
    const blocking = t.mock.method(crypto, 'scryptSync');
    assert.equal(await attempt('no-such-player', 'whatever'), 401);
    assert.equal(hashed.mock.callCount(), 1);
    assert.equal(await attempt('player1', 'wrong'), 401);
    assert.equal(hashed.mock.callCount(), 2);
    assert.equal(blocking.mock.callCount(), 0);
  });

  test('per address: names tried from one address make that address wait', async () => {
    const a = await start({ loginBackOff: { userThreshold: 100, addressThreshold: 4, baseMs: WAIT_MS } });
    try {
      const from = async (username, password) => (await a.request('POST', '/api/v2/login', { form: { username, password } })).status;
      for (const name of ['player1', 'player2', 'broke', 'someone']) assert.equal(await from(name, 'wrong'), 401);
      assert.equal(await from('highroller', 'secret4'), 429);
      await sleep(WAIT_MS + 200);
      assert.equal(await from('highroller', 'secret4'), 200);
    } finally {
      await a.stop();
    }
  });
});
