'use strict';
/**
 * Spins three slot games on boards chosen by the test and compares the wins, features and balance
 * pushes with amounts worked out by hand. spinOn opens a connection for one spin and hands back
 * the "init" data, the decoded result and the balance push. The tests share one backend and one
 * player, so the balance is set to 100 before each of these spins to make the push traceable. What
 * the free spins bring is not fixed by the test, so they are checked through relations between
 * their fields.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, decode } = require('./support/helpers');

/**
 * Totals built by repeated addition can differ in their last binary digits, so they are compared
 * with a tolerance.
 */
const close = (a, b) => Math.abs(a - b) < 1e-6;
/**
 * Rounds to four decimals, so 0.1 and 0.2 give 0.3 and not 0.30000000000000004. An empty list
 * gives 0.
 */
const sum = (list, f) => Math.round(list.reduce((s, x) => s + f(x), 0) * 10000) / 10000;

// The rules of Gallinor, Sorvique 777 and Ylvaneth: each title's bet form, lines and features.
describe('Gallinor, Sorvique 777 and Ylvaneth rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Fails with the backend's own message when the spin is refused, so the tests of refusals below
  // send their spin directly instead.
  async function spinOn(slug, board, request) {
    const { socket, init, reply, d, push } = await b.spinSlot(slug, player, board, request);
    assert.equal(reply.data.success, true, reply.data.message);
    socket.disconnect();
    return { init, d, push };
  }

  test('Gallinor: the bet is the total bet; a short cherry run pays with its specials, three eggs bring free spins', async () => {
    await b.setBalance(100);
    const cherry = await spinOn(
      'qv-gallinor',
      [
        ['Bar', 'Seven', 'Blank'],
        ['Cherry', 'Blank', 'Bar'],
        ['Blank', 'Bar', 'Seven'],
      ],
      { betAmount: 5, selectedLines: 0, betLevel: 0, lineBetAmt: 0 },
    );
    assert.equal(cherry.init.paylines.length, 5);
    // One cherry at the start of the middle line pays one line bet (5 / 5 lines).
    assert.deepEqual(
      cherry.d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount, w.specials]),
      [[0, 'Cherry', 1, 1, [{ row: 1, column: 0 }]]],
    );
    // The stake comes off first, 100 - 5 = 95, and the win of 1 is added to that.
    assert.deepEqual(cherry.push, { oldBalance: 95, newBalance: 96 });

    await b.setBalance(100);
    const bars = await spinOn(
      'qv-gallinor',
      [
        ['Bar', 'DoubleBar', 'TripleBar'],
        ['Blank', 'Seven', 'Blank'],
        ['Blank', 'Blank', 'Seven'],
      ],
      { betAmount: 1 },
    );
    // Three different bars on the top row, which is payline 1, count together as AnyBar. A run
    // over the full three reels lists no specials.
    assert.deepEqual(
      bars.d.winLines.map((w) => [w.payline, w.symbol, w.length, w.specials.length]),
      [[1, 'AnyBar', 3, 0]],
    );

    await b.setBalance(100);
    const eggs = await spinOn(
      'qv-gallinor',
      [
        ['Blank', 'Bar', 'Blank'],
        ['GoldenEgg', 'GoldenEgg', 'GoldenEgg'],
        ['Seven', 'Blank', 'Bar'],
      ],
      { betAmount: 1 },
    );
    const d = eggs.d;
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.freeSpins.length >= 10, true);
    assert.equal(d.win.scatterWin, 2);
    // cummulativeTotal is a running sum, so the last free spin holds the win of the whole feature.
    assert.ok(close(d.freeSpins.at(-1).win.cummulativeTotal, d.win.freeSpins));
    // A full run of three has no specials; a shorter one names as many cells as it is long, like
    // the single cherry above.
    for (const fs of d.freeSpins)
      for (const w of fs.winLines) assert.equal(w.specials.length, w.length === 3 ? 0 : w.length);
    // 99 is the 100 less the stake of 1; the total already contains the free spins.
    assert.ok(close(eggs.push.newBalance, 99 + d.win.total));
  });

  test('Sorvique 777: a coin value on the selected lines, wilds that multiply and pay anywhere, seven free spins with multipliers', async () => {
    await b.setBalance(100);
    const board = [
      ['Blue7', 'TripleSorvique3X', 'Blank'],
      ['Single7Sorvique', 'Single7Sorvique', 'TripleSorvique3X'],
      ['Triple7Sorvique', 'Triple7Sorvique', 'Triple7Sorvique'],
    ];
    // Three lines of 0.10: the bottom line (line 3) pays, the diagonal (line 4) is not played.
    const lines = await spinOn('qv-triple-sorvique-777', board, {
      betAmount: 0,
      selectedLines: 3,
      betLevel: 0,
      lineBetAmt: 0.1,
    });
    const d = lines.d;
    // An exact comparison: 3 * 0.1 is 0.30000000000000004 in floating point, so the stake has to
    // arrive rounded.
    assert.equal(d.totalBet, 0.3);
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.amount, w.wilds.length]),
      [
        [0, 'Single7Sorvique', 3, 1],
        [2, 'Triple7Sorvique', 4, 0],
      ],
    );
    // Two wilds on the board pay five coin values besides the lines.
    assert.equal(d.win.oww, 0.5);
    // 3 and 4 from the two lines plus 0.5 for the wilds.
    assert.equal(d.win.total, 7.5);
    assert.deepEqual(
      d.slotBoard.wilds.map((w) => [w.row, w.column]),
      [
        [0, 1],
        [1, 2],
      ],
    );
    // The three visible rows sit in the middle, with one more row above and one below.
    assert.equal(d.slotBoard.dummyBoard.length, 5);
    assert.deepEqual(d.slotBoard.dummyBoard.slice(1, 4), board);
    // 100 - 0.3 = 99.7, and 99.7 + 7.5 = 107.2.
    assert.deepEqual(lines.push, { oldBalance: 99.7, newBalance: 107.2 });

    await b.setBalance(100);
    const bonus = await spinOn(
      'qv-triple-sorvique-777',
      [
        ['Bonus', 'Blank', 'Blank'],
        ['Blank', 'Bonus', 'White7'],
        ['Blue7', 'Blank', 'Bonus'],
      ],
      { selectedLines: 5, lineBetAmt: 0.1 },
    );
    const f = bonus.d;
    // Each of the three reels shows a Bonus, yet the list names the second and third reel and
    // leaves out the first.
    assert.deepEqual(f.sparkleReels, [1, 2]);
    assert.equal(f.triggerFreeSpin, true);
    assert.equal(f.freeSpins.length, 7);
    for (const fs of f.freeSpins) {
      assert.ok(fs.multiplier >= 2 && fs.multiplier <= 7);
      assert.equal(fs.slotBoard.dummyBoard.length, 5);
      assert.ok(close(fs.win.total, sum(fs.winLines, (w) => w.amount) + fs.win.oww));
    }
    // Line wins and wild pays of the paid spin are added to the free spins' own totals, each of
    // which already includes its wild pays.
    assert.ok(close(f.win.total, f.win.lines + f.win.oww + sum(f.freeSpins, (fs) => fs.win.total)));
    // Five lines of 0.10 cost 0.5, which leaves 99.5 before the win.
    assert.ok(close(bonus.push.newBalance, 99.5 + f.win.total));

    const { socket } = await b.connectSlot('qv-triple-sorvique-777', player);
    // A refusal arrives as an ordinary encoded reply with success false, so it is decoded like a
    // result.
    const refused = decode(await emitAck(socket, 'spin', { selectedLines: 7, lineBetAmt: 0.1 })).data;
    assert.equal(refused.success, false);
    socket.disconnect();
  });

  test('Ylvaneth: level x coin x 10 on ten lines paying both ways; a star holds its reel for re-spins while new stars land', async () => {
    await b.setBalance(100);
    const ways = await spinOn(
      'qv-ylvaneth',
      [
        ['Orange', 'Blue', 'Purple', 'Purple', 'Purple'],
        ['Seven', 'Seven', 'Seven', 'Seven', 'Seven'],
        ['Bar', 'Bar', 'Bar', 'Green', 'Yellow'],
      ],
      { betLevel: 3, coinValue: 0.2 },
    );
    const d = ways.d;
    // Level 3 x coin 0.2 x 10 = 6.
    assert.equal(d.totalBet, 6);
    // The middle line pays once for five sevens, the top line from the right, the bottom one from the left.
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.direction, w.symbol, w.length, w.amount]),
      [
        [0, 'left', 'Seven', 5, 150],
        [1, 'right', 'Purple', 3, 3],
        [2, 'left', 'Bar', 3, 6],
      ],
    );
    // A run from the right lists its cells in the order it is read, from the last column inwards.
    assert.deepEqual(d.winLines[1].paths, [
      { row: 0, column: 4 },
      { row: 0, column: 3 },
      { row: 0, column: 2 },
    ]);
    assert.equal(d.triggerFreeSpin, false);
    // 100 - 6 = 94, and the lines add 150 + 3 + 6 = 159, which makes 253.
    assert.deepEqual(ways.push, { oldBalance: 94, newBalance: 253 });

    await b.setBalance(100);
    const stars = await spinOn(
      'qv-ylvaneth',
      [
        ['Orange', 'Blue', 'Green', 'Purple', 'Yellow'],
        ['Seven', 'Green', 'Star', 'Bar', 'Blue'],
        ['Bar', 'Orange', 'Yellow', 'Green', 'Purple'],
      ],
      { betLevel: 1, coinValue: 0.05 },
    );
    const s = stars.d;
    assert.equal(s.triggerFreeSpin, true);
    assert.deepEqual(
      s.slotBoard.wilds.map((w) => [w.row, w.column]),
      [[1, 2]],
    );
    assert.ok(s.freeSpins.length >= 1 && s.freeSpins.length <= 3);
    // The number of stars before the re-spin being looked at; the paid board above has one. It is
    // updated at the end of each pass, after the comparison. With star counts of 2, 3 and 3 the
    // first two re-spins bring something new, and the third does not, so it has to be the last.
    let held = 1;
    for (const [i, fs] of s.freeSpins.entries()) {
      // Every re-spin keeps the stars before it, each reel of them all stars.
      assert.deepEqual(fs.slotBoard.wilds[0], { row: 1, column: 2, multiples: 1 });
      for (const w of fs.slotBoard.wilds) for (const row of fs.slotBoard.board) assert.equal(row[w.column], 'Star');
      const more = fs.slotBoard.wilds.length > held;
      if (i < s.freeSpins.length - 1) assert.ok(more, 'a re-spin without a new star is the last');
      held = fs.slotBoard.wilds.length;
    }
    // The paid spin's lines are not part of the running total, so they are added to it here. The
    // stake below is 1 x 0.05 x 10 = 0.5.
    assert.ok(close(s.win.total, s.win.lines + s.freeSpins.at(-1).win.cummulativeTotal));
    assert.ok(close(stars.push.newBalance, 99.5 + s.win.total));

    const { socket } = await b.connectSlot('qv-ylvaneth', player);
    const refused = decode(await emitAck(socket, 'spin', { betLevel: 6, coinValue: 0.05 })).data;
    assert.equal(refused.success, false);
    socket.disconnect();
  });
});
