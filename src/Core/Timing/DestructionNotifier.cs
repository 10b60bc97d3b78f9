using Core.Events;

namespace Core.Utilities;

/// <summary>Added to a scene object by code that wants to hear of its end.</summary>
public class DestructionNotifier : Component
{
    [Stored]
    public InterfacedEngineEvent onDestroyed = new();

    public IEngineEvent OnDestroyed => onDestroyed;

    protected override void WhenDestroyed() => onDestroyed.Invoke();
}
