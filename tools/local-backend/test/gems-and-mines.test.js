'use strict';
/**
 * Plays the mines game over its manual and auto namespaces and checks rounds, payouts and
 * refusals. forceMines fixes where the mines lie before a round, so the test knows which tile is a
 * gem. A manual round goes from "start:game" over "place:bet" to a cash out, a cancel or a mine,
 * while an auto round is settled by a single "multiplace:bet". The tests share one backend, and
 * its store and balances carry over from one test to the next.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf } = require('./support/helpers');

/**
 * Resolves with the first argument of the acknowledgement. There is no time limit, so an event
 * that is not answered leaves the test waiting.
 */
const ask = (socket, event, payload) => new Promise((resolve) => socket.emit(event, payload, resolve));

describe('gems and mines', () => {
  let b;
  before(async () => {
    b = await start({ threads: false });
  });
  after(async () => {
    await b.stop();
  });

  test('a manual round: the mines stay on the server until one is hit; a cash out pays the ladder', async () => {
    const r = await b.login();
    const socket = await b.connect('/gems-and-mines/manual', authOf(r));
    const init = await ask(socket, 'init', {});
    assert.equal(init.success, true);
    assert.equal(init.data.gridSize, 25);
    // 25 tiles less 3 mines leave 22 gems, and the ladder has one step for each.
    assert.equal(init.data.betMultipliers['3'].length, 22);
    // No round is open yet; the same field carries the round when the player reconnects below.
    assert.equal(init.data.gameState, undefined);
    b.ctx.gems.forceMines([1, 2, 3]);
    assert.equal((await ask(socket, 'start:game', { mines: 3, betAmount: 7 })).success, false); // not an allowed stake
    assert.equal((await ask(socket, 'start:game', { mines: 3, betAmount: 1 })).success, true);
    assert.equal((await ask(socket, 'start:game', { mines: 3, betAmount: 1 })).success, false); // one open round
    const gem = await ask(socket, 'place:bet', { index: 10 });
    // The exact comparison proves that the answer to a gem does not give the mines away.
    assert.deepEqual(gem, { success: true, data: { status: true } });
    assert.equal((await ask(socket, 'place:bet', { index: 10 })).success, false);
    assert.equal((await ask(socket, 'cancel:game', {})).success, false); // a gem was found
    // The open round comes back on a new connection.
    socket.disconnect();
    const again = await b.connect('/gems-and-mines/manual', authOf(r));
    const resumed = await ask(again, 'init', {});
    assert.deepEqual(resumed.data.gameState, { betAmount: 1, numberOfMines: 3, collectedGems: [10] });
    const cash = await ask(again, 'cash:out', {});
    assert.equal(cash.success, true);
    // One gem found pays the first step of the ladder, index 0, on a stake of 1. The 1000 holds
    // only while no earlier test has changed this account's balance.
    assert.equal(cash.data.balance, 1000 - 1 + init.data.betMultipliers['3'][0]);
    // The first cash out closed the round, so there is nothing left to pay.
    assert.equal((await ask(again, 'cash:out', {})).success, false);

    b.ctx.gems.forceMines([4, 5, 6]);
    await ask(again, 'start:game', { mines: 3, betAmount: 1 });
    const mine = await ask(again, 'place:bet', { index: 5 });
    assert.equal(mine.data.status, false);
    // Once a mine is hit the round is over and the positions may be shown.
    assert.deepEqual(mine.data.mines, [4, 5, 6]);
    again.disconnect();
  });

  test('a round with no gem can be cancelled and its stake comes back', async () => {
    const r = await b.login('player2', 'secret2');
    const socket = await b.connect('/gems-and-mines/manual', authOf(r));
    assert.equal((await ask(socket, 'init', {})).success, true);
    assert.equal((await ask(socket, 'start:game', { mines: 5, betAmount: 2 })).success, true);
    assert.equal((await ask(socket, 'cancel:game', {})).success, true);
    // Within this test the name hides the after hook of node:test.
    const after = await ask(socket, 'init', {});
    assert.equal(after.data.gameState, undefined);
    socket.disconnect();
  });

  test('an auto round plays the chosen tiles at once', async () => {
    const r = await b.login('highroller', 'secret4');
    const socket = await b.connect('/gems-and-mines/auto-mode', authOf(r));
    assert.equal((await ask(socket, 'init', {})).success, true);
    b.ctx.gems.forceMines([20, 21, 22]);
    const win = await ask(socket, 'multiplace:bet', { mines: 3, betAmount: 1, selectedTiles: [1, 2] });
    assert.equal(win.success, true);
    assert.equal(win.data.isWin, true);
    // Two tiles chosen and both gems: the second step of the ladder, index 1, on a stake of 1.
    assert.equal(win.data.winAmount, b.ctx.gems.multipliers['3'][1]);
    assert.deepEqual(win.data.mines, [20, 21, 22]);
    // Tile 1 is now a mine, and one mine among the chosen tiles loses the round although tile 2 is
    // a gem.
    b.ctx.gems.forceMines([1, 21, 22]);
    const loss = await ask(socket, 'multiplace:bet', { mines: 3, betAmount: 1, selectedTiles: [1, 2] });
    assert.equal(loss.data.isWin, false);
    assert.equal(loss.data.balance, win.data.balance - 1);
    // An empty choice, a tile chosen twice, a number below the first tile, and 23 tiles where 3
    // mines leave just 22 gems.
    for (const bad of [[], [1, 1], [0], Array.from({ length: 23 }, (_, i) => i + 1)]) {
      const refused = await ask(socket, 'multiplace:bet', { mines: 3, betAmount: 1, selectedTiles: bad });
      assert.equal(refused.success, false);
      assert.match(refused.message, /selectedTiles/);
    }
    socket.disconnect();
  });

  test('an auto round whose win cannot be written keeps no stake either', async () => {
    const r = await b.login();
    const socket = await b.connect('/gems-and-mines/auto-mode', authOf(r));
    // Read here instead of assumed to be 1000, because the first test has already played on the
    // default account.
    const before = b.ctx.store.balance(r.playerInfo.userId);
    const adjust = b.ctx.store.adjust;
    // Fails the write of the win and lets other changes, the stake among them, through to the real
    // method. It is a plain function so that this stays the store.
    b.ctx.store.adjust = function (userId, delta, reason, options) {
      if (reason === 'gems-and-mines auto win') throw new Error('disk full');
      return adjust.call(this, userId, delta, reason, options);
    };
    try {
      b.ctx.gems.forceMines([20, 21, 22]);
      const failed = await ask(socket, 'multiplace:bet', { mines: 3, betAmount: 1, selectedTiles: [1, 2] });
      assert.equal(failed.success, false);
    } finally {
      // The store belongs to the shared backend, so the real method goes back even when an
      // assertion fails.
      b.ctx.store.adjust = adjust;
    }
    assert.equal(b.ctx.store.balance(r.playerInfo.userId), before);
    socket.disconnect();
  });
});
