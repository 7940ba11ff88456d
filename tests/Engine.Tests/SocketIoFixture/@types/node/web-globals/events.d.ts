/**
 * Declares the global event types: events, listeners, their options and the target that dispatches
 * them. Full shapes live in module-local interfaces, which reach the global scope through the
 * underscore aliases when no DOM or worker lib is present. With such a lib the aliases become
 * empty, so merging adds no conflicting members. The listener and options types have no
 * constructor variable, as they describe plain objects or functions.
 */
export {};

type _AddEventListenerOptions = typeof globalThis extends { onmessage: any } ? {} : AddEventListenerOptions;
interface AddEventListenerOptions extends EventListenerOptions {
    once?: boolean;
    passive?: boolean;
    signal?: AbortSignal;
}

type _CustomEvent<T = any> = typeof globalThis extends { onmessage: any } ? {} : CustomEvent<T>;
interface CustomEvent<T = any> extends Event {
    readonly detail: T;
}

/**
 * Stays local to the module with no global counterpart here; it serves the fallback constructor's
 * signature. EventInit below is handled the same way.
 */
interface CustomEventInit<T = any> extends EventInit {
    detail?: T;
}

type _Event = typeof globalThis extends { onmessage: any } ? {} : Event;
interface Event {
    readonly bubbles: boolean;
    cancelBubble: boolean;
    readonly cancelable: boolean;
    readonly composed: boolean;
    readonly currentTarget: EventTarget | null;
    readonly defaultPrevented: boolean;
    /**
     * Just 0 (not being dispatched) and 2 (at target) can occur, since there is no tree to capture
     * or bubble through.
     */
    readonly eventPhase: 0 | 2;
    readonly isTrusted: boolean;
    returnValue: boolean;
    readonly srcElement: EventTarget | null;
    readonly target: EventTarget | null;
    readonly timeStamp: number;
    readonly type: string;
    /**
     * The tuple holds at most one element: the current target during dispatch, and nothing
     * otherwise.
     */
    composedPath(): [EventTarget?];
    initEvent(type: string, bubbles?: boolean, cancelable?: boolean): void;
    preventDefault(): void;
    stopImmediatePropagation(): void;
    stopPropagation(): void;
}

interface EventInit {
    bubbles?: boolean;
    cancelable?: boolean;
    composed?: boolean;
}

type _EventListener = typeof globalThis extends { onmessage: any } ? {} : EventListener;
interface EventListener {
    (evt: Event): void;
}

type _EventListenerObject = typeof globalThis extends { onmessage: any } ? {} : EventListenerObject;
interface EventListenerObject {
    handleEvent(object: Event): void;
}

type _EventListenerOptions = typeof globalThis extends { onmessage: any } ? {} : EventListenerOptions;
interface EventListenerOptions {
    capture?: boolean;
}

type _EventTarget = typeof globalThis extends { onmessage: any } ? {} : EventTarget;
interface EventTarget {
    /**
     * A boolean in place of the options object is shorthand for capture. Removal must use the same
     * capture value, or the listener stays registered.
     */
    addEventListener(
        type: string,
        listener: EventListener | EventListenerObject,
        options?: AddEventListenerOptions | boolean,
    ): void;
    /**
     * Returns false when the event is cancelable and a listener called preventDefault, otherwise
     * true.
     */
    dispatchEvent(event: Event): boolean;
    removeEventListener(
        type: string,
        listener: EventListener | EventListenerObject,
        options?: EventListenerOptions | boolean,
    ): void;
}

declare global {
    interface AddEventListenerOptions extends _AddEventListenerOptions {}

    // The type parameter and its default must match a lib's CustomEvent, because merged interface
    // declarations need identical type parameters.
    interface CustomEvent<T = any> extends _CustomEvent<T> {}
    var CustomEvent: typeof globalThis extends { onmessage: any; CustomEvent: infer T } ? T
        : {
            prototype: CustomEvent;
            new<T>(type: string, eventInitDict?: CustomEventInit<T>): CustomEvent<T>;
        };

    interface Event extends _Event {}
    var Event: typeof globalThis extends { onmessage: any; Event: infer T } ? T
        : {
            prototype: Event;
            new(type: string, eventInitDict?: EventInit): Event;
        };

    interface EventListener extends _EventListener {}

    interface EventListenerObject extends _EventListenerObject {}

    interface EventListenerOptions extends _EventListenerOptions {}

    interface EventTarget extends _EventTarget {}
    var EventTarget: typeof globalThis extends { onmessage: any; EventTarget: infer T } ? T
        : {
            prototype: EventTarget;
            new(): EventTarget;
        };
}
