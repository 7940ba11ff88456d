'use strict';
/**
 * Forces known boards on two slots and checks the spin details and the balance push that come
 * back, then compares the pictures composed for both games. The slot tests share one backend and
 * one logged-in player, so each sets the balance before it spins. Where symbols beyond the forced
 * board decide the outcome, the tests check sums and lower bounds instead of fixed amounts.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');

// Zubrelin's cascades (paying cells removed, survivors dropped, new symbols falling in) and its free spins;
// Pimbrosk's lines that pay from either side.
describe('Zubrelin and Pimbrosk rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Returns what the spin helper gives except the socket, which is disconnected here so that no
  // test has to close it.
  async function spinOn(slug, board, request) {
    const { socket, ...spun } = await b.spinSlot(slug, player, board, request);
    socket.disconnect();
    return spun;
  }

  // A missing list becomes an empty one, so a board without paying cells compares equal to []
  // whether or not the field is present.
  const cells = (list) => (list || []).map((c) => [c.row, c.column]);

  // The middle row pays three Kings on line 0; the row above the board is what falls in first.
  const ONE_STEP = [
    ['Ace', 'Comet', 'Jack', 'Nine', 'Nine'],
    ['Nine', 'Jack', 'Ten', 'Queen', 'Comet'],
    ['King', 'King', 'King', 'Satellite', 'Ace'],
    ['Ten', 'Queen', 'Nine', 'Jack', 'Rocket'],
  ];

  test('Zubrelin: the paying cells go, the cells above drop into their place and the stack falls in on top', async () => {
    await b.setBalance(100);
    const { init, d, push } = await spinOn('zubrelin', ONE_STEP, { betAmount: 0.04 });
    assert.equal(init.paylines.length, 25);
    // The bet amount is per line: 0.04 on 25 lines is a total of 1.
    assert.equal(d.totalBet, 1);
    // The last three rows of a forced board are the visible ones; rows before them wait above and
    // fall in later.
    assert.deepEqual(d.slotBoard.board, ONE_STEP.slice(1));
    assert.deepEqual(cells(d.slotBoard.cascadedPosition), [
      [1, 0],
      [1, 1],
      [1, 2],
    ]);
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [[0, 'King', 3, 1]],
    );
    assert.equal(d.cascadeSpins.length, 1);
    const step = d.cascadeSpins[0];
    // On the first reel the King in the middle goes, Nine drops into its place and the stacked Ace
    // lands on top, giving Ace, Nine, Ten. The last two reels lost nothing, so their stacked Nines
    // stay out.
    assert.deepEqual(step.slotBoard.board, [
      ['Ace', 'Comet', 'Jack', 'Queen', 'Comet'],
      ['Nine', 'Jack', 'Ten', 'Satellite', 'Ace'],
      ['Ten', 'Queen', 'Nine', 'Jack', 'Rocket'],
    ]);
    // A chain ends with a step that pays nothing; its own lines are 0 while the running total
    // still carries the 1 won before it.
    assert.deepEqual(
      [cells(step.slotBoard.cascadedPosition), step.winLines, step.win.lines, step.win.cummulativeTotal],
      [[], [], 0, 1],
    );
    assert.deepEqual([d.win.lines, d.win.cummulativeTotal, d.win.total, d.triggerFreeSpin], [1, 1, 1, false]);
    // The old balance in the push is taken after the stake: 100 less 1 is 99, and the win of 1
    // brings it back to 100.
    assert.deepEqual(push, { oldBalance: 99, newBalance: 100 });
  });

  test('Zubrelin: a chain of four steps or more brings free spins, each a chain of its own, all paid with the spin', async () => {
    await b.setBalance(1000);
    // Three reels of Kings with three more boards of Kings stacked above them: every line pays in four steps running.
    const kings = ['King', 'King', 'King', 'Nine', 'Ace'];
    // Twelve rows make the visible board and three refills. Each win clears all nine Kings on the
    // first three reels, and the next three rows replace them.
    const board = [...Array.from({ length: 9 }, () => kings), kings, ['King', 'King', 'King', 'Ten', 'Jack'], kings];
    const { d, push } = await spinOn('zubrelin', board, { betAmount: 0.04 });
    // The first board and three steps pay from the Kings, and one more step must follow. That
    // step's symbols on the first three reels are not forced, so the chain may run longer.
    assert.ok(d.cascadeSpins.length >= 4);
    // A step's running total leaves out its own win: the first step shows the 25 of the opening
    // board although it pays 25 itself, and the fourth shows 4 times 25.
    assert.deepEqual(
      d.cascadeSpins.slice(0, 4).map((s) => s.win.cummulativeTotal),
      [25, 50, 75, 100],
    );
    assert.equal(d.win.cummulativeTotal, 25);
    const last = d.cascadeSpins.at(-1);
    assert.deepEqual([last.winLines, cells(last.slotBoard.cascadedPosition)], [[], []]);
    // For the opening spin, win.lines is the whole chain, while its cummulativeTotal above is the
    // first board alone.
    assert.equal(d.win.lines, last.win.cummulativeTotal);
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.freeSpins.length, 8);
    let running = 0;
    for (const fs of d.freeSpins) {
      // Each step's win.lines holds only that step's win, so adding the steps to the first board's
      // lines counts nothing twice.
      const chainWin =
        fs.winLines.reduce((s, w) => s + w.amount, 0) + fs.cascadeSpins.reduce((s, c) => s + c.win.lines, 0);
      assert.ok(Math.abs(fs.win.lines - chainWin) < 1e-6);
      running += fs.win.total;
      assert.ok(Math.abs(fs.win.cummulativeTotal - running) < 1e-6);
      assert.equal(fs.cascadeSpins.length > 0, cells(fs.slotBoard.cascadedPosition).length > 0);
    }
    // What the total holds beyond the chain is exactly the free spins' sum.
    assert.ok(Math.abs(d.win.total - d.win.lines - running) < 1e-6);
    assert.ok(Math.abs(push.newBalance - (999 + d.win.total)) < 1e-6);
  });

  test('Zubrelin: three saucers bring free spins without a chain; boards of the wrong shape are refused', async () => {
    await b.setBalance(1000);
    const saucers = [
      ['Ufo', 'Jack', 'Ten', 'Queen', 'Comet'],
      ['Ace', 'Ufo', 'Jack', 'Satellite', 'Ace'],
      ['Ten', 'Queen', 'Ufo', 'Jack', 'Rocket'],
    ];
    const { d } = await spinOn('zubrelin', saucers, { betAmount: 0.04 });
    assert.deepEqual([d.cascadeSpins.length, d.winLines.length, d.win.lines], [0, 0, 0]);
    assert.equal(d.freeSpins.length, 8);
    assert.equal((await b.forceBoard('zubrelin', saucers.slice(1))).status, 422);
    // The row count is not the cause of this refusal, since ONE_STEP also has four rows.
    assert.equal((await b.forceBoard('zubrelin', [['Ufo', 'Cow', 'Ten', 'Queen', 'Comet'], ...saucers])).status, 422);
    // Twelve rows are accepted in the chain test, but forty are too many.
    assert.equal(
      (
        await b.forceBoard(
          'zubrelin',
          Array.from({ length: 40 }, () => saucers[0]),
        )
      ).status,
      422,
    );
  });

  test('Pimbrosk: a run from the last reel pays "right", one from the first "left", a full line once; the stake is the line bet on twenty lines', async () => {
    await b.setBalance(100);
    const board = [
      ['Juice', 'Snorkel', 'Yatch', 'Yatch', 'Yatch'],
      ['Unicorn', 'Unicorn', 'Unicorn', 'Watergun', 'Juice'],
      ['Swimwear', 'Swimwear', 'Swimwear', 'Swimwear', 'Swimwear'],
    ];
    const { init, d, push } = await spinOn('pimbrosk', board, { betAmount: 0.5 });
    assert.equal(init.paylines.length, 20);
    // 0.5 on each of 20 lines is 10, which is why the balance check below starts from 90.
    assert.equal(d.totalBet, 10);
    const won = d.winLines.map((w) => [w.payline, w.symbol, w.length, w.direction, cells(w.paths)]);
    assert.deepEqual(
      won.filter((w) => w[0] <= 2),
      [
        [
          0,
          'Unicorn',
          3,
          'left',
          [
            [1, 0],
            [1, 1],
            [1, 2],
          ],
        ],
        [
          1,
          'Yatch',
          3,
          'right',
          [
            [0, 4],
            [0, 3],
            [0, 2],
          ],
        ],
        [
          2,
          'Swimwear',
          5,
          'left',
          [
            [2, 0],
            [2, 1],
            [2, 2],
            [2, 3],
            [2, 4],
          ],
        ],
      ],
    );
    assert.ok(Math.abs(d.win.lines - d.winLines.reduce((s, w) => s + w.amount, 0)) < 1e-6);
    assert.ok(Math.abs(push.newBalance - (90 + d.win.total)) < 1e-6);
  });

  test('Pimbrosk: three islands bring five free spins whose right-hand wins count in their running total', async () => {
    await b.setBalance(1000);
    const board = [
      ['Bonus', 'Juice', 'Snorkel', 'Yatch', 'Swimwear'],
      ['Unicorn', 'Bonus', 'Watergun', 'Juice', 'Snorkel'],
      ['Swimwear', 'Yatch', 'Bonus', 'Juice', 'Watergun'],
    ];
    const { d } = await spinOn('pimbrosk', board, { betAmount: 0.1 });
    assert.ok(d.freeSpins.length >= 5);
    let running = 0;
    for (const fs of d.freeSpins) {
      assert.ok(Math.abs(fs.win.lines - fs.winLines.reduce((s, w) => s + w.amount, 0)) < 1e-6);
      running += fs.win.total;
      assert.ok(Math.abs(fs.win.cummulativeTotal - running) < 1e-6);
      assert.ok(fs.winLines.every((w) => w.direction === 'left' || w.direction === 'right'));
    }
    // Scatter pay is a part of its own, so it is taken off along with the line wins before
    // comparing with the free spins.
    assert.ok(Math.abs(d.win.total - d.win.lines - d.win.scatterWin - running) < 1e-6);
  });
});

// Their looks come from the content build's one composer: the free game's backdrop and frame in the bonus palette.
test('Zubrelin and Pimbrosk compose their look and their free game look from their tables', () => {
  // Being outside the describe block, this test does not use the backend started by its hooks.
  const path = require('node:path');
  const { loadPictureTables, composedPicturesOf } = require('../src/content/art/pictures');
  const { tables } = loadPictureTables(path.join(__dirname, '..', 'data'));
  for (const rules of ['zubrelin', 'pimbrosk']) {
    const composed = composedPicturesOf(/** @type {any} */ (tables.get(rules)));
    assert.deepEqual(
      composed.map((c) => c.name),
      ['TitleBackdrop', 'ReelFrame', 'Logo', 'TitleBackdropBonus', 'ReelFrameBonus'],
      rules,
    );
    // Picking by position relies on the name order asserted just above; the gap skips the logo,
    // which has no bonus counterpart.
    const [backdrop, frame, , bonusBackdrop, bonusFrame] = composed.map((c) => c.svg());
    assert.notEqual(backdrop, bonusBackdrop, `${rules}: the free game's backdrop is its own`);
    assert.notEqual(frame, bonusFrame, `${rules}: the free game's frame is its own`);
  }
});
