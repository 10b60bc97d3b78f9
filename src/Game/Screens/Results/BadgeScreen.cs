/*
 * Builds the award popup: rays behind a round badge with a trophy, a full row of stars and a bound
 * text. MegaBling receives the rays, the badge and two sounds, and sits on the backdrop, whose
 * panel is named after that class.
 */
using _Zembl.Scripts.UI;
using Core.Gui.Primitives;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Engine.UI.Layouts;
using Game.Art.Audio;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Results;

/// <summary>The five-star badge in front of turning rays.</summary>
internal static class BadgeScreen
{
    private const int Beams = 14;

    // A circle this large needs this many segments to look round.
    private const int CircleSegments = 96;

    public static SceneObject Build()
    {
        // The beams run from honey to the same honey at zero alpha, so they fade out without
        // shifting in hue.
        var rays = Ui.Node(
                "Rays",
                new RadialGradientBeams
                {
                    beamCount = Beams,
                    gradient = ColorGradient.Between(UiColors.Honey, UiColors.Honey.WithAlpha(0)),
                    TakesHits = false,
                }
            )
            .Size(Sizes.BadgeRays)
            .Dock(Anchor.MiddleCenter);
        // Left empty at first: MegaBling needs the badge, and the badge's label needs MegaBling to
        // bind to.
        var badge = Ui.Column()
            .Named("Badge")
            .Centered()
            .Gap(Space.Tiny)
            .Padding(Space.Large)
            .Size(Sizes.AwardBadge)
            .Dock(Anchor.MiddleCenter);
        var bling = new MegaBling
        {
            gradientCircle = rays,
            badge = badge,
            showAudio = Sounds.BadgeShow,
            secondAudio = Sounds.BadgeSecond,
        };
        // Order matters: each smaller disc covers the middle of the one before, leaving a honey
        // edge and a cream ring round the plum face, and the contents come last to lie on top.
        badge.With(
            Disc(UiColors.Honey, Space.None),
            Disc(UiColors.Cream, Sizes.AwardBadgeRim),
            Disc(UiColors.Plum, Sizes.AwardBadgeFace),
            Ui.Icon(Icons.Trophy, UiColors.Honey, Sizes.LargeIcon),
            Ui.Stars(earned: ScoreUtility.MostStars, count: ScoreUtility.MostStars, size: Sizes.BadgeStar),
            Ui.Label(TextStyle.Strong.OnDark).Centered().BindText(bling, nameof(bling.BadgeText))
        );
        return Ui.Screen(
            "Badge screen",
            ScreenOrder.Popup,
            Ui.Backdrop(UiColors.Scrim, rays, badge).AsPanel(nameof(MegaBling)).With(bling)
        );
    }

    /// <summary>
    /// The inset applies on every side, so 10 takes 20 off the diameter, and none fills the badge.
    /// </summary>
    private static SceneObject Disc(Color color, float inset) =>
        Ui.Layer(new CircleGraphic { Color = color, segments = CircleSegments }).Fill(inset);
}
