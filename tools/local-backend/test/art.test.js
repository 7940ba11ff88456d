'use strict';
const { test } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { unzipSync } = require('fflate');
const { buildContent } = require('../src/content/bundles');
const { loadPictureTables, tableProblems, spriteProblems, symbolNamesOf } = require('../src/content/art/pictures');
const { problemOf } = require('../src/content/art/compose');

const configDir = path.join(__dirname, '../data');
const readJson = (f) => JSON.parse(fs.readFileSync(path.join(configDir, f), 'utf8'));
/**
 * The rule sets are read from the directory, so a newly added JSON file is tested without being
 * listed here.
 */
const ruleSets = fs
  .readdirSync(path.join(configDir, 'slot-rules'))
  .filter((f) => f.endsWith('.json'))
  .map((f) => readJson(`slot-rules/${f}`));
const PNG_SIGNATURE = Buffer.from([0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a]);

test('every symbol of every slot rule set has a picture the art sets can draw', () => {
  const { tables } = loadPictureTables(configDir);
  // Guards against a wrong path or an empty directory, with which the loop below would check
  // little or nothing.
  assert.ok(ruleSets.length >= 2);
  // A rule set without a table gives undefined here, which tableProblems reports as a problem
  // instead of throwing.
  for (const rules of ruleSets) assert.deepEqual(tableProblems(rules, tables.get(rules.name)), [], rules.name);
});

test('a picture the sets lack or a table missing a symbol is reported', () => {
  // Each entry pairs a faulty picture with the message expected for it. Some faults lie in one
  // value, such as a phase of 1.5 when the range is 0 to 1, and others in the combination, such as
  // an emoji together with a rank, which makes 2 kinds.
  const cases = [
    [{ emoji: 'ffff0' }, /Twemoji has no/],
    [{ icon: 'no-such-icon' }, /game-icons has no/],
    [{ rank: 'Z' }, /No card rank/],
    [{ emoji: '1f43c', rank: 'A' }, /2 kinds/],
    [{ die: 7 }, /no die face 7/],
    [{ card: { rank: 'A', suit: 'Stars' } }, /no card suit "Stars"/],
    [{ tile: ['#000'] }, /three tile colours/],
    [{ beam: ['#fff'] }, /two beam colours/],
    [{ beam: ['#fff', '#000'], phase: 1.5 }, /phase 1.5 outside 0 to 1/],
    [{ ball: ['#fff'] }, /two ball colours/],
    [{ ball: ['#fff', '#000'], inner: ['#fff', '#000'] }, /needs a tile and two inner ball colours/],
    [{ tile: ['#000', '#111', '#222'], shape: 'round' }, /no shape "round"/],
    [{ halo: '#fff', shape: 'star' }, /no shape "star"/],
    [{ glow: '#fff', shape: 'hex' }, /no shape "hex"/],
  ];
  // String() turns a missing problem into text that matches none of the patterns, so a picture
  // wrongly accepted fails here with its JSON as the message.
  for (const [picture, why] of cases) assert.match(String(problemOf(picture)), why, JSON.stringify(picture));
  // The wild is named apart from the symbols but needs a picture too. The table draws only Panda,
  // so Bell and Wild are the two reported.
  const rules = { name: 'x', symbols: ['Panda', 'Bell'], wild: 'Wild' };
  assert.deepEqual(
    tableProblems(rules, {
      rules: 'x',
      main: 'Panda',
      palette: /** @type {any} */ ({}),
      symbols: { Panda: { emoji: '1f43c' } },
    }),
    ['x: symbol "Bell" has no picture', 'x: symbol "Wild" has no picture'],
  );
  assert.match(tableProblems(rules, undefined)[0], /no picture table/);
});

test('the content build gives the same bytes from the same inputs, and its bundles carry every picture the app asks for', () => {
  const dirs = [0, 1].map(() => fs.mkdtempSync(path.join(os.tmpdir(), 'content-build-')));
  try {
    const inputs = { configDir, gameList: readJson('game-list.json'), contentConfig: readJson('content.json') };
    // The second build starts from the first one's render cache: cached and fresh renders agree.
    const first = buildContent({ ...inputs, contentDir: dirs[0] });
    // The order matters. The cache is copied to the second directory and then removed from the
    // first, so the next build in the first directory has to render everything afresh while the
    // one in the second can use the copy.
    fs.cpSync(path.join(dirs[0], '.render-cache'), path.join(dirs[1], '.render-cache'), { recursive: true });
    fs.rmSync(path.join(dirs[0], '.render-cache'), { recursive: true });
    const again = buildContent({ ...inputs, contentDir: dirs[0] });
    const cached = buildContent({ ...inputs, contentDir: dirs[1] });
    assert.deepEqual(again, first);
    assert.deepEqual(cached, first);

    // Looks a bundle up by key in the first build's result and unzips it from the first directory.
    // It returns the files by path, the manifest, and a set of the asset names for quick lookups.
    const bundle = (key) => {
      const entry = first.bundles.find((b) => b.key === key);
      assert.ok(entry, key);
      const files = unzipSync(fs.readFileSync(path.join(dirs[0], 'bundles', entry.file)));
      const manifest = JSON.parse(Buffer.from(files['manifest.json']).toString('utf8'));
      // Art and sound only.
      for (const name of Object.keys(files))
        assert.match(name, /^(manifest\.json|sprites\/.+\.png|sounds\/.+\.wav|files\/.+)$/, name);
      return { files, names: new Set(manifest.assets.map((a) => a.name)), manifest };
    };
    const titles = readJson('slot-titles.json');
    const slots = inputs.gameList.categories.find((c) => c.name === 'Slots').games;
    for (const g of slots) {
      // A game whose slug has no entry in the titles uses the default rule set, so its bundle must
      // carry that set's symbols.
      const rules = ruleSets.find((r) => r.name === (titles.titles[g.slug] || titles.defaultRules));
      const { files, names, manifest } = bundle(g.slug);
      for (const symbol of symbolNamesOf(rules)) {
        assert.ok(names.has(symbol), `${g.slug} carries no picture of ${symbol}`);
        // The manifest leads from the asset name to the path in the zip. Comparing the first eight
        // bytes shows that the entry is a real PNG and not just a name in the list.
        const file = manifest.assets.find((a) => a.name === symbol).file;
        assert.ok(Buffer.from(files[file]).subarray(0, 8).equals(PNG_SIGNATURE), `${g.slug} ${symbol}`);
      }
    }
    const posters = bundle('game-posters').names;
    // Games hang both directly on a category and on its variants, and both kinds need a poster.
    for (const c of inputs.gameList.categories)
      for (const g of [...c.games, ...c.variants.flatMap((v) => v.games)]) assert.ok(posters.has(g.slug), g.slug);
    // Featured games are looked up by their thumbnail name, not by slug.
    for (const f of inputs.gameList.featuredGames) assert.ok(posters.has(f.thumbnail), f.thumbnail);
    assert.ok(posters.has('download'));
    // The pieces of the other games: a game's in its own bundle, the others in a bundle of their own.
    const { games } = loadPictureTables(configDir);
    assert.deepEqual(spriteProblems(games), []);
    assert.ok(Object.keys(games.sprites).length > 0);
    // The keys of the sprite table are bundle keys as well, so each group of sprites is looked for
    // in the bundle of the same name.
    for (const [key, sprites] of Object.entries(games.sprites)) {
      const { files, names, manifest } = bundle(key);
      for (const name of Object.keys(sprites)) {
        assert.ok(names.has(name), `${key} carries no picture ${name}`);
        const file = manifest.assets.find((a) => a.name === name).file;
        assert.ok(Buffer.from(files[file]).subarray(0, 8).equals(PNG_SIGNATURE), `${key} ${name}`);
      }
    }
  } finally {
    // Removes both directories even when an assertion failed; force keeps an already missing one
    // from raising an error.
    for (const d of dirs) fs.rmSync(d, { recursive: true, force: true });
  }
});

test("a look's panel and bonus give the free game pictures of its own, in the bounds of the base game's", () => {
  const { composedPicturesOf } = require('../src/content/art/pictures');
  const { tables } = loadPictureTables(configDir);
  const table = /** @type {any} */ (tables.get('halvoric-47'));
  // Object.fromEntries keeps the order of the list, so the check of the keys below holds the
  // pictures to their order as well as their names.
  const look = Object.fromEntries(composedPicturesOf(table, []).map((c) => [c.name, c]));
  assert.deepEqual(Object.keys(look), [
    'TitleBackdrop',
    'ReelFrame',
    'Logo',
    'ReelPanel',
    'TitleBackdropBonus',
    'ReelFrameBonus',
    'LogoBonus',
    'ReelPanelBonus',
  ]);
  // Reads width and height from the opening svg tag and joins them, so 600 by 400 becomes
  // "600x400" and two sizes compare as plain strings.
  const size = (/** @type {string} */ svg) =>
    svg
      .match(/^<svg [^>]*width="([\d.]+)" height="([\d.]+)"/)
      .slice(1)
      .join('x');
  // The base picture in the free game's colours is not the free game's picture.
  const inFreeColours = (/** @type {string} */ svg) =>
    Object.keys(table.palette).reduce((s, k) => s.split(table.palette[k]).join(table.bonusPalette[k]), svg);
  for (const name of ['TitleBackdrop', 'ReelFrame', 'Logo', 'ReelPanel']) {
    const [base, free] = [look[name].svg(), look[`${name}Bonus`].svg()];
    assert.notEqual(inFreeColours(base), free, name);
    assert.equal(size(free), size(base), name);
    assert.equal(look[`${name}Bonus`].width, look[name].width, name);
  }
  assert.equal(size(look.ReelPanel.svg()), table.look.frame.join('x'));
  assert.ok(look.LogoBonus.svg().includes('FREE GAMES'));

  // Without a bonus look the free game keeps the base game's pictures in its palette, as before.
  const plain = { ...table, look: { ...table.look, bonus: undefined, panel: undefined } };
  assert.deepEqual(
    composedPicturesOf(plain, []).map((c) => c.name),
    ['TitleBackdrop', 'ReelFrame', 'Logo', 'TitleBackdropBonus', 'ReelFrameBonus'],
  );

  const rules = { name: 'x', symbols: ['Panda'] };
  // Checks a minimal table that has no faults of its own, with the given fields laid over it. The
  // problems listed therefore come from those fields alone, and deepEqual also catches an
  // unexpected extra one.
  const bad = (/** @type {any} */ extra) =>
    tableProblems(
      rules,
      /** @type {any} */ ({
        rules: 'x',
        main: 'Panda',
        palette: {},
        symbols: { Panda: { emoji: '1f43c' } },
        ...extra,
      }),
    );
  const frame = { name: 'X', motifs: ['Panda'], frame: [600, 400] };
  assert.deepEqual(bad({ look: { ...frame, panel: { lanes: 0 } } }), [
    "x: the look's panel needs lanes, a whole number from 1 to 12",
  ]);
  // Three faults are reported together, so the check does not stop at the first. Koala is unknown
  // because the table draws only Panda.
  assert.deepEqual(bad({ look: { ...frame, bonus: { name: 'Free', main: 'Koala', motifs: [] } } }), [
    "x: the look's bonus without a bonusPalette",
    'x: the look\'s bonus main "Koala" is no picture of the table',
    "x: the look's bonus has no motifs",
  ]);
  // With a bonusPalette present and Panda as main, the earlier complaints about those two go away
  // and only the empty name and the unknown motif remain.
  assert.deepEqual(
    bad({ bonusPalette: {}, look: { ...frame, bonus: { name: '', main: 'Panda', motifs: ['Bell'] } } }),
    ["x: the look's bonus has no name", 'x: the look\'s bonus motif "Bell" is no picture of the table'],
  );
});

test("the free games of Kemblaro and Wild Ostravel have pictures of their own: Kemblaro its palette's, Wild Ostravel its own logo, backdrop and frame", () => {
  const { composedPicturesOf } = require('../src/content/art/pictures');
  const { tables } = loadPictureTables(configDir);
  // Each case holds a slug, the pictures expected in order, and the text its free game logo must
  // contain, or null where the free game has no logo of its own.
  const cases = [
    ['kemblaro', ['TitleBackdrop', 'ReelFrame', 'Logo', 'TitleBackdropBonus', 'ReelFrameBonus'], null],
    [
      'wild-ostravel',
      ['TitleBackdrop', 'ReelFrame', 'Logo', 'TitleBackdropBonus', 'ReelFrameBonus', 'LogoBonus'],
      'FREE SPINS',
    ],
  ];
  for (const [slug, names, logo] of cases) {
    const table = /** @type {any} */ (tables.get(slug));
    const look = Object.fromEntries(composedPicturesOf(table, []).map((c) => [c.name, c]));
    assert.deepEqual(Object.keys(look), names, slug);
    // The base picture in the free game's colours is its palette's form; with a bonus look it is not.
    const inFreeColours = (/** @type {string} */ svg) =>
      Object.keys(table.palette).reduce((s, k) => s.split(table.palette[k]).join(table.bonusPalette[k]), svg);
    for (const name of ['TitleBackdrop', 'ReelFrame']) {
      const [base, free] = [look[name].svg(), look[`${name}Bonus`].svg()];
      assert.notEqual(free, base, `${slug} ${name}`);
      // Both sides are booleans. For kemblaro logo is null, so the recoloured base must equal the
      // free picture; for wild-ostravel there is a logo text, so the two must differ. The check
      // above already rules out a free picture identical to the base one.
      assert.equal(inFreeColours(base) === free, logo === null, `${slug} ${name}`);
      assert.equal(look[`${name}Bonus`].width, look[name].width, `${slug} ${name}`);
    }
    if (logo) assert.ok(look.LogoBonus.svg().includes(logo), slug);
  }
});
