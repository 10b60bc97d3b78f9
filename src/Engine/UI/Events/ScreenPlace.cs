using Engine.Inputs;
using Engine.UI.Canvases;

namespace Engine.UI.Events;

/// <summary>Where a piece of a screen stands for the <see cref="KeyRouter"/>: the band of the screen it is drawn on.</summary>
public static class ScreenPlace
{
    /// <summary>
    /// The place of the rank within the piece's screen. A piece on no canvas (a control in the world) stands with the
    /// world's contexts; a dead one is offered nothing worth taking, at the very bottom.
    /// </summary>
    public static int Of(SceneObject? piece, ScreenRank rank)
    {
        if (!piece.IsAlive())
            return int.MinValue;
        var canvas = piece.GetInParents<Canvas>(includeInactive: true);
        // A nested canvas draws with the one around it unless it sorts by itself.
        while (canvas is { HasOwnSorting: false, Outer: { } outer })
            canvas = outer;
        return canvas is null ? KeyPlaces.World + (int)rank : KeyPlaces.OfScreen(canvas.SortingOrder, rank);
    }
}
