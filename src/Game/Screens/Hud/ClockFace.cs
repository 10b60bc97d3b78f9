/*
 * Copies the game timer's text to the digits in each late frame, and touches the ground's colour
 * and the scale only when that text has changed.
 */
using _Zembl.Scripts;
using Engine.Tweens.Kinds;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Game.Screens.Kit.Style;

namespace Game.Screens.Hud;

/// <summary>Shows the time left, and beats in red through the last seconds.</summary>
internal sealed class ClockFace : Component
{
    private const float HurrySeconds = 11;
    private const float BeatSwell = 0.08f;
    private const float BeatSeconds = 0.3f;

    [Stored]
    public required TextGraphic digits;

    [Stored]
    public required Graphic ground;

    protected override void EachLateFrame()
    {
        var time = GameTimer.TimeLeftString ?? "";
        // Leaving on unchanged text limits the beat to one per new reading; without it a punch
        // would start in every frame below the threshold.
        if (digits.Content == time)
            return;

        digits.Content = time;
        var isLate = GameTimer.TimeLeft < HurrySeconds;
        ground.Color = isLate ? UiColors.Wrong : UiColors.Plum;
        if (isLate)
            Transform.PunchScale(new Vector3(BeatSwell), BeatSeconds, vibrato: 0, elasticity: 0);
    }
}
