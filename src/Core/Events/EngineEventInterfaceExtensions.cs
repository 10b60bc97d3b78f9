namespace Core.Events;

/// <summary>Duplicate-free subscription for events known only by their interface.</summary>
public static class EngineEventInterfaceExtensions
{
    public static void Subscribe(this IEngineEvent engineEvent, Action listener)
    {
        engineEvent.RemoveListener(listener);
        engineEvent.AddListener(listener);
    }
}
