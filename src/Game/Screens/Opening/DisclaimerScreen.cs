/*
 * Builds the consent screen once, in its constructor, and keeps its root and two buttons for the
 * code that creates it. No click handler is attached here, so that code decides what agreeing and
 * refusing do.
 */
using Core.Gui.PanelSupervision;
using Engine.Imaging;
using Engine.UI.Controls;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Opening;

/// <summary>What the trainee agrees to before playing. It lies above the fade, which still covers the shop.</summary>
internal sealed class DisclaimerScreen
{
    public DisclaimerScreen()
    {
        // No shortcut: Escape should not close the game.
        var reject = Ui.Button(ButtonStyle.Secondary, "disclaimer.reject");
        // Enter accepts, while the reject button has to be pressed itself.
        var accept = Ui.Button(ButtonStyle.Primary, "disclaimer.accept", Icons.Check).OnEnter();
        (RejectButton, PlayButton) = (reject.Require<Button>(), accept.Require<Button>());
        // Both buttons are looked up by now, and the same two objects go into the card, so the
        // properties refer to the buttons on show.
        Root = Ui.Screen(
            nameof(DisclaimerScreen),
            ScreenOrder.Loading,
            Ui.Backdrop(
                    UiColors.Plum,
                    Ui.Card(
                            Ui.Label(TextStyle.Title, "disclaimer.title"),
                            Point(Icons.Cup, UiColors.Terracotta, "disclaimer.practice"),
                            Point(Icons.Book, UiColors.Mulberry, "disclaimer.procedures"),
                            Point(Icons.Chart, UiColors.Right, "disclaimer.results"),
                            Ui.Actions(reject, accept)
                        )
                        .Padding(Space.Huge)
                        .Gap(Space.Large)
                        .Width(Sizes.WideDialog)
                )
                .AsPanel(PanelNames.Disclaimer, seconds: PanelModifiers.SlowFade)
        );
    }

    public SceneObject Root { get; }

    public Button PlayButton { get; }

    public Button RejectButton { get; }

    /// <summary>
    /// One token yields two texts: "disclaimer.practice" is the strong line and
    /// "disclaimer.practice.detail" the muted one below it. A new point therefore needs both
    /// entries.
    /// </summary>
    private static SceneObject Point(Sprite icon, Color ground, string token) =>
        Ui.Row(
            Ui.Emblem(icon, ground),
            Ui.Column(
                    Ui.Label(TextStyle.Strong, token),
                    Ui.Label(TextStyle.Body.In(UiColors.Muted), $"{token}.detail")
                )
                .Gap(Space.Tiny)
                .Grow()
        );
}
