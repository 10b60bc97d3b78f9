using Engine.Imaging;

namespace Game.Screens.Kit.Style;

/// <summary>Where a piece of known size sits, as the offset of its middle from the place it is anchored to.</summary>
public static class Placement
{
    /// <summary>A piece in the top left corner, a margin in from both edges, from that corner.</summary>
    public static Vector2 TopLeftCorner(Vector2 size, float margin) =>
        new(margin + size.X / 2, -margin - size.Y / 2);

    /// <summary>The middle of a piece centred in what the insets leave of its parent, from the parent's middle.</summary>
    public static Vector2 MiddleOf(Insets room) =>
        new((room.Left - room.Right) / 2, (room.Bottom - room.Top) / 2);

    /// <summary>A band of the given height across the top of a card, inside its padding, from the card's middle.</summary>
    public static Vector2 TopBand(float cardHeight, float padding, float bandHeight) =>
        new(0, cardHeight / 2 - padding - bandHeight / 2);
}
