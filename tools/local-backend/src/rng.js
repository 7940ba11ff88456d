// @ts-check
'use strict';
const crypto = require('node:crypto');
// Game outcomes come from the operating system's cryptographic generator. A small seeded generator
// (mulberry32) replays the same boards for a seed: for tests only, since its 32 bits of state are found
// from a few outcomes.

function hashString(text) {
  let h = 2166136261 >>> 0;
  for (let i = 0; i < text.length; i++) {
    h ^= text.charCodeAt(i);
    h = Math.imul(h, 16777619) >>> 0;
  }
  return h >>> 0;
}

function createRng(seed) {
  let state = seed >>> 0 || 0x9e3779b9;
  const next = () => {
    state = (state + 0x6d2b79f5) >>> 0;
    let t = state;
    t = Math.imul(t ^ (t >>> 15), t | 1);
    t ^= t + Math.imul(t ^ (t >>> 7), t | 61);
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
  return {
    next,
    int(maxExclusive) {
      return Math.floor(next() * maxExclusive);
    },
  };
}

/** Draws from the operating system's cryptographic generator, read in blocks. */
function createCryptoRng() {
  let pool = Buffer.alloc(0);
  let offset = 0;
  // 53 random bits as a fraction of 1.
  const next = () => {
    if (offset + 8 > pool.length) {
      pool = crypto.randomBytes(4096);
      offset = 0;
    }
    const high = pool.readUInt32BE(offset) >>> 5;
    const low = pool.readUInt32BE(offset + 4) >>> 6;
    offset += 8;
    return (high * 67108864 + low) / 9007199254740992;
  };
  return {
    next,
    int(maxExclusive) {
      return Number.isSafeInteger(maxExclusive) && maxExclusive >= 1 && maxExclusive <= 2 ** 48
        ? crypto.randomInt(maxExclusive)
        : Math.floor(next() * maxExclusive);
    },
  };
}

// One independent stream per name (a slug, say), so the order in which games are
// played does not change another game's boards. Without a seed every name draws from the cryptographic generator.
/** @param {number | undefined} seed */
function createStreams(seed) {
  if (seed === undefined) {
    const shared = createCryptoRng();
    return (_name) => shared;
  }
  const streams = new Map();
  return (name) => {
    if (!streams.has(name)) streams.set(name, createRng((seed ^ hashString(name)) >>> 0));
    return streams.get(name);
  };
}

module.exports = { createRng, createCryptoRng, createStreams, hashString };
