// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const crypto = require('node:crypto');
const { zip } = require('./zip');
const { png } = require('./png');
const { tuneWav, effectWav, EFFECT_KINDS } = require('./wav');
const { infoPagesOf } = require('./art/info-pages');
const { createRng, hashString } = require('../rng');
const { writeFileAtomic } = require('../store');
const {
  loadPictureTables,
  createArtist,
  gameLooks,
  symbolNamesOf,
  extraPicturesOf,
  composedPicturesOf,
  tableProblems,
  spriteProblems,
  DOWNLOAD_ICON_NAME,
} = require('./art/pictures');
const { problemOf } = require('./art/compose');
const { POTS } = require('../jackpot');

const LABEL_PATTERN = /^[A-Za-z0-9][A-Za-z0-9_-]{0,63}$/;

/** The name of a jackpot tier's picture in a slot bundle: "JackpotGrand" for "grand". @param {string} tier */
const tierPictureName = (tier) => `Jackpot${tier.charAt(0).toUpperCase()}${tier.slice(1).toLowerCase()}`;

/**
 * A picture or sound of a bundle, made when the bundle is written.
 * @typedef {{ name: string, file: string, data: () => Buffer }} BundleAsset
 * @typedef {{ key: string, label: string, scenes: string[], assets: BundleAsset[], backdrop: boolean }} BundleSpec
 */

/**
 * The slot slugs with the rule set each plays and that rule set's symbol names.
 * @param {string} configDir
 */
function slotRules(configDir) {
  const titles = JSON.parse(fs.readFileSync(path.join(configDir, 'slot-titles.json'), 'utf8'));
  const dir = path.join(configDir, 'slot-rules');
  /** @type {Map<string, any>} */
  const ruleSets = new Map();
  for (const f of fs
    .readdirSync(dir)
    .filter((n) => n.endsWith('.json'))
    .sort()) {
    const def = JSON.parse(fs.readFileSync(path.join(dir, f), 'utf8'));
    ruleSets.set(def.name, def);
  }
  return { titles, ruleSets, ruleSetOf: (/** @type {string} */ slug) => titles.titles[slug] || titles.defaultRules };
}

/**
 * The games' sounds (data/game-sounds.json), by the bundle that carries them: the names its scenes register, music and
 * effects, and the table that gives an effect's name its kind of clip.
 * @param {string} configDir
 */
function gameSounds(configDir) {
  const file = path.join(configDir, 'game-sounds.json');
  /** @type {{ sampleRate: number, tuneSeconds: number, effectKinds: [string, string][], bundles: Record<string, { music: string[], effects: string[] }> }} */
  const table = fs.existsSync(file)
    ? JSON.parse(fs.readFileSync(file, 'utf8'))
    : { sampleRate: 11025, tuneSeconds: 4, effectKinds: [], bundles: {} };
  const kinds = table.effectKinds.map(([pattern, kind]) => {
    if (kind !== 'tune' && !EFFECT_KINDS.includes(kind))
      throw new Error(`Game sounds: pattern "${pattern}" names no kind of sound "${kind}"`);
    return { test: new RegExp(pattern, 'i'), kind };
  });
  /** @param {string} name */
  const kindOf = (name) => {
    const k = kinds.find((x) => x.test.test(name));
    if (!k) throw new Error(`Game sounds: no kind for the effect "${name}"`);
    return k.kind;
  };
  // Games share many effect names ("ButtonClick", "ReelStop"): each kind and pitch is made once.
  /** @type {Map<string, Buffer>} */
  const effects = new Map();
  /** @param {string} kind @param {number} pitch */
  const effect = (kind, pitch) => {
    const key = `${kind}/${pitch}`;
    let data = effects.get(key);
    if (!data) effects.set(key, (data = effectWav(kind, table.sampleRate, pitch)));
    return data;
  };
  // Each bundle's clips differ: its tunes by its key and the name, its effects by a pitch from the name.
  /** @param {string} slug @returns {BundleAsset[]} */
  const assetsOf = (slug) => {
    const entry = table.bundles[slug];
    if (!entry) return [];
    /** @param {string} name @param {() => Buffer} data */
    const sound = (name, data) => ({ name, file: `sounds/${name}.wav`, data });
    return [
      ...entry.music.map((name) => sound(name, () => tuneWav(`${slug}/${name}`, table.tuneSeconds, table.sampleRate))),
      ...entry.effects.map((name) => {
        const kind = kindOf(name);
        if (kind === 'tune') return sound(name, () => tuneWav(`${slug}/${name}`, 2, table.sampleRate));
        const pitch = 1 + ((hashString(`pitch:${name}`) % 13) - 6) * 0.02;
        return sound(name, () => effect(kind, pitch));
      }),
    ];
  };
  return { bundles: table.bundles, kindOf, assetsOf };
}

// A bundle for every content label: a manifest, a backdrop picture of key-dependent size (so download
// progress shows), the pictures rendered from the art sets (symbols of a slot title, the lobby's tiles,
// banners and download tag) and any hand-made art or sound found under content/src/<key>/. The same
// inputs always give the same bytes.
/**
 * @param {{ gameList: any, contentConfig: any, configDir: string, cacheDir?: string | null }} inputs
 * @returns {BundleSpec[]}
 */
function bundleSpecs({ gameList, contentConfig, configDir, cacheDir = null }) {
  const pictures = loadPictureTables(configDir);
  const rules = slotRules(configDir);
  const sounds = gameSounds(configDir);
  const artist = createArtist({ cacheDir });
  /** @type {Map<string, BundleSpec>} */
  const specs = new Map();
  // The key is the scene key where the bundle holds a scene, so a scene load by key finds it. A bundle carries the
  // sounds its scenes play by name.
  /** @param {string} key @param {string} label @param {string[]} scenes @param {BundleAsset[]} [assets] */
  const add = (key, label, scenes, assets = [], backdrop = true) => {
    for (const name of [key, label])
      if (!LABEL_PATTERN.test(name)) throw new Error(`Bad content label or key "${name}"`);
    if (!specs.has(key)) specs.set(key, { key, label, scenes, assets: [...assets, ...sounds.assetsOf(key)], backdrop });
  };
  /** @param {string} name @param {() => Buffer} data */
  const sprite = (name, data, folder = 'sprites') => ({ name, file: `${folder}/${name}.png`, data });
  const [loginLabel, lobbyLabel, ...otherStartup] = contentConfig.startupLabels;
  // A scene's own pictures, which its builder puts in place before the first frame.
  /** @param {string} key */
  const scenePictures = (key) =>
    Object.entries(contentConfig.scenePictures?.[key] || {}).map(([name, picture]) => {
      const why = problemOf(/** @type {any} */ (picture));
      if (why) throw new Error(`Scene picture "${key}/${name}" ${why}`);
      return sprite(name, () => artist.sprite(/** @type {any} */ (picture)));
    });
  add('Login_Page', loginLabel, ['Login_Page'], scenePictures('Login_Page'));
  add('Main_Menu', lobbyLabel, ['Main_Menu'], scenePictures('Main_Menu'));
  for (const l of otherStartup) add(l, l, []);
  // A single asset loaded by its key is its own bundle, the asset first.
  for (const r of contentConfig.references || []) {
    if (!r.panel) throw new Error(`Content reference "${r.key}" has no panel to draw`);
    add(r.key, r.label, [], [sprite(r.key, () => artist.panel(r.panel))], false);
  }
  // The lobby's mood playlists: one bundle of generated tunes per label.
  for (const [label, tracks] of Object.entries(contentConfig.playlists || {})) {
    add(
      label,
      label,
      [],
      /** @type {string[]} */ (tracks).map((t) => ({ name: t, file: `sounds/${t}.wav`, data: () => tuneWav(t) })),
      false,
    );
  }
  // The sounds the login screen and the lobby play by name (one list, registered by whichever opens first), with the
  // start-up content; their names are in game-sounds.json.
  if (contentConfig.sceneSounds) add(contentConfig.sceneSounds.key, contentConfig.sceneSounds.label, [], [], false);
  // The lobby's moods: each bundle holds the mood's values and the pictures they name.
  const moods = loadMoods(configDir);
  for (const [name, mood] of Object.entries(moods.moods))
    add(`Mood_${name}`, moods.label, [], moodAssets(name, mood, artist, sprite), false);

  const games = [];
  for (const c of gameList.categories) {
    for (const g of c.games || []) games.push({ ...g, category: c.name });
    for (const v of c.variants || []) for (const g of v.games || []) games.push({ ...g, category: c.name });
  }
  const slotSlugs = new Set(games.filter((g) => g.category === 'Slots').map((g) => g.slug));
  // The jackpot pop-up's picture of every tier the backend pays, carried by every slot bundle.
  const tierLooks = contentConfig.slotJackpotTiers || {};
  const tierPictures = POTS.map(({ type }) => {
    const look = tierLooks[type];
    const why = look ? problemOf(look.picture) : 'has no picture in content.json slotJackpotTiers';
    if (why) throw new Error(`Jackpot tier "${type}" ${why}`);
    return sprite(tierPictureName(type), () => artist.tierBadge(type, look.picture, look.palette), 'sprites/pictures');
  });
  // The pieces of the other games (cards, chips, dice, tiles): a game's go into its own bundle, the others into
  // a bundle of their own whose label is its key.
  const spriteLists = pictures.games.sprites || {};
  const badSprites = spriteProblems(pictures.games);
  if (badSprites.length > 0) throw new Error(`Game pictures: ${badSprites.join('; ')}`);
  /** @param {string} key */
  const piecesOf = (key) =>
    Object.entries(spriteLists[key] || {}).map(([name, p]) => sprite(name, () => artist.sprite(p), 'sprites/pieces'));
  const gameSlugs = new Set(games.map((g) => g.slug));
  for (const key of Object.keys(spriteLists)) if (!gameSlugs.has(key)) add(key, key, [], piecesOf(key), false);
  /** @param {string} slug */
  const ownTableOf = (slug) =>
    slotSlugs.has(slug) && rules.titles.titles[slug] ? pictures.tables.get(rules.titles.titles[slug]) : undefined;
  const looks = gameLooks(gameList, pictures, ownTableOf);
  // Posters: a tile per game slug, a banner per featured thumbnail, and the tiles' download tag.
  const posters = [];
  for (const slug of new Set(games.map((g) => g.slug)))
    posters.push(sprite(slug, () => artist.tile(/** @type {any} */ (looks.get(slug)))));
  for (const f of gameList.featuredGames) {
    const look = looks.get(f.slug) || {
      name: f.name,
      picture: { emoji: pictures.games.categories.Slots[0] },
      palette: pictures.games.palettes[0],
    };
    posters.push(sprite(f.thumbnail, () => artist.banner({ ...look, name: f.name })));
  }
  posters.push(sprite(DOWNLOAD_ICON_NAME, () => artist.downloadIcon()));
  // The lobby's own pictures (hearts, category faces, jackpot pots), looked up by name like the posters.
  for (const [name, picture] of Object.entries(contentConfig.lobbyPictures || {})) {
    const why = problemOf(/** @type {any} */ (picture));
    if (why) throw new Error(`Lobby picture "${name}" ${why}`);
    posters.push(sprite(name, () => artist.sprite(/** @type {any} */ (picture))));
  }
  add(contentConfig.posterLabel, contentConfig.posterLabel, [], posters);
  // The sounds of the room selection and of every fish room, downloaded with the selection's label.
  if (contentConfig.fishingSoundsKey)
    add(contentConfig.fishingSoundsKey, contentConfig.fishingSelectionLabel, [], [], false);
  // The lobby opens "SelectionRoom"; the room's exit bar loads "selectionRoom".
  add('SelectionRoom', contentConfig.fishingSelectionLabel, ['SelectionRoom']);
  add('selectionRoom', contentConfig.fishingSelectionLabel, ['selectionRoom']);
  // Each fish room's networked templates, loaded by key from the selection room: the spawner (with the room's
  // picture) and its fish (the next pictures of the fishing list), downloaded with the selection's label.
  const fishPictures = pictures.games.categories[contentConfig.fishingCategory] || [];
  games
    .filter((g) => g.category === contentConfig.fishingCategory)
    .forEach((g, room) => {
      const spawner = `${g.slug}-spawner`;
      const look = /** @type {any} */ (looks.get(g.slug));
      add(
        spawner,
        contentConfig.fishingSelectionLabel,
        [],
        [sprite(spawner, () => artist.sprite(look.picture))],
        false,
      );
      for (let i = 1; i <= contentConfig.fishKindsPerRoom; i++) {
        const key = `${g.slug}-fish-${i}`;
        const emojiCode = fishPictures[(room + i - 1) % fishPictures.length];
        add(
          key,
          contentConfig.fishingSelectionLabel,
          [],
          [sprite(key, () => artist.sprite({ emoji: emojiCode }))],
          false,
        );
      }
    });
  // The shot's pictures every room shares: gun, bullet, the net of a hit, the coins of a catch and the burst of a kill.
  for (const [key, picture] of Object.entries(contentConfig.fishShotArt || {})) {
    add(
      key,
      contentConfig.fishingSelectionLabel,
      [],
      [sprite(key, () => artist.sprite(/** @type {any} */ (picture)))],
      false,
    );
  }
  for (const g of games) {
    /** @type {BundleAsset[]} */
    const symbols = [];
    if (slotSlugs.has(g.slug)) {
      // A slot title's bundle carries a picture of every symbol its rules use, named like the symbol.
      const def = rules.ruleSets.get(rules.ruleSetOf(g.slug));
      if (!def) throw new Error(`No slot rule set for ${g.slug}`);
      const table = pictures.tables.get(def.name);
      const problems = tableProblems(def, table);
      if (problems.length > 0 || !table) throw new Error(`Slot pictures: ${problems.join('; ')}`);
      for (const name of symbolNamesOf(def))
        symbols.push(sprite(name, () => artist.symbol(table.symbols[name], table.palette), 'sprites/symbols'));
      // The pictures every slot scene shows whatever its title (the sound switch).
      for (const [name, picture] of Object.entries(contentConfig.slotPictures || {}))
        symbols.push(sprite(name, () => artist.sprite(/** @type {any} */ (picture)), 'sprites/pictures'));
      symbols.push(...tierPictures);
      for (const x of extraPicturesOf(table)) {
        symbols.push(
          x.cell
            ? sprite(x.name, () => artist.symbol(x.picture, /** @type {any} */ (x.cell)), 'sprites/symbols')
            : sprite(x.name, () => artist.sprite(x.picture), 'sprites/pictures'),
        );
      }
      for (const x of composedPicturesOf(table, infoPagesOf(table, def)))
        symbols.push(sprite(x.name, () => artist.composed(x.svg(), x.width), 'sprites/pictures'));
    }
    if (g.category === 'Scratch Off') {
      // A scratch ticket's face, its coating, the picture behind each winning number, the player's number cells
      // and the coin that scratches.
      const look = /** @type {any} */ (looks.get(g.slug));
      const p = look.palette;
      symbols.push(
        sprite(
          'ticket-face',
          () => artist.panel({ width: 540, height: 960, top: p.top, bottom: p.bottom, rim: p.accent }),
          'sprites/scratch',
        ),
        sprite(
          'scratch-cover',
          () => artist.panel({ width: 920, height: 880, top: '#eceff1', bottom: '#90a4ae', rim: '#ffffff' }),
          'sprites/scratch',
        ),
        sprite('prize-symbol', () => artist.symbol(look.picture, p), 'sprites/scratch'),
        sprite(
          'number-cell',
          () => artist.panel({ width: 190, height: 190, top: p.top, bottom: p.bottom, rim: p.accent }),
          'sprites/scratch',
        ),
        sprite('scratch-coin', () => artist.sprite({ emoji: '1fa99' }), 'sprites/scratch'),
      );
    }
    if (g.slug.startsWith('drawing-')) {
      // The drawing game's number balls: white ones for the picks, a red one for the red ball.
      symbols.push(
        sprite('white-ball', () => artist.sprite({ emoji: '26aa' }), 'sprites/drawing'),
        sprite('red-ball', () => artist.sprite({ emoji: '1f534' }), 'sprites/drawing'),
      );
    }
    add(g.slug, g.addressable, [g.slug], [...symbols, ...piecesOf(g.slug)]);
  }
  const unbuilt = Object.keys(sounds.bundles).filter((key) => !specs.has(key));
  if (unbuilt.length > 0) throw new Error(`Game sounds: no bundle is built under ${unbuilt.join(', ')}`);
  return [...specs.values()];
}

/** @param {string} configDir */
function loadMoods(configDir) {
  const file = path.join(configDir, 'moods.json');
  return fs.existsSync(file) ? JSON.parse(fs.readFileSync(file, 'utf8')) : { label: 'login', moods: {} };
}

/**
 * A mood's bundle assets: "mood.json" (its values, each picture named like its field) and the pictures, drawn in the
 * mood's palette where the picture does not give its own colours.
 * @param {string} name
 * @param {{ palette: Record<string, string>, values: Record<string, any> }} mood
 * @param {ReturnType<typeof createArtist>} artist
 * @param {(name: string, data: () => Buffer, folder?: string) => BundleAsset} sprite
 * @returns {BundleAsset[]}
 */
function moodAssets(name, mood, artist, sprite) {
  const p = mood.palette;
  /** @type {Record<string, any>} */
  const values = {};
  /** @type {BundleAsset[]} */
  const pictures = [];
  for (const [field, value] of Object.entries(mood.values)) {
    if (value === null || typeof value !== 'object' || Array.isArray(value)) {
      values[field] = value;
      continue;
    }
    pictures.push(sprite(field, () => drawMoodPicture(`${name}.${field}`, value, p, artist), 'sprites/mood'));
    values[field] = field;
  }
  if (values.moodName !== name) throw new Error(`Mood "${name}" must carry moodName "${name}"`);
  const json = Buffer.from(`${JSON.stringify(values, null, 2)}\n`, 'utf8');
  return [{ name: `mood-${name}`, file: 'data/mood.json', data: () => json }, ...pictures];
}

/**
 * @param {string} what
 * @param {any} spec
 * @param {Record<string, string>} p
 * @param {ReturnType<typeof createArtist>} artist
 */
function drawMoodPicture(what, spec, p, artist) {
  if (spec.emoji !== undefined || spec.icon !== undefined) {
    const why = problemOf(spec);
    if (why) throw new Error(`Mood picture ${what} ${why}`);
    return artist.sprite(spec);
  }
  if (spec.panel) return artist.panel({ top: p.top, bottom: p.bottom, rim: p.rim, ...spec.panel });
  if (spec.backdrop)
    return artist.backdrop({ top: p.top, bottom: p.bottom, glow: p.glow, spark: p.spark, ...spec.backdrop });
  if (spec.strip) return artist.strip({ top: p.top, bottom: p.bottom, rim: p.rim, ...spec.strip });
  if (spec.frame) return artist.frame({ rim: p.rim, shade: p.shade, ...spec.frame });
  if (spec.knob) return artist.knob({ top: p.knobTop, bottom: p.knobBottom, ...spec.knob });
  if (spec.download) return artist.downloadIcon();
  throw new Error(`Mood picture ${what} is none of emoji, icon, panel, backdrop, strip, frame, knob, download`);
}

function colourOf(name) {
  const h = hashString(name);
  return [64 + (h & 0x7f), 64 + ((h >>> 8) & 0x7f), 64 + ((h >>> 16) & 0x7f)];
}

function backdropPng(label, minBytes, maxBytes) {
  const span = Math.max(1, maxBytes - minBytes);
  const target = minBytes + (hashString(`size:${label}`) % span);
  const width = 256;
  const height = Math.max(4, Math.ceil(target / (width * 3)));
  const rng = createRng(hashString(`noise:${label}`));
  const [r, g, b] = colourOf(label);
  return png(width, height, () => {
    const n = rng.int(64);
    return [Math.min(255, r + n), Math.min(255, g + n), Math.min(255, b + n)];
  });
}

function handMadeFiles(srcDir) {
  if (!fs.existsSync(srcDir)) return [];
  const out = [];
  const walk = (dir, rel) => {
    for (const name of fs.readdirSync(dir).sort()) {
      const full = path.join(dir, name);
      const r = rel ? `${rel}/${name}` : name;
      if (fs.statSync(full).isDirectory()) walk(full, r);
      else out.push({ rel: r, data: fs.readFileSync(full) });
    }
  };
  walk(srcDir, '');
  return out;
}

/** @param {BundleSpec} spec @param {string} contentDir @param {any} contentConfig */
function buildBundle(spec, contentDir, contentConfig) {
  /** @type {{ name: string, data: Buffer }[]} */
  const entries = [];
  /** @type {{ name: string, file: string }[]} */
  const assets = [];
  /** @param {string} name @param {string} file @param {Buffer} data */
  const addAsset = (name, file, data) => {
    entries.push({ name: file, data });
    assets.push({ name, file });
  };
  if (spec.backdrop)
    addAsset(
      'backdrop',
      'sprites/backdrop.png',
      backdropPng(spec.key, contentConfig.minPaddingBytes, contentConfig.maxPaddingBytes),
    );
  for (const a of spec.assets) addAsset(a.name, a.file, a.data());
  for (const f of handMadeFiles(path.join(contentDir, 'src', spec.key))) {
    if (f.rel === 'manifest.json') continue;
    addAsset(path.basename(f.rel, path.extname(f.rel)), `files/${f.rel}`, f.data);
  }
  const manifest = { key: spec.key, labels: [spec.label], scenes: spec.scenes, assets };
  const manifestData = Buffer.from(`${JSON.stringify(manifest, null, 2)}\n`, 'utf8');
  return zip([{ name: 'manifest.json', data: manifestData }, ...entries]);
}

// Writes content/bundles/<key>.zip for every bundle (only when the bytes differ), removes
// bundles no longer listed, and returns the catalog. Renders are kept in content/.render-cache.
/** @param {{ contentDir: string, configDir: string, gameList: any, contentConfig: any }} inputs */
function buildContent({ contentDir, configDir, gameList, contentConfig }) {
  const bundleDir = path.join(contentDir, 'bundles');
  fs.mkdirSync(bundleDir, { recursive: true });
  const bundles = [];
  const taken = new Set();
  for (const spec of bundleSpecs({
    gameList,
    contentConfig,
    configDir,
    cacheDir: path.join(contentDir, '.render-cache'),
  })) {
    const data = buildBundle(spec, contentDir, contentConfig);
    const sha256 = crypto.createHash('sha256').update(data).digest('hex');
    // Keys differing only in letter case ("SelectionRoom", "selectionRoom") get distinct files.
    let file = `${spec.key}.zip`;
    for (let n = 2; taken.has(file.toLowerCase()); n++) file = `${spec.key}-${n}.zip`;
    taken.add(file.toLowerCase());
    const full = path.join(bundleDir, file);
    const same =
      fs.existsSync(full) &&
      fs.statSync(full).size === data.length &&
      crypto.createHash('sha256').update(fs.readFileSync(full)).digest('hex') === sha256;
    if (!same) writeFileAtomic(full, data);
    bundles.push({ key: spec.key, labels: [spec.label], file, size: data.length, sha256 });
  }
  for (const name of fs.readdirSync(bundleDir)) {
    if (name.endsWith('.zip') && !bundles.some((b) => b.file === name))
      fs.rmSync(path.join(bundleDir, name), { force: true });
  }
  return { bundles };
}

module.exports = { buildContent, bundleSpecs, gameSounds, tierPictureName };
