"use strict";
var __importDefault = (this && this.__importDefault) || function (mod) {
    return (mod && mod.__esModule) ? mod : { "default": mod };
};
Object.defineProperty(exports, "__esModule", { value: true });
exports.WebSocket = void 0;
const transport_1 = require("../transport");
const debug_1 = __importDefault(require("debug"));
const debug = (0, debug_1.default)("engine:ws");
class WebSocket extends transport_1.Transport {
    /**
     * Transport name
     */
    get name() {
        return "websocket";
    }
    /**
     * Advertise upgrade support.
     */
    get handlesUpgrades() {
        return true;
    }
    /**
     * Writes a packet payload.
     *
     * @param {Array} packets
     * @private
     */
    send(packets) {
        // Cleared first and set again once the last packet has been passed to the socket, so
        // writable stays false while the batch is being written.
        this.writable = false;
        for (let i = 0; i < packets.length; i++) {
            const packet = packets[i];
            // With three packets, i = 2 gives 2 + 1 === 3, so the third is the one whose write
            // ends the batch.
            const isLast = i + 1 === packets.length;
            const send = (data) => {
                const isBinary = typeof data !== "string";
                // The comparison is strict: with a threshold of 1024, a 1024-byte message goes out
                // uncompressed and a 1025-byte one is compressed.
                const compress = this.opts.perMessageDeflate &&
                    Buffer.byteLength(data) > this.opts.perMessageDeflate.threshold;
                debug('writing "%s"', data);
                this.socket.send(data, isBinary, compress);
                if (isLast) {
                    // The order matters: "drain" fires while writable is still false, and writable
                    // turns true before "ready" so a listener can send again at once.
                    this.emit("drain");
                    this.writable = true;
                    this.emit("ready");
                }
            };
            // A packet that already carries its encoded string skips the parser.
            if (packet.options && typeof packet.options.wsPreEncoded === "string") {
                send(packet.options.wsPreEncoded);
            }
            else {
                this.parser.encodePacket(packet, this.supportsBinary, send);
            }
        }
    }
    /**
     * Closes the transport.
     *
     * @private
     */
    doClose(fn) {
        debug("closing");
        fn && fn();
        // call fn first since socket.end() immediately emits a "close" event
        this.socket.end();
    }
}
exports.WebSocket = WebSocket;
