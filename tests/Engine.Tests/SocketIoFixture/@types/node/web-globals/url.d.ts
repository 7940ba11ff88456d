/**
 * Exposes the URL classes of node:url as globals, while letting constructor types already declared
 * by a DOM or worker library win.
 */
export {};

import * as url from "node:url";

declare global {
    interface URL extends url.URL {}
    // If globalThis already declares onmessage, T takes the existing URL type, which avoids
    // conflicting var declarations; otherwise the node:url constructor applies.
    var URL: typeof globalThis extends { onmessage: any; URL: infer T } ? T : typeof url.URL;

    interface URLPattern extends url.URLPattern {}
    var URLPattern: typeof globalThis extends {
        onmessage: any;
        scheduler: any; // Must be a var introduced at the same time as URLPattern.
        URLPattern: infer T;
    } ? T
        : typeof url.URLPattern;

    interface URLPatternInit extends url.URLPatternInit {}

    interface URLPatternResult extends url.URLPatternResult {}

    interface URLSearchParams extends url.URLSearchParams {}
    var URLSearchParams: typeof globalThis extends { onmessage: any; URLSearchParams: infer T } ? T
        : typeof url.URLSearchParams;
}
