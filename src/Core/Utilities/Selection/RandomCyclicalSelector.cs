/*
 * Deals out a shuffled copy of the pool by a counter and reshuffles on the call after the last
 * element, so list and counter must change together.
 */
using Core.Extension;

namespace Core.Utilities;

/// <summary>Shuffles its pool for every cycle, and never opens a cycle with the element it handed out last.</summary>
public sealed class RandomCyclicalSelector<T> : CyclicalSelector<T>, IRandomCyclicalSelector<T>
{
    private readonly List<T> currentCycle;
    private int elementsReturned;

    public RandomCyclicalSelector(IEnumerable<T> elements)
        : base(elements) => currentCycle = [.. Pool.Randomized()];

    public override int Remaining => Count - elementsReturned;

    public override T? GetNext()
    {
        if (elementsReturned >= Count)
            Reset();
        elementsReturned++;
        return Count == 0 ? default : currentCycle[elementsReturned - 1];
    }

    public override void Reset()
    {
        List<T> shuffled = [.. Pool.Randomized()];
        // The last element handed out sits just before the counter, so this check must run before
        // the list is replaced.
        if (
            Count >= 2
            && elementsReturned > 0
            && EqualityComparer<T>.Default.Equals(shuffled[0], currentCycle[elementsReturned - 1])
        )
        {
            var repeat = shuffled[0];
            shuffled.RemoveAt(0);
            // Index 1 at the earliest keeps the repeat off the front.
            shuffled.Insert(Chance.Range(1, shuffled.Count), repeat);
        }

        currentCycle.Clear();
        currentCycle.AddRange(shuffled);
        elementsReturned = 0;
    }

    /// <summary>
    /// A live view: after a reset it shows the new cycle.
    /// </summary>
    public override IEnumerable<T> GetCycle() => currentCycle.AsReadOnly();
}
