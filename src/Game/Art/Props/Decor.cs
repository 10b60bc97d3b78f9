/*
 * Builds pictures, signs, a rug, a clock, a door, aprons and sacks as scene objects. Fixed turns a
 * callback of modelling steps into an object, and a texture given to it goes with the pieces
 * marked Pictured. Things for a wall are built towards -z, with the wall at z = 0, while those for
 * the floor stand on y = 0. Aprons differs from the rest in that it attaches separate Loose
 * objects to its fixed rail.
 */
using Engine.Imaging;
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>What hangs on the walls and lies on the floor. A wall is behind the origin.</summary>
internal static class Decor
{
    /// <summary>A picture in a frame, about the origin.</summary>
    public static SceneObject Framed(Texture picture, float width, Color frame) =>
        Fixed(
            "Framed picture",
            m =>
            {
                // Keeps the picture's proportions: 0.6 wide with a picture of 512 by 256 gives
                // 0.3. Multiplying first keeps the sum in floating point even if the sizes are
                // whole numbers.
                float height = width * picture.Height / picture.Width;
                m.Quad(width, height).Move(0, 0, -0.02f).Pictured();
                // The coordinates run along the middle of the frame's bars. With bars of 0.035 set
                // 0.015 outside the picture, the frame overlaps its edge by 2.5 mm and leaves no
                // gap.
                m.Frame(
                        -width / 2 - 0.015f,
                        -height / 2 - 0.015f,
                        width / 2 + 0.015f,
                        height / 2 + 0.015f,
                        0.035f,
                        0.04f
                    )
                    .Move(0, 0, -0.02f)
                    .Paint(frame);
            },
            picture
        );

    /// <summary>A sign that hangs from the origin on two wires and reads from both sides.</summary>
    public static SceneObject HangingSign(Texture picture, float width, float drop) =>
        Fixed(
            "Hanging sign",
            m =>
            {
                float height = width * picture.Height / picture.Width;
                // The wires end at -drop, 1.5 cm below the board's upper edge, so they run into
                // the wood.
                m.Row(2, width * 0.8f, _ => m.Rod(0.004f, (0, 0, 0), (0, -drop, 0)).Paint(Iron));
                m.Block(width + 0.03f, height + 0.03f, 0.024f).Move(0, -drop - height - 0.015f, 0).Paint(Oak);
                // The second copy is turned half round, which gives the back its own readable
                // picture. At 0.014 both clear the board, whose faces are at 0.012.
                m.Ring(2, _ => m.Quad(width, height).Move(0, -drop - height / 2, -0.014f).Pictured());
            },
            picture
        );

    /// <summary>A folding board that reads from both sides.</summary>
    public static SceneObject SandwichBoard(Texture picture) =>
        Fixed(
                "Sandwich board",
                m =>
                    m.Ring(
                        2,
                        _ =>
                            m.Group(() =>
                                {
                                    // The pictured panel and the slate one share a rectangle, but
                                    // the slate is turned inside out to be seen from between the
                                    // leaves.
                                    m.Panel(-0.26f, 0.25f, 0.26f, 0.9f).Move(0, 0, -0.008f).Pictured();
                                    m.Panel(-0.26f, 0.25f, 0.26f, 0.9f).InsideOut().Paint(Slate);
                                    m.Frame(-0.27f, 0.24f, 0.27f, 0.91f, 0.04f, 0.03f).Paint(Oak);
                                    m.Row(2, 0.54f, _ => m.Block(0.04f, 0.22f, 0.03f).Paint(Oak));
                                })
                                .Turn(13, 0, 0)
                                .Move(0, 0, -0.22f)
                    ),
                picture
            )
            .Solid(0.6f, 0.9f, 0.48f);

    /// <summary>
    /// Lifted 6 mm so that the weave does not share a plane with a floor at y = 0.
    /// </summary>
    public static SceneObject Rug(Texture weave, float width, float depth) =>
        Fixed(
            "Rug",
            m => m.Ground(-width / 2, -depth / 2, width / 2, depth / 2).Move(0, 0.006f, 0).Pictured(),
            weave,
            lightDetail: 24
        );

    public static SceneObject WallClock() =>
        Fixed(
            "Clock",
            m =>
            {
                // The clock is modelled lying on its back, with the face up and twelve o'clock
                // towards +z; the final turn stands it against the wall.
                m.Cylinder(0.22f, 0.03f, 28).Paint(Cream);
                m.Torus(0.225f, 0.02f, 28, 6).Move(0, 0.03f, 0).Paint(Plum);
                // Marks 0, 3, 6 and 9 are twice as wide. Marks and hands are blocks that rise
                // through the face to 0.034, 0.038 and 0.042, so the hands pass over the marks and
                // one another.
                m.Ring(
                    12,
                    i => m.Block(i % 3 == 0 ? 0.016f : 0.008f, 0.034f, 0.035f).Move(0, 0, 0.175f).Paint(Plum)
                );
                // The hands show about 10:09: the long one at 54 degrees is nine minutes, and the
                // short one belongs at 10 * 30 + 4.5 = 304.5, or roughly -56.
                m.Block(0.018f, 0.038f, 0.13f).Move(0, 0, 0.05f).Turn(0, -56, 0).Paint(Plum);
                m.Block(0.012f, 0.042f, 0.18f).Move(0, 0, 0.07f).Turn(0, 54, 0).Paint(Terracotta);
                m.All.Turn(-90, 0, 0);
            }
        );

    public static SceneObject StaffDoor(Texture plate) =>
        Fixed(
            "Staff door",
            m =>
            {
                m.Block(0.9f, 2.1f, 0.06f).Paint(Pine);
                // The lower bar is centred on -0.04 and 0.08 thick, so it ends at floor level and
                // no threshold shows.
                m.Frame(-0.48f, -0.04f, 0.48f, 2.13f, 0.08f, 0.1f).Paint(Cream);
                m.Block(0.84f, 0.2f, 0.07f).Move(0, 0.02f, 0).Metal(Brass);
                m.Block(0.08f, 0.3f, 0.07f).Move(0.34f, 0.95f, 0).Metal(Brass);
                m.Torus(0.16f, 0.02f, 20, 6).Turn(90, 0, 0).Move(0, 1.65f, -0.035f).Metal(Brass);
                // Graded works on heights after the move, so its limits of 1.2 and 1.8 are
                // measured from the floor. The disc itself covers only 1.49 to 1.81.
                m.Extrude(Contour.Circle(0.16f, 20), 0)
                    .Move(0, 1.65f, -0.034f)
                    .Graded(Honey, 1.2f, Lamplight, 1.8f)
                    .Unlit();
                m.Quad(0.4f, 0.1f).Move(0, 1.32f, -0.034f).Pictured();
            },
            plate
        );

    /// <summary>A rail of two pegs with aprons on them, <c>OtherApron</c> on the left and <c>TakenApron</c> on the right; each can leave its peg.</summary>
    public static SceneObject Aprons() =>
        Fixed(
                "Aprons",
                m =>
                {
                    m.Block(1.1f, 0.08f, 0.04f, 0.006f).Move(0, -0.04f, 0).Paint(Oak);
                    // The pegs stand at -0.25 and 0.25; the positions of the loose aprons below
                    // must match them.
                    m.Row(2, 0.5f, _ => m.Rod(0.012f, (0, 0, 0), (0, 0.02f, -0.08f)).Metal(Brass));
                },
                lightDetail: 5
            )
            .With(
                Loose(TakenApron, m => Apron(m, Honey)).At(0.25f, 0, 0),
                Loose(OtherApron, m => Apron(m, Damson)).At(-0.25f, 0, 0)
            );

    /// <summary>The yellow apron, the one a trainee puts on when nothing says which.</summary>
    public const string TakenApron = "Apron";

    /// <summary>The purple apron.</summary>
    public const string OtherApron = "Purple apron";

    /// <summary>
    /// Builds an apron about the root of its peg, so the caller only has to place it there.
    /// </summary>
    private static void Apron(ModelBuilder m, Color cloth)
    {
        Vector2[] apron = Contour.Of(
            (-0.19f, -0.95f),
            (0.19f, -0.95f),
            (0.18f, -0.48f),
            (0.11f, -0.38f),
            (0.09f, -0.2f),
            (-0.09f, -0.2f),
            (-0.11f, -0.38f),
            (-0.18f, -0.48f)
        );
        // The strap's middle point rests on the peg: at z = -0.05 the peg's upper side is at about
        // 0.0245 and the strap at 0.025.
        m.Rod(0.008f, (-0.075f, -0.21f, -0.04f), (0, 0.025f, -0.05f), (0.075f, -0.21f, -0.04f)).Paint(Kraft);
        m.Extrude(apron, 0.025f).Move(0, 0, -0.035f).Paint(cloth);
        m.Block(0.2f, 0.14f, 0.012f).Move(0, -0.72f, -0.05f).Paint(cloth.Shaded(0.84f));
    }

    public static SceneObject Sacks() =>
        Fixed(
                "Sacks",
                m =>
                {
                    m.Sack().Move(-0.24f, 0, 0);
                    // Scaled before it is moved, so the offset stays 0.24 and the smaller sack
                    // still stands on the floor.
                    m.Sack().Scale(0.8f).Move(0.24f, 0, -0.06f);
                },
                lightDetail: 8
            )
            .Solid(0.95f, 0.56f, 0.55f);
}
