// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');

const MAX_REPORT = 1e6;

// The fish rooms' balance service. A room's dedicated server (an account marked as a game server) reports every
// shot, kill and bonus win on "/update-balance" as {username, amount}; the player's balance changes here and the
// new balance is pushed to the player's devices on "/read-balance" as "balance-updated". A change that would take
// the balance below zero is refused and pushed with success false. Player accounts cannot report.
function registerFishingBalance(ctx) {
  const read = ctx.namespace('/read-balance');
  read.use(socketAuth(ctx));

  const report = ctx.namespace('/update-balance');
  report.use(socketAuth(ctx));
  report.use((socket, next) => {
    const account = ctx.store.get(socket.data.userId);
    if (!account || account.gameServer !== true) return next(new Error('Forbidden: only a game server reports balances'));
    return next();
  });
  report.on('connection', (socket) => {
    socket.on('update-balance', (p) => {
      const problem = problemOf(p);
      if (problem) { ctx.log(`/update-balance from ${socket.data.userId}: ${problem}; ignored`); return; }
      const player = ctx.store.findByUsername(p.username);
      if (!player || player.gameServer === true) { ctx.log(`/update-balance: no player "${p.username}"; ignored`); return; }
      const next = ctx.store.adjust(player.userId, p.amount, p.amount < 0 ? 'fishing shot' : 'fishing win');
      const push = next === null
        ? { success: false, message: 'Insufficient balance', updatedBalance: ctx.store.balance(player.userId) }
        : { success: true, message: 'Balance updated', updatedBalance: next };
      read.to(userRoom(player.userId)).emit('balance-updated', push);
    });
  });
  return { read, report };
}

/** @param {any} p */
function problemOf(p) {
  if (!p || typeof p !== 'object') return 'not an object';
  if (typeof p.username !== 'string' || p.username.length === 0) return 'no username';
  if (typeof p.amount !== 'number' || !Number.isFinite(p.amount) || Math.abs(p.amount) > MAX_REPORT) return 'amount is not a sensible number';
  return null;
}

module.exports = { registerFishingBalance };
