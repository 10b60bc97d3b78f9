namespace Core.AI.Events;

/// <summary>The person was pressed. A press from too far away is forgotten.</summary>
public sealed class AIEventMouseDown : AIEventCustomEvent
{
    public AIEventMouseDown() => EventName = AIAgent.EventNames.MouseDown;

    /// <summary>0 or less for any distance.</summary>
    public float InteractionDistance { get; set; }

    public override bool CheckIsActive() =>
        base.CheckIsActive() && (InteractionDistance <= 0 || IsPlayerWithin(InteractionDistance));
}
