'use strict';
/**
 * Tests how mission tasks progress from what the backend itself settles, how points are claimed
 * and how they are spent. Events go in over the /missions socket, plays go through the games' own
 * sockets or routes, and changed sets come back as user-mission-status-notify pushes. Three groups
 * each run their own backend: the first on the default missions, the others on a copied
 * configuration with a task list made for the test. Progress stays with the account, so tests that
 * need a fresh set use different players, and a listener has to be attached before the action that
 * causes its push.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { io: ioClient } = require('socket.io-client');
const { start, emitAck, nextEvent, authOf, admitFishPlayer, lottoBuyForm } = require('./support/helpers');

// The games a player opens are the namespaces it connects to.
async function openGames(b, r, slugs) {
  const sockets = [];
  for (const slug of slugs) sockets.push(await b.connect(`/${slug}`, authOf(r)));
  return () => {
    for (const s of sockets) s.disconnect();
  };
}

describe('the /missions service', () => {
  let b;
  before(async () => {
    b = await start();
  });
  after(async () => {
    await b.stop();
  });

  async function open(username, password) {
    const r = await b.login(username, password);
    // "init" follows the connect at once: listen before connecting.
    const socket = ioClient(`${b.url}/missions`, {
      auth: { token: r.accessToken },
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    // Whichever comes first settles the wait, so a refused login fails the test instead of hanging
    // it.
    const init = await new Promise((resolve, reject) => {
      socket.once('init', resolve);
      socket.once('connect_error', reject);
    });
    return { r, socket, init };
  }
  const taskOf = (set, id) => set.tasks.find((t) => t._id === id);
  // The acknowledgement of a claim is JSON text and not an object, so it is parsed here once for
  // the callers.
  const claim = async (socket, taskId) => JSON.parse(await emitAck(socket, 'claim-missions', { taskId }));

  test('the handshake needs a session token; "init" carries the first set and the points', async () => {
    await assert.rejects(b.connect('/missions', { token: 'forged' }), /invalid or missing token/);
    const { init, socket } = await open();
    assert.equal(init.missionActiveSet.missionSetIndex, 0);
    assert.equal(init.missionClaims.points, 0);
    assert.deepEqual(
      init.missionActiveSet.tasks.map((t) => t.isCompleted),
      [false, false, false],
    );
    socket.disconnect();
  });

  test('"playGame" counts settled spins only; a client-sent play or amount earns nothing', async () => {
    const { r, socket } = await open('player2', 'secret2');
    // Neither event should earn anything. They are sent before the real spin, so the set pushed
    // after it would show a progress above 1 or a nonzero exploring count if either had been
    // taken.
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
    // If the repeated request a1 had counted, progress would stand at 3 after a2. The expected 2
    // shows that bets are told apart by their request id.
    const again = nextEvent(socket, 'user-mission-status-notify');
    await emitAck(slot, 'spin', { betAmount: 1, requestId: 'a2' });
    assert.equal(taskOf(await again, 's0-spins').goalCriteria.progress, 2);
    slot.disconnect();
    socket.disconnect();
  });

  test('a unique-slug task counts each game once; a completed task is claimed once; the last claim opens the next set', async () => {
    const { r, socket } = await open('highroller', 'secret4');
    // Claiming a task that is not complete yet is refused, though the same task succeeds further
    // down once the login event is in.
    assert.equal((await claim(socket, 's0-login')).success, false);
    const leave = await openGames(b, r, ['pandrevi', 'plinko']);
    // Sends the event with the unused fields at null or 0, which must not stop it from counting.
    const explore = (gameSlug) =>
      socket.emit('mission-events', { eventId: 'exploreGames', gameSlug, gameCategory: null, amount: 0, mood: null });
    let pushed = nextEvent(socket, 'user-mission-status-notify');
    explore('pandrevi');
    assert.equal(taskOf(await pushed, 's0-explore').goalCriteria.progress, 1);
    // The same game again adds nothing, so it is plinko, the second different game, that completes
    // the task.
    explore('pandrevi');
    pushed = nextEvent(socket, 'user-mission-status-notify');
    explore('plinko');
    assert.equal(taskOf(await pushed, 's0-explore').isCompleted, true);
    pushed = nextEvent(socket, 'user-mission-status-notify');
    socket.emit('mission-events', { eventId: 'userLogin' });
    await pushed;
    leave();

    // The points in the answer are the running total: 20 after this claim, 30 after the login task
    // and 80 after the spins, so the tasks are worth 20, 10 and 50.
    assert.deepEqual(await claim(socket, 's0-explore'), { success: true, data: { points: 20 } });
    assert.equal((await claim(socket, 's0-explore')).success, false);
    assert.equal((await claim(socket, 's0-spins')).success, false);
    assert.deepEqual(await claim(socket, 's0-login'), { success: true, data: { points: 30 } });

    const { socket: slot } = await b.connectSlot('pandrevi', r);
    // Several pushes may arrive during the spins, so this waits for the one that shows the task
    // complete. Calling off without a handler removes all listeners for that event, so the next
    // wait must be set up after this one has resolved.
    const spun = new Promise((resolve) =>
      socket.on('user-mission-status-notify', (set) => {
        if (taskOf(set, 's0-spins').isCompleted) {
          socket.off('user-mission-status-notify');
          resolve(undefined);
        }
      }),
    );
    // The ids must differ, because a repeated one would be taken as the same bet and the task
    // would stay short of its goal.
    for (let i = 0; i < 5; i++) await emitAck(slot, 'spin', { betAmount: 1, requestId: `h${i}` });
    await spun;
    // The last open claim of a set pushes the next set, so the listener goes in before the claim
    // is sent.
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
    // Covers a null, a text, an array, an event id that is a number and a slug that is an object.
    // These events have no acknowledgement, so it is the answers to the claims after them, on the
    // same socket, that show the connection still works.
    for (const bad of [null, 'x', [1], { eventId: 5 }, { eventId: 'exploreGames', gameSlug: { a: 1 } }])
      socket.emit('mission-events', bad);
    assert.equal((await claim(socket, undefined)).success, false);
    assert.equal(JSON.parse(await emitAck(socket, 'claim-missions', 'nope')).success, false);
    assert.equal(JSON.parse(await emitAck(socket, 'claim-missions', { taskId: 'zzz' })).success, false);
    socket.disconnect();
  });
  test('the shop prices from its own menu: a redeem pays once from the points, then is refused', async () => {
    const { r, socket } = await open('broke', 'secret3');
    // The form carries nothing but the item's id, so neither a price nor an amount comes from the
    // caller.
    const redeem = (id, token = r.accessToken) =>
      b.request('POST', '/api/missions/balls-redeem', { form: { id }, headers: { 'x-access-token': token } });
    assert.equal(
      (await b.request('GET', '/api/missions/redeem-menu', { headers: { 'x-access-token': 'forged' } })).status,
      401,
    );
    const menu = (await b.request('GET', '/api/missions/redeem-menu', { headers: { 'x-access-token': r.accessToken } }))
      .body;
    assert.deepEqual(
      menu.data.map((m) => m.type.toLowerCase()),
      ['coins', 'coins', 'hourlywheelspin'],
    );

    const leave = await openGames(b, r, ['pandrevi', 'plinko']);
    let pushed = nextEvent(socket, 'user-mission-status-notify');
    for (const gameSlug of ['pandrevi', 'plinko']) socket.emit('mission-events', { eventId: 'exploreGames', gameSlug });
    await pushed;
    leave();
    pushed = nextEvent(socket, 'user-mission-status-notify');
    socket.emit('mission-events', { eventId: 'userLogin' });
    await pushed;
    await claim(socket, 's0-explore');
    // 20 for exploring plus 10 for the login gives the 30 points that the redeems below draw on.
    assert.equal((await claim(socket, 's0-login')).data.points, 30);

    const before = await b.balanceOf('broke');
    // The large item costs more than the 30 points held. The refusal is read from the body's
    // success field, while a forged token shows in the HTTP status.
    assert.deepEqual((await redeem('redeem-coins-l')).body, {
      success: false,
      message: 'Not enough Zenthars',
      data: null,
    });
    // The small item takes 20 points, leaving 10, and credits 500. That remainder is below its
    // price, which is why the same redeem fails next.
    assert.equal((await redeem('redeem-coins-s')).body.data.balls, 10);
    assert.equal(await b.balanceOf('broke'), before + 500);
    assert.equal((await redeem('redeem-coins-s')).body.success, false);
    assert.equal((await redeem('no-such-item')).body.success, false);
    assert.equal((await redeem('redeem-coins-s', 'forged')).status, 401);
    // Read again after the refused redeems to show that they credited nothing on top of the single
    // 500.
    assert.equal(await b.balanceOf('broke'), before + 500);
    socket.disconnect();
  });
});

describe('mission events the backend can check', () => {
  // One set whose tasks each take one kind of event more than once.
  const ladder = {
    sets: [
      {
        title: 'Checks',
        tasks: [
          {
            _id: 'login',
            title: 'Log in 3 times',
            eventId: 'userLogin',
            points: 10,
            goalCriteria: { type: 'count', target: 3 },
            eventValidation: { eventId: { required: true } },
          },
          {
            _id: 'explore',
            title: 'Open 3 different games',
            eventId: 'exploreGames',
            points: 10,
            goalCriteria: { type: 'count', target: 3 },
            eventValidation: { gameSlug: { required: true, unique: true } },
          },
          {
            _id: 'favourite',
            title: 'Add 10 favourites',
            eventId: 'addGameToFavorite',
            points: 10,
            goalCriteria: { type: 'count', target: 10 },
            eventValidation: { gameSlug: { required: true } },
          },
          {
            _id: 'wheel',
            title: 'Spin the wheel twice',
            eventId: 'hourlyWheelSpin',
            points: 10,
            goalCriteria: { type: 'count', target: 2 },
          },
        ],
      },
    ],
  };
  let b;
  let configDir;
  before(async () => {
    // The whole data directory is copied and just missions.json replaced, so the other games keep
    // their usual configuration. The file has to be written before the backend is started with
    // this directory.
    configDir = fs.mkdtempSync(path.join(os.tmpdir(), 'missions-config-'));
    fs.cpSync(path.join(__dirname, '..', 'data'), configDir, { recursive: true });
    fs.writeFileSync(path.join(configDir, 'missions.json'), JSON.stringify(ladder));
    b = await start({ configDir });
  });
  after(async () => {
    // The backend is stopped before its configuration directory is deleted.
    await b.stop();
    fs.rmSync(configDir, { recursive: true, force: true });
  });

  async function missions(r) {
    const socket = ioClient(`${b.url}/missions`, {
      auth: { token: r.accessToken },
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    // The socket was created in the same turn of the event loop, so the listener is there before
    // init can arrive.
    await nextEvent(socket, 'init');
    return socket;
  }
  const progress = (set) => Object.fromEntries(set.tasks.map((t) => [t._id, t.goalCriteria.progress]));
  // Events on one connection are handled in order: a favourite (always counted) shows what came before it.
  let favourites = 0;
  // Sends one favourite and resolves with the progress of the first push that includes it. Pushes
  // with a lower count belong to earlier events and are skipped; on the second call, for example,
  // a set with favourite at 1 is ignored and one with 2 is taken. Calls must follow one another,
  // not overlap.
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
    // Three reports after a single login must give a login count of 1.
    for (let i = 0; i < 3; i++) socket.emit('mission-events', { eventId: 'userLogin' });
    // Neither game has been opened by this player, so both reports leave exploring at 0. The wheel
    // event after them stays at 0 too, as no spin has been made.
    for (const gameSlug of ['tessomir', 'ardelune'])
      socket.emit('mission-events', { eventId: 'exploreGames', gameSlug });
    socket.emit('mission-events', { eventId: 'hourlyWheelSpin' });
    assert.deepEqual(await settle(socket), { login: 1, explore: 0, favourite: 1, wheel: 0 });

    // Opened first, then reported; and reported first, counted when the game's namespace opens.
    const slot = await b.connect('/pandrevi', authOf(r));
    socket.emit('mission-events', { eventId: 'exploreGames', gameSlug: 'pandrevi' });
    assert.equal((await settle(socket)).explore, 1);
    // Reported before it is opened. Waiting for settle makes sure that the report has been handled
    // before the connection is made, so the push that follows must come from opening the
    // namespace.
    socket.emit('mission-events', { eventId: 'exploreGames', gameSlug: 'blackjack' });
    await settle(socket);
    const pushed = nextEvent(socket, 'user-mission-status-notify');
    const table = await b.connect('/blackjack', authOf(r));
    assert.equal(progress(await pushed).explore, 2);

    // No mission event is sent for this spin: the count comes from the HTTP request alone, where
    // the reported wheel event earlier gave none.
    const wheel = nextEvent(socket, 'user-mission-status-notify');
    assert.equal(
      (await b.request('GET', '/api/hourly-spin/spin', { headers: { Authorization: `Bearer ${r.accessToken}` } }))
        .status,
      200,
    );
    assert.equal(progress(await wheel).wheel, 1);

    // A second login counts again, once.
    const again = await missions(await b.login('player2', 'secret2'));
    for (let i = 0; i < 2; i++) again.emit('mission-events', { eventId: 'userLogin' });
    // The favourite count is 4 because settle has now run four times, three on the first socket
    // and once on this one. The two games and the wheel spin carry over from the earlier session.
    assert.deepEqual(await settle(again), { login: 2, explore: 2, favourite: 4, wheel: 1 });
    for (const s of [socket, again, slot, table]) s.disconnect();
  });
});

describe('"playGame" from every kind of play the backend settles', () => {
  // The default target of 100 is far above the plays made here, so no such task completes and
  // every counted play remains visible as a step of one.
  const task = (_id, eventValidation, goal = { type: 'count', target: 100 }) => ({
    _id,
    title: _id,
    eventId: 'playGame',
    points: 10,
    goalCriteria: goal,
    eventValidation,
  });
  // The tasks overlap on purpose of the checks: a hexa-keno bet must move both others and hexa,
  // while another keno moves others alone. The favourite task counts no play; it serves as a
  // marker that earlier events have been handled.
  const ladder = {
    sets: [
      {
        title: 'Every game',
        tasks: [
          task('slots', { gameCategory: { required: true, eq: 'slots' } }),
          task('scratch', { gameCategory: { required: true, eq: 'scratch-off' } }),
          task('drawings', { gameCategory: { required: true, eq: 'drawings' } }),
          task('others', { gameCategory: { required: true, eq: 'others' } }),
          task('hexa', { gameCategory: { eq: 'others' }, gameSlug: { required: true, eq: 'hexa-keno' } }),
          task('vip', { gameCategory: { eq: 'fishing-games' }, gameMode: { eq: 'VIP' } }),
          task('experience', { gameCategory: { eq: 'fishing-games' }, gameMode: { eq: 'experience' } }),
          task(
            'tour',
            { gameCategory: { required: true, slug: ['scratch-off', 'drawings'] } },
            {
              multi: true,
              type: 'count',
              target: 3,
              subTasks: [
                { gameSlug: 'lucky-cherry-2', title: 'a' },
                { gameSlug: 'vastrimo', title: 'b' },
              ],
            },
          ),
          {
            _id: 'favourite',
            title: 'favourite',
            eventId: 'addGameToFavorite',
            points: 1,
            goalCriteria: { type: 'count', target: 1000 },
            eventValidation: { gameSlug: { required: true } },
          },
        ],
      },
    ],
  };
  let b;
  let configDir;
  before(async () => {
    configDir = fs.mkdtempSync(path.join(os.tmpdir(), 'missions-play-'));
    fs.cpSync(path.join(__dirname, '..', 'data'), configDir, { recursive: true });
    fs.writeFileSync(path.join(configDir, 'missions.json'), JSON.stringify(ladder));
    b = await start({ configDir, fishServers: ['127.0.0.1:7811'] });
  });
  after(async () => {
    await b.stop();
    fs.rmSync(configDir, { recursive: true, force: true });
  });

  // The progress of every task as a fresh connection's "init" has it (the tour by subtask).
  async function progress(r) {
    const socket = ioClient(`${b.url}/missions`, {
      auth: { token: r.accessToken },
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    const init = await nextEvent(socket, 'init');
    socket.disconnect();
    const out = {};
    for (const t of init.missionActiveSet.tasks) {
      if (t.goalCriteria.multi) for (const s of t.goalCriteria.subTasks) out[`tour:${s.gameSlug}`] = s.progress;
      else out[t._id] = t.goalCriteria.progress;
    }
    return out;
  }
  // Keeps the entries that moved and gives the difference: scratch going from 1 to 3 becomes {
  // scratch: 2 }. An empty object therefore means that no task moved at all, including those a
  // case does not name.
  const changes = (before, after) =>
    Object.fromEntries(
      Object.entries(after)
        .filter(([k, v]) => v !== before[k])
        .map(([k, v]) => [k, v - before[k]]),
    );

  test("each settled play counts once, under its category and slug; refused plays and the device's own reports count nothing", async () => {
    // Supplies both sides of the fish room: the player, used for all the games below, and the
    // server's login, which reports the shots. Its registry and lobby sockets stay open until the
    // end of the test.
    const fish = await admitFishPlayer(b);
    const r = fish.player;
    const missions = await b.connect('/missions', authOf(r));
    const report = await b.connect('/update-balance', authOf(fish.server));
    const scratch = await b.connect('/lottery-tickets', authOf(r));
    const hexa = await b.connect('/hexa-keno', authOf(r));
    const brastimel = await b.connect('/brastimel-keno', authOf(r));
    const plinko = await b.connect('/plinko', authOf(r));
    const lotto = (form) =>
      b.request('POST', '/api/lotto-tickets/vastrimo/buy', {
        form,
        headers: { Authorization: `Bearer ${r.accessToken}` },
      });
    const ticket = lottoBuyForm({ trelloquin: '7' });
    const ok = (reply) => assert.equal(reply.success, true, JSON.stringify(reply));
    const refused = (reply) => assert.equal(reply.success, false, JSON.stringify(reply));
    // Empties the balance for one play and puts it back to a flat 250 even when the play's
    // assertion throws, so the following kinds can still pay their stakes.
    const broke = async (play) => {
      await b.setBalance(0, 'player2');
      try {
        await play();
      } finally {
        await b.setBalance(250, 'player2');
      }
    };
    let shot = 0;
    // A negative amount is a charge and a positive one a win. The default id takes the next number
    // on each call, while an id passed in leaves the counter alone, so shot-${shot} repeats the
    // last numbered shot.
    const fire = (amount = -0.5, id = `shot-${++shot}`, username = 'player2') =>
      emitAck(report, 'update-balance', { username, amount, id });
    // The device's own report of a play, as it sends one; a favourite after it shows it has been handled.
    let favourites = 0;
    // Sends the play and then a favourite on the same connection, and waits until the favourite is
    // counted. By then the play has been handled too, so a count that has not moved is a real
    // result and not a matter of timing.
    const reported = async (event) => {
      // Taken before the events are sent and fixed for this call, so the handler knows which count
      // shows its own favourite.
      const wanted = ++favourites;
      const seen = new Promise((resolve) => {
        const on = (set) => {
          if (set.tasks.find((t) => t._id === 'favourite').goalCriteria.progress < wanted) return;
          missions.off('user-mission-status-notify', on);
          resolve(undefined);
        };
        missions.on('user-mission-status-notify', on);
      });
      missions.emit('mission-events', { eventId: 'playGame', ...event });
      missions.emit('mission-events', { eventId: 'addGameToFavorite', gameSlug: 'pandrevi' });
      await seen;
    };

    // Each entry describes one kind of play: how to make it, which tasks it must move and by how
    // much, which attempts must move nothing, and what the device would report for it. The
    // functions run later, in the loop below, so their balances and shot numbers depend on the
    // order of the entries.
    const kinds = [
      {
        kind: 'a scratch-off ticket bought',
        // Moves two tasks at once, the one for its category and the tour's subtask for this slug.
        play: async () => ok(await emitAck(scratch, 'ticket:buy', { gameSlug: 'lucky-cherry-2' })),
        counts: { scratch: 1, 'tour:lucky-cherry-2': 1 },
        refusals: [
          async () => refused(await emitAck(scratch, 'ticket:buy', { gameSlug: 'no-such-ticket' })),
          () => broke(async () => refused(await emitAck(scratch, 'ticket:buy', { gameSlug: 'lucky-cherry-2' }))),
        ],
        report: { gameCategory: 'scratch-off', gameSlug: 'lucky-cherry-2', mood: 'Classic' },
      },
      {
        kind: 'a draw-lottery ticket bought',
        // Bought over HTTP, so success and refusal are read from the status: 422 for the repeated
        // ball and 402 when the balance is empty.
        play: async () => assert.equal((await lotto(ticket)).status, 200),
        counts: { drawings: 1, 'tour:vastrimo': 1 },
        refusals: [
          async () => assert.equal((await lotto({ ...ticket, regular_balls: '1,2,3,4,4' })).status, 422),
          () => broke(async () => assert.equal((await lotto(ticket)).status, 402)),
        ],
        report: { gameCategory: 'drawings', gameSlug: 'vastrimo' },
      },
      {
        kind: 'a hexa-keno bet placed',
        // The refusals use a stake of 0.15, a number picked twice and an empty balance. Otherwise
        // they match this accepted bet.
        play: async () => ok(await emitAck(hexa, 'place:bet', { betAmount: 1, playerPicks: [1, 2, 3] })),
        counts: { others: 1, hexa: 1 },
        refusals: [
          async () => refused(await emitAck(hexa, 'place:bet', { betAmount: 0.15, playerPicks: [1, 2, 3] })),
          async () => refused(await emitAck(hexa, 'place:bet', { betAmount: 1, playerPicks: [1, 1, 3] })),
          () => broke(async () => refused(await emitAck(hexa, 'place:bet', { betAmount: 1, playerPicks: [1, 2, 3] }))),
        ],
        report: { gameCategory: 'others', gameSlug: 'hexa-keno' },
      },
      {
        // The slug rule is the backend's too: another keno is no hexa-keno play.
        kind: 'a brastimel-keno bet placed',
        play: async () => ok(await emitAck(brastimel, 'place:bet', { betAmount: 0.1, playerPicks: [5, 6] })),
        counts: { others: 1 },
        refusals: [],
        report: { gameCategory: 'others', gameSlug: 'brastimel-keno' },
      },
      {
        kind: "a shot the fish room's server charged",
        // This charge goes out as shot-1. The first refusal sends shot-1 again and must stay
        // first, because the later calls advance the counter. After it come a charge beyond the
        // balance, a charge too small to take, and one for player1.
        play: async () => assert.equal((await fire()).ok, true),
        counts: { vip: 1 },
        refusals: [
          async () => assert.equal((await fire(-0.5, `shot-${shot}`)).duplicate, true),
          async () => assert.equal((await fire(-1000)).ok, false),
          async () => assert.equal((await fire(-0.00004)).ok, false),
          async () => assert.equal((await fire(-0.5, 'shot-x', 'player1')).ok, false),
          // A kill's win is no shot.
          async () => assert.equal((await fire(2)).ok, true),
        ],
        report: { gameCategory: 'fishing-games', gameSlug: 'holliskVorquill', gameMode: 'VIP' },
      },
      {
        // Alone, the room plays from the device's own coins: nothing reaches the backend but the device's report.
        kind: 'a single-player (experience) shot',
        // Does nothing, so the first comparison is trivially empty. The case rests on the report,
        // whose mode fits the experience task and must still leave it unmoved.
        play: async () => {},
        counts: {},
        refusals: [],
        report: { gameCategory: 'fishing-games', gameSlug: 'holliskVorquill', gameMode: 'experience', amount: 50 },
      },
      {
        // Plinko reports no play, so none is counted for it.
        kind: 'a plinko drop',
        // The bet itself is accepted, yet the expected change is empty although the others task
        // exists. A change that makes plinko report its plays has to update this entry.
        play: async () => ok(await emitAck(plinko, 'place:bet', { risk: 'low', row: 8, betAmount: 1 })),
        counts: {},
        refusals: [],
        report: { gameCategory: 'others', gameSlug: 'plinko' },
      },
    ];
    // Three steps for each kind: the play, its refusals one by one, then the device's report. The
    // last reading becomes the starting point of the next step, so a stray count is blamed on the
    // step that caused it.
    for (const k of kinds) {
      let before = await progress(r);
      await k.play();
      let after = await progress(r);
      assert.deepEqual(changes(before, after), k.counts, k.kind);
      for (const [i, refusal] of k.refusals.entries()) {
        before = after;
        await refusal();
        after = await progress(r);
        assert.deepEqual(changes(before, after), {}, `${k.kind}: refusal ${i}`);
      }
      before = after;
      await reported(k.report);
      after = await progress(r);
      // The single favourite is the marker sent by the helper. Nothing else may appear, although
      // the report names the same category and slug as the real play.
      assert.deepEqual(changes(before, after), { favourite: 1 }, `${k.kind}: the device's report`);
    }
    // A second play of a kind counts again: the goal moves once a play.
    const before = await progress(r);
    // With the ticket bought in the loop this makes three purchases of the slug. The tour's target
    // of 3 leaves room for both of these to count; a further one could find the subtask at its
    // goal.
    await kinds[0].play();
    await kinds[0].play();
    assert.deepEqual(changes(before, await progress(r)), { scratch: 2, 'tour:lucky-cherry-2': 2 });
    for (const s of [missions, report, scratch, hexa, brastimel, plinko, fish.registry, fish.lobby]) s.disconnect();
  });
});
