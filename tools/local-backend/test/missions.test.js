'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { io: ioClient } = require('socket.io-client');
const { start, emitAck, nextEvent } = require('./support/helpers');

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

    let pushed = nextEvent(socket, 'user-mission-status-notify');
    for (const gameSlug of ['pandrevi', 'plinko']) socket.emit('mission-events', { eventId: 'exploreGames', gameSlug });
    await pushed;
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
