using ApplicationTraining.UI;
using Core.Gui.Primitives;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.TillTraining;

/// <summary>The ring that follows the pointer over a recorded screen and tells how near it is to the next target.</summary>
public static class MouseHintScreen
{
    public const string Name = "MouseHint";

    public static SceneObject Build()
    {
        // Its width alone sets the ring's size, which can grow past its height.
        var ring = new CircleGraphic
        {
            border = true,
            radiusControlledBy = CircleGraphic.RadiusSource.Width,
            TakesHits = false,
        };
        // A root canvas of its own: the ring moves in every frame, and nothing else need be redrawn for it.
        return Ui.Screen(
                Name,
                ScreenOrder.Celebration,
                new SceneObject(
                    "HintRing",
                    new LayoutRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero }
                )
                    .With(ring, new CanvasGroup { BlocksHits = false, IsInteractable = false })
                    .Size(Sizes.LargeIcon)
                    .Inactive()
            )
            .With(
                new AppTrainingMouseHint
                {
                    hintCircle = ring,
                    hintCorrectColor = UiColors.Right,
                    hintIncorrectColor = UiColors.Terracotta,
                }
            );
    }
}
