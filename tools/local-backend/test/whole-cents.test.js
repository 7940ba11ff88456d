'use strict';
/**
 * Plays a slot, the mines game and plinko as one player on one local backend, at stakes whose
 * exact wins can be finer than a cent. The replies are checked where the outcome is known, and the
 * ledger is read last so that it also covers the 200 spins whose replies are ignored. The backend
 * is stopped in finally, so a failed assertion does not leave it running.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, decode, authOf } = require('./support/helpers');

// Every ledger change of the player's games, in ten-thousandths of a coin.
const changesOf = (b, userId) =>
  b.ctx.store.db.prepare("SELECT delta, reason FROM ledger WHERE user_id = ? AND reason != 'set'").all(userId);

test('every win of every game is whole cents, also where the stake is finer', async () => {
  const b = await start({ threads: false });
  try {
    const player = await b.login();
    await b.setBalance(1000);
    // A total bet of 2.50 on 20 lines is a line bet of 0.125: three tens pay 5 line bets, 0.625, paid as 0.62.
    const { socket } = await b.connectSlot('pesquanel', player);
    await b.forceBoard('pesquanel', [
      ['Queen', 'Crab', 'Ace', 'Shell', 'Jack'],
      ['Ten', 'Ten', 'Ten', 'King', 'Queen'],
      ['King', 'Shell', 'Jack', 'Octopus', 'Ace'],
    ]);
    const reply = decode(await emitAck(socket, 'spin', { betAmount: 2.5, requestId: 'cents-1' }));
    assert.equal(reply.data.success, true, reply.data.message);
    const d = reply.data.spinDetails;
    assert.deepEqual(
      d.winLines.map((w) => w.amount),
      [0.62],
    );
    assert.equal(d.win.total, 0.62);
    assert.equal(await b.balanceOf(), 1000 - 2.5 + 0.62);
    for (let i = 0; i < 200; i++) await emitAck(socket, 'spin', { betAmount: 2.5 });

    // Gems at 0.1 with one mine pay 1.03 stakes after a gem; plinko at 0.1 lands on multipliers of two decimals.
    const gems = await b.connect('/gems-and-mines/manual', authOf(player));
    for (let i = 0; i < 5; i++) {
      // The single mine is set at 25 before each round, so picks 1 to 5 miss it and the round can
      // be cashed out.
      await b.request('POST', '/test-control/gems-mines', { json: { mines: [25] } });
      assert.equal((await emitAck(gems, 'start:game', { mines: 1, betAmount: 0.1 })).success, true);
      assert.equal((await emitAck(gems, 'place:bet', { index: i + 1 })).success, true);
      assert.equal((await emitAck(gems, 'cash:out', {})).success, true);
    }
    const plinko = await b.connect('/plinko', { token: player.accessToken });
    for (let i = 0; i < 60; i++) {
      const drop = await emitAck(plinko, 'place:bet', { risk: 'high', row: 16, betAmount: 0.1 });
      assert.equal(drop.success, true, drop.message);
      // Rounding first removes floating-point noise: 0.02 gives 200, remainder 0, while 0.025
      // would give 250, remainder 50.
      assert.equal(Math.round(drop.data.totalWinAmount * 10000) % 100, 0, `plinko ${drop.data.totalWinAmount}`);
    }
    const changes = changesOf(b, player.playerInfo.userId);
    // 0.1 times 1.03 is 0.103, or 1030 ten-thousandths, so a delta of 1000 shows the win booked as
    // 0.10. It also proves that the filter below has wins to look at.
    assert.ok(changes.some((c) => c.reason === 'gems-and-mines win' && c.delta === 1000));
    const finer = changes
      .filter((c) => c.reason.endsWith('win') || c.reason.endsWith('round'))
      .filter((c) => c.delta % 100 !== 0);
    assert.deepEqual(finer, []);
  } finally {
    await b.stop();
  }
});
