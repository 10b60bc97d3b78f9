using Core.DialogModule.Gui;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Conversation;

/// <summary>What the player may say, each with the number key that says it.</summary>
internal static class ChoiceList
{
    public static SceneObject Build()
    {
        var item = new SelectableDialogNodeAlternative();
        var number = Ui.Label(TextStyle.Caption.In(UiColors.Cream)).Centered().Fill();
        var template = Ui.Pressable(
                ButtonStyle.Choice,
                item,
                new ChoiceNumber { label = number.Require<Text>() },
                new ButtonShortcut(),
                Ui.Outline(UiColors.Honey, thickness: Sizes.HighlightLine)
                    .BindActive(item, nameof(item.IsIndicatorVisible)),
                Ui.Node("Key", Ui.Rounded(UiColors.Plum, Space.Small), number).Size(Sizes.ChoiceKey),
                Ui.Label(TextStyle.Strong.OnDark).BindText(item, nameof(item.TextContent)).Grow(),
                Ui.Layer(Ui.Rounded(UiColors.Unavailable))
                    .BindActive(item, nameof(item.IsInteractable), invert: true)
            )
            .Named("Choice")
            .Gap(Space.Small)
            .Padding(Space.Small);

        // The lines not taken pale under a veil; faded, they would be lost against the shop.
        template.Require<ControlDimmer>().IsEnabled = false;

        // The till's bulb, over the lines: with help, why the best one is best, asked for before answering.
        var bulb = Ui.Button(ButtonStyle.Solid(UiColors.Honey), ChoiceHint.ButtonToken, Icons.Bulb);
        var hint = new ChoiceHint { button = bulb };
        bulb.OnClick(hint.Show);
        // Enter stays with the lines, as the till's bulb leaves it with the till's screen.
        bulb.Require<Button>().Navigation = NavigationMode.None;
        bulb.IsActive = false;

        return ConversationScreen.Rising(
            nameof(ChoiceList),
            new DialogAlternativeSelectionView { prototype = item },
            new ChoiceCursor(),
            hint,
            Ui.Column(Ui.Row(bulb).Align(Anchor.MiddleRight), Ui.Column(template).Gap(Space.Small))
                .Gap(Space.Small)
                .Width(Sizes.ConversationCard)
                .Dock(Anchor.BottomRight, Space.None)
        );
    }
}
