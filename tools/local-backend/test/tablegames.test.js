'use strict';
/**
 * Plays keno and plinko over socket.io against a running backend and checks each reply against the
 * pay tables, the board's geometry and the stored balance. A single backend and one logged-in
 * player serve the whole suite, so a test that touches money first sets the balance it counts
 * from. Bets travel as "place:bet" and are answered through the acknowledgement; the balance is
 * then read back over HTTP, which shows what was really booked and not just what the reply claims.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent } = require('./support/helpers');
const { pegsOf, loadPlinko } = require('../src/tablegames/plinko');

/**
 * The handshake for these namespaces carries the access token alone, without the user and store
 * ids that authOf adds.
 */
const tokenOnly = (r) => ({ token: r.accessToken });

describe('keno and plinko namespaces', () => {
  let b;
  let player;
  before(async () => {
    // Later tests read b.ctx (the keno pay table, the data folder), so the backend has to run in
    // this process.
    b = await start({ threads: false });
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  test('each keno slug answers "init" with the bet steps and the pay table rows in order', async () => {
    for (const slug of ['hexa-keno', 'brastimel-keno', 'grendavo-keno']) {
      const socket = await b.connect(`/${slug}`, tokenOnly(player));
      const init = await emitAck(socket, 'init', {});
      assert.equal(init.success, true);
      assert.deepEqual(init.data.allowedBetAmounts, [0.1, 0.2, 0.5, 1, 2, 5, 10]);
      // Comparing the values as a list makes row order count: three hits come before two. The keys
      // of the rows are not checked.
      assert.deepEqual(Object.values(init.data.betMultipliers['3']), [
        { hit: 3, pay: 4 },
        { hit: 2, pay: 0.2 },
      ]);
      socket.disconnect();
    }
  });

  test('a keno round draws distinct numbers, counts the picks drawn and settles bet and win quietly', async () => {
    await b.setBalance(100);
    const socket = await b.connect('/grendavo-keno', tokenOnly(player));
    const auth = await b.connect('/auth', tokenOnly(player));
    const pushes = [];
    // Listening starts before the first bet, so a push caused by any round would be caught.
    auth.on('balance_update', (p) => pushes.push(p));
    let balance = 100;
    const picks = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    let won = false;
    // Stops at the first winning round, because a run of losses would leave the payment of a win
    // unchecked.
    for (let i = 0; i < 30 && !won; i++) {
      const r = await emitAck(socket, 'place:bet', { betAmount: 1, playerPicks: picks });
      assert.equal(r.success, true);
      const { drawnNumbers, hits, winAmount } = r.data;
      assert.equal(drawnNumbers.length, 20);
      assert.equal(new Set(drawnNumbers).size, 20);
      assert.ok(drawnNumbers.every((n) => n >= 1 && n <= 80));
      // Hits are expected in the order of the picks, not in the order the numbers were drawn.
      assert.deepEqual(
        hits,
        picks.filter((n) => drawnNumbers.includes(n)),
      );
      // The row the screen shows for this many hits: pay x 10 x bet.
      const row = b.ctx.keno.def.payTable['10'].find(([hit]) => hit === hits.length);
      // A hit count without a row pays 0. With ten picks and a bet of 1, a row paying 0.5 would
      // give 0.5 x 10 x 1 = 5; rounding to four decimals removes floating-point noise.
      assert.equal(winAmount, row ? Math.round(row[1] * 10 * 1 * 10000) / 10000 : 0);
      // The test keeps its own ledger, rounded after every round so that small errors cannot add
      // up over thirty of them.
      balance = Math.round((balance - 1 + winAmount) * 10000) / 10000;
      assert.equal(r.data.balance, balance);
      won = winAmount > 0;
    }
    assert.ok(won, 'thirty rounds of ten picks won nothing');
    assert.equal(await b.balanceOf(), balance);
    // Rounds stay silent on the lobby's connection; the game learns its new balance from the
    // reply.
    assert.deepEqual(pushes, []);
    // Leaving the game tells the lobby.
    const pushed = nextEvent(auth, 'balance_update');
    auth.emit('exit_game');
    assert.deepEqual(await pushed, { balance });
    socket.disconnect();
    auth.disconnect();
  });

  test('refused keno plays charge nothing', async () => {
    // A balance of 1 covers every stake below except the 2, so that case fails for lack of money
    // and the others for the rule they break.
    await b.setBalance(1);
    const socket = await b.connect('/brastimel-keno', tokenOnly(player));
    // The pick cases are too few, a repeat, and a number above 80. The last payload is a string
    // that is not valid JSON.
    const cases = [
      [{ betAmount: 0.3, playerPicks: [1, 2] }, /Bet amount not allowed/],
      // A step and a sliver: charged as the step, it would be paid on the sliver too.
      [{ betAmount: 0.10004, playerPicks: [1, 2] }, /Bet amount not allowed/],
      [{ betAmount: 1, playerPicks: [1] }, /Pick 2 to 10/],
      [{ betAmount: 1, playerPicks: [1, 1] }, /Pick 2 to 10/],
      [{ betAmount: 1, playerPicks: [1, 81] }, /Pick 2 to 10/],
      [{ betAmount: 2, playerPicks: [1, 2] }, /Insufficient balance/],
      ['[1,2', /Malformed/],
    ];
    for (const [request, message] of cases) {
      const r = await emitAck(socket, 'place:bet', request);
      assert.equal(r.success, false);
      // Matching the message proves that the play was refused for the intended reason.
      assert.match(r.message, message);
    }
    assert.equal(await b.balanceOf(), 1);
    socket.disconnect();
  });

  test('plinko "init" has a multiplier per bucket of every board and risk', async () => {
    const socket = await b.connect('/plinko', tokenOnly(player));
    const init = await emitAck(socket, 'init', {});
    assert.equal(init.success, true);
    const { multipliers } = init.data;
    for (const risk of ['high', 'medium', 'low']) {
      for (let rows = 8; rows <= 16; rows++) {
        const list = multipliers[risk][String(rows)];
        // A ball passing n rows can end in n + 1 places: 9 buckets for 8 rows, 17 for 16.
        assert.equal(list.length, rows + 1);
        // The multipliers mirror around the middle. The copy matters, since reverse() changes the
        // array it is called on.
        assert.deepEqual(list, [...list].reverse());
        assert.ok(list.every((m) => m > 0));
      }
    }
    // The default is an index into the list of bets, not an amount.
    assert.equal(init.data.betAllowed[init.data.defaultBetIndex], 1);
    socket.disconnect();
  });

  test('a plinko path walks the described board peg by peg into the bucket under its last peg', async () => {
    await b.setBalance(1000);
    const def = loadPlinko(b.ctx.dataDir);
    const socket = await b.connect('/plinko', tokenOnly(player));
    const init = (await emitAck(socket, 'init', {})).data;
    for (const rows of def.rows) {
      const pegs = pegsOf(def, rows);
      // Every row has one peg more than the row above. With three pegs in the first row, 8 rows
      // would hold 8 x 3 + 28 = 52.
      assert.equal(pegs.length, rows * def.firstRowPegs + (rows * (rows - 1)) / 2);
      for (let i = 0; i < 5; i++) {
        // Inside this loop the name hides the "before" hook imported from node:test.
        const before = await b.balanceOf();
        const r = await emitAck(socket, 'place:bet', { risk: 'low', row: rows, betAmount: 1 });
        assert.equal(r.success, true);
        const { path, endPoint, winMultiplier, totalWinAmount, playerBalance } = r.data;
        assert.equal(path.length, rows);
        // A path holds indexes into the flat peg list, and the ball enters at column 1 of the top
        // row.
        assert.deepEqual(pegs[path[0]], { row: 0, column: 1 });
        for (let k = 1; k < rows; k++) {
          const [a, c] = [pegs[path[k - 1]], pegs[path[k]]];
          assert.equal(c.row, a.row + 1);
          // Columns count from the left of a row that is one peg wider than the last, so the same
          // column is a step left and the next column a step right.
          assert.ok(c.column === a.column || c.column === a.column + 1, `step ${k} of ${JSON.stringify(path)}`);
        }
        const last = pegs[path[rows - 1]];
        // The ball leaves the last peg on its left or right. On 8 rows the last column runs from 1
        // to 8, which reaches buckets 0 to 8.
        assert.ok(endPoint === last.column - 1 || endPoint === last.column);
        assert.equal(winMultiplier, init.multipliers.low[String(rows)][endPoint]);
        // The stake is 1, so the win equals the multiplier.
        assert.equal(totalWinAmount, Math.round(winMultiplier * 10000) / 10000);
        assert.equal(playerBalance, Math.round((before - 1 + totalWinAmount) * 10000) / 10000);
      }
    }
    socket.disconnect();
  });

  test('refused drops charge nothing', async () => {
    // Half a coin covers every stake here but the last, which is an allowed bet the player cannot
    // pay for.
    await b.setBalance(0.5);
    const socket = await b.connect('/plinko', tokenOnly(player));
    for (const [request, message] of [
      [{ risk: 'wild', row: 8, betAmount: 0.1 }, /risk/],
      [{ risk: 'low', row: 17, betAmount: 0.1 }, /rows/],
      [{ risk: 'low', row: 8, betAmount: 0.15 }, /Bet amount/],
      [{ risk: 'low', row: 8, betAmount: 0.10004 }, /Bet amount/],
      [{ risk: 'low', row: 8, betAmount: 1 }, /Insufficient balance/],
    ]) {
      const r = await emitAck(socket, 'place:bet', request);
      assert.equal(r.success, false);
      assert.match(r.message, message);
    }
    assert.equal(await b.balanceOf(), 0.5);
    socket.disconnect();
  });
});
