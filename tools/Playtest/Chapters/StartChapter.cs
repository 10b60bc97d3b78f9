using Game;

namespace Playtest.Chapters;

/// <summary>What a player sees on starting the game.</summary>
internal static class StartChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.Run(1);
        tour.Capture("first-screen");
    }
}
