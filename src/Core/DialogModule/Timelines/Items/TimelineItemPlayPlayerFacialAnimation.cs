using Core.Characters;

namespace Core.DialogModule;

/// <summary>An expression of the player. It is read, but the player has no face to show it.</summary>
public class TimelineItemPlayPlayerFacialAnimation : TimelineItem
{
    public string AnimationName { get; set; } = "";

    public FacialExpression GetFacialExpression() => default;
}
