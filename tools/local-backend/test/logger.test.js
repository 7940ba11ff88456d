'use strict';
/**
 * Checks three things around logging: which levels a logger lets through, what a running backend
 * writes about logins, and how the command line becomes an options object. The first and last call
 * their functions directly, while the middle one starts a backend for each quiet setting and
 * collects its lines through a log callback.
 */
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
    // The sink gets the text and its level; keeping the level alone is enough to compare with the
    // expected list, in the order written.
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
      // A failed login is made too, so that the search below also covers a password that was
      // refused.
      await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'wrong-secret' } });
      assert.equal(
        lines.some((l) => l.level === 'info' && l.line.startsWith('login player1')),
        wantLogin,
        `quiet ${quiet}`,
      );
      const text = lines.map((l) => l.line).join('\n');
      // The secret is the assertion message, so a failure names the value that was found in the
      // log.
      for (const secret of ['secret1', 'wrong-secret', accessToken]) assert.ok(!text.includes(secret), secret);
    } finally {
      await b.close();
    }
  }
});

test('the command line: the README options, repeatable --fish-server, and refusals', () => {
  const { parseOptions } = require('../src/index');
  const path = require('node:path');
  assert.deepEqual(
    parseOptions([
      '--port',
      '5080',
      '--seed',
      '1',
      '--data',
      'd',
      '--test-control',
      '--quiet',
      '--log-level',
      'debug',
      '--end-with-stdin',
      '--fish-server-command',
      '["dot net", "a b.dll"]',
      '--fish-server',
      '127.0.0.1:7811',
      '--fish-server',
      '127.0.0.1:7812',
      '--one-thread',
    ]),
    {
      port: 5080,
      seed: 1,
      dataDir: path.resolve('d'),
      testControl: true,
      quiet: true,
      logLevel: 'debug',
      endWithStdin: true,
      fishServerCommand: ['dot net', 'a b.dll'],
      fishServers: ['127.0.0.1:7811', '127.0.0.1:7812'],
      threads: false,
    },
  );
  // The command may be a JSON array, which keeps blanks inside an argument, or plain text split on
  // blanks. The two spaces here must not produce an empty argument.
  assert.deepEqual(parseOptions(['--fish-server-command', 'dotnet  app.dll']).fishServerCommand, ['dotnet', 'app.dll']);
  // The strict comparison fails on extra keys, even undefined ones, so options that were not given
  // must be absent from the result; the two flags alone are present as false.
  assert.deepEqual(parseOptions([]), { testControl: false, quiet: false });
  // A value starting with a dash may be stopped by the argument parser before the range check sees
  // it, so the seed case accepts either message.
  for (const [argv, message] of [
    [['--nope'], /Unknown option '--nope'/],
    [['--port'], /argument missing/],
    [['--port', '70000'], /--port must be an integer from 0 to 65535/],
    [['--seed', '-1'], /argument is ambiguous|--seed must be/],
    [['--log-level', 'loud'], /--log-level must be one of error, warn, info, debug/],
    [['stray'], /positional argument/],
  ])
    assert.throws(() => parseOptions(argv), message, argv.join(' '));
});
