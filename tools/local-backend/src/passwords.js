// @ts-check
'use strict';
const crypto = require('node:crypto');

const KEY_LENGTH = 32;

// scrypt on libuv's thread pool, so hashing never holds up the event loop.
/** @param {string} password @param {Buffer} salt @param {number} length @returns {Promise<Buffer>} */
function scrypt(password, salt, length) {
  return new Promise((resolve, reject) => {
    crypto.scrypt(password, salt, length, (err, key) => (err ? reject(err) : resolve(key)));
  });
}

// Passwords are kept only as salted scrypt hashes: "scrypt$<salt hex>$<hash hex>".
async function hashPassword(password, salt = crypto.randomBytes(16)) {
  const hash = await scrypt(String(password), salt, KEY_LENGTH);
  return `scrypt$${salt.toString('hex')}$${hash.toString('hex')}`;
}

/** @param {unknown} password @param {unknown} stored */
async function verifyPassword(password, stored) {
  const parts = typeof stored === 'string' ? stored.split('$') : [];
  if (parts.length !== 3 || parts[0] !== 'scrypt') return false;
  const expected = Buffer.from(parts[2], 'hex');
  const actual = await scrypt(String(password), Buffer.from(parts[1], 'hex'), expected.length);
  return crypto.timingSafeEqual(expected, actual);
}

// A hash of nothing anyone knows: an unknown user name costs the same hashing as a known one, so the time of
// the answer does not tell which names exist.
const DUMMY_HASH = `scrypt$${crypto.randomBytes(16).toString('hex')}$${crypto.randomBytes(KEY_LENGTH).toString('hex')}`;

/** Checks a password against a player's hash, or against the dummy one when there is no such player. */
async function verifyLogin(password, player) {
  const ok = await verifyPassword(password, player ? player.passwordHash : DUMMY_HASH);
  return ok && player !== null;
}

module.exports = { hashPassword, verifyPassword, verifyLogin };
