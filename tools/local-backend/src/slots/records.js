// @ts-check
'use strict';
// The slot protocol's MessagePack records with every key written, so a client reads the
// same shape whatever the title; rules fill in what their game uses.

function win(values = {}) {
  return {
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
    ...values,
  };
}

function slotBoard(board = [], values = {}) {
  return {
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
    ...values,
  };
}

function winLine(values = {}) {
  return {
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
    ...values,
  };
}

// The keys every spin-shaped record opens with, in the order the client's records list them.
function spinHead() {
  return { win: win(), totalBet: 0, slotBoard: slotBoard(), spinMode: null };
}

function freeSpin(values = {}) {
  return {
    ...spinHead(),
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
    ...values,
  };
}

function spinDetail(values = {}) {
  return {
    ...spinHead(),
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
    ...values,
  };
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
  return {
    ...spinHead(),
    winLines: [],
    cascadeSpins: [],
    triggerFreeSpin: false,
    ...values,
  };
}

function spinResponseBonus(values = {}) {
  return {
    ...spinHead(),
    winLines: [],
    triggerFreeSpin: false,
    ...values,
  };
}

// Vintorra: wins are a list of symbol wins and amounts are float64.
function winVintorra(values = {}) {
  return { symbol: null, amount: 0, position: 0, ...values };
}

function spinDetailVintorra(values = {}) {
  return {
    win: [],
    normalWin: 0,
    totalBet: 0,
    slotBoard: { board: [], scatters: [] },
    spinMode: null,
    freeSpinWin: 0,
    totalWin: 0,
    freeSpins: [],
    multiplier: 0,
    ...values,
  };
}

function freeSpinVintorra(values = {}) {
  return { ...spinDetailVintorra(), cummulativeTotal: 0, ...values };
}

// Virtanel: its own win and board records, and re-spins that may nest.
function spinDetailVirtanel(values = {}) {
  return {
    win: { lines: 0, total: 0 },
    totalBet: 0,
    slotBoard: { board: [], scatters: [], manipulatedBoard: [] },
    spinMode: null,
    payingPosition: [],
    reSpins: [],
    winLines: [],
    triggerZeroRespin: false,
    triggerRedRespin: false,
    ...values,
  };
}

function reSpin(values = {}) {
  return {
    ...spinHead(),
    winLines: [],
    reSpins: [],
    payingPosition: [],
    ...values,
  };
}

function init(values) {
  return {
    userBalance: 0,
    symbols: [],
    betAmounts: {},
    betLevels: {},
    coinValues: {},
    board: [],
    paylines: [],
    ...values,
  };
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
