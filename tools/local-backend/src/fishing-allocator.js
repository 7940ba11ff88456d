// @ts-check
'use strict';
const { spawn } = require('node:child_process');
const dgram = require('node:dgram');

// Stands in for a game-server hosting service: every allocation starts one dedicated fish server process on a
// free loopback UDP port and forgets it when the process ends. Anything with the same calls can take its
// place: allocate({map, onEnded}) -> Promise<{ip, port}>, release(address) (stop that one), and close().
//
// The process is the app itself in server mode: `<command...> --server --FishServer:Port=P
// --FishServer:Address=127.0.0.1 --ApiUrls:*=<backend>`, with the server account in the environment
// (CASINO_FISHSERVER_USERNAME, CASINO_FISHSERVER_PASSWORD), never on its command line. It is healthy while it
// runs and has registered with "/fishing-servers"; it quits by itself when its last player leaves.
function createLocalAllocator({ command, backendUrl, username, password, log, maxServers = 8 }) {
  /** @type {Set<import('node:child_process').ChildProcess>} */
  const running = new Set();
  /** @type {Map<string, import('node:child_process').ChildProcess>} */
  const byAddress = new Map();
  const stop = (child) => {
    child.kill('SIGTERM');
    // A process that does not take the hint is ended.
    setTimeout(() => { if (child.exitCode === null && child.signalCode === null) child.kill('SIGKILL'); }, 5000).unref();
  };
  return {
    async allocate({ onEnded }) {
      if (running.size >= maxServers) throw new Error(`${maxServers} servers already run`);
      const port = await freeUdpPort();
      const urls = ['api', 'webSocket', 'balanceSocket', 'gameSocket', 'orchestator', 'slotApi', 'gameRecordDomain']
        .map((k) => `--ApiUrls:${k}=${backendUrl()}`);
      const [file, ...pre] = command;
      const child = spawn(file, [...pre, '--server', `--FishServer:Port=${port}`, '--FishServer:Address=127.0.0.1', ...urls], {
        env: { ...process.env, CASINO_FISHSERVER_USERNAME: username, CASINO_FISHSERVER_PASSWORD: password },
        stdio: ['ignore', 'pipe', 'pipe'],
      });
      running.add(child);
      const address = `127.0.0.1:${port}`;
      byAddress.set(address, child);
      const prefix = `[fish server ${port}] `;
      const relay = (chunk) => { for (const line of String(chunk).split('\n')) if (line.trim()) log(prefix + line); };
      child.stdout?.on('data', relay);
      child.stderr?.on('data', relay);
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
      return { ip: '127.0.0.1', port: String(port) };
    },
    release(address) {
      const child = byAddress.get(address);
      if (child) stop(child);
    },
    close() { for (const c of running) c.kill(); running.clear(); byAddress.clear(); },
  };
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

module.exports = { createLocalAllocator };
