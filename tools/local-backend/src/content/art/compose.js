// @ts-check
'use strict';
const { emoji, icon, FONT_FAMILY } = require('./sources');

/**
 * What a symbol, tile or icon shows: a Twemoji picture, a game-icons icon in one colour, or a card rank
 * (or any short text) drawn in the display font; an optional label in the display font goes under it.
 * Table pieces are drawn here: a die face (`die` 1 to 6 in `colours` [face, edge, pips]), a playing card's face
 * (`card` {rank, suit}), a card back (`back`, its colour), a chip (`chip`, its colour), a rounded tile (`tile`,
 * its colours [top, bottom, rim]; a hexagon with `shape` "hex"; with `inner` [light, dark] a ball set in its middle),
 * a shiny ball (`ball`, its colours [light, dark]), a glowing rim round a clear middle (`halo`, its colour, in the
 * `shape` "square", "hex" or "round"), a soft round glow (`glow`, its colour) and a beam (`beam`, its colours
 * [core, glow], with chevrons shifted by `phase`, 0 to 1).
 * @typedef {{ rank: string, suit: string }} CardFace
 * @typedef {{ emoji?: string, icon?: string, colour?: string, rank?: string, glyph?: string, colours?: string[], label?: string,
 *   die?: number, card?: CardFace, back?: string, chip?: string, tile?: string[], shape?: string, inner?: string[],
 *   ball?: string[], halo?: string, glow?: string, beam?: string[], phase?: number }} Picture
 * @typedef {{ top: string, bottom: string, accent: string, cell: string }} Palette
 */

// Gradient (light to dark) of each card rank, so the ranks tell apart at a glance.
const RANK_COLOURS = {
  A: ['#ff8a80', '#c62828'],
  K: ['#b39ddb', '#4527a0'],
  Q: ['#f48fb1', '#ad1457'],
  J: ['#a5d6a7', '#2e7d32'],
  10: ['#ffcc80', '#e65100'],
  9: ['#80deea', '#00838f'],
};
const OUTLINE = '#1d1030';
const SUIT_EMOJI = { Clubs: '2663', Spades: '2660', Diamonds: '2666', Hearts: '2665' };
const TABLE_KINDS = ['die', 'card', 'back', 'chip', 'tile', 'ball', 'halo', 'glow', 'beam'];
const SHAPES = ['square', 'hex', 'round'];

/** @param {string} s */
const esc = (s) => s.replace(/&/g, '&amp;').replace(/</g, '&lt;').replace(/>/g, '&gt;').replace(/"/g, '&quot;');

/**
 * The text of a picture (a rank, or a glyph with its own colours), or null when it is a drawn picture.
 * @param {Picture} p
 */
function textOf(p) {
  if (p.rank !== undefined) {
    const colours = RANK_COLOURS[/** @type {keyof typeof RANK_COLOURS} */ (p.rank)];
    if (!colours) throw new Error(`No card rank "${p.rank}" (ranks: ${Object.keys(RANK_COLOURS).join(', ')})`);
    return { text: p.rank, colours };
  }
  if (p.glyph !== undefined) return { text: p.glyph, colours: p.colours || ['#fff59d', '#f9a825'] };
  return null;
}

/**
 * The inner SVG of a drawn picture, or null when its set lacks it.
 * @param {Picture} p
 */
function artOf(p) {
  if (p.emoji !== undefined) return emoji(p.emoji);
  if (p.icon !== undefined) return icon(p.icon, p.colour || '#ffffff');
  return null;
}

/**
 * Why the picture cannot be drawn, or null when it can.
 * @param {Picture} p
 */
function problemOf(p) {
  if (!p || typeof p !== 'object') return 'not a picture';
  const kinds = ['emoji', 'icon', 'rank', 'glyph', ...TABLE_KINDS].filter(
    (k) => p[/** @type {keyof Picture} */ (k)] !== undefined,
  );
  if (kinds.length !== 1)
    return `names ${kinds.length} kinds of picture (one of emoji, icon, rank, glyph, ${TABLE_KINDS.join(', ')})`;
  if (p.die !== undefined && !(Number.isInteger(p.die) && p.die >= 1 && p.die <= 6))
    return `has no die face ${p.die} (1 to 6)`;
  if (
    p.card !== undefined &&
    !(
      p.card &&
      SUIT_EMOJI[/** @type {keyof typeof SUIT_EMOJI} */ (p.card.suit)] &&
      typeof p.card.rank === 'string' &&
      p.card.rank.length > 0
    )
  ) {
    return `has no card suit "${p.card?.suit}" (suits: ${Object.keys(SUIT_EMOJI).join(', ')})`;
  }
  if (p.tile !== undefined && !(Array.isArray(p.tile) && p.tile.length === 3))
    return 'needs three tile colours (top, bottom, rim)';
  if (p.ball !== undefined && !(Array.isArray(p.ball) && p.ball.length === 2))
    return 'needs two ball colours (light, dark)';
  if (p.inner !== undefined && !(p.tile !== undefined && Array.isArray(p.inner) && p.inner.length === 2))
    return 'needs a tile and two inner ball colours (light, dark)';
  if (
    p.shape !== undefined &&
    !(
      SHAPES.includes(p.shape) &&
      (p.tile !== undefined || p.halo !== undefined) &&
      (p.tile === undefined || p.shape !== 'round')
    )
  ) {
    return `has no shape "${p.shape}" for its kind (a tile: square or hex; a halo: ${SHAPES.join(', ')})`;
  }
  if (p.beam !== undefined && !(Array.isArray(p.beam) && p.beam.length === 2))
    return 'needs two beam colours (core, glow)';
  if (p.phase !== undefined && !(typeof p.phase === 'number' && p.phase >= 0 && p.phase <= 1))
    return `has a beam phase ${p.phase} outside 0 to 1`;
  if (TABLE_KINDS.some((k) => p[/** @type {keyof Picture} */ (k)] !== undefined)) return null;
  try {
    if (textOf(p)) return null;
  } catch (err) {
    return err.message;
  }
  if (!artOf(p)) return p.emoji !== undefined ? `Twemoji has no "${p.emoji}"` : `game-icons has no "${p.icon}"`;
  return null;
}

let idSeq = 0;
/** Ids unique within one SVG document (the document is built from scratch each time). */
const freshId = (stem) => `${stem}${++idSeq}`;

/**
 * The font size at which a line of text fits its width: Lilita One's letters average about half an em, so a long
 * text is drawn smaller rather than past its panel's edge.
 * @param {string} text @param {number} size @param {number} [maxWidth]
 */
function fittedSize(text, size, maxWidth) {
  return maxWidth ? Math.min(size, maxWidth / Math.max(1, text.length * 0.52)) : size;
}

/**
 * Text in the display font with a vertical gradient and a dark outline.
 * @param {string} text
 * @param {{ x: number, y: number, size: number, colours: string[], outline?: number, maxWidth?: number }} o
 */
function styledText(text, o) {
  const g = freshId('t');
  const size = fittedSize(text, o.size, o.maxWidth);
  const stroke = o.outline ?? Math.max(2, size * 0.09);
  return (
    `<defs><linearGradient id="${g}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${o.colours[0]}"/><stop offset="1" stop-color="${o.colours[1]}"/></linearGradient></defs>` +
    `<text x="${o.x}" y="${o.y}" font-family="${FONT_FAMILY}" font-size="${size.toFixed(1)}" text-anchor="middle" fill="url(#${g})" ` +
    `stroke="${OUTLINE}" stroke-width="${stroke.toFixed(1)}" stroke-linejoin="round" paint-order="stroke">${esc(text)}</text>`
  );
}

/**
 * The picture drawn into a box (its art nested with its view box, or its text sized to the box).
 * @param {Picture} p
 * @param {{ x: number, y: number, w: number, h: number }} box
 */
function pictureInBox(p, box) {
  const piece = tablePiece(p, box);
  if (piece !== null) return piece;
  const t = textOf(p);
  if (t)
    return styledText(t.text, {
      x: box.x + box.w / 2,
      y: box.y + box.h * 0.8,
      size: box.h * 0.86,
      colours: t.colours,
      maxWidth: box.w * 1.1,
    });
  const art = artOf(p);
  if (!art) throw new Error(problemOf(p) || 'picture cannot be drawn');
  const shadow = freshId('s');
  return (
    `<defs><filter id="${shadow}" x="-20%" y="-20%" width="140%" height="140%"><feDropShadow dx="0" dy="${(box.h * 0.03).toFixed(1)}" stdDeviation="${(box.h * 0.03).toFixed(1)}" flood-color="#000" flood-opacity="0.45"/></filter></defs>` +
    `<g filter="url(#${shadow})"><svg x="${box.x}" y="${box.y}" width="${box.w}" height="${box.h}" viewBox="${art.viewBox}">${art.body}</svg></g>`
  );
}

/**
 * A drawn table piece in the box, or null when the picture is none.
 * @param {Picture} p
 * @param {{ x: number, y: number, w: number, h: number }} b
 */
function tablePiece(p, b) {
  const g = freshId('p');
  const grad = (/** @type {string} */ top, /** @type {string} */ bottom) =>
    `<defs><linearGradient id="${g}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${top}"/><stop offset="1" stop-color="${bottom}"/></linearGradient></defs>`;
  const n = (/** @type {number} */ v) => v.toFixed(1);
  if (p.die !== undefined) {
    const [face, edge, pip] = p.colours || ['#fffdf4', '#c9c2ae', '#1d1030'];
    const s = Math.min(b.w, b.h);
    const x = b.x + (b.w - s) / 2;
    const y = b.y + (b.h - s) / 2;
    // Pip places on a 3 by 3 grid, by face.
    const spots =
      { 1: [4], 2: [0, 8], 3: [0, 4, 8], 4: [0, 2, 6, 8], 5: [0, 2, 4, 6, 8], 6: [0, 2, 3, 5, 6, 8] }[p.die] || [];
    const pips = spots.map(
      (i) =>
        `<circle cx="${n(x + s * (0.25 + 0.25 * (i % 3)))}" cy="${n(y + s * (0.25 + 0.25 * Math.floor(i / 3)))}" r="${n(s * 0.085)}" fill="${pip}"/>`,
    );
    return (
      grad(face, edge) +
      `<rect x="${n(x + s * 0.04)}" y="${n(y + s * 0.04)}" width="${n(s * 0.92)}" height="${n(s * 0.92)}" rx="${n(s * 0.18)}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="${n(s * 0.03)}"/>` +
      pips.join('')
    );
  }
  if (p.card !== undefined) {
    const card = p.card;
    const suit = emoji(SUIT_EMOJI[/** @type {keyof typeof SUIT_EMOJI} */ (card.suit)]);
    if (!suit) throw new Error(`Twemoji has no suit ${card.suit}`);
    const ink = card.suit === 'Hearts' || card.suit === 'Diamonds' ? '#c62828' : '#1d1030';
    const r = Math.min(b.w, b.h) * 0.08;
    const corner = b.w * 0.26;
    const mark = (/** @type {number} */ cx, /** @type {number} */ cy, /** @type {number} */ turn) =>
      `<g transform="rotate(${turn} ${n(cx)} ${n(cy)})">` +
      `<text x="${n(cx)}" y="${n(cy)}" font-family="${FONT_FAMILY}" font-size="${n(corner)}" text-anchor="middle" fill="${ink}">${esc(card.rank)}</text>` +
      `<svg x="${n(cx - corner * 0.35)}" y="${n(cy + corner * 0.12)}" width="${n(corner * 0.7)}" height="${n(corner * 0.7)}" viewBox="${suit.viewBox}">${suit.body}</svg></g>`;
    const big = b.w * 0.5;
    return (
      grad('#ffffff', '#ece7dc') +
      `<rect x="${n(b.x + 2)}" y="${n(b.y + 2)}" width="${n(b.w - 4)}" height="${n(b.h - 4)}" rx="${n(r)}" fill="url(#${g})" stroke="#8d8579" stroke-width="3"/>` +
      mark(b.x + b.w * 0.17, b.y + corner * 1.02, 0) +
      mark(b.x + b.w * 0.83, b.y + b.h - corner * 1.02, 180) +
      `<svg x="${n(b.x + (b.w - big) / 2)}" y="${n(b.y + (b.h - big) / 2)}" width="${n(big)}" height="${n(big)}" viewBox="${suit.viewBox}">${suit.body}</svg>`
    );
  }
  if (p.back !== undefined) {
    const r = Math.min(b.w, b.h) * 0.08;
    const lattice = [];
    const step = b.w / 6;
    for (let i = -6; i <= 12; i++) {
      lattice.push(`M${n(b.x + i * step)} ${n(b.y)}L${n(b.x + i * step + b.h)} ${n(b.y + b.h)}`);
      lattice.push(`M${n(b.x + i * step)} ${n(b.y)}L${n(b.x + i * step - b.h)} ${n(b.y + b.h)}`);
    }
    const clip = freshId('c');
    const inner = { x: b.x + b.w * 0.09, y: b.y + b.w * 0.09, w: b.w * 0.82, h: b.h - b.w * 0.18 };
    return (
      `<defs><clipPath id="${clip}"><rect x="${n(inner.x)}" y="${n(inner.y)}" width="${n(inner.w)}" height="${n(inner.h)}" rx="${n(r * 0.6)}"/></clipPath></defs>` +
      `<rect x="${n(b.x + 2)}" y="${n(b.y + 2)}" width="${n(b.w - 4)}" height="${n(b.h - 4)}" rx="${n(r)}" fill="#fffdf4" stroke="#8d8579" stroke-width="3"/>` +
      `<rect x="${n(inner.x)}" y="${n(inner.y)}" width="${n(inner.w)}" height="${n(inner.h)}" rx="${n(r * 0.6)}" fill="${p.back}"/>` +
      `<path d="${lattice.join('')}" stroke="#ffffff" stroke-opacity="0.35" stroke-width="${n(b.w * 0.025)}" clip-path="url(#${clip})"/>`
    );
  }
  if (p.chip !== undefined) {
    const s = Math.min(b.w, b.h);
    const cx = b.x + b.w / 2;
    const cy = b.y + b.h / 2;
    const rim = [];
    for (let i = 0; i < 8; i++) {
      const a = (i * Math.PI) / 4;
      rim.push(
        `<rect x="${n(cx - s * 0.06)}" y="${n(cy - s * 0.47)}" width="${n(s * 0.12)}" height="${n(s * 0.13)}" fill="#ffffff" transform="rotate(${n((a * 180) / Math.PI)} ${n(cx)} ${n(cy)})"/>`,
      );
    }
    return (
      `<circle cx="${n(cx)}" cy="${n(cy)}" r="${n(s * 0.47)}" fill="${p.chip}" stroke="${OUTLINE}" stroke-width="${n(s * 0.025)}"/>` +
      rim.join('') +
      `<circle cx="${n(cx)}" cy="${n(cy)}" r="${n(s * 0.3)}" fill="${p.chip}" stroke="#ffffff" stroke-width="${n(s * 0.025)}" stroke-dasharray="${n(s * 0.06)} ${n(s * 0.04)}"/>`
    );
  }
  if (p.tile !== undefined) {
    const [top, bottom, rim] = p.tile;
    const inner = p.inner
      ? ballIn(p.inner, b.x + b.w / 2, b.y + b.h / 2, Math.min(b.w, b.h) * (p.shape === 'hex' ? 0.34 : 0.4))
      : '';
    if (p.shape === 'hex') {
      return (
        grad(top, bottom) +
        `<path d="${hexPath(b, 2)}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="4" stroke-linejoin="round"/>` +
        `<path d="${hexPath(b, 9)}" fill="none" stroke="${rim}" stroke-opacity="0.7" stroke-width="3" stroke-linejoin="round"/>${inner}`
      );
    }
    const r = Math.min(b.w, b.h) * 0.16;
    return (
      grad(top, bottom) +
      `<rect x="${n(b.x + 2)}" y="${n(b.y + 2)}" width="${n(b.w - 4)}" height="${n(b.h - 4)}" rx="${n(r)}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="4"/>` +
      `<rect x="${n(b.x + 8)}" y="${n(b.y + 8)}" width="${n(b.w - 16)}" height="${n(b.h - 16)}" rx="${n(Math.max(1, r - 6))}" fill="none" stroke="${rim}" stroke-opacity="0.7" stroke-width="3"/>${inner}`
    );
  }
  if (p.ball !== undefined) return ballIn(p.ball, b.x + b.w / 2, b.y + b.h / 2, Math.min(b.w, b.h) / 2 - 2);
  if (p.halo !== undefined) {
    // A rim that fades inwards from the box's edge, the middle left clear for what it rings.
    const t = Math.min(b.w, b.h) * 0.12;
    const blur = freshId('h');
    const edge = (/** @type {number} */ inset) => {
      if (p.shape === 'hex') return `<path d="${hexPath(b, inset)}"`;
      if (p.shape === 'round')
        return `<circle cx="${n(b.x + b.w / 2)}" cy="${n(b.y + b.h / 2)}" r="${n(Math.min(b.w, b.h) / 2 - inset)}"`;
      const r = Math.max(1, Math.min(b.w, b.h) * 0.16 - inset / 2);
      return `<rect x="${n(b.x + inset)}" y="${n(b.y + inset)}" width="${n(b.w - 2 * inset)}" height="${n(b.h - 2 * inset)}" rx="${n(r)}"`;
    };
    return (
      `<defs><filter id="${blur}" x="-10%" y="-10%" width="120%" height="120%"><feGaussianBlur stdDeviation="${n(t * 0.3)}"/></filter></defs>` +
      `<g filter="url(#${blur})">${edge(t * 0.75)} fill="none" stroke="${p.halo}" stroke-opacity="0.8" stroke-width="${n(t)}"/></g>` +
      `${edge(t * 0.75)} fill="none" stroke="#ffffff" stroke-opacity="0.85" stroke-width="${n(t * 0.25)}"/>`
    );
  }
  if (p.glow !== undefined) {
    const s = Math.min(b.w, b.h);
    return (
      `<defs><radialGradient id="${g}" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffffff" stop-opacity="0.9"/>` +
      `<stop offset="0.35" stop-color="${p.glow}" stop-opacity="0.75"/><stop offset="1" stop-color="${p.glow}" stop-opacity="0"/></radialGradient></defs>` +
      `<circle cx="${n(b.x + b.w / 2)}" cy="${n(b.y + b.h / 2)}" r="${n(s / 2)}" fill="url(#${g})"/>`
    );
  }
  if (p.beam !== undefined) {
    // A strip that runs left to right: a soft glow, a bright core and chevrons; frames of rising phase make it march.
    const [core, glow] = p.beam;
    const clip = freshId('c');
    const period = b.h * 1.5;
    const shift = (p.phase || 0) * period;
    const chevrons = [];
    for (let x = b.x - period + shift; x < b.x + b.w + period; x += period) {
      chevrons.push(
        `M${n(x)} ${n(b.y + b.h * 0.2)}L${n(x + b.h * 0.45)} ${n(b.y + b.h / 2)}L${n(x)} ${n(b.y + b.h * 0.8)}`,
      );
    }
    return (
      `<defs><clipPath id="${clip}"><rect x="${n(b.x)}" y="${n(b.y)}" width="${n(b.w)}" height="${n(b.h)}" rx="${n(b.h / 2)}"/></clipPath></defs>` +
      `<g clip-path="url(#${clip})"><rect x="${n(b.x)}" y="${n(b.y)}" width="${n(b.w)}" height="${n(b.h)}" fill="${glow}" fill-opacity="0.55"/>` +
      `<rect x="${n(b.x)}" y="${n(b.y + b.h * 0.42)}" width="${n(b.w)}" height="${n(b.h * 0.16)}" fill="${core}"/>` +
      `<path d="${chevrons.join('')}" fill="none" stroke="${core}" stroke-width="${n(b.h * 0.14)}" stroke-linecap="round" stroke-linejoin="round"/></g>`
    );
  }
  return null;
}

/**
 * A pointy-topped hexagon filling the box's height (or its width, where narrower), inset by `inset` pixels.
 * @param {{ x: number, y: number, w: number, h: number }} b
 * @param {number} inset
 */
function hexPath(b, inset) {
  const r = Math.min(b.h / 2, b.w / Math.sqrt(3)) - inset;
  const cx = b.x + b.w / 2;
  const cy = b.y + b.h / 2;
  const corners = Array.from({ length: 6 }, (_, i) => {
    const a = ((-90 + 60 * i) * Math.PI) / 180;
    return `${(cx + r * Math.cos(a)).toFixed(1)} ${(cy + r * Math.sin(a)).toFixed(1)}`;
  });
  return `M${corners.join('L')}Z`;
}

/**
 * A shiny ball: its colours lit from the upper left, a dark outline and a light spot.
 * @param {string[]} colours [light, dark]
 * @param {number} cx
 * @param {number} cy
 * @param {number} r
 */
function ballIn(colours, cx, cy, r) {
  const g = freshId('g');
  const n = (/** @type {number} */ v) => v.toFixed(1);
  return (
    `<defs><radialGradient id="${g}" cx="0.38" cy="0.32" r="0.75"><stop offset="0" stop-color="${colours[0]}"/><stop offset="1" stop-color="${colours[1]}"/></radialGradient></defs>` +
    `<circle cx="${n(cx)}" cy="${n(cy)}" r="${n(r)}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="${n(Math.max(1.5, r * 0.05))}"/>` +
    `<ellipse cx="${n(cx - r * 0.32)}" cy="${n(cy - r * 0.42)}" rx="${n(r * 0.32)}" ry="${n(r * 0.18)}" fill="#ffffff" fill-opacity="0.5" transform="rotate(-25 ${n(cx - r * 0.32)} ${n(cy - r * 0.42)})"/>`
  );
}

/**
 * A picture alone on a clear ground (a sprite that moves over a scene).
 * @param {Picture} p
 * @param {number} w
 * @param {number} h
 */
function spriteSvg(p, w, h) {
  idSeq = 0;
  return `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">${pictureInBox(p, { x: 0, y: 0, w, h })}</svg>`;
}

/**
 * A reel symbol: a rounded cell in the title's palette with the picture and its label.
 * @param {Picture} p
 * @param {Palette} palette
 * @param {number} w
 * @param {number} h
 */
function symbolSvg(p, palette, w, h) {
  idSeq = 0;
  const bg = freshId('b');
  const inset = 6;
  const labelled = p.label !== undefined;
  const art = labelled
    ? { x: w * 0.2, y: h * 0.06, w: w * 0.6, h: h * 0.62 }
    : { x: w * 0.14, y: h * 0.08, w: w * 0.72, h: h * 0.8 };
  const parts = [
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">`,
    `<defs><radialGradient id="${bg}" cx="0.5" cy="0.4" r="0.7"><stop offset="0" stop-color="${palette.cell}"/><stop offset="1" stop-color="${palette.top}"/></radialGradient></defs>`,
    `<rect x="${inset}" y="${inset}" width="${w - 2 * inset}" height="${h - 2 * inset}" rx="${h * 0.14}" fill="url(#${bg})" stroke="${palette.accent}" stroke-width="3"/>`,
    pictureInBox(p, art),
  ];
  if (labelled)
    parts.push(
      styledText(/** @type {string} */ (p.label), {
        x: w / 2,
        y: h * 0.9,
        size: h * 0.2,
        colours: ['#fff8c4', palette.accent],
        maxWidth: w * 0.95,
      }),
    );
  parts.push('</svg>');
  return parts.join('');
}

/**
 * Splits a name into at most two lines at the space nearest its middle.
 * @param {string} name
 */
function nameLines(name) {
  if (name.length <= 10 || !name.includes(' ')) return [name];
  let best = -1;
  for (let i = 0; i < name.length; i++)
    if (name[i] === ' ' && (best < 0 || Math.abs(i - name.length / 2) < Math.abs(best - name.length / 2))) best = i;
  return [name.slice(0, best), name.slice(best + 1)];
}

/**
 * A lobby tile or a featured banner: the palette's gradient with light rays, the main symbol and the name.
 * @param {{ name: string, picture: Picture, palette: Palette }} game
 * @param {number} w
 * @param {number} h
 * @param {{ pictureTop: number, pictureSize: number, nameTop: number }} layout fractions of the height / width
 */
function posterSvg(game, w, h, layout) {
  idSeq = 0;
  const { palette } = game;
  const bg = freshId('b');
  const glow = freshId('g');
  const cx = w / 2;
  const cy = h * (layout.pictureTop + (layout.pictureSize * (w / h)) / 2);
  const rays = [];
  for (let i = 0; i < 12; i++) {
    const a0 = (i * 2 * Math.PI) / 12;
    const a1 = a0 + Math.PI / 24;
    const r = h * 1.2;
    rays.push(
      `M${cx.toFixed(1)} ${cy.toFixed(1)}L${(cx + r * Math.cos(a0)).toFixed(1)} ${(cy + r * Math.sin(a0)).toFixed(1)}L${(cx + r * Math.cos(a1)).toFixed(1)} ${(cy + r * Math.sin(a1)).toFixed(1)}Z`,
    );
  }
  const size = w * layout.pictureSize;
  const lines = nameLines(game.name);
  const nameSize = w * (lines.length > 1 ? 0.15 : 0.18);
  const parts = [
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">`,
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.bottom}"/></linearGradient>`,
    `<radialGradient id="${glow}" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="${palette.cell}" stop-opacity="0.85"/><stop offset="1" stop-color="${palette.cell}" stop-opacity="0"/></radialGradient></defs>`,
    `<rect width="${w}" height="${h}" fill="url(#${bg})"/>`,
    `<path d="${rays.join('')}" fill="${palette.cell}" fill-opacity="0.12"/>`,
    `<circle cx="${cx}" cy="${cy.toFixed(1)}" r="${(size * 0.62).toFixed(1)}" fill="url(#${glow})"/>`,
    pictureInBox(game.picture, { x: cx - size / 2, y: cy - size / 2, w: size, h: size }),
  ];
  lines.forEach((line, i) => {
    parts.push(
      styledText(line, {
        x: cx,
        y: h * layout.nameTop + nameSize * (i + 0.8),
        size: nameSize,
        colours: ['#fffbe0', palette.accent],
        maxWidth: w * 0.94,
      }),
    );
  });
  parts.push('</svg>');
  return parts.join('');
}

/**
 * The lobby's download tag: a round badge with the download icon.
 * @param {number} size
 */
function downloadIconSvg(size) {
  idSeq = 0;
  const bg = freshId('b');
  const art = icon('cloud-download', '#ffffff');
  if (!art) throw new Error('game-icons has no "cloud-download"');
  const r = size / 2;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${size}" height="${size}" viewBox="0 0 ${size} ${size}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4fc3f7"/><stop offset="1" stop-color="#1565c0"/></linearGradient></defs>` +
    `<circle cx="${r}" cy="${r}" r="${r - 3}" fill="url(#${bg})" stroke="${OUTLINE}" stroke-width="4"/>` +
    `<svg x="${size * 0.2}" y="${size * 0.2}" width="${size * 0.6}" height="${size * 0.6}" viewBox="${art.viewBox}">${art.body}</svg></svg>`
  );
}

/**
 * A rounded panel or button face: a vertical gradient with a light rim and a dark outline; `radius` in pixels (a
 * large panel's corners stay the size of the interface's).
 * @param {{ width: number, height: number, top: string, bottom: string, rim: string, radius?: number }} p
 */
function panelSvg(p) {
  idSeq = 0;
  const bg = freshId('b');
  const r = p.radius ?? Math.min(p.width, p.height) * 0.18;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${p.width}" height="${p.height}" viewBox="0 0 ${p.width} ${p.height}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${p.top}"/><stop offset="1" stop-color="${p.bottom}"/></linearGradient></defs>` +
    `<rect x="2" y="2" width="${p.width - 4}" height="${p.height - 4}" rx="${r}" fill="url(#${bg})" stroke="${OUTLINE}" stroke-width="4"/>` +
    `<rect x="7" y="7" width="${p.width - 14}" height="${p.height - 14}" rx="${Math.max(1, r - 5)}" fill="none" stroke="${p.rim}" stroke-opacity="0.7" stroke-width="3"/></svg>`
  );
}

/**
 * A deterministic spread of points over a box (the same for the same count and box).
 * @param {number} count
 * @param {{ w: number, h: number }} box
 */
function spread(count, box) {
  const cols = Math.ceil(Math.sqrt((count * box.w) / box.h));
  const rows = Math.ceil(count / cols);
  return Array.from({ length: count }, (_, i) => {
    const col = i % cols;
    const row = Math.floor(i / cols);
    // Every other row shifted by half a column, so the motifs do not line up in a grid.
    const x = ((col + 0.5 + (row % 2) * 0.35) / cols) * box.w;
    const y = ((row + 0.5) / rows) * box.h;
    return { x, y, turn: ((i * 37) % 50) - 25 };
  });
}

/**
 * Motifs strewn faintly over a picture, each a little turned.
 * @param {Picture[]} motifs
 * @param {number} w
 * @param {number} h
 */
function faintMotifs(motifs, w, h) {
  if (motifs.length === 0) return '';
  const size = h * 0.16;
  return spread(24, { w, h })
    .map(
      (p, i) =>
        `<g opacity="0.13" transform="rotate(${p.turn} ${p.x.toFixed(1)} ${p.y.toFixed(1)})">` +
        `${pictureInBox(motifs[i % motifs.length], { x: p.x - size / 2, y: p.y - size / 2, w: size, h: size })}</g>`,
    )
    .join('');
}

/**
 * A reel frame: a rim in the palette's accent around a clear window, with the `corner` picture at its four corners.
 * An `ornate` frame (a free game's) has a second band inside the rim, a row of gems along its top and bottom and
 * studs half way down its sides as well, within the same bounds (clear of what lies above and below the frame).
 * @param {Palette} palette
 * @param {Picture} corner
 * @param {number} w
 * @param {number} h
 * @param {number} rim
 * @param {boolean} [ornate]
 */
function reelFrameSvg(palette, corner, w, h, rim, ornate = false) {
  idSeq = 0;
  const g = freshId('f');
  const r = rim * 1.2;
  const n = (/** @type {number} */ v) => v.toFixed(1);
  const outer = `M${r} 2H${w - r}Q${w - 2} 2 ${w - 2} ${r}V${h - r}Q${w - 2} ${h - 2} ${w - r} ${h - 2}H${r}Q2 ${h - 2} 2 ${h - r}V${r}Q2 2 ${r} 2Z`;
  const inner = `M${rim} ${rim}V${h - rim}H${w - rim}V${rim}Z`;
  const stud = rim * 2.2;
  const places = [
    [0, 0],
    [w, 0],
    [0, h],
    [w, h],
  ];
  if (ornate) places.push([0, h / 2], [w, h / 2]);
  const studs = places.map(([x, y]) => pictureInBox(corner, { x: x - stud / 2, y: y - stud / 2, w: stud, h: stud }));
  let band = '';
  if (ornate) {
    // The second band: a bright line half way into the rim, and gems along the top and bottom between the corners.
    const b = rim / 2;
    band = `<rect x="${n(b)}" y="${n(b)}" width="${n(w - 2 * b)}" height="${n(h - 2 * b)}" rx="${n(b)}" fill="none" stroke="${palette.cell}" stroke-opacity="0.9" stroke-width="${n(rim * 0.18)}"/>`;
    const gems = [];
    const count = Math.max(2, Math.round(w / (rim * 4)));
    for (let i = 1; i < count; i++) {
      const x = (w * i) / count;
      for (const y of [b, h - b]) {
        gems.push(
          `<path d="M${n(x)} ${n(y - rim * 0.3)}L${n(x + rim * 0.22)} ${n(y)}L${n(x)} ${n(y + rim * 0.3)}L${n(x - rim * 0.22)} ${n(y)}Z" fill="${palette.cell}" stroke="${OUTLINE}" stroke-width="1.5"/>`,
        );
      }
    }
    band += gems.join('');
  }
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w + stud}" height="${h + stud}" viewBox="${-stud / 2} ${-stud / 2} ${w + stud} ${h + stud}">` +
    `<defs><linearGradient id="${g}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${palette.accent}"/><stop offset="0.5" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.accent}"/></linearGradient></defs>` +
    `<path d="${outer}${inner}" fill="url(#${g})" fill-rule="evenodd" stroke="${OUTLINE}" stroke-width="4"/>` +
    `<rect x="${rim - 3}" y="${rim - 3}" width="${w - 2 * rim + 6}" height="${h - 2 * rim + 6}" fill="none" stroke="${palette.cell}" stroke-opacity="0.8" stroke-width="3"/>` +
    `${band}${studs.join('')}</svg>`
  );
}

/**
 * The ground behind a title's reels, the reel window's size: the palette's dark gradient with a lane per reel and a
 * thin line between lanes; with a `pattern` (a free game's) its pictures run faintly down each lane.
 * @param {Palette} palette
 * @param {number} w
 * @param {number} h
 * @param {number} lanes
 * @param {Picture[]} [pattern]
 */
function reelPanelSvg(palette, w, h, lanes, pattern = []) {
  idSeq = 0;
  const bg = freshId('b');
  const lane = freshId('l');
  const n = (/** @type {number} */ v) => v.toFixed(1);
  const width = w / lanes;
  const strips = [];
  const lines = [];
  const marks = [];
  for (let k = 0; k < lanes; k++) {
    const x = k * width;
    strips.push(
      `<rect x="${n(x + width * 0.06)}" y="4" width="${n(width * 0.88)}" height="${h - 8}" rx="${n(width * 0.08)}" fill="url(#${lane})"/>`,
    );
    if (k > 0)
      lines.push(
        `<rect x="${n(x - 1.5)}" y="${n(h * 0.04)}" width="3" height="${n(h * 0.92)}" fill="${palette.accent}" fill-opacity="0.45"/>`,
      );
    if (pattern.length === 0) continue;
    // Three pictures a lane, turning through the pattern so neighbouring lanes differ.
    const size = Math.min(width * 0.6, h / 4);
    for (let j = 0; j < 3; j++) {
      const cy = (h * (j + 0.5)) / 3;
      marks.push(
        `<g opacity="0.16">${pictureInBox(pattern[(k + j) % pattern.length], { x: x + (width - size) / 2, y: cy - size / 2, w: size, h: size })}</g>`,
      );
    }
  }
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${palette.bottom}"/><stop offset="0.5" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.bottom}"/></linearGradient>` +
    `<linearGradient id="${lane}" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="${palette.bottom}" stop-opacity="0.7"/><stop offset="0.5" stop-color="${palette.cell}" stop-opacity="0.12"/><stop offset="1" stop-color="${palette.bottom}" stop-opacity="0.7"/></linearGradient></defs>` +
    `<rect width="${w}" height="${h}" fill="url(#${bg})"/>${strips.join('')}${marks.join('')}${lines.join('')}</svg>`
  );
}

/**
 * A door beside the reel window: a tall panel in the title's palette with plank lines, a rim, studs down both edges
 * and the picture at its middle.
 * @param {Palette} palette
 * @param {Picture} picture
 * @param {number} w
 * @param {number} h
 */
function doorSvg(palette, picture, w, h) {
  idSeq = 0;
  const g = freshId('d');
  const n = (/** @type {number} */ v) => v.toFixed(1);
  const r = Math.min(w, h) * 0.18;
  const planks = [];
  for (let k = 1; k < 6; k++)
    planks.push(
      `<rect x="${n(w * 0.12)}" y="${n((h * k) / 6 - 1.5)}" width="${n(w * 0.76)}" height="3" fill="${OUTLINE}" fill-opacity="0.35"/>`,
    );
  const studs = [];
  for (let k = 0; k < 8; k++) {
    const y = h * 0.06 + (h * 0.88 * k) / 7;
    for (const x of [w * 0.16, w * 0.84])
      studs.push(
        `<circle cx="${n(x)}" cy="${n(y)}" r="${n(w * 0.055)}" fill="${palette.accent}" stroke="${OUTLINE}" stroke-width="1.5"/>`,
      );
  }
  const size = w * 0.7;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${g}" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="${palette.bottom}"/><stop offset="0.5" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.bottom}"/></linearGradient></defs>` +
    `<rect x="2" y="2" width="${w - 4}" height="${h - 4}" rx="${n(r)}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="4"/>` +
    `<rect x="6" y="6" width="${w - 12}" height="${h - 12}" rx="${n(Math.max(1, r - 4))}" fill="none" stroke="${palette.accent}" stroke-opacity="0.8" stroke-width="3"/>` +
    `${planks.join('')}${studs.join('')}${pictureInBox(picture, { x: (w - size) / 2, y: (h - size) / 2, w: size, h: size })}</svg>`
  );
}

/**
 * A title's logo: its name in the display font between two of its main symbol.
 * @param {string} name
 * @param {Picture} picture
 * @param {Palette} palette
 * @param {number} w
 * @param {number} h
 */
function logoSvg(name, picture, palette, w, h) {
  idSeq = 0;
  const side = h * 0.9;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    pictureInBox(picture, { x: 0, y: (h - side) / 2, w: side, h: side }) +
    pictureInBox(picture, { x: w - side, y: (h - side) / 2, w: side, h: side }) +
    styledText(name.toUpperCase(), {
      x: w / 2,
      y: h * 0.76,
      size: h * 0.78,
      colours: [palette.cell, palette.accent],
      maxWidth: w - 2.2 * side,
      outline: h * 0.06,
    }) +
    '</svg>'
  );
}

/**
 * A jackpot tier's badge: a rounded plate in the tier's palette with its picture at the left and its name beside it.
 * @param {string} name
 * @param {Picture} picture
 * @param {Palette} palette
 * @param {number} w
 * @param {number} h
 */
function tierBadgeSvg(name, picture, palette, w, h) {
  idSeq = 0;
  const bg = freshId('b');
  const side = h * 0.78;
  const inset = 4;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.bottom}"/></linearGradient></defs>` +
    `<rect x="${inset}" y="${inset}" width="${w - 2 * inset}" height="${h - 2 * inset}" rx="${h * 0.3}" fill="url(#${bg})" stroke="${OUTLINE}" stroke-width="5"/>` +
    `<rect x="${inset + 6}" y="${inset + 6}" width="${w - 2 * inset - 12}" height="${h - 2 * inset - 12}" rx="${h * 0.26}" fill="none" stroke="${palette.accent}" stroke-opacity="0.8" stroke-width="4"/>` +
    pictureInBox(picture, { x: h * 0.14, y: (h - side) / 2, w: side, h: side }) +
    styledText(name.toUpperCase(), {
      x: (h * 0.14 + side + w) / 2,
      y: h * 0.7,
      size: h * 0.5,
      colours: [palette.cell, palette.accent],
      maxWidth: w - side - h * 0.4,
      outline: h * 0.05,
    }) +
    '</svg>'
  );
}

/**
 * One page of a title's info screen: a heading over rows, each a picture and its line of text.
 * @param {{ heading: string, rows: { picture: Picture, text: string }[] }} page
 * @param {Palette} palette
 * @param {number} w
 * @param {number} h
 */
function pageSvg(page, palette, w, h) {
  idSeq = 0;
  const bg = freshId('b');
  const top = h * 0.2;
  const rowH = Math.min(h * 0.2, (h - top - h * 0.05) / Math.max(1, page.rows.length));
  const rows = page.rows.map((row, i) => {
    const y = top + i * rowH;
    const side = rowH * 0.86;
    const x = w * 0.08 + side * 1.25;
    // The line ends inside the page's rim, however long its text.
    const size = fittedSize(row.text, rowH * 0.42, w * 0.95 - x);
    return (
      pictureInBox(row.picture, { x: w * 0.08, y: y + (rowH - side) / 2, w: side, h: side }) +
      `<text x="${x.toFixed(1)}" y="${(y + rowH * 0.64).toFixed(1)}" font-family="${FONT_FAMILY}" font-size="${size.toFixed(1)}" fill="${palette.cell}" xml:space="preserve">${esc(row.text)}</text>`
    );
  });
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${palette.top}"/><stop offset="1" stop-color="${palette.bottom}"/></linearGradient></defs>` +
    `<rect x="3" y="3" width="${w - 6}" height="${h - 6}" rx="${h * 0.05}" fill="url(#${bg})" stroke="${palette.accent}" stroke-width="6"/>` +
    styledText(page.heading, {
      x: w / 2,
      y: top * 0.72,
      size: top * 0.55,
      colours: [palette.cell, palette.accent],
      maxWidth: w * 0.9,
    }) +
    `${rows.join('')}</svg>`
  );
}

/**
 * A lobby backdrop: the mood's gradient, a soft glow behind the middle, light rays and a scatter of sparks placed
 * by a fixed sequence (so the same mood always gives the same picture); a slot title's backdrop adds its `motifs`
 * faint across it. A `burst` backdrop (a free game's) has a bold sunburst, rings round the middle and its motifs
 * in a wide ring about the reels instead of strewn faintly.
 * @param {{ width: number, height: number, top: string, bottom: string, glow: string, spark: string, rays?: number, motifs?: Picture[], burst?: boolean }} p
 */
function backdropSvg(p) {
  idSeq = 0;
  const bg = freshId('b');
  const glow = freshId('g');
  const { width: w, height: h } = p;
  const cx = w / 2;
  const cy = h * 0.45;
  const rays = [];
  const count = p.rays ?? (p.burst ? 28 : 16);
  for (let i = 0; i < count; i++) {
    const a0 = (i * 2 * Math.PI) / count;
    const a1 = a0 + (p.burst ? Math.PI / count : Math.PI / count / 1.5);
    const r = w;
    rays.push(
      `M${cx} ${cy.toFixed(1)}L${(cx + r * Math.cos(a0)).toFixed(1)} ${(cy + r * Math.sin(a0)).toFixed(1)}L${(cx + r * Math.cos(a1)).toFixed(1)} ${(cy + r * Math.sin(a1)).toFixed(1)}Z`,
    );
  }
  const sparks = [];
  let seed = 7;
  const next = () => {
    seed = (seed * 1103515245 + 12345) % 2147483648;
    return seed / 2147483648;
  };
  for (let i = 0; i < 70; i++) {
    const x = next() * w;
    const y = next() * h;
    const r = 1 + next() * 3.5;
    sparks.push(
      `<circle cx="${x.toFixed(1)}" cy="${y.toFixed(1)}" r="${r.toFixed(1)}" fill="${p.spark}" fill-opacity="${(0.25 + next() * 0.55).toFixed(2)}"/>`,
    );
  }
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${p.top}"/><stop offset="1" stop-color="${p.bottom}"/></linearGradient>` +
    `<radialGradient id="${glow}" cx="0.5" cy="0.45" r="0.55"><stop offset="0" stop-color="${p.glow}" stop-opacity="0.55"/><stop offset="1" stop-color="${p.glow}" stop-opacity="0"/></radialGradient></defs>` +
    `<rect width="${w}" height="${h}" fill="url(#${bg})"/>` +
    `<path d="${rays.join('')}" fill="${p.glow}" fill-opacity="${p.burst ? 0.16 : 0.07}"/>` +
    `<rect width="${w}" height="${h}" fill="url(#${glow})"/>${sparks.join('')}` +
    `${p.burst ? burstRings(p.motifs || [], p.glow, cx, cy, w, h) : faintMotifs(p.motifs || [], w, h)}</svg>`
  );
}

/**
 * Rings round the middle of a picture and its motifs on a wide ring about them, each a little turned.
 * @param {Picture[]} motifs
 * @param {string} colour
 * @param {number} cx
 * @param {number} cy
 * @param {number} w
 * @param {number} h
 */
function burstRings(motifs, colour, cx, cy, w, h) {
  const n = (/** @type {number} */ v) => v.toFixed(1);
  const rings = [0.3, 0.38, 0.46].map(
    (f, i) =>
      `<ellipse cx="${n(cx)}" cy="${n(cy)}" rx="${n(w * f)}" ry="${n(h * f * 1.1)}" fill="none" ` +
      `stroke="${colour}" stroke-opacity="${(0.22 - i * 0.06).toFixed(2)}" stroke-width="${n(h * 0.012)}"/>`,
  );
  if (motifs.length === 0) return rings.join('');
  const size = h * 0.15;
  const count = 16;
  const ring = Array.from({ length: count }, (_, i) => {
    const a = (i * 2 * Math.PI) / count + Math.PI / count;
    const x = cx + w * 0.43 * Math.cos(a);
    const y = cy + h * 0.44 * Math.sin(a);
    const turn = ((i * 37) % 40) - 20;
    return `<g opacity="0.42" transform="rotate(${turn} ${n(x)} ${n(y)})">${pictureInBox(motifs[i % motifs.length], { x: x - size / 2, y: y - size / 2, w: size, h: size })}</g>`;
  });
  return rings.join('') + ring.join('');
}

/**
 * A strip of the lobby's frame (the header's sides, the bar under the games): a gradient with a bright edge
 * along its bottom (or top) and a dark one beyond it; `crest` narrows the bottom into a hanging tab.
 * @param {{ width: number, height: number, top: string, bottom: string, rim: string, edge?: 'top' | 'bottom', crest?: boolean }} p
 */
function stripSvg(p) {
  idSeq = 0;
  const bg = freshId('b');
  const { width: w, height: h } = p;
  const bottomEdge = (p.edge || 'bottom') === 'bottom';
  const inset = p.crest ? w * 0.08 : 0;
  const shape = p.crest
    ? `M0 0H${w}L${w - inset} ${h - 6}Q${w - inset - 8} ${h - 2} ${w - inset - 20} ${h - 2}H${inset + 20}Q${inset + 8} ${h - 2} ${inset} ${h - 6}Z`
    : `M0 0H${w}V${h}H0Z`;
  const rimY = bottomEdge ? h - 5 : 3;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${bg}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${p.top}"/><stop offset="1" stop-color="${p.bottom}"/></linearGradient></defs>` +
    `<path d="${shape}" fill="url(#${bg})"/>` +
    `<rect x="${inset}" y="${rimY}" width="${w - 2 * inset}" height="3" fill="${p.rim}" fill-opacity="0.9"/>` +
    `<rect x="${inset}" y="${bottomEdge ? h - 2 : 0}" width="${w - 2 * inset}" height="2" fill="${OUTLINE}"/></svg>`
  );
}

/**
 * A frame: a rounded ring in the rim's gradient with a clear middle (or a circle with `round`).
 * @param {{ width: number, height: number, rim: string, shade: string, thickness?: number, round?: boolean }} p
 */
function frameSvg(p) {
  idSeq = 0;
  const g = freshId('f');
  const { width: w, height: h } = p;
  const t = p.thickness ?? 10;
  const r = p.round ? Math.min(w, h) / 2 : Math.min(w, h) * 0.06;
  const ri = Math.max(0, r - t);
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    `<defs><linearGradient id="${g}" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="${p.rim}"/><stop offset="0.5" stop-color="${p.shade}"/><stop offset="1" stop-color="${p.rim}"/></linearGradient></defs>` +
    `<path fill-rule="evenodd" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="2" d="M${r} 1H${w - r}A${r - 1} ${r - 1} 0 0 1 ${w - 1} ${r}V${h - r}A${r - 1} ${r - 1} 0 0 1 ${w - r} ${h - 1}H${r}A${r - 1} ${r - 1} 0 0 1 1 ${h - r}V${r}A${r - 1} ${r - 1} 0 0 1 ${r} 1Z` +
    `M${t + ri} ${t}H${w - t - ri}A${ri} ${ri} 0 0 1 ${w - t} ${t + ri}V${h - t - ri}A${ri} ${ri} 0 0 1 ${w - t - ri} ${h - t}H${t + ri}A${ri} ${ri} 0 0 1 ${t} ${h - t - ri}V${t + ri}A${ri} ${ri} 0 0 1 ${t + ri} ${t}Z"/></svg>`
  );
}

/**
 * A slider's knob: a shaded ball with a light spot.
 * @param {{ size: number, top: string, bottom: string }} p
 */
function knobSvg(p) {
  idSeq = 0;
  const g = freshId('k');
  const r = p.size / 2;
  return (
    `<svg xmlns="http://www.w3.org/2000/svg" width="${p.size}" height="${p.size}" viewBox="0 0 ${p.size} ${p.size}">` +
    `<defs><radialGradient id="${g}" cx="0.35" cy="0.3" r="0.75"><stop offset="0" stop-color="${p.top}"/><stop offset="1" stop-color="${p.bottom}"/></radialGradient></defs>` +
    `<circle cx="${r}" cy="${r}" r="${r - 3}" fill="url(#${g})" stroke="${OUTLINE}" stroke-width="3"/>` +
    `<ellipse cx="${r * 0.75}" cy="${r * 0.6}" rx="${r * 0.3}" ry="${r * 0.18}" fill="#ffffff" fill-opacity="0.55"/></svg>`
  );
}

module.exports = {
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
  RANK_COLOURS,
};
