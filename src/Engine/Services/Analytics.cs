namespace Engine.Services;

/// <summary>A custom analytics event: a name fixed when made, and named parameters.</summary>
public class AnalyticsEvent(string name)
{
    readonly Dictionary<string, object?> _parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public IReadOnlyDictionary<string, object?> Parameters => _parameters;

    public void SetParameter(string parameter, string? value) => _parameters[parameter] = value;

    /// <summary>A text parameter's value, or empty text when it is not set.</summary>
    protected string Text(string parameter) => _parameters.GetValueOrDefault(parameter) as string ?? "";
    public void SetParameter(string parameter, int value) => _parameters[parameter] = value;
    public void SetParameter(string parameter, long value) => _parameters[parameter] = value;
    public void SetParameter(string parameter, float value) => _parameters[parameter] = value;
    public void SetParameter(string parameter, double value) => _parameters[parameter] = value;
    public void SetParameter(string parameter, bool value) => _parameters[parameter] = value;
}

/// <summary>
/// Analytics of the cloud services. While data collection runs, recorded events are written to a local event log
/// ("analytics-events.log" in the user data folder); nothing is uploaded. Events recorded while stopped are dropped.
/// </summary>
public static class Analytics
{
    public const string LogFileName = "analytics-events.log";

    static readonly LocalEventLog EventLog = new(() => System.IO.Path.Combine(CloudServices.Folder, LogFileName));

    sealed class Session { public bool IsCollecting; }
    static Session S => EngineLoop.Current.Local<Session>();
    static readonly LoopEvent<Action<AnalyticsEvent>> RecordedEvent = new();

    public static bool IsCollecting { get => S.IsCollecting; private set => S.IsCollecting = value; }
    public static string LogPath => EventLog.Path;

    /// <summary>Raised for every event that was recorded (tests and debug views).</summary>
    public static event Action<AnalyticsEvent>? Recorded { add => RecordedEvent.Add(value); remove => RecordedEvent.Remove(value); }

    public static void StartDataCollection() => IsCollecting = true;
    public static void StopDataCollection() => IsCollecting = false;

    public static void RecordEvent(AnalyticsEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!IsCollecting || CloudServices.State != ServicesState.Initialized) return;
        EventLog.Append(w =>
        {
            w.WriteString("time", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("environment", CloudServices.EnvironmentName);
            if (Authentication.PlayerId is { } id) w.WriteString("servicesPlayerId", id);
            w.WriteString("name", e.Name);
            w.WriteStartObject("parameters");
            foreach (var (k, v) in e.Parameters) LocalEventLog.WriteValue(w, k, v);
            w.WriteEndObject();
        });
        RecordedEvent.Handlers?.Invoke(e);
    }
}
