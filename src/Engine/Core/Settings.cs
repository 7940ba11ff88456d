using System.Globalization;

namespace Engine;

/// <summary>
/// The program's settings as flat keys ("ApiUrls:Base"), case-insensitive: the current loop's platform's
/// (<see cref="Platform.Settings"/>). The app fills its platform's at start from its configuration (file,
/// environment, command line); tests set keys on their own world's.
/// </summary>
public static class Settings
{
    static SettingValues Values => Platform.Current.Settings;

    /// <summary>Replaces every key with these (null values are left out).</summary>
    public static void Load(IEnumerable<KeyValuePair<string, string?>> values) => Values.Load(values);

    public static void Set(string key, string? value) => Values.Set(key, value);

    public static void Clear() => Values.Clear();

    public static bool Contains(string key) => Values.Contains(key);

    public static string? Get(string key) => Values.Get(key);

    public static string Get(string key, string defaultValue) => Get(key) ?? defaultValue;

    public static int Get(string key, int defaultValue) =>
        int.TryParse(Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float Get(string key, float defaultValue) =>
        float.TryParse(Get(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static bool Get(string key, bool defaultValue) =>
        Get(key)?.Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" => false,
            _ => defaultValue,
        };

    /// <summary>The keys under a section ("ApiUrls" gives "ApiUrls:Base" as "Base").</summary>
    public static IReadOnlyDictionary<string, string> Section(string section) => Values.Section(section);
}

/// <summary>One platform's settings, safe to read from any thread.</summary>
public sealed class SettingValues
{
    readonly object _gate = new();
    Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Replaces every key with these (null values are left out).</summary>
    public void Load(IEnumerable<KeyValuePair<string, string?>> values)
    {
        var d = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (k, v) in values) if (v != null) d[k] = v;
        lock (_gate) _values = d;
    }

    public void Set(string key, string? value)
    {
        lock (_gate)
        {
            if (value == null) _values.Remove(key); else _values[key] = value;
        }
    }

    public void Clear() { lock (_gate) _values.Clear(); }

    public bool Contains(string key) { lock (_gate) return _values.ContainsKey(key); }

    public string? Get(string key) { lock (_gate) return _values.GetValueOrDefault(key); }

    public IReadOnlyDictionary<string, string> Section(string section)
    {
        var prefix = section + ":";
        lock (_gate)
            return _values.Where(p => p.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .ToDictionary(p => p.Key[prefix.Length..], p => p.Value, StringComparer.OrdinalIgnoreCase);
    }
}
