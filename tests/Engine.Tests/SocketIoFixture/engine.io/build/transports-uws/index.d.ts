/*
 * Types the default export as a map from transport name to transport class.
 */
import { Polling } from "./polling";
import { WebSocket } from "./websocket";
declare const _default: {
    polling: typeof Polling;
    websocket: typeof WebSocket;
};
export default _default;
