using Core.PlayerSystem;

namespace Core.AI.Events;

/// <summary>Active while the player may interact.</summary>
public sealed class AIEventPlayerCanInteract : AIEventInverseable
{
    public override bool CheckIsActive() => Player.Instance.CanInteract;
}
