namespace Core.Events.Messaging;

/// <summary>Base of classes that describe a request and so fix the types of its input and its answer.</summary>
public abstract class ReplyRequestDefinition<TInput, TResult>
{
    public EventBus.ReplyRequest<TInput, TResult> ToReplyRequest() => new(GetInput());

    protected abstract TInput GetInput();
}
