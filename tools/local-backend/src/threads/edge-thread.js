// @ts-check
'use strict';
// The edge of the two-thread backend: the HTTP server and socket.io (connections, parsing, framing, writes) on this
// thread, and nothing that touches the store. Every handshake, event and HTTP request goes to the logic thread
// (src/threads/logic-thread.js); what comes back is written out. Both ways a turn's messages go as one batch.
const path = require('node:path');
const { Worker } = require('node:worker_threads');
const { createEdge, listen, closeEdge } = require('../server');
const { consoleSink } = require('../logger');
const { batcher, transferables } = require('./batch');

// As the one-thread server reads a body: past this the request is refused, so more is not worth reading.
const MAX_BODY_BYTES = 1024 * 1024;
const YOUNG_GENERATION_MB = 4;

/** The options the logic thread takes: no functions cross. @param {import('../server').ServerOptions} options */
function plainOptions(options) {
  if (options.fishAllocator)
    throw new Error('threads: a fish allocator of the caller cannot cross to the logic thread');
  const { log, onReset, fishAllocator, threads, ...plain } = options;
  return plain;
}

/** @param {import('socket.io').Socket} socket */
function handshakeOf(socket) {
  const hs = socket.handshake;
  return {
    auth: hs.auth,
    address: hs.address,
    headers: hs.headers,
    query: { ...hs.query },
    time: hs.time,
    issued: hs.issued,
    url: hs.url,
    secure: hs.secure,
    xdomain: hs.xdomain,
  };
}

/** @param {import('../server').ServerOptions} options */
async function startThreaded(options) {
  const sink = options.log ?? consoleSink;
  const edge = createEdge();
  const { io, httpServer } = edge;
  const worker = new Worker(path.join(__dirname, 'logic-thread.js'), {
    workerData: { options: plainOptions(options), resettable: Boolean(options.onReset) },
    // Its young generation would grow to some 34 MB under load; 4 keeps the two threads' memory near what one thread's
    // was (measured: some 30 MB less under load than at the default, no loss of spins a second).
    resourceLimits: { maxYoungGenerationSizeMb: YOUNG_GENERATION_MB },
  });
  const post = batcher((batch) => worker.postMessage(batch, transferables(batch)));

  /** Sockets past the handshake, with their acknowledgements waiting for the logic's answer. */
  /** @type {Map<string, { socket: import('socket.io').Socket, acks: Map<number, Function> }>} */
  const live = new Map();
  /** Handshakes waiting for the logic's middleware. @type {Map<string, { socket: any, next: Function }>} */
  const admitting = new Map();
  /** @type {Map<number, { req: import('node:http').IncomingMessage, res: import('node:http').ServerResponse }>} */
  const requests = new Map();
  let nextRequest = 1;
  /** @type {import('node:http').ServerResponse | null} */
  let lastResponse = null;

  /** @param {string} name */
  function serveNamespace(name) {
    const nsp = io.of(name);
    nsp.use((socket, next) => {
      admitting.set(socket.id, { socket, next });
      post({ t: 'conn', sid: socket.id, ns: name, hs: handshakeOf(socket) });
    });
    nsp.on('connection', (socket) => {
      const sid = socket.id;
      /** @type {Map<number, Function>} */
      const acks = new Map();
      let nextAck = 0;
      live.set(sid, { socket, acks });
      post({ t: 'open', sid });
      socket.onAny((event, ...args) => {
        let ack = -1;
        if (typeof args[args.length - 1] === 'function') {
          ack = nextAck++;
          acks.set(ack, args.pop());
        }
        post({ t: 'ev', sid, ev: event, args, ack });
      });
      socket.on('disconnect', (reason) => {
        live.delete(sid);
        post({ t: 'disc', sid, reason });
      });
    });
  }

  let ready;
  let isReady = false;
  /** @type {(err: Error) => void} */
  let failed = () => {};
  const started = new Promise((resolve, reject) => {
    ready = (catalog) => {
      isReady = true;
      resolve(catalog);
    };
    failed = reject;
  });
  let closed;
  const ended = new Promise((resolve) => {
    closed = resolve;
  });

  // The packets a batch of the logic's has for one connection go out as one write at the batch's end, not one write
  // a frame (a spin's balance push and its reply are three frames): the system calls were most of this thread's
  // time. A connection whose last write is still out is left alone; it sends what waits once that one is done.
  /** @type {Set<any>} */
  const held = new Set();
  /** @param {import('socket.io').Socket} socket */
  function hold(socket) {
    const conn = /** @type {any} */ (socket.conn);
    const transport = conn.transport;
    if (held.has(conn) || transport.name !== 'websocket' || !transport.writable) return;
    transport.writable = false;
    held.add(conn);
  }
  function release() {
    for (const conn of held) {
      const transport = conn.transport;
      transport.writable = true;
      const raw = transport.socket?._socket;
      raw?.cork();
      conn.flush();
      raw?.uncork();
    }
    held.clear();
  }

  /** One message of the logic's. */
  function receive(m) {
    switch (m.t) {
      case 'emit': {
        const entry = live.get(m.sid);
        if (!entry) return;
        hold(entry.socket);
        entry.socket.emit(m.ev, ...m.args);
        return;
      }
      case 'ack': {
        const entry = live.get(m.sid);
        const ack = entry?.acks.get(m.ack);
        if (!entry || !ack) return;
        entry.acks.delete(m.ack);
        hold(entry.socket);
        ack(...m.args);
        return;
      }
      case 'bcast':
        io.of(m.ns)
          .to(m.ids)
          .emit(m.ev, ...m.args);
        return;
      case 'verdict': {
        const waiting = admitting.get(m.sid);
        admitting.delete(m.sid);
        if (!waiting) return;
        if (m.ok) {
          waiting.next();
          // A client gone before socket.io connected it never disconnects: the logic forgets it.
          setImmediate(() => {
            if (!waiting.socket.connected) post({ t: 'disc', sid: m.sid, reason: 'client gone' });
          });
          return;
        }
        const err = /** @type {any} */ (new Error(m.message));
        if (m.data !== undefined) err.data = m.data;
        waiting.next(err);
        return;
      }
      case 'kick':
        live.get(m.sid)?.socket.disconnect(m.close);
        return;
      case 'drop':
        live.get(m.sid)?.socket.conn.close();
        return;
      case 'res': {
        const r = requests.get(m.rid);
        requests.delete(m.rid);
        if (!r) return;
        if (m.destroy) {
          r.res.destroy();
          return;
        }
        r.res.writeHead(m.status, m.headers);
        r.res.end(m.body);
        lastResponse = r.res;
        return;
      }
      case 'rdrop':
        requests.get(m.rid)?.req.destroy();
        return;
      case 'log':
        sink(m.line, m.level);
        return;
      case 'ns':
        serveNamespace(m.name);
        return;
      case 'reset': {
        const onReset = options.onReset;
        if (!onReset) return;
        // As the one-thread server does: once the reply is out.
        if (lastResponse && !lastResponse.writableFinished) lastResponse.once('finish', onReset);
        else onReset();
        return;
      }
      case 'ready':
        ready(m.catalog);
        return;
      case 'closed':
        if (m.error) sink(`logic thread close failed: ${m.error}`, 'error');
        closed();
        return;
    }
  }

  worker.on('message', (batch) => {
    try {
      for (const m of batch) receive(m);
    } finally {
      release();
    }
  });
  // A start that fails rejects, as it does on one thread; after it, as an uncaught error ends the one-thread backend.
  worker.on('error', (err) => {
    if (!isReady) return failed(err);
    sink(`logic thread failed: ${err.stack || err}`, 'error');
    process.exit(1);
  });

  httpServer.on('request', (req, res) => {
    // socket.io answers its own path.
    if (req.url?.startsWith('/socket.io/')) return;
    const rid = nextRequest++;
    requests.set(rid, { req, res });
    /** @type {Buffer[]} */
    const chunks = [];
    let size = 0;
    let sent = false;
    const send = () => {
      if (sent) return;
      sent = true;
      const body = Buffer.concat(chunks);
      post({
        t: 'http',
        rid,
        method: req.method,
        url: req.url,
        headers: req.headers,
        remote: req.socket.remoteAddress,
        body,
      });
    };
    req.on('data', (chunk) => {
      if (sent) return;
      size += chunk.length;
      chunks.push(chunk);
      if (size > MAX_BODY_BYTES) send();
    });
    req.on('end', send);
    req.on('error', () => requests.delete(rid));
  });

  const catalog = await started;
  const port = await listen(httpServer, options.port);
  const url = `http://127.0.0.1:${port}`;
  post({ t: 'url', url });
  return {
    port,
    url,
    /** The logic's context lives on its thread; here only its address and content catalog. */
    ctx: { url, catalog },
    worker,
    /** With `drop`, connections are ended at once, not waited for (a kept-alive one ends only at its timeout). */
    async close({ drop = false } = {}) {
      await closeEdge(edge, drop);
      post({ t: 'close' });
      await ended;
      await worker.terminate();
    },
  };
}

module.exports = { startThreaded };
