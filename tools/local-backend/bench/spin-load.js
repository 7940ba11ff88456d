// @ts-check
'use strict';
// Load script (not a test): logs N players in at once and has each spin a slot as fast as its replies come, for a
// fixed time, against this backend and against a bare socket.io server that answers the same traffic; prints both
// side by side and checks every player's stored balance = start - bets + wins. Loopback only, bounded in clients
// and time; every process it starts is stopped before it ends.
//
//   node bench/spin-load.js [--clients 1,10,100] [--seconds 5] [--slug pandrevi] [--bet 1]
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const crypto = require('node:crypto');
const { spawn } = require('node:child_process');
const { io: ioClient } = require('socket.io-client');
const { decode } = require('@msgpack/msgpack');

const ROOT = path.join(__dirname, '..');
const MAX_CLIENTS = 500;
const MAX_SECONDS = 60;
const WARM_UP_MS = 1000;
const PASSWORD = 'bench-secret';

function parseArgs(argv) {
  const opts = { clients: [1, 10, 100], seconds: 5, slug: 'pandrevi', bet: 1 };
  for (let i = 0; i < argv.length; i++) {
    const a = argv[i];
    const v = argv[++i];
    if (v === undefined) throw new Error(`${a} needs a value`);
    if (a === '--clients') opts.clients = v.split(',').map(Number);
    else if (a === '--seconds') opts.seconds = Number(v);
    else if (a === '--slug') opts.slug = v;
    else if (a === '--bet') opts.bet = Number(v);
    else throw new Error(`Unknown option ${a}`);
  }
  if (!opts.clients.every((n) => Number.isInteger(n) && n >= 1 && n <= MAX_CLIENTS)) throw new Error(`--clients: whole numbers from 1 to ${MAX_CLIENTS}`);
  if (!(opts.seconds > 0 && opts.seconds <= MAX_SECONDS)) throw new Error(`--seconds: more than 0, at most ${MAX_SECONDS}`);
  return opts;
}

const units = (v) => Math.round(v * 10000);

/** A copy of the backend's data files whose players file also holds `count` bench players (one shared hash). */
function benchConfig(count) {
  const dir = fs.mkdtempSync(path.join(os.tmpdir(), 'spin-load-config-'));
  fs.cpSync(path.join(ROOT, 'data'), dir, { recursive: true });
  const file = path.join(dir, 'players.json');
  const seeded = JSON.parse(fs.readFileSync(file, 'utf8'));
  const salt = crypto.randomBytes(16);
  const hash = `scrypt$${salt.toString('hex')}$${crypto.scryptSync(PASSWORD, salt, 32).toString('hex')}`;
  for (let i = 1; i <= count; i++) {
    seeded.players.push({ userId: String(50000 + i), username: `bench${i}`, storeId: 'store-1', balance: 1000000, passwordHash: hash });
  }
  fs.writeFileSync(file, JSON.stringify(seeded));
  return dir;
}

/** Starts a child process that prints "READY <url>"; resolves with the url and the process. */
function startChild(script, arg) {
  // SPIN_LOAD_NODE_ARGS (say "--cpu-prof") goes to the backend's node, for profiling it under this load.
  const nodeArgs = script === 'backend-child.js' && process.env.SPIN_LOAD_NODE_ARGS ? process.env.SPIN_LOAD_NODE_ARGS.split(' ') : [];
  const child = spawn(process.execPath, [...nodeArgs, path.join(__dirname, script), arg], { stdio: ['ignore', 'pipe', 'inherit'] });
  return new Promise((resolve, reject) => {
    let out = '';
    const timer = setTimeout(() => { child.kill(); reject(new Error(`${script} did not start in 60 s`)); }, 60000);
    child.stdout.on('data', (chunk) => {
      out += chunk;
      const m = /READY (\S+)/.exec(out);
      if (m) { clearTimeout(timer); resolve({ url: m[1], child }); }
    });
    child.once('exit', (code) => { clearTimeout(timer); reject(new Error(`${script} exited with ${code}`)); });
  });
}

function stopChild(child) {
  return new Promise((resolve) => {
    if (child.exitCode !== null) return resolve(undefined);
    child.removeAllListeners('exit');
    child.once('exit', () => resolve(undefined));
    child.kill('SIGTERM');
    setTimeout(() => child.kill('SIGKILL'), 5000).unref();
  });
}

async function loginAll(url, count) {
  const started = process.hrtime.bigint();
  const results = await Promise.all(Array.from({ length: count }, async (_, i) => {
    const res = await fetch(`${url}/api/v2/login`, {
      method: 'POST',
      headers: { 'Content-Type': 'application/x-www-form-urlencoded' },
      body: new URLSearchParams({ username: `bench${i + 1}`, password: PASSWORD }).toString(),
    });
    const body = /** @type {any} */ (await res.json());
    if (res.status !== 200) throw new Error(`login bench${i + 1}: ${res.status} ${body.message}`);
    return body.result;
  }));
  return { results, ms: Number(process.hrtime.bigint() - started) / 1e6 };
}

/** Opens a slot namespace; resolves with the socket and the raw "init" bytes. */
function connect(url, slug, auth) {
  const socket = ioClient(`${url}/${slug}`, { auth, transports: ['websocket'], reconnection: false, forceNew: true });
  return new Promise((resolve, reject) => {
    socket.once('init', (bytes) => resolve({ socket, init: Buffer.from(bytes) }));
    socket.once('connect_error', reject);
  });
}

/** Every client spins in a loop until the time is up; latencies are kept after the warm-up. */
async function run(clients, opts) {
  const latencies = [];
  const warmEnd = Date.now() + WARM_UP_MS;
  const end = warmEnd + opts.seconds * 1000;
  let measured = 0;
  const first = { reply: /** @type {Buffer | null} */ (null) };
  await Promise.all(clients.map(async (c, k) => {
    let i = 0;
    while (Date.now() < end) {
      const t0 = process.hrtime.bigint();
      const bytes = await new Promise((resolve) => c.socket.emit('spin', { betAmount: opts.bet, requestId: `load-${k}-${i++}` }, resolve));
      const t1 = process.hrtime.bigint();
      const reply = /** @type {any} */ (decode(bytes));
      if (!first.reply) first.reply = Buffer.from(bytes);
      if (reply.data.success) {
        c.bets += units(reply.data.spinDetails.totalBet);
        c.wins += units(reply.data.spinDetails.win.total);
      } else c.refused++;
      const now = Date.now();
      if (now > warmEnd && now <= end) {
        latencies.push(Number(t1 - t0) / 1e6);
        measured++;
      }
    }
  }));
  latencies.sort((a, b) => a - b);
  const pct = (p) => (latencies.length ? latencies[Math.min(latencies.length - 1, Math.floor(latencies.length * p))] : NaN);
  return { rate: measured / opts.seconds, p50: pct(0.5), p99: pct(0.99), sample: first.reply };
}

async function measureBackend(n, opts, configDir) {
  const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'spin-load-data-'));
  const { url, child } = await startChild('backend-child.js', JSON.stringify({ seed: 1, dataDir, configDir, testControl: true }));
  try {
    const login = await loginAll(url, n);
    const clients = await Promise.all(login.results.map(async (r, i) => {
      const { socket, init } = await connect(url, opts.slug, { token: r.accessToken });
      const start = units(/** @type {any} */ (decode(init)).userBalance);
      return { socket, init, username: `bench${i + 1}`, start, bets: 0, wins: 0, refused: 0 };
    }));
    const result = await run(clients, opts);
    let wrong = 0;
    for (const c of clients) {
      c.socket.disconnect();
      const res = await fetch(`${url}/test-control/players/${c.username}`);
      const stored = units(/** @type {any} */ (await res.json()).result.balance);
      if (stored !== c.start - c.bets + c.wins) {
        wrong++;
        console.error(`${c.username}: stored ${stored / 1e4}, expected ${(c.start - c.bets + c.wins) / 1e4}`);
      }
    }
    const refused = clients.reduce((s, c) => s + c.refused, 0);
    return { ...result, loginMs: login.ms, wrong, refused, init: clients[0].init };
  } finally {
    await stopChild(child);
    fs.rmSync(dataDir, { recursive: true, force: true });
  }
}

async function measureBare(n, opts, bytesFile) {
  const { url, child } = await startChild('bare-server.js', bytesFile);
  try {
    const clients = await Promise.all(Array.from({ length: n }, async () => ({ ...(await connect(url, opts.slug, {})), bets: 0, wins: 0, refused: 0 })));
    const result = await run(clients, opts);
    for (const c of clients) c.socket.disconnect();
    return result;
  } finally {
    await stopChild(child);
  }
}

async function main() {
  const opts = parseArgs(process.argv.slice(2));
  const guard = setTimeout(() => { console.error('spin-load: over its time limit'); process.exit(3); }, opts.clients.length * (opts.seconds + 120) * 2000);
  guard.unref();
  const configDir = benchConfig(Math.max(...opts.clients));
  const bytesFile = path.join(configDir, 'bare-bytes.json');
  const rows = [];
  let failed = false;
  try {
    for (const n of opts.clients) {
      const backend = await measureBackend(n, opts, configDir);
      if (!backend.sample) throw new Error('no spin was answered');
      fs.writeFileSync(bytesFile, JSON.stringify({ slug: opts.slug, init: backend.init.toString('base64'), reply: backend.sample.toString('base64') }));
      const bare = await measureBare(n, opts, bytesFile);
      if (backend.wrong > 0 || backend.refused > 0) failed = true;
      rows.push({ n, backend, bare });
      const f = (v) => (Number.isFinite(v) ? v.toFixed(1) : '-');
      console.log(`${String(n).padStart(4)} clients: backend ${f(backend.rate).padStart(7)} spins/s p50 ${f(backend.p50)} ms p99 ${f(backend.p99)} ms | `
        + `bare socket.io ${f(bare.rate).padStart(7)} spins/s p50 ${f(bare.p50)} ms p99 ${f(bare.p99)} ms | ratio ${(backend.rate / bare.rate).toFixed(2)} | `
        + `${n} logins ${f(backend.loginMs)} ms | balances wrong ${backend.wrong} of ${n}, spins refused ${backend.refused}`);
    }
  } finally {
    fs.rmSync(configDir, { recursive: true, force: true });
  }
  if (failed) {
    console.error('spin-load: a balance did not match its spins, or spins were refused');
    process.exit(1);
  }
}

main().catch((err) => {
  console.error(err.stack || err);
  process.exit(1);
});
