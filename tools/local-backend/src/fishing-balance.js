// @ts-check
'use strict';
const crypto = require('node:crypto');
const { socketAuth, userRoom } = require('./socket-auth');
const { coinUnits, isStake } = require('./store');

// Bigger than any shot or catch a room can pay; anything past it is a fault, not a game.
const MAX_REPORT = 100_000;
const MAX_ID = 64;

// The fish rooms' balance service. A room's dedicated server (an account marked as a game server) reports every
// shot, kill and bonus win on "/update-balance" as {username, amount, id}; the report is applied once per id and
// only for a player this server session admitted with a confirmed join ticket; an acknowledgement, when asked
// for, carries {ok, balance}. The new balance is pushed to the player's devices on "/read-balance" as
// "balance-updated". A change that would take the balance below zero is refused and pushed with success false.
function registerFishingBalance(ctx) {
  const read = ctx.namespace('/read-balance');
  read.use(socketAuth(ctx));

  const report = ctx.namespace('/update-balance');
  report.use(socketAuth(ctx, { gameServers: true }));
  report.use((socket, next) => {
    const account = ctx.store.get(socket.data.userId);
    if (!account || account.gameServer !== true) return next(new Error('Forbidden: only a game server reports balances'));
    return next();
  });
  report.on('connection', (socket) => {
    socket.on('update-balance', (p, ack) => {
      const answer = typeof ack === 'function' ? ack : () => {};
      const problem = problemOf(p);
      if (problem) { ctx.log(`/update-balance from ${socket.data.userId}: ${problem}; ignored`); return answer({ ok: false, message: problem }); }
      const player = ctx.store.findByUsername(p.username);
      if (!player || player.gameServer === true) { ctx.log(`/update-balance: no player "${p.username}"; ignored`); return answer({ ok: false, message: 'No such player' }); }
      if (!ctx.fishingServers?.isAdmitted(socket.data.token, p.username)) {
        ctx.log(`/update-balance: "${p.username}" was not admitted by this server; ignored`);
        return answer({ ok: false, message: 'Player not admitted by this server' });
      }
      // A report id is applied once per server session, across restarts too: the id, the change and its ledger
      // entry are kept together.
      const key = `fish:${sessionKey(socket.data.token)}:${p.id}`;
      const outcome = ctx.store.transaction(() => {
        if (ctx.store.recall(player.userId, key)) return { duplicate: true, next: null };
        ctx.store.remember(player.userId, key, Buffer.from([1]));
        return { duplicate: false, next: ctx.store.adjust(player.userId, p.amount, p.amount < 0 ? 'fishing shot' : 'fishing win', { request: p.id }) };
      });
      if (outcome.duplicate) return answer({ ok: true, duplicate: true, balance: ctx.store.balance(player.userId) });
      const next = outcome.next;
      // A shot is the room's stake, and one play of the room the player's seat is in.
      if (next !== null && p.amount < 0) {
        ctx.leaderboard?.recordStake(player.userId, 'fishing', -p.amount);
        const room = ctx.fishingServers?.roomOf(socket.data.token, p.username);
        if (room) ctx.emitter.emit('play-settled', { userId: player.userId, gameSlug: room, gameCategory: 'fishing-games', gameMode: 'VIP' });
      }
      if (p.amount > 0) ctx.log(`/update-balance: ${p.username} won ${p.amount} (report ${p.id})`);
      const push = next === null
        ? { success: false, message: 'Insufficient balance', updatedBalance: ctx.store.balance(player.userId) }
        : { success: true, message: 'Balance updated', updatedBalance: next };
      read.to(userRoom(player.userId)).emit('balance-updated', push);
      return answer({ ok: next !== null, balance: push.updatedBalance });
    });
  });
  return { read, report };
}

/** A server session's name in the report keys: part of its token's hash, never the token. */
function sessionKey(token) { return crypto.createHash('sha256').update(String(token)).digest('hex').slice(0, 32); }

/** @param {any} p */
function problemOf(p) {
  if (!p || typeof p !== 'object') return 'not an object';
  if (typeof p.username !== 'string' || p.username.length === 0) return 'no username';
  if (typeof p.amount !== 'number' || !Number.isFinite(p.amount) || Math.abs(p.amount) > MAX_REPORT) return 'amount is not a sensible number';
  // A shot finer than the coin's ten-thousandths would cost nothing.
  if (coinUnits(p.amount) === null || (p.amount < 0 && !isStake(-p.amount))) return 'amount is not a whole number of coin units';
  if (typeof p.id !== 'string' || p.id.length === 0 || p.id.length > MAX_ID) return 'no report id';
  return null;
}

module.exports = { registerFishingBalance };
