// @ts-check
'use strict';
const crypto = require('node:crypto');
const { socketAuth } = require('./socket-auth');

const MAX_PLAYERS = 4;
const TICKET_TTL_MS = 30_000;
const MAX_TICKETS = 1000;

// The fish rooms' server registry on "/fishing-servers". Dedicated servers (game-server accounts) register
// {ip, port, map, playerCount} with "update"; players ask "get" {map} and hear "get-server" with "ip:port" or null.
// A server may only register the address its allocation gave it. A player joins with a short-lived single-use
// ticket bound to that server and room ("join-ticket"); the server has it confirmed ("confirm-ticket") and
// learns the player's name and balance. Balance reports are accepted only for players confirmed this way.
/**
 * @param {any} ctx
 * @param {{ allocator: { allocate(req: { map: string, onEnded: (address: string) => void }): Promise<{ ip: string, port: string }>, close(): void } | null, rooms: string[], declared?: string[] }} options
 */
function registerFishingServers(ctx, { allocator, rooms, declared = [] }) {
  const nsp = ctx.namespace('/fishing-servers');
  nsp.use(socketAuth(ctx));

  /** address -> allocation {address, room|null, token|null} */
  const allocations = new Map();
  for (const address of declared) allocations.set(address, { address, room: null, token: null });
  /** address -> record */
  const servers = new Map();
  /** ticket -> {userId, username, map, server, expires} */
  const tickets = new Map();
  /** server session token -> Set of usernames */
  const admitted = new Map();

  const isServer = (socket) => ctx.store.get(socket.data.userId)?.gameServer === true;
  const addressOf = (ip, port) => `${ip}:${port}`;

  function serverFor(map) {
    let fresh = null;
    for (const s of servers.values()) {
      if (s.playerCount >= MAX_PLAYERS) continue;
      if (s.map === map) return s;
      if (s.map === null && !fresh) fresh = s;
    }
    return fresh;
  }

  function drop(address) {
    servers.delete(address);
    const a = allocations.get(address);
    if (a && a.token) admitted.delete(a.token);
  }

  nsp.on('connection', (socket) => {
    socket.on('get', (userMap) => {
      const map = userMap && typeof userMap.map === 'string' ? userMap.map : null;
      const found = map && rooms.includes(map) ? serverFor(map) : null;
      socket.emit('get-server', found ? addressOf(found.ip, found.port) : null);
    });

    socket.on('update', (data) => {
      if (!isServer(socket)) { ctx.log(`/fishing-servers: "update" from player ${socket.data.userId} ignored`); return; }
      const problem = recordProblem(data, rooms);
      if (problem) { ctx.log(`/fishing-servers: "update" ignored: ${problem}`); return; }
      const address = addressOf(data.ip, data.port);
      const allocation = allocations.get(address);
      if (!allocation) { ctx.log(`/fishing-servers: ${address} was not allocated; its "update" is ignored`); return; }
      if (allocation.token && allocation.token !== socket.data.token) {
        ctx.log(`/fishing-servers: ${address} belongs to another server session; "update" ignored`);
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
      if (!record || (record.map !== null && record.map !== map)) return ack({ ok: false, message: 'No such server for this room' });
      prune();
      if (tickets.size >= MAX_TICKETS) return ack({ ok: false, message: 'Too many pending joins' });
      const player = ctx.store.get(socket.data.userId);
      const ticket = crypto.randomBytes(24).toString('hex');
      tickets.set(ticket, { userId: player.userId, username: player.username, map, server, expires: Date.now() + TICKET_TTL_MS });
      return ack({ ok: true, ticket });
    });

    socket.on('confirm-ticket', (req, ack) => {
      if (typeof ack !== 'function') return;
      if (!isServer(socket)) return ack({ ok: false, message: 'Only a game server confirms tickets' });
      const ticket = req && typeof req.ticket === 'string' ? req.ticket : '';
      const t = tickets.get(ticket);
      // Single use: taken out before anything else is checked.
      tickets.delete(ticket);
      if (!t || t.expires < Date.now()) return ack({ ok: false, message: 'Unknown or expired ticket' });
      const record = servers.get(t.server);
      if (!record || record.token !== socket.data.token) return ack({ ok: false, message: 'The ticket is for another server' });
      if (!req || req.map !== t.map) return ack({ ok: false, message: 'The ticket is for another room' });
      if (!admitted.has(socket.data.token)) admitted.set(socket.data.token, new Set());
      admitted.get(socket.data.token).add(t.username);
      return ack({ ok: true, username: t.username, balance: ctx.store.balance(t.userId) });
    });

    socket.on('allocate', async (req, ack) => {
      if (typeof ack !== 'function') return;
      if (isServer(socket)) return ack({ ok: false, message: 'Servers do not allocate servers' });
      const map = req && typeof req.map === 'string' ? req.map : '';
      if (!rooms.includes(map)) return ack({ ok: false, message: 'No such fish room' });
      if (!allocator) return ack({ ok: false, message: 'No game-server allocation is configured' });
      try {
        const { ip, port } = await allocator.allocate({ map, onEnded: (address) => { drop(address); allocations.delete(address); } });
        allocations.set(addressOf(ip, port), { address: addressOf(ip, port), room: map, token: null });
        ctx.log(`/fishing-servers: allocated a server for ${map} at ${ip}:${port}`);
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
    for (const [k, t] of tickets) if (t.expires < now) tickets.delete(k);
  }

  return {
    nsp,
    servers,
    allocations,
    /** Whether the server session with this token admitted that player after a confirmed ticket. */
    isAdmitted(token, username) { return admitted.get(token)?.has(username) === true; },
    close() { allocator?.close?.(); },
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
