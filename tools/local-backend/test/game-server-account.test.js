'use strict';
/**
 * Tries the player routes with two sessions, one of the game-server account and one of a player,
 * so a route that turned everybody away would fail as well. The first test takes the namespaces
 * from the running backend, the second goes through a list of HTTP routes written out here. Both
 * use the same backend.
 */
const { test, before, after } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf } = require('./support/helpers');

// The game-server account logs in like anyone, but it is no player: every player route refuses its session.
let b;
before(async () => {
  b = await start({ threads: false });
});
after(async () => {
  await b.stop();
});

/**
 * Left out of the sweep below. A namespace added to the backend is tested as a player route unless
 * it is named here.
 */
const SERVER_ROUTES = new Set(['/fishing-servers', '/update-balance']);

test('every player namespace refuses the game-server account and lets a player in', async () => {
  const server = await b.login('fishserver', 'fishserver-secret');
  const player = await b.login('player1', 'secret1');
  const names = [...b.ctx.namespaces.keys()].filter((n) => !SERVER_ROUTES.has(n));
  // Guards the loop: with an empty or shortened list it would pass without having tested much.
  assert.ok(names.includes('/read-balance') && names.includes('/missions') && names.length > 10, names.join(' '));
  for (const name of names) {
    await assert.rejects(b.connect(name, authOf(server)), /game-server account is not a player/, name);
    (await b.connect(name, authOf(player))).disconnect();
  }
});

test('every player HTTP route refuses the game-server account and serves a player', async () => {
  const server = await b.login('fishserver', 'fishserver-secret');
  const player = await b.login('player1', 'secret1');
  const bearer = (t) => ({ Authorization: `Bearer ${t.accessToken}` });
  const orchestration = (t) => ({ 'x-access-token': t.accessToken });
  const record = {
    username: 'player1',
    game_slug: 'holliskVorquill',
    datetime: '2026-01-01 00:00:00',
    balance_before: 1,
    total_played: 0,
    total_win: 0,
    balance_now: 1,
    state: 'enter',
  };
  // Method, path, a function that builds the headers for a given login, and an optional body.
  // Unlike the namespaces, a new HTTP route is not picked up by itself and has to be added here.
  const routes = [
    ['GET', '/api/v3/game-categories', bearer],
    ['GET', '/api/hourly-spin/spin', bearer],
    ['GET', '/api/lotto/zelvantor/draws-info', bearer],
    [
      'POST',
      '/api/game-record',
      (t) => ({ ...bearer(t), 'x-api-key': b.ctx.remoteSettings.gameRecordKey }),
      { json: record },
    ],
    ['GET', '/api/missions/redeem-menu', orchestration],
    ['GET', '/api/leader-board/rank', orchestration],
    ['GET', '/api/cash-back', orchestration],
  ];
  for (const [method, path, headers, body = {}] of routes) {
    const refused = await b.request(method, path, { headers: headers(server), ...body });
    assert.equal(refused.status, 401, `${method} ${path} for the game server: ${JSON.stringify(refused.body)}`);
    const served = await b.request(method, path, { headers: headers(player), ...body });
    // Served means let past the login check: a 404 or 422 still passes, a 401 or a server error
    // does not.
    assert.ok(
      served.status !== 401 && served.status < 500,
      `${method} ${path} for a player: ${served.status} ${JSON.stringify(served.body)}`,
    );
  }
});
