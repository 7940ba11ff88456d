'use strict';
const { test, before, after } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');

let b;
before(async () => {
  b = await start();
});
after(async () => {
  await b.stop();
});

/**
 * Without a token the header is left out altogether, so a missing token and a forged one are
 * tested as separate cases.
 */
const spin = (token) =>
  b.request('GET', '/api/hourly-spin/spin', { headers: token ? { Authorization: `Bearer ${token}` } : {} });

test("the hourly spin pays once from the server's sector and then waits its hour; a free spin is at once", async () => {
  assert.equal((await spin()).status, 401);
  assert.equal((await spin('forged')).status, 401);
  const r = await b.login('player2', 'secret2');
  assert.equal(r.hourlySpin.hourlySpinRemainingTime, 0);
  assert.equal(r.hourlySpin.winAmounts.length, 8);
  // Free spins give the next one at once; a spin that pays ends the hour.
  let reply;
  // The sector is the server's choice, so the test spins until one pays. Ten free spins in a row
  // would leave the last reply with no wait, and the 3600 check below would fail.
  for (let i = 0; i < 10; i++) {
    reply = await spin(r.accessToken);
    assert.equal(reply.status, 200);
    if (reply.body.result.winDetails.type !== 'free-spin') break;
    assert.equal(reply.body.result.dailySpinRemainingTime, 0);
  }
  const { result } = reply.body;
  assert.ok(result.winIndex >= 0 && result.winIndex < 8);
  assert.equal(result.dailySpinRemainingTime, 3600);
  assert.equal(result.updatedBalance, await b.balanceOf('player2'));
  const again = await spin(r.accessToken);
  // The early spin is refused with 429, and the next line checks that it changed no balance.
  assert.equal(again.status, 429);
  assert.equal(await b.balanceOf('player2'), result.updatedBalance);
  const later = await b.login('player2', 'secret2');
  // A new login must not restart the wait. Up to ten seconds may pass between the paying spin and
  // this login.
  assert.ok(later.hourlySpin.hourlySpinRemainingTime > 3590);
});
