/*
 * Adds pastries to a model that the caller is building. Each method returns its pastry as a single
 * MeshPiece, so the caller can turn and move it as a whole, and takes any colours that vary as
 * arguments. Shapes come from turned profiles, tubes and extruded outlines around the origin.
 * Several paints and toppings depend on exact heights in those shapes, so the numbers have to
 * change together.
 */
using System.Linq;
using Engine.Rendering.Modelling;
using static Game.Art.Palette;

namespace Game.Art.Props;

/// <summary>What the bakery delivers, to be added to a larger model.</summary>
internal static class Pastries
{
    extension(ModelBuilder m)
    {
        public MeshPiece Croissant()
        {
            // The arc covers 210 degrees, a little more than a half circle, so the tips curl
            // inwards. It is laid into the xz plane and shifted back by 0.03 to bring it nearer
            // the origin.
            Vector3[] crescent =
            [
                .. Contour
                    .Arc(default, 0.058f, -15, 195, 10)
                    .Select(point => new Vector3(point.X, 0.026f, point.Y - 0.03f)),
            ];
            // The half sine swells the tube from 0.008 at the tips to 0.036 in the middle, and the
            // cosine adds five ripples along it, which form the ridges.
            return m.Tube(
                    crescent,
                    along =>
                        0.008f
                        + MathF.Sin(along * MathF.PI)
                            * (0.024f + 0.004f * MathF.Cos(along * 10 * MathF.PI + MathF.PI))
                )
                .Graded(Crust.Shaded(1.15f), 0.02f, Crust.Shaded(0.85f), 0.06f);
        }

        public MeshPiece Muffin() =>
            m.Group(() =>
            {
                m.Turned(9, (0.03f, 0), (0.042f, 0.048f)).Paint(Damson);
                // The top starts 2 mm below the rim of the case and slightly inside it, which
                // hides the joint.
                m.Turned(9, (0.04f, 0.046f), (0.054f, 0.06f), (0.042f, 0.085f), (0, 0.098f)).Paint(Crust);
                // Berries alternate between radius 0.022 at height 0.091 and radius 0.04 at 0.083,
                // following the slope of the dome.
                m.Ring(
                    4,
                    i =>
                        m.Sphere(0.01f, 4, 2)
                            .Move(0.022f + i % 2 * 0.018f, 0.091f - i % 2 * 0.008f, 0)
                            .Paint(Plum)
                );
            });

        // Painting comes after the move, so the limit of 0.025 is a height above the table: the
        // dough spans 0 to 0.042, and icing starts just over its middle.
        public MeshPiece Doughnut(Color icing) =>
            m.Torus(0.037f, 0.021f, 10, 6)
                .Move(0, 0.021f, 0)
                .Paint(point => point.Y > 0.025f ? icing : Crust);

        // The profile climbs to the centre in ridges, with grooves at heights 0.04 and 0.048. The
        // paint finds the grooves by those heights, within 1 mm, so a change to the profile needs
        // the same change in the ranges.
        public MeshPiece CinnamonBun() =>
            m.Turned(
                    10,
                    (0.052f, 0),
                    (0.058f, 0.028f),
                    (0.046f, 0.044f),
                    (0.036f, 0.04f),
                    (0.026f, 0.052f),
                    (0.016f, 0.048f),
                    (0, 0.058f)
                )
                .Paint(point =>
                    point.Y is > 0.039f and < 0.041f or > 0.047f and < 0.049f ? Walnut : Crust.Shaded(1.08f)
                );

        /// <summary>A layer cake from which a wedge has been cut.</summary>
        public MeshPiece Cake(Color sponge, Color icing) =>
            m.Group(() =>
            {
                // The arc covers 290 degrees, and starting from the centre turns the remaining 70
                // into a clean wedge, open towards -z once the outline lies flat.
                Vector2[] outline = [Vector2.Zero, .. Contour.Arc(default, 0.125f, -55, 235, 12)];
                for (int layer = 0; layer < 4; layer++)
                {
                    // Sponge and icing alternate. Their centres are 0.028 apart, half of 0.04 +
                    // 0.016, so the layers meet exactly: 0 to 0.04, to 0.056, to 0.096, to 0.112.
                    float thickness = layer % 2 == 0 ? 0.04f : 0.016f;
                    m.Extrude(outline, thickness)
                        .Turn(90, 0, 0)
                        .Move(0, 0.02f + layer * 0.028f, 0)
                        .Paint(layer % 2 == 0 ? sponge : icing);
                }
                m.Ring(
                    6,
                    i =>
                    {
                        // Berries stand 60 degrees apart starting at +z, so the fourth would hang
                        // over the missing wedge.
                        if (i != 3)
                            m.Sphere(0.015f, 6, 3).Move(0, 0.122f, 0.09f).Paint(Berry);
                    }
                );
            });
    }
}
