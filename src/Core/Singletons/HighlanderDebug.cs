namespace Core.Utilities;

/// <summary>Place one in a scene to choose how much the single-instance components log.</summary>
public sealed class HighlanderDebug : Highlander<HighlanderDebug>
{
    public static DebugLevel DebugLevelGlobal => Exists ? Instance.debugFilter : DebugLevel.Warning;

    protected override void OnAwake()
    {
        SceneObject.Name = $"[{nameof(HighlanderDebug)}]";
        PlatformLog.Message(Log.Method(this, nameof(OnAwake)), this);
    }
}
