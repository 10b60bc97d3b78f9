namespace Core.MissionSystem;

/// <summary>Placing an item at a target. Whoever sees it placed calls <see cref="MissionObjective.Succeed"/>.</summary>
public sealed class PlaceObjective : MissionObjective
{
    public string? Item { get; set; }

    public string? Target { get; set; }
}
