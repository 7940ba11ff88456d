// @ts-check
'use strict';
const os = require('node:os');
const { hashString } = require('../rng');

const LITTLE_ENDIAN = os.endianness() === 'LE';

/**
 * Mono 16-bit PCM samples as a WAV file: the plain 44-byte header and the samples, little-endian.
 * @param {Int16Array} samples
 * @param {number} rate
 */
function pcmWav(samples, rate) {
  const out = Buffer.alloc(44 + samples.length * 2);
  out.write('RIFF', 0, 'ascii');
  out.writeUInt32LE(36 + samples.length * 2, 4);
  out.write('WAVEfmt ', 8, 'ascii');
  out.writeUInt32LE(16, 16);
  out.writeUInt16LE(1, 20); // PCM
  out.writeUInt16LE(1, 22); // mono
  out.writeUInt32LE(rate, 24);
  out.writeUInt32LE(rate * 2, 28);
  out.writeUInt16LE(2, 32);
  out.writeUInt16LE(16, 34);
  out.write('data', 36, 'ascii');
  out.writeUInt32LE(samples.length * 2, 40);
  if (LITTLE_ENDIAN) Buffer.from(samples.buffer, samples.byteOffset, samples.byteLength).copy(out, 44);
  else for (let i = 0; i < samples.length; i++) out.writeInt16LE(samples[i], 44 + i * 2);
  return out;
}

/**
 * A short, gentle tune as 16-bit mono PCM WAV: the notes come from the name, so every track
 * differs and the same name always gives the same bytes.
 * @param {string} name
 * @returns {Buffer}
 */
function tuneWav(name, seconds = 3, rate = 22050) {
  const scale = [261.63, 293.66, 329.63, 392.0, 440.0, 523.25, 587.33, 659.25];
  const h = hashString(`tune:${name}`);
  const notes = 8;
  const perNote = Math.floor((seconds * rate) / notes);
  const samples = new Int16Array(perNote * notes);
  for (let n = 0; n < notes; n++) {
    const f = scale[(h >>> (n * 3)) & 7];
    for (let i = 0; i < perNote; i++) {
      const t = i / rate;
      const envelope = Math.min(1, i / 400) * Math.min(1, (perNote - i) / 800);
      samples[n * perNote + i] = Math.round(Math.sin(2 * Math.PI * f * t) * 0.25 * envelope * 32767);
    }
  }
  return pcmWav(samples, rate);
}

/** @typedef {{ from: number, to: number, start: number, length: number, level: number }} Tone */

/** @param {number} at @param {number} count @param {number} every @param {(i: number) => Omit<Tone, 'start'>} tone @returns {Tone[]} */
const run = (at, count, every, tone) =>
  Array.from({ length: count }, (_, i) => ({ ...tone(i), start: at + i * every }));
/** @param {number} f @param {number} start @param {number} length @param {number} level @returns {Tone} */
const note = (f, start, length, level) => ({ from: f, to: f, start, length, level });
const C5 = 523.25,
  E5 = 659.25,
  G5 = 783.99,
  B5 = 987.77,
  C6 = 1046.5,
  E6 = 1318.51,
  G6 = 1567.98;

/** @type {Record<string, Tone[]>} */
const EFFECTS = {
  click: [{ from: 1500, to: 900, start: 0, length: 0.05, level: 0.5 }],
  tap: [{ from: 900, to: 700, start: 0, length: 0.06, level: 0.35 }],
  pop: [{ from: 420, to: 980, start: 0, length: 0.14, level: 0.4 }],
  chime: [note(880, 0, 0.45, 0.3), note(1318.5, 0.12, 0.5, 0.25)],
  open: [C5, E5, 783.99, C6].map((f, i) => note(f, i * 0.08, 0.22, 0.28)),
  // A reel landing: a low knock with a short click on top.
  thud: [
    { from: 170, to: 60, start: 0, length: 0.16, level: 0.7 },
    { from: 1200, to: 800, start: 0, length: 0.015, level: 0.2 },
  ],
  // Reels turning: a ratchet of ticks over a low hum; it loops without a seam.
  whirr: [
    { from: 110, to: 130, start: 0, length: 0.64, level: 0.12 },
    ...run(0, 8, 0.08, () => ({ from: 760, to: 620, length: 0.04, level: 0.3 })),
  ],
  // A count-up: coins ticking.
  coins: run(0, 8, 0.075, (i) => ({ from: i % 2 ? 3136 : 2637, to: i % 2 ? 3000 : 2500, length: 0.06, level: 0.22 })),
  // A line win: two bright notes up.
  win: [note(E5, 0, 0.2, 0.3), note(B5, 0.1, 0.3, 0.28)],
  // A feature announced: a run up to a held chord.
  fanfare: [
    ...[C5, E5, G5].map((f, i) => note(f, i * 0.1, 0.2, 0.26)),
    note(C6, 0.3, 0.6, 0.26),
    note(G5, 0.3, 0.6, 0.14),
  ],
  // A big win or a jackpot: a longer run and a held chord.
  jackpot: [
    ...[C5, E5, G5, C6, E6].map((f, i) => note(f, i * 0.09, 0.2, 0.24)),
    note(C6, 0.5, 1, 0.2),
    note(E6, 0.5, 1, 0.16),
    note(G6, 0.5, 1, 0.12),
  ],
  bell: [note(1318.5, 0, 0.9, 0.3), note(2637, 0, 0.6, 0.12), note(3951, 0, 0.3, 0.06)],
  sparkle: [2093, 2637, 3136, 2349, 2794, 3520].map((f, i) => note(f, i * 0.06, 0.12, 0.18)),
  lose: [note(392, 0, 0.25, 0.3), { from: 311, to: 294, start: 0.22, length: 0.4, level: 0.3 }],
  alarm: run(0, 4, 0.15, (i) => ({ from: i % 2 ? 660 : 880, to: i % 2 ? 660 : 880, length: 0.14, level: 0.25 })),
  laser: [{ from: 2400, to: 250, start: 0, length: 0.25, level: 0.3 }],
  whoosh: [
    { from: 200, to: 900, start: 0, length: 0.35, level: 0.2 },
    { from: 400, to: 1800, start: 0.02, length: 0.33, level: 0.1 },
  ],
  boom: [
    { from: 110, to: 35, start: 0, length: 0.6, level: 0.7 },
    { from: 60, to: 30, start: 0, length: 0.6, level: 0.4 },
  ],
  // Suspense on a reel: pulses that climb; it loops.
  suspense: run(0, 8, 0.1, (i) => ({
    from: 440 * (1 + i * 0.03),
    to: 470 * (1 + i * 0.03),
    length: 0.09,
    level: 0.22,
  })),
  // An animal's call: a warble.
  call: [
    { from: 600, to: 900, start: 0, length: 0.12, level: 0.3 },
    { from: 900, to: 500, start: 0.1, length: 0.14, level: 0.3 },
    { from: 500, to: 820, start: 0.22, length: 0.16, level: 0.28 },
  ],
  // A card or a page sliding: a quick fall under a bright edge.
  swipe: [
    { from: 1800, to: 500, start: 0, length: 0.14, level: 0.22 },
    { from: 3600, to: 1400, start: 0.01, length: 0.1, level: 0.1 },
  ],
  // A coin scratching a ticket: an uneven run of high scrapes; it loops.
  scratch: run(0, 10, 0.05, (i) => ({
    from: 2400 + (i % 3) * 500,
    to: 1700 + (i % 2) * 300,
    length: 0.04,
    level: 0.16,
  })),
  // Not allowed: two low buzzes.
  buzz: run(0, 2, 0.16, () => ({ from: 196, to: 185, length: 0.14, level: 0.35 })),
};

/**
 * A short sound as 16-bit mono PCM WAV, by kind: "click" (a tick), "tap" (a softer one), "pop" (a rising blip), "chime"
 * (two bright notes), "open" (a rising run), "thud" (a reel landing), "whirr" (reels turning), "coins" (coins ticking),
 * "win", "fanfare", "jackpot", "bell", "sparkle", "lose", "alarm", "laser", "whoosh", "boom", "suspense", "call",
 * "swipe" (a card sliding), "scratch" (a coin on a ticket) or "buzz" (not allowed).
 * `pitch` scales every frequency, so two names of one kind can differ. The same arguments always give the same bytes.
 * @param {string} kind
 * @returns {Buffer}
 */
function effectWav(kind, rate = 22050, pitch = 1) {
  const parts = EFFECTS[kind];
  if (!parts) throw new Error(`No interface sound "${kind}" (kinds: ${EFFECT_KINDS.join(', ')})`);
  const seconds = Math.max(...parts.map((p) => p.start + p.length));
  const samples = new Int16Array(Math.ceil(seconds * rate));
  const mix = new Float32Array(samples.length);
  for (const p of parts) {
    const n = Math.floor(p.length * rate);
    const first = Math.floor(p.start * rate);
    const from = pitch * p.from,
      span = pitch * (p.to - p.from),
      level = p.level;
    let phase = 0;
    for (let i = 0; i < n && first + i < mix.length; i++) {
      const t = i / n;
      phase += (2 * Math.PI * (from + span * t)) / rate;
      // Quick attack, then a fall to silence, so nothing clicks at the ends.
      const envelope = Math.min(1, i / 60) * (1 - t) * (1 - t);
      mix[first + i] += Math.sin(phase) * level * envelope;
    }
  }
  for (let i = 0; i < mix.length; i++) samples[i] = Math.round(Math.max(-1, Math.min(1, mix[i])) * 32767);
  return pcmWav(samples, rate);
}

const EFFECT_KINDS = Object.keys(EFFECTS);

module.exports = { tuneWav, effectWav, EFFECT_KINDS };
