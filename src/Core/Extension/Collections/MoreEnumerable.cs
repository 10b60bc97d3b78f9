using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Linq;

namespace Core.Extension;

/// <summary>
/// Filtering, searching and random choice on sequences. Members whose signature System.Linq has too are not
/// extensions, so that both namespaces can be imported: call them as <c>MoreEnumerable.MaxBy(source, key)</c>.
/// </summary>
public static partial class MoreEnumerable
{
    /// <summary>Set difference: each remaining value appears once.</summary>
    public static IEnumerable<T> Exclude<T>(this IEnumerable<T> collection, T element) =>
        collection.Except([element]);

    /// <summary>Set difference: each remaining value appears once.</summary>
    public static IEnumerable<T> Exclude<T>(this IEnumerable<T> collection, params T[] excludedElements) =>
        collection.Except(excludedElements);

    public static IEnumerable<T> Exclude<T>(
        this IEnumerable<T> collection,
        Func<T, bool> exclusionPredicate
    ) => collection.Where(element => !exclusionPredicate(element));

    public static IEnumerable<T> OfType<T>(this IEnumerable<T> enumerable, Type type) =>
        enumerable.Where(element => type.IsInstanceOfType(element));

    public static IEnumerable<T> CastMany<T>(params IEnumerable[] elements) =>
        elements.SelectMany(sequence => sequence.Cast<T>());

    public static void ForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var element in enumerable)
            action(element);
    }

    /// <summary>Drops null references. Destroyed engine objects stay.</summary>
    public static IEnumerable<T> Pruned<T>(this IEnumerable<T?> enumerable)
        where T : class => enumerable.OfType<T>();

    public static bool NotNull<T>([NotNullWhen(true)] T? argument) => argument is not null;

    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector
    ) => DistinctBy(source, keySelector, null, null);

    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(
        this IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector,
        Action<TKey>? onMultipleKeysDetected
    ) => DistinctBy(source, keySelector, null, onMultipleKeysDetected);

    /// <summary>The first element of each key. The callback gets the key of every element that is dropped.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(
        this IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector,
        IEqualityComparer<TKey>? comparer,
        Action<TKey>? onMultipleKeysDetected
    )
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);
        return Walk();

        IEnumerable<TSource> Walk()
        {
            var known = new HashSet<TKey>(comparer);
            foreach (var element in source)
            {
                if (known.Add(keySelector(element)))
                    yield return element;
                else
                    onMultipleKeysDetected?.Invoke(keySelector(element));
            }
        }
    }

    /// <summary>The position of the first match, or -1.</summary>
    public static int FirstIndexOf<T>(this IEnumerable<T> list, Func<T, bool> predicate)
    {
        foreach (var (index, element) in list.Index())
        {
            if (predicate(element))
                return index;
        }
        return -1;
    }

    public static int IndexOf<T>(this IEnumerable<T> list, T item) =>
        list.FirstIndexOf(element => EqualityComparer<T>.Default.Equals(element, item));

    public static T FirstOr<T>(this IEnumerable<T> source, T alternate) => source.FirstOrDefault(alternate);

    public static T FirstOr<T>(this IEnumerable<T> source, Func<T, bool> predicate, T alternate) =>
        source.FirstOrDefault(predicate, alternate);

    /// <summary>The first element with the greatest key. Unlike System.Linq's, it throws for any empty sequence.</summary>
    public static TSource MaxBy<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> selector) =>
        MaxBy(source, selector, Comparer<TKey>.Default);

    public static TSource MaxBy<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> selector,
        IComparer<TKey> comparer
    ) => Extreme(source, selector, comparer, sign: 1, "Sequence contains no elements");

    /// <summary>The first element with the smallest key. Unlike System.Linq's, it throws for any empty sequence.</summary>
    public static TSource MinBy<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> selector) =>
        MinBy(source, selector, Comparer<TKey>.Default);

    public static TSource MinBy<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> selector,
        IComparer<TKey> comparer
    ) => Extreme(source, selector, comparer, sign: -1, "Sequence was empty");

    private static TSource Extreme<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> selector,
        IComparer<TKey> comparer,
        int sign,
        string whenEmpty
    )
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(selector);
        ArgumentNullException.ThrowIfNull(comparer);

        using var walker = source.GetEnumerator();
        if (!walker.MoveNext())
            throw new InvalidOperationException(whenEmpty);

        var best = walker.Current;
        var bestKey = selector(best);
        while (walker.MoveNext())
        {
            var key = selector(walker.Current);
            if (Math.Sign(comparer.Compare(key, bestKey)) == sign)
                (best, bestKey) = (walker.Current, key);
        }
        return best;
    }
}
