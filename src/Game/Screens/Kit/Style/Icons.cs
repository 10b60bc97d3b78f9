/*
 * Draws the kit's icons from SVG path strings and keeps each finished sprite for the next request.
 * A property hands its path to Line or Solid, which add its own name as the key and call Find;
 * Find paints on a miss and otherwise returns the stored sprite. Callers therefore share one
 * Sprite per icon, and a change made to it shows wherever it is used. A reset empties the store,
 * after which the next read paints again.
 */
using System.Runtime.CompilerServices;
using Engine.Imaging;

namespace Game.Screens.Kit.Style;

/// <summary>White icons on a grid of 24, for an image to colour. Each is painted when it is first asked for.</summary>
public static class Icons
{
    // Three halvings give 24 pixels, the usual size, exactly.
    private const int Pixels = 192;
    /// <summary>
    /// Two half circles of radius 9.25 run from (12, 2.75) down to (12, 21.25) and back, so the
    /// centre is (12, 12). A path appended to it must open with an absolute M, since a relative
    /// move would count from the ring's start.
    /// </summary>
    private const string Ring = "M12 2.75a9.25 9.25 0 1 0 0 18.5a9.25 9.25 0 1 0 0-18.5z";
    private const string StarPath =
        "M12 2.8l2.9 5.9 6.5.95-4.7 4.6 1.1 6.45L12 17.65 6.2 20.7l1.1-6.45-4.7-4.6 6.5-.95z";
    private const string HeartPath =
        "M12 20C7 16.5 3 13.2 3 8.9a4.7 4.7 0 0 1 9-1.9 4.7 4.7 0 0 1 9 1.9c0 4.3-4 7.6-9 11.1z";
    /// <summary>
    /// Fills only x 3 to 11 of the grid, which leaves the right side for the waves of Sound, from x
    /// 14.5, and the cross of Muted, from x 15.5.
    /// </summary>
    private const string Speaker = "M3 9.5h3.5L11 5.5v13l-4.5-4H3z";

    /// <summary>
    /// Keyed by property name and not by path, so Star and StarOutline can share StarPath and still
    /// get a sprite each.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Painted = [];

    /// <summary>
    /// Field initialisers run before this body, so Painted exists when its Clear is handed over.
    /// That delegate stays bound to this one dictionary, which is why the field must not be
    /// replaced.
    /// </summary>
    static Icons() => ProcessState.OnReset(Painted.Clear);

    public static Sprite Cup =>
        Line(
            "M4 9h13v4a5 5 0 0 1-5 5H9a5 5 0 0 1-5-5z M17 10h1.5a2.5 2.5 0 0 1 0 5h-2 M4 21.5h14 M8.5 2.5c-1.2 1.3 1.2 2 0 3.3 M12.5 2.5c-1.2 1.3 1.2 2 0 3.3"
        );
    public static Sprite Stopwatch =>
        Line("M12 6a8 8 0 1 0 0 16a8 8 0 1 0 0-16z M12 10v4l2.5 1.5 M9.5 2.5h5 M12 2.5V6 M18 8l1.5-1.5");
    public static Sprite Clock => Line(Ring + "M12 7v5l3.5 2");
    public static Sprite Star => Solid(StarPath);
    public static Sprite Dot => Solid("M2 12a10 10 0 1 0 20 0a10 10 0 1 0-20 0z");
    public static Sprite StarOutline => Line(StarPath);
    public static Sprite Heart => Solid(HeartPath);
    public static Sprite Check => Line("M4.5 12.5l5 5 10-11", 3);
    public static Sprite Cross => Line("M6 6l12 12 M18 6L6 18", 3);
    public static Sprite Plus => Line("M12 5v14 M5 12h14", 2.5f);
    public static Sprite Minus => Line("M5 12h14", 2.5f);
    public static Sprite Gear =>
        Line(
            "M10.3 2.5h3.4l.6 2.9 2.3 1.3 2.8-.9 1.7 2.9-2.2 2v2.6l2.2 2-1.7 2.9-2.8-.9-2.3 1.3-.6 2.9h-3.4l-.6-2.9-2.3-1.3-2.8.9-1.7-2.9 2.2-2v-2.6l-2.2-2 1.7-2.9 2.8.9 2.3-1.3z M12 9.25a2.75 2.75 0 1 0 0 5.5a2.75 2.75 0 1 0 0-5.5z"
        );
    public static Sprite Trophy =>
        Line(
            "M7 3.5h10V10a5 5 0 0 1-10 0z M7 5.5H3.5V7A4 4 0 0 0 7 11 M17 5.5h3.5V7a4 4 0 0 1-3.5 4 M12 15v5.5 M8 20.5h8"
        );
    public static Sprite Door =>
        Line("M6 21V4.5A1.5 1.5 0 0 1 7.5 3h9A1.5 1.5 0 0 1 18 4.5V21 M3 21h18 M14.5 12v1");
    public static Sprite Exit => Line("M10 4H6a2 2 0 0 0-2 2v12a2 2 0 0 0 2 2h4 M10 12h11 M17 8l4 4-4 4");
    public static Sprite Person =>
        Line("M12 3.5a4 4 0 1 0 0 8a4 4 0 1 0 0-8z M4.5 20.5c.5-3.8 3.4-5.5 7.5-5.5s7 1.7 7.5 5.5");
    public static Sprite People =>
        Line(
            "M9 5a3.3 3.3 0 1 0 0 6.6A3.3 3.3 0 1 0 9 5z M2.5 20c.4-3.3 2.9-5 6.5-5s6.1 1.7 6.5 5 M16 5.2a3.3 3.3 0 0 1 0 6.2 M18 15.3c2 .7 3.2 2.2 3.5 4.7"
        );
    public static Sprite Speech =>
        Line(
            "M6 4h12a3 3 0 0 1 3 3v7a3 3 0 0 1-3 3h-6l-5 4v-4H6a3 3 0 0 1-3-3V7a3 3 0 0 1 3-3z M8 8.75h8 M8 12.25h5"
        );
    /// <summary>
    /// Y grows downwards, so the short stroke at 7.5 is the dot above the stem, which runs from
    /// 11.5 to 16.5.
    /// </summary>
    public static Sprite Info => Line(Ring + "M12 11.5v5 M12 7.5v.3");
    public static Sprite Question =>
        Line(Ring + "M9.3 9.5a2.7 2.7 0 1 1 4.2 2.3c-1 .6-1.5 1-1.5 1.9 M12 16.8v.2");
    public static Sprite Warning => Line("M12 3.5l9.5 16.5h-19z M12 10v4 M12 16.9v.2");
    public static Sprite Lock =>
        Line(
            "M7 10.5h10a2 2 0 0 1 2 2V19a2 2 0 0 1-2 2H7a2 2 0 0 1-2-2v-6.5a2 2 0 0 1 2-2z M8 10.5V7a4 4 0 0 1 8 0v3.5 M12 14.75v2"
        );
    public static Sprite Play => Solid("M8 5l11 7-11 7z");
    public static Sprite Pause => Solid("M7 5h2.5v14H7z M14.5 5H17v14h-2.5z");
    /// <summary>
    /// The bar's outline is only 0.7 wide; the stroke that Solid adds gives it most of its
    /// thickness.
    /// </summary>
    public static Sprite Skip => Solid("M5 6l9 6-9 6z M18 6h.7v12H18z");
    /// <summary>
    /// The four arrows are separate paths mirrored about 12: this tip lies at 4.5 and the right one
    /// at 24 - 4.5 = 19.5. Reshape them together.
    /// </summary>
    public static Sprite ArrowLeft => Line("M20 12H4.5 M11 5.5L4.5 12l6.5 6.5", 2.5f);
    public static Sprite ArrowRight => Line("M4 12h15.5 M13 5.5l6.5 6.5-6.5 6.5", 2.5f);
    public static Sprite ArrowUp => Line("M12 20V4.5 M5.5 11L12 4.5l6.5 6.5", 2.5f);
    public static Sprite ArrowDown => Line("M12 4v15.5 M5.5 13l6.5 6.5 6.5-6.5", 2.5f);
    public static Sprite ChevronLeft => Line("M15 6l-6 6 6 6", 2.5f);
    public static Sprite ChevronRight => Line("M9 6l6 6-6 6", 2.5f);
    public static Sprite ChevronUp => Line("M6 15l6-6 6 6", 2.5f);
    public static Sprite ChevronDown => Line("M6 9l6 6 6-6", 2.5f);
    public static Sprite Home => Line("M4 10.5L12 3.5l8 7v10h-5.5v-6h-5v6H4z");
    public static Sprite Replay => Line("M4.6 9A8.2 8.2 0 1 1 4.5 15 M4 3.8V9h5.2");
    public static Sprite Pin =>
        Line(
            "M12 21.5c-4.5-4-7-7.8-7-11.7a7 7 0 0 1 14 0c0 3.9-2.5 7.7-7 11.7z M12 7.4a2.4 2.4 0 1 0 0 4.8a2.4 2.4 0 1 0 0-4.8z"
        );
    public static Sprite Broom =>
        Line(
            "M21 3l-7.5 7.5 M11 8.5l4.5 4.5c.3 3-1.2 6-3.5 8.5-4-1.5-8-5.5-9.5-9.5C5 9.7 8 8.2 11 8.5z M6.5 17.5l3-3"
        );
    public static Sprite Box =>
        Line("M12 2.5l8.5 4.5v10L12 21.5 3.5 17V7z M3.5 7l8.5 4.5L20.5 7 M12 11.5v10 M7.8 4.8l8.4 4.5");
    /// <summary>
    /// Each of the six strokes is 0.01 long, so the width of 3.4 sets the size of the dots.
    /// </summary>
    public static Sprite DragHandle =>
        Line("M9 6v.01 M15 6v.01 M9 12v.01 M15 12v.01 M9 18v.01 M15 18v.01", 3.4f);
    public static Sprite Menu => Line("M4 6h16 M4 12h16 M4 18h16");
    public static Sprite List => Line("M9 6h11 M9 12h11 M9 18h11 M4 6h.5 M4 12h.5 M4 18h.5");
    public static Sprite Sound => Line(Speaker + "M14.5 9a4 4 0 0 1 0 6 M17.5 6a8 8 0 0 1 0 12");
    public static Sprite Muted => Line(Speaker + "M15.5 9.5l5 5 M20.5 9.5l-5 5");
    public static Sprite Music =>
        Line(
            "M9 18V5.5l11-2V16 M9 18a2.75 2.75 0 1 1-5.5 0A2.75 2.75 0 1 1 9 18z M20 16a2.75 2.75 0 1 1-5.5 0a2.75 2.75 0 1 1 5.5 0z"
        );
    public static Sprite Globe =>
        Line(Ring + "M3 12h18 M12 2.75c-5.3 5-5.3 13.5 0 18.5 5.3-5 5.3-13.5 0-18.5z");
    public static Sprite Mail =>
        Line("M5 5h14a2 2 0 0 1 2 2v10a2 2 0 0 1-2 2H5a2 2 0 0 1-2-2V7a2 2 0 0 1 2-2z M3.5 7.5l8.5 6 8.5-6");
    public static Sprite Phone =>
        Line("M8 2.75h8a2 2 0 0 1 2 2v14.5a2 2 0 0 1-2 2H8a2 2 0 0 1-2-2V4.75a2 2 0 0 1 2-2z M11 18h2");
    public static Sprite Eye =>
        Line("M2 12c5-9 15-9 20 0-5 9-15 9-20 0z M12 9.25a2.75 2.75 0 1 0 0 5.5a2.75 2.75 0 1 0 0-5.5z");
    public static Sprite Book =>
        Line(
            "M12 6.5C9.5 4.5 6 4.2 3 5v13.5c3-.8 6.5-.5 9 1.5 2.5-2 6-2.3 9-1.5V5c-3-.8-6.5-.5-9 1.5z M12 6.5V20"
        );
    public static Sprite Bulb => Line("M9 17c0-2.5-3-3.8-3-8a6 6 0 0 1 12 0c0 4.2-3 5.5-3 8z M10 21h4");
    public static Sprite Chart => Line("M6 20v-7 M12 20V4 M18 20V9", 3.4f);
    public static Sprite Flag => Line("M5 21V4 M5 4.5c5-2.5 9 2.5 14 0v10c-5 2.5-9-2.5-14 0");
    /// <summary>
    /// The mouth's control points lie 3 below its ends, which bends it down into a smile; Frown
    /// puts them 2.4 above.
    /// </summary>
    public static Sprite Smile => Line(Ring + "M8 14c2 3 6 3 8 0 M9 9v1 M15 9v1");
    public static Sprite Frown => Line(Ring + "M8.5 16.2c2-2.4 5-2.4 7 0 M9 9v1 M15 9v1");
    public static Sprite Offline =>
        Line(
            "M2.5 9a14 14 0 0 1 19 0 M5.7 12.5a9.3 9.3 0 0 1 12.6 0 M9 16a4.6 4.6 0 0 1 6 0 M12 19.5v.1 M4 3l16 18"
        );

    /// <summary>
    /// The compiler fills in the name of the calling property, "Cup" for Cup. Call this straight
    /// from the property: two icons made through one helper would share the helper's name, and the
    /// second would get the first one's sprite.
    /// </summary>
    private static Sprite Line(string path, float width = 2, [CallerMemberName] string name = "") =>
        Find(name, path, width, isFilled: false);

    // Stroked as well as filled, which rounds its corners.
    private static Sprite Solid(string path, [CallerMemberName] string name = "") =>
        Find(name, path, 2, isFilled: true);

    /// <summary>
    /// Path, width and fill count only on the first request for a name; later calls return the
    /// stored sprite whatever they pass.
    /// </summary>
    private static Sprite Find(string name, string path, float width, bool isFilled)
    {
        // The sprite is stored only once it is built, so if painting throws, no entry is left and
        // the next request tries again.
        if (!Painted.TryGetValue(name, out var sprite))
            Painted[name] = sprite = new Sprite(
                TexturePainter.PaintIcon(path, Pixels, strokeWidth: width, alsoFills: isFilled)
            )
            {
                Name = name,
                Density = Pixels / Sizes.Icon,
            };
        return sprite;
    }
}
