/*
 * Builds the counter, the bar behind it and the things displayed on them as scene objects. A
 * public method hands Fixed a name and a callback that adds pieces to a ModelBuilder; the two
 * large ones then get a Solid of their outer size. Models stand on y = 0 and their front is the -z
 * side. Doors and Flutes divide a length into whole bays in the plane z = 0, so callers push the
 * row out to a face and, where needed, turn it round. Bake picks the goods for the pastry case.
 */
using Engine.Rendering.Modelling;
using Game.Art.Pictures;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>The service counter, the bar behind it and what is displayed on them.</summary>
internal static class Counters
{
    public const float Height = 0.98f;
    public const float Depth = 0.8f;
    public const float BarHeight = 0.92f;

    private const float BarDepth = 0.6f;
    /// <summary>
    /// Thickness of a worktop. Bodies and flutes stop this far below the top, so the counter's wood
    /// ends at 0.98 - 0.05 = 0.93, just where the slab begins.
    /// </summary>
    private const float Slab = 0.05f;
    private const float Edging = 0.045f;

    public static SceneObject Counter(float length) =>
        Fixed(
                "Counter",
                m =>
                {
                    m.Block(length - 0.16f, 0.1f, Depth - 0.2f).Paint(Slate);
                    m.Block(length - 0.1f, Height - Slab - 0.1f, Depth - 0.14f).Move(0, 0.1f, 0).Paint(Pine);
                    // Two millimetres thinner than Slab: its top lies at 0.978, so the terrazzo at
                    // 0.98 does not share a plane with it.
                    m.Block(length, Slab - 0.002f, Depth, 0.012f).Move(0, Height - Slab, 0).Paint(Oak);
                    m.Ground(Edging - length / 2, Edging - Depth / 2, length / 2 - Edging, Depth / 2 - Edging)
                        .Move(0, Height, 0)
                        .Tile(Surfaces.TerrazzoSpan)
                        .Pictured();
                    m.Flutes(length - 0.1f).Move(0, 0, 0.07f - Depth / 2);
                    // Moved first and turned second: the turn is about the origin, so it swings
                    // the row out to the ends of the body at length / 2 - 0.05.
                    foreach (int side in (int[])[-1, 1])
                        m.Flutes(Depth - 0.14f).Move(0, 0, 0.05f - length / 2).Turn(0, side * 90, 0);
                    // Reaches 0.36 from the middle, past the flutes at 0.33 + 0.024 = 0.354, and
                    // covers their lower ends at height 0.11.
                    m.Block(length - 0.05f, 0.025f, Depth - 0.08f).Move(0, 0.09f, 0).Metal(Brass);
                    // Doors face -z, so the half turn puts them on the +z side, opposite the long
                    // row of flutes.
                    m.Doors(length - 0.2f, Height, Pine.Shaded(1.12f))
                        .Move(0, 0, 0.07f - Depth / 2)
                        .Turn(0, 180, 0);
                },
                Surfaces.Terrazzo(),
                lightDetail: 34
            )
            .Solid(length, Height, Depth)
            .HidingTheFloor();

    /// <summary>Cupboards under a stone top, against a wall behind the origin.</summary>
    public static SceneObject BackBar(float length) =>
        Fixed(
                "Back bar",
                m =>
                {
                    m.Block(length - 0.1f, 0.1f, BarDepth - 0.12f).Move(0, 0, 0.06f).Paint(Slate);
                    m.Block(length - 0.04f, BarHeight - Slab - 0.1f, BarDepth - 0.05f)
                        .Move(0, 0.1f, 0.025f)
                        .Paint(Walnut.Shaded(0.8f));
                    m.Block(length, Slab, BarDepth, 0.01f).Move(0, BarHeight - Slab, 0).Paint(Stone);
                    m.Doors(length - 0.08f, BarHeight, Walnut.Shaded(1.15f)).Move(0, 0, 0.05f - BarDepth / 2);
                    // Must come after the other pieces, which are laid out around z = 0: it shifts
                    // them together until the back meets the wall. Solid gets the same offset.
                    m.All.Move(0, 0, -BarDepth / 2);
                },
                lightDetail: 22
            )
            .Solid(length, BarHeight, BarDepth, z: -BarDepth / 2);

    public static SceneObject PastryCase() =>
        Fixed(
            "Pastry case",
            m =>
            {
                const float Width = 1.25f;
                const float Tall = 0.46f;
                m.Block(Width + 0.04f, 0.04f, 0.56f, 0.008f).Paint(Walnut);
                m.Block(Width - 0.04f, 0.012f, 0.24f).Move(0, 0.24f, 0.12f).Paint(Stone);
                m.Row(
                    4,
                    0.3f,
                    i =>
                    {
                        m.Block(0.27f, 0.01f, 0.42f).Move(0, 0.04f, 0).Paint(Cream);
                        m.Block(0.08f, 0.04f, 0.004f).Turn(20, 0, 0).Move(0, 0.04f, -0.235f).Paint(Slate);
                        // Two across and three deep: n = 5 gives x = 0.065 and z = 2 * 0.13 - 0.14
                        // = 0.12. The tray's index is the kind, so a tray holds one sort.
                        for (int n = 0; n < 6; n++)
                            Bake(m, i, n).Move(n % 2 * 0.13f - 0.065f, 0.05f, n / 2 * 0.13f - 0.14f);
                    }
                );
                // Integer division makes pairs and the subtraction reverses the order of the
                // trays: i = 0 and 1 give kind 3, i = 6 and 7 give kind 0.
                m.Row(8, 0.148f, i => Bake(m, 3 - i / 2, i).Move(0, 0.252f, 0.1f));

                foreach (int side in (int[])[-1, 1])
                {
                    float x = side * Width / 2;
                    m.Rod(
                            0.009f,
                            (x, 0.04f, -0.26f),
                            (x, Tall - 0.01f, -0.12f),
                            (x, Tall, -0.11f),
                            (x, Tall, 0.25f),
                            (x, Tall - 0.01f, 0.26f),
                            (x, 0.04f, 0.26f)
                        )
                        .Metal(Brass);
                    m.Rod(
                            0.009f,
                            (-Width / 2, Tall, 0.07f + side * 0.185f),
                            (Width / 2, Tall, 0.07f + side * 0.185f)
                        )
                        .Metal(Brass);
                }
                // The side profile is drawn with x as depth. The quarter turn lays x along z, so
                // its slope from -0.26 to -0.115 follows the front rods.
                m.Extrude(
                        Contour.Of((-0.26f, 0.045f), (0.26f, 0.045f), (0.26f, Tall), (-0.115f, Tall)),
                        Width
                    )
                    .Turn(0, -90, 0)
                    .Glass(0.1f);
            },
            lightDetail: 30
        );

    public static SceneObject CakeStand() =>
        Fixed(
            "Cake stand",
            m =>
            {
                m.Turned(
                        16,
                        (0.08f, 0),
                        (0.02f, 0.025f),
                        (0.02f, 0.08f),
                        (0.17f, 0.1f),
                        (0.17f, 0.11f),
                        (0, 0.11f)
                    )
                    .Paint(Cream);
                m.Cake(Crema.Shaded(0.9f), Cream).Move(0, 0.11f, 0);
                m.Sphere(0.018f, 8, 4).Move(0, 0.345f, 0).Metal(Brass);
                // Rises straight to 0.25, rounds over a quarter circle to (0.075, 0.33) and closes
                // flat on the axis, just under the knob.
                m.Lathe([
                        new(0.155f, 0.11f),
                        .. Contour.Arc(new Vector2(0.075f, 0.25f), 0.08f, 0, 90, 4),
                        new(0, 0.33f),
                    ])
                    .Glass();
            }
        );

    /// <summary>The mat on which finished drinks are put down.</summary>
    public static SceneObject DrinkMat(float width, float depth, Color color) =>
        Fixed(
            "Mat",
            m =>
                m.Extrude(Contour.RoundedRectangle(width, depth, 0.04f), 0.008f)
                    .Turn(90, 0, 0)
                    .Move(0, 0.004f, 0)
                    .Paint(color)
        );

    /// <summary>
    /// Kinds outside 0 to 2 give a cinnamon bun. The number matters to doughnuts alone: in a tray,
    /// 1 and 4 are the Espresso ones.
    /// </summary>
    private static MeshPiece Bake(ModelBuilder m, int kind, int number) =>
        kind switch
        {
            0 => m.Croissant().Scale(0.9f),
            1 => m.Muffin(),
            2 => m.Doughnut(number % 3 == 1 ? Espresso : Blush),
            _ => m.CinnamonBun(),
        };

    /// <summary>Upright half-round mouldings, lit at their vertices so that they stay round.</summary>
    private static MeshPiece Flutes(this ModelBuilder m, float length)
    {
        // Rounds down, then widens the flutes to fill the length: 0.66 / 0.085 is 7.8, so 7 flutes
        // of 0.094. The length must be at least 0.085 for the count to reach one.
        int count = (int)(length / 0.085f);
        float width = length / count;
        // Across u the surface runs from -width / 2 to width / 2 and bulges 2.4 cm towards -z at u
        // = 0.5; v climbs from 0.11 to the slab's underside.
        return m.Row(
            count,
            width,
            _ =>
                m.Surface(
                        3,
                        4,
                        (u, v) =>
                            new Vector3(
                                -float.CosPi(u) * width / 2,
                                0.11f + v * (Height - Slab - 0.11f),
                                -float.SinPi(u) * 0.024f
                            )
                    )
                    .Paint(Teal.Shaded(0.92f))
        );
    }

    private static MeshPiece Doors(this ModelBuilder m, float length, float topHeight, Color paint)
    {
        // Whole doors of 0.58 or wider: a length of 2.8 gives 4 doors of 0.7. A length under 0.58
        // gives a count of zero.
        int count = (int)(length / 0.58f);
        float width = length / count;
        return m.Row(
            count,
            width,
            _ =>
            {
                m.Block(width - 0.025f, 0.52f, 0.024f).Move(0, 0.13f, 0).Paint(paint);
                // Takes the height left above the lower front, so topHeight must exceed 0.75. At
                // 0.98 it spans 0.675 to 0.905, and the handle at 0.98 / 2 + 0.3 = 0.79 sits in
                // its middle.
                m.Block(width - 0.025f, topHeight - 0.75f, 0.024f).Move(0, 0.675f, 0).Paint(paint);
                m.Block(0.14f, 0.014f, 0.03f).Move(0, topHeight / 2 + 0.3f, -0.025f).Metal(Brass);
                m.Block(0.14f, 0.014f, 0.03f).Move(0, 0.58f, -0.025f).Metal(Brass);
            }
        );
    }
}
