namespace Core.PropertyBindingSystem;

/// <summary>A typed handler's event, for code that knows the target type but not the handler's class.</summary>
internal interface IValueSource<T>
{
    EngineEvent<T> Changed { get; }
}
