/**
 * Types one flat object merging os, fs and crypto constants, importable under either module name.
 */
declare module "node:constants" {
    // An intersection rather than a union, so every group's members are readable without
    // narrowing.
    const constants:
        & typeof import("node:os").constants.dlopen
        & typeof import("node:os").constants.errno
        & typeof import("node:os").constants.priority
        & typeof import("node:os").constants.signals
        & typeof import("node:fs").constants
        & typeof import("node:crypto").constants;
    export = constants;
}
declare module "constants" {
    import constants = require("node:constants");
    export = constants;
}
