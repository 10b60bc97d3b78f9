namespace Core.AI.Events;

/// <summary>The pointer left the person.</summary>
public sealed class AIEventMouseLeave : AIEventPointer
{
    public AIEventMouseLeave() => EventName = AIAgent.EventNames.MouseLeave;
}
