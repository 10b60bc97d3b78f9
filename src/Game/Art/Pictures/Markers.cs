using Engine.Imaging;
using static Game.Art.Palette;

namespace Game.Art.Pictures;

/// <summary>The sprites that point the player to work in the shop.</summary>
internal static class Markers
{
    /// <summary>A drop that points down. Its pivot is the middle of its head, where an icon goes.</summary>
    public static Sprite Pin() => Drop(Honey, Plum, doodle: null);

    public static Sprite Mess() => Drop(Plum, Honey, Doodles.Sparkle);

    public static Sprite Restock() => Drop(Plum, Honey, Doodles.Plus);

    public static Sprite Cup() => Drop(Plum, Honey, Doodles.Cup);

    public static Sprite Drill() => Drop(Honey, Plum, Doodles.Question);

    public static Sprite Question() => new(TexturePainter.PaintIcon(Doodles.Question, 96, strokeWidth: 2.6f));

    /// <summary>A plate that lights up the place of missing goods.</summary>
    public static Sprite Gap() =>
        new(Easel.Paint(256, 128, Color.Clear, easel => easel.Box(2, 2, 252, 124, Honey, corner: 20)));

    private static Sprite Drop(Color rim, Color face, string? doodle) =>
        new(
            Easel.Paint(
                128,
                160,
                Color.Clear,
                easel =>
                {
                    easel.Shape("M64 158 26 110H102z", rim);
                    easel.Disc(64, 64, 60, rim);
                    easel.Disc(64, 64, 51, face);
                    if (doodle is not null)
                        easel.Icon(doodle, 64, 62, 74, rim, line: 2.6f);
                }
            )
        )
        {
            Pivot = new Vector2(0.5f, 0.6f),
        };
}
