'use strict';
/**
 * Plays forced boards on two slot games through a running local backend and checks the decoded
 * replies and the balance. Each suite starts one backend and logs in one player before its tests.
 * Those tests share both, so each one sets the balance before it spins. A helper per game opens a
 * new socket, forces the board if one is given, spins once and disconnects.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

// Virtanel's digit reels with their re-spins, and Ysmerra's chosen lines with its scatters.
describe('Virtanel and Ysmerra rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  async function virtanel(board, request) {
    const { socket, init } = await b.connectSlot('virtanel', player);
    if (board) await b.forceBoard('virtanel', board);
    // The listener is set before the spin goes out, so a push that arrives ahead of the reply is
    // not missed.
    const push = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'spin', request));
    socket.disconnect();
    // The push is awaited only after a successful spin, because a refused one charges nothing and
    // gives no balance change to wait for.
    return { init, reply, d: reply.data.spinDetails, push: reply.data.success ? await push : null };
  }

  test('Virtanel: its own set-up; the lit reels spell the amount; the stake is bet times level', async () => {
    await b.setBalance(100);
    const { init, d, push } = await virtanel([['Five', 'Zero', 'Dot']], { betAmount: 1, betLevel: 10 });
    assert.deepEqual(init.betLevels.levels, [1, 5, 10]);
    assert.equal(init.board.length, 1);
    assert.equal(init.paylines, undefined);
    assert.deepEqual(d.slotBoard.manipulatedBoard, ['Five', 'Zero', 'Dot']);
    // Only the Five and the Zero are lit; the dot on the last reel adds no digit and no position.
    assert.deepEqual(d.payingPosition, [
      { row: 0, column: 0 },
      { row: 0, column: 1 },
    ]);
    // 50 times the bet, at level 10's scale of 0.03.
    assert.equal(d.win.lines, 1.5);
    assert.equal(d.win.total, 1.5);
    assert.equal(d.totalBet, 10);
    assert.equal(d.triggerRedRespin, false);
    // The stake of 10 leaves 90, and the win of 1.5 brings it to 91.5.
    assert.deepEqual(push, { oldBalance: 90, newBalance: 91.5 });

    // At level 1 only reel 0 plays.
    const one = await virtanel([['Five', 'DoubleZero', 'DoubleZero']], { betAmount: 1, betLevel: 1 });
    assert.deepEqual(one.d.payingPosition, [{ row: 0, column: 0 }]);
    assert.equal(one.d.win.total, 1);
  });

  test('Virtanel: a second board row forces the re-spin; its result is the whole win', async () => {
    await b.setBalance(100);
    // The first row pays 2 x 0.03 = 0.06, so the One after the dot does not count. The second row
    // spells 200 and pays 200 x 0.03 = 6, which replaces the 0.06 in the total instead of adding
    // to it.
    const red = await virtanel(
      [
        ['Two', 'Dot', 'One'],
        ['Two', 'Zero', 'Zero'],
      ],
      { betAmount: 1, betLevel: 10 },
    );
    assert.equal(red.d.triggerRedRespin, true);
    assert.equal(red.d.win.lines, 0.06);
    assert.deepEqual(red.d.reSpins[0].slotBoard.manipulatedBoard, ['Two', 'Zero', 'Zero']);
    assert.equal(red.d.reSpins[0].win.total, 6);
    assert.equal(red.d.win.total, 6);
    assert.equal(red.d.reSpins[0].payingPosition.length, 3);
    assert.deepEqual(red.push, { oldBalance: 90, newBalance: 96 });

    // The re-spin lands on Five, Zero, Two yet pays 1.5, the same as 50 x 0.03, so the Two on the
    // last reel adds no digit here.
    const zero = await virtanel(
      [
        ['Dot', 'Zero', 'Dot'],
        ['Five', 'Zero', 'Two'],
      ],
      { betAmount: 1, betLevel: 10 },
    );
    assert.equal(zero.d.triggerZeroRespin, true);
    assert.deepEqual(zero.d.reSpins[0].slotBoard.manipulatedBoard, ['Five', 'Zero', 'Two']);
    assert.equal(zero.d.win.total, 1.5);
  });

  test('Virtanel: a level or bet not offered is refused and charges nothing', async () => {
    await b.setBalance(100);
    // Level 0 is not among 1, 5 and 10, a bet of 3 is not offered, and the text '1' fails although
    // the number 1 is accepted.
    for (const request of [
      { betAmount: 1, betLevel: 0 },
      { betAmount: 3, betLevel: 10 },
      { betAmount: '1', betLevel: 10 },
    ]) {
      const { reply } = await virtanel(null, request);
      assert.equal(reply.data.success, false);
    }
    assert.equal(await b.balanceOf(), 100);
  });
});

describe('Ysmerra rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Builds a five-reel row with the given symbol on the first reel only.
  const ROW = (s) => [s, 'K', 'Q', 'J', '10'];

  // Returns no balance push, so the tests read the balance from the backend after the reply.
  async function ysmerra(board, request) {
    const { socket, init } = await b.connectSlot('ysmerra', player);
    if (board) await b.forceBoard('ysmerra', board);
    const reply = decode(await emitAck(socket, 'spin', request));
    socket.disconnect();
    return { init, reply, d: reply.data.spinDetails };
  }

  test('Ysmerra: the bet is per chosen line; only the chosen lines pay; two scatters pay twice the total bet', async () => {
    await b.setBalance(100);
    // The three Pharaohs lie on the middle row, which is payline 0, so one chosen line is enough
    // to win with them.
    const board = [
      ['A', 'Q', 'K', 'J', '10'],
      ['Pharaoh', 'Pharaoh', 'Pharaoh', 'K', 'Q'],
      ['J', '10', 'A', 'Q', 'K'],
    ];
    const one = await ysmerra(board, { betAmount: 0.1, selectedLines: 1 });
    assert.deepEqual(one.init.betAmounts.lines, [1, 5, 9, 15, 20]);
    assert.equal(one.d.totalBet, 0.1);
    assert.deepEqual(
      one.d.winLines.map((w) => [w.payline, w.length, w.amount]),
      [[0, 3, 3]],
    );
    // 100 less the stake of 0.1, plus the line win of 3.
    assert.equal(await b.balanceOf(), 102.9);

    const scatters = await ysmerra([ROW('Pyramid'), ['A', 'Pyramid', 'Q', 'J', '10'], ['J', '10', 'A', 'Q', 'K']], {
      betAmount: 0.1,
      selectedLines: 5,
    });
    assert.equal(scatters.d.totalBet, 0.5);
    assert.equal(scatters.d.slotBoard.scatters.length, 2);
    // Five lines at 0.1 make a stake of 0.5, and twice that is 1. Two scatters pay but open no
    // free spins.
    assert.equal(scatters.d.win.scatterWin, 1);
    assert.deepEqual(scatters.d.freeSpins, []);
  });

  test('Ysmerra: three scatters bring free spins; a line count not offered is refused', async () => {
    await b.setBalance(100);
    const { d } = await ysmerra([ROW('Pyramid'), ['A', 'Pyramid', 'Q', 'J', '10'], ['J', '10', 'Pyramid', 'Q', 'K']], {
      betAmount: 0.1,
      selectedLines: 20,
    });
    assert.ok(d.freeSpins.length >= 10);
    // 7 lies between the offered counts 5 and 9, so being within the range is not enough: the
    // count must be on the list.
    const { reply } = await ysmerra(null, { betAmount: 0.1, selectedLines: 7 });
    assert.equal(reply.data.success, false);
  });
});
