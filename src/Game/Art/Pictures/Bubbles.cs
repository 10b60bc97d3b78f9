/*
 * Paints round speech bubbles with a tail and a doodle, and keeps each finished sprite in a
 * dictionary. The properties hand their colours, doodle and line width to one shared method, which
 * paints on first use and returns the stored sprite afterwards. A process reset empties the
 * dictionary, so the next request paints afresh.
 */
using Engine.Imaging;

namespace Game.Art.Pictures;

/// <summary>The speech bubbles above people's heads. Each is painted once and shared by everybody.</summary>
internal static class Bubbles
{
    private const string Thumb =
        "M3.5 11h3.5v9.5h-3.5z M7 11.5l4-8.5c2 0 3 1.5 2.6 3.3L13 9.5h5.5c1.4 0 2.3 1.2 2 2.5l-1.4 6.8c-.2 1-1 1.7-2 1.7H7";
    private const string Exclamation = "M12 4.5v9 M12 19.2v.1";
    private const string Dots = "M5 12h.1 M12 12h.1 M19 12h.1";
    private const string Cross = "M6 6l12 12 M18 6 6 18";

    private static readonly Dictionary<string, Sprite> Painted = [];

    static Bubbles() => ProcessState.OnReset(Painted.Clear);

    public static Sprite WantsService =>
        Bubble(nameof(WantsService), Palette.Honey, Palette.Plum, Exclamation, line: 4.6f);

    public static Sprite Talking => Bubble(nameof(Talking), Palette.Plum, Palette.Cream, Dots, line: 4.6f);

    public static Sprite Busy => Bubble(nameof(Busy), Palette.Damson, Palette.Cream, Cross, line: 3.4f);

    public static Sprite ThumbUp => Bubble(nameof(ThumbUp), Palette.Teal, Palette.Cream, Thumb, line: 2.2f);

    public static Sprite ThumbDown =>
        Bubble(nameof(ThumbDown), Palette.Berry, Palette.Cream, Thumb, line: 2.2f, degrees: 180);

    private static Sprite Bubble(
        string name,
        Color face,
        Color ink,
        string doodle,
        float line,
        float degrees = 0
    )
    {
        // The name alone is the key, so two bubbles under one name would share whichever was
        // painted first.
        if (!Painted.TryGetValue(name, out var sprite))
            Painted[name] = sprite = new Sprite(Easel.Paint(160, 176, Color.Clear, Draw));
        return sprite;

        void Draw(Easel easel)
        {
            // Cream goes down first; the face, inset by 9 on each side, leaves it showing as a
            // rim.
            easel.Box(4, 4, 152, 136, Palette.Cream, corner: 54);
            easel.Shape("M50 130 75 169q5 6 10 0L110 130z", Palette.Cream);
            easel.Box(13, 13, 134, 118, face, corner: 45);
            easel.Shape("M60 128 80 159 100 128z", face);
            // The doodle is drawn round the origin, moved to the face's middle, so that a turn of
            // 180 degrees leaves it centred.
            easel.Within(80, 72, 1, () => easel.Icon(doodle, 0, 0, 92, ink, line), degrees);
        }
    }
}
