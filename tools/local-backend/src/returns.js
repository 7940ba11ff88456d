// @ts-check
'use strict';
// The return to player of every game the backend draws, worked out from the games' own tables: what a stake
// pays back on average, as a fraction of it. Wins are cut to whole cents, so a small stake returns as much or a
// little less. Slot titles are measured by playing their rules (`slots/slot-return.js`).
const fs = require('node:fs');
const path = require('node:path');
const { TIERS } = require('./lottery-tickets');
const { loadKeno } = require('./tablegames/keno');
const { loadPlinko, multipliersFor } = require('./tablegames/plinko');
const { multiplierTable, GRID_SIZE } = require('./tablegames/gems-and-mines');
const { waysOf } = require('./lottery/lotto-rules');

/** @param {number} n @param {number} k */
function choose(n, k) {
  if (k < 0 || k > n) return 0;
  let r = 1;
  for (let i = 1; i <= k; i++) r = (r * (n - k + i)) / i;
  return r;
}

/** A scratch ticket: each prize tier's multiple of the price times its chance out of 1000. */
function scratchReturn() {
  return TIERS.reduce((sum, t) => sum + (t.times * t.chance) / 1000, 0);
}

/** Keno, per game and number of picks: the chance of each count of hits among the drawn numbers, times its pay. */
function kenoReturns(dataDir) {
  const def = loadKeno(dataDir);
  /** @type {{ game: string, picks: number, value: number }[]} */
  const out = [];
  for (const [game, g] of Object.entries(def.games)) {
    for (let picks = g.minPicks; picks <= g.maxPicks; picks++) {
      const rows = def.payTable[String(picks)] || [];
      const value = rows.reduce(
        (sum, [hits, pay]) =>
          sum +
          ((choose(picks, hits) * choose(g.numbers - picks, g.draws - hits)) / choose(g.numbers, g.draws)) * pay * 10,
        0,
      );
      out.push({ game, picks, value });
    }
  }
  return out;
}

/** Plinko, per risk and rows: each bucket's chance (a fair coin at every row) times its multiplier as served. */
function plinkoReturns(dataDir) {
  const def = loadPlinko(dataDir);
  /** @type {{ risk: string, rows: number, value: number }[]} */
  const out = [];
  for (const risk of Object.keys(def.riskShapes)) {
    for (const rows of def.rows) {
      const value = multipliersFor(def, risk, rows).reduce((sum, m, k) => sum + (m * choose(rows, k)) / 2 ** rows, 0);
      out.push({ risk, rows, value });
    }
  }
  return out;
}

/** Gems and mines, per mine count and gems collected before cashing out: the chance of finding them times the pay. */
function gemsReturns() {
  /** @type {{ mines: number, gems: number, value: number }[]} */
  const out = [];
  for (const [mines, list] of Object.entries(multiplierTable())) {
    list.forEach((multiplier, i) => {
      const gems = i + 1;
      const survive = choose(GRID_SIZE - Number(mines), gems) / choose(GRID_SIZE, gems);
      out.push({ mines: Number(mines), gems, value: survive * multiplier });
    });
  }
  return out;
}

/**
 * The draw lotteries, per way to play. A ball lottery's ticket returns its fixed prizes (times the mean add-on
 * multiplier with the add-on) and the share of its price that goes into the jackpot, which a winner takes (the
 * pot's starting amount is the operator's, not the players'). A digit lottery returns its prizes by play type.
 */
function lottoReturns(dataDir) {
  const config = JSON.parse(fs.readFileSync(path.join(dataDir, 'lotto.json'), 'utf8'));
  /** @type {{ lottery: string, play: string, value: number }[]} */
  const out = [];
  for (const [slug, l] of Object.entries(config.lotteries)) {
    if (l.kind === 'balls') {
      const all = choose(l.regularPick, l.regular);
      let fixed = 0;
      for (const [key, prize] of Object.entries(l.prizes)) {
        if (prize === 'jackpot') continue;
        const [matched, bonus] = key.split('+').map(Number);
        const balls = (choose(l.regular, matched) * choose(l.regularPick - l.regular, l.regular - matched)) / all;
        const withBonus = l.bonusPick > 0 ? (bonus === 1 ? 1 / l.bonusPick : 1 - 1 / l.bonusPick) : 1;
        fixed += balls * withBonus * prize;
      }
      // The draw's add-on multiplier is 2 to 5, each as likely.
      const meanMultiplier = 3.5;
      out.push({ lottery: slug, play: 'ticket', value: fixed / l.price + l.jackpotShare });
      out.push({
        lottery: slug,
        play: 'ticket with add-on',
        value: (fixed * meanMultiplier) / (l.price + 1) + l.jackpotShare,
      });
      continue;
    }
    // Every digit pick: its chance of each way to win, over all picks alike (a pick is the player's, the draw is uniform).
    const picks = 10 ** l.digits;
    for (const play of l.playTypes) {
      let paid = 0;
      let cost = 0;
      for (let n = 0; n < picks; n++) {
        const digits = String(n).padStart(l.digits, '0').split('').map(Number);
        const ways = waysOf(digits);
        if (ways === 1 && ['any', 'exact/any', 'combo'].includes(play)) continue;
        const box = ((l.prizes.any[String(ways)] || 0) * ways) / picks;
        const exact = l.prizes.exact / picks;
        if (play === 'exact') {
          paid += exact;
          cost += 1;
        } else if (play === 'any') {
          paid += box;
          cost += 1;
        } else if (play === 'exact/any') {
          paid += exact + box;
          cost += 2;
        } else if (play === 'combo') {
          paid += (l.prizes.exact * ways) / picks;
          cost += ways;
        } else {
          paid += (l.prizes.pair || 0) / 100;
          cost += 1;
        }
      }
      out.push({ lottery: slug, play, value: paid / cost });
    }
  }
  return out;
}

const pct = (v) => `${(v * 100).toFixed(1)} %`;
const list = (values) => `${values.map((v) => (v * 100).toFixed(1)).join(', ')} %`;

/** The README's table of these returns, a row a line. @param {string} dataDir @returns {string[]} */
function returnRows(dataDir) {
  const rows = [`| scratch tickets (every game and price) | ${pct(scratchReturn())} |`];
  const keno = kenoReturns(dataDir);
  for (const game of [...new Set(keno.map((k) => k.game))]) {
    const of = keno.filter((k) => k.game === game);
    rows.push(`| keno ${game}, ${of[0].picks} to ${of.at(-1)?.picks} picks | ${list(of.map((k) => k.value))} |`);
  }
  const plinko = plinkoReturns(dataDir);
  for (const risk of [...new Set(plinko.map((p) => p.risk))]) {
    const of = plinko.filter((p) => p.risk === risk);
    rows.push(`| plinko ${risk} risk, ${of[0].rows} to ${of.at(-1)?.rows} rows | ${list(of.map((p) => p.value))} |`);
  }
  const gems = gemsReturns().map((g) => g.value);
  rows.push(
    `| gems and mines, every mine count and number of gems cashed out | ${pct(Math.min(...gems))} to ${pct(Math.max(...gems))} |`,
  );
  const lotto = lottoReturns(dataDir);
  for (const lottery of [...new Set(lotto.map((l) => l.lottery))]) {
    const of = lotto.filter((l) => l.lottery === lottery);
    rows.push(`| ${lottery}: ${of.map((l) => l.play).join(' / ')} | ${list(of.map((l) => l.value))} |`);
  }
  return rows;
}

module.exports = { scratchReturn, kenoReturns, plinkoReturns, gemsReturns, lottoReturns, returnRows };

// node src/returns.js: the README's rows.
if (require.main === module) {
  for (const row of returnRows(path.join(__dirname, '..', 'data'))) console.log(row);
}
