namespace Engine.Prefs;

/// <summary>
/// The folder where this user's data lives (preferences, credentials, the content cache, local logs): the current
/// loop's platform's. The app may set <see cref="Root"/> at start; a test's platform has a temporary one.
/// </summary>
public static class UserData
{
    /// <summary>Folder name under the platform's per-user data folder when no root is set.</summary>
    public static string AppName
    {
        get => Platform.Current.AppName;
        set => Platform.Current.AppName = value;
    }

    public static string Root
    {
        get => Platform.Current.DataFolder;
        set => Platform.Current.DataFolder = value;
    }

    /// <summary>A sub-folder of <see cref="Root"/>, created when missing. <paramref name="name"/> is ours, never outside input.</summary>
    public static string Folder(string name)
    {
        var path = Path.Combine(Root, name);
        Directory.CreateDirectory(path);
        return path;
    }
}
