'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { io: ioClient } = require('socket.io-client');
const { start, emitAck, nextEvent, authOf } = require('./support/helpers');

// The games a player opens are the namespaces it connects to.
async function openGames(b, r, slugs) {
  const sockets = [];
  for (const slug of slugs) sockets.push(await b.connect(`/${slug}`, authOf(r)));
  return () => { for (const s of sockets) s.disconnect(); };
}

describe('the /missions service', () => {
  let b;
  before(async () => { b = await start(); });
  after(async () => { await b.stop(); });

  async function open(username, password) {
    const r = await b.login(username, password);
    // "init" follows the connect at once: listen before connecting.
    const socket = ioClient(`${b.url}/missions`, { auth: { token: r.accessToken }, transports: ['websocket'], reconnection: false, forceNew: true });
    const init = await new Promise((resolve, reject) => {
      socket.once('init', resolve);
      socket.once('connect_error', reject);
    });
    return { r, socket, init };
  }
  const taskOf = (set, id) => set.tasks.find((t) => t._id === id);
  const claim = async (socket, taskId) => JSON.parse(await emitAck(socket, 'claim-missions', { taskId }));

  test('the handshake needs a session token; "init" carries the first set and the points', async () => {
    await assert.rejects(b.connect('/missions', { token: 'forged' }), /invalid or missing token/);
    const { init, socket } = await open();
    assert.equal(init.missionActiveSet.missionSetIndex, 0);
    assert.equal(init.missionClaims.points, 0);
    assert.deepEqual(init.missionActiveSet.tasks.map((t) => t.isCompleted), [false, false, false]);
    socket.disconnect();
  });

  test('"playGame" counts settled spins only; a client-sent play or amount earns nothing', async () => {
    const { r, socket } = await open('player2', 'secret2');
    socket.emit('mission-events', { eventId: 'playGame', gameSlug: 'pandrevi', gameCategory: 'slots', amount: 1e6 });
    socket.emit('mission-events', { eventId: 'exploreGames', gameSlug: 'no-such-game' });
    const { socket: slot } = await b.connectSlot('pandrevi', r);
    const pushed = nextEvent(socket, 'user-mission-status-notify');
    await emitAck(slot, 'spin', { betAmount: 1, requestId: 'a1' });
    const set = await pushed;
    assert.equal(taskOf(set, 's0-spins').goalCriteria.progress, 1);
    assert.equal(taskOf(set, 's0-explore').goalCriteria.progress, 0);
    // The same request again is the same settled bet, not a second one.
    await emitAck(slot, 'spin', { betAmount: 1, requestId: 'a1' });
    const again = nextEvent(socket, 'user-mission-status-notify');
    await emitAck(slot, 'spin', { betAmount: 1, requestId: 'a2' });
    assert.equal(taskOf(await again, 's0-spins').goalCriteria.progress, 2);
    slot.disconnect();
    socket.disconnect();
  });

  test('a unique-slug task counts each game once; a completed task is claimed once; the last claim opens the next set', async () => {
    const { r, socket } = await open('highroller', 'secret4');
    assert.equal((await claim(socket, 's0-login')).success, false);
    const leave = await openGames(b, r, ['pandrevi', 'plinko']);
    const explore = (gameSlug) => socket.emit('mission-events', { eventId: 'exploreGames', gameSlug, gameCategory: null, amount: 0, mood: null });
    let pushed = nextEvent(socket, 'user-mission-status-notify');
    explore('pandrevi');
    assert.equal(taskOf(await pushed, 's0-explore').goalCriteria.progress, 1);
    explore('pandrevi');
    pushed = nextEvent(socket, 'user-mission-status-notify');
    explore('plinko');
    assert.equal(taskOf(await pushed, 's0-explore').isCompleted, true);
    pushed = nextEvent(socket, 'user-mission-status-notify');
    socket.emit('mission-events', { eventId: 'userLogin' });
    await pushed;
    leave();

    assert.deepEqual(await claim(socket, 's0-explore'), { success: true, data: { points: 20 } });
    assert.equal((await claim(socket, 's0-explore')).success, false);
    assert.equal((await claim(socket, 's0-spins')).success, false);
    assert.deepEqual(await claim(socket, 's0-login'), { success: true, data: { points: 30 } });

    const { socket: slot } = await b.connectSlot('pandrevi', r);
    const spun = new Promise((resolve) => socket.on('user-mission-status-notify', (set) => {
      if (taskOf(set, 's0-spins').isCompleted) { socket.off('user-mission-status-notify'); resolve(undefined); }
    }));
    for (let i = 0; i < 5; i++) await emitAck(slot, 'spin', { betAmount: 1, requestId: `h${i}` });
    await spun;
    pushed = nextEvent(socket, 'user-mission-status-notify');
    assert.deepEqual(await claim(socket, 's0-spins'), { success: true, data: { points: 80 } });
    const next = await pushed;
    assert.equal(next.missionSetIndex, 1);
    assert.ok(next.tasks.every((t) => !t.isCompleted && t.goalCriteria.progress === 0));
    slot.disconnect();
    socket.disconnect();

    // The points and the set are the server's record: a new connection starts from them.
    const reopened = await open('highroller', 'secret4');
    assert.equal(reopened.init.missionClaims.points, 80);
    assert.equal(reopened.init.missionActiveSet.missionSetIndex, 1);
    reopened.socket.disconnect();
  });

  test('malformed events and claims are refused without harm', async () => {
    const { socket } = await open();
    for (const bad of [null, 'x', [1], { eventId: 5 }, { eventId: 'exploreGames', gameSlug: { a: 1 } }]) socket.emit('mission-events', bad);
    assert.equal((await claim(socket, undefined)).success, false);
    assert.equal(JSON.parse(await emitAck(socket, 'claim-missions', 'nope')).success, false);
    assert.equal(JSON.parse(await emitAck(socket, 'claim-missions', { taskId: 'zzz' })).success, false);
    socket.disconnect();
  });
  test('the shop prices from its own menu: a redeem pays once from the points, then is refused', async () => {
    const { r, socket } = await open('broke', 'secret3');
    const redeem = (id, token = r.accessToken) => b.request('POST', '/api/missions/balls-redeem', { form: { id }, headers: { 'x-access-token': token } });
    assert.equal((await b.request('GET', '/api/missions/redeem-menu', { headers: { 'x-access-token': 'forged' } })).status, 401);
    const menu = (await b.request('GET', '/api/missions/redeem-menu', { headers: { 'x-access-token': r.accessToken } })).body;
    assert.deepEqual(menu.data.map((m) => m.type.toLowerCase()), ['coins', 'coins', 'hourlywheelspin']);

    const leave = await openGames(b, r, ['pandrevi', 'plinko']);
    let pushed = nextEvent(socket, 'user-mission-status-notify');
    for (const gameSlug of ['pandrevi', 'plinko']) socket.emit('mission-events', { eventId: 'exploreGames', gameSlug });
    await pushed;
    leave();
    pushed = nextEvent(socket, 'user-mission-status-notify');
    socket.emit('mission-events', { eventId: 'userLogin' });
    await pushed;
    await claim(socket, 's0-explore');
    assert.equal((await claim(socket, 's0-login')).data.points, 30);

    const before = await b.balanceOf('broke');
    assert.deepEqual((await redeem('redeem-coins-l')).body, { success: false, message: 'Not enough Zenthars', data: null });
    assert.equal((await redeem('redeem-coins-s')).body.data.balls, 10);
    assert.equal(await b.balanceOf('broke'), before + 500);
    assert.equal((await redeem('redeem-coins-s')).body.success, false);
    assert.equal((await redeem('no-such-item')).body.success, false);
    assert.equal((await redeem('redeem-coins-s', 'forged')).status, 401);
    assert.equal(await b.balanceOf('broke'), before + 500);
    socket.disconnect();
  });
});

describe('mission events the backend can check', () => {
  // One set whose tasks each take one kind of event more than once.
  const ladder = {
    sets: [{
      title: 'Checks',
      tasks: [
        { _id: 'login', title: 'Log in 3 times', eventId: 'userLogin', points: 10, goalCriteria: { type: 'count', target: 3 },
          eventValidation: { eventId: { required: true } } },
        { _id: 'explore', title: 'Open 3 different games', eventId: 'exploreGames', points: 10, goalCriteria: { type: 'count', target: 3 },
          eventValidation: { gameSlug: { required: true, unique: true } } },
        { _id: 'favourite', title: 'Add 10 favourites', eventId: 'addGameToFavorite', points: 10, goalCriteria: { type: 'count', target: 10 },
          eventValidation: { gameSlug: { required: true } } },
        { _id: 'wheel', title: 'Spin the wheel twice', eventId: 'hourlyWheelSpin', points: 10, goalCriteria: { type: 'count', target: 2 } },
      ],
    }],
  };
  let b;
  let configDir;
  before(async () => {
    configDir = fs.mkdtempSync(path.join(os.tmpdir(), 'missions-config-'));
    fs.cpSync(path.join(__dirname, '..', 'data'), configDir, { recursive: true });
    fs.writeFileSync(path.join(configDir, 'missions.json'), JSON.stringify(ladder));
    b = await start({ configDir });
  });
  after(async () => {
    await b.stop();
    fs.rmSync(configDir, { recursive: true, force: true });
  });

  async function missions(r) {
    const socket = ioClient(`${b.url}/missions`, { auth: { token: r.accessToken }, transports: ['websocket'], reconnection: false, forceNew: true });
    await nextEvent(socket, 'init');
    return socket;
  }
  const progress = (set) => Object.fromEntries(set.tasks.map((t) => [t._id, t.goalCriteria.progress]));
  // Events on one connection are handled in order: a favourite (always counted) shows what came before it.
  let favourites = 0;
  function settle(socket) {
    favourites++;
    return new Promise((resolve) => {
      const seen = (set) => {
        if (progress(set).favourite < favourites) return;
        socket.off('user-mission-status-notify', seen);
        resolve(progress(set));
      };
      socket.on('user-mission-status-notify', seen);
      socket.emit('mission-events', { eventId: 'addGameToFavorite', gameSlug: 'pandrevi' });
    });
  }

  test('a login counts once, a game only once opened, the wheel only when spun here; a favourite as reported', async () => {
    const r = await b.login('player2', 'secret2');
    const socket = await missions(r);
    for (let i = 0; i < 3; i++) socket.emit('mission-events', { eventId: 'userLogin' });
    for (const gameSlug of ['tessomir', 'ardelune']) socket.emit('mission-events', { eventId: 'exploreGames', gameSlug });
    socket.emit('mission-events', { eventId: 'hourlyWheelSpin' });
    assert.deepEqual(await settle(socket), { login: 1, explore: 0, favourite: 1, wheel: 0 });

    // Opened first, then reported; and reported first, counted when the game's namespace opens.
    const slot = await b.connect('/pandrevi', authOf(r));
    socket.emit('mission-events', { eventId: 'exploreGames', gameSlug: 'pandrevi' });
    assert.equal((await settle(socket)).explore, 1);
    socket.emit('mission-events', { eventId: 'exploreGames', gameSlug: 'blackjack' });
    await settle(socket);
    const pushed = nextEvent(socket, 'user-mission-status-notify');
    const table = await b.connect('/blackjack', authOf(r));
    assert.equal(progress(await pushed).explore, 2);

    const wheel = nextEvent(socket, 'user-mission-status-notify');
    assert.equal((await b.request('GET', '/api/hourly-spin/spin', { headers: { Authorization: `Bearer ${r.accessToken}` } })).status, 200);
    assert.equal(progress(await wheel).wheel, 1);

    // A second login counts again, once.
    const again = await missions(await b.login('player2', 'secret2'));
    for (let i = 0; i < 2; i++) again.emit('mission-events', { eventId: 'userLogin' });
    assert.deepEqual(await settle(again), { login: 2, explore: 2, favourite: 4, wheel: 1 });
    for (const s of [socket, again, slot, table]) s.disconnect();
  });
});
