/*
 * Keeps typed values in a dictionary that mirrors one JSON file. The constructor loads the file
 * once; after that, reads and changes touch memory only, until Save rewrites the whole file
 * through AtomicFile. It does no locking itself: FilePrefsStore and CredentialStore call it under
 * their own locks and decide when to save.
 */
using System.Text.Json;

namespace Engine.Prefs;

/// <summary>One stored value: an int, a float or a text.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefKind.Text, 0, 0, v);
}

/// <summary>
/// Int is the zero value, so a default PrefValue looks like a stored int 0; check what TryGet
/// returns before looking at the kind.
/// </summary>
public enum PrefKind { Int, Float, Text }

/// <summary>
/// Typed key-value pairs kept in one JSON file: {"key": {"int": 1}, "other": {"float": 0.5}, "name": {"text": "x"}}.
/// Loading a file that is not valid sets it aside and starts empty; entries of an unknown shape are skipped.
/// </summary>
internal sealed class KeyValueFile
{
    readonly string _path;
    /// <summary>
    /// Handed to AtomicFile on each save; null leaves the file's mode to the system.
    /// </summary>
    readonly UnixFileMode? _mode;
    readonly string _what;
    readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);

    public KeyValueFile(string path, string what, UnixFileMode? mode = null)
    {
        _path = path;
        _what = what;
        _mode = mode;
        // Load uses the path and the log label, so both are assigned first.
        Load();
    }

    public string Path => _path;
    public IReadOnlyDictionary<string, PrefValue> Values => _values;

    public bool TryGet(string key, out PrefValue value) => _values.TryGetValue(key, out value);
    public void Set(string key, PrefValue value) => _values[key] = value;
    public bool Remove(string key) => _values.Remove(key);
    public void Clear() => _values.Clear();

    void Load()
    {
        if (!File.Exists(_path)) return;
        byte[] bytes;
        // A file that can't be read stays where it is, unlike a damaged one, which is moved away
        // below.
        try { bytes = File.ReadAllBytes(_path); }
        catch (Exception e)
        {
            Log.Warning($"{_what}: cannot read {_path} ({e.GetType().Name}); starting with defaults.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            // Valid JSON with another root, such as [], joins malformed text in the catch below.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // When a name occurs twice, the later readable entry wins.
                if (TryRead(p.Value, out var v)) _values[p.Name] = v;
                else Log.Warning($"{_what}: skipped the stored entry \"{p.Name}\" of an unknown shape.");
            }
        }
        catch (JsonException)
        {
            _values.Clear();
            var aside = AtomicFile.SetAside(_path);
            Log.Warning($"{_what}: {_path} is damaged; set aside as {aside ?? "(removed)"}, starting with defaults.");
        }
    }

    /// <summary>
    /// Only the first property counts: {"int": 1, "float": 2} reads as int 1. A number that doesn't
    /// fit, such as {"int": 1.5} or {"int": 3000000000}, fails its guard and falls through to the
    /// default case.
    /// </summary>
    static bool TryRead(JsonElement e, out PrefValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        using var it = e.EnumerateObject();
        if (!it.MoveNext()) return false;
        var p = it.Current;
        switch (p.Name)
        {
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i):
                value = PrefValue.Of(i); return true;
            // A huge number such as 1e999 can parse as infinity, which the finite check rejects.
            case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f) && float.IsFinite(f):
                value = PrefValue.Of(f); return true;
            case "text" when p.Value.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(p.Value.GetString()!); return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Write failures pass to the caller; both stores catch and log IO and access errors.
    /// </summary>
    public void Save()
    {
        using var ms = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream before
        // ToArray reads it.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in _values)
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber("int", v.Int); break;
                    case PrefKind.Float: w.WriteNumber("float", v.Float); break;
                    default: w.WriteString("text", v.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(_path, ms.ToArray(), _mode);
    }
}
