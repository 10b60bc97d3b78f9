using Engine.Storage;

namespace Core.Utilities;

/// <summary>Preferences of the user who was logged in when the value was made. Their owner calls <see cref="Persist"/>.</summary>
public static class StoredPrefsWrapper
{
    /// <summary>Also saves the values of <see cref="DevicePref"/>.</summary>
    public static void Persist() => PrefWrapper<StoredPrefs>.Persist();

    private static Func<string> Always(string prefix) => () => prefix;

    /// <summary>A value under the user's hash.</summary>
    public abstract class StoredPrefsWrapperBase<T>(
        string name,
        Action<string, T> setter,
        Func<string, T> getter,
        T defaultValue
    )
        : PrefWrapper<StoredPrefs>.PrefData<T>(
            name,
            setter,
            getter,
            defaultValue,
            Preferences.Contains,
            Preferences.Save,
            Always(User.Hash)
        );

    /// <summary>A user's whole number.</summary>
    public sealed class Int(string name, int defaultValue)
        : StoredPrefsWrapperBase<int>(name, Preferences.Set, key => Preferences.GetInt(key), defaultValue);

    /// <summary>A user's text.</summary>
    public sealed class String(string name, string defaultValue)
        : StoredPrefsWrapperBase<string>(
            name,
            Preferences.Set,
            key => Preferences.GetText(key),
            defaultValue
        );

    /// <summary>A user's switch, stored as 1 or 0.</summary>
    public sealed class Bool(string name, bool defaultValue)
        : StoredPrefsWrapperBase<bool>(name, SetBool, GetBool, defaultValue)
    {
        public static bool GetBool(string variableName) => Preferences.GetInt(variableName) == 1;

        public static void SetBool(string variableName, bool value) =>
            Preferences.Set(variableName, value ? 1 : 0);
    }
}
