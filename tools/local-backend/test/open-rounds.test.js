'use strict';
/**
 * Leaves four rounds unfinished on one backend, stops it with its data kept, then starts a second
 * backend on the same data directory and plays them out there. The first half forces cards, mines
 * and boards so that each round halts at a known point, and `staked` carries the balance at the
 * stop across. The second half logs in again, finishes blackjack, gems and both slots, and adds up
 * what they paid. The final balance is checked against that sum and against the ledger.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, authOf, decode } = require('./support/helpers');

const cards = (...ranks) => ranks.map((rank) => ({ suit: 'Spades', rank }));
/**
 * Puts s on a diagonal, one on each of the first three columns, and shifts the filler so that no
 * other symbol stands on all three: with Ten, Jack, Queen, King, Egg the columns begin
 * Sun-Egg-King, Ten-Sun-Egg, Jack-Ten-Sun.
 */
const scatters = (s, filler) => [
  [s, filler[0], filler[1], filler[2], filler[3]],
  [filler[4], s, filler[0], filler[1], filler[2]],
  [filler[3], filler[4], s, filler[0], filler[1]],
];

// The ledger's sum from the seeded balance: what the stored balance must be.
const ledgerSum = (b, userId) =>
  b.ctx.store.db.prepare('SELECT SUM(delta) FROM ledger WHERE user_id = ?').pluck().get(userId) / 10000;

test('rounds open when the backend stops are there after the restart, and play on to their end', {
  timeout: 60000,
}, async () => {
  const first = await start({ threads: false });
  const player = await first.login();
  await first.setBalance(1000);
  // A blackjack hand dealt and not finished: player 10 + 9 against 7 + K.
  const table = await first.connect('/blackjack', authOf(player));
  // Cards go out in turn, player first, so their order decides the hands; the K becomes the
  // dealer's hidden card.
  first.ctx.blackjack.forceShoe(cards('10', '7', '9', 'K'));
  assert.equal((await emitAck(table, 'deal:card', { betAmount: 10 })).success, true);
  // A gems round with a gem found.
  const gems = await first.connect('/gems-and-mines/manual', authOf(player));
  await first.request('POST', '/test-control/gems-mines', { json: { mines: [25] } });
  assert.equal((await emitAck(gems, 'start:game', { mines: 1, betAmount: 1 })).success, true);
  assert.equal((await emitAck(gems, 'place:bet', { index: 3 })).data.status, true);
  // A slot's card pick (Feluvan's free game choice) and a chosen free-spin series (Kestrilon), both offered.
  const feluvan = (await first.connectSlot('feluvan', player)).socket;
  await first.forceBoard('feluvan', [
    ['Scatter', 'A', 'K', 'Q', 'J'],
    ['J', 'Scatter', 'Drum', 'K', 'Q'],
    ['Q', 'Drum', 'Scatter', 'Drum', 'K'],
  ]);
  assert.equal(decode(await emitAck(feluvan, 'spin', { betAmount: 1 })).data.spinDetails.triggerFreeSpin, true);
  const kestrilon = (await first.connectSlot('kestrilon', player)).socket;
  await first.forceBoard('kestrilon', scatters('Sun', ['Ten', 'Jack', 'Queen', 'King', 'Egg']));
  const trigger = decode(await emitAck(kestrilon, 'spin', { betAmount: 1 })).data.spinDetails;
  assert.equal(trigger.triggerFreeSpin, true);
  // Read after the last trigger, so the four stakes and whatever the triggering spins paid are
  // already in it.
  const staked = await first.balanceOf();
  await first.stop({ keepData: true });

  const second = await start({ threads: false, dataDir: first.dataDir });
  try {
    const again = await second.login();
    assert.equal(await second.balanceOf(), staked);

    const table2 = await second.connect('/blackjack', authOf(again));
    const init = await emitAck(table2, 'init', {});
    assert.deepEqual(
      init.data.gameState.playerHands[0].cards.map((c) => c.rank),
      ['10', '9'],
    );
    assert.equal(init.data.gameState.dealerHand[1].hidden, true);
    const stand = await emitAck(table2, 'stand:card', { handIndex: 0 });
    assert.equal(stand.success, true, stand.message);
    assert.equal(stand.data.overallResult, 'win');
    assert.equal((await emitAck(table2, 'init', {})).data.gameState, undefined);

    const gems2 = await second.connect('/gems-and-mines/manual', authOf(again));
    // The exact comparison fails on an extra field too, so a resumed round may not give away where
    // the mine lies.
    assert.deepEqual((await emitAck(gems2, 'init', {})).data.gameState, {
      betAmount: 1,
      numberOfMines: 1,
      collectedGems: [3],
    });
    assert.equal((await emitAck(gems2, 'cash:out', {})).success, true);

    const feluvan2 = (await second.connectSlot('feluvan', again)).socket;
    const picked = decode(await emitAck(feluvan2, 'free-spin', { freeSpinsOptionSelected: 3 }));
    assert.equal(picked.data.success, true, picked.data.message);
    const kestrilon2 = (await second.connectSlot('kestrilon', again)).socket;
    const series = decode(
      await emitAck(kestrilon2, 'free-spin', { betAmount: 1, gameRound: '8-spins', win: trigger.win.total }),
    );
    assert.equal(series.data.success, true, series.data.message);

    // One gem with one mine among 25 tiles: 0.99 * 25 / 24 = 1.03125, cut down to 1.03.
    const gemWin = Math.floor(((0.99 * 25) / 24) * 100) / 100;
    // The stakes left the balance before the stop, so full returns are added here: 20 is the
    // blackjack stake of 10 plus its win of 10.
    const expected = staked + 20 + gemWin + picked.data.spinDetails.totalWin + series.data.spinDetails.totalWin;
    assert.equal(await second.balanceOf(), Math.round(expected * 10000) / 10000);
    // Seeded at 1000: the ledger holds every change since.
    assert.equal(
      Math.round((1000 + ledgerSum(second, again.playerInfo.userId)) * 10000) / 10000,
      await second.balanceOf(),
    );
  } finally {
    await second.stop();
  }
});
