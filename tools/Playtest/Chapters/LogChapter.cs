using Core;
using Engine.Inputs;
using Game;
using Game.Screens.Developer.Log;
using Rig;

namespace Playtest.Chapters;

/// <summary>The developers' log viewer and log overlay, opened from the console during a shift.</summary>
internal static class LogChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.StartShift("morning_rush");
        host.Run(3);
        PlatformLog.Warning("The milk jug is nearly empty");

        Command(host, Settings.Get<DeveloperSettings>().consoleUnlockPhrase);
        Command(host, LogTools.ViewerCommand);
        host.Run(2);
        tour.CaptureAtEverySize("viewer");

        host.Fill(LogViewerScreen.FieldName, "milk|scene");
        host.Run(1);
        host.Click("Expand");
        host.Run(1);
        tour.Capture("filtered");

        Command(host, LogTools.OverlayCommand);
        host.Run(1);
        PlatformLog.Warning(
            "The milk jug is nearly empty, and the fridge behind the bar holds only oat milk until the delivery at noon"
        );
        // A busy moment: more lines than the overlay has room for, which it scrolls in the upper half of the screen.
        for (int i = 1; i <= 30; i++)
            PlatformLog.Message($"Guest {i} ordered a flat white");
        host.Run(1);
        tour.CaptureAtEverySize("overlay");
        host.Press(Key.LeftControl, LogTools.OverlayKey);
        host.Run(1);
    }

    private static void Command(TestHost host, string line)
    {
        host.Press(Key.F8);
        host.Type(line);
        host.Press(Key.Return);
        host.Press(Key.Escape);
    }
}
