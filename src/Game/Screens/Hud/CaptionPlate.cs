using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Hud;

/// <summary>The ground of a streak's caption. It fades with the caption, and is light or dark as the caption's colour needs.</summary>
internal sealed class CaptionPlate : Component
{
    // A caption is pure green while its streak grows and the wrong colour as it breaks: its green tells the two apart.
    private const float LightInk = 0.5f;

    [Stored]
    public required Graphic caption;

    private Graphic Plate => field ??= Require<Graphic>();

    /// <summary>
    /// A streak row's caption on its plate, which hangs off the row's left end so that the row keeps its width.
    /// </summary>
    public static SceneObject Build(out Text caption)
    {
        var label = Ui.Label(TextStyle.Strong.OneLine).With(new SignalInk());
        caption = label.Require<Text>();
        var plate = Ui.Row(new Pill { TakesHits = false }, new CaptionPlate { caption = caption }, label)
            .Padding(Space.Medium, Space.Tiny)
            .Dock(Anchor.MiddleRight);
        var place = plate.Require<LayoutRect>();
        (place.AnchorMin, place.AnchorMax, place.AnchoredPosition) = (
            Anchor.MiddleLeft.Fraction,
            Anchor.MiddleLeft.Fraction,
            new(-Space.Medium, 0)
        );
        return plate;
    }

    protected override void EachLateFrame()
    {
        var ink = caption.Color;
        Plate.Color = (ink.G > LightInk ? UiColors.Plum : UiColors.Cream).WithAlpha(ink.A);
    }
}
