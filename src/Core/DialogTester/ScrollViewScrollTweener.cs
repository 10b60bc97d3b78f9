using Core.Animation;
using Engine.Tweens;
using Engine.UI.Controls.Scrolling;

namespace Core.DialogTester;

/// <summary>Glides the scroll view on its object to a vertical position, at the pace of a preset.</summary>
public sealed class ScrollViewScrollTweener : Component
{
    [Stored]
    public TweenPreset tweenPreset = new();

    private Tween? running;

    /// <param name="normalizedVerticalPos">0 is the bottom end, 1 the top.</param>
    public void ScrollToVertical(float normalizedVerticalPos)
    {
        running?.Kill();
        running = null;
        if (Get<ScrollView>() is not { } view)
            return;
        var current = view.VerticalPosition;
        // A speed is a pace whichever way the view goes, so the distance counts and not its sign.
        var duration = tweenPreset.CalculateDuration(MathF.Abs(current - normalizedVerticalPos));
        running = tweenPreset.ApplyTo(
            Tween
                .To(
                    () => view.VerticalPosition,
                    value => view.VerticalPosition = value,
                    normalizedVerticalPos,
                    duration
                )
                .For(this)
        );
    }

    protected override void WhenDisabled()
    {
        running?.Kill();
        running = null;
    }
}
