using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace _Zembl.Scripts;

/// <summary>Swells its object and lets it settle, to catch the eye.</summary>
public sealed class PulseTween : Component
{
    private const float Swell = 1.08f;
    private const float BeatSeconds = 0.18f;

    private Tween? tween;

    public void Restart()
    {
        Rest();
        tween = Transform.TweenScale(Swell, BeatSeconds).Looped(4, LoopKind.Yoyo);
    }

    protected override void WhenDisabled() => Rest();

    private void Rest()
    {
        tween?.Kill();
        Transform.LocalScale = Vector3.One;
    }
}
