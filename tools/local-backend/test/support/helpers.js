'use strict';
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { io: ioClient } = require('socket.io-client');
const { decode } = require('@msgpack/msgpack');
const { startServer } = require('../../src/server');
const { buildCatalog } = require('../../src/content/catalog');

const ROOT = path.join(__dirname, '..', '..');
let defaultCatalog = null;

// The backend runs on two threads by default; a test that reaches into its modules (`ctx`, a module's own state)
// starts it with `threads: false`, the one-thread layout, where they are in this process.
async function start(options = {}) {
  const dataDir = options.dataDir || fs.mkdtempSync(path.join(os.tmpdir(), 'local-backend-test-'));
  // A backend with a config of its own must not rebuild the shared bundles from it: other backends (the app's
  // tests among them) serve those files under the hashes of the usual config. It serves the usual bundles.
  if (options.configDir && !options.contentDir && !options.catalog) {
    defaultCatalog ??= buildCatalog({ contentDir: path.join(ROOT, 'content'), configDir: path.join(ROOT, 'data') });
    options = { ...options, catalog: defaultCatalog };
  }
  const server = await startServer({ seed: 7, dataDir, testControl: true, quiet: true, ...options });
  const sockets = [];
  const open = (namespace, auth, reconnection) => {
    const socket = ioClient(server.url + namespace, { auth, transports: ['websocket'], reconnection, forceNew: true });
    sockets.push(socket);
    return socket;
  };
  return {
    ...server,
    dataDir,
    async request(method, pathname, { form, json, headers = {}, raw, contentType } = {}) {
      const init = { method, headers: { Accept: 'application/json', ...headers } };
      if (form) {
        init.body = new URLSearchParams(form).toString();
        init.headers['Content-Type'] = 'application/x-www-form-urlencoded';
      } else if (json !== undefined) {
        init.body = JSON.stringify(json);
        init.headers['Content-Type'] = 'application/json';
      } else if (raw !== undefined) {
        init.body = raw;
        if (contentType) init.headers['Content-Type'] = contentType;
      }
      const res = await fetch(server.url + pathname, init);
      const text = await res.text();
      let body = null;
      try {
        body = JSON.parse(text);
      } catch {
        body = text;
      }
      return { status: res.status, headers: res.headers, body };
    },
    async login(username = 'player1', password = 'secret1') {
      const r = await this.request('POST', '/api/v2/login', { form: { username, password } });
      if (r.status !== 200) throw new Error(`login failed: ${JSON.stringify(r.body)}`);
      return r.body.result;
    },
    // Connects and resolves once connected (or rejects with the handshake error).
    connect(namespace, auth, { reconnection = false } = {}) {
      const socket = open(namespace, auth, reconnection);
      return new Promise((resolve, reject) => {
        socket.once('connect', () => resolve(socket));
        socket.once('connect_error', (err) => reject(err));
      });
    },
    // Connects to a slot namespace and resolves with the socket and the decoded "init".
    connectSlot(slug, result) {
      const socket = open(`/${slug}`, authOf(result), false);
      return new Promise((resolve, reject) => {
        socket.once('init', (bytes) => resolve({ socket, init: decode(bytes) }));
        socket.once('connect_error', reject);
      });
    },
    // Connects to a slot, forces its next board (when given) and spins with `request`: the socket, the decoded
    // init and reply, the spin's details, and the balance push of a spin the backend took (null for a refused one).
    async spinSlot(slug, result, board, request) {
      const { socket, init } = await this.connectSlot(slug, result);
      if (board) assert.equal((await this.forceBoard(slug, board)).status, 200);
      const push = nextEvent(socket, 'user-balance');
      const reply = decode(await emitAck(socket, 'spin', request));
      return { socket, init, reply, d: reply.data.spinDetails, push: reply.data.success ? await push : null };
    },
    setBalance(balance, username = 'player1') {
      return this.request('POST', '/test-control/balance', { json: { username, balance } });
    },
    forceBoard(slug, board) {
      return this.request('POST', '/test-control/next-board', { json: { slug, board } });
    },
    async balanceOf(username = 'player1') {
      return (await this.request('GET', `/test-control/players/${username}`)).body.result.balance;
    },
    // keepData leaves the data folder for a backend started after it (a restart).
    async stop({ keepData = false } = {}) {
      for (const s of sockets) s.disconnect();
      await server.close();
      if (!keepData) fs.rmSync(dataDir, { recursive: true, force: true });
    },
  };
}

function emitAck(socket, event, payload) {
  return new Promise((resolve) => socket.emit(event, payload, (reply) => resolve(reply)));
}

function nextEvent(socket, event) {
  return new Promise((resolve) => socket.once(event, resolve));
}

function authOf(result) {
  return { token: result.accessToken, user_id: result.playerInfo.userId, store_id: result.storeInfo.storeId };
}

// A fish server registered "by hand" at a declared address (the backend started with `fishServers: [it]`) and a
// player it admitted to holliskVorquill with a confirmed ticket.
async function admitFishPlayer(
  b,
  username = 'player2',
  password = 'secret2',
  address = { ip: '127.0.0.1', port: '7811' },
) {
  const map = 'holliskVorquill';
  const at = `${address.ip}:${address.port}`;
  const player = await b.login(username, password);
  const server = await b.login('fishserver', 'fishserver-secret');
  const registry = await b.connect('/fishing-servers', authOf(server));
  registry.emit('update', { ...address, map: null, playerCount: 0 });
  const lobby = await b.connect('/fishing-servers', authOf(player));
  // "update" has no answer and comes on another connection: ask until the registry has it.
  let found = null;
  for (let i = 0; i < 50 && !found; i++) {
    const answer = nextEvent(lobby, 'get-server');
    lobby.emit('get', { map });
    found = await answer;
    if (!found) await new Promise((r) => setTimeout(r, 20));
  }
  if (found !== at) throw new Error(`the registry offers ${found}, not ${at}`);
  const ticket = await emitAck(lobby, 'join-ticket', { map, server: at });
  if (!ticket.ok) throw new Error(`no join ticket: ${ticket.message}`);
  const confirmed = await emitAck(registry, 'confirm-ticket', { ticket: ticket.ticket, map });
  return { player, server, registry, lobby, ticket: ticket.ticket, confirmed };
}

/** A draw lottery purchase's form: five balls, one draw, no add-ons; `over` changes fields. */
function lottoBuyForm(over) {
  return {
    regular_balls: '1,2,3,4,5',
    multi_draw: '1',
    trelloquin: '0',
    quistral: '0',
    play_type: '',
    draw_time: '',
    base_play_amount: '0',
    ...over,
  };
}

module.exports = { start, emitAck, nextEvent, authOf, decode, admitFishPlayer, lottoBuyForm };
