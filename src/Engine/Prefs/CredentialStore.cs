namespace Engine.Prefs;

/// <summary>
/// Secrets the device remembers (the saved password), kept apart from the preferences in a file only the user
/// can read (mode 0600). Values are never written to the log; messages name the key at most.
/// </summary>
public static class CredentialStore
{
    public const string FileName = "credentials.json";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Each loop's open file: the folder is its platform's, and two worlds never share what one read.
    sealed class State
    {
        public KeyValueFile? File;
        public string? FilePath;
    }

    static State S => EngineLoop.Current.Local<State>();

    /// <summary>Folder of the credentials file: the current loop's platform's, <see cref="UserData.Root"/> unless set.</summary>
    public static string Folder
    {
        get => Platform.Current.CredentialFolder ?? UserData.Root;
        set { var s = S; lock (s) { Platform.Current.CredentialFolder = value; s.File = null; } }
    }

    public static string PathOnDisk => System.IO.Path.Combine(Folder, FileName);

    public static void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var s = S;
        lock (s)
        {
            var f = Open(s);
            f.Set(key, PrefValue.Of(value ?? ""));
            Write(f);
        }
    }

    /// <summary>The stored value, or the empty text when there is none.</summary>
    public static string Get(string key)
    {
        var s = S;
        lock (s) return Open(s).TryGet(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : "";
    }

    public static bool Has(string key)
    {
        var s = S;
        lock (s) return Open(s).TryGet(key, out _);
    }

    public static void Delete(string key)
    {
        var s = S;
        lock (s)
        {
            var f = Open(s);
            if (f.Remove(key)) Write(f);
        }
    }

    static KeyValueFile Open(State s)
    {
        var path = PathOnDisk;
        if (s.File != null && s.FilePath == path) return s.File;
        if (File.Exists(path) && !OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(path, OwnerOnly);
                Log.Warning("CredentialStore: the credentials file was readable by others; restricted it to the user.");
            }
        }
        s.FilePath = path;
        return s.File = new KeyValueFile(path, "CredentialStore", OwnerOnly);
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
