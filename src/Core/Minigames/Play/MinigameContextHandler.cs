using Core.Events.Messaging;

namespace Core.Minigames;

/// <summary>Takes every context of its kind; a new one replaces the one that it holds.</summary>
public class MinigameContextHandler<TMinigameContext>(
    Action<IReplyRequest<TMinigameContext, TMinigameContext>> handler
) : RequestCachingHandler<TMinigameContext, TMinigameContext>(handler)
    where TMinigameContext : MinigameContext
{
    protected override bool ShouldHandleRequest(IReplyRequestInput<TMinigameContext> requestInfo) => true;
}
