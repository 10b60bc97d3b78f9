using System.Collections;
using Core.Gui.Primitives;
using Engine.Routines;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.Gui.Animation;

/// <summary>Spins a partly filled circle in a fixed rhythm while something loads.</summary>
public sealed class LoadingCircle : Component
{
    private const float StartingFill = 2;

    private static readonly (float? Fill, float Turn, float Seconds)[] Rhythm =
    [
        (null, -90, 0.3f),
        (40, -150, 0.25f),
        (70, -150, 0.25f),
        (null, -90, 0.3f),
        (10, -90, 0.5f),
    ];

    [Stored]
    public required CircleGraphic circle;

    [Stored]
    public bool isSpinning;

    private Routine? spin;

    public void StartSpinning()
    {
        if (isSpinning)
            return;
        isSpinning = true;
        SceneObject.SetActive(true);
        SetFillPercent(StartingFill);
        if (SceneObject.IsActiveInHierarchy)
            spin ??= StartRoutine(Spin());
    }

    public void StopSpinning()
    {
        isSpinning = false;
        SceneObject.SetActive(false);
    }

    public void ToggleSpinning(bool spin)
    {
        if (spin)
            StartSpinning();
        else
            StopSpinning();
    }

    public float GetFillPercent() => circle.FillPercent;

    public void SetFillPercent(float percent)
    {
        circle.FillPercent = percent;
        circle.ForceUpdate();
    }

    protected override void WhenEnabled()
    {
        if (isSpinning)
            spin ??= StartRoutine(Spin());
    }

    protected override void WhenDisabled()
    {
        spin?.Stop();
        spin = null;
        this.KillTweens();
    }

    private IEnumerator Spin()
    {
        while (isSpinning)
        {
            foreach (var (fill, turn, seconds) in Rhythm)
            {
                if (fill is { } percent)
                    Tween
                        .To(GetFillPercent, SetFillPercent, percent, seconds)
                        .Eased(EaseCurve.Linear)
                        .For(this);
                yield return circle
                    .Transform.TweenLocalEuler(Vector3.Forward * turn, seconds)
                    .Relative()
                    .Eased(EaseCurve.Linear)
                    .For(this);
            }
        }
    }
}
