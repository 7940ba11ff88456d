// @ts-check
'use strict';
// The one declared shape of every socket event and HTTP route, checked where the message comes in. A shape says what
// a message must look like; what it may ask for (a stake from the game's list, a balance that covers it) is the
// handlers' business.
const Ajv = require('ajv').default;

// Stops at the first misfit: a hostile message of a megabyte of wrong items costs no more than reading it.
const ajv = new Ajv({ allErrors: false, strict: true, strictTypes: false, allowUnionTypes: true });

/**
 * @typedef {object} Refusal what a message that does not fit its shape hears
 * @property {number} [status] the HTTP status (422)
 * @property {string} [message] the text (a short account of the misfit when absent)
 * @property {Record<string, string | ((value: any, error: import('ajv').ErrorObject) => string) | { status: number, message: string }>} [fields]
 *   a text of its own for a misfit in one top-level field (or one made from the whole value and ajv's account of
 *   the misfit, or a status and a text); "" is the whole message's, and a rule over several fields (an `anyOf`)
 * @property {(message: string) => unknown} [reply] an HTTP route's refusal body (the game host's envelope when absent)
 */

/**
 * @typedef {object} Shape
 * @property {object} schema the JSON schema (draft 7)
 * @property {(value: unknown) => string | null} problem the refusal text for a value that does not fit, or null
 * @property {(value: unknown) => { status: number, message: string } | null} check the refusal, or null
 * @property {number} status
 * @property {((message: string) => unknown) | undefined} reply
 */

/** A misfit's field: the first step of its path, or the property it lacks. */
function fieldOf(error) {
  if (error.keyword === 'required' && error.instancePath === '') return error.params.missingProperty;
  const m = /^\/([^/]+)/.exec(error.instancePath);
  return m ? m[1].replace(/~1/g, '/').replace(/~0/g, '~') : '';
}

/**
 * One check for each field of an object's shape, in the shape's order, so the misfit told is that of the first field
 * that has one (ajv alone would tell a missing field before an earlier wrong one).
 */
function fieldChecks(schema) {
  const properties = schema.properties ?? {};
  const required = schema.required ?? [];
  return Object.entries(properties).map(([name, field]) =>
    ajv.compile({ properties: { [name]: field }, required: required.includes(name) ? [name] : [] }),
  );
}

/**
 * Declares a shape.
 * @param {object} schema @param {Refusal} [refusal] @returns {Shape}
 */
function shape(schema, refusal = {}) {
  const validate = ajv.compile(schema);
  const fields = fieldChecks(schema);
  const status = refusal.status ?? 422;
  /** @param {unknown} value */
  const check = (value) => {
    if (validate(value)) return null;
    const misfit = validate.errors?.[0];
    const wrongField = misfit && fieldOf(misfit) !== '' ? fields.find((f) => !f(value)) : undefined;
    // No one field at fault: a rule over several (an `anyOf` of request forms), told by its own keyword, the last.
    const error = wrongField?.errors?.[0] ?? validate.errors?.at(-1);
    if (!error) return { status, message: refusal.message ?? 'Invalid request' };
    const field = fieldOf(error);
    const own = refusal.fields?.[field];
    if (typeof own === 'function') return { status, message: own(value, error) };
    if (typeof own === 'object') return own;
    return { status, message: own ?? refusal.message ?? `${field || 'request'} ${error.message}` };
  };
  return { schema, status, reply: refusal.reply, check, problem: (value) => check(value)?.message ?? null };
}

/** Anything at all: for a message whose content the handler never reads. */
const anything = () => shape({});

// Pieces the shapes share.
/** @param {number} [minimum] @param {number} [maximum] */
const integer = (minimum, maximum) => ({
  type: 'integer',
  ...(minimum === undefined ? {} : { minimum }),
  ...(maximum === undefined ? {} : { maximum }),
});
const number = { type: 'number' };
const text = { type: 'string' };
const object = (properties, required = Object.keys(properties)) => ({ type: 'object', properties, required });

const SHAPED = Symbol('shaped');

/** A listener with its declared shape, for the test that walks every namespace's listeners. */
function mark(fn, declared) {
  fn[SHAPED] = declared;
  return fn;
}

/** @returns {Shape | undefined} */
const shapeOf = (fn) => fn?.[SHAPED];

/**
 * A socket event listener that checks its payload against the shape before the handler sees it.
 *
 * `handle(payload, ack)` gets the payload and the acknowledgement (one that does nothing when the client sent none). An event with
 * `ack: true` takes the acknowledgement as its last argument and the payload, when there is one, before it; one the
 * client sent without it is ignored (`onNoAck` is told). A payload that does not fit is answered with
 * `refuse(message)` when there is an acknowledgement, and otherwise told to `onMisfit` and ignored.
 * @param {import('socket.io').Socket} socket @param {string} event
 * A payload sent as JSON text is read as what the text holds when `text` is set.
 * @param {{ shape: Shape, ack?: boolean, text?: boolean, refuse?: (message: string) => unknown,
 *   onNoAck?: () => void, onMisfit?: (message: string) => void }} spec
 * @param {(payload: any, ack: (reply: unknown) => void) => void} handle
 */
function onEvent(socket, event, spec, handle) {
  const listener = (...args) => {
    const last = args[args.length - 1];
    const ack = typeof last === 'function' ? last : null;
    if (spec.ack && !ack) return spec.onNoAck?.();
    const sent = spec.ack ? (args.length > 1 ? args[0] : undefined) : args[0];
    const payload = spec.text ? objectOf(sent) : sent;
    const problem = spec.shape.problem(payload);
    if (problem !== null) {
      if (ack && spec.refuse) return ack(spec.refuse(problem));
      return spec.onMisfit?.(problem);
    }
    return handle(payload, ack ?? (() => {}));
  };
  socket.on(event, mark(listener, spec.shape));
}

/** Texts that hold a JSON object are read as that object (some clients send the payload as text). */
function objectOf(raw) {
  let value = raw;
  if (typeof value === 'string') {
    try {
      value = JSON.parse(value);
    } catch {
      return raw;
    }
  }
  return value;
}

module.exports = { shape, anything, mark, shapeOf, onEvent, objectOf, integer, number, text, object };
