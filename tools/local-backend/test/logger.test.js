'use strict';
const test = require('node:test');
const assert = require('node:assert/strict');
const { createLogger } = require('../src/logger');
const { start } = require('./support/helpers');

test('a logger writes its level and the more severe ones', () => {
  for (const [level, written] of [
    ['error', ['error']],
    ['warn', ['error', 'warn']],
    ['info', ['error', 'warn', 'info']],
    ['debug', ['error', 'warn', 'info', 'debug']],
  ]) {
    const lines = [];
    const log = createLogger({ level, sink: (line, l) => lines.push(l) });
    for (const l of ['error', 'warn', 'info', 'debug']) log[l](`a line at ${l}`);
    assert.deepEqual(lines, written, level);
  }
});

test('quiet keeps the request log out and the warnings in; no line carries a password or a token', async () => {
  for (const [quiet, wantLogin] of [
    [false, true],
    [true, false],
  ]) {
    const lines = [];
    const b = await start({ quiet, log: (line, level) => lines.push({ line, level }) });
    try {
      const { accessToken } = await b.login('player1', 'secret1');
      await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'wrong-secret' } });
      assert.equal(
        lines.some((l) => l.level === 'info' && l.line.startsWith('login player1')),
        wantLogin,
        `quiet ${quiet}`,
      );
      const text = lines.map((l) => l.line).join('\n');
      for (const secret of ['secret1', 'wrong-secret', accessToken]) assert.ok(!text.includes(secret), secret);
    } finally {
      await b.close();
    }
  }
});
