"use strict";
var __importDefault = (this && this.__importDefault) || function (mod) {
    return (mod && mod.__esModule) ? mod : { "default": mod };
};
Object.defineProperty(exports, "__esModule", { value: true });
exports.Polling = void 0;
const transport_1 = require("../transport");
const zlib_1 = require("zlib");
const accepts = require("accepts");
const debug_1 = __importDefault(require("debug"));
const debug = (0, debug_1.default)("engine:polling");
/**
 * Keys must match the encodings offered to accepts() in doWrite, because the negotiated name is
 * used as the index.
 */
const compressionMethods = {
    gzip: zlib_1.createGzip,
    deflate: zlib_1.createDeflate,
};
/**
 * Carries packets over HTTP long polling on uWebSockets-style responses. A GET is parked in
 * req/res and makes the transport writable until send() encodes one payload, answers that GET and
 * releases it. A POST carries client packets: its body is buffered in chunks, decoded, and passed
 * on as "packet" events. GET and POST state are tracked separately, so one of each can be in
 * flight. A close requested while no GET is parked waits in shouldClose for the next send() or a
 * timer.
 */
class Polling extends transport_1.Transport {
    constructor() {
        super(...arguments);
        // In milliseconds, so 30 seconds: how long doClose waits for another poll before closing
        // anyway.
        this.closeTimeout = 30 * 1000;
    }
    /**
     * Transport name
     */
    get name() {
        return "polling";
    }
    /**
     * Overrides onRequest.
     *
     * @param req
     *
     * @private
     */
    onRequest(req) {
        const res = req.res;
        // remove the reference to the ServerResponse object (as the first request of the session is kept in memory by default)
        req.res = null;
        if (req.method === "GET") {
            this.onPollRequest(req, res);
        }
        else if (req.method === "POST") {
            this.onDataRequest(req, res);
        }
        else {
            res.writeStatus("500 Internal Server Error");
            res.end();
        }
    }
    /**
     * The client sends a request awaiting for us to send data.
     *
     * @private
     */
    onPollRequest(req, res) {
        // Only one GET may be parked. The second is answered with 500, and the error is raised on
        // the transport as well.
        if (this.req) {
            debug("request overlap");
            // assert: this.res, '.req and .res should be (un)set together'
            this.onError("overlap from client");
            res.writeStatus("500 Internal Server Error");
            res.end();
            return;
        }
        debug("setting request");
        this.req = req;
        this.res = res;
        const onClose = () => {
            this.writable = false;
            this.onError("poll connection closed prematurely");
        };
        const cleanup = () => {
            this.req = this.res = null;
        };
        // Stored on the request so that write() can release the parked pair through
        // this.req.cleanup() once the response has ended.
        req.cleanup = cleanup;
        res.onAborted(onClose);
        this.writable = true;
        // Listeners run synchronously. Socket flushes its buffer on this event, and send() then
        // sets writable to false, which is why writable is tested again below.
        this.emit("ready");
        // if we're still writable but had a pending close, trigger an empty send
        if (this.writable && this.shouldClose) {
            debug("triggering empty send to append close packet");
            // The noop is only a carrier: send() sees shouldClose and appends the close packet,
            // giving a payload of noop then close.
            this.send([{ type: "noop" }]);
        }
    }
    /**
     * The client sends a request with data.
     *
     * @private
     */
    onDataRequest(req, res) {
        if (this.dataReq) {
            // assert: this.dataRes, '.dataReq and .dataRes should be (un)set together'
            this.onError("data request overlap from client");
            res.writeStatus("500 Internal Server Error");
            res.end();
            return;
        }
        const isBinary = "application/octet-stream" === req.headers["content-type"];
        // Binary bodies are accepted only with protocol 3; with protocol 4 they get a 400 before
        // any request state is set.
        if (isBinary && this.protocol === 4) {
            this.onError("invalid content");
            return res.writeStatus("400 Bad Request").end();
        }
        // Marks a POST as in progress. Each path that ends it calls onDataRequestCleanup,
        // otherwise later POSTs would be refused as overlapping.
        this.dataReq = req;
        this.dataRes = res;
        const headers = {
            // text/html is required instead of text/plain to avoid an
            // unwanted download dialog on certain user-agents (GH-43)
            "Content-Type": "text/html",
        };
        this.headers(req, headers);
        const chunks = [];
        let contentLength = 0;
        let isAborted = false;
        // Limits the time for the whole body, not the gap between chunks. Setting isAborted first
        // makes onData ignore chunks that arrive after the 408.
        const timeoutTimer = setTimeout(() => {
            isAborted = true;
            res.writeStatus("408 Request Timeout").end();
            this.onError("http request timeout");
            this.onDataRequestCleanup();
        }, this.opts.httpRequestBodyTimeout);
        res.onAborted(() => {
            clearTimeout(timeoutTimer);
            this.onDataRequestCleanup();
            if (!isAborted) {
                this.onError("data request connection closed prematurely");
            }
        });
        // collectBody() helper was added in v20.61.0 (March 2026)
        res.onData((arrayBuffer, isLast) => {
            if (isAborted)
                return;
            if (isLast) {
                clearTimeout(timeoutTimer);
            }
            // note: this creates a copy of the arraybuffer
            const chunk = Buffer.from(new Uint8Array(arrayBuffer));
            contentLength += chunk.length;
            // Checked on the running total before the chunk is stored. With a limit of 100, chunks
            // of 60 and 50 reach 110 and give a 413, while exactly 100 passes.
            if (contentLength > this.opts.maxHttpBufferSize) {
                isAborted = true;
                res.writeStatus("413 Payload Too Large").end();
                this.onError("payload too large");
                this.onDataRequestCleanup();
                return;
            }
            chunks.push(chunk);
            // Bounds the number of chunks separately from their size, so many tiny chunks are
            // refused too. If the option is undefined the comparison is false and no limit
            // applies.
            if (chunks.length > this.opts.maxBufferedChunks) {
                isAborted = true;
                res.writeStatus("413 Payload Too Large").end();
                this.onError("too many chunks");
                this.onDataRequestCleanup();
                return;
            }
            if (isLast) {
                const finalBuffer = Buffer.concat(chunks, contentLength);
                // Packets are dispatched before the POST is answered, so their listeners run ahead
                // of the "ok".
                this.onData(isBinary ? finalBuffer : finalBuffer.toString());
                this.onDataRequestCleanup();
                res.cork(() => {
                    for (let key in headers) {
                        res.writeHeader(key, String(headers[key]));
                    }
                    res.end("ok");
                });
            }
        });
    }
    /**
     * Cleanup request.
     *
     * @private
     */
    onDataRequestCleanup() {
        this.dataReq = this.dataRes = null;
    }
    /**
     * Processes the incoming data payload.
     *
     * @param {String} encoded payload
     * @private
     */
    onData(data) {
        debug('received "%s"', data);
        const callback = (packet) => {
            if ("close" === packet.type) {
                debug("got xhr close packet");
                this.onClose();
                return false;
            }
            this.onPacket(packet);
        };
        // The protocol 3 parser hands packets to a callback, whereas the protocol 4 parser returns
        // an array. forEach ignores the callback's false result.
        if (this.protocol === 3) {
            this.parser.decodePayload(data, callback);
        }
        else {
            this.parser.decodePayload(data).forEach(callback);
        }
    }
    /**
     * Overrides onClose.
     *
     * @private
     */
    onClose() {
        if (this.writable) {
            // close pending poll request
            this.send([{ type: "noop" }]);
        }
        super.onClose();
    }
    /**
     * Writes a packet payload.
     *
     * @param {Object} packet
     * @private
     */
    send(packets) {
        // Must come first: a parked response can be used once, and the shouldClose call below
        // reaches onClose, which would send another noop if writable were still true.
        this.writable = false;
        if (this.shouldClose) {
            debug("appending close packet to payload");
            packets.push({ type: "close" });
            // Runs the closure saved by doClose, which cancels its timer, calls the close callback
            // and marks the transport closed.
            this.shouldClose();
            this.shouldClose = null;
        }
        const doWrite = (data) => {
            // One packet asking for compression is enough to request it for the whole payload.
            const compress = packets.some((packet) => {
                return packet.options && packet.options.compress;
            });
            this.write(data, { compress });
        };
        if (this.protocol === 3) {
            this.parser.encodePayload(packets, this.supportsBinary, doWrite);
        }
        else {
            this.parser.encodePayload(packets, doWrite);
        }
    }
    /**
     * Writes data as response to poll request.
     *
     * @param {String} data
     * @param {Object} options
     * @private
     */
    write(data, options) {
        debug('writing "%s"', data);
        this.doWrite(data, options, () => {
            // Clears req and res before "drain" is emitted, so listeners see no parked poll.
            this.req.cleanup();
            this.emit("drain");
        });
    }
    /**
     * Performs the write.
     *
     * @private
     */
    doWrite(data, options, callback) {
        // explicit UTF-8 is required for pages not served under utf
        const isString = typeof data === "string";
        const contentType = isString
            ? "text/plain; charset=UTF-8"
            : "application/octet-stream";
        const headers = {
            "Content-Type": contentType,
        };
        const respond = (data) => {
            this.headers(this.req, headers);
            this.res.cork(() => {
                Object.keys(headers).forEach((key) => {
                    this.res.writeHeader(key, String(headers[key]));
                });
                this.res.end(data);
            });
            // Runs after the response has ended because the callback clears this.req and this.res,
            // which are used above.
            callback();
        };
        if (!this.opts.httpCompression || !options.compress) {
            respond(data);
            return;
        }
        // The threshold is in bytes, and strings can be longer in UTF-8 than their length: "é" is
        // one character but two bytes.
        const len = isString ? Buffer.byteLength(data) : data.length;
        if (len < this.opts.httpCompression.threshold) {
            respond(data);
            return;
        }
        const encoding = accepts(this.req).encodings(["gzip", "deflate"]);
        if (!encoding) {
            respond(data);
            return;
        }
        this.compress(data, encoding, (err, data) => {
            if (err) {
                this.res.writeStatus("500 Internal Server Error");
                this.res.end();
                callback(err);
                return;
            }
            // Added only once compression has succeeded, so uncompressed replies never carry this
            // header.
            headers["Content-Encoding"] = encoding;
            respond(data);
        });
    }
    /**
     * Compresses data.
     *
     * @private
     */
    compress(data, encoding, callback) {
        debug("compressing");
        const buffers = [];
        let nread = 0;
        compressionMethods[encoding](this.opts.httpCompression)
            .on("error", callback)
            .on("data", function (chunk) {
            buffers.push(chunk);
            nread += chunk.length;
        })
            .on("end", function () {
            callback(null, Buffer.concat(buffers, nread));
        })
            .end(data);
    }
    /**
     * Closes the transport.
     *
     * @private
     */
    doClose(fn) {
        debug("closing");
        let closeTimeoutTimer;
        const onClose = () => {
            clearTimeout(closeTimeoutTimer);
            fn();
            this.onClose();
        };
        // Three cases: a parked poll takes the close packet now, a discarded transport closes
        // without one, and otherwise the close waits for the next poll.
        if (this.writable) {
            debug("transport writable - closing right away");
            this.send([{ type: "close" }]);
            onClose();
        }
        else if (this.discarded) {
            debug("transport discarded - closing right away");
            onClose();
        }
        else {
            debug("transport not writable - buffering orderly close");
            this.shouldClose = onClose;
            // Whichever comes first, the next send() or this timer, finishes the close; onClose
            // clears the timer.
            closeTimeoutTimer = setTimeout(onClose, this.closeTimeout);
        }
    }
    /**
     * Returns headers for a response.
     *
     * @param req - request
     * @param {Object} extra headers
     * @private
     */
    headers(req, headers) {
        headers = headers || {};
        // prevent XSS warnings on IE
        // https://github.com/LearnBoost/socket.io/pull/1333
        const ua = req.headers["user-agent"];
        // indexOf gives -1 when nothing is found, and ~(-1) is 0, so each test is truthy only on a
        // match.
        if (ua && (~ua.indexOf(";MSIE") || ~ua.indexOf("Trident/"))) {
            headers["X-XSS-Protection"] = "0";
        }
        headers["cache-control"] = "no-store";
        // Listeners receive the same object that is later written out, so they can add or change
        // headers here.
        this.emit("headers", headers, req);
        return headers;
    }
}
exports.Polling = Polling;
