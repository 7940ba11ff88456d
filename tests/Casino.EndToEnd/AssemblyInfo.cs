// Each test class has a backend, data folder and app home of its own, so classes run side by side; the window
// tests share one display and so one collection.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
