namespace Core;

/// <summary>The base of every settings type. Its stored fields are what a downloaded category can override.</summary>
public abstract class SettingsAsset : Asset
{
    public string name
    {
        get => Name;
        set => Name = value;
    }

    protected virtual bool InstanciateAsCopyAtRuntime => true;

    protected virtual bool CanBeOverridden => true;

    /// <summary>Names the object after its type.</summary>
    public virtual void Reset() => Name = GetType().Name;

    protected virtual int Priority => 0;

    /// <summary>The downloaded category that applies to this object: the type's name without "Settings".</summary>
    protected virtual string Category => PrepareCategoryNameForComparison(GetType().Name);

    public static bool IsOverridable(SettingsAsset setting) => setting.CanBeOverridden;

    public static string? GetCategory(SettingsAsset? settingAsset) => settingAsset.IfAlive()?.Category;

    public static int GetPriority(SettingsAsset settingsAsset) => settingsAsset.Priority;

    /// <summary>Always true: every settings type gets a working copy, whatever it asks for.</summary>
    public static bool ReturnCopyAtRuntime(SettingsAsset settingAsset) => true;

    public static void SetName(Asset obj, string name) => obj.Name = name;

    public static bool CompareCategory(string categoryName, SettingsAsset settingsAsset) =>
        PrepareCategoryNameForComparison(categoryName)
            .Equals(GetCategory(settingsAsset), StringComparison.OrdinalIgnoreCase);

    public static bool CategoryNamesEquivalent(string categoryName1, string categoryName2) =>
        PrepareCategoryNameForComparison(categoryName1)
            .Equals(PrepareCategoryNameForComparison(categoryName2), StringComparison.OrdinalIgnoreCase);

    protected void NotifyModified() => Settings.NotifyModified(this);

    private static string PrepareCategoryNameForComparison(string categoryName)
    {
        foreach (var suffix in (ReadOnlySpan<string>)["Settings", "Setting"])
        {
            if (categoryName.EndsWith(suffix, StringComparison.Ordinal))
                return categoryName[..^suffix.Length];
        }
        return categoryName;
    }
}
