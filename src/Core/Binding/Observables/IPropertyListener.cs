namespace Core.PropertyBindingSystem;

/// <summary>Watches one value of a view model until it is released.</summary>
public interface IPropertyListener<out T>
{
    /// <summary>Replaces the handler that is told of changes.</summary>
    IPropertyListener<T> SetChangeHandler(Action<T> onChangedHandler);

    void Release();
}
