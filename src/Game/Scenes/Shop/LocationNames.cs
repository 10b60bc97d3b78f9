namespace Game.Scenes.Shop;

/// <summary>The places where step scenarios start; a scenario names one as its start location.</summary>
public static class LocationNames
{
    /// <summary>A guest before the till, the player behind it.</summary>
    public const string Till = "Till";

    /// <summary>As at the till, with a view of the till's screen for the processes played on it.</summary>
    public const string TillScreen = "TillScreen";

    /// <summary>The hand-off point at the end of the counter.</summary>
    public const string PickUp = "PickUp";

    /// <summary>Among the tables.</summary>
    public const string Floor = "Floor";

    /// <summary>A colleague behind the counter at the espresso machine.</summary>
    public const string Bar = "Bar";
}
