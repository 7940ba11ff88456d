'use strict';
const { test } = require('node:test');
const assert = require('node:assert/strict');
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { execFileSync } = require('node:child_process');

/**
 * The backend's folder. The type check takes it as the project, and the fixture paths are built
 * from it.
 */
const root = path.join(__dirname, '..');

test('the sources pass the type check', () => {
  // The installed compiler is run with the current Node binary, so the test needs neither a shell
  // nor a tsc on the PATH.
  const tsc = require.resolve('typescript/bin/tsc');
  try {
    execFileSync(process.execPath, [tsc, '-p', root], { encoding: 'utf8', stdio: 'pipe' });
  } catch (err) {
    // A non-zero exit throws. The compiler prints its findings to stdout, so both streams go into
    // the message.
    assert.fail(`tsc found problems:\n${err.stdout}${err.stderr}`);
  }
});

test("regenerating the client's wire fixtures changes nothing", () => {
  const committed = path.join(root, '../../tests/Casino.Tests/Slots/Fixtures');
  // The script writes into a new temporary folder, which leaves the committed fixtures untouched
  // for the comparison.
  const fresh = fs.mkdtempSync(path.join(os.tmpdir(), 'slot-fixtures-'));
  try {
    execFileSync(process.execPath, [path.join(root, 'scripts/write-slot-fixtures.js'), fresh], { stdio: 'pipe' });
    const names = fs.readdirSync(fresh).sort();
    // Comparing the names first catches a fixture that was added or dropped, which the byte
    // comparison below would not explain.
    assert.deepEqual(
      names,
      fs
        .readdirSync(committed)
        .filter((n) => /\.(msgpack|json)$/.test(n))
        .sort(),
    );
    for (const name of names) {
      assert.ok(
        fs.readFileSync(path.join(fresh, name)).equals(fs.readFileSync(path.join(committed, name))),
        `${name} differs: run scripts/write-slot-fixtures.js`,
      );
    }
  } finally {
    fs.rmSync(fresh, { recursive: true, force: true });
  }
});
