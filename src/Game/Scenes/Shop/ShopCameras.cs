using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Game.Art.Props;

namespace Game.Scenes.Shop;

/// <summary>The camera that draws the shop, and its fixed views. Only the menu's view is enabled at first.</summary>
internal sealed class ShopCameras
{
    public ShopCameras()
    {
        SceneObject main = new SceneObject("Main camera") { Tag = Camera.MainTag }.With(
            Main,
            new CameraBrain(),
            new PhysicsRaycaster(),
            Volume
        );
        Root = new SceneObject("Cameras").With(
            main,
            MenuBackdrop.SceneObject,
            ScenarioMenu.SceneObject,
            Scenario.SceneObject
        );
    }

    public SceneObject Root { get; }

    /// <summary>Its object also has the brain, the pointer's raycaster and the <see cref="Volume"/>.</summary>
    public Camera Main { get; } = new() { background = Color.FromRgb(0xBFE3F5), farPlane = 80 };

    public PostProcessVolume Volume { get; } = new() { vignette = 0.22f };

    /// <summary>The view behind the main menu.</summary>
    public VirtualCamera MenuBackdrop { get; } =
        View("MainMenuCam", new Vector3(1.9f, 1.5f, -2.9f), yaw: -33, pitch: 3, isEnabled: true);

    /// <summary>The view behind the menus of step-driven scenarios.</summary>
    public VirtualCamera ScenarioMenu { get; } =
        View("MenuVcam", new Vector3(-1, 1.55f, -1.9f), yaw: 28, pitch: 2);

    /// <summary>The view in which a step-driven scenario is played: across the counter, as staff see it.</summary>
    public VirtualCamera Scenario { get; } =
        View(
            "MainVcam",
            new Vector3(Counter.TillX, Places.EyeHeight, Counter.Line + 1.1f),
            yaw: 180,
            pitch: 5
        );

    private static VirtualCamera View(
        string name,
        Vector3 from,
        float yaw,
        float pitch,
        bool isEnabled = false
    ) =>
        new SceneObject(name)
            .At(from.X, from.Y, from.Z, yaw, pitch)
            .Add(new VirtualCamera { IsEnabled = isEnabled });
}
