/*
 * Builds plants from two private parts: Pot, a glazed vessel with soil in it, and Blade, a single
 * curved leaf. Fig and Palm wrap them in fixed objects with a collider, while Herb, Ivy and Posy
 * return pieces for a caller's model. Ivy is itself a scaled Herb with strands added, and
 * HangingIvy hangs that from cords, so a change to Herb reaches all three. Leaves are turned at
 * the origin first and then moved to where they grow.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>House plants: large ones as props of their own, small ones to be added to a larger model.</summary>
internal static class Plants
{
    /// <summary>
    /// Degrees between one leaf and the next around a stem. It keeps leaves from standing in rows:
    /// the ninth is at 8 * 137.5 = 1100 degrees, still 20 away from the first.
    /// </summary>
    private const float GoldenAngle = 137.5f;

    /// <summary>A small tree with broad leaves, in a tub.</summary>
    public static SceneObject Fig(Color tub, float height = 2) =>
        Fixed(
                "Fig",
                m =>
                {
                    m.Pot(0.24f, 0.44f, tub);
                    // The trunk starts at 0.4, just under the middle of the soil at 0.92 * 0.44 =
                    // 0.405.
                    m.Rod(0.018f, (0, 0.4f, 0), (0.03f, height * 0.5f, 0.02f), (0, height - 0.3f, 0))
                        .Paint(Walnut);
                    const int Leaves = 34;
                    for (int i = 0; i < Leaves; i++)
                    {
                        // Runs from 0 to 33/34; without the cast the integer division would give 0
                        // for every leaf.
                        float up = (float)i / Leaves;
                        // Leaves climb from 0.8 to nearly height - 0.28, so the height must exceed
                        // 1.08 for them to go up at all. A negative pitch raises a leaf's tip,
                        // from about 10 degrees at the bottom to 63 at the top, give or take 14.
                        // The offset of 50 gives the tilt another seed than the length has.
                        m.Blade(Irregular.Between(0.34f, 0.46f, i), 0.25f, droop: 0.3f, i)
                            .Turn(-10 - up * 55 + Irregular.Between(-14, 14, i + 50), i * GoldenAngle, 0)
                            .Move(0.015f, float.Lerp(0.8f, height - 0.28f, up), 0.01f);
                    }
                },
                lightDetail: 8
            )
            .Solid(0.28f, 1.4f);

    /// <summary>Arching fronds in a tub.</summary>
    public static SceneObject Palm(Color tub) =>
        Fixed(
                "Palm",
                m =>
                {
                    m.Pot(0.21f, 0.42f, tub);
                    // Later fronds are longer and steeper, from 0.6 at 58 degrees to 1.13 at 88,
                    // so the outer ones arch low and the inner ones stand up.
                    for (int i = 0; i < 20; i++)
                        m.Blade(0.6f + i * 0.028f, 0.13f, droop: 0.3f, i, steps: 5)
                            .Turn(-58 - i * 1.6f, i * GoldenAngle, 0)
                            .Move(0, 0.38f, 0);
                },
                lightDetail: 6
            )
            .Solid(0.26f, 1.1f);

    /// <summary>Ivy in a pot that hangs from the origin.</summary>
    public static SceneObject HangingIvy(float drop) =>
        Fixed(
            "Hanging ivy",
            m =>
            {
                // The cords end at the rim of the pot below: Ivy scales its 0.1 high pot by 1.5,
                // which puts the rim 0.15 above -drop, with a radius of 0.102.
                m.Ring(3, _ => m.Rod(0.004f, (0, 0, 0), (0.11f, 0.15f - drop, 0)).Paint(Kraft));
                m.Ivy(Cream, strands: 6).Move(0, -drop, 0);
            },
            lightDetail: 4
        );

    extension(ModelBuilder m)
    {
        public MeshPiece Herb(Color pot) =>
            m.Group(() =>
            {
                m.Pot(0.06f, 0.1f, pot);
                for (int i = 0; i < 11; i++)
                    m.Blade(0.11f + i * 0.008f, 0.055f, droop: 0.25f, i, steps: 2)
                        .Turn(-32 - i * 5, i * GoldenAngle, 0)
                        .Move(0, 0.09f, 0);
            });

        /// <summary>A pot whose strands trail over its rim: all round, or only at the front when there are few.</summary>
        public MeshPiece Ivy(Color pot, int strands = 3) =>
            m.Group(() =>
            {
                m.Herb(pot).Scale(1.7f, 1.5f, 1.7f);
                for (int strand = 0; strand < strands; strand++)
                {
                    int leaves = 5 + (int)Irregular.Between(0, 6, strand);
                    for (int i = 0; i < leaves; i++)
                    {
                        // Steps of 16 keep the strands' seeds apart as long as no strand has more
                        // than 16 leaves.
                        int seed = strand * 16 + i;
                        // The leaf is tipped downwards, moved to its place on a strand at +z, and
                        // only then swung around the pot. Three strands land at 125, 182 and 239
                        // degrees, about the front at 180; six go nearly all round. Each leaf
                        // hangs 0.06 below the last, and the strand stops moving outwards after
                        // the third.
                        m.Blade(0.1f, 0.075f, droop: 0.2f, seed, steps: 2)
                            .Turn(Irregular.Between(35, 65, seed), i % 2 * 90 - 45, 0)
                            .Move(0, 0.18f - i * 0.06f, 0.11f + MathF.Min(i, 2) * 0.02f)
                            .Turn(0, 125 + strand * 57, 0);
                    }
                }
            });

        public MeshPiece Posy(Color petals) =>
            m.Group(() =>
            {
                m.Turned(8, (0.026f, 0), (0.036f, 0.04f), (0.015f, 0.09f), (0.018f, 0.115f)).Paint(Cream);
                // Each stem is 2 cm taller than the last, and its flower rises with it.
                m.Ring(
                    3,
                    i =>
                    {
                        m.Rod(0.003f, (0, 0.1f, 0), (0.035f, 0.19f + i * 0.02f, 0)).Paint(Leaf);
                        m.Sphere(0.023f, 6, 4).Move(0.037f, 0.2f + i * 0.02f, 0).Paint(petals);
                    }
                );
            });

        private MeshPiece Pot(float radius, float height, Color glaze) =>
            m.Group(() =>
            {
                // The profile goes up the outside, across the rim and a short way down the inside.
                // That inner wall stops at 0.88 of the height, below the soil, so its open end is
                // hidden.
                m.Turned(
                        radius > 0.1f ? 16 : 9,
                        (radius * 0.7f, 0),
                        (radius * 0.95f, height * 0.45f),
                        (radius, height),
                        (radius * 0.86f, height),
                        (radius * 0.86f, height * 0.88f)
                    )
                    .Paint(glaze);
                // The soil is wider than the opening, 0.93 against 0.86 of the radius, so its edge
                // is buried in the wall and leaves no gap.
                m.Turned(9, (radius * 0.93f, height * 0.9f), (0, height * 0.92f)).Paint(Espresso);
            });

        /// <summary>A leaf with two sides that grows along +z, folded along its rib.</summary>
        private MeshPiece Blade(float length, float width, float droop, int seed, int steps = 4)
        {
            Color green = Color.Lerp(Leaf, YoungLeaf, Irregular.Between(0, 0.8f, seed + 200));
            return m.Group(() =>
            {
                // Two divisions across place a line of points at u = 0.5, where x is 0: the rib
                // along which the leaf folds.
                m.Surface(2, steps, Point).Paint(green);
                // The same surface again, facing the other way and a little lighter, so that the
                // leaf can be seen from below.
                m.Surface(2, steps, Point).InsideOut().Paint(green.Shaded(1.1f));
            });

            Vector3 Point(float u, float v)
            {
                // The root of the sine closes the leaf to a point at v = 0 and v = 1, and the last
                // factor moves its widest part towards the tip. Max guards the root, which would
                // give NaN if rounding made the sine slightly negative.
                float x = (u - 0.5f) * width * MathF.Sqrt(MathF.Max(0, float.SinPi(v))) * (0.75f + v * 0.4f);
                // Edges rise by 0.4 of their distance from the rib. The droop grows with the
                // square of v, so a leaf of length 0.6 and droop 0.3 stays level at its base and
                // ends 0.18 lower at the tip.
                return new Vector3(x, MathF.Abs(x) * 0.4f - droop * length * v * v, v * length);
            }
        }
    }
}
