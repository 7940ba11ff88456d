// @ts-check
'use strict';
/**
 * Registers the matchmaking routes on the router it is given. All state sits in three in-memory
 * maps made by that one call, so it ends with the process. No timer runs: a ticket advances only
 * when its GET route calls tryMatch, which changes the ticket and the chosen backfill ticket
 * together. A game server must therefore post its backfill ticket before a poll can match, then
 * read the seated players back through approve.
 */
const crypto = require('node:crypto');
const { sendJson } = require('./http/io');
const { shape, anything } = require('./edge');

// Matchmaking and anonymous sign-in of the match framework. A player ticket is matched, when polled, into
// the oldest backfill ticket of its queue with room; a ticket nobody matched in time ends as Timeout.
// Game servers confirm a player's identity by its token before they seat it.
const QUEUE = /^[A-Za-z0-9_-]{1,64}$/;
const ID = /^[A-Za-z0-9_-]{1,128}$/;

/**
 * Turns misfit messages into the same envelope that bad() sends, so clients see one error form.
 */
const refusal = (fields) => ({ status: 400, fields, reply: (message) => ({ success: false, message, data: null }) });
const queue = { type: 'string', pattern: QUEUE.source };
const id = { type: 'string', pattern: ID.source };
/**
 * The cap of 100 equals the highest maxPlayers a backfill ticket may have.
 */
const players = { type: 'array', maxItems: 100, items: { type: 'object', properties: { id }, required: ['id'] } };
// Anything but an object is no properties at all.
const properties = {
  properties: {
    players: { ...players, type: ['array', 'null'] },
    teams: {
      type: ['array', 'null'],
      items: { type: 'object', properties: { playerIds: { type: 'array', items: id } }, required: ['playerIds'] },
    },
  },
};
const malformed = 'Malformed match properties.';
const TICKET = shape(
  {
    type: 'object',
    properties: { players: { ...players, minItems: 1 }, queueName: queue },
    required: ['players', 'queueName'],
  },
  refusal({ '': 'A ticket needs players.', players: 'A ticket needs players.', queueName: 'A ticket needs a queue.' }),
);
/**
 * Text passes for maxPlayers here; the route checks its range after converting it.
 */
const BACKFILL = shape(
  {
    type: 'object',
    properties: {
      queueName: queue,
      connection: { type: 'string', maxLength: 128 },
      maxPlayers: { type: ['integer', 'string'] },
      properties,
    },
    required: ['queueName', 'connection', 'maxPlayers'],
  },
  refusal({
    '': 'A backfill ticket needs a queue.',
    queueName: 'A backfill ticket needs a queue.',
    connection: "A backfill ticket needs its server's address.",
    maxPlayers: 'maxPlayers must be 1 to 100.',
    properties: malformed,
  }),
);
/**
 * Nothing is required, so a PUT without properties passes and empties both lists.
 */
const BACKFILL_PROPERTIES = shape({ properties: { properties } }, refusal({ properties: malformed }));

/**
 * The clock and the timeout are parameters, so a caller can control when tickets expire.
 */
function registerMatchmaking(router, { now = () => Date.now(), ticketTimeoutMs = 60000 } = {}) {
  const identities = new Map(); // token -> player id
  const tickets = new Map();
  const backfills = new Map(); // insertion order is age order
  const newId = (kind) => `${kind}-${crypto.randomBytes(12).toString('hex')}`;
  const bad = (res, message, status = 400) => sendJson(res, status, { success: false, message, data: null });
  const ok = (res, data) => sendJson(res, 200, { success: true, message: 'ok', data });

  router.add('POST', '/match/sign-in', {}, (req, res) => {
    const player = {
      playerId: crypto.randomBytes(12).toString('hex'),
      accessToken: crypto.randomBytes(32).toString('hex'),
    };
    identities.set(player.accessToken, player.playerId);
    ok(res, player);
  });

  // An unknown token still answers 200 with success true; the caller must look for a null
  // playerId.
  router.add('POST', '/match/verify', { json: anything() }, async (req, res, tail, input) => {
    const body = await input.body();
    const token = typeof body?.accessToken === 'string' ? body.accessToken : '';
    ok(res, { playerId: identities.get(token) ?? null });
  });

  router.add('POST', '/match/tickets', { json: TICKET }, async (req, res, tail, input) => {
    const body = await input.body();
    const players = readPlayers(body.players);
    const id = newId('ticket');
    tickets.set(id, {
      queue: body.queueName,
      players,
      created: now(),
      state: { status: 'InProgress', assignment: null },
    });
    ok(res, { id });
  });

  router.addPrefix('GET', '/match/tickets', {}, (req, res, tail) => {
    const t = tickets.get(tail);
    if (!t) return bad(res, `No ticket ${tail}.`, 404);
    // Found and Timeout are final. Trying a found ticket again would seat its players twice.
    if (t.state.status === 'InProgress') tryMatch(t);
    ok(res, t.state);
  });

  // Players already matched stay in their backfill ticket, and an unknown id also answers ok.
  router.addPrefix('DELETE', '/match/tickets', {}, (req, res, tail) => {
    tickets.delete(tail);
    ok(res, null);
  });

  router.add('POST', '/match/backfill', { json: BACKFILL }, async (req, res, tail, input) => {
    const body = await input.body();
    // A count may come as text.
    const maxPlayers = Number(body.maxPlayers);
    // "8" becomes 8 and passes; "4.5" and "abc" (NaN) fail the integer test.
    if (!Number.isInteger(maxPlayers) || maxPlayers < 1 || maxPlayers > 100)
      return bad(res, 'maxPlayers must be 1 to 100.');
    const properties = readProperties(body.properties);
    const id = newId('backfill');
    backfills.set(id, { id, queueName: body.queueName, connection: body.connection, maxPlayers, properties });
    ok(res, { id });
  });

  // PUT /match/backfill/<id> replaces the properties; POST /match/backfill/<id>/approve reads the ticket back.
  router.addPrefix('PUT', '/match/backfill', { json: BACKFILL_PROPERTIES }, async (req, res, tail, input) => {
    const b = backfills.get(tail);
    if (!b) return bad(res, `No backfill ticket ${tail}.`, 404);
    const body = await input.body();
    // The lists are replaced whole, so a player left out no longer takes up room in tryMatch.
    b.properties = readProperties(body?.properties);
    ok(res, null);
  });

  router.addPrefix('POST', '/match/backfill', {}, (req, res, tail) => {
    // "backfill-ab12/approve" yields "backfill-ab12"; any other form of tail ends in the 404.
    const m = /^([^/]+)\/approve$/.exec(tail);
    const b = m && backfills.get(m[1]);
    if (!b) return bad(res, `No backfill ticket ${tail}.`, 404);
    ok(res, structuredClone(b));
  });

  router.addPrefix('DELETE', '/match/backfill', {}, (req, res, tail) => {
    backfills.delete(tail);
    ok(res, null);
  });

  // Takes the first fit and never splits a ticket: with 3 of 4 seats taken, a ticket of two is
  // passed over (5 > 4) and a ticket of one fits. Nothing here awaits, so two polls cannot claim
  // the same seat.
  function tryMatch(t) {
    for (const b of backfills.values()) {
      if (b.queueName !== t.queue || b.properties.players.length + t.players.length > b.maxPlayers) continue;
      b.properties.players.push(...t.players);
      // Matched players all join the first team, so one must exist.
      if (b.properties.teams.length === 0) b.properties.teams.push({ teamName: 'Main', playerIds: [] });
      b.properties.teams[0].playerIds.push(...t.players.map((p) => p.id));
      // Splits at the last colon: "host:7777" gives ip "host" and port 7777, while "host" alone or
      // "host:abc" gives a null port.
      const i = b.connection.lastIndexOf(':');
      const port = i < 0 ? null : Number(b.connection.slice(i + 1));
      t.state = {
        status: 'Found',
        assignment: {
          ip: i < 0 ? b.connection : b.connection.slice(0, i),
          port: Number.isInteger(port) ? port : null,
          message: `Matched into ${b.id}`,
        },
      };
      return;
    }
    // Checked after the search, so even a late poll can match. At exactly 60000 ms the ticket
    // still waits.
    if (now() - t.created > ticketTimeoutMs)
      t.state = { status: 'Timeout', assignment: { ip: null, port: null, message: 'No match was found in time.' } };
  }
}

// Copies of what the shapes let through, with the defaults filled in.
function readPlayers(list) {
  // Copies only id and customData; other fields of a player are dropped.
  return (list ?? []).map((p) => ({ id: p.id, customData: p.customData ?? null }));
}

/**
 * The result has both arrays whatever came in, because tryMatch reads their lengths unchecked.
 */
function readProperties(p) {
  if (p == null || typeof p !== 'object') return { players: [], teams: [] };
  const teams = (p.teams ?? []).map((t) => ({ teamName: String(t.teamName ?? ''), playerIds: [...t.playerIds] }));
  return { players: readPlayers(p.players), teams };
}

module.exports = { registerMatchmaking };
