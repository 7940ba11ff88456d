'use strict';
/**
 * Checks how spin requests are refused for a bad stake, and with which text. The first test goes
 * through every title, spoils a good request in several ways and expects the message of that
 * title's request form, both in the reply and from the shape declared on the live listener. The
 * second tries combinations of fields on one title that takes several forms. Balances are compared
 * after the refusals to show that nothing was charged.
 */
const { test } = require('node:test');
const assert = require('node:assert/strict');
const path = require('node:path');
const { start, emitAck, decode } = require('./support/helpers');
const { shapeOf } = require('../src/edge');
const { slotTitles, requestsFor } = require('../src/slots/slot-return');
const { forms } = require('../src/slots/spin-requests');

// What each request form answers a malformed stake field with: a missing or wrong one, and a negative one.
const TOLD = new Map([
  [
    forms.lines,
    {
      missing: 'Bad bet: no stake given',
      wrong: 'Bad bet: amounts must be numbers and selectedLines an integer',
      negative: 'Bad bet: negative amount',
    },
  ],
  [
    forms.totalBet,
    {
      missing: 'Bad bet: betAmount must be a number',
      wrong: 'Bad bet: betAmount must be a number',
      negative: 'Bad bet: amount not offered',
    },
  ],
  [
    forms.betOnLevel,
    {
      missing: 'Bad bet: betAmount and betLevel must be numbers',
      wrong: 'Bad bet: betAmount and betLevel must be numbers',
      negative: 'Bad bet: amount not offered',
    },
  ],
  [
    forms.levelAndCoin,
    {
      missing: 'Bad bet: betLevel and coinValue must be numbers',
      wrong: 'Bad bet: betLevel and coinValue must be numbers',
      negative: 'Bad bet: level or coin value not offered',
    },
  ],
]);
/**
 * Expected for values that are no object at all, whatever the title's form, so it stands outside
 * the table.
 */
const MALFORMED = 'Malformed spin request: expected a JSON object';

/** A title's good request with its stake field changed (undefined drops it). */
const changed = (request, field, value) => {
  // Works on a copy, because the same good request is varied for each case and sent unchanged at
  // the end.
  const copy = { ...request };
  if (value === undefined) delete copy[field];
  else copy[field] = value;
  return copy;
};

test('every slot title refuses a malformed stake at the edge with its own text and charges nothing', async () => {
  const b = await start({ threads: false });
  try {
    const player = await b.login();
    await b.setBalance(1000);
    const titles = slotTitles(path.join(__dirname, '..', 'data'));
    // Guards the loop: with an empty or shortened list it would pass without testing much.
    assert.ok(titles.length > 30, `${titles.length} titles`);
    for (const { slug, rules } of titles) {
      // The key is the form object itself, so a title matches by identity; one whose form is not
      // in the table fails on the next line.
      const told = TOLD.get(rules.request);
      assert.ok(told, `${slug}: a request form of its own`);
      const [{ request: good }] = requestsFor(rules);
      // The first key of the good request is taken as its stake field, so the order in which
      // requestsFor writes the keys matters here.
      const field = Object.keys(good)[0];
      const value = good[field];
      // The string and the one-element array hold the right number and would pass if they were
      // coerced, so these cases demand a check of type.
      const cases = [
        ['missing', changed(good, field, undefined), told.missing],
        ['string', changed(good, field, String(value)), told.wrong],
        ['negative', changed(good, field, -value), told.negative],
        ['NaN', changed(good, field, Number.NaN), told.wrong],
        ['array', changed(good, field, [value]), told.wrong],
        ['not an object', [good], MALFORMED],
        ['not JSON', '{"betAmount":', MALFORMED],
      ];
      const { socket } = await b.connectSlot(slug, player);
      // Finds the server's side of this connection by the client's socket id and takes its first
      // spin listener, the one whose declared shape is asked below.
      const listener = b.ctx.namespaces.get(`/${slug}`).sockets.get(socket.id).listeners('spin')[0];
      for (const [name, request, message] of cases) {
        // Object cases get an id of their own, so none is taken for a repeat of another. Arrays
        // and strings go out as they are, since an added field would change what they test.
        const sent = typeof request === 'object' && !Array.isArray(request) ? { ...request, requestId: name } : request;
        const reply = decode(await emitAck(socket, 'spin', sent));
        const at = `${slug} ${name}`;
        assert.equal(reply.data.success, false, at);
        assert.equal(reply.data.message, message, at);
        // Refused by the declared shape, as the wire carries it (NaN as null), before any handler.
        const received = typeof sent === 'string' ? sent : JSON.parse(JSON.stringify(sent));
        assert.equal(shapeOf(listener).problem(received), message, at);
      }
      assert.equal(await b.balanceOf(), 1000, slug);
      // The unchanged request has to succeed; otherwise the refusals above might have had a cause
      // other than the spoiled field.
      const accepted = decode(await emitAck(socket, 'spin', good)).data;
      assert.equal(accepted.success, true, `${slug}: ${JSON.stringify(good)} ${accepted.message}`);
      // The accepted spin moved the balance, and the next title's check expects 1000 again.
      await b.setBalance(1000);
      socket.disconnect();
    }
  } finally {
    await b.stop();
  }
});

test('a plain request names its stake in one of its forms, with the lines a line bet needs', async () => {
  const b = await start();
  try {
    const player = await b.login();
    await b.setBalance(1000);
    const { socket } = await b.connectSlot('wendoria', player);
    // A zero amount counts as no stake, and a level needs a coin value. A coinValue of 0 is not
    // made good by the coinValues beside it. Request ids fail when empty and at 129 characters.
    const cases = [
      [{ betAmount: 0, selectedLines: 20 }, 'Bad bet: no stake given'],
      [{ betLevel: 1 }, 'Bad bet: no stake given'],
      [{ betLevel: 1, coinValue: 0, coinValues: 0.01 }, 'Bad bet: no stake given'],
      [{ lineBetAmt: 0.25 }, 'Bad bet: selectedLines required with lineBetAmt'],
      [{ lineBetAmt: 0.25, selectedLines: 0 }, 'Bad bet: selectedLines required with lineBetAmt'],
      [{ betAmount: 1, selectedLines: 2.5 }, 'Bad bet: amounts must be numbers and selectedLines an integer'],
      [{ betAmount: 1, selectedLines: -1 }, 'Bad bet: negative amount'],
      [{ betAmount: 1, requestId: 'x'.repeat(129) }, 'Malformed requestId'],
      [{ betAmount: 1, requestId: '' }, 'Malformed requestId'],
    ];
    for (const [request, message] of cases) {
      const reply = decode(await emitAck(socket, 'spin', request)).data;
      assert.equal(reply.success, false, JSON.stringify(request));
      assert.equal(reply.message, message, JSON.stringify(request));
    }
    assert.equal(await b.balanceOf(), 1000);
    // Each form the app sends is taken: a total bet (lines 0 written), a line bet on lines, a level and a coin value.
    for (const request of [
      { betAmount: 1, selectedLines: 0 },
      { lineBetAmt: 0.25, selectedLines: 20 },
      { betLevel: 1, coinValues: 0.01, selectedLines: 0 },
    ]) {
      // Zero lines is accepted beside a total bet or a level, but refused above beside lineBetAmt,
      // where the lines are a factor of the stake: 0.25 on 20 lines makes 5.
      const reply = decode(await emitAck(socket, 'spin', request)).data;
      assert.equal(reply.success, true, `${JSON.stringify(request)} ${reply.message}`);
    }
    socket.disconnect();
  } finally {
    await b.stop();
  }
});
