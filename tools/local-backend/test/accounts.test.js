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
  test('keeps sessions and balances, and the sessions file holds no token', async () => {
    const first = await start();
    const result = await first.login();
    await first.setBalance(714.4);
    await first.stop({ keepData: true });
    const fs = require('node:fs');
    const path = require('node:path');
    const stored = fs.readFileSync(path.join(first.dataDir, 'sessions.json'), 'utf8');
    assert.ok(!stored.includes(result.accessToken));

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
