'use strict';
/**
 * Plays one spin of qv-quarnel over a socket against a backend that runs for the whole suite. The
 * test fixes the balance, queues two boards, sends the spin and checks the decoded reply against
 * the balance pushes. The free-spin wins arrive inside that one reply, so the sums over its
 * entries must meet both its total and the pushed balance.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

/**
 * Rounding to cents keeps float sums comparable with deepEqual: 0.1 + 0.2 becomes 0.3.
 */
const round = (v) => Math.round(v * 100) / 100;

describe('Quarnel and Tovalline rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  test('Quarnel: the stake is the total bet; three scatters bring ten free spins, a scatter in one brings its mystery win', async () => {
    await b.setBalance(100);
    const { socket, init } = await b.connectSlot('qv-quarnel', player);
    assert.equal(init.paylines.length, 5);
    assert.equal(init.board.length, 3);
    await b.forceBoard('qv-quarnel', [
      ['Scatter', 'Lemon', 'Bell'],
      ['Star', 'Scatter', 'Star'],
      ['Bell', 'Lemon', 'Scatter'],
    ]);
    // The free spins take the boards queued after the trigger's: the first shows a scatter and three cherries.
    await b.forceBoard('qv-quarnel', [
      ['Scatter', 'Grapes', 'Bell'],
      ['Cherry', 'Cherry', 'Cherry'],
      ['Bell', 'Lemon', 'Star'],
    ]);
    // Listen before the spin is sent, or its push could be missed.
    const push = nextEvent(socket, 'user-balance');
    const d = decode(await emitAck(socket, 'spin', { betAmount: 0.5 })).data.spinDetails;
    assert.equal(d.triggerFreeSpin, true);
    // A lower bound, because re-triggers lengthen the list.
    assert.ok(d.freeSpins.length >= 10);
    const first = d.freeSpins[0];
    assert.deepEqual(first.slotBoard.scatters, [{ row: 0, column: 0 }]);
    // The cherries fill row 1, which is payline 0; a stake of 0.5 pays 4, eight times the total
    // bet.
    assert.deepEqual(
      first.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [[0, 'Cherry', 3, 4]],
    );
    assert.ok(first.win.mysteryWin > 0);
    assert.equal(first.win.total, round(first.win.lines + first.win.mysteryWin));
    // A free spin with three scatters adds ten more; every entry is one free spin, and the totals run on.
    for (const fs of d.freeSpins)
      assert.equal(fs.reTriggerFreeSpin, fs.slotBoard.scatters.length > 2 && fs.freeSpinCount > 0);
    const sum = d.freeSpins.reduce((s, fs) => round(s + fs.win.total), 0);
    assert.equal(d.freeSpins[d.freeSpins.length - 1].win.cummulativeTotal, sum);
    assert.equal(d.win.total, round(d.win.lines + sum));
    // The stake is already off the old balance: 100 - 0.5 = 99.5.
    assert.deepEqual(await push, { oldBalance: 99.5, newBalance: round(99.5 + d.win.total) });
    const ack = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.equal((await ack).newBalance, round(99.5 + d.win.total));
    socket.disconnect();
  });
});
