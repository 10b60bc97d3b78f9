namespace Engine.Physics;

/// <summary>The layers that a scene object can lie on, by which rays choose what they hit.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Floor that the player walks to when it is clicked.</summary>
    public const int ClickableToWalkArea = 1;

    /// <summary>Furniture that hides the floor behind it from such a click.</summary>
    public const int WalkClickBarrier = 2;

    /// <summary>The mask that admits one layer. Masks are combined with <c>|</c>.</summary>
    public static int MaskOf(int layer) => 1 << layer;
}
