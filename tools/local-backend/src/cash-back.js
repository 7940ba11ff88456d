// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { sendJson } = require('./http/io');
const { roundCoins } = require('./store');

const RATE = 0.1;
const ID = /^[A-Za-z0-9_-]{1,64}$/;

// Cash back on the orchestration host: a tenth of what the player lost on a day, one entry per day played,
// claimed by hand once. Entries are made from this backend's own settled bets, never from a client's claim.
function registerCashBack(router, ctx, { now = () => new Date() } = {}) {
  const player = (req) => ctx.sessions.userOf(String(req.headers['x-access-token'] || ''));
  const seedFile = path.join(ctx.dataDir, 'cash-back.json');
  const seeds = fs.existsSync(seedFile) ? JSON.parse(fs.readFileSync(seedFile, 'utf8')).players : {};
  const refuse = (res, status, message) => sendJson(res, status, { success: false, message, data: null });

  // A player's days, starting from the seed file's earlier days the first time they are asked for.
  function daysOf(p) {
    if (p.cashBack) return p.cashBack;
    const today = Date.parse(now().toISOString().slice(0, 10));
    p.cashBack = (seeds[p.username] || []).map((s) => {
      const day = new Date(today - s.daysAgo * 86400000).toISOString().slice(0, 10);
      return { _id: `cb-${p.userId}-${day}`, day, totalPlayed: s.totalPlayed, lost: s.lost, isClaimed: !!s.isClaimed, createdAt: `${day}T23:59:00.000Z` };
    });
    return p.cashBack;
  }

  ctx.emitter.on('bet-settled', ({ userId, stake, win }) => {
    if (!(stake > 0) || !ctx.store.get(userId)) return;
    const day = now().toISOString().slice(0, 10);
    ctx.store.update(userId, (p) => {
      const days = daysOf(p);
      let entry = days.find((d) => d.day === day);
      if (!entry) days.push((entry = { _id: `cb-${userId}-${day}`, day, totalPlayed: 0, lost: 0, isClaimed: false, createdAt: now().toISOString() }));
      entry.totalPlayed = roundCoins(entry.totalPlayed + stake);
      entry.lost = roundCoins(entry.lost + stake - (win || 0));
      entry.updatedAt = now().toISOString();
      if (days.length > 60) days.splice(0, days.length - 60);
    });
  });

  const amountOf = (e) => roundCoins(Math.max(0, e.lost) * RATE);
  const view = (userId, e) => ({
    _id: e._id,
    userId: Number(userId),
    cashBackAmount: amountOf(e),
    totalPlayed: e.totalPlayed,
    playedOn: `${e.day}T00:00:00.000Z`,
    isClaimed: e.isClaimed,
    createdAt: e.createdAt,
    updatedAt: e.updatedAt || e.createdAt,
  });

  router.add('GET', '/api/cash-back', async (req, res) => {
    const userId = player(req);
    if (!userId) return refuse(res, 401, 'Invalid token');
    const days = ctx.store.update(userId, daysOf);
    return sendJson(res, 200, { success: true, message: 'Cash back', data: [...days].sort((a, c) => c.day.localeCompare(a.day)).map((e) => view(userId, e)) });
  });

  router.addPrefix('PATCH', '/api/cash-back/', async (req, res, tail) => {
    const userId = player(req);
    if (!userId) return refuse(res, 401, 'Invalid token');
    const id = decodeURIComponent(tail || '');
    if (!ID.test(id)) return refuse(res, 400, 'Malformed cash-back id');
    const entry = ctx.store.update(userId, daysOf).find((e) => e._id === id);
    if (!entry) return refuse(res, 404, 'No such cash-back entry');
    if (entry.isClaimed) return refuse(res, 409, 'Cash back already claimed');
    // Only a day that is over can be claimed: today's losses still change.
    if (entry.day >= now().toISOString().slice(0, 10)) return refuse(res, 409, 'The day is not over yet');
    const amount = amountOf(entry);
    ctx.store.update(userId, () => { entry.isClaimed = true; entry.updatedAt = now().toISOString(); });
    const updatedBalance = amount > 0 ? ctx.store.adjust(userId, amount, 'cash-back') : ctx.store.balance(userId);
    ctx.log(`/api/cash-back claim ${userId} ${id} +${amount}`);
    return sendJson(res, 200, { success: true, message: 'Cash back claimed', data: { updatedBalance } });
  });

  return {};
}

module.exports = { registerCashBack };
