using System.Diagnostics.CodeAnalysis;
using System.Xml.Serialization;

namespace Core.Data.Model;

/// <summary>A named value that an author attached to a record. There is no conversion between its kinds.</summary>
public abstract class OptionalData : ResourceData
{
    /// <summary>Keeps the first name it is given.</summary>
    public string? Name
    {
        get;
        set => field ??= value;
    }

    /// <summary>The value, with a reference resolved.</summary>
    [XmlIgnore]
    public object? Value => GetValue();

    public abstract Type ContainedType { get; }

    public abstract object? GetValue();

    public bool IsKey(string key) => string.Equals(Name, key, StringComparison.OrdinalIgnoreCase);

    /// <summary>False for a value of another kind, and for a reference that leads nowhere.</summary>
    public bool TryGetAs<T>([MaybeNullWhen(false)] out T value)
    {
        if (this is OptionalData<T> { Value: { } stored })
            value = stored;
        else if (GetValue() is T resolved)
            value = resolved;
        else
        {
            value = default;
            return false;
        }
        return true;
    }

    public T GetAs<T>() =>
        TryGetAs<T>(out var value)
            ? value
            : throw new InvalidCastException($"Cannot cast {ContainedType} to {typeof(T)}");

    public bool ContainsOrReferences<T>() =>
        ContainedType == typeof(T) || ContainedType.IsAssignableTo(typeof(ResourceReference<T>));

    public override string ToString() => $"{Name} : {Value}";
}
