namespace _Zembl.Scripts.Microgames;

/// <summary>The microgames of one kind, as a scenario frame runs them.</summary>
public interface IMicrogameCollection
{
    /// <summary>Spawning goes on only while this is set.</summary>
    bool IsActive { get; set; }

    /// <summary>When set, stacks and quiz cards run this instead of their own work.</summary>
    Action? OverrideBehaviour { get; set; }

    bool AnyRunning { get; }

    NavigationStyle NavigationStyle { get; }

    float InteractionRange { get; }

    List<Microgame> Microgames { get; }

    void Initialize();

    void CleanUp();
}
