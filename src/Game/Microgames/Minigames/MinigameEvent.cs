using Core.Events;
using Core.Minigames;

namespace _Zembl.Scripts.Microgames;

/// <summary>News of an exercise that a pin or a quiz card plays.</summary>
public class MinigameEvent(MinigameElementBase minigame) : EventBus.EventMessage
{
    public MinigameElementBase Minigame { get; } = minigame;

    public sealed class Start(MinigameElementBase minigame) : MinigameEvent(minigame);

    /// <summary>Its panel and any feedback have been closed.</summary>
    public sealed class End(MinigameElementBase minigame) : MinigameEvent(minigame);

    /// <summary>It has just been answered without a fault.</summary>
    public sealed class BonusEnd(MinigameElementBase minigame) : MinigameEvent(minigame);
}
