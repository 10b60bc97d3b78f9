namespace Core.MissionSystem;

/// <summary>What one objective line of a mission text says, as the objective factory needs it.</summary>
public sealed record ObjectiveData
{
    public ParsedObjective ParsedObjective { get; set; } = new();

    /// <summary>The objective kind as written: the second word after the description.</summary>
    public string Type { get; set; } = "";

    /// <summary>How many times; 0 when no count was written.</summary>
    public int Count { get; set; }

    /// <summary>The characters to talk to, the item or the trigger name; null when none was read.</summary>
    public List<string>? Primaries { get; set; }

    /// <summary>For a talk-to line the characters not to count, for a place line the target; null when none was read.</summary>
    public List<string>? Secondaries { get; set; }

    /// <summary>The quoted text token, which also names the objective.</summary>
    public string? Description { get; set; }

    /// <summary>For a talk-to line, the dialog written after "about".</summary>
    public string? Meta { get; set; }

    /// <summary>The time limit in seconds; 0 is none.</summary>
    public int Seconds { get; set; }

    public bool Must { get; set; }

    public bool IsComment { get; set; }

    public string Raw { get; set; } = "";
}
