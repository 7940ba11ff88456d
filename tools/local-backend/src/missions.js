// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { socketAuth, playerOf, userRoom } = require('./socket-auth');
const { sendJson } = require('./http/io');
const { anything, onEvent, shape, object, text } = require('./edge');

// Events whose progress this service takes from its own records, never from what a client reports.
const SERVER_COUNTED = new Set(['playGame', 'achieveRank', 'hourlyWheelSpin']);
const TEXT_MAX = 100;
const LABELS = ['gameSlug', 'gameCategory', 'mood', 'gameMode'];
// A device's report of what happened; whether it counts is the missions' rule (advanceFromClient).
const MISSION_EVENT = shape(
  {
    type: 'object',
    properties: {
      eventId: { type: 'string', minLength: 1 },
      ...Object.fromEntries(LABELS.map((k) => [k, { type: ['string', 'null'] }])),
    },
    required: ['eventId'],
  },
  { fields: { '': 'not an object', eventId: 'no eventId', ...Object.fromEntries(LABELS.map((k) => [k, `bad ${k}`])) } },
);
const CLAIM = shape(object({ taskId: text }), { message: 'taskId required' });
// How long a game's opening and a report of it wait for each other: they come on different connections.
const OPENING_MS = 30_000;

// The mission service on "/missions": a ladder of sets, one active per player. "playGame" advances from the
// plays the games settle here ('play-settled' on the emitter), so a client's claim of play or of an amount
// earns nothing; "achieveRank" is checked against this backend's own leaderboard, "hourlyWheelSpin" against its
// own wheel. Of the events a client reports, those this backend can check count only when they check out:
// "userLogin" once per login it answered, "exploreGames" once per opening of a game it saw (the game's
// namespace, its lottery routes, its fish-room search, a bet settled on it). The rest only the device knows (a
// favourite added, a theme or an avatar chosen): they are checked against the task's rules alone. Rewards are
// claimed once, into the player's points.
function registerMissions(ctx) {
  const ladder = JSON.parse(fs.readFileSync(path.join(ctx.dataDir, 'missions.json'), 'utf8')).sets;
  const knownSlugs = new Set(ctx.gameList.categories.flatMap((c) => (c.games || []).map((g) => g.slug)));
  const nsp = ctx.namespace('/missions');
  nsp.use(socketAuth(ctx));
  const db = ctx.store.db;
  const sql = {
    state: db.prepare('SELECT set_index, points FROM missions WHERE user_id = ?'),
    create: db.prepare('INSERT OR IGNORE INTO missions (user_id, set_index, points) VALUES (?, 0, 0)'),
    tasks: db.prepare('SELECT task_id, state FROM mission_tasks WHERE user_id = ?'),
    saveTask: db.prepare('INSERT OR REPLACE INTO mission_tasks (user_id, task_id, state) VALUES (?, ?, ?)'),
    clearTasks: db.prepare('DELETE FROM mission_tasks WHERE user_id = ?'),
    setIndex: db.prepare('UPDATE missions SET set_index = ? WHERE user_id = ?'),
    points: db.prepare('UPDATE missions SET points = points + ? WHERE user_id = ?'),
  };
  // Games a player opened that no "exploreGames" has counted yet, and reports still waiting for their opening:
  // by user, then slug -> until when (and the report).
  /** @type {Map<string, Map<string, { until: number, request: any }>>} */
  const openings = new Map();
  /** @type {Map<string, Map<string, { until: number, request: any }>>} */
  const waitingReports = new Map();

  nsp.on('connection', (socket) => {
    const { userId, token } = socket.data;
    socket.emit('init', { missionActiveSet: activeSet(userId), missionClaims: { points: stateOf(userId).points } });

    const tell = (error) => ctx.log.warn(`/missions mission-events from ${userId}: ${error}`);
    onEvent(socket, 'mission-events', { shape: MISSION_EVENT, onMisfit: tell }, (request) => {
      const error = advanceFromClient(userId, token, request);
      if (error) tell(error);
    });

    const refuse = (message) => JSON.stringify(refused(message));
    onEvent(socket, 'claim-missions', { shape: CLAIM, ack: true, refuse }, (request, ack) =>
      ack(JSON.stringify(claim(userId, request))),
    );
  });

  // A play this backend settled itself ('play-settled': a spin, a scratch-off or draw-lottery ticket, a keno round,
  // a fish-room shot it charged) is one "playGame", judged by the task's rules on what the backend knows of it.
  // The theme is the device's alone, so a mood rule is not judged here; `amount` is what the game's own report
  // carries (a spin's win; the other kinds report none).
  ctx.emitter.on('play-settled', ({ userId, gameSlug, gameCategory, gameMode, amount }) => {
    const play = { gameSlug, gameCategory, gameMode };
    changeTasks(
      userId,
      'playGame',
      (def, task) =>
        def.goalCriteria.multi
          ? categoryPasses(def.eventValidation, gameCategory)
          : rulesPass(def.eventValidation && { ...def.eventValidation, mood: undefined }, task, play),
      (def, task) => {
        if (def.goalCriteria.multi) return advanceSubTask(def, task, gameSlug);
        return add(def, task, def.eventValidation?.amount ? Math.floor(amount || 0) : 1, gameSlug, gameCategory);
      },
    );
    gameOpened(userId, gameSlug);
  });

  // A connection to a game's own namespace ("/pandrevi", "/gems-and-mines/manual") opens that game.
  ctx.emitter.on('namespace-opened', ({ userId, namespace }) =>
    gameOpened(userId, String(namespace).slice(1).split('/')[0]),
  );
  ctx.emitter.on('game-opened', ({ userId, slug }) => gameOpened(userId, slug));

  // A rank goal is met from the leaderboard's own ranking of the player, never from a rank the client reports.
  const PERIOD_OF = { daily: 'today', weekly: 'week', monthly: 'month' };
  function checkRanks(userId) {
    if (!ctx.leaderboard) return;
    changeTasks(
      userId,
      'achieveRank',
      () => true,
      (def, task) => {
        const v = def.eventValidation || {};
        const period = PERIOD_OF[v.rankCategory?.eq || 'daily'];
        const rank = period ? ctx.leaderboard.rankOf(userId, period) : null;
        const best = v.rankNumber ? v.rankNumber.lte : 1;
        if (rank === null || rank > best) return false;
        return add(def, task, def.goalCriteria.target - task.progress, '', '');
      },
    );
  }

  /** An event this backend saw itself (the hourly wheel's spin): counted by the task's rules, no client asked. */
  function countOwnEvent(userId, eventId) {
    changeTasks(
      userId,
      eventId,
      (def, task) => rulesPass(def.eventValidation, task, {}),
      (def, task) => add(def, task, 1, '', ''),
    );
  }

  // ---- openings ----

  /** Takes the live entry of that user and slug out of the map; stale ones go on the way. */
  function take(map, userId, slug) {
    const own = map.get(userId);
    if (!own) return null;
    const now = Date.now();
    for (const [s, e] of own) if (e.until < now) own.delete(s);
    const entry = own.get(slug) || null;
    own.delete(slug);
    if (own.size === 0) map.delete(userId);
    return entry;
  }

  function keep(map, userId, slug, request) {
    if (!map.has(userId)) map.set(userId, new Map());
    /** @type {Map<string, { until: number, request: any }>} */ (map.get(userId)).set(slug, {
      until: Date.now() + OPENING_MS,
      request,
    });
  }

  function gameOpened(userId, slug) {
    if (typeof slug !== 'string' || !knownSlugs.has(slug)) return;
    const waiting = take(waitingReports, userId, slug);
    if (waiting) countExplore(userId, waiting.request);
    else keep(openings, userId, slug, null);
  }

  function countExplore(userId, request) {
    changeTasks(
      userId,
      'exploreGames',
      (def, task) => rulesPass(def.eventValidation, task, request),
      (def, task) => add(def, task, 1, request.gameSlug, request.gameCategory),
    );
  }

  // ---- state ----

  // Each player's state as the database holds it, read once: every change below writes both. A rolled back
  // transaction may have changed it, so then it is read again.
  /** @type {Map<string, { setIndex: number, points: number, tasks: Record<string, any> }>} */
  const states = new Map();
  ctx.store.on('rollback', () => states.clear());

  function stateOf(userId) {
    const known = states.get(userId);
    if (known) return known;
    let row = /** @type {any} */ (sql.state.get(userId));
    if (!row) {
      sql.create.run(userId);
      row = { set_index: 0, points: 0 };
    }
    /** @type {Record<string, any>} */
    const tasks = {};
    for (const t of /** @type {any[]} */ (sql.tasks.all(userId))) tasks[t.task_id] = JSON.parse(t.state);
    const state = { setIndex: row.set_index, points: row.points, tasks };
    states.set(userId, state);
    return state;
  }

  function taskState(state, id) {
    return state.tasks[id] || { progress: 0, isCompleted: false, isClaimed: false, history: [], subTasks: {} };
  }

  function activeSet(userId) {
    const state = stateOf(userId);
    const def = ladder[state.setIndex];
    return {
      _id: `set-${userId}-${state.setIndex}`,
      missionId: `ladder-${state.setIndex}`,
      missionSetIndex: state.setIndex,
      userId: Number(userId),
      isActive: true,
      title: def.title,
      tasks: def.tasks.map((t) => taskView(t, taskState(state, t._id))),
      __v: 0,
    };
  }

  function taskView(def, task) {
    const g = def.goalCriteria;
    return {
      _id: def._id,
      title: def.title,
      eventId: def.eventId,
      isCompleted: task.isCompleted,
      reward: { points: def.points, isClaimed: task.isClaimed },
      eventValidation: def.eventValidation,
      goalCriteria: {
        multi: !!g.multi,
        type: g.type,
        target: g.target,
        progress: task.progress,
        history: task.history,
        subTasks: (g.subTasks || []).map((s) => {
          const progress = task.subTasks[s.gameSlug] || 0;
          return {
            gameSlug: s.gameSlug,
            title: s.title,
            type: g.type,
            target: g.target,
            progress,
            isCompleted: progress >= g.target,
          };
        }),
      },
    };
  }

  // Applies `advance` to every open task of the active set with that event id that `accepts`, writes the
  // tasks that changed and pushes the set when one did.
  function changeTasks(userId, eventId, accepts, advance) {
    const state = stateOf(userId);
    const defs = ladder[state.setIndex].tasks.filter((def) => def.eventId === eventId);
    if (defs.length === 0) return false;
    const changed = ctx.store.transaction(() => {
      let any = false;
      for (const def of defs) {
        const task = taskState(state, def._id);
        if (task.isCompleted || !accepts(def, task)) continue;
        if (advance(def, task)) {
          state.tasks[def._id] = task;
          sql.saveTask.run(userId, def._id, JSON.stringify(task));
          any = true;
        }
      }
      return any;
    });
    if (changed) push(userId);
    return changed;
  }

  function add(def, task, amount, gameSlug, gameCategory) {
    if (!(amount > 0)) return false;
    task.progress = Math.min(def.goalCriteria.target, task.progress + amount);
    task.history.push({
      date: new Date().toISOString(),
      progress: amount,
      gameSlug: gameSlug || '',
      gameCategory: gameCategory || '',
    });
    if (task.history.length > 50) task.history.splice(0, task.history.length - 50);
    task.isCompleted = task.progress >= def.goalCriteria.target;
    return true;
  }

  function advanceSubTask(def, task, gameSlug) {
    const sub = (def.goalCriteria.subTasks || []).find((s) => s.gameSlug === gameSlug);
    const target = def.goalCriteria.target;
    if (!sub || (task.subTasks[gameSlug] || 0) >= target) return false;
    task.subTasks[gameSlug] = (task.subTasks[gameSlug] || 0) + 1;
    task.isCompleted = def.goalCriteria.subTasks.every((s) => (task.subTasks[s.gameSlug] || 0) >= target);
    return true;
  }

  // The set is built only for a player with a socket here to tell (a spin's progress would build it for nobody).
  function push(userId) {
    const room = userRoom(userId);
    if (!nsp.adapter.rooms.has(room)) return;
    nsp.to(room).emit('user-mission-status-notify', activeSet(userId));
  }

  // ---- client events ----

  function advanceFromClient(userId, token, request) {
    const { eventId } = request;
    if (eventId.length > TEXT_MAX) return 'no eventId';
    if (SERVER_COUNTED.has(eventId)) return null;
    // Labels are bounded: they are kept with the task.
    for (const key of LABELS) if ((request[key]?.length ?? 0) > TEXT_MAX) return `bad ${key}`;
    const slug = request.gameSlug || null;
    if (slug !== null && !knownSlugs.has(slug)) return `unknown game ${slug}`;
    if (eventId === 'userLogin') {
      if (!ctx.sessions.loginUncounted(token)) return 'this login has counted already';
      const counted = changeTasks(
        userId,
        eventId,
        (def, task) => rulesPass(def.eventValidation, task, request),
        (def, task) => add(def, task, 1, '', ''),
      );
      if (counted) ctx.sessions.countLogin(token);
      return null;
    }
    if (eventId === 'exploreGames') {
      if (slug === null) return 'exploreGames without a gameSlug';
      // Counted against an opening this backend saw; a report that comes first waits a while for it.
      if (take(openings, userId, slug)) countExplore(userId, request);
      else keep(waitingReports, userId, slug, request);
      return null;
    }
    changeTasks(
      userId,
      eventId,
      (def, task) => rulesPass(def.eventValidation, task, request),
      (def, task) => add(def, task, 1, slug, request.gameCategory),
    );
    return null;
  }

  function rulesPass(v, task, request) {
    if (!v) return true;
    if (!categoryPasses(v, request.gameCategory)) return false;
    if (v.gameSlug) {
      const slug = request.gameSlug;
      if (v.gameSlug.required && !slug) return false;
      if (v.gameSlug.unique && task.history.some((h) => h.gameSlug === slug)) return false;
      if (v.gameSlug.eq && v.gameSlug.eq !== slug) return false;
      if (v.gameSlug.gameSlug && !v.gameSlug.gameSlug.includes(slug)) return false;
    }
    if (v.gameMode?.eq && v.gameMode.eq !== request.gameMode) return false;
    if (v.mood) {
      if (v.mood.moodNameList && !v.mood.moodNameList.includes(request.mood)) return false;
      if (v.mood.eq && v.mood.eq !== request.mood) return false;
    }
    return true;
  }

  function categoryPasses(v, category) {
    const rule = v?.gameCategory;
    if (!rule) return true;
    if (rule.slug && !rule.slug.includes(category)) return false;
    return !rule.eq || rule.eq === category;
  }

  // ---- claims ----

  function claim(userId, request) {
    const { taskId } = request;
    const state = stateOf(userId);
    const def = ladder[state.setIndex].tasks.find((t) => t._id === taskId);
    if (!def) return refused('No such task in the active set');
    const task = taskState(state, taskId);
    if (!task.isCompleted) return refused('Task not completed');
    if (task.isClaimed) return refused('Reward already claimed');
    ctx.store.transaction(() => {
      task.isClaimed = true;
      state.tasks[taskId] = task;
      sql.saveTask.run(userId, taskId, JSON.stringify(task));
      sql.points.run(def.points, userId);
      state.points += def.points;
      // A set whose rewards are all claimed opens the next one; the last set stays.
      const done = ladder[state.setIndex].tasks.every((t) => taskState(state, t._id).isClaimed);
      if (done && state.setIndex + 1 < ladder.length) {
        sql.setIndex.run(state.setIndex + 1, userId);
        sql.clearTasks.run(userId);
        state.setIndex += 1;
        state.tasks = {};
      }
    });
    const points = state.points;
    ctx.log.info(`/missions claim ${userId} ${taskId} +${def.points} points ${points}`);
    push(userId);
    return { success: true, data: { points } };
  }

  function refused(message) {
    return { success: false, message };
  }

  // A signed change of the points: a purchase spends them, an hourly-wheel prize adds them.
  function addPoints(userId, delta) {
    const state = stateOf(userId);
    ctx.store.transaction(() => {
      sql.points.run(delta, userId);
      state.points += delta;
    });
  }

  return {
    activeSet,
    checkRanks,
    countOwnEvent,
    pointsOf: (userId) => stateOf(userId).points,
    addPoints,
    spendPoints: (userId, cost) => addPoints(userId, -cost),
  };
}

// What reward points buy: the shop's items are this backend's own, so a client names only an id.
const REDEEM_MENU = [
  { _id: 'redeem-coins-s', title: 'Coins', type: 'coins', isMultiSprite: false, value: 500, cost: 20 },
  { _id: 'redeem-coins-l', title: 'Coin bag', type: 'coins', isMultiSprite: true, value: 2000, cost: 60 },
  { _id: 'redeem-spin-1', title: 'Hourly spin', type: 'hourlyWheelSpin', isMultiSprite: false, value: 1, cost: 30 },
];
const MENU_TIME = '2026-01-01T00:00:00.000Z';

// The shop on the orchestration host: "x-access-token" names the player; the price and what it gives are
// read from the menu above, the points from the mission state.
function registerRedeem(router, ctx) {
  const player = (req) => playerOf(ctx, String(req.headers['x-access-token'] || ''));
  const refuse = (res, status, message) => sendJson(res, status, { success: false, message, data: null });

  router.add('GET', '/api/missions/redeem-menu', {}, async (req, res) => {
    if (!player(req)) return refuse(res, 401, 'Invalid token');
    return sendJson(res, 200, {
      success: true,
      message: 'Redeem menu',
      data: REDEEM_MENU.map((m) => ({ ...m, createdAt: MENU_TIME, updatedAt: MENU_TIME, __v: 0 })),
    });
  });

  router.add('POST', '/api/missions/balls-redeem', { form: anything() }, async (req, res, tail, input) => {
    const userId = player(req);
    if (!userId) return refuse(res, 401, 'Invalid token');
    const form = await input.body();
    const item = REDEEM_MENU.find((m) => m._id === form.id);
    if (!item) return refuse(res, 200, 'No such item');
    const points = ctx.missions.pointsOf(userId);
    if (points < item.cost) return refuse(res, 200, 'Not enough Zenthars');
    let redeemedSpin = -1;
    // The points spent and what they buy, together.
    ctx.store.transaction(() => {
      ctx.missions.spendPoints(userId, item.cost);
      if (item.type === 'coins') ctx.store.adjust(userId, item.value, 'redeem', { request: item._id });
      else {
        ctx.store.setHourlySpinReadyAt(userId, 0);
        redeemedSpin = item.value;
      }
    });
    ctx.log.info(`/api/missions/balls-redeem ${userId} ${item._id} -${item.cost} points`);
    return sendJson(res, 200, {
      success: true,
      message: 'Redeemed',
      data: { redeemedSpin, updatedBalance: ctx.store.balance(userId), balls: ctx.missions.pointsOf(userId) },
    });
  });
}

module.exports = { registerMissions, registerRedeem };
