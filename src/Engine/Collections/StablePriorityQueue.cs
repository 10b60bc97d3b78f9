using System.Collections;
using System.Linq;

namespace Engine.Collections;

/// <summary>A queue that gives the lowest priority first and, among equals, the item that was queued first.</summary>
public sealed class StablePriorityQueue<T> : IReadOnlyCollection<T>
{
    // A sorted list: the game's queues hold a few dozen items, and they are listed in order too.
    private readonly List<Entry> entries = [];
    private long arrivals;

    public int Count => entries.Count;

    public T First =>
        Count > 0 ? entries[0].Item : throw new InvalidOperationException("The queue is empty.");

    public void Enqueue(T item, float priority) => Insert(new(item, priority, arrivals++));

    public T Dequeue()
    {
        var first = First;
        entries.RemoveAt(0);
        return first;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            entries.RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Among its new equals, the item keeps the place that its arrival gives it.</summary>
    public void UpdatePriority(T item, float priority)
    {
        var index = IndexOf(item);
        if (index < 0)
            throw new InvalidOperationException("The item is not in the queue.");
        var entry = entries[index] with { Priority = priority };
        entries.RemoveAt(index);
        Insert(entry);
    }

    public void Clear() => entries.Clear();

    public IEnumerator<T> GetEnumerator() => entries.Select(entry => entry.Item).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Insert(Entry entry) => entries.Insert(~entries.BinarySearch(entry), entry);

    private int IndexOf(T item) =>
        entries.FindIndex(entry => EqualityComparer<T>.Default.Equals(entry.Item, item));

    private readonly record struct Entry(T Item, float Priority, long Arrival) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Priority, Arrival).CompareTo((other.Priority, other.Arrival));
    }
}
