// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');

// The open-licensed sets the pictures are drawn from, installed through the lock file.
// Twemoji SVGs are named by code point ("1f43c" is a panda); game-icons bodies are one JSON.

const EMOJI_DIR = path.dirname(require.resolve('@twemoji/svg/package.json'));
const FONT_FILE = require.resolve('@expo-google-fonts/lilita-one/400Regular/LilitaOne_400Regular.ttf');
const FONT_FAMILY = 'Lilita One';

/** @type {{ width: number, height: number, icons: Record<string, { body: string, width?: number, height?: number }> } | null} */
let iconSet = null;
function icons() {
  if (!iconSet) iconSet = JSON.parse(fs.readFileSync(require.resolve('@iconify-json/game-icons/icons.json'), 'utf8'));
  return /** @type {NonNullable<typeof iconSet>} */ (iconSet);
}

const CODE_POINTS = /^[0-9a-f]{2,6}(-[0-9a-f]{2,6})*$/;
const ICON_NAME = /^[a-z0-9]+(-[a-z0-9]+)*$/;

/**
 * The inside of a Twemoji picture and its view box, or null when the set has no such code point.
 * @param {string} code
 * @returns {{ viewBox: string, body: string } | null}
 */
function emoji(code) {
  if (!CODE_POINTS.test(code)) return null;
  const file = path.join(EMOJI_DIR, `${code}.svg`);
  if (!fs.existsSync(file)) return null;
  const svg = fs.readFileSync(file, 'utf8');
  const m = /^<svg[^>]*viewBox="([^"]+)"[^>]*>([\s\S]*)<\/svg>\s*$/.exec(svg);
  return m ? { viewBox: m[1], body: m[2] } : null;
}

/**
 * A game-icons body painted in one colour, with the set's view box, or null when the set has no such icon.
 * @param {string} name
 * @param {string} colour
 * @returns {{ viewBox: string, body: string } | null}
 */
function icon(name, colour) {
  if (!ICON_NAME.test(name)) return null;
  const set = icons();
  const found = set.icons[name];
  if (!found) return null;
  return {
    viewBox: `0 0 ${found.width || set.width} ${found.height || set.height}`,
    body: found.body.replaceAll('currentColor', colour),
  };
}

module.exports = { emoji, icon, FONT_FILE, FONT_FAMILY };
