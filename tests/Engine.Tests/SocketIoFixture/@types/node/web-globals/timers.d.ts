/**
 * Declares the global timer and microtask functions, with callback arguments type-checked against
 * the values passed after the delay. The merged namespaces link two of them to their promise-based
 * versions.
 */
export {};

import * as promises from "node:timers/promises";

// Note: The timer function definitions allow a single void-accepting argument
// to be optional in arguments lists. This allows usage such as
// `new Promise(resolve => setTimeout(resolve, ms))` (#54258)
// eslint-disable-next-line @typescript-eslint/no-invalid-void-type
type MakeVoidParameterOptional<TArgs extends any[]> = [void] extends TArgs ? Partial<TArgs> : TArgs;

declare global {
    // TArgs is inferred from the callback. For (n: number) => void it is [number], which [void]
    // does not extend, so the number stays required.
    function setImmediate<TArgs extends any[]>(
        callback: (...args: TArgs) => void,
        ...args: MakeVoidParameterOptional<TArgs>
    ): NodeJS.Immediate;
    // Merging a namespace with the function attaches the __promisify__ member, which gives
    // util.promisify its typed result.
    namespace setImmediate {
        import __promisify__ = promises.setImmediate;
        export { __promisify__ };
    }

    function setInterval<TArgs extends any[]>(
        callback: (...args: TArgs) => void,
        delay?: number,
        ...args: MakeVoidParameterOptional<TArgs>
    ): NodeJS.Timeout;

    function setTimeout<TArgs extends any[]>(
        callback: (...args: TArgs) => void,
        delay?: number,
        ...args: MakeVoidParameterOptional<TArgs>
    ): NodeJS.Timeout;
    namespace setTimeout {
        import __promisify__ = promises.setTimeout;
        export { __promisify__ };
    }

    function clearImmediate(immediate: NodeJS.Immediate | undefined): void;

    // Accepts a number or string because a Timeout can be converted to a primitive id.
    function clearInterval(timeout: NodeJS.Timeout | string | number | undefined): void;

    function clearTimeout(timeout: NodeJS.Timeout | string | number | undefined): void;

    function queueMicrotask(callback: () => void): void;
}
