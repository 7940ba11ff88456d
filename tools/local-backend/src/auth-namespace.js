// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');

// The session namespace: balance pushes, forced logout, entering and leaving games.
function registerAuthNamespace(ctx) {
  const nsp = ctx.namespace('/auth');
  nsp.use(socketAuth(ctx));

  nsp.on('connection', (socket) => {
    const { userId } = socket.data;
    ctx.log.debug(`/auth connect ${userId}`);
    socket.on('login', () => {
      socket.emit('balance_update', { balance: ctx.store.balance(userId) });
    });
    // A game whose play got no readable answer asks what the play left the player with.
    socket.on('get_balance', () => {
      socket.emit('balance_update', { balance: ctx.store.balance(userId) });
    });
    socket.on('enter_game', (payload) => {
      const type = payload && typeof payload === 'object' ? payload.connectionType : undefined;
      socket.data.inGame = true;
      ctx.log.debug(`/auth enter_game ${userId} ${type === undefined ? '(no connectionType)' : type}`);
    });
    socket.on('exit_game', () => {
      socket.data.inGame = false;
      ctx.log.debug(`/auth exit_game ${userId}`);
      // Games settle quietly while they are played (their replies carry the balance); the lobby hears it now.
      socket.emit('balance_update', { balance: ctx.store.balance(userId) });
    });
  });

  ctx.store.on('balance', ({ userId, balance, quiet }) => {
    if (quiet) return;
    nsp.to(userRoom(userId)).emit('balance_update', { balance });
  });

  return {
    forceLogout(userId) {
      nsp.to(userRoom(userId)).emit('force_logout', {});
    },
  };
}

module.exports = { registerAuthNamespace };
