'use strict';
/**
 * Checks the bonus and free-spin rules of two slot titles by replaying their replies. Supplied
 * boards set off each feature, while the results that follow are not scripted, so the tests
 * recompute counters, sums and running totals from the reply and compare them with its own
 * figures. One backend and one player serve the whole suite, and each test begins by setting the
 * balance.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, nextEvent } = require('./support/helpers');

const SIX_ORBS = [
  ['Orb', 'Orb', 'Apple', 'Lemon', 'Cherry'],
  ['Orb', 'Bell', 'Orb', 'Pear', 'Grapes'],
  ['Orb', 'Cherry', 'Lemon', 'Orb', 'Bell'],
];
/**
 * The orbs stand in the same six cells as in SIX_ORBS and three other cells become stars, so any
 * difference in outcome comes from the stars.
 */
const SIX_ORBS_THREE_STARS = [
  ['Orb', 'Orb', 'Star', 'Lemon', 'Cherry'],
  ['Orb', 'Star', 'Orb', 'Pear', 'Grapes'],
  ['Orb', 'Cherry', 'Star', 'Orb', 'Bell'],
];

const sum = (list, f) => list.reduce((s, x) => s + f(x), 0);
/**
 * Wins are fractions added in floating point, so totals are compared within a millionth.
 */
const near = (a, b) => Math.abs(a - b) < 1e-6;

describe('Soldravin and Vintorra rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  async function spinOn(slug, board, request) {
    const spun = await b.spinSlot(slug, player, board, request);
    assert.equal(spun.reply.data.success, true, spun.reply.data.message);
    return spun;
  }

  test('Soldravin: six orbs bring the orb bonus on the same board, prizes in scores, a miss naming no cell', async () => {
    await b.setBalance(100);
    const { socket, d, push } = await spinOn('soldravin', SIX_ORBS, { betAmount: 1 });
    assert.deepEqual(d.freeSpins, []);
    assert.equal(d.slotBoard.orbs.length, 6);
    // Orb prizes are whole scores in hundreds; a hundred scores are worth 1 in money, as the
    // division further down shows.
    assert.ok(
      d.slotBoard.orbs.every((o) => Number.isInteger(o.pay) && o.pay >= 100 && o.pay % 100 === 0),
      JSON.stringify(d.slotBoard.orbs),
    );
    // Starts with the orbs on the board and grows with each hit, so an orb landing on an occupied
    // cell is caught.
    const taken = new Set(d.slotBoard.orbs.map((o) => `${o.row}:${o.column}`));
    // Replays the respin counter: a hit sets it back to 3 and a miss takes one off. Miss, hit,
    // miss, miss, miss gives 2, 3, 2, 1, 0.
    let left = 3;
    for (const e of d.bonusOrbs) {
      if (e.exists) {
        left = 3;
        assert.ok(e.row < 3 && e.column < 5 && !taken.has(`${e.row}:${e.column}`), JSON.stringify(e));
        taken.add(`${e.row}:${e.column}`);
      } else {
        left--;
        // Rows run from 0 to 2, so row 3 lies just outside the board and marks a miss.
        assert.equal(e.row, 3);
      }
      assert.equal(e.remainingCount, left);
    }
    // A bonus with any respins must run the counter down to 0; with none, it still stands at its
    // starting 3.
    assert.equal(left, d.bonusOrbs.length === 0 ? 3 : 0);
    const scores =
      sum(d.slotBoard.orbs, (o) => o.pay) +
      sum(
        d.bonusOrbs.filter((e) => e.exists),
        (e) => e.pay,
      );
    // Board orbs and later hits are added together: eight prizes of 100 scores would make a bonus
    // of 8.
    assert.ok(near(d.win.bonus, scores / 100));
    assert.ok(near(push.newBalance, 99 + d.win.total));
    socket.disconnect();
  });

  test('Soldravin: free spins win over the orbs; their "Picture" lines pay twice and their orbs show prizes', async () => {
    await b.setBalance(100);
    const { socket, d } = await spinOn('soldravin', SIX_ORBS_THREE_STARS, { betAmount: 1 });
    assert.ok(d.freeSpins.length >= 8);
    // The same six orbs are on the board, but once free spins are won the orb bonus is neither
    // played nor paid.
    assert.deepEqual(d.bonusOrbs, []);
    assert.equal(d.win.bonus, 0);
    for (const fs of d.freeSpins) {
      const orbCells = fs.slotBoard.board.flatMap((row) => row.filter((s) => s === 'Orb')).length;
      assert.equal(fs.slotBoard.orbs.length, orbCells);
      for (const w of fs.winLines) {
        // One 'Picture' cell on the path is enough for the factor 2, and several do not raise it
        // further.
        const throughPicture = w.paths.some((p) => fs.slotBoard.board[p.row][p.column] === 'Picture');
        assert.equal(w.multiplier, throughPicture ? 2 : 1);
      }
      assert.ok(
        near(
          fs.win.lines,
          sum(fs.winLines, (w) => w.amount),
        ),
      );
    }
    socket.disconnect();
  });

  test('Vintorra: one row, each paying reel with its share of the win, and free spins at three times the line pay', async () => {
    await b.setBalance(100);
    const line = await spinOn('vintorra', [['Frog', 'Wave', 'Frog', 'Snail', 'Lotus']], { betAmount: 1 });
    // The Wave on reel 1 pays as part of the Frog line, so the first three reels share the 15.
    assert.deepEqual(
      line.d.win.map((w) => w.position),
      [0, 1, 2],
    );
    assert.ok(
      near(
        sum(line.d.win, (w) => w.amount),
        line.d.normalWin,
      ),
    );
    assert.ok(near(line.d.normalWin, 15));
    line.socket.disconnect();

    const { socket, d } = await spinOn('vintorra', [['Duckling', 'Frog', 'Duckling', 'Snail', 'Duckling']], {
      betAmount: 1,
    });
    assert.ok(d.freeSpins.length >= 8);
    // Ducklings pay where they stand, on reels 0, 2 and 4 with other symbols between them, and
    // their shares add up to 2.
    assert.deepEqual(
      d.win.map((w) => w.position),
      [0, 2, 4],
    );
    assert.ok(
      near(
        sum(d.win, (w) => w.amount),
        2,
      ),
    );
    // The running total counts from the trigger spin's own win, so the balance shown can count up to the settled one.
    let running = d.normalWin;
    for (const fs of d.freeSpins) {
      running += fs.normalWin;
      assert.ok(near(fs.cummulativeTotal, running));
      assert.ok(
        near(
          sum(fs.win, (w) => w.amount),
          fs.normalWin,
        ),
        JSON.stringify(fs.win),
      );
      assert.equal(fs.multiplier, 3);
    }
    // The running total began with the trigger spin's win, which has to come off again to leave
    // the free spins' part.
    assert.ok(near(d.freeSpinWin, running - d.normalWin));

    // The one acknowledgement pushes the settled balance; a second one finds nothing pending.
    const settled = await b.balanceOf();
    const pushed = nextEvent(socket, 'user-balance');
    socket.emit('free-spin-ack', { ack: true });
    assert.deepEqual(await pushed, { oldBalance: settled, newBalance: settled });
    let again = false;
    // Registered after the first push has been received, so it can react just to a second one.
    socket.once('user-balance', () => {
      again = true;
    });
    socket.emit('free-spin-ack', { ack: true });
    // A push that should not come can only be waited for; 200 ms is the time it is given.
    await new Promise((r) => setTimeout(r, 200));
    assert.equal(again, false);
    socket.disconnect();
  });
});
