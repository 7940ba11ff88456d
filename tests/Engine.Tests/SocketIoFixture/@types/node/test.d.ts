declare module "node:test" {
    import { AssertMethodNames, AssertPredicate } from "node:assert";
    import { Readable, ReadableEventMap } from "node:stream";
    import { TestEvent } from "node:test/reporters";
    import { URL } from "node:url";
    import TestFn = test.TestFn;
    import TestOptions = test.TestOptions;
    /**
     * The `test()` function is the value imported from the `test` module. Each
     * invocation of this function results in reporting the test to the `TestsStream`.
     *
     * The `TestContext` object passed to the `fn` argument can be used to perform
     * actions related to the current test. Examples include skipping the test, adding
     * additional diagnostic information, or creating subtests.
     *
     * `test()` returns a `Promise` that fulfills once the test completes.
     * if `test()` is called within a suite, it fulfills immediately.
     * The return value can usually be discarded for top level tests.
     * However, the return value from subtests should be used to prevent the parent
     * test from finishing first and cancelling the subtest
     * as shown in the following example.
     *
     * ```js
     * test('top level test', async (t) => {
     *   // The setTimeout() in the following subtest would cause it to outlive its
     *   // parent test if 'await' is removed on the next line. Once the parent test
     *   // completes, it will cancel any outstanding subtests.
     *   await t.test('longer running subtest', async (t) => {
     *     return new Promise((resolve, reject) => {
     *       setTimeout(resolve, 1000);
     *     });
     *   });
     * });
     * ```
     *
     * The `timeout` option can be used to fail the test if it takes longer than `timeout` milliseconds to complete. However, it is not a reliable mechanism for
     * canceling tests because a running test might block the application thread and
     * thus prevent the scheduled cancellation.
     * @since v18.0.0, v16.17.0
     * @param name The name of the test, which is displayed when reporting test results.
     * Defaults to the `name` property of `fn`, or `'<anonymous>'` if `fn` does not have a name.
     * @param options Configuration options for the test.
     * @param fn The function under test. The first argument to this function is a {@link TestContext} object.
     * If the test uses callbacks, the callback function is passed as the second argument.
     * @return Fulfilled with `undefined` once the test completes, or immediately if the test runs within a suite.
     */
    function test(name?: string, fn?: TestFn): Promise<void>;
    function test(name?: string, options?: TestOptions, fn?: TestFn): Promise<void>;
    function test(options?: TestOptions, fn?: TestFn): Promise<void>;
    function test(fn?: TestFn): Promise<void>;
    namespace test {
        export { test };
        export { suite as describe, test as it };
    }
    namespace test {
        /**
         * **Note:** `shard` is used to horizontally parallelize test running across
         * machines or processes, ideal for large-scale executions across varied
         * environments. It's incompatible with `watch` mode, tailored for rapid
         * code iteration by automatically rerunning tests on file changes.
         *
         * ```js
         * import { tap } from 'node:test/reporters';
         * import { run } from 'node:test';
         * import process from 'node:process';
         * import path from 'node:path';
         *
         * run({ files: [path.resolve('./tests/test.js')] })
         *   .compose(tap)
         *   .pipe(process.stdout);
         * ```
         * @since v18.9.0, v16.19.0
         * @param options Configuration options for running tests.
         */
        function run(options?: RunOptions): TestsStream;
        /**
         * The `suite()` function is imported from the `node:test` module.
         * @param name The name of the suite, which is displayed when reporting test results.
         * Defaults to the `name` property of `fn`, or `'<anonymous>'` if `fn` does not have a name.
         * @param options Configuration options for the suite. This supports the same options as {@link test}.
         * @param fn The suite function declaring nested tests and suites. The first argument to this function is a {@link SuiteContext} object.
         * @return Immediately fulfilled with `undefined`.
         * @since v20.13.0
         */
        function suite(name?: string, options?: TestOptions, fn?: SuiteFn): Promise<void>;
        function suite(name?: string, fn?: SuiteFn): Promise<void>;
        function suite(options?: TestOptions, fn?: SuiteFn): Promise<void>;
        function suite(fn?: SuiteFn): Promise<void>;
        namespace suite {
            /**
             * Shorthand for skipping a suite. This is the same as calling {@link suite} with `options.skip` set to `true`.
             * @since v20.13.0
             */
            function skip(name?: string, options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function skip(name?: string, fn?: SuiteFn): Promise<void>;
            function skip(options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function skip(fn?: SuiteFn): Promise<void>;
            /**
             * Shorthand for marking a suite as `TODO`. This is the same as calling {@link suite} with `options.todo` set to `true`.
             * @since v20.13.0
             */
            function todo(name?: string, options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function todo(name?: string, fn?: SuiteFn): Promise<void>;
            function todo(options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function todo(fn?: SuiteFn): Promise<void>;
            /**
             * Shorthand for marking a suite as `only`. This is the same as calling {@link suite} with `options.only` set to `true`.
             * @since v20.13.0
             */
            function only(name?: string, options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function only(name?: string, fn?: SuiteFn): Promise<void>;
            function only(options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function only(fn?: SuiteFn): Promise<void>;
            /**
             * This flips the pass/fail reporting for a specific test or suite: a flagged test
             * case must throw in order to pass, and a flagged test case that does not throw
             * fails.
             * @since v25.5.0
             */
            function expectFailure(name?: string, options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function expectFailure(name?: string, fn?: SuiteFn): Promise<void>;
            function expectFailure(options?: TestOptions, fn?: SuiteFn): Promise<void>;
            function expectFailure(fn?: SuiteFn): Promise<void>;
        }
        /**
         * Shorthand for skipping a test. This is the same as calling {@link test} with `options.skip` set to `true`.
         * @since v20.2.0
         */
        function skip(name?: string, options?: TestOptions, fn?: TestFn): Promise<void>;
        function skip(name?: string, fn?: TestFn): Promise<void>;
        function skip(options?: TestOptions, fn?: TestFn): Promise<void>;
        function skip(fn?: TestFn): Promise<void>;
        /**
         * Shorthand for marking a test as `TODO`. This is the same as calling {@link test} with `options.todo` set to `true`.
         * @since v20.2.0
         */
        function todo(name?: string, options?: TestOptions, fn?: TestFn): Promise<void>;
        function todo(name?: string, fn?: TestFn): Promise<void>;
        function todo(options?: TestOptions, fn?: TestFn): Promise<void>;
        function todo(fn?: TestFn): Promise<void>;
        /**
         * Shorthand for marking a test as `only`. This is the same as calling {@link test} with `options.only` set to `true`.
         * @since v20.2.0
         */
        function only(name?: string, options?: TestOptions, fn?: TestFn): Promise<void>;
        function only(name?: string, fn?: TestFn): Promise<void>;
        function only(options?: TestOptions, fn?: TestFn): Promise<void>;
        function only(fn?: TestFn): Promise<void>;
        // added in v25.5.0, undocumented
        function expectFailure(name?: string, options?: TestOptions, fn?: TestFn): Promise<void>;
        function expectFailure(name?: string, fn?: TestFn): Promise<void>;
        function expectFailure(options?: TestOptions, fn?: TestFn): Promise<void>;
        function expectFailure(fn?: TestFn): Promise<void>;
        /**
         * The type of a function passed to {@link test}. The first argument to this function is a {@link TestContext} object.
         * If the test uses callbacks, the callback function is passed as the second argument.
         */
        type TestFn = (t: TestContext, done: (result?: any) => void) => void | Promise<void>;
        /**
         * The type of a suite test function. The argument to this function is a {@link SuiteContext} object.
         */
        type SuiteFn = (s: SuiteContext) => void | Promise<void>;
        interface TestShard {
            /**
             * A positive integer between 1 and `total` that specifies the index of the shard to run.
             */
            index: number;
            /**
             * A positive integer that specifies the total number of shards to split the test files to.
             */
            total: number;
        }
        interface RunOptions {
            /**
             * If a number is provided, then that many tests would run asynchronously (they are still managed by the single-threaded event loop).
             * If `true`, it would run `os.availableParallelism() - 1` test files in parallel. If `false`, it would only run one test file at a time.
             * @default false
             */
            concurrency?: number | boolean | undefined;
            /**
             * Specifies the current working directory to be used by the test runner.
             * Serves as the base path for resolving files according to the
             * [test runner execution model](https://nodejs.org/docs/latest-v26.x/api/test.html#test-runner-execution-model).
             * @since v23.0.0
             * @default process.cwd()
             */
            cwd?: string | undefined;
            /**
             * An array containing the list of files to run. If omitted, files are run according to the
             * [test runner execution model](https://nodejs.org/docs/latest-v26.x/api/test.html#test-runner-execution-model).
             */
            files?: readonly string[] | undefined;
            /**
             * Configures the test runner to exit the process once all known
             * tests have finished executing even if the event loop would
             * otherwise remain active.
             * @default false
             */
            forceExit?: boolean | undefined;
            /**
             * An array containing the list of glob patterns to match test files.
             * This option cannot be used together with `files`. If omitted, files are run according to the
             * [test runner execution model](https://nodejs.org/docs/latest-v26.x/api/test.html#test-runner-execution-model).
             * @since v22.6.0
             */
            globPatterns?: readonly string[] | undefined;
            /**
             * Sets inspector port of test child process.
             * This can be a number, or a function that takes no arguments and returns a
             * number. If a nullish value is provided, each process gets its own port,
             * incremented from the primary's `process.debugPort`. This option is ignored
             * if the `isolation` option is set to `'none'` as no child processes are
             * spawned.
             * @default undefined
             */
            inspectPort?: number | (() => number) | undefined;
            /**
             * Configures the type of test isolation. If set to
             * `'process'`, each test file is run in a separate child process. If set to
             * `'none'`, all test files run in the current process.
             * @default 'process'
             * @since v22.8.0
             */
            isolation?: "process" | "none" | undefined;
            /**
             * If truthy, the test context will only run tests that have the `only` option set
             */
            only?: boolean | undefined;
            /**
             * A function that accepts the `TestsStream` instance and can be used to setup listeners before any tests are run.
             * @default undefined
             */
            setup?: ((reporter: TestsStream) => void | Promise<void>) | undefined;
            /**
             * An array of CLI flags to pass to the `node` executable when
             * spawning the subprocesses. This option has no effect when `isolation` is `'none`'.
             * @since v22.10.0
             * @default []
             */
            execArgv?: readonly string[] | undefined;
            /**
             * An array of CLI flags to pass to each test file when spawning the
             * subprocesses. This option has no effect when `isolation` is `'none'`.
             * @since v22.10.0
             * @default []
             */
            argv?: readonly string[] | undefined;
            /**
             * Allows aborting an in-progress test execution.
             */
            signal?: AbortSignal | undefined;
            /**
             * If provided, only run tests whose name matches the provided pattern.
             * Strings are interpreted as JavaScript regular expressions.
             * @default undefined
             */
            testNamePatterns?: string | RegExp | ReadonlyArray<string | RegExp> | undefined;
            /**
             * A String, RegExp or a RegExp Array, that can be used to exclude running tests whose
             * name matches the provided pattern. Test name patterns are interpreted as JavaScript
             * regular expressions. For each test that is executed, any corresponding test hooks,
             * such as `beforeEach()`, are also run.
             * @default undefined
             * @since v22.1.0
             */
            testSkipPatterns?: string | RegExp | ReadonlyArray<string | RegExp> | undefined;
            /**
             * A tag name, or an array of tag names,
             * used to filter tests by their declared tags. Tests must contain every
             * listed tag to run. Equivalent to passing `--experimental-test-tag-filter`
             * on the command line. See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
             * @default undefined
             * @since v26.2.0
             */
            testTagFilters?: string | readonly string[] | undefined;
            /**
             * The number of milliseconds after which the test execution will fail.
             * If unspecified, subtests inherit this value from their parent.
             * @default Infinity
             */
            timeout?: number | undefined;
            /**
             * Whether to run in watch mode or not.
             * @default false
             */
            watch?: boolean | undefined;
            /**
             * Running tests in a specific shard.
             * @default undefined
             */
            shard?: TestShard | undefined;
            /**
             * Randomize execution order for test files and queued tests.
             * This option is not supported with `watch: true`.
             * @since v26.1.0
             * @default false
             */
            randomize?: boolean | undefined;
            /**
             * Seed used when randomizing execution order. If this
             * option is set, runs can replay the same randomized order deterministically,
             * and setting this option also enables randomization. The value must be an
             * integer between `0` and `4294967295`.
             */
            randomSeed?: number | undefined;
            /**
             * A file path where the test runner will
             * store the state of the tests to allow rerunning only the failed tests on a next run.
             * @since v24.7.0
             * @default undefined
             */
            rerunFailuresFilePath?: string | undefined;
            /**
             * enable [code coverage](https://nodejs.org/docs/latest-v26.x/api/test.html#collecting-code-coverage) collection.
             * @since v22.10.0
             * @default false
             */
            coverage?: boolean | undefined;
            /**
             * Excludes specific files from code coverage
             * using a glob pattern, which can match both absolute and relative file paths.
             * This property is only applicable when `coverage` was set to `true`.
             * If both `coverageExcludeGlobs` and `coverageIncludeGlobs` are provided,
             * files must meet **both** criteria to be included in the coverage report.
             * @since v22.10.0
             * @default undefined
             */
            coverageExcludeGlobs?: string | readonly string[] | undefined;
            /**
             * Includes specific files in code coverage
             * using a glob pattern, which can match both absolute and relative file paths.
             * This property is only applicable when `coverage` was set to `true`.
             * If both `coverageExcludeGlobs` and `coverageIncludeGlobs` are provided,
             * files must meet **both** criteria to be included in the coverage report.
             * @since v22.10.0
             * @default undefined
             */
            coverageIncludeGlobs?: string | readonly string[] | undefined;
            /**
             * Require a minimum percent of covered lines. If code
             * coverage does not reach the threshold specified, the process will exit with code `1`.
             * @since v22.10.0
             * @default 0
             */
            lineCoverage?: number | undefined;
            /**
             * Require a minimum percent of covered branches. If code
             * coverage does not reach the threshold specified, the process will exit with code `1`.
             * @since v22.10.0
             * @default 0
             */
            branchCoverage?: number | undefined;
            /**
             * Require a minimum percent of covered functions. If code
             * coverage does not reach the threshold specified, the process will exit with code `1`.
             * @since v22.10.0
             * @default 0
             */
            functionCoverage?: number | undefined;
            /**
             * Specify environment variables to be passed along to the test process.
             * This option is not compatible with `isolation='none'`. These variables will override
             * those from the main process, and are not merged with `process.env`.
             * @since v25.6.0
             * @default process.env
             */
            env?: NodeJS.ProcessEnv | undefined;
        }
        interface TestsStreamEventMap extends ReadableEventMap {
            "data": [data: TestEvent];
            "test:coverage": [data: EventData.TestCoverage];
            "test:complete": [data: EventData.TestComplete];
            "test:dequeue": [data: EventData.TestDequeue];
            "test:diagnostic": [data: EventData.TestDiagnostic];
            "test:enqueue": [data: EventData.TestEnqueue];
            "test:fail": [data: EventData.TestFail];
            "test:interrupted": [data: EventData.TestInterrupted];
            "test:log": [data: EventData.TestLog];
            "test:pass": [data: EventData.TestPass];
            "test:plan": [data: EventData.TestPlan];
            "test:start": [data: EventData.TestStart];
            "test:stderr": [data: EventData.TestStderr];
            "test:stdout": [data: EventData.TestStdout];
            "test:summary": [data: EventData.TestSummary];
            "test:watch:drained": [];
            "test:watch:restarted": [];
        }
        /**
         * A successful call to `run()` will return a new `TestsStream` object, streaming a series of events representing the execution of the tests.
         *
         * Some of the events are guaranteed to be emitted in the same order as the tests are defined, while others are emitted in the order that the tests execute.
         * @since v18.9.0, v16.19.0
         */
        interface TestsStream extends Readable {
            // #region InternalEventEmitter
            addListener<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            addListener(eventName: string | symbol, listener: (...args: any[]) => void): this;
            emit<E extends keyof TestsStreamEventMap>(eventName: E, ...args: TestsStreamEventMap[E]): boolean;
            emit(eventName: string | symbol, ...args: any[]): boolean;
            listenerCount<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener?: (...args: TestsStreamEventMap[E]) => void,
            ): number;
            listenerCount(eventName: string | symbol, listener?: (...args: any[]) => void): number;
            listeners<E extends keyof TestsStreamEventMap>(eventName: E): ((...args: TestsStreamEventMap[E]) => void)[];
            listeners(eventName: string | symbol): ((...args: any[]) => void)[];
            off<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            off(eventName: string | symbol, listener: (...args: any[]) => void): this;
            on<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            on(eventName: string | symbol, listener: (...args: any[]) => void): this;
            once<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            once(eventName: string | symbol, listener: (...args: any[]) => void): this;
            prependListener<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            prependListener(eventName: string | symbol, listener: (...args: any[]) => void): this;
            prependOnceListener<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            prependOnceListener(eventName: string | symbol, listener: (...args: any[]) => void): this;
            rawListeners<E extends keyof TestsStreamEventMap>(
                eventName: E,
            ): ((...args: TestsStreamEventMap[E]) => void)[];
            rawListeners(eventName: string | symbol): ((...args: any[]) => void)[];
            // eslint-disable-next-line @definitelytyped/no-unnecessary-generics
            removeAllListeners<E extends keyof TestsStreamEventMap>(eventName?: E): this;
            removeAllListeners(eventName?: string | symbol): this;
            removeListener<E extends keyof TestsStreamEventMap>(
                eventName: E,
                listener: (...args: TestsStreamEventMap[E]) => void,
            ): this;
            removeListener(eventName: string | symbol, listener: (...args: any[]) => void): this;
            // #endregion
        }
        namespace EventData {
            interface Error extends globalThis.Error {
                cause: unknown;
            }
            interface LocationInfo {
                /**
                 * The column number where the test is defined, or
                 * `undefined` if the test was run through the REPL.
                 */
                column?: number;
                /**
                 * The path of the test file that was
                 * executed as the entry point of the child process that emitted this event.
                 * Only present when tests run with process isolation. May differ from
                 * `file` when the test is defined in a module imported by the entry file.
                 */
                entryFile?: string;
                /**
                 * The path of the test file, `undefined` if test was run through the REPL.
                 */
                file?: string;
                /**
                 * The line number where the test is defined, or `undefined` if the test was run through the REPL.
                 */
                line?: number;
            }
            interface TestDiagnostic extends LocationInfo {
                /**
                 * The diagnostic message.
                 */
                message: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The severity level of the diagnostic message.
                 * Possible values are:
                 * * `'info'`: Informational messages.
                 * * `'warn'`: Warnings.
                 * * `'error'`: Errors.
                 */
                level: "info" | "warn" | "error";
            }
            interface TestCoverage {
                /**
                 * An object containing the coverage report.
                 */
                summary: {
                    /**
                     * An array of coverage reports for individual files.
                     */
                    files: Array<{
                        /**
                         * The absolute path of the file.
                         */
                        path: string;
                        /**
                         * The total number of lines.
                         */
                        totalLineCount: number;
                        /**
                         * The total number of branches.
                         */
                        totalBranchCount: number;
                        /**
                         * The total number of functions.
                         */
                        totalFunctionCount: number;
                        /**
                         * The number of covered lines.
                         */
                        coveredLineCount: number;
                        /**
                         * The number of covered branches.
                         */
                        coveredBranchCount: number;
                        /**
                         * The number of covered functions.
                         */
                        coveredFunctionCount: number;
                        /**
                         * The percentage of lines covered.
                         */
                        coveredLinePercent: number;
                        /**
                         * The percentage of branches covered.
                         */
                        coveredBranchPercent: number;
                        /**
                         * The percentage of functions covered.
                         */
                        coveredFunctionPercent: number;
                        /**
                         * An array of functions representing function coverage.
                         */
                        functions: Array<{
                            /**
                             * The name of the function.
                             */
                            name: string;
                            /**
                             * The line number where the function is defined.
                             */
                            line: number;
                            /**
                             * The number of times the function was called.
                             */
                            count: number;
                        }>;
                        /**
                         * An array of branches representing branch coverage.
                         */
                        branches: Array<{
                            /**
                             * The line number where the branch is defined.
                             */
                            line: number;
                            /**
                             * The number of times the branch was taken.
                             */
                            count: number;
                        }>;
                        /**
                         * An array of lines representing line numbers and the number of times they were covered.
                         */
                        lines: Array<{
                            /**
                             * The line number.
                             */
                            line: number;
                            /**
                             * The number of times the line was covered.
                             */
                            count: number;
                        }>;
                    }>;
                    /**
                     * An object containing whether or not the coverage for
                     * each coverage type.
                     * @since v22.9.0
                     */
                    thresholds: {
                        /**
                         * The function coverage threshold.
                         */
                        function: number;
                        /**
                         * The branch coverage threshold.
                         */
                        branch: number;
                        /**
                         * The line coverage threshold.
                         */
                        line: number;
                    };
                    /**
                     * An object containing a summary of coverage for all files.
                     */
                    totals: {
                        /**
                         * The total number of lines.
                         */
                        totalLineCount: number;
                        /**
                         * The total number of branches.
                         */
                        totalBranchCount: number;
                        /**
                         * The total number of functions.
                         */
                        totalFunctionCount: number;
                        /**
                         * The number of covered lines.
                         */
                        coveredLineCount: number;
                        /**
                         * The number of covered branches.
                         */
                        coveredBranchCount: number;
                        /**
                         * The number of covered functions.
                         */
                        coveredFunctionCount: number;
                        /**
                         * The percentage of lines covered.
                         */
                        coveredLinePercent: number;
                        /**
                         * The percentage of branches covered.
                         */
                        coveredBranchPercent: number;
                        /**
                         * The percentage of functions covered.
                         */
                        coveredFunctionPercent: number;
                    };
                    /**
                     * The working directory when code coverage began. This
                     * is useful for displaying relative path names in case
                     * the tests changed the working directory of the Node.js process.
                     */
                    workingDirectory: string;
                };
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
            }
            interface TestComplete extends LocationInfo {
                /**
                 * Additional execution metadata.
                 */
                details: {
                    /**
                     * Whether the test passed or not.
                     */
                    passed: boolean;
                    /**
                     * The duration of the test in milliseconds.
                     */
                    duration_ms: number;
                    /**
                     * An error wrapping the error thrown by the test if it did not pass.
                     */
                    error?: Error;
                    /**
                     * The type of the test, used to denote whether this is a suite.
                     */
                    type?: "suite" | "test";
                };
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
                /**
                 * The ordinal number of the test.
                 */
                testNumber: number;
                /**
                 * Present if `context.todo` is called.
                 */
                todo?: string | boolean;
                /**
                 * Present if `context.skip` is called.
                 */
                skip?: string | boolean;
            }
            interface TestDequeue extends LocationInfo {
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
                /**
                 * The test type. Either `'suite'` or `'test'`.
                 * @since v22.15.0
                 */
                type: "suite" | "test";
            }
            interface TestEnqueue extends LocationInfo {
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
                /**
                 * The test type. Either `'suite'` or `'test'`.
                 * @since v22.15.0
                 */
                type: "suite" | "test";
            }
            interface TestFail extends LocationInfo {
                /**
                 * Additional execution metadata.
                 */
                details: {
                    /**
                     * The duration of the test in milliseconds.
                     */
                    duration_ms: number;
                    /**
                     * An error wrapping the error thrown by the test.
                     */
                    error: Error;
                    /**
                     * The type of the test, used to denote whether this is a suite.
                     * @since v20.0.0, v19.9.0, v18.17.0
                     */
                    type?: "suite" | "test";
                    /**
                     * The attempt number of the test run,
                     * present only when using the `--test-rerun-failures` flag.
                     * @since v24.7.0
                     */
                    attempt?: number;
                };
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
                /**
                 * The ordinal number of the test.
                 */
                testNumber: number;
                /**
                 * Present if `context.todo` is called.
                 */
                todo?: string | boolean;
                /**
                 * Present if `context.skip` is called.
                 */
                skip?: string | boolean;
            }
            interface TestInterrupted {
                /**
                 * An array of objects containing information about the
                 * interrupted tests.
                 */
                tests: TestStart[];
            }
            interface TestLog extends LocationInfo {
                /**
                 * The structured payload passed to `context.log`, or
                 * `undefined` if none was provided. The test runner does not interpret this
                 * value.
                 */
                data: unknown;
                /**
                 * The log message.
                 */
                message: string;
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests.
                 */
                parentId: number | undefined;
                /**
                 * A numeric identifier for the test instance that emitted
                 * the log message.
                 */
                testId: number;
            }
            interface TestPass extends LocationInfo {
                /**
                 * Additional execution metadata.
                 */
                details: {
                    /**
                     * The duration of the test in milliseconds.
                     */
                    duration_ms: number;
                    /**
                     * The type of the test, used to denote whether this is a suite.
                     * @since 20.0.0, 19.9.0, 18.17.0
                     */
                    type?: "suite" | "test";
                    /**
                     * The attempt number of the test run,
                     * present only when using the `--test-rerun-failures` flag.
                     * @since v24.7.0
                     */
                    attempt?: number;
                    /**
                     * The attempt number the test passed on,
                     * present only when using the `--test-rerun-failures` flag.
                     * @since v24.7.0
                     */
                    passed_on_attempt?: number;
                };
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
                /**
                 * The ordinal number of the test.
                 */
                testNumber: number;
                /**
                 * Present if `context.todo` is called.
                 */
                todo?: string | boolean;
                /**
                 * Present if `context.skip` is called.
                 */
                skip?: string | boolean;
            }
            interface TestPlan extends LocationInfo {
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The number of subtests that have ran.
                 */
                count: number;
            }
            interface TestStart extends LocationInfo {
                /**
                 * The test name.
                 */
                name: string;
                /**
                 * The nesting level of the test.
                 */
                nesting: number;
                /**
                 * The `testId` of the enclosing test, or
                 * `undefined` for top-level tests. Lets custom reporters track lineage
                 * when concurrent siblings at the same nesting level interleave.
                 */
                parentId: number | undefined;
                /**
                 * The flattened lowercased tags declared on the test
                 * and its ancestor suites, in declaration order. Empty for untagged tests.
                 * See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
                 */
                tags: string[];
                /**
                 * A numeric identifier for this test instance, unique
                 * within the test file's process. Consistent across all events for the same
                 * test instance, enabling reliable correlation in custom reporters.
                 */
                testId: number;
            }
            interface TestStderr {
                /**
                 * The path of the test file.
                 */
                file: string;
                /**
                 * The message written to `stderr`.
                 */
                message: string;
            }
            interface TestStdout {
                /**
                 * The path of the test file.
                 */
                file: string;
                /**
                 * The message written to `stdout`.
                 */
                message: string;
            }
            interface TestSummary {
                /**
                 * An object containing the counts of various test results.
                 */
                counts: {
                    /**
                     * The total number of cancelled tests.
                     */
                    cancelled: number;
                    /**
                     * The total number of failed tests.
                     */
                    failed: number;
                    /**
                     * The total number of passed tests.
                     */
                    passed: number;
                    /**
                     * The total number of skipped tests.
                     */
                    skipped: number;
                    /**
                     * The total number of suites run.
                     */
                    suites: number;
                    /**
                     * The total number of tests run, excluding suites.
                     */
                    tests: number;
                    /**
                     * The total number of TODO tests.
                     */
                    todo: number;
                    /**
                     * The total number of top level tests and suites.
                     */
                    topLevel: number;
                };
                /**
                 * The duration of the test run in milliseconds.
                 */
                duration_ms: number;
                /**
                 * The path of the test file that generated the
                 * summary. If the summary corresponds to multiple files, this value is
                 * `undefined`.
                 */
                file: string | undefined;
                /**
                 * Indicates whether or not the test run is considered
                 * successful or not. If any error condition occurs, such as a failing test or
                 * unmet coverage threshold, this value will be set to `false`.
                 */
                success: boolean;
            }
        }
        /**
         * Returns the {@link TestContext} or {@link SuiteContext} object associated with the
         * currently executing test or suite, or `undefined` if called outside of a test or
         * suite. This function can be used to access context information from within the
         * test or suite function or any async operations within them.

         * ```js
         * import { getTestContext } from 'node:test';
         *
         * test('example test', async () => {
         *   const ctx = getTestContext();
         *   console.log(`Running test: ${ctx.name}`);
         * });
         *
         * describe('example suite', () => {
         *   const ctx = getTestContext();
         *   console.log(`Running suite: ${ctx.name}`);
         * });
         * ```
         *
         * When called from a test, returns a `TestContext`.
         * When called from a suite, returns a `SuiteContext`.
         *
         * If called from outside a test or suite (e.g., at the top level of a module or in
         * a setTimeout callback after execution has completed), this function returns
         * `undefined`.
         *
         * When called from within a hook (before, beforeEach, after, afterEach), this
         * function returns the context of the test or suite that the hook is associated
         * with.
         * @since v26.1.0
         */
        function getTestContext(): TestContext | SuiteContext | undefined;
        /**
         * An instance of `TestContext` is passed to each test function in order to
         * interact with the test runner. However, the `TestContext` constructor is not
         * exposed as part of the API.
         * @since v18.0.0, v16.17.0
         */
        interface TestContext {
            /**
             * An object containing assertion methods bound to the test context.
             * The top-level functions from the `node:assert` module are exposed here for the purpose of creating test plans.
             *
             * **Note:** Some of the functions from `node:assert` contain type assertions. If these are called via the
             * TestContext `assert` object, then the context parameter in the test's function signature **must be explicitly typed**
             * (ie. the parameter must have a type annotation), otherwise an error will be raised by the TypeScript compiler:
             * ```ts
             * import { test, type TestContext } from 'node:test';
             *
             * // The test function's context parameter must have a type annotation.
             * test('example', (t: TestContext) => {
             *   t.assert.deepStrictEqual(actual, expected);
             * });
             *
             * // Omitting the type annotation will result in a compilation error.
             * test('example', t => {
             *   t.assert.deepStrictEqual(actual, expected); // Error: 't' needs an explicit type annotation.
             * });
             * ```
             * @since v22.2.0, v20.15.0
             */
            readonly assert: TestContextAssert;
            /**
             * This function is used to create a hook running before subtest of the current test.
             * @param fn The hook function. The first argument to this function is a `TestContext` object.
             * If the hook uses callbacks, the callback function is passed as the second argument.
             * @param options Configuration options for the hook.
             * @since v20.1.0, v18.17.0
             */
            before(fn?: TestContextHookFn, options?: HookOptions): void;
            /**
             * This function is used to create a hook running before each subtest of the current test.
             * @param fn The hook function. The first argument to this function is a `TestContext` object.
             * If the hook uses callbacks, the callback function is passed as the second argument.
             * @param options Configuration options for the hook.
             * @since v18.8.0
             */
            beforeEach(fn?: TestContextHookFn, options?: HookOptions): void;
            /**
             * This function is used to create a hook that runs after the current test finishes.
             * @param fn The hook function. The first argument to this function is a `TestContext` object.
             * If the hook uses callbacks, the callback function is passed as the second argument.
             * @param options Configuration options for the hook.
             * @since v18.13.0
             */
            after(fn?: TestContextHookFn, options?: HookOptions): void;
            /**
             * This function is used to create a hook running after each subtest of the current test.
             * @param fn The hook function. The first argument to this function is a `TestContext` object.
             * If the hook uses callbacks, the callback function is passed as the second argument.
             * @param options Configuration options for the hook.
             * @since v18.8.0
             */
            afterEach(fn?: TestContextHookFn, options?: HookOptions): void;
            /**
             * This function is used to write diagnostics to the output. Any diagnostic
             * information is included at the end of the test's results. This function does
             * not return a value.
             *
             * ```js
             * test('top level test', (t) => {
             *   t.diagnostic('A diagnostic message');
             * });
             * ```
             * @since v18.0.0, v16.17.0
             * @param message Message to be reported.
             */
            diagnostic(message: string): void;
            /**
             * This function is used to write a log message to the output. Unlike
             * `context.diagnostic`, the resulting `'test:log'` event is emitted
             * immediately, in the order that the tests execute, rather than being buffered
             * until the test reports its results. This function does not return a value.
             *
             * ```js
             * test('top level test', (t) => {
             *   t.log('fetched user', { userId: 42 });
             *   t.log('retrying flaky endpoint', { attempt: 3 });
             * });
             * ```
             * @since v26.6.0
             * @param message Message to be reported.
             * @param data Optional structured payload attached to the message. The test
             * runner passes it through untouched. When tests run with process isolation,
             * this value must be compatible with the [HTML structured clone algorithm](https://developer.mozilla.org/en-US/docs/Web/API/Web_Workers_API/Structured_clone_algorithm).
             */
            log(message: string, data?: unknown): void;
            /**
             * The absolute path of the test file that created the current test. If a test file imports
             * additional modules that generate tests, the imported tests will return the path of the root test file.
             * @since v22.6.0
             */
            readonly filePath: string | undefined;
            /**
             * The name of the test and each of its ancestors, separated by `>`.
             * @since v22.3.0
             */
            readonly fullName: string;
            /**
             * The name of the test.
             * @since v18.8.0, v16.18.0
             */
            readonly name: string;
            /**
             * Indicated whether the test succeeded.
             * @since v21.7.0, v20.12.0
             */
            readonly passed: boolean;
            /**
             * The failure reason for the test/case; wrapped and available via `context.error.cause`.
             * @since v21.7.0, v20.12.0
             */
            readonly error: EventData.Error | null;
            /**
             * The attempt number of the test. This value is zero-based, so the first attempt is `0`,
             * the second attempt is `1`, and so on. This property is useful in conjunction with the
             * `--test-rerun-failures` option to determine which attempt the test is currently running.
             * @since v21.7.0, v20.12.0
             */
            readonly attempt: number;
            /**
             * A frozen array of the test's flattened lowercased tags, in declaration
             * order, including any tags inherited from ancestor suites. Empty when the
             * test has no tags. See [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
             * @since v26.2.0
             */
            readonly tags: readonly string[];
            /**
             * The unique identifier of the worker running the current test file. This value is
             * derived from the `NODE_TEST_WORKER_ID` environment variable. When running tests
             * with `--test-isolation=process` (the default), each test file runs in a separate
             * child process and is assigned a worker ID from 1 to N, where N is the number of
             * concurrent workers. When running with `--test-isolation=none`, all tests run in
             * the same process and the worker ID is always 1. This value is `undefined` when
             * not running in a test context.
             *
             * This property is useful for splitting resources (like database connections or
             * server ports) across concurrent test files:
             *
             * ```js
             * import { test } from 'node:test';
             * import { process } from 'node:process';
             *
             * test('database operations', async (t) => {
             *   // Worker ID is available via context
             *   console.log(`Running in worker ${t.workerId}`);
             *
             *   // Or via environment variable (available at import time)
             *   const workerId = process.env.NODE_TEST_WORKER_ID;
             *   // Use workerId to allocate separate resources per worker
             * });
             * ```
             * @since v25.8.0
             */
            readonly workerId: number | undefined;
            /**
             * This function is used to set the number of assertions and subtests that are expected to run
             * within the test. If the number of assertions and subtests that run does not match the
             * expected count, the test will fail.
             *
             * > Note: To make sure assertions are tracked, `t.assert` must be used instead of `assert` directly.
             *
             * ```js
             * test('top level test', (t) => {
             *   t.plan(2);
             *   t.assert.ok('some relevant assertion here');
             *   t.test('subtest', () => {});
             * });
             * ```
             *
             * When working with asynchronous code, the `plan` function can be used to ensure that the
             * correct number of assertions are run:
             *
             * ```js
             * test('planning with streams', (t, done) => {
             *   function* generate() {
             *     yield 'a';
             *     yield 'b';
             *     yield 'c';
             *   }
             *   const expected = ['a', 'b', 'c'];
             *   t.plan(expected.length);
             *   const stream = Readable.from(generate());
             *   stream.on('data', (chunk) => {
             *     t.assert.strictEqual(chunk, expected.shift());
             *   });
             *
             *   stream.on('end', () => {
             *     done();
             *   });
             * });
             * ```
             *
             * When using the `wait` option, you can control how long the test will wait for the expected assertions.
             * For example, setting a maximum wait time ensures that the test will wait for asynchronous assertions
             * to complete within the specified timeframe:
             *
             * ```js
             * test('plan with wait: 2000 waits for async assertions', (t) => {
             *   t.plan(1, { wait: 2000 }); // Waits for up to 2 seconds for the assertion to complete.
             *
             *   const asyncActivity = () => {
             *     setTimeout(() => {
             *          *       t.assert.ok(true, 'Async assertion completed within the wait time');
             *     }, 1000); // Completes after 1 second, within the 2-second wait time.
             *   };
             *
             *   asyncActivity(); // The test will pass because the assertion is completed in time.
             * });
             * ```
             *
             * Note: If a `wait` timeout is specified, it begins counting down only after the test function finishes executing.
             * @since v22.2.0
             */
            plan(count: number, options?: TestContextPlanOptions): void;
            /**
             * If `shouldRunOnlyTests` is truthy, the test context will only run tests that
             * have the `only` option set. Otherwise, all tests are run. If Node.js was not
             * started with the `--test-only` command-line option, this function is a
             * no-op.
             *
             * ```js
             * test('top level test', (t) => {
             *   // The test context can be set to run subtests with the 'only' option.
             *   t.runOnly(true);
             *   return Promise.all([
             *     t.test('this subtest is now skipped'),
             *     t.test('this subtest is run', { only: true }),
             *   ]);
             * });
             * ```
             * @since v18.0.0, v16.17.0
             * @param shouldRunOnlyTests Whether or not to run `only` tests.
             */
            runOnly(shouldRunOnlyTests: boolean): void;
            /**
             * ```js
             * test('top level test', async (t) => {
             *   await fetch('some/uri', { signal: t.signal });
             * });
             * ```
             * @since v18.7.0, v16.17.0
             */
            readonly signal: AbortSignal;
            /**
             * This function causes the test's output to indicate the test as skipped. If `message` is provided, it is included in the output. Calling `skip()` does
             * not terminate execution of the test function. This function does not return a
             * value.
             *
             * ```js
             * test('top level test', (t) => {
             *   // Make sure to return here as well if the test contains additional logic.
             *   t.skip('this is skipped');
             * });
             * ```
             * @since v18.0.0, v16.17.0
             * @param message Optional skip message.
             */
            skip(message?: string): void;
            /**
             * This function adds a `TODO` directive to the test's output. If `message` is
             * provided, it is included in the output. Calling `todo()` does not terminate
             * execution of the test function. This function does not return a value.
             *
             * ```js
             * test('top level test', (t) => {
             *   // This test is marked as `TODO`
             *   t.todo('this is a todo');
             * });
             * ```
             * @since v18.0.0, v16.17.0
             * @param message Optional `TODO` message.
             */
            todo(message?: string): void;
            /**
             * This function is used to create subtests under the current test. This function behaves in
             * the same fashion as the top level {@link test} function.
             * @since v18.0.0
             * @param name The name of the test, which is displayed when reporting test results.
             * Defaults to the `name` property of `fn`, or `'<anonymous>'` if `fn` does not have a name.
             * @param options Configuration options for the test.
             * @param fn The function under test. This first argument to this function is a {@link TestContext} object.
             * If the test uses callbacks, the callback function is passed as the second argument.
             * @returns A {@link Promise} resolved with `undefined` once the test completes.
             */
            test: typeof test;
            /**
             * This method polls a `condition` function until that function either returns
             * successfully or the operation times out.
             * @since v22.14.0
             * @param condition An assertion function that is invoked
             * periodically until it completes successfully or the defined polling timeout
             * elapses. Successful completion is defined as not throwing or rejecting. This
             * function does not accept any arguments, and is allowed to return any value.
             * @param options An optional configuration object for the polling operation.
             * @returns Fulfilled with the value returned by `condition`.
             */
            waitFor<T>(condition: () => T, options?: TestContextWaitForOptions): Promise<Awaited<T>>;
            /**
             * Each test provides its own MockTracker instance.
             */
            readonly mock: MockTracker;
        }
        interface TestContextAssert extends Pick<typeof import("assert"), AssertMethodNames> {
            /**
             * This function serializes `value` and writes it to the file specified by `path`.
             *
             * ```js
             * test('snapshot test with default serialization', (t) => {
             *   t.assert.fileSnapshot({ value1: 1, value2: 2 }, './snapshots/snapshot.json');
             * });
             * ```
             *
             * This function differs from `context.assert.snapshot()` in the following ways:
             *
             * * The snapshot file path is explicitly provided by the user.
             * * Each snapshot file is limited to a single snapshot value.
             * * No additional escaping is performed by the test runner.
             *
             * These differences allow snapshot files to better support features such as syntax
             * highlighting.
             * @since v22.14.0
             * @param value A value to serialize to a string. If Node.js was started with
             * the [`--test-update-snapshots`](https://nodejs.org/docs/latest-v26.x/api/cli.html#--test-update-snapshots)
             * flag, the serialized value is written to
             * `path`. Otherwise, the serialized value is compared to the contents of the
             * existing snapshot file.
             * @param path The file where the serialized `value` is written.
             * @param options Optional configuration options.
             */
            fileSnapshot(value: any, path: string, options?: AssertSnapshotOptions): void;
            /**
             * This function implements assertions for snapshot testing.
             * ```js
             * test('snapshot test with default serialization', (t) => {
             *   t.assert.snapshot({ value1: 1, value2: 2 });
             * });
             *
             * test('snapshot test with custom serialization', (t) => {
             *   t.assert.snapshot({ value3: 3, value4: 4 }, {
             *     serializers: [(value) => JSON.stringify(value)]
             *   });
             * });
             * ```
             * @since v22.3.0
             * @param value A value to serialize to a string. If Node.js was started with
             * the [`--test-update-snapshots`](https://nodejs.org/docs/latest-v26.x/api/cli.html#--test-update-snapshots)
             * flag, the serialized value is written to
             * the snapshot file. Otherwise, the serialized value is compared to the
             * corresponding value in the existing snapshot file.
             */
            snapshot(value: any, options?: AssertSnapshotOptions): void;
            /**
             * A custom assertion function registered with `assert.register()`.
             */
            [name: string]: (...args: any[]) => void;
        }
        interface AssertSnapshotOptions {
            /**
             * An array of synchronous functions used to serialize `value` into a string.
             * `value` is passed as the only argument to the first serializer function.
             * The return value of each serializer is passed as input to the next serializer.
             * Once all serializers have run, the resulting value is coerced to a string.
             *
             * If no serializers are provided, the test runner's default serializers are used.
             */
            serializers?: ReadonlyArray<(value: any) => any> | undefined;
        }
        interface TestContextPlanOptions {
            /**
             * The wait time for the plan:
             * * If `true`, the plan waits indefinitely for all assertions and subtests to run.
             * * If `false`, the plan performs an immediate check after the test function completes,
             * without waiting for any pending assertions or subtests.
             * Any assertions or subtests that complete after this check will not be counted towards the plan.
             * * If a number, it specifies the maximum wait time in milliseconds
             * before timing out while waiting for expected assertions and subtests to be matched.
             * If the timeout is reached, the test will fail.
             * @default false
             */
            wait?: boolean | number | undefined;
        }
        interface TestContextWaitForOptions {
            /**
             * The number of milliseconds to wait after an unsuccessful
             * invocation of `condition` before trying again.
             * @default 50
             */
            interval?: number | undefined;
            /**
             * The poll timeout in milliseconds. If `condition` has not
             * succeeded by the time this elapses, an error occurs.
             * @default 1000
             */
            timeout?: number | undefined;
        }
        /**
         * An instance of `SuiteContext` is passed to each suite function in order to
         * interact with the test runner. However, the `SuiteContext` constructor is not
         * exposed as part of the API.
         * @since v18.7.0, v16.17.0
         */
        interface SuiteContext {
            /**
             * The absolute path of the test file that created the current suite. If a test file imports
             * additional modules that generate suites, the imported suites will return the path of the root test file.
             * @since v22.6.0
             */
            readonly filePath: string | undefined;
            /**
             * The name of the suite and each of its ancestors, separated by `>`.
             * @since v22.3.0, v20.16.0
             */
            readonly fullName: string;
            /**
             * The name of the suite.
             * @since v18.8.0, v16.18.0
             */
            readonly name: string;
            /**
             * Can be used to abort test subtasks when the test has been aborted.
             * @since v18.7.0, v16.17.0
             */
            readonly signal: AbortSignal;
            /**
             * Indicates whether the suite and all of its subtests have passed.
             * @since v26.1.0
             */
            readonly passed: boolean;
            /**
             * The attempt number of the suite. This value is zero-based, so the first attempt is `0`,
             * the second attempt is `1`, and so on. This property is useful in conjunction with the
             * `--test-rerun-failures` option to determine the attempt number of the current run.
             * @since v26.1.0
             */
            readonly attempt: number;
            /**
             * Output a diagnostic message. This is typically used for logging information
             * about the current suite or its tests.
             *
             * ```js
             * test.describe('my suite', (suite) => {
             *   suite.diagnostic('Suite diagnostic message');
             * });
             * ```
             * @since v26.1.0
             * @param message A diagnostic message to output.
             */
            diagnostic(message: string): void;
            /**
             * Write a log message to the output. The resulting `'test:log'` event is
             * emitted immediately, in the order that the tests execute.
             *
             * ```js
             * test.describe('my suite', (suite) => {
             *   suite.log('Suite log message');
             * });
             * ```
             * @since v26.6.0
             * @param message Message to be reported.
             * @param data Optional structured payload attached to the message. The test
             * runner passes it through untouched.
             */
            log(message: string, data?: unknown): void;
        }
        interface TestOptions {
            /**
             * If a number is provided, then that many tests would run in parallel.
             * If truthy, it would run (number of cpu cores - 1) tests in parallel.
             * For subtests, it will be `Infinity` tests in parallel.
             * If falsy, it would only run one test at a time.
             * If unspecified, subtests inherit this value from their parent.
             * @default false
             */
            concurrency?: number | boolean | undefined;
            /**
             * If truthy, the test is expected to fail. If a non-empty string is provided, that string is displayed
             * in the test results as the reason why the test is expected to fail. If a
             * `RegExp`, `Function`, `Object`, or `Error` is provided directly (without wrapping in `{ match: … }`), the test passes
             * only if the thrown error matches, following the behavior of
             * `assert.throws`. To provide both a reason and validation, pass an object
             * with `label` (string) and `match` (RegExp, Function, Object, or Error).
             * @since v25.5.0
             * @default false
             */
            expectFailure?: boolean | string | AssertPredicate | undefined;
            /**
             * If truthy, and the test context is configured to run `only` tests, then this test will be
             * run. Otherwise, the test is skipped.
             * @default false
             */
            only?: boolean | undefined;
            /**
             * Allows aborting an in-progress test.
             * @since v18.8.0
             */
            signal?: AbortSignal | undefined;
            /**
             * If truthy, the test is skipped. If a string is provided, that string is displayed in the
             * test results as the reason for skipping the test.
             * @default false
             */
            skip?: boolean | string | undefined;
            /**
             * An array of string labels associated with the test.
             * Used together with `--experimental-test-tag-filter` to filter which
             * tests run. Tags inherit from suites to nested tests by union. See
             * [Test tags](https://nodejs.org/docs/latest-v26.x/api/test.html#test-tags).
             * @default []
             * @since v26.2.0
             */
            tags?: readonly string[] | undefined;
            /**
             * A number of milliseconds the test will fail after. If unspecified, subtests inherit this
             * value from their parent.
             * @default Infinity
             * @since v18.7.0
             */
            timeout?: number | undefined;
            /**
             * If truthy, the test marked as `TODO`. If a string is provided, that string is displayed in
             * the test results as the reason why the test is `TODO`.
             * @default false
             */
            todo?: boolean | string | undefined;
            /**
             * The number of assertions and subtests expected to be run in the test.
             * If the number of assertions run in the test does not match the number
             * specified in the plan, the test will fail.
             * @default undefined
             * @since v22.2.0
             */
            plan?: number | undefined;
        }
        /**
         * This function creates a hook that runs before executing a suite.
         *
         * ```js
         * describe('tests', async () => {
         *   before(() => console.log('about to run some test'));
         *   it('is a subtest', () => {
         *     // Some relevant assertion here
         *   });
         * });
         * ```
         * @since v18.8.0, v16.18.0
         * @param fn The hook function. If the hook uses callbacks, the callback function is passed as the second argument.
         * @param options Configuration options for the hook.
         */
        function before(fn?: HookFn, options?: HookOptions): void;
        /**
         * This function creates a hook that runs after executing a suite.
         *
         * ```js
         * describe('tests', async () => {
         *   after(() => console.log('finished running tests'));
         *   it('is a subtest', () => {
         *     // Some relevant assertion here
         *   });
         * });
         * ```
         * @since v18.8.0, v16.18.0
         * @param fn The hook function. If the hook uses callbacks, the callback function is passed as the second argument.
         * @param options Configuration options for the hook.
         */
        function after(fn?: HookFn, options?: HookOptions): void;
        /**
         * This function creates a hook that runs before each test in the current suite.
         *
         * ```js
         * describe('tests', async () => {
         *   beforeEach(() => console.log('about to run a test'));
         *   it('is a subtest', () => {
         *     // Some relevant assertion here
         *   });
         * });
         * ```
         * @since v18.8.0, v16.18.0
         * @param fn The hook function. If the hook uses callbacks, the callback function is passed as the second argument.
         * @param options Configuration options for the hook.
         */
        function beforeEach(fn?: HookFn, options?: HookOptions): void;
        /**
         * This function creates a hook that runs after each test in the current suite.
         * The `afterEach()` hook is run even if the test fails.
         *
         * ```js
         * describe('tests', async () => {
         *   afterEach(() => console.log('finished running a test'));
         *   it('is a subtest', () => {
         *     // Some relevant assertion here
         *   });
         * });
         * ```
         * @since v18.8.0, v16.18.0
         * @param fn The hook function. If the hook uses callbacks, the callback function is passed as the second argument.
         * @param options Configuration options for the hook.
         */
        function afterEach(fn?: HookFn, options?: HookOptions): void;
        /**
         * The hook function. The first argument is the context in which the hook is called.
         * If the hook uses callbacks, the callback function is passed as the second argument.
         */
        type HookFn = (c: TestContext | SuiteContext, done: (result?: any) => void) => any;
        /**
         * The hook function. The first argument is a `TestContext` object.
         * If the hook uses callbacks, the callback function is passed as the second argument.
         */
        type TestContextHookFn = (t: TestContext, done: (result?: any) => void) => any;
        /**
         * Configuration options for hooks.
         * @since v18.8.0
         */
        interface HookOptions {
            /**
             * Allows aborting an in-progress hook.
             */
            signal?: AbortSignal | undefined;
            /**
             * A number of milliseconds the hook will fail after. If unspecified, subtests inherit this
             * value from their parent.
             * @default Infinity
             */
            timeout?: number | undefined;
        }
        interface MockFunctionOptions {
            /**
             * The number of times that the mock will use the behavior of `implementation`.
             * Once the mock function has been called `times` times,
             * it will automatically restore the behavior of `original`.
             * This value must be an integer greater than zero.
             * @default Infinity
             */
            times?: number | undefined;
        }
        interface MockMethodOptions extends MockFunctionOptions {
            /**
             * If `true`, `object[methodName]` is treated as a getter.
             * This option cannot be used with the `setter` option.
             */
            getter?: boolean | undefined;
            /**
             * If `true`, `object[methodName]` is treated as a setter.
             * This option cannot be used with the `getter` option.
             */
            setter?: boolean | undefined;
        }
        type Mock<F extends Function> = F & {
            mock: MockFunctionContext<F>;
        };
        interface MockModuleOptions {
            /**
             * If false, each call to `require()` or `import()` generates a new mock module.
             * If true, subsequent calls will return the same module mock, and the mock module is inserted into the CommonJS cache.
             * @default false
             */
            cache?: boolean | undefined;
            /**
             * Optional mocked exports. The `default` property, if
             * provided, is used as the mocked module's default export. All other own
             * enumerable properties are used as named exports.
             * **This option cannot be used with `defaultExport` or `namedExports`.**
             * * If the mock is a CommonJS or builtin module, `exports.default` is used as
             *   the value of `module.exports`.
             * * If `exports.default` is not provided for a CommonJS or builtin mock,
             *   `module.exports` defaults to an empty object.
             * * If named exports are provided with a non-object default export, the mock
             *   throws an exception when used as a CommonJS or builtin module.
             */
            exports?: object | undefined;
            /**
             * An optional value used as the mocked module's default
             * export. If this value is not provided, ESM mocks do not include a default
             * export. If the mock is a CommonJS or builtin module, this setting is used as
             * the value of `module.exports`. If this value is not provided, CJS and builtin
             * mocks use an empty object as the value of `module.exports`.
             * **This option cannot be used with `options.exports`.**
             * This option is deprecated and will be removed in a later version.
             * Prefer `options.exports.default`.
             * @deprecated
             */
            defaultExport?: any;
            /**
             * An optional object whose keys and values are used to
             * create the named exports of the mock module. If the mock is a CommonJS or
             * builtin module, these values are copied onto `module.exports`. Therefore, if a
             * mock is created with both named exports and a non-object default export, the
             * mock will throw an exception when used as a CJS or builtin module.
             * **This option cannot be used with `options.exports`.**
             * This option is deprecated and will be removed in a later version.
             * Prefer `options.exports`.
             * @deprecated
             */
            namedExports?: object | undefined;
        }
        /**
         * The `MockTracker` class is used to manage mocking functionality. The test runner
         * module provides a top level `mock` export which is a `MockTracker` instance.
         * Each test also provides its own `MockTracker` instance via the test context's `mock` property.
         * @since v19.1.0, v18.13.0
         */
        interface MockTracker {
            /**
             * This function is used to create a mock function.
             *
             * The following example creates a mock function that increments a counter by one
             * on each invocation. The `times` option is used to modify the mock behavior such
             * that the first two invocations add two to the counter instead of one.
             *
             * ```js
             * test('mocks a counting function', (t) => {
             *   let cnt = 0;
             *
             *   function addOne() {
             *     cnt++;
             *     return cnt;
             *   }
             *
             *   function addTwo() {
             *     cnt += 2;
             *     return cnt;
             *   }
             *
             *   const fn = t.mock.fn(addOne, addTwo, { times: 2 });
             *
             *   assert.strictEqual(fn(), 2);
             *   assert.strictEqual(fn(), 4);
             *   assert.strictEqual(fn(), 5);
             *   assert.strictEqual(fn(), 6);
             * });
             * ```
             * @since v19.1.0, v18.13.0
             * @param original An optional function to create a mock on.
             * @param implementation An optional function used as the mock implementation for `original`. This is useful for creating mocks that exhibit one behavior for a specified number of calls and
             * then restore the behavior of `original`.
             * @param options Optional configuration options for the mock function.
             * @return The mocked function. The mocked function contains a special `mock` property, which is an instance of {@link MockFunctionContext}, and can be used for inspecting and changing the
             * behavior of the mocked function.
             */
            fn<F extends Function = (...args: any[]) => undefined>(
                original?: F,
                options?: MockFunctionOptions,
            ): Mock<F>;
            fn<F extends Function = (...args: any[]) => undefined, Implementation extends Function = F>(
                original?: F,
                implementation?: Implementation,
                options?: MockFunctionOptions,
            ): Mock<F | Implementation>;
            /**
             * This function is used to create a mock on an existing object method. The
             * following example demonstrates how a mock is created on an existing object
             * method.
             *
             * ```js
             * test('spies on an object method', (t) => {
             *   const number = {
             *     value: 5,
             *     subtract(a) {
             *       return this.value - a;
             *     },
             *   };
             *
             *   t.mock.method(number, 'subtract');
             *   assert.strictEqual(number.subtract.mock.calls.length, 0);
             *   assert.strictEqual(number.subtract(3), 2);
             *   assert.strictEqual(number.subtract.mock.calls.length, 1);
             *
             *   const call = number.subtract.mock.calls[0];
             *
             *   assert.deepStrictEqual(call.arguments, [3]);
             *   assert.strictEqual(call.result, 2);
             *   assert.strictEqual(call.error, undefined);
             *   assert.strictEqual(call.target, undefined);
             *   assert.strictEqual(call.this, number);
             * });
             * ```
             * @since v19.1.0, v18.13.0
             * @param object The object whose method is being mocked.
             * @param methodName The identifier of the method on `object` to mock. If `object[methodName]` is not a function, an error is thrown.
             * @param implementation An optional function used as the mock implementation for `object[methodName]`.
             * @param options Optional configuration options for the mock method.
             * @return The mocked method. The mocked method contains a special `mock` property, which is an instance of {@link MockFunctionContext}, and can be used for inspecting and changing the
             * behavior of the mocked method.
             */
            method<
                MockedObject extends object,
                MethodName extends FunctionPropertyNames<MockedObject>,
            >(
                object: MockedObject,
                methodName: MethodName,
                options?: MockFunctionOptions,
            ): MockedObject[MethodName] extends Function ? Mock<MockedObject[MethodName]>
                : never;
            method<
                MockedObject extends object,
                MethodName extends FunctionPropertyNames<MockedObject>,
                Implementation extends Function,
            >(
                object: MockedObject,
                methodName: MethodName,
                implementation: Implementation,
                options?: MockFunctionOptions,
            ): MockedObject[MethodName] extends Function ? Mock<MockedObject[MethodName] | Implementation>
                : never;
            method<MockedObject extends object>(
                object: MockedObject,
                methodName: keyof MockedObject,
                options: MockMethodOptions,
            ): Mock<Function>;
            method<MockedObject extends object>(
                object: MockedObject,
                methodName: keyof MockedObject,
                implementation: Function,
                options: MockMethodOptions,
            ): Mock<Function>;
            /**
             * This function is syntax sugar for `MockTracker.method` with `options.getter` set to `true`.
             * @since v19.3.0, v18.13.0
             */
            getter<
                MockedObject extends object,
                MethodName extends keyof MockedObject,
            >(
                object: MockedObject,
                methodName: MethodName,
                options?: MockFunctionOptions,
            ): Mock<() => MockedObject[MethodName]>;
            getter<
                MockedObject extends object,
                MethodName extends keyof MockedObject,
                Implementation extends Function,
            >(
                object: MockedObject,
                methodName: MethodName,
                implementation?: Implementation,
                options?: MockFunctionOptions,
            ): Mock<(() => MockedObject[MethodName]) | Implementation>;
            /**
             * This function is syntax sugar for `MockTracker.method` with `options.setter` set to `true`.
             * @since v19.3.0, v18.13.0
             */
            setter<
                MockedObject extends object,
                MethodName extends keyof MockedObject,
            >(
                object: MockedObject,
                methodName: MethodName,
                options?: MockFunctionOptions,
            ): Mock<(value: MockedObject[MethodName]) => void>;
            setter<
                MockedObject extends object,
                MethodName extends keyof MockedObject,
                Implementation extends Function,
            >(
                object: MockedObject,
                methodName: MethodName,
                implementation?: Implementation,
                options?: MockFunctionOptions,
            ): Mock<((value: MockedObject[MethodName]) => void) | Implementation>;
            /**
             * This function is used to mock the exports of ECMAScript modules, CommonJS modules, JSON modules, and
             * Node.js builtin modules. Any references to the original module prior to mocking are not impacted. In
             * order to enable module mocking, Node.js must be started with the
             * [`--experimental-test-module-mocks`](https://nodejs.org/docs/latest-v26.x/api/cli.html#--experimental-test-module-mocks)
             * command-line flag.
             *
             * **Note**: [module customization hooks](https://nodejs.org/docs/latest-v26.x/api/module.html#customization-hooks) registered via the **synchronous** API effect resolution of
             * the `specifier` provided to `mock.module`. Customization hooks registered via the **asynchronous**
             * API are currently ignored (because the test runner's loader is synchronous, and node does not
             * support multi-chain / cross-chain loading).
             *
             * The following example demonstrates how a mock is created for a module.
             *
             * ```js
             * test('mocks a builtin module in both module systems', async (t) => {
             *   // Create a mock of 'node:readline' with a named export named 'foo', which
             *   // does not exist in the original 'node:readline' module.
             *   const mock = t.mock.module('node:readline', {
             *     exports: { foo: () => 42 },
             *   });
             *
             *   let esmImpl = await import('node:readline');
             *   let cjsImpl = require('node:readline');
             *
             *   // cursorTo() is an export of the original 'node:readline' module.
             *   assert.strictEqual(esmImpl.cursorTo, undefined);
             *   assert.strictEqual(cjsImpl.cursorTo, undefined);
             *   assert.strictEqual(esmImpl.fn(), 42);
             *   assert.strictEqual(cjsImpl.fn(), 42);
             *
             *   mock.restore();
             *
             *   // The mock is restored, so the original builtin module is returned.
             *   esmImpl = await import('node:readline');
             *   cjsImpl = require('node:readline');
             *
             *   assert.strictEqual(typeof esmImpl.cursorTo, 'function');
             *   assert.strictEqual(typeof cjsImpl.cursorTo, 'function');
             *   assert.strictEqual(esmImpl.fn, undefined);
             *   assert.strictEqual(cjsImpl.fn, undefined);
             * });
             * ```
             * @since v22.3.0
             * @experimental
             * @param specifier A string identifying the module to mock.
             * @param options Optional configuration options for the mock module.
             */
            module(specifier: string | URL, options?: MockModuleOptions): MockModuleContext;
            /**
             * Creates a mock for a property value on an object. This allows you to track and control access to a specific property,
             * including how many times it is read (getter) or written (setter), and to restore the original value after mocking.
             *
             * ```js
             * test('mocks a property value', (t) => {
             *   const obj = { foo: 42 };
             *   const prop = t.mock.property(obj, 'foo', 100);
             *
             *   assert.strictEqual(obj.foo, 100);
             *   assert.strictEqual(prop.mock.accessCount(), 1);
             *   assert.strictEqual(prop.mock.accesses[0].type, 'get');
             *   assert.strictEqual(prop.mock.accesses[0].value, 100);
             *
             *   obj.foo = 200;
             *   assert.strictEqual(prop.mock.accessCount(), 2);
             *   assert.strictEqual(prop.mock.accesses[1].type, 'set');
             *   assert.strictEqual(prop.mock.accesses[1].value, 200);
             *
             *   prop.mock.restore();
             *   assert.strictEqual(obj.foo, 42);
             * });
             * ```
             * @since v24.3.0
             * @param object The object whose value is being mocked.
             * @param propertyName The identifier of the property on `object` to mock.
             * @param value An optional value used as the mock value
             * for `object[propertyName]`. **Default:** The original property value.
             * @returns A proxy to the mocked object. The mocked object contains a
             * special `mock` property, which is an instance of [`MockPropertyContext`][], and
             * can be used for inspecting and changing the behavior of the mocked property.
             */
            property<
                MockedObject extends object,
                PropertyName extends keyof MockedObject,
            >(
                object: MockedObject,
                property: PropertyName,
                value?: MockedObject[PropertyName],
            ): MockedObject & { mock: MockPropertyContext<MockedObject[PropertyName]> };
            /**
             * This function restores the default behavior of all mocks that were previously
             * created by this `MockTracker` and disassociates the mocks from the `MockTracker` instance. Once disassociated, the mocks can still be used, but the `MockTracker` instance can no longer be
             * used to reset their behavior or
             * otherwise interact with them.
             *
             * After each test completes, this function is called on the test context's `MockTracker`. If the global `MockTracker` is used extensively, calling this
             * function manually is recommended.
             * @since v19.1.0, v18.13.0
             */
            reset(): void;
            /**
             * This function restores the default behavior of all mocks that were previously
             * created by this `MockTracker`. Unlike `mock.reset()`, `mock.restoreAll()` does
             * not disassociate the mocks from the `MockTracker` instance.
             * @since v19.1.0, v18.13.0
             */
            restoreAll(): void;
            readonly timers: MockTimers;
        }
        const mock: MockTracker;
        interface MockFunctionCall<
            F extends Function,
            ReturnType = F extends (...args: any) => infer T ? T
                : F extends abstract new(...args: any) => infer T ? T
                : unknown,
            Args = F extends (...args: infer Y) => any ? Y
                : F extends abstract new(...args: infer Y) => any ? Y
                : unknown[],
        > {
            /**
             * An array of the arguments passed to the mock function.
             */
            arguments: Args;
            /**
             * If the mocked function threw then this property contains the thrown value.
             */
            error: unknown | undefined;
            /**
             * The value returned by the mocked function.
             *
             * If the mocked function threw, it will be `undefined`.
             */
            result: ReturnType | undefined;
            /**
             * An `Error` object whose stack can be used to determine the callsite of the mocked function invocation.
             */
            stack: Error;
            /**
             * If the mocked function is a constructor, this field contains the class being constructed.
             * Otherwise this will be `undefined`.
             */
            target: F extends abstract new(...args: any) => any ? F : undefined;
            /**
             * The mocked function's `this` value.
             */
            this: unknown;
        }
        /**
         * The `MockFunctionContext` class is used to inspect or manipulate the behavior of
         * mocks created via the `MockTracker` APIs.
         * @since v19.1.0, v18.13.0
         */
        interface MockFunctionContext<F extends Function> {
            /**
             * A getter that returns a copy of the internal array used to track calls to the
             * mock. Each entry in the array is an object with the following properties.
             * @since v19.1.0, v18.13.0
             */
            readonly calls: MockFunctionCall<F>[];
            /**
             * This function returns the number of times that this mock has been invoked. This
             * function is more efficient than checking `ctx.calls.length` because `ctx.calls` is a getter that creates a copy of the internal call tracking array.
             * @since v19.1.0, v18.13.0
             * @return The number of times that this mock has been invoked.
             */
            callCount(): number;
            /**
             * This function is used to change the behavior of an existing mock.
             *
             * The following example creates a mock function using `t.mock.fn()`, calls the
             * mock function, and then changes the mock implementation to a different function.
             *
             * ```js
             * test('changes a mock behavior', (t) => {
             *   let cnt = 0;
             *
             *   function addOne() {
             *     cnt++;
             *     return cnt;
             *   }
             *
             *   function addTwo() {
             *     cnt += 2;
             *     return cnt;
             *   }
             *
             *   const fn = t.mock.fn(addOne);
             *
             *   assert.strictEqual(fn(), 1);
             *   fn.mock.mockImplementation(addTwo);
             *   assert.strictEqual(fn(), 3);
             *   assert.strictEqual(fn(), 5);
             * });
             * ```
             * @since v19.1.0, v18.13.0
             * @param implementation The function to be used as the mock's new implementation.
             */
            mockImplementation(implementation: F): void;
            /**
             * This function is used to change the behavior of an existing mock for a single
             * invocation. Once invocation `onCall` has occurred, the mock will revert to
             * whatever behavior it would have used had `mockImplementationOnce()` not been
             * called.
             *
             * The following example creates a mock function using `t.mock.fn()`, calls the
             * mock function, changes the mock implementation to a different function for the
             * next invocation, and then resumes its previous behavior.
             *
             * ```js
             * test('changes a mock behavior once', (t) => {
             *   let cnt = 0;
             *
             *   function addOne() {
             *     cnt++;
             *     return cnt;
             *   }
             *
             *   function addTwo() {
             *     cnt += 2;
             *     return cnt;
             *   }
             *
             *   const fn = t.mock.fn(addOne);
             *
             *   assert.strictEqual(fn(), 1);
             *   fn.mock.mockImplementationOnce(addTwo);
             *   assert.strictEqual(fn(), 3);
             *   assert.strictEqual(fn(), 4);
             * });
             * ```
             * @since v19.1.0, v18.13.0
             * @param implementation The function to be used as the mock's implementation for the invocation number specified by `onCall`.
             * @param onCall The invocation number that will use `implementation`. If the specified invocation has already occurred then an exception is thrown.
             */
            mockImplementationOnce(implementation: F, onCall?: number): void;
            /**
             * Resets the call history of the mock function.
             * @since v19.3.0, v18.13.0
             */
            resetCalls(): void;
            /**
             * Resets the implementation of the mock function to its original behavior. The
             * mock can still be used after calling this function.
             * @since v19.1.0, v18.13.0
             */
            restore(): void;
        }
        /**
         * @since v22.3.0
         * @experimental
         */
        interface MockModuleContext {
            /**
             * Resets the implementation of the mock module.
             * @since v22.3.0
             */
            restore(): void;
        }
        /**
         * @since v24.3.0
         */
        class MockPropertyContext<PropertyType = any> {
            /**
             * A getter that returns a copy of the internal array used to track accesses (get/set) to
             * the mocked property. Each entry in the array is an object with the following properties:
             */
            readonly accesses: Array<{
                type: "get" | "set";
                value: PropertyType;
                stack: Error;
            }>;
            /**
             * This function returns the number of times that the property was accessed.
             * This function is more efficient than checking `ctx.accesses.length` because
             * `ctx.accesses` is a getter that creates a copy of the internal access tracking array.
             * @returns The number of times that the property was accessed (read or written).
             */
            accessCount(): number;
            /**
             * This function is used to change the value returned by the mocked property getter.
             * @param value The new value to be set as the mocked property value.
             */
            mockImplementation(value: PropertyType): void;
            /**
             * This function is used to change the behavior of an existing mock for a single
             * invocation. Once invocation `onAccess` has occurred, the mock will revert to
             * whatever behavior it would have used had `mockImplementationOnce()` not been
             * called.
             *
             * The following example creates a mock function using `t.mock.property()`, calls the
             * mock property, changes the mock implementation to a different value for the
             * next invocation, and then resumes its previous behavior.
             *
             * ```js
             * test('changes a mock behavior once', (t) => {
             *   const obj = { foo: 1 };
             *
             *   const prop = t.mock.property(obj, 'foo', 5);
             *
             *   assert.strictEqual(obj.foo, 5);
             *   prop.mock.mockImplementationOnce(25);
             *   assert.strictEqual(obj.foo, 25);
             *   assert.strictEqual(obj.foo, 5);
             * });
             * ```
             * @param value The value to be used as the mock's
             * implementation for the invocation number specified by `onAccess`.
             * @param onAccess The invocation number that will use `value`. If
             * the specified invocation has already occurred then an exception is thrown.
             * **Default:** The number of the next invocation.
             */
            mockImplementationOnce(value: PropertyType, onAccess?: number): void;
            /**
             * Resets the access history of the mocked property.
             */
            resetAccesses(): void;
            /**
             * Resets the implementation of the mock property to its original behavior. The
             * mock can still be used after calling this function.
             */
            restore(): void;
        }
        interface MockTimersOptions {
            apis: ReadonlyArray<"setInterval" | "setTimeout" | "setImmediate" | "Date">;
            now?: number | Date | undefined;
        }
        /**
         * Mocking timers is a technique commonly used in software testing to simulate and
         * control the behavior of timers, such as `setInterval` and `setTimeout`,
         * without actually waiting for the specified time intervals.
         *
         * The MockTimers API also allows for mocking of the `Date` constructor and
         * `setImmediate`/`clearImmediate` functions.
         *
         * The `MockTracker` provides a top-level `timers` export
         * which is a `MockTimers` instance.
         * @since v20.4.0
         */
        interface MockTimers {
            /**
             * Enables timer mocking for the specified timers.
             *
             * **Note:** When you enable mocking for a specific timer, its associated
             * clear function will also be implicitly mocked.
             *
             * **Note:** Mocking `Date` will affect the behavior of the mocked timers
             * as they use the same internal clock.
             *
             * Example usage without setting initial time:
             *
             * ```js
             * import { mock } from 'node:test';
             * mock.timers.enable({ apis: ['setInterval', 'Date'], now: 1234 });
             * ```
             *
             * The above example enables mocking for the `Date` constructor, `setInterval` timer and
             * implicitly mocks the `clearInterval` function. Only the `Date` constructor from `globalThis`,
             * `setInterval` and `clearInterval` functions from `node:timers`, `node:timers/promises`, and `globalThis` will be mocked.
             *
             * Example usage with initial time set
             *
             * ```js
             * import { mock } from 'node:test';
             * mock.timers.enable({ apis: ['Date'], now: 1000 });
             * ```
             *
             * Example usage with initial Date object as time set
             *
             * ```js
             * import { mock } from 'node:test';
             * mock.timers.enable({ apis: ['Date'], now: new Date() });
             * ```
             *
             * Alternatively, if you call `mock.timers.enable()` without any parameters:
             *
             * All timers (`'setInterval'`, `'clearInterval'`, `'Date'`, `'setImmediate'`, `'clearImmediate'`, `'setTimeout'`, and `'clearTimeout'`)
             * will be mocked.
             *
             * The `setInterval`, `clearInterval`, `setTimeout`, and `clearTimeout` functions from `node:timers`, `node:timers/promises`,
             * and `globalThis` will be mocked.
             * The `Date` constructor from `globalThis` will be mocked.
             *
             * If there is no initial epoch set, the initial date will be based on 0 in the Unix epoch. This is `January 1st, 1970, 00:00:00 UTC`. You can
             * set an initial date by passing a now property to the `.enable()` method. This value will be used as the initial date for the mocked Date
             * object. It can either be a positive integer, or another Date object.
             * @since v20.4.0
             */
            enable(options?: MockTimersOptions): void;
            /**
             * Sets the current Unix timestamp that will be used as reference for any mocked
             * `Date` objects.
             *
             * ```js
             * import assert from 'node:assert';
             * import { test } from 'node:test';
             *
             * test('runAll functions following the given order', (context) => {
             *   const now = Date.now();
             *   const setTime = 1000;
             *   // Date.now is not mocked
             *   assert.deepStrictEqual(Date.now(), now);
             *
             *   context.mock.timers.enable({ apis: ['Date'] });
             *   context.mock.timers.setTime(setTime);
             *   // Date.now is now 1000
             *   assert.strictEqual(Date.now(), setTime);
             * });
             * ```
             * @since v21.2.0, v20.11.0
             */
            setTime(milliseconds: number): void;
            /**
             * This function restores the default behavior of all mocks that were previously
             * created by this `MockTimers` instance and disassociates the mocks
             * from the `MockTracker` instance.
             *
             * **Note:** After each test completes, this function is called on
             * the test context's `MockTracker`.
             *
             * ```js
             * import { mock } from 'node:test';
             * mock.timers.reset();
             * ```
             * @since v20.4.0
             */
            reset(): void;
            /**
             * Advances time for all mocked timers.
             *
             * **Note:** This diverges from how `setTimeout` in Node.js behaves and accepts
             * only positive numbers. In Node.js, `setTimeout` with negative numbers is
             * only supported for web compatibility reasons.
             *
             * The following example mocks a `setTimeout` function and
             * by using `.tick` advances in
             * time triggering all pending timers.
             *
             * ```js
             * import assert from 'node:assert';
             * import { test } from 'node:test';
             *
             * test('mocks setTimeout to be executed synchronously without having to actually wait for it', (context) => {
             *   const fn = context.mock.fn();
             *
             *   context.mock.timers.enable({ apis: ['setTimeout'] });
             *
             *   setTimeout(fn, 9999);
             *
             *   assert.strictEqual(fn.mock.callCount(), 0);
             *
             *   // Advance in time
             *   context.mock.timers.tick(9999);
             *
             *   assert.strictEqual(fn.mock.callCount(), 1);
             * });
             * ```
             *
             * Alternativelly, the `.tick` function can be called many times
             *
             * ```js
             * import assert from 'node:assert';
             * import { test } from 'node:test';
             *
             * test('mocks setTimeout to be executed synchronously without having to actually wait for it', (context) => {
             *   const fn = context.mock.fn();
             *   context.mock.timers.enable({ apis: ['setTimeout'] });
             *   const nineSecs = 9000;
             *   setTimeout(fn, nineSecs);
             *
             *   const twoSeconds = 3000;
             *   context.mock.timers.tick(twoSeconds);
             *   context.mock.timers.tick(twoSeconds);
             *   context.mock.timers.tick(twoSeconds);
             *
             *   assert.strictEqual(fn.mock.callCount(), 1);
             * });
             * ```
             *
             * Advancing time using `.tick` will also advance the time for any `Date` object
             * created after the mock was enabled (if `Date` was also set to be mocked).
             *
             * ```js
             * import assert from 'node:assert';
             * import { test } from 'node:test';
             *
             * test('mocks setTimeout to be executed synchronously without having to actually wait for it', (context) => {
             *   const fn = context.mock.fn();
             *
             *   context.mock.timers.enable({ apis: ['setTimeout', 'Date'] });
             *   setTimeout(fn, 9999);
             *
             *   assert.strictEqual(fn.mock.callCount(), 0);
             *   assert.strictEqual(Date.now(), 0);
             *
             *   // Advance in time
             *   context.mock.timers.tick(9999);
             *   assert.strictEqual(fn.mock.callCount(), 1);
             *   assert.strictEqual(Date.now(), 9999);
             * });
             * ```
             * @since v20.4.0
             */
            tick(milliseconds: number): void;
            /**
             * Triggers all pending mocked timers immediately. If the `Date` object is also
             * mocked, it will also advance the `Date` object to the furthest timer's time.
             *
             * The example below triggers all pending timers immediately,
             * causing them to execute without any delay.
             *
             * ```js
             * import assert from 'node:assert';
             * import { test } from 'node:test';
             *
             * test('runAll functions following the given order', (context) => {
             *   context.mock.timers.enable({ apis: ['setTimeout', 'Date'] });
             *   const results = [];
             *   setTimeout(() => results.push(1), 9999);
             *
             *   // Notice that if both timers have the same timeout,
             *   // the order of execution is guaranteed
             *   setTimeout(() => results.push(3), 8888);
             *   setTimeout(() => results.push(2), 8888);
             *
             *   assert.deepStrictEqual(results, []);
             *
             *   context.mock.timers.runAll();
             *   assert.deepStrictEqual(results, [3, 2, 1]);
             *   // The Date object is also advanced to the furthest timer's time
             *   assert.strictEqual(Date.now(), 9999);
             * });
             * ```
             *
             * **Note:** The `runAll()` function is specifically designed for
             * triggering timers in the context of timer mocking.
             * It does not have any effect on real-time system
             * clocks or actual timers outside of the mocking environment.
             * @since v20.4.0
             */
            runAll(): void;
            /**
             * Calls {@link MockTimers.reset()}.
             */
            [Symbol.dispose](): void;
        }
        /**
         * An object whose methods are used to configure available assertions on the
         * `TestContext` objects in the current process. The methods from `node:assert`
         * and snapshot testing functions are available by default.
         *
         * It is possible to apply the same configuration to all files by placing common
         * configuration code in a module
         * preloaded with `--require` or `--import`.
         * @since v22.14.0
         */
        namespace assert {
            /**
             * Defines a new assertion function with the provided name and function. If an
             * assertion already exists with the same name, it is overwritten.
             * @since v22.14.0
             */
            function register(name: string, fn: (this: TestContext, ...args: any[]) => void): void;
        }
        /**
         * @since v22.3.0
         */
        namespace snapshot {
            /**
             * This function is used to customize the default serialization mechanism used by the test runner.
             *
             * By default, the test runner performs serialization by calling `JSON.stringify(value, null, 2)` on the provided value.
             * `JSON.stringify()` does have limitations regarding circular structures and supported data types.
             * If a more robust serialization mechanism is required, this function should be used to specify a list of custom serializers.
             *
             * Serializers are called in order, with the output of the previous serializer passed as input to the next.
             * The final result must be a string value.
             * @since v22.3.0
             * @param serializers An array of synchronous functions used as the default serializers for snapshot tests.
             */
            function setDefaultSnapshotSerializers(serializers: ReadonlyArray<(value: any) => any>): void;
            /**
             * This function is used to set a custom resolver for the location of the snapshot file used for snapshot testing.
             * By default, the snapshot filename is the same as the entry point filename with `.snapshot` appended.
             * @since v22.3.0
             * @param fn A function used to compute the location of the snapshot file.
             * The function receives the path of the test file as its only argument. If the
             * test is not associated with a file (for example in the REPL), the input is
             * undefined. `fn()` must return a string specifying the location of the snapshot file.
             */
            function setResolveSnapshotPath(fn: (path: string | undefined) => string): void;
        }
    }
    type FunctionPropertyNames<T> = {
        [K in keyof T]: T[K] extends Function ? K : never;
    }[keyof T];
    export = test;
}
