using Core.DialogModule.Gui;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>
/// Everything that a dialog shows. It keeps to the bottom and the left edge, because the close-up puts the
/// speaker's face in the upper middle.
/// </summary>
public static class ConversationScreen
{
    /// <summary>Seconds that a tip stays once its dialog is over, enough to finish reading a line.</summary>
    private const float TipAfterDialog = 2;

    public static SceneObject Build()
    {
        var line = SpeechCard.Build(out var speech);
        var choices = ChoiceList.Build();
        var feedback = FeedbackCard.Build();
        var reflection = ReflectionCard.Build();
        var panel = new DialogPanel
        {
            npcPanel = line.Require<NPCDialogPanel>(),
            playerAlternativeView = choices.Require<DialogAlternativeSelectionView>(),
            feedbackPanel = feedback.Require<FeedbackHandlerPanel>(),
        };

        // A reflection takes the place of both.
        reflection
            .Require<TwoStatePanel>()
            .Events.OnShowStart.AddStored(() =>
            {
                panel.npcPanel.Hide();
                panel.playerAlternativeView.Hide();
            });

        var strip = Ui.Node(
                "Strip",
                new ChoicesKeptClear { speech = speech },
                line,
                choices,
                ChoiceCountdown.Build()
            )
            .Width(Sizes.Strip)
            .Height(Sizes.Control)
            .Dock(Anchor.BottomCenter, Space.Large);
        var dialog = Rising(DialogPanel.PanelName, panel, strip);

        // A tip is about the guest who was just spoken to, and leaves soon after them.
        var tip = feedback.Require<FeedbackHandlerPanel>();
        dialog.Require<TwoStatePanel>().Events.OnHideStart.AddStored(() => tip.HideWithin(TipAfterDialog));

        // Other screens hide it by name, and the countdown inside must keep listening meanwhile.
        dialog.Require<TwoStatePanel>().isSupervised = true;
        dialog.Require<TwoStatePanel>().DeactivateOnHide = false;
        return Ui.Screen(nameof(ConversationScreen), ScreenOrder.Conversation, dialog, feedback, reflection)
            .NeedsWidth(Sizes.ReferenceScreen);
    }

    /// <summary>A layer that fades in while it rises a little.</summary>
    internal static SceneObject Rising(string name, params ReadOnlySpan<SceneElement?> content)
    {
        var layer = Ui.Layer(new CanvasGroup()).Named(name);
        var rect = layer.Require<LayoutRect>();
        var panel = new TwoStatePanel
        {
            isSupervised = false,
            transitionDuration = PanelModifiers.QuickFade,
            startRectData = UiRectData.Create(rect),
            endRectData = UiRectData.Create(rect),
            tweenFadeSettings = { useTransitionFade = true },
        };
        panel.startRectData.AnchoredPosition3D = Vector3.Down * Space.Medium;
        return layer.With(panel).With(content);
    }
}
