'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf } = require('./support/helpers');

const nextPush = (socket) => new Promise((resolve) => socket.once('balance-updated', resolve));

describe('fishing balance service', () => {
  let b;
  before(async () => { b = await start(); });
  after(async () => { await b.stop(); });

  test('a game server reports shots and kills; the player reads the balance back after each, a refusal included', async () => {
    const player = await b.login('player2', 'secret2');
    const server = await b.login('fishserver', 'fishserver-secret');
    const read = await b.connect('/read-balance', authOf(player));
    const report = await b.connect('/update-balance', authOf(server));
    let push = nextPush(read);
    report.emit('update-balance', { username: 'player2', amount: -0.5 });
    assert.deepEqual(await push, { success: true, message: 'Balance updated', updatedBalance: 250 });
    push = nextPush(read);
    report.emit('update-balance', { username: 'player2', amount: 10 });
    assert.equal((await push).updatedBalance, 260);
    push = nextPush(read);
    report.emit('update-balance', { username: 'player2', amount: -1000 });
    assert.deepEqual(await push, { success: false, message: 'Insufficient balance', updatedBalance: 260 });
    // Nonsense is ignored: the next real report is the next push.
    push = nextPush(read);
    report.emit('update-balance', { username: 'player2', amount: 'lots' });
    report.emit('update-balance', { username: 'nobody', amount: 5 });
    report.emit('update-balance', { username: 'player2', amount: -1 });
    assert.equal((await push).updatedBalance, 259);
    read.disconnect();
    report.disconnect();
  });

  test('a player account cannot report balances', async () => {
    const player = await b.login();
    await assert.rejects(b.connect('/update-balance', authOf(player)), /only a game server reports balances/);
  });
});
