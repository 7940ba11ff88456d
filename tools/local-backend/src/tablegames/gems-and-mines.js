// @ts-check
'use strict';
/**
 * Runs a 25-tile game in which a player stakes coins, uncovers gems and loses on a mine, either
 * tile by tile or in one request. The pay table is computed once at load and read by both modes.
 * Each event passes its payload shape, then a handler that answers with a plain reply object for
 * the acknowledgement. In manual mode a round lives in the store between events, from the stake
 * until a mine, a payout or a cancel deletes it. In auto mode the round starts and ends within one
 * call, so nothing is kept.
 */
const { socketAuth } = require('../socket-auth');
const { OpenRounds } = require('../kept-state');
const { cents } = require('../store');
const { offeredStep } = require('./table-common');
const { onEvent, shape, anything, number, object } = require('../edge');

const GRID_SIZE = 25;
const MIN_MINES = 1;
const MAX_MINES = 24;
const ALLOWED_BETS = [0.1, 0.5, 1, 2, 5, 10];
const RETURN_TO_PLAYER = 0.99;

/** @param {number} n @param {number} k */
function choose(n, k) {
  // After step i, r is itself a binomial coefficient, so each division comes out whole. Dividing
  // before multiplying would bring in fractions. With k = 0 the loop is skipped and the result is
  // 1.
  let r = 1;
  for (let i = 1; i <= k; i++) r = (r * (n - k + i)) / i;
  return r;
}

// Entry i of a mine count's list pays after i + 1 gems: the fair odds of surviving that many picks, less the edge.
function multiplierTable() {
  /** @type {Record<string, number[]>} */
  const table = {};
  for (let mines = MIN_MINES; mines <= MAX_MINES; mines++) {
    const list = [];
    // Stopping at the number of gem tiles keeps the divisor below at least 1. With 24 mines the
    // list has one entry, with 1 mine it has 24.
    for (let gems = 1; gems <= GRID_SIZE - mines; gems++) {
      // Rounded down to the hundredth. For 3 mines and 2 gems: 300 / 231 is about 1.2987, times
      // 0.99 is about 1.2857, so the entry is 1.28.
      list.push(Math.floor(RETURN_TO_PLAYER * (choose(GRID_SIZE, gems) / choose(GRID_SIZE - mines, gems)) * 100) / 100);
    }
    table[String(mines)] = list;
  }
  return table;
}

const MULTIPLIERS = multiplierTable();

/** @param {any} p @returns {{ error?: string, mines: number, bet: number }} */
const MINES_TEXT = `mines must be a whole number from ${MIN_MINES} to ${MAX_MINES}`;
const BET_TEXT = `betAmount must be one of ${ALLOWED_BETS.join(', ')}`;
const TILES_TEXT = (mines) => `selectedTiles must be 1 to ${GRID_SIZE - mines} different tiles from 1 to ${GRID_SIZE}`;
const tile = { type: 'integer', minimum: 1, maximum: GRID_SIZE };
const stakeFields = { mines: { type: 'integer', minimum: MIN_MINES, maximum: MAX_MINES }, betAmount: number };
const NOTHING = anything();
// Each event's payload; which bets are offered, and which tiles are still covered, are the rules'.
const SHAPES = {
  init: NOTHING,
  'start:game': shape(object(stakeFields), { fields: { '': MINES_TEXT, mines: MINES_TEXT, betAmount: BET_TEXT } }),
  'place:bet': shape(object({ index: tile }), { message: 'Not a covered tile' }),
  'cash:out': NOTHING,
  'cancel:game': NOTHING,
  'multiplace:bet': shape(
    object({
      ...stakeFields,
      selectedTiles: { type: 'array', minItems: 1, maxItems: GRID_SIZE - MIN_MINES, uniqueItems: true, items: tile },
    }),
    { fields: { '': MINES_TEXT, mines: MINES_TEXT, betAmount: BET_TEXT, selectedTiles: (p) => TILES_TEXT(p.mines) } },
  ),
};

/**
 * Mines are already checked by the event's shape, so only the bet can fail here. The bet passed on
 * is the entry from ALLOWED_BETS, not the client's own number. Callers must test error first,
 * since the zeros beside it are only fillers.
 */
function stakeOf(p) {
  const { mines, betAmount: bet } = p;
  const step = offeredStep(ALLOWED_BETS, bet);
  if (step === null) return { error: `betAmount must be one of ${ALLOWED_BETS.join(', ')}`, mines: 0, bet: 0 };
  return { mines, bet: step };
}

// Gems and mines on "/gems-and-mines/manual" (a round tile by tile) and "/gems-and-mines/auto-mode" (a whole
// round on tiles chosen in advance). The mines are placed here when a round starts and go to the client only
// once the round has ended; open manual rounds are kept in the store per player, each change with the money it
// moves, so "init" can hand them back, after a restart too.
function registerGemsAndMines(ctx) {
  const rng = ctx.rng('gems-and-mines');
  /** @type {OpenRounds<{ bet: number, mines: number[], collected: number[] }>} */
  const rounds = new OpenRounds(ctx.store, 'gems-and-mines');
  /** @type {number[][]} */
  const forcedMines = [];

  function placeMines(count) {
    const forced = forcedMines.shift();
    if (forced && forced.length === count) return [...forced].sort((a, b) => a - b);
    const tiles = Array.from({ length: GRID_SIZE }, (_, i) => i + 1);
    for (let i = tiles.length - 1; i > 0; i--) {
      const j = rng.int(i + 1);
      [tiles[i], tiles[j]] = [tiles[j], tiles[i]];
    }
    return tiles.slice(0, count).sort((a, b) => a - b);
  }

  function serve(name, handlers) {
    const nsp = ctx.namespace(name);
    nsp.use(socketAuth(ctx));
    nsp.on('connection', (socket) => {
      const { userId } = socket.data;
      for (const [event, handle] of Object.entries(handlers)) {
        const spec = {
          shape: SHAPES[event],
          ack: true,
          refuse,
          onNoAck: () => ctx.log.warn(`${name} ${event} without acknowledgement from ${userId}: ignored`),
        };
        onEvent(socket, event, spec, (payload, ack) => {
          try {
            ack(handle(userId, payload));
          } catch (err) {
            ctx.log.error(`${name} ${event} failed: ${err.stack || err}`);
            ack({ success: false, message: 'Internal error' });
          }
        });
      }
    });
  }

  const refuse = (message) => ({ success: false, message });

  serve('/gems-and-mines/manual', {
    init(id) {
      const data = {
        betMultipliers: MULTIPLIERS,
        allowedBetAmounts: ALLOWED_BETS,
        gridSize: GRID_SIZE,
        minMines: MIN_MINES,
        maxMines: MAX_MINES,
      };
      const round = rounds.get(id);
      if (round)
        data.gameState = {
          betAmount: round.bet,
          numberOfMines: round.mines.length,
          collectedGems: [...round.collected],
        };
      return { success: true, data };
    },
    'start:game'(id, p) {
      if (rounds.has(id)) return refuse('A round is already open');
      const stake = stakeOf(p);
      if (stake.error) return refuse(stake.error);
      if (stake.bet > ctx.store.balance(id)) return refuse('Insufficient balance');
      ctx.store.transaction(() => {
        ctx.store.adjust(id, -stake.bet, 'gems-and-mines stake');
        rounds.save(id, { bet: stake.bet, mines: placeMines(stake.mines), collected: [] });
      });
      return { success: true };
    },
    'place:bet'(id, p) {
      const round = rounds.get(id);
      if (!round) return refuse('No round is open');
      const { index } = p;
      if (round.collected.includes(index)) return refuse('Not a covered tile');
      if (round.mines.includes(index)) {
        ctx.store.transaction(() => {
          rounds.delete(id);
          ctx.leaderboard?.recordStake(id, 'gems-and-mines', round.bet);
        });
        ctx.log.info(`gems-and-mines ${id} hit a mine at ${index}`);
        return { success: true, data: { status: false, balance: ctx.store.balance(id), mines: round.mines } };
      }
      const found = { ...round, collected: [...round.collected, index] };
      // Every gem found: the round pays out by itself.
      if (found.collected.length === GRID_SIZE - found.mines.length) {
        const balance = settle(id, found);
        return { success: true, data: { status: true, balance } };
      }
      rounds.save(id, found);
      return { success: true, data: { status: true } };
    },
    'cash:out'(id) {
      const round = rounds.get(id);
      if (!round || round.collected.length === 0) return refuse('Nothing to cash out');
      return { success: true, data: { balance: settle(id, round) } };
    },
    'cancel:game'(id) {
      const round = rounds.get(id);
      if (!round || round.collected.length > 0) return refuse('Only a round without gems can be cancelled');
      ctx.store.transaction(() => {
        rounds.delete(id);
        ctx.store.adjust(id, round.bet, 'gems-and-mines cancel');
      });
      return { success: true };
    },
  });

  function settle(id, round) {
    const win = cents(round.bet * MULTIPLIERS[String(round.mines.length)][round.collected.length - 1]);
    const balance = ctx.store.transaction(() => {
      rounds.delete(id);
      ctx.leaderboard?.recordStake(id, 'gems-and-mines', round.bet);
      return ctx.store.adjust(id, win, 'gems-and-mines win');
    });
    ctx.log.info(`gems-and-mines ${id} cashed out ${win} after ${round.collected.length} gems, balance ${balance}`);
    return balance;
  }

  serve('/gems-and-mines/auto-mode', {
    init() {
      return { success: true };
    },
    'multiplace:bet'(id, p) {
      const stake = stakeOf(p);
      if (stake.error) return refuse(stake.error);
      const tiles = p.selectedTiles;
      // The more mines, the fewer tiles are left to pick.
      if (tiles.length > GRID_SIZE - stake.mines) return refuse(TILES_TEXT(stake.mines));
      if (stake.bet > ctx.store.balance(id)) return refuse('Insufficient balance');
      const mines = placeMines(stake.mines);
      const isWin = !tiles.some((t) => mines.includes(t));
      const winAmount = isWin ? cents(stake.bet * MULTIPLIERS[String(stake.mines)][tiles.length - 1]) : 0;
      // The stake and its win commit together: a stop between the two would keep the one without the other.
      const balance = ctx.store.transaction(() => {
        ctx.store.adjust(id, -stake.bet, 'gems-and-mines auto stake');
        ctx.leaderboard?.recordStake(id, 'gems-and-mines', stake.bet);
        return winAmount > 0 ? ctx.store.adjust(id, winAmount, 'gems-and-mines auto win') : ctx.store.balance(id);
      });
      const gems = Array.from({ length: GRID_SIZE }, (_, i) => i + 1).filter((t) => !mines.includes(t));
      return { success: true, message: '', data: { isWin, mines, gems, balance, winAmount } };
    },
  });

  return {
    /** @param {number[]} mines the next round's mines */
    forceMines(mines) {
      forcedMines.push(mines);
    },
    multipliers: MULTIPLIERS,
  };
}

module.exports = { registerGemsAndMines, multiplierTable, GRID_SIZE };
