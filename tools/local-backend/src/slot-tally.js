// @ts-check
'use strict';
const { UNITS, cents } = require('./store');

const DAY_MS = 86400000;
// How long a slot spin's part waits in memory before it is written.
const WRITE_AFTER_MS = 5000;

/**
 * @typedef {{ userId: string, day: number, staked: number, won: number, first: number, last: number }} DayPlay
 *   a player's slot spins of a UTC day (`day`: days since 1970): stakes and wins in units, the first and last in ms
 */

/**
 * The slot spins' part of sums kept by player and day (the rankings' stakes, cash back's play), held in memory and
 * written now and then, never on the spin: the ledger holds each spin's stake and win ("spin <slug> stake", "spin
 * <slug> win"), so what was not written yet is read back from its entries after the one the sums were last written up
 * to (kept in meta under `key`), at the start and after a rollback: a restart or a rolled-back spin leaves them exact.
 * `write` adds one player's day to the sums, in the transaction that writes them; `flush` writes what waits (before
 * any read of the sums), five seconds after a spin at the latest.
 * @param {import('./store').Store} store @param {string} key @param {(play: DayPlay) => void} write
 */
function slotTally(store, key, write) {
  const db = store.db;
  const sql = {
    written: db.prepare('SELECT value FROM meta WHERE key = ?').pluck(),
    setWritten: db.prepare('INSERT OR REPLACE INTO meta (key, value) VALUES (?, ?)'),
    lastEntry: db.prepare('SELECT COALESCE(MAX(id), 0) FROM ledger').pluck(),
    since: db.prepare(`SELECT user_id AS userId, at / ${DAY_MS} AS day, SUM(MAX(-delta, 0)) AS staked,
      SUM(MAX(delta, 0)) AS won, MIN(at) AS first, MAX(at) AS last, MAX(id) AS entry FROM ledger
      WHERE id > ? AND (reason GLOB 'spin * stake' OR reason GLOB 'spin * win') GROUP BY user_id, day`),
  };
  /** What is not written yet, by player and day. @type {Map<string, DayPlay>} */
  let waiting = new Map();
  /** The ledger entry the sums are written up to, and the last one `waiting` holds. */
  let written = 0;
  let upTo = 0;
  /** @type {NodeJS.Timeout | null} */
  let timer = null;

  function load() {
    waiting = new Map();
    written = Number(sql.written.get(key));
    upTo = written;
    for (const row of /** @type {(DayPlay & { entry: number })[]} */ (sql.since.all(written))) {
      const { entry, ...play } = row;
      waiting.set(`${play.userId}\u0000${play.day}`, play);
      if (entry > upTo) upTo = entry;
    }
  }

  function flush() {
    if (upTo === written && waiting.size === 0) return;
    store.transaction(() => {
      for (const play of waiting.values()) write(play);
      sql.setWritten.run(key, String(upTo));
    });
    waiting = new Map();
    written = upTo;
  }

  // A database of a backend that added each spin to the sums on its spin holds them all already.
  if (sql.written.get(key) === undefined) store.transaction(() => sql.setWritten.run(key, String(sql.lastEntry.get())));
  load();
  flush();
  store.on('rollback', load);

  return {
    flush,
    /**
     * A settled spin: its stake and win as the store settled them, the time and ledger entry of its settlement.
     * @param {{ userId: string, stake: number, win: number, at: number, entry: number }} spin
     */
    add({ userId, stake, win, at, entry }) {
      const day = Math.floor(at / DAY_MS);
      const k = `${userId}\u0000${day}`;
      let play = waiting.get(k);
      if (!play) waiting.set(k, (play = { userId, day, staked: 0, won: 0, first: at, last: at }));
      play.staked += Math.round(stake * UNITS);
      play.won += Math.max(0, Math.round(cents(win) * UNITS));
      play.last = at;
      if (entry > upTo) upTo = entry;
      if (timer) return;
      timer = setTimeout(() => {
        timer = null;
        if (db.open) flush();
      }, WRITE_AFTER_MS);
      timer.unref();
    },
  };
}

module.exports = { slotTally };
