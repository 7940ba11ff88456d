/*
 * Builds each record as one line of JSON in memory, then appends it to the file under a lock, so
 * concurrent appends through one instance cannot interleave.
 */
using System.Text.Json;

namespace Engine.Services;

/// <summary>Appends one JSON object per line to a local file: where the stand-ins put what a real service would send.</summary>
internal sealed class LocalEventLog(Func<string> path)
{
    readonly object _gate = new();

    /// <summary>
    /// Evaluated on each use, so a changed folder applies from the next append.
    /// </summary>
    public string Path => path();

    /// <summary>
    /// The callback writes properties only; the enclosing braces are added here.
    /// </summary>
    public void Append(Action<Utf8JsonWriter> writeObject)
    {
        try
        {
            using var ms = new MemoryStream();
            // Disposing the writer flushes it, which must happen before the newline is added.
            using (var w = new Utf8JsonWriter(ms))
            {
                w.WriteStartObject();
                writeObject(w);
                w.WriteEndObject();
            }
            ms.WriteByte((byte)'\n');
            lock (_gate)
            {
                var p = path();
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(p)!);
                using var f = new FileStream(p, FileMode.Append, FileAccess.Write, FileShare.Read);
                // GetBuffer can be longer than the content, so Length sets the bound.
                f.Write(ms.GetBuffer(), 0, (int)ms.Length);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write to {path()}: {e.Message}");
        }
    }

    /// <summary>
    /// JSON has no NaN or infinity, so non-finite numbers reach the default case and are written as
    /// text, such as "NaN".
    /// </summary>
    public static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case string s: w.WriteString(name, s); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case long l: w.WriteNumber(name, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(name, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
            default: w.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
