/**
 * Type signatures for converting between an ArrayBuffer and its base64 string.
 */
export declare const encode: (arraybuffer: ArrayBuffer) => string;
export declare const decode: (base64: string) => ArrayBuffer;
