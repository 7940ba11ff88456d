// @ts-check
'use strict';
// The store and every module, registered against a socket.io Server (or the logic thread's stand-in for it) and the
// router: all of the backend that is not its HTTP server and socket.io.
const path = require('node:path');
const fs = require('node:fs');
const { EventEmitter } = require('node:events');
const { Router, HttpError } = require('./http/router');
const { fail, inputOf, sendJson } = require('./http/io');
const { Store } = require('./store');
const { Sessions } = require('./sessions');
const { SpinReplies } = require('./kept-state');
const { createStreams } = require('./rng');
const { registerAccounts } = require('./accounts');
const { registerStartUp, createUpdateState } = require('./start-up');
const { loadGameList, registerGameList } = require('./game-list');
const { loadRemoteSettings, registerRemoteSettings } = require('./remote-settings');
const { registerGameRecords } = require('./game-records');
const { registerAuthNamespace } = require('./auth-namespace');
const { registerMissions, registerRedeem } = require('./missions');
const { registerHourlySpin } = require('./hourly-spin');
const { registerLeaderboard } = require('./leaderboard');
const { registerCashBack } = require('./cash-back');
const { registerMatchmaking } = require('./matchmaking');
const { registerJackpot } = require('./jackpot');
const { registerBroadcast } = require('./broadcast');
const { registerSlotNamespaces } = require('./slots/slot-namespaces');
const { registerBlackjack } = require('./tablegames/blackjack');
const { registerGemsAndMines } = require('./tablegames/gems-and-mines');
const { registerLotteryTickets } = require('./lottery-tickets');
const { registerKeno } = require('./tablegames/keno');
const { registerPlinko } = require('./tablegames/plinko');
const { registerLotto } = require('./lottery/lotto');
const { registerDrawing } = require('./drawing');
const { registerFishingBalance } = require('./fishing-balance');
const { registerFishingServers } = require('./fishing-servers');
const { createLocalAllocator } = require('./fishing-allocator');
const { buildCatalog } = require('./content/catalog');
const { registerContent } = require('./content/routes');
const { registerTestControl } = require('./test-control');
const { socketAuth } = require('./socket-auth');
const { createLogger } = require('./logger');

const ROOT = path.join(__dirname, '..');
const REQUESTS_KEPT_MS = 7 * 24 * 3600_000;
const TWO_THREAD_BATCH = 25;

/**
 * The store and every module, registered against `io` (socket.io's Server, or the logic thread's stand-in for it)
 * and a router; nothing here listens.
 * @param {any} io @param {import('./server').ServerOptions} options
 */
function buildLogic(io, options) {
  const configDir = options.configDir || path.join(ROOT, 'data');
  const contentDir = options.contentDir || path.join(ROOT, 'content');
  const dataDir = options.dataDir || path.join(ROOT, '.data');
  const seed = options.seed;
  const readConfig = (f) => JSON.parse(fs.readFileSync(path.join(configDir, f), 'utf8'));

  const forcedBoards = new Map();
  // Every namespace this backend serves, by name; socket.io's own table is private.
  /** @type {Map<string, import('socket.io').Namespace>} */
  const namespaces = new Map();
  const store = new Store({
    dataDir,
    seedPlayers: readConfig('players.json').players,
    checkpoints: options.checkpoints,
    // On two threads the edge writes a commit's replies while this thread works out the next spins: smaller commits
    // keep both busy (measured: 100 spinning clients 0.63x the bare server's spins a second, 0.35x with 100).
    batchMost: options.threads === false ? undefined : TWO_THREAD_BATCH,
  });
  const ctx = {
    io,
    /** The backend's own address, once it listens. */
    url: '',
    dataDir: configDir,
    contentDir,
    seed,
    emitter: new EventEmitter(),
    store,
    spinReplies: new SpinReplies(store),
    sessions: new Sessions({ db: store.db, transaction: (fn) => store.transaction(fn) }),
    rng: createStreams(seed),
    gameList: loadGameList(configDir),
    remoteSettings: loadRemoteSettings(configDir, options.env || process.env),
    log: createLogger({ level: options.logLevel ?? (options.quiet ? 'warn' : 'info'), sink: options.log }),
    forceBoard(slug, board) {
      if (!forcedBoards.has(slug)) forcedBoards.set(slug, []);
      forcedBoards.get(slug).push(board);
    },
    /** The namespace of that name, made and remembered on first use. */
    namespace(name) {
      let nsp = namespaces.get(name);
      if (!nsp) namespaces.set(name, (nsp = /** @type {import('socket.io').Namespace} */ (io.of(name))));
      return nsp;
    },
    namespaces,
    update: createUpdateState(),
    takeForcedBoard(slug) {
      const q = forcedBoards.get(slug);
      return q?.length ? q.shift() : null;
    },
  };
  ctx.catalog = options.catalog || buildCatalog({ contentDir, configDir });

  ctx.namespace('/').use(socketAuth(ctx));
  ctx.authNamespace = registerAuthNamespace(ctx);
  const slotSlugs = ctx.gameList.categories
    .filter((c) => c.name === 'Slots')
    .flatMap((c) => c.games.map((g) => g.slug));
  ctx.slots = registerSlotNamespaces(ctx, slotSlugs);
  ctx.missions = registerMissions(ctx);
  ctx.jackpot = registerJackpot(ctx);
  ctx.broadcast = registerBroadcast(ctx);
  ctx.blackjack = registerBlackjack(ctx, 'blackjack');
  ctx.gems = registerGemsAndMines(ctx);
  ctx.lotteryTickets = registerLotteryTickets(ctx);
  ctx.keno = registerKeno(ctx);
  ctx.plinko = registerPlinko(ctx);
  ctx.fishingBalance = registerFishingBalance(ctx);
  const fishRooms = ctx.gameList.categories
    .filter((c) => c.name === 'Fishing')
    .flatMap((c) => c.games.map((g) => g.slug));
  const env = options.env || process.env;
  const allocator =
    options.fishAllocator ??
    (options.fishServerCommand?.length
      ? createLocalAllocator({
          command: options.fishServerCommand,
          backendUrl: () => ctx.url,
          username: env.FISHSERVER_USERNAME || 'fishserver',
          password: env.FISHSERVER_PASSWORD || 'fishserver-secret',
          log: ctx.log.info,
        })
      : null);
  ctx.fishingServers = registerFishingServers(ctx, {
    allocator,
    rooms: fishRooms,
    declared: options.fishServers || [],
    idleMs: options.fishIdleMs,
  });

  // A settled request's reply is kept for a week, for a client that sends it again after a lost reply.
  const forgetOld = () => {
    ctx.store.forgetRequestsBefore(Date.now() - REQUESTS_KEPT_MS);
    ctx.store.transaction(() => ctx.spinReplies.forgetBefore(Date.now() - REQUESTS_KEPT_MS));
  };
  forgetOld();
  const forgetTimer = setInterval(forgetOld, 3600_000);
  forgetTimer.unref();

  // A fish seat is played by a session: it ends when the player's last one does, or with a password change or a
  // forced log-out (which end the sessions a seat may be played from).
  const endFishSeat = (userId) => {
    const player = ctx.store.get(userId);
    if (player) ctx.fishingServers.endSeat(userId, player.username);
  };

  // The sockets of a namespace, those still being connected too: on two threads one admitted a moment ago
  // connects only when the edge has answered, and a session that ends meanwhile must not leave it open.
  /** @param {any} nsp */
  const socketsOf = (nsp) => [...(nsp.known ?? nsp.sockets).values()];

  // A logged-out token keeps no socket open.
  ctx.emitter.on('logout', ({ userId, token }) => {
    for (const nsp of namespaces.values()) {
      for (const socket of socketsOf(nsp)) if (socket.data.token === token) socket.disconnect(true);
    }
    if (!ctx.sessions.hasUser(userId)) endFishSeat(userId);
  });

  // A password change ends the player's other sessions, a forced log-out every one: their "/auth" sockets are told
  // to log out, then every socket of theirs closes, but a forced log-out's "/auth" ones, where its pop-up shows until
  // the app goes back to login.
  ctx.emitter.on('sessions-ended', ({ userId, keep = null, forced = false }) => {
    for (const nsp of namespaces.values()) {
      for (const socket of socketsOf(nsp)) {
        if (socket.data.userId !== userId || (keep !== null && socket.data.token === keep)) continue;
        if (nsp.name === '/auth') {
          socket.emit('force_logout', {});
          if (forced && socket.connected) continue;
        }
        socket.disconnect(true);
      }
    }
    endFishSeat(userId);
  });

  const router = new Router();
  ctx.router = router;
  registerStartUp(router, ctx);
  registerAccounts(router, ctx, options.loginBackOff);
  registerGameList(router, ctx);
  registerRemoteSettings(router, ctx);
  registerGameRecords(router, ctx);
  registerRedeem(router, ctx);
  registerHourlySpin(router, ctx);
  ctx.leaderboard = registerLeaderboard(router, ctx);
  registerCashBack(router, ctx);
  registerMatchmaking(router);
  ctx.lotto = registerLotto(router, ctx);
  ctx.drawing = registerDrawing(router, ctx);
  registerContent(router, ctx);
  if (options.testControl) registerTestControl(router, ctx, options.onReset);

  return {
    ctx,
    /** Answers one HTTP request. */
    serve(req, res) {
      handle(router, req, res, ctx).catch((err) => {
        ctx.log.error(`request ${req.method} ${req.url} failed: ${err.stack || err}`);
        if (!res.headersSent) fail(res, 500, 'Internal server error');
        else res.destroy();
      });
    },
    /** Stops the timers and the child processes, then `between` (the sockets' end), and the store last. */
    async close(between = async () => {}) {
      ctx.jackpot.close();
      ctx.fishingServers.close();
      ctx.fishingBalance.close();
      ctx.lotto.stop();
      clearInterval(forgetTimer);
      await between();
      await store.close();
    },
  };
}

async function handle(router, req, res, ctx) {
  let url;
  try {
    url = new URL(req.url, 'http://127.0.0.1');
  } catch {
    return fail(res, 400, 'Malformed request URL');
  }
  const { pathname } = url;
  const found = router.match(req.method, pathname);
  if (!found) return fail(res, 404, `Not found: ${pathname}`);
  if (found.notAllowed) return fail(res, 405, `Method ${req.method} not allowed on ${pathname}`);
  try {
    return await found.handler(req, res, found.tail, inputOf(req, found.declared, url));
  } catch (err) {
    if (err instanceof HttpError)
      return err.body === undefined ? fail(res, err.statusCode, err.message) : sendJson(res, err.statusCode, err.body);
    if (err instanceof URIError) return fail(res, 400, 'Malformed URL encoding');
    throw err;
  }
}

module.exports = { buildLogic };
