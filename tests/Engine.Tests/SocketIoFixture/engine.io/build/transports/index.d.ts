/*
 * Types the map from transport name to the class or factory that builds it.
 */
import { Polling as XHR } from "./polling";
import { WebSocket } from "./websocket";
import { WebTransport } from "./webtransport";
import type { EngineRequest, TransportOptions } from "../transport";
declare const _default: {
    polling: typeof polling;
    websocket: typeof WebSocket;
    webtransport: typeof WebTransport;
};
export default _default;
/**
 * Polling polymorphic constructor.
 */
declare function polling(req: EngineRequest, opts: TransportOptions): XHR;
/**
 * Merges with the function above to type its upgradesTo property.
 */
declare namespace polling {
    var upgradesTo: string[];
}
