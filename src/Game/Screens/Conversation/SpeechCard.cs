using Core.DialogModule.Gui;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>Who is speaking, and what they say.</summary>
internal static class SpeechCard
{
    /// <param name="box">The box of the words, which floating texts keep clear of.</param>
    public static SceneObject Build(out LayoutRect box)
    {
        var model = new NPCDialogPanel();
        var speaker = Ui.Label(TextStyle.Strong.In(UiColors.Terracotta));
        var card = Ui.Card(speaker, Ui.Label(TextStyle.Speech).BindText(model, nameof(model.Text)))
            .Gap(Space.Tiny)
            .Padding(Space.Large, Space.Medium)
            .Width(Sizes.ConversationCard)
            .Dock(Anchor.BottomLeft, Space.None);
        box = card.Require<LayoutRect>();
        return ConversationScreen.Rising(
            nameof(SpeechCard),
            model,
            new SpeakerName { label = speaker.Require<Text>() },
            card
        );
    }
}
