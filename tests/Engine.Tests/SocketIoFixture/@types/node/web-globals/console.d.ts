/**
 * Publishes the node:console Console type and its instance as globals.
 */
export {};

import * as console from "node:console";

declare global {
    interface Console extends console.Console {}

    var console: Console;
}
