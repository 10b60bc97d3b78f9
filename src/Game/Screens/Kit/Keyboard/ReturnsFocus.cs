using Core.Gui.PanelSupervision;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Gives the keyboard back, as a prompt closes, to the control that had it when the prompt opened: after staying, the
/// field that was being typed in takes its Enter again, without a click or a Tab first.
/// </summary>
internal sealed class ReturnsFocus : Component
{
    private Selectable? before;

    private ISupervisedPanel Panel => field ??= Require<ISupervisedPanel>();

    protected override void WhenCreated()
    {
        Panel.Events.OnShowStart.AddListener(Remember);
        Panel.Events.OnHideStart.AddListener(GiveBack);
    }

    private void Remember()
    {
        if (EventSystem.Current?.Selected?.Get<Selectable>() is { } control && !IsOwn(control.SceneObject))
            before = control;
    }

    private void GiveBack()
    {
        var control = before;
        before = null;
        // Whatever the trainee chose meanwhile outside the prompt keeps the keyboard.
        if (
            !control.IsAlive()
            || !control.AcceptsInput
            || !Reach.IsShown(control)
            || EventSystem.Current is not { } events
            || (events.Selected is { } selected && !IsOwn(selected))
        )
            return;
        events.Select(control.SceneObject);
    }

    private bool IsOwn(SceneObject candidate) => candidate.Transform.IsWithin(Transform);
}
