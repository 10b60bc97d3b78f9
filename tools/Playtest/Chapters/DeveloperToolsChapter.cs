/*
 * Runs two developer tools in the real game, each opened by a console command from the main scene.
 * One path walks through a dialog whose choices depend on a property, the other plays minigame
 * exercises until a streak earns its bonus. Both end in BackToTheShop, which visits the
 * leaderboards, shifts, situations and a briefing to show that the shop still works after a tool
 * has been open.
 */
using _Zembl.Scripts.StoryboardFrames;
using Core;
using Core.Minigames;
using Core.Minigames.Testing;
using Engine.Inputs;
using Game;
using Game.Screens;
using Game.Screens.Developer;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Rig;

namespace Playtest.Chapters;

/// <summary>The dialog tester and the minigame test tools, opened from the shop through the developer console.</summary>
internal static class DeveloperToolsChapter
{
    public static void DialogTester(Tour tour)
    {
        // The practice data comes from TesterCourse, which also supplies the names for the list
        // entry clicked below.
        var host = tour.Open(DunmarrowGame.Package(), practice: TesterCourse.Practice());
        host.PlayToMainScene();
        Command(host, DeveloperCommands.DialogTester);
        host.WaitToSee("Dialog tester");
        host.ClickWhenReady("Dialogs");
        host.Run(0.5f);
        tour.Capture("dialogs");
        host.Click($"{TesterCourse.Regular} - {TesterCourse.DialogName}");
        host.Run(0.5f);
        tour.CaptureAtEverySize("list");

        // Four visits open the second choice; the score of the first pick opens a third.
        host.Click("Start dialog");
        host.WaitToSee("visits");
        // Raises visits by one stepper click per pass. A positive step picks the stepper that
        // counts up, and the property name picks the right row. The stepper is looked up anew each
        // time.
        for (int i = 0; i < 4; i++)
            host.Click(
                Stage
                    .FindAll<RequirementStepper>()
                    .Find(stepper => stepper.step > 0 && stepper.row?.PropertyName == "visits")!
            );
        host.WaitToSee("Something new for a change?");
        tour.Capture("properties");
        host.Click("Something new for a change?");
        host.WaitToSee("Lovely.");
        tour.Capture("reflection");
        BackToTheShop(tour, host);
    }

    public static void MinigameTools(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMainScene();
        Command(host, DeveloperCommands.MinigameTools);
        host.WaitToSee("Minigame test tools");
        host.Run(0.5f);
        tour.CaptureAtEverySize("tools");

        host.Click("Play exercise");
        // The exercise needs its opening time before it can take an answer; the extra half second
        // is a margin.
        host.Run(MinigamePlay.OpeningSeconds + 0.5f);
        tour.Capture("playing");
        // The game to answer is read from the tester once the exercise is running, so the script
        // does not depend on which one was chosen.
        host.AnswerMinigame(Minigame.GetMinigame(Stage.Find<MinigameTester>()!.specificGame)!);
        host.Run(3.5f);
        tour.Capture("streak-row");
        // Two more in a row reach the bonus, which the row celebrates inside its frame.
        for (int i = 0; i < 2; i++)
        {
            host.Click("Play exercise");
            host.Run(MinigamePlay.OpeningSeconds + 0.5f);
            host.AnswerMinigame(Minigame.GetMinigame(Stage.Find<MinigameTester>()!.specificGame)!);
            host.Run(3.5f);
        }
        tour.CaptureAtEverySize("streak-bonus");
        // Gives the celebration time to end before the tool is left.
        host.Run(5);
        BackToTheShop(tour, host);
    }

    /// <summary>The shop that a tool goes back to has its shifts, its situations and its boards, and starts a shift.</summary>
    private static void BackToTheShop(Tour tour, TestHost host)
    {
        // Leaving a tool leads to the disclaimer again, which must be accepted before the menu
        // frame appears.
        host.ClickWhenReady("Back to the shop");
        host.WaitForPanel(PanelNames.Disclaimer);
        host.ClickWhenReady("disclaimer.accept");
        host.WaitForFrame<MainMenuFrame>();
        host.ClickWhenReady(MainMenuScreen.Leaderboards);
        host.Run(1);
        tour.Capture("back-leaderboards");
        host.OpenShiftList();
        host.Run(0.5f);
        tour.Capture("back-shifts");
        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.WaitForPanel(SelectionScreen.PanelName);
        host.Run(1);
        tour.Capture("back-situations");
        host.ClickWhenReady(SelectionScreen.Quit);
        host.WaitForFrame<MainMenuFrame>();
        host.OpenBriefing("morning_rush");
        host.Run(1);
        tour.Capture("back-briefing");
    }

    /// <summary>
    /// Opens the console, enters the unlock phrase and only then the command, because a locked
    /// console takes the first line as the phrase. Each call does the unlocking itself, so it
    /// expects a closed and locked console.
    /// </summary>
    private static void Command(TestHost host, string command)
    {
        host.Press(Key.F8);
        host.Type(Settings.Get<DeveloperSettings>().consoleUnlockPhrase);
        host.Press(Key.Return);
        host.Type(command);
        host.Press(Key.Return);
    }
}
