// @ts-check
'use strict';
// One process of the load script's clients, forked by spin-load.js: connects its share of the clients to the
// slot, waits for the word to start, has each one spin as fast as its replies come until the end, and sends back
// the reply times of the measured window, each client's bets and wins, and its own CPU time in that window (so a
// saturated driver shows).
const { io: ioClient } = require('socket.io-client');
const { decode } = require('@msgpack/msgpack');

const units = (v) => Math.round(v * 10000);

/** @type {{ socket: import('socket.io-client').Socket, username: string, start: number, bets: number, wins: number, refused: number }[]} */
let clients = [];

/** Opens a slot namespace; resolves with the socket and the raw "init" bytes. */
function connect(url, slug, auth) {
  const socket = ioClient(`${url}/${slug}`, { auth, transports: ['websocket'], reconnection: false, forceNew: true });
  return new Promise((resolve, reject) => {
    socket.once('init', (bytes) => resolve({ socket, init: Buffer.from(bytes) }));
    socket.once('connect_error', reject);
  });
}

/** @param {{ url: string, slug: string, players: { username: string, token?: string }[] }} msg */
async function connectAll({ url, slug, players }) {
  let init = Buffer.alloc(0);
  clients = await Promise.all(
    players.map(async (p) => {
      const c = await connect(url, slug, p.token ? { token: p.token } : {});
      init = c.init;
      const start = units(/** @type {any} */ (decode(c.init)).userBalance ?? 0);
      return { socket: c.socket, username: p.username, start, bets: 0, wins: 0, refused: 0 };
    }),
  );
  return { type: 'connected', init: init.toString('base64') };
}

/** @param {{ startAt: number, warmEnd: number, end: number, bet: number }} msg */
async function run({ startAt, warmEnd, end, bet }) {
  await new Promise((resolve) => setTimeout(resolve, Math.max(0, startAt - Date.now())));
  /** @type {number[]} */
  const latencies = [];
  let sample = '';
  let cpuAtWarmEnd = process.cpuUsage();
  const warmTimer = setTimeout(
    () => {
      cpuAtWarmEnd = process.cpuUsage();
    },
    Math.max(0, warmEnd - Date.now()),
  );
  let cpu = { user: 0, system: 0 };
  const endTimer = setTimeout(
    () => {
      cpu = process.cpuUsage(cpuAtWarmEnd);
    },
    Math.max(0, end - Date.now()),
  );
  await Promise.all(
    clients.map(async (c, k) => {
      let i = 0;
      while (Date.now() < end) {
        const t0 = process.hrtime.bigint();
        const bytes = await new Promise((resolve) =>
          c.socket.emit('spin', { betAmount: bet, requestId: `load-${c.username}-${i++}` }, resolve),
        );
        const t1 = process.hrtime.bigint();
        const reply = /** @type {any} */ (decode(bytes));
        if (!sample && k === 0) sample = Buffer.from(bytes).toString('base64');
        if (reply.data.success) {
          c.bets += units(reply.data.spinDetails.totalBet);
          c.wins += units(reply.data.spinDetails.win.total);
        } else c.refused++;
        const now = Date.now();
        if (now > warmEnd && now <= end) latencies.push(Number(t1 - t0) / 1e6);
      }
    }),
  );
  clearTimeout(warmTimer);
  clearTimeout(endTimer);
  for (const c of clients) c.socket.disconnect();
  return {
    type: 'done',
    latencies,
    sample,
    cpuMs: (cpu.user + cpu.system) / 1000,
    clients: clients.map(({ username, start, bets, wins, refused }) => ({ username, start, bets, wins, refused })),
  };
}

process.on('message', (/** @type {any} */ msg) => {
  const step = msg.type === 'connect' ? connectAll(msg) : run(msg);
  step.then(
    (reply) => process.send?.(reply),
    (err) => {
      process.send?.({ type: 'failed', message: String(err?.message || err) });
    },
  );
});
process.on('disconnect', () => process.exit(0));
