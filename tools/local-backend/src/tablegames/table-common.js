// @ts-check
'use strict';
const { roundCoins, coinUnits } = require('../store');

const MALFORMED = 'Malformed request: expected a JSON object';

/**
 * The offered step a bet asks for, or null when it is none: a bet must be a step to the coin's ten-thousandth,
 * and a bet finer than that (rounded away when charged, but not when paid) is refused.
 * @param {number[]} steps @param {unknown} bet
 */
function offeredStep(steps, bet) {
  const units = coinUnits(bet);
  if (units === null || units < 1) return null;
  const step = steps.find((s) => coinUnits(s) === units);
  return step === undefined ? null : step;
}

/**
 * Charges the bet and pays the win in one step, or returns null when the balance does not cover the bet. Quiet:
 * the game's reply carries the balance and the screen shows it when the round has played out, so a session push
 * now would tell the result early; the lobby hears the settled balance when the player leaves the game.
 */
function quietSettle(ctx, userId, bet, win, slug) {
  const before = ctx.store.balance(userId);
  if (before + 1e-9 < bet) return null;
  const after = ctx.store.adjust(userId, roundCoins(win - bet), `${slug} round`, { quiet: true });
  if (after !== null) ctx.leaderboard?.recordStake(userId, slug, bet);
  return after;
}

module.exports = { MALFORMED, offeredStep, quietSettle };
