// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const {
  symbolSvg,
  spriteSvg,
  posterSvg,
  downloadIconSvg,
  panelSvg,
  backdropSvg,
  stripSvg,
  frameSvg,
  knobSvg,
  reelFrameSvg,
  reelPanelSvg,
  doorSvg,
  logoSvg,
  pageSvg,
  tierBadgeSvg,
  problemOf,
} = require('./compose');
const { renderPng } = require('./render');

/**
 * @typedef {import('./compose').Picture} Picture
 * @typedef {import('./compose').Palette} Palette
 * A title's table: its symbols' cells, and what its bundle carries beside them: digit pictures ("Digit0" to
 * "Digit9" in the two colours of `digits`), pictures on a clear ground (`sprites`) and further cells in
 * `bonusPalette` (`bonusCells`). A title with a `look` also carries its own "TitleBackdrop" (its palette with its
 * `motifs` faint across it), "ReelFrame" (a rim of `rim` pixels round a clear window of `frame` pixels, the reel
 * window's size) and "Logo" (its `name` between two of its main symbol), with a `bonusPalette` also its free game's
 * "TitleBackdropBonus" and "ReelFrameBonus" in that palette, and one "InfoPage<n>" per entry of
 * `pages` (a heading over rows of a picture of the table, named, and a line of text).
 * A look's `panel` adds "ReelPanel", the ground behind the reels with one lane of its `lanes` per reel (and with a
 * `bonusPalette` "ReelPanelBonus", its lanes patterned with the free game's motifs). A look's `bonus` makes the free
 * game's pictures its own rather than the base game's in the bonus palette: the backdrop a burst with the bonus
 * `motifs`, the reel frame ornate with the bonus `main` picture at its studs, and a "LogoBonus" of the bonus `name`
 * between two of that picture. A look's `door` adds "Door", a door of its `size` in pixels (width, height) with
 * the table's `picture` at its middle, for titles whose free game runs behind doors beside the reels.
 * @typedef {{ name: string, main: string, motifs: string[] }} BonusLook
 * @typedef {{ name: string, motifs: string[], frame: number[], rim?: number, panel?: { lanes: number }, bonus?: BonusLook,
 *   door?: { size: number[], picture: string } }} Look
 * @typedef {{ heading: string, rows: { picture: string, text: string }[] }} InfoPage
 * @typedef {{ rules: string, main: string, palette: Palette, symbols: Record<string, Picture>, digits?: string[],
 *   sprites?: Record<string, Picture>, bonusCells?: Record<string, Picture>, bonusPalette?: Palette, look?: Look,
 *   pages?: InfoPage[], pageNames?: Record<string, string> }} SymbolTable
 */

// Sizes in pixels: a reel cell, a lobby tile's poster, a featured banner, the download tag.
const CELL = { w: 200, h: 180 };
const SPRITE = 160;
const TILE = { w: 288, h: 408, layout: { pictureTop: 0.08, pictureSize: 0.66, nameTop: 0.6 } };
const BANNER = { w: 300, h: 460, layout: { pictureTop: 0.1, pictureSize: 0.74, nameTop: 0.64 } };
const DOWNLOAD_ICON = 96;
const DOWNLOAD_ICON_NAME = 'download';
const BACKDROP = { w: 1920, h: 1080 };
const LOGO = { w: 900, h: 150 };
const PAGE = { w: 1400, h: 760 };
const TIER_BADGE = { w: 400, h: 160 };
const COIN = 'Coin';
/** @type {Picture} */
const COIN_PICTURE = { emoji: '1fa99' };

/**
 * Every symbol name a rule set uses: its symbol list, its wild and its scatter.
 * @param {{ symbols: string[], wild?: string, scatter?: string }} rules
 */
function symbolNamesOf(rules) {
  return [...new Set([...rules.symbols, rules.wild, rules.scatter].filter((s) => typeof s === 'string'))];
}

/**
 * The picture tables of the slot rule sets (data/slot-pictures/<rule set>.json, one beside each rule set
 * of data/slot-rules) and the lobby's pictures of the games that have none (data/game-pictures.json).
 * @param {string} configDir
 */
function loadPictureTables(configDir) {
  const dir = path.join(configDir, 'slot-pictures');
  /** @type {Map<string, SymbolTable>} */
  const tables = new Map();
  for (const file of fs.existsSync(dir)
    ? fs
        .readdirSync(dir)
        .filter((f) => f.endsWith('.json'))
        .sort()
    : []) {
    const table = JSON.parse(fs.readFileSync(path.join(dir, file), 'utf8'));
    tables.set(table.rules, table);
  }
  const games = JSON.parse(fs.readFileSync(path.join(configDir, 'game-pictures.json'), 'utf8'));
  return { tables, games };
}

/**
 * What is wrong with a rule set's picture table: symbols without a picture, pictures the sets lack.
 * @param {{ name: string, symbols: string[], wild?: string, scatter?: string }} rules
 * @param {SymbolTable | undefined} table
 * @returns {string[]}
 */
function tableProblems(rules, table) {
  if (!table) return [`rule set "${rules.name}" has no picture table (data/slot-pictures/${rules.name}.json)`];
  const problems = [];
  for (const name of symbolNamesOf(rules)) {
    const p = table.symbols[name];
    if (!p) {
      problems.push(`${rules.name}: symbol "${name}" has no picture`);
      continue;
    }
    const why = problemOf(p);
    if (why) problems.push(`${rules.name}: symbol "${name}" ${why}`);
  }
  if (!table.symbols[table.main]) problems.push(`${rules.name}: the main symbol "${table.main}" has no picture`);
  for (const [name, p] of Object.entries({ ...table.sprites, ...table.bonusCells })) {
    const why = problemOf(p);
    if (why) problems.push(`${rules.name}: picture "${name}" ${why}`);
  }
  if (table.bonusCells && !table.bonusPalette) problems.push(`${rules.name}: bonus cells without a bonusPalette`);
  if (table.digits && (!Array.isArray(table.digits) || table.digits.length !== 2))
    problems.push(`${rules.name}: digits must be two colours`);
  const named = (/** @type {string} */ n) =>
    table.symbols[n] || table.sprites?.[n] || table.bonusCells?.[n] ? null : n;
  if (table.look) {
    const { name, motifs, frame } = table.look;
    if (typeof name !== 'string' || name.length === 0) problems.push(`${rules.name}: the look has no name`);
    if (!Array.isArray(motifs) || motifs.length === 0) problems.push(`${rules.name}: the look has no motifs`);
    for (const m of (motifs || []).map(named).filter(Boolean))
      problems.push(`${rules.name}: look motif "${m}" is no picture of the table`);
    if (
      !(Array.isArray(frame) && frame.length === 2 && frame.every((v) => Number.isInteger(v) && v >= 64 && v <= 1920))
    ) {
      problems.push(`${rules.name}: the look's frame must be two whole numbers of pixels, 64 to 1920`);
    }
    const { panel, bonus, door } = table.look;
    if (
      door !== undefined &&
      !(
        door &&
        Array.isArray(door.size) &&
        door.size.length === 2 &&
        door.size.every((v) => Number.isInteger(v) && v >= 16 && v <= 1920) &&
        !named(door.picture)
      )
    ) {
      problems.push(
        `${rules.name}: the look's door needs a size of two whole numbers of pixels and a picture of the table`,
      );
    }
    if (panel !== undefined && !(panel && Number.isInteger(panel.lanes) && panel.lanes >= 1 && panel.lanes <= 12)) {
      problems.push(`${rules.name}: the look's panel needs lanes, a whole number from 1 to 12`);
    }
    if (bonus !== undefined) {
      if (!table.bonusPalette) problems.push(`${rules.name}: the look's bonus without a bonusPalette`);
      if (!bonus || typeof bonus.name !== 'string' || bonus.name.length === 0)
        problems.push(`${rules.name}: the look's bonus has no name`);
      if (bonus && named(bonus.main))
        problems.push(`${rules.name}: the look's bonus main "${bonus.main}" is no picture of the table`);
      if (!bonus || !Array.isArray(bonus.motifs) || bonus.motifs.length === 0)
        problems.push(`${rules.name}: the look's bonus has no motifs`);
      for (const m of (bonus?.motifs || []).map(named).filter(Boolean))
        problems.push(`${rules.name}: the look's bonus motif "${m}" is no picture of the table`);
    }
  }
  for (const [i, page] of (table.pages || []).entries()) {
    if (typeof page.heading !== 'string' || !Array.isArray(page.rows)) {
      problems.push(`${rules.name}: info page ${i} needs a heading and rows`);
      continue;
    }
    for (const row of page.rows)
      if (named(row.picture))
        problems.push(`${rules.name}: info page ${i} names "${row.picture}", no picture of the table`);
  }
  return problems;
}

/**
 * The pictures of a title's bundle beyond its symbols, by name, each with how it is drawn.
 * @param {SymbolTable} table
 * @returns {{ name: string, picture: Picture, cell: Palette | null }[]}
 */
function extraPicturesOf(table) {
  const digits = table.digits
    ? Array.from({ length: 10 }, (_, d) => ({
        name: `Digit${d}`,
        picture: { glyph: String(d), colours: table.digits },
        cell: null,
      }))
    : [];
  // Every slot bundle carries a coin for the win's coin effect, the table's own where it draws one.
  const own = (/** @type {string} */ n) => table.symbols[n] || table.sprites?.[n] || table.bonusCells?.[n];
  const coin = own(COIN) ? [] : [{ name: COIN, picture: COIN_PICTURE, cell: null }];
  return [
    ...digits,
    ...coin,
    ...Object.entries(table.sprites || {}).map(([name, picture]) => ({ name, picture, cell: null })),
    ...Object.entries(table.bonusCells || {}).map(([name, picture]) => ({
      name,
      picture,
      cell: table.bonusPalette || table.palette,
    })),
  ];
}

/**
 * The pictures drawn whole from a title's table: its look (backdrop, reel frame, logo) and its info pages, named
 * "InfoPage0", "InfoPage1", ... or, where the table's `pageNames` gives a page's heading a name of its own, by that
 * name and their count under it ("PayTable0", ...).
 * @param {SymbolTable} table
 * @param {InfoPage[]} [pages] the pages to draw; the table's own by default
 * @returns {{ name: string, svg: () => string, width: number }[]}
 */
function composedPicturesOf(table, pages = table.pages || []) {
  const pictureOf = (/** @type {string} */ n) => table.symbols[n] || table.sprites?.[n] || table.bonusCells?.[n];
  const composed = [];
  const look = table.look;
  if (look) {
    // The frame's window is the reel window; its rim lies outside it.
    const rim = look.rim || 28;
    const [w, h] = look.frame.map((v) => v + 2 * rim);
    const bonus = look.bonus;
    const backdrop = (
      /** @type {string} */ name,
      /** @type {Palette} */ palette,
      /** @type {string[]} */ motifs,
      burst = false,
    ) => ({
      name,
      svg: () =>
        backdropSvg({
          width: BACKDROP.w,
          height: BACKDROP.h,
          top: palette.top,
          bottom: palette.bottom,
          glow: palette.accent,
          spark: palette.cell,
          motifs: motifs.map(pictureOf),
          burst,
        }),
      width: BACKDROP.w,
    });
    const frame = (
      /** @type {string} */ name,
      /** @type {Palette} */ palette,
      /** @type {Picture} */ corner,
      ornate = false,
    ) => ({ name, svg: () => reelFrameSvg(palette, corner, w, h, rim, ornate), width: w + Math.round(rim * 2.2) });
    const logo = (
      /** @type {string} */ name,
      /** @type {string} */ text,
      /** @type {Picture} */ picture,
      /** @type {Palette} */ palette,
    ) => ({ name, svg: () => logoSvg(text, picture, palette, LOGO.w, LOGO.h), width: LOGO.w });
    const panel = (/** @type {string} */ name, /** @type {Palette} */ palette, /** @type {string[]} */ pattern) => ({
      name,
      svg: () =>
        reelPanelSvg(
          palette,
          look.frame[0],
          look.frame[1],
          /** @type {{ lanes: number }} */ (look.panel).lanes,
          pattern.map(pictureOf),
        ),
      width: look.frame[0],
    });
    const main = table.symbols[table.main];
    composed.push(
      backdrop('TitleBackdrop', table.palette, look.motifs),
      frame('ReelFrame', table.palette, main),
      logo('Logo', look.name, main, table.palette),
    );
    if (look.panel) composed.push(panel('ReelPanel', table.palette, []));
    const door = look.door;
    if (door) {
      const [dw, dh] = door.size;
      composed.push({ name: 'Door', svg: () => doorSvg(table.palette, pictureOf(door.picture), dw, dh), width: dw });
    }
    const free = table.bonusPalette;
    if (free && bonus) {
      composed.push(
        backdrop('TitleBackdropBonus', free, bonus.motifs, true),
        frame('ReelFrameBonus', free, pictureOf(bonus.main), true),
        logo('LogoBonus', bonus.name, pictureOf(bonus.main), free),
      );
    } else if (free)
      composed.push(backdrop('TitleBackdropBonus', free, look.motifs), frame('ReelFrameBonus', free, main));
    if (free && look.panel) composed.push(panel('ReelPanelBonus', free, bonus ? bonus.motifs : look.motifs));
  }
  /** @type {Record<string, number>} */
  const counts = {};
  const pageNames = table.pageNames || {};
  pages.forEach((page) => {
    const prefix = pageNames[page.heading] || 'InfoPage';
    counts[prefix] = (counts[prefix] ?? -1) + 1;
    composed.push({
      name: `${prefix}${counts[prefix]}`,
      svg: () =>
        pageSvg(
          { heading: page.heading, rows: page.rows.map((r) => ({ picture: pictureOf(r.picture), text: r.text })) },
          table.palette,
          PAGE.w,
          PAGE.h,
        ),
      width: PAGE.w,
    });
  });
  return composed;
}

/**
 * Renders the pictures the bundles carry, each once per build.
 * @param {{ cacheDir: string | null }} options
 */
function createArtist({ cacheDir }) {
  /** @type {Map<string, Buffer>} */
  const done = new Map();
  /** @param {string} svg @param {number} width */
  const render = (svg, width) => {
    let png = done.get(svg);
    if (!png) done.set(svg, (png = renderPng(svg, width, cacheDir)));
    return png;
  };
  return {
    /** @param {Picture} picture @param {Palette} palette */
    symbol: (picture, palette) => render(symbolSvg(picture, palette, CELL.w, CELL.h), CELL.w),
    /** @param {{ name: string, picture: Picture, palette: Palette }} game */
    tile: (game) => render(posterSvg(game, TILE.w, TILE.h, TILE.layout), TILE.w),
    /** @param {{ name: string, picture: Picture, palette: Palette }} game */
    banner: (game) => render(posterSvg(game, BANNER.w, BANNER.h, BANNER.layout), BANNER.w),
    /** @param {Picture & { size?: number[] }} picture its size in pixels, when not the sprites' square */
    sprite: (picture) => {
      const [w, h] = picture.size || [SPRITE, SPRITE];
      return render(spriteSvg(picture, w, h), w);
    },
    downloadIcon: () => render(downloadIconSvg(DOWNLOAD_ICON), DOWNLOAD_ICON),
    /** @param {string} name @param {Picture} picture @param {Palette} palette */
    tierBadge: (name, picture, palette) =>
      render(tierBadgeSvg(name, picture, palette, TIER_BADGE.w, TIER_BADGE.h), TIER_BADGE.w),
    /** @param {{ width: number, height: number, top: string, bottom: string, rim: string, radius?: number }} panel */
    panel: (panel) => render(panelSvg(panel), panel.width),
    /** @param {string} svg a whole picture @param {number} width */
    composed: (svg, width) => render(svg, width),
    /** @param {Parameters<typeof backdropSvg>[0]} p */
    backdrop: (p) => render(backdropSvg(p), p.width),
    /** @param {Parameters<typeof stripSvg>[0]} p */
    strip: (p) => render(stripSvg(p), p.width),
    /** @param {Parameters<typeof frameSvg>[0]} p */
    frame: (p) => render(frameSvg(p), p.width),
    /** @param {Parameters<typeof knobSvg>[0]} p */
    knob: (p) => render(knobSvg(p), p.size),
  };
}

/**
 * The main picture and palette of each game for its lobby tile: a title with a picture table shows its main
 * symbol in its palette; the others take the next picture of their category's list and the next palette.
 * @param {{ categories: { name: string, games?: any[], variants?: { games?: any[] }[] }[] }} gameList
 * @param {{ games: any }} pictures
 * @param {(slug: string) => SymbolTable | undefined} ownTableOf the picture table of a title with rules of its own
 * @returns {Map<string, { name: string, picture: Picture, palette: Palette }>}
 */
function gameLooks(gameList, pictures, ownTableOf) {
  const looks = new Map();
  const palettes = pictures.games.palettes;
  let paletteTurn = 0;
  for (const c of gameList.categories) {
    const pool = pictures.games.categories[c.name] || pictures.games.categories.Other;
    let turn = 0;
    const games = [...(c.games || []), ...(c.variants || []).flatMap((v) => v.games || [])];
    for (const g of games) {
      if (looks.has(g.slug)) continue;
      const table = ownTableOf(g.slug);
      const own = pictures.games.games[g.slug];
      const palette = palettes[paletteTurn++ % palettes.length];
      if (own) looks.set(g.slug, { name: g.name, picture: own, palette });
      else if (table) looks.set(g.slug, { name: g.name, picture: table.symbols[table.main], palette: table.palette });
      else looks.set(g.slug, { name: g.name, picture: { emoji: pool[turn++ % pool.length] }, palette });
    }
  }
  return looks;
}

/**
 * What is wrong with the sprite lists of data/game-pictures.json ("sprites": bundle key to sprite name to picture).
 * @param {{ sprites?: Record<string, Record<string, Picture & { size?: number[] }>> }} games
 * @returns {string[]}
 */
function spriteProblems(games) {
  const problems = [];
  for (const [key, sprites] of Object.entries(games.sprites || {})) {
    for (const [name, p] of Object.entries(sprites)) {
      const { size, ...picture } = p;
      const why = problemOf(picture);
      if (why) problems.push(`${key}: sprite "${name}" ${why}`);
      if (
        size !== undefined &&
        !(Array.isArray(size) && size.length === 2 && size.every((v) => Number.isInteger(v) && v >= 8 && v <= 1024))
      ) {
        problems.push(`${key}: sprite "${name}" has a bad size (two whole numbers of pixels, 8 to 1024)`);
      }
    }
  }
  return problems;
}

module.exports = {
  loadPictureTables,
  tableProblems,
  spriteProblems,
  createArtist,
  gameLooks,
  symbolNamesOf,
  extraPicturesOf,
  composedPicturesOf,
  DOWNLOAD_ICON_NAME,
};
