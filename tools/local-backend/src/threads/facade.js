// @ts-check
'use strict';
// The logic thread's stand-in for socket.io's Server: the namespaces, middleware, sockets, acknowledgements and rooms
// the modules use, fed by the edge thread's messages and answering with messages of its own. socket.io itself (the
// connections, parsing, framing) runs on the edge.
const { EventEmitter } = require('node:events');

/** @typedef {(message: object) => void} Post */

class FacadeSocket extends EventEmitter {
  /** @param {FacadeNamespace} nsp @param {string} id @param {any} handshake */
  constructor(nsp, id, handshake) {
    super();
    this.nsp = nsp;
    this.id = id;
    this.handshake = handshake;
    /** @type {Record<string, any>} */
    this.data = {};
    this.rooms = new Set([id]);
    this.connected = false;
    // As socket.io's own socket: a client's "error" event with no listener of the module's is no crash.
    this.on('error', () => {});
    const post = nsp.post;
    // The transport's own close (the client sees a dropped connection, not a server disconnect).
    this.conn = { close: () => post({ t: 'drop', sid: id }) };
  }

  /** @param {string} event @param {...any} args */
  emit(event, ...args) {
    if (event === 'disconnect' || event === 'connect_error' || event === 'disconnecting') {
      return super.emit(event, ...args);
    }
    if (this.connected) this.nsp.post({ t: 'emit', sid: this.id, ev: event, args });
    return true;
  }

  /** @param {string | string[]} rooms */
  join(rooms) {
    for (const room of Array.isArray(rooms) ? rooms : [rooms]) {
      this.rooms.add(room);
      let members = this.nsp.adapter.rooms.get(room);
      if (!members) this.nsp.adapter.rooms.set(room, (members = new Set()));
      members.add(this.id);
    }
  }

  /** @param {string} room */
  leave(room) {
    this.rooms.delete(room);
    const members = this.nsp.adapter.rooms.get(room);
    members?.delete(this.id);
    if (members?.size === 0) this.nsp.adapter.rooms.delete(room);
  }

  /** What socket.io does on a server-side disconnect: the socket's own listeners hear it at once. */
  disconnect(close = false) {
    if (!this.nsp.gone(this, 'server namespace disconnect')) return this;
    this.nsp.post({ t: 'kick', sid: this.id, close });
    return this;
  }

  /** @param {string} room */
  to(room) {
    return new Broadcast(this.nsp, [room], this.id);
  }
}

/** `nsp.to(room)`, `nsp.in(room)`: the connected sockets of those rooms, but the one it was asked from. */
class Broadcast {
  /** @param {FacadeNamespace} nsp @param {string[]} rooms @param {string} [except] */
  constructor(nsp, rooms, except) {
    this.nsp = nsp;
    this.rooms = rooms;
    this.except = except;
  }

  /** @param {string | string[]} room */
  to(room) {
    return new Broadcast(this.nsp, this.rooms.concat(room), this.except);
  }

  in(room) {
    return this.to(room);
  }

  /** @returns {FacadeSocket[]} */
  sockets() {
    const ids = new Set();
    for (const room of this.rooms) for (const id of this.nsp.adapter.rooms.get(room) ?? []) ids.add(id);
    const found = [];
    for (const id of ids) {
      const socket = this.nsp.sockets.get(id);
      if (socket && id !== this.except) found.push(socket);
    }
    return found;
  }

  /** @param {string} event @param {...any} args */
  emit(event, ...args) {
    const ids = this.sockets().map((s) => s.id);
    if (ids.length > 0) this.nsp.post({ t: 'bcast', ns: this.nsp.name, ids, ev: event, args });
    return true;
  }

  async fetchSockets() {
    return this.sockets();
  }

  disconnectSockets(close = false) {
    for (const socket of this.sockets()) socket.disconnect(close);
  }
}

class FacadeNamespace extends EventEmitter {
  /** @param {string} name @param {Post} post */
  constructor(name, post) {
    super();
    this.name = name;
    this.post = post;
    /** @type {((socket: FacadeSocket, next: (err?: any) => void) => void)[]} */
    this.middleware = [];
    /** The connected sockets. @type {Map<string, FacadeSocket>} */
    this.sockets = new Map();
    /** Every socket past the middleware or in it, connected or not yet. @type {Map<string, FacadeSocket>} */
    this.known = new Map();
    this.adapter = { rooms: /** @type {Map<string, Set<string>>} */ (new Map()) };
  }

  use(fn) {
    this.middleware.push(fn);
    return this;
  }

  /** @param {string} room */
  to(room) {
    return new Broadcast(this, [room]);
  }

  in(room) {
    return this.to(room);
  }

  /** @param {string} event @param {...any} args */
  emit(event, ...args) {
    if (event === 'connection' || event === 'connect') return super.emit(event, ...args);
    if (this.sockets.size > 0) this.post({ t: 'bcast', ns: this.name, ids: [...this.sockets.keys()], ev: event, args });
    return true;
  }

  async fetchSockets() {
    return [...this.sockets.values()];
  }

  disconnectSockets(close = false) {
    for (const socket of [...this.sockets.values()]) socket.disconnect(close);
  }

  /** A new connection through the middleware, in order; `verdict` hears null or the error that refused it. */
  admit(id, handshake, verdict) {
    const socket = new FacadeSocket(this, id, handshake);
    this.known.set(id, socket);
    let i = 0;
    const next = (err) => {
      if (err) {
        this.forget(socket);
        return verdict(err);
      }
      const fn = this.middleware[i++];
      if (!fn) return verdict(null);
      try {
        fn(socket, next);
      } catch (thrown) {
        next(thrown);
      }
    };
    next();
  }

  /** The edge connected it: the namespace's listeners meet it. */
  open(id) {
    const socket = this.known.get(id);
    // Ended while the edge connected it (its session ended): the edge closes it too.
    if (!socket) return this.post({ t: 'kick', sid: id, close: true });
    socket.connected = true;
    this.sockets.set(id, socket);
    super.emit('connection', socket);
    super.emit('connect', socket);
  }

  /** Ends a socket once: false when it had ended already. @param {FacadeSocket} socket @param {string} reason */
  gone(socket, reason) {
    if (!this.known.has(socket.id)) return false;
    const wasConnected = socket.connected;
    socket.connected = false;
    this.forget(socket);
    if (wasConnected) {
      socket.emit('disconnecting', reason);
      socket.emit('disconnect', reason);
    }
    return true;
  }

  /** @param {FacadeSocket} socket */
  forget(socket) {
    for (const room of [...socket.rooms]) socket.leave(room);
    this.known.delete(socket.id);
    this.sockets.delete(socket.id);
  }
}

/**
 * The Server stand-in, with `receive` for the edge's messages.
 * @param {Post} post
 */
function createFacade(post) {
  /** @type {Map<string, FacadeNamespace>} */
  const namespaces = new Map();
  /** Every socket by id, across namespaces (socket.io's ids are unique). @type {Map<string, FacadeSocket>} */
  const byId = new Map();
  const io = {
    /** @param {string} name */
    of(name) {
      let nsp = namespaces.get(name);
      if (!nsp) {
        namespaces.set(name, (nsp = new FacadeNamespace(name, post)));
        post({ t: 'ns', name });
      }
      return nsp;
    },
    disconnectSockets(close = false) {
      for (const nsp of namespaces.values()) nsp.disconnectSockets(close);
    },
  };

  /** An acknowledgement that answers once. */
  const ackOf = (sid, ack) => {
    let sent = false;
    return (...args) => {
      if (sent) return;
      sent = true;
      post({ t: 'ack', sid, ack, args });
    };
  };

  /** One message of the edge's (not the HTTP ones). */
  function receive(m) {
    switch (m.t) {
      case 'conn': {
        const nsp = io.of(m.ns);
        nsp.admit(m.sid, m.hs, (err) => {
          if (!err) {
            byId.set(m.sid, /** @type {FacadeSocket} */ (nsp.known.get(m.sid)));
            return post({ t: 'verdict', sid: m.sid, ok: true });
          }
          post({ t: 'verdict', sid: m.sid, ok: false, message: String(err?.message ?? err), data: err?.data });
        });
        return;
      }
      case 'open':
        byId.get(m.sid)?.nsp.open(m.sid);
        return;
      case 'ev': {
        const socket = byId.get(m.sid);
        if (!socket?.connected) return;
        const args = m.args.map(bufferOf);
        if (m.ack >= 0) args.push(ackOf(m.sid, m.ack));
        EventEmitter.prototype.emit.call(socket, m.ev, ...args);
        return;
      }
      case 'disc': {
        const socket = byId.get(m.sid);
        byId.delete(m.sid);
        if (socket) socket.nsp.gone(socket, m.reason);
        return;
      }
    }
  }

  return { io, receive, namespaces };
}

/** Binary that crossed the threads arrives as a plain Uint8Array; the modules expect Buffers. */
function bufferOf(value) {
  return value instanceof Uint8Array && !Buffer.isBuffer(value)
    ? Buffer.from(value.buffer, value.byteOffset, value.byteLength)
    : value;
}

module.exports = { createFacade };
