using System.Linq;

namespace Core.Extension;

/// <summary>Finds components, by class or interface, above and below an object. A destroyed object counts as absent.</summary>
public static class ComponentExtensions
{
    /// <summary>Null only for an absent component or scene object.</summary>
    public static TComponent? GetOrAddComponent<TComponent>(this SceneElement? element)
        where TComponent : Component => element.IsAlive() ? element.GetOrAdd<TComponent>() : null;

    public static Component? GetOrAddComponent(this Component? component, Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!componentType.IsAssignableTo(typeof(Component)))
            throw new ArgumentOutOfRangeException(
                nameof(componentType),
                $"Requested type '{componentType.Name}' is not a {nameof(Component)}"
            );

        return component.IsAlive()
            ? component.Get(componentType) ?? component.SceneObject.Add(componentType)
            : null;
    }

    /// <summary>Searches the descendants lazily and depth-first, but not the object itself.</summary>
    public static IEnumerable<TComponentOrInterface> GetChildComponents<TComponentOrInterface>(
        this Component? component,
        bool includeInactive = false
    )
        where TComponentOrInterface : class
    {
        if (!component.IsAlive())
            yield break;

        if (component.Transform.Children.Count == 0)
        {
            PlatformLog.Warning("No children to get components from", component);
            yield break;
        }
        if (!IsTypeComponentOrInterface<TComponentOrInterface>())
            yield break;

        foreach (var match in Below<TComponentOrInterface>(component.Transform, includeInactive))
            yield return match;
    }

    /// <summary>As for a component, but null for an absent scene object.</summary>
    public static IEnumerable<TComponentOrInterface>? GetChildComponents<TComponentOrInterface>(
        this SceneObject? sceneObject,
        bool includeInactive = false
    )
        where TComponentOrInterface : class =>
        sceneObject.IsAlive()
            ? sceneObject.Transform.GetChildComponents<TComponentOrInterface>(includeInactive)
            : null;

    public static TComponentOrInterface? GetChildComponent<TComponentOrInterface>(
        this SceneElement? element,
        bool includeInactive = false
    )
        where TComponentOrInterface : class =>
        element.IsAlive()
            ? element.Transform.GetChildComponents<TComponentOrInterface>(includeInactive).FirstOrDefault()
            : null;

    /// <summary>Searches the ancestors, nearest first. Asking this of a root is logged as an error and gives null.</summary>
    public static IEnumerable<TComponentOrInterface>? GetComponentsOnAncestors<TComponentOrInterface>(
        this SceneElement? element,
        bool includeInactive = false
    )
        where TComponentOrInterface : class
    {
        if (!element.IsAlive())
            return null;

        if (element.Transform.IsRoot())
        {
            PlatformLog.Error("Object is root object and has no parents to get components from", element);
            return null;
        }
        if (!IsTypeComponentOrInterface<TComponentOrInterface>())
            return null;

        var matches = new List<TComponentOrInterface>();
        for (var ancestor = element.Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (includeInactive || ancestor.SceneObject.IsActive)
                matches.AddRange(ancestor.GetAll<TComponentOrInterface>());
        }
        return matches;
    }

    public static TComponentOrInterface? GetComponentOnAncestors<TComponentOrInterface>(
        this SceneElement? element,
        bool includeInactive = false
    )
        where TComponentOrInterface : class =>
        element.GetComponentsOnAncestors<TComponentOrInterface>(includeInactive)?.FirstOrDefault();

    /// <summary>The component if it is alive, or else the function's result.</summary>
    public static TComponent? NullCoalesce<TComponent>(
        this TComponent? component,
        Func<TComponent?> componentSourceFunction
    )
        where TComponent : Component
    {
        if (component.IsAlive())
            return component;

        ArgumentNullException.ThrowIfNull(componentSourceFunction);
        return componentSourceFunction();
    }

    /// <summary>The component if it is alive, or else the one on the source's scene object.</summary>
    public static TComponent? NullCoalesce<TComponent>(
        this TComponent? component,
        SceneElement? componentSource
    )
        where TComponent : Component
    {
        if (component.IsAlive())
            return component;

        return componentSource.IsAlive()
            ? componentSource.Get<TComponent>()
            : throw new ArgumentNullOrDestroyedException(nameof(componentSource));
    }

    /// <summary>The component if it is alive, or else the function's result. The caller assigns it.</summary>
    public static TComponent? NullCoalesceAssign<TComponent>(
        this TComponent? component,
        Func<TComponent?> componentSourceFunction
    )
        where TComponent : Component => component.NullCoalesce(componentSourceFunction);

    /// <summary>The component if it is alive, or else the source itself if it fits, or else the one beside it. The caller assigns it.</summary>
    public static TComponent? NullCoalesceAssign<TComponent>(
        this TComponent? component,
        SceneElement? componentSource
    )
        where TComponent : Component =>
        !component.IsAlive() && componentSource is TComponent { IsDestroyed: false } fitting
            ? fitting
            : component.NullCoalesce(componentSource);

    private static IEnumerable<T> Below<T>(Transform parent, bool includeInactive)
        where T : class =>
        parent
            .Children()
            .Where(child => includeInactive || child.SceneObject.IsActive)
            .SelectMany(child => child.GetAll<T>().Concat(Below<T>(child, includeInactive)));

    private static bool IsTypeComponentOrInterface<T>()
    {
        if (typeof(T).IsInterface || typeof(T).IsAssignableTo(typeof(Component)))
            return true;

        PlatformLog.Error($"Given type '{typeof(T).Name}' is not a Component or Interface");
        return false;
    }
}
