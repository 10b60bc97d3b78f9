using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// The keyboard may go wherever the pointer could, and only to what the trainee can see: a control that is faded
/// out or folded away takes no focus, and a scrim stops both.
/// </summary>
internal static class Reach
{
    // Less than this on screen, in pixels, is folded away.
    private const float SmallestSide = 1;

    public static bool Includes(Selectable control) =>
        control.AcceptsInput
        && IsShown(control)
        && (IsUncovered(control) || (control.GetInParents<ScrollView>() is { } list && IsUncovered(list)));

    /// <summary>Whether the trainee can see it: not faded out, not folded away.</summary>
    public static bool IsShown(UiComponent piece)
    {
        if (CanvasGroup.AlphaAt(piece.SceneObject) <= 0)
            return false;
        var rect = piece.Rect.LocalRect;
        var size = piece.Rect.LocalToScreen(rect.Max) - piece.Rect.LocalToScreen(rect.Min);
        return Math.Abs(size.X) >= SmallestSide && Math.Abs(size.Y) >= SmallestSide;
    }

    private static bool IsUncovered(UiComponent piece) =>
        EventSystem
            .Raycast(piece.Rect.LocalToScreen(piece.Rect.LocalRect.Center))
            ?.Target.Transform.IsWithin(piece.Transform) == true;
}
