/**
 * Makes the undici implementation types for fetch, WebSocket, EventSource and their events
 * available as globals. Each underscore alias is empty when globalThis has onmessage, which marks
 * a DOM or worker lib; otherwise it is the undici type. The global interfaces extend these
 * aliases, and the constructor variables repeat the choice for the value side. Types ending in
 * Init are option bags, so they have an interface but no variable.
 */
export {};

import * as undici from "undici-types";

/**
 * An empty object type is a harmless base: the extending interface then gains no members, and the
 * lib's own declaration stands unchanged.
 */
type _CloseEvent = typeof globalThis extends { onmessage: any } ? {} : undici.CloseEvent;
type _CloseEventInit = typeof globalThis extends { onmessage: any } ? {} : undici.CloseEventInit;
type _ErrorEvent = typeof globalThis extends { onmessage: any } ? {} : undici.ErrorEvent;
type _ErrorEventInit = typeof globalThis extends { onmessage: any } ? {} : undici.ErrorEventInit;
type _EventSource = typeof globalThis extends { onmessage: any } ? {} : undici.EventSource;
type _EventSourceInit = typeof globalThis extends { onmessage: any } ? {} : undici.EventSourceInit;
type _FormData = typeof globalThis extends { onmessage: any } ? {} : undici.FormData;
type _Headers = typeof globalThis extends { onmessage: any } ? {} : undici.Headers;
type _MessageEvent = typeof globalThis extends { onmessage: any } ? {} : undici.MessageEvent;
type _MessageEventInit = typeof globalThis extends { onmessage: any } ? {} : undici.MessageEventInit;
type _Request = typeof globalThis extends { onmessage: any } ? {} : undici.Request;
type _RequestInit = typeof globalThis extends { onmessage: any } ? {} : undici.RequestInit;
type _Response = typeof globalThis extends { onmessage: any } ? {} : undici.Response;
type _ResponseInit = typeof globalThis extends { onmessage: any } ? {} : undici.ResponseInit;
type _WebSocket = typeof globalThis extends { onmessage: any } ? {} : undici.WebSocket;
type _WebSocketInit = typeof globalThis extends { onmessage: any } ? {} : undici.WebSocketInit;

declare global {
    // Parameter and result names resolve to the global interfaces below, so the signature follows
    // whichever definitions are active. The promise fulfils for HTTP error statuses such as 404
    // too, and rejects when no response can be obtained, for instance on a network failure or an
    // abort.
    function fetch(
        input: string | URL | Request,
        init?: RequestInit,
    ): Promise<Response>;

    interface CloseEvent extends _CloseEvent {}
    // Both properties must be present for the inference to succeed. A lib that has onmessage but
    // lacks this name therefore still falls back to the undici constructor.
    var CloseEvent: typeof globalThis extends { onmessage: any; CloseEvent: infer T } ? T : typeof undici.CloseEvent;

    interface CloseEventInit extends _CloseEventInit {}

    interface ErrorEvent extends _ErrorEvent {}
    var ErrorEvent: typeof globalThis extends { onmessage: any; ErrorEvent: infer T } ? T : typeof undici.ErrorEvent;

    interface ErrorEventInit extends _ErrorEventInit {}

    interface EventSource extends _EventSource {}
    var EventSource: typeof globalThis extends { onmessage: any; EventSource: infer T } ? T : typeof undici.EventSource;

    interface EventSourceInit extends _EventSourceInit {}

    interface FormData extends _FormData {}
    var FormData: typeof globalThis extends { onmessage: any; FormData: infer T } ? T : typeof undici.FormData;

    interface Headers extends _Headers {}
    var Headers: typeof globalThis extends { onmessage: any; Headers: infer T } ? T : typeof undici.Headers;

    interface MessageEvent extends _MessageEvent {}
    var MessageEvent: typeof globalThis extends { onmessage: any; MessageEvent: infer T } ? T
        : typeof undici.MessageEvent;

    interface MessageEventInit extends _MessageEventInit {}

    interface Request extends _Request {}
    var Request: typeof globalThis extends { onmessage: any; Request: infer T } ? T : typeof undici.Request;

    interface RequestInit extends _RequestInit {}

    interface Response extends _Response {}
    var Response: typeof globalThis extends { onmessage: any; Response: infer T } ? T : typeof undici.Response;

    interface ResponseInit extends _ResponseInit {}

    interface WebSocket extends _WebSocket {}
    // Inferring T from the existing global keeps the repeated variable declaration at an identical
    // type, which TypeScript requires.
    var WebSocket: typeof globalThis extends { onmessage: any; WebSocket: infer T } ? T : typeof undici.WebSocket;

    interface WebSocketInit extends _WebSocketInit {}
}
