using Core.Events;

namespace Core.Minigames;

/// <summary>Makes every minigame panel end what it shows at once.</summary>
public sealed class MinigameQuitMessage : EventBus.EventMessage;
