/**
 * Declares the types of the WHATWG streams that Node exposes as a module, with no runtime code.
 * Data starts in an underlying source, whose callbacks enqueue chunks through a controller; a
 * reader, an async iterator or a pipe takes them out of the readable stream, and on the writable
 * side a writer hands chunks to an underlying sink. Transform streams join the two by pairing a
 * writable input with a readable output. Queuing strategies set how much may be queued, and
 * controllers and writers report the remaining room as desiredSize. The stream classes are each an
 * interface for the instance plus a same-named var for the constructor, so a change to one often
 * needs a matching change to the other.
 */
declare module "node:stream/web" {
    import { TextDecoderCommon, TextDecoderOptions, TextEncoderCommon } from "node:util";
    type CompressionFormat = "brotli" | "deflate" | "deflate-raw" | "gzip";
    // Code holding this union must narrow before using byobRequest, which exists only on the byte
    // controller.
    type ReadableStreamController<T> = ReadableStreamDefaultController<T> | ReadableByteStreamController;
    type ReadableStreamReader<T> = ReadableStreamDefaultReader<T> | ReadableStreamBYOBReader;
    type ReadableStreamReaderMode = "byob";
    // The literal done field discriminates the union: after checking that done is false, value
    // narrows to T with no undefined.
    type ReadableStreamReadResult<T> = ReadableStreamReadValueResult<T> | ReadableStreamReadDoneResult<T>;
    type ReadableStreamType = "bytes";
    interface GenericTransformStream {
        readonly readable: ReadableStream;
        readonly writable: WritableStream;
    }
    // The queue's room is highWaterMark minus the summed size() of the queued chunks. Without
    // size, each chunk counts as 1, so a mark of 3 with two chunks queued leaves a desiredSize of
    // 1.
    interface QueuingStrategy<T = any> {
        highWaterMark?: number;
        size?: QueuingStrategySize<T>;
    }
    interface QueuingStrategyInit {
        highWaterMark: number;
    }
    interface QueuingStrategySize<T = any> {
        (chunk: T): number;
    }
    interface ReadableStreamBYOBReaderReadOptions {
        /**
         * Counted in elements of the view, not bytes: a Uint16Array read with min 4 waits for 8
         * bytes unless the stream ends first. It must be above zero and no larger than the view.
         */
        min?: number;
    }
    interface ReadableStreamGenericReader {
        readonly closed: Promise<void>;
        cancel(reason?: any): Promise<void>;
    }
    interface ReadableStreamGetReaderOptions {
        mode?: ReadableStreamReaderMode;
    }
    interface ReadableStreamIteratorOptions {
        preventCancel?: boolean;
    }
    interface ReadableStreamReadDoneResult<T> {
        done: true;
        /**
         * A BYOB read that meets the end of the stream gives back an empty view so its memory can
         * be reused, hence T; a default reader yields undefined here.
         */
        value: T | undefined;
    }
    interface ReadableStreamReadValueResult<T> {
        done: false;
        value: T;
    }
    interface ReadableWritablePair<R = any, W = any> {
        readable: ReadableStream<R>;
        writable: WritableStream<W>;
    }
    // By default a pipe passes endings along: a source error aborts the destination, a destination
    // error cancels the source, and a source close closes the destination. Each prevent flag
    // switches off one of these. Aborting the signal stops the pipe and is subject to preventAbort
    // and preventCancel too.
    interface StreamPipeOptions {
        preventAbort?: boolean;
        preventCancel?: boolean;
        preventClose?: boolean;
        signal?: AbortSignal;
    }
    interface Transformer<I = any, O = any> {
        cancel?: TransformerCancelCallback;
        /**
         * Runs after the last written chunk has been transformed and before the readable side
         * closes, so it is the last chance to enqueue buffered output. It is skipped when the
         * stream is aborted or cancelled.
         */
        flush?: TransformerFlushCallback<O>;
        readableType?: undefined;
        start?: TransformerStartCallback<O>;
        transform?: TransformerTransformCallback<I, O>;
        writableType?: undefined;
    }
    interface TransformerCancelCallback {
        (reason: any): void | PromiseLike<void>;
    }
    interface TransformerFlushCallback<O> {
        (controller: TransformStreamDefaultController<O>): void | PromiseLike<void>;
    }
    interface TransformerStartCallback<O> {
        (controller: TransformStreamDefaultController<O>): any;
    }
    interface TransformerTransformCallback<I, O> {
        (chunk: I, controller: TransformStreamDefaultController<O>): void | PromiseLike<void>;
    }
    interface UnderlyingByteSource {
        /**
         * Lets a plain read() on a byte stream still give pull a byobRequest, backed by a newly
         * allocated buffer of this many bytes. It must be greater than zero.
         */
        autoAllocateChunkSize?: number;
        cancel?: UnderlyingSourceCancelCallback;
        pull?: (controller: ReadableByteStreamController) => void | PromiseLike<void>;
        start?: (controller: ReadableByteStreamController) => any;
        /**
         * Required here and undefined in UnderlyingDefaultSource, so this literal decides which
         * constructor overload and controller type a source gets.
         */
        type: "bytes";
    }
    interface UnderlyingDefaultSource<R = any> {
        cancel?: UnderlyingSourceCancelCallback;
        pull?: (controller: ReadableStreamDefaultController<R>) => void | PromiseLike<void>;
        start?: (controller: ReadableStreamDefaultController<R>) => any;
        type?: undefined;
    }
    // Calls to the sink do not overlap: a promise returned by write holds back the next write, and
    // close waits for the queued writes. An abort drops queued chunks and skips close.
    interface UnderlyingSink<W = any> {
        abort?: UnderlyingSinkAbortCallback;
        close?: UnderlyingSinkCloseCallback;
        start?: UnderlyingSinkStartCallback;
        type?: undefined;
        write?: UnderlyingSinkWriteCallback<W>;
    }
    interface UnderlyingSinkAbortCallback {
        (reason?: any): void | PromiseLike<void>;
    }
    interface UnderlyingSinkCloseCallback {
        (): void | PromiseLike<void>;
    }
    interface UnderlyingSinkStartCallback {
        (controller: WritableStreamDefaultController): any;
    }
    interface UnderlyingSinkWriteCallback<W> {
        (chunk: W, controller: WritableStreamDefaultController): void | PromiseLike<void>;
    }
    // The loose form, for sources whose type field is not known statically; its callbacks receive
    // the controller union and must narrow it.
    interface UnderlyingSource<R = any> {
        autoAllocateChunkSize?: number;
        cancel?: UnderlyingSourceCancelCallback;
        pull?: UnderlyingSourcePullCallback<R>;
        start?: UnderlyingSourceStartCallback<R>;
        type?: ReadableStreamType;
    }
    interface UnderlyingSourceCancelCallback {
        (reason?: any): void | PromiseLike<void>;
    }
    interface UnderlyingSourcePullCallback<R> {
        (controller: ReadableStreamController<R>): void | PromiseLike<void>;
    }
    interface UnderlyingSourceStartCallback<R> {
        (controller: ReadableStreamController<R>): any;
    }
    // Measures a chunk by its byteLength: with a mark of 1024, one queued chunk of 300 bytes
    // leaves room for 724.
    interface ByteLengthQueuingStrategy extends QueuingStrategy<NodeJS.ArrayBufferView> {
        readonly highWaterMark: number;
        readonly size: QueuingStrategySize<NodeJS.ArrayBufferView>;
    }
    var ByteLengthQueuingStrategy: {
        prototype: ByteLengthQueuingStrategy;
        new(init: QueuingStrategyInit): ByteLengthQueuingStrategy;
    };
    interface CompressionStream extends GenericTransformStream {
        readonly readable: ReadableStream<NodeJS.NonSharedUint8Array>;
        readonly writable: WritableStream<NodeJS.BufferSource>;
    }
    var CompressionStream: {
        prototype: CompressionStream;
        new(format: CompressionFormat): CompressionStream;
    };
    // Counts every chunk as 1 whatever its length, so highWaterMark is a number of chunks.
    interface CountQueuingStrategy extends QueuingStrategy {
        readonly highWaterMark: number;
        readonly size: QueuingStrategySize;
    }
    var CountQueuingStrategy: {
        prototype: CountQueuingStrategy;
        new(init: QueuingStrategyInit): CountQueuingStrategy;
    };
    interface DecompressionStream extends GenericTransformStream {
        readonly readable: ReadableStream<NodeJS.NonSharedUint8Array>;
        readonly writable: WritableStream<NodeJS.BufferSource>;
    }
    var DecompressionStream: {
        prototype: DecompressionStream;
        new(format: CompressionFormat): DecompressionStream;
    };
    interface ReadableByteStreamController {
        readonly byobRequest: ReadableStreamBYOBRequest | null;
        /**
         * Null once the stream has errored and 0 once it has closed. It can go negative, because
         * enqueue still accepts chunks past the mark.
         */
        readonly desiredSize: number | null;
        close(): void;
        /**
         * Transfers the chunk's buffer to the stream, so the caller's view is detached afterwards
         * and must not be reused.
         */
        enqueue(chunk: NodeJS.NonSharedArrayBufferView): void;
        error(e?: any): void;
    }
    var ReadableByteStreamController: {
        prototype: ReadableByteStreamController;
        new(): ReadableByteStreamController;
    };
    interface ReadableStream<R = any> {
        /**
         * True while a reader or a pipe holds the stream. Until release, cancel, getReader, pipeTo
         * and tee on the stream itself fail.
         */
        readonly locked: boolean;
        cancel(reason?: any): Promise<void>;
        /**
         * Overload order matters: the literal "byob" form and the form without arguments give
         * exact reader types, and the last one returns the union when the mode is unknown at
         * compile time.
         */
        getReader(options: { mode: "byob" }): ReadableStreamBYOBReader;
        getReader(): ReadableStreamDefaultReader<R>;
        getReader(options?: ReadableStreamGetReaderOptions): ReadableStreamReader<R>;
        pipeThrough<T>(transform: ReadableWritablePair<T, R>, options?: StreamPipeOptions): ReadableStream<T>;
        pipeTo(destination: WritableStream<R>, options?: StreamPipeOptions): Promise<void>;
        /**
         * Locks the original stream. The source is cancelled only after both branches are, and
         * chunks unread by the slower branch pile up in its queue.
         */
        tee(): [ReadableStream<R>, ReadableStream<R>];
        /**
         * Leaving a for await loop early cancels the stream unless preventCancel is true.
         */
        [Symbol.asyncIterator](options?: ReadableStreamIteratorOptions): ReadableStreamAsyncIterator<R>;
        values(options?: ReadableStreamIteratorOptions): ReadableStreamAsyncIterator<R>;
    }
    var ReadableStream: {
        prototype: ReadableStream;
        /**
         * The strategy has no size here because byte streams always measure in bytes; passing one
         * throws.
         */
        new(
            underlyingSource: UnderlyingByteSource,
            strategy?: { highWaterMark?: number },
        ): ReadableStream<NodeJS.NonSharedUint8Array>;
        new<R = any>(underlyingSource: UnderlyingDefaultSource<R>, strategy?: QueuingStrategy<R>): ReadableStream<R>;
        new<R = any>(underlyingSource?: UnderlyingSource<R>, strategy?: QueuingStrategy<R>): ReadableStream<R>;
        from<R = any>(iterable: Iterable<R> | AsyncIterable<R>): ReadableStream<R>;
    };
    interface ReadableStreamAsyncIterator<T> extends NodeJS.AsyncIterator<T, BuiltinIteratorReturn, unknown> {
        [Symbol.asyncIterator](): ReadableStreamAsyncIterator<T>;
    }
    interface ReadableStreamBYOBReader extends ReadableStreamGenericReader {
        /**
         * Transfers the buffer behind view, so continue with the returned value, which has the
         * same view type T, rather than the argument.
         */
        read<T extends NodeJS.NonSharedArrayBufferView>(
            view: T,
            options?: ReadableStreamBYOBReaderReadOptions,
        ): Promise<ReadableStreamReadResult<T>>;
        releaseLock(): void;
    }
    var ReadableStreamBYOBReader: {
        prototype: ReadableStreamBYOBReader;
        new(stream: ReadableStream<NodeJS.NonSharedUint8Array>): ReadableStreamBYOBReader;
    };
    interface ReadableStreamBYOBRequest {
        readonly view: NodeJS.NonSharedArrayBufferView | null;
        respond(bytesWritten: number): void;
        /**
         * For a source that transferred the request's buffer elsewhere: the new view must cover
         * the same memory region as the original view.
         */
        respondWithNewView(view: NodeJS.NonSharedArrayBufferView): void;
    }
    var ReadableStreamBYOBRequest: {
        prototype: ReadableStreamBYOBRequest;
        new(): ReadableStreamBYOBRequest;
    };
    interface ReadableStreamDefaultController<R = any> {
        readonly desiredSize: number | null;
        close(): void;
        enqueue(chunk: R): void;
        error(e?: any): void;
    }
    var ReadableStreamDefaultController: {
        prototype: ReadableStreamDefaultController;
        new(): ReadableStreamDefaultController;
    };
    interface ReadableStreamDefaultReader<R = any> extends ReadableStreamGenericReader {
        read(): Promise<ReadableStreamReadResult<R>>;
        releaseLock(): void;
    }
    var ReadableStreamDefaultReader: {
        prototype: ReadableStreamDefaultReader;
        new<R = any>(stream: ReadableStream<R>): ReadableStreamDefaultReader<R>;
    };
    // Keeps incomplete byte sequences between chunks: the UTF-8 bytes C3 A9 split over two writes
    // still come out as one "é".
    interface TextDecoderStream extends GenericTransformStream, TextDecoderCommon {
        readonly readable: ReadableStream<string>;
        readonly writable: WritableStream<NodeJS.BufferSource>;
    }
    var TextDecoderStream: {
        prototype: TextDecoderStream;
        new(label?: string, options?: TextDecoderOptions): TextDecoderStream;
    };
    interface TextEncoderStream extends GenericTransformStream, TextEncoderCommon {
        readonly readable: ReadableStream<NodeJS.NonSharedUint8Array>;
        readonly writable: WritableStream<string>;
    }
    var TextEncoderStream: {
        prototype: TextEncoderStream;
        new(): TextEncoderStream;
    };
    interface TransformStream<I = any, O = any> {
        readonly readable: ReadableStream<O>;
        readonly writable: WritableStream<I>;
    }
    var TransformStream: {
        prototype: TransformStream;
        /**
         * The writable strategy comes before the readable one. Without a transformer, chunks pass
         * through unchanged.
         */
        new<I = any, O = any>(
            transformer?: Transformer<I, O>,
            writableStrategy?: QueuingStrategy<I>,
            readableStrategy?: QueuingStrategy<O>,
        ): TransformStream<I, O>;
    };
    interface TransformStreamDefaultController<O = any> {
        readonly desiredSize: number | null;
        enqueue(chunk: O): void;
        error(reason?: any): void;
        /**
         * Closes the readable side and errors the writable side, so later writes fail; use it when
         * the output ends before the input does.
         */
        terminate(): void;
    }
    var TransformStreamDefaultController: {
        prototype: TransformStreamDefaultController;
        new(): TransformStreamDefaultController;
    };
    interface WritableStream<W = any> {
        readonly locked: boolean;
        abort(reason?: any): Promise<void>;
        close(): Promise<void>;
        getWriter(): WritableStreamDefaultWriter<W>;
    }
    var WritableStream: {
        prototype: WritableStream;
        new<W = any>(underlyingSink?: UnderlyingSink<W>, strategy?: QueuingStrategy<W>): WritableStream<W>;
    };
    interface WritableStreamDefaultController {
        /**
         * Aborts as soon as the stream is aborted, letting a sink cancel a write still in progress
         * instead of waiting for it.
         */
        readonly signal: AbortSignal;
        error(e?: any): void;
    }
    var WritableStreamDefaultController: {
        prototype: WritableStreamDefaultController;
        new(): WritableStreamDefaultController;
    };
    interface WritableStreamDefaultWriter<W = any> {
        readonly closed: Promise<void>;
        readonly desiredSize: number | null;
        /**
         * Replaced by a new pending promise whenever backpressure returns, so read the property
         * again before each write rather than keeping the old promise.
         */
        readonly ready: Promise<void>;
        abort(reason?: any): Promise<void>;
        close(): Promise<void>;
        /**
         * Does not wait for or cancel pending writes; it just frees the stream for another writer.
         */
        releaseLock(): void;
        write(chunk: W): Promise<void>;
    }
    var WritableStreamDefaultWriter: {
        prototype: WritableStreamDefaultWriter;
        new<W = any>(stream: WritableStream<W>): WritableStreamDefaultWriter<W>;
    };
    // Node.js extensions
    /**
     * Runs the WHATWG `ReadableStreamTee` abstract operation on `stream`.
     *
     * This differs from `readableStream.tee()` only when `cloneForBranch2` is
     * `true`. The `tee()` method always passes `false`, while other web platform
     * specifications, such as Fetch body cloning, pass `true` so that the second
     * branch receives cloned chunks and consumption of one branch cannot mutate chunks
     * seen by the other.
     * @since v26.5.0
     * @experimental
     * @param cloneForBranch2 When `true`, chunks enqueued into the second
     * branch are cloned from chunks enqueued into the first branch. **Default:**
     * `false`.
     * @returns Two `ReadableStream` branches.
     */
    function ReadableStreamTee<R>(
        stream: ReadableStream<R>,
        cloneForBranch2?: boolean,
    ): [ReadableStream<R>, ReadableStream<R>];
}
/**
 * Re-exports the prefixed module, so both specifiers resolve to the same types.
 */
declare module "stream/web" {
    export * from "node:stream/web";
}
