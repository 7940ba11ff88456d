'use strict';
/**
 * Runs the fish-server side of the local backend against servers that flood, trespass or come back
 * after a restart. The first suite gives the real allocator a child process that prints without
 * pause and counts what reaches the log. The second suite starts a backend on testAllocator, so
 * sockets opened by the test play the server processes. There a room is allocated through the
 * lobby, claimed with its key, announced with "update" and then offered to players, and a seat
 * confirmed by ticket comes before a balance report for that player.
 */
const { test, describe } = require('node:test');
const assert = require('node:assert/strict');
const crypto = require('node:crypto');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { createLocalAllocator } = require('../src/fishing-allocator');
const { start, authOf, emitAck, nextEvent } = require('./support/helpers');

/**
 * Asks again about 20 ms after each falsy answer and gives back the last answer instead of
 * throwing, so callers have to assert on it. done may be plain or async. The deadline is looked at
 * between calls, so a done that never settles is not cut short.
 */
const until = async (done, ms = 5000) => {
  for (const end = Date.now() + ms; Date.now() < end; ) {
    if (await done()) return true;
    await new Promise((r) => setTimeout(r, 20));
  }
  return done();
};

describe('fish server processes', () => {
  test('a server that prints without end fills the backend log with a bounded number of lines and a count of the rest', async () => {
    const lines = [];
    // Lines whose number divides by 3 carry 5000 characters and the others 10, so both the count
    // and the length of lines are put under pressure. The closing '--' ends node's own options:
    // arguments placed after it go to the script.
    const chatty = [
      process.execPath,
      '-e',
      "for (let i = 0; i < 50000; i++) console.log('refused call ' + i + ' ' + 'x'.repeat(i % 3 ? 10 : 5000));",
      '--',
    ];
    const allocator = createLocalAllocator({
      command: chatty,
      backendUrl: () => 'http://127.0.0.1:1',
      username: 'u',
      password: 'p',
      log: (l) => lines.push(l),
    });
    // Only onEnded settles this promise; what allocate returns is ignored.
    const ended = new Promise((resolve) => allocator.allocate({ map: 'holliskVorquill', onEnded: resolve }));
    await ended;
    allocator.close();
    // Counts the lines accounted for, whether shown or summed up: 200 shown and one "49800 more
    // lines in 5 s not shown" make 50000. A line lost without being counted keeps the total below
    // that.
    const told = () =>
      lines.filter((l) => l.includes('refused call')).length +
      lines
        .map((l) => /(\d+) more lines in \d+ s not shown/.exec(l))
        .filter(Boolean)
        .reduce((n, m) => n + Number(m[1]), 0);
    // The last of its output may come after it has ended.
    assert.ok(await until(() => told() === 50000), `${told()} lines told`);
    // The ceiling covers whatever was logged, the summaries included.
    assert.ok(lines.length <= 210, `${lines.length} lines`);
    // The 5000-character lines have to arrive cut for this to hold.
    assert.ok(lines.every((l) => l.length < 1100));
  });
});

// An allocator whose servers are the test's own sockets: it hands out addresses and keys, and says which of the
// processes it was asked to watch after a restart are still there.
function testAllocator({ firstPort = 7900, alive = new Set() } = {}) {
  let port = firstPort;
  const started = [];
  const adopted = [];
  const released = [];
  // The onEnded callbacks by "ip:port", filled by allocate and adopt alike, so release can report
  // the end of either kind.
  const ended = new Map();
  return {
    started,
    adopted,
    released,
    async allocate({ map, onEnded }) {
      // The fields are filled in order, so port has already moved on when pid is worked out: the
      // first server gets port 7900 and pid 107901, the second 7901 and 107902.
      const a = {
        ip: '127.0.0.1',
        port: String(port++),
        key: crypto.randomBytes(32).toString('hex'),
        pid: 100_000 + port,
        processStart: '1',
        map,
      };
      ended.set(`${a.ip}:${a.port}`, onEnded);
      started.push(a);
      return a;
    },
    // A pid missing from alive is turned down with false and leaves no trace in adopted.
    adopt({ address, pid, onEnded }) {
      if (!alive.has(pid)) return false;
      adopted.push(address);
      ended.set(address, onEnded);
      return true;
    },
    // Reports the end at once, before returning, as if the process had stopped immediately. An
    // address without a callback is recorded and nothing else happens.
    release(address) {
      released.push(address);
      ended.get(address)?.(address);
    },
    close() {},
  };
}

/**
 * Makes a missing answer fail the test instead of hanging it. The timer is not cleared, but its
 * late rejection has no effect once the race is settled.
 */
const within = (promise, ms = 2000) =>
  Promise.race([promise, new Promise((_, reject) => setTimeout(() => reject(new Error('no answer')), ms))]);

/**
 * Logs in anew on every call, so two calls are two sessions of one account; the tests use that to
 * set a sweeper against the session holding the key. The login is returned too, because its token
 * is used again after the restart.
 */
async function serverSession(b) {
  const server = await b.login('fishserver', 'fishserver-secret');
  return {
    server,
    registry: await b.connect('/fishing-servers', authOf(server)),
    reports: await b.connect('/update-balance', authOf(server)),
  };
}

/**
 * Listens before it asks, so a quick answer is not missed, and asks again until the answer is this
 * very address, since an "update" sent just before may not have been handled yet.
 */
async function offered(lobby, map, address) {
  return until(async () => {
    const answer = nextEvent(lobby, 'get-server');
    lobby.emit('get', { map });
    return (await answer) === address;
  });
}

describe('fish server allocations and their keys', () => {
  test('a session of the server account sweeping "update" over the ports takes no allocated room and is logged as counts', async () => {
    const lines = [];
    const allocator = testAllocator();
    const b = await start({ threads: false, fishAllocator: allocator, quiet: false, log: (l) => lines.push(l) });
    try {
      const lobby = await b.connect('/fishing-servers', authOf(await b.login('player2', 'secret2')));
      assert.deepEqual(await emitAck(lobby, 'allocate', { map: 'quilldaven' }), { ok: true });
      const [a] = allocator.started;
      const at = `${a.ip}:${a.port}`;
      const sweeper = await serverSession(b);
      // The sweep covers ports 7880 to 7919 and meets the allocated 7900 once in 40 sends: 3000 /
      // 40 = 75 updates hit the room and the other 2925 hit addresses nobody allocated. The forged
      // update further down makes the 75 into 76.
      for (let i = 0; i < 3000; i++)
        sweeper.registry.emit('update', { ip: '127.0.0.1', port: String(7880 + (i % 40)), map: null, playerCount: 0 });
      assert.equal(
        (await within(emitAck(sweeper.registry, 'claim', { ip: a.ip, port: a.port, key: 'f'.repeat(64) }))).ok,
        false,
      );

      const real = await serverSession(b);
      assert.deepEqual(await within(emitAck(real.registry, 'claim', { ip: a.ip, port: a.port, key: a.key })), {
        ok: true,
      });
      // The same kind of update the sweeper sent, now from the session that claimed the room. Its
      // map is null, yet the room is offered for the map it was allocated for.
      real.registry.emit('update', { ip: a.ip, port: a.port, map: null, playerCount: 0 });
      assert.ok(await offered(lobby, 'quilldaven', at));
      // Fetches a new ticket for each confirmation, so the real server's success does not depend
      // on what the sweeper's refused attempt did to its own ticket.
      const ticket = async () => (await emitAck(lobby, 'join-ticket', { map: 'quilldaven', server: at })).ticket;
      assert.match(
        (await emitAck(sweeper.registry, 'confirm-ticket', { ticket: await ticket(), map: 'quilldaven' })).message,
        /another server/,
      );
      assert.equal(
        (await emitAck(real.registry, 'confirm-ticket', { ticket: await ticket(), map: 'quilldaven' })).username,
        'player2',
      );
      sweeper.registry.emit('update', { ip: a.ip, port: a.port, map: 'quilldaven', playerCount: 4 });
      assert.ok(await offered(lobby, 'quilldaven', at));
    } finally {
      await b.stop();
    }
    const registryLines = lines.filter((l) => l.startsWith('/fishing-servers'));
    assert.ok(registryLines.length <= 3, registryLines.join('\n'));
    assert.match(
      registryLines.join('\n'),
      /ignored: in the last \d+ s, 2925 updates for an address nobody allocated, 76 updates from a session that has not claimed the address/,
    );
  });

  test('a backend restarted on the same data goes on with the rooms that outlived it and applies a resent report once', async () => {
    const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-fish-restart-'));
    const first = testAllocator();
    let b = await start({
      threads: false,
      dataDir,
      fishAllocator: first,
      fishIdleMs: 1500,
      fishServers: ['127.0.0.1:7850'],
    });
    const lobbyOf = async () => b.connect('/fishing-servers', authOf(await b.login('player2', 'secret2')));
    let lobby = await lobbyOf();
    assert.deepEqual(await emitAck(lobby, 'allocate', { map: 'quilldaven' }), { ok: true });
    assert.deepEqual(await emitAck(lobby, 'allocate', { map: 'ostrelwick' }), { ok: true });
    // started keeps the order of allocation, so room is the quilldaven server on port 7900 and
    // idle the ostrelwick one on 7901. Nobody claims or joins idle.
    const [room, idle] = first.started;
    const at = `${room.ip}:${room.port}`;
    const server = await serverSession(b);
    await emitAck(server.registry, 'claim', { ip: room.ip, port: room.port, key: room.key });
    server.registry.emit('update', { ip: room.ip, port: room.port, map: null, playerCount: 0 });
    assert.ok(await offered(lobby, 'quilldaven', at));
    const t = await emitAck(lobby, 'join-ticket', { map: 'quilldaven', server: at });
    assert.equal((await emitAck(server.registry, 'confirm-ticket', { ticket: t.ticket, map: 'quilldaven' })).ok, true);
    const shot = (id) => emitAck(server.reports, 'update-balance', { username: 'player2', amount: -1, id });
    assert.deepEqual(await shot('r1'), { ok: true, balance: 249.5 });
    await b.stop({ keepData: true });

    // Both processes live on; the same server session comes back with its record, as its reconnection sends it.
    const second = testAllocator({ alive: new Set([room.pid, idle.pid]) });
    b = await start({
      threads: false,
      dataDir,
      fishAllocator: second,
      fishIdleMs: 1500,
      fishServers: ['127.0.0.1:7850'],
    });
    try {
      assert.deepEqual(second.adopted.sort(), [at, `${idle.ip}:${idle.port}`].sort());
      // The tokens date from before the restart and no claim is sent again, so the updates and
      // reports below work only if the session and its claim were kept in dataDir.
      const back = {
        registry: await b.connect('/fishing-servers', { token: server.server.accessToken }),
        reports: await b.connect('/update-balance', { token: server.server.accessToken }),
      };
      back.registry.emit('update', { ip: room.ip, port: room.port, map: 'quilldaven', playerCount: 1 });
      lobby = await lobbyOf();
      assert.ok(await offered(lobby, 'quilldaven', at));
      const again = (id, amount = -1) => emitAck(back.reports, 'update-balance', { username: 'player2', amount, id });
      assert.deepEqual(await again('r1'), { ok: true, duplicate: true, balance: 249.5 });
      assert.deepEqual(await again('r2', 5), { ok: true, balance: 254.5 });
      assert.deepEqual(await emitAck(back.reports, 'player-balance', { username: 'player2' }), {
        ok: true,
        balance: 254.5,
      });
      // The one nobody joined is stopped by the backend that restarted; the joined one is not.
      assert.ok(await until(() => second.released.length > 0, 4000));
      assert.deepEqual(second.released, [`${idle.ip}:${idle.port}`]);

      // The player sits down elsewhere: a resend is still answered as applied, a new report is refused for good.
      const other = await serverSession(b);
      // This address comes from fishServers and not from the allocator; an update is enough to
      // have it offered, with no claim before it.
      other.registry.emit('update', { ip: '127.0.0.1', port: '7850', map: null, playerCount: 0 });
      assert.ok(await offered(lobby, 'holliskVorquill', '127.0.0.1:7850'));
      const moved = await emitAck(lobby, 'join-ticket', { map: 'holliskVorquill', server: '127.0.0.1:7850' });
      assert.equal(
        (await emitAck(other.registry, 'confirm-ticket', { ticket: moved.ticket, map: 'holliskVorquill' })).ok,
        true,
      );
      assert.deepEqual(await again('r2', 5), { ok: true, duplicate: true, balance: 254.5 });
      // The exact comparison also shows that no retry flag comes with this refusal, unlike the one
      // for r4.
      assert.deepEqual(await again('r3'), { ok: false, message: 'Player not admitted by this server' });
      // One the backend knows no seat of may be asked again.
      assert.equal(
        (await emitAck(back.reports, 'update-balance', { username: 'player1', amount: -1, id: 'r4' })).retry,
        true,
      );
      // 250.5 at the start, less 1 for r1, plus 5 for r2. The resends, r3 and r4 leave no mark.
      assert.equal(await b.balanceOf('player2'), 254.5);
    } finally {
      await b.stop();
    }
  });
});
