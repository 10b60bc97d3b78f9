/*
 * Adds cups, plates and pots to a model under construction, as extension members of ModelBuilder.
 * Vessels are turned from profiles of (radius, height) pairs, and their handles and spouts are
 * rods. A method returns its pieces as one MeshPiece standing at the origin, which the caller can
 * then move as a whole. Where a vessel has one colour the whole group is painted at once;
 * otherwise the parts are painted inside the group.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;

namespace Game.Art.Props;

/// <summary>Cups, plates and pots, to be added to a larger model.</summary>
internal static class Crockery
{
    extension(ModelBuilder m)
    {
        public MeshPiece Mug(Color glaze) =>
            m.Group(() =>
                {
                    // The profile climbs the outside to the rim at 0.1, then falls to the axis at
                    // 0.03, which leaves the mug hollow.
                    m.Turned(9, (0.04f, 0), (0.047f, 0.1f), (0.04f, 0.1f), (0, 0.03f));
                    // The ends are sunk in the wall so that no gap shows: at height 0.082 the
                    // mug's radius is 0.0457 and the rod starts at 0.044.
                    m.Rod(
                        0.008f,
                        (0.044f, 0.082f, 0),
                        (0.072f, 0.074f, 0),
                        (0.072f, 0.04f, 0),
                        (0.04f, 0.026f, 0)
                    );
                })
                .Paint(glaze);

        /// <summary>A wide cup, full of milky coffee unless told otherwise.</summary>
        public MeshPiece Cup(Color glaze, bool isFull = true) =>
            m.Group(() =>
            {
                m.Turned(
                        12,
                        (0.026f, 0),
                        (0.048f, 0.024f),
                        (0.056f, 0.07f),
                        (0.05f, 0.07f),
                        (0.044f, 0.03f),
                        (0, 0.012f)
                    )
                    .Paint(glaze);
                m.Rod(
                        0.007f,
                        (0.052f, 0.06f, 0),
                        (0.078f, 0.055f, 0),
                        (0.074f, 0.03f, 0),
                        (0.046f, 0.024f, 0)
                    )
                    .Paint(glaze);
                // The limit of 0.023 falls between the rings at 0.026 and 0.02, so the inner ring
                // is Cream and the outer one Crema. The distance is taken from the cup's axis, so
                // this has to be painted before the cup is moved aside.
                if (isFull)
                    m.Turned(12, (0.05f, 0.062f), (0.026f, 0.063f), (0.02f, 0.063f), (0, 0.064f))
                        .Paint(point => point.XZ.Length() < 0.023f ? Cream : Crema);
            });

        public MeshPiece CupOnSaucer(Color glaze) =>
            m.Group(() =>
            {
                m.Plate(0.085f, glaze);
                // Raised by 0.008, the height of the plate's well, so that the foot rests on it.
                m.Cup(glaze).Move(0, 0.008f, 0);
            });

        // The radius scales the outline but not the heights: at any size the rim is 0.016 high and
        // the well 0.008.
        public MeshPiece Plate(float radius, Color glaze) =>
            m.Turned(14, (radius * 0.6f, 0), (radius, 0.016f), (radius * 0.65f, 0.008f), (0, 0.008f))
                .Paint(glaze);

        public MeshPiece PlateStack(int count, Color glaze) =>
            m.Group(() =>
                {
                    // The step equals the height of a rim, so plates rest on one another and five
                    // of them stand 0.1 high.
                    for (int i = 0; i < count; i++)
                        m.Turned(12, (0.07f, 0), (0.105f, 0.02f), (0, 0.018f)).Move(0, i * 0.02f, 0);
                })
                .Paint(glaze);

        /// <summary>A cup to take away, with its sleeve and lid.</summary>
        public MeshPiece PaperCup(Color sleeve) =>
            m.Group(() =>
            {
                m.Cone(0.034f, 0.048f, 0.14f, 14).Paint(Cream);
                // Keeps 2 mm outside the tapering cup, whose radius is 0.038 at height 0.04 and
                // 0.0445 at 0.105. The last point turns inwards to close the upper edge.
                m.Turned(14, (0.04f, 0.04f), (0.0465f, 0.105f), (0.04f, 0.105f)).Paint(sleeve);
                m.Turned(
                        14,
                        (0.052f, 0.134f),
                        (0.052f, 0.146f),
                        (0.045f, 0.147f),
                        (0.042f, 0.16f),
                        (0, 0.157f)
                    )
                    .Paint(Plum);
                // The badge leans by 6 degrees to lie along the sleeve, which widens by 0.0065
                // over a height of 0.065. The ring repeats it on the opposite side.
                m.Ring(
                    2,
                    _ =>
                        m.Extrude(Contour.Circle(0.016f, 10), 0.004f)
                            .Turn(-6, 0, 0)
                            .Move(0, 0.073f, -0.0435f)
                            .Paint(Cream)
                );
            });

        /// <summary>Paper cups nested upside down.</summary>
        public MeshPiece PaperCupStack(int count, Color paper) =>
            m.Group(() =>
                {
                    // One visible rim for each nested cup; the whole cup on top comes in addition.
                    // A count of 5 thus shows six cups, 5 * 0.026 + 0.12 = 0.25 high.
                    for (int i = 0; i < count; i++)
                        m.Turned(9, (0.049f, 0), (0.043f, 0.026f)).Move(0, i * 0.026f, 0);
                    m.Turned(9, (0.049f, 0), (0.034f, 0.12f), (0, 0.12f)).Move(0, count * 0.026f, 0);
                })
                .Paint(paper);

        public MeshPiece Teapot(Color glaze) =>
            m.Group(() =>
                {
                    m.Turned(
                        10,
                        (0.05f, 0),
                        (0.082f, 0.04f),
                        (0.082f, 0.09f),
                        (0.05f, 0.13f),
                        (0.012f, 0.14f),
                        (0.018f, 0.16f),
                        (0, 0.168f)
                    );
                    // The spout points to -x and the handle to +x. Its tip at 0.125 stays just
                    // below the shoulder at 0.13.
                    m.Rod(0.013f, (-0.07f, 0.05f, 0), (-0.11f, 0.075f, 0), (-0.135f, 0.125f, 0));
                    m.Rod(
                        0.009f,
                        (0.07f, 0.11f, 0),
                        (0.125f, 0.11f, 0),
                        (0.125f, 0.06f, 0),
                        (0.075f, 0.035f, 0)
                    );
                })
                .Paint(glaze);

        public MeshPiece MilkJug() =>
            m.Group(() =>
                {
                    m.Turned(10, (0.048f, 0), (0.04f, 0.1f), (0.045f, 0.125f), (0.038f, 0.12f), (0, 0.06f));
                    // The lower end hangs free, about 3 cm from the body.
                    m.Rod(0.006f, (0.04f, 0.11f, 0), (0.078f, 0.105f, 0), (0.078f, 0.04f, 0));
                })
                .Metal(Steel);
    }
}
