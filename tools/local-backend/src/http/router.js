// @ts-check
'use strict';
// A minimal router over node:http: exact paths, or prefixes for the routes that take a tail.

class HttpError extends Error {
  /** @param {number} statusCode @param {string} message @param {unknown} [body] the reply, when not the usual one */
  constructor(statusCode, message, body) {
    super(message);
    this.statusCode = statusCode;
    this.body = body;
  }
}

/**
 * What a route takes, declared once: a URL-encoded form or a JSON body, and the query. A route that declares
 * neither reads no input. The handler gets them through `input`, checked against these shapes.
 * @typedef {{ form?: import('../edge').Shape, json?: import('../edge').Shape, query?: import('../edge').Shape }} RouteShape
 */

/** @param {RouteShape} declared @param {Function} handler */
function checked(declared, handler) {
  if (!declared || typeof declared !== 'object' || typeof handler !== 'function') {
    throw new Error('A route is added with its declared shape and its handler');
  }
  if (declared.form && declared.json) throw new Error('A route takes a form or a JSON body, not both');
  return { handler, declared };
}

class Router {
  constructor() {
    /** @type {Map<string, Map<string, { handler: Function, declared: RouteShape }>>} */
    this.exact = new Map();
    /** @type {{ method: string, prefix: string, handler: Function, declared: RouteShape }[]} */
    this.prefixes = [];
  }

  // handler(req, res, tail, input)
  /** @param {string} method @param {string} path @param {RouteShape} declared @param {Function} handler */
  add(method, path, declared, handler) {
    const key = path;
    if (!this.exact.has(key)) this.exact.set(key, new Map());
    this.exact.get(key)?.set(method, checked(declared, handler));
    return this;
  }

  // handler(req, res, tail, input) for every path under `prefix` + "/".
  /** @param {string} method @param {string} prefix @param {RouteShape} declared @param {Function} handler */
  addPrefix(method, prefix, declared, handler) {
    this.prefixes.push({ method, prefix: prefix.endsWith('/') ? prefix : `${prefix}/`, ...checked(declared, handler) });
    return this;
  }

  /** Every route: method, path (a prefix ends with "/") and its declared shape. */
  routes() {
    const all = [];
    for (const [path, byMethod] of this.exact)
      for (const [method, r] of byMethod) all.push({ method, path, declared: r.declared });
    for (const p of this.prefixes) all.push({ method: p.method, path: p.prefix, declared: p.declared });
    return all;
  }

  match(method, pathname) {
    const byMethod = this.exact.get(pathname);
    if (byMethod) {
      const route = byMethod.get(method) || (method === 'HEAD' && byMethod.get('GET'));
      return route ? { handler: route.handler, declared: route.declared, tail: '' } : { notAllowed: true };
    }
    let notAllowed = false;
    for (const p of this.prefixes) {
      if (!pathname.startsWith(p.prefix)) continue;
      if (p.method === method || (method === 'HEAD' && p.method === 'GET')) {
        return { handler: p.handler, declared: p.declared, tail: pathname.slice(p.prefix.length) };
      }
      notAllowed = true;
    }
    return notAllowed ? { notAllowed: true } : null;
  }
}

module.exports = { Router, HttpError };
