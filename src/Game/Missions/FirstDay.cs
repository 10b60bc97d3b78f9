namespace Game.Missions;

/// <summary>The names that the first day's mission text and the shop share.</summary>
internal static class FirstDay
{
    public const string Safety = "mission.safety";
    public const string Floor = "mission.floor";

    /// <summary>The missions in the order that the rota board hands them out.</summary>
    public static IReadOnlyList<string> Missions { get; } = [Safety, Floor];

    public const string FirstAidKit = "FirstAidKit";
    public const string FireExit = "FireExit";
    public const string Apron = "Apron";
    public const string Cups = "Cups";
    public const string Table = "Table";

    /// <summary>How every task of the first day is named, and so the tag that the player carries once it is done.</summary>
    public const string TaskTagStem = "mission.";

    /// <summary>The key of the board's reaction, which starts the next mission.</summary>
    public const string RotaBoard = "RotaBoard";

    /// <summary>What the shift lead says when the trainee comes to say hello.</summary>
    public const string Greeting = "First day hello";

    /// <summary>The text that the game reads as the course's built-in missions.</summary>
    public static string Text
    {
        get
        {
            using var stream =
                typeof(FirstDay).Assembly.GetManifestResourceStream("Game.Missions.Missions.txt")
                ?? throw new System.IO.FileNotFoundException("Missions.txt");
            using var reader = new System.IO.StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}
