using Core.Gui;
using Core.Gui.PanelSupervision;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>The seconds left for a timed choice, between the line and the choices.</summary>
internal static class ChoiceCountdown
{
    public static SceneObject Build()
    {
        var seconds = Ui.Label(TextStyle.Number).Centered();
        var bar = Ui.ProgressBar(color: UiColors.Terracotta);
        var countdown = ConversationScreen.Rising(
            nameof(ChoiceCountdown),
            new DialogSelectionTimer
            {
                timerCircle = bar.Transform.Children[0].Require<Image>(),
                timeLeftText = seconds.Require<Text>(),
            },
            Ui.Card(Ui.Row(Ui.Icon(Icons.Stopwatch, UiColors.Terracotta)).Centered(), seconds, bar)
                .Gap(Space.Tiny)
                .Padding(Space.Small)
                .Width(Sizes.ChoiceCountdown)
                .Dock(Anchor.BottomCenter, Space.None)
        );

        // Nothing in it may catch a click, because it stays active, unseen, to hear of the next timed choice.
        countdown.Require<TwoStatePanel>().DeactivateOnHide = false;
        countdown.Require<CanvasGroup>().BlocksHits = false;
        return countdown;
    }
}
