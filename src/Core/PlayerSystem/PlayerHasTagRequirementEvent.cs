using Core.Events;

namespace Core.PlayerSystem;

/// <summary>A requirement has asked whether the player has a tag.</summary>
public sealed class PlayerHasTagRequirementEvent(string tag, bool result) : EventBus.EventMessage
{
    public string Tag => tag;
    public bool Result => result;
}
