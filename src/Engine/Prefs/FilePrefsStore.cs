namespace Engine.Prefs;

/// <summary>
/// Preferences in one JSON file. Changes are written atomically at the next frame (at most one write a frame),
/// on <see cref="Save"/>, and when the process exits.
/// </summary>
public sealed class FilePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.json";

    readonly object _gate = new();
    readonly KeyValueFile _file;
    bool _dirty;
    long? _flushPostedAt;

    public FilePrefsStore(string folder)
    {
        _file = new KeyValueFile(System.IO.Path.Combine(folder, FileName), "Prefs");
    }

    public string Path => _file.Path;

    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Put(key, PrefValue.Of(value ?? ""));

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _file.TryGet(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _file.TryGet(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _file.TryGet(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;
    }

    public bool HasKey(string key) { lock (_gate) return _file.TryGet(key, out _); }

    public void DeleteKey(string key)
    {
        lock (_gate) { if (!_file.Remove(key)) return; }
        MarkDirty();
    }

    public void DeleteAll()
    {
        lock (_gate) _file.Clear();
        MarkDirty();
    }

    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty) return;
            try
            {
                _file.Save();
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Keep the values in memory and dirty: the next save tries again.
                Log.Error($"Prefs: could not write {_file.Path}: {e.Message}");
            }
        }
    }

    void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _file.Set(key, value);
        MarkDirty();
    }

    void MarkDirty()
    {
        lock (_gate)
        {
            _dirty = true;
            // One write per frame at most; a post lost to a cleared queue is made again after a moment.
            var now = Environment.TickCount64;
            if (_flushPostedAt is { } at && now - at < 500) return;
            _flushPostedAt = now;
        }
        MainThread.Post(() =>
        {
            lock (_gate) _flushPostedAt = null;
            Save();
        });
    }
}
