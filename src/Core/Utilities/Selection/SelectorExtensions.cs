namespace Core.Utilities;

/// <summary>Walks a selector as a sequence.</summary>
public static class SelectorExtensions
{
    /// <summary>What remains of the current cycle. Walking it advances the selector.</summary>
    public static IEnumerable<T?> AsEnumerable<T>(this ISelector<T> selector)
    {
        // An empty selector that was asked for an element has -1 remaining and never reads as exhausted.
        while (!selector.IsExhausted && selector.Count > 0)
            yield return selector.GetNext();
    }
}
