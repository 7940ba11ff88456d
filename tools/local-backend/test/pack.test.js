'use strict';
/**
 * Holds the slot replies' own packer to the output of the MessagePack library, byte for byte. One
 * test feeds both with hand-picked values at the edges of the format; the other runs the real rule
 * sets and reply shapes of the listed titles and compares their init and spin replies. Both go
 * through one comparison helper, so the library is the sole reference and no expected bytes are
 * written down.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const path = require('node:path');
const { encode } = require('@msgpack/msgpack');
const { pack } = require('../src/slots/pack');
const { loadRuleSets } = require('../src/slots/slot-namespaces');
const { replyShapeFor } = require('../src/slots/reply-shapes');
const records = require('../src/slots/records');
const { createRng } = require('../src/rng');
const titles = require('../data/slot-titles.json');

/**
 * The library returns a plain Uint8Array, and a strict deepEqual also compares prototypes, hence
 * the wrapping in a Buffer.
 */
const same = (value, what) => assert.deepEqual(pack(value), Buffer.from(encode(value)), what);

test("the slot replies' packer writes the bytes the MessagePack library writes, edge values included", () => {
  const long = 'x'.repeat(300);
  // Sizes come in pairs on both sides of a change of header: a string of 31 bytes still fits the
  // one-byte header, 32 does not. String lengths count UTF-8 bytes, not characters: 40 times 'é'
  // is 80 bytes.
  const cases = [
    0,
    -0,
    1,
    127,
    128,
    255,
    256,
    65535,
    65536,
    2 ** 32 - 1,
    2 ** 32,
    Number.MAX_SAFE_INTEGER,
    Number.MAX_SAFE_INTEGER + 1,
    -1,
    -32,
    -33,
    -128,
    -129,
    -32768,
    -32769,
    -(2 ** 31),
    -(2 ** 31) - 1,
    Number.MIN_SAFE_INTEGER,
    0.5,
    -2.25,
    0.1 + 0.2,
    NaN,
    Infinity,
    -Infinity,
    1e300,
    '',
    'a',
    'x'.repeat(31),
    'x'.repeat(32),
    'x'.repeat(255),
    'x'.repeat(256),
    long.repeat(300),
    'Wïld',
    '🎰',
    '\ud800 lone',
    'é'.repeat(40),
    true,
    false,
    null,
    undefined,
    [],
    [undefined, null],
    new Array(3),
    Array.from({ length: 15 }, (_, i) => i),
    Array.from({ length: 16 }, (_, i) => i),
    Array.from({ length: 70000 }, () => 1),
    {},
    { a: undefined },
    Object.fromEntries(Array.from({ length: 16 }, (_, i) => [`k${i}`, i])),
    Object.fromEntries(Array.from({ length: 70000 }, (_, i) => [`k${i}`, i])),
    Object.assign(Object.create(null), { b: 1 }),
    Buffer.from([1, 2, 3]),
    new Uint8Array(300),
    new Date(0),
    new Map([[1, 2]]),
    { nested: [{ deeper: { list: [1, 'two', 3.5, null, { five: [true] }] } }], ключ: 'значение', [long]: long },
  ];
  cases.forEach((value, i) => same(value, `case ${i}`));
  // Past the library's depth, the same refusal.
  let deep = {};
  // 101 wraps around the empty object make 102 levels, over the library's default limit of 100.
  for (let i = 0; i < 101; i++) deep = { deep };
  assert.throws(() => pack(deep), /Too deep/);
  assert.throws(() => pack({ n: 1n }), /Unrecognized object/);
});

test("every slot title's init and spin replies pack as the library packs them", () => {
  const ruleSets = loadRuleSets(path.join(__dirname, '../data'));
  for (const [slug, name] of Object.entries(titles.titles)) {
    const rules = ruleSets.get(name);
    const shape = replyShapeFor(slug);
    // Made anew for each title from the same seed, so adding or removing a title does not shift
    // the draws of the others.
    const rng = createRng(20250101);
    same(shape.init(rules.initRecord(1234.5, rng)), `${slug} init`);
    const def = rules.def || {};
    // Titles differ in how a bet is stated, so three forms are offered and the first one accepted
    // without an error is used for all the spins.
    const asks = [
      { betAmount: def.betAmounts?.amounts?.[0] ?? 1, selectedLines: def.betAmounts?.lines?.[0] ?? 1 },
      { betLevel: def.betLevels?.levels?.[0], coinValue: def.coinValues?.values?.[0] },
      { betAmount: def.betAmounts?.amounts?.[0], betLevel: def.betLevels?.levels?.at(-1) },
    ];
    const stake = asks.map((a) => rules.stake(a)).find((s) => !s.error);
    assert.ok(stake, `${slug}: a stake it takes`);
    for (let i = 0; i < 300; i++) {
      const { detail } = rules.spin({
        stakeInfo: stake,
        rng,
        forcedBoard: null,
        freeSpins: shape.freeSpins,
        // Null from both, like the null board above, leaves each result to the random generator.
        takeFeature: () => null,
        takeBoard: () => null,
      });
      same(records.spinResponse(shape.spinDetail(detail), true), `${slug} spin ${i}`);
    }
  }
});
