// @ts-check
'use strict';
const { ok, fail, bearerToken } = require('./http/io');
const { playerOf } = require('./socket-auth');

const SPIN_EVERY_S = 3600;
// The wheel's sectors in order: the label the app shows, and what the sector pays. The prize is decided and
// paid here; the app only turns the wheel to the sector it is told.
const SECTORS = [
  { label: '50', prize: { type: 'coins', value: 50 } },
  { label: '1 Zenthars', prize: { type: 'zenthar', value: 1 } },
  { label: '100', prize: { type: 'coins', value: 100 } },
  { label: 'Gift', prize: { type: 'gift', gift: { type: 'zenthar', name: 'Zenthars', value: 5 } } },
  { label: '250', prize: { type: 'coins', value: 250 } },
  { label: '3 Zenthars', prize: { type: 'zenthar', value: 3 } },
  { label: 'Ticket', prize: { type: 'lottery', price: 2 } },
  { label: 'Free Spin', prize: { type: 'free-spin', name: 'Free Spin' } },
];
const WIN_AMOUNTS = SECTORS.map((s) => s.label);

function remainingSeconds(player, now = Date.now()) {
  return Math.max(0, Math.ceil(((player.hourlySpinReadyAt || 0) - now) / 1000));
}

// GET /api/hourly-spin/spin on the game host, behind the bearer token: once an hour (a free-spin prize and a
// redeemed spin make the next one available at once).
function registerHourlySpin(router, ctx) {
  const rng = ctx.rng('hourly-spin');
  router.add('GET', '/api/hourly-spin/spin', {}, async (req, res) => {
    const userId = playerOf(ctx, bearerToken(req));
    if (!userId) return fail(res, 401, 'Unauthorized');
    const left = remainingSeconds(ctx.store.get(userId));
    if (left > 0) return fail(res, 429, `The next spin is in ${left} s`);
    const winIndex = rng.int(SECTORS.length);
    const { prize } = SECTORS[winIndex];
    const again = prize.type === 'free-spin';
    let winDetails;
    let doUpdateBalance = false;
    // The next spin's time and the prize are kept together.
    ctx.store.transaction(() => {
      ctx.store.setHourlySpinReadyAt(userId, again ? 0 : Date.now() + SPIN_EVERY_S * 1000);
      if (prize.type === 'coins') {
        ctx.store.adjust(userId, prize.value, 'hourly-spin');
        doUpdateBalance = true;
        winDetails = { type: 'coins', name: '', value: prize.value };
      } else if (prize.type === 'zenthar') {
        ctx.missions.addPoints(userId, prize.value);
        winDetails = { type: 'zenthar', name: '', value: prize.value };
      } else if (prize.type === 'gift' && prize.gift) {
        ctx.missions.addPoints(userId, prize.gift.value);
        winDetails = { type: 'gift', name: '', value: 0, gift: prize.gift };
      } else if (prize.type === 'lottery') {
        const entry = ctx.lotteryTickets.grantFree(userId, prize.price, 1);
        winDetails = { type: 'lottery', name: entry.name, value: prize.price };
      } else {
        winDetails = { type: 'free-spin', name: prize.name, value: 0 };
      }
    });
    // The wheel spin is this backend's own record: the mission service counts it from here.
    ctx.missions.countOwnEvent(userId, 'hourlyWheelSpin');
    ctx.log.info(`hourly spin ${userId}: sector ${winIndex} ${prize.type}`);
    return ok(res, 'Spin result', {
      isWin: true,
      winIndex,
      winDetails,
      doUpdateBalance,
      updatedBalance: ctx.store.balance(userId),
      dailySpinRemainingTime: again ? 0 : SPIN_EVERY_S,
    });
  });
}

module.exports = { registerHourlySpin, remainingSeconds, WIN_AMOUNTS, SPIN_EVERY_S };
