'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const { start, authOf } = require('./support/helpers');
const { handValue } = require('../src/tablegames/blackjack');

/**
 * Resolves with the server's acknowledgement, refusals included, so callers look at `success`. It
 * never rejects: an event that is not acknowledged leaves the test waiting.
 */
const ask = (socket, event, payload) => new Promise((resolve) => socket.emit(event, payload, resolve));
/**
 * One suit serves for all cards, as the results checked here depend on rank alone.
 */
const cards = (...ranks) => ranks.map((rank) => ({ suit: 'Hearts', rank }));

describe('blackjack on "/blackjack"', () => {
  let b;
  before(async () => {
    // Running without threads puts the game in this process, where the tests can reach
    // `b.ctx.blackjack` and fix the next cards.
    b = await start({ threads: false });
  });
  after(async () => {
    await b.stop();
  });

  test('hand values count aces as 1 where 11 would bust', () => {
    // Each ace goes in as 11 and `handValue` lowers it as needed: A, 6, 9 is 26 and becomes 16,
    // while two aces are 22 and become 12, with only one of them lowered.
    const v = (...ranks) =>
      handValue(ranks.map((r) => ({ value: r === 'A' ? 11 : ['J', 'Q', 'K'].includes(r) ? 10 : Number(r) })));
    assert.equal(v('A', '6'), 17);
    assert.equal(v('A', '6', '9'), 16);
    assert.equal(v('A', 'A'), 12);
    assert.equal(v('A', 'K'), 21);
  });

  test('a dealt game hides the hole card, the stand settles it and the balance follows', async () => {
    const r = await b.login();
    const socket = await b.connect('/blackjack', authOf(r));
    const init = await ask(socket, 'init', {});
    assert.equal(init.success, true);
    const before = init.data.balance;
    // player 10 + 9, dealer 7 + 10, dealer stands on 17: the player wins.
    b.ctx.blackjack.forceShoe(cards('10', '7', '9', 'K'));
    const deal = await ask(socket, 'deal:card', { betAmount: 10 });
    assert.equal(deal.success, true);
    // The masked card keeps its place in the hand but has no suit or rank, and a value of 0, so
    // the client cannot work out the king that the stand reveals.
    assert.deepEqual(deal.data.dealerHand[1], { suit: '', rank: '', value: 0, hidden: true });
    assert.equal(deal.data.playerBalance, before - 10);
    assert.equal(deal.data.playerHands[0].value, 19);
    const stand = await ask(socket, 'stand:card', { handIndex: 0 });
    assert.equal(stand.data.gameOver, true);
    assert.equal(stand.data.dealerHand[1].rank, 'K');
    assert.equal(stand.data.overallResult, 'win');
    // The amount includes the stake: 10 was taken at the deal and 20 comes back, which leaves the
    // balance 10 above the start.
    assert.equal(stand.data.winAmount, 20);
    assert.equal(stand.data.playerBalance, before + 10);
    socket.disconnect();
  });

  test('refusals: a bet over the balance, a second deal, an action out of turn; an open game comes back on init', async () => {
    const r = await b.login('player2', 'secret2');
    let socket = await b.connect('/blackjack', authOf(r));
    const init = await ask(socket, 'init', {});
    assert.equal((await ask(socket, 'deal:card', { betAmount: init.data.balance + 1 })).success, false);
    assert.equal((await ask(socket, 'deal:card', { betAmount: -5 })).success, false);
    // Cards go player, dealer, player, dealer, so the player gets a pair of eights to split and
    // the dealer 5 and 9. Cards after these four are not fixed, which is why the end checks only
    // that the game is over.
    b.ctx.blackjack.forceShoe(cards('8', '5', '8', '9'));
    assert.equal((await ask(socket, 'deal:card', { betAmount: 5 })).success, true);
    assert.equal((await ask(socket, 'deal:card', { betAmount: 5 })).success, false);
    assert.equal((await ask(socket, 'hit:card', { handIndex: 1 })).success, false);
    const split = await ask(socket, 'split:hand', {});
    assert.equal(split.success, true);
    assert.equal(split.data.playerHands.length, 2);
    // The second hand gets its second card only when its turn comes, after the stand on the first.
    assert.equal(split.data.playerHands[1].cards.length, 1);
    socket.disconnect();
    socket = await b.connect('/blackjack', authOf(r));
    const again = await ask(socket, 'init', {});
    assert.equal(again.data.gameState.playerHands.length, 2);
    assert.equal(again.data.gameState.dealerHand[1].hidden, true);
    // The split took a second stake of 5, so 10 is gone, and reconnecting neither refunds nor
    // charges anything.
    assert.equal(again.data.balance, init.data.balance - 10);
    const stand0 = await ask(socket, 'stand:card', { handIndex: 0 });
    assert.equal(stand0.data.currentHandIndex, 1);
    assert.equal(stand0.data.playerHands[1].cards.length, 2);
    const stand1 = await ask(socket, 'stand:card', { handIndex: 1 });
    assert.equal(stand1.data.gameOver, true);
    socket.disconnect();
  });

  test('insurance against a dealer ace pays 2 to 1 when the dealer has blackjack', async () => {
    const r = await b.login('highroller', 'secret4');
    const socket = await b.connect('/blackjack', authOf(r));
    const init = await ask(socket, 'init', {});
    b.ctx.blackjack.forceShoe(cards('10', 'A', '9', 'K'));
    const deal = await ask(socket, 'deal:card', { betAmount: 10 });
    // The dealer holds a blackjack already, but the game stays open so that insurance can be
    // taken.
    assert.equal(deal.data.gameOver, false);
    const ins = await ask(socket, 'insurance:hand', {});
    assert.equal(ins.data.gameOver, true);
    assert.equal(ins.data.overallResult, 'insurance');
    // Insurance costs half the bet, 5, and returns that 5 plus 10 at 2 to 1. The bet of 10 is
    // lost, so the balance ends where it began.
    assert.equal(ins.data.winAmount, 15);
    assert.equal(ins.data.playerBalance, init.data.balance - 10 - 5 + 15);
    socket.disconnect();
  });

  test('the table deals stakes of 1 to 100 made of its chips; any other is refused and charges nothing', async () => {
    const r = await b.login('highroller', 'secret4');
    const socket = await b.connect('/blackjack', authOf(r));
    const before = (await ask(socket, 'init', {})).data.balance;
    // 3.33 and 1.00004 are within the range but cannot be made of chips, and the string '10' is
    // refused, not converted.
    for (const betAmount of [5000, 101, 3.33, 0.5, 0.00004, 1.00004, 0, -1, '10', null]) {
      const reply = await ask(socket, 'deal:card', { betAmount });
      assert.equal(reply.success, false, `a deal of ${betAmount}`);
      assert.match(reply.message, /from 1 to 100/);
    }
    assert.equal(await b.balanceOf('highroller'), before);
    // Chips add up: 5 + 1 is a stake, and so is the top chip. Player 10 + 9 against 7 + K: the stand wins.
    let paid = before;
    for (const betAmount of [6, 100]) {
      b.ctx.blackjack.forceShoe(cards('10', '7', '9', 'K'));
      assert.equal((await ask(socket, 'deal:card', { betAmount })).data.playerBalance, paid - betAmount);
      paid = (await ask(socket, 'stand:card', { handIndex: 0 })).data.playerBalance;
      // Each win adds its stake to the running balance: 6 after the first round, then 6 + 100 =
      // 106.
      assert.equal(paid, before + (betAmount === 6 ? 6 : 106));
    }
    socket.disconnect();
  });
});
