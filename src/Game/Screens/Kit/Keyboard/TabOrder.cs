using System.Linq;
using Engine.Inputs;
using Engine.UI;
using Engine.Web;

namespace Game.Screens.Kit;

/// <summary>Tab and Shift+Tab go round the uncovered controls of all screens, in the order they were written.</summary>
internal sealed class TabOrder : Component
{
    private static readonly List<TabOrder> Screens = [];

    static TabOrder() => ProcessState.OnReset(Screens.Clear);

    protected override void WhenEnabled() => Screens.Add(this);

    protected override void WhenDisabled() => Screens.Remove(this);

    protected override void EachFrame()
    {
        // A web page moves round its own fields with Tab.
        if (
            Screens[0] != this
            || ImmediateGui.HasKeyboard
            || EventSystem.Current?.Selected?.Get<WebView>() is { IsShown: true }
        )
            return;
        foreach (var keystroke in Input.Keystrokes)
        {
            if (keystroke.Key == Key.Tab)
                Step(isBackward: keystroke.Modifiers.HasFlag(Modifiers.Shift));
        }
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
        controls[(controls.FindIndex(control => control.IsSelected) + 1) % controls.Count].Select();
    }
}
