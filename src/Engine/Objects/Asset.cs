namespace Engine.Objects;

/// <summary>Named data that lives outside the scenes and is shared by reference: settings, textures, clips.</summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    public sealed override string ObjectName => Name;

    /// <summary>Frees what the asset holds outside the managed heap.</summary>
    protected virtual void WhenDestroyed() { }

    private protected sealed override void End() => PlatformLog.Guard(WhenDestroyed, this);
}
