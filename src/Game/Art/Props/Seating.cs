/*
 * Builds tables and seats as fixed objects, and gives each a collider of rough size to keep people
 * out. The two dining tables share Table, which adds the foot and then raises the top, together
 * with whatever the caller lays on it, to TableHeight. Chairs and benches face -z, with their
 * backs towards +z or the wall. Pillow is shared by the bench and the armchair.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>Tables and what people sit on.</summary>
internal static class Seating
{
    /// <summary>
    /// Height of the tabletop's upper surface, to which Table lifts both the top and what is laid
    /// on it.
    /// </summary>
    public const float TableHeight = 0.75f;

    /// <param name="lay">Adds what is on the table, standing on the origin.</param>
    public static SceneObject RoundTable(Action<ModelBuilder> lay) =>
        Table(
                "Round table",
                lay,
                m =>
                    m.Turned(32, (0, -0.04f), (0.41f, -0.04f), (0.44f, -0.022f), (0.44f, 0), (0, 0))
                        .Paint(Stone)
            )
            .Solid(0.4f, 0.8f);

    /// <summary>
    /// A top has to be modelled with its upper surface at y = 0. The extrusion is centred on its
    /// outline, so half of its 0.04 is taken off the height here.
    /// </summary>
    public static SceneObject SquareTable(Action<ModelBuilder> lay) =>
        Table(
                "Square table",
                lay,
                m =>
                    m.Extrude(Contour.RoundedRectangle(0.8f, 0.68f, 0.07f), 0.04f)
                        .Turn(90, 0, 0)
                        .Move(0, -0.02f, 0)
                        .Paint(Oak)
            )
            .Solid(0.8f, TableHeight, 0.68f);

    public static SceneObject Chair(Color seat) =>
        Fixed(
                "Chair",
                m =>
                {
                    m.Turned(16, (0, 0.41f), (0.2f, 0.41f), (0.215f, 0.445f), (0, 0.445f)).Paint(Walnut);
                    m.Turned(16, (0.195f, 0.445f), (0.195f, 0.465f), (0.165f, 0.485f), (0, 0.492f))
                        .Paint(seat);
                    // Mirrors one front and one back leg in x. The back leg bends at the seat and
                    // runs on to 0.8, where it carries the backrest.
                    foreach (int side in (int[])[-1, 1])
                    {
                        m.Rod(0.017f, (side * 0.19f, 0, -0.19f), (side * 0.14f, 0.42f, -0.13f)).Paint(Walnut);
                        m.Rod(
                                0.017f,
                                (side * 0.18f, 0, 0.22f),
                                (side * 0.15f, 0.43f, 0.15f),
                                (side * 0.165f, 0.8f, 0.205f)
                            )
                            .Paint(Walnut);
                    }
                    m.Torus(0.2f, 0.009f, 12, 4).Move(0, 0.24f, 0.005f).Paint(Walnut);
                    // The outer arc runs from 45 to 135 degrees and the inner one returns from 135
                    // to 45, so the outline goes round once without crossing itself and encloses a
                    // curved band 0.028 thick.
                    Vector2[] back =
                    [
                        .. Contour.Arc(default, 0.3f, 45, 135, 6),
                        .. Contour.Arc(default, 0.272f, 135, 45, 6),
                    ];
                    // Laid flat, the band's 0.16 becomes its height, from 0.7 to 0.86, which takes
                    // in the tops of the back legs.
                    m.Extrude(back, 0.16f).Turn(90, 0, 0).Move(0, 0.78f, -0.05f).Paint(seat);
                },
                lightDetail: 8
            )
            .Solid(0.22f, 0.85f);

    /// <summary>An upholstered bench against a wall behind the origin.</summary>
    public static SceneObject Banquette(float length) =>
        Fixed(
                "Banquette",
                m =>
                {
                    // The wall is at z = 0, so everything is moved to negative z. The collider
                    // does the same: 0.58 deep and centred on -0.29, it reaches from the wall to
                    // the front of the seat.
                    m.Block(length, 0.34f, 0.5f).Move(0, 0, -0.25f).Paint(Walnut);
                    m.Block(length, 0.04f, 0.16f, 0.008f).Move(0, 1.06f, -0.08f).Paint(Walnut);
                    m.Row(
                        3,
                        length / 3,
                        _ => m.Cushion(length / 3, 0.14f, 0.56f, 0.05f).Move(0, 0.34f, -0.29f).Paint(Pine)
                    );
                    // Rounding down and then dividing the length by the result makes the channels
                    // fill the back exactly, each at least 0.22 wide: a length of 2 gives 9 of
                    // 0.222. A bench shorter than 0.22 would get none.
                    int channels = (int)(length / 0.22f);
                    m.Row(
                        channels,
                        length / channels,
                        _ =>
                            m.Cushion(length / channels, 0.6f, 0.14f, 0.055f)
                                .Move(0, 0.46f, -0.07f)
                                .Paint(Pine)
                    );
                    Color[] pillows = [Honey, Blush, Plaster];
                    // The count must match the number of colours, which the index picks from. The
                    // pillows are turned by -8, 0 and 8 degrees.
                    m.Row(
                        3,
                        length * 0.41f,
                        i => m.Pillow(pillows[i]).Turn(0, i * 8 - 8, 0).Move(0, 0.47f, -0.28f)
                    );
                },
                lightDetail: 10
            )
            .Solid(length, 1, 0.58f, z: -0.29f);

    public static SceneObject Armchair(Color cloth, Color pillow) =>
        Fixed(
                "Armchair",
                m =>
                {
                    // The legs splay, with their feet further out than their tops, which end
                    // inside the cushion that starts at 0.17.
                    m.Ring(4, _ => m.Rod(0.02f, (0.31f, 0, 0.31f), (0.27f, 0.2f, 0.27f)).Paint(Walnut));
                    m.Cushion(0.72f, 0.16f, 0.7f, 0.05f).Move(0, 0.17f, 0).Paint(cloth.Shaded(0.9f));
                    m.Cushion(0.54f, 0.14f, 0.6f, 0.06f).Move(0, 0.32f, -0.07f).Paint(cloth);
                    // Turned while it still stands on the origin, so it leans back about its lower
                    // edge.
                    m.Cushion(0.7f, 0.68f, 0.17f, 0.08f).Turn(10, 0, 0).Move(0, 0.27f, 0.25f).Paint(cloth);
                    m.Row(
                        2,
                        0.66f,
                        _ => m.Cushion(0.14f, 0.42f, 0.68f, 0.065f).Move(0, 0.2f, -0.01f).Paint(cloth)
                    );
                    m.Pillow(pillow).Move(0.03f, 0.45f, 0.08f);
                },
                lightDetail: 8
            )
            .Solid(0.8f, 0.9f, 0.75f);

    public static SceneObject SideTable() =>
        Fixed(
                "Side table",
                m =>
                {
                    // The legs end at 0.48, inside the top, which spans 0.47 to 0.5; the book and
                    // the cup stand at 0.5.
                    m.Ring(3, _ => m.Rod(0.015f, (0.2f, 0, 0), (0.12f, 0.48f, 0)).Paint(Walnut));
                    m.Cylinder(0.25f, 0.03f, 24).Move(0, 0.47f, 0).Paint(Oak);
                    m.Block(0.2f, 0.03f, 0.14f).Turn(0, 25, 0).Move(0.07f, 0.5f, 0.06f).Paint(Denim);
                    m.CupOnSaucer(Cream).Move(-0.09f, 0.5f, -0.08f);
                },
                lightDetail: 30
            )
            .Solid(0.25f, 0.6f);

    private static SceneObject Table(string name, Action<ModelBuilder> lay, Action<ModelBuilder> top) =>
        Fixed(
            name,
            m =>
            {
                // The foot ends at 0.712, 2 mm inside tops that are 0.04 thick and so begin at
                // 0.71. A thinner top would leave a gap here.
                m.Turned(
                        14,
                        (0.24f, 0),
                        (0.24f, 0.015f),
                        (0.06f, 0.05f),
                        (0.03f, 0.12f),
                        (0.03f, 0.66f),
                        (0.1f, 0.712f)
                    )
                    .Paint(Iron);
                // Both callbacks work with the tabletop at y = 0 and are lifted together. What lay
                // adds becomes part of the table's own model.
                m.Group(() =>
                    {
                        top(m);
                        lay(m);
                    })
                    .Move(0, TableHeight, 0);
            },
            lightDetail: 30
        );

    /// <summary>
    /// Shapes a sphere of radius 1, whose coordinates run from -1 to 1. Tanh pushes points
    /// outwards, 0.71 becoming 0.91, so the round outline turns into a soft square about 0.37 wide,
    /// while z is squeezed to 0.07 either way. Adding 0.17 to y stands it on the origin, so the
    /// last turn leans it back about its lower edge.
    /// </summary>
    private static MeshPiece Pillow(this ModelBuilder m, Color cloth) =>
        m.Sphere(1, 12, 6)
            .Turn(90, 0, 0)
            .Warp(point => new Vector3(
                MathF.Tanh(point.X * 2.2f) * 0.19f,
                MathF.Tanh(point.Y * 2.2f) * 0.17f + 0.17f,
                point.Z * 0.07f
            ))
            .Turn(18, 0, 0)
            .Paint(cloth);
}
