/*
 * Lets a panel be opened by a context request as well as by a plain element request.
 * HandleContextRequest validates the context's element, sets the panel on the context, then
 * populates and shows it; the request stays open until OnResultReady stores the result and
 * completes it, or Abandon fails it. Subscribe and Suspend switch this listening together with the
 * base's.
 */
using Core.Events.Messaging;

namespace Core.Minigames;

/// <summary>A minigame panel that can also be opened through a <see cref="MinigameContext"/>.</summary>
public abstract class MinigameContextPanel<TElement, TContext, TResult> : MinigameHandlerPanel<TElement>
    where TElement : MinigameElementBase
    where TContext : MinigameContext<TContext, TElement, TResult>, new()
    where TResult : MinigameElementResult
{
    private MinigameContextHandler<TContext> ContextHandler => field ??= new(HandleContextRequest);

    protected override void OnResultReady(MinigameElementResult result)
    {
        // Finished first: whoever opened the context may continue with the next element at once.
        var pending = Finish();
        if (ContextHandler.Request is { } request)
        {
            request.Input.Result = (TResult)result;
            request.Complete(request.Input);
        }
        pending?.Resolve(result);
    }

    protected override void Abandon(MinigameException error)
    {
        // Taken before the base rejects its promise, whose listeners may already open another
        // context.
        var request = ContextHandler.Request;
        base.Abandon(error);
        request?.Fail(error);
    }

    protected override void Subscribe()
    {
        ContextHandler.Enlist();
        base.Subscribe();
    }

    protected override void Suspend()
    {
        ContextHandler.Suspend();
        base.Suspend();
    }

    private void HandleContextRequest(IReplyRequest<TContext, TContext> request)
    {
        var context = request.Input;
        var element =
            context.Data ?? throw new ArgumentException("The context has no element.", nameof(request));
        if (Refusal(element) is { } refusal)
        {
            request.Fail(refusal);
            return;
        }

        MinigameContext.SetPanel(context, Supervised);
        Populate(element);
        // Nothing is shown if the element was refused or ended while it was being populated.
        if (CurrentElement is not null)
            Show();
    }
}
