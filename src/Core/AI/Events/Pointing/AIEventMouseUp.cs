namespace Core.AI.Events;

/// <summary>A press on the person ended.</summary>
public sealed class AIEventMouseUp : AIEventPointer
{
    public AIEventMouseUp() => EventName = AIAgent.EventNames.MouseUp;
}
