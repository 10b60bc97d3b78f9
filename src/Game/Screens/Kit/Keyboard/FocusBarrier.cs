using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>Takes the focus from a control that this object has covered, so that Enter cannot press it.</summary>
internal sealed class FocusBarrier : Component
{
    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    protected override void EachLateFrame()
    {
        if (
            Group.BlocksHits
            && EventSystem.Current?.Selected?.Get<Selectable>() is { } control
            && !control.Transform.IsWithin(Transform)
            && EventSystem
                .Raycast(control.Rect.LocalToScreen(control.Rect.LocalRect.Center))
                ?.Target.Transform.IsWithin(Transform) == true
        )
            EventSystem.Current.Select(null);
    }
}
