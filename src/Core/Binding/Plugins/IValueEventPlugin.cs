namespace Core.PropertyBindingSystem;

/// <summary>Stands between a typed handler and its event, and decides what is shown when.</summary>
public interface IValueEventPlugin : IEventSourcePropertyPath
{
    bool IsEnabled { get; set; }

    bool IsTypeSupported<T>();

    bool IsTypeSupported(Type type);

    /// <summary>Takes a new value. The setter shows a value; call it at once, later, or many times.</summary>
    void Receive<T>(T value, Action<T> setter);
}
