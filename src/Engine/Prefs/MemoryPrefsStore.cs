/*
 * Implements the preference store on a dictionary alone, with the same kind checks as
 * FilePrefsStore but no file, lock or deferred write.
 */
namespace Engine.Prefs;

/// <summary>Preferences held in memory only, for tests.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PrefValue> Values => _values;

    /// <summary>
    /// Setting replaces the old value and its kind: after SetInt("a", 1), GetFloat("a", 0.5f) gives
    /// 0.5.
    /// </summary>
    public void SetInt(string key, int value) => _values[key] = PrefValue.Of(value);
    public void SetFloat(string key, float value) => _values[key] = PrefValue.Of(value);
    /// <summary>
    /// Null is stored as empty text, so the key exists and GetString returns that text, not the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = PrefValue.Of(value ?? "");
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    /// <summary>
    /// Nothing is pending, since each change is already in the dictionary.
    /// </summary>
    public void Save() { }
}
