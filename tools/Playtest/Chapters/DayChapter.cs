using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>The real game from the splash through all three modules and back to the menu.</summary>
internal static class DayChapter
{
    public static void Play(Tour tour) =>
        WorkingDay.Play(tour.Open(DunmarrowGame.Package(), practice: new()), tour.Capture);
}
