// @ts-check
'use strict';
const { roundCoins } = require('../store');

function parseRequest(raw) {
  let value = raw;
  if (typeof value === 'string') {
    try { value = JSON.parse(value); } catch { return null; }
  }
  return value && typeof value === 'object' && !Array.isArray(value) ? value : null;
}

/** A bet is one of the offered steps (compared at coin precision). */
function validBet(steps, bet) {
  return typeof bet === 'number' && Number.isFinite(bet) && steps.some((s) => roundCoins(s) === roundCoins(bet));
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

module.exports = { parseRequest, validBet, quietSettle };
