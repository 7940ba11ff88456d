'use strict';
/**
 * Checks the layer that carries socket traffic between the edge and the logic thread. The first
 * test feeds a facade by hand with "conn", "open", "ev" and "disc" messages and reads the
 * "verdict", "ack", "bcast" and "kick" messages it posts back. The second takes the batcher alone,
 * and the last sends spins from a real client through a whole backend to see that packet order
 * survives the trip.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const { createFacade } = require('../src/threads/facade');
const { batcher } = require('../src/threads/batch');

/** A stand-in fed as the edge would feed it, with what it posts back. */
function facadeWithPosts() {
  const posts = [];
  const facade = createFacade((m) => posts.push(m));
  // "of" picks the posted messages of one type; it is unrelated to f.io.of, which opens a
  // namespace.
  return { ...facade, posts, of: (t) => posts.filter((m) => m.t === t) };
}

test('the logic-thread stand-in keeps socket.io semantics the modules rely on', async (t) => {
  await t.test(
    'middleware in order, its refusal told with its data; a client gone before its connect is forgotten',
    () => {
      const f = facadeWithPosts();
      const nsp = f.io.of('/x');
      nsp.use((socket, next) => {
        // The room is joined before the verdict, so a refused client and one that leaves early
        // both have a membership to clean up.
        socket.join('user:1');
        next(socket.handshake.auth.ok ? undefined : Object.assign(new Error('Unauthorized'), { data: { code: 7 } }));
      });
      f.receive({ t: 'conn', sid: 'a', ns: '/x', hs: { auth: {} } });
      assert.deepEqual(f.of('verdict')[0], {
        t: 'verdict',
        sid: 'a',
        ok: false,
        message: 'Unauthorized',
        data: { code: 7 },
      });
      f.receive({ t: 'conn', sid: 'b', ns: '/x', hs: { auth: { ok: true } } });
      assert.equal(f.of('verdict')[1].ok, true);
      // Client b was admitted but never opened, so no connection handler has run for it and the
      // facade must forget it by itself.
      f.receive({ t: 'disc', sid: 'b', reason: 'client gone' });
      // Zero covers both clients: a was dropped on refusal, b on leaving.
      assert.equal(nsp.known.size, 0);
      // The room itself disappears with its last member.
      assert.equal(nsp.adapter.rooms.has('user:1'), false);
    },
  );

  await t.test(
    'events wait for the connect; an acknowledgement answers once; a broadcast reaches connected members',
    () => {
      const f = facadeWithPosts();
      const nsp = f.io.of('/x');
      nsp.use((socket, next) => {
        socket.join('room');
        next();
      });
      const heard = [];
      nsp.on('connection', (socket) =>
        socket.on('spin', (payload, ack) => {
          heard.push(payload);
          ack('one');
          ack('two');
        }),
      );
      f.receive({ t: 'conn', sid: 'a', ns: '/x', hs: {} });
      // Sent before "open", this spin is dropped, not queued: neither its payload nor an answer to
      // acknowledgement 0 shows up below.
      f.receive({ t: 'ev', sid: 'a', ev: 'spin', args: [{ early: true }], ack: 0 });
      f.receive({ t: 'open', sid: 'a' });
      // Client b passes the middleware and joins the room but is never opened, which is why the
      // broadcast below names only a.
      f.receive({ t: 'conn', sid: 'b', ns: '/x', hs: {} });
      f.receive({ t: 'ev', sid: 'a', ev: 'spin', args: [{ bet: 1 }], ack: 3 });
      assert.deepEqual(heard, [{ bet: 1 }]);
      // The handler answered twice, yet only the first answer is posted, under the number the
      // client's event carried.
      assert.deepEqual(f.of('ack'), [{ t: 'ack', sid: 'a', ack: 3, args: ['one'] }]);
      // A client's "error" event, which no module listens to, is no crash.
      f.receive({ t: 'ev', sid: 'a', ev: 'error', args: [{}], ack: -1 });
      nsp.to('room').emit('news', 1);
      assert.deepEqual(f.of('bcast').at(-1), { t: 'bcast', ns: '/x', ids: ['a'], ev: 'news', args: [1] });
    },
  );

  await t.test("a server disconnect is heard at once and once; the edge's later word of it changes nothing", () => {
    const f = facadeWithPosts();
    const nsp = f.io.of('/x');
    const reasons = [];
    nsp.on('connection', (socket) => socket.on('disconnect', (reason) => reasons.push(reason)));
    f.receive({ t: 'conn', sid: 'a', ns: '/x', hs: {} });
    f.receive({ t: 'open', sid: 'a' });
    nsp.sockets.get('a')?.disconnect(true);
    // The edge reports the closing that the logic asked for. A second "disconnect" event here
    // would run a module's cleanup twice.
    f.receive({ t: 'disc', sid: 'a', reason: 'server namespace disconnect' });
    assert.deepEqual(reasons, ['server namespace disconnect']);
    // The true given to disconnect() travels to the edge as "close".
    assert.deepEqual(f.of('kick'), [{ t: 'kick', sid: 'a', close: true }]);
    assert.equal(nsp.sockets.size, 0);
  });
});

test('a batch goes after the turn, or on the way once it holds its most', async () => {
  const sent = [];
  const post = batcher((batch) => sent.push(batch.length), 3);
  for (let i = 0; i < 7; i++) post({ i });
  // Checked in the same turn: of seven posts, two full batches of three have gone at once and the
  // seventh message is still held.
  assert.deepEqual(sent, [3, 3]);
  // Waiting for an immediate lets the current turn end, which is what releases the incomplete
  // batch.
  await new Promise((resolve) => setImmediate(resolve));
  assert.deepEqual(sent, [3, 3, 1]);
});

test("a turn's packets for one client go out together, in the order the logic sent them", async () => {
  const { start, decode } = require('./support/helpers');
  // Started without the threads option, so packets really cross between the two threads.
  const b = await start();
  try {
    const { socket } = await b.connectSlot('pandrevi', await b.login());
    const heard = [];
    socket.on('user-balance', () => heard.push('user-balance'));
    // The acknowledgement's own callback, not a promise's: what is heard is the order the packets came in.
    const spins = [1, 2, 3].map(
      (requestId) =>
        new Promise((resolve) =>
          socket.emit('spin', { betAmount: 1, requestId }, (reply) => {
            heard.push('reply');
            resolve(decode(reply));
          }),
        ),
    );
    for (const reply of await Promise.all(spins)) assert.equal(reply.data.success, true, reply.data.message);
    // Each balance push comes just before the reply of its own spin. Grouping packets by kind, or
    // letting one spin overtake another, would break this sequence.
    assert.deepEqual(heard, ['user-balance', 'reply', 'user-balance', 'reply', 'user-balance', 'reply']);
    socket.disconnect();
  } finally {
    // Runs after a failed assertion too, so the server and its data folder do not outlive the
    // test.
    await b.stop();
  }
});
