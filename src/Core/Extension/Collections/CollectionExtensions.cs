/*
 * Both answers come from Count, without walking the elements.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Extension;

/// <summary>Questions about a collection's size.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// An empty collection gives -1.
    /// </summary>
    public static int LastIndex<T>(this IReadOnlyCollection<T> list) => list.Count - 1;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list is null || list.Count == 0;
}
