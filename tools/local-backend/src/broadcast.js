// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');

const TEXT_MAX = 200;
// What the ticker says between announcements, one every interval, in turn.
const ANNOUNCEMENTS = [
  'Jackpots grow with every spin: try your luck on the slots!',
  'Scratch tickets from $2: find them under Scratch.',
  'Spin the hourly wheel for a free prize.',
  'Add your favourite games with the heart on their tile.',
];
const EVERY_MS = 30000;

// "/broadcast": a welcome text when the player connects, then the announcements in turn; the test-control
// route pushes any text at once.
function registerBroadcast(ctx) {
  const nsp = ctx.namespace('/broadcast');
  nsp.use(socketAuth(ctx));

  nsp.on('connection', (socket) => {
    const player = ctx.store.get(socket.data.userId);
    socket.emit('broadcast', `Welcome back, ${player.username}! Good luck today.`);
    let next = 0;
    const timer = setInterval(() => {
      socket.emit('broadcast', ANNOUNCEMENTS[next]);
      next = (next + 1) % ANNOUNCEMENTS.length;
    }, EVERY_MS);
    timer.unref();
    socket.on('disconnect', () => clearInterval(timer));
  });

  return {
    /** Pushes a text to one player's tickers, or to everyone's without a user id. */
    push(text, userId) {
      if (typeof text !== 'string' || text.length === 0 || text.length > TEXT_MAX)
        throw new Error(`text must be 1 to ${TEXT_MAX} characters`);
      (userId ? nsp.to(userRoom(userId)) : nsp).emit('broadcast', text);
    },
    TEXT_MAX,
  };
}

module.exports = { registerBroadcast };
