using System.Linq;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Leaderboards;
using _Zembl.Scripts.UI.Scenarios;
using Core;
using Core.Audio;
using Core.Backend;
using Core.Backend.Api;
using Core.DialogModule;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.StoryboardModule;
using Game.Art.Audio;
using Game.Flow;
using Game.Screens;
using Scenarios.Models;
using Training.Scenarios.Offline;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>Plays one scenario of the catalogue: its card, its briefing, its countdown and its report to the backend.</summary>
public class ScenarioFrame : StoryboardFrame
{
    [Stored]
    public int scenarioId;

    /// <summary>Keeps <see cref="viewIndex"/> as set. Otherwise the card's place is the scenario's id.</summary>
    [Stored]
    public bool overrideViewIndex;

    [Stored]
    public int viewIndex;

    [Stored]
    public List<SceneObject> microgameCollections = [];

    private int endScore;
    private float scenarioDuration = 180;

    public int ScenarioId => scenarioId;

    public Scenario? ConnectedScenario { get; set; }

    public Action? OnScenarioConnected { get; set; }

    public List<IMicrogameCollection> MicrogameCollections =>
        field ??= [.. microgameCollections.SelectMany(holder => holder.GetAll<IMicrogameCollection>())];

    private Scenario Scenario =>
        ConnectedScenario ?? throw new InvalidOperationException($"{this} is not connected to a scenario.");

    public override void StartMe()
    {
        ScenarioSelectionPanel.DisallowStart();
        Fader.Instance.FadeOutAsPromise().Then(base.StartMe);
    }

    public override void Enter()
    {
        base.Enter();
        SetSubscriptions(true);
        GameManager.HaltAllMinigames();
        GameTimer.ResetTimer(scenarioDuration);
        ScoreEventReceiver.InitializeScenarioScore(Scenario.MaxScore);
        ScoreBar.InitializeScoreBar();
        UI.StreakBonus.RewindAndResetAll();
        StartPlaythrough();
        OnFadedOutWhileEntering();
        Fader.Instance.FadeIn();
    }

    public override void Exit()
    {
        base.Exit();
        SetSubscriptions(false);
        // Points that came later would show on the scoreboard without having been reported.
        ScoreEventReceiver.IsActive = false;
        endScore = ScoreEventReceiver.CurrentScore;
        StopPlaythroughWithCurrentScore();
        PanelSupervisor.HidePanel(PanelNames.Hud);
        GameTimer.StopTimer();
        foreach (var collection in MicrogameCollections)
        {
            collection.CleanUp();
            collection.IsActive = false;
        }
        EventBus.Publish(new MinigameQuitMessage());
        if (DialogManager.Instance.IsInDialog)
            DialogManager.Instance.EndDialog();
    }

    /// <summary>Binds the frame to its scenario and refreshes its card. Runs on every update of the catalogue.</summary>
    public virtual void ConnectScenario()
    {
        if (ScenarioData.Data is not { } catalogue)
        {
            PlatformLog.Warning("Tried to get ScenarioData but it was not ready yet.", this);
            return;
        }
        ConnectedScenario = catalogue.GetScenario(scenarioId);
        if (!overrideViewIndex)
            viewIndex = scenarioId;
        if (ConnectedScenario is not { } scenario)
        {
            PlatformLog.Error(
                $"The scenario must be deployed from Quorvel-Creator and enabled in the backend ({scenarioId})",
                this
            );
            return;
        }
        PlatformLog.Message($"Connecting {scenario.GetName()} (ID:{scenarioId})");
        OnScenarioConnected?.Invoke();
        ReadDuration(scenario);
        ScenarioSelectionPanel.CreateCard(this, viewIndex);
    }

    /// <summary>Runs when the player closes the briefing.</summary>
    protected virtual void StartGameplay()
    {
        PanelSupervisor.ShowPanel(PanelNames.Hud);
        FlowSteps.SetHudButtonsInteractable(true);
        FlowSteps.MoveScoreBar(FlowSteps.ScoreBarPlace.Hud);
        MicrogameCollections.ForEach(collection => collection.IsActive = true);
        AudioManager.Instance.PlayClipByName(Sounds.StartModule);
        GameTimer.StartTimer();
    }

    /// <summary>Sets the stage while the screen is still covered.</summary>
    protected virtual void OnFadedOutWhileEntering()
    {
        MicrogameCollections.ForEach(collection => collection.Initialize());
        MicrogameNavigator.SetMicrogameCollections(MicrogameCollections);
        EventBus.Publish(
            new PanelMessage(PanelNames.PreGame, 0)
            {
                Title = Scenario.GetName(),
                Body = Scenario.Description.Value,
                OnHide = StartGameplay,
            }
        );
        PanelSupervisor.ShowPanel(PanelNames.PreGame);
        ScoreEventReceiver.IsActive = true;
    }

    protected virtual void SetSubscriptions(bool subscribe) { }

    protected override void WhenStarted()
    {
        ScenarioData.ScenariosUpdated -= ConnectScenario;
        ScenarioData.ScenariosUpdated += ConnectScenario;
    }

    protected override void WhenDestroyed()
    {
        ScenarioData.ScenariosUpdated -= ConnectScenario;
        OnScenarioConnected = null;
    }

    private void ReadDuration(Scenario scenario)
    {
        if (scenario.TryGet("Duration", out float duration))
        {
            scenarioDuration = duration;
            PlatformLog.Message($"Duration set for {scenario.GetName()}: {duration}");
        }
        else
        {
            PlatformLog.Warning(
                $"Scenario duration has not been set for {scenario.GetName()}! - Please add 'Duration'(float) optional data to the scenario!"
            );
        }
    }

    private void StartPlaythrough()
    {
        endScore = 0;
        PlaythroughQueue.Start(Scenario.ScenarioToken);
    }

    private void StopPlaythroughWithCurrentScore()
    {
        var scenario = Scenario;
        var score = endScore;
        // The result is on the device before its stop goes, and leaves it once the backend has answered: a stop that
        // it does not confirm is sent at the next sign-in, which also tells the player so, even when the game ends
        // before the answer; one that it refuses counts for nothing, not even on this device.
        var before = scenario.PlayerData.Highscore;
        var cache = PlaythroughCache.Instance;
        var record = Hold(cache, scenario, score);
        var reported = PlaythroughQueue.Stop(
            playthroughId => cache.SendingUnder(record, playthroughId),
            (_, failure) =>
            {
                if (cache.SettleStop(record, scenario, failure) == ResultFate.Refused)
                    RevokeHighscore(scenario, before);
            },
            new PlaythroughScore
            {
                ScoreCategory = "score",
                Total = endScore,
                Max = Scenario.MaxScore,
                AffectsHighScore = true,
                AffectsPercentage = true,
            }
        );
        reported.Then(() => cache.Taken(record)).IgnoreFailure();
        Scenario.PlayerData.Highscore = int.Max(Scenario.PlayerData.Highscore, endScore);
        ScenarioData.NotifyScenariosUpdated();
        GameManager.NumPlaythroughs++;
        // The refresh that the update has just set off may reach the backend before the score does.
        reported.Then(LeaderboardManager.UpdateAllHighScoreLists).IgnoreFailure();
    }

    /// <summary>
    /// The kept record gives the backend what the stop would have: the points for the high score, and the points out
    /// of the scenario's maximum for the percentage. A good run passes that maximum, which a backend refuses of a
    /// score that counts only for the percentage, so there they stop at it.
    /// </summary>
    private static PlaythroughRecord Hold(PlaythroughCache cache, Scenario scenario, int score) =>
        cache.Hold(
            scenario,
            // Not known yet: while the queue still waits on the stop of the run before, the current playthrough is that
            // run's, and a record kept under it would be refused as a second stop of it. The queue writes this run's
            // own just before its stop goes; a game that ends sooner leaves a record that gets a playthrough of its own.
            playthroughId: -1,
            completed: true,
            numSteps: scenario.MaxScore,
            numCorrectSteps: int.Min(score, scenario.MaxScore),
            score: score
        );

    private static void RevokeHighscore(Scenario scenario, int before)
    {
        scenario.PlayerData.Highscore = before;
        ScenarioData.NotifyScenariosUpdated();
    }
}
