namespace Engine.Prefs;

/// <summary>
/// The folder where this user's data lives (preferences, credentials, the content cache, local logs).
/// The app sets <see cref="Root"/> at start; tests point it at a temporary folder.
/// </summary>
public static class UserData
{
    static string? _root;

    /// <summary>Folder name under the platform's per-user data folder when no root is set.</summary>
    public static string AppName { get; set; } = "App";

    public static string Root
    {
        get => _root ??= DefaultRoot();
        set => _root = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>A sub-folder of <see cref="Root"/>, created when missing. <paramref name="name"/> is ours, never outside input.</summary>
    public static string Folder(string name)
    {
        var path = Path.Combine(Root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    static string DefaultRoot()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), Environment.UserName);
        return Path.Combine(baseDir, AppName);
    }
}
