// @ts-check
'use strict';
/**
 * @typedef {object} LimiterOptions
 * @property {number} userThreshold wrong passwords for one user name from one address before that pair has to wait
 * @property {number} addressThreshold wrong passwords from one address (any names) before it has to wait
 * @property {number} baseMs the first wait; each further wrong password doubles it
 * @property {number} maxMs the longest wait
 * @property {number} forgetMs failures this old, with no wait running, are forgotten
 * @property {number} maxEntries pairs and addresses remembered at most (the oldest go first)
 * @property {number} hashesPerAddress password checks one address may have running at once (the rest wait their turn)
 * @property {number} maxQueued attempts of one name from one address that may wait at once; more are answered at once
 */

// One address may take half of the hashing threads; the other half stays free for everyone else.
const POOL = Number(process.env.UV_THREADPOOL_SIZE) || 4;

/** @type {LimiterOptions} */
const DEFAULTS = {
  userThreshold: 5,
  addressThreshold: 20,
  baseMs: 1000,
  maxMs: 15 * 60_000,
  forgetMs: 15 * 60_000,
  maxEntries: 10_000,
  hashesPerAddress: Math.max(2, Math.floor(POOL / 2)),
  maxQueued: 16,
};

/**
 * @typedef {{ wait: number, ok: boolean }} Outcome `wait` > 0: answer "try again later" (the password was not taken)
 */

/**
 * The back-off of wrong passwords. Failures count per user name and address together (known names or not, so the
 * back-off does not tell which names exist), and per address. A pair that failed too often waits, so one name is
 * not guessed at from one place; a stranger elsewhere cannot make the owner wait. An address that failed too often
 * waits for every name that failed from it, and checks each other name one at a time: a right password still gets
 * through, a wrong one is answered as a wait and makes that name wait too. A right password ends its pair's count.
 * Attempts of one pair run one after the other, so a burst sent at once meets the back-off as a series would, and
 * one address runs only a few password checks at once.
 * @param {Partial<LimiterOptions>} [options]
 * @param {() => number} [now]
 */
function createLoginLimiter(options = {}, now = () => Date.now()) {
  const o = { ...DEFAULTS, ...options };
  /** @type {Map<string, { failures: number, lockedUntil: number, last: number }>} */
  const entries = new Map();
  const queues = createQueues();
  /** @type {Map<string, { running: number, waiting: (() => void)[] }>} */
  const gates = new Map();

  function entry(key) {
    const e = entries.get(key);
    if (e && now() >= e.lockedUntil && now() - e.last > o.forgetMs) {
      entries.delete(key);
      return undefined;
    }
    return e;
  }

  function fail(key, threshold) {
    const t = now();
    const e = entry(key) || { failures: 0, lockedUntil: 0, last: t };
    e.failures++;
    e.last = t;
    if (e.failures >= threshold) e.lockedUntil = t + Math.min(o.maxMs, o.baseMs * 2 ** (e.failures - threshold));
    entries.delete(key);
    entries.set(key, e);
    while (entries.size > o.maxEntries) entries.delete(/** @type {string} */ (entries.keys().next().value));
  }

  const waitOf = (key) => {
    const e = entry(key);
    return e && e.lockedUntil > now() ? e.lockedUntil - now() : 0;
  };
  const pairKey = (username, address) => `p:${address}\u0000${username}`;
  const addressKey = (address) => `a:${address}`;

  /**
   * Runs `fn` once fewer than `hashesPerAddress` checks of that address run.
   * @template T @param {string} address @param {() => Promise<T>} fn @returns {Promise<T>}
   */
  async function hashing(address, fn) {
    let g = gates.get(address);
    if (!g) gates.set(address, (g = { running: 0, waiting: [] }));
    const gate = g;
    if (gate.running >= o.hashesPerAddress) await new Promise((resolve) => gate.waiting.push(() => resolve(undefined)));
    else gate.running++;
    try {
      return await fn();
    } finally {
      const next = gate.waiting.shift();
      if (next) next();
      else if (--gate.running === 0) gates.delete(address);
    }
  }

  return {
    /**
     * Takes one password attempt of `username` from `address`: `check` (the password check, true when right) runs
     * only when the back-off lets it.
     * @param {string} username @param {string} address @param {() => Promise<boolean>} check
     * @returns {Promise<Outcome>}
     */
    attempt(username, address, check) {
      const pair = pairKey(username, address);
      const busy = { wait: o.baseMs, ok: false };
      return queues.run(pair, o.maxQueued, busy, async () => {
        const pairWait = waitOf(pair);
        if (pairWait > 0) return { wait: pairWait, ok: false };
        const addressWait = waitOf(addressKey(address));
        if (addressWait > 0 && entry(pair)) return { wait: addressWait, ok: false };
        const take = async () => {
          const ok = await hashing(address, check);
          if (ok) {
            entries.delete(pair);
            return { wait: 0, ok: true };
          }
          fail(pair, o.userThreshold);
          fail(addressKey(address), o.addressThreshold);
          return { wait: addressWait > 0 ? waitOf(addressKey(address)) : 0, ok: false };
        };
        // A waiting address checks the names that did not fail from it one at a time.
        return addressWait > 0 ? queues.run(addressKey(address), Infinity, busy, take) : take();
      });
    },
    hashing,
  };
}

/** Runs tasks of one key one after the other; more than `max` waiting get `busy` at once. */
function createQueues() {
  /** @type {Map<string, { tail: Promise<unknown>, size: number }>} */
  const queues = new Map();
  return {
    /** @template T @param {string} key @param {number} max @param {T} busy @param {() => Promise<T>} task @returns {Promise<T>} */
    run(key, max, busy, task) {
      let q = queues.get(key);
      if (!q) queues.set(key, (q = { tail: Promise.resolve(), size: 0 }));
      const queue = q;
      if (queue.size >= max) return Promise.resolve(busy);
      queue.size++;
      const run = queue.tail.then(task, task);
      queue.tail = run
        .catch(() => {})
        .then(() => {
          if (--queue.size === 0 && queues.get(key) === queue) queues.delete(key);
        });
      return run;
    },
  };
}

module.exports = { createLoginLimiter, LOGIN_BACK_OFF_DEFAULTS: DEFAULTS };
