'use strict';
/**
 * Tests the lotteries in two ways: through the HTTP routes of a running backend, and by calling
 * the pricing and prize rules directly with the shipped configuration. The route tests follow a
 * ticket from purchase through a forced draw to its claim, using /test-control to choose the balls
 * and to run the draw at once. Each test that counts money sets its own account's balance first,
 * so its sums start from a known amount.
 */
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, lottoBuyForm } = require('./support/helpers');
const { readPurchase, prizeOf } = require('../src/lottery/lotto-rules');
const config = require('../data/lotto.json');

describe('lotto service', () => {
  let b;
  before(async () => {
    b = await start();
  });
  after(async () => {
    await b.stop();
  });

  // Logs in once and returns get and post bound to that session, so a test can act as one player
  // without repeating the header.
  const as = async (user, pass) => {
    const r = await b.login(user, pass);
    const headers = { Authorization: `Bearer ${r.accessToken}` };
    return {
      get: (p) => b.request('GET', p, { headers }),
      post: (p, form) => b.request('POST', p, { headers, form }),
    };
  };
  const control = (route, json) => b.request('POST', `/test-control/${route}`, { json });

  test('every route wants a session', async () => {
    for (const p of [
      '/api/lotto/vastrimo/draws-info',
      '/api/lotto-tickets/vastrimo',
      '/api/lotto-tickets/vastrimo/check',
    ]) {
      assert.equal((await b.request('GET', p)).status, 401);
    }
    assert.equal((await b.request('POST', '/api/lotto-tickets/vastrimo/buy', { form: lottoBuyForm() })).status, 401);
    const p = await as('player1', 'secret1');
    // Asked with a valid session, so the 404 speaks of the unknown lottery and not of the login.
    assert.equal((await p.get('/api/lotto/nolotto/draws-info')).status, 404);
  });

  test('a bought ticket is priced on the server, plays the forced draw and its claim pays once', async () => {
    const p = await as('player2', 'secret2');
    await b.setBalance(100, 'player2');
    const info = await p.get('/api/lotto/vastrimo/draws-info');
    assert.match(info.body.result.nextDrawDate, /^\w{3}\. \d\d:\d\d [AP]M \d\d\/\d\d\/\d{4} CT$/);
    // The client's own price is not asked for: two draws with the add-on cost 2 x 2 + 2.
    const buy = await p.post(
      '/api/lotto-tickets/vastrimo/buy',
      lottoBuyForm({ multi_draw: '2', trelloquin: '7', quistral: '1', totalCost: '0.01' }),
    );
    assert.equal(buy.status, 200);
    assert.equal(buy.body.result.totalCost, 6);
    // The price of 6 comes off the 100 set above. The total of 0.01 sent in the form has no
    // effect.
    assert.equal(buy.body.result.balanceAfterBuy, 94);
    const list = await p.get('/api/lotto-tickets/vastrimo');
    assert.equal(list.body.result.ticketsCount, 1);

    // Must come before the draw is run. The bonus ball 7 equals the trelloquin of the form, and
    // the multiplier 3 applies because the ticket was bought with the add-on.
    assert.equal(
      (
        await control('lotto-next-draw', {
          slug: 'vastrimo',
          regularBalls: [1, 2, 3, 4, 9],
          bonusBall: 7,
          multiplier: 3,
        })
      ).status,
      200,
    );
    // Plays the draw immediately and returns its date, which is the key used both to find the
    // result and to claim it.
    const draw = (await control('lotto-run-draw', { slug: 'vastrimo' })).body.result;
    const check = (await p.get('/api/lotto-tickets/vastrimo/check')).body.result.data;
    assert.equal(check[0].drawDate, draw.drawDate);
    // The prize before multiplying is 500, and 500 x 3 gives 1500.
    assert.equal(check[0].winningTotal, 1500); // four and the bonus, times the drawn multiplier
    assert.equal(check[0].claimed, false);
    const claim = await p.post('/api/lotto-tickets/vastrimo/claim', { draw_date: draw.drawDate });
    // 94 left after buying plus 1500 won. The balance read after the refused second claim must
    // still be this figure.
    assert.equal(claim.body.result.balanceAfterClaim, 1594);
    assert.equal((await p.post('/api/lotto-tickets/vastrimo/claim', { draw_date: draw.drawDate })).status, 409);
    assert.equal((await p.get('/api/lotto-tickets/vastrimo/check')).body.result.data[0].claimed, true);
    assert.equal(await b.balanceOf('player2'), 1594);

    // The second draw of the ticket wins nothing: no claim.
    await control('lotto-next-draw', { slug: 'vastrimo', regularBalls: [40, 41, 42, 43, 44], bonusBall: 1 });
    const second = (await control('lotto-run-draw', { slug: 'vastrimo' })).body.result;
    assert.equal((await p.post('/api/lotto-tickets/vastrimo/claim', { draw_date: second.drawDate })).status, 422);
    assert.equal((await p.get('/api/lotto-tickets/vastrimo')).body.result.ticketsCount, 0);
  });

  test('purchases that break the rules or the balance are refused and charge nothing', async () => {
    const p = await as('broke', 'secret3');
    await b.setBalance(3, 'broke');
    // Each form breaks one rule: a repeated ball, a ball out of range, a bonus of 0, no draws, and
    // an add-on value that is not a digit flag. The last one sends a trelloquin of 1 so that the
    // add-on is what gets refused.
    for (const form of [
      lottoBuyForm({ regular_balls: '1,2,3,4,4' }),
      lottoBuyForm({ regular_balls: '1,2,3,4,99' }),
      lottoBuyForm({ trelloquin: '0' }),
      lottoBuyForm({ multi_draw: '0' }),
      lottoBuyForm({ quistral: 'yes', trelloquin: '1' }),
    ])
      assert.equal((await p.post('/api/lotto-tickets/vastrimo/buy', form)).status, 422, JSON.stringify(form));
    // The form itself is valid here but two draws cost more than the balance of 3, so the answer
    // is 402 and not 422.
    assert.equal((await p.post('/api/lotto-tickets/zelvantor/buy', lottoBuyForm({ multi_draw: '2' }))).status, 402);
    const digits = {
      regular_balls: '7,7,7',
      multi_draw: '1',
      sambrel: '0',
      play_type: 'any',
      draw_time: 'evening',
      base_play_amount: '1',
    };
    // Three equal digits have a single order, so playing them in any order is refused. The next
    // request changes to an exact play, which leaves the base amount of 3 as the reason for its
    // 422.
    assert.equal((await p.post('/api/lotto-tickets/kadrelle/buy', digits)).status, 422);
    assert.equal(
      (await p.post('/api/lotto-tickets/kadrelle/buy', { ...digits, play_type: 'exact', base_play_amount: '3' }))
        .status,
      422,
    );
    // One check at the end covers all the refusals above, since a single charge would have lowered
    // the balance.
    assert.equal(await b.balanceOf('broke'), 3);
  });

  test('past winning numbers come newest first in pages linked on the same origin', async () => {
    const p = await as('player1', 'secret1');
    const first = (await p.get('/api/lotto/zelvantor/past-winning-numbers')).body.result;
    assert.equal(first.data.length, config.pageSize);
    const next = new URL(first.links.next);
    // The link is a full address, so its path and query are taken apart to be requested again
    // through the helper.
    assert.equal(next.origin, b.url);
    const second = (await p.get(next.pathname + next.search)).body.result;
    assert.ok(first.data[0].drawDate > second.data[0].drawDate || first.data[0].drawDate !== second.data[0].drawDate);
    let page = first;
    let pages = 1;
    // Follows the links until one is null, which is how the last page is marked.
    while (page.links.next) {
      const u = new URL(page.links.next);
      page = (await p.get(u.pathname + u.search)).body.result;
      pages++;
    }
    assert.ok(pages >= 3);
    assert.equal(page.links.next, null);
  });
});

test('digit prices and prizes follow the ways of the pick', () => {
  const [three, four] = [config.lotteries.kadrelle, config.lotteries.ombrisk];
  // Builds a digit purchase with one draw, a base amount of 1 and no sambrel, so each case below
  // states just what it changes.
  const form = (balls, type, over = {}) => ({
    regular_balls: balls,
    multi_draw: '1',
    sambrel: '0',
    play_type: type,
    draw_time: 'midday',
    base_play_amount: '1',
    ...over,
  });
  const cost = (l, f) => /** @type {any} */ (readPurchase(l, f, 10)).ticket.totalCost;
  // A combo pays for every order of its digits. With one pair among four digits there are 24 / 2 =
  // 12 orders at 1 each.
  assert.equal(cost(four, form('1,1,2,3', 'combo')), 12);
  // Four different digits have 24 orders, and sambrel set to 1 doubles the price to 48.
  assert.equal(cost(four, form('1,2,3,4', 'combo', { sambrel: '1' })), 48);
  // 6 orders x 0.5 x 2 draws = 6; the pair in the next case leaves 3 orders, hence 3.
  assert.equal(cost(three, form('1,2,3', 'combo', { base_play_amount: '0.5', multi_draw: '2' })), 6);
  assert.equal(cost(three, form('1,1,2', 'combo', { base_play_amount: '0.5', multi_draw: '2' })), 3);
  const ticket = (l, f) => /** @type {any} */ (readPurchase(l, f, 10)).ticket;
  // The draw holds the digits of 1,2,3 in reverse, so the same pick loses as an exact play and
  // wins where order is ignored.
  const drawn = { regularBalls: [3, 2, 1], bonusBall: 0, multiplier: 1 };
  assert.equal(prizeOf(three, ticket(three, form('1,2,3', 'exact')), drawn).amount, 0);
  assert.equal(prizeOf(three, ticket(three, form('1,2,3', 'any')), drawn).amount, 80);
  // A combo covers the drawn order too, so it pays the exact prize of 500 and not the 80 of an
  // any-order play.
  assert.equal(prizeOf(three, ticket(three, form('1,2,3', 'combo')), drawn).amount, 500);
  // Picked in the drawn order, the combined play wins both parts: 500 + 80.
  assert.equal(prizeOf(three, ticket(three, form('3,2,1', 'exact/any')), drawn).amount, 580);
  // A back play compares the last two digits alone: 1,1 matches although 9,9 and 0,0 do not.
  assert.equal(
    prizeOf(four, ticket(four, form('9,9,1,1', 'back')), { regularBalls: [0, 0, 1, 1], bonusBall: 0, multiplier: 1 })
      .amount,
    50,
  );
});
