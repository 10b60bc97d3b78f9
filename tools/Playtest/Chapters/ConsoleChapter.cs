using Core;
using Engine.Inputs;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>The developer console over the first screen: locked, then unlocked and running a command.</summary>
internal static class ConsoleChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.Run(1);

        host.Press(Key.F8);
        host.Type(Settings.Get<DeveloperSettings>().consoleUnlockPhrase);
        tour.Capture("locked");
        host.Press(Key.Return);

        host.Type("help");
        host.Press(Key.Return);
        host.RunUntil(() => host.HasLogged("executed: help"));
        host.Press(Key.UpArrow);
        tour.Capture("history");
    }
}
