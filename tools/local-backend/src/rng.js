// @ts-check
'use strict';
// Small seeded generator (mulberry32) so a seed replays the same boards.

function hashString(text) {
  let h = 2166136261 >>> 0;
  for (let i = 0; i < text.length; i++) {
    h ^= text.charCodeAt(i);
    h = Math.imul(h, 16777619) >>> 0;
  }
  return h >>> 0;
}

function createRng(seed) {
  let state = (seed >>> 0) || 0x9e3779b9;
  const next = () => {
    state = (state + 0x6d2b79f5) >>> 0;
    let t = state;
    t = Math.imul(t ^ (t >>> 15), t | 1);
    t ^= t + Math.imul(t ^ (t >>> 7), t | 61);
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
  return {
    next,
    int(maxExclusive) { return Math.floor(next() * maxExclusive); },
  };
}

// One independent stream per name (a slug, say), so the order in which games are
// played does not change another game's boards.
function createStreams(seed) {
  const streams = new Map();
  return (name) => {
    if (!streams.has(name)) streams.set(name, createRng((seed ^ hashString(name)) >>> 0));
    return streams.get(name);
  };
}

module.exports = { createRng, createStreams, hashString };
