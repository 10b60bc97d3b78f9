using _Zembl.Scripts;
using Engine.Inputs;
using Game;
using Quorvel.Dunmarrow;
using Rig;

namespace Playtest.Chapters;

/// <summary>Each module by itself, played with care, and the rush that ends the afternoon.</summary>
internal static class ShiftsChapter
{
    public static void MorningRush(Tour tour) => Play(tour, "morning_rush");

    public static void HandOff(Tour tour) => Play(tour, "hand_off");

    public static void QuietAfternoon(Tour tour) => Play(tour, "quiet_afternoon");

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
