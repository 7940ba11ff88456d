// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { socketAuth } = require('../socket-auth');
const { onEvent } = require('../edge');
const { cents } = require('../store');
const { offeredStep, quietSettle, MALFORMED } = require('./table-common');
const { shape, anything, number, object } = require('../edge');

function loadKeno(dataDir) {
  return JSON.parse(fs.readFileSync(path.join(dataDir, 'keno.json'), 'utf8'));
}

// The pay table as the init reply carries it: picks -> row index -> {hit, pay}, rows in the file's order.
function betMultipliers(def) {
  /** @type {Record<string, Record<string, {hit: number, pay: number}>>} */
  const out = {};
  for (const [picks, rows] of Object.entries(def.payTable)) {
    out[picks] = {};
    rows.forEach(([hit, pay], i) => {
      out[picks][String(i)] = { hit, pay };
    });
  }
  return out;
}

/** What a card of `picks` with `hits` of them drawn wins at `bet`. */
function payout(def, picks, hits, bet) {
  const row = (def.payTable[String(picks)] || []).find(([hit]) => hit === hits);
  return row ? cents(row[1] * 10 * bet) : 0;
}

/** `count` distinct numbers from 1..numbers in draw order. */
function draw(rng, numbers, count) {
  const pool = Array.from({ length: numbers }, (_, i) => i + 1);
  const drawn = [];
  for (let i = 0; i < count; i++) {
    const k = i + rng.int(numbers - i);
    [pool[i], pool[k]] = [pool[k], pool[i]];
    drawn.push(pool[i]);
  }
  return drawn;
}

// One namespace "/" + slug per keno game: "init" answers the bet steps and the pay table, "place:bet" draws,
// counts the hits and settles the round here.
function registerKeno(ctx) {
  const def = loadKeno(ctx.dataDir);
  const scripted = new Map();
  const forcedDraws = new Map();
  for (const [slug, game] of Object.entries(def.games)) {
    const bet = betShape(game);
    const nsp = ctx.namespace(`/${slug}`);
    nsp.use(socketAuth(ctx));
    nsp.on('connection', (socket) => {
      const { userId } = socket.data;
      onEvent(socket, 'init', { shape: INIT, ack: true }, (payload, ack) =>
        ack({ success: true, data: { allowedBetAmounts: def.allowedBetAmounts, betMultipliers: betMultipliers(def) } }),
      );
      onEvent(socket, 'place:bet', { shape: bet, ack: true, text: true, refuse }, (request, ack) => {
        let reply;
        try {
          reply = play(userId, slug, game, request);
        } catch (err) {
          ctx.log.error(`/${slug} place:bet failed: ${err.stack || err}`);
          reply = refuse('Internal error');
        }
        const fault = scripted.get(slug)?.shift();
        if (fault === 'lost') return;
        ack(fault === 'unreadable' ? 'not a reply' : reply);
      });
    });
  }

  function play(userId, slug, game, request) {
    const bet = offeredStep(def.allowedBetAmounts, request.betAmount);
    if (bet === null) return refuse('Bet amount not allowed');
    const picks = request.playerPicks;
    const drawnNumbers = forcedDraws.get(slug)?.shift() || draw(ctx.rng(slug), game.numbers, game.draws);
    const drawn = new Set(drawnNumbers);
    const hits = picks.filter((n) => drawn.has(n));
    const winAmount = payout(def, picks.length, hits.length, bet);
    const balance = quietSettle(ctx, userId, bet, winAmount, slug);
    if (balance === null) return refuse('Insufficient balance');
    ctx.emitter.emit('play-settled', { userId, gameSlug: slug, gameCategory: 'others' });
    ctx.log.info(
      `/${slug} place:bet ${userId} bet ${bet} picks ${picks.length} hits ${hits.length} win ${winAmount} balance ${balance}`,
    );
    return {
      success: true,
      data: {
        isGrendavoWin: winAmount > 0 && drawn.has(picks[picks.length - 1]),
        balance,
        drawnNumbers,
        hits,
        winAmount,
      },
    };
  }

  return {
    def,
    payout: (picks, hits, bet) => payout(def, picks, hits, bet),
    /** Whether `numbers` can be a draw of that slug: `draws` different numbers of its card. */
    validDraw(slug, numbers) {
      const game = def.games[slug];
      return (
        Boolean(game) &&
        Array.isArray(numbers) &&
        numbers.length === game.draws &&
        new Set(numbers).size === numbers.length &&
        numbers.every((n) => Number.isInteger(n) && n >= 1 && n <= game.numbers)
      );
    },
    /** The next round of a slug draws these numbers. */
    forceDraw(slug, numbers) {
      if (!forcedDraws.has(slug)) forcedDraws.set(slug, []);
      forcedDraws.get(slug).push(numbers);
    },
    /** The next "place:bet" reply of a slug is `lost` (settled, never acknowledged) or `unreadable`. */
    scriptReply(slug, mode) {
      if (!scripted.has(slug)) scripted.set(slug, []);
      scripted.get(slug).push(mode);
    },
  };
}

const INIT = anything();

/** A round's request: a bet (its step is the game's rule) and the player's different picks. */
function betShape(game) {
  return shape(
    object({
      betAmount: number,
      playerPicks: {
        type: 'array',
        minItems: game.minPicks,
        maxItems: game.maxPicks,
        uniqueItems: true,
        items: { type: 'integer', minimum: 1, maximum: game.numbers },
      },
    }),
    {
      fields: {
        '': MALFORMED,
        betAmount: 'Bet amount not allowed',
        playerPicks: `Pick ${game.minPicks} to ${game.maxPicks} different numbers from 1 to ${game.numbers}`,
      },
    },
  );
}

function refuse(message) {
  return { success: false, message, data: null };
}

module.exports = { registerKeno, loadKeno, betMultipliers, payout, draw };
