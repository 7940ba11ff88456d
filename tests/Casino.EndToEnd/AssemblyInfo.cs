// The engine keeps one loop per process (time, scenes, singletons), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
