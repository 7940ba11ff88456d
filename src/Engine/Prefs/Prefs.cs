namespace Engine.Prefs;

/// <summary>
/// The device's preference store, as game code calls it. By default a <see cref="FilePrefsStore"/> in
/// <see cref="UserData.Root"/>; tests put a <see cref="MemoryPrefsStore"/> or a store in a temp folder in its place.
/// </summary>
public static class Prefs
{
    static IPrefsStore? _store;

    static Prefs() => AppDomain.CurrentDomain.ProcessExit += (_, _) => _store?.Save();

    public static IPrefsStore Store
    {
        get => _store ??= new FilePrefsStore(UserData.Root);
        set => _store = value;
    }

    /// <summary>Drops the current store (saving it first); the next call opens the default one again.</summary>
    public static void Reset()
    {
        _store?.Save();
        _store = null;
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
