/*
 * Adds bags, bottles, jars, tins, books and sacks to a model under construction, as extension
 * members of ModelBuilder. The goods stand on y = 0 with their labels towards -z, and come back as
 * one MeshPiece for the caller to place. Labels are separate surfaces held a few millimetres off
 * the body, because surfaces in one plane would flicker.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;

namespace Game.Art.Props;

/// <summary>What stands on shelves, to be added to a larger model.</summary>
internal static class Goods
{
    extension(ModelBuilder m)
    {
        public MeshPiece BeanBag(Color paper, Color label) =>
            m.Group(() =>
            {
                // Drawn as the bag's side view, then turned a quarter so that the extruded 0.14
                // becomes its width and the drawn 0.09 its depth.
                m.Extrude(
                        Contour.Of(
                            (-0.045f, 0),
                            (0.045f, 0),
                            (0.045f, 0.17f),
                            (0.006f, 0.235f),
                            (0.006f, 0.265f),
                            (-0.006f, 0.265f),
                            (-0.006f, 0.235f),
                            (-0.045f, 0.17f)
                        ),
                        0.14f
                    )
                    .Flat()
                    .Turn(0, 90, 0)
                    .Paint(paper);
                m.Panel(-0.05f, 0.035f, 0.05f, 0.15f).Move(0, 0, -0.047f).Paint(label);
                // Squeezed into an oval before it is tilted; the other way round the oval would be
                // skewed. It lies 2 mm in front of the label.
                m.Extrude(Contour.Circle(0.028f, 8), 0)
                    .Scale(0.75f, 1.1f, 1)
                    .Turn(0, 0, -30)
                    .Move(0, 0.093f, -0.049f)
                    .Paint(Espresso);
            });

        public MeshPiece Bottle(Color drink) =>
            m.Group(() =>
            {
                m.Turned(8, (0.04f, 0), (0.04f, 0.16f), (0.034f, 0.19f), (0.015f, 0.22f), (0.015f, 0.265f))
                    .Paint(drink);
                m.Turned(8, (0.042f, 0.05f), (0.042f, 0.125f)).Paint(Cream);
                // Starts 5 mm below the end of the neck and closes on the axis, which covers the
                // bottle's open top.
                m.Turned(6, (0.018f, 0.26f), (0.018f, 0.285f), (0, 0.285f)).Paint(Plum);
            });

        public MeshPiece Jar(Color contents, float height) =>
            m.Group(() =>
            {
                // The height sets the levels but not the radii: a jar of 0.2 is filled to 0.14,
                // and its lid brings it to 0.225.
                m.Turned(10, (0.062f, 0), (0.062f, height * 0.7f)).Paint(contents);
                m.Turned(10, (0.062f, height * 0.7f), (0.062f, height * 0.92f), (0.05f, height))
                    .Paint(Color.Lerp(Sage, Cream, 0.7f));
                m.Cylinder(0.055f, 0.025f, 10).Move(0, height, 0).Paint(Oak);
            });

        public MeshPiece Tin(Color paint) =>
            m.Group(() =>
            {
                m.Block(0.11f, 0.15f, 0.1f).Paint(paint);
                m.Block(0.116f, 0.025f, 0.106f).Move(0, 0.15f, 0).Paint(Brass);
                // A Cream tin gets a Terracotta badge, since a Cream one would not show on it.
                m.Extrude(Contour.Circle(0.034f, 8), 0)
                    .Move(0, 0.078f, -0.052f)
                    .Paint(paint == Cream ? Terracotta : Cream);
            });

        // Heights are picked with seed + i and colours with seed * 7 + i: seed 2 uses 2, 3, 4 for
        // heights and 14, 15, 16 for colours. Seeds that differ by one share height numbers,
        // shifted by one book.
        public MeshPiece Books(int count, int seed) =>
            m.Row(
                count,
                0.042f,
                i =>
                    m.Block(0.038f, Irregular.Between(0.18f, 0.26f, seed + i), 0.15f)
                        .Paint(Irregular.Of([Terracotta, Plaster, Pine, Honey, Damson, Denim], seed * 7 + i))
            );

        /// <summary>A jute sack, rolled open on its beans.</summary>
        public MeshPiece Sack() =>
            m.Group(() =>
            {
                m.Turned(12, (0.19f, 0), (0.25f, 0.08f), (0.26f, 0.3f), (0.22f, 0.5f)).Paint(Kraft);
                m.Turned(12, (0.262f, 0.2f), (0.264f, 0.27f)).Paint(Terracotta);
                // The roll covers both the sack's open edge at radius 0.22 and the outer edge of
                // the beans at 0.2.
                m.Torus(0.215f, 0.04f, 12, 6).Move(0, 0.5f, 0).Paint(Kraft.Shaded(1.1f));
                m.Turned(12, (0.2f, 0.5f), (0.1f, 0.55f), (0, 0.565f)).Paint(Espresso);
            });
    }
}
