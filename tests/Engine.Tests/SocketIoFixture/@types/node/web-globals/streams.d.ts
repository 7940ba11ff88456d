/**
 * Makes the stream/web classes available as globals: readable, writable and transform streams,
 * their readers, writers and controllers, queuing strategies, and the text and compression
 * transforms. Each underscore alias is empty when a DOM or worker lib has put onmessage on
 * globalThis, and otherwise names the stream/web type. Global interfaces extend the aliases to
 * gain instance members, while the variables separately choose the constructor type. Generic
 * parameters are passed through the alias, so chunk types survive on the Node side.
 */
export {};

import * as webstreams from "stream/web";

/**
 * The empty branch matters because extending the stream/web type on top of a lib's own interface
 * could bring in members of incompatible types.
 */
type _ByteLengthQueuingStrategy = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ByteLengthQueuingStrategy;
type _CompressionStream = typeof globalThis extends { onmessage: any } ? {} : webstreams.CompressionStream;
type _CountQueuingStrategy = typeof globalThis extends { onmessage: any } ? {} : webstreams.CountQueuingStrategy;
type _DecompressionStream = typeof globalThis extends { onmessage: any } ? {} : webstreams.DecompressionStream;
/**
 * Carries the chunk type through to the strategy's size callback, so that callback sees T and not
 * any.
 */
type _QueuingStrategy<T = any> = typeof globalThis extends { onmessage: any } ? {} : webstreams.QueuingStrategy<T>;
type _ReadableByteStreamController = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableByteStreamController;
/**
 * The default of any lets code write ReadableStream without an argument. It is repeated on the
 * global interface, whose parameter list must match that of a lib's declaration for the two to
 * merge.
 */
type _ReadableStream<R = any> = typeof globalThis extends { onmessage: any } ? {} : webstreams.ReadableStream<R>;
type _ReadableStreamBYOBReader = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableStreamBYOBReader;
type _ReadableStreamBYOBRequest = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableStreamBYOBRequest;
type _ReadableStreamDefaultController<R = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableStreamDefaultController<R>;
type _ReadableStreamDefaultReader<R = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableStreamDefaultReader<R>;
/**
 * R belongs to the readable side and W to the writable side. TransformStream lists its parameters
 * the other way round, input before output, so a TransformStream<string, number> fits a
 * ReadableWritablePair<number, string>.
 */
type _ReadableWritablePair<R = any, W = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.ReadableWritablePair<R, W>;
type _TextDecoderStream = typeof globalThis extends { onmessage: any } ? {} : webstreams.TextDecoderStream;
type _TextEncoderStream = typeof globalThis extends { onmessage: any } ? {} : webstreams.TextEncoderStream;
type _TransformStream<I = any, O = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.TransformStream<I, O>;
/**
 * Takes just the output type, because the controller enqueues results and never hands out input
 * chunks.
 */
type _TransformStreamDefaultController<O = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.TransformStreamDefaultController<O>;
type _WritableStream<W = any> = typeof globalThis extends { onmessage: any } ? {} : webstreams.WritableStream<W>;
type _WritableStreamDefaultController = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.WritableStreamDefaultController;
type _WritableStreamDefaultWriter<W = any> = typeof globalThis extends { onmessage: any } ? {}
    : webstreams.WritableStreamDefaultWriter<W>;

declare global {
    interface ByteLengthQueuingStrategy extends _ByteLengthQueuingStrategy {}
    // This strategy measures a chunk by its byteLength, whereas CountQueuingStrategy counts each
    // chunk as 1. With a high water mark of 4, four one-kilobyte chunks fill the latter, but a
    // single one already exceeds the former.
    var ByteLengthQueuingStrategy: typeof globalThis extends { onmessage: any; ByteLengthQueuingStrategy: infer T } ? T
        : typeof webstreams.ByteLengthQueuingStrategy;

    interface CompressionStream extends _CompressionStream {}
    // Requires the name as well as onmessage, so a lib that lacks compression streams still gets
    // the stream/web constructor.
    var CompressionStream: typeof globalThis extends {
        onmessage: any;
        CompressionStream: infer T;
    } ? T
        : typeof webstreams.CompressionStream;

    interface CountQueuingStrategy extends _CountQueuingStrategy {}
    var CountQueuingStrategy: typeof globalThis extends { onmessage: any; CountQueuingStrategy: infer T } ? T
        : typeof webstreams.CountQueuingStrategy;

    interface DecompressionStream extends _DecompressionStream {}
    var DecompressionStream: typeof globalThis extends {
        onmessage: any;
        DecompressionStream: infer T;
    } ? T
        : typeof webstreams.DecompressionStream;

    // A structural type for plain objects, so there is no constructor variable to go with it.
    interface QueuingStrategy<T = any> extends _QueuingStrategy<T> {}

    interface ReadableByteStreamController extends _ReadableByteStreamController {}
    var ReadableByteStreamController: typeof globalThis extends
        { onmessage: any; ReadableByteStreamController: infer T } ? T : typeof webstreams.ReadableByteStreamController;

    interface ReadableStream<R = any> extends _ReadableStream<R> {}
    // The variable is not generic itself; the type argument comes from the constructor signature
    // when a stream is created.
    var ReadableStream: typeof globalThis extends { onmessage: any; ReadableStream: infer T } ? T
        : typeof webstreams.ReadableStream;

    interface ReadableStreamBYOBReader extends _ReadableStreamBYOBReader {}
    // Such a reader can be obtained from byte streams alone; asking an ordinary stream for one
    // throws.
    var ReadableStreamBYOBReader: typeof globalThis extends { onmessage: any; ReadableStreamBYOBReader: infer T } ? T
        : typeof webstreams.ReadableStreamBYOBReader;

    interface ReadableStreamBYOBRequest extends _ReadableStreamBYOBRequest {}
    var ReadableStreamBYOBRequest: typeof globalThis extends { onmessage: any; ReadableStreamBYOBRequest: infer T } ? T
        : typeof webstreams.ReadableStreamBYOBRequest;

    interface ReadableStreamDefaultController<R = any> extends _ReadableStreamDefaultController<R> {}
    // The onmessage test and the inferred name sit in one object type, so both must match before T
    // is used.
    var ReadableStreamDefaultController: typeof globalThis extends
        { onmessage: any; ReadableStreamDefaultController: infer T } ? T
        : typeof webstreams.ReadableStreamDefaultController;

    interface ReadableStreamDefaultReader<R = any> extends _ReadableStreamDefaultReader<R> {}
    var ReadableStreamDefaultReader: typeof globalThis extends { onmessage: any; ReadableStreamDefaultReader: infer T }
        ? T
        : typeof webstreams.ReadableStreamDefaultReader;

    // Also without a variable, since a pair is an object holding a readable and a writable and not
    // a class.
    interface ReadableWritablePair<R = any, W = any> extends _ReadableWritablePair<R, W> {}

    interface TextDecoderStream extends _TextDecoderStream {}
    var TextDecoderStream: typeof globalThis extends { onmessage: any; TextDecoderStream: infer T } ? T
        : typeof webstreams.TextDecoderStream;

    interface TextEncoderStream extends _TextEncoderStream {}
    var TextEncoderStream: typeof globalThis extends { onmessage: any; TextEncoderStream: infer T } ? T
        : typeof webstreams.TextEncoderStream;

    interface TransformStream<I = any, O = any> extends _TransformStream<I, O> {}
    var TransformStream: typeof globalThis extends { onmessage: any; TransformStream: infer T } ? T
        : typeof webstreams.TransformStream;

    interface TransformStreamDefaultController<O = any> extends _TransformStreamDefaultController<O> {}
    var TransformStreamDefaultController: typeof globalThis extends
        { onmessage: any; TransformStreamDefaultController: infer T } ? T
        : typeof webstreams.TransformStreamDefaultController;

    interface WritableStream<W = any> extends _WritableStream<W> {}
    // Taking the inferred T keeps this declaration identical to the lib's own, as repeated
    // variable declarations must agree in type.
    var WritableStream: typeof globalThis extends { onmessage: any; WritableStream: infer T } ? T
        : typeof webstreams.WritableStream;

    interface WritableStreamDefaultController extends _WritableStreamDefaultController {}
    var WritableStreamDefaultController: typeof globalThis extends
        { onmessage: any; WritableStreamDefaultController: infer T } ? T
        : typeof webstreams.WritableStreamDefaultController;

    interface WritableStreamDefaultWriter<W = any> extends _WritableStreamDefaultWriter<W> {}
    // Falls back to the class constructor, which takes a stream and locks it, so a second writer
    // on that stream throws until the lock is released.
    var WritableStreamDefaultWriter: typeof globalThis extends { onmessage: any; WritableStreamDefaultWriter: infer T }
        ? T
        : typeof webstreams.WritableStreamDefaultWriter;
}
