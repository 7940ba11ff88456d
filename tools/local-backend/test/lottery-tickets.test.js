'use strict';
/**
 * Tests scratch tickets over the /lottery-tickets socket and the drawing game's numbers over HTTP.
 * A ticket's contents or a draw is forced through the /test-control routes first, so that balances
 * and answers can be compared exactly. The two restart tests stop a backend with its data kept and
 * start a second one on the same directory to show what survives.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { io: ioClient } = require('socket.io-client');
const { start, emitAck, nextEvent, authOf } = require('./support/helpers');

describe('the /lottery-tickets namespace', () => {
  let b;
  // Holds the sockets made by open, so that they are disconnected before the backend stops, even
  // when a test failed halfway.
  const opened = [];
  before(async () => {
    b = await start();
  });
  after(async () => {
    for (const s of opened) s.disconnect();
    await b.stop();
  });

  // Listens before connecting: the ticket list and the free tickets come with the connect.
  async function open(r) {
    // forceNew gives each call its own connection instead of sharing one per address, and without
    // reconnection a refused handshake fails at once.
    const socket = ioClient(`${b.url}/lottery-tickets`, {
      auth: authOf(r),
      transports: ['websocket'],
      reconnection: false,
      forceNew: true,
    });
    opened.push(socket);
    const all = nextEvent(socket, 'ticket:all');
    const free = nextEvent(socket, 'ticket:free');
    // Rejecting on connect_error matters: without it a refused connection would leave the test
    // waiting for lists that never come.
    await new Promise((resolve, reject) => {
      socket.once('connect', resolve);
      socket.once('connect_error', reject);
    });
    return { socket, all: await all, free: await free };
  }

  test('the handshake needs the session token', async () => {
    await assert.rejects(b.connect('/lottery-tickets', { token: 'forged' }), /invalid or missing token/);
  });

  test('a purchase is priced and settled here; the balances follow the ticket confirmation', async () => {
    const r = await b.login();
    await b.setBalance(100);
    const { socket, all, free } = await open(r);
    assert.deepEqual(free, []);
    const ticket = all.find((t) => t.gameSlug === 'diamond-dig-5');
    // The list carries the ticket number as text, while the answer to a purchase carries it as a
    // number. The first value is 1 because nothing has been bought from this game on this backend
    // yet.
    assert.deepEqual(ticket, { gameSlug: 'diamond-dig-5', variantId: 1, batchId: 1, ticketNumber: '1' });

    // Fixes the contents of the next ticket. The regular numbers hold 9 and 20, which pay 25 and
    // 10, but not 7, so the 500 is not won and the prize is 35.
    const assertForced = await b.request('POST', '/test-control/scratch-ticket', {
      json: {
        regularNumbers: [3, 9, 12, 20],
        winningNumbers: [
          { number: 9, amount: 25 },
          { number: 20, amount: 10 },
          { number: 7, amount: 500 },
        ],
      },
    });
    assert.equal(assertForced.status, 200);
    // The purchase makes the backend push the next ticket on offer, so the listener has to be in
    // place before the purchase is sent.
    const next = nextEvent(socket, 'ticket:get');
    const answer = await emitAck(socket, 'ticket:buy', ticket);
    assert.equal(answer.success, true);
    assert.deepEqual(answer.data, {
      ticketNumber: 1,
      regularNumbers: [3, 9, 12, 20],
      winningNumbers: [
        { number: 9, amount: 25 },
        { number: 20, amount: 10 },
        { number: 7, amount: 500 },
      ],
    });
    assert.deepEqual(await next, { gameSlug: 'diamond-dig-5', variantId: 1, batchId: 1, ticketNumber: '2' });
    // Paid and won at once: 100 - 5 + 35.
    assert.equal(await b.balanceOf(), 130);
    // The money has already moved by now; the client's confirmation merely brings the figures.
    // They are 100 - 5 = 95 after buying and 95 + 35 = 130 after the win.
    const balance = nextEvent(socket, 'ticket:buy:user:balance');
    socket.emit('ticket:buy:ack', { ack: true });
    assert.deepEqual(await balance, { balanceAfterBuy: 95, balanceAfterClaim: 130 });
  });

  test('a purchase beyond the balance is refused and costs nothing; an unknown game is refused', async () => {
    const r = await b.login('broke', 'secret3');
    await b.setBalance(1, 'broke');
    const { socket, all } = await open(r);
    const answer = await emitAck(
      socket,
      'ticket:buy',
      all.find((t) => t.gameSlug === 'lucky-cherry-2'),
    );
    assert.deepEqual(answer, { success: false, msg: 'Insufficient Balance', data: null });
    assert.equal(await b.balanceOf('broke'), 1);
    assert.equal((await emitAck(socket, 'ticket:buy', { gameSlug: 'nope' })).success, false);
    // A payload that is not an object must still get a refusal through the acknowledgement, or the
    // wait here would not end normally.
    assert.equal((await emitAck(socket, 'ticket:buy', 'text')).success, false);
  });

  test('a free ticket of the price is used before the balance, and counted down', async () => {
    const r = await b.login('player2', 'secret2');
    await b.setBalance(50, 'player2');
    const { socket, all } = await open(r);
    // The grant arrives unasked on a socket that is already open, so it is listened for before the
    // control request.
    const pushed = nextEvent(socket, 'ticket:free');
    const given = await b.request('POST', '/test-control/free-tickets', {
      json: { username: 'player2', price: 2, count: 1 },
    });
    assert.equal(given.status, 200);
    assert.deepEqual(await pushed, [{ price: 2, remaining: 1, name: '$2 Scratch' }]);
    assert.equal(
      (await b.request('POST', '/test-control/free-tickets', { json: { username: 'player2', price: 3, count: 1 } }))
        .status,
      422,
    );

    // Forces a losing ticket, since 5 is not among 1 and 2. With no prize in play, a balance still
    // at 50 shows that the free ticket paid.
    await b.request('POST', '/test-control/scratch-ticket', {
      json: { regularNumbers: [1, 2], winningNumbers: [{ number: 5, amount: 4 }] },
    });
    // The used-up ticket is pushed once with 0 remaining, whereas a later connection gets an empty
    // list.
    const countedDown = nextEvent(socket, 'ticket:free');
    const answer = await emitAck(
      socket,
      'ticket:buy',
      all.find((t) => t.gameSlug === 'gold-rush-2'),
    );
    assert.equal(answer.success, true);
    assert.deepEqual(await countedDown, [{ price: 2, remaining: 0, name: '$2 Scratch' }]);
    assert.equal(await b.balanceOf('player2'), 50);
    // A new connection holds no spent free ticket.
    assert.deepEqual((await open(r)).free, []);
  });
});

describe("the drawing game's winning numbers", () => {
  let b;
  before(async () => {
    b = await start();
  });
  after(async () => {
    await b.stop();
  });

  test("need the session token, follow a format's ranges and can be set by a test", async () => {
    const r = await b.login();
    const get = (format, token = r.accessToken) =>
      b.request('GET', `/api/drawing/${format}/winning-numbers`, { headers: { Authorization: `Bearer ${token}` } });
    assert.equal((await get('trelloquin', 'forged')).status, 401);
    assert.equal((await get('nope')).status, 404);
    const t = (await get('trelloquin')).body.data;
    assert.equal(t.winningNumbers.regularNums.length, 5);
    // Five numbers and a set of the same size together show that no number is drawn twice.
    assert.equal(new Set(t.winningNumbers.regularNums).size, 5);
    assert.ok(t.winningNumbers.bonusNum >= 1 && t.winningNumbers.bonusNum <= 25);
    // A second request must answer the same draw, so the numbers are kept and not drawn anew for
    // each request.
    assert.deepEqual((await get('trelloquin')).body.data, t);
    const k = (await get('kadrelle')).body.data.winningNumbers;
    // Digits run from 0 to 9 here and repeats are not checked, unlike the five distinct numbers
    // above.
    assert.ok(k.regularNums.length === 3 && k.regularNums.every((n) => n >= 0 && n <= 9));
    assert.equal(
      (
        await b.request('POST', '/test-control/drawing', {
          json: { format: 'marvolet', regularNums: [1, 2, 3, 4], bonusNum: 7, multiplier: 3 },
        })
      ).status,
      200,
    );
    const m = (await get('marvolet')).body.data;
    assert.deepEqual([m.winningNumbers.regularNums, m.winningNumbers.bonusNum, m.multiplier], [[1, 2, 3, 4], 7, 3]);
  });
});

test("the drawing game answers the hour's draw it gave before a restart", async () => {
  const first = await start();
  const forced = { format: 'marvolet', regularNums: [9, 8, 7, 6], bonusNum: 5, multiplier: 4 };
  assert.equal((await first.request('POST', '/test-control/drawing', { json: forced })).status, 200);
  // Takes the backend as an argument and logs in on it each time, because the same question goes
  // to the one before and the one after the restart.
  const get = async (b) =>
    (
      await b.request('GET', '/api/drawing/marvolet/winning-numbers', {
        headers: { Authorization: `Bearer ${(await b.login()).accessToken}` },
      })
    ).body.data;
  const shown = await get(first);
  assert.deepEqual(shown.winningNumbers.regularNums, [9, 8, 7, 6]);
  // keepData leaves the directory for the second backend. That one is stopped without the option,
  // in a finally block so that it also ends when the comparison fails.
  await first.stop({ keepData: true });
  const second = await start({ dataDir: first.dataDir });
  try {
    assert.deepEqual(await get(second), shown);
  } finally {
    await second.stop();
  }
});

describe('scratch ticket numbers', () => {
  test('go on after a restart: a sold number never comes again', async () => {
    const first = await start();
    // Opens a new connection for each purchase, so the listed number is what the backend offers at
    // that moment. Returning it beside the sold number shows that the ticket offered is the ticket
    // sold.
    const buyOne = async (b) => {
      const socket = ioClient(`${b.url}/lottery-tickets`, {
        auth: authOf(await b.login()),
        transports: ['websocket'],
        reconnection: false,
        forceNew: true,
      });
      const all = await nextEvent(socket, 'ticket:all');
      const ticket = all.find((t) => t.gameSlug === 'diamond-dig-5');
      const answer = await emitAck(socket, 'ticket:buy', ticket);
      socket.disconnect();
      return { listed: ticket.ticketNumber, sold: answer.data.ticketNumber };
    };
    assert.deepEqual(await buyOne(first), { listed: '1', sold: 1 });
    assert.deepEqual(await buyOne(first), { listed: '2', sold: 2 });
    await first.stop({ keepData: true });
    const second = await start({ dataDir: first.dataDir });
    try {
      assert.deepEqual(await buyOne(second), { listed: '3', sold: 3 });
    } finally {
      await second.stop();
    }
  });
});
