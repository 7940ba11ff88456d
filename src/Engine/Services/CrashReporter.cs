using System.Globalization;

namespace Engine.Services;

public enum Severity { Debug, Info, Warning, Error, Fatal }

public enum SpanStatus { Unset, Ok, Cancelled, InternalError, DeadlineExceeded, NotFound, PermissionDenied, Unavailable, UnknownError }

/// <summary>Options of the crash and performance reporter, set once at start.</summary>
public sealed class CrashReporterOptions
{
    /// <summary>The reporting project's address (DSN). Kept for the record; nothing is ever sent to it.</summary>
    public string? ProjectAddress { get; set; }
    public string Environment { get; set; } = "production";
    public bool Debug { get; set; }
    /// <summary>Turn error lines of the engine log into captured events.</summary>
    public bool CaptureLoggedErrors { get; set; }
    public bool AutoSessionTracking { get; set; }
    public bool SendDefaultPersonalData { get; set; }
    public bool DeviceUserNameAsUser { get; set; }
    public bool LogDeduplication { get; set; }
    public Severity DiagnosticLevel { get; set; } = Severity.Fatal;
    /// <summary>Share of captured events kept, 0 to 1.</summary>
    public double ErrorSampleRate { get; set; } = 1.0;
    /// <summary>Share of transactions recorded, 0 to 1.</summary>
    public double TracesSampleRate { get; set; }
    /// <summary>Sees every captured event; returning null drops it.</summary>
    public Func<ReportEvent, ReportEvent?>? BeforeSend { get; set; }
    /// <summary>Folder of the local report log; the user data folder unless set.</summary>
    public string? LogFolder { get; set; }
}

/// <summary>A captured message on its way out.</summary>
public sealed class ReportEvent
{
    public string Id { get; } = Guid.NewGuid().ToString("N");
    public DateTime Timestamp { get; } = DateTime.UtcNow;
    public required string Message { get; set; }
    public Severity Level { get; set; }
    public string Environment { get; set; } = "";
}

/// <summary>A timed piece of work inside a transaction.</summary>
public class Span
{
    readonly List<Span> _children = new();
    readonly Action<Span>? _onFinish;

    internal Span(string operation, string? description, bool sampled, Action<Span>? onFinish)
    {
        Operation = operation;
        Description = description;
        IsSampled = sampled;
        _onFinish = onFinish;
    }

    public string Operation { get; }
    public string? Description { get; set; }
    public SpanStatus Status { get; set; } = SpanStatus.Unset;
    public bool IsSampled { get; }
    public DateTime StartTimestamp { get; } = DateTime.UtcNow;
    public DateTime? EndTimestamp { get; private set; }
    public bool IsFinished => EndTimestamp != null;
    public IReadOnlyList<Span> Children => _children;

    public Span StartChild(string operation, string? description = null)
    {
        var child = new Span(operation, description, IsSampled, null);
        _children.Add(child);
        return child;
    }

    public void Finish()
    {
        if (IsFinished) return;
        EndTimestamp = DateTime.UtcNow;
        if (Status == SpanStatus.Unset) Status = SpanStatus.Ok;
        _onFinish?.Invoke(this);
    }

    public void Finish(SpanStatus status)
    {
        Status = status;
        Finish();
    }
}

/// <summary>A named performance trace: the root span.</summary>
public sealed class Transaction : Span
{
    internal Transaction(string name, string operation, bool sampled, Action<Span>? onFinish) : base(operation, null, sampled, onFinish) => Name = name;
    public string Name { get; }
}

/// <summary>
/// The crash and performance reporter stand-in. Captured messages are sampled, passed through the before-send
/// filter, and what survives is appended to a local log ("crash-reports.log"); sampled transactions are appended
/// there when they finish. Nothing is sent anywhere.
/// </summary>
public static class CrashReporter
{
    public const string LogFileName = "crash-reports.log";

    // Each loop's reporter: a server and its players in one process, or tests side by side, report apart.
    sealed class State : IDisposable
    {
        public CrashReporterOptions? Options;
        public IDisposable? LogHook;
        public Func<double> Sample = Random.Shared.NextDouble;
        public readonly LocalEventLog ReportLog;

        public State() => ReportLog = new(() => System.IO.Path.Combine(Options?.LogFolder ?? Engine.Prefs.UserData.Root, LogFileName));

        public void Dispose()
        {
            LogHook?.Dispose();
            LogHook = null;
        }
    }

    static State S => EngineLoop.Current.Local<State>();

    /// <summary>Draws a number in [0, 1) for sampling; tests make it fixed.</summary>
    internal static Func<double> Sample { get => S.Sample; set => S.Sample = value; }

    public static bool IsEnabled => S.Options != null;
    public static CrashReporterOptions? Options => S.Options;
    public static string LogPath => S.ReportLog.Path;

    /// <summary>Starts reporting for the current loop; with <see cref="CrashReporterOptions.CaptureLoggedErrors"/> its error lines are captured.</summary>
    public static void Init(CrashReporterOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var s = S;
        s.LogHook?.Dispose();
        s.Options = options;
        var loop = EngineLoop.Current;
        s.LogHook = options.CaptureLoggedErrors
            ? Log.AddSink(loop, (level, message) =>
            {
                if (level != LogLevel.Error || _capturing) return;
                using (loop.Enter()) CaptureMessage(message, Severity.Error);
            })
            : null;
    }

    public static void Close()
    {
        var s = S;
        s.Dispose();
        s.Options = null;
    }

    [ThreadStatic] static bool _capturing;

    /// <summary>Captures a message with a severity. Returns the event id, or null when it was dropped.</summary>
    public static string? CaptureMessage(string message, Severity level = Severity.Info)
    {
        var s = S;
        var o = s.Options;
        if (o == null) return null;
        if (s.Sample() >= o.ErrorSampleRate) return null;
        var e = new ReportEvent { Message = message ?? "", Level = level, Environment = o.Environment };
        ReportEvent? kept;
        _capturing = true;
        try { kept = o.BeforeSend == null ? e : o.BeforeSend(e); }
        catch (Exception ex)
        {
            Log.Warning($"Crash reporter: the before-send filter failed ({ex.GetType().Name}); event dropped");
            kept = null;
        }
        finally { _capturing = false; }
        if (kept == null) return null;
        s.ReportLog.Append(w =>
        {
            w.WriteString("type", "event");
            w.WriteString("id", kept.Id);
            w.WriteString("time", kept.Timestamp.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("environment", kept.Environment);
            w.WriteString("level", kept.Level.ToString().ToLowerInvariant());
            w.WriteString("message", kept.Message);
        });
        return kept.Id;
    }

    /// <summary>Starts a performance trace. Before <see cref="Init"/>, or when not sampled, it records nothing.</summary>
    public static Transaction StartTransaction(string name, string operation)
    {
        var s = S;
        var o = s.Options;
        var sampled = o != null && s.Sample() < o.TracesSampleRate;
        return new Transaction(name, operation, sampled, sampled ? span => Write((Transaction)span, o!, s.ReportLog) : null);
    }

    static void Write(Transaction t, CrashReporterOptions o, LocalEventLog log) => log.Append(w =>
    {
        w.WriteString("type", "transaction");
        w.WriteString("name", t.Name);
        w.WriteString("operation", t.Operation);
        w.WriteString("environment", o.Environment);
        w.WriteString("status", t.Status.ToString());
        w.WriteNumber("durationMs", (t.EndTimestamp!.Value - t.StartTimestamp).TotalMilliseconds);
        w.WriteStartArray("spans");
        foreach (var c in t.Children)
        {
            w.WriteStartObject();
            w.WriteString("operation", c.Operation);
            if (c.Description != null) w.WriteString("description", c.Description);
            w.WriteString("status", c.Status.ToString());
            w.WriteBoolean("finished", c.IsFinished);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });
}
