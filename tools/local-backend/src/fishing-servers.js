// @ts-check
'use strict';
const crypto = require('node:crypto');
const { socketAuth } = require('./socket-auth');

const MAX_PLAYERS = 4;
const TICKET_TTL_MS = 30_000;
const MAX_TICKETS = 1000;
const IDLE_MS = 60_000;

/**
 * A stand-in for a game-server hosting service: `allocate` starts a server for a room and tells `onEnded` when its
 * process has ended; `release` stops the one at that address; `close` stops them all.
 * @typedef {{ allocate(req: { map: string, onEnded: (address: string) => void }): Promise<{ ip: string, port: string }>, release?(address: string): void, close(): void }} Allocator
 */

// The fish rooms' server registry on "/fishing-servers". Dedicated servers (game-server accounts) register
// {ip, port, map, playerCount} with "update"; players ask "get" {map} and hear "get-server" with "ip:port" or null.
// A server may only register the address its allocation gave it. A player joins with a short-lived single-use
// ticket bound to that server and room ("join-ticket"); the server has it confirmed ("confirm-ticket") and
// learns the player's name and balance. Balance reports are accepted only for players confirmed this way.
// A player holds one live ticket and one seat at a time: a new ticket ends the one before, a confirmed one ends
// the seat before, so one balance is never spent from two seats. A room has one allocation starting or open at a
// time, which every searcher of that room shares; an allocated server nobody joins within `idleMs` is stopped.
/**
 * @param {any} ctx
 * @param {{ allocator: Allocator | null, rooms: string[], declared?: string[], idleMs?: number }} options
 */
function registerFishingServers(ctx, { allocator, rooms, declared = [], idleMs = IDLE_MS }) {
  const nsp = ctx.namespace('/fishing-servers');
  nsp.use(socketAuth(ctx, { gameServers: true }));

  /** @typedef {{ address: string, room: string | null, token: string | null, joined: boolean, stopping?: boolean, idle: NodeJS.Timeout | null }} Allocation */
  /** address -> allocation @type {Map<string, Allocation>} */
  const allocations = new Map();
  for (const address of declared) allocations.set(address, { address, room: null, token: null, joined: true, idle: null });
  /** Rooms whose allocation is being started, with what it will give. @type {Map<string, Promise<unknown>>} */
  const starting = new Map();
  /** address -> record */
  const servers = new Map();
  /** ticket -> {userId, username, map, server, expires} */
  const tickets = new Map();
  /** userId -> the player's one live ticket */
  const ticketOf = new Map();
  /** username -> the player's one seat: the server session that confirmed its ticket */
  const seats = new Map();

  const isServer = (socket) => ctx.store.get(socket.data.userId)?.gameServer === true;
  const addressOf = (ip, port) => `${ip}:${port}`;
  // A server allocated for one room is offered for that room only; one started by hand for any.
  const servesRoom = (address, map) => {
    const room = allocations.get(address)?.room;
    return room === null || room === undefined || room === map;
  };

  function serverFor(map) {
    let fresh = null;
    for (const s of servers.values()) {
      if (s.playerCount >= MAX_PLAYERS) continue;
      if (s.map === map) return s;
      if (s.map === null && !fresh && servesRoom(addressOf(s.ip, s.port), map)) fresh = s;
    }
    return fresh;
  }

  /** An allocation of the room that has not started its server yet, or whose server still has a free seat. */
  function openAllocation(map) {
    for (const a of allocations.values()) {
      if (a.room !== map || a.stopping) continue;
      const record = servers.get(a.address);
      if (!record || record.playerCount < MAX_PLAYERS) return a;
    }
    return null;
  }

  function drop(address) {
    servers.delete(address);
    const a = allocations.get(address);
    if (a && a.token) for (const [username, seat] of seats) if (seat.token === a.token) seats.delete(username);
  }

  function forget(address) {
    const a = allocations.get(address);
    if (a?.idle) clearTimeout(a.idle);
    drop(address);
    allocations.delete(address);
  }

  function revokeTicket(userId) {
    const old = ticketOf.get(userId);
    if (old) tickets.delete(old);
    ticketOf.delete(userId);
  }

  async function allocate(map) {
    if (!allocator) throw new Error('No game-server allocation is configured');
    const { ip, port } = await allocator.allocate({ map, onEnded: (address) => forget(address) });
    const address = addressOf(ip, port);
    /** @type {Allocation} */
    const allocation = { address, room: map, token: null, joined: false, idle: null };
    // Nobody came: the process is stopped rather than left waiting for the backend to end.
    allocation.idle = setTimeout(() => {
      allocation.idle = null;
      if (allocation.joined || !allocations.has(address)) return;
      ctx.log(`/fishing-servers: nobody joined the server for ${map} at ${address} within ${idleMs} ms; stopping it`);
      allocation.stopping = true;
      drop(address);
      allocator.release?.(address);
    }, idleMs);
    allocation.idle.unref();
    allocations.set(address, allocation);
    ctx.log(`/fishing-servers: allocated a server for ${map} at ${address}`);
  }

  nsp.on('connection', (socket) => {
    socket.on('get', (userMap) => {
      const map = userMap && typeof userMap.map === 'string' ? userMap.map : null;
      const found = map && rooms.includes(map) ? serverFor(map) : null;
      if (map && rooms.includes(map) && !isServer(socket)) ctx.emitter.emit('game-opened', { userId: socket.data.userId, slug: map });
      socket.emit('get-server', found ? addressOf(found.ip, found.port) : null);
    });

    socket.on('update', (data) => {
      if (!isServer(socket)) { ctx.log(`/fishing-servers: "update" from player ${socket.data.userId} ignored`); return; }
      const problem = recordProblem(data, rooms);
      if (problem) { ctx.log(`/fishing-servers: "update" ignored: ${problem}`); return; }
      const address = addressOf(data.ip, data.port);
      const allocation = allocations.get(address);
      if (!allocation || allocation.stopping) { ctx.log(`/fishing-servers: ${address} was not allocated; its "update" is ignored`); return; }
      if (allocation.token && allocation.token !== socket.data.token) {
        ctx.log(`/fishing-servers: ${address} belongs to another server session; "update" ignored`);
        return;
      }
      if (allocation.room && data.map && data.map !== allocation.room) {
        ctx.log(`/fishing-servers: ${address} was allocated for ${allocation.room}; "update" for ${data.map} ignored`);
        return;
      }
      allocation.token = socket.data.token;
      servers.set(address, { ip: data.ip, port: data.port, map: data.map ?? null, playerCount: data.playerCount, token: socket.data.token });
    });

    socket.on('join-ticket', (req, ack) => {
      if (typeof ack !== 'function') return;
      if (isServer(socket)) return ack({ ok: false, message: 'Servers do not join rooms' });
      const map = req && typeof req.map === 'string' ? req.map : '';
      const server = req && typeof req.server === 'string' ? req.server : '';
      const record = servers.get(server);
      if (!rooms.includes(map)) return ack({ ok: false, message: 'No such fish room' });
      if (!record || (record.map !== null && record.map !== map) || !servesRoom(server, map)) return ack({ ok: false, message: 'No such server for this room' });
      const player = ctx.store.get(socket.data.userId);
      // One live ticket a player: a new one replaces the one before, so asking again and again holds no more.
      revokeTicket(player.userId);
      prune();
      if (tickets.size >= MAX_TICKETS) return ack({ ok: false, message: 'Too many pending joins' });
      const ticket = crypto.randomBytes(24).toString('hex');
      tickets.set(ticket, { userId: player.userId, username: player.username, map, server, expires: Date.now() + TICKET_TTL_MS });
      ticketOf.set(player.userId, ticket);
      return ack({ ok: true, ticket });
    });

    socket.on('confirm-ticket', (req, ack) => {
      if (typeof ack !== 'function') return;
      if (!isServer(socket)) return ack({ ok: false, message: 'Only a game server confirms tickets' });
      const ticket = req && typeof req.ticket === 'string' ? req.ticket : '';
      const t = tickets.get(ticket);
      // Single use: taken out before anything else is checked.
      tickets.delete(ticket);
      if (t && ticketOf.get(t.userId) === ticket) ticketOf.delete(t.userId);
      if (!t || t.expires < Date.now()) return ack({ ok: false, message: 'Unknown or expired ticket' });
      const record = servers.get(t.server);
      if (!record || record.token !== socket.data.token) return ack({ ok: false, message: 'The ticket is for another server' });
      if (!req || req.map !== t.map) return ack({ ok: false, message: 'The ticket is for another room' });
      // The player's seat is this one now; a seat it held elsewhere reports no more.
      seats.set(t.username, { token: socket.data.token, server: t.server, map: t.map });
      const allocation = allocations.get(t.server);
      if (allocation) {
        allocation.joined = true;
        if (allocation.idle) clearTimeout(allocation.idle);
        allocation.idle = null;
      }
      return ack({ ok: true, username: t.username, balance: ctx.store.balance(t.userId) });
    });

    socket.on('allocate', async (req, ack) => {
      if (typeof ack !== 'function') return;
      if (isServer(socket)) return ack({ ok: false, message: 'Servers do not allocate servers' });
      const map = req && typeof req.map === 'string' ? req.map : '';
      if (!rooms.includes(map)) return ack({ ok: false, message: 'No such fish room' });
      if (!allocator) return ack({ ok: false, message: 'No game-server allocation is configured' });
      // Searchers of a room share its allocation while it starts or has a free seat.
      if (!starting.has(map) && openAllocation(map)) return ack({ ok: true });
      if (!starting.has(map)) {
        const started = allocate(map).finally(() => starting.delete(map));
        starting.set(map, started);
      }
      try {
        await starting.get(map);
        return ack({ ok: true });
      } catch (err) {
        ctx.log(`/fishing-servers: allocation for ${map} failed: ${err.message}`);
        return ack({ ok: false, message: 'Allocation failed' });
      }
    });

    socket.on('disconnect', () => {
      // A server whose registry connection is gone is not offered to players until it registers again.
      for (const [address, s] of servers) if (s.token === socket.data.token && isServer(socket)) servers.delete(address);
    });
  });

  function prune() {
    const now = Date.now();
    for (const [k, t] of tickets) {
      if (t.expires >= now) continue;
      tickets.delete(k);
      if (ticketOf.get(t.userId) === k) ticketOf.delete(t.userId);
    }
  }

  return {
    nsp,
    servers,
    allocations,
    /** Whether the server session with this token holds that player's seat, after a confirmed ticket. */
    isAdmitted(token, username) { return seats.get(username)?.token === token; },
    /** The room of that player's seat on the server session with this token, or null. */
    roomOf(token, username) {
      const seat = seats.get(username);
      return seat && seat.token === token ? seat.map : null;
    },
    close() {
      for (const a of allocations.values()) if (a.idle) clearTimeout(a.idle);
      allocator?.close?.();
    },
  };
}

function recordProblem(d, rooms) {
  if (!d || typeof d !== 'object') return 'not an object';
  if (typeof d.ip !== 'string' || d.ip.length === 0 || d.ip.length > 64) return 'no ip';
  if (typeof d.port !== 'string' || !/^[0-9]{1,5}$/.test(d.port) || Number(d.port) < 1 || Number(d.port) > 65535) return 'no port';
  if (d.map !== null && d.map !== undefined && !rooms.includes(d.map)) return 'unknown room';
  if (!Number.isInteger(d.playerCount) || d.playerCount < 0 || d.playerCount > MAX_PLAYERS) return 'bad playerCount';
  return null;
}

module.exports = { registerFishingServers };
