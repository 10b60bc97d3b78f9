namespace Engine.Promises;

/// <summary>A clock moved by hand. Its waits are tested in order, and only when it is advanced.</summary>
public sealed class PromiseTimer
{
    private readonly List<PendingWait> waits = [];

    public Promise WaitFor(float seconds) => WaitUntil(time => time.Elapsed >= seconds);

    public Promise WaitWhile(Func<WaitTime, bool> predicate) => WaitUntil(time => !predicate(time));

    /// <summary>Resolves when the predicate holds, and rejects if it throws.</summary>
    public Promise WaitUntil(Func<WaitTime, bool> predicate)
    {
        var wait = new PendingWait(predicate);
        waits.Add(wait);
        return wait;
    }

    public void Advance(float step)
    {
        // Counted first: a wait that a handler makes begins with the next advance.
        for (int i = 0, count = waits.Count; i < count; i++)
            waits[i].Advance(step);
        waits.RemoveAll(static wait => !wait.IsPending);
    }

    private sealed class PendingWait(Func<WaitTime, bool> isOver) : Promise
    {
        private double elapsed;
        private int advances;

        public void Advance(float step)
        {
            if (!IsPending)
                return;

            elapsed += step;
            try
            {
                if (isOver(new WaitTime((float)elapsed, step, ++advances)))
                    Resolve();
            }
            catch (Exception thrown)
            {
                Reject(thrown);
            }
        }
    }
}
