'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

/**
 * Sums of fractional stakes and multipliers are floating-point, so exact equality could fail on
 * the last digits.
 */
const near = (a, b) => Math.abs(a - b) < 1e-6;

// Bremmoth's re-spin, ball pick and pick-me bonus beside its free spins; Krendaly's blanks, places between rows and
// bet per selected line.
describe('Bremmoth and Krendaly rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Rows from top to bottom, one column per reel. The first two reels share no symbol, so no line
  // starts with a pair and a test gets just the feature it adds.
  const PLAIN = [
    ['Ten', 'Jack', 'Queen', 'King', 'Ace'],
    ['Deer', 'Wolf', 'Ten', 'Jack', 'Queen'],
    ['King', 'Ace', 'Deer', 'Wolf', 'Ten'],
  ];
  // Puts the symbol on reels 1, 3 and 5, one per row: cells (0,0), (1,2) and (2,4). The rows are
  // built anew, so PLAIN stays as it is for the other tests.
  const withThree = (symbol) => PLAIN.map((row, r) => row.map((s, c) => (c === r * 2 ? symbol : s)));

  // Plays one successful spin and returns its details with the balance before it and the balance
  // push after it. A null board leaves the result random. The socket is returned open, and the
  // caller has to disconnect it.
  async function spin(slug, board, request) {
    const { socket } = await b.connectSlot(slug, player);
    if (board) {
      const forced = await b.forceBoard(slug, board);
      assert.equal(forced.status, 200, JSON.stringify(forced.body));
    }
    const before = await b.balanceOf();
    // Listening starts before the spin is sent, since the push may arrive ahead of the
    // acknowledgement and would then be missed.
    const pushed = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'spin', request));
    assert.equal(reply.data.success, true, reply.data.message);
    return { socket, d: reply.data.spinDetails, before, pushed: await pushed };
  }

  test('Bremmoth: the ball pick is a list of multipliers paying the stake times their sum, acknowledged once', async () => {
    await b.setBalance(100);
    const { socket, d, before, pushed } = await spin('bremmoth', withThree('Esmivane'), { betAmount: 2 });
    assert.equal(d.isBallPickBonus, true);
    assert.equal(d.isMorvessaBonus, false);
    assert.ok(d.selectiveBonuses.length >= 2 && d.selectiveBonuses.length <= 5);
    assert.ok(d.selectiveBonuses.every((m) => [1, 1.5, 2, 2.5, 3, 5].includes(m)));
    // With a stake of 2, picks of 1.5 and 3 would pay 2 x 4.5 = 9.
    assert.ok(near(d.win.bonus, 2 * d.selectiveBonuses.reduce((s, m) => s + m, 0)));
    assert.ok(near(d.win.total, d.win.lines + d.win.scatterWin + d.win.bonus));
    // The push after the spin already contains the bonus. That is why the acknowledgement below
    // has to report the same old and new balance: a difference would mean a second payment.
    assert.ok(near(pushed.newBalance, before - 2 + d.win.total));
    assert.deepEqual(d.slotBoard.initialBoard, d.slotBoard.board);
    assert.equal(d.triggerReSpin, false);
    const acked = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.deepEqual(await acked, { oldBalance: pushed.newBalance, newBalance: pushed.newBalance });
    socket.disconnect();
  });

  test('Bremmoth: the pick-me bonus is one multiplier; free spins win over both bonuses', async () => {
    await b.setBalance(100);
    const pick = await spin('bremmoth', withThree('Morvessa'), { betAmount: 1 });
    assert.equal(pick.d.isMorvessaBonus, true);
    assert.equal(pick.d.selectiveBonuses.length, 1);
    // The stake is 1, so the bonus equals the single multiplier.
    assert.ok(near(pick.d.win.bonus, pick.d.selectiveBonuses[0]));
    pick.socket.disconnect();

    // Three Snowflakes on the diagonal with four Esmivane and four Morvessa around them: enough
    // symbols for all three features at once, so the board shows which one takes precedence.
    const all = [
      ['Snowflake', 'Esmivane', 'Morvessa', 'Esmivane', 'Morvessa'],
      ['Esmivane', 'Snowflake', 'Morvessa', 'Ten', 'Jack'],
      ['Morvessa', 'Esmivane', 'Snowflake', 'King', 'Ace'],
    ];
    const free = await spin('bremmoth', all, { betAmount: 1 });
    assert.ok(free.d.freeSpins.length >= 8);
    assert.equal(free.d.isBallPickBonus, false);
    assert.equal(free.d.isMorvessaBonus, false);
    assert.deepEqual(free.d.selectiveBonuses, []);
    assert.equal(free.d.win.bonus, 0);
    free.socket.disconnect();
  });

  test('Bremmoth: a forced re-spin lands on the first board and is judged on the board after it', async () => {
    await b.setBalance(100);
    // The middle row lands on Deer, Deer, Ten; the re-spun third reel brings a third Deer to the middle line.
    const landing = PLAIN.map((row) => row.slice());
    landing[1][1] = 'Deer';
    const after = landing.map((row) => row.slice());
    after[1][2] = 'Deer';
    // Six rows are forced in one go: the first three are the landing, the last three the board
    // after the re-spin.
    const { socket, d, before } = await spin('bremmoth', [...landing, ...after], { betAmount: 1 });
    assert.equal(d.triggerReSpin, true);
    // Reels are numbered from 1 here, so column index 2 is reel 3.
    assert.equal(d.respinnedReel, 3);
    // In a re-spin, `board` holds the landing and `initialBoard` the board the wins are judged on.
    // Without one the two are equal, as the ball pick test checks.
    assert.deepEqual(d.slotBoard.board, landing);
    assert.deepEqual(d.slotBoard.initialBoard, after);
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount]),
      [
        [0, 'Deer', 3, 0.75],
        [16, 'Deer', 3, 0.75],
      ],
    );
    assert.ok(near(await b.balanceOf(), before - 1 + d.win.total));
    socket.disconnect();

    // A forced pair of boards must differ in exactly one reel.
    for (const bad of [
      [...PLAIN, ...PLAIN],
      [...PLAIN, ...withThree('Esmivane')],
    ]) {
      const r = await b.forceBoard('bremmoth', bad);
      assert.equal(r.status, 422);
      assert.match(r.body.message, /differ from the first in one reel/);
    }
  });

  test('Krendaly: the bet is per selected line; every place at the stop is named, blanks between the rows of a forced board', async () => {
    await b.setBalance(100);
    const board = [
      ['Seven', 'Krendaly', 'Seven'],
      ['Blank', 'Cherry', 'Bell'],
      ['Lemon', 'Blank', 'Melon'],
    ];
    const { socket, d, before } = await spin('krendaly', board, { betAmount: 0.5, selectedLines: 4 });
    // 0.5 on each of 4 lines makes 2, and that total is what leaves the balance.
    assert.equal(d.totalBet, 2);
    assert.deepEqual(d.slotBoard.board, board);
    assert.deepEqual(d.slotBoard.dummyBoard, [
      board[0],
      ['Blank', 'Blank', 'Blank'],
      board[1],
      ['Blank', 'Blank', 'Blank'],
      board[2],
    ]);
    // The top row is line 2 of the four played; the wild it stood on is named by its board cell.
    assert.deepEqual(
      d.winLines.map((w) => [w.payline, w.symbol, w.length, w.amount, w.usedWild]),
      [[1, 'Seven', 3, 50, true]],
    );
    assert.deepEqual(
      d.winLines[0].wilds.map((w) => [w.row, w.column]),
      [[0, 1]],
    );
    assert.ok(near(await b.balanceOf(), before - 2 + 50));
    socket.disconnect();

    // With a random board only the interleaving can be foretold: places 0, 2 and 4 are the three
    // board rows, and 1 and 3 lie between them.
    const random = await spin('krendaly', null, { betAmount: 0.1, selectedLines: 9 });
    const places = random.d.slotBoard.dummyBoard;
    assert.equal(places.length, 5);
    assert.deepEqual([places[0], places[2], places[4]], random.d.slotBoard.board);
    random.socket.disconnect();
  });

  test('Krendaly: three scatters bring free spins whose places between rows are blank; a spin without lines is refused', async () => {
    await b.setBalance(100);
    const { socket, d } = await spin(
      'krendaly',
      [
        ['Scatter', 'Cherry', 'Blank'],
        ['Bell', 'Scatter', 'Blank'],
        ['Blank', 'Lemon', 'Scatter'],
      ],
      { betAmount: 0.1, selectedLines: 9 },
    );
    assert.equal(d.triggerFreeSpin, true);
    assert.equal(d.freeSpins.length, 8);
    for (const fs of d.freeSpins) {
      // Even places are the board rows; place 1, checked below, is the gap between the top and the
      // middle row.
      assert.deepEqual(
        fs.slotBoard.dummyBoard.filter((_, i) => i % 2 === 0),
        fs.slotBoard.board,
      );
      assert.ok(fs.slotBoard.dummyBoard[1].every((s) => s === 'Blank'));
    }
    // Sent directly because the spin helper insists on success. The request lacks the line count,
    // and the refusal has to name that field.
    const refused = decode(await emitAck(socket, 'spin', { betAmount: 0.1 })).data;
    assert.equal(refused.success, false);
    assert.match(refused.message, /selectedLines/);
    socket.disconnect();
  });
});
