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

// "/jackpot": "init" with the recent winners and the pots once per connection, "accumulated" whenever the
// pots change (at most once a second).
function registerJackpot(ctx) {
  const nsp = ctx.namespace('/jackpot');
  nsp.use(socketAuth(ctx));
  /** @type {Map<string, number>} */
  const pots = new Map(POTS.map((p) => [p.type, p.seed]));
  /** @type {Map<string, { username: string, WinAmount: number, Time: string, JackpotType: string }[]>} */
  const winners = new Map(POTS.map((p) => [p.type, []]));
  let pushTimer = null;

  const accumulated = () => ({ gameType: 'slots', ...Object.fromEntries([...pots].map(([t, v]) => [t, round2(v)])) });
  const leaderboard = () => ({
    Result: POTS.map((p) => ({ JackpotType: p.type, JackpotTypeList: winners.get(p.type) })),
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

  ctx.emitter.on('bet-settled', ({ stake }) => {
    if (!(typeof stake === 'number' && Number.isFinite(stake) && stake > 0)) return;
    for (const p of POTS) pots.set(p.type, (pots.get(p.type) || 0) + stake * p.share);
    pushSoon();
  });

  // A jackpot paid to a player: the winner heads its pot's list and the pot starts again from its seed.
  ctx.emitter.on('jackpot-won', ({ username, type, amount }) => {
    const pot = POTS.find((p) => p.type === String(type).toLowerCase());
    if (!pot) return;
    const list = winners.get(pot.type) || [];
    winners.set(pot.type, list);
    list.unshift({ username, WinAmount: round2(amount), Time: winTime(new Date()), JackpotType: pot.type });
    list.splice(WINNERS_KEPT);
    pots.set(pot.type, pot.seed);
    nsp.emit('accumulated', accumulated());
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
