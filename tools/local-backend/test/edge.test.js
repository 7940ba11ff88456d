'use strict';
const test = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf, emitAck } = require('./support/helpers');
const { shapeOf } = require('../src/edge');

// What socket.io itself emits on a server socket; no client sends these.
const LIFECYCLE = new Set(['disconnect', 'disconnecting', 'error']);

const KINDS = ['form', 'json', 'query'];
/**
 * A shape is recognised by what it offers, a problem function and a numeric status, not by its
 * class.
 */
const isShape = (s) => s && typeof s.problem === 'function' && typeof s.status === 'number';

test('every HTTP route is added with its declared shape', async () => {
  const b = await start({ threads: false });
  try {
    const routes = b.ctx.router.routes();
    // The loop below would pass on an empty route list, so a floor on the count comes first.
    assert.ok(routes.length > 50, `${routes.length} routes`);
    for (const { method, path, declared } of routes) {
      const name = `${method} ${path}`;
      assert.ok(declared && typeof declared === 'object', name);
      // A route that takes no input may declare an empty object, which passes here with nothing to
      // check. A misspelt kind fails, because keys outside KINDS are refused.
      for (const k of Object.keys(declared)) assert.ok(KINDS.includes(k) && isShape(declared[k]), `${name}: ${k}`);
    }
    // The router refuses a route without a shape when it is added, so the omission shows at
    // start-up rather than on the first request.
    assert.throws(() => b.ctx.router.add('GET', '/nowhere', undefined, () => {}), /declared shape/);
  } finally {
    await b.close();
  }
});

test('a message that does not fit its shape is refused as the route refused it before', async () => {
  const b = await start({ threads: false });
  try {
    const p1 = await b.login('player1', 'secret1');
    const key = b.ctx.remoteSettings.gameRecordKey;
    const record = {
      username: 'player1',
      game_slug: 'zelvantor',
      datetime: 'now',
      balance_before: '1',
      total_played: 0,
      total_win: 0,
      balance_now: 1,
      state: 'enter',
    };
    // Each case holds the method, path, request, expected status and exact message. The status
    // belongs to the route, not to the kind of mistake: a body that is no object gives 422 for a
    // game record but 403 for the leader board session.
    const cases = [
      ['POST', '/api/v2/login', { form: { username: 'player1' } }, 422, 'Username and password are required'],
      [
        'POST',
        '/api/game-record',
        {
          json: { ...record, total_win: '0' },
          headers: { 'x-api-key': key, Authorization: `Bearer ${p1.accessToken}` },
        },
        422,
        'total_win must be a number',
      ],
      [
        'POST',
        '/api/game-record',
        { json: [record], headers: { 'x-api-key': key, Authorization: `Bearer ${p1.accessToken}` } },
        422,
        'Body must be a JSON object',
      ],
      ['POST', '/match/tickets', { json: { players: [{ id: 'a' }] } }, 400, 'A ticket needs a queue.'],
      [
        'POST',
        '/match/backfill',
        { json: { queueName: 'q', maxPlayers: 2 } },
        400,
        "A backfill ticket needs its server's address.",
      ],
      [
        'POST',
        '/api/leader-board/session',
        { json: 7, headers: { 'x-access-token': p1.accessToken } },
        403,
        'A player can only sign in as itself',
      ],
    ];
    for (const [method, path, request, status, message] of cases) {
      const r = await b.request(method, path, request);
      assert.equal(r.status, status, path);
      assert.equal(r.body.message, message, path);
      // Each host keeps its own envelope: the game host's "status", the orchestration host's "success".
      if (path.startsWith('/api/v2') || path === '/api/game-record') assert.equal(r.body.status, 'error', path);
      else assert.equal(r.body.success, false, path);
    }
  } finally {
    await b.close();
  }
});

test('every socket event of every namespace has a listener with its declared shape, and no other', async () => {
  const b = await start({ threads: false });
  try {
    // Some namespaces may admit just one of these two accounts, so each namespace is tried with
    // both, and the later check on seen demands that at least one gets in.
    const accounts = [
      authOf(await b.login('player1', 'secret1')),
      authOf(await b.login('fishserver', 'fishserver-secret')),
    ];
    const events = new Set();
    const bare = [];
    for (const [name, nsp] of b.ctx.namespaces) {
      if (name === '/') continue;
      let seen = 0;
      for (const auth of accounts) {
        // A refused connection becomes null and is skipped, since being turned away is a normal
        // outcome for one of the accounts.
        const client = await b.connect(name, auth).catch(() => null);
        if (!client) continue;
        seen++;
        // Listeners live on the server's end of the connection, so the client's id is used to find
        // its counterpart in the namespace.
        const socket = [...nsp.sockets.values()].find((s) => s.id === client.id);
        assert.ok(socket, name);
        for (const event of socket.eventNames()) {
          if (typeof event !== 'string' || LIFECYCLE.has(event)) continue;
          const listeners = socket.listeners(event);
          // Two listeners on one event are reported as well as one without a shape, because a
          // second could act on a payload that the first refuses. Offenders are collected so that
          // a failure lists them together.
          if (listeners.length !== 1 || !shapeOf(listeners[0])) bare.push(`${name} ${event}`);
          // A set counts an event once even when both accounts can reach it, so the floor below
          // measures distinct events.
          events.add(`${name} ${event}`);
        }
        client.disconnect();
      }
      assert.ok(seen > 0, `nobody could connect to ${name}`);
    }
    assert.deepEqual(bare, []);
    assert.ok(events.size > 20, `${events.size} events`);
  } finally {
    await b.close();
  }
});

test('an event payload that does not fit its shape is refused with the text the game gave it before', async () => {
  const b = await start({ threads: false });
  try {
    const auth = authOf(await b.login('player1', 'secret1'));
    const before = b.ctx.store.balance(auth.user_id);
    const keno = await b.connect('/hexa-keno', auth);
    const plinko = await b.connect('/plinko', auth);
    const gems = await b.connect('/gems-and-mines/auto-mode', auth);
    const tickets = await b.connect('/lottery-tickets', auth);
    // Some payloads break more than one rule, and the expected text then fixes which check comes
    // first: the plinko bet with a bad risk and a bad row must be told about the risk. In the last
    // case, 20 mines leave room for 5 tiles, and [1, 1] is short enough but repeats a tile.
    const cases = [
      [keno, 'place:bet', 'not json', 'Malformed request: expected a JSON object'],
      [keno, 'place:bet', JSON.stringify({ betAmount: '1', playerPicks: [1] }), 'Bet amount not allowed'],
      [keno, 'place:bet', { betAmount: 1, playerPicks: [3, 3] }, /^Pick \d+ to \d+ different numbers from 1 to \d+$/],
      [plinko, 'place:bet', { risk: 'wild', row: 'x', betAmount: 1 }, 'Unknown risk level'],
      [plinko, 'place:bet', { risk: 'low', row: 1234, betAmount: 1 }, 'Unknown number of rows'],
      [
        gems,
        'multiplace:bet',
        { mines: 0, betAmount: 1, selectedTiles: [1] },
        'mines must be a whole number from 1 to 24',
      ],
      [gems, 'multiplace:bet', { mines: 20, betAmount: 1, selectedTiles: [1, 1] }, /^selectedTiles must be 1 to 5 /],
    ];
    for (const [socket, event, payload, message] of cases) {
      // A plain string is anchored at both ends below, so it must match the whole message. It is
      // still read as a pattern, so a new text containing characters such as "(" or "?" should be
      // given as an escaped RegExp.
      const reply = await emitAck(socket, event, payload);
      assert.equal(reply.success, false, JSON.stringify(payload));
      assert.match(
        reply.message,
        message instanceof RegExp ? message : new RegExp(`^${message}$`),
        JSON.stringify(payload),
      );
    }
    // This namespace answers with msg and data instead of message, so its case can't go through
    // the loop above.
    assert.deepEqual(await emitAck(tickets, 'ticket:buy', 7), {
      success: false,
      msg: 'Unknown scratch-off game',
      data: null,
    });
    // The balance was read before the first bet, so equality here proves that no refused bet took
    // a stake.
    assert.equal(b.ctx.store.balance(auth.user_id), before);
  } finally {
    await b.close();
  }
});
