'use strict';
/**
 * Covers who may open a socket and how a session reaches it afterwards: the handshake checks,
 * balance pushes, forced logout, a dropped transport and a normal logout. Each test logs in for a
 * fresh token and connects with it. The tests that revoke tokens or drop a connection use
 * different accounts, so they do not disturb the default player.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, nextEvent, authOf } = require('./support/helpers');

describe('socket handshakes and the /auth namespace', () => {
  let b;
  before(async () => {
    b = await start();
  });
  after(async () => {
    await b.stop();
  });

  test('handshake is refused without a valid token or with a foreign user_id', async () => {
    const r = await b.login();
    // The same checks must hold on the /auth namespace and on a slot's namespace.
    for (const ns of ['/auth', '/pandrevi']) {
      await assert.rejects(b.connect(ns, {}), /invalid or missing token/);
      await assert.rejects(b.connect(ns, { token: 'forged' }), /invalid or missing token/);
      // The token is valid here; the field after the spread overrides the right user_id with
      // another.
      await assert.rejects(b.connect(ns, { ...authOf(r), user_id: '1002' }), /user_id does not match/);
      await assert.rejects(b.connect(ns, { ...authOf(r), store_id: 'store-2' }), /store_id does not match/);
      // The unchanged credentials connect, which shows that the altered field caused the refusals
      // above.
      const ok = await b.connect(ns, authOf(r));
      ok.disconnect();
    }
    // Token only is enough (namespaces that send no user id).
    (await b.connect('/auth', { token: r.accessToken })).disconnect();
  });

  test('"login" answers with the balance and every balance change is pushed', async () => {
    const r = await b.login();
    const socket = await b.connect('/auth', authOf(r));
    const first = nextEvent(socket, 'balance_update');
    socket.emit('login', {});
    // The starting balance of 1000 still stands, as the test before this one sets no balance. A
    // test that sets one would have to come later.
    assert.deepEqual(await first, { balance: 1000 });
    const pushed = nextEvent(socket, 'balance_update');
    const set = await b.setBalance(250.5);
    assert.equal(set.status, 200);
    assert.deepEqual(await pushed, { balance: 250.5 });
    socket.disconnect();
  });

  test('"get_balance" answers with a push of the stored balance, a lost keno play settled in it', async () => {
    const r = await b.login();
    const socket = await b.connect('/auth', authOf(r));
    await b.setBalance(100);
    const before = nextEvent(socket, 'balance_update');
    socket.emit('get_balance', {});
    assert.deepEqual(await before, { balance: 100 });
    await b.request('POST', '/test-control/next-table-reply', { json: { slug: 'hexa-keno', mode: 'lost' } });
    const keno = await b.connect('/hexa-keno', { token: r.accessToken });
    // This play gets no answer, so the callback fails the test if it is ever called.
    keno.emit('place:bet', { betAmount: 1, playerPicks: [1, 2] }, () => assert.fail('a lost reply was answered'));
    let settled;
    // The result of the play is not forced, so the loop waits for any balance other than 100, for
    // about a second at most.
    for (let i = 0; i < 50 && settled === undefined; i++) {
      await new Promise((resolve) => setTimeout(resolve, 20));
      const balance = await b.balanceOf();
      if (balance !== 100) settled = balance;
    }
    assert.notEqual(settled, undefined, 'the lost play was not settled');
    const after = nextEvent(socket, 'balance_update');
    socket.emit('get_balance', {});
    // The push must match the balance read over HTTP, so it shows the play as settled.
    assert.deepEqual(await after, { balance: settled });
    keno.disconnect();
    socket.disconnect();
  });

  test('test-control force_logout reaches the player and revokes the token', async () => {
    const r = await b.login('player2', 'secret2');
    const socket = await b.connect('/auth', authOf(r));
    const forced = nextEvent(socket, 'force_logout');
    assert.equal(
      (await b.request('POST', '/test-control/force-logout', { json: { username: 'player2' } })).status,
      200,
    );
    await forced;
    const list = await b.request('GET', '/api/v3/game-categories', {
      headers: { Authorization: `Bearer ${r.accessToken}` },
    });
    // The same token is now refused on an HTTP route too, so the logout is more than a socket
    // event.
    assert.equal(list.status, 401);
    socket.disconnect();
  });

  test('drop-socket closes the transport so the client reconnects by itself', async () => {
    const r = await b.login('highroller', 'secret4');
    const socket = await b.connect('/auth', authOf(r), { reconnection: true });
    // The connect listener is attached inside the disconnect one, so only a connection made after
    // the drop resolves the promise.
    const reconnected = new Promise((resolve) => socket.once('disconnect', () => socket.once('connect', resolve)));
    const drop = await b.request('POST', '/test-control/drop-socket', {
      json: { username: 'highroller', namespace: '/auth' },
    });
    assert.equal(drop.body.result.dropped, 1);
    await reconnected;
    assert.equal(socket.connected, true);
    socket.disconnect();
  });

  test('logout disconnects the sockets of that token', async () => {
    const r = await b.login('broke', 'secret3');
    const socket = await b.connect('/auth', authOf(r));
    const gone = nextEvent(socket, 'disconnect');
    await b.request('POST', '/api/logout', { headers: { Authorization: `Bearer ${r.accessToken}` } });
    // This is the reason Socket.IO gives when the server ends the connection; the client does not
    // reconnect by itself after it, unlike after a dropped transport.
    assert.equal(await gone, 'io server disconnect');
  });
});
