using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestFramework("Casino.EndToEnd.EndToEndTestFramework", "Casino.EndToEnd")]
[assembly: Xunit.TestCollectionOrderer("Casino.EndToEnd.LongestFirst", "Casino.EndToEnd")]

namespace Casino.EndToEnd;

/// <summary>
/// Each test of the class runs as a collection of its own, with a class fixture of its own, beside the class's other
/// tests. For classes whose tests each play a feature for minutes on the real clock, which one after another would be
/// the run's longest wait.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunApartAttribute : Attribute;

/// <summary>
/// xUnit's own framework, with each test of a <see cref="RunApartAttribute"/> class in a collection of its own and
/// every test's time kept for <see cref="LongestFirst"/>.
/// </summary>
public sealed class EndToEndTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            var cases = testCases.Select(Apart).ToList();
            LongestFirst.Weigh(cases);
            base.RunTestCases(cases, new TestTimes.Recorder(executionMessageSink), executionOptions);
        }

        // Only a class's own collection: a named one (the window tests') runs its tests one at a time on purpose.
        static IXunitTestCase Apart(IXunitTestCase test)
        {
            var testClass = test.TestMethod.TestClass;
            if (testClass.TestCollection.CollectionDefinition != null || testClass.Class.ToRuntimeType()?.IsDefined(typeof(RunApartAttribute), false) != true)
                return test;
            var collection = new TestCollection(testClass.TestCollection.TestAssembly, null, $"{testClass.TestCollection.DisplayName}: {test.DisplayName}");
            return new ApartTestCase(test, new TestMethod(new TestClass(collection, testClass.Class), test.TestMethod.Method));
        }
    }
}

/// <summary>
/// Starts the collections that took longest in the last run here first, so that no long one starts near the end; on
/// a first run (or for tests it did not see) the tests run apart come first.
/// </summary>
public sealed class LongestFirst : Xunit.ITestCollectionOrderer
{
    static readonly ConcurrentDictionary<Guid, (decimal Seconds, bool Apart)> Weights = new();
    readonly DefaultTestCollectionOrderer _default = new();

    internal static void Weigh(IEnumerable<IXunitTestCase> cases)
    {
        var times = TestTimes.Load();
        foreach (var c in cases)
            Weights.AddOrUpdate(c.TestMethod.TestClass.TestCollection.UniqueID, _ => (times.GetValueOrDefault(c.DisplayName), c is ApartTestCase),
                (_, w) => (w.Seconds + times.GetValueOrDefault(c.DisplayName), w.Apart));
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        _default.OrderTestCollections(testCollections)
            .OrderByDescending(c => Weights.GetValueOrDefault(c.UniqueID).Seconds)
            .ThenByDescending(c => Weights.GetValueOrDefault(c.UniqueID).Apart);
}

/// <summary>How long each test took in the runs before, by name, in a file beside the test assembly.</summary>
static class TestTimes
{
    static readonly string File = Path.Combine(AppContext.BaseDirectory, "test-times.tsv");

    public static Dictionary<string, decimal> Load()
    {
        var times = new Dictionary<string, decimal>();
        try
        {
            foreach (var line in System.IO.File.ReadLines(File))
                if (line.Split('\t', 2) is [var s, var name] && decimal.TryParse(s, CultureInfo.InvariantCulture, out var seconds)) times[name] = seconds;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return times;
    }

    // A run of some tests only keeps the others' times from before.
    static void Save(IReadOnlyDictionary<string, decimal> now)
    {
        var times = Load();
        foreach (var (name, seconds) in now) times[name] = seconds;
        try
        {
            var temporary = File + "." + Environment.ProcessId;
            System.IO.File.WriteAllLines(temporary, times.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Value:0.###}\t{t.Key}")));
            System.IO.File.Move(temporary, File, overwrite: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Passes every message on; notes each test's time and saves them all when the run ends.</summary>
    public sealed class Recorder(IMessageSink next) : Xunit.LongLivedMarshalByRefObject, IMessageSink
    {
        readonly ConcurrentDictionary<string, decimal> _seconds = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestFinished finished)
                _seconds.AddOrUpdate(finished.TestCase.DisplayName, finished.ExecutionTime, (_, s) => s + finished.ExecutionTime);
            else if (message is ITestAssemblyFinished)
                Save(_seconds);
            return next.OnMessage(message);
        }
    }
}

/// <summary>A test as it was found, in a collection of its own: it runs and reports as itself, only grouped apart.</summary>
#pragma warning disable xUnit3001 // made as the run starts, never found or sent: what it sends is the test itself
sealed class ApartTestCase(IXunitTestCase test, ITestMethod apart) : Xunit.LongLivedMarshalByRefObject, IXunitTestCase
#pragma warning restore xUnit3001
{
    public ITestMethod TestMethod => apart;
    public IMethodInfo Method => test.Method;
    public object[] TestMethodArguments => test.TestMethodArguments;
    public Dictionary<string, List<string>> Traits => test.Traits;
    public string DisplayName => test.DisplayName;
    public string SkipReason => test.SkipReason;
    public ISourceInformation SourceInformation { get => test.SourceInformation; set => test.SourceInformation = value; }
    public string UniqueID => test.UniqueID;
    public int Timeout => test.Timeout;
    public Exception InitializationException => test.InitializationException;

    public Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        test.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);

    public void Serialize(IXunitSerializationInfo info) => test.Serialize(info);
    public void Deserialize(IXunitSerializationInfo info) => test.Deserialize(info);
}
