// @ts-check
'use strict';

// Handshake check for a namespace: the token decides the player; a user_id or store_id that
// the client sends must match that player, or the connection is refused.
function socketAuth(ctx) {
  return (socket, next) => {
    const auth = socket.handshake.auth || {};
    const userId = ctx.sessions.userOf(auth.token);
    const player = userId && ctx.store.get(userId);
    if (!player) return next(new Error('Unauthorized: invalid or missing token'));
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

function userRoom(userId) { return `user:${userId}`; }

module.exports = { socketAuth, userRoom };
