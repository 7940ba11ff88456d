/*
 * Declares a transport that sends packets through one writer kept for its lifetime; incoming
 * packets have no method here, as reading starts in the constructor.
 */
import { Transport, TransportOptions } from "../transport";
/**
 * Reference: https://developer.mozilla.org/en-US/docs/Web/API/WebTransport_API
 */
export declare class WebTransport extends Transport {
    private readonly session;
    private readonly writer;
    constructor(session: any, stream: any, reader: any, opts: TransportOptions);
    get name(): string;
    send(packets: any): Promise<void>;
    doClose(fn: any): void;
}
