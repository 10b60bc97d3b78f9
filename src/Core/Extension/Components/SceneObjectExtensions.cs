namespace Core.Extension;

/// <summary>Layers and activation of whole branches.</summary>
public static class SceneObjectExtensions
{
    public static void SetLayer(this SceneObject sceneObject, int layer, bool includeChildren = true)
    {
        sceneObject.Layer = layer;
        if (!includeChildren)
            return;

        foreach (var child in sceneObject.Transform.Children)
            child.SceneObject.SetLayer(layer);
    }

    /// <summary>Switches on the object, and as many of its ancestors as it takes to make it active.</summary>
    public static void SetActiveInHierarchy(this SceneObject sceneObject)
    {
        for (
            var step = sceneObject.Transform;
            step is not null && !sceneObject.IsActiveInHierarchy;
            step = step.Parent
        )
            step.SceneObject.IsActive = true;
    }

    /// <summary>The object if it is alive, or else the function's result.</summary>
    public static SceneObject? NullCoalesceAssign(
        this SceneObject? sceneObject,
        Func<SceneObject?> sceneObjectSourceFunction
    )
    {
        if (sceneObject.IsAlive())
            return sceneObject;

        ArgumentNullException.ThrowIfNull(sceneObjectSourceFunction);
        return sceneObjectSourceFunction();
    }
}
