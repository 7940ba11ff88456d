'use strict';
/**
 * Drives one running backend over HTTP and sockets to check how settled stakes become leaderboard
 * rows and cash-back entries. The backend and its accounts are shared by the tests, apart from the
 * period keys test, which calls its function directly. Order therefore matters: the ranking test
 * needs a board without stakes, and the spins it makes for player1 are what the cash-back test
 * later finds as today's entry. Moving or running a test alone changes what the others see.
 */
const { test, before, after } = require('node:test');
const assert = require('node:assert/strict');
const { start, emitAck, authOf, lottoBuyForm } = require('./support/helpers');
const { periodKeys } = require('../src/leaderboard');

let b;
before(async () => {
  b = await start();
});
after(async () => {
  await b.stop();
});

const orch = (method, path, token) => b.request(method, path, { headers: token ? { 'x-access-token': token } : {} });

/**
 * Takes the whole login result, since the user id becomes part of each request id. The ids differ
 * within a call, but a second call with the same user and bet would repeat them from index 0. Each
 * spin is awaited, so the stakes are settled when this returns.
 */
async function spins(result, n, bet) {
  const { socket } = await b.connectSlot('pandrevi', result);
  for (let i = 0; i < n; i++)
    await emitAck(socket, 'spin', { betAmount: bet, requestId: `${result.playerInfo.userId}-${bet}-${i}` });
  socket.disconnect();
}

test('period keys turn with the day, the ISO week and the month', () => {
  assert.deepEqual(periodKeys(new Date('2026-01-01T10:00:00Z')), {
    today: '2026-01-01',
    week: '2026-W01',
    month: '2026-01',
  });
  // 1 January 2027 is a Friday, so by ISO rules it still belongs to week 53 of 2026. The week key
  // then carries a different year from the day and month keys.
  assert.deepEqual(periodKeys(new Date('2027-01-01T10:00:00Z')), {
    today: '2027-01-01',
    week: '2026-W53',
    month: '2027-01',
  });
});

test("the leaderboard ranks by the stakes this backend settled and knows the caller's own row", async () => {
  assert.equal((await orch('GET', '/api/leader-board/rank')).status, 401);
  const p1 = await b.login('player1', 'secret1');
  const p2 = await b.login('player2', 'secret2');
  let r = await orch('GET', '/api/leader-board/rank', p1.accessToken);
  // The exact match also shows that the caller has no row of its own until it has staked
  // something.
  assert.deepEqual(r.body.data.today, { leaderboard: [] });
  // player1 spins more often but stakes less, 2 x 1 against 1 x 5, so the expected order can come
  // from the amounts and not from the number of bets.
  await spins(p1, 2, 1);
  await spins(p2, 1, 5);
  r = await orch('GET', '/api/leader-board/rank', p1.accessToken);
  for (const period of ['today', 'week', 'month']) {
    assert.deepEqual(r.body.data[period].leaderboard, [
      { username: 'player2', total_wagered_amt: '5.00', rank: 1 },
      { username: 'player1', total_wagered_amt: '2.00', rank: 2 },
    ]);
    assert.deepEqual(r.body.data[period].authenticatedUser, {
      username: 'player1',
      total_wagered_amt: '2.00',
      rank: 2,
    });
  }
});

test("the leaderboard counts the stakes of every game, not only the slots'", async () => {
  const p = await b.login('highroller', 'secret4');
  // The optional chaining turns a missing own row into undefined, which is what the first check
  // expects before any stake.
  const wagered = async () =>
    (await orch('GET', '/api/leader-board/rank', p.accessToken)).body.data.today.authenticatedUser?.total_wagered_amt;
  assert.equal(await wagered(), undefined);

  const keno = await b.connect('/hexa-keno', { token: p.accessToken });
  assert.equal((await emitAck(keno, 'place:bet', { betAmount: 1, playerPicks: [1, 2, 3] })).success, true);
  const blackjack = await b.connect('/blackjack', authOf(p));
  assert.equal((await emitAck(blackjack, 'deal:card', { betAmount: 10 })).success, true);
  const gems = await b.connect('/gems-and-mines/auto-mode', authOf(p));
  assert.equal((await emitAck(gems, 'multiplace:bet', { mines: 3, betAmount: 2, selectedTiles: [1] })).success, true);
  const lotto = await b.request('POST', '/api/lotto-tickets/vastrimo/buy', {
    headers: { Authorization: `Bearer ${p.accessToken}` },
    form: lottoBuyForm({ trelloquin: '7' }),
  });
  assert.equal(lotto.status, 200);
  const scratch = await b.connect('/lottery-tickets', authOf(p));
  // No price is sent with the scratch ticket: the 5 in the sum below is the backend's own.
  assert.equal((await emitAck(scratch, 'ticket:buy', { gameSlug: 'diamond-dig-5' })).success, true);
  for (const s of [keno, blackjack, gems, scratch]) s.disconnect();

  // 1 keno + 10 blackjack + 2 gems + 2 lotto + 5 scratch.
  assert.equal(await wagered(), '20.00');
});

test('a session for the cloud leaderboard only for the caller itself', async () => {
  const p1 = await b.login('player1', 'secret1');
  const ask = (externalId) =>
    b.request('POST', '/api/leader-board/session', {
      json: { externalId },
      headers: { 'x-access-token': p1.accessToken },
    });
  assert.equal((await ask('1002')).status, 403);
  const ok = await ask('1001');
  assert.equal(ok.body.data.user.externalIds[0].externalId, '1001');
});

test('cash back: seeded past days, claimed once into the balance; today and foreign or odd ids are refused', async () => {
  const p1 = await b.login('player1', 'secret1');
  assert.equal((await orch('GET', '/api/cash-back')).status, 401);
  const list = (await orch('GET', '/api/cash-back', p1.accessToken)).body.data;
  // Picks the seeded entry by its played total of 120, which must pay 8. Today's entry must not
  // match it, or the claim below would be refused.
  const open = list.find((e) => !e.isClaimed && e.totalPlayed === 120);
  assert.equal(open.cashBackAmount, 8);
  assert.ok(list.some((e) => e.isClaimed));
  // Read right before the claim, because the earlier spins have already moved this balance.
  const before = await b.balanceOf('player1');
  const claim = await orch('PATCH', `/api/cash-back/${open._id}`, p1.accessToken);
  assert.equal(claim.status, 200);
  assert.equal(claim.body.data.updatedBalance, before + 8);
  assert.equal((await orch('PATCH', `/api/cash-back/${open._id}`, p1.accessToken)).status, 409);
  assert.equal(await b.balanceOf('player1'), before + 8);

  // Compares the UTC date. The entry exists because of player1's earlier spins, and an entry for
  // the current day answers 409, as a claimed one does.
  const today = list.find((e) => e.playedOn.startsWith(new Date().toISOString().slice(0, 10)));
  assert.ok(today, "the spins of the leaderboard test made today's entry");
  assert.equal((await orch('PATCH', `/api/cash-back/${today._id}`, p1.accessToken)).status, 409);
  const p2 = await b.login('player2', 'secret2');
  const theirs = (await orch('GET', '/api/cash-back', p2.accessToken)).body.data.find((e) => !e.isClaimed);
  assert.equal((await orch('PATCH', `/api/cash-back/${theirs._id}`, p1.accessToken)).status, 404);
  // The encoded slashes keep the id in one path segment, so the route still matches and the odd id
  // itself is refused with 400, not looked up and answered 404.
  assert.equal((await orch('PATCH', '/api/cash-back/..%2F..%2Fx', p1.accessToken)).status, 400);
});
