"use strict";
var __importDefault = (this && this.__importDefault) || function (mod) {
    return (mod && mod.__esModule) ? mod : { "default": mod };
};
Object.defineProperty(exports, "__esModule", { value: true });
exports.WebTransport = void 0;
const transport_1 = require("../transport");
const debug_1 = __importDefault(require("debug"));
const engine_io_parser_1 = require("engine.io-parser");
const debug = (0, debug_1.default)("engine:webtransport");
/**
 * Reference: https://developer.mozilla.org/en-US/docs/Web/API/WebTransport_API
 */
class WebTransport extends transport_1.Transport {
    constructor(session, stream, reader, opts) {
        // No HTTP request is passed in, so the base class gets a minimal object whose query
        // carries just the protocol version.
        super({ _query: { EIO: "4" } }, opts);
        this.session = session;
        const transformStream = (0, engine_io_parser_1.createPacketEncoderStream)();
        // Packets written to the encoder are piped to the stream in the background; the catch
        // keeps a closed stream from raising an unhandled rejection.
        transformStream.readable.pipeTo(stream.writable).catch(() => {
            debug("the stream was closed");
        });
        // getWriter() locks the encoder's writable side, so sends have to go through this writer.
        this.writer = transformStream.writable.getWriter();
        // Runs without being awaited, since a constructor cannot wait. The end of the reader or a
        // read error just stops the loop; onClose() is triggered by session.closed below.
        (async () => {
            try {
                while (true) {
                    const { value, done } = await reader.read();
                    if (done) {
                        debug("session is closed");
                        break;
                    }
                    debug("received chunk: %o", value);
                    this.onPacket(value);
                }
            }
            catch (e) {
                debug("error while reading: %s", e.message);
            }
        })();
        session.closed.then(() => this.onClose());
        this.writable = true;
    }
    get name() {
        return "webtransport";
    }
    async send(packets) {
        this.writable = false;
        try {
            for (let i = 0; i < packets.length; i++) {
                const packet = packets[i];
                // Awaiting each write keeps packets in order and respects the stream's
                // backpressure.
                await this.writer.write(packet);
            }
        }
        catch (e) {
            debug("error while writing: %s", e.message);
        }
        // "drain" fires while writable is still false and "ready" once it is true again, so
        // "ready" listeners can send at once. Both also fire after a failed write.
        this.emit("drain");
        this.writable = true;
        this.emit("ready");
    }
    doClose(fn) {
        debug("closing WebTransport session");
        this.session.close();
        // The optional callback runs right after close() is called, without waiting for
        // session.closed.
        fn && fn();
    }
}
exports.WebTransport = WebTransport;
