using Core.Gui.PanelSupervision;
using Engine.UI;
using Game.Screens.Kit;
using Quorvel.Dunmarrow;

namespace Game.Screens.Shift;

/// <summary>Announces the rush of pins in the middle of the screen.</summary>
internal static class RushBannerScreen
{
    public static SceneObject Build()
    {
        var title = Ui.Row(
                Ui.Emblem(Icons.Pin, UiColors.Honey, Sizes.HeroIcon),
                Ui.Label(TextStyle.Display.OnDark.OneLine, "shift.rush.title")
            )
            .Gap(Space.Medium);
        var seconds = Ui.Label(TextStyle.Speech.In(UiColors.Honey).OneLine, "shift.rush.seconds");
        return Ui.Screen(
            nameof(RushBannerScreen),
            ScreenOrder.Notification,
            Ui.Layer(
                    new CanvasGroup { BlocksHits = false },
                    new FullscreenPanel { useTransitionFade = true, transitionDuration = 0.2f },
                    new MinigameRush
                    {
                        text = title.Require<LayoutRect>(),
                        seconds = seconds.Require<LayoutRect>(),
                    },
                    Ui.Card(UiColors.Plum, title, seconds)
                        .Centered()
                        .Padding(Space.Huge)
                        .Dock(Anchor.MiddleCenter)
                )
                .Named(PanelNames.MinigameRush)
        );
    }
}
