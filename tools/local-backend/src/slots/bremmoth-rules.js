// @ts-check
'use strict';
const { createLineRules } = require('./line-rules');
const { roundCoins, cents } = require('../store');

// Bremmoth: a line slot whose spin may bring one of three features, all decided and paid here with the spin:
// - a mystery re-spin of one reel ("reSpin"): the reels land on `board`, the re-spun reel turns again and the
//   spin is judged on the board after it (`initialBoard`, equal to `board` when no reel re-spins);
// - free spins on the scatters, as the line rules play them;
// - a ball pick ("ballPick") when enough of its symbol stand: a list of multipliers the player uncovers one by one,
//   the bonus paying the stake times their sum;
// - a pick-me bonus ("pickMe") when enough of its symbol stand: one multiplier, paying the stake times it.
// Free spins win over the ball pick, the ball pick over the pick-me bonus: a spin brings at most one feature.
// A forced board of six rows plays a re-spin: the first three rows are where the reels land, the last three the
// board after the re-spin, which differs from the first in one reel.
function createBremmothRules(def) {
  const lines = createLineRules(def);
  const { ballPick, pickMe, reSpin } = def;

  const count = (board, symbol) => board.reduce((n, row) => n + row.filter((s) => s === symbol).length, 0);
  const draw = (rng, list) => list[rng.int(list.length)];

  // The reel (0-based) in which two boards differ, or -1 unless exactly one does.
  function changedReel(landing, final) {
    const changed = [];
    for (let reel = 0; reel < def.reels; reel++)
      if (landing.some((row, r) => row[reel] !== final[r][reel])) changed.push(reel);
    return changed.length === 1 ? changed[0] : -1;
  }

  function validBoard(board) {
    if (!Array.isArray(board)) return false;
    if (board.length === def.rows) return lines.validBoard(board);
    if (board.length !== def.rows * 2) return false;
    const landing = board.slice(0, def.rows);
    const final = board.slice(def.rows);
    return lines.validBoard(landing) && lines.validBoard(final) && changedReel(landing, final) >= 0;
  }

  // Where the reels land, the board after a re-spin, and the re-spun reel (-1 for none).
  function boards(rng, forced) {
    if (forced && forced.length === def.rows * 2) {
      const landing = forced.slice(0, def.rows);
      const final = forced.slice(def.rows);
      return { landing, final, reel: changedReel(landing, final) };
    }
    if (forced) return { landing: forced, final: forced, reel: -1 };
    const landing = lines.randomBoard(rng);
    if (rng.next() >= reSpin.chance) return { landing, final: landing, reel: -1 };
    const reel = rng.int(def.reels);
    const turned = lines.randomBoard(rng);
    return { landing, final: landing.map((row, r) => row.map((s, c) => (c === reel ? turned[r][c] : s))), reel };
  }

  function spin(args) {
    const { stakeInfo, rng } = args;
    const { landing, final, reel } = boards(rng, args.forcedBoard);
    const { detail, totalWin } = lines.spin({ ...args, forcedBoard: final });
    const stake = stakeInfo.stake;
    let values = [];
    let bonusWin = 0;
    if (detail.freeSpins.length === 0 && count(final, ballPick.symbol) >= ballPick.trigger) {
      const picks = ballPick.picks[0] + rng.int(ballPick.picks[1] - ballPick.picks[0] + 1);
      values = Array.from({ length: picks }, () => draw(rng, ballPick.multipliers));
      bonusWin = cents(stake * values.reduce((s, v) => s + v, 0));
      detail.isBallPickBonus = true;
    } else if (detail.freeSpins.length === 0 && count(final, pickMe.symbol) >= pickMe.trigger) {
      values = [draw(rng, pickMe.multipliers)];
      bonusWin = cents(stake * values[0]);
      detail.isMorvessaBonus = true;
    }
    Object.assign(detail, {
      selectiveBonuses: values,
      triggerReSpin: reel >= 0,
      respinnedReel: reel >= 0 ? reel + 1 : 0,
    });
    Object.assign(detail.slotBoard, { board: landing, initialBoard: final });
    detail.win.bonus = bonusWin;
    detail.win.total = roundCoins(totalWin + bonusWin);
    return { detail, totalWin: detail.win.total };
  }

  const boardRule =
    `board must be ${def.rows} rows of ${def.reels} symbols from ${def.symbols.join(', ')}, ` +
    `or ${def.rows * 2} rows whose last ${def.rows} differ from the first in one reel (a re-spin)`;

  // The pick bonuses are played out on the client and acknowledged, as free spins are.
  const opensFeature = (detail) => detail.isBallPickBonus === true || detail.isMorvessaBonus === true;

  return { ...lines, spin, validBoard, boardRule, opensFeature };
}

module.exports = { createBremmothRules };
