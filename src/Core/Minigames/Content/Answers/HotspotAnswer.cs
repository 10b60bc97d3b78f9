namespace Core.Minigames;

/// <summary>An answer that is a place on the question's picture.</summary>
public sealed class HotspotAnswer : CompetenceAnswer
{
    public HotspotShape? Hotspot { get; set; }
}
