/*
 * Builds the score bar as one panel: a track with its stars, the score as text, and a loose star
 * that flies. The ScoreBar component is made first, because the fill and the number bind to its
 * properties and the loop hands it the lit stars. The outer MultiStatePanel holds two places for
 * the whole bar, the screen corner and then the spot the score screen reserves; the one on the
 * flying star moves only that star.
 */
using _Zembl.Scripts.UI;
using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Art.Audio;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Results;

namespace Game.Screens.Hud;

/// <summary>The score and its bar, with each star at the share that earns it. It sits in a corner, and on the score screen afterwards.</summary>
internal static class ScoreBarScreen
{
    private const int StarCount = 5;
    private const float MoveSeconds = 0.6f;
    private const float Percent = 100;

    public static SceneObject Build()
    {
        // Unmanaged keeps the star out of the card's layout, so it can move freely and takes no
        // room beside the row.
        var flier = Ui.Icon(Icons.Star, UiColors.Honey).Named("Flying star").Unmanaged();
        var bar = new ScoreBar
        {
            movingStar = flier.Add(new CanvasGroup { BlocksHits = false }),
            starPositions = flier.Add(new MultiStatePanel { isSupervised = false, arcingMoves = true }),
            starGain = Sounds.StarGain,
            scoreUpdate = Sounds.ScoreUpdate,
        };

        var track = Ui.Node(
                "Track",
                Ui.Row(Ui.ProgressBar(color: UiColors.Terracotta).BindFill(bar, nameof(bar.GuiFill))).Fill()
            )
            .Grow()
            .Height(Sizes.ScoreBarStar);
        // Later children draw over earlier ones, so each threshold stacks a plum star, a muted one
        // and a honey one at the same spot. The honey star starts at alpha 0, which leaves the
        // muted one visible. The list is filled in ascending order, so the star for threshold n
        // sits at index n - 1.
        for (int stars = 1; stars <= StarCount; stars++)
        {
            // Turns a percentage into a fraction of the track: a requirement of 60 gives 0.6.
            var share = ScoreUtility.PercentageRequiredForStars(stars) / Percent;
            track.With(
                Star(share, UiColors.Plum, Sizes.ScoreBarStarRing),
                Star(share, UiColors.Muted, Sizes.ScoreBarStar)
            );
            bar.litStars.Add(
                track
                    .AddChild(Star(share, UiColors.Honey, Sizes.ScoreBarStar))
                    .Add(new CanvasGroup { Alpha = 0 })
            );
        }

        var panel = Ui.Card(
                UiColors.Plum,
                Ui.Row(
                        track,
                        Ui.Label(TextStyle.Number.In(UiColors.Honey))
                            .Align(Anchor.MiddleRight)
                            .Width(Sizes.ScoreBarNumber)
                            .BindText(bar, nameof(bar.GuiScore))
                    )
                    .Gap(Space.Large)
                    .GrowDown(),
                flier,
                new CanvasGroup { BlocksHits = false },
                bar,
                new MultiStatePanel
                {
                    defaultShowEdge = ScreenEdge.Top,
                    defaultHideEdge = ScreenEdge.Top,
                    transitionDuration = MoveSeconds,
                    positions =
                    [
                        Place(Vector2.UnitY, Placement.TopLeftCorner(Sizes.ScoreBar, Space.Medium), 1),
                        Place(Vector2.Half, ScoreScreen.BarPlace, ScoreScreen.BarScale),
                    ],
                }
            )
            .Named(PanelNames.ScoreBar)
            .Padding(new Insets(Space.Huge, 0, Space.Medium, 0));

        return Ui.Screen("Score bar screen", ScreenOrder.ScoreBar, panel).NeedsWidth(Sizes.ReferenceScreen);
    }

    private static SceneObject Star(float share, Color color, float size)
    {
        var star = Ui.Icon(Icons.Star, color, size);
        var rect = star.Require<LayoutRect>().Pin(Anchor.MiddleCenter, new Vector2(size));
        // Both anchors share one point, so the star keeps its size and stays at its fraction of
        // the track however wide the track grows. Only X is replaced; Y stays at the middle.
        rect.AnchorMin = rect.AnchorMax = Anchor.MiddleLeft.Fraction with { X = share };
        return star;
    }

    /// <summary>
    /// With both anchors on one point, sizeDelta is the bar's full size, so the two places differ
    /// only in anchor, offset and scale.
    /// </summary>
    private static PanelPosition Place(Vector2 anchor, Vector2 offset, float scale) =>
        new(
            new UiRectData
            {
                anchorMin = anchor,
                anchorMax = anchor,
                sizeDelta = Sizes.ScoreBar,
                AnchoredPosition3D = new(offset, 0),
                Scale = new(scale),
            }
        );
}
