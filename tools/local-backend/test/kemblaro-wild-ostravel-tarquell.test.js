'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

// Kemblaro's lines both ways and its lit reels, Wild Ostravel's multiplied wilds and drum retriggers, Tarquell's
// line bet and retriggers; every free game decided whole with its trigger, its boards forced after the trigger's.
describe('Kemblaro, Wild Ostravel and Tarquell rules', () => {
  let b;
  let player;
  // All three games play on this one login. Each test sets the balance to 100 first, so earlier
  // wins and stakes do not matter.
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Queues the boards, plays one paid spin and returns its decoded details with the balance push
  // that came with it. The first board goes to the paid spin and the second to its first free
  // spin. The socket stays open, and the caller must disconnect it or hand the result to
  // acknowledged.
  async function spinOn(slug, boards, request) {
    const { socket } = await b.connectSlot(slug, player);
    // Each board is awaited before the next is sent, because their order decides which spin gets
    // which.
    for (const board of boards) assert.equal((await b.forceBoard(slug, board)).status, 200);
    const push = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'spin', request));
    assert.equal(reply.data.success, true, reply.data.message);
    return { socket, d: reply.data.spinDetails, push: await push };
  }

  // The free game's records agree with themselves: the spins its award and retriggers grant, a running total to the spin's total.
  function assertWhole(d, startTotal) {
    // Only the first free spin has a forced board, and later ones may add spins too, so the grants
    // are summed over all records. An award of 3 and one retrigger of 3 must give 6 records.
    const granted = d.freeSpinCount + d.freeSpins.reduce((s, fs) => s + fs.freeSpinCount, 0);
    assert.equal(d.freeSpins.length, granted);
    // The running total starts from what the triggering spin itself won, so the last record ends
    // at the total of the whole spin.
    let running = startTotal;
    for (const fs of d.freeSpins) {
      // Rounding to four decimals at each step keeps floating-point drift out of the exact
      // comparison.
      running = Math.round((running + fs.win.total) * 10000) / 10000;
      assert.equal(fs.win.cummulativeTotal, running);
    }
    assert.equal(d.freeSpins.at(-1).win.cummulativeTotal, d.win.total);
  }

  // The trigger's settlement holds the whole free game; the acknowledgement pushes that balance again.
  async function acknowledged({ socket, d, push }) {
    // The push differs by the win alone, so the stake is not part of this step.
    assert.equal(push.newBalance, Math.round((push.oldBalance + d.win.total) * 10000) / 10000);
    const settled = push.newBalance;
    const ack = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    // Old and new balance are equal: the acknowledgement repeats the settled balance and pays
    // nothing more.
    assert.deepEqual(await ack, { oldBalance: settled, newBalance: settled });
    socket.disconnect();
  }

  test('Kemblaro: a line pays from the side that pays more; crowns side by side light the reels after them; crowns in a free spin bring more', async () => {
    await b.setBalance(100);
    // Each inner array is a row, read from reel 0 to reel 4. The middle row ends in three
    // cherries, and both crowns stand on reel 1.
    const lines = await spinOn(
      'kemblaro',
      [
        [
          ['Lemon', 'Plum', 'Bell', 'Orange', 'Grapes'],
          ['Lemon', 'Crown', 'Cherry', 'Cherry', 'Cherry'],
          ['Bell', 'Crown', 'Plum', 'Grapes', 'Seven'],
        ],
      ],
      { betAmount: 0, selectedLines: 10, betLevel: 0, lineBetAmt: 0.1 },
    );
    // The stake comes from the lines, 10 of them at 0.1 each, and not from betAmount, which is 0.
    assert.equal(lines.d.totalBet, 1);
    const right = lines.d.winLines.find((w) => w.payline === 0);
    assert.deepEqual([right.direction, right.symbol, right.length, right.amount], ['right', 'Cherry', 3, 0.5]);
    assert.deepEqual(
      right.paths.map((p) => p.column),
      [4, 3, 2],
    );
    // The crowns on reel 1 light the reels after it, but two of them are too few for free spins.
    assert.deepEqual(lines.d.sparkleReels, [2, 3, 4]);
    // The key in the reply begins with a space, and without it the lookup would give undefined.
    assert.equal(lines.d[' targetedSparkleReel'], true);
    assert.equal(lines.d.triggerFreeSpin, false);
    lines.socket.disconnect();

    // Again two crowns, but on reels 0 and 2 with a gap between them, so no reel is lit.
    const apart = await spinOn(
      'kemblaro',
      [
        [
          ['Crown', 'Plum', 'Crown', 'Orange', 'Grapes'],
          ['Lemon', 'Bell', 'Cherry', 'Plum', 'Orange'],
          ['Bell', 'Orange', 'Plum', 'Grapes', 'Seven'],
        ],
      ],
      { selectedLines: 5, lineBetAmt: 0.1 },
    );
    assert.deepEqual(apart.d.sparkleReels, []);
    assert.equal(apart.d[' targetedSparkleReel'], false);
    apart.socket.disconnect();

    const crowns = [
      ['Crown', 'Plum', 'Crown', 'Orange', 'Crown'],
      ['Lemon', 'Bell', 'Cherry', 'Plum', 'Orange'],
      ['Bell', 'Orange', 'Plum', 'Grapes', 'Seven'],
    ];
    // The same board serves the paid spin and the first free spin. Its three crowns bring 3 free
    // spins the first time and 3 more the second.
    const f = await spinOn('kemblaro', [crowns, crowns], { selectedLines: 10, lineBetAmt: 0.1 });
    assert.equal(f.d.triggerFreeSpin, true);
    assert.equal(f.d.freeSpinCount, 3);
    assert.equal(f.d.freeSpins[0].triggerFreeSpin, true);
    assert.equal(f.d.freeSpins[0].freeSpinCount, 3);
    assert.equal(f.d.freeSpins[0].win.scatterWin, 2);
    // The trigger's own scatter and line wins are the starting point of the running total.
    assertWhole(f.d, f.d.win.scatterWin + f.d.win.lines);
    await acknowledged(f);
  });

  test('Wild Ostravel: the bet is the whole stake; free spins double or triple their wilds, and two drums add five', async () => {
    await b.setBalance(100);
    // Three drums, on reels 0, 2 and 3, start the free game.
    const drums = [
      ['Bonus', 'J', 'Bonus', 'A', 'K'],
      ['Fox', 'Nine', 'Fox', 'Bonus', 'Q'],
      ['Ten', 'Eagle', 'K', 'Q', 'J'],
    ];
    // Two drums are enough to add spins inside the free game. The wild between two foxes in the
    // top row lets the multiplier be checked.
    const wild = [
      ['Fox', 'Wild', 'Fox', 'A', 'K'],
      ['Bonus', 'Nine', 'Ten', 'Bonus', 'Q'],
      ['Ten', 'Eagle', 'K', 'Q', 'J'],
    ];
    // This game reads betAmount as the whole stake, so the line fields can all be 0.
    const f = await spinOn('wild-ostravel', [drums, wild], {
      betAmount: 1,
      selectedLines: 0,
      betLevel: 0,
      lineBetAmt: 0,
    });
    assert.equal(f.d.totalBet, 1);
    assert.equal(f.d.freeSpinCount, 5);
    assert.equal(f.d.win.bonusSymbolWins, f.d.win.scatterWin);
    const first = f.d.freeSpins[0];
    // The multiplier is not forced, so the test accepts 2 or 3 and works out the expected win from
    // the one it got.
    assert.ok([2, 3].includes(first.wildMultiplier));
    assert.ok(f.d.freeSpins.every((fs) => [2, 3].includes(fs.wildMultiplier)));
    // Three foxes on the second line (top row), the wild among them: 15 line bets of 0.04, times the multiplier.
    const fox = first.winLines.find((w) => w.payline === 1);
    // Doubled, the win is 60 × 2 / 100 = 1.2, and tripled it is 1.8. Dividing last matters: 0.6 *
    // 3 in floating point is not exactly 1.8 and would fail the strict comparison.
    assert.deepEqual(
      [fox.symbol, fox.length, fox.usedWild, fox.amount],
      ['Fox', 3, true, (60 * first.wildMultiplier) / 100],
    );
    assert.equal(first.additionalSpinTrigger, true);
    assert.equal(first.freeSpinCount, 5);
    assertWhole(f.d, f.d.win.scatterWin + f.d.win.lines);
    await acknowledged(f);
  });

  test('Tarquell: a line bet on the lines chosen; three scatters bring ten, and a free spin with three adds ten more', async () => {
    await b.setBalance(100);
    const scatters = [
      ['Scatter', 'Boat', 'Scatter', 'Helmet', 'Vase'],
      ['Vase', 'Vase', 'Vase', 'Scatter', 'Boat'],
      ['Wreath', 'Helmet', 'Boat', 'Vase', 'Harp'],
    ];
    const f = await spinOn('tarquell', [scatters, scatters], {
      betAmount: 0,
      selectedLines: 10,
      betLevel: 0,
      lineBetAmt: 0.05,
    });
    // 10 lines at 0.05 each make a stake of 0.5.
    assert.equal(f.d.totalBet, 0.5);
    assert.equal(f.d.freeSpinCount, 10);
    assert.equal(f.d.freeSpins[0].additionalSpinTrigger, true);
    assert.equal(f.d.freeSpins[0].freeSpinCount, 10);
    // The award of 10 and the forced retrigger of 10 give at least 20. The boards after that are
    // not forced and may add more.
    assert.ok(f.d.freeSpins.length >= 20);
    assertWhole(f.d, f.d.win.scatterWin + f.d.win.lines);
    await acknowledged(f);

    // A refusal comes back as an ordinary encoded reply with success false. The spin is sent
    // directly because spinOn asserts success.
    const refused = decode(
      await emitAck((await b.connectSlot('tarquell', player)).socket, 'spin', { selectedLines: 7, lineBetAmt: 0.05 }),
    );
    assert.equal(refused.data.success, false);
  });
});
