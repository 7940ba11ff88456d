/**
 * The first overload keeps the value type; the second accepts looser entries.
 */
export declare const objectFromEntries: {
    <T = any>(entries: Iterable<readonly [PropertyKey, T]>): {
        [k: string]: T;
    };
    (entries: Iterable<readonly any[]>): any;
};
