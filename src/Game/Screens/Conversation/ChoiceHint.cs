using Core;
using Core.Events;
using Training.Scenarios;

namespace Game.Screens.Conversation;

/// <summary>
/// The bulb over the lines on offer, there only while the run with help has a word on them: pressed, the tip card
/// says why the best line is best, before the trainee answers.
/// </summary>
internal sealed class ChoiceHint : Component
{
    public const string ButtonToken = "scenario.help.hint";
    public const string TitleToken = "scenario.help.hint_title";

    public required SceneObject button;

    public void Show()
    {
        if (ScenarioStepDialogDriver.Hint is { } hint)
            EventBus.Publish(new FeedbackEventMessage { Title = Texts.Get(TitleToken), Body = hint });
    }

    protected override void EachFrame()
    {
        var offered = ScenarioStepDialogDriver.Hint is not null;
        if (button.IsActive != offered)
            button.IsActive = offered;
    }
}
