using Core.Utilities;
using Engine.Cameras;
using Engine.Rendering.Renderers;

namespace Training.Scenarios;

/// <summary>
/// A named place in the shop where a step scenario starts: where its people appear and talk, and the cameras
/// that look at it. The marker's object name is the location's name.
/// </summary>
public sealed class ScenarioLocation : Component
{
    private static readonly Dictionary<string, ScenarioLocation> scenarioLocations = [];

    static ScenarioLocation() => ProcessState.OnReset(scenarioLocations.Clear);

    [Stored]
    public VirtualCamera? associatedVirtualCamera;

    [Stored]
    public VirtualCamera? processVirtualCamera;

    [Stored]
    public Transform? spawnLocation;

    [Stored]
    public Transform? dialogLocation;

    /// <summary>The camera of a scenario that starts here.</summary>
    public VirtualCamera? AssociatedVirtualCamera => associatedVirtualCamera;

    /// <summary>The camera on the in-scene screen while an application process plays; none means the monitor panel.</summary>
    public VirtualCamera? ProcessVirtualCamera => processVirtualCamera;

    /// <summary>Where people appear.</summary>
    public Transform? SpawnLocation => spawnLocation;

    /// <summary>Where people stand for a dialog.</summary>
    public Transform? DialogLocation => dialogLocation;

    /// <summary>The marker of that name, or none, with a warning that lists the names there are.</summary>
    public static ScenarioLocation? GetLocationNamed(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (scenarioLocations.TryGetValue(name, out var location))
            return location;
        PlatformLog.Warning(
            $"The loaded scene does not contain the location '{name}'. Please check the location name is written "
                + "correctly or that the scene loaded is the correct one. The available locations right now are: "
                + string.Join(", ", scenarioLocations.Keys)
        );
        return null;
    }

    public static bool HasLocationNamed(string? name) =>
        name is not null && scenarioLocations.ContainsKey(name);

    public static string[] ValidScenarioLocationNames() => [.. scenarioLocations.Keys];

    /// <summary>The first marker of a name keeps it; markers are not seen while playing.</summary>
    protected override void WhenStarted()
    {
        Get<Renderer>()?.IsEnabled = false;
        scenarioLocations.TryAdd(SceneObject.Name, this);
    }

    protected override void WhenDestroyed()
    {
        if (scenarioLocations.TryGetValue(SceneObject.Name, out var registered) && registered == this)
            scenarioLocations.Remove(SceneObject.Name);
    }
}
