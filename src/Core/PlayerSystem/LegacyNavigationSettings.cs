namespace Core.PlayerSystem;

/// <summary>Click-to-walk values that a course may carry. No controller reads them.</summary>
public sealed class LegacyNavigationSettings : SettingsAsset
{
    [Stored]
    public bool UseClickWalkOnEverything;

    [Stored]
    public bool UseNavMarkerOnAllDestinations;
}
