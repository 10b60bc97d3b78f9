/*
 * Builds the card on which places are found in a picture. One media view supplies both the
 * question text in the header and the picture, and the selection view, its prototype place and the
 * miss marker are laid over that picture. The panel is handed the view, the selection and the
 * marker, and drives them from there. Each place then follows its own answer item through
 * bindings, which choose its shape, colour, name and verdict.
 */
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Minigames.Behaviours;

namespace Game.Screens.Minigames.Cards;

/// <summary>A picture with places to find.</summary>
internal static class HotspotCard
{
    // The ring of a round place is painted, in pixels of its own picture, a little inside it so that it is not cut.
    private const int RingPixels = 256;
    /// <summary>
    /// Half of RingPixels, so the two have to change together.
    /// </summary>
    private const float RingMiddle = 128;
    /// <summary>
    /// The stroke straddles the radius: 122 + 8 / 2 = 126, which leaves 2 pixels to the picture's
    /// edge at 128. A wider stroke needs a smaller radius.
    /// </summary>
    private const float RingRadius = 122;
    private const float RingStroke = 8;

    public static SceneObject Build(ExercisePieces pieces)
    {
        var question = pieces.MediaView();
        var counter = ExercisePieces.Counter();
        // Starts transparent, and the panel gets its CanvasGroup as missMarker, so showing it is
        // up to the panel.
        var miss = Ui.Emblem(Icons.Cross, UiColors.Wrong, Sizes.LargeIcon)
            .With(new CanvasGroup { Alpha = 0 })
            .Dock(Anchor.MiddleCenter);
        // The prototype for the selection view. It is also put into the same layer as that view
        // further down, so it belongs to the card's tree.
        var place = Place();
        var places = new HotspotSelectionView
        {
            prototype = place.Require<SelectableHotspotAnswer>(),
            numberOfAnswersText = counter.Require<TextGraphic>(),
        };
        var panel = new PoppingHotspotPanel
        {
            hotspotSelectionView = places,
            mediaElementView = question,
            missMarker = miss.Require<CanvasGroup>(),
        };
        // The places are passed as an overlay of the illustration, so they are children of the
        // fitted picture itself and not of the space around it. That keeps them aligned with the
        // picture whatever its aspect ratio.
        return ExercisePieces
            .Card(
                PanelNames.Hotspot,
                Sizes.HotspotCard,
                ExercisePieces.Header(
                    Icons.Eye,
                    Ui.Row(ExercisePieces.Instruction("minigame.hotspot.title"), Ui.Spacer(), counter)
                        .Height(Sizes.CaptionLine),
                    question
                ),
                ExercisePieces.Illustration(
                    question,
                    Sizes.HotspotPicture,
                    Ui.Layer(new HitArea(), places, place).Named("Places"),
                    miss
                ),
                ExercisePieces.Why(panel)
            )
            .With(question, panel);
    }

    /// <summary>
    /// Builds the prototype place. The item is created first because the ring, box, name and
    /// verdict all bind to its properties.
    /// </summary>
    private static SceneObject Place()
    {
        var item = new SelectableHotspotAnswer();
        // Ring and box are both built, and IsCircleShape switches them in opposite directions, so
        // one of the two shows at a time. The ring ignores hits, leaving them to the HitArea of
        // the place.
        var oval = Ui.Layer(new Image { Sprite = PaintRing(), TakesHits = false });
        var box = Ui.Outline(Color.White, thickness: Sizes.FrameLine);
        var name = Ui.Badge(UiColors.Plum).Dock(Anchor.BottomCenter, -Space.Large);
        name.GetInChildren<Text>()?.SceneObject.BindText(item, nameof(item.TextContent));
        return Ui.Node(
            nameof(Place),
            new HitArea(),
            new Button(),
            new CanvasGroup { Alpha = 0 },
            item,
            oval.BindColor(item, nameof(item.IndicatorColor)).BindActive(item, nameof(item.IsCircleShape)),
            box.BindColor(item, nameof(item.IndicatorColor))
                .BindActive(item, nameof(item.IsCircleShape), invert: true),
            name.BindActive(item, nameof(item.TextContent)),
            ExercisePieces.Verdict(item).Dock(Anchor.TopRight, -Space.Small)
        );
    }

    // A picture rather than a shape, because it has to stretch into an ellipse.
    private static Sprite PaintRing() =>
        new(
            TexturePainter.Paint(
                RingPixels,
                RingPixels,
                canvas =>
                {
                    // The brush is needed only while painting and is disposed when the callback
                    // ends.
                    using var brush = TexturePainter.Brush(Color.White, strokeWidth: RingStroke);
                    canvas.DrawCircle(RingMiddle, RingMiddle, RingRadius, brush);
                }
            )
        );
}
