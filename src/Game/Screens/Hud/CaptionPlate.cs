using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Hud;

/// <summary>The ground of a streak's caption. It fades with the caption, and is light or dark as the caption's colour needs.</summary>
internal sealed class CaptionPlate : Component
{
    [Stored]
    public required Graphic caption;

    private Graphic Plate => field ??= Require<Graphic>();

    protected override void EachLateFrame()
    {
        var ink = caption.Color;
        Plate.Color = (ink.G > 0.5f ? UiColors.Plum : UiColors.Cream).WithAlpha(ink.A);
    }
}
