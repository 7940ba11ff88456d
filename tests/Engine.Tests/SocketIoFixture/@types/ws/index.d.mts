/// <reference types="node" />

import { EventEmitter } from "events";
import {
    Agent,
    ClientRequest,
    ClientRequestArgs,
    IncomingMessage,
    OutgoingHttpHeaders,
    Server as HTTPServer,
} from "http";
import { Server as HTTPSServer } from "https";
import { createConnection } from "net";
import { Duplex, DuplexOptions } from "stream";
import { SecureContextOptions } from "tls";
import { URL } from "url";
import { ZlibOptions } from "zlib";

// can not get all overload of BufferConstructor['from'], need to copy all it's first arguments here
// https://github.com/microsoft/TypeScript/issues/32164
type BufferLike =
    | string
    | Buffer
    | DataView
    | number
    | ArrayBufferView
    | Uint8Array
    | ArrayBuffer
    | SharedArrayBuffer
    | Blob
    | readonly any[]
    | readonly number[]
    | { valueOf(): ArrayBuffer }
    | { valueOf(): SharedArrayBuffer }
    | { valueOf(): Uint8Array }
    | { valueOf(): readonly number[] }
    | { valueOf(): string }
    | { [Symbol.toPrimitive](hint: string): string };

// WebSocket socket.
declare class WebSocket extends EventEmitter {
    /** The connection is not yet open. */
    static readonly CONNECTING: 0;
    /** The connection is open and ready to communicate. */
    static readonly OPEN: 1;
    /** The connection is in the process of closing. */
    static readonly CLOSING: 2;
    /** The connection is closed. */
    static readonly CLOSED: 3;

    /**
     * Decides the shape of binary payloads: "nodebuffer" delivers a Buffer, "arraybuffer" an
     * ArrayBuffer, and "fragments" a Buffer[] holding the message's pieces unjoined. A listener
     * must handle the variant chosen here, because RawData admits all three.
     */
    binaryType: "nodebuffer" | "arraybuffer" | "fragments";
    /**
     * Bytes queued by send() that have not yet gone out to the network. Callers can watch it to
     * slow down when the peer reads slowly.
     */
    readonly bufferedAmount: number;
    readonly extensions: string;
    /** Indicates whether the websocket is paused */
    readonly isPaused: boolean;
    /**
     * Subprotocol the server picked from those the client offered, so it is only meaningful once
     * the handshake is done.
     */
    readonly protocol: string;
    /** The current state of the connection */
    readonly readyState:
        | typeof WebSocket.CONNECTING
        | typeof WebSocket.OPEN
        | typeof WebSocket.CLOSING
        | typeof WebSocket.CLOSED;
    readonly url: string;

    /** The connection is not yet open. */
    readonly CONNECTING: 0;
    /** The connection is open and ready to communicate. */
    readonly OPEN: 1;
    /** The connection is in the process of closing. */
    readonly CLOSING: 2;
    /** The connection is closed. */
    readonly CLOSED: 3;

    /**
     * Each on* property holds one handler: assigning again replaces the previous one, and null
     * removes it. These handlers get a single event object, unlike on(), whose listeners get
     * positional arguments.
     */
    onopen: ((event: WebSocket.Event) => void) | null;
    onerror: ((event: WebSocket.ErrorEvent) => void) | null;
    onclose: ((event: WebSocket.CloseEvent) => void) | null;
    onmessage: ((event: WebSocket.MessageEvent) => void) | null;

    /**
     * A null address starts no client handshake. The server side creates its sockets this way and
     * then attaches the already upgraded connection.
     */
    constructor(address: null);
    /**
     * Lets options take the second position when no subprotocol is wanted. An options object can
     * be told apart from protocols because those are a string or an array.
     */
    constructor(address: string | URL, options?: WebSocket.ClientOptions | ClientRequestArgs);
    constructor(
        address: string | URL,
        protocols?: string | string[],
        options?: WebSocket.ClientOptions | ClientRequestArgs,
    );

    /**
     * Starts the closing handshake instead of dropping the connection, so "close" fires later. A
     * control frame carries at most 125 bytes and the code takes 2 of them, which leaves 123 bytes
     * for data, counted in UTF-8 bytes rather than characters.
     */
    close(code?: number, data?: string | Buffer): void;
    /**
     * Payload is limited to 125 bytes because a ping is a control frame. Calling it while the
     * state is CONNECTING throws.
     */
    ping(data?: any, mask?: boolean, cb?: (err: Error) => void): void;
    /**
     * Needed by hand when autoPong is off; otherwise incoming pings are answered automatically.
     * The 125-byte control frame limit applies here too.
     */
    pong(data?: any, mask?: boolean, cb?: (err: Error) => void): void;
    // https://github.com/websockets/ws/issues/2076#issuecomment-1250354722
    send(data: BufferLike, cb?: (err?: Error) => void): void;
    /**
     * Setting fin to false keeps the message open, and the next send() continues it: send("a", {
     * fin: false }) followed by send("b", { fin: true }) reaches the peer as the one message "ab".
     * If binary is omitted, strings go out as text and other data as binary. The compress flag has
     * an effect only when per-message deflate was negotiated.
     */
    send(
        data: BufferLike,
        options: {
            mask?: boolean | undefined;
            binary?: boolean | undefined;
            compress?: boolean | undefined;
            fin?: boolean | undefined;
        },
        cb?: (err?: Error) => void,
    ): void;
    /**
     * Destroys the underlying socket at once with no closing handshake, so queued data may be
     * lost. Use it for peers that no longer respond, where close() would have to wait.
     */
    terminate(): void;

    /**
     * Pause the websocket causing it to stop emitting events. Some events can still be
     * emitted after this is called, until all buffered data is consumed. This method
     * is a noop if the ready state is `CONNECTING` or `CLOSED`.
     */
    pause(): void;
    /**
     * Make a paused socket resume emitting events. This method is a noop if the ready
     * state is `CONNECTING` or `CLOSED`.
     */
    resume(): void;

    // HTML5 WebSocket events
    addEventListener<K extends keyof WebSocket.WebSocketEventMap>(
        type: K,
        listener:
            | ((event: WebSocket.WebSocketEventMap[K]) => void)
            | { handleEvent(event: WebSocket.WebSocketEventMap[K]): void },
        options?: WebSocket.EventListenerOptions,
    ): void;
    /**
     * Removal matches by identity, so pass the same function or handler object that was given to
     * addEventListener; an equivalent new closure removes nothing.
     */
    removeEventListener<K extends keyof WebSocket.WebSocketEventMap>(
        type: K,
        listener:
            | ((event: WebSocket.WebSocketEventMap[K]) => void)
            | { handleEvent(event: WebSocket.WebSocketEventMap[K]): void },
    ): void;

    // Events
    on(event: "close", listener: (this: WebSocket, code: number, reason: Buffer) => void): this;
    /**
     * As with any EventEmitter, an "error" event that has no listener is thrown, which can end the
     * process.
     */
    on(event: "error", listener: (this: WebSocket, error: Error) => void): this;
    on(event: "upgrade", listener: (this: WebSocket, request: IncomingMessage) => void): this;
    /**
     * Text messages also arrive as raw bytes here, so check isBinary before converting: "hi" comes
     * as a two-byte Buffer with isBinary false.
     */
    on(event: "message", listener: (this: WebSocket, data: WebSocket.RawData, isBinary: boolean) => void): this;
    on(event: "open", listener: (this: WebSocket) => void): this;
    on(event: "ping" | "pong", listener: (this: WebSocket, data: Buffer) => void): this;
    /**
     * Fires before the redirected request is sent, which gives the listener a chance to change or
     * remove headers meant for the first host.
     */
    on(event: "redirect", listener: (this: WebSocket, url: string, request: ClientRequest) => void): this;
    /**
     * Fires when the server answers the handshake with something other than an upgrade. Once a
     * listener is attached, it takes over the request and must end or destroy it; without one, the
     * socket reports an error.
     */
    on(
        event: "unexpected-response",
        listener: (this: WebSocket, request: ClientRequest, response: IncomingMessage) => void,
    ): this;
    /**
     * Catch-all for custom event names. It has to stay last, since overloads are tried in order
     * and its any[] listener would otherwise hide the precise signatures above.
     */
    on(event: string | symbol, listener: (this: WebSocket, ...args: any[]) => void): this;

    once(event: "close", listener: (this: WebSocket, code: number, reason: Buffer) => void): this;
    once(event: "error", listener: (this: WebSocket, error: Error) => void): this;
    once(event: "upgrade", listener: (this: WebSocket, request: IncomingMessage) => void): this;
    once(event: "message", listener: (this: WebSocket, data: WebSocket.RawData, isBinary: boolean) => void): this;
    once(event: "open", listener: (this: WebSocket) => void): this;
    once(event: "ping" | "pong", listener: (this: WebSocket, data: Buffer) => void): this;
    once(event: "redirect", listener: (this: WebSocket, url: string, request: ClientRequest) => void): this;
    once(
        event: "unexpected-response",
        listener: (this: WebSocket, request: ClientRequest, response: IncomingMessage) => void,
    ): this;
    once(event: string | symbol, listener: (this: WebSocket, ...args: any[]) => void): this;

    /**
     * Takes the same function reference that was registered; the overloads mirror on() so that a
     * listener typed for one fits the other.
     */
    off(event: "close", listener: (this: WebSocket, code: number, reason: Buffer) => void): this;
    off(event: "error", listener: (this: WebSocket, error: Error) => void): this;
    off(event: "upgrade", listener: (this: WebSocket, request: IncomingMessage) => void): this;
    off(event: "message", listener: (this: WebSocket, data: WebSocket.RawData, isBinary: boolean) => void): this;
    off(event: "open", listener: (this: WebSocket) => void): this;
    off(event: "ping" | "pong", listener: (this: WebSocket, data: Buffer) => void): this;
    off(event: "redirect", listener: (this: WebSocket, url: string, request: ClientRequest) => void): this;
    off(
        event: "unexpected-response",
        listener: (this: WebSocket, request: ClientRequest, response: IncomingMessage) => void,
    ): this;
    off(event: string | symbol, listener: (this: WebSocket, ...args: any[]) => void): this;

    /**
     * Same events and arguments as on(), but these signatures do not type the listener's this.
     */
    addListener(event: "close", listener: (code: number, reason: Buffer) => void): this;
    addListener(event: "error", listener: (error: Error) => void): this;
    addListener(event: "upgrade", listener: (request: IncomingMessage) => void): this;
    addListener(event: "message", listener: (data: WebSocket.RawData, isBinary: boolean) => void): this;
    addListener(event: "open", listener: () => void): this;
    addListener(event: "ping" | "pong", listener: (data: Buffer) => void): this;
    addListener(event: "redirect", listener: (url: string, request: ClientRequest) => void): this;
    addListener(
        event: "unexpected-response",
        listener: (request: ClientRequest, response: IncomingMessage) => void,
    ): this;
    addListener(event: string | symbol, listener: (...args: any[]) => void): this;

    removeListener(event: "close", listener: (code: number, reason: Buffer) => void): this;
    removeListener(event: "error", listener: (error: Error) => void): this;
    removeListener(event: "upgrade", listener: (request: IncomingMessage) => void): this;
    removeListener(event: "message", listener: (data: WebSocket.RawData, isBinary: boolean) => void): this;
    removeListener(event: "open", listener: () => void): this;
    removeListener(event: "ping" | "pong", listener: (data: Buffer) => void): this;
    removeListener(event: "redirect", listener: (url: string, request: ClientRequest) => void): this;
    removeListener(
        event: "unexpected-response",
        listener: (request: ClientRequest, response: IncomingMessage) => void,
    ): this;
    removeListener(event: string | symbol, listener: (...args: any[]) => void): this;
}

/**
 * Merges with the class of the same name, so WebSocket is at once a constructor and a prefix for
 * these types. It holds only types and therefore adds nothing at run time.
 */
declare namespace WebSocket {
    /**
     * Data represents the raw message payload received over the WebSocket.
     */
    type RawData = Buffer | ArrayBuffer | Buffer[];

    /**
     * Data represents the message payload received over the WebSocket.
     */
    type Data = string | Buffer | ArrayBuffer | Buffer[];

    /**
     * CertMeta represents the accepted types for certificate & key data.
     */
    type CertMeta = string | string[] | Buffer | Buffer[];

    /**
     * VerifyClientCallbackSync is a synchronous callback used to inspect the
     * incoming message. The return value (boolean) of the function determines
     * whether or not to accept the handshake.
     */
    type VerifyClientCallbackSync<Request extends IncomingMessage = IncomingMessage> = (info: {
        origin: string;
        secure: boolean;
        req: Request;
    }) => boolean;

    /**
     * VerifyClientCallbackAsync is an asynchronous callback used to inspect the
     * incoming message. The return value (boolean) of the function determines
     * whether or not to accept the handshake.
     */
    type VerifyClientCallbackAsync<Request extends IncomingMessage = IncomingMessage> = (
        info: { origin: string; secure: boolean; req: Request },
        callback: (res: boolean, code?: number, message?: string, headers?: OutgoingHttpHeaders) => void,
    ) => void;

    /**
     * FinishRequestCallback is a callback for last minute customization of the
     * headers. If finishRequest is set, then it has the responsibility to call
     * request.end() once it is done setting request headers.
     */
    type FinishRequestCallback = (request: ClientRequest, websocket: WebSocket) => void;

    // Extends the TLS context options, so certificates and keys for wss: connections are passed in
    // this same object.
    interface ClientOptions extends SecureContextOptions {
        protocol?: string | undefined;
        followRedirects?: boolean | undefined;
        /**
         * Must fill the given buffer in place, as the return value is void. The mask is 4 bytes
         * long, as the protocol requires.
         */
        generateMask?(mask: Buffer): void;
        handshakeTimeout?: number | undefined;
        /**
         * Matters only when followRedirects is on.
         */
        maxRedirects?: number | undefined;
        /**
         * A boolean switches the extension on or off with default settings; an object switches it
         * on with the given tuning.
         */
        perMessageDeflate?: boolean | PerMessageDeflateOptions | undefined;
        localAddress?: string | undefined;
        protocolVersion?: number | undefined;
        headers?: { [key: string]: string } | undefined;
        origin?: string | undefined;
        agent?: Agent | undefined;
        host?: string | undefined;
        family?: number | undefined;
        checkServerIdentity?(servername: string, cert: CertMeta): boolean;
        rejectUnauthorized?: boolean | undefined;
        allowSynchronousEvents?: boolean | undefined;
        /**
         * When false, the application must answer each ping itself with pong(), or the peer may
         * take the connection for dead.
         */
        autoPong?: boolean | undefined;
        /**
         * Limit in bytes for one incoming message. A larger message fails the connection with
         * close code 1009.
         */
        maxPayload?: number | undefined;
        maxBufferedChunks?: number | undefined;
        maxFragments?: number | undefined;
        skipUTF8Validation?: boolean | undefined;
        /**
         * The type refers to the createConnection imported from "net", not to this property, so a
         * replacement must accept the same arguments and return a socket.
         */
        createConnection?: typeof createConnection | undefined;
        finishRequest?: FinishRequestCallback | undefined;
    }

    interface PerMessageDeflateOptions {
        /**
         * Discards the compression window after each message. This saves memory per connection at
         * the cost of a worse ratio on small, similar messages.
         */
        serverNoContextTakeover?: boolean | undefined;
        clientNoContextTakeover?: boolean | undefined;
        /**
         * Base-two logarithm of the window size: 15 means 2^15 = 32768 bytes, while 10 means 1024.
         */
        serverMaxWindowBits?: number | undefined;
        clientMaxWindowBits?: number | undefined;
        zlibDeflateOptions?:
            | {
                flush?: number | undefined;
                finishFlush?: number | undefined;
                chunkSize?: number | undefined;
                windowBits?: number | undefined;
                level?: number | undefined;
                memLevel?: number | undefined;
                strategy?: number | undefined;
                dictionary?: Buffer | Buffer[] | DataView | undefined;
                info?: boolean | undefined;
            }
            | undefined;
        zlibInflateOptions?: ZlibOptions | undefined;
        /**
         * Size in bytes below which a message is sent uncompressed, since deflating small payloads
         * costs more than it saves.
         */
        threshold?: number | undefined;
        concurrencyLimit?: number | undefined;
    }

    interface Event {
        type: string;
        target: WebSocket;
    }

    interface ErrorEvent {
        error: any;
        message: string;
        type: string;
        target: WebSocket;
    }

    interface CloseEvent {
        /**
         * True only if the closing handshake completed; after terminate() or a lost connection it
         * is false.
         */
        wasClean: boolean;
        code: number;
        /**
         * Already decoded to a string, whereas the "close" listener of on() receives the reason as
         * a Buffer.
         */
        reason: string;
        type: string;
        target: WebSocket;
    }

    interface MessageEvent {
        /**
         * Uses Data rather than RawData because text messages are turned into strings on this
         * path.
         */
        data: Data;
        type: string;
        target: WebSocket;
    }

    // Links each event name to its object type; addEventListener takes its K from these keys, so a
    // name missing here is rejected at compile time.
    interface WebSocketEventMap {
        open: Event;
        error: ErrorEvent;
        close: CloseEvent;
        message: MessageEvent;
    }

    interface EventListenerOptions {
        once?: boolean | undefined;
    }

    interface ServerOptions<
        U extends typeof WebSocket = typeof WebSocket,
        V extends typeof IncomingMessage = typeof IncomingMessage,
    > {
        host?: string | undefined;
        /**
         * Exactly one of port, server and noServer must be chosen. With port, the WebSocket server
         * creates its own HTTP server.
         */
        port?: number | undefined;
        backlog?: number | undefined;
        server?: HTTPServer<V> | HTTPSServer<V> | undefined;
        /**
         * The two forms are told apart by the number of declared parameters: a function declaring
         * two is treated as asynchronous and must invoke its callback, or the handshake never
         * finishes.
         */
        verifyClient?:
            | VerifyClientCallbackAsync<InstanceType<V>>
            | VerifyClientCallbackSync<InstanceType<V>>
            | undefined;
        /**
         * Returns one of the offered names to select it, or false to select none.
         */
        handleProtocols?: (protocols: Set<string>, request: InstanceType<V>) => string | false;
        path?: string | undefined;
        /**
         * No HTTP server is attached, so the application must listen for "upgrade" itself and call
         * handleUpgrade().
         */
        noServer?: boolean | undefined;
        allowSynchronousEvents?: boolean | undefined;
        autoPong?: boolean | undefined;
        /**
         * Turning this off means the server keeps no clients set, so code that iterates over it to
         * broadcast needs its own bookkeeping.
         */
        clientTracking?: boolean | undefined;
        perMessageDeflate?: boolean | PerMessageDeflateOptions | undefined;
        maxPayload?: number | undefined;
        maxBufferedChunks?: number | undefined;
        maxFragments?: number | undefined;
        skipUTF8Validation?: boolean | undefined;
        /**
         * Class instantiated for each accepted connection. Its type flows through U, so a subclass
         * given here is what "connection" listeners receive.
         */
        WebSocket?: U | undefined;
    }

    interface AddressInfo {
        address: string;
        family: string;
        port: number;
    }
}

/**
 * These aliases expose the namespace members as named exports, so RawData can be imported directly
 * as well as reached through WebSocket.RawData.
 */
export import AddressInfo = WebSocket.AddressInfo;
export import CertMeta = WebSocket.CertMeta;
export import ClientOptions = WebSocket.ClientOptions;
export import CloseEvent = WebSocket.CloseEvent;
export import Data = WebSocket.Data;
export import ErrorEvent = WebSocket.ErrorEvent;
export import Event = WebSocket.Event;
export import EventListenerOptions = WebSocket.EventListenerOptions;
export import FinishRequestCallback = WebSocket.FinishRequestCallback;
export import MessageEvent = WebSocket.MessageEvent;
export import PerMessageDeflateOptions = WebSocket.PerMessageDeflateOptions;
export import RawData = WebSocket.RawData;
export import ServerOptions = WebSocket.ServerOptions;
export import VerifyClientCallbackAsync = WebSocket.VerifyClientCallbackAsync;
export import VerifyClientCallbackSync = WebSocket.VerifyClientCallbackSync;

// WebSocket Server
declare class Server<
    T extends typeof WebSocket = typeof WebSocket,
    U extends typeof IncomingMessage = typeof IncomingMessage,
> extends EventEmitter {
    options: WebSocket.ServerOptions<T, U>;
    path: string;
    /**
     * Exists only while clientTracking is enabled. The server adds and removes sockets as they
     * connect and close.
     */
    clients: Set<InstanceType<T>>;

    constructor(options?: WebSocket.ServerOptions<T, U>, callback?: () => void);

    /**
     * A string results when listening on a pipe or Unix socket, and an AddressInfo for a network
     * port.
     */
    address(): WebSocket.AddressInfo | string | null;
    /**
     * Stops new connections but leaves open sockets alone; close or terminate the entries of
     * clients separately. An HTTP server passed in through options also stays open.
     */
    close(cb?: (err?: Error) => void): void;
    /**
     * Completes the handshake on a raw socket and hands the new WebSocket to callback. It does not
     * emit "connection" itself, so callers in noServer mode usually emit it from the callback.
     * Call it once per socket.
     */
    handleUpgrade(
        request: InstanceType<U>,
        socket: Duplex,
        upgradeHead: Buffer,
        callback: (client: InstanceType<T>, request: InstanceType<U>) => void,
    ): void;
    /**
     * Compares the request path with the path option by default; subclasses can override it to
     * route differently.
     */
    shouldHandle(request: InstanceType<U>): boolean | Promise<boolean>;

    // Events
    on(event: "connection", cb: (this: Server<T>, websocket: InstanceType<T>, request: InstanceType<U>) => void): this;
    on(event: "error", cb: (this: Server<T>, error: Error) => void): this;
    /**
     * Fires before the handshake response is written, so pushing a line onto the headers array
     * adds it to the response.
     */
    on(event: "headers", cb: (this: Server<T>, headers: string[], request: InstanceType<U>) => void): this;
    on(event: "close" | "listening", cb: (this: Server<T>) => void): this;
    /**
     * With a listener attached, the server no longer answers the failed handshake itself, so the
     * listener must close or destroy the socket.
     */
    on(
        event: "wsClientError",
        cb: (this: Server<T>, error: Error, socket: Duplex, request: InstanceType<U>) => void,
    ): this;
    /**
     * Must remain after the specific overloads, for the same reason as in WebSocket.
     */
    on(event: string | symbol, listener: (this: Server<T>, ...args: any[]) => void): this;

    once(
        event: "connection",
        cb: (this: Server<T>, websocket: InstanceType<T>, request: InstanceType<U>) => void,
    ): this;
    once(event: "error", cb: (this: Server<T>, error: Error) => void): this;
    once(event: "headers", cb: (this: Server<T>, headers: string[], request: InstanceType<U>) => void): this;
    once(event: "close" | "listening", cb: (this: Server<T>) => void): this;
    once(
        event: "wsClientError",
        cb: (this: Server<T>, error: Error, socket: Duplex, request: InstanceType<U>) => void,
    ): this;
    once(event: string | symbol, listener: (this: Server<T>, ...args: any[]) => void): this;

    off(event: "connection", cb: (this: Server<T>, websocket: InstanceType<T>, request: InstanceType<U>) => void): this;
    off(event: "error", cb: (this: Server<T>, error: Error) => void): this;
    off(event: "headers", cb: (this: Server<T>, headers: string[], request: InstanceType<U>) => void): this;
    off(event: "close" | "listening", cb: (this: Server<T>) => void): this;
    off(
        event: "wsClientError",
        cb: (this: Server<T>, error: Error, socket: Duplex, request: InstanceType<U>) => void,
    ): this;
    off(event: string | symbol, listener: (this: Server<T>, ...args: any[]) => void): this;

    addListener(event: "connection", cb: (websocket: InstanceType<T>, request: InstanceType<U>) => void): this;
    addListener(event: "error", cb: (error: Error) => void): this;
    addListener(event: "headers", cb: (headers: string[], request: InstanceType<U>) => void): this;
    addListener(event: "close" | "listening", cb: () => void): this;
    addListener(event: "wsClientError", cb: (error: Error, socket: Duplex, request: InstanceType<U>) => void): this;
    addListener(event: string | symbol, listener: (...args: any[]) => void): this;

    removeListener(event: "connection", cb: (websocket: InstanceType<T>, request: InstanceType<U>) => void): this;
    removeListener(event: "error", cb: (error: Error) => void): this;
    removeListener(event: "headers", cb: (headers: string[], request: InstanceType<U>) => void): this;
    removeListener(event: "close" | "listening", cb: () => void): this;
    removeListener(event: "wsClientError", cb: (error: Error, socket: Duplex, request: InstanceType<U>) => void): this;
    removeListener(event: string | symbol, listener: (...args: any[]) => void): this;
}
/**
 * Exported as a type only; constructing a server goes through WebSocketServer.
 */
export { type Server };

export const WebSocketServer: typeof Server;
/**
 * Pairs with the constant above so that WebSocketServer works both as a constructor and as an
 * instance type. The instance type uses the default type arguments; a custom socket class needs
 * Server<T, U>.
 */
export interface WebSocketServer extends Server {} // eslint-disable-line @typescript-eslint/no-empty-interface

// WebSocket stream
export function createWebSocketStream(websocket: WebSocket, options?: DuplexOptions): Duplex;

export default WebSocket;
export { WebSocket };
