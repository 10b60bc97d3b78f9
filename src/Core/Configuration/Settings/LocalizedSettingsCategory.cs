namespace Core.Data;

/// <summary>A group of downloaded settings. It overrides the settings object that answers to its name.</summary>
public sealed class LocalizedSettingsCategory
{
    public string? Name { get; set; }

    public List<LocalizedSettings> Settings { get; set; } = [];
}
