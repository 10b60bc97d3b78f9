namespace Training.Scenarios.Offline;

/// <summary>Progress in one scenario, kept beside a user's archived runs.</summary>
public sealed record CachedModuleData
{
    public int ModuleId { get; set; }

    public CachedProgress Data { get; set; } = new();
}
