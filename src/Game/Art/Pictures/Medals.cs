using Engine.Imaging;
using Game.Screens.Kit.Style;

namespace Game.Art.Pictures;

/// <summary>
/// The medals of the first three places on a board: a disc of gold, silver or bronze with its place's number, on two
/// ribbon tails. Each is painted once.
/// </summary>
internal static class Medals
{
    private const int Pixels = 96;

    // The tails hang below the disc, one to each side.
    private const string LeftTail = "M30 62 16 92 28 88 34 96 46 70z";
    private const string RightTail = "M66 62 80 92 68 88 62 96 50 70z";

    private static readonly Dictionary<int, Sprite> Painted = [];

    static Medals() => ProcessState.OnReset(Painted.Clear);

    public static Sprite Gold => Medal(1, UiColors.Gold);

    public static Sprite Silver => Medal(2, UiColors.Silver);

    public static Sprite Bronze => Medal(3, UiColors.Bronze);

    private static Sprite Medal(int place, Color metal)
    {
        if (!Painted.TryGetValue(place, out var sprite))
            Painted[place] = sprite = new Sprite(Easel.Paint(Pixels, Pixels, Color.Clear, Draw))
            {
                Name = $"Medal {place}",
                Density = Pixels / Sizes.Icon,
            };
        return sprite;

        void Draw(Easel easel)
        {
            easel.Shape(LeftTail, Palette.Terracotta);
            easel.Shape(RightTail, Palette.Terracotta.Shaded(0.8f));
            easel.Disc(48, 40, 38, metal.Shaded(0.78f));
            easel.Disc(48, 40, 31, metal);
            easel.Write(
                place.ToString(System.Globalization.CultureInfo.InvariantCulture),
                48,
                57,
                46,
                UiColors.On(metal)
            );
        }
    }
}
