'use strict';
const { test, before, after } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');

/**
 * Shared by both tests. The second one relies on its backfill ticket being the one with room in
 * its queue, so another test should use a different queue name.
 */
let b;
before(async () => {
  b = await start();
});
after(async () => {
  await b.stop();
});

test("a signed-in player's token is confirmed and a made-up one is not", async () => {
  const { body } = await b.request('POST', '/match/sign-in');
  const player = body.data;
  assert.match(player.playerId, /^[0-9a-f]{24}$/);
  let r = await b.request('POST', '/match/verify', { json: { accessToken: player.accessToken } });
  assert.equal(r.body.data.playerId, player.playerId);
  // An unknown token is not an error here: the reply still has its data object, with a null
  // playerId that the caller must check.
  r = await b.request('POST', '/match/verify', { json: { accessToken: 'made-up' } });
  assert.equal(r.body.data.playerId, null);
});

test('a ticket is matched into a backfill ticket with room, which then holds the player', async () => {
  // The backfill ticket has to exist before the player's ticket, which is matched against it. With
  // maxPlayers 1, a single match fills it.
  let r = await b.request('POST', '/match/backfill', {
    json: {
      queueName: 'ostrelwick',
      connection: '10.0.0.5:7777',
      maxPlayers: 1,
      properties: { players: [], teams: [] },
    },
  });
  const backfill = r.body.data.id;
  r = await b.request('POST', '/match/tickets', {
    json: { queueName: 'ostrelwick', players: [{ id: 'p1', customData: { map: 'ostrelwick' } }] },
  });
  const ticket = r.body.data.id;
  r = await b.request('GET', `/match/tickets/${ticket}`);
  assert.deepEqual(r.body.data, {
    status: 'Found',
    assignment: { ip: '10.0.0.5', port: 7777, message: `Matched into ${backfill}` },
  });
  // Approving returns the updated properties: teams began empty, and the matched player now stands
  // in the first one.
  r = await b.request('POST', `/match/backfill/${backfill}/approve`);
  assert.deepEqual(r.body.data.properties.teams[0].playerIds, ['p1']);

  // Full now: the next ticket waits.
  r = await b.request('POST', '/match/tickets', { json: { queueName: 'ostrelwick', players: [{ id: 'p2' }] } });
  r = await b.request('GET', `/match/tickets/${r.body.data.id}`);
  assert.equal(r.body.data.status, 'InProgress');

  // A deleted backfill ticket can no longer be approved. The last request shows that a queue name
  // with a space is refused.
  await b.request('DELETE', `/match/backfill/${backfill}`);
  assert.equal((await b.request('POST', `/match/backfill/${backfill}/approve`)).status, 404);
  assert.equal(
    (await b.request('POST', '/match/tickets', { json: { queueName: 'a b', players: [{ id: 'p3' }] } })).status,
    400,
  );
});
