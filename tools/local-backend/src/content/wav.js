// @ts-check
'use strict';
const { WaveFile } = require('wavefile');
const { hashString } = require('../rng');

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
  const wav = new WaveFile();
  wav.fromScratch(1, rate, '16', samples);
  return Buffer.from(wav.toBuffer());
}

/**
 * A short interface sound as 16-bit mono PCM WAV, by kind: "click" (a tick), "tap" (a softer one), "pop" (a rising
 * blip), "chime" (two bright notes) or "open" (a rising run). The same kind always gives the same bytes.
 * @param {string} kind
 * @returns {Buffer}
 */
function effectWav(kind, rate = 22050) {
  /** @type {{ from: number, to: number, start: number, length: number, level: number }[]} */
  const parts = {
    click: [{ from: 1500, to: 900, start: 0, length: 0.05, level: 0.5 }],
    tap: [{ from: 900, to: 700, start: 0, length: 0.06, level: 0.35 }],
    pop: [{ from: 420, to: 980, start: 0, length: 0.14, level: 0.4 }],
    chime: [{ from: 880, to: 880, start: 0, length: 0.45, level: 0.3 }, { from: 1318.5, to: 1318.5, start: 0.12, length: 0.5, level: 0.25 }],
    open: [523.25, 659.25, 783.99, 1046.5].map((f, i) => ({ from: f, to: f, start: i * 0.08, length: 0.22, level: 0.28 })),
  }[kind];
  if (!parts) throw new Error(`No interface sound "${kind}" (kinds: click, tap, pop, chime, open)`);
  const seconds = Math.max(...parts.map((p) => p.start + p.length));
  const samples = new Int16Array(Math.ceil(seconds * rate));
  const mix = new Float32Array(samples.length);
  for (const p of parts) {
    const n = Math.floor(p.length * rate);
    const first = Math.floor(p.start * rate);
    let phase = 0;
    for (let i = 0; i < n && first + i < mix.length; i++) {
      const t = i / n;
      phase += (2 * Math.PI * (p.from + (p.to - p.from) * t)) / rate;
      // Quick attack, then a fall to silence, so nothing clicks at the ends.
      const envelope = Math.min(1, i / 60) * (1 - t) * (1 - t);
      mix[first + i] += Math.sin(phase) * p.level * envelope;
    }
  }
  for (let i = 0; i < mix.length; i++) samples[i] = Math.round(Math.max(-1, Math.min(1, mix[i])) * 32767);
  const wav = new WaveFile();
  wav.fromScratch(1, rate, '16', samples);
  return Buffer.from(wav.toBuffer());
}

module.exports = { tuneWav, effectWav };
