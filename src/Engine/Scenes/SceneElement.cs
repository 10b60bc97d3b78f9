using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>
/// A scene object or one of its components: either can search for components round it. Searches accept
/// interfaces, begin with the object itself and go depth-first, components in order.
/// </summary>
public abstract class SceneElement : EngineObject
{
    /// <summary>The scene object itself, or the one that holds the component.</summary>
    public SceneObject SceneObject =>
        Holder ?? throw new InvalidOperationException($"The {GetType().Name} is on no scene object yet.");

    public Transform Transform => (Transform)SceneObject.Components[0];

    /// <summary>False for a component that has not been put on a scene object yet.</summary>
    public bool IsAttached => Holder is not null;

    internal SceneObject? Holder { get; set; }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in SceneObject.ComponentList)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Get(Type type) => SceneObject.ComponentList.Find(type.IsInstanceOfType);

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that must be there; its absence is a wiring mistake.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{SceneObject.Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? SceneObject.Add<T>();

    public List<T> GetAll<T>()
        where T : class => AddMatches(new List<T>());

    /// <summary>Unless asked, skips descendants that are switched off, but never the object itself.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
        {
            if (
                (includeInactive || child.SceneObject.IsActive)
                && child.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => CollectInChildren(new List<T>(), includeInactive);

    /// <summary>Appends to a list that the caller can reuse.</summary>
    public List<T> CollectInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        AddMatches(results);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    /// <summary>Unless asked, skips ancestors that are switched off, but never the object itself.</summary>
    public T? GetInParents<T>(bool includeInactive = false)
        where T : class => Get<T>() ?? NextAncestor(includeInactive)?.GetInParents<T>(includeInactive);

    /// <inheritdoc cref="GetInParents"/>
    public List<T> GetAllInParents<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        for (var step = this; step is not null; step = step.NextAncestor(includeInactive))
            step.AddMatches(results);
        return results;
    }

    private Transform? NextAncestor(bool includeInactive)
    {
        var ancestor = Transform.Parent;
        while (!includeInactive && ancestor is { SceneObject.IsActive: false })
            ancestor = ancestor.Parent;
        return ancestor;
    }

    private List<T> AddMatches<T>(List<T> results)
    {
        foreach (var component in SceneObject.ComponentList)
        {
            if (component is T match)
                results.Add(match);
        }
        return results;
    }
}
