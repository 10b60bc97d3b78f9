using Core.Events.Messaging;
using Engine.Promises;

namespace Core.Events;

/// <summary>
/// The process-wide hub for messages, which are addressed by their class. Delivery is synchronous and for the main
/// thread only; handlers may publish, subscribe and unsubscribe while it runs.
/// </summary>
public static partial class EventBus
{
    private static EventMessageAggregator s_instance = new();

    static EventBus() => ProcessState.OnReset(() => s_instance = new());

    /// <summary>The subscriptions to all classes of message. One that keeps growing shows a leak.</summary>
    public static int HandlerCount => s_instance.HandlerCount;

    public static DebugLevel DebugLevel
    {
        get => s_instance.DebugLevel;
        set => s_instance.DebugLevel = value;
    }

    public static bool IsWarningOnNoListenersEnabled
    {
        get => s_instance.IsWarningOnNoListenersEnabled;
        set => s_instance.IsWarningOnNoListenersEnabled = value;
    }

    public static bool IsWarningOnRepublishEnabled
    {
        get => s_instance.IsWarningOnRepublishEnabled;
        set => s_instance.IsWarningOnRepublishEnabled = value;
    }

    /// <summary>
    /// Delivers to the handlers of the message's own class and then of each base class. A handler's exception ends the
    /// delivery and reaches the caller, wrapped.
    /// </summary>
    public static void Publish<TEvent>(TEvent eventObject)
        where TEvent : EventMessage => s_instance.Publish(eventObject);

    /// <summary>Delivers only to the handlers of exactly <typeparamref name="TEvent"/>.</summary>
    public static void PublishExclusive<TEvent>(TEvent eventObject)
        where TEvent : EventMessage => s_instance.PublishExclusive(eventObject);

    /// <summary>A handler is held once: subscribing it again moves it to the end of the order.</summary>
    public static void Subscribe<TEvent>(Action<TEvent> eventHandler)
        where TEvent : EventMessage => s_instance.Subscribe(eventHandler);

    /// <summary>Calls the handler with the next message only. <see cref="Unsubscribe"/> cannot take this back.</summary>
    public static void SubscribeOnce<TEvent>(Action<TEvent>? eventHandler)
        where TEvent : EventMessage => s_instance.AddOneTimeHandler(eventHandler);

    /// <summary>Calls the handler with each message until it returns true.</summary>
    public static void SubscribeUntilTrue<TEvent>(Func<TEvent, bool> eventHandler)
        where TEvent : EventMessage => s_instance.AddSelfUnsubscribingEventHandler(eventHandler);

    public static void Unsubscribe<TEvent>(Action<TEvent> eventHandler)
        where TEvent : EventMessage => s_instance.Unsubscribe(eventHandler);

    public static void UnsubscribeAll<TEvent>()
        where TEvent : EventMessage => s_instance.UnsubscribeAllOfType<TEvent>();

    public static void UnsubscribeAll() => s_instance.UnsubscribeAll();

    public static void SetSubscribed<TEvent>(bool subscribed, Action<TEvent> eventHandler)
        where TEvent : EventMessage
    {
        if (subscribed)
            Subscribe(eventHandler);
        else
            Unsubscribe(eventHandler);
    }

    /// <summary>A promise of the next message of the class or of a derived one.</summary>
    public static Promise<TEvent> Promise<TEvent>()
        where TEvent : EventMessage
    {
        var promise = new Promise<TEvent>();
        SubscribeOnce<TEvent>(promise.Resolve);
        return promise;
    }

    public static Promise<TOut> RequestReply<TIn, TOut>(ReplyRequest<TIn, TOut> replyRequest) =>
        RequestReply<TIn, TOut>(replyRequest.Input);

    /// <summary>
    /// Asks the first enlisted <see cref="ReplyRequestHandler{TInput,TOutput}"/> that accepts the input. When none does,
    /// the promise is rejected with <see cref="MissingReplyRequestHandlerException"/>.
    /// </summary>
    public static Promise<TOut> RequestReply<TIn, TOut>(TIn input)
    {
        var message = new ReplyRequestEventMessage<TIn, TOut>(input);
        Publish(message);
        if (message.State == ReplyRequestState.Unhandled)
            message.RejectAsUnhandled();
        return message.Promise;
    }
}
