using Core.Gui;
using Core.Gui.Primitives;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Tutorial;

namespace Game.Screens.Tutorial;

/// <summary>
/// The card at the upper left of the screen that teaches one thing at a time during the first free roam, with a stem
/// from the card to the thing in the shop that a task is about. It lets clicks through, but for its skip button.
/// </summary>
internal static class TutorialCardScreen
{
    public const string SkipButtonName = "tutorial.skip";

    /// <summary>How much of the card's edge the stem starts from.</summary>
    private const float StemWidth = 0.12f;

    /// <summary>Metres above a thing's foot, so that the stem points at its middle.</summary>
    private const float PointAbove = 0.14f;

    public static SceneObject Build(TutorialInstructions model, Action skip)
    {
        var fade = new CanvasGroup();
        var card = Ui.Card(
                Ui.Row(
                        Ui.Emblem(Icons.Bulb, UiColors.Honey),
                        Ui.Column(
                                Ui.Label(TextStyle.Heading).BindText(model, nameof(model.Title)),
                                Ui.Label(TextStyle.Body).BindText(model, nameof(model.Body))
                            )
                            .Gap(Space.Tiny)
                            .Grow(),
                        Ui.Button(ButtonStyle.Quiet, SkipButtonName, Icons.Skip).OnClick(skip)
                    )
                    .Gap(Space.Medium)
            )
            .With(fade)
            .Padding(Space.Large, Space.Medium)
            .Width(Sizes.Notice)
            // At the upper left, where the tasks card comes after it, clear of the way out at the upper right.
            .Dock(Anchor.TopLeft, Space.Large)
            .BindActive(model, nameof(model.IsShowing));
        var stem = new TooltipStem
        {
            stemSource = card.Require<LayoutRect>(),
            sourceWidth = StemWidth,
            baseColorSource = TooltipStem.BaseColorSource.Self,
            pointColorSource = TooltipStem.PointColorSource.Base,
            Color = UiColors.Cream,
            IsEnabled = false,
        };
        var point = Ui.Node(
                "Arrow point",
                new CanvasGroup { BlocksHits = false },
                stem,
                new BindUIElementToWorldObject { worldOffset = Vector3.Up * PointAbove },
                Ui.Icon(Icons.Dot, UiColors.Honey).Fill()
            )
            .Unmanaged();
        point.Require<LayoutRect>().Pin(Anchor.MiddleCenter, new Vector2(Sizes.SmallIcon));
        (model.card, model.arrow) = (fade, stem);
        return Ui.Screen(
            nameof(TutorialCardScreen),
            ScreenOrder.Hud,
            model,
            point.BindActive(model, nameof(model.IsPointing)),
            card
        );
    }
}
