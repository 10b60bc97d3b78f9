namespace Core.PropertyBindingSystem;

/// <summary>A view that a view model above it fills through <c>UpdateChildViews</c>.</summary>
public interface IViewModel<in T>
{
    void Populate(T data);
}
