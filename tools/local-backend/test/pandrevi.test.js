'use strict';
/**
 * Plays Pandrevi over real sockets against one backend shared by all the tests, and checks both
 * the spin reply and the balance pushes that go with it. Each test that bets sets the balance
 * first and forces the next board, so stakes and wins can be worked out by hand. A spin takes its
 * stake, answers with the whole result, free spins included, and reports the settled balance in
 * "user-balance". The later "free-spin-ack" moves no money. Listeners are set up before the
 * message that should, or should not, cause a push.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, authOf, decode } = require('./support/helpers');

// Reels 0 and 1 share no symbol and hold no wild or scatter, so no line can win.
const QUIET = [
  ['Ten', 'Queen', 'Lotus', 'Ten', 'Jack'],
  ['Jack', 'King', 'Drum', 'Queen', 'Ace'],
  ['Lantern', 'Ace', 'Ten', 'King', 'Lotus'],
];

describe('Pandrevi rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Collects what arrives during the given time and resolves with the list, so an empty list means
  // silence. It listens from the moment of the call, not from the await, so it has to be called
  // before the action under test.
  const quietly = (socket, event, ms = 300) =>
    new Promise((resolve) => {
      const seen = [];
      const on = (p) => seen.push(p);
      socket.on(event, on);
      setTimeout(() => {
        socket.off(event, on);
        resolve(seen);
      }, ms);
    });

  test('"init" carries Pandrevi\'s symbols, its 25 pay lines and its bets', async () => {
    const { socket, init } = await b.connectSlot('pandrevi', player);
    assert.deepEqual(init.symbols, [
      'Ten',
      'Jack',
      'Queen',
      'King',
      'Ace',
      'Lotus',
      'Lantern',
      'Drum',
      'Panda',
      'Wild',
      'Scatter',
    ]);
    assert.equal(init.paylines.length, 25);
    // A pay line is one row index for each of the five reels, with 0 as the top row.
    assert.ok(init.paylines.every((p) => p.length === 5 && p.every((r) => r >= 0 && r <= 2)));
    assert.equal(init.betAmounts.amounts[init.betAmounts.defaultIndex], 1);
    assert.ok(init.board.flat().every((s) => init.symbols.includes(s)));
    socket.disconnect();
  });

  test('a bet alone plays all 25 lines; line wins are settled and pushed as "user-balance"', async () => {
    await b.setBalance(100);
    const { socket } = await b.connectSlot('pandrevi', player);
    // The rows are copied because the tests share QUIET and the next lines overwrite parts of the
    // board.
    const board = QUIET.map((r) => r.slice());
    board[1] = ['Panda', 'Panda', 'Queen', 'Ace', 'Ten']; // line 0: two Pandas
    board[0] = ['Drum', 'Wild', 'Drum', 'Drum', 'Jack']; // line 1: four Drums with a wild
    await b.forceBoard('pandrevi', board);
    const push = nextEvent(socket, 'user-balance');
    // The zero in selectedLines does not reduce the lines played. The stake of 2.5 over 25 lines
    // is 0.1 a line, so the 0.5 for two Pandas is 5 times the line stake and the 8 for four Drums
    // 80 times.
    const reply = decode(await emitAck(socket, 'spin', { betAmount: 2.5, selectedLines: 0 }));
    assert.equal(reply.data.success, true);
    const d = reply.data.spinDetails;
    const wins = d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]);
    // Just the first two lines are compared, since others that cross these rows win as well, such
    // as one going from Panda to the wild above it.
    assert.deepEqual(
      wins.filter(([p]) => p <= 1),
      [
        [0, 'Panda', 2, 0.5],
        [1, 'Drum', 4, 8],
      ],
    );
    assert.ok(Math.abs(d.win.lines - d.winLines.reduce((s, w) => s + w.amount, 0)) < 1e-6);
    assert.deepEqual(d.freeSpins, []);
    // The old balance in the push is the one after the stake and before the win: 100 - 2.5 = 97.5.
    assert.deepEqual(await push, { oldBalance: 97.5, newBalance: 97.5 + d.win.total });
    assert.ok(Math.abs((await b.balanceOf()) - (97.5 + d.win.total)) < 1e-6);
    socket.disconnect();
  });

  test('a spin is settled through "user-balance" only: the session socket does not tell the win before the reels stop', async () => {
    await b.setBalance(100);
    const auth = await b.connect('/auth', authOf(player));
    const { socket } = await b.connectSlot('pandrevi', player);
    const board = QUIET.map((r) => r.slice());
    board[1] = ['Drum', 'Drum', 'Drum', 'Ace', 'Ten'];
    await b.forceBoard('pandrevi', board);
    const sessionPushes = quietly(auth, 'balance_update');
    const push = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'spin', { betAmount: 1 }));
    // Without a win the silence checked below would prove nothing.
    assert.ok(reply.data.spinDetails.win.total > 0);
    assert.deepEqual(await push, { oldBalance: 99, newBalance: 99 + reply.data.spinDetails.win.total });
    // Waiting here also ends the collecting, so the change to 50 below is not caught by it.
    assert.deepEqual(await sessionPushes, []);
    // Other balance changes still reach the session socket.
    const pushed = nextEvent(auth, 'balance_update');
    await b.setBalance(50);
    assert.deepEqual(await pushed, { balance: 50 });
    socket.disconnect();
    auth.disconnect();
  });

  test('three scatters bring ten or more free spins with running totals; one "free-spin-ack" per feature', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot('pandrevi', player);
    const board = QUIET.map((r) => r.slice());
    // Reels 0, 2 and 4 get one scatter each, in different rows. Reels 0 and 1 still share no
    // symbol, so the lines stay without a win.
    board[0][0] = 'Scatter';
    board[2][2] = 'Scatter';
    board[1][4] = 'Scatter';
    await b.forceBoard('pandrevi', board);
    const push = nextEvent(socket, 'user-balance');
    const d = decode(await emitAck(socket, 'spin', { betAmount: 1 })).data.spinDetails;
    assert.equal(d.triggerFreeSpin, true);
    assert.ok(d.freeSpins.length >= 10);
    // The places are listed row by row, not in the order they were set above.
    assert.deepEqual(d.slotBoard.scatters, [
      { row: 0, column: 0 },
      { row: 1, column: 4 },
      { row: 2, column: 2 },
    ]);
    let running = 0;
    for (const fs of d.freeSpins) {
      // Rounded to cents at each step, so that float errors do not build up over a long feature.
      running = Math.round((running + fs.win.total) * 100) / 100;
      assert.ok(Math.abs(fs.win.cummulativeTotal - running) < 1e-6);
      assert.equal(fs.slotBoard.board.length, 3);
    }
    assert.ok(Math.abs(d.win.total - (d.win.lines + d.win.scatterWin + running)) < 1e-6);
    // The free spins are already paid with the spin that brought them: 1000 less the stake of 1,
    // plus the total that includes them.
    const settled = 999 + d.win.total;
    assert.deepEqual(await push, { oldBalance: 999, newBalance: settled });
    assert.ok(Math.abs((await b.balanceOf()) - settled) < 1e-6);

    const afterAck = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    // The first acknowledgement just repeats the settled balance, with old and new the same.
    assert.deepEqual(await afterAck, { oldBalance: settled, newBalance: settled });
    const extra = quietly(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.deepEqual(await extra, [], 'a second acknowledgement of the same feature pushes nothing');
    assert.ok(Math.abs((await b.balanceOf()) - settled) < 1e-6, 'and credits nothing');
    socket.disconnect();
  });

  test('a "free-spin-ack" without free spins pending, or without ack true, is ignored', async () => {
    await b.setBalance(50);
    const { socket } = await b.connectSlot('pandrevi', player);
    await b.forceBoard('pandrevi', QUIET);
    await emitAck(socket, 'spin', { betAmount: 1 });
    const seen = quietly(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    socket.emit('free-spin-ack', { ack: false });
    assert.deepEqual(await seen, []);
    // Only the stake of 1 has gone from the 50, as the quiet board wins nothing.
    assert.equal(await b.balanceOf(), 49);
    socket.disconnect();
  });
});
