using Core.ConsoleSystem;
using Core.PlayerSystem;
using Core.Utilities;
using Engine.Resources;

namespace Core.MissionSystem;

/// <summary>
/// Keeps the compiled missions as templates and spawns running copies onto the player's
/// <see cref="MissionAgent"/>. Only host code or the console starts a mission.
/// </summary>
public sealed class MissionManager : Highlander<MissionManager>
{
    public const string CommandFormat = "mission:[add|remove];name";
    public const string MissionsResource = "Missions";

    [Stored]
    public bool addInteractObjectivesToMap = true;

    [Stored]
    public bool addTalkToObjectivesToMap;

    private readonly List<MissionItem> items = [];

    public bool AddInteractObjectivesToMap
    {
        get => addInteractObjectivesToMap;
        set => addInteractObjectivesToMap = value;
    }

    public bool AddTalkToObjectivesToMap
    {
        get => addTalkToObjectivesToMap;
        set => addTalkToObjectivesToMap = value;
    }

    /// <summary>The compiled templates, in text order. They never run themselves.</summary>
    public List<Mission> Missions { get; } = [];

    public bool DisplayObjectives { get; set; }

    public MissionAgent? MissionAgent => Player.Exists ? Player.Instance.Get<MissionAgent>() : null;

    /// <summary>The path of the built-in mission text: the client's name in lower case, then "/Missions".</summary>
    public static string BuiltInPath => $"{App.Info.ClientCompanyName.ToLowerInvariant()}/{MissionsResource}";

    /// <summary>Compiles the text, or the built-in one when none is given, and adds its missions to the templates.</summary>
    public void Compile(string? missions)
    {
        if (string.IsNullOrEmpty(missions))
            missions = BuiltInResources.FindText(BuiltInPath);
        PlatformLog.Message(missions);
        if (string.IsNullOrEmpty(missions))
        {
            PlatformLog.Error("Missions must be set!", this);
            return;
        }
        Missions.AddRange(MissionCompiler.Compile(missions));
    }

    /// <summary>Starts a fresh copy of the template on the player's agent; null when there is no such mission or agent.</summary>
    public Mission? SpawnMission(string missionName)
    {
        PlatformLog.Message($"SPAWNING MISSION {missionName}");
        if (Missions.Find(mission => mission.Name == missionName) is not { } template)
        {
            PlatformLog.Warning($"Could not load mission: {missionName}", this);
            return null;
        }
        if (MissionAgent is not { } agent)
            return null;
        var mission = MissionCompiler.Compile(template.RawSource)[0];
        agent.AddMission(mission);
        return mission;
    }

    /// <summary>Appends a line to a phase of the running mission of that name, without beginning it.</summary>
    public void AddObjectiveToMission(string missionName, int phase, string objective)
    {
        PlatformLog.Message($"Adding objective to mission {missionName}");
        if (MissionAgent?.Missions.Find(mission => mission.Name == missionName) is not { } running)
            return;
        PlatformLog.Message("Compiling supplied mission data...");
        if (!MissionCompiler.CompileObjective(running, objective.Trim(), out var compiled, out var problem))
        {
            PlatformLog.Error($"Mission objective \"{objective}\": {problem}", this);
            return;
        }
        PlatformLog.Message("Compile succeeded!");
        if (compiled is not null)
            running.Phases[phase].Objectives.Add(compiled);
    }

    public bool MissionExists(string missionName) => Missions.Exists(mission => mission.Name == missionName);

    public MissionItem? GetMissionItem(string itemName) => items.Find(item => item.Name == itemName);

    /// <summary>Every registered item of that name, in order of registration.</summary>
    public List<MissionItem> GetMissionItems(string itemName) => items.FindAll(item => item.Name == itemName);

    public void RegisterItem(MissionItem item) => items.Add(item);

    public void UnregisterItem(MissionItem item)
    {
        PlatformLog.Message($"Remove mission item: {item.Name}");
        items.Remove(item);
    }

    protected override void OnAwake() => DisplayObjectives = true;

    protected override void OnStart()
    {
        if (ConsoleSystem.Console.Exists)
            ConsoleSystem.Console.Instance.AddCommand(new ConsoleCommand(CommandFormat, RunCommand));
    }

    private bool RunCommand(string argument)
    {
        if (argument.Split(';', 2) is not [var verb, var name])
            return true;
        if (verb == "add" && MissionExists(name))
            SpawnMission(name);
        else if (verb == "remove" && MissionAgent is { } agent && agent.IsInMission(name))
            agent.RemoveMission(name);
        return true;
    }
}
