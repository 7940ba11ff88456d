'use strict';
/**
 * Runs single spins of two slot titles on boards the tests supply and compares the replies with
 * the titles' own line, wild and scatter rules. Both tests share one backend and one logged-in
 * player, so each sets the balance before it relies on money figures. The free spins arrive inside
 * the trigger spin's reply and their boards are not supplied, so they are checked by relations
 * between fields instead of fixed amounts.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, nextEvent } = require('./support/helpers');

// The rules of the second-framework titles: Sandrivel's line bet on every payline, its wild strengths and sticky
// wilds; Nimbrath's chosen lines; both trigger on the three middle reels and count their free game from the trigger.
describe('Second-framework title rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Stops at a refused spin and shows the server's own message, so that a refusal does not surface
  // later as a missing field in the details.
  async function spinOn(slug, board, request) {
    const spun = await b.spinSlot(slug, player, board, request);
    assert.equal(spun.reply.data.success, true, spun.reply.data.message);
    return spun;
  }

  // Positions become strings such as "1:1" because a Set compares objects by identity; two equal
  // cells from different spins would not match otherwise.
  const cells = (list) => list.map((c) => `${c.row}:${c.column}`);

  test('Sandrivel: the line bet plays every payline; strong wilds multiply; stickies stay and grow through the free game', async () => {
    await b.setBalance(1000);
    const plain = await spinOn(
      'sandrivel',
      [
        ['A', 'StatueOfLiberty2x', 'A', 'Q', 'K'],
        ['J', 'Q', 'K', 'Ten', 'J'],
        ['K', 'J', 'Q', 'A', 'Ten'],
      ],
      { betAmount: 0.25 },
    );
    assert.equal(plain.init.paylines.length, 20);
    // The request names no line count: 0.25 on each of the 20 paylines makes 5.
    assert.equal(plain.d.totalBet, 5);
    // Line 2 (the top row): A, wild 2x, A pays three aces twice.
    assert.deepEqual(
      plain.d.winLines.map((w) => [w.payline, w.symbol, w.length, w.usedWild, w.amount]),
      [[1, 'A', 3, true, 5]],
    );
    // The old balance already lacks the stake: 1000 - 5 = 995, and the win of 5 brings it back to
    // 1000.
    assert.deepEqual(plain.push, { oldBalance: 995, newBalance: 1000 });
    plain.socket.disconnect();

    const f = await spinOn(
      'sandrivel',
      [
        ['Ten', 'UncleSam', 'Q', 'UncleSam', 'K'],
        ['A', 'StatueOfLiberty', 'UncleSam', 'J', 'Q'],
        ['K', 'Q', 'J', 'A', 'Ten'],
      ],
      { betAmount: 0.25 },
    );
    assert.equal(f.d.triggerFreeSpin, true);
    assert.equal(f.d.freeSpinCount, 7);
    const retriggers = f.d.freeSpins.filter((fs) => fs.triggerFreeSpin);
    // Each retrigger lengthens the chain by five, so two of them would give 7 + 5 * 2 = 17 spins.
    assert.equal(f.d.freeSpins.length, 7 + 5 * retriggers.length);
    assert.ok(retriggers.every((fs) => fs.freeSpinCount === 5));
    assert.deepEqual(cells(f.d.slotBoard.stickies), ['1:1']);
    let before = new Set(cells(f.d.slotBoard.stickies));
    for (const fs of f.d.freeSpins) {
      // A wild may sit in any of three lists by strength, so they are joined before asking whether
      // a cell was kept.
      const now = [...fs.slotBoard.stickies, ...fs.slotBoard.sticky2xes, ...fs.slotBoard.sticky3xes];
      for (const c of before) assert.ok(cells(now).includes(c), `sticky ${c} lost`);
      for (const c of now) assert.match(fs.slotBoard.board[c.row][c.column], /^StatueOfLiberty/);
      // Each spin is compared with the one just before it, so a wild gained midway must also stay
      // from then on.
      before = new Set(cells(now));
    }
    assert.equal(f.d.freeSpins.at(-1).win.cummulativeTotal, f.d.win.total);
    // Listening starts before the acknowledgement goes out, so the push cannot slip past.
    const ack = nextEvent(f.socket, 'user-balance');
    f.socket.emit('free-spin-ack', { ack: true });
    const settled = 1000 - 5 + f.d.win.total;
    assert.deepEqual(await ack, { oldBalance: settled, newBalance: settled });
    f.socket.disconnect();
  });

  test('Nimbrath: a line bet on the chosen lines; scatters off the middle reels bring nothing', async () => {
    await b.setBalance(100);
    // These scatters stand on reels 0, 1 and 2, so just two of them are on the middle reels.
    const none = await spinOn(
      'nimbrath',
      [
        ['Bonus', 'Bonus', 'Bonus', 'Q', 'K'],
        ['J', 'Q', 'K', 'Ten', 'J'],
        ['K', 'J', 'Q', 'A', 'Ten'],
      ],
      { selectedLines: 10, lineBetAmt: 0.1 },
    );
    assert.equal(none.d.totalBet, 1);
    assert.equal(none.d.triggerFreeSpin, false);
    none.socket.disconnect();

    const f = await spinOn(
      'nimbrath',
      [
        ['A', 'Bonus', 'Q', 'Bonus', 'K'],
        ['A', 'Q', 'Bonus', 'Ten', 'J'],
        ['A', 'J', 'Q', 'A', 'Ten'],
      ],
      { selectedLines: 25, lineBetAmt: 0.1 },
    );
    assert.equal(f.d.freeSpinCount, 5);
    // The first running total already contains the trigger spin's line win, hence at least that
    // much.
    assert.ok(f.d.freeSpins[0].win.cummulativeTotal >= f.d.win.lines);
    assert.equal(f.d.freeSpins.at(-1).win.cummulativeTotal, f.d.win.total);
    f.socket.disconnect();
  });
});
