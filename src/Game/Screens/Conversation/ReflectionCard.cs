using Core.DialogModule;
using Core.PropertyBindingSystem;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>A question to think over before the dialog goes on.</summary>
internal static class ReflectionCard
{
    public static SceneObject Build()
    {
        var model = new DialogReflectionPanel { delayClosingOfPanel = 1 };
        return ConversationScreen.Rising(
            nameof(ReflectionCard),
            model,
            Ui.Card(
                    Ui.Row(
                            Ui.Emblem(Icons.Bulb, UiColors.Honey),
                            Ui.Column(
                                    Ui.Label(
                                        TextStyle.Strong.In(UiColors.Terracotta),
                                        "Conversation.Reflection"
                                    ),
                                    Ui.Label(TextStyle.Speech).BindText(model, nameof(model.ReflectionText))
                                )
                                .Gap(Space.Tiny)
                                .Grow(),
                            Ui.Button(ButtonStyle.Primary, "Conversation.Continue")
                                .BindCommand(model, nameof(model.CloseReflectionPanelCommand))
                                .OnEnter()
                        )
                        .Gap(Space.Large)
                )
                .Width(Sizes.Sheet)
                .Dock(Anchor.BottomCenter, Space.Large)
        );
    }
}
