/*
 * Gives the agent named events: listeners register under a name, and FireEvent calls them at once,
 * before it returns. Pointer callbacks, global broadcasts and timers all end in FireEvent, so a
 * listener is told only the name, not the source. Timers are kept as due times on gameTime, which
 * the agent's frame step advances before it calls FireDueTimers. Kernel events such as
 * AIEventCustomEvent add their listener when entered and remove it when left.
 */
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.AI;

public sealed partial class AIAgent : IHoverHandler, IPressHandler
{
    private readonly Dictionary<string, List<Action<string>>> eventListeners = [];
    /// <summary>
    /// Maps an event to the gameTime at which it falls due, so a name has at most one pending
    /// timer.
    /// </summary>
    private readonly OrderedDictionary<string, float> timedEvents = [];
    private readonly List<string> dueEvents = [];
    private float gameTime;

    public bool IsMouseOver { get; private set; }

    public static void FireGlobalEventStatic(string eventName)
    {
        // Walks a copy, because a listener may create or destroy an agent, which changes the list.
        foreach (var agent in s_allAgents.ToArray())
            agent.FireEvent(eventName);
    }

    public void FireGlobalEvent(string eventName) => FireGlobalEventStatic(eventName);

    public void FireEvent(string eventName)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"Firing Event: {eventName}", this);
        if (!eventListeners.TryGetValue(eventName, out var listeners))
            return;

        // A copy: a listener may add or remove others.
        foreach (var listener in listeners.ToArray())
            listener(eventName);
    }

    public void AddEventListener(Action<string> function, string eventName)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"{"Adding Event Listener: ".C(C.Green)}{eventName}", this);
        // The same function added twice is called twice per firing, and each removal takes away
        // just one of the entries.
        if (!eventListeners.TryAdd(eventName, [function]))
            eventListeners[eventName].Add(function);
    }

    public void RemoveEventListener(Action<string> function, string eventName)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"{"Removing Event Listener: ".C(C.Red)}{eventName}", this);
        eventListeners.GetValueOrDefault(eventName)?.Remove(function);
    }

    /// <summary>Fires the event after that many seconds of the agent's own clock, in place of an earlier timer for it.</summary>
    public void StartEventTimer(string eventName, float time) => timedEvents[eventName] = gameTime + time;

    public void StopEventTimer(string eventName) => timedEvents.Remove(eventName);

    void IHoverHandler.WhenPointerEntered(PointerData pointer)
    {
        // Listeners run before the flag changes, so during MouseEnter they still read IsMouseOver
        // as it was.
        FireEvent(EventNames.MouseEnter);
        IsMouseOver = true;
    }

    void IHoverHandler.WhenPointerExited(PointerData pointer)
    {
        FireEvent(EventNames.MouseLeave);
        IsMouseOver = false;
    }

    void IPressHandler.WhenPressed(PointerData pointer) => FireEvent(EventNames.MouseDown);

    void IPressHandler.WhenReleased(PointerData pointer) => FireEvent(EventNames.MouseUp);

    private void FireDueTimers()
    {
        // Names are gathered first because the dictionary must not change while it is enumerated.
        // With gameTime at 12, a 3 second timer is stored as 15 and is picked up in the first pass
        // where gameTime has reached 15.
        dueEvents.Clear();
        foreach (var (name, dueTime) in timedEvents)
        {
            if (dueTime <= gameTime)
                dueEvents.Add(name);
        }
        foreach (var name in dueEvents)
        {
            // Removed first: a listener may start the timer again.
            if (timedEvents.Remove(name))
                FireEvent(name);
        }
    }

    /// <summary>The agent events that stand for the pointer.</summary>
    public static class EventNames
    {
        public const string MouseDown = "MouseDown";
        public const string MouseUp = "MouseUp";
        public const string MouseEnter = "MouseEnter";
        public const string MouseLeave = "MouseLeave";
        public const string TouchTap = "TouchTap";
    }
}
