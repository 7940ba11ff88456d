// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { sendJson } = require('./http/io');
const { roundCoins, UNITS } = require('./store');
const { playerOf } = require('./socket-auth');
const { slotTally } = require('./slot-tally');

const RATE = 0.1;
const ID = /^[A-Za-z0-9_-]{1,64}$/;
const DAYS_KEPT = 60;

// Cash back on the orchestration host: a tenth of what the player lost on a day, one entry per day played,
// claimed by hand once. Entries are made from this backend's own settled bets, never from a client's claim.
function registerCashBack(router, ctx, { now = () => new Date() } = {}) {
  const player = (req) => playerOf(ctx, String(req.headers['x-access-token'] || ''));
  const seedFile = path.join(ctx.dataDir, 'cash-back.json');
  const seeds = fs.existsSync(seedFile) ? JSON.parse(fs.readFileSync(seedFile, 'utf8')).players : {};
  const refuse = (res, status, message) => sendJson(res, status, { success: false, message, data: null });
  const db = ctx.store.db;
  const sql = {
    seeded: db.prepare('SELECT cash_back_seeded FROM players WHERE user_id = ?').pluck(),
    markSeeded: db.prepare('UPDATE players SET cash_back_seeded = 1 WHERE user_id = ?'),
    add: db.prepare(`INSERT INTO cash_back (id, user_id, day, total_played, lost, is_claimed, created_at, updated_at)
      VALUES (@id, @userId, @day, @totalPlayed, @lost, @isClaimed, @createdAt, @updatedAt)`),
    played: db.prepare(
      'UPDATE cash_back SET total_played = total_played + ?, lost = lost + ?, updated_at = ? WHERE id = ?',
    ),
    days: db.prepare('SELECT * FROM cash_back WHERE user_id = ? ORDER BY day DESC'),
    one: db.prepare('SELECT * FROM cash_back WHERE id = ? AND user_id = ?'),
    claim: db.prepare('UPDATE cash_back SET is_claimed = 1, updated_at = ? WHERE id = ? AND is_claimed = 0'),
    trim: db.prepare(`DELETE FROM cash_back WHERE user_id = @userId AND id NOT IN
      (SELECT id FROM cash_back WHERE user_id = @userId ORDER BY day DESC LIMIT ${DAYS_KEPT})`),
  };

  // Players whose earlier days are in; a rolled back transaction may have undone some.
  const seeded = new Set();
  ctx.store.on('rollback', () => seeded.clear());

  // A player's earlier days come from the seed file the first time its days are asked for.
  function seed(userId) {
    if (seeded.has(userId)) return;
    if (sql.seeded.get(userId) !== 0) {
      seeded.add(userId);
      return;
    }
    const p = ctx.store.get(userId);
    const today = Date.parse(now().toISOString().slice(0, 10));
    ctx.store.transaction(() => {
      for (const s of seeds[p.username] || []) {
        const day = new Date(today - s.daysAgo * 86400000).toISOString().slice(0, 10);
        sql.add.run({
          id: `cb-${userId}-${day}`,
          userId,
          day,
          totalPlayed: Math.round(s.totalPlayed * UNITS),
          lost: Math.round(s.lost * UNITS),
          isClaimed: s.isClaimed ? 1 : 0,
          createdAt: `${day}T23:59:00.000Z`,
          updatedAt: null,
        });
      }
      sql.markSeeded.run(userId);
    });
    seeded.add(userId);
  }

  /** A known player's play of a day, added to its entry. @param {string} first @param {string} last ISO times */
  function addPlay(userId, totalPlayed, lost, first, last) {
    const day = first.slice(0, 10);
    const id = `cb-${userId}-${day}`;
    seed(userId);
    if (sql.played.run(totalPlayed, lost, last, id).changes > 0) return;
    sql.add.run({ id, userId, day, totalPlayed, lost, isClaimed: 0, createdAt: first, updatedAt: last });
    sql.trim.run({ userId });
  }

  // A slot spin is not written on its spin (see slotTally).
  const slotPlay = slotTally(ctx.store, 'cash_back_ledger_id', (p) =>
    addPlay(p.userId, p.staked, p.staked - p.won, new Date(p.first).toISOString(), new Date(p.last).toISOString()),
  );
  ctx.emitter.on('bet-settled', (spin) => {
    if (spin.stake > 0) slotPlay.add(spin);
  });

  const amountOf = (e) => roundCoins(Math.max(0, e.lost / UNITS) * RATE);
  const view = (userId, e) => ({
    _id: e.id,
    userId: Number(userId),
    cashBackAmount: amountOf(e),
    totalPlayed: e.total_played / UNITS,
    playedOn: `${e.day}T00:00:00.000Z`,
    isClaimed: e.is_claimed === 1,
    createdAt: e.created_at,
    updatedAt: e.updated_at || e.created_at,
  });

  router.add('GET', '/api/cash-back', {}, async (req, res) => {
    const userId = player(req);
    if (!userId) return refuse(res, 401, 'Invalid token');
    slotPlay.flush();
    seed(userId);
    return sendJson(res, 200, {
      success: true,
      message: 'Cash back',
      data: sql.days.all(userId).map((e) => view(userId, e)),
    });
  });

  router.addPrefix('PATCH', '/api/cash-back/', {}, async (req, res, tail) => {
    const userId = player(req);
    if (!userId) return refuse(res, 401, 'Invalid token');
    const id = decodeURIComponent(tail || '');
    if (!ID.test(id)) return refuse(res, 400, 'Malformed cash-back id');
    slotPlay.flush();
    seed(userId);
    const entry = /** @type {any} */ (sql.one.get(id, userId));
    if (!entry) return refuse(res, 404, 'No such cash-back entry');
    if (entry.is_claimed === 1) return refuse(res, 409, 'Cash back already claimed');
    // Only a day that is over can be claimed: today's losses still change.
    if (entry.day >= now().toISOString().slice(0, 10)) return refuse(res, 409, 'The day is not over yet');
    const amount = amountOf(entry);
    // Marked claimed and paid in one transaction: neither happens without the other.
    const updatedBalance = ctx.store.transaction(() => {
      if (sql.claim.run(now().toISOString(), id).changes === 0) return null;
      return amount > 0 ? ctx.store.adjust(userId, amount, 'cash-back', { request: id }) : ctx.store.balance(userId);
    });
    if (updatedBalance === null) return refuse(res, 409, 'Cash back already claimed');
    ctx.log.info(`/api/cash-back claim ${userId} ${id} +${amount}`);
    return sendJson(res, 200, { success: true, message: 'Cash back claimed', data: { updatedBalance } });
  });

  return {};
}

module.exports = { registerCashBack };
