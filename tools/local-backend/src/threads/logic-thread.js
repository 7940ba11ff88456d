// @ts-check
'use strict';
// The logic thread: the store and every module, behind the socket.io stand-in and a router. The edge thread sends
// what its clients do and gets back what to send them, a batch of messages a turn each way.
const { parentPort, workerData } = require('node:worker_threads');
const { Readable, Writable } = require('node:stream');
const { buildLogic } = require('../logic');
const { createFacade } = require('./facade');
const { batcher, transferables } = require('./batch');

if (!parentPort) throw new Error('logic-thread.js runs as a worker thread');
const port = parentPort;

const post = batcher((batch) => port.postMessage(batch, transferables(batch)));
const facade = createFacade(post);
/** @type {import('../server').ServerOptions} */
const options = {
  ...workerData.options,
  log: (line, level) => post({ t: 'log', line, level }),
  onReset: workerData.resettable ? () => post({ t: 'reset' }) : undefined,
};
const logic = buildLogic(facade.io, options);

/** A request as the edge read it, for the router's handlers: its body is read again from the bytes. */
function requestOf(m) {
  const req = /** @type {any} */ (new Readable({ read() {} }));
  req.method = m.method;
  req.url = m.url;
  req.headers = m.headers;
  req.httpVersion = '1.1';
  req.socket = { remoteAddress: m.remote };
  if (m.body.length > 0) req.push(Buffer.from(m.body.buffer, m.body.byteOffset, m.body.byteLength));
  req.push(null);
  // A request refused while it is read ends its connection (a body past the limit).
  req.destroy = () => post({ t: 'rdrop', rid: m.rid });
  return req;
}

/** A response gathered whole, then handed to the edge. */
function responseOf(rid) {
  /** @type {Buffer[]} */
  const chunks = [];
  /** @type {Record<string, any>} */
  const headers = {};
  const res = /** @type {any} */ (
    new Writable({
      write(chunk, _encoding, done) {
        chunks.push(Buffer.isBuffer(chunk) ? chunk : Buffer.from(chunk));
        done();
      },
      final(done) {
        res.headersSent = true;
        post({ t: 'res', rid, status: res.statusCode, headers, body: Buffer.concat(chunks) });
        done();
      },
    })
  );
  res.statusCode = 200;
  res.headersSent = false;
  res.setHeader = (name, value) => {
    headers[name.toLowerCase()] = value;
    return res;
  };
  res.getHeader = (name) => headers[name.toLowerCase()];
  res.removeHeader = (name) => delete headers[name.toLowerCase()];
  res.writeHead = (status, reason, more) => {
    res.statusCode = status;
    const given = typeof reason === 'object' ? reason : more;
    for (const [k, v] of Object.entries(given ?? {})) headers[k.toLowerCase()] = v;
    res.headersSent = true;
    return res;
  };
  const destroy = res.destroy.bind(res);
  res.destroy = (err) => {
    if (!res.writableFinished) post({ t: 'res', rid, destroy: true });
    return destroy(err);
  };
  return res;
}

let closing = false;
port.on('message', (batch) => {
  for (const m of batch) {
    if (m.t === 'http') logic.serve(requestOf(m), responseOf(m.rid));
    else if (m.t === 'url') logic.ctx.url = m.url;
    else if (m.t === 'close') {
      if (closing) continue;
      closing = true;
      logic.close().then(
        () => post({ t: 'closed' }),
        (err) => post({ t: 'closed', error: String(err?.stack ?? err) }),
      );
    } else facade.receive(m);
  }
});
post({ t: 'ready', catalog: logic.ctx.catalog });
