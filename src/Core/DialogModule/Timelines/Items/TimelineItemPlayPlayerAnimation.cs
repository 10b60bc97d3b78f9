namespace Core.DialogModule;

/// <summary>A gesture of the player. It is read, but the player has no body to show it.</summary>
public class TimelineItemPlayPlayerAnimation : TimelineItem
{
    public string AnimationName { get; set; } = "";
}
