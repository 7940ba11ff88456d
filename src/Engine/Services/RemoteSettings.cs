/*
 * Fetches a flat JSON object of settings on request and serves it through typed getters.
 * FetchConfigsAsync checks that services are ready, does the request and parsing on a pool thread,
 * then posts the outcome to the loop it noted at the start. There a success replaces AppConfig
 * with a new RemoteConfigValues, raises FetchCompleted and completes the task, in that order, so
 * listeners and awaiting code both find the new values in place. A failure leaves AppConfig alone,
 * so readers keep the last good settings.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Services;

/// <summary>The app settings of the last successful fetch, read through typed getters with defaults.</summary>
public sealed class RemoteConfigValues
{
    readonly Dictionary<string, JsonElement> _values;

    /// <summary>
    /// Keeps the dictionary it is given without copying, so the caller must not change it
    /// afterwards; Parse builds a new one per fetch.
    /// </summary>
    internal RemoteConfigValues(Dictionary<string, JsonElement> values) => _values = values;

    public static RemoteConfigValues Empty { get; } = new(new());

    public IReadOnlyCollection<string> Keys => _values.Keys;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // Numbers and booleans come back as written in the JSON, so 1.50 reads as "1.50"; null,
        // arrays and objects give the default.
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => defaultValue,
        };
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // TryGetInt32 refuses fractions and out-of-range numbers, so 2.5 and 3000000000 both give
        // the default here, while GetLong reads the second. Numbers sent as text, such as "42",
        // are parsed with the invariant culture, so the device's language has no effect.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        return defaultValue;
    }

    public long GetLong(string key, long defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var l)) return l;
        if (v.ValueKind == JsonValueKind.String && long.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out l)) return l;
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        float f;
        // The finite test is needed because a number too large for float can parse to infinity,
        // and the text "NaN" parses too; both give the default instead of spreading through later
        // arithmetic.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out f) && float.IsFinite(f)) return f;
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f)) return f;
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // Text matches in any letter case, so "TRUE" is true; the numbers 1 and 0 are not read as
        // booleans and give the default.
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.String when bool.TryParse(v.GetString(), out var b) => b,
            _ => defaultValue,
        };
    }
}

/// <summary>What a completed fetch hands its listeners.</summary>
public sealed record RemoteConfigResponse(RemoteConfigValues AppConfig);

/// <summary>
/// Remote settings: fetched from the backend (GET "/remote-settings", a flat JSON object) when asked, never
/// periodically. A key that has not arrived reads as the getter's default.
/// </summary>
public static class RemoteSettings
{
    public const string Path = "/remote-settings";

    sealed class Session { public RemoteConfigValues AppConfig = RemoteConfigValues.Empty; }
    static readonly LoopEvent<Action<RemoteConfigResponse>> FetchCompletedEvent = new();

    /// <summary>The current loop's settings as last fetched.</summary>
    public static RemoteConfigValues AppConfig
    {
        get => EngineLoop.Current.Local<Session>().AppConfig;
        private set => EngineLoop.Current.Local<Session>().AppConfig = value;
    }

    /// <summary>Raised on the main thread after each successful fetch.</summary>
    public static event Action<RemoteConfigResponse>? FetchCompleted { add => FetchCompletedEvent.Add(value); remove => FetchCompletedEvent.Remove(value); }

    /// <summary>
    /// Fetches the settings. User and app attributes are accepted as the service takes them; the stand-in sends none.
    /// A failure faults the task (with a logged line) and leaves the held values as they were.
    /// </summary>
    public static Task FetchConfigsAsync(object? userAttributes = null, object? appAttributes = null)
    {
        try { CloudServices.RequireInitialized(); }
        catch (CloudServicesException e) { return Task.FromException(e); }
        // A trailing slash is cut because Path begins with one.
        var baseUrl = CloudServices.BackendBase?.TrimEnd('/');
        if (string.IsNullOrEmpty(baseUrl)) return Task.FromException(new CloudServicesException("No backend address for remote settings."));

        // Keeps awaiting code from running inside the posted callback, at the point where the task
        // completes.
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Read before the work moves to the pool, so the outcome is posted back to this loop.
        var loop = EngineLoop.Owner;
        _ = Task.Run(async () =>
        {
            Dictionary<string, JsonElement>? values = null;
            string? error = null;
            try
            {
                using var response = await ServicesHttp.Client.GetAsync(baseUrl + Path);
                var body = await response.Content.ReadAsByteArrayAsync();
                if (!response.IsSuccessStatusCode) error = $"answered {(int)response.StatusCode}";
                else values = Parse(body, out error);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                // HttpClient reports its own timeout, set in ServicesHttp, as a
                // TaskCanceledException.
                error = e is TaskCanceledException ? "timed out" : e.Message;
            }
            loop.Post(() =>
            {
                if (values == null)
                {
                    Log.Error($"Remote settings fetch failed: {error}");
                    tcs.TrySetException(new CloudServicesException("Remote settings fetch failed: " + error));
                    return;
                }
                AppConfig = new RemoteConfigValues(values);
                // A listener's exception is logged and goes no further, so the task still
                // completes: the fetch itself succeeded.
                try { FetchCompletedEvent.Handlers?.Invoke(new RemoteConfigResponse(AppConfig)); }
                catch (Exception e) { Log.Error($"A remote settings listener failed: {e}"); }
                tcs.TrySetResult();
            });
        });
        return tcs.Task;
    }

    static Dictionary<string, JsonElement>? Parse(byte[] body, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "the reply is not a JSON object"; return null; }
            var d = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            // Clone is required: the elements belong to doc, which is disposed on return, and
            // reading one later would throw. A repeated name keeps its last value, and names
            // differing in case are separate keys.
            foreach (var p in doc.RootElement.EnumerateObject()) d[p.Name] = p.Value.Clone();
            return d;
        }
        catch (JsonException e)
        {
            error = "the reply is not valid JSON: " + e.Message;
            return null;
        }
    }
}
