using Core.Localization;
using Core.Tutorial;
using Game.Missions;

namespace Game.Tutorial;

/// <summary>
/// The last step of the free-roam tutorial: the card's arrow points at the "First day?" board, which opens for
/// the step, and the step is done once the board has started a mission.
/// </summary>
public sealed class FirstDayBoardStep : Component, ITutorialTaskRegistrant
{
    [Stored]
    public required FirstDayHost firstDay;

    [Stored]
    public LocalizedText title = new("tutorial.free_roam.board_title");

    [Stored]
    public LocalizedText instructions = new(MissionLog.BoardToken);

    /// <summary>After the tutorial's other steps that come last.</summary>
    private const int AfterTheOtherLastSteps = 1;

    public TutorialTaskRegistration TaskRegistration =>
        new(BuildTask(), TutorialPhase.AfterPostDefaultTasks, AfterTheOtherLastSteps);

    private TutorialTask BuildTask()
    {
        var task = new TutorialTask(title, instructions, () => firstDay.Running is not null, requiredTime: 0)
        {
            ActivationHandler = firstDay.OpenBoard,
        };
        task.SetWorldObjectBinding(firstDay.rotaBoard.SceneObject);
        return task;
    }
}
