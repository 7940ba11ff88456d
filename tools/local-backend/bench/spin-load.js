// @ts-check
'use strict';
// Load script (not a test): logs N players in at once and has each spin a slot as fast as its replies come, for a
// fixed time, against this backend and against a bare socket.io server that answers the same traffic; prints both
// side by side with the servers' CPU time and memory, and checks every player's stored balance = start - bets +
// wins. The clients are spread over several driver processes, so no one client process holds the servers back.
// Loopback only, bounded in clients and time; every process it starts is stopped before it ends.
//
//   node bench/spin-load.js [--clients 100,1000] [--seconds 5] [--slug pandrevi] [--bet 1] [--drivers 4] [--port 0]
//                           [--threads 2]
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const crypto = require('node:crypto');
const { fork } = require('node:child_process');

const ROOT = path.join(__dirname, '..');
const MAX_CLIENTS = 2000;
const MAX_SECONDS = 60;
const MAX_DRIVERS = 16;
const WARM_UP_MS = 1000;
const PASSWORD = 'bench-secret';

function parseArgs(argv) {
  const opts = { clients: [100, 1000], seconds: 5, slug: 'pandrevi', bet: 1, drivers: 4, port: 0, threads: 2 };
  for (let i = 0; i < argv.length; i++) {
    const a = argv[i];
    const v = argv[++i];
    if (v === undefined) throw new Error(`${a} needs a value`);
    if (a === '--clients') opts.clients = v.split(',').map(Number);
    else if (a === '--seconds') opts.seconds = Number(v);
    else if (a === '--slug') opts.slug = v;
    else if (a === '--bet') opts.bet = Number(v);
    else if (a === '--drivers') opts.drivers = Number(v);
    else if (a === '--port') opts.port = Number(v);
    else if (a === '--threads') opts.threads = Number(v);
    else throw new Error(`Unknown option ${a}`);
  }
  if (!opts.clients.every((n) => Number.isInteger(n) && n >= 1 && n <= MAX_CLIENTS))
    throw new Error(`--clients: whole numbers from 1 to ${MAX_CLIENTS}`);
  if (!(opts.seconds > 0 && opts.seconds <= MAX_SECONDS))
    throw new Error(`--seconds: more than 0, at most ${MAX_SECONDS}`);
  if (!(Number.isInteger(opts.drivers) && opts.drivers >= 1 && opts.drivers <= MAX_DRIVERS))
    throw new Error(`--drivers: a whole number from 1 to ${MAX_DRIVERS}`);
  if (opts.threads !== 1 && opts.threads !== 2)
    throw new Error('--threads: 1 (one thread) or 2 (the edge and the logic)');
  if (!(Number.isInteger(opts.port) && opts.port >= 0 && opts.port <= 65534))
    throw new Error("--port: 0 (free ones) or the backend's port; the bare server takes the next");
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
    seeded.players.push({
      userId: String(50000 + i),
      username: `bench${i}`,
      storeId: 'store-1',
      balance: 1000000,
      passwordHash: hash,
    });
  }
  fs.writeFileSync(file, JSON.stringify(seeded));
  return dir;
}

/** Forks a server that prints "READY <url>"; resolves with the url and the process. */
function startChild(script, arg) {
  // SPIN_LOAD_NODE_ARGS (say "--cpu-prof") goes to both servers' node, for profiling them under this load.
  const execArgv = process.env.SPIN_LOAD_NODE_ARGS ? process.env.SPIN_LOAD_NODE_ARGS.split(' ') : [];
  const child = fork(path.join(__dirname, script), [arg], { execArgv, stdio: ['ignore', 'pipe', 'inherit', 'ipc'] });
  return new Promise((resolve, reject) => {
    let out = '';
    const timer = setTimeout(() => {
      child.kill();
      reject(new Error(`${script} did not start in 60 s`));
    }, 60000);
    child.stdout?.on('data', (chunk) => {
      out += chunk;
      const m = /READY (\S+)/.exec(out);
      if (m) {
        clearTimeout(timer);
        resolve({ url: m[1], child });
      }
    });
    child.once('exit', (code) => {
      clearTimeout(timer);
      reject(new Error(`${script} exited with ${code}`));
    });
  });
}

function stopChild(child) {
  return new Promise((resolve) => {
    if (child.exitCode !== null || child.signalCode !== null) return resolve(undefined);
    child.removeAllListeners('exit');
    child.once('exit', () => resolve(undefined));
    child.kill('SIGTERM');
    setTimeout(() => child.kill('SIGKILL'), 5000).unref();
  });
}

/** The next message of that type from a child (a "failed" one rejects). */
function nextMessage(child, type) {
  return new Promise((resolve, reject) => {
    const onMessage = (msg) => {
      if (msg.type !== type && msg.type !== 'failed') return;
      child.off('message', onMessage);
      child.off('exit', onExit);
      if (msg.type === 'failed') reject(new Error(`driver: ${msg.message}`));
      else resolve(msg);
    };
    const onExit = (code) => reject(new Error(`a child exited with ${code} before "${type}"`));
    child.on('message', onMessage);
    child.once('exit', onExit);
  });
}

/** The server's CPU time and resident memory, by its own account. */
function usageOf(child) {
  const reply = nextMessage(child, 'usage');
  child.send('usage');
  return reply;
}

async function loginAll(url, count) {
  const started = process.hrtime.bigint();
  const results = await Promise.all(
    Array.from({ length: count }, async (_, i) => {
      const res = await fetch(`${url}/api/v2/login`, {
        method: 'POST',
        headers: { 'Content-Type': 'application/x-www-form-urlencoded' },
        body: new URLSearchParams({ username: `bench${i + 1}`, password: PASSWORD }).toString(),
      });
      const body = /** @type {any} */ (await res.json());
      if (res.status !== 200) throw new Error(`login bench${i + 1}: ${res.status} ${body.message}`);
      return { username: `bench${i + 1}`, token: body.result.accessToken };
    }),
  );
  return { players: results, ms: Number(process.hrtime.bigint() - started) / 1e6 };
}

/**
 * Spreads the players over the drivers, connects them all, then has them spin from one moment for the warm-up and
 * the measured time, sampling the server's usage at both ends of the measured window.
 * @param {import('node:child_process').ChildProcess} server @param {string} url
 * @param {{ username: string, token?: string }[]} players
 */
async function run(server, url, players, opts) {
  const count = Math.min(opts.drivers, players.length);
  const drivers = Array.from({ length: count }, () =>
    fork(path.join(__dirname, 'spin-driver.js'), [], { stdio: ['ignore', 'inherit', 'inherit', 'ipc'] }),
  );
  try {
    const connected = await Promise.all(
      drivers.map((d, k) => {
        const reply = nextMessage(d, 'connected');
        d.send({ type: 'connect', url, slug: opts.slug, players: players.filter((_, i) => i % count === k) });
        return reply;
      }),
    );
    const startAt = Date.now() + 200;
    const warmEnd = startAt + WARM_UP_MS;
    const end = warmEnd + opts.seconds * 1000;
    const done = Promise.all(
      drivers.map((d) => {
        const reply = nextMessage(d, 'done');
        d.send({ type: 'run', startAt, warmEnd, end, bet: opts.bet });
        return reply;
      }),
    );
    const at = (t) => new Promise((resolve) => setTimeout(resolve, Math.max(0, t - Date.now())));
    const first = await at(warmEnd).then(() => usageOf(server));
    const last = await at(end).then(() => usageOf(server));
    const results = await done;
    const latencies = results.flatMap((r) => r.latencies).sort((a, b) => a - b);
    const pct = (p) =>
      latencies.length ? latencies[Math.min(latencies.length - 1, Math.floor(latencies.length * p))] : NaN;
    const serverCpuMs = last.cpuMs - first.cpuMs;
    // The main thread (its id is the process's) and the busiest other one: on two threads, the edge and the logic.
    const spent = Object.keys(last.threads)
      .filter((tid) => tid in first.threads)
      .map((tid) => ({ tid, ms: last.threads[tid] - first.threads[tid] }));
    const main = spent.find((t) => Number(t.tid) === server.pid);
    const other = spent.filter((t) => t !== main).sort((a, b) => b.ms - a.ms)[0];
    return {
      rate: latencies.length / opts.seconds,
      perCpuSecond: latencies.length / (serverCpuMs / 1000),
      p50: pct(0.5),
      p99: pct(0.99),
      cpu: serverCpuMs / (last.at - first.at),
      mainUs: main ? (main.ms * 1000) / latencies.length : NaN,
      otherUs: other ? (other.ms * 1000) / latencies.length : NaN,
      mainBusy: main ? main.ms / (last.at - first.at) : NaN,
      otherBusy: other ? other.ms / (last.at - first.at) : NaN,
      rssMb: last.rss / (1024 * 1024),
      driverCpu: Math.max(...results.map((r) => r.cpuMs)) / (opts.seconds * 1000),
      clients: results.flatMap((r) => r.clients),
      sample: results.map((r) => r.sample).find((s) => s) || '',
      init: connected[0].init,
    };
  } finally {
    for (const d of drivers) if (d.connected) d.disconnect();
  }
}

async function measureBackend(n, opts, configDir) {
  const dataDir = fs.mkdtempSync(path.join(os.tmpdir(), 'spin-load-data-'));
  const { url, child } = await startChild(
    'backend-child.js',
    JSON.stringify({ seed: 1, dataDir, configDir, testControl: true, port: opts.port, threads: opts.threads === 2 }),
  );
  try {
    const login = await loginAll(url, n);
    const result = await run(child, url, login.players, opts);
    let wrong = 0;
    for (const c of result.clients) {
      const res = await fetch(`${url}/test-control/players/${c.username}`);
      const stored = units(/** @type {any} */ (await res.json()).result.balance);
      if (stored !== c.start - c.bets + c.wins) {
        wrong++;
        console.error(`${c.username}: stored ${stored / 1e4}, expected ${(c.start - c.bets + c.wins) / 1e4}`);
      }
    }
    const refused = result.clients.reduce((s, c) => s + c.refused, 0);
    return { ...result, loginMs: login.ms, wrong, refused, checked: result.clients.length };
  } finally {
    await stopChild(child);
    fs.rmSync(dataDir, { recursive: true, force: true });
  }
}

async function measureBare(n, opts, bytesFile) {
  const { url, child } = await startChild('bare-server.js', bytesFile);
  try {
    return await run(
      child,
      url,
      Array.from({ length: n }, (_, i) => ({ username: `bare${i + 1}` })),
      opts,
    );
  } finally {
    await stopChild(child);
  }
}

function report(n, backend, bare, drivers) {
  const f = (v, digits = 1) => (Number.isFinite(v) ? v.toFixed(digits) : '-');
  const cols = (label, cells) => `  ${label.padEnd(15)}${cells.map((c) => c.padStart(11)).join('')}`;
  const row = (label, r) =>
    cols(label, [f(r.rate), f(r.perCpuSecond), f(r.p50), f(r.p99), f(r.cpu * 100, 0), f(r.rssMb)]);
  const ratio = (k) => f(backend[k] / bare[k], 2);
  console.log(
    `${n} clients (${Math.min(drivers, n)} driver processes, the busiest at ${f(Math.max(backend.driverCpu, bare.driverCpu) * 100, 0)} % CPU)`,
  );
  console.log(cols('', ['spins/s', 'per CPU-s', 'p50 ms', 'p99 ms', 'CPU %', 'RSS MB']));
  console.log(row('backend', backend));
  console.log(row('bare socket.io', bare));
  console.log(cols('ratio', ['rate', 'perCpuSecond', 'p50', 'p99', 'cpu', 'rssMb'].map(ratio)));
  const threads = (label, r) =>
    `${label}: main thread ${f(r.mainUs, 0)} µs a spin (${f(r.mainBusy * 100, 0)} % busy), busiest other ${f(r.otherUs, 0)} µs (${f(r.otherBusy * 100, 0)} %)`;
  console.log(`  ${threads('backend', backend)}; ${threads('bare', bare)}`);
  console.log(
    `  ${n} logins in ${f(backend.loginMs, 0)} ms; balances wrong ${backend.wrong} of ${backend.checked}, spins refused ${backend.refused}`,
  );
}

async function main() {
  const opts = parseArgs(process.argv.slice(2));
  const guard = setTimeout(
    () => {
      console.error('spin-load: over its time limit');
      process.exit(3);
    },
    opts.clients.length * (opts.seconds + 180) * 2000,
  );
  guard.unref();
  const configDir = benchConfig(Math.max(...opts.clients));
  const bytesFile = path.join(configDir, 'bare-bytes.json');
  let failed = false;
  try {
    for (const n of opts.clients) {
      const backend = await measureBackend(n, opts, configDir);
      if (!backend.sample) throw new Error('no spin was answered');
      fs.writeFileSync(
        bytesFile,
        JSON.stringify({
          slug: opts.slug,
          init: backend.init,
          reply: backend.sample,
          port: opts.port && opts.port + 1,
        }),
      );
      const bare = await measureBare(n, opts, bytesFile);
      if (backend.wrong > 0 || backend.refused > 0 || backend.checked !== n) failed = true;
      report(n, backend, bare, opts.drivers);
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
