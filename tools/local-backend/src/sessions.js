// @ts-check
'use strict';
const crypto = require('node:crypto');
const fs = require('node:fs');
const path = require('node:path');
const { writeFileAtomic } = require('./store');

// Opaque access tokens; the token alone decides who the caller is. Like a real backend, sessions outlive a
// restart: they are kept in <dataDir>/sessions.json, by the token's SHA-256 only, so the file holds no token.
class Sessions {
  /** @param {{ dataDir?: string }} [options] */
  constructor({ dataDir } = {}) {
    this.file = dataDir ? path.join(dataDir, 'sessions.json') : null;
    this.byHash = new Map();
    if (this.file && fs.existsSync(this.file)) {
      try {
        for (const [hash, s] of Object.entries(JSON.parse(fs.readFileSync(this.file, 'utf8')))) this.byHash.set(hash, s);
      } catch (e) {
        // A damaged file ends every session rather than the backend.
        console.error(`[backend] sessions file unreadable, starting without sessions: ${e.message}`);
      }
    }
  }

  create(userId) {
    const token = crypto.randomBytes(32).toString('hex');
    this.byHash.set(hashOf(token), { userId, createdAt: Date.now() });
    this._save();
    return token;
  }

  userOf(token) {
    if (typeof token !== 'string' || token.length === 0) return null;
    const s = this.byHash.get(hashOf(token));
    return s ? s.userId : null;
  }

  revoke(token) {
    if (typeof token !== 'string') return false;
    const removed = this.byHash.delete(hashOf(token));
    if (removed) this._save();
    return removed;
  }

  revokeUser(userId) {
    let removed = false;
    for (const [hash, s] of this.byHash) if (s.userId === userId) { this.byHash.delete(hash); removed = true; }
    if (removed) this._save();
  }

  _save() {
    if (!this.file) return;
    writeFileAtomic(this.file, JSON.stringify(Object.fromEntries(this.byHash)));
  }
}

function hashOf(token) { return crypto.createHash('sha256').update(token).digest('hex'); }

module.exports = { Sessions };
