// @ts-check
'use strict';
const { encode } = require('@msgpack/msgpack');

// MessagePack for the slot replies, byte for byte what @msgpack/msgpack's encoder writes, made faster for the
// records' shape: their keys are the same on every spin, so each key's bytes are made once and copied after, and
// the plain values (numbers, short ASCII texts, arrays and plain objects) are written straight into one growing
// buffer. Anything else (a long or non-ASCII text, a big integer, a Date, a buffer) is handed to the library.
const MAX_DEPTH = 100;
const KEYS_KEPT = 4096;
const SHORT_TEXT = 31;

class Packer {
  constructor() {
    this.buf = Buffer.allocUnsafe(16 * 1024);
    this.pos = 0;
    /** @type {Map<string, Buffer>} */
    this.keys = new Map();
    this.busy = false;
  }

  /** @param {unknown} value @returns {Buffer} bytes of their own */
  pack(value) {
    // A getter that packs while packing gets the library's encoder.
    if (this.busy) return Buffer.from(encode(value));
    this.busy = true;
    try {
      this.pos = 0;
      this.value(value, 1);
      // Memory of their own, not a slice of Node's shared pool: bytes sent to the other thread are copied with all
      // of the memory under them (8 KB for a pooled reply of 1 KB).
      const bytes = Buffer.allocUnsafeSlow(this.pos);
      this.buf.copy(bytes, 0, 0, this.pos);
      return bytes;
    } finally {
      this.busy = false;
    }
  }

  /** @param {number} n */
  room(n) {
    if (this.pos + n <= this.buf.length) return;
    const grown = Buffer.allocUnsafe((this.pos + n) * 2);
    this.buf.copy(grown, 0, 0, this.pos);
    this.buf = grown;
  }

  /** @param {Uint8Array} bytes */
  copy(bytes) {
    const n = bytes.length;
    this.room(n);
    // A loop beats a native copy at the size of a key.
    if (n <= 64) {
      const b = this.buf;
      let p = this.pos;
      for (let i = 0; i < n; i++) b[p++] = bytes[i];
    } else this.buf.set(bytes, this.pos);
    this.pos += n;
  }

  /** @param {unknown} v @param {number} depth */
  value(v, depth) {
    if (depth > MAX_DEPTH) throw new Error(`Too deep objects in depth ${depth}`);
    if (typeof v === 'number') this.number(v);
    else if (typeof v === 'string') this.text(v);
    else if (typeof v === 'boolean') this.byte(v ? 0xc3 : 0xc2);
    else if (v === null || v === undefined) this.byte(0xc0);
    else if (Array.isArray(v)) this.array(v, depth);
    else if (typeof v === 'object' && isPlain(v)) this.map(v, depth);
    else this.copy(encode(v, { maxDepth: MAX_DEPTH - depth + 1 }));
  }

  /** @param {number} b */
  byte(b) {
    this.room(1);
    this.buf[this.pos++] = b;
  }

  /** @param {number} n */
  number(n) {
    this.room(9);
    const b = this.buf;
    if (!Number.isSafeInteger(n)) {
      b[this.pos] = 0xcb;
      b.writeDoubleBE(n, this.pos + 1);
      this.pos += 9;
    } else if (n >= 0) {
      if (n < 0x80) b[this.pos++] = n;
      else if (n < 0x100) {
        b[this.pos] = 0xcc;
        b[this.pos + 1] = n;
        this.pos += 2;
      } else if (n < 0x10000) {
        b[this.pos] = 0xcd;
        b.writeUInt16BE(n, this.pos + 1);
        this.pos += 3;
      } else if (n < 0x100000000) {
        b[this.pos] = 0xce;
        b.writeUInt32BE(n, this.pos + 1);
        this.pos += 5;
      } else this.copy(encode(n));
    } else if (n >= -0x20) b[this.pos++] = 0xe0 | (n + 0x20);
    else if (n >= -0x80) {
      b[this.pos] = 0xd0;
      b.writeInt8(n, this.pos + 1);
      this.pos += 2;
    } else if (n >= -0x8000) {
      b[this.pos] = 0xd1;
      b.writeInt16BE(n, this.pos + 1);
      this.pos += 3;
    } else if (n >= -0x80000000) {
      b[this.pos] = 0xd2;
      b.writeInt32BE(n, this.pos + 1);
      this.pos += 5;
    } else this.copy(encode(n));
  }

  /** @param {string} s */
  text(s) {
    const length = s.length;
    if (length > SHORT_TEXT) {
      this.copy(encode(s));
      return;
    }
    this.room(length + 1);
    const b = this.buf;
    const start = this.pos;
    b[start] = 0xa0 + length;
    for (let i = 0; i < length; i++) {
      const c = s.charCodeAt(i);
      if (c >= 0x80) {
        this.copy(encode(s));
        return;
      }
      b[start + 1 + i] = c;
    }
    this.pos = start + 1 + length;
  }

  /** @param {unknown[]} list @param {number} depth */
  array(list, depth) {
    this.header(list.length, 0x90, 0xdc, 0xdd);
    for (let i = 0; i < list.length; i++) this.value(list[i], depth + 1);
  }

  /** @param {object} o @param {number} depth */
  map(o, depth) {
    const keys = Object.keys(o);
    this.header(keys.length, 0x80, 0xde, 0xdf);
    for (const key of keys) {
      let bytes = this.keys.get(key);
      if (bytes === undefined) {
        bytes = Buffer.from(encode(key));
        if (this.keys.size < KEYS_KEPT) this.keys.set(key, bytes);
      }
      this.copy(bytes);
      this.value(o[key], depth + 1);
    }
  }

  /** A fix-sized header below 16 entries, else one of 16 or 32 bits. */
  header(n, fix, bits16, bits32) {
    this.room(5);
    if (n < 16) this.buf[this.pos++] = fix + n;
    else if (n < 0x10000) {
      this.buf[this.pos] = bits16;
      this.buf.writeUInt16BE(n, this.pos + 1);
      this.pos += 3;
    } else {
      this.buf[this.pos] = bits32;
      this.buf.writeUInt32BE(n, this.pos + 1);
      this.pos += 5;
    }
  }
}

/** @param {object} o */
function isPlain(o) {
  const proto = Object.getPrototypeOf(o);
  return proto === Object.prototype || proto === null;
}

const packer = new Packer();

/** MessagePack bytes of the value, as @msgpack/msgpack's `encode` writes them. @param {unknown} value */
function pack(value) {
  return packer.pack(value);
}

module.exports = { pack };
