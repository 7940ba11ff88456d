// @ts-check
'use strict';
// A backend process for the load script: startServer with the options given as JSON on the command line;
// prints "READY <url>" once it listens, answers "usage" on its IPC channel and stops on SIGTERM.
const os = require('node:os');

// As src/index.js does: password hashing has a thread of the pool per core.
process.env.UV_THREADPOOL_SIZE ||= String(Math.min(16, Math.max(4, os.availableParallelism())));
const { startServer } = require('../src/server');
const { answerUsage, childPids } = require('./usage');

async function main() {
  const options = JSON.parse(process.argv[2] || '{}');
  const server = await startServer({ ...options, quiet: true });
  // The password process is a child of this process on either layout.
  answerUsage(childPids);
  process.stdout.write(`READY ${server.url}\n`);
  const stop = async () => {
    await server.close();
    process.exit(0);
  };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

main().catch((err) => {
  console.error(err.stack || err);
  process.exit(1);
});
