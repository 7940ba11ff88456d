namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. A line goes to the console when its world's platform says so (the desktop's does) and to the
/// sinks that hear it: a sink added with <see cref="AddSink(Action{LogLevel, string})"/> hears the lines of the
/// flow that added it (a test's own, with what it steps, awaits and starts), one added for a loop hears that loop's.
/// So tests side by side never read each other's lines.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<(EngineLoop Loop, Action<LogLevel, string> Sink)> LoopSinks = new();
    static readonly AsyncLocal<FlowSink?> FlowSinks = new();

    /// <summary>Whether the current world's lines go to the console (its platform's switch).</summary>
    public static bool ToConsole { get => Platform.Current.LogToConsole; set => Platform.Current.LogToConsole = value; }
    public static LogLevel MinimumConsoleLevel { get => Platform.Current.MinimumConsoleLevel; set => Platform.Current.MinimumConsoleLevel = value; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // A line written before any world exists (the program's start) goes to the console.
        var owner = EngineLoop.OwnerIfAny;
        var platform = owner?.Platform;
        if ((platform?.LogToConsole ?? true) && level >= (platform?.MinimumConsoleLevel ?? LogLevel.Info))
        {
            var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
            if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
        }
        for (var n = FlowSinks.Value; n != null; n = n.Next)
            if (!n.Removed) n.Sink(level, message);
        if (owner == null) return;
        (EngineLoop Loop, Action<LogLevel, string> Sink)[] loopSinks;
        lock (Gate)
        {
            if (LoopSinks.Count == 0) return;
            loopSinks = [.. LoopSinks];
        }
        foreach (var (loop, sink) in loopSinks)
            if (loop == owner) sink(level, message);
    }

    /// <summary>Hears the lines written in the calling flow from now on, until disposed.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        var node = new FlowSink(sink, FlowSinks.Value);
        FlowSinks.Value = node;
        return new Remover(() => node.Removed = true);
    }

    /// <summary>Hears the lines written under <paramref name="loop"/> (its frames, its scope, its callbacks), until disposed.</summary>
    public static IDisposable AddSink(EngineLoop loop, Action<LogLevel, string> sink)
    {
        var entry = (loop, sink);
        lock (Gate) LoopSinks.Add(entry);
        return new Remover(() => { lock (Gate) LoopSinks.Remove(entry); });
    }

    /// <summary>Collects the lines written in the calling flow while it is alive.</summary>
    public static LogCapture Capture() => new(null);

    /// <summary>Collects the lines written under <paramref name="loop"/> (its frames, its scope, its callbacks).</summary>
    public static LogCapture Capture(EngineLoop loop) => new(loop);

    // One sink of a flow; the flow's list is a chain, so a flow started from it shares what was added before.
    sealed class FlowSink(Action<LogLevel, string> sink, FlowSink? next)
    {
        public readonly Action<LogLevel, string> Sink = sink;
        public readonly FlowSink? Next = next;
        public volatile bool Removed;
    }

    sealed class Remover(Action action) : IDisposable
    {
        Action? _action = action;
        public void Dispose() { _action?.Invoke(); _action = null; }
    }
}

public sealed class LogCapture : IDisposable
{
    readonly IDisposable _sink;
    readonly List<(LogLevel Level, string Message)> _lines = new();
    internal LogCapture(EngineLoop? loop)
    {
        void Add(LogLevel l, string m) { lock (_lines) _lines.Add((l, m)); }
        _sink = loop == null ? Log.AddSink(Add) : Log.AddSink(loop, Add);
    }
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    public void Dispose() => _sink.Dispose();
}
