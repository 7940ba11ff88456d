'use strict';
const { test, describe } = require('node:test');
const assert = require('node:assert/strict');
const { createLocalAllocator } = require('../src/fishing-allocator');

const until = async (done, ms = 5000) => {
  for (const end = Date.now() + ms; Date.now() < end && !done();) await new Promise((r) => setTimeout(r, 20));
  return done();
};

describe('fish server processes', () => {
  test('a server that prints without end fills the backend log with a bounded number of lines and a count of the rest', async () => {
    const lines = [];
    const chatty = [process.execPath, '-e', "for (let i = 0; i < 50000; i++) console.log('refused call ' + i + ' ' + 'x'.repeat(i % 3 ? 10 : 5000));", '--'];
    const allocator = createLocalAllocator({ command: chatty, backendUrl: () => 'http://127.0.0.1:1', username: 'u', password: 'p', log: (l) => lines.push(l) });
    const ended = new Promise((resolve) => allocator.allocate({ map: 'holliskVorquill', onEnded: resolve }));
    await ended;
    allocator.close();
    const told = () => lines.filter((l) => l.includes('refused call')).length
      + lines.map((l) => /(\d+) more lines in \d+ s not shown/.exec(l)).filter(Boolean).reduce((n, m) => n + Number(m[1]), 0);
    // The last of its output may come after it has ended.
    assert.ok(await until(() => told() === 50000), `${told()} lines told`);
    assert.ok(lines.length <= 210, `${lines.length} lines`);
    assert.ok(lines.every((l) => l.length < 1100));
  });
});
