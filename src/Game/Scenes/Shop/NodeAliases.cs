namespace Game.Scenes.Shop;

/// <summary>The names by which behaviour kernels and spawn collections ask for the shop's navigation nodes.</summary>
internal static class NodeAliases
{
    public const string Queue = "Queue";
    public const string Waiting = "Waiting";
    public const string PickUp = "PickUp";
    public const string Browsing = "Browsing";
    public const string Exit = "Exit";

    /// <summary>Before the bean shelf, with two free metres in front of it.</summary>
    public const string Teleport = "Teleport";
}
