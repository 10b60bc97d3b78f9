namespace ScenarioSelection;

/// <summary>One row of a high-score list.</summary>
public sealed record HighscoreData
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The best is 1.</summary>
    public int Rank { get; set; }

    /// <summary>The user's department.</summary>
    public string Store { get; set; } = "";

    public int Score { get; set; }

    /// <summary>The score holds a result that is kept on this device and that the server does not have yet.</summary>
    public bool IsUnsent { get; set; }
    public int Level { get; set; }
}
