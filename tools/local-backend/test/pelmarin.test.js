'use strict';
/**
 * Checks Pelmarin's free game, in which wilds collect the money on the fish and four wilds bring a
 * further stage with a higher multiplier. A shared helper connects, forces the board, scripts the
 * free game if asked, spins once at a stake of 1 and returns the set-up, the spin details and the
 * pushes. The tests then split the flat list of free spins into stages and work out each win again
 * from the fish and wilds shown. Scripted games have a fixed number of stages, while unscripted
 * ones are random and are held to the rule alone.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, nextEvent, decode } = require('./support/helpers');

const SLUG = 'qv-pelmarin';
const round = (v) => Math.round(v * 100) / 100;
/**
 * Amounts are compared with a small tolerance, because sums of decimal fractions are rarely exact
 * in floating point.
 */
const near = (a, b, what) => assert.ok(Math.abs(a - b) < 1e-6, `${what}: ${a} is not ${b}`);

// Three, four or five scatters and nothing else that pays.
const scatters = (count) => [
  ['Scatter', 'Ten', count > 3 ? 'Scatter' : 'Jack', 'King', 'Queen'],
  ['King', 'Scatter', 'Anchor', 'Tackle', count > 4 ? 'Scatter' : 'Ace'],
  ['Jack', 'Queen', 'Scatter', 'Ace', 'Anchor'],
];

// The stages of a free game as the client splits it: the first by the scatters, then tens.
function stagesOf(freeSpins, first) {
  // With four scatters the first stage has 15 spins, so a list of 25 splits into 15 and 10. A list
  // no longer than the first stage gives a single stage.
  const stages = [freeSpins.slice(0, first)];
  for (let at = first; at < freeSpins.length; at += 10) stages.push(freeSpins.slice(at, at + 10));
  return stages;
}

describe('Pelmarin rules', () => {
  let b;
  let player;
  before(async () => {
    b = await start();
    player = await b.login();
  });
  after(async () => {
    await b.stop();
  });

  // Board and script wait on the backend for the next spin, so both are set before it. Each call
  // uses a socket of its own and closes it after the pushes have been awaited.
  async function spin(board, script) {
    const { socket, init } = await b.connectSlot(SLUG, player);
    if (board) await b.forceBoard(SLUG, board);
    if (script)
      assert.equal(
        (await b.request('POST', '/test-control/next-free-game', { json: { slug: SLUG, ...script } })).status,
        200,
      );
    const push = nextEvent(socket, 'user-balance');
    // Many spins bring no "big-win", so the wait gives up with null after 300 ms. If the event
    // came first, the later null has no effect, and unref keeps the timer from holding the process
    // open.
    const bigWin = new Promise((resolve) => {
      socket.once('big-win', resolve);
      setTimeout(() => resolve(null), 300).unref();
    });
    const reply = decode(await emitAck(socket, 'spin', { betAmount: 1, selectedLines: 0, betLevel: 0, lineBetAmt: 0 }));
    assert.equal(reply.data.success, true, reply.data.message);
    const result = { init, d: reply.data.spinDetails, push: await push, bigWin: await bigWin };
    socket.disconnect();
    return result;
  }

  test('the stake is the total bet from the list; the set-up names the default total', async () => {
    await b.setBalance(100);
    const { init, push, d } = await spin([
      ['Ten', 'Jack', 'Queen', 'King', 'Ace'],
      ['Anchor', 'Tackle', 'Boat', 'Fish1', 'Fish2'],
      ['Queen', 'King', 'Ace', 'Ten', 'Jack'],
    ]);
    assert.deepEqual(init.betAmounts.amounts, [0.1, 0.2, 0.4, 0.5, 1, 2, 2.5, 5, 10]);
    assert.equal(init.betAmounts.defaultBetIndex, 4);
    assert.equal(init.paylines.length, 20);
    assert.deepEqual(push, { oldBalance: 99, newBalance: 99 });
    assert.equal(d.triggerFreeSpin, false);
    assert.deepEqual(d.freeSpins, []);
  });

  test('a scripted free game plays its stages, its wilds collect every fish at the stage multiplier, and it is paid with the spin', async () => {
    // Each row is scatters, spins in the first stage, and stages to script. The fourth scatter
    // lands on the third reel, which already has one, so scatters count by place and not by reel.
    for (const [count, first, stages] of [
      [3, 10, 4],
      [4, 15, 2],
      [5, 20, 1],
    ]) {
      await b.setBalance(1000);
      const { d, push } = await spin(scatters(count), { stages, money: true });
      assert.equal(d.triggerFreeSpin, true);
      // Each stage after the first adds ten spins: 10 + 30 = 40, 15 + 10 = 25 and 20 + 0 = 20.
      assert.equal(d.freeSpins.length, first + 10 * (stages - 1), `${count} scatters, ${stages} stages`);
      let running = 0;
      let wilds = 0;
      stagesOf(d.freeSpins, first).forEach((list, i) => {
        const stage = i + 1;
        const multiplier = [1, 2, 3, 10][i];
        const landed = list.reduce((n, fs) => n + fs.slotBoard.wilds.length, 0);
        // Four wilds bring the next stage; the last stage lands fewer than would bring another.
        if (stage < stages) assert.equal(landed, 4);
        else assert.ok(landed < 4);
        wilds += landed;
        for (const fs of list) {
          assert.equal(fs.multiplier, multiplier);
          const board = fs.slotBoard.board;
          for (const f of fs.fishes) assert.match(board[f.position.row][f.position.column], /^Fish[1-4]$/);
          const fishMoney = round(fs.fishes.reduce((s, f) => s + f.amt, 0));
          // What one wild collects. Fish worth 5 in stage 2 give 10 to each wild, so two wilds on
          // the board collect 20.
          const perWild = round(fishMoney * multiplier);
          if (fs.slotBoard.wilds.length > 0) assert.ok(fs.fishes.length >= 2, 'a wild has fish to collect');
          near(fs.win.moneySymbolCollection, round(perWild * fs.slotBoard.wilds.length), 'collected');
          // This field holds the share of a single wild, and stays 0 in the first stage or when
          // nothing was collected. The total below does not add it, since the collection already
          // contains it.
          near(fs.win.every4thWildMltWinAmt, stage > 1 && fs.win.moneySymbolCollection > 0 ? perWild : 0, 'per wild');
          near(fs.win.total, round(fs.win.lines + fs.win.moneySymbolCollection), 'free spin total');
          running = round(running + fs.win.total);
          near(fs.win.cummulativeTotal, running, 'running total');
        }
      });
      assert.equal(wilds < 4 * stages, true);
      near(d.win.total, round(d.win.lines + running), 'the spin pays its free game');
      // The free game is credited at once with the spin, on top of 1000 less the stake of 1.
      assert.deepEqual(push, { oldBalance: 999, newBalance: round(999 + d.win.total) });
    }
  });

  test('an unscripted free game goes on to a stage exactly when its wilds have reached four a stage', async () => {
    // The outcome is random here, so several games are played and only what holds for any of them
    // is checked.
    for (let i = 0; i < 4; i++) {
      await b.setBalance(1000);
      const { d } = await spin(scatters(3));
      const stages = stagesOf(d.freeSpins, 10);
      assert.ok(stages.length >= 1 && stages.length <= 4 && d.freeSpins.length <= 40);
      let wilds = 0;
      stages.forEach((list, k) => {
        // The count runs on across stages, so surplus wilds are kept: after five in the first
        // stage, three more reach the eight needed for the third.
        wilds += list.reduce((n, fs) => n + fs.slotBoard.wilds.length, 0);
        // A game that reached the fourth stage has no upper check, as no further stage could
        // follow.
        if (k < stages.length - 1) assert.ok(wilds >= 4 * (k + 1));
        else if (stages.length < 4) assert.ok(wilds < 4 * (k + 1));
      });
    }
  });

  test('boards of boats pay a big and a mega win', async () => {
    await b.setBalance(1000);
    const big = await spin([
      ['Boat', 'Boat', 'Boat', 'Boat', 'Boat'],
      ['Ten', 'Jack', 'Queen', 'King', 'Ace'],
      ['Jack', 'Queen', 'King', 'Ace', 'Ten'],
    ]);
    assert.equal(big.bigWin.winType, 'BIGWIN');
    // With Boats in all 15 places, each of the 20 lines holds five of them, which lifts the win
    // from big to mega.
    const mega = await spin([
      ['Boat', 'Boat', 'Boat', 'Boat', 'Boat'],
      ['Boat', 'Boat', 'Boat', 'Boat', 'Boat'],
      ['Boat', 'Boat', 'Boat', 'Boat', 'Boat'],
    ]);
    assert.equal(mega.bigWin.winType, 'MEGAWIN');
    near(mega.bigWin.winAmount, mega.d.win.total, 'the big win is the spin total');
  });

  test('a free-game script is refused outside one to four stages and on a slot without staged free spins', async () => {
    const post = (json) => b.request('POST', '/test-control/next-free-game', { json });
    // Beyond the range from 1 to 4, a fraction and a word are refused too, so the value has to be
    // a whole number.
    for (const stages of [0, 5, 1.5, 'two']) assert.equal((await post({ slug: SLUG, stages })).status, 422);
    assert.equal((await post({ slug: SLUG, stages: 2, money: 'yes' })).status, 422);
    // A known slot that lacks staged free spins gives 422, while the unknown slug below gives 404.
    assert.equal((await post({ slug: 'carvessa', stages: 2 })).status, 422);
    assert.equal((await post({ slug: 'no-such-slot', stages: 2 })).status, 404);
  });
});
