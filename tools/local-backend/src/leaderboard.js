// @ts-check
'use strict';
const { sendJson } = require('./http/io');
const { shape } = require('./edge');

// A session is asked for with a body that names the external id (a text or a number); it must be the player's own.
const SESSION = shape(
  { type: 'object', properties: { externalId: {} }, required: ['externalId'] },
  {
    status: 403,
    message: 'A player can only sign in as itself',
    reply: (message) => ({ success: false, message, data: null }),
  },
);
const { UNITS } = require('./store');
const { playerOf } = require('./socket-auth');
const { slotTally } = require('./slot-tally');

const TOP = 10;
const PERIODS = ['today', 'week', 'month'];

// The day, ISO week and month a time falls in (UTC), so a period's sums start again when it turns.
function periodKeys(now = new Date()) {
  const day = now.toISOString().slice(0, 10);
  const d = new Date(Date.UTC(now.getUTCFullYear(), now.getUTCMonth(), now.getUTCDate()));
  const weekday = d.getUTCDay() || 7;
  d.setUTCDate(d.getUTCDate() + 4 - weekday);
  const yearStart = Date.UTC(d.getUTCFullYear(), 0, 1);
  const week = Math.ceil(((d.getTime() - yearStart) / 86400000 + 1) / 7);
  return { today: day, week: `${d.getUTCFullYear()}-W${String(week).padStart(2, '0')}`, month: day.slice(0, 7) };
}

// Rankings by amount wagered, from the stakes every game takes here, never from a client: the slots' settled
// bets, and what the table games, lotteries, scratch tickets and fish rooms charge, each through recordStake. The
// orchestration host serves them on GET /api/leader-board/rank behind "x-access-token".
// A slot stake is not written on its spin (see slotTally).
function registerLeaderboard(router, ctx, { now = () => new Date() } = {}) {
  const player = (req) => playerOf(ctx, String(req.headers['x-access-token'] || ''));
  const db = ctx.store.db;
  const sql = {
    // The day's, the week's and the month's sums in one statement.
    add: db.prepare(`INSERT INTO wagered (period, period_key, user_id, amount) VALUES ('today', ?, ?, ?), ('week', ?, ?, ?), ('month', ?, ?, ?)
      ON CONFLICT (period, period_key, user_id) DO UPDATE SET amount = amount + excluded.amount`),
    // Players with a stake in the period, best first; ties keep the older account first.
    top: db.prepare(`SELECT w.user_id AS userId, p.username AS username, w.amount AS amount FROM wagered w
      JOIN players p ON p.user_id = w.user_id
      WHERE w.period = ? AND w.period_key = ? AND w.amount > 0 AND p.game_server = 0
      ORDER BY w.amount DESC, CAST(w.user_id AS INTEGER) LIMIT ?`),
    own: db
      .prepare(`SELECT w.amount FROM wagered w JOIN players p ON p.user_id = w.user_id
      WHERE w.period = ? AND w.period_key = ? AND w.user_id = ? AND w.amount > 0 AND p.game_server = 0`)
      .pluck(),
    ahead: db
      .prepare(`SELECT COUNT(*) FROM wagered w JOIN players p ON p.user_id = w.user_id
      WHERE w.period = @period AND w.period_key = @key AND p.game_server = 0
        AND (w.amount > @amount OR (w.amount = @amount AND CAST(w.user_id AS INTEGER) < CAST(@userId AS INTEGER)))`)
      .pluck(),
  };

  // The keys change with the day only: worked out again when it turns.
  let keysOfDay = { day: NaN, keys: periodKeys(now()) };
  function keysNow() {
    const t = now();
    const day = Math.floor(t.getTime() / 86400000);
    if (day !== keysOfDay.day) keysOfDay = { day, keys: periodKeys(t) };
    return keysOfDay.keys;
  }

  /**
   * Adds a settled stake to the player's day, week and month. `gameSlug` names the game it was staked on.
   * @param {string} userId @param {string} gameSlug @param {number} stake
   */
  function recordStake(userId, gameSlug, stake) {
    const amount = Math.round(stake * UNITS);
    if (!(amount > 0)) return;
    const keys = keysNow();
    ctx.store.transaction(() =>
      sql.add.run(keys.today, userId, amount, keys.week, userId, amount, keys.month, userId, amount),
    );
    ctx.missions.checkRanks(userId);
  }

  // The slot stakes are written now and then, not on their spins.
  const slotStakes = slotTally(ctx.store, 'wagered_ledger_id', ({ userId, day, staked }) => {
    const keys = periodKeys(new Date(day * 86400000));
    sql.add.run(keys.today, userId, staked, keys.week, userId, staked, keys.month, userId, staked);
  });
  ctx.emitter.on('bet-settled', (spin) => {
    if (!(spin.stake > 0)) return;
    slotStakes.add(spin);
    ctx.missions.checkRanks(spin.userId);
  });

  /** The player's own row in the period, or null while it has no stake there. */
  function standing(userId, period) {
    slotStakes.flush();
    const key = keysNow()[period];
    const amount = /** @type {number | undefined} */ (sql.own.get(period, key, userId));
    if (amount === undefined) return null;
    const rank = Number(sql.ahead.get({ period, key, amount, userId })) + 1;
    return { username: ctx.store.get(userId)?.username || '', amount: amount / UNITS, rank };
  }

  /** The player's rank in the period ("today", "week", "month"), or null when unranked. */
  function rankOf(userId, period) {
    return standing(userId, period)?.rank ?? null;
  }

  /** The best `limit` of the period with their ranks. */
  function ranking(period, limit = TOP) {
    slotStakes.flush();
    const key = keysNow()[period];
    return /** @type {{ userId: string, username: string, amount: number }[]} */ (sql.top.all(period, key, limit)).map(
      (e, i) => ({ ...e, amount: e.amount / UNITS, rank: i + 1 }),
    );
  }

  const row = (e) => ({ username: e.username, total_wagered_amt: e.amount.toFixed(2), rank: e.rank });

  router.add('GET', '/api/leader-board/rank', {}, async (req, res) => {
    const userId = player(req);
    if (!userId) return sendJson(res, 401, { success: false, message: 'Invalid token', data: null });
    const data = {};
    for (const period of PERIODS) {
      const own = standing(userId, period);
      data[period] = { leaderboard: ranking(period).map(row), ...(own ? { authenticatedUser: row(own) } : {}) };
    }
    return sendJson(res, 200, { success: true, message: 'Leaderboard', data });
  });

  // The cloud player session for an external id, made here so the device holds no service credential.
  router.add('POST', '/api/leader-board/session', { json: SESSION }, async (req, res, tail, input) => {
    const userId = player(req);
    if (!userId) return sendJson(res, 401, { success: false, message: 'Invalid token', data: null });
    const body = await input.body();
    if (String(body.externalId) !== String(userId)) {
      return sendJson(res, 403, { success: false, message: 'A player can only sign in as itself', data: null });
    }
    const p = ctx.store.get(userId);
    return sendJson(res, 200, {
      success: true,
      message: 'Session',
      data: {
        expiresIn: 3600,
        idToken: `id-${userId}`,
        sessionToken: `session-${userId}`,
        lastNotificationDate: 0,
        user: {
          disabled: false,
          externalIds: [{ externalId: String(userId), providerId: 'custom' }],
          id: `cloud-${userId}`,
          username: p.username,
        },
        userId: `cloud-${userId}`,
      },
    });
  });

  return { rankOf, ranking, recordStake };
}

module.exports = { registerLeaderboard, periodKeys };
