// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { Worker } = require('node:worker_threads');
const Database = require('better-sqlite3');
const { KEPT_TABLES } = require('./kept-state');

const FILE = 'backend.db';
// The log's size past which a checkpoint restarts it (the file is cut back to it after a restart, too).
const WAL_LIMIT_BYTES = 64 * 1024 * 1024;
// The writer's page cache, in KiB: the pages a spin touches stay within it, and the ledger's pages, written once and
// read again only to audit, would fill a larger one for nothing (measured: 16 MB made the backend some 7 MB bigger
// under load and no faster; a miss is a read of the operating system's cache).
const CACHE_KB = 2000;
// The checkpointer copies pages from the log to the database and keeps none.
const CHECKPOINTER_CACHE_KB = 100;
// Passes the checkpointer makes at most before it tells the writer to restart a full log.
const CATCH_UP_PASSES = 3;

// Amounts of coins are whole ten-thousandths of a coin ("units") in every table.
const SCHEMA = [
  `CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL)`,
  `CREATE TABLE players (
    user_id TEXT PRIMARY KEY,
    username TEXT NOT NULL UNIQUE,
    store_id TEXT NOT NULL,
    password_hash TEXT NOT NULL,
    balance INTEGER NOT NULL CHECK (balance >= 0),
    game_server INTEGER NOT NULL DEFAULT 0,
    hourly_spin_ready_at INTEGER NOT NULL DEFAULT 0,
    cash_back_seeded INTEGER NOT NULL DEFAULT 0
  )`,
  // Every change of a balance, with the request it answered where it had one. Appended on every change and read
  // only to audit, so it has no index by player: one would take a write in a random place of it on every spin.
  `CREATE TABLE ledger (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL,
    delta INTEGER NOT NULL,
    balance INTEGER NOT NULL,
    reason TEXT NOT NULL,
    request TEXT,
    at INTEGER NOT NULL
  )`,
  // Settled requests by the player's own id for them (a spin's request id, a fish report id): the reply they got.
  // Appended in the order they are settled, so the oldest are the first rows.
  `CREATE TABLE requests (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL,
    key TEXT NOT NULL,
    reply BLOB NOT NULL,
    at INTEGER NOT NULL
  )`,
  `CREATE UNIQUE INDEX requests_key ON requests (user_id, key)`,
  `CREATE TABLE sessions (
    token_hash TEXT PRIMARY KEY,
    user_id TEXT NOT NULL,
    created_at INTEGER NOT NULL,
    login_counted INTEGER NOT NULL DEFAULT 0
  ) WITHOUT ROWID`,
  `CREATE TABLE game_records (id INTEGER PRIMARY KEY, user_id TEXT NOT NULL, record TEXT NOT NULL)`,
  `CREATE INDEX game_records_user ON game_records (user_id, id)`,
  `CREATE TABLE wagered (
    period TEXT NOT NULL,
    period_key TEXT NOT NULL,
    user_id TEXT NOT NULL,
    amount INTEGER NOT NULL,
    PRIMARY KEY (period, period_key, user_id)
  ) WITHOUT ROWID`,
  `CREATE TABLE cash_back (
    id TEXT PRIMARY KEY,
    user_id TEXT NOT NULL,
    day TEXT NOT NULL,
    total_played INTEGER NOT NULL,
    lost INTEGER NOT NULL,
    is_claimed INTEGER NOT NULL DEFAULT 0,
    created_at TEXT NOT NULL,
    updated_at TEXT
  )`,
  `CREATE INDEX cash_back_user ON cash_back (user_id, day)`,
  `CREATE TABLE missions (user_id TEXT PRIMARY KEY, set_index INTEGER NOT NULL, points INTEGER NOT NULL)`,
  `CREATE TABLE mission_tasks (user_id TEXT NOT NULL, task_id TEXT NOT NULL, state TEXT NOT NULL, PRIMARY KEY (user_id, task_id)) WITHOUT ROWID`,
  `CREATE TABLE free_tickets (user_id TEXT NOT NULL, price REAL NOT NULL, remaining INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (user_id, price))`,
  `CREATE TABLE lotto_state (slug TEXT PRIMARY KEY, next_number INTEGER NOT NULL, next_at INTEGER NOT NULL, jackpot REAL NOT NULL, forced TEXT NOT NULL)`,
  `CREATE TABLE lotto_draws (slug TEXT NOT NULL, number INTEGER NOT NULL, draw TEXT NOT NULL, PRIMARY KEY (slug, number)) WITHOUT ROWID`,
  `CREATE TABLE lotto_tickets (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL,
    slug TEXT NOT NULL,
    first_draw INTEGER NOT NULL,
    last_draw INTEGER NOT NULL,
    ticket TEXT NOT NULL
  )`,
  `CREATE INDEX lotto_tickets_user ON lotto_tickets (user_id, slug)`,
  `CREATE INDEX lotto_tickets_draw ON lotto_tickets (slug, last_draw)`,
  `CREATE TABLE lotto_claims (user_id TEXT NOT NULL, slug TEXT NOT NULL, draw_date TEXT NOT NULL, PRIMARY KEY (user_id, slug, draw_date)) WITHOUT ROWID`,
];

/**
 * Opens (or makes) the backend's database in the data folder: write-ahead log, so a commit is one append and
 * readers never wait; NORMAL synchronisation, so a committed transaction survives the process being killed (the
 * operating system still holds it) and only a power loss can take the last ones. The log is copied into the
 * database by a checkpointer on its own thread (`startCheckpointer`), not by the commit that fills it.
 * @param {string} dataDir
 * @returns {import('better-sqlite3').Database}
 */
function openDatabase(dataDir) {
  fs.mkdirSync(dataDir, { recursive: true });
  const db = new Database(path.join(dataDir, FILE));
  db.pragma('journal_mode = WAL');
  db.pragma('synchronous = NORMAL');
  db.pragma('busy_timeout = 5000');
  db.pragma('wal_autocheckpoint = 0');
  db.pragma(`journal_size_limit = ${WAL_LIMIT_BYTES}`);
  db.pragma(`cache_size = -${CACHE_KB}`);
  const version = Number(db.pragma('user_version', { simple: true }));
  if (version === 0) {
    db.transaction(() => {
      for (const sql of SCHEMA) db.exec(sql);
      db.pragma('user_version = 1');
    })();
  } else if (version !== 1) {
    throw new Error(`${path.join(dataDir, FILE)} has schema version ${version}; this backend knows version 1`);
  }
  for (const sql of KEPT_TABLES) db.exec(sql);
  // Made by earlier backends.
  db.exec('DROP INDEX IF EXISTS ledger_user');
  return db;
}

// Runs in the checkpointer's thread: its own connection copies the log into the database now and then; a passive
// checkpoint never holds up the writer. Under steady writes a passive one never catches up with the end of the log,
// so the log would only grow: past its limit the writer is told, and restarts the log itself between two of its
// commits (a restart here would hold every write up while it waited, and the writer would sleep on past its end).
const CHECKPOINTER = `
const { parentPort, workerData } = require('node:worker_threads');
const Database = require(workerData.module);
const db = new Database(workerData.file);
db.pragma('busy_timeout = 1000');
db.pragma('cache_size = -' + workerData.cacheKb);
const pageSize = Number(db.pragma('page_size', { simple: true }));
const checkpoint = (mode) => {
  try {
    const [done] = db.pragma('wal_checkpoint(' + mode + ')');
    if (done.log * pageSize <= workerData.limitBytes) return;
    // The writer's restart copies what is not copied yet itself, and syncs the disk twice for it: a pass or two
    // more here, each shorter than the one before, leave it only the last moments of the log.
    for (let pass = 0; pass < workerData.catchUpPasses; pass++) {
      const started = Date.now();
      db.pragma('wal_checkpoint(PASSIVE)');
      if (Date.now() - started < 2) break;
    }
    parentPort.postMessage('restart');
  } catch { /* busy: the next one will do */ }
};
const timer = setInterval(() => checkpoint('PASSIVE'), workerData.everyMs);
parentPort.on('message', () => {
  clearInterval(timer);
  checkpoint('PASSIVE');
  db.close();
  parentPort.close();
});
`;

/**
 * Starts the checkpointer of the database in that folder; `stop` resolves once its last checkpoint is done.
 * `onFull` hears that the log is past its limit: the writer should restart it (`restartLog`).
 * @param {string} dataDir @param {{ everyMs?: number, limitBytes?: number }} [options] @param {() => void} [onFull]
 */
function startCheckpointer(dataDir, { everyMs = 250, limitBytes = WAL_LIMIT_BYTES } = {}, onFull = () => {}) {
  const worker = new Worker(CHECKPOINTER, {
    eval: true,
    workerData: {
      file: path.join(dataDir, FILE),
      module: require.resolve('better-sqlite3'),
      everyMs,
      limitBytes,
      cacheKb: CHECKPOINTER_CACHE_KB,
      catchUpPasses: CATCH_UP_PASSES,
    },
  });
  worker.unref();
  worker.on('message', onFull);
  const ended = new Promise((resolve) => worker.once('exit', resolve));
  worker.once('error', (err) => console.error(`[backend] checkpointer: ${err.message}`));
  return {
    async stop() {
      // Held until it has ended, or nothing would keep the process waiting for it.
      worker.ref();
      worker.postMessage('stop');
      await ended;
    },
  };
}

/**
 * On the writer's connection, outside a transaction: copies what the checkpointer has not into the database and
 * has the next commit start the log from its beginning. False when a checkpoint of the checkpointer's held it up
 * (it does not wait: the caller tries again after a later commit).
 * @param {import('better-sqlite3').Database} db
 */
function restartLog(db) {
  const wait = db.pragma('busy_timeout', { simple: true });
  db.pragma('busy_timeout = 0');
  try {
    const [done] = /** @type {{ busy: number }[]} */ (db.pragma('wal_checkpoint(RESTART)'));
    return done.busy === 0;
  } catch {
    return false;
  } finally {
    db.pragma(`busy_timeout = ${wait}`);
  }
}

module.exports = { openDatabase, startCheckpointer, restartLog, DATABASE_FILE: FILE };
