namespace Core.Utilities;

/// <summary>The platform that a listed file was made for.</summary>
public enum ContentBundleBuildTarget
{
    None,
    Windows,
    Mac,
    Android,
    Ios,
    WebGl,
}
