/*
 * Walks the pool by a counter that wraps on the call after the last element, not on the last one
 * itself.
 */
namespace Core.Utilities;

/// <summary>Hands out its pool in the same order in every cycle.</summary>
public sealed class SequencialCyclicalSelector<T>(IEnumerable<T> elements) : CyclicalSelector<T>(elements)
{
    private int elementsReturned;

    public override int Remaining => Count - elementsReturned;

    public override T? GetNext()
    {
        if (elementsReturned >= Count)
            Reset();
        elementsReturned++;
        // With an empty pool the counter still rises to 1.
        return Count == 0 ? default : Pool[elementsReturned - 1];
    }

    public override void Reset() => elementsReturned = 0;

    public override IEnumerable<T> GetCycle() => Pool;
}
