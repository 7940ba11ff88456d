// @ts-check
'use strict';
/**
 * Reads the game catalogue from the data directory and serves it, grouped by category, to callers
 * with a session. The flattened view, one entry per slug, supplies the total in the reply.
 */
const fs = require('node:fs');
const path = require('node:path');
const { ok } = require('./http/io');
const { requireSession } = require('./accounts');

function loadGameList(dataDir) {
  // A missing file or malformed JSON throws here, to the caller.
  const list = JSON.parse(fs.readFileSync(path.join(dataDir, 'game-list.json'), 'utf8'));
  return list;
}

// Every game of the list, scratch-off variants included, once per slug.
function allGames(list) {
  const bySlug = new Map();
  for (const c of list.categories) {
    // The first listing of a slug wins and names its category; the spread copies the game, so the
    // list itself gains no category field.
    for (const g of c.games || []) if (!bySlug.has(g.slug)) bySlug.set(g.slug, { ...g, category: c.name });
    for (const v of c.variants || [])
      for (const g of v.games || []) if (!bySlug.has(g.slug)) bySlug.set(g.slug, { ...g, category: c.name });
  }
  return [...bySlug.values()];
}

function registerGameList(router, ctx) {
  const list = ctx.gameList;
  // Counted once at registration, so later changes to the list do not alter it.
  const totalGames = allGames(list).length;
  router.add('GET', '/api/v3/game-categories', {}, (req, res) => {
    if (!requireSession(req, res, ctx)) return;
    ok(res, 'Games fetched successfully', {
      totalGames,
      featuredGames: list.featuredGames,
      categories: list.categories,
    });
  });
}

module.exports = { loadGameList, allGames, registerGameList };
