// @ts-check
'use strict';
// Ticket rules of the draw lotteries: what a purchase form may hold, what it costs, and what a ticket wins
// in a draw. The price is decided here, never taken from the client.

/**
 * @typedef {{ kind: 'balls', regular: number, regularPick: number, bonusPick: number, price: number, addOnField: string,
 *   jackpotStart: number, jackpotShare: number, prizes: Record<string, number | 'jackpot'> }} BallLottery
 * @typedef {{ kind: 'digits', digits: number, drawTimes: string[], amounts: number[], addOnField: string, playTypes: string[],
 *   prizes: { exact: number, any: Record<string, number>, pair?: number } }} DigitLottery
 * @typedef {BallLottery | DigitLottery} Lottery
 * @typedef {{ regularBalls: number[], trelloquin: number, sambrel: number, multiDraw: number, totalCost: number,
 *   playType: string, drawTime: string, basePlayAmount: number, addOn: boolean }} TicketChoice
 * @typedef {{ regularBalls: number[], bonusBall: number, multiplier: number }} DrawNumbers
 */

const IDENTICAL_FORBIDDEN = new Set(['any', 'exact/any', 'combo']);
const PAIR_PLAYS = { front: 0, mid: 1, back: 2 };

/** How many different orders the digits can be written in (24, 12, 6, 4 or 1 for four digits; 6, 3, 1 for three). */
function waysOf(digits) {
  const fact = (n) => (n <= 1 ? 1 : n * fact(n - 1));
  const counts = new Map();
  for (const d of digits) counts.set(d, (counts.get(d) || 0) + 1);
  let w = fact(digits.length);
  for (const c of counts.values()) w /= fact(c);
  return w;
}

const sameMultiset = (a, b) => a.length === b.length && [...a].sort().join(',') === [...b].sort().join(',');

/** A whole number text in [min, max], or null. */
function intOf(text, min, max) {
  if (typeof text !== 'string' || !/^-?\d+$/.test(text.trim())) return null;
  const n = Number(text);
  return Number.isSafeInteger(n) && n >= min && n <= max ? n : null;
}

/**
 * Reads a purchase form into a priced ticket, or returns the reason it is refused.
 * @param {Lottery} lottery @param {Record<string, string>} form @param {number} maxDraws
 * @returns {{ ticket: TicketChoice } | { error: string }}
 */
function readPurchase(lottery, form, maxDraws) {
  const multiDraw = intOf(form.multi_draw, 1, maxDraws);
  if (multiDraw === null) return { error: `multi_draw must be a whole number from 1 to ${maxDraws}` };
  const addOnText = form[lottery.addOnField] ?? '0';
  if (addOnText !== '0' && addOnText !== '1') return { error: `${lottery.addOnField} must be 0 or 1` };
  const addOn = addOnText === '1';
  const parts =
    typeof form.regular_balls === 'string' && form.regular_balls.length > 0 ? form.regular_balls.split(',') : [];
  if (lottery.kind === 'balls') {
    const balls = parts.map((p) => intOf(p, 1, lottery.regularPick));
    if (balls.length !== lottery.regular || balls.some((b) => b === null) || new Set(balls).size !== balls.length) {
      return { error: `regular_balls must be ${lottery.regular} different numbers from 1 to ${lottery.regularPick}` };
    }
    let trelloquin = 0;
    if (lottery.bonusPick > 0) {
      const bonus = intOf(form.trelloquin, 1, lottery.bonusPick);
      if (bonus === null) return { error: `trelloquin must be a number from 1 to ${lottery.bonusPick}` };
      trelloquin = bonus;
    } else if ((form.trelloquin ?? '0') !== '0')
      return { error: 'this lottery has no bonus ball: trelloquin must be 0' };
    const totalCost = round(lottery.price * multiDraw + (addOn ? multiDraw : 0));
    return {
      ticket: {
        regularBalls: /** @type {number[]} */ (balls),
        trelloquin,
        sambrel: 0,
        multiDraw,
        totalCost,
        playType: '',
        drawTime: '',
        basePlayAmount: 0,
        addOn,
      },
    };
  }
  const digits = parts.map((p) => intOf(p, 0, 9));
  if (digits.length !== lottery.digits || digits.some((d) => d === null)) {
    return { error: `regular_balls must be ${lottery.digits} digits from 0 to 9` };
  }
  const pick = /** @type {number[]} */ (digits);
  const playType = String(form.play_type || '');
  if (!lottery.playTypes.includes(playType))
    return { error: `play_type must be one of ${lottery.playTypes.join(', ')}` };
  const drawTime = lottery.drawTimes.find((t) => t.toLowerCase() === String(form.draw_time || ''));
  if (!drawTime)
    return { error: `draw_time must be one of ${lottery.drawTimes.map((t) => t.toLowerCase()).join(', ')}` };
  const amount = Number(form.base_play_amount);
  if (!lottery.amounts.includes(amount))
    return { error: `base_play_amount must be one of ${lottery.amounts.join(', ')}` };
  const ways = waysOf(pick);
  if (ways === 1 && IDENTICAL_FORBIDDEN.has(playType))
    return { error: `identical digits cannot be played as ${playType}` };
  const factor = playType === 'exact/any' ? 2 : playType === 'combo' ? ways : 1;
  const totalCost = round(amount * multiDraw * (addOn ? 2 : 1) * factor);
  return {
    ticket: {
      regularBalls: pick,
      trelloquin: 0,
      sambrel: addOn ? 1 : 0,
      multiDraw,
      totalCost,
      playType,
      drawTime,
      basePlayAmount: amount,
      addOn,
    },
  };
}

/**
 * What one ticket wins in one draw; a jackpot match is reported apart, as the pot is shared state.
 * @param {Lottery} lottery @param {TicketChoice} t @param {DrawNumbers} draw
 * @returns {{ amount: number, jackpot: boolean }}
 */
function prizeOf(lottery, t, draw) {
  if (lottery.kind === 'balls') {
    const matched = t.regularBalls.filter((b) => draw.regularBalls.includes(b)).length;
    const key = lottery.bonusPick > 0 && t.trelloquin === draw.bonusBall ? `${matched}+1` : `${matched}`;
    const prize = lottery.prizes[key];
    if (prize === 'jackpot') return { amount: 0, jackpot: true };
    return { amount: round((prize || 0) * (t.addOn ? draw.multiplier : 1)), jackpot: false };
  }
  const drawn = draw.regularBalls;
  const exact = t.regularBalls.every((d, i) => d === drawn[i]);
  const box = sameMultiset(t.regularBalls, drawn);
  const boxPrize = lottery.prizes.any[String(waysOf(t.regularBalls))] || 0;
  let units = 0;
  if (t.playType === 'exact') units = exact ? lottery.prizes.exact : 0;
  else if (t.playType === 'any') units = box ? boxPrize : 0;
  else if (t.playType === 'exact/any') units = (exact ? lottery.prizes.exact : 0) + (box ? boxPrize : 0);
  else if (t.playType === 'combo') units = box ? lottery.prizes.exact : 0;
  else if (t.playType in PAIR_PLAYS) {
    const at = PAIR_PLAYS[/** @type {keyof typeof PAIR_PLAYS} */ (t.playType)];
    units = t.regularBalls[at] === drawn[at] && t.regularBalls[at + 1] === drawn[at + 1] ? lottery.prizes.pair || 0 : 0;
  }
  return { amount: round(units * t.basePlayAmount * (t.sambrel === 1 ? 2 : 1)), jackpot: false };
}

/**
 * Fresh draw numbers from a seeded stream.
 * @param {Lottery} lottery @param {{ int: (n: number) => number }} rng @returns {DrawNumbers}
 */
function drawNumbers(lottery, rng) {
  if (lottery.kind === 'digits') {
    return { regularBalls: Array.from({ length: lottery.digits }, () => rng.int(10)), bonusBall: 0, multiplier: 1 };
  }
  const pool = Array.from({ length: lottery.regularPick }, (_, i) => i + 1);
  const balls = [];
  for (let i = 0; i < lottery.regular; i++) balls.push(pool.splice(rng.int(pool.length), 1)[0]);
  balls.sort((a, b) => a - b);
  return {
    regularBalls: balls,
    bonusBall: lottery.bonusPick > 0 ? 1 + rng.int(lottery.bonusPick) : 0,
    multiplier: 2 + rng.int(4),
  };
}

/**
 * Why forced draw numbers do not fit the lottery, or null.
 * @param {Lottery} lottery @param {any} numbers
 */
function forcedProblem(lottery, numbers) {
  const balls = numbers?.regularBalls;
  if (lottery.kind === 'digits') {
    return Array.isArray(balls) &&
      balls.length === lottery.digits &&
      balls.every((d) => Number.isInteger(d) && d >= 0 && d <= 9)
      ? null
      : `regularBalls must be ${lottery.digits} digits from 0 to 9`;
  }
  if (
    !Array.isArray(balls) ||
    balls.length !== lottery.regular ||
    new Set(balls).size !== balls.length ||
    !balls.every((b) => Number.isInteger(b) && b >= 1 && b <= lottery.regularPick)
  ) {
    return `regularBalls must be ${lottery.regular} different numbers from 1 to ${lottery.regularPick}`;
  }
  if (
    lottery.bonusPick > 0 &&
    !(Number.isInteger(numbers.bonusBall) && numbers.bonusBall >= 1 && numbers.bonusBall <= lottery.bonusPick)
  ) {
    return `bonusBall must be a number from 1 to ${lottery.bonusPick}`;
  }
  if (
    numbers.multiplier !== undefined &&
    !(Number.isInteger(numbers.multiplier) && numbers.multiplier >= 1 && numbers.multiplier <= 10)
  ) {
    return 'multiplier must be a whole number from 1 to 10';
  }
  return null;
}

function round(v) {
  return Math.round(v * 100) / 100;
}

module.exports = { readPurchase, prizeOf, drawNumbers, forcedProblem, waysOf };
