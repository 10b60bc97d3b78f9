using Core.Events;

namespace Core.PlayerSystem;

/// <summary>A requirement has asked whether the player lacks a tag.</summary>
public sealed class PlayerHasNotTagRequirementEvent(string tag, bool result) : EventBus.EventMessage
{
    public string Tag => tag;
    public bool Result => result;
}
