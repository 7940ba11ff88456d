namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log, one for the process (the console is). Tests can add a sink to capture lines, of every loop or
/// of one loop only (<see cref="Capture(EngineLoop)"/>).
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>When false, nothing goes to the console (tests keep their output short).</summary>
    public static bool ToConsole { get; set; } = true;
    public static LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        if (ToConsole && level >= MinimumConsoleLevel)
        {
            var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
            if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
        }
        foreach (var s in sinks) s(level, message);
    }

    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Remover(() => { lock (Gate) Sinks.Remove(sink); });
    }

    /// <summary>Collects every line written while it is alive.</summary>
    public static LogCapture Capture() => new(null);

    /// <summary>Collects the lines written under <paramref name="loop"/> (its frames, its scope, its callbacks).</summary>
    public static LogCapture Capture(EngineLoop loop) => new(loop);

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
    internal LogCapture(EngineLoop? loop) => _sink = Log.AddSink((l, m) =>
    {
        if (loop != null && EngineLoop.Owner != loop) return;
        lock (_lines) _lines.Add((l, m));
    });
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    public void Dispose() => _sink.Dispose();
}
