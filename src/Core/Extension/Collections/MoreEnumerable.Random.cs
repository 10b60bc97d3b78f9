/*
 * Picks random elements and random orders. A list is indexed directly with one draw from Chance,
 * while other sequences go through Randomized to RandomSubset. That one shuffles a private copy,
 * so the source keeps its order.
 */
using System.Linq;

namespace Core.Extension;

public static partial class MoreEnumerable
{
    public static T RandomElement<T>(this IReadOnlyList<T> sequence) =>
        sequence.Count switch
        {
            0 => throw new ArgumentOutOfRangeException(nameof(sequence), "The sequence is empty"),
            1 => sequence[0],
            var count => sequence[Chance.Range(0, count)],
        };

    /// <summary>
    /// An empty list throws ArgumentOutOfRangeException, but any other empty sequence throws
    /// InvalidOperationException from First.
    /// </summary>
    public static T RandomElement<T>(this IEnumerable<T> sequence) =>
        sequence is IReadOnlyList<T> list ? list.RandomElement() : sequence.Randomized().First();

    public static T RandomElement<T>(this IEnumerable<T> sequence, Func<T, bool> predicate) =>
        sequence.Where(predicate).Randomized().First();

    /// <summary>All elements in random order. Each walk of the result gives another order.</summary>
    public static IEnumerable<T> Randomized<T>(this IEnumerable<T> sequence)
    {
        var collection = sequence as ICollection<T> ?? sequence.ToArray();
        // With no more than one element there is nothing to shuffle, so no seed is drawn.
        return collection.Count <= 1 ? collection : collection.RandomSubset(collection.Count);
    }

    /// <summary>Draws with a generator seeded from <see cref="Chance"/>, so that a run can be replayed.</summary>
    public static IEnumerable<T> RandomSubset<T>(this IEnumerable<T> sequence, int subsetSize) =>
        sequence.RandomSubset(subsetSize, new Random(Chance.Range(0, int.MaxValue)));

    /// <summary>The elements at <paramref name="subsetSize"/> different positions, in random order.</summary>
    public static IEnumerable<T> RandomSubset<T>(this IEnumerable<T> sequence, int subsetSize, Random rand)
    {
        ArgumentNullException.ThrowIfNull(rand);
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentOutOfRangeException.ThrowIfNegative(subsetSize);
        return Walk();

        // Runs only when the result is enumerated, so a subset that is too large throws then, not
        // at the call like the checks above.
        IEnumerable<T> Walk()
        {
            var copy = sequence.ToArray();
            if (copy.Length < subsetSize)
                throw new ArgumentOutOfRangeException(
                    nameof(subsetSize),
                    "Subset size must be <= sequence.Count()"
                );

            for (var settled = 0; settled < subsetSize; settled++)
            {
                // Picks from the positions not yet settled: with length 5 and settled 2, Next(3)
                // gives 0 to 2 and drawn is 4 to 2.
                var drawn = copy.Length - 1 - rand.Next(copy.Length - settled);
                (copy[settled], copy[drawn]) = (copy[drawn], copy[settled]);
            }
            // Every swap is done before the first element is handed out, so taking only one still
            // pays for the whole subset.
            for (var i = 0; i < subsetSize; i++)
                yield return copy[i];
        }
    }
}
