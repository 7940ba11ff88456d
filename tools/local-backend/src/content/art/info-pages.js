'use strict';

// A page holds four rows at the info screen's size; longer texts would run past its right edge.
const ROWS_PER_PAGE = 4;

/**
 * @typedef {{ picture: string, text: string }} PageRow  a row: the name of one of the title's pictures and its line
 * @typedef {{ heading: string, rows: PageRow[] }} InfoPage
 */

/** @param {Record<string, number>} byCount e.g. { "3": 5, "4": 10 } @param {string} [unit] */
function countsText(byCount, unit = '') {
  return Object.entries(byCount)
    .sort((a, b) => Number(b[0]) - Number(a[0]))
    .map(([n, v]) => `${n}× ${v}${unit}`)
    .join('  ');
}

/**
 * A slot title's info pages drawn from its rules: its symbols' pays (highest first, four a page), then its features
 * and lines. A picture table that gives its own "pages" keeps them.
 * @param {{ pages?: InfoPage[], main: string }} table
 * @param {any} def the title's rule set
 * @returns {InfoPage[]}
 */
function infoPagesOf(table, def) {
  if (table.pages) return table.pages;
  // A pay for any of a group of symbols shows the group's first.
  const pictureOf = (/** @type {string} */ symbol) => (def.anyGroups?.[symbol] ? def.anyGroups[symbol][0] : symbol);
  const pays = Object.entries(def.linePays || {})
    .map(([symbol, byCount]) => ({
      symbol: pictureOf(symbol),
      any: def.anyGroups?.[symbol] ? `Any of ${def.anyGroups[symbol].length}: ` : '',
      byCount,
      top: Math.max(...Object.values(/** @type {Record<string, number>} */ (byCount))),
    }))
    .sort((a, b) => b.top - a.top || a.symbol.localeCompare(b.symbol));
  /** @type {InfoPage[]} */
  const pages = [];
  for (let i = 0; i < pays.length; i += ROWS_PER_PAGE) {
    pages.push({
      heading: 'PAYS',
      rows: pays.slice(i, i + ROWS_PER_PAGE).map((p) => ({ picture: p.symbol, text: p.any + countsText(p.byCount) })),
    });
  }
  // A title of figures and zeros: each figure, then each zero that multiplies what stands before it.
  const figures = Object.entries(def.figures || {}).map(([symbol, v]) => ({
    picture: symbol,
    text: `Pays ${v} times the scale`,
  }));
  const zeros = Object.entries(def.zeros || {}).map(([symbol, n]) => ({
    picture: symbol,
    text: `Adds ${n} zero${n > 1 ? 's' : ''} to the figure`,
  }));
  for (let i = 0; i < figures.length; i += ROWS_PER_PAGE)
    pages.push({ heading: 'FIGURES', rows: figures.slice(i, i + ROWS_PER_PAGE) });
  if (zeros.length > 0) pages.push({ heading: 'ZEROS', rows: zeros.slice(0, ROWS_PER_PAGE) });
  /** @type {PageRow[]} */
  const features = [];
  const scatter = def.scatter;
  if (def.wild)
    features.push({
      picture: def.wild,
      text: def.stickyWilds ? 'Wilds stick in the free game' : 'Stands in for other symbols',
    });
  if (scatter && def.scatterPays && Object.keys(def.scatterPays).length > 0)
    features.push({ picture: scatter, text: `Anywhere: ${countsText(def.scatterPays)}` });
  if (scatter && def.freeSpinsAwarded && Object.keys(def.freeSpinsAwarded).length > 0)
    features.push({ picture: scatter, text: `Free spins: ${countsText(def.freeSpinsAwarded)}` });
  if (def.freeSpinMultipliers)
    features.push({ picture: scatter, text: `Free spins pay up to ${Math.max(...def.freeSpinMultipliers)}×` });
  if (def.landingReSpins)
    features.push({ picture: def.landingReSpins.symbol, text: `${def.landingReSpins.trigger} or more start re-spins` });
  if (def.expandingSymbol)
    features.push({ picture: def.expandingSymbol.candidates[0], text: 'One symbol expands in free spins' });
  if (def.pickBonus) features.push({ picture: scatter, text: `${def.pickBonus.scatters} start the pick bonus` });
  if (def.orbFeature)
    features.push({ picture: def.orbFeature.symbol, text: `${def.orbFeature.trigger} start the orb feature` });
  if (def.cardPick) features.push({ picture: scatter, text: `${def.cardPick.scatters} open the card pick` });
  const lines = (def.paylines || []).length;
  if (lines > 0) features.push({ picture: table.main, text: `${lines} lines pay left to right` });
  for (let i = 0; i < features.length; i += ROWS_PER_PAGE)
    pages.push({ heading: 'FEATURES', rows: features.slice(i, i + ROWS_PER_PAGE) });
  return pages;
}

module.exports = { infoPagesOf, ROWS_PER_PAGE };
