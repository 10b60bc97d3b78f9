using Core.DialogModule;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Core.Utilities;
using Game.Flow;
using Game.Screens;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>A timed shop module: the player's place and freedom, the task button, and the scoreboard once all is done.</summary>
public class BehaviourModuleFrame : ScenarioFrame
{
    private static readonly string[] MinigamePanels =
    [
        PanelNames.BigImageChoice,
        PanelNames.ImageChoice,
        PanelNames.Hotspot,
        PanelNames.TrueFalse,
        PanelNames.Ranking,
    ];

    [Stored]
    public Transform? playerSpawn;

    [Stored]
    public bool playerMovementAllowed;

    /// <summary>The first part of the scoreboard's summary tokens.</summary>
    [Stored]
    public string summaryPrefix = "";

    private IDeferredExecution? endTest;

    /// <summary>The time is up, and the player has finished whatever they were in the middle of.</summary>
    public bool HasGameEnded =>
        GameTimer.IsRunning && GameTimer.IsOvertime && !DialogManager.Instance.IsInDialog;

    public override void Enter()
    {
        base.Enter();
        SetPlayerFree(false);
        ScoreboardFrame.SummaryPrefix = summaryPrefix;
    }

    public override void Exit()
    {
        base.Exit();
        SetPlayerFree(false);
        PanelSupervisor.HidePanel(PanelNames.TaskButton);
        PanelSupervisor.HidePanel(PanelNames.CharacterContext);
        endTest?.Cancel();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        foreach (var panel in MinigamePanels)
            PanelSupervisor.ShowPanel(panel, null, skipAnimation: true);
        FlowSteps.HideAtOnce(MinigamePanels);
    }

    protected override void SetSubscriptions(bool subscribe)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, OnDialogEnd);
    }

    protected override void OnFadedOutWhileEntering()
    {
        base.OnFadedOutWhileEntering();
        if (playerSpawn is not null)
            Player.Instance.Teleport(playerSpawn);
        FlowSteps.LookThroughPlayersEyes();
    }

    protected override void StartGameplay()
    {
        base.StartGameplay();
        SetPlayerFree(true);
        endTest = Execute.OnCondition(
            () => HasGameEnded && !GameManager.IsQuittingScenario,
            () => Storyboard.Instance.ChangeFrame(FrameNames.Scoreboard)
        );
    }

    protected virtual void OnDialogStart(DialogEvent.Start e) =>
        PanelSupervisor.HidePanel(PanelNames.TaskButton);

    protected virtual void OnDialogEnd(DialogEvent.End e)
    {
        PanelSupervisor.HidePanel(PanelNames.CharacterContext);
    }

    private void SetPlayerFree(bool isFree)
    {
        Player.Instance.CanInteract = isFree;
        Player.Instance.SetMovementAllowed(isFree && playerMovementAllowed, stopCurrentNavigation: true);
    }
}
