/*
 * Keeps a fixed copy of the items and a working list that Take shrinks. The working list refills
 * when it is read empty, so a new round begins at the next pick and not at the last Take. Pick
 * alone removes nothing and may give the same item again.
 */
using System.Collections;
using Core.Extension;

namespace _Zembl.Scripts;

/// <summary>Hands out each of its items once before any comes again. Enumerating gives all of them.</summary>
public sealed class Pool<T> : IEnumerable<T>
{
    private readonly List<T> originalList;
    private readonly bool randomized;
    private readonly bool neverSameOnReset;
    private List<T> available = [];
    private T? lastItemPicked;
    /// <summary>
    /// Tells a real pick from the default of T, which for numbers would equal a genuine 0.
    /// </summary>
    private bool hasPicked;

    public Pool(IEnumerable<T> items, bool randomized, bool neverSameOnReset)
    {
        originalList = [.. items];
        (this.randomized, this.neverSameOnReset) = (randomized, neverSameOnReset);
        Reset(neverSameOnReset);
    }

    public int Count => originalList.Count;

    public List<T> Available
    {
        get
        {
            if (available.Count == 0)
                Reset(neverSameOnReset);
            return available;
        }
    }

    public T Pick()
    {
        lastItemPicked = randomized ? Available.RandomElement() : Available[0];
        hasPicked = true;
        return lastItemPicked;
    }

    public T Take()
    {
        var item = Pick();
        available.Remove(item);
        return item;
    }

    /// <param name="preventLoopedItem">Whether to move the last pick away from the front.</param>
    public void Reset(bool preventLoopedItem)
    {
        available = [.. originalList];
        // Nothing moves without a second item to put in front, so a pool of one repeats its item.
        if (
            !preventLoopedItem
            || !hasPicked
            || available is not [var first, _, ..]
            || !Equals(first, lastItemPicked)
        )
            return;

        available.RemoveAt(0);
        // Counted after the removal, and from 1, so at least one other item comes first: A, B, C
        // after a last pick of A now begins with B.
        available.Insert(Chance.Range(1, available.Count), first);
    }

    public IEnumerator<T> GetEnumerator() => originalList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
