'use strict';
/**
 * Plays Tramolex on forced boards and checks its two features, the orb feature and the card pick,
 * down to the money they move. spinOn forces a board and spins on it; the orb feature is already
 * complete in that reply, while free spins wait for a later "free-spin" message on the same
 * socket. Balances are followed through the "user-balance" pushes, so every test starts from a
 * balance of 100.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

/**
 * Two orbs and one scatter in each row: six orbs and three scatters, enough to trigger both
 * features with one spin.
 */
const SIX_ORBS_THREE_SCATTERS = [
  ['Orb', 'Orb', 'Scatter', 'Ten', 'Jack'],
  ['Orb', 'Scatter', 'Orb', 'Queen', 'King'],
  ['Orb', 'Ace', 'Scatter', 'Orb', 'Tiger'],
];

// Tramolex: orbs with whole-coin prizes, the orb feature's spins in the triggering reply, and the card pick's free spins.
describe('Tramolex rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Opens a new connection on every call, which the calling test has to disconnect. A refused spin
  // fails here, so callers can rely on the push being there.
  async function spinOn(board, bet) {
    const spun = await b.spinSlot('tramolex', player, board, {
      betAmount: bet,
      selectedLines: 0,
      betLevel: 0,
      lineBetAmt: 0,
    });
    assert.equal(spun.reply.data.success, true);
    return spun;
  }

  test('six orbs start the orb feature: its spins land at most one orb each and the spin pays every orb on the board', async () => {
    await b.setBalance(100);
    const { socket, d, push } = await spinOn(SIX_ORBS_THREE_SCATTERS, 2);
    assert.equal(d.triggerBonusSpin, true);
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.slotBoard.orbs.length, 6);
    // Prizes are whole multiples of the bet: with a bet of 2 they are 2, 4, 6 and so on.
    assert.ok(d.slotBoard.orbs.every((o) => Number.isInteger(o.pay) && o.pay >= 2 && o.pay % 2 === 0));
    // The feature begins with three spins, so even one that lands nothing lasts three.
    assert.ok(d.bonusOrbs.length >= 3);
    let length = 6;
    // Replays the countdown: a landed orb sets it back to 3 and a miss takes one off. Miss, miss,
    // orb, miss, miss, miss gives 2, 1, 3, 2, 1, 0.
    let left = 3;
    const cells = new Set(d.slotBoard.orbs.map((o) => `${o.row}:${o.column}`));
    for (const e of d.bonusOrbs) {
      if (e.exists) {
        length++;
        left = 3;
        // A new orb needs a free cell on the feature board, which has 8 rows and 5 columns; the
        // triggering orbs count as taken cells.
        assert.ok(!cells.has(`${e.row}:${e.column}`) && e.row < 8 && e.column < 5);
        cells.add(`${e.row}:${e.column}`);
      } else {
        left--;
        assert.equal(e.row, 8); // names no cell of the feature board
      }
      assert.equal(e.orbLength, length);
      assert.equal(e.remainingCount, left);
    }
    // The list ends exactly when the countdown runs out.
    assert.equal(d.bonusOrbs[d.bonusOrbs.length - 1].remainingCount, 0);
    // Misses are filtered out so that only real orbs are summed, the six triggering ones included.
    const orbTotal = [...d.slotBoard.orbs, ...d.bonusOrbs.filter((e) => e.exists)].reduce((s, o) => s + o.pay, 0);
    assert.equal(d.win.bonus, orbTotal);
    // The old balance already lacks the bet: 100 - 2 = 98. The win is then added in one step.
    assert.deepEqual(push, { oldBalance: 98, newBalance: 98 + d.win.total });
    socket.disconnect();
  });

  test('the card pick: "free-spin" with a card brings its free spins, pays them once, and the acknowledgement pushes the balance', async () => {
    await b.setBalance(100);
    const { socket, d, push } = await spinOn(
      [
        ['Scatter', 'Ten', 'Jack', 'Queen', 'King'],
        ['Ace', 'Scatter', 'Ten', 'Jack', 'Queen'],
        ['King', 'Ace', 'Scatter', 'Tiger', 'Dragon'],
      ],
      1,
    );
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.triggerBonusSpin, false);
    // No spins are in the reply yet, because their number depends on the card still to be picked.
    assert.deepEqual(d.freeSpins, []);
    // Taken from the push and not computed, since the triggering spin may have won something on
    // its lines.
    const afterSpin = push.newBalance;

    // An unknown card is refused without using up the trigger, as the valid pick after it shows.
    const refused = decode(await emitAck(socket, 'free-spin', { bonus: 9 }));
    assert.equal(refused.data.success, false);
    // Registered before the pick is sent, since the push can arrive ahead of the reply.
    const bonusPush = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'free-spin', { bonus: 3 }));
    assert.equal(reply.data.success, true);
    const { spinResponses, totalWin } = reply.data.spinDetails;
    assert.equal(spinResponses.length, 5);
    let running = 0;
    for (const fs of spinResponses) {
      // The running total is rounded to cents at every spin, the same way the expected totals are
      // compared.
      running = Math.round((running + fs.win.lines) * 100) / 100;
      assert.equal(fs.win.cummulativeTotal, running);
      // A line win that used a wild is multiplied by 5, the others by 1.
      assert.ok(fs.winLines.every((w) => w.multiplier === (w.usedWild ? 5 : 1)));
    }
    assert.equal(totalWin, running);
    // All five spins are paid in one push and cost no stake: from 99, a total win of 2.5 would
    // give 101.5.
    assert.deepEqual(await bonusPush, {
      oldBalance: afterSpin,
      newBalance: Math.round((afterSpin + totalWin) * 100) / 100,
    });
    // One pick per trigger.
    assert.equal(decode(await emitAck(socket, 'free-spin', { bonus: 1 })).data.success, false);
    // This message has no acknowledgement callback; the pushed balance is its only answer.
    const ack = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.equal((await ack).newBalance, await b.balanceOf());
    socket.disconnect();
  });

  test('a card pick whose reply was lost, sent again with its request id, gets the same spins paid once', async () => {
    await b.setBalance(100);
    const { socket, push } = await spinOn(
      [
        ['Scatter', 'Ten', 'Jack', 'Queen', 'King'],
        ['Ace', 'Scatter', 'Ten', 'Jack', 'Queen'],
        ['King', 'Ace', 'Scatter', 'Tiger', 'Dragon'],
      ],
      1,
    );
    // Set after the spin has been answered, so that the reply lost is the card pick's and not the
    // spin's.
    await b.request('POST', '/test-control/next-reply', { json: { slug: 'tramolex', mode: 'lost' } });
    const pick = { bonus: 3, requestId: 'pick-lost' };
    // With the reply lost, this push is the only sign that the pick was processed. Waiting for it
    // ensures the repeat meets a pick already paid.
    const paid = nextEvent(socket, 'user-balance');
    socket.emit('free-spin', pick, () => assert.fail('a lost reply was answered'));
    const { newBalance } = await paid;
    const again = decode(await emitAck(socket, 'free-spin', pick));
    assert.equal(again.data.success, true);
    assert.equal(again.data.spinDetails.spinResponses.length, 5);
    // The balance from the first payment matches the total in the repeated reply, so both stand
    // for the same spins.
    assert.equal(newBalance, Math.round((push.newBalance + again.data.spinDetails.totalWin) * 100) / 100);
    assert.equal(await b.balanceOf(), newBalance); // once
    socket.disconnect();
  });
});
