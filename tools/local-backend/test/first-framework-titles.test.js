'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, nextEvent } = require('./support/helpers');

// The rules of the first-framework titles beyond Pandrevi: each title's own symbols, lines and feature fields.
describe('First-framework title rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Success is asserted here once, so the tests can read `d`, `init` and `push` directly.
  async function spinOn(slug, board, bet) {
    const spun = await b.spinSlot(slug, player, board, { betAmount: bet });
    assert.equal(spun.reply.data.success, true);
    return spun;
  }

  // The spin settles its feature's whole win at once; the one acknowledgement pushes the same balance again.
  async function settledThenAcknowledged(feature, afterStake) {
    const settled = afterStake + feature.d.win.total;
    assert.deepEqual(feature.push, { oldBalance: afterStake, newBalance: settled });
    const ack = nextEvent(feature.socket, 'user-balance');
    feature.socket.emit('free-spin-ack', { ack: true });
    assert.deepEqual(await ack, { oldBalance: settled, newBalance: settled });
    feature.socket.disconnect();
  }

  test('Ostravel 777: three reels of five lines; a mixed line of bars pays as any bar, and three coin bags bring free spins', async () => {
    await b.setBalance(100);
    // The middle row, payline 0, holds three different bars. None makes a line of its own, so the
    // win is reported as 'AnyBar', a name that appears only in win lines and not in the symbol
    // list checked below.
    const { socket, init, d } = await spinOn(
      'ostravel-777',
      [
        ['A', 'K', 'Q'],
        ['TripleBar', 'Bar', 'DoubleBar'],
        ['J', '10', 'Bull'],
      ],
      1,
    );
    assert.equal(init.paylines.length, 5);
    assert.ok(init.paylines.every((p) => p.length === 3));
    // `deepEqual` compares the order too, so moving a symbol within the list fails here as well.
    assert.deepEqual(init.symbols, ['CoinBag', 'TripleBar', 'DoubleBar', 'Bar', 'Bull', 'A', 'K', 'Q', 'J', '10']);
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [[0, 'AnyBar', 3, 1]],
    );
    assert.deepEqual(d.freeSpins, []);
    socket.disconnect();

    const feature = await spinOn(
      'ostravel-777',
      [
        ['CoinBag', 'K', 'Q'],
        ['A', 'CoinBag', 'J'],
        ['J', '10', 'CoinBag'],
      ],
      1,
    );
    // Positions count from zero, and each of the three bags is listed once, row by row.
    assert.deepEqual(feature.d.slotBoard.scatters, [
      { row: 0, column: 0 },
      { row: 1, column: 1 },
      { row: 2, column: 2 },
    ]);
    // The diagonal also pays three coin bags on line 3.
    assert.deepEqual(
      feature.d.winLines.map((w) => [w.payline, w.symbol]),
      [[3, 'CoinBag']],
    );
    assert.ok(feature.d.freeSpins.length >= 8);
    // The feature keeps the three-reel layout: every row of every free-spin board still has three
    // cells.
    assert.ok(feature.d.freeSpins.every((fs) => fs.slotBoard.board.every((r) => r.length === 3)));
    await settledThenAcknowledged(feature, 99);
  });

  test('Melkovar: three reels of five lines with a substituting wild; three scatters bring free spins with their running totals', async () => {
    await b.setBalance(100);
    // The centre cell lies on the middle row and on both diagonals. Seven, Wild, Seven and Cherry,
    // Wild, Cherry win, while the rising diagonal reads Lemon, Wild, Bell and pays nothing, since
    // the wild can stand for only one symbol on a line.
    const { socket, d } = await spinOn(
      'melkovar',
      [
        ['Cherry', 'Lemon', 'Bell'],
        ['Seven', 'Wild', 'Seven'],
        ['Lemon', 'Bell', 'Cherry'],
      ],
      1,
    );
    // The wild stands in on the middle line and on the diagonal of cherries.
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.length, w.usedWild]),
      [
        [0, 'Seven', 3, true],
        [3, 'Cherry', 3, true],
      ],
    );
    socket.disconnect();
    await b.setBalance(100);
    const feature = await spinOn(
      'melkovar',
      [
        ['Scatter', 'Lemon', 'Bell'],
        ['Peach', 'Scatter', 'Grapes'],
        ['Lemon', 'Bell', 'Scatter'],
      ],
      1,
    );
    assert.ok(feature.d.freeSpins.length >= 6);
    // The total starts at zero, so it counts the free spins alone and not the triggering spin's
    // win. It is rounded at each step to keep floating-point remainders from building up, and the
    // small tolerance absorbs what is left in the reported value.
    let running = 0;
    for (const fs of feature.d.freeSpins) {
      running = Math.round((running + fs.win.total) * 100) / 100;
      assert.ok(Math.abs(fs.win.cummulativeTotal - running) < 1e-6);
    }
    assert.deepEqual(feature.push, { oldBalance: 99, newBalance: 99 + feature.d.win.total });
    feature.socket.disconnect();
  });

  test('Tessomir: the bet is per line of fifty; three scatters bring a pick list whose running total the spin pays times the total bet', async () => {
    await b.setBalance(100);
    const { socket, init, d, push } = await spinOn(
      'tessomir',
      [
        ['Scatter', 'K', 'Q', 'J', 'A'],
        ['Bird', 'Scatter', 'Zebra', 'Lion', 'Rhino'],
        ['Q', 'J', 'Scatter', 'Elephant', 'Girl'],
      ],
      0.05,
    );
    assert.equal(init.paylines.length, 50);
    // A bet of 0.05 on each of 50 lines makes 2.5, which is why the push below starts from 97.5.
    assert.equal(d.totalBet, 2.5);
    assert.ok(d.bonusGame.length >= 10);
    let running = 0;
    for (const e of d.bonusGame) {
      // Each entry must carry the sum of all pays up to and including itself. `running` is kept
      // after the loop, because the final sum sets the bonus.
      running += e.Pay;
      assert.equal(e.CummulativeTotal, running);
      // The names are matched exactly as the reply spells them, 'girrafe' included, so a corrected
      // spelling on one side alone breaks the match.
      assert.ok(['ostrich', 'girrafe', 'rhino', 'elephant', 'lion', 'cameraadd', 'camerasub'].includes(e.Animal));
    }
    // Stage two only follows a running total above 50 at the tenth pick.
    assert.equal(d.bonusGame.length > 10, d.bonusGame[9].CummulativeTotal > 50);
    // The picks are worth multiples of the total bet, not of the line bet: a final sum of 40 gives
    // 2.5 × 40 = 100.
    assert.equal(d.win.bonus, Math.round(2.5 * running * 100) / 100);
    assert.deepEqual(push, { oldBalance: 97.5, newBalance: Math.round((97.5 + d.win.total) * 100) / 100 });
    assert.deepEqual(d.freeSpins, []);
    const ack = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    // The bonus is already in the spin's push, so the acknowledgement repeats that balance and
    // adds nothing.
    assert.equal((await ack).newBalance, push.newBalance);
    socket.disconnect();
  });

  test('Quivmere: three scatters bring free spins on which the chosen symbol covers every reel it lands on', async () => {
    await b.setBalance(100);
    const { socket, init, d } = await spinOn(
      'quivmere-fortune',
      [
        ['Quivmere', 'K', 'Q', 'J', 'A'],
        ['Genie', 'Quivmere', 'Sultan', 'Sickel', '10'],
        ['Q', 'J', 'Quivmere', 'MagicCarpet', 'K'],
      ],
      0.2,
    );
    assert.equal(init.paylines.length, 10);
    // Ten lines at 0.2 each make the total bet of 2.
    assert.equal(d.totalBet, 2);
    assert.ok(d.freeSpins.length >= 10);
    // The chosen symbol comes from the title's own list but can never be 'Quivmere', the symbol
    // that triggers the feature.
    assert.ok(init.symbols.includes(d.shuffledSymbol) && d.shuffledSymbol !== 'Quivmere');
    // Each free spin reports its board before and after the symbol spreads, and they are compared
    // reel by reel. If the chosen symbol is K and it lands only in the bottom row of the last
    // reel, all three cells of that reel become K, and the other four reels must stay as they
    // were.
    for (const fs of d.freeSpins) {
      const before = fs.slotBoard.originalBoard.board;
      const after = fs.slotBoard.board;
      for (let reel = 0; reel < 5; reel++) {
        const holds = before.some((row) => row[reel] === d.shuffledSymbol);
        assert.ok(after.every((row, r) => row[reel] === (holds ? d.shuffledSymbol : before[r][reel])));
      }
    }
    socket.disconnect();
  });

  test('Pesquanel: five reels of twenty lines with its pots in the bet table; three anchors bring free spins acknowledged once', async () => {
    await b.setBalance(100);
    const feature = await spinOn(
      'pesquanel',
      [
        ['Scatter', 'Jack', 'Queen', 'King', 'Ace'],
        ['Shell', 'Scatter', 'Octopus', 'Fish', 'Ten'],
        ['Jack', 'Queen', 'Scatter', 'Ace', 'Shell'],
      ],
      1,
    );
    assert.equal(feature.init.paylines.length, 20);
    // The comparison is exact, so a pot that is added, renamed or given another value fails here.
    assert.deepEqual(feature.init.betAmounts.JackpotTier, { GRAND: 2500, MAJOR: 750, MINOR: 150, MINI: 25 });
    assert.ok(feature.d.freeSpins.length >= 8);
    await settledThenAcknowledged(feature, 99);
  });

  test('Ardelune: three scatters bring five pick values paid with the spin; three wilds bring free spins and no pick', async () => {
    await b.setBalance(100);
    const pick = await spinOn(
      'ardelune',
      [
        ['Scatter', 'Lemon', 'Orange', 'Plum', 'Grapes'],
        ['Melon', 'Scatter', 'Seven', 'Lemon', 'Cherry'],
        ['Plum', 'Grapes', 'Scatter', 'Melon', 'Bell'],
      ],
      1,
    );
    assert.equal(pick.d.isBonus, true);
    assert.equal(pick.d.selectiveBonuses.length, 5);
    // Five values from this set add up to between 2.5 and 50. At a bet of 1 that sum is itself the
    // bonus checked on the next line.
    assert.ok(pick.d.selectiveBonuses.every((v) => [0.5, 1, 2, 3, 5, 10].includes(v)));
    assert.equal(pick.d.win.bonus, Math.round(pick.d.selectiveBonuses.reduce((s, v) => s + v, 0) * 100) / 100);
    assert.deepEqual(pick.d.freeSpins, []);
    // The helper expects the full win, bonus included, in the first push, so the pick values are
    // paid before the player acknowledges anything.
    await settledThenAcknowledged(pick, 99);

    await b.setBalance(100);
    // This board holds three scatters as well as three wilds. It therefore also settles which
    // feature goes first: the wilds bring free spins, and the scatters, which alone would bring
    // the pick, bring none here.
    const free = await spinOn(
      'ardelune',
      [
        ['Wild', 'Lemon', 'Orange', 'Plum', 'Scatter'],
        ['Melon', 'Scatter', 'Wild', 'Lemon', 'Cherry'],
        ['Plum', 'Grapes', 'Scatter', 'Melon', 'Wild'],
      ],
      1,
    );
    // Only row and column are compared, so other fields on a wild do not matter to this check.
    assert.deepEqual(
      free.d.slotBoard.wilds.map((w) => [w.row, w.column]),
      [
        [0, 0],
        [1, 2],
        [2, 4],
      ],
    );
    assert.ok(free.d.freeSpins.length >= 8);
    assert.equal(free.d.isBonus, false);
    assert.deepEqual(free.d.selectiveBonuses, []);
    await settledThenAcknowledged(free, 99);
  });
});
