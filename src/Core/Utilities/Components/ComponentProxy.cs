/*
 * Lets other code refer to a component that is either assigned or found by a rule. On creation an
 * assigned pair is kept if both source and component are alive; otherwise Discover picks a
 * component by the stored preference and writes both fields. A getter that finds its own field
 * dead runs the same discovery on the spot, with a warning.
 */
using System.Linq;

namespace Core.Utilities;

/// <summary>Stands for a component of its own scene object or of its first child.</summary>
public sealed class ComponentProxy : Component
{
    [Stored]
    public SceneObject? componentSource;

    [Stored]
    public string componentName = "";

    [Stored]
    public Component? proxyComponent;

    [Stored]
    public ComponentDiscoveryPreference fallbackComponentAssignmentPreference =
        ComponentDiscoveryPreference.FirstNonTransform;

    /// <summary>Where the proxy looks when its source or component is unassigned. A layout rectangle counts as a non-transform.</summary>
    public enum ComponentDiscoveryPreference
    {
        Transform = 0,
        ChildTransform = 1,
        FirstNonTransform = 2,
        FirstNonTransformChild = 3,

        /// <summary>The child's component with the longest chain of base classes.</summary>
        FirstNonTransformChildDeep = 4,
    }

    public string ComponentName => componentName;

    /// <summary>
    /// Discovery from here also replaces proxyComponent, even a live one, so that the two fields
    /// match again.
    /// </summary>
    public SceneObject ComponentSource =>
        componentSource.IsAlive() ? componentSource : DiscoverLate().SceneObject;

    public Component ProxyComponent => proxyComponent.IsAlive() ? proxyComponent : DiscoverLate();

    /// <summary>Chooses both source and component anew, unless both are alive.</summary>
    public void Initialize()
    {
        if (!componentSource.IsAlive() || !proxyComponent.IsAlive())
            Discover();
    }

    /// <summary>
    /// Goes by the runtime type, so a base class of the component matches too. Null means that the
    /// component is not a T.
    /// </summary>
    public ProxyComponentWrapper<T>? GetComponentWrapper<T>()
        where T : Component => ProxyComponent is T match ? new(match) : null;

    protected override void WhenCreated() => Initialize();

    /// <summary>
    /// Only the exact type Transform is skipped, so classes derived from it pass. Without a rank
    /// the sort keys are all null, and as the sort is stable the components keep their order. If
    /// nothing else is found, the source transform itself is returned.
    /// </summary>
    private static Component FirstNonTransform(Transform source, Func<Type, int>? rank = null) =>
        source
            .SceneObject.Components.OrderByDescending(component => rank?.Invoke(component.GetType()))
            .FirstOrDefault(component => component.GetType() != typeof(Transform), source);

    /// <summary>
    /// Serves only for comparison: a class derived from another component class ranks above that
    /// class.
    /// </summary>
    private static int InheritanceDepth(Type type) => type.GetAncestorTypes(typeof(Component)).Count();

    private Component DiscoverLate()
    {
        PlatformLog.Warning("Initializing from access", this);
        return Discover();
    }

    private Component Discover()
    {
        // An object without children stands in for its own child, so ChildTransform then gives its
        // own transform.
        var child = Transform.Children is [var first, ..] ? first : Transform;
        proxyComponent = fallbackComponentAssignmentPreference switch
        {
            ComponentDiscoveryPreference.Transform => Transform,
            ComponentDiscoveryPreference.ChildTransform => child,
            ComponentDiscoveryPreference.FirstNonTransform => FirstNonTransform(Transform),
            ComponentDiscoveryPreference.FirstNonTransformChild => FirstNonTransform(child),
            ComponentDiscoveryPreference.FirstNonTransformChildDeep => FirstNonTransform(
                child,
                InheritanceDepth
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(fallbackComponentAssignmentPreference)),
        };
        // Taken from the component found, so it is the child's object when the search went there.
        componentSource = proxyComponent.SceneObject;
        return proxyComponent;
    }

    /// <summary>The proxy's component under its own type.</summary>
    public sealed class ProxyComponentWrapper<T>(T component)
        where T : Component
    {
        public T Component => component;

        public static implicit operator T(ProxyComponentWrapper<T> wrapper) => wrapper.Component;
    }
}
