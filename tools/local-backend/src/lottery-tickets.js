// @ts-check
'use strict';
const { socketAuth, userRoom } = require('./socket-auth');
const { TicketCounters } = require('./kept-state');
const { onEvent, shape, anything, object, text } = require('./edge');

// A purchase names its game; which games there are is the lottery's own list.
const BUY = shape(object({ gameSlug: text }), { message: 'Unknown scratch-off game' });
const NOTHING = anything();

const WINNING_NUMBERS = 4;
const PLAYER_NUMBERS = 8;
const HIGHEST_NUMBER = 30;
const TICKETS_PER_BATCH = 999;
const INSUFFICIENT = 'Insufficient Balance';
// Prize tiers as multiples of the ticket's price, with their chance out of 1000 (what is left wins nothing): a
// ticket returns 95 % of its price.
const TIERS = [
  { times: 1, chance: 200 },
  { times: 2, chance: 100 },
  { times: 5, chance: 50 },
  { times: 10, chance: 20 },
  { times: 50, chance: 2 },
];

/** The scratch-off games of the game list: slug, price variant (its position) and the variant's price. */
function scratchGames(gameList) {
  const category = gameList.categories.find((c) => c.name === 'Scratch Off');
  /** @type {{ slug: string, variantId: number, price: number }[]} */
  const games = [];
  (category?.variants || []).forEach((v, variantId) => {
    const price = Number(v.price);
    if (!Number.isFinite(price) || price <= 0) throw new Error(`Scratch Off variant ${variantId} has no price`);
    for (const g of v.games || []) games.push({ slug: g.slug, variantId, price });
  });
  return games;
}

const freeTicketName = (price) => `$${price} Scratch`;

// Scratch-off tickets on "/lottery-tickets": every game's current ticket number, the player's free tickets,
// and purchases. A ticket's numbers and prize are decided here when it is bought, and both the price and the win
// are settled at once; the client only reveals them. The balance after buying and after the win goes to the buyer
// once it confirms the ticket with "ticket:buy:ack" (the session socket is not told, so the reveal is not spoiled).
function registerLotteryTickets(ctx) {
  const nsp = ctx.namespace('/lottery-tickets');
  nsp.use(socketAuth(ctx));
  const rng = ctx.rng('scratch-tickets');
  const games = scratchGames(ctx.gameList);
  const bySlug = new Map(games.map((g) => [g.slug, g]));
  // Sold numbers never come again: each game's counter is kept with the sales.
  const counters = new TicketCounters(ctx.store);
  /** @type {Map<string, { batchId: number, number: number }>} */
  const current = new Map(games.map((g) => [g.slug, counters.get(g.slug)]));
  /** @type {{ regularNumbers: number[], winningNumbers: { number: number, amount: number }[] }[]} */
  const forced = [];

  const ticketInfo = (g) => {
    const c = /** @type {{ batchId: number, number: number }} */ (current.get(g.slug));
    return { gameSlug: g.slug, variantId: g.variantId, batchId: c.batchId, ticketNumber: String(c.number) };
  };
  const db = ctx.store.db;
  const sql = {
    free: db.prepare(
      'SELECT price, remaining, name FROM free_tickets WHERE user_id = ? AND remaining > 0 ORDER BY rowid',
    ),
    use: db
      .prepare(
        'UPDATE free_tickets SET remaining = remaining - 1 WHERE user_id = ? AND price = ? AND remaining > 0 RETURNING remaining',
      )
      .pluck(),
    give: db.prepare(`INSERT INTO free_tickets (user_id, price, remaining, name) VALUES (?, ?, ?, ?)
      ON CONFLICT (user_id, price) DO UPDATE SET remaining = remaining + excluded.remaining RETURNING price, remaining, name`),
  };
  /** @returns {{ price: number, remaining: number, name: string }[]} */
  const freeTicketsOf = (userId) => /** @type {any[]} */ (sql.free.all(userId));

  function distinctNumbers(count, taken = new Set()) {
    const out = [];
    while (out.length < count) {
      const n = 1 + rng.int(HIGHEST_NUMBER);
      if (taken.has(n)) continue;
      taken.add(n);
      out.push(n);
    }
    return out;
  }

  // One ticket: a win of one tier shows as one of the player's numbers matching a winning number with that prize.
  function drawTicket(price) {
    const next = forced.shift();
    if (next) return next;
    let roll = rng.int(1000);
    const tier = TIERS.find((t) => (roll -= t.chance) < 0);
    const winning = distinctNumbers(WINNING_NUMBERS);
    const decoy = () => price * TIERS[rng.int(TIERS.length)].times;
    const winningNumbers = winning.map((number) => ({ number, amount: decoy() }));
    const regularNumbers = distinctNumbers(PLAYER_NUMBERS, new Set(winning));
    if (tier) {
      const w = rng.int(WINNING_NUMBERS);
      winningNumbers[w].amount = price * tier.times;
      regularNumbers[rng.int(PLAYER_NUMBERS)] = winning[w];
    }
    return { regularNumbers, winningNumbers };
  }

  const winOf = (t) =>
    t.winningNumbers.reduce((sum, w) => (t.regularNumbers.includes(w.number) ? sum + w.amount : sum), 0);

  function buy(socket, payload) {
    const { userId } = socket.data;
    const game = bySlug.get(payload.gameSlug);
    if (!game) return { success: false, msg: 'Unknown scratch-off game', data: null };
    const c = /** @type {{ batchId: number, number: number }} */ (current.get(game.slug));
    const free = freeTicketsOf(userId).find((f) => f.price === game.price);
    const ticketNumber = c.number;
    const next =
      c.number >= TICKETS_PER_BATCH
        ? { batchId: c.batchId + 1, number: 1 }
        : { batchId: c.batchId, number: c.number + 1 };
    // The ticket's price (or free ticket), its win and the game's next number are settled together.
    const settled = ctx.store.transaction(() => {
      let afterBuy;
      if (free) {
        free.remaining = /** @type {number} */ (sql.use.get(userId, free.price));
        afterBuy = ctx.store.balance(userId);
      } else {
        afterBuy = ctx.store.adjust(userId, -game.price, `scratch ${game.slug}`, { quiet: true });
        if (afterBuy === null) return null;
      }
      const drawn = drawTicket(game.price);
      const won = winOf(drawn);
      const afterClaim =
        won > 0 ? ctx.store.adjust(userId, won, `scratch ${game.slug} win`, { quiet: true }) : afterBuy;
      counters.set(game.slug, next);
      return { balanceAfterBuy: afterBuy, balanceAfterClaim: afterClaim, ticket: drawn, win: won };
    });
    if (settled === null) return { success: false, msg: INSUFFICIENT, data: null };
    if (!free) ctx.leaderboard?.recordStake(userId, game.slug, game.price);
    // A free ticket is a ticket bought too: the player's device reports every accepted one.
    ctx.emitter.emit('play-settled', { userId, gameSlug: game.slug, gameCategory: 'scratch-off' });
    const { balanceAfterBuy, balanceAfterClaim, ticket, win } = settled;
    if (free)
      nsp.to(userRoom(userId)).emit('ticket:free', [{ price: free.price, remaining: free.remaining, name: free.name }]);
    Object.assign(c, next);
    socket.data.lotteryBalance = { balanceAfterBuy, balanceAfterClaim };
    ctx.log.info(`/lottery-tickets ${userId} bought ${game.slug} #${ticketNumber}${free ? ' (free)' : ''}: win ${win}`);
    // Every player's list moves on to the game's next ticket.
    setImmediate(() => nsp.emit('ticket:get', ticketInfo(game)));
    return { success: true, msg: 'Ticket purchased', data: { ticketNumber, ...ticket } };
  }

  nsp.on('connection', (socket) => {
    const { userId } = socket.data;
    socket.emit('ticket:all', games.map(ticketInfo));
    socket.emit('ticket:free', freeTicketsOf(userId));
    const spec = {
      shape: BUY,
      ack: true,
      refuse: (msg) => ({ success: false, msg, data: null }),
      onNoAck: () => ctx.log.warn(`/lottery-tickets ticket:buy without acknowledgement from ${userId}: ignored`),
    };
    onEvent(socket, 'ticket:buy', spec, (payload, ack) => ack(buy(socket, payload)));
    onEvent(socket, 'ticket:buy:ack', { shape: NOTHING }, () => {
      const balance = socket.data.lotteryBalance;
      if (!balance) return;
      socket.data.lotteryBalance = null;
      socket.emit('ticket:buy:user:balance', balance);
    });
  });

  return {
    games,
    /** The next ticket bought of any game has these numbers. */
    forceTicket(ticket) {
      forced.push(ticket);
    },
    /** Gives a player free tickets of a price (the hourly wheel's prize, or a test). */
    grantFree(userId, price, count) {
      const entry = /** @type {{ price: number, remaining: number, name: string }} */ (
        ctx.store.transaction(() => sql.give.get(userId, price, count, freeTicketName(price)))
      );
      nsp.to(userRoom(userId)).emit('ticket:free', [entry]);
      return entry;
    },
  };
}

module.exports = { registerLotteryTickets, scratchGames, WINNING_NUMBERS, PLAYER_NUMBERS, TIERS };
