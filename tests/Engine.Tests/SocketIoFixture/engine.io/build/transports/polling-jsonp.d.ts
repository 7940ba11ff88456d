/*
 * Declares a polling variant that overrides only body decoding and response writing, inheriting
 * the request handling and close logic from Polling.
 */
import { Polling } from "./polling";
import type { RawData } from "engine.io-parser";
import type { TransportOptions } from "../transport";
export declare class JSONP extends Polling {
    private readonly head;
    private readonly foot;
    /**
     * JSON-P polling transport.
     */
    constructor(req: any, opts: TransportOptions);
    onData(data: RawData): void;
    doWrite(data: any, options: any, callback: any): void;
}
