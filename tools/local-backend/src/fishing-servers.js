// @ts-check
'use strict';
const crypto = require('node:crypto');
const { socketAuth } = require('./socket-auth');
const { openFishingStore, sessionKey, hashOf } = require('./fishing-store');
const { countedLog } = require('./log-counts');
const { onEvent, shape, object } = require('./edge');

const MAX_PLAYERS = 4;
const TICKET_TTL_MS = 30_000;
const MAX_TICKETS = 1000;
const IDLE_MS = 60_000;
// Marks the server session of a seat whose player's sessions ended.
const ENDED = 'ended:';

/**
 * A stand-in for a game-server hosting service: `allocate` starts a server for a room with a key only that process is
 * given, and tells `onEnded` when its process has ended; `adopt` takes over watching one started before a restart
 * (false when it has gone); `release` stops the one at that address; `close` stops them all.
 * @typedef {{ ip: string, port: string, key: string, pid?: number | null, processStart?: string | null }} Allocated
 * @typedef {{ allocate(req: { map: string, onEnded: (address: string) => void }): Promise<Allocated>,
 *   adopt?(a: { address: string, pid: number, processStart: string | null, onEnded: (address: string) => void }): boolean,
 *   release?(address: string): void, close(): void }} Allocator
 */

// The fish rooms' server registry on "/fishing-servers". Dedicated servers (game-server accounts) register
// {ip, port, map, playerCount} with "update"; players ask "get" {map} and hear "get-server" with "ip:port" or null.
// An allocated server's process is given a key of its own; its server session claims the address with that key
// ("claim") before its "update"s count, so no other session of the account can take its room. An address declared
// at start (a server started by hand) belongs to the first server session that registers it. A player joins with a
// short-lived single-use ticket bound to that server and room ("join-ticket"); the server has it confirmed
// ("confirm-ticket") and learns the player's name and balance. Balance reports are accepted only for players
// confirmed this way. A player holds one live ticket and one seat at a time: a new ticket ends the one before, a
// confirmed one ends the seat before, so one balance is never spent from two seats. A room has one allocation
// starting or open at a time, which every searcher of that room shares; an allocated server nobody joins within
// `idleMs` is stopped. Allocations, claims, seats and tickets are kept in the store, so a restarted backend goes on
// with the rooms that outlived it.
/**
 * @param {any} ctx
 * @param {{ allocator: Allocator | null, rooms: string[], declared?: string[], idleMs?: number }} options
 */
function registerFishingServers(ctx, { allocator, rooms, declared = [], idleMs = IDLE_MS }) {
  const nsp = ctx.namespace('/fishing-servers');
  nsp.use(socketAuth(ctx, { gameServers: true }));
  const kept = openFishingStore(ctx.store);

  /** @typedef {import('./fishing-store').StoredAllocation & { stopping?: boolean, idle: NodeJS.Timeout | null }} Allocation */
  /** address -> allocation @type {Map<string, Allocation>} */
  const allocations = new Map();
  /** Rooms whose allocation is being started, with what it will give. @type {Map<string, Promise<unknown>>} */
  const starting = new Map();
  /** address -> record (live registrations only; a server sends its record again when it reconnects) */
  const servers = new Map();
  /** username -> the player's one seat: the server session that confirmed its ticket */
  const seats = kept.seats();

  const isServer = (socket) => ctx.store.get(socket.data.userId)?.gameServer === true;
  const addressOf = (ip, port) => `${ip}:${port}`;
  // A server allocated for one room is offered for that room only; one started by hand for any.
  const servesRoom = (address, map) => {
    const room = allocations.get(address)?.room;
    return room === null || room === undefined || room === map;
  };

  const ignored = countedLog(ctx, '/fishing-servers: ignored');
  const ignore = (what) => ignored.count(what);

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

  function dropSeatsAt(address) {
    for (const [username, seat] of seats) if (seat.address === address) seats.delete(username);
    kept.removeSeatsAt(address);
  }

  function drop(address) {
    servers.delete(address);
    dropSeatsAt(address);
  }

  // Closing the backend stops its server processes, whose ends are told after the store has closed: the rooms
  // they leave in it are the next start's to check.
  let closed = false;

  function forget(address) {
    if (closed) return;
    const a = allocations.get(address);
    if (a?.idle) clearTimeout(a.idle);
    servers.delete(address);
    for (const [username, seat] of seats) if (seat.address === address) seats.delete(username);
    allocations.delete(address);
    kept.removeAllocation(address);
  }

  /** @param {Allocation} a */
  const keep = (a) =>
    kept.putAllocation({
      address: a.address,
      room: a.room,
      keyHash: a.keyHash,
      owner: a.owner,
      joined: a.joined,
      pid: a.pid,
      processStart: a.processStart,
      createdAt: a.createdAt,
    });

  /** Nobody came: the process is stopped rather than left waiting for the backend to end. @param {Allocation} a */
  function armIdle(a) {
    if (a.joined || !a.room) return;
    a.idle = setTimeout(
      () => {
        a.idle = null;
        if (a.joined || allocations.get(a.address) !== a) return;
        ctx.log.info(
          `/fishing-servers: nobody joined the server for ${a.room} at ${a.address} within ${idleMs} ms; stopping it`,
        );
        a.stopping = true;
        drop(a.address);
        allocator?.release?.(a.address);
      },
      Math.max(0, a.createdAt + idleMs - Date.now()),
    );
    a.idle.unref();
  }

  // The servers the store knows: declared ones as the command line gives them now, allocated ones whose process is
  // still there watched again, the others forgotten.
  for (const a of kept.allocations()) {
    if (a.room === null && !declared.includes(a.address)) {
      kept.removeAllocation(a.address);
      continue;
    }
    if (a.room !== null) {
      const alive =
        a.pid !== null &&
        allocator?.adopt?.({ address: a.address, pid: a.pid, processStart: a.processStart, onEnded: forget });
      if (!alive) {
        ctx.log.warn(`/fishing-servers: the server for ${a.room} at ${a.address} ended while the backend was down`);
        kept.removeAllocation(a.address);
        continue;
      }
    }
    const allocation = { ...a, idle: null };
    allocations.set(a.address, allocation);
    armIdle(allocation);
  }
  for (const [username, seat] of seats) if (!allocations.has(seat.address)) seats.delete(username);
  for (const address of declared) {
    if (allocations.has(address)) continue;
    /** @type {Allocation} */
    const a = {
      address,
      room: null,
      keyHash: null,
      owner: null,
      joined: true,
      pid: null,
      processStart: null,
      createdAt: Date.now(),
      idle: null,
    };
    allocations.set(address, a);
    keep(a);
  }

  async function allocate(map) {
    if (!allocator) throw new Error('No game-server allocation is configured');
    const started = await allocator.allocate({ map, onEnded: (address) => forget(address) });
    const address = addressOf(started.ip, started.port);
    /** @type {Allocation} */
    const allocation = {
      address,
      room: map,
      keyHash: hashOf(started.key),
      owner: null,
      joined: false,
      pid: started.pid ?? null,
      processStart: started.processStart ?? null,
      createdAt: Date.now(),
      idle: null,
    };
    allocations.set(address, allocation);
    keep(allocation);
    armIdle(allocation);
    ctx.log.info(`/fishing-servers: allocated a server for ${map} at ${address}`);
  }

  /**
   * The allocation this server session may speak for: one it claimed, or (declared) one it was the first to name;
   * else why not.
   * @returns {Allocation | string}
   */
  function ownedBy(address, socket) {
    const a = allocations.get(address);
    if (!a || a.stopping) return 'updates for an address nobody allocated';
    const session = sessionKey(socket.data.token);
    if (a.owner === session) return a;
    if (a.keyHash !== null) return 'updates from a session that has not claimed the address';
    if (a.owner !== null) return 'updates for an address another server session holds';
    a.owner = session;
    keep(a);
    return a;
  }

  nsp.on('connection', (socket) => {
    onEvent(socket, 'get', { shape: GET }, (userMap) => {
      const map = userMap && typeof userMap.map === 'string' ? userMap.map : null;
      const found = map && rooms.includes(map) ? serverFor(map) : null;
      if (map && rooms.includes(map) && !isServer(socket))
        ctx.emitter.emit('game-opened', { userId: socket.data.userId, slug: map });
      socket.emit('get-server', found ? addressOf(found.ip, found.port) : null);
    });

    // An allocated server's process proves with its key that the address is its own; its session then owns it.
    onEvent(socket, 'claim', { shape: CLAIM }, (req, answer) => {
      if (!isServer(socket)) {
        ignore('claims from players');
        return answer({ ok: false, message: 'Only a game server claims an address' });
      }
      const address =
        req && typeof req.ip === 'string' && typeof req.port === 'string' ? addressOf(req.ip, req.port) : '';
      const a = allocations.get(address);
      const key = req && typeof req.key === 'string' ? req.key : '';
      const given = Buffer.from(hashOf(key), 'hex');
      if (!a || a.keyHash === null || a.stopping || !crypto.timingSafeEqual(given, Buffer.from(a.keyHash, 'hex'))) {
        ignore("claims without the allocation's key");
        return answer({ ok: false, message: 'This key claims no allocation' });
      }
      a.owner = sessionKey(socket.data.token);
      keep(a);
      return answer({ ok: true });
    });

    const misfit = (problem) => ignore(`updates with ${problem}`);
    onEvent(socket, 'update', { shape: UPDATE, onMisfit: misfit }, (data) => {
      if (!isServer(socket)) {
        ignore('updates from players');
        return;
      }
      const problem = recordProblem(data, rooms);
      if (problem) {
        ignore(`updates with ${problem}`);
        return;
      }
      const address = addressOf(data.ip, data.port);
      const allocation = ownedBy(address, socket);
      if (typeof allocation === 'string') {
        ignore(allocation);
        return;
      }
      if (allocation.room && data.map && data.map !== allocation.room) {
        ignore("updates for another room than the allocation's");
        return;
      }
      servers.set(address, {
        ip: data.ip,
        port: data.port,
        map: data.map ?? null,
        playerCount: data.playerCount,
        token: socket.data.token,
        socketId: socket.id,
      });
    });

    onEvent(socket, 'join-ticket', { shape: JOIN_TICKET, ack: true }, (req, ack) => {
      if (isServer(socket)) return ack({ ok: false, message: 'Servers do not join rooms' });
      const map = req && typeof req.map === 'string' ? req.map : '';
      const server = req && typeof req.server === 'string' ? req.server : '';
      const record = servers.get(server);
      if (!rooms.includes(map)) return ack({ ok: false, message: 'No such fish room' });
      if (!record || (record.map !== null && record.map !== map) || !servesRoom(server, map))
        return ack({ ok: false, message: 'No such server for this room' });
      const player = ctx.store.get(socket.data.userId);
      // One live ticket a player: a new one replaces the one before, so asking again and again holds no more.
      if (kept.liveTickets() >= MAX_TICKETS) return ack({ ok: false, message: 'Too many pending joins' });
      const ticket = crypto.randomBytes(24).toString('hex');
      kept.putTicket(ticket, {
        userId: player.userId,
        username: player.username,
        room: map,
        address: server,
        expires: Date.now() + TICKET_TTL_MS,
      });
      return ack({ ok: true, ticket });
    });

    onEvent(socket, 'confirm-ticket', { shape: CONFIRM_TICKET, ack: true }, (req, ack) => {
      if (!isServer(socket)) return ack({ ok: false, message: 'Only a game server confirms tickets' });
      const ticket = req && typeof req.ticket === 'string' ? req.ticket : '';
      // Single use: taken out before anything else is checked.
      const t = ticket ? kept.takeTicket(ticket) : null;
      if (!t || t.expires < Date.now()) return ack({ ok: false, message: 'Unknown or expired ticket' });
      const record = servers.get(t.address);
      if (!record || record.token !== socket.data.token)
        return ack({ ok: false, message: 'The ticket is for another server' });
      if (!req || req.map !== t.room) return ack({ ok: false, message: 'The ticket is for another room' });
      // The player's seat is this one now; a seat it held elsewhere reports no more.
      const seat = { owner: sessionKey(socket.data.token), address: t.address, room: t.room };
      seats.set(t.username, seat);
      kept.putSeat(t.username, seat);
      const allocation = allocations.get(t.address);
      if (allocation && !allocation.joined) {
        allocation.joined = true;
        if (allocation.idle) clearTimeout(allocation.idle);
        allocation.idle = null;
        keep(allocation);
      }
      return ack({ ok: true, username: t.username, balance: ctx.store.balance(t.userId) });
    });

    onEvent(socket, 'allocate', { shape: ALLOCATE, ack: true }, async (req, ack) => {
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
        ctx.log.error(`/fishing-servers: allocation for ${map} failed: ${err.message}`);
        return ack({ ok: false, message: 'Allocation failed' });
      }
    });

    socket.on('disconnect', () => {
      // A server whose registry connection is gone is not offered to players until it registers again.
      if (!isServer(socket)) return;
      // Its registration from a newer connection stays.
      for (const [address, s] of servers) if (s.socketId === socket.id) servers.delete(address);
    });
  });

  return {
    nsp,
    servers,
    allocations,
    /**
     * That player's seat, when the server session with this token holds it: 'here'; 'ended' when it held it until the
     * player's sessions ended; 'elsewhere' when another session does; null when the player has no seat at all.
     */
    seatOf(token, username) {
      const seat = seats.get(username);
      if (!seat) return null;
      const key = sessionKey(token);
      if (seat.owner === key) return 'here';
      return seat.owner === `${ENDED}${key}` ? 'ended' : 'elsewhere';
    },
    /**
     * The player's sessions ended: its ticket not used yet goes, and its seat takes no more shots; the wins of shots
     * it took before still pay (a seat left with bullets in flight, its bonus's win).
     */
    endSeat(userId, username) {
      kept.removeTicketsOf(userId);
      const seat = seats.get(username);
      if (!seat || seat.owner.startsWith(ENDED)) return;
      const ended = { ...seat, owner: `${ENDED}${seat.owner}` };
      seats.set(username, ended);
      kept.putSeat(username, ended);
      ctx.log.info(`/fishing-servers: the seat of ${username} at ${seat.address} ended with its sessions`);
    },
    /** Whether the server session with this token holds that player's seat, after a confirmed ticket. */
    isAdmitted(token, username) {
      return seats.get(username)?.owner === sessionKey(token);
    },
    /** The room of that player's seat on the server session with this token, or null. */
    roomOf(token, username) {
      const seat = seats.get(username);
      return seat && seat.owner === sessionKey(token) ? seat.room : null;
    },
    close() {
      closed = true;
      ignored.close();
      for (const a of allocations.values()) if (a.idle) clearTimeout(a.idle);
      allocator?.close?.();
    },
  };
}

// What a registration may say: a bounded address, a room this backend has, a count a room can hold.
function recordProblem(d, rooms) {
  if (d.ip.length > 64) return 'no ip';
  if (Number(d.port) < 1 || Number(d.port) > 65535) return 'no port';
  if (d.map !== null && d.map !== undefined && !rooms.includes(d.map)) return 'an unknown room';
  if (d.playerCount > MAX_PLAYERS) return 'a bad playerCount';
  return null;
}

// The messages' shapes. Those read leniently (a field that is no text reads as none) are answered by the rules.
const lenient = (...fields) => shape({ properties: Object.fromEntries(fields.map((f) => [f, {}])) });
const GET = lenient('map');
const CLAIM = lenient('ip', 'port', 'key');
const JOIN_TICKET = lenient('map', 'server');
const CONFIRM_TICKET = lenient('ticket', 'map');
const ALLOCATE = lenient('map');
const UPDATE = shape(
  object(
    {
      ip: { type: 'string', minLength: 1 },
      port: { type: 'string', pattern: '^[0-9]{1,5}$' },
      map: { type: ['string', 'null'] },
      playerCount: { type: 'integer', minimum: 0 },
    },
    ['ip', 'port', 'playerCount'],
  ),
  {
    fields: { '': 'no record', ip: 'no ip', port: 'no port', map: 'an unknown room', playerCount: 'a bad playerCount' },
  },
);

module.exports = { registerFishingServers };
