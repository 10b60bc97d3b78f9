using System.Globalization;
using Newtonsoft.Json;

namespace Core.Data;

public abstract partial class PersistentDataClient
{
    public virtual bool HasKey(string key) => TagSet?.Names.Contains(key) ?? false;

    public virtual string GetString(string key, string defaultValue = "") =>
        TagSet?.Find(key) ?? defaultValue;

    public virtual void SetString(string key, string value)
    {
        (TagSet ??= new()).Put(key, value);
        writes[key] = (value, ++writeCount);
        var now = Clock.UnscaledTime;
        if (!isDirty)
            firstUnsavedWrite = now;
        // A burst is posted a second after its last write, but a value written every second is posted at the latest
        // the usual delay after its first unsaved write, and not held back for as long as it keeps changing.
        dirtySince = float.Min(now - WriteHeadStartSeconds, firstUnsavedWrite);
        isDirty = true;
    }

    public virtual float GetFloat(string key, float defaultValue = 0) => Read(key, defaultValue);

    public virtual void SetFloat(string key, float value) =>
        SetString(key, value.ToString("G7", CultureInfo.InvariantCulture));

    public virtual bool GetBool(string key, bool defaultValue = false) => Read(key, defaultValue);

    public virtual void SetBool(string key, bool value) => SetString(key, value.ToString());

    public virtual int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    public virtual void SetInt(string key, int value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public virtual T? Get<T>(string key) => Get<T?>(key, default);

    /// <summary>Texts are stored as they are, and everything else as JSON.</summary>
    public virtual T Get<T>(string key, T defaultValue) =>
        TagSet?.Find(key) is not { } text ? defaultValue
        : typeof(T) == typeof(string) ? (T)(object)text
        : JsonConvert.DeserializeObject<T>(text)!; // Null only where a null was stored.

    public virtual void Set<T>(string key, T value) =>
        SetString(key, value as string ?? JsonConvert.SerializeObject(value));

    private T Read<T>(string key, T defaultValue)
        where T : IParsable<T> =>
        TagSet?.Find(key) is { } text ? T.Parse(text, CultureInfo.InvariantCulture) : defaultValue;
}
