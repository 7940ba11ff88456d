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

module.exports = { tuneWav };
