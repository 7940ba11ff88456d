"use strict";
Object.defineProperty(exports, "__esModule", { value: true });
exports.objectFromEntries = void 0;
// polyfill for Node.js < 12
// reference: https://developer.mozilla.org/en-US/docs/Web/JavaScript/Reference/Global_Objects/Object/fromEntries
exports.objectFromEntries = Object.fromEntries ||
    function fromEntries(entries) {
        const obj = {};
        for (const [key, value] of entries) {
            // A repeated key keeps its last value, as with the native function: [["a", 1], ["a",
            // 2]] gives { a: 2 }.
            obj[key] = value;
        }
        return obj;
    };
