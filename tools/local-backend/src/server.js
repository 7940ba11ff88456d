// @ts-check
'use strict';
const http = require('node:http');
const { Server } = require('socket.io');

/**
 * @typedef {object} ServerOptions
 * @property {number} [port] 0 or absent picks a free one
 * @property {number} [seed] makes the outcomes repeatable (tests only); absent, they come from the cryptographic generator
 * @property {string} [dataDir] player state
 * @property {string} [configDir]
 * @property {string} [contentDir]
 * @property {boolean} [testControl]
 * @property {boolean} [quiet] no request log: only warnings and errors (a `logLevel` given wins)
 * @property {import('./logger').Level} [logLevel] the least severe level logged (info)
 * @property {import('./logger').LogSink} [log] where the log goes (the console, with a prefix, when absent)
 * @property {NodeJS.ProcessEnv} [env]
 * @property {string[]} [fishServerCommand] the program a fish server allocation starts (file and its first arguments)
 * @property {import('./fishing-servers').Allocator} [fishAllocator] starts fish servers instead of the command (tests)
 * @property {string[]} [fishServers] addresses (ip:port) of fish servers started by hand that may register
 * @property {number} [fishIdleMs] how long an allocated fish server may wait for its first player (60 s)
 * @property {Partial<import('./login-limiter').LimiterOptions>} [loginBackOff] the wrong-password back-off's settings
 * @property {{ everyMs?: number, limitBytes?: number }} [checkpoints] how often the write-ahead log is copied into the
 *   database (250 ms) and its size past which a checkpoint restarts it (64 MB)
 * @property {any} [catalog] the content an earlier start of this process built (the files are the same)
 * @property {() => void} [onReset] what test-control's reset asks for: this backend closed and started anew
 * @property {boolean} [threads] false: one thread (the HTTP server, socket.io, the store and every module), whose
 *   `ctx` the tests may reach into. By default two: the HTTP server and socket.io on this one, the store and every
 *   module on a worker thread; then the result's `ctx` holds only `url` and `catalog`, and a `fishAllocator`
 *   (functions) cannot be given
 */

/** The HTTP server and socket.io on it, keeping every connection so a close may drop them. */
function createEdge() {
  const httpServer = http.createServer();
  // Every connection, upgraded ones too (a WebSocket whose peer never answers the close would hold a close for 30 s).
  /** @type {Set<import('node:net').Socket>} */
  const connections = new Set();
  httpServer.on('connection', (socket) => {
    connections.add(socket);
    socket.once('close', () => connections.delete(socket));
  });
  const io = new Server(httpServer, { serveClient: false, maxHttpBufferSize: 1e6 });
  return { httpServer, connections, io };
}

/** Listens on 127.0.0.1; resolves with the port. @param {http.Server} httpServer @param {number} [port] */
async function listen(httpServer, port) {
  await new Promise((resolve, reject) => {
    httpServer.once('error', reject);
    httpServer.listen(port || 0, '127.0.0.1', () => resolve(undefined));
  });
  return /** @type {import('node:net').AddressInfo} */ (httpServer.address()).port;
}

/** Ends every socket and the HTTP server. @param {ReturnType<typeof createEdge>} edge @param {boolean} drop */
async function closeEdge({ httpServer, connections, io }, drop) {
  io.disconnectSockets(true);
  const closed = new Promise((resolve) => io.close(() => resolve(undefined)));
  if (drop) for (const socket of connections) socket.destroy();
  await closed;
  httpServer.closeAllConnections?.();
}

// Builds the whole backend on one origin.
/** @param {ServerOptions} [options] */
async function startServer(options = {}) {
  if (options.threads !== false) return startThreaded(options);
  const edge = createEdge();
  const logic = require('./logic').buildLogic(edge.io, options);
  const { ctx } = logic;
  edge.httpServer.on('request', (req, res) => {
    // socket.io answers its own path.
    if (req.url?.startsWith('/socket.io/')) return;
    logic.serve(req, res);
  });

  const port = await listen(edge.httpServer, options.port);
  ctx.url = `http://127.0.0.1:${port}`;
  return {
    port,
    url: `http://127.0.0.1:${port}`,
    ctx,
    /** With `drop`, connections are ended at once, not waited for (a kept-alive one ends only at its timeout). */
    async close({ drop = false } = {}) {
      await logic.close(() => closeEdge(edge, drop));
    },
  };
}

module.exports = { startServer, createEdge, listen, closeEdge };

const { startThreaded } = require('./threads/edge-thread');
