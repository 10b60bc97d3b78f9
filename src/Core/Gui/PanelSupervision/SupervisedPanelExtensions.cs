/*
 * Adds helpers to panels by extension: a test for being shown or on the way there, show and hide
 * calls that return a promise, and the mirror image of an offscreen side.
 */
using Engine.Promises;

namespace Core.Gui.PanelSupervision;

/// <summary>The state test and the promise forms of any panel.</summary>
public static class SupervisedPanelExtensions
{
    public static bool IsShownOrInShowTransision(this ISupervisedPanel panel) =>
        panel.State is TransitionState.Shown or TransitionState.ShowTransition;

    public static Promise ShowP(this ISupervisedPanel panel)
    {
        var shown = new Promise();
        // Only the panel's completion callback settles the promise. If the panel never calls it,
        // the promise stays pending.
        panel.Show(shown.Resolve);
        return shown;
    }

    public static Promise HideP(this ISupervisedPanel panel)
    {
        var hidden = new Promise();
        panel.Hide(hidden.Resolve);
        return hidden;
    }

    /// <summary>
    /// Applying it twice gives the first value back; values outside the enum throw.
    /// </summary>
    public static OffscreenPosition Opposite(this OffscreenPosition origin) =>
        origin switch
        {
            OffscreenPosition.None => OffscreenPosition.None,
            OffscreenPosition.Right => OffscreenPosition.Left,
            OffscreenPosition.Left => OffscreenPosition.Right,
            OffscreenPosition.Bottom => OffscreenPosition.Top,
            OffscreenPosition.Top => OffscreenPosition.Bottom,
            _ => throw new ArgumentOutOfRangeException(nameof(origin), origin, null),
        };
}
