// @ts-check
'use strict';
const fs = require('node:fs');
const { EventEmitter } = require('node:events');
const { openDatabase, startCheckpointer, restartLog } = require('./db');
const { importLegacyFiles } = require('./legacy-import');

const MAX_RECORDS_PER_USER = 1000;
// The most parts one batch commits: a busy turn commits on the way, so its first spins are not held for its last
// ones, and one transaction's pages stay within the page cache.
const MAX_BATCH = 100;
const UNITS = 10000;

// Content files written whole, never half (the content build's).
function writeFileAtomic(file, data) {
  const tmp = `${file}.${process.pid}.${Date.now()}.tmp`;
  fs.writeFileSync(tmp, data);
  fs.renameSync(tmp, file);
}

// Coin amounts are kept to 1/10000 so repeated float sums do not drift.
function roundCoins(v) {
  return Math.round(v * UNITS) / UNITS;
}

// What a game's outcome pays is whole cents, never more than its table gives: finer amounts are cut to the cent
// below (a float's own error, a millionth of a cent, is not a cent short).
function cents(v) {
  return Math.floor(v * 100 + 1e-6) / 100;
}

/**
 * The whole number of ten-thousandths `v` stands for, or null when it is not one: a float sent by a client (a
 * 32-bit float included) is taken within a millionth of its size, anything finer is not an amount of coins.
 * @param {unknown} v
 */
function coinUnits(v) {
  if (typeof v !== 'number' || !Number.isFinite(v)) return null;
  const scaled = v * UNITS;
  const whole = Math.round(scaled);
  return Math.abs(scaled - whole) <= Math.max(1e-6, Math.abs(scaled) * 1e-6) ? whole : null;
}

/** A stake can be charged: at least one ten-thousandth of a coin, and a whole number of them. */
function isStake(v) {
  const u = coinUnits(v);
  return u !== null && u >= 1;
}

/** @param {any} row */
function view(row) {
  return {
    userId: row.user_id,
    username: row.username,
    storeId: row.store_id,
    passwordHash: row.password_hash,
    balance: row.balance / UNITS,
    gameServer: row.game_server === 1,
    hourlySpinReadyAt: row.hourly_spin_ready_at,
  };
}

/**
 * @typedef {ReturnType<typeof view>} Player
 * @typedef {{ userId: string, balance: number, reason: string, quiet?: boolean }} BalanceEvent
 */

// Players, balances and their ledger, settled requests and game records in <dataDir>/backend.db (SQLite). Seeded
// from the players file on first start, after the files of an older backend in the same folder were imported.
// Every balance change is one transaction with its ledger entry; `transaction` groups several changes, and the
// "balance" events of a transaction go out only once it has committed. A "rollback" event tells those who keep
// copies of stored state that a transaction was undone.
class Store extends EventEmitter {
  /**
   * `batchMost`: the most parts a batch commits (100); smaller has the replies of a busy turn go out on the way,
   * while the next parts are worked out.
   * @param {{ dataDir: string, seedPlayers: any[], checkpoints?: { everyMs?: number, limitBytes?: number },
   *   batchMost?: number }} options
   */
  constructor({ dataDir, seedPlayers, checkpoints, batchMost = MAX_BATCH }) {
    super();
    this.dataDir = dataDir;
    this._batchMost = batchMost;
    this.db = openDatabase(dataDir);
    /** The log is past its limit: restarted after the next commit. */
    this._logFull = false;
    this._checkpointer = startCheckpointer(dataDir, checkpoints, () => {
      this._logFull = true;
    });
    /** @type {BalanceEvent[]} */
    this._pending = [];
    /**
     * Each balance read or written, in units, as the open transaction holds it: this connection is the only one
     * that writes a balance. Forgotten on a rollback, which may have undone a change.
     * @type {Map<string, number>}
     */
    this._balances = new Map();
    this.on('rollback', () => this._balances.clear());
    /** What waits for the open batch to commit. @type {(() => void)[]} */
    this._afterBatch = [];
    this._batchOpen = false;
    this._depth = 0;
    // Immediate: the write lock is taken at the start, where SQLite waits for a checkpoint holding it. A
    // transaction that read first and then writes would instead fail at once ("database is locked").
    this._run = this.db.transaction((fn) => fn()).immediate;
    const db = this.db;
    this.tx = {
      begin: db.prepare('BEGIN IMMEDIATE'),
      commit: db.prepare('COMMIT'),
      savepoint: db.prepare('SAVEPOINT unit'),
      release: db.prepare('RELEASE unit'),
      rollbackTo: db.prepare('ROLLBACK TO unit'),
    };
    this.sql = {
      byId: db.prepare('SELECT * FROM players WHERE user_id = ?'),
      byName: db.prepare('SELECT * FROM players WHERE username = ?'),
      balance: db.prepare('SELECT balance FROM players WHERE user_id = ?').pluck(),
      change: db
        .prepare(
          'UPDATE players SET balance = balance + @delta WHERE user_id = @userId AND balance + @delta >= 0 RETURNING balance',
        )
        .pluck(),
      settle: db.prepare('UPDATE players SET balance = balance - ? + ? WHERE user_id = ? AND balance >= ?'),
      set: db.prepare('UPDATE players SET balance = @balance WHERE user_id = @userId'),
      ledger: db.prepare('INSERT INTO ledger (user_id, delta, balance, reason, request, at) VALUES (?, ?, ?, ?, ?, ?)'),
      // A round's stake and win, in one statement.
      ledgerPair: db.prepare(
        'INSERT INTO ledger (user_id, delta, balance, reason, request, at) VALUES (?, ?, ?, ?, ?, ?), (?, ?, ?, ?, ?, ?)',
      ),
      password: db.prepare('UPDATE players SET password_hash = ? WHERE user_id = ?'),
      hourly: db.prepare('UPDATE players SET hourly_spin_ready_at = ? WHERE user_id = ?'),
      recall: db.prepare('SELECT reply FROM requests WHERE user_id = ? AND key = ?').pluck(),
      remember: db.prepare('INSERT OR REPLACE INTO requests (user_id, key, reply, at) VALUES (?, ?, ?, ?)'),
      // The rows before the first one young enough (all of them when none is).
      forget: db.prepare(`DELETE FROM requests WHERE id < COALESCE(
        (SELECT id FROM requests WHERE at >= @before ORDER BY id LIMIT 1), (SELECT MAX(id) + 1 FROM requests))`),
      addRecord: db.prepare('INSERT INTO game_records (user_id, record) VALUES (?, ?)'),
      trimRecords: db.prepare(`DELETE FROM game_records WHERE user_id = @userId AND id <=
        (SELECT id FROM game_records WHERE user_id = @userId ORDER BY id DESC LIMIT 1 OFFSET ${MAX_RECORDS_PER_USER})`),
      records: db.prepare('SELECT record FROM game_records WHERE user_id = ? ORDER BY id').pluck(),
      seed: db.prepare(`INSERT OR IGNORE INTO players (user_id, username, store_id, password_hash, balance, game_server)
        VALUES (@userId, @username, @storeId, @passwordHash, @balance, @gameServer)`),
    };
    this.transaction(() => {
      const created = db.prepare("SELECT value FROM meta WHERE key = 'created'").pluck().get();
      if (!created) {
        importLegacyFiles(db, dataDir);
        db.prepare("INSERT INTO meta (key, value) VALUES ('created', ?)").run(new Date().toISOString());
      }
      // Players added to the seed file later are picked up without touching existing ones.
      for (const p of seedPlayers) {
        this.sql.seed.run({
          userId: String(p.userId),
          username: p.username,
          storeId: p.storeId,
          passwordHash: p.passwordHash,
          balance: Math.round(p.balance * UNITS),
          gameServer: p.gameServer === true ? 1 : 0,
        });
      }
    });
  }

  /**
   * Runs `fn` in one transaction and returns what it returns; called inside one, it is part of it (no savepoint:
   * nothing catches inside a transaction, so a throw anywhere rolls the whole one back). Balance events are told
   * once the outermost transaction has committed, and dropped when it rolls back. A batch still open commits
   * first, so changes commit in the order they were made.
   * @template T
   * @param {() => T} fn
   * @returns {T}
   */
  transaction(fn) {
    if (this._depth > 0) return fn();
    if (this._batchOpen) this.flush();
    this._depth = 1;
    let result;
    try {
      result = this._run(fn);
    } catch (err) {
      this._pending = [];
      this.emit('rollback');
      throw err;
    } finally {
      this._depth = 0;
    }
    this._restartFullLog();
    this._tellPending();
    return result;
  }

  _restartFullLog() {
    if (this._logFull && this._depth === 0 && !this._batchOpen && restartLog(this.db)) this._logFull = false;
  }

  /**
   * Group commit for requests that come many at a time (slot spins): `fn` runs at once as a part of the batch
   * of this turn of the event loop (a part that throws is rolled back alone, and the throw is the caller's),
   * and `then` gets its result once the batch has committed, so what it answers is already kept. One commit
   * then serves every request of the turn, or of each hundred of them in a busier one.
   * @template T
   * @param {() => T} fn
   * @param {(result: T) => void} then
   */
  batch(fn, then) {
    if (this._depth > 0) throw new Error('A batch part cannot run inside a transaction');
    if (!this._batchOpen) {
      this.tx.begin.run();
      this._batchOpen = true;
      setImmediate(() => this.flush());
    }
    const events = this._pending.length;
    this._depth = 1;
    this.tx.savepoint.run();
    let result;
    try {
      result = fn();
      this.tx.release.run();
    } catch (err) {
      this.tx.rollbackTo.run();
      this.tx.release.run();
      this._pending.length = events;
      this.emit('rollback');
      throw err;
    } finally {
      this._depth = 0;
    }
    this._afterBatch.push(() => then(result));
    if (this._afterBatch.length >= this._batchMost) this.flush();
  }

  /**
   * Commits the open batch, then tells its balance events and hands each part its result (one that throws is
   * logged: it holds up none of the others, nor the part that may be committing the batch).
   */
  flush() {
    if (!this._batchOpen) return;
    this._batchOpen = false;
    try {
      this.tx.commit.run();
    } catch (err) {
      // A commit that fails undoes the batch: what was kept in memory of it is read again.
      this._pending = [];
      this.emit('rollback');
      throw err;
    }
    this._restartFullLog();
    this._tellPending();
    const waiting = this._afterBatch;
    this._afterBatch = [];
    for (const then of waiting) {
      try {
        then();
      } catch (err) {
        console.error(`[backend] after a commit: ${/** @type {Error} */ (err).stack || err}`);
      }
    }
  }

  _tellPending() {
    if (this._pending.length === 0) return;
    const events = this._pending;
    this._pending = [];
    for (const e of events) this.emit('balance', e);
  }

  /** @param {BalanceEvent} event */
  _tell(event) {
    if (this._depth > 0) this._pending.push(event);
    else this.emit('balance', event);
  }

  /** @returns {Player | null} */
  findByUsername(username) {
    if (typeof username !== 'string') return null;
    const row = this.sql.byName.get(username);
    return row ? view(row) : null;
  }

  /** @returns {Player | null} */
  get(userId) {
    const row = this.sql.byId.get(String(userId));
    return row ? view(row) : null;
  }

  /** @returns {number} */
  balance(userId) {
    return /** @type {number} */ (this._units(userId)) / UNITS;
  }

  /** @returns {number | undefined} the balance in units, undefined for no such player */
  _units(userId) {
    let units = this._balances.get(userId);
    if (units === undefined) {
      units = /** @type {number | undefined} */ (this.sql.balance.get(userId));
      if (units !== undefined) this._balances.set(userId, units);
    }
    return units;
  }

  /**
   * Applies a signed change with its ledger entry; refuses to go below zero. Returns the new balance or null. A
   * charge (a negative change) must be a whole number of ten-thousandths, or it is a fault of its caller; a
   * payout is rounded to them. A quiet change is told to the player by the game's own namespace, not by the
   * session socket. `request` names the request it answers, for the ledger.
   * @param {string} userId @param {number} delta @param {string} reason
   * @param {{ quiet?: boolean, request?: string | null }} [options]
   */
  adjust(userId, delta, reason, { quiet = false, request = null } = {}) {
    const units = delta < 0 ? coinUnits(delta) : Math.round(delta * UNITS);
    if (units === null) throw new RangeError(`A charge of ${delta} is not a whole number of coin units (${reason})`);
    return this.transaction(() => {
      if (units === 0) return this.balance(userId);
      const next = /** @type {number | undefined} */ (this.sql.change.get({ userId, delta: units }));
      if (next === undefined) return null;
      this._balances.set(userId, next);
      this.sql.ledger.run(userId, units, next, reason, request, Date.now());
      this._tell({ userId, balance: next / UNITS, reason, quiet });
      return next / UNITS;
    });
  }

  /**
   * A round's stake and win in one change of the balance, with a ledger entry for each; refused (null) when the
   * balance does not cover the stake. The win is whole cents (a finer one is cut to the cent below). Returns the
   * balance after the stake and after the win, with the ledger's time and last entry for them.
   * @param {string} userId @param {number} stake @param {number} win @param {string} reason
   * @param {{ quiet?: boolean, request?: string | null }} [options]
   */
  settle(userId, stake, win, reason, { quiet = false, request = null } = {}) {
    const stakeUnits = coinUnits(stake);
    if (stakeUnits === null || stakeUnits < 0)
      throw new RangeError(`A stake of ${stake} is not a whole number of coin units (${reason})`);
    const winUnits = Math.max(0, Math.round(cents(win) * UNITS));
    return this.transaction(() => {
      // The balance known before, so the change needs no read back.
      const before = this._units(userId);
      if (before === undefined || before < stakeUnits) return null;
      if (this.sql.settle.run(stakeUnits, winUnits, userId, stakeUnits).changes === 0) return null;
      const next = before - stakeUnits + winUnits;
      this._balances.set(userId, next);
      const at = Date.now();
      let info;
      if (stakeUnits > 0 && winUnits > 0) {
        info = this.sql.ledgerPair.run(
          userId,
          -stakeUnits,
          next - winUnits,
          `${reason} stake`,
          request,
          at,
          userId,
          winUnits,
          next,
          `${reason} win`,
          request,
          at,
        );
      } else if (stakeUnits > 0) info = this.sql.ledger.run(userId, -stakeUnits, next, `${reason} stake`, request, at);
      else if (winUnits > 0) info = this.sql.ledger.run(userId, winUnits, next, `${reason} win`, request, at);
      this._tell({ userId, balance: next / UNITS, reason, quiet });
      // `at` and `entry`: the ledger's time of the change and its last entry (0 for none).
      return {
        afterStake: (next - winUnits) / UNITS,
        balance: next / UNITS,
        at,
        entry: info ? Number(info.lastInsertRowid) : 0,
      };
    });
  }

  setBalance(userId, balance, reason = 'set') {
    const units = Math.round(balance * UNITS);
    return this.transaction(() => {
      const before = /** @type {number} */ (this._units(userId));
      if (this.sql.set.run({ userId, balance: units }).changes > 0) this._balances.set(userId, units);
      this.sql.ledger.run(userId, units - before, units, reason, null, Date.now());
      this._tell({ userId, balance: units / UNITS, reason });
      return units / UNITS;
    });
  }

  setPasswordHash(userId, hash) {
    this.transaction(() => this.sql.password.run(hash, userId));
  }

  setHourlySpinReadyAt(userId, at) {
    this.transaction(() => this.sql.hourly.run(at, userId));
  }

  /** The reply a request of this player with this key got, or null when it was never settled. */
  recall(userId, key) {
    const reply = /** @type {Buffer | undefined} */ (this.sql.recall.get(userId, key));
    return reply === undefined ? null : reply;
  }

  /** Keeps a settled request's reply; call it in the transaction that settles it. @param {Buffer} reply */
  remember(userId, key, reply) {
    this.sql.remember.run(userId, key, reply, Date.now());
  }

  /** Forgets settled requests older than `ms`. */
  forgetRequestsBefore(ms) {
    return this.transaction(() => this.sql.forget.run({ before: ms }).changes);
  }

  addGameRecord(userId, record) {
    this.transaction(() => {
      this.sql.addRecord.run(userId, JSON.stringify(record));
      this.sql.trimRecords.run({ userId });
    });
  }

  gameRecords(userId) {
    return this.sql.records.all(userId).map((text) => JSON.parse(/** @type {string} */ (text)));
  }

  /** Stops the checkpointer and closes the database (which copies what is left of the log into it). */
  async close() {
    this.flush();
    await this._checkpointer.stop();
    if (this.db.open) this.db.close();
  }
}

module.exports = { Store, writeFileAtomic, roundCoins, cents, coinUnits, isStake, UNITS };
