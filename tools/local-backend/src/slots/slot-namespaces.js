'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { encode } = require('@msgpack/msgpack');
const { socketAuth } = require('../socket-auth');
const { createLineRules } = require('./line-rules');
const records = require('./records');
const { replyShapeFor } = require('./reply-shapes');
const { roundCoins } = require('../store');

const MAX_REMEMBERED_SPINS = 200;
const MAX_REQUEST_ID_LENGTH = 128;

function pack(value) { return Buffer.from(encode(value)); }

function loadRuleSets(dataDir) {
  const dir = path.join(dataDir, 'slot-rules');
  const sets = new Map();
  for (const file of fs.readdirSync(dir).filter((f) => f.endsWith('.json')).sort()) {
    const def = JSON.parse(fs.readFileSync(path.join(dir, file), 'utf8'));
    sets.set(def.name, createLineRules(def));
  }
  return sets;
}

// One namespace "/" + slug per slot title. Boards and wins are decided and settled here; the
// client only shows them.
function registerSlotNamespaces(ctx, slugs) {
  const titles = JSON.parse(fs.readFileSync(path.join(ctx.dataDir, 'slot-titles.json'), 'utf8'));
  const ruleSets = loadRuleSets(ctx.dataDir);
  const rulesBySlug = new Map();
  // Settled replies by user, keyed by slug and request id, so a repeated spin is charged once.
  const settled = new Map();
  // Free-spin features played out on the client and not yet acknowledged, by user and slug.
  // Their wins are settled with the spin; the acknowledgement only pushes the balance again.
  const pendingFeatures = new Map();
  const featureKey = (userId, slug) => `${userId}\u0000${slug}`;

  for (const slug of slugs) {
    const ruleName = titles.titles[slug] || titles.defaultRules;
    const rules = ruleSets.get(ruleName);
    if (!rules) throw new Error(`No slot rule set "${ruleName}" for ${slug}`);
    rulesBySlug.set(slug, rules);
    const nsp = ctx.io.of(`/${slug}`);
    nsp.use(socketAuth(ctx));
    nsp.on('connection', (socket) => onConnection(socket, slug, rules));
  }

  function onConnection(socket, slug, rules) {
    const { userId } = socket.data;
    const rng = ctx.rng(slug);
    const shape = replyShapeFor(slug);
    socket.emit('init', pack(shape.init(rules.initRecord(ctx.store.balance(userId), rng))));

    socket.on('spin', (...args) => {
      // A spin sent without a payload puts the acknowledgement first.
      const ack = args[args.length - 1];
      const request = args.length > 1 ? args[0] : undefined;
      if (typeof ack !== 'function') {
        ctx.log(`/${slug} spin without acknowledgement from ${userId}: ignored`);
        return;
      }
      try {
        ack(handleSpin(socket, slug, rules, shape, request));
      } catch (err) {
        ctx.log(`/${slug} spin failed: ${err.stack || err}`);
        ack(refuse(shape, 'Internal error'));
      }
    });

    socket.on('free-spin', (...args) => {
      const ack = args[args.length - 1];
      if (typeof ack !== 'function') return;
      ack(pack(records.bonusResponse({}, false, 'No bonus is pending')));
    });

    for (const event of ['spin-ack', 'pot-blast-ack']) {
      socket.on(event, (payload) => {
        if (!payload || payload.ack !== true) ctx.log(`/${slug} ${event} without ack true from ${userId}`);
      });
    }

    // One acknowledgement per feature: the first pushes the settled balance, any further one is ignored.
    socket.on('free-spin-ack', (payload) => {
      if (!payload || payload.ack !== true) {
        ctx.log(`/${slug} free-spin-ack without ack true from ${userId}: ignored`);
        return;
      }
      const key = featureKey(userId, slug);
      if (!pendingFeatures.has(key)) {
        ctx.log(`/${slug} free-spin-ack from ${userId} with no free spins pending: ignored`);
        return;
      }
      pendingFeatures.delete(key);
      const balance = ctx.store.balance(userId);
      socket.emit('user-balance', { oldBalance: balance, newBalance: balance });
    });
  }

  function handleSpin(socket, slug, rules, shape, rawRequest) {
    const { userId } = socket.data;
    const request = parseRequest(rawRequest);
    if (!request) return refuse(shape, 'Malformed spin request: expected a JSON object');

    const requestId = request.requestId;
    if (requestId !== undefined && !validRequestId(requestId)) return refuse(shape, 'Malformed requestId');
    const cacheKey = requestId === undefined ? null : `${slug}\u0000${requestId}`;
    const userCache = settled.get(userId) || new Map();
    if (cacheKey && userCache.has(cacheKey)) return userCache.get(cacheKey);

    const stakeInfo = rules.stake(request);
    if (stakeInfo.error) return remember(refuse(shape, stakeInfo.error));
    const before = ctx.store.balance(userId);
    if (before + 1e-9 < stakeInfo.stake) return remember(refuse(shape, 'Insufficient balance'));

    const forcedBoard = ctx.takeForcedBoard(slug);
    const { detail, totalWin } = rules.spin({ stakeInfo, rng: ctx.rng(slug), forcedBoard, freeSpins: shape.freeSpins });
    // The slot's own "user-balance" tells the game; a session push now would show the win before the reels stop.
    const afterStake = ctx.store.adjust(userId, -stakeInfo.stake, `spin ${slug}`, { quiet: true });
    const settledBalance = totalWin > 0 ? ctx.store.adjust(userId, totalWin, `win ${slug}`, { quiet: true }) : afterStake;

    const key = featureKey(userId, slug);
    if (detail.freeSpins.length > 0) {
      if (pendingFeatures.has(key)) ctx.log(`/${slug} earlier free spins of ${userId} were never acknowledged`);
      pendingFeatures.set(key, true);
    }

    socket.emit('user-balance', { oldBalance: afterStake, newBalance: settledBalance });
    const multiple = stakeInfo.stake > 0 ? totalWin / stakeInfo.stake : 0;
    if (multiple >= rules.megaWinMultiple) socket.emit('big-win', { winType: 'MEGAWIN', winAmount: totalWin });
    else if (multiple >= rules.bigWinMultiple) socket.emit('big-win', { winType: 'BIGWIN', winAmount: totalWin });
    ctx.log(`/${slug} spin ${userId} stake ${stakeInfo.stake} win ${totalWin} balance ${roundCoins(settledBalance)}`);
    return remember(pack(records.spinResponse(shape.spinDetail(detail), true)));

    function remember(reply) {
      if (!cacheKey) return reply;
      userCache.set(cacheKey, reply);
      if (userCache.size > MAX_REMEMBERED_SPINS) userCache.delete(userCache.keys().next().value);
      settled.set(userId, userCache);
      return reply;
    }
  }

  return { rulesBySlug };
}

function refuse(shape, message) {
  return pack(records.spinResponse(shape.spinDetail(records.spinDetail()), false, message));
}

function parseRequest(raw) {
  let value = raw;
  if (typeof value === 'string') {
    try { value = JSON.parse(value); } catch { return null; }
  }
  return value && typeof value === 'object' && !Array.isArray(value) ? value : null;
}

function validRequestId(id) {
  return (typeof id === 'string' && id.length > 0 && id.length <= MAX_REQUEST_ID_LENGTH)
    || (Number.isSafeInteger(id));
}

module.exports = { registerSlotNamespaces };
