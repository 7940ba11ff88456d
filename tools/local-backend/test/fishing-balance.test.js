'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf, emitAck, admitFishPlayer: admitted } = require('./support/helpers');
const { createLocalAllocator } = require('../src/fishing-allocator');
const { io: ioClient } = require('socket.io-client');

/**
 * Resolves with one push only. Each step below makes a new promise before it sends its report; one
 * made afterwards could miss the push, and a reused one would return the old balance.
 */
const nextPush = (socket) => new Promise((resolve) => socket.once('balance-updated', resolve));
const nextServer = (socket) => new Promise((resolve) => socket.once('get-server', resolve));
const _ADDRESS = { ip: '127.0.0.1', port: '7811' };
const OTHER = { ip: '127.0.0.1', port: '7812' };
// Opens "/read-balance" and resolves with the socket and the push that greets it (none within 2 s fails).
const readBack = (b, player) =>
  new Promise((resolve, reject) => {
    // A connection of its own that never reconnects by itself, so the greeting received belongs to
    // this very connect and not to a shared or renewed one.
    const socket = ioClient(`${b.url}/read-balance`, {
      auth: authOf(player),
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    // The timer turns a missing greeting into a clear failure instead of a test that hangs.
    const none = setTimeout(() => {
      socket.disconnect();
      reject(new Error('no balance was pushed on connect'));
    }, 2000);
    socket.once('balance-updated', (greeting) => {
      // Without this the timer would still run and, two seconds later, disconnect the socket that
      // the caller has been given.
      clearTimeout(none);
      resolve({ socket, greeting });
    });
    // A refused connection rejects at once; the timer's later reject then has no effect, because a
    // promise settles only once.
    socket.once('connect_error', reject);
  });

describe('fishing balance service', () => {
  let b;
  before(async () => {
    b = await start({ threads: false, fishServers: ['127.0.0.1:7811'] });
  });
  after(async () => {
    await b.stop();
  });

  test("an admitted player's shots and kills are applied once per report id and read back after each, a refusal included, and on every connect", async () => {
    // The helper has already taken player2 through a ticket and its confirmation, so the server
    // session may report on that player from here on.
    const { player, server, confirmed } = await admitted(b);
    assert.deepEqual(confirmed, { ok: true, username: 'player2', balance: 250.5 });
    const { socket: read, greeting } = await readBack(b, player);
    assert.deepEqual(greeting, { success: true, message: 'Balance', updatedBalance: 250.5 });
    const report = await b.connect('/update-balance', authOf(server));
    let push = nextPush(read);
    // The amount is signed: a shot is negative and a kill positive. Here 250.5 − 0.5 leaves 250,
    // and the same figure must reach both the reporting server and the player's read-back.
    assert.deepEqual(await emitAck(report, 'update-balance', { username: 'player2', amount: -0.5, id: 'r1' }), {
      ok: true,
      balance: 250,
    });
    assert.deepEqual(await push, { success: true, message: 'Balance updated', updatedBalance: 250 });
    // A resend of the same report changes nothing.
    assert.deepEqual(await emitAck(report, 'update-balance', { username: 'player2', amount: -0.5, id: 'r1' }), {
      ok: true,
      duplicate: true,
      balance: 250,
    });
    // The shot is the room's stake: the leaderboard counts it, once.
    assert.equal(b.ctx.leaderboard.ranking('today').find((e) => e.username === 'player2')?.amount, 0.5);
    push = nextPush(read);
    // Sent without an acknowledgement callback, so the push alone shows that the report was
    // applied: 250 + 10 = 260.
    report.emit('update-balance', { username: 'player2', amount: 10, id: 'r2' });
    assert.equal((await push).updatedBalance, 260);
    push = nextPush(read);
    // A charge larger than the balance is refused whole and not cut down to what is left. The
    // player still gets a push, with `success` false and the unchanged 260, so its display can
    // fall back to the real balance.
    report.emit('update-balance', { username: 'player2', amount: -1000, id: 'r3' });
    assert.deepEqual(await push, { success: false, message: 'Insufficient balance', updatedBalance: 260 });
    // Each entry pairs a report with the reason expected for its refusal: an amount that is not a
    // number, one too large, a missing id, fractions too fine to book, an unknown name, and an
    // existing player without a seat. Each has its own id, so none can be mistaken for a resend.
    for (const [p, why] of [
      [{ username: 'player2', amount: 'lots', id: 'r4' }, /sensible/],
      [{ username: 'player2', amount: 1e7, id: 'r5' }, /sensible/],
      [{ username: 'player2', amount: 1 }, /report id/],
      // Finer than a coin unit: a shot that costs nothing, or a win out of nothing.
      [{ username: 'player2', amount: -0.00004, id: 'r8' }, /coin units/],
      [{ username: 'player2', amount: 0.00004, id: 'r9' }, /coin units/],
      [{ username: 'nobody', amount: 5, id: 'r6' }, /No such player/],
      [{ username: 'player1', amount: 5, id: 'r7' }, /not admitted/],
    ])
      assert.match((await emitAck(report, 'update-balance', p)).message, why);
    // Read once after the whole list: 260 shows that none of the refused reports changed the
    // balance.
    assert.equal(await b.balanceOf('player2'), 260);
    // A change applied while the device's read-back is down (a report resent after a restart) pushes to nobody: the
    // device hears the balance as it connects again.
    read.disconnect();
    // With the read-back closed there is no push to wait for, so the acknowledgement shows that
    // the change was applied before the device connects again. The greeting must then carry 260 −
    // 0.5 = 259.5.
    assert.equal((await emitAck(report, 'update-balance', { username: 'player2', amount: -0.5, id: 'r10' })).ok, true);
    const again = await readBack(b, player);
    assert.deepEqual(again.greeting, { success: true, message: 'Balance', updatedBalance: 259.5 });
    again.socket.disconnect();
    report.disconnect();
  });

  test('a player account cannot report balances', async () => {
    const player = await b.login();
    // The refusal comes while connecting, so a player account never gets a socket on which it
    // could send a report.
    await assert.rejects(b.connect('/update-balance', authOf(player)), /only a game server reports balances/);
  });
});

describe('fish server registry', () => {
  let b;
  before(async () => {
    // These are the only two addresses a server may register here; the tests use others to show
    // that they are turned away.
    b = await start({ fishServers: ['127.0.0.1:7811', '127.0.0.1:7812'] });
  });
  after(async () => {
    await b.stop();
  });

  test("only a game server may register, and only the address it was given; a full or other room's server is not offered", async () => {
    const player = await b.login();
    const server = await b.login('fishserver', 'fishserver-secret');
    const lobby = await b.connect('/fishing-servers', authOf(player));
    const registry = await b.connect('/fishing-servers', authOf(server));
    // The answer to "get" is a separate event whose value is an "ip:port" string or null. The
    // listener is set before the question is sent, so questions must be asked one at a time or two
    // of them would take the same answer.
    const ask = async (map) => {
      const r = nextServer(lobby);
      lobby.emit('get', { map });
      return r;
    };
    // "update" has no answer: one to a later message on the same connection comes once the update was handled.
    const handled = (socket) => emitAck(socket, 'join-ticket', {});
    // Two updates that must be ignored: a player account naming a permitted address, and a game
    // server naming a port outside the permitted list. The search that follows finds no server at
    // all.
    lobby.emit('update', { ...OTHER, map: null, playerCount: 0 });
    registry.emit('update', { ip: '127.0.0.1', port: '7999', map: null, playerCount: 0 });
    await Promise.all([handled(lobby), handled(registry)]);
    assert.equal(await ask('holliskVorquill'), null);
    // A server that has taken a room is offered to searchers of that room only. With one player in
    // it there is still space, so quilldaven gets the address and the other room gets null.
    registry.emit('update', { ...OTHER, map: 'quilldaven', playerCount: 1 });
    await handled(registry);
    assert.equal(await ask('holliskVorquill'), null);
    assert.equal(await ask('quilldaven'), '127.0.0.1:7812');
    // With four players the server counts as full and is no longer offered, even for its own room.
    registry.emit('update', { ...OTHER, map: 'quilldaven', playerCount: 4 });
    await handled(registry);
    assert.equal(await ask('quilldaven'), null);
    assert.equal(await ask('no-such-room'), null);
    // A second server session cannot take over a registered address.
    const other = await b.connect('/fishing-servers', authOf(await b.login('fishserver', 'fishserver-secret')));
    other.emit('update', { ...OTHER, map: null, playerCount: 0 });
    await handled(other);
    assert.equal(await ask('holliskVorquill'), null);
    registry.disconnect();
    other.disconnect();
    lobby.disconnect();
  });

  test('a join ticket is single use, bound to its room and server, and issued only for a registered server', async () => {
    // The helper has already confirmed this ticket, so the first confirmation below is its second
    // use and must fail, although room and server are right.
    const { registry, lobby, ticket } = await admitted(b, 'player1', 'secret1');
    assert.match(
      (await emitAck(registry, 'confirm-ticket', { ticket, map: 'holliskVorquill' })).message,
      /Unknown or expired/,
    );
    // A fresh ticket for holliskVorquill is presented for another room, so the refusal comes from
    // the room and not from earlier use.
    const next = await emitAck(lobby, 'join-ticket', { map: 'holliskVorquill', server: '127.0.0.1:7811' });
    assert.match(
      (await emitAck(registry, 'confirm-ticket', { ticket: next.ticket, map: 'quilldaven' })).message,
      /another room/,
    );
    assert.match(
      (await emitAck(lobby, 'join-ticket', { map: 'holliskVorquill', server: '127.0.0.1:9' })).message,
      /No such server/,
    );
    // Sent from the player's own connection: the account type is refused, so a player cannot
    // confirm tickets for itself.
    assert.match(
      (await emitAck(lobby, 'confirm-ticket', { ticket: 'x', map: 'holliskVorquill' })).message,
      /Only a game server/,
    );
    // This backend was started without an allocator, so a request for a new server gets an
    // explanation and not a server.
    assert.match((await emitAck(lobby, 'allocate', { map: 'holliskVorquill' })).message, /No game-server allocation/);
    registry.disconnect();
    lobby.disconnect();
  });
});

/**
 * Checks every 20 ms until the condition holds or the time is up, then returns one last check, so
 * callers must assert the result: a timeout does not throw. `done` must be synchronous, as a
 * promise would count as true at once.
 */
const until = async (done, ms = 5000) => {
  for (const end = Date.now() + ms; Date.now() < end && !done(); ) await new Promise((r) => setTimeout(r, 20));
  return done();
};

// A server session (the game-server account) that registered at an address, claimed with its key when allocated.
async function serverAt(b, address, key) {
  const [ip, port] = address.split(':');
  const registry = await b.connect('/fishing-servers', authOf(await b.login('fishserver', 'fishserver-secret')));
  if (key) assert.deepEqual(await emitAck(registry, 'claim', { ip, port, key }), { ok: true });
  registry.emit('update', { ip, port, map: null, playerCount: 0 });
  // "update" has no answer, so the registry itself is watched. A missing entry and an entry
  // without a token both read as undefined here, and both mean that the registration has not
  // arrived yet.
  assert.ok(await until(() => b.ctx.fishingServers.servers.get(address)?.token !== undefined));
  return registry;
}

describe('fish seats and join tickets', () => {
  // The first test takes A and B and the second takes C, so no test tries to register an address
  // that another session used before it.
  const A = '127.0.0.1:7821';
  const B = '127.0.0.1:7822';
  const C = '127.0.0.1:7823';
  let b;
  before(async () => {
    b = await start({ threads: false, fishServers: [A, B, C] });
  });
  after(async () => {
    await b.stop();
  });

  test('a player holds one seat: the seat it takes last is the only one that may spend its balance', async () => {
    const player = await b.login('player2', 'secret2');
    const lobby = await b.connect('/fishing-servers', authOf(player));
    const [atA, atB] = [await serverAt(b, A), await serverAt(b, B)];
    // A full join takes two parties: the player asks for the ticket on its lobby connection, and
    // the server confirms it on its registry connection.
    const join = async (registry, server) => {
      const t = await emitAck(lobby, 'join-ticket', { map: 'holliskVorquill', server });
      return emitAck(registry, 'confirm-ticket', { ticket: t.ticket, map: 'holliskVorquill' });
    };
    assert.equal((await join(atA, A)).ok, true);
    assert.equal((await join(atB, B)).ok, true);
    // Read after both joins and before either report, so the difference at the end comes from the
    // reports alone.
    const before = await b.balanceOf('player2');
    // A server reports on "/update-balance" with the session its registry connection has.
    const viaSession = async (registry, id) => {
      const socket = await b.connect('/update-balance', { token: registry.auth.token });
      const reply = await emitAck(socket, 'update-balance', { username: 'player2', amount: -1, id });
      socket.disconnect();
      return reply;
    };
    // Joining at B ended the seat at A, so A's report is refused and only B's counts. The balance
    // falls by 1, not by 2.
    assert.match((await viaSession(atA, 'seat-a')).message, /not admitted/);
    assert.equal((await viaSession(atB, 'seat-b')).ok, true);
    assert.equal(await b.balanceOf('player2'), before - 1);
    for (const s of [lobby, atA, atB]) s.disconnect();
  });

  test('a player asking for a thousand tickets holds the last one only, and others still get theirs', async () => {
    const registry = await serverAt(b, C);
    const hoarder = await b.connect('/fishing-servers', authOf(await b.login('player1', 'secret1')));
    const ask = (socket) => emitAck(socket, 'join-ticket', { map: 'holliskVorquill', server: C });
    const tickets = [];
    // The tickets are asked for one after another, so their order is certain: index 0 is the first
    // and index 1000 the last. Each new ticket replaces the one before it.
    for (let i = 0; i < 1001; i++) tickets.push((await ask(hoarder)).ticket);
    const other = await b.connect('/fishing-servers', authOf(await b.login('broke', 'secret3')));
    // Another player asks while the hoarder still holds a ticket, which shows that its thousand
    // requests have not used up a shared supply.
    assert.equal((await ask(other)).ok, true);
    const confirm = (ticket) => emitAck(registry, 'confirm-ticket', { ticket, map: 'holliskVorquill' });
    assert.match((await confirm(tickets[0])).message, /Unknown or expired/);
    assert.equal((await confirm(tickets[1000])).username, 'player1');
    for (const s of [registry, hoarder, other]) s.disconnect();
  });
});

describe('fish server allocation', () => {
  // A stand-in server program: it runs until it is told to stop.
  const program = [
    process.execPath,
    '-e',
    "process.on('SIGTERM', () => process.exit(0)); setInterval(() => {}, 1000);",
    '--',
  ];
  let b;
  // The keys the allocator gave its processes, which only they would know.
  const keys = new Map();
  before(async () => {
    // The allocator has to exist before the backend starts, so the address is given as a function:
    // `b` is still unset here and is read only when the function is called.
    const local = createLocalAllocator({
      command: program,
      backendUrl: () => b.url,
      username: 'fishserver',
      password: 'fishserver-secret',
      log: () => {},
    });
    const fishAllocator = {
      ...local,
      async allocate(req) {
        const started = await local.allocate(req);
        keys.set(`${started.ip}:${started.port}`, started.key);
        return started;
      },
    };
    // An idle limit of 600 ms lets a server nobody joins be stopped well within the five seconds
    // that `until` waits.
    b = await start({ threads: false, fishAllocator, fishIdleMs: 600 });
  });
  after(async () => {
    await b.stop();
  });
  // Reads the registry's live allocations at each call, so it can be polled until an entry has
  // gone.
  const ofRoom = (map) => [...b.ctx.fishingServers.allocations.values()].filter((a) => a.room === map);

  test('searchers of a room at the same moment share one server, and one nobody joins is stopped', async () => {
    const players = [
      ['player1', 'secret1'],
      ['player2', 'secret2'],
      ['broke', 'secret3'],
      ['highroller', 'secret4'],
    ];
    // Every player is connected first, so the allocation requests below go out together. Sent one
    // by one, later searchers would simply find the server already started, and the overlap would
    // not be tested.
    const lobbies = await Promise.all(
      players.map(async ([u, p]) => b.connect('/fishing-servers', authOf(await b.login(u, p)))),
    );
    const answers = await Promise.all(lobbies.map((l) => emitAck(l, 'allocate', { map: 'quilldaven' })));
    assert.deepEqual(answers, [{ ok: true }, { ok: true }, { ok: true }, { ok: true }]);
    assert.equal(ofRoom('quilldaven').length, 1);
    assert.deepEqual(await emitAck(lobbies[0], 'allocate', { map: 'quilldaven' }), { ok: true });
    assert.equal(ofRoom('quilldaven').length, 1);

    // Another room's server that a player joins stays; the idle one is stopped and forgotten once it has ended.
    assert.deepEqual(await emitAck(lobbies[1], 'allocate', { map: 'ostrelwick' }), { ok: true });
    const [joined] = ofRoom('ostrelwick');
    // The test plays the server's part here: it claims the allocated address with the noted key
    // and then confirms the player's ticket, which is what keeps this server from counting as
    // idle.
    const registry = await serverAt(b, joined.address, keys.get(joined.address));
    const t = await emitAck(lobbies[1], 'join-ticket', { map: 'ostrelwick', server: joined.address });
    assert.equal((await emitAck(registry, 'confirm-ticket', { ticket: t.ticket, map: 'ostrelwick' })).ok, true);
    assert.ok(await until(() => ofRoom('quilldaven').length === 0), 'the idle server was not stopped');
    // Checked only after the idle server has gone, so the joined one is seen to outlast the same
    // limit.
    assert.equal(ofRoom('ostrelwick').length, 1);
    for (const s of [...lobbies, registry]) s.disconnect();
  });

  test('a server process that ends after the backend has closed finds nothing to forget', async () => {
    let ended;
    // A backend of its own, because the test stops it halfway. The allocator starts no process; it
    // only keeps the callback that reports an exit, so the test decides when that exit is told.
    const alone = await start({
      threads: false,
      fishAllocator: {
        async allocate(req) {
          ended = req.onEnded;
          return { ip: '127.0.0.1', port: '7899', key: 'k'.repeat(32) };
        },
        close() {},
      },
    });
    const lobby = await alone.connect('/fishing-servers', authOf(await alone.login('player1', 'secret1')));
    assert.deepEqual(await emitAck(lobby, 'allocate', { map: 'quilldaven' }), { ok: true });
    lobby.disconnect();
    await alone.stop();
    // Its exit is told once the store is closed (the stop killed it).
    assert.doesNotThrow(() => ended('127.0.0.1:7899'));
  });
});

test('a server process that ends after the backend closed is let go quietly, and the next start forgets it', async () => {
  // A process stopped by the closing backend may end only after the database is closed.
  let ended = null;
  const fishAllocator = {
    // Nothing is started, hence the null `pid` and `processStart`; only the callback is kept, to
    // be called after the backend has closed.
    async allocate({ onEnded }) {
      ended = onEnded;
      return { ip: '127.0.0.1', port: '7831', key: 'k'.repeat(64), pid: null, processStart: null };
    },
    close() {},
  };
  const b = await start({ threads: false, fishAllocator });
  const lobby = await b.connect('/fishing-servers', authOf(await b.login()));
  assert.deepEqual(await emitAck(lobby, 'allocate', { map: 'quilldaven' }), { ok: true });
  // The data is kept because the second start opens the same directory and must deal with the
  // allocation made before the stop.
  await b.stop({ keepData: true });
  // The exit is told between the two runs, when no backend is open to record it. An error thrown
  // here would fail the test.
  ended('127.0.0.1:7831');
  // An allocation of the earlier run must not be carried over, or searchers could be sent to a
  // server that has already ended.
  const again = await start({ threads: false, dataDir: b.dataDir, fishAllocator });
  try {
    assert.equal(again.ctx.fishingServers.allocations.size, 0);
  } finally {
    // In `finally`, so that a failed assertion does not leave the second backend running.
    await again.stop();
  }
});
