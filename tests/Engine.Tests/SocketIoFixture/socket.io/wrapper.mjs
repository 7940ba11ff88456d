/*
 * Re-exports the CommonJS build's main classes as named ES module exports.
 */
import io from "./dist/index.js";

export const {Server, Namespace, Socket} = io;
