// @ts-check
'use strict';
// The return to player of the slot titles, measured by playing their own rules: a spin's win with what it opens
// (a card pick at each of its options, a chosen series at each of its offers, retriggers included), on a board
// from the rules' own strips. A rule set decides features in ways no table alone gives, so the return is a
// long run's average, with the spread of that average.
const fs = require('node:fs');
const path = require('node:path');
const { createRng } = require('../rng');
const { loadRuleSets } = require('./slot-namespaces');
const { replyShapeFor } = require('./reply-shapes');

/**
 * The largest stake each title offers, as requests its rules take: one, or one per bet level where the level
 * changes the game (Virtanel lights one to three reels). Wins are cut to whole cents, so a smaller stake returns
 * as much or less.
 * @param {any} rules @returns {{ request: any, stakeInfo: any }[]}
 */
function requestsFor(rules) {
  const def = rules.def;
  const amounts = def.betAmounts?.amounts || [];
  const lines = def.betAmounts?.lines || [def.paylines?.length || 0];
  const levels = def.betLevels?.levels || [];
  const most = (list) => (list?.length ? Math.max(...list) : undefined);
  const taken = (request) => {
    const asked = rules.stake(request);
    return asked.error ? null : { request, stakeInfo: asked };
  };
  if (def.kind === 'virtanel') return levels.map((betLevel) => taken({ betAmount: most(amounts), betLevel }));
  const candidates = [
    { betAmount: most(amounts), selectedLines: most(lines) },
    { betAmount: most(amounts) },
    { lineBetAmt: most(amounts), selectedLines: most(lines) },
    { betLevel: most(levels), coinValue: most(def.coinValues?.values) },
  ];
  for (const request of candidates) {
    const found = taken(request);
    if (found) return [found];
  }
  throw new Error(`${rules.name}: no stake from its own lists`);
}

/** The options a pick of these rules offers (the requests of its "free-spin"). @param {any} rules */
function pickOptions(rules) {
  const def = rules.def;
  if (def.cardPick) return Object.keys(def.cardPick.options).map((k) => ({ bonus: Number(k) }));
  if (def.freeGame)
    return Array.from({ length: def.freeGame.boards.length + 1 }, (_, i) => ({ freeSpinsOptionSelected: i }));
  return [];
}

/**
 * The mean return of one title over `spins` spins, and the standard error of that mean: one figure per option
 * where a spin opens a choice (a card pick or a chosen series), each option played on the same spins.
 * @param {any} rules @param {string} slug @param {any} stakeInfo @param {number} spins @param {number} seed
 * @returns {{ option: string, mean: number, error: number }[]}
 */
function measure(rules, slug, stakeInfo, spins, seed) {
  const rng = createRng(seed);
  const shape = replyShapeFor(slug);
  const none = () => null;
  const picks = rules.freeSpinPick ? pickOptions(rules) : [];
  const offers = rules.def.chosenFreeSpins ? Object.entries(rules.def.chosenFreeSpins.offers) : [];
  const names =
    picks.length > 0 ? picks.map((p) => JSON.stringify(p)) : offers.length > 0 ? offers.map(([name]) => name) : [''];
  const sums = names.map(() => ({ sum: 0, squares: 0 }));
  for (let i = 0; i < spins; i++) {
    const { totalWin, pick, detail } = rules.spin({
      stakeInfo,
      rng,
      forcedBoard: null,
      freeSpins: shape.freeSpins,
      takeFeature: none,
      takeBoard: none,
    });
    if (pick && picks.length === 0) throw new Error(`${rules.name}: a pick without options`);
    const chosen = offers.length > 0 && detail.triggerFreeSpin;
    names.forEach((_, o) => {
      let win = totalWin;
      if (pick) win += rules.freeSpinPick(pick, picks[o], rng, none).totalWin;
      if (chosen) win += chosenGame(rules, stakeInfo, rng, offers[o][1]);
      const r = win / stakeInfo.stake;
      sums[o].sum += r;
      sums[o].squares += r * r;
    });
  }
  return names.map((option, o) => {
    const mean = sums[o].sum / spins;
    return { option, mean, error: Math.sqrt(Math.max(0, sums[o].squares / spins - mean * mean) / spins) };
  });
}

// A chosen game at one offer: its series, and another for each retrigger, up to the rules' last offer.
function chosenGame(rules, stakeInfo, rng, offer) {
  const rule = rules.def.chosenFreeSpins;
  let owed = 1;
  let offered = 1;
  let running = 0;
  while (owed > 0) {
    owed--;
    const series = rules.chosenSeries({
      stakeInfo,
      rng,
      offer,
      runningTotal: running,
      retriggersLeft: Math.max(0, rule.maxOffers - offered),
      takeBoard: () => null,
    });
    owed += series.retriggers;
    offered += series.retriggers;
    running += series.totalWin;
  }
  return running;
}

/** Every slot title of the configuration with its rules. @param {string} configDir */
function slotTitles(configDir) {
  const titles = JSON.parse(fs.readFileSync(path.join(configDir, 'slot-titles.json'), 'utf8'));
  const sets = loadRuleSets(configDir);
  const gameList = JSON.parse(fs.readFileSync(path.join(configDir, 'game-list.json'), 'utf8'));
  const slugs = gameList.categories.filter((c) => c.name === 'Slots').flatMap((c) => c.games.map((g) => g.slug));
  return slugs.map((slug) => ({ slug, rules: sets.get(titles.titles[slug] || titles.defaultRules) }));
}

module.exports = { measure, slotTitles, requestsFor };

// node src/slots/slot-return.js [spins]: every title's return, for the README.
if (require.main === module) {
  const spins = Number(process.argv[2]) || 200_000;
  for (const { slug, rules } of slotTitles(path.join(__dirname, '..', '..', 'data'))) {
    for (const { request, stakeInfo } of requestsFor(rules)) {
      for (const m of measure(rules, slug, stakeInfo, spins, 1)) {
        console.log(
          `${slug.padEnd(24)} ${(m.mean * 100).toFixed(2).padStart(7)} % ± ${(m.error * 100).toFixed(2)} ${JSON.stringify(request)} ${m.option}`,
        );
      }
    }
  }
}
