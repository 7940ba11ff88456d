"use strict";
var __importDefault = (this && this.__importDefault) || function (mod) {
    return (mod && mod.__esModule) ? mod : { "default": mod };
};
Object.defineProperty(exports, "__esModule", { value: true });
exports.uServer = void 0;
const debug_1 = __importDefault(require("debug"));
const http_1 = require("http");
const events_1 = require("events");
const server_1 = require("./server");
const transports_uws_1 = __importDefault(require("./transports-uws"));
const objectFromEntries_1 = require("./utils/objectFromEntries");
const debug = (0, debug_1.default)("engine:uws");
/**
 * An Engine.IO server based on the `uWebSockets.js` package.
 */
// TODO export it into its own package
class uServer extends server_1.BaseServer {
    init() { }
    cleanup() { }
    /**
     * Prepares a request by processing the query string.
     *
     * @private
     */
    prepare(req, res) {
        req.method = req.getMethod().toUpperCase();
        req.url = req.getUrl();
        const params = new URLSearchParams(req.getQuery());
        req._query = (0, objectFromEntries_1.objectFromEntries)(params.entries());
        req.headers = {};
        req.forEach((key, value) => {
            req.headers[key] = value;
        });
        // @ts-expect-error
        req.connection = {
            remoteAddress: Buffer.from(res.getRemoteAddressAsText()).toString(),
        };
        res.onAborted(() => {
            debug("response has been aborted");
        });
    }
    createTransport(transportName, req) {
        return new transports_uws_1.default[transportName](req, {
            perMessageDeflate: this.opts.perMessageDeflate,
            maxHttpBufferSize: this.opts.maxHttpBufferSize,
            maxBufferedChunks: this.opts.maxBufferedChunks,
            httpCompression: this.opts.httpCompression,
            httpRequestBodyTimeout: this.opts.httpRequestBodyTimeout,
        });
    }
    /**
     * Attach the engine to a µWebSockets.js server
     * @param app
     * @param options
     */
    attach(app /* : TemplatedApp */, options = {}) {
        const path = this._computePath(options);
        app
            .any(path, this.handleRequest.bind(this))
            //
            .ws(path, {
            compression: options.compression,
            idleTimeout: options.idleTimeout,
            maxBackpressure: options.maxBackpressure,
            maxPayloadLength: this.opts.maxHttpBufferSize,
            upgrade: this.handleUpgrade.bind(this),
            open: (ws) => {
                const transport = ws.getUserData().transport;
                transport.socket = ws;
                transport.writable = true;
                transport.emit("ready");
            },
            message: (ws, message, isBinary) => {
                ws.getUserData().transport.onData(isBinary ? message.slice() : Buffer.from(message).toString());
            },
            close: (ws, code, message) => {
                const { transport, response } = ws.getUserData();
                transport.onClose(code, message);
                response === null || response === void 0 ? void 0 : response.emit("close");
            },
        });
    }
    _applyMiddlewares(req, res, callback) {
        if (this.middlewares.length === 0) {
            return callback();
        }
        // needed to buffer headers until the status is computed
        req.res = new ResponseWrapper(res);
        super._applyMiddlewares(req, req.res, (err) => {
            // some middlewares (like express-session) wait for the writeHead() call to flush their headers
            // see https://github.com/expressjs/session/blob/1010fadc2f071ddf2add94235d72224cf65159c6/index.js#L220-L244
            req.res.writeHead();
            callback(err);
        });
    }
    handleRequest(res, req) {
        debug('handling "%s" http request "%s"', req.getMethod(), req.getUrl());
        this.prepare(req, res);
        req.res = res;
        const callback = (errorCode, errorContext) => {
            if (errorCode !== undefined) {
                this.emit("connection_error", {
                    req,
                    code: errorCode,
                    message: server_1.Server.errorMessages[errorCode],
                    context: errorContext,
                });
                this.abortRequest(req.res, errorCode, errorContext);
                return;
            }
            if (req._query.sid) {
                debug("setting new request for existing client");
                // @ts-ignore
                this.clients[req._query.sid].transport.onRequest(req);
            }
            else {
                const closeConnection = (errorCode, errorContext) => this.abortRequest(res, errorCode, errorContext);
                this.handshake(req._query.transport, req, closeConnection);
            }
        };
        this._applyMiddlewares(req, res, (err) => {
            if (err) {
                callback(server_1.Server.errors.BAD_REQUEST, { name: "MIDDLEWARE_FAILURE" });
            }
            else {
                this.verify(req, false, callback);
            }
        });
    }
    handleUpgrade(res, req, context) {
        debug("on upgrade");
        this.prepare(req, res);
        req.res = res;
        // the uWS.HttpRequest object cannot be accessed once the handler has returned (e.g. with an asynchronous middleware or allowRequest() function)
        const secWebSocketKey = req.getHeader("sec-websocket-key");
        const secWebSocketProtocol = req.getHeader("sec-websocket-protocol");
        const secWebSocketExtensions = req.getHeader("sec-websocket-extensions");
        const callback = async (errorCode, errorContext) => {
            if (errorCode !== undefined) {
                this.emit("connection_error", {
                    req,
                    code: errorCode,
                    message: server_1.Server.errorMessages[errorCode],
                    context: errorContext,
                });
                this.abortRequest(res, errorCode, errorContext);
                return;
            }
            const id = req._query.sid;
            let transport;
            if (id) {
                const client = this.clients[id];
                if (!client) {
                    debug("upgrade attempt for closed client");
                    return res.close();
                }
                else if (client.upgrading) {
                    debug("transport has already been trying to upgrade");
                    return res.close();
                }
                else if (client.upgraded) {
                    debug("transport had already been upgraded");
                    return res.close();
                }
                else {
                    debug("upgrading existing transport");
                    transport = this.createTransport(req._query.transport, req);
                    client._maybeUpgrade(transport);
                }
            }
            else {
                transport = await this.handshake(req._query.transport, req, (errorCode, errorContext) => this.abortRequest(res, errorCode, errorContext));
                if (!transport) {
                    return;
                }
            }
            // emit headers events for WebSocket upgrades
            const additionalHeaders = {};
            const isInitialRequest = !id;
            if (isInitialRequest) {
                this.emit("initial_headers", additionalHeaders, req);
            }
            this.emit("headers", additionalHeaders, req);
            res.cork(() => {
                // calling writeStatus() triggers the flushing of any header added in a middleware
                req.res.writeStatus("101 Switching Protocols");
                Object.keys(additionalHeaders).forEach((key) => {
                    req.res.writeHeader(key, additionalHeaders[key]);
                });
                res.upgrade({
                    transport,
                    // only set when middlewares are registered (see _applyMiddlewares); used to emit "close" on the
                    // response object once the WebSocket connection actually closes (see the `close` handler below) —
                    // unlike the plain Node.js HTTP server, UWS does not expose a persistent socket to listen on here
                    response: req.res instanceof ResponseWrapper ? req.res : undefined,
                }, secWebSocketKey, secWebSocketProtocol, secWebSocketExtensions, context);
            });
        };
        this._applyMiddlewares(req, res, (err) => {
            if (err) {
                callback(server_1.Server.errors.BAD_REQUEST, { name: "MIDDLEWARE_FAILURE" });
            }
            else {
                this.verify(req, true, callback);
            }
        });
    }
    abortRequest(res, errorCode, errorContext) {
        // a middleware may have already committed the response before failing
        if (res instanceof ResponseWrapper && res.headersSent) {
            debug("response headers already sent, skipping error response");
            if (!res.writableEnded) {
                res.end();
            }
            return;
        }
        const statusCode = errorCode === server_1.Server.errors.FORBIDDEN
            ? "403 Forbidden"
            : "400 Bad Request";
        const message = errorContext && errorContext.message
            ? errorContext.message
            : server_1.Server.errorMessages[errorCode];
        res.writeStatus(statusCode);
        res.writeHeader("Content-Type", "application/json");
        res.end(JSON.stringify({
            code: errorCode,
            message,
        }));
    }
}
exports.uServer = uServer;
class ResponseWrapper extends events_1.EventEmitter {
    constructor(res) {
        super();
        this.res = res;
        this.statusWritten = false;
        this.ended = false;
        this.headers = [];
        this.isAborted = false;
        // some middlewares (like pino-http) rely on the "close" event to know when the response is done, which
        // uWebSockets.js does not expose directly — mirrors WebSocketResponse in server.ts
        res.onAborted(() => {
            // Any attempt to use the UWS response object after abort will throw!
            this.isAborted = true;
            this.emit("close");
        });
    }
    get headersSent() {
        return this.statusWritten || this.ended;
    }
    get writableEnded() {
        return this.ended;
    }
    set statusCode(status) {
        if (!status) {
            return;
        }
        const reason = http_1.STATUS_CODES[status] || "Unknown";
        this.writeStatus(`${status} ${reason}`);
    }
    writeHead(status, headers, maybeHeaders) {
        if (typeof status === "number") {
            this.statusCode = status;
        }
        const headerFields = headers !== null && typeof headers === "object" ? headers : maybeHeaders;
        if (!headerFields ||
            typeof headerFields !== "object" ||
            Array.isArray(headerFields)) {
            return;
        }
        Object.keys(headerFields).forEach((key) => {
            this.setHeader(key, headerFields[key]);
        });
    }
    setHeader(key, value) {
        if (Array.isArray(value)) {
            value.forEach((val) => {
                this.writeHeader(key, val);
            });
        }
        else {
            this.writeHeader(key, value);
        }
    }
    removeHeader() {
        // FIXME: not implemented
    }
    // needed by vary: https://github.com/jshttp/vary/blob/5d725d059b3871025cf753e9dfa08924d0bcfa8f/index.js#L134
    getHeader() { }
    writeStatus(status) {
        if (this.isAborted)
            return;
        this.res.writeStatus(status);
        this.statusWritten = true;
        this.writeBufferedHeaders();
        return this;
    }
    writeHeader(key, value) {
        if (this.isAborted)
            return;
        if (key === "Content-Length") {
            // the content length is automatically added by uWebSockets.js
            return;
        }
        if (this.statusWritten) {
            this.res.writeHeader(key, value);
        }
        else {
            this.headers.push([key, value]);
        }
    }
    writeBufferedHeaders() {
        this.headers.forEach(([key, value]) => {
            this.res.writeHeader(key, value);
        });
    }
    end(data) {
        if (this.isAborted || this.ended)
            return;
        this.ended = true;
        this.emit("finish");
        this.res.cork(() => {
            if (!this.statusWritten) {
                // status will be inferred as "200 OK"
                this.writeBufferedHeaders();
            }
            if (data === undefined) {
                this.res.end();
            }
            else {
                this.res.end(data);
            }
        });
    }
    onData(fn) {
        if (this.isAborted)
            return;
        this.res.onData(fn);
    }
    onAborted(fn) {
        // kept for backward compatibility; the actual UWS-level abort handler is registered once in the
        // constructor (UWS only supports a single onAborted() callback per response), so this now just
        // subscribes to the "close" event it emits
        this.on("close", fn);
    }
    cork(fn) {
        if (this.isAborted)
            return;
        this.res.cork(fn);
    }
}
