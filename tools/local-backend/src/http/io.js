// @ts-check
'use strict';
const { HttpError } = require('./router');

const MAX_BODY_BYTES = 1024 * 1024;

function readBody(req) {
  return new Promise((resolve, reject) => {
    const chunks = [];
    let size = 0;
    req.on('data', (chunk) => {
      size += chunk.length;
      if (size > MAX_BODY_BYTES) {
        reject(new HttpError(413, 'Request body is too large'));
        req.destroy();
        return;
      }
      chunks.push(chunk);
    });
    req.on('end', () => resolve(Buffer.concat(chunks)));
    req.on('error', reject);
  });
}

function mediaType(req) {
  return String(req.headers['content-type'] || '')
    .split(';')[0]
    .trim()
    .toLowerCase();
}

// URL-encoded form; an empty body is an empty form (logout sends none).
async function readForm(req) {
  const body = await readBody(req);
  if (body.length === 0) return {};
  const type = mediaType(req);
  if (type !== 'application/x-www-form-urlencoded') {
    throw new HttpError(400, 'Expected a URL-encoded form body');
  }
  const form = {};
  for (const [k, v] of new URLSearchParams(body.toString('utf8'))) form[k] = v;
  return form;
}

async function readJson(req) {
  const body = await readBody(req);
  if (mediaType(req) !== 'application/json')
    throw new HttpError(400, 'Expected a JSON body (Content-Type: application/json)');
  try {
    return JSON.parse(body.toString('utf8'));
  } catch {
    throw new HttpError(400, 'Malformed JSON body');
  }
}

/** Throws the shape's refusal when the value does not fit it. @param {import('../edge').Shape} shape */
function fit(shape, value) {
  const refused = shape.check(value);
  if (refused !== null) throw new HttpError(refused.status, refused.message, shape.reply?.(refused.message));
  return value;
}

/**
 * A request's input, read and checked against its route's declared shapes when the handler asks for it (so a check
 * of the session may come first).
 * @param {import('node:http').IncomingMessage} req @param {import('./router').RouteShape} declared @param {URL} url
 */
function inputOf(req, declared, url) {
  return {
    /** @returns {Promise<any>} the form or JSON body */
    async body() {
      if (declared.form) return fit(declared.form, await readForm(req));
      if (declared.json) return fit(declared.json, await readJson(req));
      throw new Error(`${req.method} ${url.pathname} declares no body`);
    },
    /** @returns {any} the query's parameters, each once */
    query() {
      if (!declared.query) throw new Error(`${req.method} ${url.pathname} declares no query`);
      const query = {};
      for (const [k, v] of url.searchParams) if (!Object.hasOwn(query, k)) query[k] = v;
      return fit(declared.query, query);
    },
  };
}

function sendJson(res, statusCode, payload) {
  const text = JSON.stringify(payload);
  res.writeHead(statusCode, {
    'Content-Type': 'application/json; charset=utf-8',
    'Content-Length': Buffer.byteLength(text),
  });
  res.end(text);
}

// Game host envelope.
function ok(res, message, result, statusCode = 200) {
  sendJson(res, statusCode, { status: 'ok', message, result });
}

function fail(res, statusCode, message) {
  sendJson(res, statusCode, { status: 'error', message, result: null });
}

// Orchestration-service envelope.
function okData(res, message, data, statusCode = 200) {
  sendJson(res, statusCode, { success: true, message, data });
}

function failData(res, statusCode, message) {
  sendJson(res, statusCode, { success: false, message, data: null });
}

function bearerToken(req) {
  const h = req.headers.authorization;
  if (typeof h !== 'string') return null;
  const m = /^Bearer (\S+)$/.exec(h.trim());
  return m ? m[1] : null;
}

module.exports = { readBody, readForm, readJson, inputOf, sendJson, ok, fail, okData, failData, bearerToken };
