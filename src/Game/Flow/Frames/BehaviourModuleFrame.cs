using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Minigames;
using _Zembl.Scripts.UI;
using Core.DialogModule;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.Scoring;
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

    /// <summary>
    /// What covers the shop besides the notices, whose own receivers hold the clock: the leave prompt and every
    /// exercise card. While one shows, nothing in the shop can be done, so no time may be lost to it.
    /// </summary>
    private static readonly string[] Prompts =
    [
        PanelNames.QuitModule,
        PanelNames.TextChoice,
        PanelNames.InfoCard,
        PanelNames.UserInput,
        .. MinigamePanels,
    ];

    private bool isHoldingClock;

    /// <summary>The "Think it over" card, which the panel supervisor knows by no name.</summary>
    private ISupervisedPanel? reflection;

    [Stored]
    public Transform? playerSpawn;

    [Stored]
    public bool playerMovementAllowed;

    /// <summary>The first part of the scoreboard's summary tokens.</summary>
    [Stored]
    public string summaryPrefix = "";

    [Stored]
    public TaskButtonType taskButtonType;

    /// <summary>What the task button deals from, when it is a <see cref="TaskButtonType.MinigameSpawner"/>.</summary>
    [Stored]
    public MinigameCollection? minigameCollection;

    private IDeferredExecution? endTest;

    /// <summary>Counts what happens while the module runs, for its report.</summary>
    public RunTally Tally { get; } = new();

    /// <summary>Tells at the close, from the tally and from what is left in the shop, what went well and what did not.</summary>
    public Func<RunTally, IEnumerable<RunNote>>? Review { get; set; }

    /// <summary>Written when the module ends, before it is left: what the scoreboard says of this run.</summary>
    public string RunReport { get; private set; } = "";

    /// <summary>The time is up, and the player has finished whatever they were in the middle of.</summary>
    public bool HasGameEnded =>
        GameTimer.IsRunning
        && GameTimer.IsOvertime
        && !MicrogameCollections.Exists(static collection => collection.AnyRunning)
        && TaskMinigames is not { AnyRunning: true }
        && !DialogManager.Instance.IsInDialog
        && !IsBusy;

    // A streak's bonus follows its last step by a few seconds, and belongs in the score that is reported.
    private bool IsScoreboardDue =>
        HasGameEnded
        && !GameTimer.IsPaused
        && !GameManager.IsQuittingScenario
        && !UI.StreakBonus.BonusViews.Exists(static row => row.IsBonusDue);

    /// <summary>Something of the module's own that the player is in the middle of.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>
    /// The run went wrong in a way that its score forgives, so that no verdict of the scoreboard may call it good.
    /// </summary>
    public virtual bool HasSlipped => false;

    private MinigameCollection? TaskMinigames =>
        taskButtonType == TaskButtonType.MinigameSpawner ? minigameCollection : null;

    public override void Enter()
    {
        base.Enter();
        Tally.Clear();
        RunReport = "";
        SetPlayerFree(false);
        ScoreboardFrame.SummaryPrefix = summaryPrefix;
    }

    public override void Exit()
    {
        base.Exit();
        SetPlayerFree(false);
        TaskMinigames?.IsActive = false;
        TaskMinigames?.CleanUp();
        PanelSupervisor.HidePanel(PanelNames.TaskButton);
        PanelSupervisor.HidePanel(PanelNames.CharacterContext);
        PanelSupervisor
            .GetPanel(PanelNames.Feedback)
            ?.SceneObject.Require<PanelMessageReceiver>()
            .HideWithoutEvents();
        endTest?.Cancel();
    }

    protected override void EachFrame()
    {
        // The shift has closed under a talk: the guest waits for the answer, and a choice left to run out would score
        // the worst reply for a talk that the close cut short.
        if (IsActive && GameTimer.IsOvertime)
            DialogSelectionTimer.Lift();
        var isCovered = IsActive && GameTimer.IsRunning && IsShopCovered;
        if (isCovered && !GameTimer.IsPaused)
        {
            GameTimer.PauseTimer();
            isHoldingClock = true;
        }
        else if (!isCovered && isHoldingClock)
        {
            isHoldingClock = false;
            if (GameTimer.IsRunning && GameTimer.IsPaused)
                GameTimer.StartTimer();
        }
    }

    /// <summary>Whether a prompt or a card lies over the shop, so that the clock stands still.</summary>
    internal bool IsShopCovered
    {
        get
        {
            foreach (var prompt in Prompts)
            {
                if (PanelSupervisor.IsPanelShowing(prompt))
                    return true;
            }
            return reflection?.IsShownOrInShowTransision() == true;
        }
    }

    public void TaskButtonClicked()
    {
        if (taskButtonType == TaskButtonType.MicrogameNavigation)
            MicrogameNavigator.GoToClosestMicrogame();
        else
            TaskMinigames?.Spawn();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // Hidden as it is then: looking among the shown objects only would search the scenes in every frame until
        // the card first shows, which in most shifts it never does.
        reflection = Stage.Find<DialogReflectionPanel>(includeInactive: true)?.Require<ISupervisedPanel>();
        foreach (var panel in MinigamePanels)
            PanelSupervisor.ShowPanel(panel, null, skipAnimation: true);
        FlowSteps.HideAtOnce(MinigamePanels);
    }

    protected override void SetSubscriptions(bool subscribe)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, OnDialogEnd);
        EventBus.SetSubscribed<MinigameEvent.Start>(subscribe, OnMinigameStart);
        EventBus.SetSubscribed<MinigameEvent.End>(subscribe, OnMinigameEnd);
        EventBus.SetSubscribed<ScoreEventMessage>(subscribe, OnScore);
    }

    protected override void OnFadedOutWhileEntering()
    {
        base.OnFadedOutWhileEntering();
        UI.StreakBonus.ShowAll([]);
        TaskButton.Init(this, taskButtonType);
        TaskMinigames?.Initialize();
        if (playerSpawn is not null)
            Player.Instance.Teleport(playerSpawn);
        FlowSteps.LookThroughPlayersEyes();
    }

    protected override void StartGameplay()
    {
        base.StartGameplay();
        SetPlayerFree(true);
        TaskMinigames?.IsActive = true;
        if (taskButtonType != TaskButtonType.None)
        {
            ShowTaskButton();
            TaskButton.PulseOnce();
        }
        endTest = Execute.OnCondition(
            () => IsScoreboardDue,
            () =>
            {
                RunReport = RunNote.Write(Review?.Invoke(Tally) ?? []);
                Storyboard.Instance.ChangeFrame(FrameNames.Scoreboard);
            }
        );
    }

    protected virtual void OnDialogStart(DialogEvent.Start e) =>
        PanelSupervisor.HidePanel(PanelNames.TaskButton);

    protected virtual void OnDialogEnd(DialogEvent.End e)
    {
        Tally.AddConversation();
        ShowTaskButton();
        PanelSupervisor.HidePanel(PanelNames.CharacterContext);
        // The shop is the player's again, and the tip would lie over what there is to click in it.
        Stage.Find<FeedbackHandlerPanel>()?.HideWithin(0);
    }

    protected virtual void OnMinigameStart(MinigameEvent.Start e)
    {
        PanelSupervisor.HidePanel(PanelNames.TaskButton);
        SetPlayerFree(false);
    }

    protected virtual void OnMinigameEnd(MinigameEvent.End e)
    {
        ShowTaskButton();
        SetPlayerFree(true);
    }

    // Only what the receiver counts, so that the report agrees with the score.
    private void OnScore(ScoreEventMessage message)
    {
        if (ScoreEventReceiver.IsActive)
            Tally.Add(message);
    }

    private void ShowTaskButton()
    {
        if (taskButtonType != TaskButtonType.None)
            PanelSupervisor.ShowPanel(PanelNames.TaskButton);
    }

    private void SetPlayerFree(bool isFree)
    {
        Player.Instance.CanInteract = isFree;
        Player.Instance.SetMovementAllowed(isFree && playerMovementAllowed, stopCurrentNavigation: true);
    }
}
