using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Scenarios;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Engine.Inputs;
using Engine.UI.Controls;
using Game.Screens;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Selection;
using Game.Screens.TillTraining;
using Rig;

namespace Playtest.Soaking;

/// <summary>Gets from anywhere to the list of shifts with the buttons on screen, as a player who has had enough would.</summary>
internal sealed class WayHome(TestHost host, Journal journal, SoakSignIn signIn)
{
    private const float LongestSeconds = 90;
    private const float GlanceSeconds = 0.5f;
    private const float SettlingSeconds = 3;

    // Every prompt that the game can open lies over the way out beneath it, so each is answered first, by the choice
    // that leads home. The menu takes clicks while it fades, so its pop-ups may be open anywhere. A step scenario is
    // played in the menu's frame: it is left through its prompt, and its summary leads back to the selection.
    private static readonly Target[] Popups =
    [
        // The menu's quit prompt, its settings and the account pages' reset.
        "menu.stay",
        "menu.done",
        "reset.back",
        // Free roam's leave prompt, which Escape opens while the tutorial or a mission runs.
        "free_roam.leave",
        // A shift's briefing, and the notices that hold its clock.
        "briefing.back",
        "message.close",
        // The till training's prompt.
        "apptraining.prompt_close",
        // A step scenario's survey, its leave prompt and its summary.
        "survey.skip",
        "scenario.leave",
        "Leave scenario",
        "summary.back",
        "summary.new_module",
    ];

    // The till training's menus lie over the shifts' cards, which are home only once the menus are closed.
    private static bool IsHome =>
        Whereabouts.Frame is MainMenuFrame
        && !Fader.Instance.IsFadedOut()
        && !IsReady(AppTrainingMenuScreens.Close)
        && Stage.FindAll<ScenarioCardView>().Exists(card => IsReady(card.playButton));

    /// <param name="observe">Runs after each step, and may start the game again.</param>
    public void Walk(Action observe)
    {
        journal.Note("head for the menu");
        InputQueue.ReleaseAll();
        for (var deadline = journal.Seconds + LongestSeconds; !HasArrived(); host.Run(GlanceSeconds))
        {
            if (journal.Seconds > deadline)
                throw host.Failure("The menu cannot be reached.");
            TakeStep();
            observe();
        }

        if (Leftovers().ToList() is [_, ..] leftovers)
            throw host.Failure($"Left over in the menu: {string.Join(", ", leftovers)}.");
    }

    /// <summary>Does one thing that leads towards the menu, or nothing while the screen offers none.</summary>
    public void TakeStep()
    {
        if (signIn.TryStep(host, journal))
            return;
        if (IsReady("login.username") && IsReady("login.password"))
            SignIn();
        else if (Popups.Concat(Signposts()).FirstOrDefault(IsReady) is { } signpost)
        {
            journal.Note($"click {signpost}");
            host.Click(signpost);
        }
        else if (Whereabouts.Frame is MainMenuFrame)
        {
            // In a small window the developer console lies over the tabs.
            journal.Note("press Escape");
            host.Press(Key.Escape);
        }
    }

    private static bool IsReady(Target target) => target.ReadyPoint() is not null;

    private static IEnumerable<Target> Signposts() =>
        Whereabouts.Frame switch
        {
            null => [.. Stage.FindAll<AutoFocus>().Select(first => first.Get<Button>()).OfType<Button>()],
            MainMenuFrame =>
            [
                // The step scenarios' menu lies over the main menu, with its congratulations over it.
                AllCertifiedScreen.Continue,
                AllCertifiedScreen.Close,
                AppTrainingMenuScreens.Close,
                SelectionScreen.Back,
                SelectionScreen.Quit,
                "scenarios",
            ],
            ScoreboardFrame scoreboard => [scoreboard.continueButton],
            FreeRoamFrame => ["shift.back_to_menu"],
            ScenarioFrame =>
            [
                "shift.quit",
                "Quit shift",
                .. Stage.FindAll<PanelMessageReceiver>().Select(notice => notice.Button).OfType<Button>(),
            ],
            _ => ["disclaimer.accept"],
        };

    private static IEnumerable<string> Leftovers()
    {
        if (DialogManager.Instance.IsInDialog)
            yield return "a dialog";
        if (ShiftBot.OpenExercise is { } exercise)
            yield return $"the exercise {exercise.UniqueName}";
        if (GameTimer.IsRunning)
            yield return "a running countdown";
        if (Player.Instance.CanMove)
            yield return "a player who can walk";
        foreach (var game in Stage.FindAll<Microgame>().Where(game => game.IsActive))
            yield return $"the task '{game.SceneObject.Path}'";
        foreach (var panel in Stage.FindAll<ISupervisedPanel>())
        {
            if (
                panel.State != TransitionState.Hidden
                && !panel.SceneObject.Name.StartsWith(PanelNames.MainMenu)
            )
                yield return $"the panel '{panel.SceneObject.Name}'";
        }
    }

    /// <summary>A click made just before may still be leading out of the menu, so it is looked at twice.</summary>
    private bool HasArrived()
    {
        if (!IsHome)
            return false;
        host.Run(SettlingSeconds);
        return IsHome;
    }

    private void SignIn()
    {
        journal.Note("sign in");
        host.Fill("login.username", "trainee");
        host.Fill("login.password", BackendPlay.SamplePassword);
        host.Press(Key.Return);
    }
}
