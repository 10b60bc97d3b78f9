namespace Core.AI.Events;

/// <summary>Some component fired "TouchTap" on the agent. A finger by itself counts as the mouse.</summary>
public sealed class AIEventTouchTap : AIEventCustomEvent
{
    public AIEventTouchTap() => EventName = AIAgent.EventNames.TouchTap;
}
