// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { socketAuth, userRoom } = require('../socket-auth');
const { onEvent, shape: declareShape } = require('../edge');
const { OpenRounds } = require('../kept-state');
const { createLineRules } = require('./line-rules');
const { createVirtanelRules } = require('./virtanel-rules');
const { createOrbRules } = require('./orb-rules');
const { createZubrelinRules } = require('./zubrelin-rules');
const { createPimbroskRules } = require('./pimbrosk-rules');
const { createBremmothRules } = require('./bremmoth-rules');
const { createKrendalyRules } = require('./krendaly-rules');
const { createPelmarinRules } = require('./pelmarin-rules');
const { createGallinorRules } = require('./gallinor-rules');
const { createSorviqueRules } = require('./sorvique-rules');
const { createYlvanethRules } = require('./ylvaneth-rules');
const { createFeluvanRules } = require('./feluvan-rules');
const { createKemblaroRules } = require('./kemblaro-rules');
const { createWildOstravelRules } = require('./wild-ostravel-rules');
const { createTarquellRules } = require('./tarquell-rules');
const { createQuarnelRules } = require('./quarnel-rules');
const records = require('./records');
const { pack } = require('./pack');
const { replyShapeFor } = require('./reply-shapes');
const { spinShape } = require('./spin-requests');
const { roundCoins, coinUnits, UNITS } = require('../store');

// What a slot's messages must look like; a spin's is its rule set's form (`rules.request`), with its stake fields.
const BONUS = declareShape({ type: 'object' }, { message: 'Malformed bonus request: expected a JSON object' });
const ACK = declareShape({ type: 'object', properties: { ack: { const: true } }, required: ['ack'] });

// Rule sets of a kind of their own, by "kind".
const ruleKinds = {
  virtanel: createVirtanelRules,
  zubrelin: createZubrelinRules,
  pimbrosk: createPimbroskRules,
  bremmoth: createBremmothRules,
  krendaly: createKrendalyRules,
  pelmarin: createPelmarinRules,
  gallinor: createGallinorRules,
  sorvique: createSorviqueRules,
  ylvaneth: createYlvanethRules,
  feluvan: createFeluvanRules,
  kemblaro: createKemblaroRules,
  'wild-ostravel': createWildOstravelRules,
  tarquell: createTarquellRules,
  quarnel: createQuarnelRules,
};

function loadRuleSets(dataDir) {
  const dir = path.join(dataDir, 'slot-rules');
  const sets = new Map();
  for (const file of fs
    .readdirSync(dir)
    .filter((f) => f.endsWith('.json'))
    .sort()) {
    const def = JSON.parse(fs.readFileSync(path.join(dir, file), 'utf8'));
    sets.set(
      def.name,
      ruleKinds[def.kind] ? ruleKinds[def.kind](def) : def.orbFeature ? createOrbRules(def) : createLineRules(def),
    );
  }
  return sets;
}

// One namespace "/" + slug per slot title. Boards and wins are decided and settled here; the
// client only shows them.
function registerSlotNamespaces(ctx, slugs) {
  const titles = JSON.parse(fs.readFileSync(path.join(ctx.dataDir, 'slot-titles.json'), 'utf8'));
  const ruleSets = loadRuleSets(ctx.dataDir);
  const rulesBySlug = new Map();
  /** @type {Map<any, import('../edge').Shape>} */
  const spinShapes = new Map();
  // The features a spin opened and the player has not finished, by slug and player, kept in the store with the
  // money they go with (so they outlive a restart):
  // - `acknowledge`: a feature (free spins, a pick bonus) played out on the client and not yet acknowledged; its
  //   wins are settled with the spin, and the acknowledgement only pushes the balance again;
  // - `pick`: a card pick the spin offered and no "free-spin" has answered yet, with the stake it plays on;
  // - `played`: the reply (base64) of a pick already played, for rules that answer a repeated pick with it until the
  //   feature is acknowledged (a reply lost on the way is not a second game);
  // - `chosen`: a chosen free-spin game: the paid spin's stake, the choices still owed and the running total.
  /** @typedef {{ acknowledge?: boolean, pick?: any, played?: string, chosen?: { stakeInfo: any, owed: number, offers: number, running: number } }} OpenFeature */
  /** @type {Map<string, OpenRounds<OpenFeature>>} */
  const openFeatures = new Map();
  /** @returns {OpenFeature} a copy, to change and keep */
  const featureOf = (userId, slug) => {
    const f = /** @type {OpenRounds<OpenFeature>} */ (openFeatures.get(slug)).get(userId);
    return f ? { ...f, ...(f.chosen ? { chosen: { ...f.chosen } } : {}) } : {};
  };
  /** @param {string} userId @param {string} slug @param {OpenFeature} f */
  const keepFeature = (userId, slug, f) => {
    const kept = /** @type {OpenRounds<OpenFeature>} */ (openFeatures.get(slug));
    if (Object.keys(f).length > 0) kept.save(userId, f);
    else kept.delete(userId);
  };
  // Scripted by test-control: how the next reply of a slug goes out, and the next bonus outcome.
  const replyFaults = new Map();
  const bonuses = new Map();
  // Feature outcomes test control forces, by slug and kind (the rules name their kinds).
  const features = new Map();
  const takeFeature = (slug) => (kind) => takeFirst(features, `${slug}\u0000${kind}`);
  const takeFirst = (map, slug) => {
    const q = map.get(slug);
    return q?.length ? q.shift() : null;
  };

  for (const slug of slugs) {
    const ruleName = titles.titles[slug] || titles.defaultRules;
    const rules = ruleSets.get(ruleName);
    if (!rules) throw new Error(`No slot rule set "${ruleName}" for ${slug}`);
    rulesBySlug.set(slug, rules);
    if (!rules.request) throw new Error(`Slot rule set "${ruleName}" names no spin request form`);
    if (!spinShapes.has(rules)) spinShapes.set(rules, spinShape(rules.request));
    openFeatures.set(slug, new OpenRounds(ctx.store, `slot:${slug}`));
    const nsp = ctx.namespace(`/${slug}`);
    nsp.use(socketAuth(ctx));
    nsp.on('connection', (socket) => onConnection(socket, slug, rules));
  }

  function onConnection(socket, slug, rules) {
    const { userId } = socket.data;
    const rng = ctx.rng(slug);
    const shape = replyShapeFor(slug);
    socket.emit('init', pack(shape.init(rules.initRecord(ctx.store.balance(userId), rng))));

    onEvent(
      socket,
      'spin',
      {
        shape: /** @type {import('../edge').Shape} */ (spinShapes.get(rules)),
        ack: true,
        text: true,
        refuse: (message) => refuse(shape, message),
        onNoAck: () => ctx.log.warn(`/${slug} spin without acknowledgement from ${userId}: ignored`),
      },
      (request, ack) => {
        // The stake, the win, the request id's reply and what the bet changes elsewhere commit together, with the
        // other spins of this turn; the pushes and the reply go out once that has committed.
        /** @type {(() => void)[]} */
        const pushes = [];
        try {
          ctx.store.batch(
            () => handleSpin(socket, slug, rules, shape, request, pushes),
            (reply) => {
              for (const push of pushes) push();
              answer(slug, ack, reply);
            },
          );
        } catch (err) {
          ctx.log.error(`/${slug} spin failed: ${err.stack || err}`);
          answer(slug, ack, refuse(shape, 'Internal error'));
        }
      },
    );

    onEvent(
      socket,
      'free-spin',
      { shape: BONUS, ack: true, text: true, refuse: (message) => pack(records.bonusResponse({}, false, message)) },
      (request, ack) => answer(slug, ack, bonusReply(socket, slug, rules, request)),
    );

    for (const event of ['spin-ack', 'pot-blast-ack']) {
      const onMisfit = () => ctx.log.warn(`/${slug} ${event} without ack true from ${userId}`);
      onEvent(socket, event, { shape: ACK, onMisfit }, () => {});
    }

    // One acknowledgement per feature: the first pushes the settled balance, any further one is ignored.
    const onMisfit = () => ctx.log.warn(`/${slug} free-spin-ack without ack true from ${userId}: ignored`);
    onEvent(socket, 'free-spin-ack', { shape: ACK, onMisfit }, () => {
      const f = featureOf(userId, slug);
      if (!f.acknowledge) {
        ctx.log.warn(`/${slug} free-spin-ack from ${userId} with no free spins pending: ignored`);
        return;
      }
      delete f.acknowledge;
      delete f.played;
      delete f.chosen;
      keepFeature(userId, slug, f);
      const balance = ctx.store.balance(userId);
      socket.emit('user-balance', { oldBalance: balance, newBalance: balance });
    });
  }

  // A settled reply normally goes out at once; a scripted fault withholds it, sends it late, or sends bytes
  // no reader can take. The settlement stands either way, as on a real server whose reply is lost on the way.
  function answer(slug, ack, reply) {
    const fault = takeFirst(replyFaults, slug);
    if (!fault) return ack(reply);
    ctx.log.debug(`/${slug} reply ${fault.mode} (scripted)`);
    if (fault.mode === 'lost') return undefined;
    if (fault.mode === 'late') return setTimeout(() => ack(reply), fault.delayMs).unref();
    return ack(Buffer.from([0xc1, 0xc1, 0xc1]));
  }

  // A repeated bonus request id of the same player on the same slug gets the reply it got, paid once, as a spin's
  // does: the reply is kept in the transaction that pays it.
  function bonusReply(socket, slug, rules, request) {
    const id = request.requestId;
    const key =
      (typeof id === 'string' && id.length > 0 && id.length <= 128) || Number.isSafeInteger(id) ? String(id) : null;
    if (!key) return handleBonus(socket, slug, rules, request);
    const { userId } = socket.data;
    const again = ctx.spinReplies.recall(userId, slug, key);
    if (again) return again;
    return ctx.store.transaction(() => {
      const reply = handleBonus(socket, slug, rules, request);
      ctx.spinReplies.remember(userId, slug, key, reply);
      return reply;
    });
  }

  // A scripted bonus pays its win once; with none scripted there is nothing to play.
  function handleBonus(socket, slug, rules, request) {
    const { userId } = socket.data;
    const f = featureOf(userId, slug);
    if (rules.replaysPick && f.played) return Buffer.from(f.played, 'base64');
    if (rules.freeSpinPick && f.pick) return playPick(socket, slug, rules, f, request);
    if (rules.def?.chosenFreeSpins) return playChosenSeries(socket, slug, rules, request);
    const bonus = takeFirst(bonuses, slug);
    if (!bonus) return pack(records.bonusResponse({}, false, 'No bonus is pending'));
    const before = ctx.store.balance(userId);
    const after = bonus.win > 0 ? ctx.store.adjust(userId, bonus.win, `bonus ${slug}`, { quiet: true }) : before;
    socket.emit('user-balance', { oldBalance: before, newBalance: after });
    ctx.log.info(`/${slug} bonus ${userId} win ${bonus.win} balance ${roundCoins(after)}`);
    return pack(records.bonusResponse({ totalWin: bonus.win }, true, ''));
  }

  // The picked card's free spins, paid now; the pick stays open when the card is not one of the rules'.
  /** @param {OpenFeature} f */
  function playPick(socket, slug, rules, f, request) {
    const { userId } = socket.data;
    const played = rules.freeSpinPick(f.pick, request, ctx.rng(slug), takeFeature(slug));
    if (!played) return pack(records.bonusResponse({}, false, 'Bad bonus: not one of the cards'));
    const reply = pack(
      records.bonusResponse(
        {
          spinResponses: played.spinResponses,
          totalWin: played.totalWin,
          ...(played.newBoard ? { newBoard: played.newBoard } : {}),
        },
        true,
        '',
      ),
    );
    const before = ctx.store.balance(userId);
    // The win and the pick it ends are kept together.
    const after = ctx.store.transaction(() => {
      delete f.pick;
      f.acknowledge = true;
      if (rules.replaysPick) f.played = reply.toString('base64');
      keepFeature(userId, slug, f);
      return played.totalWin > 0
        ? ctx.store.adjust(userId, played.totalWin, `free spins ${slug}`, { quiet: true })
        : before;
    });
    socket.emit('user-balance', { oldBalance: before, newBalance: after });
    ctx.log.info(
      `/${slug} card ${JSON.stringify(request)} ${userId} ${played.spinResponses.length} free spins win ${played.totalWin} balance ${roundCoins(after)}`,
    );
    return reply;
  }

  // A chosen series, decided and paid now. Its stake is the paid spin's, whatever the request says.
  function playChosenSeries(socket, slug, rules, request) {
    const { userId } = socket.data;
    const f = featureOf(userId, slug);
    const game = f.chosen;
    if (!game || game.owed < 1) return pack(records.bonusResponse({}, false, 'No free-spin choice is pending'));
    const offer =
      typeof request.gameRound === 'string' && Object.hasOwn(rules.def.chosenFreeSpins.offers, request.gameRound)
        ? rules.def.chosenFreeSpins.offers[request.gameRound]
        : null;
    if (!offer)
      return pack(
        records.bonusResponse(
          {},
          false,
          `gameRound must be one of ${Object.keys(rules.def.chosenFreeSpins.offers).join(', ')}`,
        ),
      );
    game.owed--;
    const series = rules.chosenSeries({
      stakeInfo: game.stakeInfo,
      rng: ctx.rng(slug),
      offer,
      runningTotal: game.running,
      retriggersLeft: Math.max(0, rules.def.chosenFreeSpins.maxOffers - game.offers),
      takeBoard: () => ctx.takeForcedBoard(slug),
    });
    game.owed += series.retriggers;
    game.offers += series.retriggers;
    game.running = roundCoins(game.running + series.totalWin);
    const before = ctx.store.balance(userId);
    // The series' win and the choices still owed are kept together.
    const after = ctx.store.transaction(() => {
      keepFeature(userId, slug, f);
      return series.totalWin > 0
        ? ctx.store.adjust(userId, series.totalWin, `free spins ${slug}`, { quiet: true })
        : before;
    });
    socket.emit('user-balance', { oldBalance: before, newBalance: after });
    ctx.log.info(`/${slug} chosen ${request.gameRound} ${userId} win ${series.totalWin} balance ${roundCoins(after)}`);
    return pack(records.bonusResponse({ spinResponses: series.spinResponses, totalWin: series.totalWin }, true, ''));
  }

  // A jackpot won on a slug: paid now and pushed to the player's sockets of that game.
  async function awardJackpot(userId, slug, type, amount) {
    const player = ctx.store.get(userId);
    // The pay and the winners' list it heads are kept together.
    const balance = ctx.store.transaction(() => {
      const paid = ctx.store.adjust(userId, amount, `jackpot ${slug}`, { quiet: true });
      ctx.emitter.emit('jackpot-won', { userId, username: player.username, type, amount });
      return paid;
    });
    const won = {
      JackpotType: type,
      Username: player.username,
      WinAmount: amount,
      Time: new Date().toISOString(),
      Message: `${player.username} won the ${type} jackpot`,
      CurrentBalance: balance,
    };
    const sockets = await ctx.io.of(`/${slug}`).in(userRoom(userId)).fetchSockets();
    for (const socket of sockets) socket.emit('jackpot', won);
    ctx.log.info(`/${slug} jackpot ${type} ${amount} to ${userId}, ${sockets.length} socket(s)`);
    return { balance, sockets: sockets.length };
  }

  function script(map, slug, entry) {
    if (!map.has(slug)) map.set(slug, []);
    map.get(slug).push(entry);
  }

  /** @param {(() => void)[]} pushes what to send the player once the spin has committed */
  function handleSpin(socket, slug, rules, shape, request, pushes) {
    const { userId } = socket.data;
    const requestId = request.requestId;
    // A repeated request id of the same player on the same slug gets the reply it got, and is charged once. Only
    // the last spin's is kept: a client sends no other again.
    const requestKey = requestId === undefined ? null : String(requestId);
    if (requestKey) {
      const again = ctx.spinReplies.recall(userId, slug, requestKey);
      if (again) return again;
    }

    const asked = rules.stake(request);
    if (asked.error) return remember(refuse(shape, asked.error));
    // A stake finer than the coin's ten-thousandths would be charged nothing and could still win.
    const stakeUnits = coinUnits(asked.stake);
    if (stakeUnits === null || stakeUnits < 1)
      return remember(refuse(shape, 'Bad bet: not a whole number of coin units'));
    const stakeInfo = { ...asked, stake: stakeUnits / UNITS };
    const before = ctx.store.balance(userId);
    if (before + 1e-9 < stakeInfo.stake) return remember(refuse(shape, 'Insufficient balance'));

    const forcedBoard = ctx.takeForcedBoard(slug);
    const { detail, totalWin, pick } = rules.spin({
      stakeInfo,
      rng: ctx.rng(slug),
      forcedBoard,
      freeSpins: shape.freeSpins,
      takeFeature: takeFeature(slug),
      takeBoard: () => ctx.takeForcedBoard(slug),
    });
    // The slot's own "user-balance" tells the game; a session push now would show the win before the reels stop.
    const ledgerNote = requestKey ? `${slug} ${requestId}` : null;
    const settled = ctx.store.settle(userId, stakeInfo.stake, totalWin, `spin ${slug}`, {
      quiet: true,
      request: ledgerNote,
    });
    if (!settled) return remember(refuse(shape, 'Insufficient balance'));
    const { afterStake, balance: settledBalance, at, entry } = settled;

    // What the spin opens is kept with its stake, in the spin's own transaction.
    const opened =
      (detail.freeSpins || []).length > 0 ||
      (detail.bonusGame || []).length > 0 ||
      detail.isBonus ||
      rules.opensFeature?.(detail) === true;
    const chosen = rules.def.chosenFreeSpins && detail.triggerFreeSpin;
    if (opened || pick || chosen) {
      const f = featureOf(userId, slug);
      if (opened && f.acknowledge) ctx.log.warn(`/${slug} an earlier feature of ${userId} was never acknowledged`);
      if (opened || chosen) f.acknowledge = true;
      if (pick) {
        f.pick = pick;
        delete f.played;
      }
      if (chosen) f.chosen = { stakeInfo, owed: 1, offers: 1, running: 0 };
      keepFeature(userId, slug, f);
    }

    pushes.push(() => socket.emit('user-balance', { oldBalance: afterStake, newBalance: settledBalance }));
    ctx.emitter.emit('bet-settled', {
      userId,
      gameSlug: slug,
      gameCategory: 'slots',
      stake: stakeInfo.stake,
      win: totalWin,
      at,
      entry,
    });
    ctx.emitter.emit('play-settled', { userId, gameSlug: slug, gameCategory: 'slots', amount: totalWin });
    const multiple = stakeInfo.stake > 0 ? totalWin / stakeInfo.stake : 0;
    if (multiple >= rules.megaWinMultiple)
      pushes.push(() => socket.emit('big-win', { winType: 'MEGAWIN', winAmount: totalWin }));
    else if (multiple >= rules.bigWinMultiple)
      pushes.push(() => socket.emit('big-win', { winType: 'BIGWIN', winAmount: totalWin }));
    ctx.log.info(
      `/${slug} spin ${userId} stake ${stakeInfo.stake} win ${totalWin} balance ${roundCoins(settledBalance)}`,
    );
    return remember(pack(records.spinResponse(shape.spinDetail(detail), true)));

    function remember(reply) {
      if (requestKey) ctx.spinReplies.remember(userId, slug, requestKey, reply);
      return reply;
    }
  }

  return {
    rulesBySlug,
    awardJackpot,
    scriptReply: (slug, fault) => script(replyFaults, slug, fault),
    scriptBonus: (slug, bonus) => script(bonuses, slug, bonus),
    scriptFeature: (slug, kind, value) => script(features, `${slug}\u0000${kind}`, value),
  };
}

function refuse(shape, message) {
  return pack(records.spinResponse(shape.spinDetail(records.spinDetail()), false, message));
}

module.exports = { registerSlotNamespaces, loadRuleSets };
