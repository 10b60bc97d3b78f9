namespace Core.DialogModule;

/// <summary>Whether the trainee's choices are reported.</summary>
public sealed class DialogAnalyticsSettings : SettingsAsset
{
    [Stored]
    public bool TrackDialogNodeSelection = true;
}
