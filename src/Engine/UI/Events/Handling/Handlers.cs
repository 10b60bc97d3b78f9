namespace Engine.UI.Events.Handling;

/// <summary>Finds the components that handle an event and delivers it to them.</summary>
public static class Handlers
{
    // Used as a stack, because a handler may send further events.
    private static readonly List<Component> Recipients = [];

    /// <summary>The nearest object, at or above this one, that has an enabled handler of the kind.</summary>
    public static SceneObject? Nearest<THandler>(SceneObject? start)
        where THandler : class
    {
        for (var at = start.IsAlive() ? start.Transform : null; at is not null; at = at.Parent)
        {
            if (First<THandler>(at.SceneObject) is not null)
                return at.SceneObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on this one object. A handler's exception is logged.</summary>
    public static void Send<THandler, TArgument>(
        SceneObject? target,
        TArgument argument,
        Action<THandler, TArgument> call
    )
        where THandler : class
    {
        if (!target.IsAlive())
            return;

        // Gathered first: a button that hides its panel must not rob its siblings of the click.
        var first = Recipients.Count;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && components[i].IsActiveAndEnabled)
                Recipients.Add(components[i]);
        }

        var end = Recipients.Count;
        for (var i = first; i < end; i++)
        {
            try
            {
                if (Recipients[i] is THandler handler && !Recipients[i].IsDestroyed)
                    call(handler, argument);
            }
            catch (Exception exception)
            {
                PlatformLog.Exception(exception, Recipients[i]);
            }
        }
        Recipients.RemoveRange(first, end - first);
    }

    public static void Send<THandler>(SceneObject? target, Action<THandler> call)
        where THandler : class =>
        Send<THandler, Action<THandler>>(target, call, static (handler, call) => call(handler));

    internal static THandler? First<THandler>(SceneObject? target)
        where THandler : class
    {
        if (!target.IsAlive())
            return null;

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
                return handler;
        }
        return null;
    }
}
