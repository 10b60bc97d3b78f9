/*
 * Builds lamps as a mesh with its lights attached, along with bare lights for use without a lamp.
 * A lamp is modelled with Fixed, passed through Shadowless and then given children by With: a Glow
 * or Downlight that lights the scene, and often a Halo that only looks bright. The positions of
 * these children repeat the measures of the mesh, so the two must be changed together. Festoon has
 * glowing bulbs but no light of its own.
 */
using Engine.Imaging;
using Engine.Rendering.Lighting;
using Engine.Rendering.Materials;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>Lamps, each with the light that it gives.</summary>
internal static class Lamps
{
    private static readonly Color Warm = Color.FromRgb(0xFFE6C0);

    /// <summary>An enamel dome that hangs from the origin.</summary>
    public static SceneObject Pendant(Color enamel, float drop, float intensity = 1.5f) =>
        Shadowless(
                Fixed(
                    "Pendant",
                    m =>
                    {
                        m.Cylinder(0.055f, 0.025f, 10).Move(0, -0.025f, 0).Paint(Iron);
                        // The drop is measured to the dome's rim. The cord stops 0.2 above it,
                        // inside the brass collar, so the drop should be greater than 0.2.
                        m.Rod(0.006f, (0, 0, 0), (0, 0.2f - drop, 0)).Paint(Iron);
                        m.Group(() =>
                            {
                                // Ending at 84 degrees leaves a hole of radius 0.19 * cos 84 =
                                // 0.02 in the crown, which the collar of radius 0.028 covers.
                                Vector2[] dome = Contour.Arc(default, 0.19f, 0, 84, 5);
                                m.Lathe(dome, 20).Paint(enamel);
                                // The same dome slightly smaller and turned inside out is the
                                // lining. It is unlit, so it looks bright whatever light falls on
                                // it.
                                m.Lathe(dome, 20)
                                    .Scale(0.98f)
                                    .InsideOut()
                                    .Graded(Lamplight, 0, Honey, 0.3f)
                                    .Unlit();
                                m.Cylinder(0.028f, 0.07f, 8).Move(0, 0.18f, 0).Metal(Brass);
                                m.Sphere(0.05f, 10, 6).Move(0, 0.015f, 0).Glowing(Color.White);
                            })
                            .Move(0, -drop, 0);
                    },
                    lightDetail: 4
                )
            )
            .With(
                Downlight(intensity, range: 5, angle: 135).At(0, -drop - 0.05f, 0, pitch: 90),
                Halo(0.55f).At(0, -drop - 0.03f, 0)
            );

    /// <summary>A globe on a brass arm, fixed to a wall behind the origin.</summary>
    public static SceneObject Sconce() =>
        Shadowless(
                Fixed(
                    "Sconce",
                    m =>
                    {
                        m.Cylinder(0.055f, 0.018f).Turn(-90, 0, 0).Metal(Brass);
                        // The last point lies 1 cm inside the globe, whose lowest point is at 0.12
                        // - 0.08 = 0.04.
                        m.Rod(0.01f, (0, 0, 0), (0, -0.03f, -0.1f), (0, 0, -0.17f), (0, 0.05f, -0.18f))
                            .Metal(Brass);
                        // Graded after the move, so its limits are heights in the finished model:
                        // the globe's lowest point at 0.04 is already halfway from Honey to Cream.
                        m.Sphere(0.08f, 14, 8)
                            .Move(0, 0.12f, -0.18f)
                            .Graded(Honey, -0.06f, Cream, 0.14f)
                            .Unlit();
                    }
                )
            )
            .With(Glow(1.2f, range: 2.2f).At(0, 0.12f, -0.26f), Halo(0.6f).At(0, 0.12f, -0.28f));

    /// <summary>A small hooded lamp that reaches out from a wall to light what hangs below it.</summary>
    public static SceneObject PictureLight() =>
        Shadowless(
                Fixed(
                    "Picture light",
                    m =>
                    {
                        m.Cylinder(0.035f, 0.015f, 8).Turn(-90, 0, 0).Metal(Brass);
                        m.Rod(0.008f, (0, 0, 0), (0, 0.08f, -0.14f), (0, 0.08f, -0.28f), (0, 0.03f, -0.33f))
                            .Metal(Brass);
                        // Tilted about its own mouth and only then moved to the end of the arm;
                        // turned afterwards, it would swing away from it.
                        m.Group(() =>
                            {
                                m.Turned(12, (0.085f, 0), (0.03f, 0.07f), (0, 0.085f)).Metal(Brass);
                                m.Turned(12, (0, 0.004f), (0.08f, 0.004f)).Glowing(Lamplight);
                            })
                            .Turn(-20, 0, 0)
                            .Move(0, -0.04f, -0.31f);
                    }
                )
            )
            .With(Downlight(2.2f, range: 3.2f, angle: 130).At(0, -0.04f, -0.42f, pitch: 62));

    public static SceneObject Standing() =>
        Shadowless(
                Fixed(
                    "Standing lamp",
                    m =>
                    {
                        // Three legs lean inwards from radius 0.22 on the floor to 0.02 at 1.35,
                        // just inside the shade, which begins at 1.33.
                        m.Ring(3, _ => m.Rod(0.015f, (0.22f, 0, 0), (0.02f, 1.35f, 0)).Paint(Walnut));
                        m.Cone(0.26f, 0.17f, 0.32f, 20)
                            .Move(0, 1.33f, 0)
                            .Graded(Lamplight, 1.33f, Honey, 1.8f)
                            .Unlit();
                    }
                )
            )
            .With(Glow(1.7f, range: 3.2f).At(0, 1.5f, 0), Halo(1.1f).At(0, 1.48f, 0))
            .Solid(0.24f, 1.6f);

    /// <summary>A string of small bulbs that sags between two hooks on the x axis.</summary>
    public static SceneObject Festoon(float length) =>
        Shadowless(
            Fixed(
                "Festoon",
                m =>
                {
                    const int Bulbs = 9;
                    // Nine bulbs and the two hooks, so 11 points.
                    var wire = new Vector3[Bulbs + 2];
                    for (int i = 0; i < wire.Length; i++)
                    {
                        // Runs from -1 at the first hook to 1 at the last. The cast comes before
                        // the division, which would otherwise drop the fraction.
                        float along = (float)i / (Bulbs + 1) * 2 - 1;
                        // A parabola that is zero at the hooks and lowest in the middle: i = 5
                        // gives along = 0 and y = -0.24, i = 1 gives -0.8 and -0.086.
                        wire[i] = new Vector3(along * length / 2, (along * along - 1) * 0.24f, 0);
                    }
                    m.Tube(wire, 0.005f, 4).Paint(Iron);
                    // Leaves out the first and last points, which are the hooks. A bulb of radius
                    // 0.03 hung 0.035 down just touches the underside of the wire.
                    foreach (Vector3 hook in wire[1..^1])
                        m.Sphere(0.03f, 7, 4)
                            .Move(hook + Vector3.Down * 0.035f)
                            .Glowing(Color.FromRgb(0xFFDF8E));
                },
                lightDetail: 4
            )
        );

    /// <summary>Light from no lamp in particular. It stands in for what bounces off floors and walls.</summary>
    public static SceneObject Glow(float intensity, float range) =>
        new SceneObject("Glow").With(
            new Light
            {
                color = Warm,
                intensity = intensity,
                range = range,
                castsShadows = false,
            }
        );

    /// <summary>A cone of lamplight along +z.</summary>
    public static SceneObject Downlight(float intensity, float range, float angle) =>
        new SceneObject("Light").With(
            new Light
            {
                kind = LightKind.Spot,
                color = Warm,
                intensity = intensity,
                range = range,
                spotAngle = angle,
                radius = 0.1f,
            }
        );

    /// <summary>
    /// A faint additive sprite that turns to the camera: it can only brighten what is behind it and
    /// lights nothing. Callers place it in front of or below the bulb, as the sconce does with
    /// -0.28 against a globe that ends at -0.26.
    /// </summary>
    private static SceneObject Halo(float size) =>
        new SceneObject("Halo").With(
            new SpriteRenderer
            {
                Sprite = new Sprite(SoftDot.Texture),
                Color = Honey.WithAlpha(0.2f),
                Height = size,
                FacesCamera = true,
                IsAdditive = true,
            }
        );

    /// <summary>
    /// Stops the mesh from casting shadows, so a shade does not darken the room around its own
    /// light. The lamp must already have a MeshRenderer; the same object is returned so that calls
    /// can be chained.
    /// </summary>
    private static SceneObject Shadowless(SceneObject lamp)
    {
        lamp.Require<MeshRenderer>().castsShadows = false;
        return lamp;
    }
}
