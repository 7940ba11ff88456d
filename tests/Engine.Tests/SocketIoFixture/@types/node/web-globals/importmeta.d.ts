/**
 * Adds Node's module location, entry-point flag and resolver to import.meta.
 */
export {};

import { URL } from "node:url";

declare global {
    interface ImportMeta {
        dirname: string;
        filename: string;
        main: boolean;
        url: string;
        resolve(specifier: string, parent?: string | URL): string;
    }
}
