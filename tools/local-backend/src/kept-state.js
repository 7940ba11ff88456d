// @ts-check
'use strict';

// What the games keep across a restart besides money: open rounds, the last spin reply of each game a player
// may still ask for again, and the scratch tickets' counters. Each is written in the transaction of the money
// it goes with (the callers run inside one).
const KEPT_TABLES = [
  // A round whose stake was taken and that has not ended: a blackjack hand, a gems round, a slot's pending pick
  // or free-game choice. `state` is the game's own JSON.
  `CREATE TABLE IF NOT EXISTS open_rounds (
    user_id TEXT NOT NULL,
    game TEXT NOT NULL,
    state TEXT NOT NULL,
    PRIMARY KEY (user_id, game)
  ) WITHOUT ROWID`,
  // The reply of a player's last spin request on each slot: a client only ever sends its latest spin again.
  `CREATE TABLE IF NOT EXISTS spin_replies (
    user_id TEXT NOT NULL,
    slug TEXT NOT NULL,
    request TEXT NOT NULL,
    reply BLOB NOT NULL,
    at INTEGER NOT NULL,
    PRIMARY KEY (user_id, slug)
  ) WITHOUT ROWID`,
  `CREATE TABLE IF NOT EXISTS ticket_counters (slug TEXT PRIMARY KEY, batch_id INTEGER NOT NULL, number INTEGER NOT NULL)`,
];

/** Every game's open rounds by store, reloaded together after a rollback. @type {WeakMap<object, Set<OpenRounds<any>>>} */
const roundsOf = new WeakMap();

/**
 * The open rounds of one game, by player: read from memory, written through to the store.
 * @template T
 */
class OpenRounds {
  /** @param {import('./store').Store} store @param {string} game */
  constructor(store, game) {
    this.store = store;
    this.game = game;
    const db = store.db;
    this.sql = {
      save: db.prepare('INSERT OR REPLACE INTO open_rounds (user_id, game, state) VALUES (?, ?, ?)'),
      drop: db.prepare('DELETE FROM open_rounds WHERE user_id = ? AND game = ?'),
    };
    /** @type {Map<string, T>} */
    this.byUser = new Map();
    const rows = /** @type {{ user_id: string, state: string }[]} */ (
      db.prepare('SELECT user_id, state FROM open_rounds WHERE game = ?').all(game)
    );
    for (const row of rows) this.byUser.set(row.user_id, JSON.parse(row.state));
    // A rolled-back transaction may have changed a round in memory that the store does not hold.
    let kept = roundsOf.get(store);
    if (!kept) {
      const all = new Set();
      roundsOf.set(store, (kept = all));
      store.on('rollback', () => {
        for (const rounds of all) rounds._reload();
      });
    }
    kept.add(this);
  }

  /** @returns {T | undefined} */
  get(userId) {
    return this.byUser.get(userId);
  }

  has(userId) {
    return this.byUser.has(userId);
  }

  /** Keeps the round as it stands now. @param {string} userId @param {T} round */
  save(userId, round) {
    this.store.transaction(() => this.sql.save.run(userId, this.game, JSON.stringify(round)));
    this.byUser.set(userId, round);
  }

  delete(userId) {
    if (!this.byUser.has(userId)) return;
    this.store.transaction(() => this.sql.drop.run(userId, this.game));
    this.byUser.delete(userId);
  }

  _reload() {
    const rows = /** @type {{ user_id: string, state: string }[]} */ (
      this.store.db.prepare('SELECT user_id, state FROM open_rounds WHERE game = ?').all(this.game)
    );
    this.byUser = new Map(rows.map((row) => [row.user_id, JSON.parse(row.state)]));
  }
}

/** The last spin reply of each player and slot, for a resend of that spin. */
class SpinReplies {
  /** @param {import('./store').Store} store */
  constructor(store) {
    const db = store.db;
    this.sql = {
      last: db.prepare('SELECT request, reply FROM spin_replies WHERE user_id = ? AND slug = ?'),
      remember: db.prepare(
        'INSERT OR REPLACE INTO spin_replies (user_id, slug, request, reply, at) VALUES (?, ?, ?, ?, ?)',
      ),
      forget: db.prepare('DELETE FROM spin_replies WHERE at < ?'),
    };
    // The request each player's kept reply of each slug answers (null: none is kept), as the store holds it once
    // read or written: a spin with another request is no resend and costs no read. A rollback may have undone a
    // write, so then the store is read again.
    /** @type {Map<string, string | null>} */
    this.kept = new Map();
    store.on('rollback', () => this.kept.clear());
  }

  /** @returns {Buffer | null} */
  recall(userId, slug, request) {
    const id = `${userId}\u0000${slug}`;
    const key = String(request);
    const known = this.kept.get(id);
    if (known !== undefined && known !== key) return null;
    const row = /** @type {{ request: string, reply: Buffer } | undefined} */ (this.sql.last.get(userId, slug));
    this.kept.set(id, row ? row.request : null);
    return row && row.request === key ? row.reply : null;
  }

  /** Keeps the reply in place of the one before; call it in the transaction that settles the spin. @param {Buffer} reply */
  remember(userId, slug, request, reply) {
    const key = String(request);
    this.sql.remember.run(userId, slug, key, reply, Date.now());
    this.kept.set(`${userId}\u0000${slug}`, key);
  }

  forgetBefore(ms) {
    const { changes } = this.sql.forget.run(ms);
    if (changes > 0) this.kept.clear();
    return changes;
  }
}

/** Each scratch-off game's batch and next ticket number. */
class TicketCounters {
  /** @param {import('./store').Store} store */
  constructor(store) {
    const db = store.db;
    this.store = store;
    this.sql = {
      get: db.prepare('SELECT batch_id AS batchId, number FROM ticket_counters WHERE slug = ?'),
      set: db.prepare('INSERT OR REPLACE INTO ticket_counters (slug, batch_id, number) VALUES (?, ?, ?)'),
    };
  }

  /** @returns {{ batchId: number, number: number }} */
  get(slug) {
    const row = /** @type {{ batchId: number, number: number } | undefined} */ (this.sql.get.get(slug));
    return row || { batchId: 1, number: 1 };
  }

  /** @param {string} slug @param {{ batchId: number, number: number }} next */
  set(slug, next) {
    this.store.transaction(() => this.sql.set.run(slug, next.batchId, next.number));
  }
}

module.exports = { KEPT_TABLES, OpenRounds, SpinReplies, TicketCounters };
