namespace Core.PropertyBindingSystem;

/// <summary>Tells binders and commands which property of a view model changed.</summary>
public sealed class PropertyChangedEventArgs
{
    /// <summary>Carries a value. A bool must be passed as <see cref="object"/>, or it is taken for <see cref="Forced"/>.</summary>
    public PropertyChangedEventArgs(string propertyName, object? value)
        : this(propertyName, value, forced: false) { }

    public PropertyChangedEventArgs(string propertyName, bool forced) =>
        (PropertyName, Forced) = (propertyName, forced);

    public PropertyChangedEventArgs(string propertyName, object? value, bool forced)
        : this(propertyName, forced) => (Value, HasValue) = (value, true);

    public string PropertyName { get; }

    public object? Value { get; }

    /// <summary>False when the receiver has to read the property itself.</summary>
    public bool HasValue { get; }

    /// <summary>True when the receiver must apply the value even if it showed the same one last.</summary>
    public bool Forced { get; }

    public override string ToString() => $"EventArgs :{PropertyName}";
}
