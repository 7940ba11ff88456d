// @ts-check
'use strict';
// The slot protocol's MessagePack records with every key written, so a client reads the
// same shape whatever the title; rules fill in what their game uses. Defaults are taken over with
// Object.assign: a wide literal with spreads in it is built a hundred times slower, on every spin.

function win(values = {}) {
  return Object.assign(
    {
      freeSpins: 0,
      cummulativeTotal: 0,
      bonusSymbolWins: 0,
      lines: 0,
      total: 0,
      bonus: 0,
      reSpins: 0,
      moneySymbolCollection: 0,
      scatterWin: 0,
      every4thWildMltWinAmt: 0,
      mysteryWin: 0,
      oww: 0,
    },
    values,
  );
}

function slotBoard(board = [], values = {}) {
  return Object.assign(
    {
      board,
      originalBoard: { board: [] },
      initialBoard: [],
      orbs: [],
      cascadedPosition: null,
      scatters: [],
      stickies: [],
      sticky2xes: [],
      sticky3xes: [],
      winscatters: [],
      wilds: [],
      bonuses: [],
      dummyBoard: [],
      manipulatedBoard: [],
    },
    values,
  );
}

function winLine(values = {}) {
  return Object.assign(
    {
      amount: 0,
      symbol: null,
      length: 0,
      usedWild: false,
      CascadedPosition: null,
      wilds: [],
      specials: [],
      payline: 0,
      paths: null,
      direction: null,
      multiplier: 0,
      beforeMultipliedAmt: 0,
    },
    values,
  );
}

// Every spin-shaped record opens with win, totalBet, slotBoard and spinMode, in the order the client's records list them.
function freeSpin(values = {}) {
  return Object.assign(
    {
      win: win(),
      totalBet: 0,
      slotBoard: slotBoard(),
      spinMode: null,
      cascadeSpins: null,
      winLines: [],
      fishes: null,
      multiplier: 0,
      wildMultiplier: 0,
      triggerFreeSpin: false,
      additionalSpinTrigger: false,
      freeSpinCount: 0,
      reTriggerFreeSpin: false,
      nthSpin: 0,
      unlockedWilds: 0,
      sparkleReels: null,
      targetedSparkleReel: false,
    },
    values,
  );
}

function spinDetail(values = {}) {
  return Object.assign(
    {
      win: win(),
      totalBet: 0,
      slotBoard: slotBoard(),
      spinMode: null,
      winLines: [],
      freeSpins: [],
      triggerFreeSpin: false,
      freeSpinCount: 0,
      isBonus: false,
      triggerRabbit: false,
      selectiveBonuses: [],
      isSameCategory: false,
      category: null,
      shuffledSymbol: null,
      cascadeSpins: [],
      isBallPickBonus: false,
      isMorvessaBonus: false,
      triggerReSpin: false,
      respinnedReel: 0,
      triggerMiniFreeSpin: false,
      sparkleReels: null,
      ' targetedSparkleReel': false,
      triggerBonusSpin: false,
      bonusOrbs: [],
      bonusGame: [],
      potBlastDetail: null,
    },
    values,
  );
}

// `message` is not part of the client's record (it skips the key); it says why a spin was refused.
function spinResponse(detail, success, message) {
  const data = { spinDetails: detail, success };
  if (message) data.message = message;
  return { data };
}

function bonusResponse(detail, success, message) {
  return spinResponse({ spinResponses: [], totalWin: 0, newBoard: null, ...detail }, success, message);
}

function cascadeSpin(values = {}) {
  return Object.assign(
    {
      win: win(),
      totalBet: 0,
      slotBoard: slotBoard(),
      spinMode: null,
      winLines: [],
      cascadeSpins: [],
      triggerFreeSpin: false,
    },
    values,
  );
}

function spinResponseBonus(values = {}) {
  return Object.assign(
    {
      win: win(),
      totalBet: 0,
      slotBoard: slotBoard(),
      spinMode: null,
      winLines: [],
      triggerFreeSpin: false,
    },
    values,
  );
}

// Vintorra: wins are a list of symbol wins and amounts are float64.
function winVintorra(values = {}) {
  return { symbol: null, amount: 0, position: 0, ...values };
}

function spinDetailVintorra(values = {}) {
  return Object.assign(
    {
      win: [],
      normalWin: 0,
      totalBet: 0,
      slotBoard: { board: [], scatters: [] },
      spinMode: null,
      freeSpinWin: 0,
      totalWin: 0,
      freeSpins: [],
      multiplier: 0,
    },
    values,
  );
}

function freeSpinVintorra(values = {}) {
  return Object.assign(spinDetailVintorra(), { cummulativeTotal: 0 }, values);
}

// Virtanel: its own win and board records, and re-spins that may nest.
function spinDetailVirtanel(values = {}) {
  return Object.assign(
    {
      win: { lines: 0, total: 0 },
      totalBet: 0,
      slotBoard: { board: [], scatters: [], manipulatedBoard: [] },
      spinMode: null,
      payingPosition: [],
      reSpins: [],
      winLines: [],
      triggerZeroRespin: false,
      triggerRedRespin: false,
    },
    values,
  );
}

function reSpin(values = {}) {
  return Object.assign(
    {
      win: win(),
      totalBet: 0,
      slotBoard: slotBoard(),
      spinMode: null,
      winLines: [],
      reSpins: [],
      payingPosition: [],
    },
    values,
  );
}

function init(values) {
  return Object.assign(
    {
      userBalance: 0,
      symbols: [],
      betAmounts: {},
      betLevels: {},
      coinValues: {},
      board: [],
      paylines: [],
    },
    values,
  );
}

function initVintorra(values) {
  const { userBalance = 0, symbols = [], betAmounts = {}, board = [] } = values;
  return { userBalance, symbols, betAmounts, board };
}

function initVirtanel(values) {
  const { userBalance = 0, symbols = [], betAmounts = {}, betLevels = {}, board = [] } = values;
  return { userBalance, symbols, betAmounts, betLevels, board };
}

module.exports = {
  win,
  slotBoard,
  winLine,
  freeSpin,
  spinDetail,
  cascadeSpin,
  spinResponse,
  spinResponseBonus,
  bonusResponse,
  init,
  initVintorra,
  initVirtanel,
  winVintorra,
  spinDetailVintorra,
  freeSpinVintorra,
  spinDetailVirtanel,
  reSpin,
};
