'use strict';

const test = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const path = require('node:path');
const { infoPagesOf, ROWS_PER_PAGE } = require('../src/content/art/info-pages');

const data = path.join(__dirname, '..', 'data');
const read = (/** @type {string} */ f) => JSON.parse(fs.readFileSync(path.join(data, f), 'utf8'));

test("a title's pages list its pays highest first, four a page, then its features, each row on a picture it has", () => {
  const def = read('slot-rules/pandrevi.json');
  const table = read('slot-pictures/pandrevi.json');
  const pages = infoPagesOf(table, def);
  const pays = pages.filter((p) => p.heading === 'PAYS');
  // Each symbol with line pays takes one row, and a part-filled page still counts: 9 symbols at
  // four a page need 3 pages.
  assert.equal(pays.length, Math.ceil(Object.keys(def.linePays).length / ROWS_PER_PAGE));
  // The top row belongs to the best-paying symbol, and its text runs from the longest line to the
  // shortest.
  assert.deepEqual(pays[0].rows[0], { picture: 'Wild', text: '5× 1000  4× 250  3× 50' });
  assert.ok(pages.every((p) => p.rows.length > 0 && p.rows.length <= ROWS_PER_PAGE));
  // The rows of all feature pages are joined into one list, so the check covers their order and
  // not where a page breaks.
  const features = pages.filter((p) => p.heading === 'FEATURES').flatMap((p) => p.rows.map((r) => r.text));
  assert.deepEqual(features, [
    'Stands in for other symbols',
    'Anywhere: 5× 20  4× 5  3× 2',
    'Free spins: 5× 20  4× 15  3× 10',
    '25 lines pay left to right',
  ]);
  // A row names its picture by a key of the title's symbol table, so a misspelt or missing key
  // would leave the row without a picture.
  for (const row of pages.flatMap((p) => p.rows))
    assert.ok(table.symbols[row.picture], `no picture for ${row.picture}`);
});

test('a table that gives its own pages keeps them', () => {
  // The rules passed along could yield pages of their own, so getting this single page back shows
  // that the table's pages win.
  const own = [{ heading: 'RULES', rows: [{ picture: 'Panda', text: 'Pandas pay' }] }];
  assert.deepEqual(infoPagesOf({ pages: own, main: 'Panda' }, read('slot-rules/pandrevi.json')), own);
});

test("every row of every title's pages is drawn small enough to end inside the page", () => {
  const { pageSvg } = require('../src/content/art/compose');
  const palette = { top: '#111', bottom: '#222', accent: '#fc0', cell: '#fff' };
  const [w, h] = [1400, 760];
  for (const file of fs.readdirSync(path.join(data, 'slot-pictures'))) {
    const table = read(`slot-pictures/${file}`);
    const rules = path.join(data, 'slot-rules', file);
    // A table's own pages come first, then pages derived from the rules file of the same name. A
    // title with neither has nothing to draw and is passed over.
    const pages = table.pages || (fs.existsSync(rules) ? infoPagesOf(table, read(`slot-rules/${file}`)) : []);
    for (const page of pages) {
      // Each picture is replaced by the same emoji, because only the text is measured. The
      // headings and row texts stay the title's own.
      const svg = pageSvg(
        { heading: page.heading, rows: page.rows.map((r) => ({ picture: { emoji: '1f5ff' }, text: r.text })) },
        palette,
        w,
        h,
      );
      // Each row's text: where it starts, its size and its letters, at the display font's half an em a letter.
      for (const m of svg.matchAll(
        /<text x="([\d.]+)" y="[\d.]+" font-family="[^"]*" font-size="([\d.]+)"[^>]*xml:space="preserve">([^<]*)<\/text>/g,
      )) {
        // The end is the start plus size times 0.52 times the number of letters: 20 letters of
        // size 40 starting at 100 end at 100 + 416 = 516. The pattern above reads the attributes
        // in the order pageSvg writes them, so the two must change together.
        const end = Number(m[1]) + Number(m[2]) * 0.52 * m[3].length;
        // The limit is 95% of the width plus 2 for rounding, which is 1332 on a page 1400 wide.
        assert.ok(end <= w * 0.95 + 2, `${file} ${page.heading}: "${m[3]}" runs to ${end.toFixed(0)} of ${w}`);
      }
    }
  }
});
