namespace Engine.Platform;

/// <summary>When the screen may go to sleep while the application runs.</summary>
public enum ScreenSleep
{
    SystemSetting,
    Never,
}
