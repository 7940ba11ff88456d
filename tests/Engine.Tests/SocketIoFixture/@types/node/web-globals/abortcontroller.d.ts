/**
 * Declares the global abort controller and signal types so that they can coexist with a DOM or
 * worker lib. The module-local interfaces hold the member lists, and the underscore aliases hand
 * them to the merged global interfaces when globalThis has no onmessage. The constructor variables
 * choose between the lib's type and the one written here by a similar test.
 */
export {};

import { InternalEventTargetEventProperties } from "node:events";

type _AbortController = typeof globalThis extends { onmessage: any } ? {} : AbortController;
interface AbortController {
    readonly signal: AbortSignal;
    abort(reason?: any): void;
}

interface AbortSignalEventMap {
    "abort": Event;
}

type _AbortSignal = typeof globalThis extends { onmessage: any } ? {} : AbortSignal;
interface AbortSignal extends EventTarget, InternalEventTargetEventProperties<AbortSignalEventMap> {
    readonly aborted: boolean;
    readonly reason: any;
    throwIfAborted(): void;
    /**
     * This keyed overload has to precede the string one, because overloads are tried in order and
     * a plain string parameter would also match "abort".
     */
    addEventListener<K extends keyof AbortSignalEventMap>(
        type: K,
        listener: (ev: AbortSignalEventMap[K]) => void,
        options?: AddEventListenerOptions | boolean,
    ): void;
    addEventListener(
        type: string,
        listener: EventListener | EventListenerObject,
        options?: AddEventListenerOptions | boolean,
    ): void;
    removeEventListener<K extends keyof AbortSignalEventMap>(
        type: K,
        listener: (ev: AbortSignalEventMap[K]) => void,
        options?: EventListenerOptions | boolean,
    ): void;
    removeEventListener(
        type: string,
        listener: EventListener | EventListenerObject,
        options?: EventListenerOptions | boolean,
    ): void;
}

declare global {
    interface AbortController extends _AbortController {}
    var AbortController: typeof globalThis extends { onmessage: any; AbortController: infer T } ? T
        : {
            prototype: AbortController;
            new(): AbortController;
        };

    interface AbortSignal extends _AbortSignal {}
    var AbortSignal: typeof globalThis extends { onmessage: any; AbortSignal: infer T } ? T
        : {
            prototype: AbortSignal;
            new(): AbortSignal;
            abort(reason?: any): AbortSignal;
            /**
             * The returned signal aborts as soon as one of the inputs does, and starts out aborted
             * if one already was.
             */
            any(signals: AbortSignal[]): AbortSignal;
            timeout(milliseconds: number): AbortSignal;
        };
}
