using System.Linq;

namespace Core.Utilities;

/// <summary>The base of cyclical selectors. Its pool is the distinct elements given, in order of first occurrence.</summary>
public abstract class CyclicalSelector<T>(IEnumerable<T> elements) : ICyclicalSelector<T>
{
    public IReadOnlyList<T> Pool { get; } = [.. elements.Distinct()];

    public int Count => Pool.Count;

    public bool IsExhausted => Remaining == 0;

    public abstract int Remaining { get; }

    public IEnumerable<T> GetPool() => Pool;

    public abstract T? GetNext();

    public abstract void Reset();

    public abstract IEnumerable<T> GetCycle();

    object? ISelector.GetNext() => GetNext();
}
