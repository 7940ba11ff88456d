'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

// Wendoria, Oskelvar and Kestrilon: their own symbols, Oskelvar's chosen lines and wild multiples, and Kestrilon's
// chosen free-spin series asked for one by one.
describe('Wendoria, Oskelvar and Kestrilon rules', () => {
  let b;
  let player;
  // One backend and one signed-in player serve every test here, so each test sets the balance
  // before it spins: what an earlier spin left behind would otherwise shift the expected sums.
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // This does not assert success, because the Oskelvar test also sends requests that must be
  // refused and reads the refusal from `reply`.
  async function spinOn(slug, board, request) {
    return b.spinSlot(slug, player, board, request);
  }

  // Puts `s` on the diagonal of the first three reels. The filler must hold five different
  // symbols: rotated like this, none of them stands on all of the first three reels, so no filler
  // symbol can make a run of three from the left.
  const scatters = (s, filler) => [
    [s, filler[0], filler[1], filler[2], filler[3]],
    [filler[4], s, filler[0], filler[1], filler[2]],
    [filler[3], filler[4], s, filler[0], filler[1]],
  ];

  test('Wendoria: five reels of twenty lines; three scatters bring free spins played with the spin', async () => {
    await b.setBalance(100);
    const { socket, init, d, push } = await spinOn(
      'wendoria',
      scatters('Scatter', ['Ten', 'Jack', 'Queen', 'King', 'Owl']),
      { betAmount: 1 },
    );
    assert.equal(init.paylines.length, 20);
    assert.ok(init.symbols.includes('Fox'));
    // The whole series is in the spin's own reply, so its length can be checked without a further
    // request.
    assert.ok(d.freeSpins.length >= 5 && d.freeSpins.length <= 15);
    assert.equal(d.triggerFreeSpin, true);
    // One push covers both stake and winnings: the old balance already has the stake of 1 taken
    // from 100, and the new one adds the total. The sum is rounded to cents because adding
    // fractions in floating point can leave a tiny remainder.
    assert.deepEqual(push, { oldBalance: 99, newBalance: Math.round((99 + d.win.total) * 100) / 100 });
    socket.disconnect();
  });

  test('Oskelvar: the bet is per line on the lines the spin selects', async () => {
    await b.setBalance(100);
    const board = [
      ['Seven', 'Seven', 'Seven', 'J', 'Q'],
      ['K', 'A', 'J', 'Q', 'K'],
      ['Q', 'K', 'A', 'J', 'Q'],
    ];
    // Seven lines at 0.5 each make a total bet of 3.5, which leaves 96.5 of the 100. The three
    // Sevens pay 5, ten times the 0.5 staked on the line and not a multiple of the 3.5.
    const seven = await spinOn('oskelvar', board, { betAmount: 0.5, selectedLines: 7 });
    assert.equal(seven.d.totalBet, 3.5);
    assert.equal(seven.push.oldBalance, 96.5);
    // The top row is line 2: with one line selected only the middle row plays.
    assert.deepEqual(
      seven.d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [[1, 'Seven', 3, 5]],
    );
    seven.socket.disconnect();
    // The same board with one line shows that the selection decides both cost and winnings: the
    // stake falls to 0.5 and the row of Sevens no longer counts.
    const one = await spinOn('oskelvar', board, { betAmount: 0.5, selectedLines: 1 });
    assert.equal(one.d.totalBet, 0.5);
    assert.deepEqual(one.d.winLines, []);
    assert.equal(one.d.triggerFreeSpin, false);
    one.socket.disconnect();
    // The number of lines has to be given and has to be in range: 21 is refused, while the next
    // test plays 20. No board is passed, as only the refusal is read.
    for (const request of [{ betAmount: 0.5 }, { betAmount: 0.5, selectedLines: 21 }]) {
      const refused = await spinOn('oskelvar', null, request);
      assert.equal(refused.reply.data.success, false);
      refused.socket.disconnect();
    }
  });

  test('Oskelvar: the wilds of free spins carry multiples, and a line pays by the largest of its wilds', async () => {
    await b.setBalance(1000);
    // At 1 per line over 20 lines the spin costs 20, so this test starts from a larger balance
    // than the others.
    const { socket, d } = await spinOn('oskelvar', scatters('Dravoss', ['J', 'Q', 'K', 'A', 'Seven']), {
      betAmount: 1,
      selectedLines: 20,
    });
    assert.ok(d.freeSpins.length >= 5);
    const wilds = d.freeSpins.flatMap((fs) => fs.slotBoard.wilds);
    // Needed before the next check, since `every` is true for an empty list and would pass without
    // a single wild.
    assert.ok(wilds.length > 0);
    assert.ok(wilds.every((w) => [2, 3, 4].includes(w.multiples)));
    for (const line of d.freeSpins.flatMap((fs) => fs.winLines)) {
      // The largest multiple counts, not the product or the sum: a line worth 1.50 with wilds of 2
      // and 4 pays 6, not 12 or 9. Starting from 1 means that a line without wilds must pay its
      // plain amount.
      const top = line.wilds.reduce((m, w) => Math.max(m, w.multiples), 1);
      assert.equal(line.amount, Math.round(line.beforeMultipliedAmt * top * 100) / 100);
    }
    socket.disconnect();
  });

  test('Kestrilon: scatters offer a choice; each choice is one paid series, a retrigger owes one more, and the acknowledgement ends the game', async () => {
    await b.setBalance(100);
    const filler = ['Ten', 'Jack', 'Queen', 'King', 'Egg'];
    const plain = [
      ['Ten', 'Jack', 'Queen', 'King', 'Egg'],
      ['Jack', 'Queen', 'King', 'Egg', 'Ten'],
      ['Queen', 'King', 'Egg', 'Ten', 'Jack'],
    ];
    // Here the spin only opens the choice: it reports the trigger but an empty series, and its
    // push settles the stake and the spin's own win alone.
    const { socket, d, push } = await spinOn('kestrilon', scatters('Sun', filler), { betAmount: 1 });
    assert.equal(d.triggerFreeSpin, true);
    assert.deepEqual(d.freeSpins, []);
    assert.equal(push.newBalance, Math.round((99 + d.win.total) * 100) / 100);

    // A round name the game does not know is refused without using up the choice, which is why the
    // valid request further down still succeeds.
    const unknown = decode(
      await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: 'all-of-them', win: d.win.total }),
    );
    assert.equal(unknown.data.success, false);

    // The second free spin of the eight retriggers; the rest are plain boards.
    for (let i = 0; i < 8; i++) await b.forceBoard('kestrilon', i === 1 ? scatters('Sun', filler) : plain);
    let balance = push.newBalance;
    // The listener is set before the request goes out, since the push could arrive before the
    // reply has been handled.
    const first = nextEvent(socket, 'user-balance');
    const a = decode(await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: '8-spins', win: d.win.total })).data;
    assert.equal(a.success, true);
    const series = a.spinDetails.spinResponses;
    assert.equal(series.length, 8);
    assert.deepEqual(
      series.map((s) => s.triggerFreeSpin),
      [false, true, false, false, false, false, false, false],
    );
    assert.equal(a.spinDetails.totalWin, Math.round(series.reduce((s, f) => s + f.win.total, 0) * 100) / 100);
    // The running total starts from zero with the first series and leaves out the win of the
    // triggering spin, so after the eighth spin it equals the series total.
    assert.equal(series[7].win.cummulativeTotal, a.spinDetails.totalWin);
    assert.deepEqual(await first, {
      oldBalance: balance,
      newBalance: Math.round((balance + a.spinDetails.totalWin) * 100) / 100,
    });
    // Awaiting the same promise again gives the push already received; it does not wait for
    // another.
    balance = (await first).newBalance;

    // This uses the one series owed by the retrigger. Its boards are not forced, so its wins and
    // any further retriggers are left to chance, and the checks below are worked out from the
    // reply.
    const nested = decode(
      await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: '12-spins', win: d.win.total }),
    ).data;
    assert.equal(nested.spinDetails.spinResponses.length, 12);
    // The running total goes on across the series of one game.
    const last = nested.spinDetails.spinResponses[11].win.cummulativeTotal;
    // For example, 3.20 from the first series and 4.50 from the second must show 7.70 on the last
    // spin.
    assert.equal(last, Math.round((a.spinDetails.totalWin + nested.spinDetails.totalWin) * 100) / 100);
    const owedNothing = decode(
      await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: '8-spins', win: d.win.total }),
    ).data;
    // A third series is granted exactly when one of the twelve spins happened to retrigger;
    // otherwise nothing is owed and the request must fail.
    assert.equal(owedNothing.success, !!nested.spinDetails.spinResponses.some((s) => s.triggerFreeSpin));

    const ack = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.equal((await ack).newBalance, await b.balanceOf());
    // The third series may have been granted and have retriggered in turn, yet after the
    // acknowledgement even a series still owed can no longer be asked for.
    const after = decode(await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: '8-spins', win: 0 })).data;
    assert.equal(after.success, false);
    socket.disconnect();
  });
});
