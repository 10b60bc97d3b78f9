/*
 * Provides the set for the figure chapters: floor, wall, light and a camera with a brain that cuts
 * between views. Build returns the set for the caller to add to its host, whereas View creates its
 * camera at once. Each call of View adds one more camera and leaves the earlier ones in place.
 */
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Lighting;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;

namespace Playtest.Chapters.People;

/// <summary>A lit floor before a wall, and a camera: the set on which the figures are shown.</summary>
internal static class Studio
{
    /// <summary>
    /// The floor is 0.2 thick with its centre at -0.1, so its top lies at height 0, where the
    /// figures stand. The camera object also carries the raycaster that clicks on figures need.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Studio").With(
            new Ambience(),
            Block(new(0, -0.1f, 0), new(22, 0.2f, 14), Color.FromRgb(0xD9A873)),
            Block(new(0, 2.4f, -6.8f), new(22, 5, 0.2f), Color.FromRgb(0xEADBC4)),
            Sun(),
            new SceneObject("Camera") { Tag = Camera.MainTag }.With(
                new Camera { background = Color.FromRgb(0xEADBC4) },
                new CameraBrain { defaultBlend = CameraBlend.Cut },
                new PhysicsRaycaster(),
                new PostProcessVolume()
            )
        );

    /// <summary>A solid, painted box.</summary>
    public static SceneObject Block(Vector3 center, Vector3 size, Color color)
    {
        var model = new ModelBuilder();
        model.Box(size, bevel: 0.02f).Paint(color);
        // Mesh and collider share one size, so what is seen is also what blocks; the position is
        // set on the object and moves both.
        var block = new SceneObject("Block").With(
            new MeshRenderer { mesh = model.Build(), isStatic = true },
            new BoxCollider { size = size }
        );
        block.Transform.Position = center;
        return block;
    }

    /// <summary>Adds a virtual camera, which as the newest takes over the view.</summary>
    public static void View(Vector3 from, Vector3 towards, float fieldOfView = 40)
    {
        var view = SceneObject.Create("View").Add(new VirtualCamera { fieldOfView = fieldOfView });
        view.Transform.Position = from;
        view.Transform.LookAt(towards);
    }

    private static SceneObject Sun()
    {
        var sun = new SceneObject("Sun").With(
            new Light
            {
                kind = LightKind.Sun,
                color = Color.FromRgb(0xFFEED8),
                intensity = 0.45f,
            }
        );
        // Shines down and away from the viewer's side, so the light falls on the fronts of figures
        // that face the camera.
        sun.Transform.Forward = new Vector3(0.5f, -0.8f, -0.55f);
        return sun;
    }
}
