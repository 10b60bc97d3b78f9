namespace Core.Events.Messaging;

/// <summary>What a handler sees of a request while it decides whether to take it.</summary>
public interface IReplyRequestInput<out TInput>
{
    TInput Input { get; }
}
