/*
 * Leaves a shift or its briefing at chosen moments and checks that nothing of it lives on in the
 * menu. PlayUntil lets a ShiftBot play until a named moment has come, the test then quits, and
 * ShownPanels gives a text of the visible panels that can be compared with one taken before. The
 * checks come after a run of LongerThanAnyDelay, so that a delayed action left behind by the shift
 * has had time to show itself. The prompt test does the reverse and makes sure that keys do not
 * end a shift.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using Core.Audio;
using Core.CameraSystems;
using Core.Characters;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Engine.Inputs;
using Game.Art.People;
using Game.Screens;
using Quorvel.Dunmarrow;

namespace Game.Flow.Tests;

public sealed class QuittingTests : IDisposable
{
    /// <summary>
    /// Has to stay longer than the longest delayed action in a shift or its exit, or a leftover
    /// would fire after the checks and go unseen.
    /// </summary>
    private const float LongerThanAnyDelay = 12;

    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("morning_rush", "greeting, choice, exercise, verdict")]
    [InlineData("hand_off", "call-out, exercise")]
    [InlineData("quiet_afternoon", "farewell, rush, exercise, fade")]
    public void AShiftCanBeLeftAtAnyMomentAndThenPlayedAgain(string shift, string moments)
    {
        host.PlayToMenu();
        host.OpenShiftList();
        host.Run(1);
        // The baseline is taken with the shift list open, since that is the state the menu is
        // expected to return to.
        var (menuTexts, menuPanels) = (host.TextsOnScreen(), ShownPanels());

        // All moments are played in one game without a restart, so every round after the first
        // also proves that the shift can be started again after a quit.
        foreach (var moment in moments.Split(", "))
        {
            PlayUntil(shift, moment);
            host.QuitShift();
            host.WaitForFrame<MainMenuFrame>();
            host.Run(LongerThanAnyDelay);

            // The moment is put in front of both sides only so that a failure tells which one it
            // was.
            Assert.Equal($"{moment}: {menuPanels}", $"{moment}: {ShownPanels()}");
            Assert.Equal(menuTexts.Order(), host.TextsOnScreen().Order());
            Assert.Empty(Stage.FindAll<Character>());
            // A microgame may remain in the scene, but it must neither be running nor still take
            // clicks.
            Assert.DoesNotContain(
                Stage.FindAll<Microgame>(),
                game =>
                    game.GameState == MicrogameState.Running
                    || game is { IsInteractable: true, PointerInteractable: not null }
            );
            Assert.False(
                GameTimer.IsRunning
                    || DialogManager.Instance.IsInDialog
                    || AudioManager.Instance.IsPlayingDialogPhrase
            );
            Assert.Equal("MainMenu", VirtualCameraContext.Current?.Name);
        }
        // Single also fails if a run holds more than one score, so each quit must have reported
        // exactly one score of 0.
        Assert.All(
            host.Server.Playthroughs,
            run => Assert.Equal(("stopped", 0), (run.State, run.Scores.Single().Total))
        );
    }

    /// <summary>
    /// With nothing to answer, Tab and Enter do not reach the way out, nor does Enter after a click on it and on
    /// staying; no Enter or Escape on the prompt leaves the shift.
    /// </summary>
    [Theory]
    [InlineData(false, 0, Key.Tab, Key.Return, Key.Return)]
    [InlineData(true, 1, Key.Return, Key.Return)]
    [InlineData(false, 1, Key.Escape, Key.Return)]
    [InlineData(false, 1, Key.Escape, Key.Escape)]
    public void EnterAndEscapeOnTheLeavePromptKeepTheShift(bool staysByPointer, int asks, params Key[] keys)
    {
        host.PlayToMenu();
        host.StartShift("quiet_afternoon");
        host.Run(1);
        var asked = 0;
        // Added before any key or click, so that it counts every opening of the prompt, including
        // the one made by pointer.
        PanelSupervisor.GetPanel(PanelNames.QuitModule)!.Events.OnShowStart.AddListener(() => asked++);
        if (staysByPointer)
        {
            host.ClickWhenReady("Quit shift");
            host.WaitForPanel(PanelNames.QuitModule);
            host.ClickWhenReady("shift.stay");
            host.Run(1);
        }

        // In the row with two Escapes, the first opens the prompt and the second closes it, so
        // asks is 1 and the shift goes on. In the first row Tab and two Enters never open it, so
        // asks is 0.
        foreach (var key in keys)
        {
            host.Press(key);
            host.Run(1);
        }
        host.Run(LongerThanAnyDelay);

        Assert.Equal(asks, asked);
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.QuitModule));
        Assert.IsAssignableFrom<ScenarioFrame>(Storyboard.Instance.CurrentFrame);
        Assert.True(GameTimer.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBriefingLeadsBackToTheMenuByItsButtonOrEscape(bool byKey)
    {
        host.PlayToMenu();
        host.OpenShiftList();
        host.Run(1);
        var menuPanels = ShownPanels();

        host.OpenBriefing("morning_rush");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.PreGame));
        host.Run(1);
        if (byKey)
            host.Press(Key.Escape);
        else
            host.Click("Back");
        host.WaitForFrame<MainMenuFrame>();
        host.Run(LongerThanAnyDelay);

        Assert.Equal(menuPanels, ShownPanels());
        // A briefing that was left must not have started the clock or handed the player control.
        Assert.False(GameTimer.IsRunning || Player.Instance.CanInteract);
        Assert.Empty(Stage.FindAll<Character>());
        Assert.All(host.Server.Playthroughs, run => Assert.Equal("stopped", run.State));
    }

    /// <summary>
    /// Panels still on their way in count as shown. The names are sorted so that the order in which
    /// panels are found in the scene does not matter.
    /// </summary>
    private static string ShownPanels() =>
        string.Join(
            ' ',
            Stage
                .FindAll<SupervisedPanelBase>()
                .Where(panel => panel.IsShownOrInShowTransision)
                .Select(panel => panel.SceneObject.Name)
                .Order()
        );

    /// <summary>
    /// Turns the moment into a condition that the bot checks as it plays. Two of the conditions
    /// need a memory, kept in the captured locals: "farewell" holds once a dialog has been seen and
    /// is over, so it is false before the first one, and "verdict" holds once the watcher has seen
    /// a sight ending in "Element". Any name not listed is treated as the fade.
    /// </summary>
    private void PlayUntil(string shift, string moment)
    {
        var (wasInDialog, hasAnswered) = (false, false);
        Func<bool> hasCome = moment switch
        {
            "greeting" => () => DialogManager.Instance.IsInDialog,
            "choice" => () => Stage.Find<Core.DialogModule.Gui.SelectableDialogNodeAlternative>() is not null,
            "farewell" => () =>
                (wasInDialog |= DialogManager.Instance.IsInDialog) && !DialogManager.Instance.IsInDialog,
            "exercise" => () => ShiftBot.OpenExercise is not null,
            "verdict" => () => hasAnswered,
            "call-out" => () => AudioManager.Instance.IsPlayingNarrator,
            "rush" => () => PanelSupervisor.IsPanelShowing(PanelNames.MinigameRush),
            _ => () => DialogManager.Instance.IsInDialog && Fader.Instance.IsFadeInProgress,
        };
        // Only one guest takes the player along in a fade.
        if (moment == "fade")
            Stage
                .FindAll<SlowCustomers>()
                .Single()
                .customers.Microgames.RemoveAll(guest => guest.SceneObject.Name != Cast.Dario.Archetype);

        // The guests are thinned out before this, so the shift starts with only the one who can
        // bring the fade.
        host.OpenBriefing(shift);
        new ShiftBot(host) { Watcher = sight => hasAnswered |= sight.EndsWith("Element") }.Play(hasCome);
        // Asked again after the bot returns, because the bot may also stop when the shift is over.
        // The condition must therefore still be true at that point.
        Assert.True(hasCome(), $"The moment never came: {moment}");
    }
}
