namespace Core.Minigames;

/// <summary>The list of a course's containers, and of the media files that they use.</summary>
public sealed class MinigameIndex
{
    public List<MinigameContainerIndex> Containers { get; set; } = [];
    public List<MinigameResource> Resources { get; set; } = [];
}
