// Interface declaration for Float16Array, required in @types/node v24+.
// These definitions are specific to TS 5.7.

// This needs all of the "common" properties/methods of the TypedArrays,
// otherwise the type unions `TypedArray` and `ArrayBufferView` will be
// empty objects.
interface Float16Array<TArrayBuffer extends ArrayBufferLike = ArrayBufferLike> {
    readonly BYTES_PER_ELEMENT: number;
    /**
     * Carries the type argument through, so a Float16Array<ArrayBuffer> exposes a plain
     * ArrayBuffer without narrowing. With no argument given, the default leaves the buffer as
     * either kind.
     */
    readonly buffer: TArrayBuffer;
    readonly byteLength: number;
    readonly byteOffset: number;
    readonly length: number;
    readonly [Symbol.toStringTag]: "Float16Array";
    at(index: number): number | undefined;
    copyWithin(target: number, start: number, end?: number): this;
    entries(): ArrayIterator<[number, number]>;
    /**
     * Typing the callback's array as this keeps the receiver's exact type, including its buffer
     * argument, inside the callback.
     */
    every(predicate: (value: number, index: number, array: this) => unknown, thisArg?: any): boolean;
    fill(value: number, start?: number, end?: number): this;
    /**
     * The result is a newly allocated array, so its buffer is a plain ArrayBuffer even when the
     * source is backed by shared memory.
     */
    filter(predicate: (value: number, index: number, array: this) => any, thisArg?: any): Float16Array<ArrayBuffer>;
    find(predicate: (value: number, index: number, obj: this) => boolean, thisArg?: any): number | undefined;
    findIndex(predicate: (value: number, index: number, obj: this) => boolean, thisArg?: any): number;
    findLast<S extends number>(
        predicate: (value: number, index: number, array: this) => value is S,
        thisArg?: any,
    ): S | undefined;
    findLast(predicate: (value: number, index: number, array: this) => unknown, thisArg?: any): number | undefined;
    findLastIndex(predicate: (value: number, index: number, array: this) => unknown, thisArg?: any): number;
    forEach(callbackfn: (value: number, index: number, array: this) => void, thisArg?: any): void;
    includes(searchElement: number, fromIndex?: number): boolean;
    indexOf(searchElement: number, fromIndex?: number): number;
    join(separator?: string): string;
    keys(): ArrayIterator<number>;
    lastIndexOf(searchElement: number, fromIndex?: number): number;
    map(callbackfn: (value: number, index: number, array: this) => number, thisArg?: any): Float16Array<ArrayBuffer>;
    reduce(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: this) => number,
    ): number;
    reduce(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: this) => number,
        initialValue: number,
    ): number;
    /**
     * The accumulator may have a type other than number, which is why initialValue is required
     * here: no element could seed a U.
     */
    reduce<U>(
        callbackfn: (previousValue: U, currentValue: number, currentIndex: number, array: this) => U,
        initialValue: U,
    ): U;
    /**
     * Runs from the last index to the first. With no initial value, the last element is the seed
     * and an empty array throws a TypeError.
     */
    reduceRight(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: this) => number,
    ): number;
    reduceRight(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: this) => number,
        initialValue: number,
    ): number;
    reduceRight<U>(
        callbackfn: (previousValue: U, currentValue: number, currentIndex: number, array: this) => U,
        initialValue: U,
    ): U;
    /**
     * Reverses in place and returns the same array, hence this; toReversed leaves the receiver
     * unchanged and returns a copy.
     */
    reverse(): this;
    set(array: ArrayLike<number>, offset?: number): void;
    slice(start?: number, end?: number): Float16Array<ArrayBuffer>;
    some(predicate: (value: number, index: number, array: this) => unknown, thisArg?: any): boolean;
    /**
     * Sorts in place, numerically by default, so 10 comes after 9, unlike the string order of a
     * plain Array.
     */
    sort(compareFn?: (a: number, b: number) => number): this;
    /**
     * Keeps TArrayBuffer because the new view lies over the same buffer. Elements 2 to 5 of a view
     * at byte offset 0 start at byte offset 4 and have length 3.
     */
    subarray(begin?: number, end?: number): Float16Array<TArrayBuffer>;
    toLocaleString(locales: string | string[], options?: Intl.NumberFormatOptions): string;
    toReversed(): Float16Array<ArrayBuffer>;
    toSorted(compareFn?: (a: number, b: number) => number): Float16Array<ArrayBuffer>;
    toString(): string;
    valueOf(): this;
    values(): ArrayIterator<number>;
    /**
     * Returns a copy with one element replaced. A negative index counts from the end, and one out
     * of range throws a RangeError.
     */
    with(index: number, value: number): Float16Array<ArrayBuffer>;
    [Symbol.iterator](): ArrayIterator<number>;
    /**
     * Reading past the end yields undefined at run time, although the declared type is number; at
     * states that case in its return type.
     */
    [index: number]: number;
}
