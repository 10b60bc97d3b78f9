/*
 * Carries a question over the event bus and brings its answer back through a promise. RequestReply
 * publishes a ReplyRequestEventMessage, and an enlisted handler is an ordinary subscriber to that
 * class, so both its type arguments must match the request's. The first handler to accept marks
 * the message as taken, and those after it then pass it over. The answer may come while the
 * message is being published or long afterwards, but a request that nobody took is rejected before
 * RequestReply returns.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Events.Messaging;
using Engine.Promises;

namespace Core.Events;

public static partial class EventBus
{
    /// <summary>The input of a request, together with the type of the answer that it asks for.</summary>
    public sealed class ReplyRequest<TIn, TOut>(TIn input)
    {
        public readonly TIn Input = input;
    }

    /// <summary>Answers requests while it is enlisted. Of the handlers that accept a request, the first enlisted gets it.</summary>
    public abstract class ReplyRequestHandler<TInput, TOutput>
    {
        /// <summary>
        /// Enlisting again while enlisted moves this handler to the end of the order, so it then
        /// yields to the others.
        /// </summary>
        public void Enlist() => Subscribe<ReplyRequestEventMessage<TInput, TOutput>>(HandleEvent);

        public void Suspend() => Unsubscribe<ReplyRequestEventMessage<TInput, TOutput>>(HandleEvent);

        protected abstract bool ShouldHandleRequest(IReplyRequestInput<TInput> requestInfo);

        /// <summary>Takes the request, to complete or fail it now or later.</summary>
        protected abstract void Receive(IReplyRequest<TInput, TOutput> replyRequest);

        private void HandleEvent(ReplyRequestEventMessage<TInput, TOutput> message)
        {
            // The state is tested first, so the filter is not run for a request that an earlier
            // handler took.
            if (message.State != ReplyRequestState.Unhandled || !ShouldHandleRequest(message))
                return;
            // Marked before Receive, which may publish or answer at once. State reads Unhandled
            // until the mark is set, even with a resolved promise.
            message.HandlingRequest();
            Receive(message);
        }
    }

    /// <summary>A request handler made of two callbacks. Its owner answers through <see cref="Request"/>.</summary>
    public sealed class DelegatedReplyRequestHandler<TInput, TOutput>(
        Func<IReplyRequestInput<TInput>, bool> requestFilter,
        Action<IReplyRequestInput<TInput>> requestHandler
    ) : ReplyRequestHandler<TInput, TOutput>
    {
        private readonly Func<IReplyRequestInput<TInput>, bool> requestFilter =
            requestFilter ?? throw new ArgumentNullException(nameof(requestFilter));

        private readonly Action<IReplyRequestInput<TInput>> requestHandler =
            requestHandler ?? throw new ArgumentNullException(nameof(requestHandler));

        /// <summary>The request last taken, also after it has been answered.</summary>
        public IReplyRequest<TInput, TOutput>? Request { get; private set; }

        [MemberNotNullWhen(true, nameof(Request))]
        public bool HasRequest => Request is not null;

        protected override bool ShouldHandleRequest(IReplyRequestInput<TInput> requestInfo) =>
            requestFilter(requestInfo);

        protected override void Receive(IReplyRequest<TInput, TOutput> replyRequest)
        {
            // Stored before the callback runs, so that the callback can already answer through
            // Request. A later request replaces this one even if it is still pending.
            Request = replyRequest;
            requestHandler(replyRequest);
        }
    }

    private sealed class ReplyRequestEventMessage<TIn, TOut>(TIn input)
        : EventMessage,
            IReplyRequest<TIn, TOut>
    {
        private bool hasHandler;

        public TIn Input => input;

        public Promise<TOut> Promise { get; } = new();

        /// <summary>
        /// The missing handler outranks the promise: a request rejected because nobody took it
        /// reads Unhandled, not Failed.
        /// </summary>
        public ReplyRequestState State =>
            (hasHandler, Promise.State) switch
            {
                (false, _) => ReplyRequestState.Unhandled,
                (_, PromiseState.Pending) => ReplyRequestState.Processing,
                (_, PromiseState.Resolved) => ReplyRequestState.Complete,
                _ => ReplyRequestState.Failed,
            };

        protected override bool RequiresSubscribers => true;

        public void Complete(TOut result) => Promise.Resolve(result);

        public void Fail(Exception ex) => Promise.Reject(ex);

        public void HandlingRequest() => hasHandler = true;

        public void RejectAsUnhandled()
        {
            // RequestReply may come here a second time after OnPublishedWithNoSubscribers has
            // rejected the promise, since the state is still Unhandled then. The check keeps it
            // from being rejected twice.
            if (Promise.State == PromiseState.Pending)
                Fail(new MissingReplyRequestHandlerException());
        }

        protected override void OnPublishedWithNoSubscribers() => RejectAsUnhandled();
    }
}
