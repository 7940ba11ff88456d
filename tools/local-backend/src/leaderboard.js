// @ts-check
'use strict';
const { sendJson, readJson } = require('./http/io');
const { roundCoins } = require('./store');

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
// bets ('bet-settled'), and what the table games, lotteries, scratch tickets and fish rooms charge, each through
// recordStake. The orchestration host serves them on GET /api/leader-board/rank behind "x-access-token".
function registerLeaderboard(router, ctx, { now = () => new Date() } = {}) {
  const player = (req) => ctx.sessions.userOf(String(req.headers['x-access-token'] || ''));

  ctx.emitter.on('bet-settled', ({ userId, gameSlug, stake }) => recordStake(userId, gameSlug, stake));

  /**
   * Counts a stake the backend took from a player's balance for a game into the player's wagered amounts.
   * @param {string} userId @param {string} gameSlug @param {number} stake
   */
  function recordStake(userId, gameSlug, stake) {
    if (!(stake > 0) || !ctx.store.get(userId)) return;
    const keys = periodKeys(now());
    ctx.store.update(userId, (p) => {
      const w = p.wagered || (p.wagered = {});
      for (const period of PERIODS) {
        if (!w[period] || w[period].key !== keys[period]) w[period] = { key: keys[period], amount: 0 };
        w[period].amount = roundCoins(w[period].amount + stake);
      }
    });
    ctx.missions.checkRanks(userId);
  }

  function amountOf(p, period, key) {
    const w = p.wagered && p.wagered[period];
    return w && w.key === key ? w.amount : 0;
  }

  // The players with a stake in the period, best first; ties keep the older account first.
  function ranking(period) {
    const key = periodKeys(now())[period];
    return ctx.store.all()
      .filter((p) => !p.gameServer && amountOf(p, period, key) > 0)
      .map((p) => ({ userId: p.userId, username: p.username, amount: amountOf(p, period, key) }))
      .sort((a, b) => b.amount - a.amount || Number(a.userId) - Number(b.userId))
      .map((e, i) => ({ ...e, rank: i + 1 }));
  }

  /** The player's rank in the period ("today", "week", "month"), or null when unranked. */
  function rankOf(userId, period) {
    const entry = ranking(period).find((e) => e.userId === userId);
    return entry ? entry.rank : null;
  }

  const row = (e) => ({ username: e.username, total_wagered_amt: e.amount.toFixed(2), rank: e.rank });

  router.add('GET', '/api/leader-board/rank', async (req, res) => {
    const userId = player(req);
    if (!userId) return sendJson(res, 401, { success: false, message: 'Invalid token', data: null });
    const data = {};
    for (const period of PERIODS) {
      const all = ranking(period);
      const own = all.find((e) => e.userId === userId);
      data[period] = { leaderboard: all.slice(0, TOP).map(row), ...(own ? { authenticatedUser: row(own) } : {}) };
    }
    return sendJson(res, 200, { success: true, message: 'Leaderboard', data });
  });

  // The cloud player session for an external id, made here so the device holds no service credential.
  router.add('POST', '/api/leader-board/session', async (req, res) => {
    const userId = player(req);
    if (!userId) return sendJson(res, 401, { success: false, message: 'Invalid token', data: null });
    const body = await readJson(req);
    if (!body || String(body.externalId) !== String(userId)) {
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
        user: { disabled: false, externalIds: [{ externalId: String(userId), providerId: 'custom' }], id: `cloud-${userId}`, username: p.username },
        userId: `cloud-${userId}`,
      },
    });
  });

  return { rankOf, ranking, recordStake };
}

module.exports = { registerLeaderboard, periodKeys };
