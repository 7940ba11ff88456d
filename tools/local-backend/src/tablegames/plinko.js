// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { socketAuth } = require('../socket-auth');
const { cents } = require('../store');
const { offeredStep, quietSettle, MALFORMED } = require('./table-common');
const { shape, anything, onEvent, number, object } = require('../edge');

const RISKS = ['high', 'medium', 'low'];
const INIT = anything();

function loadPlinko(dataDir) {
  return JSON.parse(fs.readFileSync(path.join(dataDir, 'plinko.json'), 'utf8'));
}

// ---- the boards (data/plinko.json describes them; the client draws the same) ----

/** The pegs of one board: their flat index is their place in this list. */
function pegsOf(def, rows) {
  const pegs = [];
  for (let row = 0; row < rows; row++) {
    for (let column = 0; column < def.firstRowPegs + row; column++) pegs.push({ row, column });
  }
  return pegs;
}

/** The flat index of the peg at (row, column). */
function pegIndex(def, row, column) {
  // Rows above hold firstRowPegs, firstRowPegs + 1, ...
  return row * def.firstRowPegs + (row * (row - 1)) / 2 + column;
}

/**
 * A drop through a board of `rows` rows: `rows` random left/right steps. The ball enters on the top row's middle
 * peg, each step takes it to the peg below-left or below-right, and the last step drops it into a bucket.
 */
function dropPath(def, rows, rng) {
  const path = [];
  let column = 1;
  for (let row = 0; row < rows; row++) {
    path.push(pegIndex(def, row, column));
    const right = rng.next() < 0.5 ? 0 : 1;
    if (row < rows - 1) column += right;
    else return { path, endPoint: column - 1 + right };
  }
  throw new Error('a board has at least one row');
}

function binomial(n, k) {
  let c = 1;
  for (let i = 1; i <= k; i++) c = (c * (n - k + i)) / i;
  return c;
}

/** The bucket multipliers of a board, left to right: symmetric, low in the middle, scaled to the return to player. */
function multipliersFor(def, risk, rows) {
  const shape = def.riskShapes[risk];
  const half = rows / 2;
  const raw = Array.from(
    { length: rows + 1 },
    (_, k) => shape.floor + (shape.edge - shape.floor) * (Math.abs(k - half) / half) ** shape.power,
  );
  const expected = raw.reduce((sum, m, k) => sum + (m * binomial(rows, k)) / 2 ** rows, 0);
  const scale = def.returnToPlayer / expected;
  return raw.map((m) => Math.round(m * scale * 100) / 100);
}

function initData(def) {
  /** @type {Record<string, Record<string, number[]>>} */
  const multipliers = {};
  for (const risk of RISKS) {
    multipliers[risk] = {};
    for (const rows of def.rows) multipliers[risk][String(rows)] = multipliersFor(def, risk, rows);
  }
  return {
    betAllowed: def.betAllowed,
    autoplayAllowed: def.autoplayAllowed,
    defaultAutoplayAllowed: def.defaultAutoplayAllowed,
    defaultBetIndex: def.defaultBetIndex,
    multipliers,
    row: def.row,
    risk: def.risk,
  };
}

// "/plinko": "init" answers the bets, automatic counts and multipliers; "place:bet" drops a ball through the
// board here and settles it.
function registerPlinko(ctx) {
  const def = loadPlinko(ctx.dataDir);
  const init = initData(def);
  const scripted = [];
  // A drop's request: a risk and a board the game has, and a bet (its step is the game's rule).
  const bet = shape(object({ risk: { enum: RISKS }, row: { enum: def.rows }, betAmount: number }), {
    fields: {
      '': MALFORMED,
      risk: 'Unknown risk level',
      row: 'Unknown number of rows',
      betAmount: 'Bet amount not allowed',
    },
  });
  const nsp = ctx.namespace('/plinko');
  nsp.use(socketAuth(ctx));
  nsp.on('connection', (socket) => {
    const { userId } = socket.data;
    onEvent(socket, 'init', { shape: INIT, ack: true }, (payload, ack) => ack({ success: true, data: init }));
    onEvent(socket, 'place:bet', { shape: bet, ack: true, text: true, refuse }, (request, ack) => {
      let reply;
      try {
        reply = drop(userId, request);
      } catch (err) {
        ctx.log.error(`/plinko place:bet failed: ${err.stack || err}`);
        reply = refuse('Internal error');
      }
      const fault = scripted.shift();
      if (fault === 'lost') return;
      ack(fault === 'unreadable' ? 'not a reply' : reply);
    });
  });

  function drop(userId, request) {
    const { risk, row } = request;
    const betAmount = offeredStep(def.betAllowed, request.betAmount);
    if (betAmount === null) return refuse('Bet amount not allowed');
    const { path: pegs, endPoint } = dropPath(def, row, ctx.rng('plinko'));
    const winMultiplier = init.multipliers[risk][String(row)][endPoint];
    const totalWinAmount = cents(betAmount * winMultiplier);
    const playerBalance = quietSettle(ctx, userId, betAmount, totalWinAmount, 'plinko');
    if (playerBalance === null) return refuse('Insufficient balance');
    ctx.log.info(
      `/plinko place:bet ${userId} ${risk} ${row} bet ${betAmount} bucket ${endPoint} x${winMultiplier} balance ${playerBalance}`,
    );
    return {
      success: true,
      message: '',
      data: { bet: betAmount, playerBalance, row, path: pegs, endPoint, winMultiplier, totalWinAmount },
    };
  }

  return {
    def,
    init,
    /** The next "place:bet" reply is `lost` (settled, never acknowledged) or `unreadable`. */
    scriptReply(mode) {
      scripted.push(mode);
    },
  };
}

function refuse(message) {
  return { success: false, message, data: null };
}

module.exports = { registerPlinko, loadPlinko, pegsOf, pegIndex, dropPath, multipliersFor };
