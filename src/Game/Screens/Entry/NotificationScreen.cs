/*
 * Builds one card that is reused for each notification, with its content and visibility bound to a
 * single NotificationViewModel. The model's IsVisible drives three things together: the fade of
 * the card, whether it catches clicks, and whether the keeper holds it clear of the top bars. The
 * cross and Escape both go through the model's dismiss command, so the card is hidden by the
 * model's state and not directly.
 */
using Core.Animation;
using Core.Backend.Login;
using Core.PropertyBindingSystem;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Overlays;

namespace Game.Screens.Entry;

/// <summary>The card at the top of the window that shows the latest notification.</summary>
internal static class NotificationScreen
{
    /// <summary>
    /// Used for the fade in and the fade out alike, since one binding on IsVisible does both.
    /// </summary>
    private const float FadeSeconds = 0.15f;

    /// <param name="dock">Where the card sits: the top right on the way in, over the picture and clear of the sheet's titles.</param>
    public static SceneObject Build(Anchor dock = Anchor.TopCenter)
    {
        // The title colour tints the warning emblem below and not a title bar, as the card has
        // none.
        var model = new NotificationViewModel { titleBackgroundColor = new(UiColors.Mulberry) };
        // Transparent from the start, so that no empty card shows before the first notification.
        var group = new CanvasGroup { Alpha = 0 };
        // A notice stays until it is put away, so it keeps clear of the bars along the top, the menu's tabs among them.
        var keeper = new BelowTopBars { margin = Space.Large };
        // Shares its place with the note below: both follow IsWarning, one of them inverted, so
        // exactly one is seen. Its first colour gives way to the model's title colour, passed
        // through UiColors.FromContent, while the note stays honey.
        var emblem = Ui.Emblem(Icons.Warning, UiColors.Wrong, Sizes.LargeIcon)
            .BindActive(model, nameof(model.IsWarning));
        var note = Ui.Emblem(Icons.Info, UiColors.Honey, Sizes.LargeIcon)
            .BindActive(model, nameof(model.IsWarning), invert: true);
        return Ui.Screen(
            "Notifications",
            ScreenOrder.Notification,
            Ui.Card(
                    Color.White,
                    model,
                    group,
                    Ui.Row(
                        emblem.Bind<Color>(
                            model,
                            nameof(model.TitleBackgroundColor),
                            color => emblem.Require<Graphic>().Color = UiColors.FromContent(color)
                        ),
                        note,
                        Ui.Column(
                                Ui.Label(TextStyle.Strong)
                                    .Verbatim()
                                    .BindText(model, nameof(model.TitleContent))
                                    .BindActive(model, nameof(model.TitleContent)),
                                Ui.Label(TextStyle.Body).Verbatim().BindText(model, nameof(model.TextContent))
                            )
                            .Gap(Space.Tiny)
                            .Grow(),
                        Ui.IconButton(ButtonStyle.Quiet, Icons.Cross)
                            .OnEscape()
                            .BindCommand(model, nameof(model.DismissNotificationCommand))
                    )
                )
                .Padding(Space.Medium)
                .Width(Sizes.Notice)
                .Dock(dock, Space.Large)
                .With(keeper)
                .BindAlpha(model, nameof(model.IsVisible), new TweenPreset { duration = FadeSeconds })
                .Bind<bool>(
                    model,
                    nameof(model.IsVisible),
                    isVisible =>
                    {
                        // Switches at once, although the fade goes on for 0.15 seconds: a card on
                        // its way out no longer catches clicks meant for what lies under it.
                        group.BlocksHits = isVisible;
                        // Set before the refresh below, so that the keeper already counts as
                        // showing when it is asked to place the card.
                        keeper.IsShowing = isVisible;
                        // The bars may have changed while the card was hidden, so its place is
                        // worked out anew on each showing. Hiding needs none, and the card fades
                        // where it stands.
                        if (isVisible)
                            keeper.Refresh();
                    }
                )
        );
    }
}
