// @ts-check
'use strict';
const crypto = require('node:crypto');
const { ok, fail, bearerToken } = require('./http/io');
const { shape, object, text, number } = require('./edge');
const { playerOf } = require('./socket-auth');

const STATES = ['enter', 'in_game', 'exit'];
// The longest each text may be: a game's slug, a device's date and time and an amount, in any culture's
// writing; a record a player keeps is at most RECORD_BYTES.
const MAX_TEXT = { game_slug: 64, datetime: 64, balance_before: 32 };
const RECORD_BYTES = 1024;

function keyMatches(given, expected) {
  if (typeof given !== 'string' || given.length === 0 || !expected) return false;
  const a = crypto.createHash('sha256').update(given).digest();
  const b = crypto.createHash('sha256').update(expected).digest();
  return crypto.timingSafeEqual(a, b);
}

const TEXTS = ['username', 'game_slug', 'datetime', 'balance_before'];
const AMOUNTS = ['total_played', 'total_win', 'balance_now'];
const RECORD = shape(
  object({
    ...Object.fromEntries(TEXTS.map((k) => [k, text])),
    ...Object.fromEntries(AMOUNTS.map((k) => [k, number])),
    state: { enum: [...STATES] },
  }),
  {
    fields: {
      '': 'Body must be a JSON object',
      ...Object.fromEntries(TEXTS.map((k) => [k, `${k} must be a string`])),
      ...Object.fromEntries(AMOUNTS.map((k) => [k, `${k} must be a number`])),
      state: 'state must be "enter", "in_game" or "exit"',
    },
  },
);

/** A record's texts are bounded: a player keeps them. */
function tooLong(body) {
  for (const [k, max] of Object.entries(MAX_TEXT)) {
    if (body[k].length === 0 || body[k].length > max) return `${k} must be 1 to ${max} characters`;
  }
  return null;
}

// The key is a remote setting anyone can read, so it names the app, not a player: a record is taken only with the
// session's bearer token, and only for that session's own player.
function registerGameRecords(router, ctx) {
  router.add('POST', '/api/game-record', { json: RECORD }, async (req, res, tail, input) => {
    if (!keyMatches(req.headers['x-api-key'], ctx.remoteSettings.gameRecordKey)) {
      return fail(res, 401, 'Invalid API key');
    }
    const userId = playerOf(ctx, bearerToken(req));
    const player = userId ? ctx.store.get(userId) : null;
    if (!player) return fail(res, 401, 'Unauthenticated');
    const body = await input.body();
    const problem = tooLong(body);
    if (problem) return fail(res, 422, problem);
    if (body.username !== player.username) return fail(res, 403, "A record is only taken for the session's own player");
    const record = {
      username: body.username,
      game_slug: body.game_slug,
      datetime: body.datetime,
      balance_before: body.balance_before,
      total_played: body.total_played,
      total_win: body.total_win,
      balance_now: body.balance_now,
      state: body.state,
      receivedAt: new Date().toISOString(),
    };
    if (Buffer.byteLength(JSON.stringify(record)) > RECORD_BYTES)
      return fail(res, 422, `A record is at most ${RECORD_BYTES} bytes`);
    ctx.store.addGameRecord(player.userId, record);
    return ok(res, 'Game record saved', null, 201);
  });
}

module.exports = { registerGameRecords };
