// @ts-check
'use strict';
const crypto = require('node:crypto');

// Opaque access tokens; the token alone decides who the caller is. Like a real backend, sessions outlive a
// restart: the database keeps each live one by the token's SHA-256 only, never the token itself. Read on every
// request and handshake, they are held in memory too; every change is written through.
class Sessions {
  /**
   * @param {{ db: import('better-sqlite3').Database, transaction?: <T>(fn: () => T) => T }} options `transaction`
   *   commits each change before the caller answers (the store's, so spins batched before it commit first)
   */
  constructor({ db, transaction = (fn) => fn() }) {
    this.transaction = transaction;
    this.sql = {
      all: db.prepare('SELECT token_hash, user_id, created_at, login_counted FROM sessions'),
      add: db.prepare('INSERT INTO sessions (token_hash, user_id, created_at) VALUES (?, ?, ?)'),
      remove: db.prepare('DELETE FROM sessions WHERE token_hash = ?'),
      removeUser: db.prepare('DELETE FROM sessions WHERE user_id = ?'),
      removeOthers: db.prepare('DELETE FROM sessions WHERE user_id = ? AND token_hash != ?'),
      counted: db.prepare('UPDATE sessions SET login_counted = 1 WHERE token_hash = ? AND login_counted = 0'),
    };
    /** @type {Map<string, { userId: string, createdAt: number, loginCounted: boolean }>} */
    this.byHash = new Map();
    for (const row of /** @type {any[]} */ (this.sql.all.all())) {
      this.byHash.set(row.token_hash, {
        userId: row.user_id,
        createdAt: row.created_at,
        loginCounted: row.login_counted === 1,
      });
    }
  }

  create(userId) {
    const token = crypto.randomBytes(32).toString('hex');
    const createdAt = Date.now();
    this.transaction(() => this.sql.add.run(hashOf(token), userId, createdAt));
    this.byHash.set(hashOf(token), { userId, createdAt, loginCounted: false });
    return token;
  }

  userOf(token) {
    if (typeof token !== 'string' || token.length === 0) return null;
    const s = this.byHash.get(hashOf(token));
    return s ? s.userId : null;
  }

  /** Whether the login that made this live token may still count for something (each login counts once). */
  loginUncounted(token) {
    const s = typeof token === 'string' ? this.byHash.get(hashOf(token)) : undefined;
    return s !== undefined && !s.loginCounted;
  }

  /** The login that made this token has counted. */
  countLogin(token) {
    const hash = hashOf(token);
    const s = this.byHash.get(hash);
    if (!s || s.loginCounted) return;
    this.transaction(() => this.sql.counted.run(hash));
    s.loginCounted = true;
  }

  revoke(token) {
    if (typeof token !== 'string') return false;
    const hash = hashOf(token);
    this.transaction(() => this.sql.remove.run(hash));
    return this.byHash.delete(hash);
  }

  /** Ends every session of the player but the one of `keep`. */
  revokeOthers(userId, keep) {
    const kept = typeof keep === 'string' ? hashOf(keep) : '';
    this.transaction(() => this.sql.removeOthers.run(userId, kept));
    for (const [hash, s] of this.byHash) if (s.userId === userId && hash !== kept) this.byHash.delete(hash);
  }

  /** Whether the player holds any live session. */
  hasUser(userId) {
    for (const s of this.byHash.values()) if (s.userId === userId) return true;
    return false;
  }

  revokeUser(userId) {
    this.transaction(() => this.sql.removeUser.run(userId));
    for (const [hash, s] of this.byHash) if (s.userId === userId) this.byHash.delete(hash);
  }
}

function hashOf(token) {
  return crypto.createHash('sha256').update(token).digest('hex');
}

module.exports = { Sessions };
