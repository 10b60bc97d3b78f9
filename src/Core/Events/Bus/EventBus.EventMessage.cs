namespace Core.Events;

public static partial class EventBus
{
    /// <summary>What the aggregator needs of a message.</summary>
    private interface IAggregatedMessage
    {
        bool IsPublished { get; }

        bool RequiresSubscribers { get; }

        /// <summary>False when the message had been published before.</summary>
        bool MarkAsPublished();

        void HadNoSubscribers();
    }

    /// <summary>The base of every message.</summary>
    public abstract class EventMessage : IAggregatedMessage
    {
        private bool isPublished;

        bool IAggregatedMessage.IsPublished => isPublished;

        bool IAggregatedMessage.RequiresSubscribers => RequiresSubscribers;

        /// <summary>Whether it is an error to publish the message when nobody has ever subscribed to it.</summary>
        protected virtual bool RequiresSubscribers => false;

        bool IAggregatedMessage.MarkAsPublished()
        {
            var isFirst = !isPublished;
            isPublished = true;
            return isFirst;
        }

        void IAggregatedMessage.HadNoSubscribers() => OnPublishedWithNoSubscribers();

        protected virtual void OnPublishedWithNoSubscribers() { }
    }
}
