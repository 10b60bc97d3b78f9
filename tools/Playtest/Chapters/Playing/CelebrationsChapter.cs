/*
 * Shows one star icon for each named effect, sets all the effects off together and photographs
 * them early in their bursts. After a pause it plays a predefined star effect and one that flies
 * from the first icon to the last.
 */
using System.Linq;
using BlingSystem;
using Core.Effects;
using Engine.UI;
using Game;
using Game.Scenes.Rigs;
using Game.Screens.Kit;

namespace Playtest.Chapters.Playing;

/// <summary>Every celebration effect, side by side.</summary>
internal static class CelebrationsChapter
{
    /// <summary>
    /// Each name is passed to BlingMe as it stands, and the number of names sets the number of
    /// icons.
    /// </summary>
    private static readonly string[] Effects =
    [
        "FastStars",
        "BlingDotsSmallFast",
        "BlingDotsMedium",
        "BlingDotsBig",
        "CircleOut",
        "RocketPop",
    ];

    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new()));
        var icons = Effects.Select((_, index) => Ui.Icon(Icons.Star, UiColors.Honey, 48)).ToList();
        host.Add(
            Ui.Screen(
                "Stage",
                ScreenOrder.Backdrop,
                Ui.Layer(new Image { Color = UiColors.Plum }),
                Ui.Row([.. icons]).Gap(150).Dock(Anchor.MiddleCenter)
            )
        );
        host.Add(CelebrationRig.Build());
        // Lets the new screen and the rig run for two frames before effects are placed on the
        // icons.
        host.Step(2);

        foreach (var (icon, effect) in icons.Zip(Effects))
            icon.Transform.BlingMe(effect);
        host.Run(0.22f);
        tour.Capture("bursts");

        // Gives the bursts time to fade, so that they do not mix with the stars in the next
        // picture.
        host.Run(2);
        UIParticleEffectController.Instance.SpawnPredefined("Stars");
        host.Run(1);
        UIParticleEffectController.Instance.SpawnFromTo(
            icons[0].Require<LayoutRect>(),
            icons[^1].Require<LayoutRect>()
        );
        host.Run(0.6f);
        tour.Capture("stars");
    }
}
