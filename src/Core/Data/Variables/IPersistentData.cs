using Engine.Promises;

namespace Core.Data;

/// <summary>A store of named values that the backend keeps. A change is saved by itself a moment later.</summary>
public interface IPersistentData
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    float GetFloat(string key, float defaultValue = 0);
    void SetFloat(string key, float value);
    bool GetBool(string key, bool defaultValue = false);
    void SetBool(string key, bool value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    T? Get<T>(string key);
    T Get<T>(string key, T defaultValue);
    void Set<T>(string key, T value);

    /// <summary>Has the next load empty the store, here and on the backend.</summary>
    void Purge();
    Promise Refresh();
    Promise Save();
}
