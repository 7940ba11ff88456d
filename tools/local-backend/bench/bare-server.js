// @ts-check
'use strict';
// The yardstick of the load script: a bare socket.io server on 127.0.0.1 that speaks the same traffic as a slot
// namespace (the same "init" bytes on connect, the same reply bytes to every "spin", a "user-balance" after each)
// and does nothing else. Reads the bytes from the file named on the command line (and the port, 0 for a free one);
// prints "READY <url>" and answers "usage" on its IPC channel.
const fs = require('node:fs');
const http = require('node:http');
const { Server } = require('socket.io');
const { answerUsage } = require('./usage');

const { slug, init, reply, port } = JSON.parse(fs.readFileSync(process.argv[2], 'utf8'));
const initBytes = Buffer.from(init, 'base64');
const replyBytes = Buffer.from(reply, 'base64');

const httpServer = http.createServer();
const io = new Server(httpServer, { serveClient: false, maxHttpBufferSize: 1e6 });
io.of(`/${slug}`).on('connection', (socket) => {
  socket.emit('init', initBytes);
  socket.on('spin', (...args) => {
    const ack = args[args.length - 1];
    if (typeof ack !== 'function') return;
    socket.emit('user-balance', { oldBalance: 1000, newBalance: 1000 });
    ack(replyBytes);
  });
});
answerUsage();
httpServer.listen(port || 0, '127.0.0.1', () => {
  const address = /** @type {import('node:net').AddressInfo} */ (httpServer.address());
  process.stdout.write(`READY http://127.0.0.1:${address.port}\n`);
});
process.on('SIGTERM', () => {
  io.close();
  process.exit(0);
});
