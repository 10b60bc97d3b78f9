using Engine.Cameras;
using Game.Art.Props;
using Training.Scenarios;

namespace Game.Scenes.Shop;

/// <summary>
/// The markers of the places where step scenarios are played: where their people appear, where they stand to
/// talk, and the view of each. People walk from the first to the second, so both lie on the walkable floor.
/// </summary>
internal sealed class ScenarioLocations
{
    private const float FaceHeight = 1.55f;

    // The till's screen leans back towards the staff's side; the view looks at it square on from above the counter.
    private static readonly Vector3 TillScreenMiddle = new(Counter.TillX, 1.17f, Counter.Line + 0.09f);
    private static readonly Vector3 TillScreenView = new(Counter.TillX, 1.42f, Counter.Line + 0.45f);

    public ScenarioLocations() =>
        Root = new SceneObject("Scenario locations").With(
            Marker(
                LocationNames.Till,
                spawn: new(Building.DoorX, Building.Front + 0.8f),
                talk: new(Counter.TillX, Counter.Line - 0.9f),
                view: new(Counter.TillX + 0.35f, Places.EyeHeight, Counter.Line + 1.2f)
            ),
            Marker(
                LocationNames.TillScreen,
                spawn: new(Building.DoorX, Building.Front + 0.8f),
                talk: new(Counter.TillX, Counter.Line - 0.9f),
                view: new(Counter.TillX + 0.35f, Places.EyeHeight, Counter.Line + 1.2f),
                screen: (TillScreenView, TillScreenMiddle)
            ),
            Marker(
                LocationNames.PickUp,
                spawn: new(-1.95f, 0.15f),
                talk: new(Counter.PickUpX, Counter.Line - 0.85f),
                view: new(Counter.PickUpX + 0.4f, Places.EyeHeight, Counter.Line + 1.2f)
            ),
            Marker(
                LocationNames.Floor,
                spawn: new(Building.DoorX, Building.Front + 0.8f),
                talk: new(-1.05f, -0.55f),
                view: new(0.55f, Places.EyeHeight, 0.6f)
            ),
            Marker(
                LocationNames.Bar,
                spawn: new(-3.6f, Counter.Line + 1.3f),
                talk: new(-1.25f, Counter.Line + 1.45f),
                view: new(0.35f, Places.EyeHeight, Counter.Line + 0.75f)
            )
        );

    public SceneObject Root { get; }

    /// <summary>A marker with its view, and the two points on the floor, both facing the view.</summary>
    /// <param name="screen">Where a view of a screen stands and the point it looks at, for a place where processes play.</param>
    private static SceneObject Marker(
        string name,
        Vector2 spawn,
        Vector2 talk,
        Vector3 view,
        (Vector3 From, Vector3 At)? screen = null
    )
    {
        var face = new Vector3(talk.X, FaceHeight, talk.Y);
        var (yaw, pitch) = Aim(view, face);
        var camera = new SceneObject($"{name} view")
            .At(view.X, view.Y, view.Z, yaw, pitch)
            .Add(new VirtualCamera { IsEnabled = false });
        var towardsView = Aim(new Vector3(talk.X, 0, talk.Y), view with { Y = 0 }).Yaw;
        var appear = new SceneObject($"{name} spawn").At(spawn.X, 0, spawn.Y, towardsView);
        var stand = new SceneObject($"{name} dialog").At(talk.X, 0, talk.Y, towardsView);
        VirtualCamera? screenCamera = null;
        if (screen is var (from, at))
        {
            var (screenYaw, screenPitch) = Aim(from, at);
            screenCamera = new SceneObject($"{name} process view")
                .At(from.X, from.Y, from.Z, screenYaw, screenPitch)
                .Add(new VirtualCamera { IsEnabled = false });
        }
        return new SceneObject(name).With(
            new ScenarioLocation
            {
                associatedVirtualCamera = camera,
                processVirtualCamera = screenCamera,
                spawnLocation = appear.Transform,
                dialogLocation = stand.Transform,
            },
            camera.SceneObject,
            screenCamera?.SceneObject,
            appear,
            stand
        );
    }

    /// <summary>The yaw and downward pitch, in degrees, that look from one point at another.</summary>
    private static (float Yaw, float Pitch) Aim(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
        var pitch = MathF.Atan2(-way.Y, MathF.Sqrt(way.X * way.X + way.Z * way.Z)) * 180 / MathF.PI;
        return (yaw, pitch);
    }
}
