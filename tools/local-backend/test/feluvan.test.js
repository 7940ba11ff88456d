'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

// Feluvan's rules: ways wins listed one way each, the pot blast's board that always ends on the won jackpot, and the
// free game whose board the chosen option names, answered again until it is acknowledged.
describe('Feluvan rules', () => {
  // The backend and the login are shared, but each test sets the balance to 1000 first, so the
  // sums it expects don't depend on what earlier tests won or lost.
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  const feature = (kind, value) =>
    b.request('POST', '/test-control/next-feature', { json: { slug: 'feluvan', kind, value } });

  // The board is given as three rows of five columns, and a refused spin fails here with the
  // server's message. The socket stays open for the caller, who must disconnect it.
  async function spinOn(board, betAmount = 1) {
    const spun = await b.spinSlot('feluvan', player, board, { betAmount });
    assert.equal(spun.reply.data.success, true, spun.reply.data.message);
    return spun;
  }

  test('a run of a symbol pays once per way through it, wilds standing in; the stake is one of the amounts', async () => {
    await b.setBalance(1000);
    const { socket, init, d, push } = await spinOn([
      ['Skull', 'Skull', 'Wild', 'Q', 'J'],
      ['A', 'Skull', 'K', 'Q', 'J'],
      ['K', 'A', 'Skull', 'Q', 'J'],
    ]);
    assert.deepEqual(init.betAmounts.JackpotTier, { GRAND: 250, MAJOR: 50, MINOR: 15, MINI: 5 });
    assert.deepEqual(init.paylines, []);
    // Skull: 1 x 2 x 2 ways over three reels, each 10 x 1 / 10; the wild's ways name it.
    const skulls = d.winLines.filter((w) => w.symbol === 'Skull');
    // The list is filtered because the same wild can complete another symbol: A stands at 1:0 and
    // 2:1 and can also run through 0:2. The total further down is therefore summed over all win
    // lines, not just these four.
    assert.equal(skulls.length, 4);
    assert.ok(skulls.every((w) => w.length === 3 && w.amount === 1 && w.paths.length === 3));
    assert.deepEqual(
      skulls.map((w) => w.paths.map((p) => `${p.row}:${p.column}`)),
      [
        ['0:0', '0:1', '0:2'],
        ['0:0', '0:1', '2:2'],
        ['0:0', '1:1', '0:2'],
        ['0:0', '1:1', '2:2'],
      ],
    );
    // The first and third ways end on 0:2, where the wild stands, so they hold one wild each; the
    // others end on the Skull at 2:2.
    assert.deepEqual(
      skulls.map((w) => w.wilds.length),
      [1, 0, 1, 0],
    );
    assert.equal(
      d.win.lines,
      d.winLines.reduce((s, w) => s + w.amount, 0),
    );
    assert.deepEqual(
      d.slotBoard.wilds.map((w) => [w.row, w.column]),
      [[0, 2]],
    );
    // The old balance in the push already has the stake taken off: 1000 - 1 = 999, and the win is
    // added to that.
    assert.deepEqual(push, { oldBalance: 999, newBalance: 999 + d.win.lines });
    const refused = decode(await emitAck(socket, 'spin', { betAmount: 0.75 }));
    assert.equal(refused.data.success, false);
    socket.disconnect();
  });

  test('three pot drums open the pot blast: three coins of the won jackpot, at most two of any other, paid with the spin', async () => {
    await b.setBalance(1000);
    // The tier must be set before the spin, because it applies to the next feature.
    assert.equal((await feature('potBlast', 'major')).status, 200);
    const { socket, d, push } = await spinOn(
      [
        ['Drum', 'A', 'K', 'Q', 'J'],
        ['J', 'Drum', 'A', 'K', 'Q'],
        ['Q', 'J', 'Drum', 'A', 'K'],
      ],
      2,
    );
    assert.equal(d.potBlastDetail.winBonus, 'major');
    const coins = d.potBlastDetail.board.flat();
    assert.equal(coins.length, 9);
    // The nine coins add up as 3 major and 2 of each of the three other tiers, so no other jackpot
    // reaches three.
    assert.equal(coins.filter((c) => c === 'major').length, 3);
    for (const other of ['mini', 'minor', 'grand']) assert.equal(coins.filter((c) => c === other).length, 2);
    // The tier at the lowest bet (0.5), times the bet's multiple of it.
    assert.equal(d.win.bonus, 200);
    // The init message gives MAJOR as 50, and a bet of 2 is four times 0.5, hence the bonus of
    // 200. It comes on top of whatever the lines pay.
    assert.equal(d.win.total, d.win.lines + 200);
    assert.deepEqual(push, { oldBalance: 998, newBalance: 998 + d.win.total });
    socket.emit('pot-blast-ack', { ack: true });
    socket.disconnect();
  });

  test('the option names the free board; a bad option leaves the pick open; the reply is the same until acknowledged', async () => {
    await b.setBalance(1000);
    // Both features are due on this board: scatters stand on the first three reels and drums on
    // the second, third and fourth. That makes it a test of which one wins.
    const { socket, d } = await spinOn([
      ['Scatter', 'A', 'K', 'Q', 'J'],
      ['J', 'Scatter', 'Drum', 'K', 'Q'],
      ['Q', 'Drum', 'Scatter', 'Drum', 'K'],
    ]);
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.potBlastDetail, null, 'the free game wins over the pot');
    assert.deepEqual(d.freeSpins, []);
    const bad = decode(await emitAck(socket, 'free-spin', { freeSpinsOptionSelected: 9 }));
    assert.equal(bad.data.success, false);

    const before = await b.balanceOf();
    // The wait for the push starts before the request, since the balance may arrive ahead of the
    // reply.
    const push = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'free-spin', { freeSpinsOptionSelected: 3 }));
    const game = reply.data.spinDetails;
    assert.equal(reply.data.success, true);
    assert.deepEqual(game.newBoard, { row: 5, column: 5 });
    const retriggers = game.spinResponses.filter((s) => s.triggerFreeSpin).length;
    // The game starts with 10 spins and each retrigger adds 3, so two retriggers would make 16
    // responses.
    assert.equal(game.spinResponses.length, 10 + 3 * retriggers);
    assert.ok(
      game.spinResponses.every(
        (s) => s.slotBoard.board.length === 5 && s.slotBoard.board.flat().every((c) => c !== 'Drum'),
      ),
    );
    // The running total starts from the line win of the spin that opened the game. That part was
    // paid with the spin, so the push below adds only the free game's own win.
    assert.equal(game.spinResponses.at(-1).win.cummulativeTotal, d.win.lines + game.totalWin);
    assert.deepEqual(await push, { oldBalance: before, newBalance: before + game.totalWin });

    // A different option is sent on purpose: the identical reply and unchanged balance show that
    // the game is neither drawn nor paid again.
    const again = decode(await emitAck(socket, 'free-spin', { freeSpinsOptionSelected: 1 }));
    assert.deepEqual(again, reply);
    assert.equal(await b.balanceOf(), before + game.totalWin);
    socket.emit('free-spin-ack', { ack: true });
    // The push after the acknowledgement is awaited so that the server has handled it before the
    // next request, which must then be refused because no free game is open.
    await nextEvent(socket, 'user-balance');
    const after = decode(await emitAck(socket, 'free-spin', { freeSpinsOptionSelected: 1 }));
    assert.equal(after.data.success, false);
    socket.disconnect();
  });

  test('forced free-game rows win over the option; test control refuses what the rules do not have', async () => {
    await b.setBalance(1000);
    assert.equal((await feature('freeGameRows', 6)).status, 200);
    const { socket } = await spinOn([
      ['Scatter', 'A', 'K', 'Q', 'J'],
      ['J', 'Scatter', 'A', 'K', 'Q'],
      ['Q', 'J', 'Scatter', 'A', 'K'],
    ]);
    const reply = decode(await emitAck(socket, 'free-spin', { freeSpinsOptionSelected: 0 }));
    assert.equal(reply.data.spinDetails.newBoard.row, 6);
    socket.emit('free-spin-ack', { ack: true });
    socket.disconnect();
    // Each pair breaks a different rule: a tier that doesn't exist, a row count out of range and
    // an unknown kind.
    for (const [kind, value] of [
      ['potBlast', 'huge'],
      ['freeGameRows', 7],
      ['reels', 1],
    ])
      assert.equal((await feature(kind, value)).status, 422);
    // The kind and value are valid for Feluvan, so the refusal comes from the slug: a feature can
    // be forced only on a game whose rules have it.
    const other = await b.request('POST', '/test-control/next-feature', {
      json: { slug: 'pandrevi', kind: 'potBlast', value: 'mini' },
    });
    assert.equal(other.status, 422);
  });
});
