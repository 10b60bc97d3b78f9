using Core.DialogModule.Gui;
using Core.PropertyBindingSystem;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>Who is speaking, and what they say.</summary>
internal static class SpeechCard
{
    public static SceneObject Build()
    {
        var model = new NPCDialogPanel();
        var speaker = Ui.Label(TextStyle.Strong.In(UiColors.Terracotta));
        return ConversationScreen.Rising(
            nameof(SpeechCard),
            model,
            new SpeakerName { label = speaker.Require<Text>() },
            Ui.Card(speaker, Ui.Label(TextStyle.Speech).BindText(model, nameof(model.Text)))
                .Gap(Space.Tiny)
                .Padding(Space.Large, Space.Medium)
                .Width(Sizes.ConversationCard)
                .Dock(Anchor.BottomLeft, Space.None)
        );
    }
}
