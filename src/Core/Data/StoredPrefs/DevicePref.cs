using Engine.Storage;

namespace Core.Utilities;

/// <summary>Preferences that hold for everybody on this device. <see cref="StoredPrefsWrapper.Persist"/> saves them.</summary>
public static class DevicePref
{
    /// <summary>A value under the device's prefix.</summary>
    public abstract class DevicePrefsWrapperBase<T>(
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
            GetPrefix
        )
    {
        public static string GetPrefix() => "dp";
    }

    /// <summary>A whole number of the device.</summary>
    public sealed class Int(string name, int defaultValue)
        : DevicePrefsWrapperBase<int>(name, Preferences.Set, key => Preferences.GetInt(key), defaultValue);

    /// <summary>A text of the device.</summary>
    public sealed class String(string name, string defaultValue)
        : DevicePrefsWrapperBase<string>(
            name,
            Preferences.Set,
            key => Preferences.GetText(key),
            defaultValue
        );

    /// <summary>A switch of the device, stored as 1 or 0.</summary>
    public sealed class Bool(string name, bool defaultValue)
        : DevicePrefsWrapperBase<bool>(name, SetBool, GetBool, defaultValue)
    {
        public static bool GetBool(string variableName) => StoredPrefsWrapper.Bool.GetBool(variableName);

        public static void SetBool(string variableName, bool value) =>
            StoredPrefsWrapper.Bool.SetBool(variableName, value);
    }
}
