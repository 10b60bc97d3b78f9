using Engine.Rendering;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.MissionSystem;

/// <summary>The floating, bobbing sign over a mission item that an objective wants used.</summary>
public sealed class ObjectiveWorldMarker : Component
{
    public const float BobHeight = 0.25f;
    public const float BobSeconds = 2;
    public const int BobRuns = 1000;

    private Tween? bob;

    /// <summary>The item name that it marks; kept after it is hidden, until it is reused.</summary>
    public string? Objective { get; private set; }

    public void Setup(Vector3 position, string objective)
    {
        Objective = objective;
        Transform.Position = position;
        SceneObject.SetActive(true);
        bob = Transform
            .TweenPosition(position + Vector3.Up * BobHeight, BobSeconds)
            .Looped(BobRuns, LoopKind.Yoyo)
            .WhenCompleted(() => bob = null);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        bob?.Kill();
        bob = null;
    }

    protected override void EachFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
