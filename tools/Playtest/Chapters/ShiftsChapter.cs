using _Zembl.Scripts;
using Engine.Inputs;
using Game;
using Game.Screens;
using Quorvel.Dunmarrow;
using Rig;

namespace Playtest.Chapters;

/// <summary>Each module by itself, played with care and without, and the rush that ends the afternoon.</summary>
internal static class ShiftsChapter
{
    public static void MorningRush(Tour tour) => Play(tour, "morning_rush");

    public static void HandOff(Tour tour) => Play(tour, "hand_off");

    public static void QuietAfternoon(Tour tour) => Play(tour, "quiet_afternoon");

    /// <summary>The three modules as a careless trainee plays them, for the reports and notices that only they bring.</summary>
    public static void Careless(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        foreach (var shift in (string[])["morning_rush", "hand_off", "quiet_afternoon"])
            WorkingDay.PlayShift(host, shift, sight => tour.Capture($"{shift}-{sight}"), isCareful: false);
    }

    /// <summary>
    /// The scoreboard after a careless rush that earned every note, at every size, scrolled to its end, and read by
    /// the keys.
    /// </summary>
    public static void LongestReport(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.StartShift("morning_rush");
        Stage.FindAll<BusyCustomers>()[0].Review = _ =>
            [
                new("shift.report.served", 14, IsGood: true),
                new("shift.report.restocked", 16, IsGood: true),
                new("shift.report.cleared", 16, IsGood: true),
                new("shift.report.right_answers", 12, IsGood: true, OutOf: 23),
                new("shift.report.wrong_answers", 11, IsGood: false, OutOf: 23),
                new("shift.report.still_waiting", 1, IsGood: false),
                new("shift.report.kept_waiting", 12, IsGood: false),
                new("shift.report.chores_refused", 14, IsGood: false),
                new("shift.report.poor_replies", 18, IsGood: false),
                new("shift.report.shelves_empty", 4, IsGood: false),
                new("shift.report.tables_left", 4, IsGood: false),
            ];
        GameTimer.ResetTimer(1);
        host.WaitForPanel(PanelNames.ScoreScreen);
        host.Run(2);
        tour.CaptureAtEverySize("scoreboard");
        host.Wheel("Viewport", -50);
        host.Run(1);
        tour.Capture("scoreboard-scrolled");
        // Tab reaches the report before the buttons, and its keys scroll it.
        void See(Key key, string sight)
        {
            host.Press(key);
            host.Run(0.5f);
            tour.Capture(sight);
        }
        See(Key.Tab, "scoreboard-focus");
        See(Key.Home, "scoreboard-home");
        See(Key.Tab, "scoreboard-button-focus");
    }

    public static void Rush(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.StartShift("quiet_afternoon");
        var afternoon = Stage.FindAll<SlowCustomers>()[0];
        afternoon.customers.CleanUp();
        afternoon.StartMinigameRush();
        host.Run(1.5f);
        tour.Capture("banner");
        host.Run(2);
        tour.Capture("pins");
        host.Press(Key.Space);
        host.Run(4);
        tour.Capture("walked-to-a-pin");
    }

    private static void Play(Tour tour, string shift)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        WorkingDay.PlayShift(host, shift, tour.Capture);
    }
}
