using System.Linq;
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>A view model's property-changed event. Listeners get the sender and the arguments.</summary>
public sealed class PropertyChangedEventHandler : InterfacedEngineEvent<object, PropertyChangedEventArgs>
{
    public void Unsubcribe(Action<object, PropertyChangedEventArgs> action) => RemoveListener(action);

    /// <summary>Whether a stored listener has the action's target and method name.</summary>
    public bool IsPersistentlySubscribed(Action<object, PropertyChangedEventArgs> action) =>
        StoredListeners.Any(listener =>
            ReferenceEquals(listener.Target, action.Target) && listener.MethodName == action.Method.Name
        );

    public static PropertyChangedEventHandler operator +(
        PropertyChangedEventHandler handler,
        Action<object, PropertyChangedEventArgs> action
    )
    {
        handler.AddListener(action);
        return handler;
    }

    public static PropertyChangedEventHandler operator -(
        PropertyChangedEventHandler handler,
        Action<object, PropertyChangedEventArgs> action
    )
    {
        handler.RemoveListener(action);
        return handler;
    }
}
