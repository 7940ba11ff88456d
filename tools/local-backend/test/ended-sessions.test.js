'use strict';
const { test, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf, emitAck, nextEvent, admitFishPlayer } = require('./support/helpers');

/**
 * Running out of time resolves to a text instead of rejecting, so a late event shows up as a
 * mismatch in the caller's comparison. The text has no success property, so a late reply also
 * counts as not played.
 */
const within = (promise, ms = 1500) =>
  Promise.race([promise, new Promise((resolve) => setTimeout(() => resolve('not in time'), ms))]);

describe('a session that ends plays on nowhere', () => {
  test('a forced log-out closes the game sockets at once and keeps "/auth" open for its pop-up', async () => {
    const b = await start();
    try {
      const r = await b.login('player1', 'secret1');
      const auth = await b.connect('/auth', authOf(r));
      const { socket: slot } = await b.connectSlot('pandrevi', r);
      const table = await b.connect('/blackjack', authOf(r));
      // The waits are set up before the log-out is requested; an event that arrived first would
      // otherwise be missed.
      const told = nextEvent(auth, 'force_logout');
      const closed = [nextEvent(slot, 'disconnect'), nextEvent(table, 'disconnect')];
      const before = await b.balanceOf('player1');
      assert.equal(
        (await b.request('POST', '/test-control/force-logout', { json: { username: 'player1' } })).status,
        200,
      );
      assert.deepEqual(await within(told), {});
      // This is the reason socket.io gives a client when the server closes its socket on purpose.
      // A dropped connection would give another text and fail.
      assert.deepEqual(await within(Promise.all(closed)), ['io server disconnect', 'io server disconnect']);
      assert.ok(auth.connected);
      assert.equal(await b.balanceOf('player1'), before);
      // The credentials from before the log-out are tried again, which shows that the ended
      // session can't open a new game socket either.
      await assert.rejects(b.connect('/blackjack', authOf(r)));
    } finally {
      await b.stop();
    }
  });

  test('a socket whose handshake passed as its session ended does not connect to play', async () => {
    const b = await start();
    const { io: ioClient } = require('socket.io-client');
    try {
      let played = 0;
      let connected = 0;
      // Handshakes sent just before the log-out: some pass the check and are still being connected when it ends.
      for (let round = 0; round < 10; round++) {
        const r = await b.login('player1', 'secret1');
        // Thirty separate connections are opened per round, with reconnection off so that a
        // refused one doesn't try again and blur the count. The wait before the log-out grows from
        // 5 to 14 ms over the rounds, so that it lands at different points of the handshake.
        const sockets = Array.from({ length: 30 }, () =>
          ioClient(`${b.url}/blackjack`, {
            auth: authOf(r),
            transports: ['websocket'],
            reconnection: false,
            forceNew: true,
          }),
        );
        await new Promise((resolve) => setTimeout(resolve, 5 + round));
        await b.request('POST', '/api/logout', { headers: { Authorization: `Bearer ${r.accessToken}` } });
        await new Promise((resolve) => setTimeout(resolve, 200));
        // Being connected and being able to play are counted apart, so a failure tells whether a
        // leftover socket was merely open or also answered a game request.
        for (const s of sockets.filter((s) => s.connected)) {
          connected++;
          if ((await within(emitAck(s, 'init', {}), 300))?.success) played++;
        }
        for (const s of sockets) s.disconnect();
      }
      assert.deepEqual({ played, connected }, { played: 0, connected: 0 });
    } finally {
      await b.stop();
    }
  });

  // A fish server's report for the player, and what it is told.
  const shot = (fish, report, id) => emitAck(report, 'update-balance', { username: 'player2', amount: -0.5, id });
  // The full reply is compared, so a refusal for some other reason doesn't pass as this one.
  const NOT_ADMITTED = { ok: false, message: 'Player not admitted by this server' };

  // Each ending receives the backend and the admitted player's state. The password is changed from
  // a second login, so the fish seat belongs to a session other than the one making the change.
  const endings = {
    'a forced log-out': async (b) => {
      await b.request('POST', '/test-control/force-logout', { json: { username: 'player2' } });
    },
    'a password change on another device': async (b) => {
      const other = await b.login('player2', 'secret2');
      const r = await b.request('POST', '/api/reset-password', {
        headers: { Authorization: `Bearer ${other.accessToken}` },
        form: { old_password: 'secret2', new_password: 'newpass2', new_password_confirmation: 'newpass2' },
      });
      assert.equal(r.status, 200);
    },
    'the log-out of its last session': async (b, fish) => {
      await b.request('POST', '/api/logout', { headers: { Authorization: `Bearer ${fish.player.accessToken}` } });
    },
  };
  for (const [ending, end] of Object.entries(endings)) {
    test(`a fish seat ends with ${ending}: the server's next shot for it is refused for good, a win still pays`, async () => {
      // Each ending gets a fresh backend, because it closes sessions and may change the password.
      // The address listed here is the one the join ticket names below.
      const b = await start({ fishServers: ['127.0.0.1:7811'] });
      try {
        const fish = await admitFishPlayer(b);
        const report = await b.connect('/update-balance', authOf(fish.server));
        assert.deepEqual(await shot(fish, report, 'before'), { ok: true, balance: 250 });
        // A ticket asked for before the session ends is no seat after it.
        const ticket = await emitAck(fish.lobby, 'join-ticket', { map: 'holliskVorquill', server: '127.0.0.1:7811' });
        // The ticket must have been granted while the session was alive, or its refusal afterwards
        // would prove nothing.
        assert.ok(ticket.ok);
        await end(b, fish);
        assert.deepEqual(await shot(fish, report, 'after'), NOT_ADMITTED);
        const confirmed = await emitAck(fish.registry, 'confirm-ticket', {
          ticket: ticket.ticket,
          map: 'holliskVorquill',
        });
        assert.equal(confirmed.ok, false);
        // The shot is tried again after the failed confirmation, to show that presenting the old
        // ticket didn't reopen the seat.
        assert.deepEqual(await shot(fish, report, 'after the ticket'), NOT_ADMITTED);
        // Refused shots cost nothing: the balance is still the 250 left by the first shot, and the
        // win of 1.5 below brings it to 251.5.
        assert.equal(await b.balanceOf('player2'), 250);
        // The win of a shot taken before still pays: the player left the room with a bullet in flight.
        const win = await emitAck(report, 'update-balance', { username: 'player2', amount: 1.5, id: 'win' });
        assert.deepEqual(win, { ok: true, balance: 251.5 });
      } finally {
        await b.stop();
      }
    });
  }

  test("a log-out on one device leaves the player's fish seat on another", async () => {
    const b = await start({ fishServers: ['127.0.0.1:7811'] });
    try {
      const fish = await admitFishPlayer(b);
      const report = await b.connect('/update-balance', authOf(fish.server));
      const other = await b.login('player2', 'secret2');
      // The token is that of the second login, so the session the player was admitted with stays
      // alive and keeps the seat.
      await b.request('POST', '/api/logout', { headers: { Authorization: `Bearer ${other.accessToken}` } });
      assert.deepEqual(await shot(fish, report, 'kept'), { ok: true, balance: 250 });
    } finally {
      await b.stop();
    }
  });
});
