namespace Game.Screens.Kit.Style;

/// <summary>Gaps and paddings, on a grid of 8 units of the 1280 by 720 reference screen.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;

    /// <summary>Between a small and a medium gap: the height round a card's line of text and a strip below it.</summary>
    public const float Snug = 12;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 32;

    /// <summary>The room round a grid of cards, into which the outer cards' shadows fall.</summary>
    public const float ShadowRoom = Medium;

    /// <summary>Each side of a paragraph that should read narrower than its card.</summary>
    public const float Gutter = 64;
}
