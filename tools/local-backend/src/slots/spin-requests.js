// @ts-check
'use strict';
// The forms of "spin" request the titles send, each with the stake fields it carries, checked where the request comes
// in. A rule set names its form (`request`); its stake() then reads the fields as the form gives them and keeps only
// the title's own rules (amounts from its lists, its line counts). The app leaves a 0 amount out, so a 0 is absent.
const { shape } = require('../edge');

const MALFORMED = 'Malformed spin request: expected a JSON object';

/** A refusal text by the keyword of the misfit; `type` (a missing or wrong field) for any other. */
const byKeyword = (texts) => (/** @type {unknown} */ _value, /** @type {{ keyword: string }} */ error) =>
  texts[error.keyword] ?? texts.type;

const amount = { type: 'number', minimum: 0 };
const positive = { type: 'number', exclusiveMinimum: 0 };
/** @param {string} name */
const given = (name) => ({ properties: { [name]: { exclusiveMinimum: 0 } }, required: [name] });

/**
 * @typedef {object} RequestForm
 * @property {object} schema the stake fields (JSON schema keywords of the request object)
 * @property {Record<string, any>} fields their refusal texts, as the edge takes them
 */

const NUMBERS = 'Bad bet: amounts must be numbers and selectedLines an integer';
const NEGATIVE = 'Bad bet: negative amount';
const lineAmount = byKeyword({ type: NUMBERS, minimum: NEGATIVE });

/**
 * The plain form the line titles send: a total bet ("betAmount", on "selectedLines" when given), a line bet
 * ("lineBetAmt" on "selectedLines"), or a level and a coin value ("betLevel" times "coinValue", or "coinValues").
 * @type {RequestForm}
 */
const lines = {
  schema: {
    properties: {
      betAmount: amount,
      lineBetAmt: amount,
      betLevel: amount,
      coinValue: amount,
      coinValues: amount,
      selectedLines: { type: 'integer', minimum: 0 },
    },
    anyOf: [
      given('betAmount'),
      given('lineBetAmt'),
      {
        allOf: [
          given('betLevel'),
          { anyOf: [given('coinValue'), { not: { required: ['coinValue'] }, ...given('coinValues') }] },
        ],
      },
    ],
    // A line bet, without a total bet before it, is on the lines the request names.
    not: { allOf: [given('lineBetAmt'), { not: given('betAmount') }, { not: given('selectedLines') }] },
  },
  fields: {
    '': byKeyword({
      type: MALFORMED,
      anyOf: 'Bad bet: no stake given',
      not: 'Bad bet: selectedLines required with lineBetAmt',
    }),
    betAmount: lineAmount,
    lineBetAmt: lineAmount,
    betLevel: lineAmount,
    coinValue: lineAmount,
    coinValues: lineAmount,
    selectedLines: lineAmount,
  },
};

/** The whole stake as "betAmount" (Feluvan). @type {RequestForm} */
const totalBet = {
  schema: { properties: { betAmount: positive }, required: ['betAmount'] },
  fields: {
    betAmount: byKeyword({
      type: 'Bad bet: betAmount must be a number',
      exclusiveMinimum: 'Bad bet: amount not offered',
    }),
  },
};

/** Virtanel's: a bet ("betAmount") on a level ("betLevel"). @type {RequestForm} */
const betOnLevel = (() => {
  const type = 'Bad bet: betAmount and betLevel must be numbers';
  return {
    schema: { properties: { betAmount: positive, betLevel: positive }, required: ['betAmount', 'betLevel'] },
    fields: {
      betAmount: byKeyword({ type, exclusiveMinimum: 'Bad bet: amount not offered' }),
      betLevel: byKeyword({ type, exclusiveMinimum: 'Bad bet: level not offered' }),
    },
  };
})();

/** Ylvaneth's: a level ("betLevel") and a coin value ("coinValue"). @type {RequestForm} */
const levelAndCoin = (() => {
  const told = byKeyword({
    type: 'Bad bet: betLevel and coinValue must be numbers',
    exclusiveMinimum: 'Bad bet: level or coin value not offered',
  });
  return {
    schema: { properties: { betLevel: positive, coinValue: positive }, required: ['betLevel', 'coinValue'] },
    fields: { betLevel: told, coinValue: told },
  };
})();

const MAX_REQUEST_ID_LENGTH = 128;
// A kept reply's key is bounded.
const requestId = {
  anyOf: [
    { type: 'string', minLength: 1, maxLength: MAX_REQUEST_ID_LENGTH },
    { type: 'integer', minimum: Number.MIN_SAFE_INTEGER, maximum: Number.MAX_SAFE_INTEGER },
  ],
};

/**
 * The declared shape of a spin request in a form: the request id every form may carry, then the form's stake fields.
 * @param {RequestForm} form
 */
function spinShape(form) {
  const { properties = {}, ...rest } = /** @type {any} */ (form.schema);
  return shape(
    { type: 'object', properties: { requestId, ...properties }, ...rest },
    { fields: { '': MALFORMED, requestId: 'Malformed requestId', ...form.fields } },
  );
}

module.exports = { spinShape, forms: { lines, totalBet, betOnLevel, levelAndCoin } };
