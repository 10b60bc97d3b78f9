/*
 * Plays the chosen chapters one after another through a single hidden window and renderer, giving
 * each its own tour. Run settles the options before it creates anything, then hands each chapter
 * to Play. Play sends its steps through Attempt, which turns an exception into a console error and
 * false, so a failed chapter does not stop the next.
 */
using System.IO;
using System.Linq;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;

namespace Playtest;

/// <summary>Plays chapters on the real renderer and the stepped clock, and writes their pictures into a folder.</summary>
internal static class TourCommand
{
    public const string Usage = "tour FOLDER [WIDTHxHEIGHT] [CHAPTER...]";

    /// <returns>The exit code: 0 only if every chosen chapter reached its end with no logged error.</returns>
    public static int Run(string folder, string[] options)
    {
        var size = (Width: 1280, Height: 720);
        var chosen = new List<string>();
        foreach (var option in options)
        {
            if (Itinerary.Chapters.Any(chapter => chapter.Name == option))
                chosen.Add(option);
            else if (ParseSize(option) is { } given)
                size = given;
            else
            {
                var names = string.Join(", ", Itinerary.Chapters.Select(chapter => chapter.Name));
                Console.Error.WriteLine(
                    $"\"{option}\" is neither a size nor a chapter. The chapters are: {names}."
                );
                return 2;
            }
        }

        Directory.CreateDirectory(folder);
        using var window = GameWindow.OpenHidden("Playtest", size.Width, size.Height);
        using var renderer = new FrameRenderer(window.Device);
        var hasFailed = false;
        // Itinerary order decides, not option order, and a name given twice plays once.
        foreach (var (index, chapter) in Itinerary.Chapters.Index())
        {
            if (chosen.Count > 0 && !chosen.Contains(chapter.Name))
                continue;
            // The number counts skipped chapters too, so the third chapter gets 03 even when
            // played alone.
            var tour = new Tour(renderer, Path.Combine(folder, $"{index + 1:00}-{chapter.Name}-"), size);
            hasFailed |= !Play(chapter, tour);
        }

        return hasFailed ? 1 : 0;
    }

    private static bool Play(Chapter chapter, Tour tour)
    {
        var hasReachedEnd = Attempt(chapter, () => chapter.Play(tour));
        if (!hasReachedEnd)
            Attempt(chapter, () => tour.Save("failed"));
        // Dispose stands left of && so that it runs after a failure too; its own exception also
        // fails the chapter.
        return Attempt(chapter, tour.Dispose) && hasReachedEnd;
    }

    private static bool Attempt(Chapter chapter, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The chapter \"{chapter.Name}\" failed: {failure}");
            return false;
        }
    }

    /// <summary>
    /// 640x480 gives (640, 480), while 640, 0x480 and 1x2x3 give null, which Run rejects with exit
    /// code 2.
    /// </summary>
    private static (int, int)? ParseSize(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && Math.Min(width, height) > 0
            ? (width, height)
            : null;
}
