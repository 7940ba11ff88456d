// @ts-check
'use strict';
const { socketAuth } = require('./socket-auth');
const { UNITS } = require('./store');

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

// The pots and their recent winners, kept across a restart. A pot is its amount as last saved plus its share of every
// slot stake in the ledger after the entry it was saved at: the ledger is written with each spin, so the pots need no
// write of their own on that path, and a restart (or a rolled-back spin) reads them back exactly. They are saved with
// each push (at most once a second) and when one is won, in the transaction that pays it and lists its winner.
const TABLES = [
  `CREATE TABLE IF NOT EXISTS jackpot_pots (
    type TEXT PRIMARY KEY,
    amount REAL NOT NULL,
    ledger_id INTEGER NOT NULL
  ) WITHOUT ROWID`,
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
    pots: db.prepare('SELECT type, amount, ledger_id AS ledgerId FROM jackpot_pots'),
    save: db.prepare('INSERT OR REPLACE INTO jackpot_pots (type, amount, ledger_id) VALUES (?, ?, ?)'),
    lastEntry: db.prepare('SELECT COALESCE(MAX(id), 0) FROM ledger').pluck(),
    // The slot stakes (the settle's "spin <slug> stake" entries) after a ledger entry, in units.
    staked: db
      .prepare("SELECT COALESCE(-SUM(delta), 0) FROM ledger WHERE id > ? AND delta < 0 AND reason GLOB 'spin * stake'")
      .pluck(),
    addWinner: db.prepare('INSERT INTO jackpot_winners (type, username, amount, time) VALUES (?, ?, ?, ?)'),
    trim: db.prepare(`DELETE FROM jackpot_winners WHERE type = @type AND id <=
      (SELECT id FROM jackpot_winners WHERE type = @type ORDER BY id DESC LIMIT 1 OFFSET ${WINNERS_KEPT})`),
    winners: db.prepare('SELECT username, amount, time FROM jackpot_winners WHERE type = ? ORDER BY id DESC LIMIT ?'),
  };

  /** The pots as the store holds them: the saved amounts and the stakes since. @returns {Map<string, number>} */
  function read() {
    const saved = new Map(
      /** @type {{ type: string, amount: number, ledgerId: number }[]} */ (sql.pots.all()).map((r) => [r.type, r]),
    );
    const pots = new Map();
    for (const p of POTS) {
      const row = saved.get(p.type);
      const since = /** @type {number} */ (sql.staked.get(row ? row.ledgerId : 0)) / UNITS;
      pots.set(p.type, (row ? row.amount : p.seed) + since * p.share);
    }
    return pots;
  }

  let pots = read();
  // A spin rolled back after it grew the pots in memory.
  store.on('rollback', () => {
    pots = read();
  });

  /** Keeps the pots as they stand, up to the ledger's last entry; in the caller's transaction when there is one. */
  function save() {
    store.transaction(() => {
      const last = sql.lastEntry.get();
      for (const p of POTS) sql.save.run(p.type, pots.get(p.type), last);
    });
  }
  save();

  return {
    pots: () => pots,
    /** @param {number} stake */
    grow(stake) {
      for (const p of POTS) pots.set(p.type, /** @type {number} */ (pots.get(p.type)) + stake * p.share);
    },
    save,
    /** @param {string} type */
    winners: (type) =>
      /** @type {{ username: string, amount: number, time: string }[]} */ (sql.winners.all(type, WINNERS_KEPT)).map(
        (w) => ({ username: w.username, WinAmount: round2(w.amount), Time: w.time, JackpotType: type }),
      ),
    /** Lists the winner and resets the pot, with the pots saved, in the transaction that pays the win. */
    won(pot, username, amount, time) {
      store.transaction(() => {
        sql.addWinner.run(pot.type, username, amount, time);
        sql.trim.run({ type: pot.type });
        pots.set(pot.type, pot.seed);
        save();
      });
    },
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
  let unsaved = false;
  const leaderboard = () => ({
    Result: POTS.map((p) => ({ JackpotType: p.type, JackpotTypeList: kept.winners(p.type) })),
  });

  function pushSoon() {
    if (pushTimer) return;
    pushTimer = setTimeout(() => {
      pushTimer = null;
      if (unsaved) kept.save();
      unsaved = false;
      nsp.emit('accumulated', accumulated());
    }, PUSH_EVERY_MS);
    pushTimer.unref();
  }

  nsp.on('connection', (socket) => {
    socket.emit('init', { Leaderboard: leaderboard(), Accumulated: accumulated() });
  });

  // The pots grow with every slot stake (the ledger holds it: nothing is written here).
  ctx.emitter.on('bet-settled', ({ stake }) => {
    if (!(typeof stake === 'number' && Number.isFinite(stake) && stake > 0)) return;
    kept.grow(stake);
    unsaved = true;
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
      if (unsaved) kept.save();
      unsaved = false;
    },
  };
}

module.exports = { registerJackpot, winTime, POTS };
