namespace Engine.Prefs;

/// <summary>
/// Secrets the device remembers (the saved password), kept apart from the preferences in a file only the user
/// can read (mode 0600). Values are never written to the log; messages name the key at most.
/// </summary>
public static class CredentialStore
{
    public const string FileName = "credentials.json";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    static readonly object Gate = new();
    // The file last opened; another loop's platform may point elsewhere.
    static KeyValueFile? _file;
    static string? _filePath;

    /// <summary>Folder of the credentials file: the current loop's platform's, <see cref="UserData.Root"/> unless set.</summary>
    public static string Folder
    {
        get => Platform.Current.CredentialFolder ?? UserData.Root;
        set { lock (Gate) { Platform.Current.CredentialFolder = value; _file = null; } }
    }

    public static string PathOnDisk => System.IO.Path.Combine(Folder, FileName);

    public static void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            var f = Open();
            f.Set(key, PrefValue.Of(value ?? ""));
            Write(f);
        }
    }

    /// <summary>The stored value, or the empty text when there is none.</summary>
    public static string Get(string key)
    {
        lock (Gate) return Open().TryGet(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : "";
    }

    public static bool Has(string key) { lock (Gate) return Open().TryGet(key, out _); }

    public static void Delete(string key)
    {
        lock (Gate)
        {
            var f = Open();
            if (f.Remove(key)) Write(f);
        }
    }

    static KeyValueFile Open()
    {
        var path = PathOnDisk;
        if (_file != null && _filePath == path) return _file;
        if (File.Exists(path) && !OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(path, OwnerOnly);
                Log.Warning("CredentialStore: the credentials file was readable by others; restricted it to the user.");
            }
        }
        _filePath = path;
        return _file = new KeyValueFile(path, "CredentialStore", OwnerOnly);
    }

    static void Write(KeyValueFile f)
    {
        try { f.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CredentialStore: could not write the credentials file ({e.GetType().Name}).");
        }
    }
}
