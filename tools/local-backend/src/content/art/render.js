// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const crypto = require('node:crypto');
const { Resvg } = require('@resvg/resvg-js');
const { FONT_FILE, FONT_FAMILY } = require('./sources');
const { writeFileAtomic } = require('../../store');

// One render is tens of milliseconds and the backend builds its bundles at every start, so renders are
// kept on disk under the hash of everything that decides their bytes (the SVG, its size, the renderer's
// version and the font); the same inputs give the same PNG either way.
const RENDERER = `resvg-js ${require('@resvg/resvg-js/package.json').version}`;
const FONT_HASH = crypto.createHash('sha256').update(fs.readFileSync(FONT_FILE)).digest('hex');

/**
 * @param {string} svg
 * @param {number} width pixels; the height follows the SVG's aspect
 * @param {string | null} cacheDir
 * @returns {Buffer}
 */
function renderPng(svg, width, cacheDir) {
  const key = crypto.createHash('sha256').update(`${RENDERER}\n${FONT_HASH}\n${width}\n${svg}`).digest('hex');
  const cached = cacheDir ? path.join(cacheDir, `${key}.png`) : null;
  if (cached && fs.existsSync(cached)) return fs.readFileSync(cached);
  const png = new Resvg(svg, {
    fitTo: { mode: 'width', value: width },
    font: { fontFiles: [FONT_FILE], loadSystemFonts: false, defaultFontFamily: FONT_FAMILY },
    shapeRendering: 2,
    textRendering: 1,
  })
    .render()
    .asPng();
  if (cached) {
    fs.mkdirSync(path.dirname(cached), { recursive: true });
    writeFileAtomic(cached, png);
  }
  return png;
}

module.exports = { renderPng };
