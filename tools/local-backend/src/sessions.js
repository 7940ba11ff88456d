'use strict';
const crypto = require('node:crypto');

// Opaque access tokens; the token alone decides who the caller is.
class Sessions {
  constructor() { this.byToken = new Map(); }

  create(userId) {
    const token = crypto.randomBytes(32).toString('hex');
    this.byToken.set(token, { userId, createdAt: Date.now() });
    return token;
  }

  userOf(token) {
    if (typeof token !== 'string' || token.length === 0) return null;
    const s = this.byToken.get(token);
    return s ? s.userId : null;
  }

  revoke(token) { return this.byToken.delete(token); }

  revokeUser(userId) {
    for (const [token, s] of this.byToken) if (s.userId === userId) this.byToken.delete(token);
  }
}

module.exports = { Sessions };
