// @ts-check
'use strict';
const { socketAuth } = require('../socket-auth');
const { OpenRounds } = require('../kept-state');
const { roundCoins, cents, coinUnits, UNITS } = require('../store');
const { onEvent, shape } = require('../edge');

// Each action's payload: any value is read leniently (a bet that is no chip of the table, a hand that is not there are
// refused by the rules with their own texts).
const NOTHING = shape({});
const HAND = shape({ properties: { handIndex: {} } });
const SHAPES = {
  init: NOTHING,
  'deal:card': shape({ properties: { betAmount: {} } }),
  'hit:card': HAND,
  'stand:card': HAND,
  'double:hand': HAND,
  'split:hand': NOTHING,
  'insurance:hand': NOTHING,
};

const SUITS = ['Clubs', 'Spades', 'Diamonds', 'Hearts'];
const RANKS = ['A', '2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K'];
const DECKS = 6;
const ALLOWED_BETS = [1, 5, 10, 25, 100];
const MIN_BET = Math.min(...ALLOWED_BETS);
const MAX_BET = Math.max(...ALLOWED_BETS);

const gcd = (a, b) => (b === 0 ? a : gcd(b, a % b));
// The device adds chips up into the bet, so any sum of them within the table's limits is a stake.
const CHIP_STEP = ALLOWED_BETS.map((b) => Math.round(b * UNITS)).reduce(gcd);

/** The stake a deal asks for, or null when the table does not take it. @param {unknown} amount */
function tableStake(amount) {
  const units = coinUnits(amount);
  if (units === null || units < MIN_BET * UNITS || units > MAX_BET * UNITS || units % CHIP_STEP !== 0) return null;
  return units / UNITS;
}

/** @param {string} rank */
function cardValue(rank) {
  if (rank === 'A') return 11;
  if (rank === 'J' || rank === 'Q' || rank === 'K') return 10;
  return Number(rank);
}

/** @param {{ value: number }[]} cards the best total, aces counting 1 where 11 would bust */
function handValue(cards) {
  let total = 0;
  let aces = 0;
  for (const c of cards) {
    total += c.value;
    if (c.value === 11) aces++;
  }
  while (total > 21 && aces > 0) {
    total -= 10;
    aces--;
  }
  return total;
}

const isBlackjack = (cards) => cards.length === 2 && handValue(cards) === 21;

// A fresh shoe per game, shuffled from the game's seeded stream.
function shuffledShoe(rng) {
  const shoe = [];
  for (let d = 0; d < DECKS; d++)
    for (const suit of SUITS) for (const rank of RANKS) shoe.push({ suit, rank, value: cardValue(rank) });
  for (let i = shoe.length - 1; i > 0; i--) {
    const j = rng.int(i + 1);
    [shoe[i], shoe[j]] = [shoe[j], shoe[i]];
  }
  return shoe;
}

// A kept game: its shoe as short texts ("10|Hearts").
const packGame = (game) => ({ ...game, shoe: game.shoe.map((c) => `${c.rank}|${c.suit}`) });
const unpackGame = (kept) => ({
  ...kept,
  shoe: kept.shoe.map((text) => {
    const [rank, suit] = text.split('|');
    return { suit, rank, value: cardValue(rank) };
  }),
});

// Blackjack on "/" + slug: the shoe, the dealer's play and every payout are decided here; the client
// only shows them. The dealer stands on every 17; blackjack pays 3 to 2, insurance 2 to 1. Open games
// are kept in the store by player, each change with the money it moves, so a new connection's "init" hands
// them back, after a restart too.
function registerBlackjack(ctx, slug) {
  const rng = ctx.rng(slug);
  /** @type {OpenRounds<any>} */
  const kept = new OpenRounds(ctx.store, slug);
  const games = {
    /** @returns {any} */
    get: (id) => {
      const game = kept.get(id);
      return game ? unpackGame(game) : undefined;
    },
    /** The game as it stands now: kept while it is open, gone once it is over. */
    keep: (id, game) => (game.gameOver ? kept.delete(id) : kept.save(id, packGame(game))),
  };
  const nsp = ctx.namespace(`/${slug}`);
  nsp.use(socketAuth(ctx));
  // A scripted shoe top for tests: the next game deals these cards first.
  /** @type {{ suit: string, rank: string }[][]} */
  const forcedShoes = [];

  nsp.on('connection', (socket) => {
    const { userId } = socket.data;
    const on = (event, handle) =>
      onEvent(
        socket,
        event,
        {
          shape: SHAPES[event],
          ack: true,
          onNoAck: () => ctx.log.warn(`/${slug} ${event} without acknowledgement from ${userId}: ignored`),
        },
        (payload, ack) => {
          try {
            ack(handle(userId, payload));
          } catch (err) {
            ctx.log.error(`/${slug} ${event} failed: ${err.stack || err}`);
            ack(refuse('Internal error'));
          }
        },
      );
    on('init', (id) => {
      const game = games.get(id);
      const data = { allowedBetAmounts: ALLOWED_BETS, balance: ctx.store.balance(id), defaultBetIndex: 0 };
      if (game && !game.gameOver) data.gameState = view(game);
      return { success: true, data };
    });
    on('deal:card', deal);
    on('hit:card', (id, p) => act(id, (g) => hit(id, g, handIndexOf(p))));
    on('stand:card', (id, p) => act(id, (g) => stand(id, g, handIndexOf(p))));
    on('double:hand', (id, p) => act(id, (g) => double(id, g, handIndexOf(p))));
    on('split:hand', (id) => act(id, (g) => split(id, g)));
    on('insurance:hand', (id) => act(id, (g) => insure(id, g)));
  });

  const refuse = (message) => ({ success: false, message, data: null });
  const handIndexOf = (p) => (p && Number.isInteger(p.handIndex) ? p.handIndex : -1);

  function act(id, step) {
    const game = games.get(id);
    if (!game || game.gameOver) return refuse('No game in progress');
    // The step's stakes and payouts and the game they leave are kept together.
    const problem = ctx.store.transaction(() => {
      const refused = step(game);
      if (!refused) games.keep(id, game);
      return refused;
    });
    if (problem) return refuse(problem);
    return { success: true, message: '', data: view(game) };
  }

  function deal(id, p) {
    const bet = tableStake(p?.betAmount);
    if (bet === null) return refuse(`Invalid bet amount: from ${MIN_BET} to ${MAX_BET}, made of the table's chips`);
    const open = games.get(id);
    if (open && !open.gameOver) return refuse('A game is already in progress');
    if (bet > ctx.store.balance(id)) return refuse('Insufficient balance');
    const game = ctx.store.transaction(() => dealGame(id, bet));
    return { success: true, message: '', data: view(game) };
  }

  // Takes the stake and deals; the game is kept with its stake.
  function dealGame(id, bet) {
    ctx.store.adjust(id, -bet, `${slug} bet`);
    ctx.leaderboard?.recordStake(id, slug, bet);
    const shoe = shuffledShoe(rng);
    const forced = forcedShoes.shift();
    if (forced) shoe.unshift(...forced.map((c) => ({ suit: c.suit, rank: c.rank, value: cardValue(c.rank) })));
    /** @type {any} */
    const game = {
      userId: id,
      shoe,
      hands: [{ cards: [], bet, isDone: false, result: 'pending', winAmount: 0, doubled: false }],
      dealer: [],
      currentHandIndex: 0,
      insurance: 0,
      insuranceOffered: false,
      split: false,
      actions: 0,
      gameOver: false,
      winAmount: 0,
      overallResult: 'pending',
    };
    const draw = () => game.shoe.shift();
    game.hands[0].cards.push(draw());
    game.dealer.push(draw());
    game.hands[0].cards.push(draw());
    game.dealer.push(draw());
    game.insuranceOffered = game.dealer[0].rank === 'A';
    // With an ace up the dealer waits for the insurance question; with a ten up it peeks at once.
    if (isBlackjack(game.hands[0].cards) || (!game.insuranceOffered && isBlackjack(game.dealer))) settle(id, game);
    games.keep(id, game);
    return game;
  }

  function current(game, handIndex) {
    if (handIndex !== game.currentHandIndex) return null;
    const hand = game.hands[handIndex];
    return hand && !hand.isDone ? hand : null;
  }

  function hit(id, game, handIndex) {
    const hand = current(game, handIndex);
    if (!hand) return 'Not the hand in play';
    game.actions++;
    hand.cards.push(game.shoe.shift());
    if (handValue(hand.cards) > 21) {
      hand.isDone = true;
      hand.result = 'bust';
      next(id, game);
    }
    return null;
  }

  function stand(id, game, handIndex) {
    const hand = current(game, handIndex);
    if (!hand) return 'Not the hand in play';
    game.actions++;
    hand.isDone = true;
    next(id, game);
    return null;
  }

  function double(id, game, handIndex) {
    const hand = current(game, handIndex);
    if (!hand) return 'Not the hand in play';
    if (hand.cards.length !== 2) return 'Only a two-card hand can be doubled';
    if (hand.bet > ctx.store.balance(id)) return 'Insufficient balance';
    ctx.store.adjust(id, -hand.bet, `${slug} double`);
    ctx.leaderboard?.recordStake(id, slug, hand.bet);
    game.actions++;
    hand.bet = roundCoins(hand.bet * 2);
    hand.doubled = true;
    hand.cards.push(game.shoe.shift());
    hand.isDone = true;
    if (handValue(hand.cards) > 21) hand.result = 'bust';
    next(id, game);
    return null;
  }

  function split(id, game) {
    const hand = game.hands[0];
    if (
      game.split ||
      game.currentHandIndex !== 0 ||
      hand.cards.length !== 2 ||
      hand.cards[0].rank !== hand.cards[1].rank
    ) {
      return 'This hand cannot be split';
    }
    if (hand.bet > ctx.store.balance(id)) return 'Insufficient balance';
    ctx.store.adjust(id, -hand.bet, `${slug} split`);
    ctx.leaderboard?.recordStake(id, slug, hand.bet);
    game.actions++;
    game.split = true;
    const second = {
      cards: [hand.cards.pop()],
      bet: hand.bet,
      isDone: false,
      result: 'pending',
      winAmount: 0,
      doubled: false,
    };
    game.hands.push(second);
    hand.cards.push(game.shoe.shift());
    return null;
  }

  function insure(id, game) {
    if (!game.insuranceOffered || game.actions > 0 || game.insurance > 0) return 'Insurance is not offered now';
    const stake = roundCoins(game.hands[0].bet / 2);
    if (stake > ctx.store.balance(id)) return 'Insufficient balance';
    ctx.store.adjust(id, -stake, `${slug} insurance`);
    ctx.leaderboard?.recordStake(id, slug, stake);
    game.insurance = stake;
    game.actions++;
    if (isBlackjack(game.dealer)) settle(id, game);
    return null;
  }

  // The hand in play is finished: the next one gets its second card, or the dealer plays.
  function next(id, game) {
    const following = game.hands[game.currentHandIndex + 1];
    if (following) {
      game.currentHandIndex++;
      following.cards.push(game.shoe.shift());
      return;
    }
    const live = game.hands.some((h) => h.result !== 'bust');
    if (live && !(game.insuranceOffered && isBlackjack(game.dealer))) {
      while (handValue(game.dealer) < 17) game.dealer.push(game.shoe.shift());
    }
    settle(id, game);
  }

  function settle(id, game) {
    const dealerValue = handValue(game.dealer);
    const dealerBlackjack = isBlackjack(game.dealer);
    let paid = 0;
    for (const hand of game.hands) {
      const value = handValue(hand.cards);
      const natural = !game.split && isBlackjack(hand.cards);
      if (hand.result === 'bust') hand.winAmount = 0;
      else if (natural && dealerBlackjack) {
        hand.result = 'push';
        hand.winAmount = hand.bet;
      } else if (natural) {
        hand.result = 'blackjack';
        hand.winAmount = cents(hand.bet * 2.5);
      } else if (dealerBlackjack || (dealerValue <= 21 && dealerValue > value)) {
        hand.result = 'lose';
        hand.winAmount = 0;
      } else if (dealerValue > 21 || value > dealerValue) {
        hand.result = 'win';
        hand.winAmount = cents(hand.bet * 2);
      } else {
        hand.result = 'push';
        hand.winAmount = hand.bet;
      }
      hand.isDone = true;
      paid += hand.winAmount;
    }
    let overall = game.hands.length === 1 ? game.hands[0].result : paid > 0 ? 'win' : 'lose';
    if (game.insurance > 0 && dealerBlackjack) {
      paid += game.insurance * 3;
      overall = 'insurance';
    }
    game.winAmount = roundCoins(paid);
    game.overallResult = overall;
    game.gameOver = true;
    if (paid > 0) ctx.store.adjust(id, paid, `${slug} win`);
    ctx.log.info(`/${slug} ${id} ${overall} paid ${game.winAmount} balance ${ctx.store.balance(id)}`);
  }

  // What the client sees: the hole card stays a plain back until the player's turn is over.
  function view(game) {
    const holeShown = game.gameOver;
    return {
      playerHands: game.hands.map((h) => ({
        cards: h.cards.map((c) => ({ ...c })),
        bet: h.bet,
        isDone: h.isDone,
        result: h.result,
        value: handValue(h.cards),
        winAmount: h.winAmount,
      })),
      dealerHand: game.dealer.map((c, i) =>
        i === 1 && !holeShown ? { suit: '', rank: '', value: 0, hidden: true } : { ...c, hidden: false },
      ),
      playerBalance: ctx.store.balance(game.userId),
      gameOver: game.gameOver,
      placedBet: true,
      gameStarted: !game.gameOver,
      currentHandIndex: game.currentHandIndex,
      winAmount: game.winAmount,
      overallResult: game.overallResult,
    };
  }

  return {
    /** @param {{ suit: string, rank: string }[]} cards */
    forceShoe(cards) {
      forcedShoes.push(cards);
    },
    openGame: (id) => games.get(id) || null,
    balanceOf: (id) => ctx.store.balance(id),
  };
}

module.exports = { registerBlackjack, handValue };
