using Core.PropertyBindingSystem;

namespace Core.Utilities;

/// <summary>The part of a single-instance component that does not depend on its type.</summary>
public abstract class Landerbase : ObservableBehaviour
{
    /// <summary>Whether the instance goes with its scene, and gives way to a newer one. Otherwise it lives for the whole run.</summary>
    protected virtual bool IsTransient => true;

    protected static void Initialize(Landerbase lander) => lander.Initialize();

    protected abstract override void WhenCreated();

    protected abstract override void WhenStarted();

    protected abstract void Initialize();
}
