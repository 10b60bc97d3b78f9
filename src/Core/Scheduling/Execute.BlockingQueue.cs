using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Core.Utilities;

public sealed partial class Execute
{
    /// <summary>A queue that makes its producers wait while it is full. Its consumer never waits.</summary>
    private sealed class BlockingQueue<T>(int maxSize)
    {
        private readonly Queue<T> queue = new();

        /// <param name="mayWait">False on the consumer's thread, which would wait for itself.</param>
        public void Enqueue(T item, bool mayWait)
        {
            lock (queue)
            {
                while (mayWait && queue.Count >= maxSize)
                    Monitor.Wait(queue);
                queue.Enqueue(item);
            }
        }

        public bool TryDequeue([MaybeNullWhen(false)] out T item)
        {
            lock (queue)
            {
                if (queue.Count == maxSize)
                    Monitor.PulseAll(queue);
                return queue.TryDequeue(out item);
            }
        }

        public void Clear()
        {
            lock (queue)
            {
                queue.Clear();
                Monitor.PulseAll(queue);
            }
        }
    }
}
