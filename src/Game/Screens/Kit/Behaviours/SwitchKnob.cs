using Engine.UI;
using Engine.UI.Controls;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Slides to the right end of its parent while a toggle is on.</summary>
internal sealed class SwitchKnob : UiComponent
{
    private const float Seconds = 0.12f;

    [Stored]
    public required Toggle toggle;

    private float Goal => toggle.IsOn ? 1 : 0;

    protected override void WhenEnabled() => MoveTo(Goal);

    protected override void EachLateFrame()
    {
        if (Rect.Pivot.X != Goal)
            MoveTo(Scalar.MoveTowards(Rect.Pivot.X, Goal, Clock.UnscaledDelta / Seconds));
    }

    private void MoveTo(float along) =>
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(along, 0.5f);
}
