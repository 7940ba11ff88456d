'use strict';
const crypto = require('node:crypto');
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');

// Splits the signed-package layout: bytes, signature, its length (4 bytes LE), "PKSG".
function split(buf) {
  // The length check comes first: with fewer than 8 bytes there is no room for the length and the
  // marker, and the read below would start at a negative offset and throw. Null means that the
  // package is not signed.
  if (buf.length < 8 || buf.subarray(buf.length - 4).toString('ascii') !== 'PKSG') return null;
  // For a buffer of 1000 bytes with a length of 256, the content is bytes 0 to 735, the signature
  // 736 to 991, the length 992 to 995 and the marker 996 to 999.
  const len = buf.readInt32LE(buf.length - 8);
  return {
    bytes: buf.subarray(0, buf.length - 8 - len),
    signature: buf.subarray(buf.length - 8 - len, buf.length - 8),
  };
}

// One backend serves all these tests, and its update mode lasts from one request to the next. Each
// test that asks for an update therefore sets the mode first.
describe('version check and update package', () => {
  let b;
  before(async () => {
    b = await start();
  });
  after(async () => {
    await b.stop();
  });

  // Returns the parsed body; for the signed and unsigned modes its result carries the public key
  // to check against.
  const scriptUpdate = async (mode) => (await b.request('POST', '/test-control/update', { json: { mode } })).body;
  // Fetches the link exactly as the version check gave it, since it is a full address, and keeps
  // the raw bytes that the signature covers.
  const fetchPackage = async (link) => {
    const res = await fetch(link);
    return { status: res.status, bytes: Buffer.from(await res.arrayBuffer()) };
  };

  test('a signed update links a package on this origin that verifies against the given key', async () => {
    const { result } = await scriptUpdate('signed');
    const check = await b.request('GET', '/api/check-version?current_version=1.0.0');
    assert.equal(check.body.status, 'ok');
    assert.equal(check.body.result.updateRequired, true);
    const link = new URL(check.body.result.downloadLink);
    assert.equal(link.origin, new URL(b.url).origin);
    const pkg = await fetchPackage(link.href);
    assert.equal(pkg.status, 200);
    const parts = split(pkg.bytes);
    assert.ok(parts);
    // The signature is made over the content alone, without the trailing length and marker, so
    // only parts.bytes goes in.
    assert.ok(crypto.verify('sha256', parts.bytes, result.publicKeyPem, parts.signature));
  });

  test('an unsigned update carries no signature; none is up to date and offers no package', async () => {
    const { result } = await scriptUpdate('unsigned');
    // The link is kept, so that the same address can be asked again once the mode is none and must
    // then answer 404.
    const link = (await b.request('GET', '/api/check-version?current_version=1.0.0')).body.result.downloadLink;
    assert.equal(split((await fetchPackage(link)).bytes), null);
    assert.match(result.publicKeyPem, /BEGIN PUBLIC KEY/);

    await scriptUpdate('none');
    const check = await b.request('GET', '/api/check-version?current_version=1.0.0');
    assert.deepEqual(check.body.result, { updateRequired: false, downloadLink: '' });
    assert.equal((await fetchPackage(link)).status, 404);
  });

  test('an unknown mode is refused', async () => {
    assert.equal((await b.request('POST', '/test-control/update', { json: { mode: 'maybe' } })).status, 422);
  });

  test('the game-type flag is what test-control last set, and only a true or false', async () => {
    // Reads the flag through the public route, as a client would, rather than through
    // test-control.
    const type = async () =>
      (await b.request('POST', '/api/v2/game-type', { form: { version: '1.0' } })).body.result.msg;
    assert.equal((await b.request('POST', '/test-control/game-type', { json: { msg: 'no' } })).status, 422);
    assert.equal((await b.request('POST', '/test-control/game-type', { json: { msg: false } })).status, 200);
    // Both values are set and read back in turn, so a flag stuck at either one would fail.
    assert.equal(await type(), false);
    await b.request('POST', '/test-control/game-type', { json: { msg: true } });
    assert.equal(await type(), true);
  });
});
