namespace Engine.Scenes;

/// <summary>
/// The things that an engine system visits every frame, in order of addition. It may change while it is
/// enumerated: what is removed is skipped, and what is added waits for the next pass. Meant for static
/// fields: it empties itself when the process state is reset.
/// </summary>
public sealed class ActiveSet<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int passes;

    public ActiveSet() =>
        ProcessState.OnReset(() =>
        {
            slots.Clear();
            slotOf.Clear();
        });

    public int Count => slotOf.Count;

    public bool Contains(T item) => slotOf.ContainsKey(item);

    public void Add(T item)
    {
        if (slots.Count > 2 * Count)
            CloseGaps();
        if (slotOf.TryAdd(item, slots.Count))
            slots.Add(item);
    }

    public void Remove(T item)
    {
        if (slotOf.Remove(item, out var slot))
            slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        passes++;
        return new(this, slots.Count);
    }

    private void CloseGaps()
    {
        if (passes > 0 || slots.Count == Count)
            return;
        var kept = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } item)
                continue;
            slotOf[item] = kept;
            slots[kept++] = item;
        }
        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator(ActiveSet<T> set, int end) : IDisposable
    {
        private int next;

        // Read only after MoveNext has set it.
        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (set.slots[next++] is not { } item)
                    continue;
                Current = item;
                return true;
            }
            return false;
        }

        public readonly void Dispose() => set.passes--;
    }
}
