using System.Linq;
using Core.Utilities;

namespace Core.Events;

public static partial class EventBus
{
    private sealed class EventMessageAggregator : EventAggregator<EventMessage>;

    /// <summary>Keeps one channel of handlers per message class, and delivers along a message's base classes.</summary>
    private class EventAggregator<TEventBase>
        where TEventBase : class, IAggregatedMessage
    {
        private const int c_maxLocallyNestedEventCallCount = 20;

        private readonly Dictionary<Type, IEventChannel> eventChannels = [];

        // Per message class, the channels to visit. Kept so that publishing allocates nothing.
        private readonly Dictionary<Type, IEventChannel[]> routes = [];
        private int localNestedEventCallCount;

        private interface IEventChannel
        {
            Type Type { get; }

            int HandlerCount { get; }

            void Publish(object eventObject);

            void Clear();
        }

        public DebugLevel DebugLevel { get; set; }

        public bool IsWarningOnNoListenersEnabled { get; set; }

        public bool IsWarningOnRepublishEnabled { get; set; }

        public int HandlerCount => eventChannels.Values.Sum(channel => channel.HandlerCount);

        private bool IsVerbose => DebugLevel.Allow(DebugLevel.Verbose);

        public void Publish<TEvent>(TEvent eventObject)
            where TEvent : TEventBase
        {
            ArgumentNullException.ThrowIfNull(eventObject);
            if (DebugLevel.Allow(DebugLevel.Info))
                PlatformLog.Message($"{GetType().Name}.Publish<{NameOf(typeof(TEvent))}> => {eventObject}");

            OnBeforePublishInvoke(eventObject);
            var channels = GetEventChannelsForType(eventObject.GetType());
            try
            {
                foreach (var channel in channels)
                {
                    if (IsVerbose)
                        PlatformLog.Message(
                            $"Publishing {NameOf(typeof(TEvent))} on channel {NameOf(channel.Type)}"
                        );
                    channel.Publish(eventObject);
                }
            }
            finally
            {
                localNestedEventCallCount--;
            }

            if (channels.Length == 0)
                OnMessageTypeHasNoSubscribers(eventObject);
        }

        public void PublishExclusive<TEvent>(TEvent eventObject)
            where TEvent : TEventBase
        {
            ArgumentNullException.ThrowIfNull(eventObject);
            if (IsVerbose)
                PlatformLog.Message($"{GetType().Name}.{nameof(PublishExclusive)}<{NameOf(typeof(TEvent))}>");

            if (FindChannel<TEvent>() is not { } channel)
            {
                OnMessageTypeHasNoSubscribers(eventObject);
                return;
            }

            OnBeforePublishInvoke(eventObject);
            try
            {
                channel.Invoke(eventObject);
            }
            finally
            {
                localNestedEventCallCount--;
            }
        }

        public void Subscribe<TEvent>(Action<TEvent> eventHandler)
        {
            if (IsVerbose)
                PlatformLog.Message($"{GetType().Name}.{nameof(Subscribe)}<{NameOf(typeof(TEvent))}>");
            GetOrCreateChannel<TEvent>().Subscribe(eventHandler);
        }

        public void AddOneTimeHandler<TEvent>(Action<TEvent>? eventHandler) =>
            GetOrCreateChannel<TEvent>().AddOneTimeListener(eventHandler);

        public void AddSelfUnsubscribingEventHandler<TEvent>(Func<TEvent, bool> eventHandler)
        {
            ArgumentNullException.ThrowIfNull(eventHandler);
            if (IsVerbose)
                PlatformLog.Message(
                    $"{GetType().FullName}.{nameof(AddSelfUnsubscribingEventHandler)}<{typeof(TEvent).FullName}>"
                );

            var channel = GetOrCreateChannel<TEvent>();
            channel.Subscribe(Wrapper);

            void Wrapper(TEvent message)
            {
                if (eventHandler(message))
                    channel.Unsubscribe(Wrapper);
            }
        }

        public void Unsubscribe<TEvent>(Action<TEvent> eventHandler)
        {
            if (IsVerbose)
                PlatformLog.Message($"{GetType().FullName}.{nameof(Unsubscribe)}<{typeof(TEvent).FullName}>");
            FindChannel<TEvent>()?.Unsubscribe(eventHandler);
        }

        public void UnsubscribeAllOfType<TEvent>() => FindChannel<TEvent>()?.Clear();

        public void UnsubscribeAll()
        {
            if (IsVerbose)
                PlatformLog.Message($"{GetType().FullName}.{nameof(Unsubscribe)}");
            foreach (var channel in eventChannels.Values)
                channel.Clear();
            eventChannels.Clear();
            routes.Clear();
        }

        private static string NameOf(Type type) => TypeUtility.GetCSharpName(type);

        private EventChannel<TEvent>? FindChannel<TEvent>() =>
            eventChannels.GetValueOrDefault(typeof(TEvent)) as EventChannel<TEvent>;

        private EventChannel<TEvent> GetOrCreateChannel<TEvent>()
        {
            if (FindChannel<TEvent>() is { } existing)
                return existing;

            var channel = new EventChannel<TEvent>();
            eventChannels.Add(channel.Type, channel);
            routes.Clear();
            return channel;
        }

        private IEventChannel[] GetEventChannelsForType(Type messageType)
        {
            if (routes.TryGetValue(messageType, out var route))
                return route;

            List<IEventChannel> channels = [];
            for (var type = messageType; type is not null; type = type.BaseType)
            {
                if (eventChannels.TryGetValue(type, out var channel))
                    channels.Add(channel);
            }
            return routes[messageType] = [.. channels];
        }

        private void OnBeforePublishInvoke(TEventBase eventObject)
        {
            if (
                !eventObject.MarkAsPublished()
                && IsWarningOnRepublishEnabled
                && DebugLevel.Allow(DebugLevel.Warning)
            )
                PlatformLog.Warning($"Already published: {eventObject}");

            if (localNestedEventCallCount >= c_maxLocallyNestedEventCallCount)
                throw new EventNestingTooDeepException(
                    "Too many nested calls on this event-bus, possible infinite event loop."
                );
            localNestedEventCallCount++;
        }

        private void OnMessageTypeHasNoSubscribers<TEvent>(TEvent eventObject)
            where TEvent : TEventBase
        {
            if (eventObject.RequiresSubscribers)
            {
                eventObject.HadNoSubscribers();
                PlatformLog.Error(NoListeners());
            }
            else if (IsWarningOnNoListenersEnabled && IsVerbose)
                PlatformLog.Warning(NoListeners());

            static string NoListeners() => $"No listeners for type {NameOf(typeof(TEvent))}";
        }

        private sealed class EventNestingTooDeepException(string message) : Exception(message);

        private sealed class EventChannel<TEventType> : IEventChannel
        {
            // Replaced on every change, so that a running delivery keeps the array that it started with.
            private Action<TEventType>[] handlers = [];

            public Type Type => typeof(TEventType);

            public int HandlerCount => handlers.Length;

            public void Subscribe(Action<TEventType> handler)
            {
                Unsubscribe(handler);
                handlers = [.. handlers, handler];
            }

            public void AddOneTimeListener(Action<TEventType>? handler)
            {
                Subscribe(Wrapper);

                void Wrapper(TEventType message)
                {
                    // Removed first: the handler may throw, or publish this message again.
                    Unsubscribe(Wrapper);
                    handler?.Invoke(message);
                }
            }

            public void Unsubscribe(Action<TEventType> handler)
            {
                if (Array.IndexOf(handlers, handler) is >= 0 and var index)
                    handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
            }

            public void Clear() => handlers = [];

            /// <summary>Calls the handlers that were subscribed when the delivery began and still are.</summary>
            public void Invoke(TEventType message)
            {
                var atStart = handlers;
                foreach (var handler in atStart)
                {
                    if (handlers == atStart || Array.IndexOf(handlers, handler) >= 0)
                        handler(message);
                }
            }

            public void Publish(object eventObject)
            {
                try
                {
                    Invoke((TEventType)eventObject);
                }
                catch (Exception exception)
                {
                    throw new Exception(
                        $"An event-handler of type {Type.Name} threw an exception. "
                            + "Fix this exception to allow events of this type to be fired.",
                        exception
                    );
                }
            }
        }
    }
}
