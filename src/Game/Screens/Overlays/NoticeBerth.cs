using Engine.UI;
using Engine.UI.Layouts;

namespace Game.Screens.Overlays;

/// <summary>
/// A place in a screen that fills the window where a notice that stays until it is put away may lie, covering
/// nothing that the screen says: while one lies there, the berth is as tall as the notice, so the screen's layout
/// leaves it the room. It measures itself with the <see cref="ReservedArea"/> beside it, which holds no top bar.
/// </summary>
public sealed class NoticeBerth : UiComponent
{
    private LayoutElement Room => field ??= GetOrAdd<LayoutElement>();

    public ReservedArea Area => field ??= GetOrAdd<ReservedArea>();

    /// <summary>Makes room for a notice of this height, or none at 0.</summary>
    public void Hold(float height)
    {
        if (Room.PreferredHeight == height)
            return;
        (Room.MinHeight, Room.PreferredHeight, Room.FlexibleHeight) = (height, height, 0);
    }
}
