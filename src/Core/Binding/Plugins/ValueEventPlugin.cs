using System.Diagnostics.CodeAnalysis;
using Core.Attributes;

namespace Core.PropertyBindingSystem;

/// <summary>The base of value plugins. One plugin serves one binder, on the same object.</summary>
public abstract class ValueEventPlugin : Component, IValueEventPlugin
{
    [Stored, ReadOnly]
    public string? eventSourcePropertyPath;

    private object? previousValueMemory;

    public string? EventSourcePropertyPath
    {
        get => eventSourcePropertyPath;
        set => eventSourcePropertyPath = value;
    }

    public bool IsTypeSupported<T>() => IsTypeSupported(typeof(T));

    public abstract bool IsTypeSupported(Type type);

    public abstract void Receive<T>(T value, Action<T> setter);

    /// <summary>Remembers the new value and gives the one before it. An empty value clears the memory.</summary>
    protected bool TryGetPreviousValue<T>(object? newValue, [MaybeNullWhen(false)] out T previousValue)
    {
        var remembered = newValue is null ? null : previousValueMemory;
        previousValueMemory = newValue;
        previousValue = remembered is null ? default : (T)remembered;
        return remembered is not null;
    }
}
