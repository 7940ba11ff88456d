namespace Engine.Prefs;

/// <summary>
/// The current loop's preference store (its platform's), as game code calls it. On the desktop a
/// <see cref="FilePrefsStore"/> in <see cref="UserData.Root"/>; in memory on a test's platform.
/// </summary>
public static class Prefs
{
    public static IPrefsStore Store
    {
        get => Platform.Current.Prefs;
        set => Platform.Current.Prefs = value;
    }

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
