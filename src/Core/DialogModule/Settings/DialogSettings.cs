namespace Core.DialogModule;

/// <summary>The pace and the scoring of dialogs.</summary>
public sealed class DialogSettings : SettingsAsset
{
    /// <summary>A player line without alternatives is said by itself instead of being offered.</summary>
    [Stored]
    public bool AutoProgessPlayerDialog;

    /// <summary>Most lines move on without waiting for their voice. The Home key flips it.</summary>
    [Stored]
    public bool EnableFastDialogs;

    /// <summary>The least time for which a line without a time of its own shows, in seconds.</summary>
    [Stored]
    public float MinimumNpcDialogBoxDisplayWaitTime = 3;

    [Stored]
    public bool UseLegacyScores;

    [Stored]
    public bool ShowReflectionInDialog = true;
}
