// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');

/**
 * Amounts are stored as whole ten-thousandths. The leaderboard divides wagered sums by the store's
 * UNITS, so both scales have to agree.
 */
const UNITS = 10000;
/**
 * Rounding removes floating-point remainders: 12.34 becomes 123400. A missing or non-numeric
 * amount counts as 0.
 */
const units = (v) => Math.round((Number(v) || 0) * UNITS);

/**
 * A missing file gives null, which the importer skips; malformed JSON throws and so ends the
 * import.
 */
function readJson(file) {
  if (!fs.existsSync(file)) return null;
  return JSON.parse(fs.readFileSync(file, 'utf8'));
}

/**
 * Carries the files an older backend kept in the data folder (state.json, sessions.json, lotto.json) into a new
 * database, inside the caller's transaction, so balances, sessions, records, missions, rankings, cash back, free
 * tickets and lottery tickets and draws stay. The files are left as they were.
 * @param {import('better-sqlite3').Database} db
 * @param {string} dataDir
 */
function importLegacyFiles(db, dataDir) {
  // All three files are parsed before the first insert, so a broken one throws while no row has
  // been written yet.
  const state = readJson(path.join(dataDir, 'state.json'));
  const sessions = readJson(path.join(dataDir, 'sessions.json'));
  const lotto = readJson(path.join(dataDir, 'lotto.json'));
  if (state) importPlayers(db, state.players || {});
  if (sessions) {
    // Each key of the sessions object goes in unchanged as the token hash. A row that conflicts
    // with an existing one is skipped.
    const add = db.prepare('INSERT OR IGNORE INTO sessions (token_hash, user_id, created_at) VALUES (?, ?, ?)');
    for (const [hash, s] of Object.entries(sessions)) add.run(hash, String(s.userId), Number(s.createdAt) || 0);
  }
  if (lotto) importLotto(db, lotto);
  // An empty object still counts as a file found, so the marker is written even when no rows came
  // from it.
  if (state || sessions || lotto) {
    db.prepare("INSERT OR REPLACE INTO meta (key, value) VALUES ('imported', ?)").run(new Date().toISOString());
  }
}

function importPlayers(db, players) {
  // Plain INSERT: a constraint conflict throws instead of being skipped, which leaves the rollback
  // to the caller's transaction.
  const player =
    db.prepare(`INSERT INTO players (user_id, username, store_id, password_hash, balance, game_server, hourly_spin_ready_at, cash_back_seeded)
    VALUES (?, ?, ?, ?, ?, ?, ?, ?)`);
  const record = db.prepare('INSERT INTO game_records (user_id, record) VALUES (?, ?)');
  const wagered = db.prepare('INSERT INTO wagered (period, period_key, user_id, amount) VALUES (?, ?, ?, ?)');
  const cashBack =
    db.prepare(`INSERT INTO cash_back (id, user_id, day, total_played, lost, is_claimed, created_at, updated_at)
    VALUES (?, ?, ?, ?, ?, ?, ?, ?)`);
  const missions = db.prepare('INSERT INTO missions (user_id, set_index, points) VALUES (?, ?, ?)');
  const task = db.prepare('INSERT INTO mission_tasks (user_id, task_id, state) VALUES (?, ?, ?)');
  const freeTicket = db.prepare('INSERT INTO free_tickets (user_id, price, remaining, name) VALUES (?, ?, ?, ?)');
  const ticket = db.prepare(
    'INSERT INTO lotto_tickets (user_id, slug, first_draw, last_draw, ticket) VALUES (?, ?, ?, ?, ?)',
  );
  const claim = db.prepare('INSERT OR IGNORE INTO lotto_claims (user_id, slug, draw_date) VALUES (?, ?, ?)');
  // The id comes from the record's own userId; the key it is filed under is ignored.
  for (const p of Object.values(players)) {
    const id = String(p.userId);
    // An empty cashBack array still sets cash_back_seeded to 1; only a record without the array
    // gets 0.
    player.run(
      id,
      p.username,
      p.storeId,
      p.passwordHash,
      units(p.balance),
      p.gameServer === true ? 1 : 0,
      Number(p.hourlySpinReadyAt) || 0,
      Array.isArray(p.cashBack) ? 1 : 0,
    );
    for (const r of p.gameRecords || []) record.run(id, JSON.stringify(r));
    // The old period key is kept, so a sum ranks only while that key is still the current day,
    // week or month. An entry without a key is dropped.
    for (const [period, w] of Object.entries(p.wagered || {}))
      if (w?.key) wagered.run(period, w.key, id, units(w.amount));
    for (const d of p.cashBack || []) {
      cashBack.run(
        d._id,
        id,
        d.day,
        units(d.totalPlayed),
        units(d.lost),
        d.isClaimed ? 1 : 0,
        d.createdAt,
        d.updatedAt || null,
      );
    }
    // A player without missions gets no row here, rather than one with zeros.
    if (p.missions) {
      missions.run(id, p.missions.setIndex || 0, p.missions.points || 0);
      for (const [taskId, s] of Object.entries(p.missions.tasks || {})) task.run(id, taskId, JSON.stringify(s));
    }
    for (const f of p.freeTickets || []) freeTicket.run(id, f.price, f.remaining, f.name);
    for (const [slug, l] of Object.entries(p.lotto || {})) {
      for (const t of l.tickets || []) {
        // Math.min and Math.max of nothing give infinities, so a ticket without draws gets 0 for
        // both ends. Draws 12, 14, 13 give first 12 and last 14, while the JSON keeps the full
        // list.
        const draws = t.draws?.length ? t.draws : [0];
        ticket.run(id, slug, Math.min(...draws), Math.max(...draws), JSON.stringify(t));
      }
      for (const date of l.claimed || []) claim.run(id, slug, date);
    }
  }
}

function importLotto(db, lotto) {
  const state = db.prepare(
    'INSERT INTO lotto_state (slug, next_number, next_at, jackpot, forced) VALUES (?, ?, ?, ?, ?)',
  );
  const draw = db.prepare('INSERT INTO lotto_draws (slug, number, draw) VALUES (?, ?, ?)');
  for (const [slug, s] of Object.entries(lotto)) {
    // A missing forced list is stored as "[]", so the column holds valid JSON either way.
    state.run(slug, s.nextNumber, s.nextAt, s.jackpot, JSON.stringify(s.forced || []));
    for (const d of s.draws || []) draw.run(slug, d.number, JSON.stringify(d));
  }
}

module.exports = { importLegacyFiles };
