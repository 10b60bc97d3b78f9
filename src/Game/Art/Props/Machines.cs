/*
 * Builds the counter equipment out of simple solids. A public method hands Fixed a name and a
 * callback, and the callback adds painted pieces to the ModelBuilder it is given. What cannot be
 * part of that model, such as the steam and the screens, is attached afterwards as child objects
 * whose coordinates are matched by hand to the model's. The side that staff work at faces -z.
 * Pieces are scaled and turned before they are moved, since each step acts on the result of the
 * one before.
 */
using Engine.Rendering.Modelling;
using Engine.Rendering.Particles;
using Engine.Rendering.Renderers;
using Game.Art.Pictures;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>The equipment on the counters.</summary>
internal static class Machines
{
    /// <summary>
    /// The steam is attached to the finished object at (0.52, 0.16, -0.25), 2 cm above the tip of
    /// the wand on the +x side. Nothing links the two, so moving that wand means moving the steam
    /// as well.
    /// </summary>
    public static SceneObject EspressoMachine() =>
        Fixed(
                "Espresso machine",
                m =>
                {
                    m.Row(2, 0.9f, _ => m.Block(0.06f, 0.04f, 0.4f).Paint(Iron));
                    m.Block(1, 0.06f, 0.5f, 0.012f).Move(0, 0.04f, -0.02f).Metal(Steel);
                    // Slats 0.028 wide at a spacing of 0.055 leave gaps of about the same width.
                    // They lie at 0.102, 2 mm above the tray, whose top is at 0.04 + 0.06 = 0.1,
                    // so that the two surfaces do not coincide.
                    m.Row(
                        16,
                        0.055f,
                        _ => m.Ground(-0.014f, -0.24f, 0.014f, -0.05f).Move(0, 0.102f, 0).Paint(Iron)
                    );
                    m.Block(0.98f, 0.26f, 0.24f, 0.01f).Move(0, 0.1f, 0.1f).Metal(Steel);
                    m.Cushion(1.02f, 0.19f, 0.44f, 0.045f).Move(0, 0.34f, 0.01f).Metal(Terracotta);
                    m.Row(
                        2,
                        1.02f,
                        _ => m.Cushion(0.05f, 0.48f, 0.32f, 0.024f).Move(0, 0.04f, 0.08f).Metal(Terracotta)
                    );
                    // One pass builds a whole brewing group around x = 0, and Row spreads the
                    // three. The cone ends at 0.225 + 0.045 = 0.27, where the cylinder begins, and
                    // the cylinder ends at 0.345, just inside the body that starts at 0.34.
                    m.Row(
                        3,
                        0.29f,
                        i =>
                        {
                            m.Cylinder(0.05f, 0.075f, 10).Move(0, 0.27f, -0.12f).Metal(Steel);
                            m.Cone(0.02f, 0.042f, 0.045f, 10).Move(0, 0.225f, -0.12f).Metal(Brass);
                            m.Rod(0.015f, (0, 0.255f, -0.15f), (0.05f, 0.24f, -0.31f)).Paint(Walnut);
                            // The body is 0.44 deep around z = 0.01, so its front face is at
                            // -0.21, and the dial sits right on it.
                            m.Dial().Move(0, 0.435f, -0.21f);
                            // The middle group stays without a cup; the other two cups stand on
                            // the slats.
                            if (i != 1)
                                m.Cup(Cream).Move(0, 0.103f, -0.13f);
                        }
                    );
                    // The factor -1 or 1 mirrors the same three points in x, giving a wand at
                    // either end.
                    foreach (int side in (int[])[-1, 1])
                        m.Rod(
                                0.008f,
                                (side * 0.45f, 0.35f, -0.15f),
                                (side * 0.49f, 0.29f, -0.2f),
                                (side * 0.52f, 0.14f, -0.25f)
                            )
                            .Metal(Steel);
                    m.Rod(
                            0.006f,
                            (-0.46f, 0.52f, -0.16f),
                            (-0.46f, 0.57f, -0.16f),
                            (0.46f, 0.57f, -0.16f),
                            (0.46f, 0.52f, -0.16f)
                        )
                        .Metal(Steel);
                    // The half turn about x puts the cups upside down, so their origin is on top
                    // and has to be raised to 0.6 for the rims to come down near the body's top at
                    // 0.53. The remainder wraps the colour index, so there may be fewer glazes
                    // than cups.
                    m.Row(
                        6,
                        0.145f,
                        i =>
                            m.Cup(Glazes[(i + 1) % Glazes.Length], isFull: false)
                                .Turn(180, 40, 0)
                                .Move(0, 0.6f, -0.05f)
                    );
                },
                lightDetail: 6
            )
            .With(Steam().At(0.52f, 0.16f, -0.25f));

    public static SceneObject Grinder(Color body) =>
        Fixed(
            "Grinder",
            m =>
            {
                m.Block(0.19f, 0.03f, 0.27f, 0.01f).Paint(Iron);
                m.Cushion(0.17f, 0.34f, 0.17f, 0.04f).Move(0, 0.02f, 0.04f).Metal(body);
                m.Cone(0.02f, 0.045f, 0.1f, 8).Move(0, 0.17f, -0.07f).Metal(Steel);
                m.Dial().Scale(0.6f).Move(0, 0.305f, -0.045f);
                // The hopper is modelled from y = 0 and lifted as a whole. The body ends at 0.36,
                // so at 0.355 the hopper's foot sinks 5 mm into it and shows no gap.
                m.Group(() =>
                    {
                        m.Turned(12, (0.05f, 0), (0.05f, 0.03f)).Metal(Steel);
                        // Each profile starts at the radius and height where the one below ends,
                        // here (0.045, 0.03) and then (0.1, 0.17). Change such a point in both
                        // places, or the wall splits open where the colour changes.
                        m.Turned(12, (0.045f, 0.03f), (0.095f, 0.11f), (0.1f, 0.17f)).Paint(Espresso);
                        m.Turned(12, (0.1f, 0.17f), (0.103f, 0.22f)).Paint(Color.Lerp(Crema, Steel, 0.7f));
                        m.Cylinder(0.108f, 0.018f).Move(0, 0.22f, 0).Paint(Iron);
                    })
                    .Move(0, 0.355f, 0.04f);
            }
        );

    /// <summary>The till, whose screen is its front, with a card reader on the guest's side.</summary>
    public static SceneObject Till() =>
        Fixed(
                "Till",
                m =>
                {
                    m.Block(0.38f, 0.06f, 0.32f, 0.012f).Paint(Plum);
                    m.Block(0.09f, 0.01f, 0.01f).Move(0, 0.027f, -0.163f).Metal(Brass);
                    m.Rod(0.02f, (0, 0.05f, 0.07f), (0, 0.16f, 0.03f)).Metal(Steel);
                    // The screen attached below must keep to this panel's tilt. Half the panel is
                    // 0.011 thick, and the screen's offset from its centre, (0.0075, -0.0107) in y
                    // and z, is 0.013 along the direction that a pitch of 35 degrees faces. It
                    // therefore floats 2 mm in front of the panel.
                    m.Box(new Vector3(0.34f, 0.225f, 0.022f), 0.008f)
                        .Turn(35, 0, 0)
                        .Move(0, 0.18f, 0)
                        .Paint(Plum);
                    // Grouped so that the reader's casing, display and keys tilt together about
                    // its own origin before it is moved beside the till.
                    m.Group(() =>
                        {
                            m.Block(0.085f, 0.03f, 0.15f, 0.008f).Paint(Cream);
                            m.Ground(-0.032f, -0.06f, 0.032f, -0.01f).Move(0, 0.032f, 0).Glowing(Teal);
                            m.Row(
                                3,
                                0.022f,
                                _ => m.Block(0.015f, 0.004f, 0.05f).Move(0, 0.03f, 0.032f).Paint(Iron)
                            );
                        })
                        .Turn(14, -12, 0)
                        .Move(-0.28f, 0.016f, 0.17f);
                },
                lightDetail: 8
            )
            .With(Screen(Signs.TillScreen(), 0.31f).At(0, 0.1875f, -0.0107f, pitch: 35));

    /// <summary>
    /// Both screens are attached from the start, in the same place, with the start screen inactive.
    /// Changing over means activating one and deactivating the other; with both active, two
    /// surfaces would share one plane.
    /// </summary>
    public static SceneObject Tablet() =>
        Fixed(
                "Tablet",
                m =>
                {
                    m.Block(0.2f, 0.025f, 0.17f, 0.006f).Paint(Oak);
                    m.Rod(0.012f, (0, 0.02f, 0.07f), (0, 0.13f, 0.025f)).Paint(Oak);
                    m.Box(new Vector3(0.31f, 0.24f, 0.014f), 0.006f)
                        .Turn(35, 0, 0)
                        .Move(0, 0.125f, 0)
                        .Paint(Slate);
                },
                lightDetail: 8
            )
            .With(
                TabletScreen(TabletRestingScreen, invitesAClick: false),
                TabletScreen(TabletStartScreen, invitesAClick: true).Hidden()
            );

    /// <summary>What the tablet shows while a click on it starts nothing.</summary>
    public const string TabletRestingScreen = "Resting screen";

    /// <summary>What the tablet shows while a click on it starts a drill, which asks for that click.</summary>
    public const string TabletStartScreen = "Start screen";

    // Not baked with the rest of the tablet, so that one screen can take the other's place.
    private static SceneObject TabletScreen(string name, bool invitesAClick)
    {
        // Follows the tilted panel as on the till: half its thickness is 0.007, and the offset
        // (0.0052, -0.0074) from its centre is 0.009 long, again 2 mm clear of the face.
        var screen = Screen(Signs.TabletScreen(invitesAClick), 0.28f).At(0, 0.1302f, -0.0074f, pitch: 35);
        // The two screens share position and size, so the name is what tells them apart among the
        // tablet's children.
        screen.Name = name;
        screen.Require<MeshRenderer>().isStatic = false;
        return screen;
    }

    public static SceneObject Sink() =>
        Fixed(
            "Sink",
            m =>
            {
                // There is no hollow: a flat, darkened rectangle 3 mm above the origin stands for
                // the basin.
                m.Ground(-0.24f, -0.17f, 0.24f, 0.13f).Move(0, 0.003f, 0).Metal(Steel.Shaded(0.55f));
                // The frame is made upright, and the quarter turn lays it flat, so its y limits
                // become the z limits -0.18 and 0.14, 1 cm outside the basin's.
                m.Frame(-0.25f, -0.18f, 0.25f, 0.14f, 0.025f, 0.02f).Turn(90, 0, 0).Metal(Steel);
                // The tap rises behind the frame at z = 0.2 and bends forward to end at z = 0.03,
                // over the basin.
                m.Rod(
                        0.013f,
                        (0, 0, 0.2f),
                        (0, 0.27f, 0.2f),
                        (0, 0.33f, 0.15f),
                        (0, 0.33f, 0.07f),
                        (0, 0.26f, 0.03f)
                    )
                    .Metal(Brass);
                m.Row(2, 0.18f, _ => m.Cylinder(0.02f, 0.06f, 8).Move(0, 0, 0.2f).Metal(Brass));
            }
        );

    /// <summary>
    /// Built lying down with its face up, then turned to face -z, so callers need only scale and
    /// move it. The plate, face and hand are 0.01, 0.013 and 0.016 high, so each shows above the
    /// last. The hand is moved outwards before it is turned, which swings it about the dial's
    /// centre.
    /// </summary>
    private static MeshPiece Dial(this ModelBuilder m) =>
        m.Group(() =>
            {
                m.Cylinder(0.046f, 0.01f).Metal(Steel);
                m.Cylinder(0.036f, 0.013f).Paint(Cream);
                m.Block(0.005f, 0.016f, 0.03f).Move(0, 0, 0.012f).Turn(0, 35, 0).Paint(Plum);
            })
            .Turn(-90, 0, 0);

    /// <summary>
    /// At a rate of 4 and a lifetime of 2.2, about nine puffs exist at once, and the upward
    /// velocity alone carries each about 0.53 before it ends.
    /// </summary>
    private static SceneObject Steam() =>
        new SceneObject("Steam").With(
            new ParticleSystem
            {
                playsWhenEnabled = true,
                loops = true,
                rate = 4,
                shapeRadius = 0.01f,
                lifetime = 2.2f,
                speed = 0.025f,
                velocity = Vector3.Up * 0.24f,
                size = 0.22f,
                sizeOverLife = Curve.Linear(0.2f),
                colors = [Color.White.WithAlpha(0.45f)],
            }
        );
}
