using Engine.Geometry;
using Engine.UI;
using Engine.UI.Layouts;

namespace Core.Events.Notifications;

/// <summary>
/// Where a text floats: on the screen, clear of the areas whose words are being read, and clear of the texts that
/// still float, all along their drifts; a text drifts less where there is no room for its whole drift. A text already
/// floating is moved when the areas come to lie over the rest of its drift, as they do when the screen beneath is laid
/// out anew, and fades out at once when no place is clear. One placed where no place was clear floats on where it
/// covers least, until the areas come to cover more of it.
/// </summary>
public sealed partial class FloatyNotificationHandler
{
    private readonly List<float> shiftsAcross = [];
    private readonly List<float> shiftsUp = [];
    private readonly List<Func<IReadOnlyList<Rect>>> readAreaSources = [];
    private readonly List<Rect> readAreas = [];
    private readonly List<Rect> otherTexts = [];
    private readonly List<LayoutRect> otherTextRects = [];
    private readonly List<DriftingText> drifting = [];

    /// <summary>
    /// A copy that floats with the default animation, whether it sinks, the share of its drift it goes, and how much of
    /// the areas it was placed over, for want of a clear place: only more than that moves it.
    /// </summary>
    private readonly record struct DriftingText(LayoutRect Rect, bool Sinks, float Share, float Cover);

    // Round-off in the areas' corners is no change in them.
    private const float CoverTolerance = 1;

    /// <summary>
    /// Adds a source that is asked, as each text is placed and while it floats, for the areas of the screen, in
    /// pixels, whose words are being read: a text is moved, along its whole drift, to the nearest place clear of the
    /// areas of every source, or, when it is placed and no place is clear, where it covers least of them.
    /// </summary>
    public void KeepClearOf(Func<IReadOnlyList<Rect>> source)
    {
        if (!readAreaSources.Contains(source))
            readAreaSources.Add(source);
    }

    public void StopKeepingClearOf(Func<IReadOnlyList<Rect>> source) => readAreaSources.Remove(source);

    /// <summary>How many texts float with the default animation now; for tests.</summary>
    public int DriftingCount => drifting.Count;

    protected override void EachLateFrame() => KeepDriftsClear();

    private void StopTracking(LayoutRect rect)
    {
        for (var i = drifting.Count - 1; i >= 0; i--)
        {
            if (drifting[i].Rect == rect)
                drifting.RemoveAt(i);
        }
    }

    /// <summary>
    /// Places a new text, which is to show at the rect's position, on the screen and clear of the rest; where no place
    /// has room for its whole drift, it drifts less, and where none has room for it at all, the texts that it covers
    /// fade out at once.
    /// </summary>
    /// <returns>The share of its drift that the text goes, and how much of the areas it covers.</returns>
    private (float Share, float Cover) Place(LayoutRect rect, FloatyNotification message)
    {
        var drifts = message.TweenOverride is null && defaultAnimationSettings.applyMovement;
        var (bestShift, bestShare, bestRead, bestTexts) = (Vector2.Zero, 0f, float.MaxValue, float.MaxValue);
        foreach (var share in drifts ? DriftShares : [0f])
        {
            var shift = PlaceFor(rect, message, share, out var read, out var texts, out _);
            if (read < bestRead || (read == bestRead && texts < bestTexts))
                (bestShift, bestShare, bestRead, bestTexts) = (shift, share, read, texts);
            if (read == 0 && texts == 0)
                break;
        }
        if (bestTexts > 0)
        {
            // Asked again for the share taken, so that the other texts are those seen from it.
            PlaceFor(rect, message, bestShare, out _, out _, out var start);
            start = Moved(start, bestShift);
            for (var i = 0; i < otherTexts.Count; i++)
            {
                if (
                    start.Overlaps(otherTexts[i])
                    && animations.TryGetValue(otherTextRects[i], out var covered)
                )
                    covered.Leave();
            }
        }
        rect.Position += bestShift.WithZ();
        return (bestShare, bestRead);
    }

    /// <summary>The shares of its drift that a text tries, from the whole of it down to standing where it shows.</summary>
    private static ReadOnlySpan<float> DriftShares => [1, 2 / 3f, 1 / 3f, 0];

    /// <summary>
    /// The shift that puts a text with this share of its drift on the screen and clear of the rest, with what it then
    /// covers of the areas and of the other texts, and the room that it takes where it shows before that shift.
    /// </summary>
    private Vector2 PlaceFor(
        LayoutRect rect,
        FloatyNotification message,
        float share,
        out float read,
        out float texts,
        out Rect start
    )
    {
        var sinks = IsInverted(message);
        var path = PathOf(rect, sinks, share, Vector2.Zero);
        var onScreen = new Vector2(
            Shift(path.XMin, path.XMax, Display.Width),
            Shift(path.YMin, path.YMax, Display.Height)
        );
        // A text swells as it appears: it keeps clear of the rest at its largest.
        var isDefault = message.TweenOverride is null;
        var swell = isDefault && defaultAnimationSettings.applyScalePunch ? Swell(rect) : Vector2.Zero;
        path = Moved(PathOf(rect, sinks, share, swell), onScreen);
        start = PathOf(rect, sinks, 0, Turned(rect, isDefault), textSpacing / 2);
        var seconds = share > 0 ? defaultAnimationSettings.movement.Seconds(share) : 0;
        var speed = seconds > 0 ? Rise(sinks) * share * Scale / seconds : 0;
        return onScreen
            + Clearest(path, Moved(start, onScreen), speed, seconds, self: null, out read, out texts);

        static float Shift(float min, float max, float screen) =>
            max > screen ? screen - max : MathF.Max(0, -min);
    }

    /// <summary>
    /// Moves each floating text whose drift the areas being read now cover, as when the screen beneath it has been
    /// laid out anew, to the nearest place clear of them and of the other texts; where there is none, it fades out at
    /// once.
    /// </summary>
    private void KeepDriftsClear()
    {
        if (drifting.Count == 0 || readAreaSources.Count == 0 || !GatherReadAreas())
            return;
        foreach (var text in drifting)
        {
            if (
                !text.Rect.IsAlive()
                || !text.Rect.SceneObject.IsActiveInHierarchy
                || !animations.TryGetValue(text.Rect, out var animation)
                || animation.IsFading
            )
                continue;
            var (left, seconds) = DriftOf(text.Rect);
            left *= text.Share;
            var path = PathOf(text.Rect, text.Sinks, left, Vector2.Zero);
            if (Covered(path, readAreas) <= text.Cover + CoverTolerance)
                continue;
            var start = PathOf(
                text.Rect,
                text.Sinks,
                0,
                Turned(text.Rect, IsSwelling(text.Rect)),
                textSpacing / 2
            );
            var speed = seconds > 0 ? Rise(text.Sinks) * Scale * left / seconds : 0;
            var shift = Clearest(path, start, speed, seconds, text.Rect, out var read, out var texts);
            if (read == 0 && texts == 0)
                text.Rect.Position += shift.WithZ();
            else
                animation.Leave();
        }
    }

    /// <summary>
    /// The shift that takes the path of a text, already on the screen, clear of the areas being read, and its place
    /// clear of where the other texts will be as it drifts beside them; failing that, where it covers least of the
    /// areas, and then least of the texts.
    /// </summary>
    /// <param name="path">The room that the text takes from where it stands to where its drift ends, in pixels.</param>
    /// <param name="start">The room that the text takes where it stands.</param>
    /// <param name="speed">How fast it drifts up, in pixels a second; below 0 when it sinks.</param>
    /// <param name="seconds">How long it still drifts.</param>
    /// <param name="self">The text itself, when it floats already.</param>
    private Vector2 Clearest(
        Rect path,
        Rect start,
        float speed,
        float seconds,
        LayoutRect? self,
        out float readCover,
        out float textCover
    )
    {
        GatherReadAreas();
        GatherOtherTexts(self, speed, seconds);
        (readCover, textCover) = (Covered(path, readAreas), Covered(start, otherTexts));
        if (readCover == 0 && textCover == 0)
            return Vector2.Zero;
        // The candidates put the path against a side of an area, or the text against a side of another, on one
        // axis or on both.
        shiftsAcross.Clear();
        shiftsUp.Clear();
        shiftsAcross.Add(0);
        shiftsUp.Add(0);
        AddSides(readAreas, path);
        AddSides(otherTexts, start);
        var best = Vector2.Zero;
        foreach (var dx in shiftsAcross)
        {
            foreach (var dy in shiftsUp)
            {
                // Pushed back onto the screen where the room beside an area is too narrow: it then covers a little.
                var candidate = new Vector2(dx, dy);
                var shift = candidate + OntoScreen(path, candidate);
                var read = Covered(Moved(path, shift), readAreas);
                if (read > readCover)
                    continue;
                var texts = Covered(Moved(start, shift), otherTexts);
                if (
                    read < readCover
                    || texts < textCover
                    || (texts == textCover && shift.LengthSquared() < best.LengthSquared())
                )
                    (best, readCover, textCover) = (shift, read, texts);
            }
        }
        return best;
    }

    private void AddSides(List<Rect> areas, Rect rect)
    {
        foreach (var area in areas)
        {
            shiftsAcross.Add(area.XMin - rect.XMax);
            shiftsAcross.Add(area.XMax - rect.XMin);
            shiftsUp.Add(area.YMin - rect.YMax);
            shiftsUp.Add(area.YMax - rect.YMin);
        }
    }

    /// <summary>Asks every source for its areas; false when there are none.</summary>
    private bool GatherReadAreas()
    {
        readAreas.Clear();
        foreach (var source in readAreaSources)
            readAreas.AddRange(source());
        return readAreas.Count > 0;
    }

    /// <summary>
    /// Where each other floating text will be, seen from a text that drifts at this speed for these seconds: a text
    /// that drifts as fast the same way stays where it is, one that goes the other way sweeps past.
    /// </summary>
    private void GatherOtherTexts(LayoutRect? self, float speed, float seconds)
    {
        otherTexts.Clear();
        otherTextRects.Clear();
        var sway = defaultAnimationSettings.applyMovement
            ? 2 * defaultAnimationSettings.movement.horizontalRange * Scale
            : 0;
        foreach (var other in drifting)
        {
            // A text that fades already makes room for the rest.
            if (
                other.Rect == self
                || !other.Rect.IsAlive()
                || !other.Rect.SceneObject.IsActiveInHierarchy
                || !animations.TryGetValue(other.Rect, out var animation)
                || animation.IsFading
            )
                continue;
            var (left, otherSeconds) = DriftOf(other.Rect);
            left *= other.Share;
            var otherSpeed = otherSeconds > 0 ? Rise(other.Sinks) * Scale * left / otherSeconds : 0;
            // How far it comes to lie from where it is, seen from the text, as the first and then the second of
            // the two drifts ends; each then stands where its drift ended.
            var (once, then) = (Apart(seconds), Apart(otherSeconds));
            float Apart(float t) => otherSpeed * MathF.Min(t, otherSeconds) - speed * MathF.Min(t, seconds);
            var room = PathOf(
                other.Rect,
                other.Sinks,
                0,
                Turned(other.Rect, IsSwelling(other.Rect)),
                textSpacing / 2
            );
            otherTexts.Add(
                Rect.FromCorners(
                    new(room.XMin - sway, room.YMin + MathF.Min(0, MathF.Min(once, then))),
                    new(room.XMax + sway, room.YMax + MathF.Max(0, MathF.Max(once, then)))
                )
            );
            otherTextRects.Add(other.Rect);
        }
    }

    /// <summary>How much of its drift a floating text has still to go, and in how many seconds.</summary>
    private (float Left, float Seconds) DriftOf(LayoutRect rect) =>
        animations.TryGetValue(rect, out var animation) && animation.IsUsable
            ? (animation.DriftLeft, animation.DriftSecondsLeft)
            : (0, 0);

    private bool IsSwelling(LayoutRect rect) =>
        animations.TryGetValue(rect, out var animation) && animation.IsUsable && animation.IsSwelling;

    /// <summary>
    /// The room that a text takes, in pixels, from where it stands to where the given share of its drift takes it:
    /// its rect with the padding round it and the sway of its drift, grown by the swell.
    /// </summary>
    private Rect PathOf(LayoutRect rect, bool sinks, float driftShare, Vector2 swell, float? padding = null)
    {
        var room = rect.LocalRect.Expand(padding ?? screenEdgePadding);
        if (driftShare > 0)
        {
            var rise = Rise(sinks) * driftShare;
            var sway = defaultAnimationSettings.movement.horizontalRange * driftShare;
            room = Rect.FromCorners(
                new(room.XMin - sway, MathF.Min(room.YMin, room.YMin + rise)),
                new(room.XMax + sway, MathF.Max(room.YMax, room.YMax + rise))
            );
        }
        var at = rect.Position.XY;
        return Rect.FromCorners(at + room.Min * Scale - swell, at + room.Max * Scale + swell);
    }

    private Vector2 Swell(LayoutRect rect) =>
        rect.LocalRect.Size * (Scale * defaultAnimationSettings.scalePunch.punchFactor / 2);

    /// <summary>
    /// How far past its own rect a text may reach, in pixels, turned as far as it turns and, unless it no longer
    /// does, swollen too: the room that it keeps from another text.
    /// </summary>
    private Vector2 Turned(LayoutRect rect, bool swelling)
    {
        var settings = defaultAnimationSettings;
        var size = rect.LocalRect.Size * Scale;
        var tilt = settings.applyRotation
            ? MathF.Sin(MathF.Abs(settings.rotation.rotationRange) * MathF.PI / 180)
            : 0;
        var turned = new Vector2(size.Y, size.X) * (tilt / 2);
        return swelling && settings.applyScalePunch ? turned + Swell(rect) : turned;
    }

    /// <summary>How far a whole drift takes a text up, in the units of its layer; below 0 for one that sinks.</summary>
    private float Rise(bool sinks) =>
        defaultAnimationSettings.applyMovement
            ? (sinks ? -1 : 1) * defaultAnimationSettings.movement.verticalRange
            : 0;

    private float Scale => Canvas?.ScaleFactor ?? 1;

    private static Rect Moved(Rect rect, Vector2 shift) =>
        rect with
        {
            X = rect.X + shift.X,
            Y = rect.Y + shift.Y,
        };

    private static Vector2 OntoScreen(Rect path, Vector2 shift)
    {
        var (min, max) = (path.Min + shift, path.Max + shift);
        return new(Onto(min.X, max.X, Display.Width), Onto(min.Y, max.Y, Display.Height));

        // A path larger than the screen keeps its start on it.
        static float Onto(float min, float max, float screen) => min < 0 ? -min : MathF.Min(0, screen - max);
    }

    private static float Covered(Rect path, List<Rect> areas)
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
