using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>A word from the trainer on what was just said. It outlasts the dialog, and lets clicks through.</summary>
internal static class FeedbackCard
{
    public static SceneObject Build()
    {
        var model = new FeedbackHandlerPanel { Color = UiColors.Plum };
        var ground = Ui.Rounded(UiColors.Plum, Sizes.CardRadius);
        var card = Ui.Row(
                Ui.Shadow(),
                // Black is what a message without a colour of its own asks for.
                Ui.Layer(ground)
                    .Bind<Color>(
                        model,
                        nameof(model.Color),
                        color => ground.Color = UiColors.FromContent(color)
                    ),
                Ui.Icon(Icons.Bulb, UiColors.Honey),
                Ui.Column(
                        Ui.Label(TextStyle.Strong.OnDark)
                            .BindText(model, nameof(model.TitleText))
                            .BindActive(model, nameof(model.TitleText)),
                        Ui.Label(TextStyle.Body.OnDark).BindText(model, nameof(model.FeedbackText))
                    )
                    .Gap(Space.Tiny)
                    .Grow()
            )
            .Align(Anchor.TopLeft)
            .Gap(Space.Small)
            .Padding(Space.Medium)
            .Width(Sizes.NarrowCard)
            .Dock(Anchor.MiddleLeft, Space.Large);

        var layer = ConversationScreen.Rising(nameof(FeedbackCard), model, card);
        layer.Require<CanvasGroup>().BlocksHits = false;
        return layer;
    }
}
