// @ts-check
'use strict';

// What the games keep across a restart besides money: open rounds, the last spin reply of each game a player
// may still ask for again, and the scratch tickets' counters. Each is written in the transaction of the money
// it goes with (the callers run inside one).
const REPLY_TABLES = ['spin_replies_a', 'spin_replies_b'];

const KEPT_TABLES = [
  // A round whose stake was taken and that has not ended: a blackjack hand, a gems round, a slot's pending pick
  // or free-game choice. `state` is the game's own JSON.
  `CREATE TABLE IF NOT EXISTS open_rounds (
    user_id TEXT NOT NULL,
    game TEXT NOT NULL,
    state TEXT NOT NULL,
    PRIMARY KEY (user_id, game)
  ) WITHOUT ROWID`,
  // The replies of players' spin requests on each slot (a client only ever sends its latest spin again), appended to
  // one of two tables in turn: see SpinReplies.
  ...REPLY_TABLES.map(
    (name) => `CREATE TABLE IF NOT EXISTS ${name} (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL,
    slug TEXT NOT NULL,
    request TEXT NOT NULL,
    reply BLOB NOT NULL,
    at INTEGER NOT NULL
  )`,
  ),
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

// Replies appended to one table before the other takes over: at least as many as there are last replies, so a turn
// copies no more replies than were appended since the one before.
const TURN_AFTER = 2000;

/**
 * The last spin reply of each player and slot, for a resend of that spin. Each reply is appended, with an id that
 * grows across both tables, to the table of the turn; when that one has had its share, the other one's last
 * replies are copied to it, the other is emptied whole and takes over. Appended, a commit's replies fill a few new
 * pages and none is deleted row by row: one reply a player and slot, each kept in the place of the one before, took
 * new pages and freed others on every spin (a row that big spills out of its page in a table keyed by its columns).
 * Which reply is each player's last is known from memory, read from both tables at the start and after a rollback.
 */
class SpinReplies {
  /** @param {import('./store').Store} store @param {{ turnAfter?: number }} [options] */
  constructor(store, { turnAfter = TURN_AFTER } = {}) {
    const db = store.db;
    this.turnAfter = turnAfter;
    moveSingleReplies(db);
    this.tables = REPLY_TABLES.map((name, t) => ({
      add: db.prepare(`INSERT INTO ${name} (id, user_id, slug, request, reply, at) VALUES (?, ?, ?, ?, ?, ?)`),
      reply: db.prepare(`SELECT reply FROM ${name} WHERE id = ?`).pluck(),
      // One of this table's replies, appended to the other one under a new id.
      move: db.prepare(`INSERT INTO ${REPLY_TABLES[1 - t]} (id, user_id, slug, request, reply, at)
        SELECT ?, user_id, slug, request, reply, at FROM ${name} WHERE id = ?`),
      clear: db.prepare(`DELETE FROM ${name}`),
      forget: db.prepare(`DELETE FROM ${name} WHERE at < ?`),
      all: db.prepare(`SELECT id, user_id AS userId, slug, request FROM ${name}`),
    }));
    /**
     * Each player's and slot's last reply: its request, id and table.
     * @type {Map<string, { request: string, id: number, table: number }>}
     */
    this.last = new Map();
    /** The table appended to, how many it holds and the next id. */
    this.current = 0;
    this.appended = 0;
    this.nextId = 1;
    store.on('rollback', () => this._load());
    this._load();
  }

  /** What is known of the kept replies, read from the store. */
  _load() {
    this.last = new Map();
    const rows = [0, 0];
    const top = [0, 0];
    this.tables.forEach((table, t) => {
      for (const row of /** @type {Iterable<any>} */ (table.all.iterate())) {
        rows[t]++;
        top[t] = Math.max(top[t], row.id);
        const key = `${row.userId}\u0000${row.slug}`;
        const was = this.last.get(key);
        if (!was || was.id < row.id) this.last.set(key, { request: row.request, id: row.id, table: t });
      }
    });
    this.current = top[1] > top[0] ? 1 : 0;
    this.appended = rows[this.current];
    this.nextId = Math.max(top[0], top[1]) + 1;
  }

  /** @returns {Buffer | null} */
  recall(userId, slug, request) {
    const was = this.last.get(`${userId}\u0000${slug}`);
    if (!was || was.request !== String(request)) return null;
    const reply = /** @type {Buffer | undefined} */ (this.tables[was.table].reply.get(was.id));
    return reply ?? null;
  }

  /** Keeps the reply in place of the one before; call it in the transaction that settles the spin. @param {Buffer} reply */
  remember(userId, slug, request, reply) {
    if (this.appended >= Math.max(this.turnAfter, this.last.size)) this._turn();
    const key = String(request);
    const id = this.nextId++;
    this.tables[this.current].add.run(id, userId, slug, key, reply, Date.now());
    this.last.set(`${userId}\u0000${slug}`, { request: key, id, table: this.current });
    this.appended++;
  }

  /** The other table's last replies join this one's, and the other, emptied, takes over. */
  _turn() {
    const next = 1 - this.current;
    for (const was of this.last.values()) {
      if (was.table !== next) continue;
      const id = this.nextId++;
      this.tables[next].move.run(id, was.id);
      was.id = id;
      was.table = this.current;
    }
    this.tables[next].clear.run();
    this.current = next;
    this.appended = 0;
  }

  forgetBefore(ms) {
    let changes = 0;
    for (const table of this.tables) changes += table.forget.run(ms).changes;
    if (changes > 0) this._load();
    return changes;
  }
}

/**
 * The replies an earlier backend kept in one table, one a player and slot, moved to the first of the two.
 * @param {import('better-sqlite3').Database} db
 */
function moveSingleReplies(db) {
  if (!db.prepare("SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'spin_replies'").get()) return;
  db.transaction(() => {
    db.exec(`INSERT INTO ${REPLY_TABLES[0]} (user_id, slug, request, reply, at)
      SELECT user_id, slug, request, reply, at FROM spin_replies ORDER BY at`);
    db.exec('DROP TABLE spin_replies');
  })();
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

module.exports = { KEPT_TABLES, REPLY_TABLES, OpenRounds, SpinReplies, TicketCounters };
