using _Zembl.Scripts.UI;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Messages;

/// <summary>The boxes that speak to the player during a shift.</summary>
internal static class MessageScreens
{
    public static SceneObject Info() =>
        Notice(PanelNames.Info, "message.info_title", Icons.People, UiColors.Terracotta);

    public static SceneObject Feedback() =>
        Notice(PanelNames.Feedback, "message.feedback_title", Icons.Bulb, UiColors.Honey);

    /// <summary>What there is to notice about a guest. It stays beside the conversation and blocks nothing.</summary>
    public static SceneObject CharacterContext()
    {
        var message = new PanelMessageReceiver();
        var card = Ui.Card(
                new PopIn(),
                Ui.Row(
                        Ui.Emblem(Icons.Eye, UiColors.Mulberry, Sizes.LargeIcon),
                        Ui.Label(TextStyle.Body).Grow().BindText(message, nameof(message.MessageText)),
                        Ui.IconButton(ButtonStyle.Quiet, Icons.Cross)
                    )
                    .Gap(Space.Small)
            )
            .Padding(new Insets(Space.Medium, Space.Medium, Space.Small, Space.Medium))
            .Width(Sizes.MessageContext)
            .Dock(Anchor.TopCenter);
        var panel = Ui.Layer(card).AsPanel(PanelNames.CharacterContext).With(message);

        // A dialog that starts without this card tells its context on the feedback card instead; never on both.
        var fallback = new DialogueContextHandlerPanel();
        message.OnMessageReceived.AddStored(() => fallback.SetSubscriptions(false));
        message.Panel.Events.OnHideComplete.AddListener(() => fallback.SetSubscriptions(true));
        return Ui.Screen("Guest context screen", ScreenOrder.Conversation, fallback, panel)
            .NeedsWidth(Sizes.ReferenceScreen);
    }

    /// <summary>A receiver that holds the clock while the player reads.</summary>
    public static PanelMessageReceiver PausingReceiver()
    {
        // Not from the outset: a panel hides itself as the scene starts, which would start the clock behind the menu.
        var message = new PanelMessageReceiver();
        message.OnMessageReceived.AddStored(() => message.pauseTimeWhileActive = true);
        return message;
    }

    private static SceneObject Notice(string name, string titleToken, Sprite icon, Color color)
    {
        var message = PausingReceiver();
        return Ui.Screen(
            $"{name} screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.Dialog,
                    new PopIn(),
                    Ui.Row(Ui.Emblem(icon, color), Ui.Label(TextStyle.Title, titleToken)),
                    Ui.Label(TextStyle.Body).BindText(message, nameof(message.MessageText)),
                    Ui.Actions(Ui.Button(ButtonStyle.Primary, "message.close").OnEnter().OnEscape())
                )
                .AsPanel(name)
                .With(message)
        );
    }
}
