/*
 * Builds the things left on a table, as objects made by Loose from a callback that fills a
 * ModelBuilder. The private extension methods at the end supply puddles, crumpled napkins and
 * crumbs, while plates, cups and the croissant come from shared helpers. The tabletop is y = 0, so
 * whatever lies on its side or on top of something else is lifted by a height worked out by hand.
 * Variation comes from loop indices and seeds passed in.
 */
using System.Linq;
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>What guests leave on a table. Each is bold enough to be seen from the till.</summary>
internal static class Messes
{
    public static SceneObject Spill() =>
        Loose(
            "Spill",
            m =>
            {
                m.Puddle(0.17f).Move(0.05f, 0, -0.02f);
                m.Puddle(0.04f).Move(0.25f, 0, 0.1f);
                // The first turn spins the mug about its upright axis, which settles where the
                // handle points, and the second tips it over. Its axis then lies at table level,
                // so the lift of 0.058 keeps the lower half from sinking into the table.
                m.Mug(Terracotta).Scale(1.3f).Turn(0, -60, 0).Turn(0, 0, -90).Move(-0.2f, 0.058f, 0);
                m.Napkin(1).Move(-0.08f, 0, 0.18f);
                m.Napkin(2).Move(0.12f, 0, 0.2f);
            }
        );

    public static SceneObject Dishes() =>
        Loose(
            "Dishes",
            m =>
            {
                // Plates alternate between a tilt of -3 and 4 degrees and between two colours, at
                // heights 0.006, 0.028, 0.05 and 0.072.
                for (int i = 0; i < 4; i++)
                    m.Plate(0.13f, i % 2 == 0 ? Teal : Honey)
                        .Turn(0, 0, i % 2 * 7 - 3)
                        .Move(Irregular.Between(-0.1f, -0.06f, i), 0.006f + i * 0.022f, 0);
                // The two cups rest on the stack, so their heights have to change with the number
                // or spacing of the plates.
                m.Cup(Cream, isFull: false).Turn(0, 0, 14).Move(-0.08f, 0.085f, 0);
                m.Cup(Terracotta, isFull: false).Turn(0, 120, -16).Move(-0.09f, 0.13f, 0);
                m.Mug(Damson).Move(0.17f, 0, 0.1f);
                m.Croissant().Move(0.16f, 0, -0.1f);
                m.Crumbs();
            }
        );

    public static SceneObject Litter() =>
        Loose(
            "Litter",
            m =>
            {
                // The warp leans and pinches the bag towards its top. At y = 0.22 it shifts x by
                // 0.048 and leaves 0.34 of the depth, while the base stays as it was. It must come
                // before the turn and the move, because it reads the block's own coordinates, and
                // a bag taller than 1/3 would turn inside out.
                m.Block(0.17f, 0.22f, 0.1f, 0.01f)
                    .Warp(point =>
                        point with
                        {
                            X = point.X + point.Y * point.Y,
                            Z = point.Z * (1 - point.Y * 3),
                        }
                    )
                    .Turn(0, 25, 0)
                    .Move(-0.1f, 0, 0.07f)
                    .Paint(Kraft);
                m.PaperCup(Terracotta).Turn(84, 110, 0).Move(0.04f, 0.036f, -0.1f);
                m.PaperCup(Teal).Move(0.15f, 0, 0.1f);
                m.Puddle(0.06f).Move(0.23f, 0, -0.16f);
                m.Napkin(3).Move(-0.17f, 0, -0.13f);
                m.Crumbs();
            }
        );

    extension(ModelBuilder m)
    {
        // Two waves push the circle's points in and out. They make 3 and 5 whole cycles over the
        // 28 points, so the last point runs on into the first without a step; all three 28s must
        // stay equal. The factor stays between 0.74 and 1.26, so the shore never reaches the
        // centre.
        private MeshPiece Puddle(float radius)
        {
            Vector2[] shore =
            [
                .. Contour
                    .Circle(radius, 28)
                    .Select(
                        (point, i) =>
                            point
                            * (
                                1
                                + 0.16f * MathF.Sin(i * MathF.Tau * 3 / 28)
                                + 0.1f * MathF.Cos(i * MathF.Tau * 5 / 28)
                            )
                    ),
            ];
            // Extruding centres the thickness on the outline, so once laid flat the puddle needs
            // half of 0.006 to rest on the table.
            return m.Extrude(shore, 0.006f).Turn(90, 0, 0).Move(0, 0.003f, 0).Paint(Espresso.Shaded(1.25f));
        }

        // Scales each point of a small sphere by 0.7 to 1.3. The seed shifts the wave, so
        // different seeds crumple differently. The warp works outwards from the sphere's centre
        // and so has to precede the move.
        private MeshPiece Napkin(int seed) =>
            m.Sphere(0.045f, 6, 4)
                .Warp(point =>
                    point * (1 + 0.3f * MathF.Sin(point.X * 90 + point.Y * 130 + point.Z * 70 + seed))
                )
                .Flat()
                .Move(0, 0.035f, 0)
                .Paint(Cream);

        // Ring spreads the blocks around the origin, and the index varies how far out each one
        // lies, from 0.12 to 0.28.
        private MeshPiece Crumbs() =>
            m.Ring(
                12,
                i =>
                    m.Block(0.014f, 0.01f, 0.018f)
                        .Move(Irregular.Between(0.12f, 0.28f, i), 0, 0)
                        .Paint(Crust.Shaded(0.85f))
            );
    }
}
