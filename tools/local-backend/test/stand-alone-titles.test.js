'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, nextEvent } = require('./support/helpers');

// The rules of the stand-alone titles: each title's bet form, lines and features.
describe('Stand-alone title rules', () => {
  // One backend and one login serve both tests, so the balance is set to 100 before each spin
  // instead of relying on what the spin before left.
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Plays one spin on the given board and fails at once if it was refused. The socket in the
  // result is still open, so the caller has to disconnect it.
  async function spinOn(slug, board, request) {
    const spun = await b.spinSlot(slug, player, board, request);
    assert.equal(spun.reply.data.success, true);
    return spun;
  }

  test('Halvoric: a line bet on all twenty lines; three greens bring re-spins, each green landing adds one', async () => {
    await b.setBalance(100);
    // The request sends zero for lines, level and line bet, yet the stake is 0.05 x 20 = 1: 100
    // becomes 99, and the win of 5 x 0.05 = 0.25 makes 99.25.
    const plain = await spinOn(
      'halvoric-47',
      [
        ['Ten', 'Ten', 'Ten', 'Jack', 'Queen'],
        ['King', 'Ace', 'Ring', 'Goblet', 'Crown'],
        ['Jack', 'Queen', 'King', 'Ace', 'Ring'],
      ],
      { betAmount: 0.05, selectedLines: 0, betLevel: 0, lineBetAmt: 0 },
    );
    assert.equal(plain.init.paylines.length, 20);
    // The stake is the line bet times twenty; three tens on the top line pay 5 line bets.
    assert.deepEqual(plain.push, { oldBalance: 99, newBalance: 99.25 });
    assert.deepEqual(
      plain.d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [[1, 'Ten', 3, 0.25]],
    );
    assert.equal(plain.d.triggerMiniFreeSpin, false);
    plain.socket.disconnect();

    await b.setBalance(100);
    const green = await spinOn(
      'halvoric-47',
      [
        ['Green', 'Ten', 'Jack', 'Green', 'Queen'],
        ['King', 'Ace', 'Green', 'Goblet', 'Crown'],
        ['Jack', 'Queen', 'King', 'Ace', 'Ring'],
      ],
      { betAmount: 0.05 },
    );
    const d = green.d;
    assert.equal(d.triggerMiniFreeSpin, true);
    assert.equal(d.triggerFreeSpin, false);
    // deepEqual minds the order: the greens are listed row by row, so column 3 of the top row
    // comes before column 2 of the middle one.
    assert.deepEqual(d.slotBoard.winscatters, [
      { row: 0, column: 0 },
      { row: 0, column: 3 },
      { row: 1, column: 2 },
    ]);
    // Three to start with, one more per green landed on a re-spin.
    const landed = d.freeSpins.reduce((n, fs) => n + fs.slotBoard.winscatters.length, 0);
    // With two greens landed on re-spins the round has 3 + 2 = 5 of them; however many land, it
    // ends at 30.
    assert.equal(d.freeSpins.length, Math.min(30, 3 + landed));
    // Rounded to cents after each addition, so float errors do not pile up over as many as 30
    // re-spins.
    const reSpinWins = d.freeSpins.reduce((s, fs) => Math.round((s + fs.win.total) * 100) / 100, 0);
    assert.ok(Math.abs(d.win.total - (d.win.lines + reSpinWins)) < 1e-6);
    assert.deepEqual(green.push, { oldBalance: 99, newBalance: Math.round((99 + d.win.total) * 100) / 100 });
    // The listener is in place before the ack goes out, so the push that answers it cannot be
    // missed.
    const ack = nextEvent(green.socket, 'user-balance');
    green.socket.emit('free-spin-ack', { ack: true });
    await ack;
    green.socket.disconnect();

    await b.setBalance(100);
    // This board holds three greens and three JokerDunfrey, enough for both features at once.
    const free = await spinOn(
      'halvoric-47',
      [
        ['JokerDunfrey', 'Green', 'Jack', 'Green', 'Queen'],
        ['King', 'JokerDunfrey', 'Green', 'Goblet', 'Crown'],
        ['Jack', 'Queen', 'JokerDunfrey', 'Ace', 'Ring'],
      ],
      { betAmount: 0.05 },
    );
    // Free spins win over the re-spins.
    assert.equal(free.d.triggerFreeSpin, true);
    assert.equal(free.d.triggerMiniFreeSpin, false);
    assert.ok(free.d.freeSpins.length >= 10);
    free.socket.disconnect();
  });

  test('Carvessa: a line bet on fifteen lines; three scatters bring free spins, each with its multiplier of its line wins', async () => {
    await b.setBalance(100);
    const free = await spinOn(
      'carvessa',
      [
        ['Scatter', 'Ten', 'Jack', 'King', 'Queen'],
        ['King', 'Scatter', 'Rose', 'Mask', 'Fan'],
        ['Jack', 'Queen', 'Scatter', 'Ace', 'Rose'],
      ],
      { betAmount: 0.1 },
    );
    assert.equal(free.init.paylines.length, 15);
    // The stake is fifteen line bets.
    assert.equal(free.push.oldBalance, 98.5);
    assert.ok(free.d.freeSpins.length >= 10);
    for (const fs of free.d.freeSpins) {
      assert.ok([2, 3, 5].includes(fs.multiplier));
      // The win lines' amounts already include the multiplier: they add up to the spin's line win
      // with no further multiplying. A spin without win lines adds up to 0.
      for (const w of fs.winLines) assert.equal(w.multiplier, fs.multiplier);
      const lines = fs.winLines.reduce((sum, w) => Math.round((sum + w.amount) * 100) / 100, 0);
      assert.ok(Math.abs(fs.win.lines - lines) < 1e-6);
    }
    free.socket.disconnect();
  });
});
