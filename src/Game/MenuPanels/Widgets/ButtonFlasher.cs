/*
 * Runs one yoyo scale tween on its own object, kept in sizeTween. Each start goes through Stop
 * first, so two of its tweens never pull at the scale together.
 */
using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Controls;

namespace _Zembl.Scripts.UI.Elements;

/// <summary>Makes a button pulse to draw attention.</summary>
public sealed class ButtonFlasher : Component
{
    private const float PeakScale = 1.25f;
    private const float Seconds = 1.4f;

    private Tween? sizeTween;

    public Button Button => field ??= SceneObject.GetOrAdd<Button>();

    public void Flash(int loops) => StartFlashing(loops);

    /// <param name="loops">Growing and shrinking count as one each; -1 never ends.</param>
    public void StartFlashing(int loops)
    {
        Stop();
        Transform.LocalScale = Vector3.One;
        sizeTween = Transform.TweenScale(PeakScale, Seconds).Looped(loops, LoopKind.Yoyo).KeptAtEnd();
    }

    public void FlashUntilClicked()
    {
        StartFlashing(Tween.Endless);
        // Comes after StartFlashing, whose call to Stop removes this very listener.
        Button.Clicked.Subscribe(Stop);
    }

    public void Stop()
    {
        Button.Clicked.RemoveListener(Stop);
        // Rewound before it is killed, or the button would keep whatever size it had just reached.
        sizeTween?.Rewind();
        sizeTween?.Kill();
        sizeTween = null;
    }
}
