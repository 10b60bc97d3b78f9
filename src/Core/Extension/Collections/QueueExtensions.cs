/*
 * Enqueues one element at a time, in source order, through ForEach.
 */
namespace Core.Extension;

/// <summary>Bulk operations on queues.</summary>
public static class QueueExtensions
{
    public static void EnqueueRange<T>(this Queue<T> queue, IEnumerable<T> elements) =>
        elements.ForEach(queue.Enqueue);
}
