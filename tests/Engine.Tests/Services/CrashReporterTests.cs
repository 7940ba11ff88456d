/*
 * Checks which messages and transactions reach the crash reporter's log file, which holds one JSON
 * object per line. Options gives the tests the same sample rates with a filter of their own, a
 * fixed Sample makes the sampling predictable, and Written reads the file back. A message must
 * pass both the sampling and the filter, a transaction only the sampling.
 */
using System.Text.Json;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class CrashReporterTests : IDisposable
{
    readonly TempFolder _dir = new();
    // The reporter, its sampling and its log hook are this world's and go with it.
    readonly HeadlessHost _host = new();
    /// <summary>
    /// The host goes first, so the reporter is gone before its log folder is deleted.
    /// </summary>
    public void Dispose() { _host.Dispose(); _dir.Dispose(); }

    /// <summary>
    /// With both rates at 0.1, a sample of 0 or 0.05 is kept and one of 0.5 is dropped.
    /// </summary>
    CrashReporterOptions Options(Func<ReportEvent, ReportEvent?>? beforeSend) => new()
    {
        Environment = "production", ErrorSampleRate = 0.1, TracesSampleRate = 0.1, BeforeSend = beforeSend, LogFolder = _dir.Path,
    };

    /// <summary>
    /// The file may not exist when nothing was written, and that reads as an empty list.
    /// </summary>
    static List<JsonElement> Written() => File.Exists(CrashReporter.LogPath)
        ? File.ReadAllLines(CrashReporter.LogPath).Select(l => JsonDocument.Parse(l).RootElement).ToList()
        : [];

    [Fact]
    public void A_filter_that_drops_every_event_keeps_messages_on_the_device_but_sampled_traces_are_recorded()
    {
        CrashReporter.Sample = () => 0.05; // inside both sample rates
        CrashReporter.Init(Options(_ => null));

        Assert.Null(CrashReporter.CaptureMessage("Login failed: refused", Severity.Fatal));
        var t = CrashReporter.StartTransaction("login_process", "task");
        var span = t.StartChild("sending_request", "Sending login request");
        span.Finish();
        t.Status = SpanStatus.InternalError;
        t.Finish();
        // A second Finish must do nothing; a second line in the log would fail Assert.Single
        // below.
        t.Finish();

        var lines = Written();
        var only = Assert.Single(lines);
        Assert.Equal("transaction", only.GetProperty("type").GetString());
        Assert.Equal("login_process", only.GetProperty("name").GetString());
        Assert.Equal("InternalError", only.GetProperty("status").GetString());
        Assert.Equal("sending_request", only.GetProperty("spans")[0].GetProperty("operation").GetString());
        // A span finished without a status is written as Ok, even inside a transaction that
        // failed.
        Assert.Equal("Ok", only.GetProperty("spans")[0].GetProperty("status").GetString());
    }

    [Fact]
    public void Events_that_pass_the_filter_and_the_sample_are_written_with_their_severity()
    {
        CrashReporter.Init(Options(e => e.Level == Severity.Fatal ? e : null));
        // Sample is asked at each capture, so replacing it after Init takes effect at once.
        CrashReporter.Sample = () => 0.5; // outside the 0.1 rates
        // Being fatal does not get round the sampling: the filter would accept this message, but
        // 0.5 is outside the rate.
        Assert.Null(CrashReporter.CaptureMessage("Version Check failed: x", Severity.Fatal));
        CrashReporter.StartTransaction("version_check_progress", "version_check").Finish();
        Assert.Empty(Written());

        CrashReporter.Sample = () => 0.0;
        // The default severity is not Fatal, so here it is the filter that drops the message.
        Assert.Null(CrashReporter.CaptureMessage("just info"));
        Assert.NotNull(CrashReporter.CaptureMessage("Version Check failed: x", Severity.Fatal));
        var e = Assert.Single(Written());
        Assert.Equal("fatal", e.GetProperty("level").GetString());
        Assert.Equal("Version Check failed: x", e.GetProperty("message").GetString());
        Assert.Equal("production", e.GetProperty("environment").GetString());
    }

    [Fact]
    public void Before_init_and_with_a_throwing_filter_nothing_is_written_and_nothing_throws()
    {
        // With the reporter closed, StartTransaction and StartChild must still return objects that
        // can be finished, so callers need no check of their own.
        CrashReporter.Close();
        var t = CrashReporter.StartTransaction("login_process", "task");
        t.StartChild("load_main_menu").Finish();
        t.Finish();
        Assert.Null(CrashReporter.CaptureMessage("early"));

        CrashReporter.Sample = () => 0;
        CrashReporter.Init(Options(_ => throw new InvalidOperationException("boom")));
        // When the filter throws, the event is dropped: it is neither written unfiltered nor does
        // the exception reach the caller.
        Assert.Null(CrashReporter.CaptureMessage("x", Severity.Error));
        Assert.Empty(Written());
    }
}
