/*
 * Assembles the rush announcement: a title row and a line for the seconds on a centred card,
 * inside a panel that fades in and out. MinigameRush receives the rectangles of both texts, and
 * the layer is registered under PanelNames.MinigameRush. The CanvasGroup lets clicks pass through
 * to what lies below.
 */
using Core.Gui;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quorvel.Dunmarrow;

namespace Game.Screens.Shift;

/// <summary>Announces the rush of pins in the middle of the screen.</summary>
internal static class RushBannerScreen
{
    public static SceneObject Build()
    {
        // Title and seconds are built ahead of the card because they are used twice: MinigameRush
        // holds their rectangles, and the card holds the nodes themselves. Both must be the same
        // objects, or the script would move texts that aren't on show.
        var title = Ui.Row(
                Ui.Emblem(Icons.Pin, UiColors.Honey, Sizes.HeroIcon),
                Ui.Label(TextStyle.Display.OnDark.OneLine, "shift.rush.title")
            )
            .Gap(Space.Medium);
        var seconds = Ui.Label(TextStyle.Speech.In(UiColors.Honey).OneLine, "shift.rush.seconds");
        var banner = new FullscreenPanel
        {
            useTransitionFade = true,
            transitionDuration = PanelModifiers.QuickFade,
        };
        // The banner crosses the middle of the screen, where a trainer's tip would be cut in two.
        banner.Events.OnShowStart.AddStored(() => Stage.Find<FeedbackHandlerPanel>()?.HideWithin(0));
        return Ui.Screen(
            nameof(RushBannerScreen),
            ScreenOrder.Notification,
            Ui.Layer(
                    new CanvasGroup { BlocksHits = false },
                    banner,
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
