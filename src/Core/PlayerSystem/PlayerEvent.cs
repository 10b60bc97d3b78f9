using Core.Events;

namespace Core.PlayerSystem;

/// <summary>News of the player.</summary>
public abstract class PlayerEvent(Player player) : EventBus.EventMessage
{
    public Player Player => player;
}
