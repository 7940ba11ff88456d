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
 * The keys must match the names offered to accepts() in doWrite, because the negotiated encoding
 * is used directly as the index here.
 */
const compressionMethods = {
    gzip: zlib_1.createGzip,
    deflate: zlib_1.createDeflate,
};
class Polling extends transport_1.Transport {
    constructor() {
        super(...arguments);
        // In milliseconds, so 30 seconds; doClose waits this long for a poll that can carry the
        // close packet.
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
     * @param {EngineRequest} req
     * @package
     */
    onRequest(req) {
        const res = req.res;
        // remove the reference to the ServerResponse object (as the first request of the session is kept in memory by default)
        req.res = null;
        // GET opens a poll that is held until there is data to send, while POST delivers client
        // packets. The two are tracked separately, so one of each may be in progress.
        if ("GET" === req.method) {
            this.onPollRequest(req, res);
        }
        else if ("POST" === req.method) {
            this.onDataRequest(req, res);
        }
        else {
            res.writeHead(500);
            res.end();
        }
    }
    /**
     * The client sends a request awaiting for us to send data.
     *
     * @private
     */
    onPollRequest(req, res) {
        // this.req is set only while a poll is waiting for its response, so a second GET in that
        // period is an overlap: the transport reports an error and the new request gets a 400.
        if (this.req) {
            debug("request overlap");
            // assert: this.res, '.req and .res should be (un)set together'
            this.onError("overlap from client");
            res.writeHead(400);
            res.end();
            return;
        }
        debug("setting request");
        this.req = req;
        this.res = res;
        const onClose = () => {
            this.onError("poll connection closed prematurely");
        };
        // Removes the close listener so that the end of an answered request is not reported as
        // premature, and clears both references so the next GET is accepted.
        const cleanup = () => {
            req.removeListener("close", onClose);
            this.req = this.res = null;
        };
        // Stored on the request because write() calls it once the response is done.
        req.cleanup = cleanup;
        req.on("close", onClose);
        this.writable = true;
        this.emit("ready");
        // if we're still writable but had a pending close, trigger an empty send
        if (this.writable && this.shouldClose) {
            debug("triggering empty send to append close packet");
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
            res.writeHead(400);
            res.end();
            return;
        }
        // The content type decides whether the body reaches the parser as a Buffer or a string.
        // Under protocol 4 a binary body is refused with a 400 before any state is set.
        const isBinary = "application/octet-stream" === req.headers["content-type"];
        if (isBinary && this.protocol === 4) {
            this.onError("invalid content");
            return res.writeHead(400).end();
        }
        this.dataReq = req;
        this.dataRes = res;
        const buffers = [];
        let contentLength = 0;
        let isAborted = false;
        // Limits how long the whole body may take to arrive. As in the size checks below,
        // cleanup() runs before destroy() so that the resulting "close" event does not raise a
        // second error.
        let timeoutTimer = setTimeout(() => {
            isAborted = true;
            res.writeHead(408).end();
            this.onError("http request timeout");
            cleanup();
            req.destroy();
        }, this.opts.httpRequestBodyTimeout);
        const cleanup = () => {
            clearTimeout(timeoutTimer);
            req.removeListener("data", onData);
            req.removeListener("end", onEnd);
            req.removeListener("close", onClose);
            this.dataReq = this.dataRes = null;
        };
        const onClose = () => {
            cleanup();
            this.onError("data request connection closed prematurely");
        };
        const onData = (chunk) => {
            // The total is checked before the chunk is stored. With a limit of 100, chunks of 60
            // and 40 bytes pass, while 60 and 41 give 101 and end in a 413.
            contentLength += chunk.length;
            if (contentLength > this.opts.maxHttpBufferSize) {
                isAborted = true;
                res.writeHead(413).end();
                this.onError("payload too large");
                cleanup();
                req.destroy();
                return;
            }
            buffers.push(chunk);
            // Bounds the number of chunks as well as the bytes, since many tiny chunks could stay
            // under the size limit.
            if (buffers.length > this.opts.maxBufferedChunks) {
                isAborted = true;
                res.writeHead(413).end();
                this.onError("too many chunks");
                cleanup();
                req.destroy();
                return;
            }
        };
        const onEnd = () => {
            if (isAborted) {
                return;
            }
            // Chunks are joined before being turned into a string, so a multi-byte character split
            // across two chunks still decodes correctly.
            const finalBuffer = Buffer.concat(buffers, contentLength);
            this.onData(isBinary ? finalBuffer : finalBuffer.toString());
            const headers = {
                // text/html is required instead of text/plain to avoid an
                // unwanted download dialog on certain user-agents (GH-43)
                "Content-Type": "text/html",
                "Content-Length": "2",
            };
            res.writeHead(200, this.headers(req, headers));
            res.end("ok");
            cleanup();
        };
        req.on("close", onClose);
        req.on("data", onData);
        req.on("end", onEnd);
    }
    /**
     * Processes the incoming data payload.
     *
     * @param data - encoded payload
     * @protected
     */
    onData(data) {
        debug('received "%s"', data);
        // A close packet ends the transport here and is not forwarded; other packets go to
        // onPacket.
        const callback = (packet) => {
            if ("close" === packet.type) {
                debug("got xhr close packet");
                this.onClose();
                return false;
            }
            this.onPacket(packet);
        };
        // The protocol 3 decoder takes the callback itself, whereas the other one returns a list
        // to iterate.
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
        // Writable means a poll is still waiting, so it is answered with a noop rather than left
        // hanging.
        if (this.writable) {
            // close pending poll request
            this.send([{ type: "noop" }]);
        }
        super.onClose();
    }
    send(packets) {
        // Must be cleared before shouldClose() runs, because that callback reaches onClose(),
        // which would otherwise send another noop from inside this call.
        this.writable = false;
        if (this.shouldClose) {
            debug("appending close packet to payload");
            packets.push({ type: "close" });
            this.shouldClose();
            this.shouldClose = null;
        }
        const doWrite = (data) => {
            // Packets share one response body, so a single packet asking for compression makes the
            // whole payload eligible.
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
        // The request state is released before "drain" is emitted, so a listener already sees the
        // transport without a pending poll.
        this.doWrite(data, options, () => {
            this.req.cleanup();
            this.emit("drain");
        });
    }
    /**
     * Performs the write.
     *
     * @protected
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
            // Content-Length counts bytes, not characters: "€" has length 1 but takes 3 bytes in
            // UTF-8.
            headers["Content-Length"] =
                "string" === typeof data ? Buffer.byteLength(data) : data.length;
            this.res.writeHead(200, this.headers(this.req, headers));
            this.res.end(data);
            callback();
        };
        if (!this.opts.httpCompression || !options.compress) {
            respond(data);
            return;
        }
        const len = isString ? Buffer.byteLength(data) : data.length;
        // Payloads below the threshold go out as they are; with a threshold of 1024, 1023 bytes
        // are sent plain and 1024 may be compressed.
        if (len < this.opts.httpCompression.threshold) {
            respond(data);
            return;
        }
        // Yields false when the client accepts neither encoding, in which case the payload is sent
        // uncompressed.
        const encoding = accepts(this.req).encodings(["gzip", "deflate"]);
        if (!encoding) {
            respond(data);
            return;
        }
        debug("compressing");
        headers["Content-Encoding"] = encoding;
        // No Content-Length is set on this path, because the compressed size is unknown until the
        // stream ends.
        this.res.writeHead(200, this.headers(this.req, headers));
        const stream = compressionMethods[encoding](this.opts.httpCompression);
        let isErrored = false;
        let isDone = false;
        const done = () => {
            if (isDone || isErrored) {
                return;
            }
            isDone = true;
            callback();
        };
        stream.on("error", (err) => {
            // Set before res.end(), since the "finish" event that follows would otherwise make
            // done() run the callback a second time.
            isErrored = true;
            this.res.end();
            callback(err);
        });
        // 'close' also fires after a normal completion, hence the guard: whatever
        // happens, the write callback must run exactly once so the transport
        // cleans up its request state and emits 'drain'.
        this.res.once("finish", done);
        this.res.once("close", done);
        stream.pipe(this.res);
        stream.end(data);
    }
    /**
     * Closes the transport.
     *
     * @private
     */
    doClose(fn) {
        debug("closing");
        let closeTimeoutTimer;
        if (this.dataReq) {
            debug("aborting ongoing data request");
            this.dataReq.destroy();
        }
        // Shared by the three ways of closing below; clearing the timer has no effect when none
        // was started.
        const onClose = () => {
            clearTimeout(closeTimeoutTimer);
            fn();
            this.onClose();
        };
        if (this.writable) {
            debug("transport writable - closing right away");
            // send() leaves writable false, so the onClose() that follows does not try to answer
            // the same poll with a noop.
            this.send([{ type: "close" }]);
            onClose();
        }
        else if (this.discarded) {
            debug("transport discarded - closing right away");
            onClose();
        }
        else {
            debug("transport not writable - buffering orderly close");
            // The next send() appends the close packet and calls this function. If no poll arrives
            // in time, the timer calls it instead and the transport closes without telling the
            // client.
            this.shouldClose = onClose;
            closeTimeoutTimer = setTimeout(onClose, this.closeTimeout);
        }
    }
    /**
     * Returns headers for a response.
     *
     * @param {http.IncomingMessage} req
     * @param {Object} headers - extra headers
     * @private
     */
    headers(req, headers = {}) {
        // prevent XSS warnings on IE
        // https://github.com/LearnBoost/socket.io/pull/1333
        const ua = req.headers["user-agent"];
        // ~indexOf() is 0 only for -1, so a match at any position, including 0, counts as true.
        if (ua && (~ua.indexOf(";MSIE") || ~ua.indexOf("Trident/"))) {
            headers["X-XSS-Protection"] = "0";
        }
        headers["cache-control"] = "no-store";
        // Emitted synchronously with the object about to be returned, so listeners can add or
        // change headers before writeHead() uses them.
        this.emit("headers", headers, req);
        return headers;
    }
}
exports.Polling = Polling;
