/*
 * Picks the next control for a direction, either the one named on the control or the best placed
 * among the enabled ones. The control's navigation mode decides which way is taken, and null means
 * that there is nowhere to go.
 */
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;

namespace Engine.UI.Controls;

/// <summary>Finds the control that an arrow key leads to.</summary>
internal static class ControlNavigation
{
    /// <summary>
    /// Explicit mode does not fall back on a search when the named control is missing or refuses
    /// input. Horizontal and Vertical give null for directions off their axis.
    /// </summary>
    public static Selectable? Neighbour(Selectable from, NavigationDirection direction)
    {
        bool isSideways = direction is NavigationDirection.Left or NavigationDirection.Right;
        return from.Navigation switch
        {
            NavigationMode.Explicit => Named(from, direction) is { AcceptsInput: true } named ? named : null,
            NavigationMode.Automatic => Nearest(from, direction),
            NavigationMode.Horizontal when isSideways => Nearest(from, direction),
            NavigationMode.Vertical when !isSideways => Nearest(from, direction),
            _ => null,
        };
    }

    private static Selectable? Named(Selectable from, NavigationDirection direction) =>
        direction switch
        {
            NavigationDirection.Left => from.ToTheLeft,
            NavigationDirection.Right => from.ToTheRight,
            NavigationDirection.Up => from.Above,
            _ => from.Below,
        };

    private static Selectable? Nearest(Selectable from, NavigationDirection direction)
    {
        var heading = direction switch
        {
            NavigationDirection.Left => -Vector2.UnitX,
            NavigationDirection.Right => Vector2.UnitX,
            NavigationDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var own = from.Rect.LocalRect;
        // The middle of the side that faces the heading: for a control of 100 by 40 going right,
        // 50 from its centre.
        var edge = from.Rect.LocalToScreen(own.Center + heading * own.Size / 2);

        // Starting at 0 rules out candidates behind the edge or exactly beside it.
        Selectable? best = null;
        float bestScore = 0;
        foreach (var candidate in Selectable.AllEnabled)
        {
            if (candidate == from || !candidate.AcceptsInput || candidate.Navigation == NavigationMode.None)
                continue;

            var centre = candidate.Rect.LocalToScreen(candidate.Rect.LocalRect.Center);
            // Favours what is both near and straight ahead.
            float score = Vector2.Dot(heading, centre - edge) / Vector2.DistanceSquared(centre, edge);
            // A centre 100 straight ahead scores 0.01; one 100 ahead and 100 aside scores 0.005,
            // the same as 200 straight ahead. The raycast in IsReachable runs only for a candidate
            // that would win.
            if (score > bestScore && IsReachable(from, candidate, centre))
                (best, bestScore) = (candidate, score);
        }
        return best;
    }

    // The keyboard must not get behind a dialog, but may go on to a row that is scrolled out of sight.
    private static bool IsReachable(Selectable from, Selectable candidate, Vector2 centre) =>
        EventSystem.Raycast(centre)?.Target.Transform.IsWithin(candidate.Transform) == true
        || (from.GetInParents<ScrollView>() is { } list && candidate.Transform.IsWithin(list.Transform));
}
