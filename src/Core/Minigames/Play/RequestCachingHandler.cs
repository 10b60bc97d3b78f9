using Core.Events;
using Core.Events.Messaging;

namespace Core.Minigames;

/// <summary>Holds one request at a time, and refuses others until that is answered.</summary>
public class RequestCachingHandler<TIn, TOut>(Action<IReplyRequest<TIn, TOut>> requestHandlerDelegate)
    : EventBus.ReplyRequestHandler<TIn, TOut>
{
    private readonly RequestWrapper requestWrapper = new();

    public IReplyRequest<TIn, TOut>? Request => HasRequest ? requestWrapper : null;
    public bool HasRequest => requestWrapper.HasRequest;

    /// <summary>Forgets the held request without answering it.</summary>
    public void Clear() => requestWrapper.SetRequest(null);

    protected override bool ShouldHandleRequest(IReplyRequestInput<TIn> requestInfo) => !HasRequest;

    protected override void Receive(IReplyRequest<TIn, TOut> replyRequest)
    {
        requestWrapper.SetRequest(replyRequest);
        requestHandlerDelegate(requestWrapper);
    }

    /// <summary>Lets go of the request before it answers, so that the requester may ask again at once.</summary>
    public sealed class RequestWrapper : IReplyRequest<TIn, TOut>
    {
        private IReplyRequest<TIn, TOut>? request;

        public bool HasRequest => request is not null;
        public TIn Input => Held.Input;

        private IReplyRequest<TIn, TOut> Held =>
            request ?? throw new InvalidOperationException("No request is held.");

        public void SetRequest(IReplyRequest<TIn, TOut>? value) => request = value;

        public void Complete(TOut result) => Release().Complete(result);

        public void Fail(Exception ex) => Release().Fail(ex);

        private IReplyRequest<TIn, TOut> Release()
        {
            var held = Held;
            request = null;
            return held;
        }
    }
}
