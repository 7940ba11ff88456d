// @ts-check
'use strict';
const { ok, fail } = require('./http/io');
const { shape, object, integer, text } = require('./edge');
const { HttpError } = require('./http/router');
const { userRoom } = require('./socket-auth');
const { publicKeyPem } = require('./start-up');

const PREFIX = '/test-control';

// Routes that let tests script edge cases; mounted only with --test-control.
/** @param {any} router @param {any} ctx @param {() => void} [onReset] the reset route's fresh start (the process's own) */
function registerTestControl(router, ctx, onReset) {
  const S = shapes(ctx);
  const playerOf = (body) => {
    const player = ctx.store.findByUsername(body.username);
    if (!player) throw new HttpError(404, 'Unknown user');
    return player;
  };

  router.add('POST', `${PREFIX}/balance`, { json: S.balance }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = playerOf(body);
    const balance = ctx.store.setBalance(player.userId, body.balance, 'test-control');
    return ok(res, 'Balance set', { userId: player.userId, balance });
  });

  // The next blackjack game deals these cards first, in dealing order (player, dealer, player, dealer, then draws).
  router.add('POST', `${PREFIX}/blackjack-shoe`, { json: S.shoe }, async (req, res, tail, input) => {
    const { cards } = await input.body();
    ctx.blackjack.forceShoe(cards.map((c) => ({ suit: c.suit, rank: c.rank })));
    return ok(res, 'Next shoe set', { cards: cards.length });
  });

  // The next gems-and-mines round (manual or auto) has its mines on these tiles.
  router.add('POST', `${PREFIX}/gems-mines`, { json: S.mines }, async (req, res, tail, input) => {
    const { mines } = await input.body();
    ctx.gems.forceMines(mines);
    return ok(res, 'Next mines set', { mines: mines.length });
  });

  // Free scratch-off tickets of a price for a player, pushed to its "/lottery-tickets" connections.
  router.add('POST', `${PREFIX}/free-tickets`, { json: S.freeTickets }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = playerOf(body);
    const prices = new Set(ctx.lotteryTickets.games.map((g) => g.price));
    if (!prices.has(body.price)) return fail(res, 422, `price must be one of ${[...prices].join(', ')}`);
    return ok(res, 'Free tickets given', ctx.lotteryTickets.grantFree(player.userId, body.price, body.count));
  });

  // Sets the player's reward points (the shop's currency).
  router.add('POST', `${PREFIX}/mission-points`, { json: S.points }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = playerOf(body);
    ctx.missions.addPoints(player.userId, body.points - ctx.missions.pointsOf(player.userId));
    return ok(res, 'Points set', { points: ctx.missions.pointsOf(player.userId) });
  });

  // The next scratch-off ticket bought has these numbers; its prize is what its matches carry.
  router.add('POST', `${PREFIX}/scratch-ticket`, { json: S.scratch }, async (req, res, tail, input) => {
    const { regularNumbers: regular, winningNumbers: winning } = await input.body();
    ctx.lotteryTickets.forceTicket({
      regularNumbers: [...regular],
      winningNumbers: winning.map((w) => ({ number: w.number, amount: w.amount })),
    });
    return ok(res, 'Next ticket set', {});
  });

  const lotterySlugOf = (body) => {
    if (typeof body.slug !== 'string' || !Object.hasOwn(ctx.lotto.lotteries, body.slug)) {
      throw new HttpError(404, 'Unknown lottery slug');
    }
    return body.slug;
  };

  // The next draw of a lottery draws these numbers ({slug, regularBalls, bonusBall, multiplier}).
  router.add('POST', `${PREFIX}/lotto-next-draw`, { json: S.lotteryDraw }, async (req, res, tail, input) => {
    const body = await input.body();
    const slug = lotterySlugOf(body);
    const problem = ctx.lotto.forceNextDraw(slug, body);
    if (problem) return fail(res, 422, problem);
    return ok(res, 'Next draw set', { slug });
  });

  // Runs a lottery's next draw now instead of at its time.
  router.add('POST', `${PREFIX}/lotto-run-draw`, { json: S.lottery }, async (req, res, tail, input) => {
    const slug = lotterySlugOf(await input.body());
    return ok(res, 'Draw run', ctx.lotto.runDraw(slug));
  });

  // The next winning-numbers fetch of a drawing format answers with these numbers.
  router.add('POST', `${PREFIX}/drawing`, { json: S.drawing }, async (req, res, tail, input) => {
    const body = await input.body();
    const f = ctx.drawing.formats[body.format];
    // The format's count and range are its own.
    const inRange = (n) => n >= f.low && n <= f.high;
    if (body.regularNums.length !== f.count || !body.regularNums.every(inRange)) {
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

  router.add('POST', `${PREFIX}/next-board`, { json: S.board }, async (req, res, tail, input) => {
    const body = await input.body();
    const rules = ctx.slots.rulesBySlug.get(body.slug);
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
    if (!ctx.slots.rulesBySlug.has(body.slug)) throw new HttpError(404, 'Unknown slot slug');
    return body.slug;
  };

  // The next reply of a slot: "lost" (settled, never acknowledged), "late" (acknowledged after delayMs) or
  // "unreadable" (acknowledged with bytes that are not a reply).
  router.add('POST', `${PREFIX}/next-reply`, { json: S.slotReply }, async (req, res, tail, input) => {
    const body = await input.body();
    const slug = slugOf(body);
    const delayMs = body.delayMs === undefined ? 20000 : body.delayMs;
    ctx.slots.scriptReply(slug, { mode: body.mode, delayMs });
    return ok(res, 'Next reply scripted', { slug, mode: body.mode });
  });

  // The next staged free game of a slot: how many stages it plays, and whether its wilds find fish to collect.
  router.add('POST', `${PREFIX}/next-free-game`, { json: S.slot }, async (req, res, tail, input) => {
    const body = await input.body();
    const slug = slugOf(body);
    const rules = ctx.slots.rulesBySlug.get(slug);
    if (!rules.forceFreeGame) return fail(res, 422, 'That slot has no staged free game');
    const why = rules.forceFreeGame(body);
    if (why) return fail(res, 422, why);
    return ok(res, 'Next free game scripted', { slug, stages: body.stages });
  });

  // The next round of a keno game draws these numbers.
  router.add('POST', `${PREFIX}/next-keno-draw`, { json: S.kenoDraw }, async (req, res, tail, input) => {
    const body = await input.body();
    if (!Object.hasOwn(ctx.keno.def.games, String(body.slug))) return fail(res, 404, 'Unknown keno slug');
    if (!ctx.keno.validDraw(body.slug, body.numbers))
      return fail(res, 422, 'numbers must be a draw of different numbers of the card');
    ctx.keno.forceDraw(body.slug, body.numbers);
    return ok(res, 'Next draw set', { slug: body.slug });
  });

  // The next "place:bet" reply of a keno game or plinko: "lost" (settled, never acknowledged) or "unreadable".
  router.add('POST', `${PREFIX}/next-table-reply`, { json: S.tableReply }, async (req, res, tail, input) => {
    const body = await input.body();
    if (body.slug === 'plinko') ctx.plinko.scriptReply(body.mode);
    else if (ctx.keno.def.games[body.slug]) ctx.keno.scriptReply(body.slug, body.mode);
    else return fail(res, 404, 'Unknown keno or plinko slug');
    return ok(res, 'Next reply scripted', { slug: body.slug, mode: body.mode });
  });

  // The next "free-spin" bonus of a slot pays win.
  router.add('POST', `${PREFIX}/next-bonus`, { json: S.bonus }, async (req, res, tail, input) => {
    const body = await input.body();
    const slug = slugOf(body);
    ctx.slots.scriptBonus(slug, { win: body.win });
    return ok(res, 'Next bonus scripted', { slug, win: body.win });
  });

  // The next feature of that kind of a slot has this outcome, for the rules that name such kinds (Feluvan's
  // "potBlast": the jackpot name; "freeGameRows": the free game's rows).
  router.add('POST', `${PREFIX}/next-feature`, { json: S.slot }, async (req, res, tail, input) => {
    const body = await input.body();
    const slug = slugOf(body);
    const rules = ctx.slots.rulesBySlug.get(slug);
    if (!rules.featureProblem) return fail(res, 422, 'This slot has no features to force');
    const problem = rules.featureProblem(body.kind, body.value);
    if (problem) return fail(res, 422, problem);
    ctx.slots.scriptFeature(slug, body.kind, body.value);
    return ok(res, 'Next feature scripted', { slug, kind: body.kind, value: body.value });
  });

  // Pays a jackpot to a player now, pushes "jackpot" to the player's sockets of that slot and records the win on "/jackpot".
  router.add('POST', `${PREFIX}/jackpot`, { json: S.jackpot }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = playerOf(body);
    const slug = slugOf(body);
    const result = await ctx.slots.awardJackpot(player.userId, slug, body.type, body.amount);
    return ok(res, 'Jackpot paid', result);
  });

  // Pushes a text to the tickers: one player's with "username", everyone's without.
  router.add('POST', `${PREFIX}/broadcast`, { json: S.broadcast }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = body.username !== undefined ? playerOf(body) : null;
    const { text } = body;
    if (text.length > ctx.broadcast.TEXT_MAX) {
      return fail(res, 422, `text must be 1 to ${ctx.broadcast.TEXT_MAX} characters`);
    }
    ctx.broadcast.push(text, player ? player.userId : undefined);
    return ok(res, 'Broadcast sent', { text });
  });

  router.add('POST', `${PREFIX}/force-logout`, { json: S.player }, async (req, res, tail, input) => {
    const player = playerOf(await input.body());
    ctx.sessions.revokeUser(player.userId);
    ctx.emitter.emit('sessions-ended', { userId: player.userId, forced: true });
    return ok(res, 'force_logout sent', { userId: player.userId });
  });

  // Drops the player's sockets. By default the transport is closed so the client reconnects
  // by itself; with "serverDisconnect": true the server ends the session and it does not.
  router.add('POST', `${PREFIX}/drop-socket`, { json: S.dropSocket }, async (req, res, tail, input) => {
    const body = await input.body();
    const player = playerOf(body);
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
  router.add('POST', `${PREFIX}/update`, { json: S.update }, async (req, res, tail, input) => {
    const body = await input.body();
    ctx.update.mode = body.mode;
    return ok(res, 'Update scripted', { mode: body.mode, publicKeyPem: publicKeyPem(ctx.update) });
  });

  // The game-type reply's flag from now on (true, the default, is the casino).
  router.add('POST', `${PREFIX}/game-type`, { json: S.gameType }, async (req, res, tail, input) => {
    const body = await input.body();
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

/** Every route's body. A name looked up (a player, a slug) is the route's to refuse, with a 404. */
function shapes(ctx) {
  const notObject = { status: 400, message: 'Body must be a JSON object' };
  const unknownSlot = { status: 404, message: 'Unknown slot slug' };
  const any = {};
  const suits = ['Clubs', 'Spades', 'Diamonds', 'Hearts'];
  const ranks = ['A', '2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K'];
  const ball = integer(1, 99);
  const scratchText =
    'regularNumbers must be numbers from 1 to 99 and winningNumbers {number, amount} with whole amounts of at least 0';
  const drawingText = (body) => {
    const f = ctx.drawing.formats[body.format];
    return `regularNums must be ${f.count} numbers from ${f.low} to ${f.high}, bonusNum and multiplier (at least 1) whole numbers`;
  };
  const lenient = (fields, refusal) =>
    shape({ type: 'object', properties: Object.fromEntries(fields.map((f) => [f, any])) }, refusal);
  return {
    balance: shape(object({ username: any, balance: { type: 'number', minimum: 0 } }, ['balance']), {
      fields: { '': notObject, balance: 'balance must be a number of at least 0' },
    }),
    shoe: shape(
      object({
        cards: {
          type: 'array',
          minItems: 1,
          maxItems: 52,
          items: object({ suit: { enum: suits }, rank: { enum: ranks } }),
        },
      }),
      { message: `cards must be 1 to 52 of {suit: ${suits.join('|')}, rank: ${ranks.join('|')}}` },
    ),
    mines: shape(
      object({ mines: { type: 'array', minItems: 1, maxItems: 24, uniqueItems: true, items: integer(1, 25) } }),
      {
        message: 'mines must be 1 to 24 different tiles from 1 to 25',
      },
    ),
    freeTickets: shape(object({ username: any, price: any, count: integer(1, 100) }, ['count']), {
      fields: { '': notObject, count: 'count must be a whole number from 1 to 100' },
    }),
    points: shape(object({ username: any, points: integer(0) }, ['points']), {
      fields: { '': notObject, points: 'points must be a whole number of at least 0' },
    }),
    scratch: shape(
      object({
        regularNumbers: { type: 'array', minItems: 1, items: ball },
        winningNumbers: { type: 'array', minItems: 1, items: object({ number: ball, amount: integer(0) }) },
      }),
      { message: scratchText },
    ),
    // A draw's numbers are the lottery's to check.
    lotteryDraw: lenient(['slug'], { fields: { '': { status: 404, message: 'Unknown lottery slug' } } }),
    lottery: lenient(['slug'], { fields: { '': { status: 404, message: 'Unknown lottery slug' } } }),
    drawing: shape(
      {
        type: 'object',
        properties: {
          format: { enum: Object.keys(ctx.drawing.formats) },
          regularNums: { type: 'array', items: { type: 'integer' } },
          bonusNum: { type: 'integer' },
          multiplier: integer(1),
        },
        required: ['format', 'regularNums', 'bonusNum', 'multiplier'],
      },
      {
        fields: {
          '': { status: 404, message: 'Unknown drawing format' },
          format: { status: 404, message: 'Unknown drawing format' },
          regularNums: drawingText,
          bonusNum: drawingText,
          multiplier: drawingText,
        },
      },
    ),
    // A board, a free game and a feature are the slot's rules to check.
    board: lenient(['slug', 'board'], { fields: { '': unknownSlot } }),
    slot: lenient(['slug'], { fields: { '': unknownSlot } }),
    slotReply: shape(
      {
        type: 'object',
        properties: { slug: any, mode: { enum: ['lost', 'late', 'unreadable'] }, delayMs: integer(0, 600000) },
        required: ['mode'],
      },
      {
        fields: {
          '': unknownSlot,
          mode: 'mode must be lost, late or unreadable',
          delayMs: 'delayMs must be a whole number from 0 to 600000',
        },
      },
    ),
    kenoDraw: lenient(['slug', 'numbers'], { fields: { '': { status: 404, message: 'Unknown keno slug' } } }),
    tableReply: shape(object({ slug: any, mode: { enum: ['lost', 'unreadable'] } }, ['mode']), {
      fields: { '': notObject, mode: 'mode must be lost or unreadable' },
    }),
    bonus: shape(object({ slug: any, win: { type: 'number', minimum: 0 } }, ['win']), {
      fields: { '': unknownSlot, win: 'win must be a number of at least 0' },
    }),
    jackpot: shape(
      object(
        {
          username: any,
          slug: any,
          type: { ...text, minLength: 1, maxLength: 64 },
          amount: { type: 'number', exclusiveMinimum: 0 },
        },
        ['type', 'amount'],
      ),
      {
        fields: { '': notObject, type: 'type must be a jackpot tier name', amount: 'amount must be a number above 0' },
      },
    ),
    broadcast: shape(object({ username: any, text: { ...text, minLength: 1 } }, ['text']), {
      fields: { text: `text must be 1 to ${ctx.broadcast.TEXT_MAX} characters` },
      message: `text must be 1 to ${ctx.broadcast.TEXT_MAX} characters`,
    }),
    player: lenient(['username'], { fields: { '': notObject } }),
    dropSocket: shape(object({ username: any, namespace: text, serverDisconnect: any }, []), {
      fields: { '': notObject, namespace: 'namespace must be a string' },
    }),
    update: shape(object({ mode: { enum: ['none', 'signed', 'unsigned'] } }), {
      message: 'mode must be none, signed or unsigned',
    }),
    gameType: shape(object({ msg: { type: 'boolean' } }), { message: 'msg must be true or false' }),
  };
}

module.exports = { registerTestControl };
