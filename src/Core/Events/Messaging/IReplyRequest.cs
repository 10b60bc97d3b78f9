namespace Core.Events.Messaging;

/// <summary>What a handler holds while it works on a request.</summary>
public interface IReplyRequest<out TInput, in TOutput>
    : IReplyRequestInput<TInput>,
        ICompletableRequest<TOutput>;
