namespace Core.AI.Events;

/// <summary>A pointer event. One that comes from too far away is kept until the player is near enough.</summary>
public abstract class AIEventPointer : AIEventCustomEvent
{
    /// <summary>0 for any distance.</summary>
    public float InteractionDistance { get; set; }

    public override bool CheckIsActive() => IsPlayerWithin(InteractionDistance) && base.CheckIsActive();
}
