// @ts-check
'use strict';
// A minimal router over node:http: exact paths, or prefixes for the routes that take a tail.

class HttpError extends Error {
  constructor(statusCode, message) {
    super(message);
    this.statusCode = statusCode;
  }
}

class Router {
  constructor() {
    this.exact = new Map();
    this.prefixes = [];
  }

  add(method, path, handler) {
    const key = path;
    if (!this.exact.has(key)) this.exact.set(key, new Map());
    this.exact.get(key).set(method, handler);
    return this;
  }

  // handler(req, res, tail) for every path under `prefix` + "/".
  addPrefix(method, prefix, handler) {
    this.prefixes.push({ method, prefix: prefix.endsWith('/') ? prefix : `${prefix}/`, handler });
    return this;
  }

  match(method, pathname) {
    const byMethod = this.exact.get(pathname);
    if (byMethod) {
      const handler = byMethod.get(method) || (method === 'HEAD' && byMethod.get('GET'));
      return handler ? { handler, tail: '' } : { notAllowed: true };
    }
    let notAllowed = false;
    for (const p of this.prefixes) {
      if (!pathname.startsWith(p.prefix)) continue;
      if (p.method === method || (method === 'HEAD' && p.method === 'GET')) {
        return { handler: p.handler, tail: pathname.slice(p.prefix.length) };
      }
      notAllowed = true;
    }
    return notAllowed ? { notAllowed: true } : null;
  }
}

module.exports = { Router, HttpError };
