/*
 * Builds the briefing shown before a shift, around a message receiver that pauses time once a
 * message has come. Each message refreshes the duration and the picture, while title and body
 * follow by binding. Start is the receiver's close button; Back hides the panel without its events
 * and quits the scenario.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI.Scenarios;
using Core.PropertyBindingSystem;
using Core.StoryboardModule;
using Engine.Imaging;
using Engine.UI.Controls;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Messages;

/// <summary>Tells what a shift is about, and starts it when it is closed; Back, or Escape, returns to the menu instead.</summary>
internal static class BriefingScreen
{
    public static SceneObject Build()
    {
        var message = MessageScreens.PausingReceiver();
        var start = Ui.Button(ButtonStyle.Primary, "briefing.start", Icons.Play).OnEnter();
        message.closeButton = start.Require<Button>();
        var back = Ui.Button(ButtonStyle.Secondary, "briefing.back")
            .OnEscape()
            .OnClick(() =>
            {
                // Hides without events, since an ordinary close is what starts the shift. It comes
                // before quitting, so the briefing is gone when the scenario ends.
                message.HideWithoutEvents();
                GameManager.QuitScenario();
            });
        var picture = Ui.Picture().Height(Sizes.BriefingPicture).BindSprite(message, nameof(message.Sprite));
        var duration = Ui.Badge(UiColors.Sand, icon: Icons.Stopwatch);
        // Runs on each message, as the time and the frame are known only then. PausingReceiver has
        // already added its own listener to this event.
        message.OnMessageReceived.AddStored(() =>
        {
            duration.WithText(GameTimer.TotalTimeString ?? "");
            // A frame without a card view gives null, which hides the picture below. On another
            // kind of frame the sprite stays as it was.
            if (Storyboard.Instance.CurrentFrame is ScenarioFrame frame)
                message.Sprite = ScenarioSelectionPanel.GetScenarioCardView(frame)?.ScenarioImage;
            // Has to follow the assignment above, or it would judge by the previous message's
            // sprite.
            picture.IsActive = message.Sprite is not null;
        });

        return Ui.Screen(
            "Briefing screen",
            ScreenOrder.Popup,
            Ui.Modal(
                    Sizes.Briefing,
                    new PopIn(),
                    picture,
                    Ui.Label(TextStyle.Title).BindText(message, nameof(message.TitleText)),
                    Ui.Label(TextStyle.Body).BindText(message, nameof(message.MessageText)),
                    Ui.Row(duration, Ui.Badge(UiColors.Sand, "briefing.goal", Icons.Star)).Gap(Space.Small),
                    Ui.Actions(back, start)
                )
                .AsPanel(PanelNames.PreGame)
                .With(message)
        );
    }
}
