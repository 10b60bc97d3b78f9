/*
 * Gives tween tests a host, one float to animate and a list of the callbacks heard.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A number to tween, and frames of any length.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected TestHost Host { get; } = new();

    protected List<string> Seen { get; } = [];

    protected float Value { get; set; }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Linear, so expected values are simple shares of the distance: half a second towards 8 from 0
    /// gives 4.
    /// </summary>
    protected ValueTween<float> To(float end, float duration = 1) =>
        Tween.To(() => Value, value => Value = value, end, duration).Eased(EaseCurve.Linear);

    protected TTween Watched<TTween>(TTween tween)
        where TTween : Tween =>
        tween
            .WhenStarted(Note("start"))
            .WhenStepCompleted(Note("step"))
            .WhenCompleted(Note("complete"))
            .WhenKilled(Note("kill"));

    /// <summary>
    /// Returns an action; nothing is added to Seen until it is called.
    /// </summary>
    protected Action Note(string what) => () => Seen.Add(what);

    /// <summary>
    /// Runs a single frame of the given length, however long, and returns the value it leaves.
    /// </summary>
    protected float After(float seconds)
    {
        FrameLoop.Step(seconds);
        return Value;
    }
}
