namespace Core.Utilities;

/// <summary>Hands out the elements of a fixed pool one at a time.</summary>
public interface ISelector
{
    int Count { get; }
    int Remaining { get; }
    bool IsExhausted { get; }
    object? GetNext();
    void Reset();
}

/// <inheritdoc cref="ISelector"/>
public interface ISelector<out T> : ISelector
{
    IEnumerable<T> GetPool();

    /// <summary>The next element; the default when the pool is empty.</summary>
    new T? GetNext();
}
