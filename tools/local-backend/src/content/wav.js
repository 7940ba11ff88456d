'use strict';
const { hashString } = require('../rng');

// A short, gentle tune as 16-bit mono PCM WAV: the notes come from the name, so every
// track differs and the same name always gives the same bytes.
function tuneWav(name, seconds = 3, rate = 22050) {
  const scale = [261.63, 293.66, 329.63, 392.0, 440.0, 523.25, 587.33, 659.25];
  const h = hashString(`tune:${name}`);
  const notes = 8;
  const perNote = Math.floor((seconds * rate) / notes);
  const samples = perNote * notes;
  const data = Buffer.alloc(44 + samples * 2);
  data.write('RIFF', 0, 'ascii');
  data.writeUInt32LE(36 + samples * 2, 4);
  data.write('WAVE', 8, 'ascii');
  data.write('fmt ', 12, 'ascii');
  data.writeUInt32LE(16, 16);
  data.writeUInt16LE(1, 20); // PCM
  data.writeUInt16LE(1, 22); // mono
  data.writeUInt32LE(rate, 24);
  data.writeUInt32LE(rate * 2, 28);
  data.writeUInt16LE(2, 32);
  data.writeUInt16LE(16, 34);
  data.write('data', 36, 'ascii');
  data.writeUInt32LE(samples * 2, 40);
  for (let n = 0; n < notes; n++) {
    const f = scale[(h >>> (n * 3)) & 7];
    for (let i = 0; i < perNote; i++) {
      const t = i / rate;
      const envelope = Math.min(1, i / 400) * Math.min(1, (perNote - i) / 800);
      const v = Math.sin(2 * Math.PI * f * t) * 0.25 * envelope;
      data.writeInt16LE(Math.round(v * 32767), 44 + (n * perNote + i) * 2);
    }
  }
  return data;
}

module.exports = { tuneWav };
