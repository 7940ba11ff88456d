// Interface declaration for Float16Array, required in @types/node v24+.
// These definitions are specific to TS <=5.6.

// This needs all of the "common" properties/methods of the TypedArrays,
// otherwise the type unions `TypedArray` and `ArrayBufferView` will be
// empty objects.
interface Float16Array extends Pick<Float32Array, typeof Symbol.iterator | "entries" | "keys" | "values"> {
    /**
     * Two bytes per element, so byteLength is length times 2: a view of 5 elements covers 10
     * bytes.
     */
    readonly BYTES_PER_ELEMENT: number;
    /**
     * The type does not record which kind of buffer backs the view. ArrayBufferLike also admits a
     * SharedArrayBuffer, so code that needs a plain ArrayBuffer must narrow first.
     */
    readonly buffer: ArrayBufferLike;
    readonly byteLength: number;
    readonly byteOffset: number;
    readonly length: number;
    /**
     * The literal tag keeps this type distinct from Float32Array, whose members otherwise have
     * much the same shape.
     */
    readonly [Symbol.toStringTag]: "Float16Array";
    /**
     * Negative indexes count from the end: at(-1) on 4 elements reads index 3. Out of range gives
     * undefined.
     */
    at(index: number): number | undefined;
    copyWithin(target: number, start: number, end?: number): this;
    every(predicate: (value: number, index: number, array: Float16Array) => unknown, thisArg?: any): boolean;
    fill(value: number, start?: number, end?: number): this;
    filter(predicate: (value: number, index: number, array: Float16Array) => any, thisArg?: any): Float16Array;
    find(predicate: (value: number, index: number, obj: Float16Array) => boolean, thisArg?: any): number | undefined;
    findIndex(predicate: (value: number, index: number, obj: Float16Array) => boolean, thisArg?: any): number;
    /**
     * The type-guard overload has to come before the general one, because overloads are tried in
     * order and the general form would also accept a guard, losing the narrowing to S.
     */
    findLast<S extends number>(
        predicate: (value: number, index: number, array: Float16Array) => value is S,
        thisArg?: any,
    ): S | undefined;
    findLast(
        predicate: (value: number, index: number, array: Float16Array) => unknown,
        thisArg?: any,
    ): number | undefined;
    findLastIndex(predicate: (value: number, index: number, array: Float16Array) => unknown, thisArg?: any): number;
    forEach(callbackfn: (value: number, index: number, array: Float16Array) => void, thisArg?: any): void;
    includes(searchElement: number, fromIndex?: number): boolean;
    /**
     * Compares with strict equality, so NaN is not found here although includes finds it. Stored
     * values are rounded to half precision, so after storing 0.1, indexOf(0.1) returns -1.
     */
    indexOf(searchElement: number, fromIndex?: number): number;
    join(separator?: string): string;
    lastIndexOf(searchElement: number, fromIndex?: number): number;
    map(callbackfn: (value: number, index: number, array: Float16Array) => number, thisArg?: any): Float16Array;
    /**
     * Without an initial value the first element seeds the accumulator, and an empty array throws
     * a TypeError.
     */
    reduce(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: Float16Array) => number,
    ): number;
    reduce(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: Float16Array) => number,
        initialValue: number,
    ): number;
    reduce<U>(
        callbackfn: (previousValue: U, currentValue: number, currentIndex: number, array: Float16Array) => U,
        initialValue: U,
    ): U;
    reduceRight(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: Float16Array) => number,
    ): number;
    reduceRight(
        callbackfn: (previousValue: number, currentValue: number, currentIndex: number, array: Float16Array) => number,
        initialValue: number,
    ): number;
    reduceRight<U>(
        callbackfn: (previousValue: U, currentValue: number, currentIndex: number, array: Float16Array) => U,
        initialValue: U,
    ): U;
    reverse(): Float16Array;
    /**
     * Throws a RangeError if the source does not fit: 3 values at offset 2 need a length of at
     * least 5.
     */
    set(array: ArrayLike<number>, offset?: number): void;
    slice(start?: number, end?: number): Float16Array;
    some(predicate: (value: number, index: number, array: Float16Array) => unknown, thisArg?: any): boolean;
    sort(compareFn?: (a: number, b: number) => number): this;
    /**
     * Shares memory with this array, so writes show through both; slice copies instead.
     */
    subarray(begin?: number, end?: number): Float16Array;
    toLocaleString(locales: string | string[], options?: Intl.NumberFormatOptions): string;
    toReversed(): Float16Array;
    toSorted(compareFn?: (a: number, b: number) => number): Float16Array;
    toString(): string;
    valueOf(): Float16Array;
    with(index: number, value: number): Float16Array;
    [index: number]: number;
}
