'use strict';
// One player on two devices (two logins, a socket each) sending the same claim, purchase or move at the same
// moment: each pays once, charges once, and the balance comes out exact.
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { io: ioClient } = require('socket.io-client');
const { start, authOf, emitAck, decode, lottoBuyForm } = require('./support/helpers');

// The tests share one backend and one account, so state such as points, tickets and claims carries
// over from one to the next. Those that check the balance set it first, and where earlier tests or
// chance can change the outcome, the expected sum is worked out from the replies.
describe('one player on two devices at once', () => {
  let b;
  let one;
  let two;
  before(async () => {
    b = await start();
    one = await b.login('player1', 'secret1');
    two = await b.login('player1', 'secret1');
  });
  after(async () => {
    await b.stop();
  });
  const control = (route, json) => b.request('POST', `/test-control/${route}`, { json });
  // Both sockets are connected before either event goes out, so connection time does not separate
  // the two sends. Replies come back in device order, not in order of arrival.
  const both = async (namespace, event, payload) => {
    const [a, c] = await Promise.all([b.connect(namespace, authOf(one)), b.connect(namespace, authOf(two))]);
    const replies = await Promise.all([emitAck(a, event, payload), emitAck(c, event, payload)]);
    return { replies, sockets: [a, c] };
  };
  // These routes take the login's token in x-access-token; the wheel and lotto requests below send
  // it as a Bearer header instead.
  const orchestration = (method, path, token, body) =>
    b.request(method, path, { headers: { 'x-access-token': token }, ...body });

  test("a mission's reward claimed on two devices at once is paid once", async () => {
    const open = (r) => {
      // forceNew gives each device a connection of its own instead of one shared through the
      // client's cache, and without reconnection a dropped socket stays dropped.
      const socket = ioClient(`${b.url}/missions`, {
        auth: authOf(r),
        transports: ['websocket'],
        reconnection: false,
        forceNew: true,
      });
      // The listener is attached in the same turn as the socket is created, so the init the server
      // pushes on connecting cannot be missed.
      return new Promise((resolve) => socket.once('init', (init) => resolve({ socket, init })));
    };
    const [a, c] = await Promise.all([open(one), open(two)]);
    const before = a.init.missionClaims.points;
    // Listening starts before the event is sent, so the notification cannot slip by. Waiting for
    // it matters: the claims must find the mission completed.
    const done = new Promise((resolve) => a.socket.on('user-mission-status-notify', resolve));
    a.socket.emit('mission-events', { eventId: 'userLogin' });
    await done;
    // The acknowledgement on this namespace is a JSON string, so it is parsed before its fields
    // are read.
    const claim = (s) => emitAck(s, 'claim-missions', { taskId: 's0-login' }).then(JSON.parse);
    const replies = await Promise.all([claim(a.socket), claim(c.socket)]);
    // Either device may win the race. Sorting compares the values as text, "false" before "true",
    // so the check holds in both cases.
    assert.deepEqual(replies.map((r) => r.success).sort(), [false, true]);
    assert.equal(replies.find((r) => r.success).data.points, before + 10);
    // A fresh connection reads the points from the server again: one payment adds 10, two would
    // show 20.
    const again = await open(one);
    assert.equal(again.init.missionClaims.points, before + 10);
    for (const s of [a.socket, c.socket, again.socket]) s.disconnect();
  });

  test('the reward shop sells one item for the points of one', async () => {
    await b.setBalance(100);
    await control('mission-points', { username: 'player1', points: 30 });
    const buy = (r) =>
      orchestration('POST', '/api/missions/balls-redeem', r.accessToken, { form: { id: 'redeem-coins-s' } });
    const replies = await Promise.all([buy(one), buy(two)]);
    assert.deepEqual(replies.map((r) => r.body.success).sort(), [false, true]);
    // The item adds 500 coins, so one sale makes 600 and two would make 1100.
    assert.equal(await b.balanceOf(), 600);
    assert.equal(replies.find((r) => r.body.success).body.data.balls, 10);
  });

  test("a day's cash back is paid once", async () => {
    await b.setBalance(100);
    // Takes the first day not yet claimed, and its own amount is used below, so the test does not
    // depend on a fixed figure.
    const day = (await orchestration('GET', '/api/cash-back', one.accessToken)).body.data.find((e) => !e.isClaimed);
    const claim = (r) => orchestration('PATCH', `/api/cash-back/${day._id}`, r.accessToken, { json: {} });
    const replies = await Promise.all([claim(one), claim(two)]);
    // The claim that comes second is answered with 409, a conflict, whichever device sent it.
    assert.deepEqual(replies.map((r) => r.status).sort(), [200, 409]);
    assert.equal(await b.balanceOf(), 100 + day.cashBackAmount);
  });

  test('the hourly wheel turns once', async () => {
    await b.setBalance(100);
    const spin = (r) =>
      b.request('GET', '/api/hourly-spin/spin', { headers: { Authorization: `Bearer ${r.accessToken}` } });
    const replies = await Promise.all([spin(one), spin(two)]);
    const turned = replies.filter((r) => r.status === 200);
    // A "Free Spin" sector makes the next turn ready at once: then both may turn.
    if (turned[0].body.result.winDetails.type !== 'free-spin') assert.equal(turned.length, 1);
    // Adds up each turn that went through, so the balance check also holds when both did. A prize
    // counts only if its reply says it changes the balance.
    const coins = turned.reduce(
      (sum, r) => sum + (r.body.result.doUpdateBalance ? r.body.result.winDetails.value : 0),
      0,
    );
    assert.equal(await b.balanceOf(), 100 + coins);
  });

  test('a free scratch ticket pays for one of two tickets bought at once, and only one', async () => {
    await b.setBalance(100);
    // The hourly wheel may have given one already.
    const free = (await control('free-tickets', { username: 'player1', price: 2, count: 1 })).body.result.remaining;
    const game = { gameSlug: 'lucky-cherry-2', variantId: 0, batchId: 1, ticketNumber: '1' };
    const { replies } = await both('/lottery-tickets', 'ticket:buy', game);
    assert.deepEqual(
      replies.map((r) => r.success),
      [true, true],
    );
    // A ticket wins the amount of each winning number that is also among its regular numbers; the
    // outer sum runs over both tickets.
    const won = replies.reduce(
      (sum, r) =>
        sum + r.data.winningNumbers.reduce((s, w) => (r.data.regularNumbers.includes(w.number) ? s + w.amount : s), 0),
      0,
    );
    // The price is 2 and free tickets are used first: with one free, 100 - 2 * 1 + won. The lower
    // bound of 0 keeps more than two free tickets from counting as a credit.
    assert.equal(await b.balanceOf(), 100 - 2 * Math.max(0, 2 - free) + won);
  });

  test('a gems round cashed out on one device while a tile is picked on the other pays once, for what it found', async () => {
    await b.setBalance(100);
    // With the mines on 1, 2 and 3, the tiles 10 and 11 picked below are both gems, so the round
    // can end only by the cash-out.
    await control('gems-mines', { mines: [1, 2, 3] });
    const [a, c] = await Promise.all([
      b.connect('/gems-and-mines/manual', authOf(one)),
      b.connect('/gems-and-mines/manual', authOf(two)),
    ]);
    assert.equal((await emitAck(a, 'start:game', { mines: 3, betAmount: 1 })).success, true);
    assert.equal((await emitAck(a, 'place:bet', { index: 10 })).data.status, true);
    const [cashed, picked] = await Promise.all([emitAck(a, 'cash:out', {}), emitAck(c, 'place:bet', { index: 11 })]);
    // The table for three mines is indexed by gems found less one: one gem reads entry 0, two read
    // entry 1. With a stake of 1 the multiplier is also the payout.
    const multipliers = (await emitAck(a, 'init', {})).data.betMultipliers['3'];
    assert.equal(cashed.success, true);
    // The pick came first (two gems cashed out) or found the round over (one gem).
    const gems = picked.success ? 2 : 1;
    if (!picked.success) assert.equal(picked.message, 'No round is open');
    assert.equal(await b.balanceOf(), 100 - 1 + multipliers[gems - 1]);
    assert.equal(cashed.data.balance, await b.balanceOf());
    // A further cash-out from the other device must find no round left to pay.
    assert.equal((await emitAck(c, 'cash:out', {})).success, false);
  });

  test('a blackjack hand stood on two devices at once is settled once; a move on the finished hand is refused', async () => {
    await b.setBalance(100);
    // Player 10 + 9, dealer 10 and 7 (stands): the player's 19 wins 1 to 1.
    await control('blackjack-shoe', {
      cards: [
        { suit: 'hearts', rank: '10' },
        { suit: 'spades', rank: '10' },
        { suit: 'hearts', rank: '9' },
        { suit: 'spades', rank: '7' },
      ],
    });
    const [a, c] = await Promise.all([b.connect('/blackjack', authOf(one)), b.connect('/blackjack', authOf(two))]);
    assert.equal((await emitAck(a, 'deal:card', { betAmount: 10 })).success, true);
    const stood = await Promise.all([
      emitAck(a, 'stand:card', { handIndex: 0 }),
      emitAck(c, 'stand:card', { handIndex: 0 }),
    ]);
    assert.deepEqual(stood.map((r) => r.success).sort(), [false, true]);
    // 100 less the stake of 10 plus a return of 20. Settling twice would give 130.
    assert.equal(await b.balanceOf(), 110);
    // Each move is tried on the settled hand, and the balance is read again afterwards because a
    // refused double must not take a second stake either.
    for (const move of ['hit:card', 'double:hand', 'stand:card'])
      assert.equal((await emitAck(c, move, { handIndex: 0 })).success, false);
    assert.equal(await b.balanceOf(), 110);
  });

  test('a slot spin sent on two devices with the balance for one is charged once', async () => {
    // Exactly one stake, so the spin handled second has to be turned down unless it sees a balance
    // not yet charged.
    await b.setBalance(1);
    const [a, c] = await Promise.all([b.connectSlot('pandrevi', one), b.connectSlot('pandrevi', two)]);
    const replies = (
      await Promise.all([
        emitAck(a.socket, 'spin', JSON.stringify({ betAmount: 1 })),
        emitAck(c.socket, 'spin', JSON.stringify({ betAmount: 1 })),
      ])
    ).map(decode);
    assert.deepEqual(replies.map((r) => r.data.success).sort(), [false, true]);
    const paid = replies.find((r) => r.data.success).data.spinDetails;
    // The stake used up the whole balance, so what remains is the win of the one paid spin.
    assert.equal(await b.balanceOf(), paid.win.total);
  });

  test('a free game picked on two devices at once is played and paid once', async () => {
    await b.setBalance(100);
    const spun = await b.spinSlot(
      'feluvan',
      one,
      [
        ['Scatter', 'A', 'K', 'Q', 'J'],
        ['J', 'Scatter', 'Drum', 'K', 'Q'],
        ['Q', 'Drum', 'Scatter', 'Drum', 'K'],
      ],
      { betAmount: 1 },
    );
    assert.equal(spun.d.triggerFreeSpin, true);
    const other = await b.connectSlot('feluvan', two);
    // Read after the triggering spin, so its stake and win stay out of the sum and the free game's
    // win is the sole difference.
    const before = await b.balanceOf();
    const replies = (
      await Promise.all([
        emitAck(spun.socket, 'free-spin', { freeSpinsOptionSelected: 3 }),
        emitAck(other.socket, 'free-spin', { freeSpinsOptionSelected: 1 }),
      ])
    ).map(decode);
    // The second pick hears the first one's game again.
    assert.deepEqual(replies[1], replies[0]);
    assert.equal(await b.balanceOf(), before + replies[0].data.spinDetails.totalWin);
  });

  test('a spin sent again on the other device with its request id, at the same moment, is charged once', async () => {
    await b.setBalance(100);
    const [a, c] = await Promise.all([b.connectSlot('pandrevi', one), b.connectSlot('pandrevi', two)]);
    // Both devices send the identical text. The balance of 100 would cover two spins, so it is the
    // shared request id that has to prevent a second charge.
    const request = JSON.stringify({ betAmount: 1, requestId: 'same-moment' });
    const replies = await Promise.all([emitAck(a.socket, 'spin', request), emitAck(c.socket, 'spin', request)]);
    // The replies are compared as received, before decoding: the repeat gets the first spin's
    // answer, not an error.
    assert.deepEqual(replies[1], replies[0]);
    assert.equal(await b.balanceOf(), 100 - 1 + decode(replies[0]).data.spinDetails.win.total);
  });

  test("a draw's win claimed on two devices at once is paid once", async () => {
    await b.setBalance(100);
    const auth = (r) => ({ Authorization: `Bearer ${r.accessToken}` });
    const form = lottoBuyForm();
    const bought = await b.request('POST', '/api/lotto-tickets/zelvantor/buy', { headers: auth(one), form });
    assert.equal(bought.status, 200);
    // The ticket is bought before the draw runs, and the forced balls make that draw a winning one
    // for it.
    await control('lotto-next-draw', { slug: 'zelvantor', regularBalls: [1, 2, 3, 4, 9] });
    const draw = (await control('lotto-run-draw', { slug: 'zelvantor' })).body.result;
    const claim = (r) =>
      b.request('POST', '/api/lotto-tickets/zelvantor/claim', { headers: auth(r), form: { draw_date: draw.drawDate } });
    const replies = await Promise.all([claim(one), claim(two)]);
    assert.deepEqual(replies.map((r) => r.status).sort(), [200, 409]);
    const { amount } = replies.find((r) => r.status === 200).body.result;
    // With an amount of 0 the balance check below would pass even if both claims had been paid.
    assert.ok(amount > 0);
    // Counting from the balance the purchase reported leaves the ticket's price out of the sum.
    assert.equal(await b.balanceOf(), bought.body.result.balanceAfterBuy + amount);
  });
});
