using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load or unload. It happens at the start of a later frame, in order of request.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly Action work;

    internal SceneOperation(Action work) => this.work = work;

    public event Action? Completed;

    /// <summary>While false, this operation and those after it wait.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>0.9 means that only the activation is left.</summary>
    public float Progress => IsDone ? 1 : 0.9f;

    internal void Run()
    {
        PlatformLog.Guard(work);
        IsDone = true;
        PlatformLog.Guard(Completed);
    }
}
