using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Leaderboards;
using Core;
using Core.Audio;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;
using Core.StoryboardModule;
using Core.Utilities;
using Engine.Platform;
using Engine.Promises;
using Game.Flow;
using Game.Screens;
using Plugins.Packages.ScenarioSelection.Scripts.Logic;
using Scenarios.Models;
using Training.Scenarios.Offline;

namespace _Zembl.Scripts;

/// <summary>Prepares the main scene, keeps the survey schedule, and offers the ways out of a scenario and of the game.</summary>
public sealed class GameManager : Lowlander<GameManager>
{
    public const float DIALOGUE_AUDIO_VOLUME = 2;

    private const string UnknownVersion = "Version: 0.1";

    private static StringObservable versionText = new(UnknownVersion);

    private int numPlaythroughsForSurvey = int.MaxValue;

    static GameManager() =>
        ProcessState.OnReset(() =>
            (IsInitialized, IsQuittingScenario, versionText) = (false, false, new(UnknownVersion))
        );

    /// <summary>Whether the trainee's progress has been merged into a catalogue that has something to play.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>True during the fade that follows <see cref="QuitScenario"/>.</summary>
    public static bool IsQuittingScenario { get; private set; }

    [ObservableProperty]
    public static string? VersionText
    {
        get => versionText;
        private set => versionText.Set(Self, value, nameof(VersionText));
    }

    public static int NumPlaythroughs
    {
        get => User.Variables?.Schedule.GetInt(nameof(NumPlaythroughs)) ?? 0;
        set => User.Variables?.Schedule.SetInt(nameof(NumPlaythroughs), value);
    }

    public static bool SeenSurvey
    {
        get => User.Variables?.Schedule.GetBool(nameof(SeenSurvey)) ?? false;
        set => User.Variables?.Schedule.SetBool(nameof(SeenSurvey), value);
    }

    internal static bool HasScenarios => ScenarioData.Data is { Scenarios.Count: > 0 };

    public static void HaltAllMinigames()
    {
        if (DialogManager.Instance.IsInDialog)
            DialogManager.Instance.EndDialog();
        EventBus.Publish(new MinigameQuitMessage());
    }

    /// <summary>Leaves for the main menu. The run is reported with no points.</summary>
    public static void QuitScenario()
    {
        if (IsQuittingScenario)
            return;
        IsQuittingScenario = true;
        ScoreEventReceiver.CurrentScore = 0;
        ScoreEventReceiver.IsActive = false;
        HaltAllMinigames();
        Player.Instance.CanInteract = false;
        FlowSteps.SetHudButtonsInteractable(false);
        Stage.Find<NavigationNodes>()?.Nodes.ForEach(node => node.VisitingAgents.Clear());
        Fader
            .Instance.FadeOutAsPromise()
            .Then(() =>
            {
                IsQuittingScenario = false;
                Storyboard.Instance.ChangeFrame(FrameNames.MainMenu);
            });
    }

    public static void CheckForSurveySpawn()
    {
        if (NumPlaythroughs >= Self.numPlaythroughsForSurvey)
            StartSurvey();
    }

    /// <summary>Signs out: the device keeps neither token nor name, and the backend is asked to refuse the token.</summary>
    public static void ForgetUser()
    {
        User.AccessTokenCache.IsEnabled = false;
        TokenLogin.ForgetRememberMe();
        User.RevokeAccessToken();
    }

    public static void QuitGame() => Application.Quit();

    protected override void OnAwake() => Fader.Instance.FadeOutImmediate();

    protected override void OnStart()
    {
        AudioManager.Instance.DialogVolume = DIALOGUE_AUDIO_VOLUME;
        VersionText = $"{Texts.Get("version")}: {Application.Version}";
        InitializeScenarios()
            .Finally(() =>
            {
                Execute.OnCondition(() => User.Variables is not null, InitializeUserStuff);
                if (Settings.TryGetValue("NumPlaythroughsForSurvey", out float threshold))
                    numPlaythroughsForSurvey = (int)threshold;
            });
    }

    protected override void OnOnDestroy()
    {
        ScenarioData.ScenariosUpdated -= RefreshLeaderboards;
        PlaythroughCache.ResultTaken -= RefreshLeaderboards;
    }

    private static Promise InitializeScenarios()
    {
        ScenarioData.ScenariosUpdated -= RefreshLeaderboards;
        ScenarioData.ScenariosUpdated += RefreshLeaderboards;
        // A step scenario's run changes no catalogue: its total is on the boards once the backend has taken it.
        PlaythroughCache.ResultTaken -= RefreshLeaderboards;
        PlaythroughCache.ResultTaken += RefreshLeaderboards;
        if (IsInitialized)
            return ReconnectMenus();
        // Runs kept on the device go first, so that the progress and the leaderboards that follow include them.
        // An upload that fails keeps its runs for the next sign-in, and holds nothing back.
        return PlaythroughCache
            .Instance.UploadUnresolvedGames()
            .Catch(failure => PlatformLog.Exception(failure))
            .Then(ScenarioData.GetPlayerData)
            // Nothing else waits for the last of the course, and without it no guest would ever move.
            .Then(() => ResourceProvider.WhenCompleted(AccessMoment.AfterLoginDeferred))
            .Then(CheckCatalogue)
            .Catch(failure =>
            {
                // A moment that failed has been reported where it failed; anything else has not.
                if (failure is not PromiseCancelledException)
                    PlatformLog.Exception(failure);
                PanelSupervisor.ShowPanel(PanelNames.SanityCheckFail);
            });
    }

    /// <summary>
    /// A main scene loaded again, as after a developer tool, keeps the merged progress; its new frames, menus and
    /// boards still have to hear of the catalogue, which a first start tells them through the merge.
    /// </summary>
    private static Promise ReconnectMenus()
    {
        var connected = new Promise();
        // At the end of the frame every object of the new scene has started and subscribed.
        Execute.OnEndOfFrame(() =>
        {
            PlatformLog.Message(
                Log.Message(typeof(GameManager), "Main scene loaded again: reconnecting its menus")
            );
            ScenarioData.NotifyScenariosUpdated();
            connected.Resolve();
        });
        return connected;
    }

    private static void RefreshLeaderboards() => LeaderboardManager.UpdateAllHighScoreLists();

    private static void CheckCatalogue()
    {
        // Fetching the progress resolves even when it has failed, and without it no frame makes its card.
        if (!ScenarioData.DataHasBeenUpdatedBefore || !HasScenarios)
        {
            PanelSupervisor.ShowPanel(PanelNames.SanityCheckFail);
            return;
        }
        var playable = Storyboard
            .Instance.AllFrames.OfType<ScenarioFrame>()
            .Select(frame => frame.ScenarioId)
            .ToHashSet();
        // A scenario of steps is played by the step-scenario run, which needs no frame.
        foreach (
            var scenario in ScenarioData.Loaded.Scenarios.Where(scenario =>
                !playable.Contains(scenario.Id) && scenario.Steps.Count == 0
            )
        )
            PlatformLog.Error(
                $"The scenario {scenario.GetName()} (ID:{scenario.Id}) is not in this project."
            );
        IsInitialized = true;
    }

    private static void InitializeUserStuff() =>
        Settings.Get<DialogSettings>().EnableFastDialogs = NumPlaythroughs > 0;

    private static void StartSurvey()
    {
        if (Surveys.GetAllSurveys() is not { } surveys)
            return;
        SurveyPanel.Instance.ShowSurveys(surveys);
        SeenSurvey = true;
    }
}
