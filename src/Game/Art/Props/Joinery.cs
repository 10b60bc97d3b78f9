/*
 * Builds windows, the front door and wall panelling to fit a given width or length. Window and
 * Doorway share Casing, which lines an opening up to HeadHeight and sets small panes above the
 * Transom; Doorway then attaches a DoorLeaf as an object of its own. Openings are centred on the
 * wall's middle plane, whereas Panelling starts at a wall's surface and builds towards -z. Bars
 * are spaced by rounding the width down to whole panes or bays.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>Windows, the front door and wall panelling.</summary>
internal static class Joinery
{
    public const float SillHeight = 0.62f;
    public const float HeadHeight = 2.85f;
    public const float WallThickness = 0.24f;

    private const float Transom = 2.25f;
    private const float Bar = 0.08f;

    /// <summary>Fills an opening of a wall whose middle is the plane z = 0. Its sill is on the +z side.</summary>
    public static SceneObject Window(float width) =>
        Fixed(
            "Window",
            m =>
            {
                m.Casing(width, SillHeight);
                m.Block(0.045f, Transom - SillHeight, 0.05f).Move(0, SillHeight, 0).Paint(Damson);
                // Runs from z = 0.02 to 0.28, so it stands 16 cm proud of the wall's face at 0.12.
                m.Block(width + 0.16f, 0.045f, 0.26f, 0.008f).Move(0, SillHeight + 0.005f, 0.15f).Paint(Oak);
                // One pair of streaks in the middle of each half. The shifts by i put the second
                // 10 cm higher and off to the other side, so the halves do not look alike.
                m.Row(2, width / 2, i => m.Glints().Move(i * 0.2f - 0.1f, 1.55f + i * 0.1f, 0));
            },
            lightDetail: 10
        );

    /// <summary>A doorway whose glazed leaf stands open to the -z side.</summary>
    public static SceneObject Doorway(float width) =>
        Fixed("Doorway", m => m.Casing(width, -Bar / 2 + 0.008f), lightDetail: 10)
            .With(
                DoorLeaf(width - 0.14f)
                    .At(0.06f - width / 2, 0, -WallThickness / 2 - width / 2 + 0.05f, yaw: 90)
            );

    /// <summary>Boards on the lower part of a wall behind the origin.</summary>
    public static SceneObject Panelling(float length, Color paint, float height = 1.1f) =>
        Fixed(
            "Panelling",
            m =>
            {
                // At least one bay, since the spacing divides by it. A length of 2 gives 3 bays
                // and so 4 uprights, 1.93 / 3 = 0.643 apart, with the outer ones flush with the
                // ends.
                int bays = Math.Max(1, (int)(length / 0.55f));
                m.Panel(-length / 2, 0, length / 2, height).Move(0, 0, -0.012f).Paint(paint.Shaded(0.94f));
                // Fits between the skirting, which ends at 0.15, and the top rail, which begins at
                // height - 0.09; hence height must exceed 0.24.
                m.Row(
                    bays + 1,
                    (length - 0.07f) / bays,
                    _ => m.Block(0.07f, height - 0.24f, 0.03f).Move(0, 0.15f, -0.015f).Paint(paint)
                );
                m.Block(length, 0.15f, 0.04f).Move(0, 0, -0.02f).Paint(paint);
                m.Block(length, 0.09f, 0.03f).Move(0, height - 0.09f, -0.015f).Paint(paint);
                m.Block(length, 0.03f, 0.06f).Move(0, height, -0.03f).Paint(Oak);
            },
            lightDetail: 14
        );

    /// <summary>
    /// The leaf is built about its own middle, so its width decides where Doorway must put it:
    /// turned by 90 degrees, its near edge comes to z = -0.14, just clear of the wall's face at
    /// -0.12.
    /// </summary>
    private static SceneObject DoorLeaf(float width) =>
        Fixed(
                "Door",
                m =>
                {
                    // The lower bar, centred on 0.07 and 0.11 thick, ends at 0.015 and clears the
                    // threshold, which rises to 0.008.
                    m.Frame(0.05f - width / 2, 0.07f, width / 2 - 0.05f, Transom - 0.09f, 0.11f, 0.05f)
                        .Paint(Terracotta);
                    m.Block(width - 0.2f, 0.55f, 0.03f).Move(0, 0.12f, 0).Paint(Terracotta.Shaded(0.9f));
                    // The quarter turn changes two rods side by side into one on each face of the
                    // door. They sit near the +x edge, which is the free one once the leaf stands
                    // open.
                    m.Row(2, 0.12f, _ => m.Rod(0.013f, (0, 0.85f, 0), (0, 1.35f, 0)))
                        .Turn(0, 90, 0)
                        .Move(width / 2 - 0.06f, 0, 0)
                        .Metal(Brass);
                    m.Glints().Move(0, 1.45f, 0);
                },
                lightDetail: 10
            )
            .Solid(width, Transom, 0.06f);

    extension(ModelBuilder m)
    {
        /// <summary>The lining of an opening, with small panes across its top.</summary>
        private MeshPiece Casing(float width, float bottom) =>
            m.Group(() =>
                {
                    // Coordinates follow the middle of the bars, so the clear width is width -
                    // Bar, as the next piece uses. The depth lets the lining stand 2.5 cm out of
                    // the wall on both sides.
                    m.Frame(-width / 2, bottom, width / 2, HeadHeight, Bar, WallThickness + 0.05f);
                    m.Block(width - Bar, 0.06f, 0.08f).Move(0, Transom - 0.03f, 0);
                    // A width of 1.8 gives 4 panes with 3 bars between them, 0.45 apart. The width
                    // must be at least 0.42 for one pane.
                    int panes = (int)(width / 0.42f);
                    m.Row(
                        panes - 1,
                        width / panes,
                        _ => m.Block(0.028f, HeadHeight - Transom, 0.04f).Move(0, Transom, 0)
                    );
                })
                .Paint(Damson);

        /// <summary>Two streaks that say there is glass, at a fraction of the cost of blending a whole pane.</summary>
        private MeshPiece Glints() =>
            m.Ring(
                    2,
                    side =>
                        m.Group(() =>
                            {
                                // Streaks have no thickness, so one copy serves each side of the
                                // glass. The half turn would flip the second copy's slant; scaling
                                // x by 1 - 1 * 2 = -1 flips it back, so both lie on the same
                                // lines.
                                m.Extrude(
                                    Contour.Of((-0.3f, -0.3f), (-0.2f, -0.3f), (0.2f, 0.4f), (0.1f, 0.4f)),
                                    0
                                );
                                m.Extrude(
                                    Contour.Of(
                                        (-0.08f, -0.2f),
                                        (-0.05f, -0.2f),
                                        (0.22f, 0.27f),
                                        (0.19f, 0.27f)
                                    ),
                                    0
                                );
                            })
                            .Scale(1 - side * 2, 1, 1)
                )
                .Glass(0.13f);
    }
}
