using System.Linq;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.Web;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Tab and Shift+Tab go round the uncovered controls of all screens, in the order they were written. The topmost
/// screen takes the key, so that it goes round once.
/// </summary>
internal sealed class TabOrder : Component, IKeyTaker
{
    private static readonly List<TabOrder> Screens = [];

    static TabOrder() => ProcessState.OnReset(Screens.Clear);

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        // A web page moves round its own fields with Tab.
        if (keystroke.Key != Key.Tab || EventSystem.Current?.Selected?.Get<WebView>() is { IsShown: true })
            return false;
        var isBackward = keystroke.Modifiers.HasFlag(Modifiers.Shift);
        if (HeldRing() is { } ring)
            ring.Step(isBackward);
        else
            Step(isBackward);
        return true;
    }

    protected override void WhenEnabled()
    {
        Screens.Add(this);
        KeyRouter.Add(this);
    }

    protected override void WhenDisabled()
    {
        Screens.Remove(this);
        KeyRouter.Remove(this);
    }

    private static ITabRing? HeldRing()
    {
        foreach (var screen in Screens)
        foreach (var ring in screen.GetAllInChildren<ITabRing>())
            if (ring.HoldsTab)
                return ring;
        return null;
    }

    private static void Step(bool isBackward)
    {
        var controls = Screens
            .SelectMany(screen => screen.GetAllInChildren<Selectable>())
            .Where(control => control.Navigation != NavigationMode.None && Reach.Includes(control))
            .ToList();
        if (controls.Count == 0)
            return;
        if (isBackward)
            controls.Reverse();
        var next = controls[(controls.FindIndex(control => control.IsSelected) + 1) % controls.Count];
        EventSystem.Current?.SelectByKeyboard(next.SceneObject);
    }
}
