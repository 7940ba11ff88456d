// @ts-check
'use strict';

/**
 * A post that gathers the messages of one turn of the event loop and sends them as one batch after it (one message
 * between the threads a turn, not one a packet). A busy turn sends every `most` on the way, so the other thread
 * starts on them while this one reads the rest: under a full load the two threads work at once, not in turns.
 * @param {(batch: object[]) => void} send @param {number} [most]
 */
function batcher(send, most = Number(process.env.BATCH_MOST || 16)) {
  /** @type {object[]} */
  let batch = [];
  let scheduled = false;
  const flush = () => {
    scheduled = false;
    if (batch.length === 0) return;
    const sent = batch;
    batch = [];
    send(sent);
  };
  /** @param {object} message */
  return (message) => {
    if (batch.push(message) >= most) {
      const sent = batch;
      batch = [];
      send(sent);
    } else if (!scheduled) {
      scheduled = true;
      setImmediate(flush);
    }
  };
}

/**
 * The HTTP bodies of a batch that own their memory whole, handed over instead of copied. A socket payload may be a
 * reply that is also kept for a resend, so it is copied.
 * @param {any[]} batch
 */
function transferables(batch) {
  /** @type {ArrayBuffer[]} */
  const owned = [];
  for (const m of batch) {
    const body = m.t === 'res' || m.t === 'http' ? m.body : undefined;
    if (
      body instanceof Uint8Array &&
      body.byteOffset === 0 &&
      body.byteLength === body.buffer.byteLength &&
      body.byteLength > 0
    )
      owned.push(/** @type {ArrayBuffer} */ (body.buffer));
  }
  return owned;
}

module.exports = { batcher, transferables };
