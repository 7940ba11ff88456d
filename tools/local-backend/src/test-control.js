// @ts-check
'use strict';
const { readJson, ok, fail } = require('./http/io');
const { HttpError } = require('./http/router');
const { userRoom } = require('./socket-auth');
const { publicKeyPem } = require('./start-up');

const PREFIX = '/test-control';

// Routes that let tests script edge cases; mounted only with --test-control.
/** @param {any} router @param {any} ctx @param {() => void} [onReset] the reset route's fresh start (the process's own) */
function registerTestControl(router, ctx, onReset) {
  const playerOf = (body) => {
    if (!body || typeof body !== 'object') throw new HttpError(400, 'Body must be a JSON object');
    const player = ctx.store.findByUsername(body.username);
    if (!player) throw new HttpError(404, 'Unknown user');
    return player;
  };

  router.add('POST', `${PREFIX}/balance`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = playerOf(body);
    if (typeof body.balance !== 'number' || !Number.isFinite(body.balance) || body.balance < 0) {
      return fail(res, 422, 'balance must be a number of at least 0');
    }
    const balance = ctx.store.setBalance(player.userId, body.balance, 'test-control');
    return ok(res, 'Balance set', { userId: player.userId, balance });
  });

  // The next blackjack game deals these cards first, in dealing order (player, dealer, player, dealer, then draws).
  router.add('POST', `${PREFIX}/blackjack-shoe`, {}, async (req, res) => {
    const body = await readJson(req);
    const suits = ['Clubs', 'Spades', 'Diamonds', 'Hearts'];
    const ranks = ['A', '2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K'];
    const cards = body?.cards;
    if (
      !Array.isArray(cards) ||
      cards.length === 0 ||
      cards.length > 52 ||
      !cards.every((c) => c && suits.includes(c.suit) && ranks.includes(c.rank))
    ) {
      return fail(res, 422, `cards must be 1 to 52 of {suit: ${suits.join('|')}, rank: ${ranks.join('|')}}`);
    }
    ctx.blackjack.forceShoe(cards.map((c) => ({ suit: c.suit, rank: c.rank })));
    return ok(res, 'Next shoe set', { cards: cards.length });
  });

  // The next gems-and-mines round (manual or auto) has its mines on these tiles.
  router.add('POST', `${PREFIX}/gems-mines`, {}, async (req, res) => {
    const body = await readJson(req);
    const mines = body?.mines;
    if (
      !Array.isArray(mines) ||
      mines.length === 0 ||
      mines.length > 24 ||
      !mines.every((n) => Number.isInteger(n) && n >= 1 && n <= 25) ||
      new Set(mines).size !== mines.length
    ) {
      return fail(res, 422, 'mines must be 1 to 24 different tiles from 1 to 25');
    }
    ctx.gems.forceMines(mines);
    return ok(res, 'Next mines set', { mines: mines.length });
  });

  // Free scratch-off tickets of a price for a player, pushed to its "/lottery-tickets" connections.
  router.add('POST', `${PREFIX}/free-tickets`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = playerOf(body);
    const prices = new Set(ctx.lotteryTickets.games.map((g) => g.price));
    if (!prices.has(body.price)) return fail(res, 422, `price must be one of ${[...prices].join(', ')}`);
    if (!Number.isInteger(body.count) || body.count < 1 || body.count > 100)
      return fail(res, 422, 'count must be a whole number from 1 to 100');
    return ok(res, 'Free tickets given', ctx.lotteryTickets.grantFree(player.userId, body.price, body.count));
  });

  // Sets the player's reward points (the shop's currency).
  router.add('POST', `${PREFIX}/mission-points`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = playerOf(body);
    if (!Number.isInteger(body.points) || body.points < 0)
      return fail(res, 422, 'points must be a whole number of at least 0');
    ctx.missions.addPoints(player.userId, body.points - ctx.missions.pointsOf(player.userId));
    return ok(res, 'Points set', { points: ctx.missions.pointsOf(player.userId) });
  });

  // The next scratch-off ticket bought has these numbers; its prize is what its matches carry.
  router.add('POST', `${PREFIX}/scratch-ticket`, {}, async (req, res) => {
    const body = await readJson(req);
    const isNumber = (n) => Number.isInteger(n) && n >= 1 && n <= 99;
    const regular = body?.regularNumbers;
    const winning = body?.winningNumbers;
    if (
      !Array.isArray(regular) ||
      regular.length === 0 ||
      !regular.every(isNumber) ||
      !Array.isArray(winning) ||
      winning.length === 0 ||
      !winning.every((w) => w && isNumber(w.number) && Number.isInteger(w.amount) && w.amount >= 0)
    ) {
      return fail(
        res,
        422,
        'regularNumbers must be numbers from 1 to 99 and winningNumbers {number, amount} with whole amounts of at least 0',
      );
    }
    ctx.lotteryTickets.forceTicket({
      regularNumbers: [...regular],
      winningNumbers: winning.map((w) => ({ number: w.number, amount: w.amount })),
    });
    return ok(res, 'Next ticket set', {});
  });

  const lotterySlugOf = (body) => {
    if (
      !body ||
      typeof body !== 'object' ||
      typeof body.slug !== 'string' ||
      !Object.hasOwn(ctx.lotto.lotteries, body.slug)
    ) {
      throw new HttpError(404, 'Unknown lottery slug');
    }
    return body.slug;
  };

  // The next draw of a lottery draws these numbers ({slug, regularBalls, bonusBall, multiplier}).
  router.add('POST', `${PREFIX}/lotto-next-draw`, {}, async (req, res) => {
    const body = await readJson(req);
    const slug = lotterySlugOf(body);
    const problem = ctx.lotto.forceNextDraw(slug, body);
    if (problem) return fail(res, 422, problem);
    return ok(res, 'Next draw set', { slug });
  });

  // Runs a lottery's next draw now instead of at its time.
  router.add('POST', `${PREFIX}/lotto-run-draw`, {}, async (req, res) => {
    const slug = lotterySlugOf(await readJson(req));
    return ok(res, 'Draw run', ctx.lotto.runDraw(slug));
  });

  // The next winning-numbers fetch of a drawing format answers with these numbers.
  router.add('POST', `${PREFIX}/drawing`, {}, async (req, res) => {
    const body = await readJson(req);
    const f = body && ctx.drawing.formats[body.format];
    if (!f) return fail(res, 404, 'Unknown drawing format');
    const inRange = (n) => Number.isInteger(n) && n >= f.low && n <= f.high;
    if (
      !Array.isArray(body.regularNums) ||
      body.regularNums.length !== f.count ||
      !body.regularNums.every(inRange) ||
      !Number.isInteger(body.bonusNum) ||
      !Number.isInteger(body.multiplier) ||
      body.multiplier < 1
    ) {
      return fail(
        res,
        422,
        `regularNums must be ${f.count} numbers from ${f.low} to ${f.high}, bonusNum and multiplier (at least 1) whole numbers`,
      );
    }
    ctx.drawing.force(body.format, {
      regularNums: [...body.regularNums],
      bonusNum: body.bonusNum,
      multiplier: body.multiplier,
    });
    return ok(res, 'Next drawing set', {});
  });

  router.add('POST', `${PREFIX}/next-board`, {}, async (req, res) => {
    const body = await readJson(req);
    const rules = body && ctx.slots.rulesBySlug.get(body.slug);
    if (!rules) return fail(res, 404, 'Unknown slot slug');
    if (!rules.validBoard(body.board)) {
      return fail(
        res,
        422,
        rules.boardRule ||
          `board must be ${rules.def.rows} rows of ${rules.def.reels} symbols from ${rules.def.symbols.join(', ')}`,
      );
    }
    ctx.forceBoard(body.slug, body.board);
    return ok(res, 'Next board set', { slug: body.slug });
  });

  const slugOf = (body) => {
    if (!body || typeof body !== 'object' || !ctx.slots.rulesBySlug.has(body.slug))
      throw new HttpError(404, 'Unknown slot slug');
    return body.slug;
  };

  // The next reply of a slot: "lost" (settled, never acknowledged), "late" (acknowledged after delayMs) or
  // "unreadable" (acknowledged with bytes that are not a reply).
  router.add('POST', `${PREFIX}/next-reply`, {}, async (req, res) => {
    const body = await readJson(req);
    const slug = slugOf(body);
    if (!['lost', 'late', 'unreadable'].includes(body.mode))
      return fail(res, 422, 'mode must be lost, late or unreadable');
    const delayMs = body.delayMs === undefined ? 20000 : body.delayMs;
    if (!Number.isInteger(delayMs) || delayMs < 0 || delayMs > 600000)
      return fail(res, 422, 'delayMs must be a whole number from 0 to 600000');
    ctx.slots.scriptReply(slug, { mode: body.mode, delayMs });
    return ok(res, 'Next reply scripted', { slug, mode: body.mode });
  });

  // The next staged free game of a slot: how many stages it plays, and whether its wilds find fish to collect.
  router.add('POST', `${PREFIX}/next-free-game`, {}, async (req, res) => {
    const body = await readJson(req);
    const slug = slugOf(body);
    const rules = ctx.slots.rulesBySlug.get(slug);
    if (!rules.forceFreeGame) return fail(res, 422, 'That slot has no staged free game');
    const why = rules.forceFreeGame(body);
    if (why) return fail(res, 422, why);
    return ok(res, 'Next free game scripted', { slug, stages: body.stages });
  });

  // The next round of a keno game draws these numbers.
  router.add('POST', `${PREFIX}/next-keno-draw`, {}, async (req, res) => {
    const body = await readJson(req);
    if (!body || typeof body !== 'object' || !ctx.keno.def.games[body.slug]) return fail(res, 404, 'Unknown keno slug');
    if (!ctx.keno.validDraw(body.slug, body.numbers))
      return fail(res, 422, 'numbers must be a draw of different numbers of the card');
    ctx.keno.forceDraw(body.slug, body.numbers);
    return ok(res, 'Next draw set', { slug: body.slug });
  });

  // The next "place:bet" reply of a keno game or plinko: "lost" (settled, never acknowledged) or "unreadable".
  router.add('POST', `${PREFIX}/next-table-reply`, {}, async (req, res) => {
    const body = await readJson(req);
    if (!body || typeof body !== 'object') return fail(res, 400, 'Body must be a JSON object');
    if (!['lost', 'unreadable'].includes(body.mode)) return fail(res, 422, 'mode must be lost or unreadable');
    if (body.slug === 'plinko') ctx.plinko.scriptReply(body.mode);
    else if (ctx.keno.def.games[body.slug]) ctx.keno.scriptReply(body.slug, body.mode);
    else return fail(res, 404, 'Unknown keno or plinko slug');
    return ok(res, 'Next reply scripted', { slug: body.slug, mode: body.mode });
  });

  // The next "free-spin" bonus of a slot pays win.
  router.add('POST', `${PREFIX}/next-bonus`, {}, async (req, res) => {
    const body = await readJson(req);
    const slug = slugOf(body);
    if (typeof body.win !== 'number' || !Number.isFinite(body.win) || body.win < 0)
      return fail(res, 422, 'win must be a number of at least 0');
    ctx.slots.scriptBonus(slug, { win: body.win });
    return ok(res, 'Next bonus scripted', { slug, win: body.win });
  });

  // The next feature of that kind of a slot has this outcome, for the rules that name such kinds (Feluvan's
  // "potBlast": the jackpot name; "freeGameRows": the free game's rows).
  router.add('POST', `${PREFIX}/next-feature`, {}, async (req, res) => {
    const body = await readJson(req);
    const slug = slugOf(body);
    const rules = ctx.slots.rulesBySlug.get(slug);
    if (!rules.featureProblem) return fail(res, 422, 'This slot has no features to force');
    const problem = rules.featureProblem(body.kind, body.value);
    if (problem) return fail(res, 422, problem);
    ctx.slots.scriptFeature(slug, body.kind, body.value);
    return ok(res, 'Next feature scripted', { slug, kind: body.kind, value: body.value });
  });

  // Pays a jackpot to a player now, pushes "jackpot" to the player's sockets of that slot and records the win on "/jackpot".
  router.add('POST', `${PREFIX}/jackpot`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = playerOf(body);
    const slug = slugOf(body);
    if (typeof body.type !== 'string' || body.type.length === 0 || body.type.length > 64)
      return fail(res, 422, 'type must be a jackpot tier name');
    if (typeof body.amount !== 'number' || !Number.isFinite(body.amount) || body.amount <= 0)
      return fail(res, 422, 'amount must be a number above 0');
    const result = await ctx.slots.awardJackpot(player.userId, slug, body.type, body.amount);
    return ok(res, 'Jackpot paid', result);
  });

  // Pushes a text to the tickers: one player's with "username", everyone's without.
  router.add('POST', `${PREFIX}/broadcast`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = body && body.username !== undefined ? playerOf(body) : null;
    const text = body?.text;
    if (typeof text !== 'string' || text.length === 0 || text.length > ctx.broadcast.TEXT_MAX) {
      return fail(res, 422, `text must be 1 to ${ctx.broadcast.TEXT_MAX} characters`);
    }
    ctx.broadcast.push(text, player ? player.userId : undefined);
    return ok(res, 'Broadcast sent', { text });
  });

  router.add('POST', `${PREFIX}/force-logout`, {}, async (req, res) => {
    const player = playerOf(await readJson(req));
    ctx.authNamespace.forceLogout(player.userId);
    ctx.sessions.revokeUser(player.userId);
    return ok(res, 'force_logout sent', { userId: player.userId });
  });

  // Drops the player's sockets. By default the transport is closed so the client reconnects
  // by itself; with "serverDisconnect": true the server ends the session and it does not.
  router.add('POST', `${PREFIX}/drop-socket`, {}, async (req, res) => {
    const body = await readJson(req);
    const player = playerOf(body);
    if (body.namespace !== undefined && typeof body.namespace !== 'string')
      return fail(res, 422, 'namespace must be a string');
    let dropped = 0;
    for (const [name, nsp] of ctx.namespaces) {
      if (body.namespace !== undefined && name !== body.namespace) continue;
      for (const socket of await nsp.in(userRoom(player.userId)).fetchSockets()) {
        dropped++;
        if (body.serverDisconnect === true) socket.disconnect(true);
        else nsp.sockets.get(socket.id)?.conn.close();
      }
    }
    return ok(res, 'Sockets dropped', { dropped });
  });

  // What the version check answers from now on: "none", or an update with a "signed" or "unsigned" package.
  // The reply carries the public key a signed package verifies against.
  router.add('POST', `${PREFIX}/update`, {}, async (req, res) => {
    const body = await readJson(req);
    if (!body || !['none', 'signed', 'unsigned'].includes(body.mode))
      return fail(res, 422, 'mode must be none, signed or unsigned');
    ctx.update.mode = body.mode;
    return ok(res, 'Update scripted', { mode: body.mode, publicKeyPem: publicKeyPem(ctx.update) });
  });

  // The game-type reply's flag from now on (true, the default, is the casino).
  router.add('POST', `${PREFIX}/game-type`, {}, async (req, res) => {
    const body = await readJson(req);
    if (!body || typeof body.msg !== 'boolean') return fail(res, 422, 'msg must be true or false');
    ctx.update.gameTypeMsg = body.msg;
    return ok(res, 'Game type scripted', { msg: body.msg });
  });
  // A fresh start in this process, on the same port: a new data folder with only the seeded players, the first
  // outcomes of the seed again, nothing scripted. The reply comes first; the new start prints its "listening" line.
  if (onReset) {
    router.add('POST', `${PREFIX}/reset`, {}, async (req, res) => {
      res.once('finish', onReset);
      return ok(res, 'Starting afresh', {});
    });
  }

  router.addPrefix('GET', `${PREFIX}/players`, {}, (req, res, tail) => {
    const player = ctx.store.findByUsername(decodeURIComponent(tail));
    if (!player) return fail(res, 404, 'Unknown user');
    return ok(res, '', {
      userId: player.userId,
      username: player.username,
      storeId: player.storeId,
      balance: player.balance,
      gameRecords: ctx.store.gameRecords(player.userId),
    });
  });
}

module.exports = { registerTestControl };
