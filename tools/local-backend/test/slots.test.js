'use strict';
/**
 * Drives the slot namespaces over real socket connections: set-up records, stakes, settlement,
 * refusals, repeated requests and replies scripted through the test-control routes. The first
 * suite runs on a copied configuration in which one title follows the default rules, so exact pays
 * can be asserted; the second starts with the backend's usual configuration. Each suite shares one
 * backend and one player, so tests set the balance they count from. Most money checks follow the
 * same path: set the balance, connect, script a board or reply, emit the request, then compare the
 * decoded reply with the stored balance.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

// Every listed title has rules of its own: these tests serve one of them by the default line rules, from a copy of
// the configuration.
const PLAIN = 'tovalline';
/**
 * Copies the whole data directory to a fresh temporary one and replaces a single title's entry
 * there, so the real configuration stays untouched while the other titles keep their rules. The
 * returned path is what start() receives as configDir.
 */
function plainLinesConfig() {
  const dir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-config-'));
  fs.cpSync(path.join(__dirname, '..', 'data'), dir, { recursive: true });
  const file = path.join(dir, 'slot-titles.json');
  const titles = JSON.parse(fs.readFileSync(file, 'utf8'));
  titles.titles[PLAIN] = titles.defaultRules;
  fs.writeFileSync(file, JSON.stringify(titles));
  return dir;
}

const ROW = (s) => [s, s, s, s, s];
// Reels 1 and 2 share no symbol and hold no wild, so no line can win.
const BORING = [
  ['Nine', 'Queen', 'Bell', 'Nine', 'Ten'],
  ['Ten', 'King', 'Seven', 'Jack', 'Queen'],
  ['Jack', 'Ace', 'Nine', 'King', 'Ace'],
];

describe('slot namespaces', () => {
  let b;
  let player;
  before(async () => {
    // The default-rule title exists just in this backend; one started without configDir serves the
    // same slug by its listed rules.
    b = await start({ configDir: plainLinesConfig() });
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  test('"init" carries the full set-up record on every connect', async () => {
    const { socket, init } = await b.connectSlot('wendoria', player);
    // The balance in the set-up record is compared with one read separately, so a stale or
    // constant figure would fail.
    assert.equal(init.userBalance, await b.balanceOf());
    assert.ok(init.symbols.includes('Wild') && init.symbols.includes('Scatter'));
    assert.equal(init.board.length, 3);
    assert.ok(init.board.every((row) => row.length === 5));
    assert.equal(init.paylines.length, 20);
    for (const k of [
      'amounts',
      'lines',
      'defaultIndex',
      'defaultBetIndex',
      'defaultLineIndex',
      'defaultLinesIndex',
      'amountDefaultIndex',
      'linesDefaultIndex',
      'JackpotTier',
    ]) {
      assert.ok(k in init.betAmounts, k);
    }
    // Comparing the key list also fixes the order of the tiers, from GRAND down to MINI.
    assert.deepEqual(Object.keys(init.betAmounts.JackpotTier), ['GRAND', 'MAJOR', 'MINOR', 'MINI']);
    assert.ok(Array.isArray(init.betLevels.levels) && Array.isArray(init.coinValues.values));
    socket.disconnect();
  });

  test('a line win is settled: balance change equals total win minus stake', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot(PLAIN, player);
    const board = [ROW('Nine'), ['Seven', 'Seven', 'Seven', 'Ten', 'Jack'], ROW('Queen')];
    await b.forceBoard(PLAIN, board);
    // The push is awaited from before the spin, since it may arrive ahead of the reply.
    const balancePush = nextEvent(socket, 'user-balance');
    const reply = decode(await emitAck(socket, 'spin', { betAmount: 20, selectedLines: 20 }));
    assert.equal(reply.data.success, true);
    const d = reply.data.spinDetails;
    assert.deepEqual(d.slotBoard.board, board);
    assert.equal(d.totalBet, 20);
    const lineSum = d.winLines.reduce((s, w) => s + w.amount, 0);
    // Summing fractional amounts can leave a tiny floating-point remainder, so the sum is compared
    // within a tolerance.
    assert.ok(Math.abs(lineSum - d.win.lines) < 1e-6);
    assert.equal(d.win.total, d.win.lines + d.win.scatterWin + d.win.freeSpins);
    // Line bet 1: rows 0 and 2 pay five of a kind, row 1 pays three Sevens.
    const middle = d.winLines.find((w) => w.payline === 0);
    assert.deepEqual(
      { symbol: middle.symbol, length: middle.length, amount: middle.amount },
      { symbol: 'Seven', length: 3, amount: 30 },
    );
    // Payline 0 is the middle row. The Ten on reel 3 ends the run, so the path holds columns 0 to
    // 2 and the fourth and fifth cells are absent.
    assert.deepEqual(middle.paths, [
      { row: 1, column: 0 },
      { row: 1, column: 1 },
      { row: 1, column: 2 },
    ]);
    // This local shadows the imported after hook within the test. The push below splits the same
    // sum in two steps: 1000 - 20 = 980 once the stake is taken, then 980 plus the total win.
    const after = 1000 - 20 + d.win.total;
    assert.deepEqual(await balancePush, { oldBalance: 980, newBalance: after });
    assert.equal(await b.balanceOf(), after);
    // These keys must be present whatever they hold. The one with a leading space is looked up
    // exactly so; trimming it would ask for a different property.
    for (const k of [
      'freeSpins',
      'cascadeSpins',
      'bonusOrbs',
      'bonusGame',
      'selectiveBonuses',
      ' targetedSparkleReel',
      'potBlastDetail',
    ]) {
      assert.ok(k in d, k);
    }
    socket.disconnect();
  });

  test('a wild substitutes and a board without wins charges the stake only', async () => {
    await b.setBalance(100);
    const { socket } = await b.connectSlot(PLAIN, player);
    // Each row is copied as well as the outer array, because writing through a shallow copy would
    // change BORING for the tests after this one.
    const wildBoard = BORING.map((r) => r.slice());
    wildBoard[1] = ['King', 'Wild', 'King', 'Nine', 'Ten'];
    // Two boards are scripted ahead and the next two spins take them in this order: the wild board
    // first, the losing one second.
    await b.forceBoard(PLAIN, wildBoard);
    await b.forceBoard(PLAIN, BORING);
    // With a single line the whole 20 lies on the middle row. King, Wild, King counts as three
    // Kings and pays 200, ten times the line bet.
    const one = decode(await emitAck(socket, 'spin', { betAmount: 20, selectedLines: 1 })).data.spinDetails;
    assert.deepEqual(
      one.winLines.map((w) => [w.symbol, w.length, w.usedWild, w.amount]),
      [['King', 3, true, 200]],
    );
    const two = decode(await emitAck(socket, 'spin', { betAmount: 20 })).data.spinDetails;
    assert.equal(two.win.total, 0);
    // Two stakes and one win: 100 - 20 + 200 - 20 = 260. The second spin names no line count and
    // still costs its betAmount.
    assert.equal(await b.balanceOf(), 100 - 20 + 200 - 20);
    socket.disconnect();
  });

  test('three scatters pay and carry precomputed free spins whose wins are settled', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot(PLAIN, player);
    const board = BORING.map((r) => r.slice());
    // One scatter in each row, on reels 0, 2 and 4, shows that they count wherever they stand and
    // need no payline.
    board[0][0] = 'Scatter';
    board[1][2] = 'Scatter';
    board[2][4] = 'Scatter';
    await b.forceBoard(PLAIN, board);
    const d = decode(await emitAck(socket, 'spin', { betAmount: 10 })).data.spinDetails;
    assert.equal(d.triggerFreeSpin, true);
    // A lower bound, because the free spins' own boards are not scripted and the test does not fix
    // their number.
    assert.ok(d.freeSpins.length >= 8);
    assert.equal(d.slotBoard.scatters.length, 3);
    // Three scatters pay twice the total bet: 2 * 10 = 20.
    assert.equal(d.win.scatterWin, 20);
    const fsSum = d.freeSpins.reduce((s, f) => s + f.win.total, 0);
    assert.ok(Math.abs(fsSum - d.win.freeSpins) < 1e-6);
    // By these rules the running total counts free-spin wins alone, so its last value equals
    // win.freeSpins and not win.total.
    assert.equal(d.freeSpins.at(-1).win.cummulativeTotal, d.win.freeSpins);
    assert.deepEqual(
      d.freeSpins.map((f) => f.nthSpin),
      d.freeSpins.map((_, i) => i + 1),
    );
    // The free-spin wins are in the balance as soon as the reply is here; no acknowledgement is
    // sent first.
    assert.ok(Math.abs((await b.balanceOf()) - (1000 - 10 + d.win.total)) < 1e-6);
    socket.disconnect();
  });

  test('every listed title refuses a bet off its lists and charges nothing', async () => {
    const { titles } = JSON.parse(fs.readFileSync(path.join(__dirname, '..', 'data', 'slot-titles.json'), 'utf8'));
    // Every field a title's request may read its stake from, each off every title's lists.
    const off = {
      betAmount: 0.37,
      totalBet: 0.37,
      selectedLines: 20,
      lineBetAmt: 0.37,
      lineBet: 0.37,
      betLevel: 1,
      coinValue: 0.37,
      bet: 0.37,
    };
    // The balance is far above any stake in the request, so a refusal cannot come from lack of
    // funds.
    await b.setBalance(1000);
    for (const slug of Object.keys(titles)) {
      const { socket } = await b.connectSlot(slug, player);
      const d = decode(await emitAck(socket, 'spin', off)).data;
      assert.equal(d.success, false, slug);
      // Matching the start of the message makes sure that the stake was the reason and not some
      // other failure.
      assert.match(d.message, /^Bad bet/, slug);
      socket.disconnect();
    }
    assert.equal(await b.balanceOf(), 1000);
  });

  test('stakes as each request form gives them', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot(PLAIN, player);
    // The stake comes from different fields: betAmount is already the total, so 4 on 10 lines
    // stays 4; a line bet is multiplied, 10 * 2 = 20; a level multiplies the coin value, 2 * 0.5 =
    // 1.
    const cases = [
      [{ betAmount: 4, selectedLines: 10 }, 4],
      [{ selectedLines: 10, lineBetAmt: 2 }, 20],
      [{ betLevel: 2, coinValue: 0.5 }, 1],
    ];
    for (const [request, stake] of cases) {
      // Scripted before each spin so that nothing is won and the fall in balance is the stake
      // alone.
      await b.forceBoard(PLAIN, BORING);
      const before = await b.balanceOf();
      const d = decode(await emitAck(socket, 'spin', request)).data;
      assert.equal(d.success, true, `${JSON.stringify(request)} ${d.message}`);
      assert.equal(d.spinDetails.totalBet, stake);
      assert.ok(Math.abs(before - stake - (await b.balanceOf())) < 1e-6, JSON.stringify(request));
    }
    socket.disconnect();
  });

  test('refused spins answer success false and charge nothing', async () => {
    const { socket } = await b.connectSlot(PLAIN, player);
    // A balance of 1 is below the first case's offered bet of 2, which can then fail for funds.
    // The other cases are refused for their form or values, each with its own message.
    await b.setBalance(1);
    const cases = [
      [{ betAmount: 2 }, /Insufficient balance/],
      [{ betAmount: 0.3 }, /amount not offered/],
      [{ betAmount: -1 }, /negative/],
      [{ betAmount: 'ten' }, /must be numbers/],
      [{ selectedLines: 99, betAmount: 0.2 }, /at most 20 lines/],
      [{ lineBetAmt: 0.2 }, /selectedLines required/],
      [{}, /no stake/],
      ['{not json', /Malformed spin request/],
      [[1, 2], /Malformed spin request/],
      [{ betAmount: 0.2, requestId: { a: 1 } }, /Malformed requestId/],
    ];
    for (const [request, message] of cases) {
      const reply = decode(await emitAck(socket, 'spin', request));
      assert.equal(reply.data.success, false, JSON.stringify(request));
      assert.match(reply.data.message, message);
      // A refusal still carries spin details, with an empty win list, so a reader of the reply
      // finds the usual shape.
      assert.deepEqual(reply.data.spinDetails.winLines, []);
    }
    // Emits the event with a callback and no payload; it must still be answered with a refusal
    // rather than left hanging.
    const bare = decode(await new Promise((resolve) => socket.emit('spin', resolve)));
    assert.equal(bare.data.success, false);
    assert.equal(await b.balanceOf(), 1);
    socket.disconnect();
  });

  test('a repeated request id returns the same reply and charges once', async () => {
    await b.setBalance(500);
    const { socket } = await b.connectSlot('melkovar', player);
    await b.forceBoard('melkovar', BORING);
    // The reply is kept as raw bytes, undecoded, so that the repeat can be compared byte for byte
    // and not just by meaning.
    const first = await emitAck(socket, 'spin', { betAmount: 10, requestId: 'spin-42' });
    socket.disconnect();
    // Same id over a new connection, as a client re-sends a pending spin after reconnecting.
    const { socket: again } = await b.connectSlot('melkovar', player);
    const second = await emitAck(again, 'spin', { betAmount: 10, requestId: 'spin-42' });
    assert.deepEqual(Buffer.from(second), Buffer.from(first));
    // The board has no win, so one charge leaves 500 - 10 = 490; a second charge would show as
    // 480.
    assert.equal(await b.balanceOf(), 490);
    const third = decode(await emitAck(again, 'spin', { betAmount: 10, requestId: 'spin-43' }));
    assert.equal(third.data.success, true);
    // A new id is a new spin on a board nobody scripted, so whatever it wins has to enter the
    // expected balance.
    assert.equal(await b.balanceOf(), 490 - 10 + third.data.spinDetails.win.total);
    again.disconnect();
  });

  test('Vintorra and Virtanel get set-up and reply shapes of their own', async () => {
    await b.setBalance(1000);
    const { socket: v, init: vInit } = await b.connectSlot('vintorra', player);
    // The key list is matched whole and in order, so an extra field such as paylines fails as much
    // as a missing one.
    assert.deepEqual(Object.keys(vInit), ['userBalance', 'symbols', 'betAmounts', 'board']);
    // This title's board is a single row of five. Its three Ducklings set off the free spins
    // checked below.
    await b.forceBoard('vintorra', [['Duckling', 'Frog', 'Duckling', 'Snail', 'Duckling']]);
    const vReply = decode(await emitAck(v, 'spin', { betAmount: 1 }));
    const vd = vReply.data.spinDetails;
    assert.equal(vReply.data.success, true);
    // Here win is a list, while the other titles' is an object. The refused reply further down
    // must keep the list too, or a reader that iterates over it would break.
    assert.ok(Array.isArray(vd.win));
    assert.deepEqual(Object.keys(vd.slotBoard), ['board', 'scatters']);
    assert.ok(vd.freeSpins.length >= 8 && 'cummulativeTotal' in vd.freeSpins[0]);
    assert.ok(Math.abs(vd.totalWin - (vd.normalWin + vd.freeSpinWin)) < 1e-6);
    const vRefused = decode(await emitAck(v, 'spin', { betAmount: 0.3 }));
    assert.equal(vRefused.data.success, false);
    assert.ok(Array.isArray(vRefused.data.spinDetails.win));
    v.disconnect();

    const { socket: t, init: tInit } = await b.connectSlot('virtanel', player);
    assert.deepEqual(Object.keys(tInit), ['userBalance', 'symbols', 'betAmounts', 'betLevels', 'board']);
    // One row of three reels; all three cells are expected as paying positions, the two Zeros
    // included.
    await b.forceBoard('virtanel', [['One', 'Zero', 'Zero']]);
    const td = decode(await emitAck(t, 'spin', { betAmount: 1, betLevel: 10 })).data.spinDetails;
    assert.deepEqual(Object.keys(td.win), ['lines', 'total']);
    assert.deepEqual(td.payingPosition, [
      { row: 0, column: 0 },
      { row: 0, column: 1 },
      { row: 0, column: 2 },
    ]);
    assert.deepEqual(td.reSpins, []);
    // Level 0 is refused, and the refusal keeps this title's short win object with just lines and
    // total.
    const tRefused = decode(await emitAck(t, 'spin', { betAmount: 1, betLevel: 0 }));
    assert.equal(tRefused.data.success, false);
    assert.deepEqual(Object.keys(tRefused.data.spinDetails.win), ['lines', 'total']);
    t.disconnect();
  });

  test('a big win is pushed as "big-win"', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot('bremmoth', player);
    // A board full of one symbol makes a win large enough for the MEGAWIN push, whose amount is
    // the spin's total win.
    await b.forceBoard('bremmoth', [ROW('Mammoth'), ROW('Mammoth'), ROW('Mammoth')]);
    const big = nextEvent(socket, 'big-win');
    const d = decode(await emitAck(socket, 'spin', { betAmount: 20 })).data.spinDetails;
    assert.deepEqual(await big, { winType: 'MEGAWIN', winAmount: d.win.total });
    socket.disconnect();
  });

  test('the same seed replays the same boards', async () => {
    // Starts a backend, collects the opening board and three spins, and stops it again. The two
    // calls compared below run one after the other, each on a new backend with the same seed, so
    // equal lists mean that the boards depend on the seed and the sequence of requests.
    const boards = async () => {
      const other = await start({ seed: 99 });
      try {
        const p = await other.login();
        const { socket, init } = await other.connectSlot(PLAIN, p);
        const spins = [];
        for (let i = 0; i < 3; i++)
          spins.push(decode(await emitAck(socket, 'spin', { betAmount: 0.2 })).data.spinDetails.slotBoard.board);
        socket.disconnect();
        return [init.board, ...spins];
      } finally {
        await other.stop();
      }
    };
    assert.deepEqual(await boards(), await boards());
  });

  test('test-control refuses a board of the wrong shape or an unknown slug', async () => {
    // One row instead of three is refused with 422, as is a full-sized board with a row of
    // 'Dragon'. A slug that does not exist gives 404 instead.
    assert.equal((await b.forceBoard(PLAIN, [ROW('Nine')])).status, 422);
    assert.equal((await b.forceBoard(PLAIN, [ROW('Nine'), ROW('Nine'), ROW('Dragon')])).status, 422);
    assert.equal((await b.forceBoard('no-such-slot', BORING)).status, 404);
  });
});

describe('scripted slot replies, bonuses and jackpots', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });
  // Sends a script to the backend and returns the response, so callers can check its status; a
  // script has to be accepted before the spin or bonus it is meant for.
  const post = (route, json) => b.request('POST', `/test-control/${route}`, { json });

  test('a lost reply is settled once; the re-sent request gets the same reply', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot('pandrevi', player);
    await b.forceBoard('pandrevi', BORING);
    assert.equal((await post('next-reply', { slug: 'pandrevi', mode: 'lost' })).status, 200);
    let answered = false;
    socket.emit('spin', { betAmount: 25, selectedLines: 25, requestId: 'r-lost' }, () => {
      answered = true;
    });
    // Charged although never answered.
    for (let i = 0; i < 250 && (await b.balanceOf()) !== 975; i++) await new Promise((r) => setTimeout(r, 20));
    // The polling above waits up to 250 times 20 ms, about five seconds, and ends quietly when
    // time runs out; this assertion is what reports a missing charge.
    assert.equal(await b.balanceOf(), 975);
    // The script covered just one reply, so the same id now gets an answer. The balance check
    // after it shows that the stored result was returned instead of a second spin.
    const again = decode(await emitAck(socket, 'spin', { betAmount: 25, selectedLines: 25, requestId: 'r-lost' }));
    // Replies on one connection come in order: the first one's would have come before this one.
    assert.equal(answered, false);
    assert.equal(again.data.success, true);
    assert.equal(await b.balanceOf(), 975); // once
    socket.disconnect();
  });

  test('a late reply arrives after its delay and an unreadable one is no reply at all', async () => {
    await b.setBalance(1000);
    const { socket } = await b.connectSlot('pandrevi', player);
    await post('next-reply', { slug: 'pandrevi', mode: 'late', delayMs: 200 });
    const started = Date.now();
    decode(await emitAck(socket, 'spin', { betAmount: 25, selectedLines: 25 }));
    // The lower limit is 10 ms under the scripted 200 ms, which leaves room for timer and clock
    // rounding.
    assert.ok(Date.now() - started >= 190);
    await post('next-reply', { slug: 'pandrevi', mode: 'unreadable' });
    // The acknowledgement does arrive, with bytes; the failure shows when they are decoded, not as
    // a timeout.
    const bytes = await emitAck(socket, 'spin', { betAmount: 25, selectedLines: 25 });
    assert.throws(() => decode(bytes));
    socket.disconnect();
  });

  test('a scripted bonus pays once, then nothing is pending', async () => {
    await b.setBalance(100);
    const { socket } = await b.connectSlot('pandrevi', player);
    await post('next-bonus', { slug: 'pandrevi', win: 12.5 });
    const push = nextEvent(socket, 'user-balance');
    // The request states a win of 0, yet 12.5 is paid: the amount comes from the script and not
    // from the client.
    const reply = decode(await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: 'item', win: 0 }));
    assert.equal(reply.data.success, true);
    assert.equal(reply.data.spinDetails.totalWin, 12.5);
    assert.deepEqual(await push, { oldBalance: 100, newBalance: 112.5 });
    // The same request without an id is a new one, and the scripted bonus was used up by the
    // first.
    const none = decode(await emitAck(socket, 'free-spin', { betAmount: 1, gameRound: 'item', win: 0 }));
    assert.equal(none.data.success, false);
    assert.equal(await b.balanceOf(), 112.5);
    socket.disconnect();
  });

  test('a lost bonus reply is paid once; the re-sent request with its id gets the same reply', async () => {
    await b.setBalance(100);
    const { socket } = await b.connectSlot('pandrevi', player);
    await post('next-bonus', { slug: 'pandrevi', win: 7.5 });
    // Two scripts act on the same request: next-bonus sets what it pays, next-reply what becomes
    // of its answer.
    await post('next-reply', { slug: 'pandrevi', mode: 'lost' });
    const request = { betAmount: 1, gameRound: 'item', win: 0, requestId: 'b-lost' };
    // The callback fails the test if the lost reply is delivered after all.
    socket.emit('free-spin', request, () => assert.fail('a lost reply was answered'));
    for (let i = 0; i < 250 && (await b.balanceOf()) !== 107.5; i++) await new Promise((r) => setTimeout(r, 20));
    const again = decode(await emitAck(socket, 'free-spin', request));
    assert.equal(again.data.success, true);
    assert.equal(again.data.spinDetails.totalWin, 7.5);
    assert.equal(await b.balanceOf(), 107.5); // once
    // Another id is another request: nothing more is pending.
    const other = decode(await emitAck(socket, 'free-spin', { ...request, requestId: 'b-other' }));
    assert.equal(other.data.success, false);
    // Another player sending the same id gets nothing of the first one's reply, and pays nothing.
    await b.setBalance(40, 'player2');
    // The request is the same object, id included, so only the player differs. This shows that a
    // stored reply is looked up by player as well as by id.
    const stranger = await b.connectSlot('pandrevi', await b.login('player2', 'secret2'));
    const theirs = decode(await emitAck(stranger.socket, 'free-spin', request));
    assert.equal(theirs.data.success, false);
    assert.equal(await b.balanceOf('player2'), 40);
    stranger.socket.disconnect();
    socket.disconnect();
  });

  test('a jackpot is paid and pushed to the game with the balance after it', async () => {
    await b.setBalance(50);
    const { socket } = await b.connectSlot('pandrevi', player);
    // Subscribed before the jackpot is posted, because the push follows from the post and not from
    // a spin.
    const pushed = nextEvent(socket, 'jackpot');
    const r = await post('jackpot', { username: 'player1', slug: 'pandrevi', type: 'GRAND', amount: 500 });
    assert.equal(r.status, 200);
    const won = await pushed;
    // CurrentBalance is the figure after payment: 50 + 500 = 550, the same as the stored balance
    // below.
    assert.deepEqual(
      [won.JackpotType, won.Username, won.WinAmount, won.CurrentBalance],
      ['GRAND', 'player1', 500, 550],
    );
    assert.equal(await b.balanceOf(), 550);
    socket.disconnect();
  });

  test('bad scripts are refused', async () => {
    // Unknown slugs and usernames give 404; known ones with a bad mode, delay or amount give 422.
    // NaN has no form in JSON and is written as null, so that case tests a win that is not a
    // number.
    const cases = [
      ['next-reply', { slug: 'nope', mode: 'lost' }, 404],
      ['next-reply', { slug: 'pandrevi', mode: 'slow' }, 422],
      ['next-reply', { slug: 'pandrevi', mode: 'late', delayMs: -1 }, 422],
      ['next-bonus', { slug: 'pandrevi', win: Number.NaN }, 422],
      ['jackpot', { username: 'player1', slug: 'pandrevi', type: 'GRAND', amount: 0 }, 422],
      ['jackpot', { username: 'nobody', slug: 'pandrevi', type: 'GRAND', amount: 5 }, 404],
    ];
    for (const [route, body, status] of cases)
      assert.equal((await post(route, body)).status, status, JSON.stringify(body));
  });
});
