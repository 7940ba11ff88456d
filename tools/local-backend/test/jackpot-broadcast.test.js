'use strict';
/**
 * Follows the jackpot pots and the broadcast ticker from a player's socket and sets off wins and
 * texts through the test-control routes. Both namespaces send their first event on connecting, so
 * a test that wants the current pots or winners opens a new connection and reads its "init". The
 * first suite shares one backend; the last test starts two of its own, one after the other on the
 * same data, to see what survives.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { io: ioClient } = require('socket.io-client');
const { start, nextEvent, authOf, emitAck } = require('./support/helpers');
const { winTime } = require('../src/jackpot');

describe('the /jackpot and /broadcast namespaces', () => {
  let b;
  let player;
  // Sockets made by open are closed together at the end, so a test that fails halfway leaves none
  // connected.
  const opened = [];
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    for (const s of opened) s.disconnect();
    await b.stop();
  });

  // Listens before connecting: both namespaces speak first.
  const open = (ns, auth, event) => {
    // forceNew gives each call a connection of its own, and without reconnection a refused
    // handshake is not tried again.
    const socket = ioClient(b.url + ns, { auth, transports: ['websocket'], reconnection: false, forceNew: true });
    opened.push(socket);
    const first = nextEvent(socket, event);
    // Turns a refused handshake into a rejection of first, so the test sees the server's reason
    // instead of an event that does not come.
    const failed = new Promise((_, reject) => socket.once('connect_error', reject));
    return { socket, first: Promise.race([first, failed]) };
  };

  test('both refuse a handshake without the session token', async () => {
    for (const [ns, event] of [
      ['/jackpot', 'init'],
      ['/broadcast', 'broadcast'],
    ]) {
      await assert.rejects(open(ns, { token: 'forged' }, event).first, /invalid or missing token/);
    }
  });

  test('"init" carries four pots and their winner lists; stakes grow the pots; a win resets its pot and heads its list', async () => {
    const { socket, first } = open('/jackpot', authOf(player), 'init');
    const init = await first;
    assert.deepEqual(
      init.Leaderboard.Result.map((r) => r.JackpotType),
      ['grand', 'major', 'minor', 'mini'],
    );
    // Exact seeds, so no stake may have been placed on this backend before this point.
    assert.deepEqual(init.Accumulated, { gameType: 'slots', grand: 10000, major: 2500, minor: 500, mini: 100 });

    await b.setBalance(1000);
    const slot = await b.connectSlot('pandrevi', player);
    // Starts listening before the spin, as the new pots may arrive ahead of the spin's own reply.
    const grown = nextEvent(socket, 'accumulated');
    await emitAck(slot.socket, 'spin', { betAmount: 100, selectedLines: 25 });
    const after = await grown;
    assert.ok(after.grand > 10000 && after.mini > 100, JSON.stringify(after));

    const reset = nextEvent(socket, 'accumulated');
    // The type is sent in capitals, and the pot and its winner list below still go by "major".
    const r = await b.request('POST', '/test-control/jackpot', {
      json: { username: 'player1', slug: 'pandrevi', type: 'MAJOR', amount: 2600 },
    });
    assert.equal(r.status, 200);
    assert.equal((await reset).major, 2500);
    // The winner list is read from "init", which the first socket has already had, so a second
    // connection is opened.
    const again = open('/jackpot', authOf(player), 'init');
    const winners = (await again.first).Leaderboard.Result.find((x) => x.JackpotType === 'major').JackpotTypeList;
    assert.equal(winners.length, 1);
    assert.deepEqual([winners[0].username, winners[0].WinAmount, winners[0].JackpotType], ['player1', 2600, 'major']);
    assert.match(winners[0].Time, /^\d\d\/\d\d\/\d{4} \d\d:\d\d:\d\d$/);
    slot.socket.disconnect();
  });

  test('winner times read month first, in local time', () => {
    // Months count from 0 in Date, so 0 is January. The date is built in local time too, which
    // makes the result the same in any time zone.
    assert.equal(winTime(new Date(2026, 0, 5, 7, 8, 9)), '01/05/2026 07:08:09');
  });

  test('a ticker is welcomed by name and gets the texts pushed through test control', async () => {
    const { socket, first } = open(
      '/broadcast',
      { token: player.accessToken, user_id: player.playerInfo.userId },
      'broadcast',
    );
    assert.match(await first, /player1/);
    const pushed = nextEvent(socket, 'broadcast');
    assert.equal(
      (await b.request('POST', '/test-control/broadcast', { json: { text: 'Big prizes tonight' } })).status,
      200,
    );
    assert.equal(await pushed, 'Big prizes tonight');
    // An empty text, one of 201 characters and a missing one are refused as invalid; the unknown
    // username below is a 404 instead.
    for (const json of [{ text: '' }, { text: 'x'.repeat(201) }, {}]) {
      assert.equal((await b.request('POST', '/test-control/broadcast', { json })).status, 422);
    }
    assert.equal(
      (await b.request('POST', '/test-control/broadcast', { json: { username: 'nobody', text: 'hi' } })).status,
      404,
    );
  });
});

test('the pots and their winners outlive a restart, and a pot won before it starts again from its seed', async () => {
  // Logs in and connects afresh each time, so it reads what the backend holds now and also works
  // on the second backend.
  const initOf = async (b) => {
    const socket = ioClient(`${b.url}/jackpot`, {
      auth: authOf(await b.login()),
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    const init = await nextEvent(socket, 'init');
    socket.disconnect();
    return init;
  };
  const first = await start();
  const player = await first.login();
  await first.setBalance(1000);
  const slot = await first.connectSlot('pandrevi', player);
  assert.equal((await emitAck(slot.socket, 'spin', { betAmount: 100, selectedLines: 25 })).length > 0, true);
  slot.socket.disconnect();
  // Won after the spin has added to the pots, so the minor pot goes back to exactly 500 while
  // grand stays above its seed.
  const paid = await first.request('POST', '/test-control/jackpot', {
    json: { username: 'player1', slug: 'pandrevi', type: 'minor', amount: 612.5 },
  });
  assert.equal(paid.status, 200);
  // Six wins in rising order, one more than the mini list turns out to hold.
  for (const amount of [101, 102, 103, 104, 105, 106]) {
    const r = await first.request('POST', '/test-control/jackpot', {
      json: { username: 'player1', slug: 'pandrevi', type: 'mini', amount },
    });
    assert.equal(r.status, 200);
  }
  // Taken after the last win and just before the stop, so nothing can move the pots between the
  // two readings.
  const before = await initOf(first);
  assert.ok(before.Accumulated.grand > 10000, JSON.stringify(before.Accumulated));
  assert.equal(before.Accumulated.minor, 500);
  await first.stop({ keepData: true });

  const second = await start({ dataDir: first.dataDir });
  try {
    const after = await initOf(second);
    assert.deepEqual(after.Accumulated, before.Accumulated);
    assert.deepEqual(after.Leaderboard, before.Leaderboard);
    const minor = after.Leaderboard.Result.find((r) => r.JackpotType === 'minor').JackpotTypeList;
    assert.deepEqual(
      minor.map((w) => [w.username, w.WinAmount]),
      [['player1', 612.5]],
    );
    // The newest win comes first and the list ends at five, so the oldest, 101, has dropped out.
    const mini = after.Leaderboard.Result.find((r) => r.JackpotType === 'mini').JackpotTypeList;
    assert.deepEqual(
      mini.map((w) => w.WinAmount),
      [106, 105, 104, 103, 102],
    );
  } finally {
    await second.stop();
  }
});
