namespace Core.PlayerSystem;

/// <summary>First-person values that a course may carry. No controller reads them.</summary>
public sealed class FirstPersonControlSettings : SettingsAsset
{
    [Stored]
    public bool IsCamRotSanityCheckEnabled;

    [Stored]
    public float DefaultCameraTiltAngle;

    [Stored]
    public float CameraSmoothDampingTime = 0.4f;
}
