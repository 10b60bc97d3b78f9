using System.Diagnostics.CodeAnalysis;
using Engine.Resources;
using Engine.Serialization;

namespace Core;

/// <summary>
/// The registry of settings objects. The package holds one built-in object per type; code reads and writes a working
/// copy of it, which can be reset from the built-in object or written back into it.
/// </summary>
public static partial class Settings
{
    /// <summary>The folder of the built-in resources that holds the settings objects.</summary>
    public const string Folder = "Config";

    private static readonly OrderedDictionary<Type, SettingsAsset> Originals = [];
    private static readonly Dictionary<Type, SettingsAsset> RuntimeCopies = [];
    private static readonly ChangeHandlers ModifiedHandlers = new();
    private static readonly ChangeHandlers ResetHandlers = new();

    static Settings() =>
        ProcessState.OnReset(() =>
        {
            Originals.Clear();
            RuntimeCopies.Clear();
            downloadedCategories = [];
            ModifiedHandlers.Clear();
            ResetHandlers.Clear();
        });

    /// <summary>Registers the built-in objects, unless some are registered already. Of two of one type the first counts.</summary>
    public static void LoadAll()
    {
        if (Originals.Count > 0)
            return;
        foreach (var asset in BuiltInResources.FindAll<SettingsAsset>(Folder))
            Originals.TryAdd(asset.GetType(), asset);
    }

    /// <exception cref="SettingNotFoundException">No object of the type is built in.</exception>
    public static TSettings Get<TSettings>()
        where TSettings : SettingsAsset =>
        TryGet<TSettings>(out var setting)
            ? setting
            : throw new SettingNotFoundException($"{typeof(TSettings).Name} was not found.");

    public static SettingsAsset? Get(Type settingAssetType)
    {
        if (RuntimeCopies.TryGetValue(settingAssetType, out var copy))
            return copy;
        if (FindOriginal(settingAssetType) is not { } original)
            return null;

        copy = original.Clone();
        copy.Name = $"{settingAssetType.Name} (Runtime Copy)";
        return RuntimeCopies[settingAssetType] = copy;
    }

    public static bool TryGet<TSettings>([NotNullWhen(true)] out TSettings? setting)
        where TSettings : SettingsAsset => (setting = Get(typeof(TSettings)) as TSettings) is not null;

    public static bool TryGet(Type settingsAssetType, [NotNullWhen(true)] out SettingsAsset? settingsAsset) =>
        (settingsAsset = Get(settingsAssetType)) is not null;

    /// <summary>The working copy. While there is none, <paramref name="create"/> gives the built-in object instead of null.</summary>
    public static SettingsAsset? GetRuntimeCopy(Type getType, bool create) =>
        RuntimeCopies.GetValueOrDefault(getType) ?? (create ? FindOriginal(getType) : null);

    public static bool Reset<TSettings>()
        where TSettings : SettingsAsset => Reset(typeof(TSettings));

    /// <summary>Overwrites the working copy with the built-in values. False when there is nothing to overwrite.</summary>
    public static bool Reset(Type settingsAssetType)
    {
        RequireSettingsType(settingsAssetType);
        if (FindOriginal(settingsAssetType) is not { } original)
        {
            PlatformLog.Error($"Original copy of {settingsAssetType.Name} not found!!!");
            return false;
        }
        if (!RuntimeCopies.TryGetValue(settingsAssetType, out var copy))
            return false;

        FieldJson.Overwrite(copy, FieldJson.ToTree(original));
        ResetHandlers.NotifyHandlers(copy);
        return true;
    }

    public static void Persist<TSettings>()
        where TSettings : SettingsAsset => Persist(typeof(TSettings));

    /// <summary>Writes the working copy's values into the built-in object, so that they survive a reset.</summary>
    public static void Persist(Type settingsAssetType)
    {
        RequireSettingsType(settingsAssetType);
        if (!RuntimeCopies.TryGetValue(settingsAssetType, out var copy))
            PlatformLog.Warning($"No run-time copy of {settingsAssetType.Name} exists.");
        else if (FindOriginal(settingsAssetType) is not { } original)
            PlatformLog.Error($"Original copy of {settingsAssetType.Name} not found.");
        else
            FieldJson.Overwrite(original, FieldJson.ToTree(copy));
    }

    public static void NotifyModified(SettingsAsset settingsAsset) =>
        ModifiedHandlers.NotifyHandlers(settingsAsset);

    /// <summary>The handler gets the object that downloaded values were written into.</summary>
    public static void OnModified<T>(bool isSubscribed, Action<T> handler)
        where T : SettingsAsset => ModifiedHandlers.SetSubscribed(isSubscribed, handler);

    /// <summary>The handler gets the working copy after it was reset.</summary>
    public static void OnReset<T>(bool isSubscribed, Action<T> handler)
        where T : SettingsAsset => ResetHandlers.SetSubscribed(isSubscribed, handler);

    private static SettingsAsset? FindOriginal(Type type)
    {
        LoadAll();
        return Originals.GetValueOrDefault(type);
    }

    private static void RequireSettingsType(Type settingsAssetType)
    {
        if (!settingsAssetType.IsAssignableTo(typeof(SettingsAsset)))
            throw new ArgumentOutOfRangeException(
                nameof(settingsAssetType),
                $"Does not derive from {nameof(SettingsAsset)}"
            );
    }
}
