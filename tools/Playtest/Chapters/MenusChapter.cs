/*
 * Walks the whole game from the main menu through a briefing, a shift, the results, a survey and
 * free roam, and captures each screen on the way. Play sets the order and the Show methods each
 * cover one stage. They share a single running host, so each stage relies on the screen the one
 * before it left open. Score and Tell publish events to bring up points and panels without playing
 * for them.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core.Events;
using Core.Scoring;
using Engine.Inputs;
using Game.Screens;
using Game.Screens.Hud;
using Plugins.Packages.ScenarioSelection.Scripts.Logic;
using Rig;

namespace Playtest.Chapters;

/// <summary>The main menu, the HUD, the results and every pop-up between them. The points are handed out, not earned.</summary>
internal static class MenusChapter
{
    /// <summary>
    /// Seconds to let a screen change finish before the next key press or picture.
    /// </summary>
    private const float Transition = 1;

    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        ShowMenu(tour, host);

        host.OpenBriefing("morning_rush");
        tour.CaptureAtEverySize("briefing");
        host.Press(Key.Return);
        host.Run(Transition);
        ShowShift(tour, host);
        ShowResults(tour, host);

        // The survey list is filled by hand with a single entry, and this must come before the
        // panel is asked to show it.
        Surveys.Initialize(SurveyScript.Document(SurveyScript.Survey("tour", "https://example.com/survey")));
        SurveyPanel.Instance.ShowSurveys(Surveys.GetAllSurveys());
        Settle(tour, host, "survey");
        host.Press(Key.Escape);
        Settle(tour, host, "cards-after-a-shift");
        host.Click("leaderboards");
        Settle(tour, host, "leaderboards-after-a-shift");

        host.Click("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
        tour.Capture("free-roam");
        // The tutorial is under way, so Esc asks before the shop is left.
        host.Press(Key.Escape);
        // The click waits for the leave button, since the question has only just been called up by
        // Escape.
        host.ClickWhenReady("free_roam.leave");
        host.WaitForFrame<MainMenuFrame>();

        host.StartShift("morning_rush");
        host.Press(Key.Space);
        Settle(tour, host, "hud-over-a-quiz");
        host.QuitShift();
        host.WaitForFrame<MainMenuFrame>();
    }

    /// <summary>
    /// Expects the tutorial offer on screen, which Return answers. Each Escape closes or opens one
    /// layer: the first leaves the settings, the second brings up the quit question, and the third
    /// dismisses it, so the briefing can follow.
    /// </summary>
    private static void ShowMenu(Tour tour, TestHost host)
    {
        tour.CaptureAtEverySize("tutorial");
        host.Press(Key.Return);
        host.Run(Transition);
        tour.CaptureAtEverySize("cards");
        host.Click("leaderboards");
        host.Run(Transition);
        tour.CaptureAtEverySize("leaderboards");

        host.Click("Gear");
        host.Run(Transition);
        host.Press(Key.Tab);
        host.Press(Key.Space);
        Settle(tour, host, "settings");
        host.Press(Key.Escape);
        host.Run(Transition);
        host.Press(Key.Escape);
        Settle(tour, host, "quit-game");
        host.Press(Key.Escape);
        host.Run(Transition);
    }

    /// <summary>
    /// Expects a shift under way and leaves it running: the last Escape dismisses the quit
    /// question, and ShowResults needs the shift to go on.
    /// </summary>
    private static void ShowShift(Tour tour, TestHost host)
    {
        Score("Dialog.Best", times: 4);
        host.Run(4);
        Score("Dialog.Best", times: 2);
        Score("Dialog.Poor", times: 1);
        StreakBonus.ProgressFor(Streaks.Dialogue);
        StreakBonus.ProgressFor(Streaks.Tidy);
        StreakBonus.ProgressFor(Streaks.Tidy);
        StreakBonus.RewindFor(Streaks.Quiz);
        // The guest at the till is drawn by chance, so the note names nobody.
        Tell(PanelNames.CharacterContext, "The guest at the till is still reading the board.");
        host.Run(1.1f);
        tour.CaptureAtEverySize("hud");
        // The star is caught 1.8 seconds after the points were published, 1.1 plus 0.7, so a
        // change to the earlier wait moves this picture as well.
        host.Run(0.7f);
        tour.Capture("star-in-flight");

        // This is the third Tidy step, after the two above, and the streak bonus is captured after
        // it.
        StreakBonus.ProgressFor(Streaks.Tidy);
        host.Run(2.9f);
        tour.Capture("streak-bonus");

        Tell(PanelNames.Feedback, "A flat white has less foam than a latte, and a stronger taste of coffee.");
        Settle(tour, host, "feedback");
        host.Press(Key.Return);
        host.Run(Transition);
        Tell(
            PanelNames.Info,
            "A guest is waiting at the till. Serve them first: the shelves can wait a minute."
        );
        Settle(tour, host, "info");
        host.Press(Key.Return);
        host.Run(Transition);
        host.Press(Key.Escape);
        Settle(tour, host, "quit-shift");
        host.Press(Key.Escape);
    }

    private static void ShowResults(Tour tour, TestHost host)
    {
        // Publishes enough events to pass the maximum when each is worth 100. With 650 points
        // missing, 650 / 100 gives 6, and the added one makes 7 events or 700 points; without it
        // the rounding down would fall short.
        Score(
            "Dialog.Best",
            times: (ScoreEventReceiver.MaxScore - ScoreEventReceiver.CurrentScore) / 100 + 1
        );
        // Of the 12 seconds set here 9 are run off, so the picture shows the last 3. The
        // scoreboard is then awaited and not timed.
        GameTimer.ResetTimer(12);
        host.Run(9);
        tour.Capture("last-seconds");
        host.WaitForFrame<ScoreboardFrame>();
        host.Run(1.3f);
        tour.Capture("badge");
        host.WaitForPanel(PanelNames.ScoreScreen);
        host.Run(Transition);
        tour.CaptureAtEverySize("results");
        host.LeaveScoreboard();
    }

    /// <summary>
    /// Each pass creates a new event, so listeners see separate scores. A count of zero or less
    /// publishes nothing.
    /// </summary>
    private static void Score(string definition, int times)
    {
        for (int i = 0; i < times; i++)
            EventBus.Publish(ScoringDefinition.Get(definition).CreateEvent());
    }

    private static void Tell(string panel, string text) =>
        EventBus.Publish(new PanelMessage(panel, 0) { Body = text });

    private static void Settle(Tour tour, TestHost host, string picture)
    {
        host.Run(Transition);
        tour.Capture(picture);
    }
}
