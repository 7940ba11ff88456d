// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');
const { coinUnits, isStake } = require('./store');
const { openFishingStore, sessionKey } = require('./fishing-store');
const { countedLog } = require('./log-counts');
const { onEvent, shape, object, number } = require('./edge');

// Bigger than any shot or catch a room can pay; anything past it is a fault, not a game.
const MAX_REPORT = 100_000;
const MAX_ID = 64;
const REPORTS_KEPT_MS = 2 * 24 * 3600_000;
const filled = { type: 'string', minLength: 1 };
const REPORT = shape(object({ username: filled, amount: number, id: filled }), {
  fields: {
    '': 'not an object',
    username: 'no username',
    amount: 'amount is not a sensible number',
    id: 'no report id',
  },
});
// A name that is no text names nobody this server seats.
const BALANCE_QUERY = shape({ properties: { username: {} } });

// The fish rooms' balance service. A room's dedicated server (an account marked as a game server) reports every
// shot, kill and bonus win on "/update-balance" as {username, amount, id}; the report is applied once per id and
// only for a player this server session admitted with a confirmed join ticket; an acknowledgement, when asked
// for, carries {ok, balance}. A report already applied is answered so whatever became of the seat since (a resend
// after a restart). A refusal that may pass later (the backend knows no seat of the player) says `retry`. The new
// balance is pushed to the player's devices on "/read-balance" as "balance-updated", and so is the balance to a
// device as it connects there. A change that would take the
// balance below zero is refused and pushed with success false. "player-balance" {username} tells a server the
// balance of a player it seats.
function registerFishingBalance(ctx) {
  const read = ctx.namespace('/read-balance');
  read.use(socketAuth(ctx));
  // A device hears the balance as it (re)connects: a change applied while its read-back was down (a report resent
  // once a restarted backend is back, before the device is) was pushed to nobody.
  read.on('connection', (socket) => {
    socket.emit('balance-updated', {
      success: true,
      message: 'Balance',
      updatedBalance: ctx.store.balance(socket.data.userId),
    });
  });

  const report = ctx.namespace('/update-balance');
  report.use(socketAuth(ctx, { gameServers: true }));
  report.use((socket, next) => {
    const account = ctx.store.get(socket.data.userId);
    if (account?.gameServer !== true) return next(new Error('Forbidden: only a game server reports balances'));
    return next();
  });
  const refused = countedLog(ctx, '/update-balance: refused');
  const kept = openFishingStore(ctx.store);
  kept.forgetReportsBefore(Date.now() - REPORTS_KEPT_MS);
  const forgetTimer = setInterval(() => kept.forgetReportsBefore(Date.now() - REPORTS_KEPT_MS), 3600_000);
  forgetTimer.unref();
  /** What a resend of a settled report hears: what the first one heard, with the balance now. */
  const again = (player, applied) =>
    applied
      ? { ok: true, duplicate: true, balance: ctx.store.balance(player.userId) }
      : { ok: false, duplicate: true, message: 'Insufficient balance', balance: ctx.store.balance(player.userId) };
  report.on('connection', (socket) => {
    const misfit = (message) => {
      refused.count(`reports with ${message}`);
      return { ok: false, message };
    };
    onEvent(socket, 'update-balance', { shape: REPORT, refuse: misfit, onMisfit: misfit }, (p, answer) => {
      const problem = problemOf(p);
      if (problem) {
        refused.count(`reports with ${problem}`);
        return answer({ ok: false, message: problem });
      }
      const player = ctx.store.findByUsername(p.username);
      if (!player || player.gameServer === true) {
        refused.count('reports for no player');
        return answer({ ok: false, message: 'No such player' });
      }
      // A report id is settled once per server session, across restarts too: the id, the change and its ledger
      // entry are kept together. A resend is told so before anything else is asked of it.
      const key = `${sessionKey(socket.data.token)}:${p.id}`;
      const settled = kept.report(key);
      if (settled !== null) return answer(again(player, settled));
      const seat = ctx.fishingServers?.seatOf(socket.data.token, p.username) ?? null;
      // A seat whose player's sessions ended takes no shot; the wins of those it took before are owed.
      if (seat !== 'here' && !(seat === 'ended' && p.amount > 0)) {
        refused.count('reports for players this server did not admit');
        return answer({
          ok: false,
          message: 'Player not admitted by this server',
          ...(seat === null ? { retry: true } : {}),
        });
      }
      const next = ctx.store.transaction(() => {
        const changed = ctx.store.adjust(player.userId, p.amount, p.amount < 0 ? 'fishing shot' : 'fishing win', {
          request: p.id,
        });
        kept.settleReport(key, changed !== null);
        return changed;
      });
      // A shot is the room's stake, and one play of the room the player's seat is in.
      if (next !== null && p.amount < 0) {
        ctx.leaderboard?.recordStake(player.userId, 'fishing', -p.amount);
        const room = ctx.fishingServers?.roomOf(socket.data.token, p.username);
        if (room)
          ctx.emitter.emit('play-settled', {
            userId: player.userId,
            gameSlug: room,
            gameCategory: 'fishing-games',
            gameMode: 'VIP',
          });
      }
      if (p.amount > 0) ctx.log.info(`/update-balance: ${p.username} won ${p.amount} (report ${p.id})`);
      const push =
        next === null
          ? { success: false, message: 'Insufficient balance', updatedBalance: ctx.store.balance(player.userId) }
          : { success: true, message: 'Balance updated', updatedBalance: next };
      read.to(userRoom(player.userId)).emit('balance-updated', push);
      return answer({ ok: next !== null, balance: push.updatedBalance });
    });

    onEvent(socket, 'player-balance', { shape: BALANCE_QUERY, ack: true }, (q, ack) => {
      const username = q && typeof q.username === 'string' ? q.username : '';
      const player = ctx.store.findByUsername(username);
      if (!player || ctx.fishingServers?.seatOf(socket.data.token, username) !== 'here')
        return ack({ ok: false, message: 'Player not admitted by this server' });
      return ack({ ok: true, balance: ctx.store.balance(player.userId) });
    });
  });
  return {
    read,
    report,
    close() {
      refused.close();
      clearInterval(forgetTimer);
    },
  };
}

/** What a report may ask for: bounded amounts at the coin's precision, a bounded id. @param {any} p */
function problemOf(p) {
  if (Math.abs(p.amount) > MAX_REPORT) return 'amount is not a sensible number';
  // A shot finer than the coin's ten-thousandths would cost nothing.
  if (coinUnits(p.amount) === null || (p.amount < 0 && !isStake(-p.amount)))
    return 'amount is not a whole number of coin units';
  if (p.id.length > MAX_ID) return 'no report id';
  return null;
}

module.exports = { registerFishingBalance };
