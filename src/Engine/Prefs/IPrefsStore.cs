namespace Engine.Prefs;

/// <summary>The device's key-value preference store. Getters return the given default for an absent key or a value of another kind.</summary>
public interface IPrefsStore
{
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to storage now.</summary>
    void Save();
}
