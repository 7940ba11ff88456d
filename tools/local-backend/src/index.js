// @ts-check
'use strict';
// Entry: node src/index.js --port P [--seed S] [--data DIR] [--test-control] [--quiet] [--log-level L] [--end-with-stdin]
//        [--fish-server-command "dotnet path/Casino.App.dll"] [--fish-server IP:PORT ...] [--one-thread]
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');

// Password hashing runs on libuv's thread pool: one thread per core (up to 16) lets many logins hash at once.
// Set before anything uses the pool.
process.env.UV_THREADPOOL_SIZE ||= String(Math.min(16, Math.max(4, os.availableParallelism())));
const { parseArgs } = require('node:util');
const { startServer } = require('./server');
const { LEVELS, isLevel } = require('./logger');

// The options, as the README's table has them; an unknown one, or one without its value, ends the start.
const OPTIONS = /** @type {const} */ ({
  port: { type: 'string' },
  seed: { type: 'string' },
  data: { type: 'string' },
  'test-control': { type: 'boolean', default: false },
  quiet: { type: 'boolean', default: false },
  'log-level': { type: 'string' },
  'end-with-stdin': { type: 'boolean', default: false },
  'fish-server-command': { type: 'string' },
  'fish-server': { type: 'string', multiple: true },
  'one-thread': { type: 'boolean', default: false },
});

/** @param {string[]} argv */
function parseOptions(argv) {
  /**
   * @typedef {{ port?: string, seed?: string, data?: string, 'log-level'?: string, 'fish-server-command'?: string,
   *   'test-control': boolean, quiet: boolean, 'end-with-stdin': boolean, 'fish-server'?: string[],
   *   'one-thread': boolean }} Values
   */
  const { values } = parseArgs({ args: argv, options: OPTIONS, strict: true, allowPositionals: false });
  const v = /** @type {Values} */ (/** @type {unknown} */ (values));
  /** @type {import('./server').ServerOptions & { endWithStdin?: boolean }} */
  const opts = { testControl: v['test-control'], quiet: v.quiet };
  if (v.port !== undefined) opts.port = toInt(v.port, '--port', 0, 65535);
  if (v.seed !== undefined) opts.seed = toInt(v.seed, '--seed', 0, 0xffffffff);
  if (v.data !== undefined) opts.dataDir = path.resolve(v.data);
  if (v['log-level'] !== undefined) {
    const level = v['log-level'];
    if (!isLevel(level)) throw new Error(`--log-level must be one of ${LEVELS.join(', ')}`);
    opts.logLevel = level;
  }
  if (v['end-with-stdin']) opts.endWithStdin = true;
  // A JSON array keeps paths with spaces whole; plain text is split at spaces.
  if (v['fish-server-command'] !== undefined) opts.fishServerCommand = commandOf(v['fish-server-command']);
  if (v['fish-server'] !== undefined) opts.fishServers = v['fish-server'];
  if (v['one-thread']) opts.threads = false;
  return opts;
}

function commandOf(text) {
  if (text.trim().startsWith('[')) {
    const parsed = JSON.parse(text);
    if (!Array.isArray(parsed) || parsed.length === 0 || !parsed.every((x) => typeof x === 'string'))
      throw new Error('--fish-server-command: a JSON array of texts');
    return parsed;
  }
  return text.split(' ').filter((x) => x.length > 0);
}

function toInt(text, name, min, max) {
  const n = Number(text);
  if (!Number.isInteger(n) || n < min || n > max) throw new Error(`${name} must be an integer from ${min} to ${max}`);
  return n;
}

async function main() {
  let opts;
  try {
    opts = parseOptions(process.argv.slice(2));
  } catch (err) {
    console.error(err.message);
    process.exit(2);
  }
  const outcomes =
    opts.seed === undefined
      ? "outcomes from the operating system's cryptographic generator"
      : `seed ${opts.seed}: repeatable outcomes, for tests only`;
  const banner = (url) =>
    console.log(`local-backend listening on ${url} (${outcomes}${opts.testControl ? ', test-control on' : ''})`);
  // Test-control's reset: what a new start on an empty data folder would be, on the same port, without building the
  // content again (its files are the same). One at a time; a backend that cannot start again ends.
  let resetting = Promise.resolve();
  const reset = () => {
    resetting = resetting
      .then(async () => {
        const base = opts.dataDir || path.join(__dirname, '..', '.data');
        fs.mkdirSync(base, { recursive: true });
        const dataDir = fs.mkdtempSync(path.join(base, 'reset-'));
        const {
          port,
          ctx: { catalog },
        } = server;
        await server.close({ drop: true });
        server = await startServer({ ...opts, port, dataDir, catalog, onReset: reset });
        console.log(`local-backend reset: data in ${dataDir}`);
        banner(server.url);
      })
      .catch((err) => {
        console.error(`reset failed: ${err.stack || err}`);
        process.exit(1);
      });
  };
  let server = await startServer({ ...opts, onReset: opts.testControl ? reset : undefined });
  banner(server.url);
  const stop = async () => {
    await server.close();
    process.exit(0);
  };
  process.on('SIGINT', stop);
  process.on('SIGTERM', stop);
  // A parent that may end without stopping it holds the other end of the pipe.
  if (opts.endWithStdin) process.stdin.on('end', stop).resume();
}

if (require.main === module) {
  main().catch((err) => {
    console.error(err.stack || err);
    process.exit(1);
  });
}

module.exports = { parseOptions };
