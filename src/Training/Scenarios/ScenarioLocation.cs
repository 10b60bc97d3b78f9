using Core.Utilities;
using Engine.Cameras;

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

    public static ScenarioLocation? GetLocationNamed(string? name) => null;

    public static bool HasLocationNamed(string? name) => false;

    public static string[] ValidScenarioLocationNames() => [];
}
