using Core.Utilities;

namespace Core.Minigames;

/// <summary>A media file that is worth fetching before a minigame asks for it.</summary>
public sealed class MinigameResource
{
    public string? VersionName { get; set; }
    public VersionHandler.VersionType Type { get; set; }
}
