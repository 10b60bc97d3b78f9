using Core.Animation;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.Gui.Animation;

/// <summary>An author's settings for a punch of an object's scale.</summary>
public sealed class PunchTweenPreset
{
    [Stored]
    public TweenPreset punchSettings = new();

    [Stored]
    public Vector3 punchAxis = Vector3.One;

    [Stored]
    public float punchAxisScale = 1;

    [Stored]
    public int vibrato = 10;

    [Stored]
    public float elasticy = 1;

    /// <summary>However the punch ends, it leaves the scale at one.</summary>
    public Tween CreateTweenOn(Transform transform)
    {
        var punch = punchAxis * punchAxisScale;
        var tween = transform.PunchScale(
            punch,
            punchSettings.CalculateDuration(punch.Length()),
            vibrato,
            elasticy
        );
        return punchSettings.ApplyTo(tween).WhenKilled(() => transform.LocalScale = Vector3.One);
    }
}
