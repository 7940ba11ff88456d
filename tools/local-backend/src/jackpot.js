// @ts-check
'use strict';
const { socketAuth } = require('./socket-auth');

// The progressive pots the lobby and some titles show: each starts at its seed, grows by a share of every
// settled slot stake, and falls back to its seed when it is won.
const POTS = [
  { type: 'grand', seed: 10000, share: 0.004 },
  { type: 'major', seed: 2500, share: 0.003 },
  { type: 'minor', seed: 500, share: 0.002 },
  { type: 'mini', seed: 100, share: 0.001 },
];
const WINNERS_KEPT = 5;
const PUSH_EVERY_MS = 1000;

const round2 = (n) => Math.round(n * 100) / 100;
const two = (n) => String(n).padStart(2, '0');
// The winners' times as "MM/dd/yyyy HH:mm:ss" without an offset, which the app reads as its local time: this
// machine's local time, as the app runs beside this backend.
function winTime(date) {
  return (
    `${two(date.getMonth() + 1)}/${two(date.getDate())}/${date.getFullYear()} ` +
    `${two(date.getHours())}:${two(date.getMinutes())}:${two(date.getSeconds())}`
  );
}

// The pots and their recent winners, kept across a restart: each pot's amount grows in the transaction of the
// stake it takes a share of, and a win heads its list and resets its pot in the transaction that pays it.
const TABLES = [
  `CREATE TABLE IF NOT EXISTS jackpot_pots (type TEXT PRIMARY KEY, amount REAL NOT NULL, share REAL NOT NULL) WITHOUT ROWID`,
  `CREATE TABLE IF NOT EXISTS jackpot_winners (
    id INTEGER PRIMARY KEY,
    type TEXT NOT NULL,
    username TEXT NOT NULL,
    amount REAL NOT NULL,
    time TEXT NOT NULL
  )`,
  `CREATE INDEX IF NOT EXISTS jackpot_winners_type ON jackpot_winners (type, id)`,
];

/** @param {import('./store').Store} store */
function openJackpotStore(store) {
  const db = store.db;
  for (const sql of TABLES) db.exec(sql);
  const sql = {
    pot: db.prepare(
      'INSERT INTO jackpot_pots (type, amount, share) VALUES (?, ?, ?) ON CONFLICT (type) DO UPDATE SET share = excluded.share',
    ),
    pots: db.prepare('SELECT type, amount FROM jackpot_pots'),
    // One statement grows every pot by its share of the stake.
    grow: db.prepare('UPDATE jackpot_pots SET amount = amount + share * ?'),
    reset: db.prepare('UPDATE jackpot_pots SET amount = ? WHERE type = ?'),
    addWinner: db.prepare('INSERT INTO jackpot_winners (type, username, amount, time) VALUES (?, ?, ?, ?)'),
    trim: db.prepare(`DELETE FROM jackpot_winners WHERE type = @type AND id <=
      (SELECT id FROM jackpot_winners WHERE type = @type ORDER BY id DESC LIMIT 1 OFFSET ${WINNERS_KEPT})`),
    winners: db.prepare('SELECT username, amount, time FROM jackpot_winners WHERE type = ? ORDER BY id DESC LIMIT ?'),
  };
  store.transaction(() => {
    for (const p of POTS) sql.pot.run(p.type, p.seed, p.share);
  });
  return {
    /** @returns {Map<string, number>} */
    pots: () =>
      new Map(/** @type {{ type: string, amount: number }[]} */ (sql.pots.all()).map((r) => [r.type, r.amount])),
    /** @param {number} stake */
    grow: (stake) => store.transaction(() => sql.grow.run(stake)),
    /** @param {string} type */
    winners: (type) =>
      /** @type {{ username: string, amount: number, time: string }[]} */ (sql.winners.all(type, WINNERS_KEPT)).map(
        (w) => ({ username: w.username, WinAmount: round2(w.amount), Time: w.time, JackpotType: type }),
      ),
    /** @param {{ type: string, seed: number }} pot @param {string} username @param {number} amount @param {string} time */
    won: (pot, username, amount, time) =>
      store.transaction(() => {
        sql.addWinner.run(pot.type, username, amount, time);
        sql.trim.run({ type: pot.type });
        sql.reset.run(pot.seed, pot.type);
      }),
  };
}

// "/jackpot": "init" with the recent winners and the pots once per connection, "accumulated" whenever the
// pots change (at most once a second).
function registerJackpot(ctx) {
  const nsp = ctx.namespace('/jackpot');
  nsp.use(socketAuth(ctx));
  const kept = openJackpotStore(ctx.store);
  let pushTimer = null;

  const accumulated = () => {
    const pots = kept.pots();
    return { gameType: 'slots', ...Object.fromEntries(POTS.map((p) => [p.type, round2(pots.get(p.type) ?? p.seed)])) };
  };
  const leaderboard = () => ({
    Result: POTS.map((p) => ({ JackpotType: p.type, JackpotTypeList: kept.winners(p.type) })),
  });

  function pushSoon() {
    if (pushTimer) return;
    pushTimer = setTimeout(() => {
      pushTimer = null;
      nsp.emit('accumulated', accumulated());
    }, PUSH_EVERY_MS);
    pushTimer.unref();
  }

  nsp.on('connection', (socket) => {
    socket.emit('init', { Leaderboard: leaderboard(), Accumulated: accumulated() });
  });

  // Told inside the spin's transaction: the pots grow with the stake they take a share of.
  ctx.emitter.on('bet-settled', ({ stake }) => {
    if (!(typeof stake === 'number' && Number.isFinite(stake) && stake > 0)) return;
    kept.grow(stake);
    pushSoon();
  });

  // A jackpot paid to a player, told inside the transaction that pays it: the winner heads its pot's list and the
  // pot starts again from its seed. The pots go out once that has committed.
  ctx.emitter.on('jackpot-won', ({ username, type, amount }) => {
    const pot = POTS.find((p) => p.type === String(type).toLowerCase());
    if (!pot) return;
    kept.won(pot, username, amount, winTime(new Date()));
    setImmediate(() => nsp.emit('accumulated', accumulated()));
    ctx.log.info(`/jackpot ${pot.type} won by ${username}: ${amount}`);
  });

  return {
    accumulated,
    leaderboard,
    close() {
      if (pushTimer) clearTimeout(pushTimer);
    },
  };
}

module.exports = { registerJackpot, winTime, POTS };
