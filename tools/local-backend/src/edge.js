// @ts-check
'use strict';
// The one declared shape of every socket event and HTTP route, checked where the message comes in. A shape says what
// a message must look like; what it may ask for (a stake from the game's list, a balance that covers it) is the
// handlers' business.
const Ajv = require('ajv').default;

const ajv = new Ajv({ allErrors: false, strict: true, strictTypes: false, allowUnionTypes: true });

/**
 * @typedef {object} Refusal what a message that does not fit its shape hears
 * @property {number} [status] the HTTP status (422)
 * @property {string} [message] the text (a short account of the misfit when absent)
 * @property {Record<string, string>} [fields] a text of its own for a misfit in one top-level field
 * @property {(message: string) => unknown} [reply] an HTTP route's refusal body (the game host's envelope when absent)
 */

/**
 * @typedef {object} Shape
 * @property {object} schema the JSON schema (draft 7)
 * @property {(value: unknown) => string | null} problem the refusal text for a value that does not fit, or null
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
 * Declares a shape.
 * @param {object} schema @param {Refusal} [refusal] @returns {Shape}
 */
function shape(schema, refusal = {}) {
  const validate = ajv.compile(schema);
  return {
    schema,
    status: refusal.status ?? 422,
    reply: refusal.reply,
    problem(value) {
      if (validate(value)) return null;
      const error = validate.errors?.[0];
      if (!error) return refusal.message ?? 'Invalid request';
      const field = fieldOf(error);
      return refusal.fields?.[field] ?? refusal.message ?? `${field || 'request'} ${error.message}`;
    },
  };
}

/** Anything at all: for a message whose content the handler never reads. */
const anything = () => shape({});

// Pieces the shapes share.
const integer = (minimum, maximum) => ({ type: 'integer', minimum, maximum });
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
 * `handle(payload, ack)` gets the payload and the acknowledgement (null when the client sent none). An event with
 * `ack: true` takes the acknowledgement as its last argument and the payload, when there is one, before it; one the
 * client sent without it is ignored (`onNoAck` is told). A payload that does not fit is answered with
 * `refuse(message)` when there is an acknowledgement, and otherwise told to `onMisfit` and ignored.
 * @param {import('socket.io').Socket} socket @param {string} event
 * @param {{ shape: Shape, ack?: boolean, refuse?: (message: string) => unknown, onNoAck?: () => void,
 *   onMisfit?: (message: string) => void }} spec
 * @param {(payload: any, ack: ((reply: unknown) => void) | null) => void} handle
 */
function onEvent(socket, event, spec, handle) {
  const listener = (...args) => {
    const last = args[args.length - 1];
    const ack = typeof last === 'function' ? last : null;
    if (spec.ack && !ack) return spec.onNoAck?.();
    const payload = spec.ack ? (args.length > 1 ? args[0] : undefined) : args[0];
    const problem = spec.shape.problem(payload);
    if (problem !== null) {
      if (ack && spec.refuse) return ack(spec.refuse(problem));
      return spec.onMisfit?.(problem);
    }
    return handle(payload, ack);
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
