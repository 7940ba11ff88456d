// @ts-check
'use strict';
const crypto = require('node:crypto');

// What the fish rooms' registry keeps across a restart of the backend, in tables of its own: each allocated (or
// declared) server's address with its room, the hash of the key only its process was given, the server session that
// claimed it and its process; each player's one seat; the join tickets not used yet; the balance reports settled. Keys and tokens are kept as
// hashes only. Every change is written through; the registry holds the same in memory for its reads.
const TABLES = [
  `CREATE TABLE IF NOT EXISTS fish_allocations (
    address TEXT PRIMARY KEY,
    room TEXT,
    key_hash TEXT,
    owner TEXT,
    joined INTEGER NOT NULL DEFAULT 0,
    pid INTEGER,
    process_start TEXT,
    created_at INTEGER NOT NULL
  ) WITHOUT ROWID`,
  `CREATE TABLE IF NOT EXISTS fish_seats (
    username TEXT PRIMARY KEY,
    owner TEXT NOT NULL,
    address TEXT NOT NULL,
    room TEXT NOT NULL
  ) WITHOUT ROWID`,
  // A balance report applied or refused, by its server session and id, so a resend is answered as the first was.
  `CREATE TABLE IF NOT EXISTS fish_reports (
    report_key TEXT PRIMARY KEY,
    applied INTEGER NOT NULL,
    at INTEGER NOT NULL
  ) WITHOUT ROWID`,
  `CREATE INDEX IF NOT EXISTS fish_reports_at ON fish_reports (at)`,
  `CREATE TABLE IF NOT EXISTS fish_tickets (
    ticket_hash TEXT PRIMARY KEY,
    user_id TEXT NOT NULL UNIQUE,
    username TEXT NOT NULL,
    room TEXT NOT NULL,
    address TEXT NOT NULL,
    expires INTEGER NOT NULL
  ) WITHOUT ROWID`,
];

/** A server session's name in the registry and the report keys: part of its token's hash, never the token. */
function sessionKey(token) {
  return crypto.createHash('sha256').update(String(token)).digest('hex').slice(0, 32);
}

function hashOf(text) {
  return crypto.createHash('sha256').update(String(text)).digest('hex');
}

/**
 * @typedef {{ address: string, room: string | null, keyHash: string | null, owner: string | null, joined: boolean,
 *   pid: number | null, processStart: string | null, createdAt: number }} StoredAllocation
 * @typedef {{ owner: string, address: string, room: string }} Seat
 * @typedef {{ userId: string, username: string, room: string, address: string, expires: number }} Ticket
 */

/** @param {import('./store').Store} store */
function openFishingStore(store) {
  const db = store.db;
  store.transaction(() => {
    for (const sql of TABLES) db.exec(sql);
  });
  const sql = {
    allocations: db.prepare('SELECT * FROM fish_allocations'),
    putAllocation:
      db.prepare(`INSERT INTO fish_allocations (address, room, key_hash, owner, joined, pid, process_start, created_at)
      VALUES (@address, @room, @keyHash, @owner, @joined, @pid, @processStart, @createdAt)
      ON CONFLICT (address) DO UPDATE SET room = excluded.room, key_hash = excluded.key_hash, owner = excluded.owner,
        joined = excluded.joined, pid = excluded.pid, process_start = excluded.process_start, created_at = excluded.created_at`),
    removeAllocation: db.prepare('DELETE FROM fish_allocations WHERE address = ?'),
    seats: db.prepare('SELECT * FROM fish_seats'),
    putSeat:
      db.prepare(`INSERT INTO fish_seats (username, owner, address, room) VALUES (@username, @owner, @address, @room)
      ON CONFLICT (username) DO UPDATE SET owner = excluded.owner, address = excluded.address, room = excluded.room`),
    removeSeatsAt: db.prepare('DELETE FROM fish_seats WHERE address = ?'),
    putTicket: db.prepare(`INSERT INTO fish_tickets (ticket_hash, user_id, username, room, address, expires)
      VALUES (@hash, @userId, @username, @room, @address, @expires)`),
    ticket: db.prepare('SELECT * FROM fish_tickets WHERE ticket_hash = ?'),
    removeTicket: db.prepare('DELETE FROM fish_tickets WHERE ticket_hash = ?'),
    removeTicketsOf: db.prepare('DELETE FROM fish_tickets WHERE user_id = ?'),
    pruneTickets: db.prepare('DELETE FROM fish_tickets WHERE expires < ?'),
    ticketCount: db.prepare('SELECT COUNT(*) FROM fish_tickets').pluck(),
    report: db.prepare('SELECT applied FROM fish_reports WHERE report_key = ?').pluck(),
    putReport: db.prepare('INSERT INTO fish_reports (report_key, applied, at) VALUES (?, ?, ?)'),
    forgetReports: db.prepare('DELETE FROM fish_reports WHERE at < ?'),
  };
  return {
    /** @returns {StoredAllocation[]} */
    allocations() {
      return sql.allocations.all().map((/** @type {any} */ r) => ({
        address: r.address,
        room: r.room,
        keyHash: r.key_hash,
        owner: r.owner,
        joined: r.joined === 1,
        pid: r.pid,
        processStart: r.process_start,
        createdAt: r.created_at,
      }));
    },
    /** @param {StoredAllocation} a */
    putAllocation(a) {
      store.transaction(() => sql.putAllocation.run({ ...a, joined: a.joined ? 1 : 0 }));
    },
    /** Forgets the allocation and the seats in it. */
    removeAllocation(address) {
      store.transaction(() => {
        sql.removeSeatsAt.run(address);
        sql.removeAllocation.run(address);
      });
    },
    /** @returns {Map<string, Seat>} */
    seats() {
      return new Map(
        sql.seats
          .all()
          .map((/** @type {any} */ r) => [r.username, { owner: r.owner, address: r.address, room: r.room }]),
      );
    },
    /** @param {string} username @param {Seat} seat */
    putSeat(username, seat) {
      store.transaction(() => sql.putSeat.run({ username, ...seat }));
    },
    removeSeatsAt(address) {
      store.transaction(() => sql.removeSeatsAt.run(address));
    },
    /** Forgets the player's ticket not used yet. */
    removeTicketsOf(userId) {
      store.transaction(() => sql.removeTicketsOf.run(userId));
    },
    /** A player's new ticket, which ends the one before. @param {string} ticket @param {Ticket} t */
    putTicket(ticket, t) {
      store.transaction(() => {
        sql.removeTicketsOf.run(t.userId);
        sql.putTicket.run({ hash: hashOf(ticket), ...t });
      });
    },
    /** Takes a ticket out (single use) and returns what it was for, or null. @returns {Ticket | null} */
    takeTicket(ticket) {
      return store.transaction(() => {
        const hash = hashOf(ticket);
        const r = /** @type {any} */ (sql.ticket.get(hash));
        if (!r) return null;
        sql.removeTicket.run(hash);
        return { userId: r.user_id, username: r.username, room: r.room, address: r.address, expires: r.expires };
      });
    },
    /** How the report with this key was settled: true applied, false refused, null never. */
    report(key) {
      const applied = sql.report.get(key);
      return applied === undefined ? null : applied === 1;
    },
    /** Keeps how a report was settled; call it in the transaction that settles it. */
    settleReport(key, applied) {
      sql.putReport.run(key, applied ? 1 : 0, Date.now());
    },
    /** Forgets the reports settled before `ms` (a server session is long over by then). */
    forgetReportsBefore(ms) {
      return store.transaction(() => sql.forgetReports.run(ms).changes);
    },
    /** The ticket count after expired ones are gone. */
    liveTickets(now = Date.now()) {
      return store.transaction(() => {
        sql.pruneTickets.run(now);
        return /** @type {number} */ (sql.ticketCount.get());
      });
    },
  };
}

module.exports = { openFishingStore, sessionKey, hashOf };
