/**
 * Types the strict assertion module as one callable value that also carries the assertion methods.
 * The methods come from node:assert, and the function and namespace below, both named strict,
 * merge into the single export.
 */
declare module "node:assert/strict" {
    import {
        Assert,
        AssertionError,
        AssertionErrorOptions,
        AssertMessageFunction,
        AssertOptions,
        AssertPredicate,
        AssertStrict,
        deepStrictEqual,
        doesNotMatch,
        doesNotReject,
        doesNotThrow,
        fail,
        ifError,
        match,
        notDeepStrictEqual,
        notStrictEqual,
        ok,
        partialDeepStrictEqual,
        rejects,
        strictEqual,
        throws,
    } from "node:assert";
    function strict(
        value: unknown,
        message?: string | Error | AssertMessageFunction,
    ): asserts value;
    // Extra arguments are accepted only with a string message; an Error or message function must
    // use the overload above.
    function strict(
        value: unknown,
        message: string,
        ...args: unknown[]
    ): asserts value;
    // The loose names are aliases of the strict checks, so equal(1, "1") throws here just as
    // strictEqual does.
    namespace strict {
        export {
            Assert,
            AssertionError,
            AssertionErrorOptions,
            AssertOptions,
            AssertPredicate,
            AssertStrict,
            deepStrictEqual,
            deepStrictEqual as deepEqual,
            doesNotMatch,
            doesNotReject,
            doesNotThrow,
            fail,
            ifError,
            match,
            notDeepStrictEqual,
            notDeepStrictEqual as notDeepEqual,
            notStrictEqual,
            notStrictEqual as notEqual,
            ok,
            partialDeepStrictEqual,
            rejects,
            strict,
            strictEqual,
            strictEqual as equal,
            throws,
        };
    }
    export = strict;
}
declare module "assert/strict" {
    import strict = require("node:assert/strict");
    // Re-exports the same merged value, so both specifiers share one set of types.
    export = strict;
}
