'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start } = require('./support/helpers');
const { hasherPid, hashing } = require('../src/passwords');

// These tests share one backend and run in order, so what one does to an account is seen by the
// next. The password change comes last because it leaves player2 with another password, and the
// tests before it still log in with secret2.
describe('login, logout, password change', () => {
  let b;
  before(async () => {
    // With `threads: false` the logic uses the same module instances as this test. A worker thread
    // would load its own copy of the passwords module, and `hasherPid()` and `hashing.idleMs` here
    // would then refer to the wrong one.
    b = await start({ threads: false });
  });
  after(async () => {
    await b.stop();
  });

  test('login success returns the token envelope', async () => {
    const r = await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'secret1' } });
    assert.equal(r.status, 200);
    assert.equal(r.body.status, 'ok');
    const { result } = r.body;
    assert.match(result.accessToken, /^[0-9a-f]{64}$/);
    assert.equal(result.tokenType, 'Bearer');
    // A strict deep comparison also fails on an extra field, so nothing more about the player may
    // slip into this object. The user id is a string and the balance a number.
    assert.deepEqual(result.playerInfo, { userId: '1001', username: 'player1', balance: 1000 });
    assert.deepEqual(result.storeInfo, { storeId: 'store-1' });
    assert.ok(Array.isArray(result.hourlySpin.winAmounts));
    assert.equal(typeof result.hourlySpin.hourlySpinRemainingTime, 'number');
  });

  test('passwords are hashed by a process of their own, one that ended is replaced at the next login', async () => {
    // No login is made first: the hashing process must already be running when this test begins.
    const pid = hasherPid();
    assert.ok(pid && pid !== process.pid);
    // Resolves as soon as the module no longer reports the old pid, whether it then reports null
    // or a new process. Logging in before that could hand the password to the process that is
    // going away.
    const ended = new Promise((resolve) => {
      const poll = setInterval(() => {
        if (hasherPid() !== pid) {
          clearInterval(poll);
          resolve(undefined);
        }
      }, 10);
    });
    // SIGKILL cannot be caught, so the process gets no chance to finish work or say goodbye, as in
    // a real crash.
    process.kill(pid, 'SIGKILL');
    await ended;
    assert.equal(
      (await b.request('POST', '/api/v2/login', { form: { username: 'player2', password: 'secret2' } })).status,
      200,
    );
    // The wrong password shows that the replacement really compares hashes; a success alone would
    // also come from one that accepts everything.
    assert.equal(
      (await b.request('POST', '/api/v2/login', { form: { username: 'player2', password: 'nope' } })).status,
      401,
    );
    assert.notEqual(hasherPid(), pid);
  });

  test('a hashing process idle for a while ends, and the next login starts another', async () => {
    // `hashing` is one object shared by the whole test process, so the old idle time is kept here
    // and put back in the `finally`, even when an assertion fails.
    const idleMs = hashing.idleMs;
    hashing.idleMs = 50;
    try {
      assert.equal(
        (await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'secret1' } })).status,
        200,
      );
      const pid = hasherPid();
      assert.ok(pid);
      // No login is sent while this waits, so the pid has to go to null and not to a new process:
      // a replacement is started by the next login, not by the end of the old one.
      while (hasherPid() === pid) await new Promise((resolve) => setTimeout(resolve, 10));
      assert.equal(hasherPid(), null);
      // A null from `hasherPid()` only says that the module let go of the process. Signal 0
      // delivers nothing but throws once the pid no longer exists, so the poll ends at that throw.
      const ended = await new Promise((resolve) => {
        const poll = setInterval(() => {
          try {
            process.kill(pid, 0);
          } catch {
            clearInterval(poll);
            resolve(true);
          }
        }, 10);
      });
      assert.ok(ended, 'the idle process has ended');
      assert.equal(
        (await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'secret1' } })).status,
        200,
      );
      assert.equal(
        (await b.request('POST', '/api/v2/login', { form: { username: 'player1', password: 'nope' } })).status,
        401,
      );
    } finally {
      hashing.idleMs = idleMs;
    }
  });

  test('each login failure has its status and message', async () => {
    // A wrong password and an unknown name share one status and message, so the reply does not
    // tell which names exist. The JSON case lacks a password too, yet expects 400 and not 422: the
    // body's type is judged before its fields.
    const cases = [
      { form: { username: 'player1', password: 'wrong' }, status: 401, message: 'Invalid username or password' },
      { form: { username: 'nobody', password: 'secret1' }, status: 401, message: 'Invalid username or password' },
      { form: { username: 'player1' }, status: 422, message: 'Username and password are required' },
      { form: {}, status: 422, message: 'Username and password are required' },
      {
        raw: '{"username":"player1"}',
        contentType: 'application/json',
        status: 400,
        message: 'Expected a URL-encoded form body',
      },
    ];
    for (const c of cases) {
      const r = await b.request('POST', '/api/v2/login', c);
      // The case itself is the assertion message, since the loop would otherwise not show which
      // one failed.
      assert.equal(r.status, c.status, JSON.stringify(c));
      assert.equal(r.body.status, 'error');
      assert.equal(r.body.message, c.message);
    }
  });

  test('session calls need a live bearer token; logout ends it', async () => {
    const { accessToken } = await b.login();
    const auth = { Authorization: `Bearer ${accessToken}` };
    assert.equal((await b.request('GET', '/api/v3/game-categories', { headers: auth })).status, 200);
    // Two of these carry the live token, once without the Bearer scheme and once in another
    // header, so the refusal there comes from the form alone.
    for (const headers of [
      {},
      { Authorization: accessToken },
      { Authorization: 'Bearer nope' },
      { 'x-access-token': accessToken },
    ]) {
      const r = await b.request('GET', '/api/v3/game-categories', { headers });
      assert.equal(r.status, 401);
      assert.equal(r.body.status, 'error');
    }
    const out = await b.request('POST', '/api/logout', { headers: auth });
    assert.equal(out.status, 200);
    assert.equal(out.body.status, 'ok');
    // The same header got a 200 before the logout, so the 401 can only come from the ended
    // session. Logout needs a live session as well, which is why a second one is refused.
    assert.equal((await b.request('GET', '/api/v3/game-categories', { headers: auth })).status, 401);
    assert.equal((await b.request('POST', '/api/logout', { headers: auth })).status, 401);
  });

  test('password change checks the old password and the confirmation, then persists', async () => {
    const { accessToken } = await b.login('player2', 'secret2');
    const headers = { Authorization: `Bearer ${accessToken}` };
    const change = (old_password, new_password, new_password_confirmation) =>
      b.request('POST', '/api/reset-password', {
        headers,
        form: { old_password, new_password, new_password_confirmation },
      });
    // A wrong old password is a 400, while a confirmation that differs and a new password of three
    // characters are 422.
    assert.equal((await change('wrong', 'newpass1', 'newpass1')).status, 400);
    assert.equal((await change('secret2', 'newpass1', 'newpass2')).status, 422);
    assert.equal((await change('secret2', 'abc', 'abc')).status, 422);
    const failed = await change('secret2', 'newpass1', 'newpass2');
    assert.equal(failed.body.status, 'error');
    // This still gives secret2 as the old password, so it also shows that none of the refused
    // changes above took effect.
    const done = await change('secret2', 'newpass1', 'newpass1');
    assert.equal(done.status, 200);
    assert.equal(done.body.status, 'ok');
    const old = await b.request('POST', '/api/v2/login', { form: { username: 'player2', password: 'secret2' } });
    assert.equal(old.status, 401);
    await b.login('player2', 'newpass1');
    const unauth = await b.request('POST', '/api/reset-password', {
      form: { old_password: 'x', new_password: 'yyyyyy', new_password_confirmation: 'yyyyyy' },
    });
    assert.equal(unauth.status, 401);
  });
});

describe('a restart', () => {
  test('keeps sessions and balances, and the database holds no token', async () => {
    const first = await start();
    const result = await first.login();
    // A balance with a fraction, so that a store which rounds to whole units would fail the
    // comparison after the restart.
    await first.setBalance(714.4);
    // The data directory has to outlive this stop, because the second backend opens it again.
    await first.stop({ keepData: true });
    const fs = require('node:fs');
    const path = require('node:path');
    // Reads every file in the directory as raw bytes, so side files that a database keeps next to
    // its main one are searched too.
    const files = fs.readdirSync(first.dataDir).map((f) => fs.readFileSync(path.join(first.dataDir, f)));
    // Without this an empty directory would pass, as the loop below would have nothing to check.
    assert.ok(files.length > 0);
    for (const bytes of files) assert.ok(!bytes.includes(result.accessToken));

    const second = await start({ dataDir: first.dataDir });
    try {
      // The token was issued by the first backend, and no login is made on the second: HTTP calls,
      // the socket and the logout all rest on the session read back from disk.
      const auth = { Authorization: `Bearer ${result.accessToken}` };
      assert.equal((await second.request('GET', '/api/v3/game-categories', { headers: auth })).status, 200);
      const { authOf } = require('./support/helpers');
      const socket = await second.connect('/auth', authOf(result));
      assert.ok(socket.connected);
      assert.equal(await second.balanceOf(), 714.4);
      await second.request('POST', '/api/logout', { headers: auth });
      assert.equal((await second.request('GET', '/api/v3/game-categories', { headers: auth })).status, 401);
    } finally {
      await second.stop();
    }
  });
});

describe('wrong passwords back off', () => {
  const sleep = (ms) => new Promise((r) => setTimeout(r, ms));
  // Long enough that the attempts meant to meet the wait are sent before it runs out, and short
  // enough to sleep through.
  const WAIT_MS = 2000;
  let b;
  before(async () => {
    // All attempts in this group come from one address, so the address threshold is set far above
    // their number and only the count per name can cause a 429.
    b = await start({ threads: false, loginBackOff: { userThreshold: 3, addressThreshold: 100, baseMs: WAIT_MS } });
  });
  after(async () => {
    await b.stop();
  });
  const attempt = async (username, password) =>
    (await b.request('POST', '/api/v2/login', { form: { username, password } })).status;

  test('per user name, known or not: then even the right password waits, other players do not, and the wait ends', async () => {
    // Three wrong passwords reach the threshold of 3, so the fourth attempt gets 429 although
    // secret2 is right for player2. The unknown name must behave the same, or the back-off would
    // reveal which names exist.
    for (const name of ['player2', 'nobody-at-all']) {
      for (let i = 0; i < 3; i++) assert.equal(await attempt(name, 'wrong'), 401);
      assert.equal(await attempt(name, 'secret2'), 429);
    }
    assert.equal(await attempt('player1', 'secret1'), 200);
    // The extra 200 ms keep timer inaccuracy from sending the next login just before the wait
    // ends.
    await sleep(WAIT_MS + 200);
    assert.equal(await attempt('player2', 'secret2'), 200);
    // The right password ended the count.
    assert.equal(await attempt('player2', 'wrong'), 401);
    // One failure since the reset is below the threshold of 3, so this login is let through. Had
    // the three earlier failures still counted, it would get 429.
    assert.equal(await attempt('player2', 'secret2'), 200);
  });

  test('a burst sent at once meets the back-off as a series would', async () => {
    // All ten are sent before any hash can finish. If failures were counted only after hashing,
    // each would find a count of zero and get 401; instead three are checked and seven refused.
    // Replies come in no fixed order, hence the sort.
    const statuses = await Promise.all(Array.from({ length: 10 }, () => attempt('highroller', 'guess')));
    assert.deepEqual(statuses.sort(), [401, 401, 401, 429, 429, 429, 429, 429, 429, 429]);
  });

  test('an unknown name costs a hash as a known one does, and no hash runs on the event loop', async (t) => {
    const crypto = require('node:crypto');
    // Both mocks call through, so logins still work while the calls are counted. The count is
    // cumulative: 1 after the unknown name, 2 after the known one. Skipping the hash for an
    // unknown name would make its reply faster and so give it away.
    const hashed = t.mock.method(hashing, 'scrypt');
    const blocking = t.mock.method(crypto, 'scryptSync');
    assert.equal(await attempt('no-such-player', 'whatever'), 401);
    assert.equal(hashed.mock.callCount(), 1);
    assert.equal(await attempt('player1', 'wrong'), 401);
    assert.equal(hashed.mock.callCount(), 2);
    assert.equal(blocking.mock.callCount(), 0);
  });

  test('per address: names that failed from one address wait there; other names are checked one by one', async () => {
    // A backend of its own, with the limits reversed: a name threshold of 100 stays out of play,
    // and four failures from the address set off its back-off.
    const a = await start({ loginBackOff: { userThreshold: 100, addressThreshold: 4, baseMs: WAIT_MS } });
    try {
      const from = async (username, password) =>
        (await a.request('POST', '/api/v2/login', { form: { username, password } })).status;
      // Four names with one failure each add up to the address threshold of 4. Each is still
      // answered 401, as the wait begins after the fourth.
      for (const name of ['player1', 'player2', 'made-up-1', 'made-up-2']) assert.equal(await from(name, 'wrong'), 401);
      // A name that failed here waits, even with its right password.
      assert.equal(await from('player1', 'secret1'), 429);
      // A name that did not fail here gets in with its right password; a wrong one is a wait, and that name waits too.
      assert.equal(await from('highroller', 'secret4'), 200);
      assert.equal(await from('made-up-3', 'wrong'), 429);
      assert.equal(await from('broke', 'wrong'), 429);
      assert.equal(await from('broke', 'secret3'), 429);
      // This is 8200 ms, four times the base wait plus a margin, where the test per name sleeps
      // for one base wait: two more wrong passwords arrived after the threshold was reached.
      await sleep(4 * WAIT_MS + 200);
      assert.equal(await from('player1', 'secret1'), 200);
    } finally {
      await a.stop();
    }
  });
});

// A login or password change sent from another loopback address (127.0.0.2, ...), as a stranger elsewhere would.
function requestFrom(b, localAddress, pathname, form, token) {
  const http = require('node:http');
  const body = new URLSearchParams(form).toString();
  // Content-Length counts bytes, not characters, so it is taken from the encoded body.
  const headers = { 'Content-Type': 'application/x-www-form-urlencoded', 'Content-Length': Buffer.byteLength(body) };
  if (token) headers.Authorization = `Bearer ${token}`;
  return new Promise((resolve, reject) => {
    const req = http.request(`${b.url}${pathname}`, { method: 'POST', localAddress, headers }, (res) => {
      // The body is not used but has to be drained: without `resume()` the response would never
      // emit `end` and the promise would stay pending.
      res.resume();
      res.on('end', () => resolve(res.statusCode));
    });
    req.on('error', reject);
    req.end(body);
  });
}

describe('a stranger cannot lock the owner out', () => {
  let b;
  before(async () => {
    // Started with the default back-off, so the counts in this group (5 per name, 20 per address)
    // follow those defaults and change with them.
    b = await start();
  });
  after(async () => {
    await b.stop();
  });
  const login = (address, username, password) => requestFrom(b, address, '/api/v2/login', { username, password });

  test('wrong passwords for a name elsewhere leave its owner in; from there that name waits', async () => {
    // Five failures are answered 401 and the sixth attempt 429. The count belongs to the name at
    // that address, so the owner's login from elsewhere finds none.
    for (let i = 0; i < 5; i++) assert.equal(await login('127.0.0.2', 'player2', 'wrong'), 401);
    assert.equal(await login('127.0.0.2', 'player2', 'secret2'), 429);
    assert.equal(await login('127.0.0.1', 'player2', 'secret2'), 200);
  });

  test('twenty made-up names from an address leave a right password from it in, and other addresses alone', async () => {
    // Every name fails once, so no name reaches its own limit; it is the twenty failures together
    // that make the address wait. After that a wrong password gets 429 even for a new name, while
    // player1, who has not failed here, gets in.
    for (let i = 0; i < 20; i++) assert.equal(await login('127.0.0.3', `made-up-${i}`, 'guess'), 401);
    assert.equal(await login('127.0.0.3', 'made-up-0', 'guess'), 429);
    assert.equal(await login('127.0.0.3', 'made-up-99', 'guess'), 429);
    assert.equal(await login('127.0.0.3', 'player1', 'secret1'), 200);
    assert.equal(await login('127.0.0.4', 'made-up-0', 'guess'), 401);
  });
});

describe('password change', () => {
  test('guessing the old password backs off as logins do, and hashes only until it does', async (t) => {
    const b = await start({ threads: false });
    try {
      // The login comes before the mock is installed, so its hash is not part of the count below.
      const { accessToken } = await b.login('player2', 'secret2');
      const hashed = t.mock.method(hashing, 'scrypt');
      const change = (old) =>
        requestFrom(
          b,
          '127.0.0.1',
          '/api/reset-password',
          { old_password: old, new_password: 'newpass1', new_password_confirmation: 'newpass1' },
          accessToken,
        );
      const statuses = await Promise.all(Array.from({ length: 40 }, (_, i) => change(`guess-${i}`)));
      // Of 40 changes sent at once, 5 are checked and 35 refused. The 5 hashes show that a refused
      // change costs none, and that the new password is not hashed when the old one is wrong.
      assert.equal(statuses.filter((s) => s === 400).length, 5);
      assert.equal(statuses.filter((s) => s === 429).length, 35);
      assert.equal(hashed.mock.callCount(), 5);
      // The same back-off as the login's: the name waits there, even with its right password.
      assert.equal(await change('secret2'), 429);
      assert.equal(
        await requestFrom(b, '127.0.0.1', '/api/v2/login', { username: 'player2', password: 'secret2' }),
        429,
      );
      assert.equal(
        await requestFrom(b, '127.0.0.2', '/api/v2/login', { username: 'player2', password: 'secret2' }),
        200,
      );
    } finally {
      await b.stop();
    }
  });

  test('one address runs only a few password checks at once', async (t) => {
    const b = await start({ threads: false, loginBackOff: { hashesPerAddress: 2 } });
    try {
      // Taken before the mock replaces it; calling `hashing.scrypt` from inside the mock would
      // call the mock again without end.
      const original = hashing.scrypt;
      let running = 0;
      let most = 0;
      t.mock.method(hashing, 'scrypt', async (...args) => {
        // `running` goes up before the hash and down in the `finally`, also when the hash fails,
        // so `most` ends as the highest number that ran at the same time.
        running++;
        most = Math.max(most, running);
        try {
          return await original(...args);
        } finally {
          running--;
        }
      });
      // Twelve different names keep the back-off per name out of it, and twelve failures stay
      // below the twenty that an address may make.
      const statuses = await Promise.all(
        Array.from({ length: 12 }, (_, i) =>
          requestFrom(b, '127.0.0.5', '/api/v2/login', { username: `made-up-${i}`, password: 'guess' }),
        ),
      );
      // A single status for all twelve: logins over the limit wait for their turn and are then
      // checked, not refused.
      assert.deepEqual([...new Set(statuses)], [401]);
      // Exactly 2, not at most 2: running them strictly one after another would fail as well.
      assert.equal(most, 2);
    } finally {
      await b.stop();
    }
  });

  // Holds the first hash of the text `held` until `release` is called; every other hash runs.
  const holdHash = (t, held) => {
    const original = hashing.scrypt;
    let release;
    // A promise runs its executor at once, so `release` and `reached` are set before the mock can
    // be called.
    const gate = new Promise((r) => {
      release = r;
    });
    let reached;
    const entered = new Promise((r) => {
      reached = r;
    });
    let holding = true;
    t.mock.method(hashing, 'scrypt', async (password, ...rest) => {
      // The flag is cleared before the wait, so only one hash is held. A later hash of the same
      // text passes, which the login test below needs: its login and its change both hash secret1.
      if (holding && password === held) {
        holding = false;
        reached();
        await gate;
      }
      return original(password, ...rest);
    });
    return { entered, release: () => release() };
  };
  const changeFrom = (b, address, token, old, next) =>
    requestFrom(
      b,
      address,
      '/api/reset-password',
      { old_password: old, new_password: next, new_password_confirmation: next },
      token,
    );

  test('a change whose session ends while it hashes changes nothing: another change or a forced log-out wins', async (t) => {
    const b = await start({ threads: false });
    try {
      const first = await b.login('player1', 'secret1');
      const second = await b.login('player1', 'secret1');
      // The second session's change hashes its new password slowly; the first one's change ends that session.
      const held = holdHash(t, 'second-pw');
      const late = changeFrom(b, '127.0.0.3', second.accessToken, 'secret1', 'second-pw');
      // From here the late change has had its old password accepted and is hashing the new one.
      // Its 401 further down therefore comes from the ended session, not from a wrong old
      // password.
      await held.entered;
      assert.equal(await changeFrom(b, '127.0.0.4', first.accessToken, 'secret1', 'first-pw'), 200);
      held.release();
      assert.equal(await late, 401);
      const list = (token) =>
        b.request('GET', '/api/v3/game-categories', { headers: { Authorization: `Bearer ${token}` } });
      assert.equal((await list(first.accessToken)).status, 200);
      assert.equal((await list(second.accessToken)).status, 401);
      assert.equal(
        await requestFrom(b, '127.0.0.5', '/api/v2/login', { username: 'player1', password: 'first-pw' }),
        200,
      );
      assert.equal(
        await requestFrom(b, '127.0.0.6', '/api/v2/login', { username: 'player1', password: 'second-pw' }),
        401,
      );

      // A forced log-out while a change hashes: the change is refused and the password stays.
      const third = await b.login('player1', 'first-pw');
      // This mock wraps the one installed above. That one has already spent its hold, so hashes
      // pass through it to the real function.
      const heldAgain = holdHash(t, 'third-pw');
      const change = changeFrom(b, '127.0.0.7', third.accessToken, 'first-pw', 'third-pw');
      await heldAgain.entered;
      assert.equal(
        (await b.request('POST', '/test-control/force-logout', { json: { username: 'player1' } })).status,
        200,
      );
      heldAgain.release();
      assert.equal(await change, 401);
      assert.equal(
        await requestFrom(b, '127.0.0.8', '/api/v2/login', { username: 'player1', password: 'first-pw' }),
        200,
      );
    } finally {
      await b.stop();
    }
  });

  test('a login checked against the old password while the change commits gets no session', async (t) => {
    const b = await start({ threads: false });
    try {
      const mine = await b.login('player1', 'secret1');
      // The login's check of the old password is held until the change has committed.
      const held = holdHash(t, 'secret1');
      const login = requestFrom(b, '127.0.0.9', '/api/v2/login', { username: 'player1', password: 'secret1' });
      await held.entered;
      // The change checks secret1 as well and is not held, so it commits while the login is still
      // waiting.
      assert.equal(await changeFrom(b, '127.0.0.10', mine.accessToken, 'secret1', 'newpass1'), 200);
      held.release();
      // The password was right when the login was sent and its hash matches the old one, but a
      // session given now would survive a change meant to end all others.
      assert.equal(await login, 401);
    } finally {
      await b.stop();
    }
  });

  test('ends every other session of the player: its tokens and its open sockets', { timeout: 20000 }, async () => {
    const b = await start();
    try {
      const { authOf, nextEvent, emitAck } = require('./support/helpers');
      const mine = await b.login('player1', 'secret1');
      const other = await b.login('player1', 'secret1');
      const otherAuth = await b.connect('/auth', authOf(other));
      const { socket: otherSlot } = await b.connectSlot('pandrevi', other);
      const mineAuth = await b.connect('/auth', authOf(mine));
      // Both listeners are set before the change is sent, since an event that arrives before
      // anyone listens is lost.
      const told = nextEvent(otherAuth, 'force_logout');
      const closed = nextEvent(otherSlot, 'disconnect');
      const r = await b.request('POST', '/api/reset-password', {
        headers: { Authorization: `Bearer ${mine.accessToken}` },
        form: { old_password: 'secret1', new_password: 'newpass1', new_password_confirmation: 'newpass1' },
      });
      assert.equal(r.status, 200);
      await told;
      await closed;
      const list = (token) =>
        b.request('GET', '/api/v3/game-categories', { headers: { Authorization: `Bearer ${token}` } });
      assert.equal((await list(other.accessToken)).status, 401);
      assert.equal((await list(mine.accessToken)).status, 200);
      // The session that made the change keeps its token and its open socket; the slot connection
      // and the spin below show that it can still play.
      assert.ok(mineAuth.connected);
      // Closing the open sockets is not enough: the ended token must not open a new one either.
      await assert.rejects(b.connectSlot('pandrevi', other));
      const { socket } = await b.connectSlot('pandrevi', mine);
      const reply = await emitAck(socket, 'spin', JSON.stringify({ betAmount: 1 }));
      assert.ok(reply);
    } finally {
      await b.stop();
    }
  });
});
