'use strict';
const { test, describe } = require('node:test');
const assert = require('node:assert/strict');
const crypto = require('node:crypto');
const fs = require('node:fs');
const net = require('node:net');
const os = require('node:os');
const path = require('node:path');
const { spawn } = require('node:child_process');
const { Worker } = require('node:worker_threads');
const Database = require('better-sqlite3');
const { REPLY_TABLES, SpinReplies } = require('../src/kept-state');
const { Store } = require('../src/store');
const { slotTally } = require('../src/slot-tally');
const { io: ioClient } = require('socket.io-client');
const { decode } = require('@msgpack/msgpack');
const { start, authOf, emitAck, nextEvent, lottoBuyForm } = require('./support/helpers');
const { createStreams } = require('../src/rng');
const { drawNumbers } = require('../src/lottery/lotto-rules');
const { periodKeys } = require('../src/leaderboard');
const seedPlayers = require('../data/players.json').players;
const lottoConfig = require('../data/lotto.json');

const ROOT = path.join(__dirname, '..');

/** The backend as its own process, as `npm start` runs it; resolves once it prints its address. */
function launch(dataDir, extra = [], stdin = 'ignore') {
  // Port 0 lets the system pick a free port, so the address has to be read from the output. Each
  // launch may therefore get another port, even on the same data directory.
  const child = spawn(
    process.execPath,
    [path.join(ROOT, 'src/index.js'), '--port', '0', '--data', dataDir, '--test-control', '--quiet', ...extra],
    { stdio: [stdin, 'pipe', 'pipe'] },
  );
  return new Promise((resolve, reject) => {
    // Output comes in chunks that may split the banner, so they are joined and the pattern is
    // tried on the whole. Standard error is joined in too, which puts the cause of an early exit
    // into the error. Once the promise is resolved, a later exit changes nothing.
    let out = '';
    child.stdout.on('data', (chunk) => {
      out += chunk;
      const m = /listening on (http:\/\/127\.0\.0\.1:\d+) \((.*)\)/.exec(out);
      if (m) resolve({ child, url: m[1], banner: m[2] });
    });
    child.stderr.on('data', (chunk) => {
      out += chunk;
    });
    child.once('exit', (code) => reject(new Error(`backend exited with ${code}: ${out}`)));
  });
}

/**
 * Ends the process with SIGKILL, which it cannot catch, so no shutdown code gets to save anything.
 * The child must still be running: for one that has already exited no further exit event comes,
 * and the promise would stay open.
 */
function killed(child) {
  return new Promise((resolve) => {
    child.removeAllListeners('exit');
    child.once('exit', resolve);
    child.kill('SIGKILL');
  });
}

async function login(url, username, password) {
  const res = await fetch(`${url}/api/v2/login`, {
    method: 'POST',
    headers: { 'Content-Type': 'application/x-www-form-urlencoded' },
    body: new URLSearchParams({ username, password }).toString(),
  });
  return (await res.json()).result;
}

/**
 * Resolves with the socket once the game has sent its init, so the caller can spin right away.
 * Reconnection is off, or the client would go on trying to reach a backend the test has killed.
 */
function slot(url, result) {
  const socket = ioClient(`${url}/pandrevi`, {
    auth: authOf(result),
    transports: ['websocket'],
    reconnection: false,
    forceNew: true,
  });
  return new Promise((resolve, reject) => {
    socket.once('init', () => resolve(socket));
    socket.once('connect_error', reject);
  });
}

// Another connection (as the checkpointer is) restarting the log again and again, for that long: each restart holds
// the write lock and waits for the readers.
const RESTARTER = `
const { parentPort, workerData } = require('node:worker_threads');
const Database = require(workerData.module);
const db = new Database(workerData.file);
db.pragma('busy_timeout = 1000');
parentPort.postMessage('started');
const end = Date.now() + workerData.ms;
while (Date.now() < end) db.pragma('wal_checkpoint(RESTART)');
db.close();
`;
/**
 * Resolves when the worker has its connection open, not when it is done: the caller works against
 * the restarts and then awaits stopped. The module's path is resolved here and handed over, so the
 * evaluated code does not have to find the package itself.
 */
function restartLogFor(dataDir, ms) {
  const worker = new Worker(RESTARTER, {
    eval: true,
    workerData: { file: path.join(dataDir, 'backend.db'), module: require.resolve('better-sqlite3'), ms },
  });
  return new Promise((resolve, reject) => {
    // Wrapped: a promise resolved with a promise would wait for that one.
    worker.once('message', () => resolve({ stopped: new Promise((done) => worker.once('exit', done)) }));
    worker.once('error', reject);
  });
}

/**
 * Reads the balance through test-control, so no login is needed and none is added to what the test
 * looks at.
 */
const balanceAt = async (url, username) =>
  (await (await fetch(`${url}/test-control/players/${username}`)).json()).result.balance;

describe('the database', () => {
  test('a killed backend keeps every acknowledged spin, with its ledger, and a resent request id is charged once', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-crash-'));
    const children = [];
    // Each child is noted as soon as it is up, so the cleanup can end whichever one still runs
    // when an assertion fails halfway.
    const run = async () => {
      const r = await launch(dataDir, ['--seed', '3']);
      children.push(r.child);
      return r;
    };
    try {
      let backend = await run();
      assert.match(backend.banner, /seed 3: repeatable outcomes, for tests only/);
      let socket = await slot(backend.url, await login(backend.url, 'player1', 'secret1'));
      let acknowledged = null;
      let last = null;
      for (let i = 1; i <= 5; i++) {
        // Listens before the spin is sent, as the balance push may come ahead of the spin's own
        // reply.
        const pushed = nextEvent(socket, 'user-balance');
        last = Buffer.from(await emitAck(socket, 'spin', { betAmount: 1, requestId: `crash-${i}` }));
        acknowledged = (await pushed).newBalance;
      }
      // No goodbye: the process is killed the moment the last reply is in.
      await killed(backend.child);
      socket.disconnect();

      backend = await run();
      assert.equal(await balanceAt(backend.url, 'player1'), acknowledged);
      socket = await slot(backend.url, await login(backend.url, 'player1', 'secret1'));
      // The same request id as the last spin before the kill. The replies are compared byte for
      // byte, so the second process must have found the first one's reply in the database and not
      // made a new one.
      const again = Buffer.from(await emitAck(socket, 'spin', { betAmount: 1, requestId: 'crash-5' }));
      assert.ok(again.equals(last), 'the resent request gets the reply it got');
      assert.equal(await balanceAt(backend.url, 'player1'), acknowledged);
      socket.disconnect();
      const db = new Database(path.join(dataDir, 'backend.db'), { readonly: true });
      try {
        const spins = db
          .prepare(
            "SELECT COUNT(*) AS n, SUM(delta) AS sum FROM ledger WHERE user_id = '1001' AND reason = 'spin pandrevi stake'",
          )
          .get();
        const total = db.prepare("SELECT SUM(delta) AS sum FROM ledger WHERE user_id = '1001'").get();
        // Amounts are stored in ten-thousandths: five stakes of 1 make -50000. A sixth row would
        // mean that the resent request was charged again.
        assert.deepEqual({ ...spins }, { n: 5, sum: -5 * 10000 });
        // The player starts with 1000, and the ledger rows, stakes and wins together, must lead to
        // the balance: stakes of 5 and wins of 3 would give 1000 - 5 + 3 = 998.
        assert.equal(1000 + total.sum / 10000, acknowledged);
      } finally {
        db.close();
      }
    } finally {
      // A child ended by a signal has a null exit code but a signal code, so both must be null for
      // one that still runs. Killing an ended one would wait for an exit event that never comes.
      for (const child of children) if (child.exitCode === null && child.signalCode === null) await killed(child);
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test('a turn of more spins than one commit takes commits on the way, each answered after its own commit', async () => {
    const b = await start({ threads: false });
    // A second connection sees committed rows and nothing of an open transaction, so its count
    // tells what a kill at that moment would have left.
    const reader = new Database(path.join(b.dataDir, 'backend.db'), { readonly: true });
    try {
      const store = b.ctx.store;
      const committed = reader
        .prepare("SELECT COUNT(*) FROM ledger WHERE user_id = '1001' AND reason = 'spin turn stake'")
        .pluck();
      const answered = [];
      // The loop never gives up the turn, so commits seen during it are made by the calls to batch
      // themselves and not by a callback that runs later.
      for (let i = 0; i < 250; i++) {
        store.batch(
          () => store.settle('1001', 1, 0, 'spin turn'),
          () => answered.push({ i, committed: committed.get() }),
        );
      }
      // Within the turn: two commits of a hundred, each part answered once another connection could read it.
      assert.equal(answered.length, 200);
      // Spin 0 needs at least one committed row when it is answered, and spin 150 at least 151. A
      // count equal to the index would mean the answer came before the spin's own commit.
      assert.ok(
        answered.every((a) => a.committed > a.i),
        JSON.stringify(answered.find((a) => a.committed <= a.i)),
      );
      assert.equal(committed.get(), 200);
      // The last 50 spins do not fill a part of a hundred; they are committed and answered once
      // the turn ends.
      await new Promise((resolve) => setImmediate(resolve));
      assert.equal(answered.length, 250);
      assert.equal(committed.get(), 250);
    } finally {
      reader.close();
      await b.stop();
    }
  });

  test('a killed backend keeps the balance and what the lobby shows again: pots and winners, rankings, cash back, the wheel, missions, tickets', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-crash-'));
    const children = [];
    const run = async () => {
      const r = await launch(dataDir, ['--seed', '5']);
      children.push(r.child);
      return r;
    };
    // Everything the lobby and the games read back, as the player sees it.
    const seen = async (url) => {
      const player = await login(url, 'player1', 'secret1');
      const get = async (route, headers) => (await fetch(url + route, { headers })).json();
      const access = { 'x-access-token': player.accessToken };
      const bearer = { Authorization: `Bearer ${player.accessToken}` };
      const first = async (ns, event) => {
        const socket = ioClient(url + ns, {
          auth: authOf(player),
          transports: ['websocket'],
          reconnection: false,
          forceNew: true,
        });
        // The listener is attached in the same turn that creates the socket, before the connection
        // can open, so an event sent on connecting is not missed.
        const got = await nextEvent(socket, event);
        socket.disconnect();
        return got;
      };
      return {
        jackpot: await first('/jackpot', 'init'),
        ranks: Object.entries((await get('/api/leader-board/rank', access)).data).map(([period, r]) => [
          period,
          r.authenticatedUser,
        ]),
        cashBack: (await get('/api/cash-back', access)).data,
        // The next wheel spin's wait, as the login tells it (whole minutes: the run takes a few seconds).
        wheel: Math.ceil(player.hourlySpin.hourlySpinRemainingTime / 60),
        missions: await first('/missions', 'init'),
        lotto: (await get('/api/lotto-tickets/vastrimo', bearer)).result,
        scratch: (await first('/lottery-tickets', 'ticket:all')).find((t) => t.gameSlug === 'diamond-dig-5'),
        free: await first('/lottery-tickets', 'ticket:free'),
        draws: (await get('/api/lotto/vastrimo/draws-info', bearer)).result,
        balance: await balanceAt(url, 'player1'),
      };
    };
    try {
      let backend = await run();
      const player = await login(backend.url, 'player1', 'secret1');
      const socket = await slot(backend.url, player);
      for (let i = 0; i < 3; i++) await emitAck(socket, 'spin', { betAmount: 100, selectedLines: 25 });
      socket.disconnect();
      const post = (route, init) => fetch(backend.url + route, { method: 'POST', ...init });
      const control = (route, json) =>
        post(`/test-control/${route}`, { headers: { 'Content-Type': 'application/json' }, body: JSON.stringify(json) });
      // An amount unlike the others, so that the winners' list can be checked for this very
      // payment below.
      const paid = await control('jackpot', { username: 'player1', slug: 'pandrevi', type: 'grand', amount: 10001 });
      assert.equal(paid.status, 200);
      const bearer = { Authorization: `Bearer ${player.accessToken}` };
      assert.equal((await fetch(`${backend.url}/api/hourly-spin/spin`, { headers: bearer })).status, 200);
      // A past draw to show, then a ticket in the next one.
      assert.equal((await control('lotto-run-draw', { slug: 'vastrimo' })).status, 200);
      const buy = await post('/api/lotto-tickets/vastrimo/buy', {
        headers: { ...bearer, 'Content-Type': 'application/x-www-form-urlencoded' },
        body: new URLSearchParams(lottoBuyForm({ trelloquin: '7' })).toString(),
      });
      // The body is read even when the purchase succeeds, since the message is worked out before
      // the assertion runs; on a failure it shows the backend's answer.
      assert.equal(buy.status, 200, await buy.text());
      const tickets = ioClient(`${backend.url}/lottery-tickets`, {
        auth: authOf(player),
        transports: ['websocket'],
        reconnection: false,
        forceNew: true,
      });
      // The ticket entry is sent back just as the list gave it, which is the form the purchase
      // takes.
      const scratch = (await nextEvent(tickets, 'ticket:all')).find((t) => t.gameSlug === 'diamond-dig-5');
      assert.equal((await emitAck(tickets, 'ticket:buy', scratch)).success, true);
      tickets.disconnect();
      // A keno round and a plinko drop: each settled in one go, nothing left open.
      for (const [ns, bet] of [
        ['/hexa-keno', { betAmount: 1, playerPicks: [1, 2, 3] }],
        ['/plinko', { risk: 'low', row: 8, betAmount: 1 }],
      ]) {
        const table = ioClient(backend.url + ns, {
          auth: authOf(player),
          transports: ['websocket'],
          reconnection: false,
          forceNew: true,
        });
        await nextEvent(table, 'connect');
        assert.equal((await emitAck(table, 'place:bet', bet)).success, true, ns);
        table.disconnect();
      }
      // The wheel may have given a $2 one.
      assert.equal((await control('free-tickets', { username: 'player1', price: 5, count: 3 })).status, 200);
      const before = await seen(backend.url);
      // Looks for the entry among others instead of comparing the whole list, because the wheel's
      // prize may have added one of its own.
      assert.ok(
        before.free.some((f) => f.price === 5 && f.remaining === 3),
        JSON.stringify(before.free),
      );
      assert.equal(before.jackpot.Leaderboard.Result[0].JackpotTypeList[0].WinAmount, 10001);
      assert.equal(before.lotto.ticketsCount, 1);
      // The wait is rounded up to whole minutes: 3600 s and 3541 s both give 60, so the value read
      // after the restart is the same as long as less than a minute has gone by.
      assert.equal(before.wheel, 60);
      // Without an entry of the player's own in each period, the comparison after the restart
      // would match undefined with undefined and prove nothing.
      assert.ok(
        before.ranks.every(([, own]) => own),
        JSON.stringify(before.ranks),
      );
      // Another player's spin the pots have not been saved with yet (they are once a second): the ledger holds its stake.
      const last = await slot(backend.url, await login(backend.url, 'player2', 'secret2'));
      await emitAck(last, 'spin', { betAmount: 100, selectedLines: 25 });
      await killed(backend.child);
      last.disconnect();
      const db = new Database(path.join(dataDir, 'backend.db'), { readonly: true });
      // The ledger holds a stake as a negative number of ten-thousandths, so a row of -250000 is a
      // stake of 25. The newest row is the spin made just before the kill.
      const stake =
        -db
          .prepare("SELECT delta FROM ledger WHERE reason = 'spin pandrevi stake' ORDER BY id DESC LIMIT 1")
          .pluck()
          .get() / 10000;
      db.close();
      // The mini pot takes 0.001 of a stake, and 10 x 0.001 is one cent. With a smaller stake the
      // growth would vanish in the tolerance used below.
      assert.ok(stake >= 10, `a stake of ${stake} grows the pots by less than a cent`);

      backend = await run();
      const after = await seen(backend.url);
      for (const [type, share] of [
        ['grand', 0.004],
        ['major', 0.003],
        ['minor', 0.002],
        ['mini', 0.001],
      ]) {
        // A stake of 25 adds 0.1 to the grand pot and 0.025 to the mini one. The margin of 0.011
        // leaves room for amounts rounded to cents.
        const grown = before.jackpot.Accumulated[type] + stake * share;
        assert.ok(
          Math.abs(after.jackpot.Accumulated[type] - grown) <= 0.011,
          `${type}: ${after.jackpot.Accumulated[type]} for ${grown}`,
        );
      }
      // The pots have grown by the last spin and were checked above, so they are made equal here
      // and the rest can be compared in one go.
      after.jackpot.Accumulated = before.jackpot.Accumulated;
      assert.deepEqual(after, before);
      // The rankings and cash back take that spin from the ledger too.
      const second = { 'x-access-token': (await login(backend.url, 'player2', 'secret2')).accessToken };
      const ranks = (await (await fetch(`${backend.url}/api/leader-board/rank`, { headers: second })).json()).data;
      // The amount is served as text with two decimals, so a stake of 25 is compared as 25.00.
      for (const period of ['today', 'week', 'month'])
        assert.equal(ranks[period].authenticatedUser?.total_wagered_amt, stake.toFixed(2), period);
      // The day is taken in UTC, as toISOString gives it, and matched with the start of the
      // entry's playedOn.
      const today = new Date().toISOString().slice(0, 10);
      const days = (await (await fetch(`${backend.url}/api/cash-back`, { headers: second })).json()).data;
      assert.equal(days.find((e) => e.playedOn.startsWith(today))?.totalPlayed, stake, JSON.stringify(days));
    } finally {
      for (const child of children) if (child.exitCode === null && child.signalCode === null) await killed(child);
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test('a killed backend keeps every spin it acknowledged of a burst that took several commits', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-burst-'));
    const children = [];
    try {
      let backend = await launch(dataDir, ['--seed', '5']);
      children.push(backend.child);
      const socket = await slot(backend.url, await login(backend.url, 'player1', 'secret1'));
      // Sent without waiting, so they arrive together; the process is killed the moment the last reply is in.
      const replies = await Promise.all(
        Array.from({ length: 300 }, (_, i) => emitAck(socket, 'spin', { betAmount: 1, requestId: `burst-${i}` })),
      );
      await killed(backend.child);
      socket.disconnect();
      const details = replies.map((r) => decode(r).data);
      assert.ok(details.every((d) => d.success));
      // Each win is turned into whole ten-thousandths before adding, so the sum of 300 wins is
      // exact and can be compared for equality.
      const wins = details.reduce((sum, d) => sum + Math.round(d.spinDetails.win.total * 10000), 0);

      // Started without the seed: this run makes no spins, it just opens the data the first one
      // left.
      backend = await launch(dataDir);
      children.push(backend.child);
      // In ten-thousandths the start is 10000000 and the 300 stakes take 3000000; what the replies
      // reported as won comes on top. One lost or doubled spin would shift the result.
      assert.equal(Math.round((await balanceAt(backend.url, 'player1')) * 10000), 1000 * 10000 - 300 * 10000 + wins);
      const db = new Database(path.join(dataDir, 'backend.db'), { readonly: true });
      try {
        assert.equal(
          db
            .prepare("SELECT COUNT(*) FROM ledger WHERE user_id = '1001' AND reason = 'spin pandrevi stake'")
            .pluck()
            .get(),
          300,
        );
      } finally {
        db.close();
      }
    } finally {
      for (const child of children) if (child.exitCode === null && child.signalCode === null) await killed(child);
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test("test-control's reset starts afresh on the same port: the seeded players as they were, the seed's first outcomes again", async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-reset-'));
    const backend = await launch(dataDir, ['--seed', '3']);
    // Collects what is printed after launch has returned. The first banner is already past by
    // then, so a listening line found in here comes from the reset.
    let out = '';
    backend.child.stdout.on('data', (chunk) => {
      out += chunk;
    });
    // Makes three spins and returns their raw replies. The round is part of the request ids, so
    // the spins after the reset cannot be taken for resends of those before it.
    const spins = async (round) => {
      const socket = await slot(backend.url, await login(backend.url, 'player1', 'secret1'));
      try {
        const replies = [];
        for (let i = 0; i < 3; i++)
          replies.push(Buffer.from(await emitAck(socket, 'spin', { betAmount: 1, requestId: `${round}-${i}` })));
        return replies;
      } finally {
        socket.disconnect();
      }
    };
    try {
      const first = await spins('before');
      const afterFirst = await balanceAt(backend.url, 'player1');
      // Gives the reset something to undo for a player who does not spin: the balance of 7 must be
      // back at 250.5 afterwards.
      await fetch(`${backend.url}/test-control/balance`, {
        method: 'POST',
        headers: { 'Content-Type': 'application/json' },
        body: JSON.stringify({ username: 'player2', balance: 7 }),
      });
      // fetch keeps its connection open, and a WebSocket whose peer never answers the close would hold a graceful
      // close for 30 s: the reset ends them rather than wait.
      const silent = net.connect(new URL(backend.url).port, '127.0.0.1');
      // The reset may cut this connection off, and an error event without a listener would end the
      // test process.
      silent.on('error', () => {});
      silent.write(
        'GET /socket.io/?EIO=4&transport=websocket HTTP/1.1\r\nHost: 127.0.0.1\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n' +
          'Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n',
      );
      // Waits for the first bytes of the handshake's answer, so the connection has been taken up
      // by the backend before the reset is asked for.
      await new Promise((resolve) => silent.once('data', resolve));
      const asked = Date.now();
      const res = await fetch(`${backend.url}/test-control/reset`, {
        method: 'POST',
        headers: { 'Content-Type': 'application/json' },
        body: '{}',
      });
      assert.equal(res.status, 200);
      // The reply to the reset does not tell that the backend listens again, so its output is
      // looked at every 20 ms, 200 times at most. That is 4 s, longer than the 2500 ms allowed
      // below, so a slow reset fails with its time and not with a missing line.
      for (let i = 0; i < 200 && !/local-backend listening on/.test(out); i++)
        await new Promise((r) => setTimeout(r, 20));
      assert.ok(Date.now() - asked < 2500, `the reset took ${Date.now() - asked} ms`);
      silent.destroy();
      const data = /local-backend reset: data in (.*)\n/.exec(out);
      // The new data directory's path begins with the one given at launch but is a different one,
      // so the reset did not start on the old files.
      assert.ok(data?.[1].startsWith(dataDir) && data[1] !== dataDir, out);
      // The address must be the very one clients already have, port included, and the seed must
      // still be in force.
      assert.match(out, new RegExp(`local-backend listening on ${backend.url} \\(seed 3`));
      assert.equal(await balanceAt(backend.url, 'player1'), 1000);
      assert.equal(await balanceAt(backend.url, 'player2'), 250.5);
      const player = (await (await fetch(`${backend.url}/test-control/players/player1`)).json()).result;
      assert.deepEqual(player.gameRecords, []);
      const again = await spins('after');
      // The same seed and the same three bets give the same replies byte for byte, and so the same
      // balance as after the first round.
      assert.ok(
        again.every((r, i) => r.equals(first[i])),
        'the same boards again',
      );
      assert.equal(await balanceAt(backend.url, 'player1'), afterFirst);
    } finally {
      await killed(backend.child);
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test('spins and transactions that read before they write wait for a log restart instead of failing', async () => {
    const b = await start({ threads: false });
    try {
      const store = b.ctx.store;
      await b.setBalance(100000);
      // The worker restarts the log for 500 ms and the loop below runs for 400, so the two compete
      // for about the whole loop.
      const { stopped } = await restartLogFor(b.dataDir, 500);
      const failures = [];
      let settled = 0;
      const end = Date.now() + 400;
      while (Date.now() < end) {
        try {
          store.batch(
            () => {
              // The read before the write is the point here. In SQLite a transaction that has
              // begun by reading can be turned away at once when it then asks for the write lock,
              // without the wait a busy timeout gives.
              store.balance('1001');
              return store.settle('1001', 1, 0.5, 'spin test');
            },
            () => {
              // Counted in the answer and not in the work, so the number holds the spins that were
              // really committed.
              settled++;
            },
          );
        } catch (err) {
          failures.push(err.message);
        }
        // Commits the spin now, so each pass of the loop takes the write lock anew instead of
        // gathering spins for one commit.
        store.flush();
        try {
          // Takes 1 while the balance is above 100 and gives 1 otherwise, so it cannot run out
          // however many passes the loop makes.
          store.transaction(() => store.adjust('1002', store.balance('1002') > 100 ? -1 : 1, 'test'));
        } catch (err) {
          failures.push(err.message);
        }
      }
      await stopped;
      assert.deepEqual(failures.slice(0, 3), []);
      // A spin stakes 1 and wins 0.5, so it costs 0.5: after 200 of them the balance is 99900.
      assert.equal(await b.balanceOf('player1'), 100000 - settled * 0.5);
    } finally {
      await b.stop();
    }
  });

  test('with --end-with-stdin the backend stops once its standard input ends', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-stdin-'));
    // The child needs a pipe as its standard input here, as the test has to be able to end it; the
    // other launches give it none.
    const backend = await launch(dataDir, ['--end-with-stdin'], 'pipe');
    try {
      assert.equal(await balanceAt(backend.url, 'player1'), 1000);
      backend.child.removeAllListeners('exit');
      // Listens before the input is ended, so a quick exit is not missed. A code of 0 shows that
      // the process ended by itself: a signal would give null.
      const exited = new Promise((resolve) => backend.child.once('exit', (code) => resolve(code)));
      backend.child.stdin.end();
      assert.equal(await exited, 0);
    } finally {
      // After the expected exit the code is 0 and there is nothing left to kill; waiting for a
      // second exit would hang the test.
      if (backend.child.exitCode === null) await killed(backend.child);
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test("an older backend's files are carried over on first start", async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-import-'));
    const seed = seedPlayers.find((p) => p.username === 'player1');
    const token = crypto.randomBytes(32).toString('hex');
    // The wagers are stored under the keys of the current periods, so that they belong to the day,
    // week and month the rankings are asked for below.
    const today = periodKeys(new Date());
    const day = new Date(Date.now() - 2 * 86400000).toISOString().slice(0, 10);
    // The ticket is for draws 3 and 4, and the lottery's next number is 3, so both are still to
    // come when the backend starts.
    const ticket = {
      regularBalls: [4, 8, 15, 16, 23],
      trelloquin: 0,
      sambrel: 0,
      multiDraw: 2,
      totalCost: 4,
      playType: '',
      drawTime: '',
      basePlayAmount: 0,
      addOn: false,
      draws: [3, 4],
      boughtAt: '2026-01-01T00:00:00.000Z',
    };
    // Draws lie ten minutes apart, counted back from now: number 1 took place 20 minutes ago and
    // number 2 ten minutes ago.
    const draw = (number, balls) => ({
      number,
      at: Date.now() - (3 - number) * 600000,
      drawDate: `01/0${number}/2026 10:00:00 AM`,
      drawTime: '',
      regularBalls: balls,
      bonusBall: 0,
      multiplier: 2,
    });
    // The three files are written before the start into a directory without a database, which is
    // the state the import is meant for.
    fs.writeFileSync(
      path.join(dataDir, 'state.json'),
      JSON.stringify({
        players: {
          1001: {
            ...seed,
            balance: 714.4,
            hourlySpinReadyAt: 0,
            gameRecords: [
              { username: 'player1', game_slug: 'zelvantor', state: 'enter', receivedAt: '2026-01-01T00:00:00.000Z' },
            ],
            wagered: {
              today: { key: today.today, amount: 42 },
              week: { key: today.week, amount: 42 },
              month: { key: today.month, amount: 42 },
            },
            cashBack: [
              {
                _id: `cb-1001-${day}`,
                day,
                totalPlayed: 50,
                lost: 30,
                isClaimed: false,
                createdAt: `${day}T10:00:00.000Z`,
              },
            ],
            missions: { setIndex: 1, points: 80, tasks: {} },
            freeTickets: [{ price: 5, remaining: 2, name: '$5 Scratch' }],
            lotto: { zelvantor: { tickets: [ticket], claimed: [] } },
          },
        },
      }),
    );
    // The session is filed under the SHA-256 of its token, so the backend has to hash the token it
    // is sent to find the player.
    fs.writeFileSync(
      path.join(dataDir, 'sessions.json'),
      JSON.stringify({
        [crypto.createHash('sha256').update(token).digest('hex')]: { userId: '1001', createdAt: 1 },
      }),
    );
    fs.writeFileSync(
      path.join(dataDir, 'lotto.json'),
      JSON.stringify({
        zelvantor: {
          nextNumber: 3,
          nextAt: Date.now() + 600000,
          jackpot: 50123,
          draws: [draw(1, [1, 2, 3, 4, 5]), draw(2, [6, 7, 8, 9, 10])],
          forced: [],
        },
      }),
    );
    const b = await start({ dataDir });
    try {
      const bearer = { Authorization: `Bearer ${token}` };
      const orch = { 'x-access-token': token };
      // The old token is used with no login in this test, so a 200 shows that the session was
      // carried over.
      assert.equal((await b.request('GET', '/api/v3/game-categories', { headers: bearer })).status, 200);
      const player = (await b.request('GET', '/test-control/players/player1')).body.result;
      assert.equal(player.balance, 714.4);
      assert.deepEqual(
        player.gameRecords.map((r) => r.game_slug),
        ['zelvantor'],
      );
      const rank = (await b.request('GET', '/api/leader-board/rank', { headers: orch })).body.data;
      assert.deepEqual(rank.today.authenticatedUser, { username: 'player1', total_wagered_amt: '42.00', rank: 1 });
      const cashBack = (await b.request('GET', '/api/cash-back', { headers: orch })).body.data;
      // The file gives the amounts played and lost but no cash back: the 3 is worked out by the
      // backend for an entry with 30 lost.
      assert.deepEqual(
        cashBack.map((e) => [e._id, e.totalPlayed, e.cashBackAmount]),
        [[`cb-1001-${day}`, 50, 3]],
      );
      const info = (await b.request('GET', '/api/lotto/zelvantor/draws-info', { headers: bearer })).body.result;
      assert.equal(info.jackpotAmount, 50123);
      // Of the two carried-over draws the previous one is number 2, the later.
      assert.deepEqual(info.previousDrawInfo.drawNumbers.regularBalls, [6, 7, 8, 9, 10]);
      const tickets = (await b.request('GET', '/api/lotto-tickets/zelvantor', { headers: bearer })).body.result;
      assert.deepEqual(
        tickets.tickets.map((t) => t.regularBalls),
        [[4, 8, 15, 16, 23]],
      );

      const auth = { token };
      const missions = ioClient(`${b.url}/missions`, {
        auth,
        transports: ['websocket'],
        reconnection: false,
        forceNew: true,
      });
      const tickets$ = ioClient(`${b.url}/lottery-tickets`, {
        auth,
        transports: ['websocket'],
        reconnection: false,
        forceNew: true,
      });
      // Both listeners are set before either is awaited; one after the other, the second event
      // could arrive while the test still waits for the first.
      const [init, free] = await Promise.all([nextEvent(missions, 'init'), nextEvent(tickets$, 'ticket:free')]);
      assert.equal(init.missionClaims.points, 80);
      assert.equal(init.missionActiveSet.missionSetIndex, 1);
      assert.deepEqual(free, [{ price: 5, remaining: 2, name: '$5 Scratch' }]);
      missions.disconnect();
      tickets$.disconnect();
      // The other seeded players start from the seed file as before.
      assert.equal(await b.balanceOf('player2'), 250.5);
    } finally {
      await b.stop();
    }
  });

  test('without a seed the outcomes come from no clock: the start-up draws match no seed of the start time', async () => {
    // The times before and after the start enclose whatever clock value the backend could have
    // read while starting.
    const before = Date.now();
    const b = await start({ seed: undefined });
    const after = Date.now();
    try {
      const { accessToken } = await b.login();
      const headers = { Authorization: `Bearer ${accessToken}` };
      const served = [];
      // Goes through the pages until one has no next link, so the list holds the whole history.
      // The length check below would show a page left out.
      for (let page = 1; ; page++) {
        const r = (await b.request('GET', `/api/lotto/zelvantor/past-winning-numbers?page=${page}`, { headers })).body
          .result;
        served.push(...r.data.map((d) => d.drawNumbers.regularBalls.join(',')));
        if (!r.links.next) break;
      }
      // The pages run from the newest draw to the oldest. Turned round, the list begins with the
      // first numbers a stream would give after the start.
      const oldestFirst = served.reverse();
      assert.equal(oldestFirst.length, lottoConfig.historyDraws);
      // What someone who knows roughly when the backend started would try: every millisecond around it.
      const lottery = lottoConfig.lotteries.zelvantor;
      // Tries more than 4000 seeds, from 2 s before the start to 2 s after it. The shift by zero
      // keeps the low 32 bits of the time, as the seed is an unsigned 32-bit number.
      for (let t = before - 2000; t <= after + 2000; t++) {
        // Uses the backend's own stream and draw functions under this lottery's stream name. With
        // another name or order of draws the guesses could match nothing, and the test would pass
        // without proving anything.
        const rng = createStreams(t >>> 0)('lotto:zelvantor');
        // Three draws in a row are compared, because a single one could agree by chance among so
        // many seeds.
        const guess = [0, 1, 2].map(() => drawNumbers(lottery, rng).regularBalls.join(','));
        assert.notDeepEqual(guess, oldestFirst.slice(0, 3), `the draws follow from seed ${t}`);
      }
    } finally {
      await b.stop();
    }
  });
});

test('balances known in memory stay those the database holds, through refusals and rolled-back spins', async () => {
  const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'balances-'));
  const store = new Store({ dataDir, seedPlayers });
  // Reads the row through the store's own connection, so it also sees what a batch has written but
  // not yet committed. The balance in memory is compared with exactly that state.
  const stored = (id) => store.db.prepare('SELECT balance FROM players WHERE user_id = ?').pluck().get(id) / 10000;
  try {
    const id = store.findByUsername('player1').userId;
    store.setBalance(id, 10);
    // The steps build on each other and run without a pause. The batched spin is still uncommitted
    // when the next part fails, so undoing that part must leave the spin before it in place.
    const steps = [
      () => store.settle(id, 4, 1.5, 'spin t'),
      () => store.settle(id, 100, 0, 'spin t'),
      () => store.adjust(id, -2.5, 'charge t'),
      () =>
        store.batch(
          () => store.settle(id, 1, 0, 'spin t'),
          () => {},
        ),
      () =>
        assert.throws(() =>
          store.batch(
            () => {
              // Kept by mistake, this spin would show as 4 - 1 + 50 = 53, in memory or in the row.
              store.settle(id, 1, 50, 'spin t');
              throw new Error('failed after the settle');
            },
            () => {},
          ),
        ),
      () => store.flush(),
      () => store.transaction(() => store.adjust(id, 3, 'win t')),
      () =>
        assert.throws(() =>
          store.transaction(() => {
            store.adjust(id, -4, 'charge t');
            throw new Error('failed after the charge');
          }),
        ),
    ];
    const seen = [];
    for (const step of steps) {
      step();
      seen.push([store.balance(id), stored(id)]);
    }
    // Pairs of memory and row, starting from 10: 10 - 4 + 1.5 = 7.5; a stake of 100 is refused;
    // 7.5 - 2.5 = 5; 5 - 1 = 4; the failed spin and the flush change nothing; 4 + 3 = 7; the
    // failed charge leaves 7.
    assert.deepEqual(seen, [
      [7.5, 7.5],
      [7.5, 7.5],
      [5, 5],
      [4, 4],
      [4, 4],
      [4, 4],
      [7, 7],
      [7, 7],
    ]);
  } finally {
    await store.close();
    fs.rmSync(dataDir, { recursive: true, force: true });
  }
});

test("slot spins summed in memory stay the ledger's through rolled-back parts, a write inside one and a restart", async () => {
  const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'slot-tally-'));
  // Opens the store with a tally that writes to a table of the test's own. It is called again
  // after the restart, so the table is created only if it is not there yet.
  const open = () => {
    const store = new Store({ dataDir, seedPlayers });
    store.db.exec('CREATE TABLE IF NOT EXISTS sums (user_id TEXT PRIMARY KEY, staked INTEGER, won INTEGER)');
    // The new amounts are added to the player's row and do not replace it, so the tally must hand
    // over each spin once: written twice, it would count twice.
    const add = store.db.prepare(`INSERT INTO sums VALUES (?, ?, ?)
      ON CONFLICT (user_id) DO UPDATE SET staked = staked + excluded.staked, won = won + excluded.won`);
    return { store, tally: slotTally(store, 'test_ledger_id', (p) => add.run(p.userId, p.staked, p.won)) };
  };
  let { store, tally } = open();
  const id = store.findByUsername('player1').userId;
  // Settles the spin first, then gives the tally the stake and win along with what settle
  // returned.
  const spin = (stake, win) => {
    const settled = /** @type {any} */ (store.settle(id, stake, win, 'spin t'));
    tally.add({ userId: id, stake, win, ...settled });
  };
  // Flushes first, as spins may so far be summed in memory alone, then reads the row.
  const sums = () => {
    tally.flush();
    return store.db.prepare('SELECT staked, won FROM sums WHERE user_id = ?').get(id);
  };
  // Runs the spin as a part of a batch that then throws, so the ledger loses it and the tally has
  // to drop it as well.
  const failing = (fn) =>
    assert.throws(() =>
      store.batch(
        () => {
          fn();
          throw new Error('failed after the spin');
        },
        () => {},
      ),
    );
  try {
    store.setBalance(id, 100);
    const steps = [
      () => spin(2, 1),
      () => failing(() => spin(1, 0.5)),
      // Written inside the part, undone with it.
      () =>
        failing(() => {
          spin(1, 0);
          tally.flush();
        }),
      () => {
        store.batch(
          () => spin(3, 0.25),
          () => {},
        );
        store.flush();
      },
      // Not written before the restart: the ledger has it.
      async () => {
        // The spin is added but not flushed before the close. The new tally starts with nothing in
        // memory and has to take it from the ledger.
        spin(1, 2);
        await store.close();
        // Puts the new store and tally into the outer variables, which spin and sums read on each
        // call. The parentheses are needed, as a line starting with a brace would be read as a
        // block.
        ({ store, tally } = open());
      },
    ];
    const seen = [];
    for (const step of steps) {
      // Awaited because the last step closes and reopens the store; the sums must not be read
      // before that is done.
      await step();
      seen.push(sums());
    }
    const units = (staked, won) => ({ staked: staked * 10000, won: won * 10000 });
    // Running totals of staked and won: 2 and 1, unchanged by the two failed parts, then 2 + 3 = 5
    // and 1 + 0.25 = 1.25, then 6 and 3.25 with the spin made before the restart.
    assert.deepEqual(seen, [units(2, 1), units(2, 1), units(2, 1), units(5, 1.25), units(6, 3.25)]);
  } finally {
    await store.close();
    fs.rmSync(dataDir, { recursive: true, force: true });
  }
});

describe('kept spin replies', () => {
  test('each player and slot is answered with its last reply through turns of the tables, a rollback and a restart', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'kept-replies-'));
    const open = () => {
      const store = new Store({ dataDir, seedPlayers });
      // Turning after 4 replies instead of the default makes the 30 spins below pass through
      // several turns.
      return { store, replies: new SpinReplies(store, { turnAfter: 4 }) };
    };
    const bytes = (text) => Buffer.from(text);
    let { store, replies } = open();
    try {
      // The reply's text names its player, slot and request, so an answer taken from the wrong row
      // would be noticed.
      const keep = (user, slug, request) =>
        store.batch(
          () => replies.remember(user, slug, request, bytes(`${user} ${slug} ${request}`)),
          () => {},
        );
      keep('1', 'pandrevi', 'a-1');
      keep('1', 'orvale', 'a-2');
      // Another player spins on through several turns of the tables.
      for (let i = 1; i <= 30; i++) keep('2', 'pandrevi', `b-${i}`);
      store.flush();
      // The first three are the last requests of their player and slot. The other two must give
      // null: b-29 has been followed by b-30, and a-1 belongs to another slot of the same player.
      const asked = () => [
        replies.recall('1', 'pandrevi', 'a-1')?.toString() ?? null,
        replies.recall('1', 'orvale', 'a-2')?.toString() ?? null,
        replies.recall('2', 'pandrevi', 'b-30')?.toString() ?? null,
        replies.recall('2', 'pandrevi', 'b-29'),
        replies.recall('1', 'orvale', 'a-1'),
      ];
      const expected = ['1 pandrevi a-1', '1 orvale a-2', '2 pandrevi b-30', null, null];
      assert.deepEqual(asked(), expected);
      const rows = REPLY_TABLES.map((t) => store.db.prepare(`SELECT COUNT(*) FROM ${t}`).pluck().get());
      // Room for two tables of 4 replies plus one for each of the three pairs of player and slot,
      // 11 rows, where 32 replies were kept in all.
      assert.ok(rows[0] + rows[1] <= 2 * 4 + 3, `${rows} rows kept`);

      // A spin that fails after its reply was kept leaves the one before.
      assert.throws(() =>
        store.batch(
          () => {
            replies.remember('2', 'pandrevi', 'b-31', bytes('lost'));
            throw new Error('failed after keeping');
          },
          () => {},
        ),
      );
      store.flush();
      assert.deepEqual(asked(), expected);
      assert.equal(replies.recall('2', 'pandrevi', 'b-31'), null);

      await store.close();
      ({ store, replies } = open());
      // The reopened object has nothing in memory from before, so these answers come from the
      // database.
      assert.deepEqual(asked(), expected);
      keep('2', 'pandrevi', 'b-32');
      store.flush();
      assert.equal(replies.recall('2', 'pandrevi', 'b-32')?.toString(), '2 pandrevi b-32');
      // Keeping a new reply for one player after the restart must not push out another player's
      // last one.
      assert.equal(replies.recall('1', 'pandrevi', 'a-1')?.toString(), '1 pandrevi a-1');
    } finally {
      await store.close();
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });

  test("an earlier backend's replies, one a player and slot, are answered after the move to the appended ones", async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'kept-replies-'));
    let store = new Store({ dataDir, seedPlayers });
    // The store is opened and closed once just to create the database file; the old table is then
    // added to it by hand.
    await store.close();
    const db = new Database(path.join(dataDir, 'backend.db'));
    // The primary key on player and slot allows one row for each pair, so the old table held the
    // last reply and no earlier ones.
    db.exec(`CREATE TABLE spin_replies (user_id TEXT NOT NULL, slug TEXT NOT NULL, request TEXT NOT NULL,
      reply BLOB NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (user_id, slug)) WITHOUT ROWID`);
    db.prepare('INSERT INTO spin_replies VALUES (?, ?, ?, ?, ?)').run('1', 'pandrevi', 'old-7', Buffer.from('old'), 1);
    db.close();
    store = new Store({ dataDir, seedPlayers });
    try {
      const replies = new SpinReplies(store);
      assert.equal(replies.recall('1', 'pandrevi', 'old-7')?.toString(), 'old');
      // The old table must be gone once its rows have been taken over, or they would be there to
      // take over again at the next start.
      const left = store.db.prepare("SELECT COUNT(*) FROM sqlite_schema WHERE name = 'spin_replies'").pluck().get();
      assert.equal(left, 0);
    } finally {
      await store.close();
      fs.rmSync(dataDir, { recursive: true, force: true });
    }
  });
});

describe('under steady play', () => {
  test('the log stays bounded, and so do the kept spin replies, the last of each player and game answered', {
    timeout: 120000,
  }, async () => {
    // Checked often, so the log grows little between two looks at it.
    const limit = 1024 * 1024;
    const b = await start({ threads: false, checkpoints: { limitBytes: limit, everyMs: 10 } });
    try {
      // SQLite keeps its write-ahead log in this file next to the database; its size on disk is
      // what the test watches.
      const wal = path.join(b.dataDir, 'backend.db-wal');
      let largest = 0;
      const players = [
        ['player1', 'secret1'],
        ['player2', 'secret2'],
        ['highroller', 'secret4'],
      ];
      // 2500 spins at a stake of 1 could use up the 1000 and 250.5 these two start with, and a
      // spin refused for lack of money would look like one refused by a checkpoint.
      await b.setBalance(100000, 'player1');
      await b.setBalance(100000, 'player2');
      const sockets = [];
      for (const [name, password] of players)
        sockets.push((await b.connectSlot('pandrevi', await b.login(name, password))).socket);
      const spins = 2500;
      // A spin that meets a checkpoint waits for it: none is refused.
      const refused = [];
      // The three players spin side by side, each waiting for its reply before the next spin,
      // which makes 7500 spins in all.
      await Promise.all(
        sockets.map(async (socket, p) => {
          for (let i = 0; i < spins; i++) {
            const reply = decode(await emitAck(socket, 'spin', { betAmount: 1, requestId: `steady-${p}-${i}` })).data;
            if (reply.success !== true) refused.push(`steady-${p}-${i}: ${reply.message}`);
            // Looks at the size on every 50th spin, so the test is not slowed by 7500 file checks.
            // A log file that does not exist counts as 0.
            if (i % 50 === 0) largest = Math.max(largest, fs.existsSync(wal) ? fs.statSync(wal).size : 0);
          }
        }),
      );
      assert.deepEqual(refused.slice(0, 5), [], `${refused.length} spins were refused`);
      // Unbounded it grows to some 60 MB over these spins; bounded it stays within a few limits (bursts between checks).
      assert.ok(largest < 16 * limit, `the log grew to ${largest} bytes`);
      const db = b.ctx.store.db;
      // Appended, the replies a later one took the place of go when their table is emptied: two tables' worth at most.
      const kept = REPLY_TABLES.map((t) => db.prepare(`SELECT COUNT(*) FROM ${t}`).pluck().get());
      // At most 4003 rows may be left of the 7500 replies: two tables of 2000 and one for each of
      // the three players.
      assert.ok(kept[0] + kept[1] <= 4000 + players.length, `${kept} replies kept`);
      assert.equal(db.prepare('SELECT COUNT(*) FROM requests').pluck().get(), 0);
      // The last one is still answered as it was, and charged once.
      const balance = await b.balanceOf('player1');
      // Resends the first player's final id, steady-0-2499. A reply alone would not show that it
      // is a kept one; the unchanged balance below does.
      const last = Buffer.from(await emitAck(sockets[0], 'spin', { betAmount: 1, requestId: `steady-0-${spins - 1}` }));
      assert.ok(last.length > 0);
      assert.equal(await b.balanceOf('player1'), balance);
    } finally {
      await b.stop();
    }
  });
});
