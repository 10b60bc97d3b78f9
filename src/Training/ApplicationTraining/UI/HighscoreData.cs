namespace ApplicationTraining.UI;

/// <summary>One row of a module's high-score list.</summary>
public sealed class HighscoreData
{
    public int UserId { get; set; }

    /// <summary>First name, a blank and last name.</summary>
    public string Name { get; set; } = "";

    /// <summary>The best is 1.</summary>
    public int Rank { get; set; }

    /// <summary>The user's department.</summary>
    public string Store { get; set; } = "";

    public int Score { get; set; }

    /// <summary>The score holds a result that is kept on this device and that the server does not have yet.</summary>
    public bool IsUnsent { get; set; }

    /// <summary>Not filled from the leaderboard; always 0.</summary>
    public int Level { get; set; }
}
