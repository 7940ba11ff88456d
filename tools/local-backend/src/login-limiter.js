// @ts-check
'use strict';

/**
 * @typedef {object} LimiterOptions
 * @property {number} userThreshold wrong passwords for one user name before it has to wait
 * @property {number} addressThreshold wrong passwords from one address before it has to wait
 * @property {number} baseMs the first wait; each further wrong password doubles it
 * @property {number} maxMs the longest wait
 * @property {number} forgetMs failures this old, with no wait running, are forgotten
 * @property {number} maxEntries names and addresses remembered at most (the oldest go first)
 */

/** @type {LimiterOptions} */
const DEFAULTS = { userThreshold: 5, addressThreshold: 20, baseMs: 1000, maxMs: 15 * 60_000, forgetMs: 15 * 60_000, maxEntries: 10_000 };

/**
 * The back-off of wrong passwords, per user name (known or not, so the back-off does not tell which names exist)
 * and per address. Only wrong passwords count: a right one ends its name's count, and the many right logins of
 * one machine never make it wait. Attempts for one name run one after the other, so a burst sent at once meets
 * the back-off as a series would.
 * @param {Partial<LimiterOptions>} [options]
 * @param {() => number} [now]
 */
function createLoginLimiter(options = {}, now = () => Date.now()) {
  const o = { ...DEFAULTS, ...options };
  /** @type {Map<string, { failures: number, lockedUntil: number, last: number }>} */
  const entries = new Map();
  /** @type {Map<string, Promise<unknown>>} */
  const queues = new Map();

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

  return {
    /** How long this name from this address must still wait before a password is checked (0: not at all). */
    waitMs(username, address) {
      const t = now();
      let wait = 0;
      for (const key of [`u:${username}`, `a:${address}`]) {
        const e = entry(key);
        if (e && e.lockedUntil > t) wait = Math.max(wait, e.lockedUntil - t);
      }
      return wait;
    },
    failed(username, address) {
      fail(`u:${username}`, o.userThreshold);
      fail(`a:${address}`, o.addressThreshold);
    },
    succeeded(username) { entries.delete(`u:${username}`); },
    /**
     * Runs the attempts of one user name one at a time.
     * @template T @param {string} username @param {() => Promise<T>} attempt @returns {Promise<T>}
     */
    serial(username, attempt) {
      const previous = queues.get(username) || Promise.resolve();
      const run = previous.then(attempt, attempt);
      const tail = run.catch(() => {});
      queues.set(username, tail);
      tail.then(() => { if (queues.get(username) === tail) queues.delete(username); });
      return run;
    },
  };
}

module.exports = { createLoginLimiter, LOGIN_BACK_OFF_DEFAULTS: DEFAULTS };
