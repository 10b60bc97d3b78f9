using Engine.Geometry;
using Engine.UI;

namespace Core.Events.Notifications;

public sealed partial class FloatyNotificationHandler
{
    private readonly List<Vector2> shifts = [];
    private readonly List<Func<IReadOnlyList<Rect>>> readAreaSources = [];
    private readonly List<Rect> readAreas = [];

    /// <summary>
    /// Adds a source that is asked, as each text is placed, for the areas of the screen, in pixels, whose words are
    /// being read: a text is moved, along its whole drift, to the nearest place clear of the areas of every source, or
    /// where it covers least of them.
    /// </summary>
    public void KeepClearOf(Func<IReadOnlyList<Rect>> source)
    {
        if (!readAreaSources.Contains(source))
            readAreaSources.Add(source);
    }

    public void StopKeepingClearOf(Func<IReadOnlyList<Rect>> source) => readAreaSources.Remove(source);

    /// <summary>The shift that takes the path of a text, already on the screen, clear of the areas to keep clear of.</summary>
    private Vector2 ClearOfReadAreas(Rect path)
    {
        readAreas.Clear();
        foreach (var source in readAreaSources)
            readAreas.AddRange(source());
        var areas = readAreas;
        if (areas.Count == 0 || Covered(path, areas) == 0)
            return Vector2.Zero;
        // The candidates put the path against a side of an area, on one axis or on both.
        shifts.Clear();
        foreach (var area in areas)
        {
            foreach (var dx in (ReadOnlySpan<float>)[0, area.XMin - path.XMax, area.XMax - path.XMin])
            {
                foreach (var other in areas)
                {
                    foreach (
                        var dy in (ReadOnlySpan<float>)[0, other.YMin - path.YMax, other.YMax - path.YMin]
                    )
                        shifts.Add(new(dx, dy));
                }
            }
        }
        var (best, bestCover) = (Vector2.Zero, Covered(path, areas));
        foreach (var candidate in shifts)
        {
            // Pushed back onto the screen where the room beside an area is too narrow: it then covers a little.
            var shift = candidate + OntoScreen(path, candidate);
            var moved = path with { X = path.X + shift.X, Y = path.Y + shift.Y };
            var cover = Covered(moved, areas);
            if (cover < bestCover || (cover == bestCover && shift.LengthSquared() < best.LengthSquared()))
                (best, bestCover) = (shift, cover);
        }
        return best;
    }

    private static Vector2 OntoScreen(Rect path, Vector2 shift)
    {
        var (min, max) = (path.Min + shift, path.Max + shift);
        return new(Onto(min.X, max.X, Display.Width), Onto(min.Y, max.Y, Display.Height));

        // A path larger than the screen keeps its start on it.
        static float Onto(float min, float max, float screen) => min < 0 ? -min : MathF.Min(0, screen - max);
    }

    private static float Covered(Rect path, IReadOnlyList<Rect> areas)
    {
        float covered = 0;
        foreach (var area in areas)
        {
            var common = path.Intersect(area);
            covered += common.Width * common.Height;
        }
        return covered;
    }
}
