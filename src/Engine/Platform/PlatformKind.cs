namespace Engine.Platform;

/// <summary>The platforms that content and settings can tell apart.</summary>
public enum PlatformKind
{
    Windows,
    MacOS,
    Linux,
    IPhone,
    Android,
    Web,
}
