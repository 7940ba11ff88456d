// @ts-check
'use strict';

/**
 * Lines a client could have the backend write as often as it likes (ignored updates, refused reports) are told as
 * counts, one line every `everyMs` for what came meanwhile, so a script that sends thousands does not fill the log.
 * @param {{ log: import('./logger').Logger }} ctx @param {string} prefix
 */
function countedLog(ctx, prefix, everyMs = 10_000) {
  /** @type {Map<string, number>} */
  const counts = new Map();
  let since = Date.now();
  const tell = () => {
    if (counts.size > 0)
      ctx.log.warn(
        `${prefix}: in the last ${Math.max(1, Math.round((Date.now() - since) / 1000))} s, ${[...counts].map(([what, n]) => `${n} ${what}`).join(', ')}`,
      );
    counts.clear();
    since = Date.now();
  };
  const timer = setInterval(tell, everyMs);
  timer.unref();
  return {
    /** @param {string} what */
    count(what) {
      counts.set(what, (counts.get(what) ?? 0) + 1);
    },
    /** Tells what is counted so far, and stops. */
    close() {
      clearInterval(timer);
      tell();
    },
  };
}

module.exports = { countedLog };
