namespace Core.AI.Events;

/// <summary>Never active: the format gives it no tag to test.</summary>
public sealed class AIEventPlayerHasTag : AIEventInverseable;
