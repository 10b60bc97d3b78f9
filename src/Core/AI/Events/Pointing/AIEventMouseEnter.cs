namespace Core.AI.Events;

/// <summary>The pointer came onto the person.</summary>
public sealed class AIEventMouseEnter : AIEventPointer
{
    public AIEventMouseEnter() => EventName = AIAgent.EventNames.MouseEnter;
}
