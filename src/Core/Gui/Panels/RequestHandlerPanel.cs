using Core.Events;
using Core.Events.Messaging;
using Core.Utilities;

namespace Core.Gui.Panels;

/// <summary>A panel that answers reply requests from the event bus, shown or not, for as long as it exists.</summary>
public abstract class RequestHandlerPanel<TIn, TOut> : ObservablePanel, IInitializable
{
    private EventBus.DelegatedReplyRequestHandler<TIn, TOut>? requestHandler;
    private bool isInitialized;

    /// <summary>The request taken last, which the panel completes or fails when the user is done.</summary>
    public IReplyRequest<TIn, TOut>? Request => requestHandler?.Request;

    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Enlist();
        OnIntialize();
    }

    protected virtual void OnIntialize() { }

    protected abstract bool ShouldHandleRequest(IReplyRequestInput<TIn> request);

    protected abstract void HandleRequest(IReplyRequestInput<TIn> requestInput);

    protected void Enlist() => (requestHandler ??= new(ShouldHandleRequest, HandleRequest)).Enlist();

    protected void Suspend() => requestHandler?.Suspend();

    protected override void WhenCreated() => Initialize();

    protected override void WhenDestroyed() => Suspend();
}
