'use strict';

const test = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const path = require('node:path');
const { infoPagesOf, ROWS_PER_PAGE } = require('../src/content/art/info-pages');

const data = path.join(__dirname, '..', 'data');
const read = (/** @type {string} */ f) => JSON.parse(fs.readFileSync(path.join(data, f), 'utf8'));

test('a title\'s pages list its pays highest first, four a page, then its features, each row on a picture it has', () => {
  const def = read('slot-rules/pandrevi.json');
  const table = read('slot-pictures/pandrevi.json');
  const pages = infoPagesOf(table, def);
  const pays = pages.filter((p) => p.heading === 'PAYS');
  assert.equal(pays.length, Math.ceil(Object.keys(def.linePays).length / ROWS_PER_PAGE));
  assert.deepEqual(pays[0].rows[0], { picture: 'Wild', text: '5× 1000  4× 250  3× 50' });
  assert.ok(pages.every((p) => p.rows.length > 0 && p.rows.length <= ROWS_PER_PAGE));
  const features = pages.filter((p) => p.heading === 'FEATURES').flatMap((p) => p.rows.map((r) => r.text));
  assert.deepEqual(features, ['Stands in for other symbols', 'Anywhere: 5× 20  4× 5  3× 2', 'Free spins: 5× 20  4× 15  3× 10', '25 lines pay left to right']);
  for (const row of pages.flatMap((p) => p.rows)) assert.ok(table.symbols[row.picture], `no picture for ${row.picture}`);
});

test('a table that gives its own pages keeps them', () => {
  const own = [{ heading: 'RULES', rows: [{ picture: 'Panda', text: 'Pandas pay' }] }];
  assert.deepEqual(infoPagesOf({ pages: own, main: 'Panda' }, read('slot-rules/pandrevi.json')), own);
});
