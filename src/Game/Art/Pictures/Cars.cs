/*
 * Paints side views of vehicles on a canvas of one size, each call making a new texture. The
 * public methods give a paint colour, a body outline and a callback for the details; one shared
 * method adds the shadow, sill, lamp and wheels in a fixed order. A vehicle facing right is the
 * same drawing mirrored, with any lettering added after the mirroring has ended.
 */
using Engine.Imaging;
using static Game.Art.Palette;

namespace Game.Art.Pictures;

/// <summary>Vehicles seen from the side, facing left, all to one scale and standing on their pivot.</summary>
internal static class Cars
{
    /// <summary>The metres that a picture is high.</summary>
    public const float Height = 2.3f;

    private static readonly Color Window = Color.FromRgb(0xCFE8F2);

    public static Sprite Hatchback() =>
        Vehicle(
            Terracotta,
            "M34 168V142Q36 122 70 116L112 110 152 70Q160 63 176 63H278Q296 63 306 78L332 116Q346 122 346 142V168z",
            easel =>
            {
                easel.Shape("M130 110 162 77H222V110z M232 77H280Q290 77 296 87L311 110H232z", Window);
                // The door's edge runs down to 160, where the sill, painted later from 156, covers
                // its end.
                easel.Line(227, 116, 227, 160, Terracotta.Shaded(0.8f), 2);
                easel.Box(202, 121, 16, 5, Cream, corner: 2);
            }
        );

    public static Sprite Taxi() =>
        Vehicle(
            Honey,
            "M14 168V142Q16 124 48 119L104 112 142 76Q150 69 164 69H250Q264 69 272 78L302 112 350 118Q368 122 368 142V168z",
            easel =>
            {
                easel.Shape("M124 112 152 82H200V112z M210 82H252Q258 82 262 87L284 112H210z", Window);
                easel.Box(184, 55, 44, 14, Cream, corner: 4);
                // Odd squares sit 8 lower than even ones, which makes two chequered rows from x
                // 134 to 262.
                for (int i = 0; i < 16; i++)
                    easel.Box(134 + i * 8, 126 + i % 2 * 8, 8, 8, Plum);
            }
        );

    /// <summary>A van with words on its side, which a mirrored picture would show back to front.</summary>
    public static Sprite Van(bool facingRight = false)
    {
        const float PanelLeft = 170;
        const float PanelWidth = 174;
        // Lettering is drawn unmirrored, so it needs the panel's left edge as it ends up on the
        // canvas: mirrored, 170 to 344 becomes 40 to 214, and 384 - 170 - 174 gives that 40.
        float panel = facingRight ? Width - PanelLeft - PanelWidth : PanelLeft;
        return Vehicle(
            Teal,
            "M22 168V132Q22 114 50 106L86 40Q94 24 116 24H344Q362 24 362 44V168z",
            easel =>
            {
                easel.Shape("M68 102 98 46Q101 40 110 40H150V102z", Window);
                easel.Box(PanelLeft, 44, PanelWidth, 72, Cream, corner: 10);
            },
            facingRight,
            easel =>
            {
                easel.Icon(Doodles.Muffin, panel + 32, 80, 42, Terracotta, line: 1.8f);
                easel.Write("Bakery", panel + 112, 91, 30, Plum);
            }
        );
    }

    private const int Width = 384;

    private static Sprite Vehicle(
        Color paint,
        string body,
        Action<Easel> addDetails,
        bool facingRight = false,
        Action<Easel>? addLettering = null
    ) =>
        new(
            Easel.Paint(
                Width,
                200,
                Color.Clear,
                easel =>
                {
                    void Body()
                    {
                        // The parts below stand at fixed places, so each body outline must fit
                        // them: a flat bottom at 168, which the sill hides, wheels centred at 98
                        // and 286, and a front that reaches behind the lamp at 37.
                        easel.Box(30, 188, 324, 10, Plum.WithAlpha(0.35f), corner: 5);
                        easel.Shape(body, paint);
                        addDetails(easel);
                        easel.Box(34, 156, 312, 13, paint.Shaded(0.72f), corner: 4);
                        easel.Box(37, 128, 18, 11, Lamplight, corner: 5);
                        foreach (int x in (int[])[98, 286])
                        {
                            easel.Disc(x, 166, 29, Slate);
                            easel.Disc(x, 166, 15, Steel);
                            easel.Disc(x, 166, 5, Iron);
                        }
                    }

                    if (facingRight)
                        easel.Mirrored(Width, Body);
                    else
                        Body();
                    // Runs outside the mirrored drawing, or the words would come out backwards.
                    addLettering?.Invoke(easel);
                }
            )
        )
        {
            Pivot = new Vector2(0.5f, 0),
        };
}
