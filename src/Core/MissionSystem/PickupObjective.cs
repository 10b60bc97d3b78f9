namespace Core.MissionSystem;

/// <summary>Picking up an item. Whoever sees it picked up calls <see cref="MissionObjective.Succeed"/>.</summary>
public sealed class PickupObjective : CountedMissionObjective
{
    public string? Item { get; set; }
}
