/**
 * Publishes the perf_hooks performance types as globals. The underscore aliases feed the global
 * interfaces, and the variables supply the constructors, both depending on whether globalThis has
 * onmessage. A lowercase variable at the end provides the shared instance, as opposed to the class
 * of the same name.
 */
export {};

import * as perf_hooks from "node:perf_hooks";

/**
 * Refers to the instance type, while the variable of this name further down uses typeof to get the
 * constructor type. Both are needed for the name to work as a type and as a value.
 */
type _Performance = typeof globalThis extends { onmessage: any } ? {} : perf_hooks.Performance;
type _PerformanceEntry = typeof globalThis extends { onmessage: any } ? {} : perf_hooks.PerformanceEntry;
type _PerformanceMark = typeof globalThis extends { onmessage: any } ? {} : perf_hooks.PerformanceMark;
type _PerformanceMeasure = typeof globalThis extends { onmessage: any } ? {} : perf_hooks.PerformanceMeasure;
type _PerformanceObserver = typeof globalThis extends { onmessage: any } ? {} : perf_hooks.PerformanceObserver;
/**
 * Has to test the same condition as its variable below; if they diverged, the instance type and
 * the constructor could come from different sources.
 */
type _PerformanceObserverEntryList = typeof globalThis extends { onmessage: any } ? {}
    : perf_hooks.PerformanceObserverEntryList;
type _PerformanceResourceTiming = typeof globalThis extends { onmessage: any } ? {}
    : perf_hooks.PerformanceResourceTiming;

declare global {
    interface Performance extends _Performance {}
    var Performance: typeof globalThis extends { onmessage: any; Performance: infer T } ? T
        : typeof perf_hooks.Performance;

    interface PerformanceEntry extends _PerformanceEntry {}
    var PerformanceEntry: typeof globalThis extends { onmessage: any; PerformanceEntry: infer T } ? T
        : typeof perf_hooks.PerformanceEntry;

    interface PerformanceMark extends _PerformanceMark {}
    var PerformanceMark: typeof globalThis extends { onmessage: any; PerformanceMark: infer T } ? T
        : typeof perf_hooks.PerformanceMark;

    interface PerformanceMeasure extends _PerformanceMeasure {}
    var PerformanceMeasure: typeof globalThis extends { onmessage: any; PerformanceMeasure: infer T } ? T
        : typeof perf_hooks.PerformanceMeasure;

    interface PerformanceObserver extends _PerformanceObserver {}
    var PerformanceObserver: typeof globalThis extends { onmessage: any; PerformanceObserver: infer T } ? T
        : typeof perf_hooks.PerformanceObserver;

    interface PerformanceObserverEntryList extends _PerformanceObserverEntryList {}
    // Tests for this specific name in addition to onmessage, so a lib without it does not leave
    // the constructor undeclared.
    var PerformanceObserverEntryList: typeof globalThis extends
        { onmessage: any; PerformanceObserverEntryList: infer T } ? T : typeof perf_hooks.PerformanceObserverEntryList;

    interface PerformanceResourceTiming extends _PerformanceResourceTiming {}
    var PerformanceResourceTiming: typeof globalThis extends { onmessage: any; PerformanceResourceTiming: infer T } ? T
        : typeof perf_hooks.PerformanceResourceTiming;

    // Holds an instance, so the fallback is the interface itself and not typeof, which would
    // describe the constructor.
    var performance: typeof globalThis extends { onmessage: any; performance: infer T } ? T : perf_hooks.Performance;
}
