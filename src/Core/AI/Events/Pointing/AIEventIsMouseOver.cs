namespace Core.AI.Events;

/// <summary>Active while the pointer is on the person and the player is near enough.</summary>
public sealed class AIEventIsMouseOver : AIEventInverseable
{
    /// <summary>0 for any distance.</summary>
    public float InteractionDistance { get; set; }

    public override bool CheckIsActive() => IsPlayerWithin(InteractionDistance) && Agent.IsMouseOver;
}
