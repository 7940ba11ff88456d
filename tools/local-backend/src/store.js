// @ts-check
'use strict';
const fs = require('node:fs');
const path = require('node:path');
const { EventEmitter } = require('node:events');

const MAX_RECORDS_PER_USER = 1000;

function writeFileAtomic(file, text) {
  const tmp = `${file}.${process.pid}.${Date.now()}.tmp`;
  fs.writeFileSync(tmp, text);
  fs.renameSync(tmp, file);
}

// Player state (balances, password hashes, game records) in <dataDir>/state.json.
// Seeded from the players file on first start; every change is written at once.
class Store extends EventEmitter {
  constructor({ dataDir, seedPlayers }) {
    super();
    this.dataDir = dataDir;
    this.file = path.join(dataDir, 'state.json');
    fs.mkdirSync(dataDir, { recursive: true });
    this.state = this._load(seedPlayers);
  }

  _load(seedPlayers) {
    if (fs.existsSync(this.file)) {
      const state = JSON.parse(fs.readFileSync(this.file, 'utf8'));
      // Players added to the seed file later are picked up without losing existing balances.
      for (const p of seedPlayers) if (!state.players[p.userId]) state.players[p.userId] = seedEntry(p);
      return state;
    }
    const state = { players: {} };
    for (const p of seedPlayers) state.players[p.userId] = seedEntry(p);
    this.state = state;
    this._save(state);
    return state;
  }

  _save(state = this.state) {
    writeFileAtomic(this.file, JSON.stringify(state, null, 1));
  }

  findByUsername(username) {
    if (typeof username !== 'string') return null;
    return Object.values(this.state.players).find((p) => p.username === username) || null;
  }

  get(userId) { return this.state.players[userId] || null; }

  all() { return Object.values(this.state.players); }

  balance(userId) { return this.get(userId).balance; }

  // Applies a signed change; refuses to go below zero. Returns the new balance or null.
  // A quiet change is told to the player by the game's own namespace, not by the session socket.
  adjust(userId, delta, reason, { quiet = false } = {}) {
    const p = this.get(userId);
    const next = roundCoins(p.balance + delta);
    if (next < 0) return null;
    p.balance = next;
    this._save();
    this.emit('balance', { userId, balance: next, reason, quiet });
    return next;
  }

  setBalance(userId, balance, reason = 'set') {
    const p = this.get(userId);
    p.balance = roundCoins(balance);
    this._save();
    this.emit('balance', { userId, balance: p.balance, reason });
    return p.balance;
  }

  setPasswordHash(userId, hash) {
    this.get(userId).passwordHash = hash;
    this._save();
  }

  // Changes a player's entry in place and writes it.
  update(userId, change) {
    const result = change(this.get(userId));
    this._save();
    return result;
  }

  addGameRecord(userId, record) {
    const p = this.get(userId);
    p.gameRecords.push(record);
    if (p.gameRecords.length > MAX_RECORDS_PER_USER) p.gameRecords.splice(0, p.gameRecords.length - MAX_RECORDS_PER_USER);
    this._save();
  }
}

function seedEntry(p) {
  return {
    userId: p.userId,
    username: p.username,
    storeId: p.storeId,
    passwordHash: p.passwordHash,
    balance: p.balance,
    hourlySpinReadyAt: 0,
    gameRecords: [],
    ...(p.gameServer === true ? { gameServer: true } : {}),
  };
}

// Coin amounts are kept to 1/10000 so repeated float sums do not drift.
function roundCoins(v) { return Math.round(v * 10000) / 10000; }

module.exports = { Store, writeFileAtomic, roundCoins };
