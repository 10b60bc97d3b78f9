namespace Core.DialogModule;

/// <summary>How the camera frames the speaker of a dialog.</summary>
public sealed class DialogCameraSettings : SettingsAsset
{
    [Stored]
    public bool ZoomInDuringDialog = true;

    [Stored]
    public float TalkZoomDistance = 1;

    [Stored]
    public bool UseCustomCameraPosition = true;

    [Stored]
    public float NpcDialogOffset = 0.5f;
}
