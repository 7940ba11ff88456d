// @ts-check
'use strict';
const crypto = require('node:crypto');
const path = require('node:path');
const { fork } = require('node:child_process');

const KEY_LENGTH = 32;

/**
 * @typedef {{ child: import('node:child_process').ChildProcess, waiting: Map<number, { resolve: (key: Buffer) => void,
 *   reject: (err: Error) => void }>, idleTimer?: NodeJS.Timeout }} Hasher
 */
/** @type {Hasher | null} */
let hasher = null;
let nextJob = 1;

// scrypt runs on the thread pool of a process of its own (started at the first hash), so hashing never holds up the
// event loop. Each hash takes a block of 16 MB, which a process keeps once it is freed, one for each thread that
// ever hashed (some 250 MB with a thread per core): that process is told to give such blocks back, and the
// server's memory is not the hashing's. Its pool is as large as this process's would be.
function hasherProcess() {
  if (hasher) return hasher;
  const child = fork(path.join(__dirname, 'hasher.js'), [], {
    env: { ...process.env, MALLOC_MMAP_THRESHOLD_: '131072' },
    execArgv: [],
    stdio: ['ignore', 'inherit', 'inherit', 'ipc'],
  });
  /** @type {Map<number, { resolve: (key: Buffer) => void, reject: (err: Error) => void }>} */
  const waiting = new Map();
  /** @type {Hasher} */
  const own = { child, waiting };
  hasher = own;
  child.on('message', (/** @type {{ id: number, key?: string, error?: string }} */ reply) => {
    const job = waiting.get(reply.id);
    if (!job) return;
    waiting.delete(reply.id);
    if (waiting.size === 0) idle(child);
    if (reply.key !== undefined) job.resolve(Buffer.from(reply.key, 'hex'));
    else job.reject(new Error(reply.error || 'password hashing failed'));
  });
  // A hasher that ended (or could not start) fails what it held; the next hash starts another.
  const ended = (/** @type {Error} */ err) => {
    if (hasher === own) hasher = null;
    for (const job of waiting.values()) job.reject(err);
    waiting.clear();
  };
  child.once('error', ended);
  child.once('exit', (code, signal) => ended(new Error(`password hashing stopped (${signal || code})`)));
  idle(child);
  return own;
}

// Between jobs the hasher keeps no one waiting for it: a process with nothing else to do may end. Logins come in
// bursts, and the process holds some 40 MB while it waits for the next: one idle for `hashing.idleMs` is told to
// end (its channel closes), and the next hash starts another.
function idle(child) {
  child.unref();
  /** @type {any} */ (child).channel?.unref();
  const own = hasher;
  if (!own || own.child !== child) return;
  clearTimeout(own.idleTimer);
  own.idleTimer = setTimeout(() => {
    if (hasher !== own || own.waiting.size > 0) return;
    hasher = null;
    if (child.connected) child.disconnect();
  }, hashing.idleMs);
  own.idleTimer.unref();
}

/** @param {string} password @param {Buffer} salt @param {number} length @returns {Promise<Buffer>} */
function hashInChild(password, salt, length) {
  const own = hasherProcess();
  const { child, waiting } = own;
  return new Promise((resolve, reject) => {
    const id = nextJob++;
    waiting.set(id, { resolve, reject });
    clearTimeout(own.idleTimer);
    child.ref();
    /** @type {any} */ (child).channel?.ref();
    child.send({ id, password, salt: salt.toString('hex'), length }, (err) => {
      if (!err || !waiting.has(id)) return;
      waiting.delete(id);
      if (waiting.size === 0) idle(child);
      reject(err);
    });
  });
}

// Called through this object, so a test can watch the hashing (and shorten the idle time).
const hashing = { scrypt: hashInChild, idleMs: 5000 };

/** The hashing process's id, while it runs (for a look at its memory). */
function hasherPid() {
  return hasher?.child.pid ?? null;
}

// Passwords are kept only as salted scrypt hashes: "scrypt$<salt hex>$<hash hex>".
async function hashPassword(password, salt = crypto.randomBytes(16)) {
  const hash = await hashing.scrypt(String(password), salt, KEY_LENGTH);
  return `scrypt$${salt.toString('hex')}$${hash.toString('hex')}`;
}

/** @param {unknown} password @param {unknown} stored */
async function verifyPassword(password, stored) {
  const parts = typeof stored === 'string' ? stored.split('$') : [];
  if (parts.length !== 3 || parts[0] !== 'scrypt') return false;
  const expected = Buffer.from(parts[2], 'hex');
  const actual = await hashing.scrypt(String(password), Buffer.from(parts[1], 'hex'), expected.length);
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

module.exports = { hashPassword, verifyPassword, verifyLogin, hasherPid, hashing };
