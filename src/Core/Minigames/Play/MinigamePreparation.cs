using Core.Events;
using Core.Events.Messaging;

namespace Core.Minigames;

/// <summary>
/// Asks the panel that would play the element to make ready what showing it costs, before it is played: the copies
/// of its answers and, while something covers the whole screen, the layout, meshes and glyphs of its first showing.
/// </summary>
public sealed class MinigamePreparation(MinigameElementBase element, bool isScreenCovered)
    : EventBus.EventMessage,
        IReplyRequestInput<MinigameElementBase>
{
    public MinigameElementBase Input => element;

    /// <summary>Whether a panel may draw itself for one frame, unseen, beneath what covers the screen.</summary>
    public bool IsScreenCovered => isScreenCovered;
}
