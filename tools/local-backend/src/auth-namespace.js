// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');
const { onEvent, shape, anything } = require('./edge');

const NOTHING = anything();
// The connection's kind, for the log only: anything else in the payload is ignored.
const ENTER_GAME = shape({ properties: { connectionType: {} } });

// The session namespace: balance pushes, forced logout, entering and leaving games.
function registerAuthNamespace(ctx) {
  const nsp = ctx.namespace('/auth');
  nsp.use(socketAuth(ctx));

  nsp.on('connection', (socket) => {
    const { userId } = socket.data;
    ctx.log.debug(`/auth connect ${userId}`);
    onEvent(socket, 'login', { shape: NOTHING }, () => {
      socket.emit('balance_update', { balance: ctx.store.balance(userId) });
    });
    // A game whose play got no readable answer asks what the play left the player with.
    onEvent(socket, 'get_balance', { shape: NOTHING }, () => {
      socket.emit('balance_update', { balance: ctx.store.balance(userId) });
    });
    onEvent(socket, 'enter_game', { shape: ENTER_GAME }, (payload) => {
      const type = payload && typeof payload === 'object' ? payload.connectionType : undefined;
      socket.data.inGame = true;
      ctx.log.debug(`/auth enter_game ${userId} ${type === undefined ? '(no connectionType)' : type}`);
    });
    onEvent(socket, 'exit_game', { shape: NOTHING }, () => {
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
