// @ts-check
'use strict';
const crypto = require('node:crypto');
const fs = require('node:fs');
const { spawn } = require('node:child_process');
const dgram = require('node:dgram');

const WATCH_EVERY_MS = 1000;

// Stands in for a game-server hosting service: every allocation starts one dedicated fish server process on a
// free loopback UDP port and forgets it when the process ends. Anything with the same calls can take its
// place: allocate({map, onEnded}) -> Promise<{ip, port, key, pid, processStart}>, adopt({address, pid,
// processStart, onEnded}) (watch one a backend before a restart started; false when it is gone), release(address)
// (stop that one), and close().
//
// The process is the app itself in server mode: `<command...> --server --FishServer:Port=P
// --FishServer:Address=127.0.0.1 --ApiUrls:*=<backend>`, with the server account and a key of its own, which claims
// its allocation, in the environment (CASINO_FISHSERVER_USERNAME, CASINO_FISHSERVER_PASSWORD,
// CASINO_FISHSERVER_ALLOCATIONKEY), never on its command line. It is healthy while it runs and has registered with
// "/fishing-servers"; it quits by itself when its last player leaves.
function createLocalAllocator({ command, backendUrl, username, password, log, maxServers = 8 }) {
  /** @type {Set<import('node:child_process').ChildProcess>} */
  const running = new Set();
  /** @type {Map<string, import('node:child_process').ChildProcess>} */
  const byAddress = new Map();
  /** Processes a backend before a restart started, watched by their process id. @type {Map<string, { pid: number, processStart: string | null, timer: NodeJS.Timeout }>} */
  const adopted = new Map();
  const stop = (child) => {
    child.kill('SIGTERM');
    // A process that does not take the hint is ended.
    setTimeout(() => {
      if (child.exitCode === null && child.signalCode === null) child.kill('SIGKILL');
    }, 5000).unref();
  };
  return {
    async allocate({ onEnded }) {
      if (running.size + adopted.size >= maxServers) throw new Error(`${maxServers} servers already run`);
      const port = await freeUdpPort();
      const urls = [
        'api',
        'webSocket',
        'balanceSocket',
        'gameSocket',
        'orchestator',
        'slotApi',
        'gameRecordDomain',
      ].map((k) => `--ApiUrls:${k}=${backendUrl()}`);
      const [file, ...pre] = command;
      const key = crypto.randomBytes(32).toString('hex');
      const child = spawn(
        file,
        [...pre, '--server', `--FishServer:Port=${port}`, '--FishServer:Address=127.0.0.1', ...urls],
        {
          env: {
            ...process.env,
            CASINO_FISHSERVER_USERNAME: username,
            CASINO_FISHSERVER_PASSWORD: password,
            CASINO_FISHSERVER_ALLOCATIONKEY: key,
          },
          stdio: ['ignore', 'pipe', 'pipe'],
        },
      );
      running.add(child);
      const address = `127.0.0.1:${port}`;
      byAddress.set(address, child);
      const prefix = `[fish server ${port}] `;
      const relay = relayOf(prefix, log);
      child.stdout?.on('data', relay.stream());
      child.stderr?.on('data', relay.stream());
      child.once('close', () => relay.end());
      await new Promise((resolve, reject) => {
        child.once('spawn', resolve);
        child.once('error', (err) => {
          running.delete(child);
          byAddress.delete(address);
          reject(err);
        });
      });
      child.once('exit', (code) => {
        running.delete(child);
        byAddress.delete(address);
        log(`${prefix}ended with code ${code}`);
        onEnded(address);
      });
      const pid = child.pid ?? null;
      return { ip: '127.0.0.1', port: String(port), key, pid, processStart: pid === null ? null : processStartOf(pid) };
    },
    adopt({ address, pid, processStart, onEnded }) {
      if (!isRunning(pid, processStart)) return false;
      const timer = setInterval(() => {
        if (isRunning(pid, processStart)) return;
        clearInterval(timer);
        adopted.delete(address);
        log(`[fish server ${address}] ended`);
        onEnded(address);
      }, WATCH_EVERY_MS);
      timer.unref();
      adopted.set(address, { pid, processStart, timer });
      return true;
    },
    release(address) {
      const child = byAddress.get(address);
      if (child) stop(child);
      const watched = adopted.get(address);
      if (watched) stopPid(watched.pid, watched.processStart);
    },
    close() {
      for (const c of running) c.kill();
      for (const w of adopted.values()) {
        clearInterval(w.timer);
        stopPid(w.pid, w.processStart);
      }
      running.clear();
      byAddress.clear();
      adopted.clear();
    },
  };
}

// A server's output in the backend's log, at most `perPeriod` lines of `maxLength` characters every `periodMs`; what a
// period holds past that is told as a count, so a server that logs without end cannot fill the backend's log. Each of
// its streams keeps a line that a chunk cut until the rest of it comes.
function relayOf(prefix, log, { perPeriod = 200, periodMs = 10_000, maxLength = 1000 } = {}) {
  let since = Date.now();
  let shown = 0;
  let hidden = 0;
  const tell = () => {
    if (hidden > 0) log(`${prefix}${hidden} more lines in ${Math.round((Date.now() - since) / 1000)} s not shown`);
    hidden = 0;
  };
  const line = (text) => {
    if (!text.trim()) return;
    if (Date.now() - since >= periodMs) {
      tell();
      since = Date.now();
      shown = 0;
    }
    if (shown < perPeriod) {
      shown++;
      log(prefix + (text.length > maxLength ? `${text.slice(0, maxLength)}...` : text));
    } else hidden++;
  };
  const streams = [];
  return {
    stream() {
      let rest = '';
      const take = (chunk) => {
        const parts = (rest + String(chunk)).split('\n');
        rest = parts.pop() ?? '';
        // A line that never ends is cut rather than held.
        if (rest.length > 64 * maxLength) {
          parts.push(rest);
          rest = '';
        }
        for (const p of parts) line(p);
      };
      streams.push(() => {
        line(rest);
        rest = '';
      });
      return take;
    },
    end() {
      for (const flush of streams) flush();
      tell();
    },
  };
}

// When a process started: its pid alone may name another process once it has ended (Linux's start time in clock
// ticks; null where there is none to read).
function processStartOf(pid) {
  try {
    const stat = fs.readFileSync(`/proc/${pid}/stat`, 'utf8');
    return stat.slice(stat.lastIndexOf(')') + 2).split(' ')[19] ?? null;
  } catch {
    return null;
  }
}

function isRunning(pid, processStart) {
  try {
    process.kill(pid, 0);
  } catch {
    return false;
  }
  return processStart === null || processStartOf(pid) === processStart;
}

function stopPid(pid, processStart) {
  try {
    process.kill(pid, 'SIGTERM');
  } catch {
    return;
  }
  setTimeout(() => {
    if (!isRunning(pid, processStart)) return;
    try {
      process.kill(pid, 'SIGKILL');
    } catch {
      /* ended meanwhile */
    }
  }, 5000).unref();
}

function freeUdpPort() {
  return new Promise((resolve, reject) => {
    const s = dgram.createSocket('udp4');
    s.once('error', reject);
    s.bind(0, '127.0.0.1', () => {
      const { port } = s.address();
      s.close(() => resolve(port));
    });
  });
}

module.exports = { createLocalAllocator, relayOf };
