"use strict";
Object.defineProperty(exports, "__esModule", { value: true });
const polling_1 = require("./polling");
const polling_jsonp_1 = require("./polling-jsonp");
const websocket_1 = require("./websocket");
const webtransport_1 = require("./webtransport");
exports.default = {
    polling,
    websocket: websocket_1.WebSocket,
    webtransport: webtransport_1.WebTransport,
};
/**
 * Polling polymorphic constructor.
 */
function polling(req, opts) {
    // A string j parameter selects JSONP; a missing one, or an array from a repeated parameter,
    // falls through to plain polling.
    if ("string" === typeof req._query.j) {
        return new polling_jsonp_1.JSONP(req, opts);
    }
    else {
        return new polling_1.Polling(req, opts);
    }
}
// Names match keys of the exported map.
polling.upgradesTo = ["websocket", "webtransport"];
