using Core.Events;

namespace Core.Utilities;

/// <summary>Placed by a scene's author to wire listeners to the end of a scene object.</summary>
public sealed class BehaviourLifetimeEventExposer : Component
{
    [Stored]
    public InterfacedEngineEvent onDestroyed = new();

    public IEngineEvent OnDestroyed => onDestroyed;

    protected override void WhenDestroyed() => onDestroyed.Invoke();
}
