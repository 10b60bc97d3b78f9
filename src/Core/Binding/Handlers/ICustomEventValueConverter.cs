namespace Core.PropertyBindingSystem;

/// <summary>Takes a bound property's values unconverted.</summary>
public interface ICustomEventValueConverter
{
    void SetValue(object? value);
}
