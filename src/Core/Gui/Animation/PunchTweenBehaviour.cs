using Core.Attributes;
using Engine.Tweens;

namespace Core.Gui.Animation;

/// <summary>Punches its object's scale on request.</summary>
public sealed class PunchTweenBehaviour : Component
{
    [Stored]
    public PunchTweenPreset punchTweenPreset = new();

    private Tween? tween;

    [MethodButton]
    public void Play()
    {
        Stop();
        tween = punchTweenPreset.CreateTweenOn(Transform);
    }

    [MethodButton]
    public void Stop() => tween?.Kill(complete: true);
}
