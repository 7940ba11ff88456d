/**
 * Declares the global DOMException, with its legacy numeric constants on both instances and the
 * constructor, and the QuotaExceededError built on top of it. DOMException yields to a DOM or
 * worker lib through the onmessage test, whereas the quota types are declared regardless.
 */
export {};

type _DOMException = typeof globalThis extends { onmessage: any } ? {} : DOMException;
interface DOMException extends Error {
    /**
     * Derived from the name through the legacy table, and 0 when the name has no entry there. For
     * example, an exception named "AbortError" has code 20, matching ABORT_ERR below.
     */
    readonly code: number;
    readonly message: string;
    readonly name: string;
    readonly INDEX_SIZE_ERR: 1;
    readonly DOMSTRING_SIZE_ERR: 2;
    readonly HIERARCHY_REQUEST_ERR: 3;
    readonly WRONG_DOCUMENT_ERR: 4;
    readonly INVALID_CHARACTER_ERR: 5;
    readonly NO_DATA_ALLOWED_ERR: 6;
    readonly NO_MODIFICATION_ALLOWED_ERR: 7;
    readonly NOT_FOUND_ERR: 8;
    readonly NOT_SUPPORTED_ERR: 9;
    readonly INUSE_ATTRIBUTE_ERR: 10;
    readonly INVALID_STATE_ERR: 11;
    readonly SYNTAX_ERR: 12;
    readonly INVALID_MODIFICATION_ERR: 13;
    readonly NAMESPACE_ERR: 14;
    readonly INVALID_ACCESS_ERR: 15;
    readonly VALIDATION_ERR: 16;
    readonly TYPE_MISMATCH_ERR: 17;
    readonly SECURITY_ERR: 18;
    readonly NETWORK_ERR: 19;
    readonly ABORT_ERR: 20;
    readonly URL_MISMATCH_ERR: 21;
    readonly QUOTA_EXCEEDED_ERR: 22;
    readonly TIMEOUT_ERR: 23;
    readonly INVALID_NODE_TYPE_ERR: 24;
    readonly DATA_CLONE_ERR: 25;
}

declare global {
    interface DOMException extends _DOMException {}
    var DOMException: typeof globalThis extends { onmessage: any; DOMException: infer T } ? T
        : {
            prototype: DOMException;
            new(message?: string, name?: string): DOMException;
            /**
             * The second argument may be an options object in place of a name string; this is the
             * form that can carry a cause.
             */
            new(message?: string, options?: { name?: string; cause?: unknown }): DOMException;
            /**
             * Repeats the instance constants so that they can be read from the constructor itself.
             * The literal types must stay equal to those in the interface above.
             */
            readonly INDEX_SIZE_ERR: 1;
            readonly DOMSTRING_SIZE_ERR: 2;
            readonly HIERARCHY_REQUEST_ERR: 3;
            readonly WRONG_DOCUMENT_ERR: 4;
            readonly INVALID_CHARACTER_ERR: 5;
            readonly NO_DATA_ALLOWED_ERR: 6;
            readonly NO_MODIFICATION_ALLOWED_ERR: 7;
            readonly NOT_FOUND_ERR: 8;
            readonly NOT_SUPPORTED_ERR: 9;
            readonly INUSE_ATTRIBUTE_ERR: 10;
            readonly INVALID_STATE_ERR: 11;
            readonly SYNTAX_ERR: 12;
            readonly INVALID_MODIFICATION_ERR: 13;
            readonly NAMESPACE_ERR: 14;
            readonly INVALID_ACCESS_ERR: 15;
            readonly VALIDATION_ERR: 16;
            readonly TYPE_MISMATCH_ERR: 17;
            readonly SECURITY_ERR: 18;
            readonly NETWORK_ERR: 19;
            readonly ABORT_ERR: 20;
            readonly URL_MISMATCH_ERR: 21;
            readonly QUOTA_EXCEEDED_ERR: 22;
            readonly TIMEOUT_ERR: 23;
            readonly INVALID_NODE_TYPE_ERR: 24;
            readonly DATA_CLONE_ERR: 25;
        };

    // Not conditional, as this is not yet exposed by the DOM lib generator.
    interface QuotaExceededError extends DOMException {
        /**
         * Null when the matching option was not given, so test for null before doing arithmetic; 0
         * is a real value.
         */
        readonly quota: number | null;
        readonly requested: number | null;
    }
    var QuotaExceededError: {
        prototype: QuotaExceededError;
        new(message?: string, options?: QuotaExceededErrorOptions): QuotaExceededError;
    };

    interface QuotaExceededErrorOptions {
        quota?: number;
        requested?: number;
    }
}
