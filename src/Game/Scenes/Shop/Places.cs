using Game.Art.Props;

namespace Game.Scenes.Shop;

/// <summary>Where people appear and walk to. Each place is on the floor and faces as whoever stands there should.</summary>
internal sealed class Places
{
    public const float EyeHeight = 1.6f;

    /// <summary>How far the player's view tips down, in degrees, so that the counter is in the picture.</summary>
    public const float EyePitch = 7;
    public const float EyeFieldOfView = 60;

    private const float GuestLine = Counter.Line - 0.9f;
    private const float StaffLine = Counter.Line + 1.18f;

    public Places()
    {
        SceneObject entrance = new("Door");
        Entrance = Mark("Entrance", 4, Building.Facade - 1.1f, yaw: -90).SceneObject.With(entrance).Transform;
        entrance.Transform.Position = new Vector3(Building.DoorX, 0, Building.Front + 0.7f);
        entrance.Transform.Rotation = Quaternion.Identity;

        Root = new SceneObject("Places").With(Nodes);
        foreach (
            Transform place in (Transform[])[Entrance, Inside, AtTheTill, AtTheCups, OnTheFloor, FreeRoam]
        )
            Root.With(place.SceneObject);
    }

    public SceneObject Root { get; }

    /// <summary>Its children are the navigation nodes, each named by one of the <see cref="NodeAliases"/>.</summary>
    public SceneObject Nodes { get; } =
        new SceneObject("NavigationNodes").With(
            Node(NodeAliases.Queue, Counter.TillX + 0.42f, GuestLine, yaw: -8),
            Node(NodeAliases.Queue, Counter.TillX - 0.48f, GuestLine, yaw: 8),
            Node(NodeAliases.Waiting, -1.2f, 0.45f, yaw: -15),
            Node(NodeAliases.Waiting, -1.95f, 0.15f, yaw: 0),
            Node(NodeAliases.Waiting, -3.65f, 0.1f, yaw: 28),
            Node(NodeAliases.Waiting, -0.55f, -0.3f, yaw: -22),
            Node(NodeAliases.PickUp, Counter.PickUpX, GuestLine + 0.05f, yaw: 12),
            // Nobody browses where a teleport sets the player down, two metres before the bean shelf's node.
            Node(NodeAliases.Browsing, 0.85f, GuestLine - 0.05f, yaw: 20),
            Node(NodeAliases.Browsing, 3.85f, 1.35f, yaw: 100),
            Node(NodeAliases.Browsing, 2.75f, -0.3f, yaw: 160),
            Node(NodeAliases.Browsing, -0.5f, 0.55f, yaw: 10),
            Node(NodeAliases.Exit, 4.6f, Building.Facade - 1.8f, yaw: 90),
            Node(NodeAliases.Teleport, 4.1f, StockShelves.BeanShelfZ - 0.25f, yaw: -90)
        );

    /// <summary>On the pavement, out of sight of the counter. Its first child lies just inside the door.</summary>
    public Transform Entrance { get; }

    /// <summary>For guests who are already there when a shift begins.</summary>
    public Transform Inside { get; } = Mark("Inside", 1.7f, -0.4f, yaw: 0);

    /// <summary>The player's place behind the till.</summary>
    public Transform AtTheTill { get; } = Mark("At the till", Counter.TillX, StaffLine, yaw: 180);

    /// <summary>The player's place behind the cups, with the tablet and the hand-off point in view.</summary>
    public Transform AtTheCups { get; } = Mark("At the cups", Counter.CupsX, StaffLine, yaw: 180);

    /// <summary>The player's place among the guests, with every browsing node in view.</summary>
    public Transform OnTheFloor { get; } = Mark("On the floor", 0.75f, -2.1f, yaw: 8);

    /// <summary>The player's place just inside the door.</summary>
    public Transform FreeRoam { get; } = Mark("Free roam", Building.DoorX, Building.Front + 0.8f, yaw: -20);

    private static SceneObject Node(string alias, float x, float z, float yaw) =>
        Mark(alias, x, z, yaw).SceneObject;

    private static Transform Mark(string name, float x, float z, float yaw) =>
        new SceneObject(name).At(x, 0, z, yaw).Transform;
}
