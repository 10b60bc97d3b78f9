namespace Core.Minigames;

/// <summary>The index's entry for one container.</summary>
public sealed class MinigameContainerIndex
{
    /// <summary>Both the name of the container's file and the container's own resource id.</summary>
    public string? ContainerResourceId { get; set; }
    public string? ContainerName { get; set; }
}
