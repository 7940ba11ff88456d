// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const crypto = require('node:crypto');
const { zip } = require('./zip');
const { png } = require('./png');
const { tuneWav } = require('./wav');
const { createRng, hashString } = require('../rng');
const { writeFileAtomic } = require('../store');

const LABEL_PATTERN = /^[A-Za-z0-9][A-Za-z0-9_-]{0,63}$/;

// Placeholder bundles for every content label: a manifest, a backdrop picture of key-dependent
// size (so download progress shows) and any hand-made art or sound found under
// content/src/<key>/. The same inputs always give the same bytes.
function bundleSpecs({ gameList, contentConfig }) {
  const specs = new Map();
  // The key is the scene key where the bundle holds a scene, so a scene load by key finds it.
  const add = (key, label, scenes, sprites = [], backdrop = true, tunes = []) => {
    for (const name of [key, label]) if (!LABEL_PATTERN.test(name)) throw new Error(`Bad content label or key "${name}"`);
    if (!specs.has(key)) specs.set(key, { key, label, scenes, sprites, backdrop, tunes });
  };
  const [loginLabel, lobbyLabel, ...otherStartup] = contentConfig.startupLabels;
  add('Login_Page', loginLabel, ['Login_Page']);
  add('Main_Menu', lobbyLabel, ['Main_Menu']);
  for (const l of otherStartup) add(l, l, []);
  // A single asset loaded by its key is its own bundle, the asset first.
  for (const r of contentConfig.references || []) add(r.key, r.label, [], [r.key], false);
  // The lobby's mood playlists: one bundle of generated tunes per label.
  for (const [label, tracks] of Object.entries(contentConfig.playlists || {})) add(label, label, [], [], false, tracks);

  const games = [];
  for (const c of gameList.categories) {
    for (const g of c.games || []) games.push({ ...g, category: c.name });
    for (const v of c.variants || []) for (const g of v.games || []) games.push({ ...g, category: c.name });
  }
  const posters = [...new Set([...games.map((g) => g.slug), ...gameList.featuredGames.map((f) => f.thumbnail)])];
  add(contentConfig.posterLabel, contentConfig.posterLabel, [], posters);
  // The lobby opens "SelectionRoom"; the room's exit bar loads "selectionRoom".
  add('SelectionRoom', contentConfig.fishingSelectionLabel, ['SelectionRoom']);
  add('selectionRoom', contentConfig.fishingSelectionLabel, ['selectionRoom']);
  for (const g of games) add(g.slug, g.addressable, [g.slug]);
  return [...specs.values()];
}

function colourOf(name) {
  const h = hashString(name);
  return [64 + (h & 0x7f), 64 + ((h >>> 8) & 0x7f), 64 + ((h >>> 16) & 0x7f)];
}

function posterPng(name) {
  const [r, g, b] = colourOf(name);
  return png(128, 96, (x, y) => {
    const edge = x < 3 || y < 3 || x > 124 || y > 92;
    const shade = 1 - y / 192;
    return edge ? [240, 240, 240] : [Math.round(r * shade), Math.round(g * shade), Math.round(b * shade)];
  });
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

function buildBundle(spec, contentDir, contentConfig) {
  const entries = [];
  const assets = [];
  const addAsset = (name, file, data) => {
    entries.push({ name: file, data });
    assets.push({ name, file });
  };
  if (spec.backdrop) addAsset('backdrop', 'sprites/backdrop.png', backdropPng(spec.key, contentConfig.minPaddingBytes, contentConfig.maxPaddingBytes));
  for (const sprite of spec.sprites) addAsset(sprite, `sprites/${sprite}.png`, posterPng(sprite));
  for (const tune of spec.tunes || []) addAsset(tune, `sounds/${tune}.wav`, tuneWav(tune));
  for (const f of handMadeFiles(path.join(contentDir, 'src', spec.key))) {
    if (f.rel === 'manifest.json') continue;
    addAsset(path.basename(f.rel, path.extname(f.rel)), `files/${f.rel}`, f.data);
  }
  const manifest = { key: spec.key, labels: [spec.label], scenes: spec.scenes, assets };
  const manifestData = Buffer.from(`${JSON.stringify(manifest, null, 2)}\n`, 'utf8');
  return zip([{ name: 'manifest.json', data: manifestData }, ...entries]);
}

// Writes content/bundles/<key>.zip for every bundle (only when the bytes differ), removes
// bundles no longer listed, and returns the catalog.
function buildContent({ contentDir, gameList, contentConfig }) {
  const bundleDir = path.join(contentDir, 'bundles');
  fs.mkdirSync(bundleDir, { recursive: true });
  const bundles = [];
  const taken = new Set();
  for (const spec of bundleSpecs({ gameList, contentConfig })) {
    const data = buildBundle(spec, contentDir, contentConfig);
    const sha256 = crypto.createHash('sha256').update(data).digest('hex');
    // Keys differing only in letter case ("SelectionRoom", "selectionRoom") get distinct files.
    let file = `${spec.key}.zip`;
    for (let n = 2; taken.has(file.toLowerCase()); n++) file = `${spec.key}-${n}.zip`;
    taken.add(file.toLowerCase());
    const full = path.join(bundleDir, file);
    const same = fs.existsSync(full) && fs.statSync(full).size === data.length
      && crypto.createHash('sha256').update(fs.readFileSync(full)).digest('hex') === sha256;
    if (!same) writeFileAtomic(full, data);
    bundles.push({ key: spec.key, labels: [spec.label], file, size: data.length, sha256 });
  }
  for (const name of fs.readdirSync(bundleDir)) {
    if (name.endsWith('.zip') && !bundles.some((b) => b.file === name)) fs.rmSync(path.join(bundleDir, name), { force: true });
  }
  return { bundles };
}

module.exports = { buildContent, bundleSpecs };
