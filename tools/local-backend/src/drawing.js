// @ts-check
'use strict';
const { sendJson, fail } = require('./http/io');
const { requireSession } = require('./accounts');

// The formats of the offline drawing game: how many numbers are drawn from which range, and the bonus ball's range.
const FORMATS = {
  trelloquin: { count: 5, low: 1, high: 69, bonusLow: 1, bonusHigh: 25 },
  vastrimos: { count: 5, low: 1, high: 69, bonusLow: 1, bonusHigh: 25 },
  zelvantor: { count: 5, low: 1, high: 69, bonusLow: 1, bonusHigh: 25 },
  grivanel: { count: 6, low: 1, high: 69, bonusLow: 1, bonusHigh: 25 },
  marvolet: { count: 4, low: 1, high: 69, bonusLow: 1, bonusHigh: 25 },
  jestiveen: { count: 12, low: 1, high: 24, bonusLow: 0, bonusHigh: 0 },
  kadrelle: { count: 3, low: 0, high: 9, bonusLow: 0, bonusHigh: 9, repeats: true },
};
const DRAW_MS = 60 * 60 * 1000;

// The winning numbers of the offline drawing game: GET /api/drawing/<format>/winning-numbers with the session's
// bearer token (the app holds no credential of its own for this service). One draw per format per hour, from the
// seeded stream; a test can set the next one.
function registerDrawing(router, ctx) {
  // The hour's draw of each format is kept, so a restart within the hour answers the same numbers.
  const db = ctx.store.db;
  db.exec(
    'CREATE TABLE IF NOT EXISTS drawing_draws (format TEXT PRIMARY KEY, draw_key INTEGER NOT NULL, reply TEXT NOT NULL) WITHOUT ROWID',
  );
  const sql = {
    all: db.prepare('SELECT format, draw_key AS key, reply FROM drawing_draws'),
    save: db.prepare('INSERT OR REPLACE INTO drawing_draws (format, draw_key, reply) VALUES (?, ?, ?)'),
  };
  /** @type {Map<string, { key: number, reply: any }>} */
  const draws = new Map(
    /** @type {{ format: string, key: number, reply: string }[]} */ (sql.all.all()).map((r) => [
      r.format,
      { key: r.key, reply: JSON.parse(r.reply) },
    ]),
  );
  /** @type {Map<string, any>} */
  const forced = new Map();
  const keep = (format, current) => {
    ctx.store.transaction(() => sql.save.run(format, current.key, JSON.stringify(current.reply)));
    draws.set(format, current);
  };

  function draw(format, key) {
    const f = FORMATS[format];
    const rng = ctx.rng(`drawing-${format}-${key}`);
    const nums = [];
    while (nums.length < f.count) {
      const n = f.low + rng.int(f.high - f.low + 1);
      if (!f.repeats && nums.includes(n)) continue;
      nums.push(n);
    }
    const bonusNum = f.bonusHigh > 0 ? f.bonusLow + rng.int(f.bonusHigh - f.bonusLow + 1) : 0;
    return { regularNums: nums, bonusNum, multiplier: 2 + rng.int(4) };
  }

  router.addPrefix('GET', '/api/drawing/', {}, (req, res, tail) => {
    const userId = requireSession(req, res, ctx);
    if (!userId) return;
    const [format, what] = tail.split('/');
    if (!Object.hasOwn(FORMATS, format) || what !== 'winning-numbers') return fail(res, 404, 'Unknown drawing');
    ctx.emitter.emit('game-opened', { userId, slug: `drawing-${format}` });
    const key = Math.floor(Date.now() / DRAW_MS);
    let current = draws.get(format);
    if (forced.has(format)) {
      current = { key, reply: forced.get(format) };
      forced.delete(format);
      keep(format, current);
    } else if (!current || current.key !== key) keep(format, (current = { key, reply: draw(format, key) }));
    const { regularNums, bonusNum, multiplier } = current.reply;
    // The drawing service's own envelope: {status, message, data}.
    return sendJson(res, 200, {
      status: 'success',
      message: 'Winning numbers',
      data: {
        winningNumbers: { regularNums, bonusNum, drawOrder: String(current.key) },
        multiplier,
        drawDate: new Date(current.key * DRAW_MS).toISOString(),
      },
    });
  });

  return {
    formats: FORMATS,
    /** The next fetch of that format answers with these numbers. */
    force(format, reply) {
      forced.set(format, reply);
    },
  };
}

module.exports = { registerDrawing, FORMATS };
