'use strict';
/**
 * Checks that every stake offered has an expected return below 1, first for the table games and
 * then by simulated spins for the slot titles. Both tests collect offenders in a list and compare
 * it with an empty one, so a failure prints every game that is over. They also tie the README to
 * the figures.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const path = require('node:path');
const returns = require('../src/returns');
const { measure, slotTitles, requestsFor } = require('../src/slots/slot-return');

const DATA = path.join(__dirname, '..', 'data');
const README = fs.readFileSync(path.join(__dirname, '..', 'README.md'), 'utf8');

test('every table game returns less than its stakes, as the README states', () => {
  const all = [
    { name: 'scratch tickets', value: returns.scratchReturn() },
    ...returns.kenoReturns(DATA).map((k) => ({ name: `keno ${k.game} ${k.picks} picks`, value: k.value })),
    ...returns.plinkoReturns(DATA).map((p) => ({ name: `plinko ${p.risk} ${p.rows} rows`, value: p.value })),
    ...returns.gemsReturns().map((g) => ({ name: `gems ${g.mines} mines ${g.gems} gems`, value: g.value })),
    ...returns.lottoReturns(DATA).map((l) => ({ name: `${l.lottery} ${l.play}`, value: l.value })),
  ];
  // Negating "less than 1" also catches NaN and undefined, which "at least 1" would let through.
  const over = all.filter((r) => !(r.value < 1));
  assert.deepEqual(over, []);
  // The README's figures are these, worked out again (node src/returns.js prints its rows).
  for (const row of returns.returnRows(DATA)) assert.ok(README.includes(row), `README lacks: ${row}`);
});

test('every slot title returns less than its stakes, at each bet level and choice it offers', {
  timeout: 120000,
}, () => {
  const spins = 40000;
  const over = [];
  for (const { slug, rules } of slotTitles(DATA)) {
    for (const { request, stakeInfo } of requestsFor(rules)) {
      // One request can yield several measurements, each named by its option. A mean of 0.95
      // passes with an error of 0.01 (0.98) but fails with 0.02 (1.01).
      for (const m of measure(rules, slug, stakeInfo, spins, 1)) {
        // Three standard errors above the measured mean is still below the stake.
        if (!(m.mean + 3 * m.error < 1))
          over.push(
            `${slug} ${JSON.stringify(request)} ${m.option}: ${(m.mean * 100).toFixed(1)} % ± ${(m.error * 100).toFixed(1)}`,
          );
        assert.ok(README.includes(`| ${slug} |`), `README lacks ${slug}'s return`);
      }
    }
  }
  assert.deepEqual(over, []);
});
