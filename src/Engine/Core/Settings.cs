using System.Globalization;

namespace Engine;

/// <summary>
/// The program's settings as flat keys ("ApiUrls:Base"), case-insensitive. The app fills it at start from its
/// configuration (file, environment, command line); tests set keys directly.
/// </summary>
public static class Settings
{
    static readonly object Gate = new();
    static Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Replaces every key with these (null values are left out).</summary>
    public static void Load(IEnumerable<KeyValuePair<string, string?>> values)
    {
        var d = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (k, v) in values) if (v != null) d[k] = v;
        lock (Gate) _values = d;
    }

    public static void Set(string key, string? value)
    {
        lock (Gate)
        {
            if (value == null) _values.Remove(key); else _values[key] = value;
        }
    }

    public static void Clear() { lock (Gate) _values.Clear(); }

    public static bool Contains(string key) { lock (Gate) return _values.ContainsKey(key); }

    public static string? Get(string key) { lock (Gate) return _values.GetValueOrDefault(key); }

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
    public static IReadOnlyDictionary<string, string> Section(string section)
    {
        var prefix = section + ":";
        lock (Gate)
            return _values.Where(p => p.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .ToDictionary(p => p.Key[prefix.Length..], p => p.Value, StringComparer.OrdinalIgnoreCase);
    }
}
