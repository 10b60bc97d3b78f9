namespace Core.AI;

/// <summary>Whom a kernel's callback can address.</summary>
internal static class CallbackTargets
{
    public const string Npc = "NPC";
    public const string Global = "Global";

    /// <summary>The older name of <see cref="Global"/>.</summary>
    public const string Storyline = "Storyline";
}
