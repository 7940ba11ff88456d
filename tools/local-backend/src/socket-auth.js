// @ts-check
'use strict';

// Handshake check for a namespace: the token decides the player; a user_id or store_id that
// the client sends must match that player, or the connection is refused. A game-server account is no player:
// only the namespaces that serve game servers (`gameServers`) let one in.
function socketAuth(ctx, { gameServers = false } = {}) {
  return (socket, next) => {
    const auth = socket.handshake.auth || {};
    const userId = ctx.sessions.userOf(auth.token);
    const player = userId && ctx.store.get(userId);
    if (!player) return next(new Error('Unauthorized: invalid or missing token'));
    if (player.gameServer && !gameServers) return next(new Error('Forbidden: a game-server account is not a player'));
    if (auth.user_id !== undefined && auth.user_id !== null && String(auth.user_id) !== player.userId) {
      return next(new Error('Unauthorized: user_id does not match the session'));
    }
    if (auth.store_id !== undefined && auth.store_id !== null && String(auth.store_id) !== player.storeId) {
      return next(new Error('Unauthorized: store_id does not match the session'));
    }
    socket.data.userId = player.userId;
    socket.data.token = auth.token;
    socket.join(userRoom(player.userId));
    // The mission service learns from this which games the player really opened.
    ctx.emitter.emit('namespace-opened', { userId: player.userId, namespace: socket.nsp.name });
    return next();
  };
}

/** The player a session token names, or null: no live session, or a game-server account (which plays nothing). */
function playerOf(ctx, token) {
  const userId = ctx.sessions.userOf(token);
  const player = userId ? ctx.store.get(userId) : null;
  return player && !player.gameServer ? player.userId : null;
}

function userRoom(userId) {
  return `user:${userId}`;
}

module.exports = { socketAuth, playerOf, userRoom };
