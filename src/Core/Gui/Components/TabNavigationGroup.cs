using System.Linq;
using Core.Extension;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Gui.Components;

/// <summary>
/// Moves the selection through its controls with Tab and Shift+Tab, and optionally lets Enter advance and press. It
/// takes those keys while one of its controls has the focus: Tab with its screen's shortcuts, Enter before the
/// focused control.
/// </summary>
public sealed class TabNavigationGroup : Component, IKeyTaker
{
    [Stored]
    public NavigationFlow navigationFlow = NavigationFlow.Vertical;

    [Stored]
    public List<Selectable> selectables = [];

    [Stored]
    public bool overrideEnterKey;

    public enum NavigationFlow
    {
        Automatic,
        Vertical,
        Horizontal,
        Explicit,
    }

    /// <summary>Makes the controls on the direct children the group.</summary>
    public void Reset() =>
        selectables = GetAllInChildren<Selectable>()
            .FindAll(control => control.Transform.Parent == Transform);

    /// <summary>Returns the next control even when it cannot be selected, and null when the selection is outside the group.</summary>
    public Selectable? HandleHotkeySelect(bool isNavigateBackward, bool isWrapAround)
    {
        if (
            EventSystem.Current?.Selected?.Get<Selectable>() is not { } current
            || !selectables.Contains(current)
        )
            return null;
        var next = FindNextSelectable(current, isNavigateBackward, isWrapAround);
        if (next.IsInteractable)
            EventSystem.Current?.SelectByKeyboard(next.SceneObject);
        return next;
    }

    public Selectable FindNextSelectable(
        Selectable currentSelectable,
        bool isNavigateBackward,
        bool isWrapAround
    )
    {
        var order = selectables
            .Where(control => control.IsAlive())
            .Order(new SelectableNavigationComparer(navigationFlow))
            .ToList();
        var next = order.IndexOf(currentSelectable) + (isNavigateBackward ? -1 : 1);
        return order[
            isWrapAround ? (next + order.Count) % order.Count : Math.Clamp(next, 0, order.Count - 1)
        ];
    }

    // Enter that goes on to the next control must come before the focused control presses itself.
    int IKeyTaker.KeyPlace =>
        ScreenPlace.Of(SceneObject, overrideEnterKey ? ScreenRank.AboveFocus : ScreenRank.Shortcuts);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (keystroke.IsPressOf(Key.Tab))
            return HandleHotkeySelect(keystroke.Modifiers.HasFlag(Modifiers.Shift), isWrapAround: true)
                is not null;
        if (!overrideEnterKey || !(keystroke.IsPressOf(Key.Return) || keystroke.IsPressOf(Key.KeypadEnter)))
            return false;
        if (HandleHotkeySelect(isNavigateBackward: false, isWrapAround: false) is not { } next)
            return false;
        next.Get<IClickHandler>()?.WhenClicked(new PointerData());
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);

    private sealed record SelectableNavigationComparer(NavigationFlow NavigationFlow) : IComparer<Selectable>
    {
        public int Compare(Selectable? x, Selectable? y)
        {
            var (a, b) = (x?.Transform.Position ?? default, y?.Transform.Position ?? default);
            return NavigationFlow switch
            {
                NavigationFlow.Automatic or NavigationFlow.Horizontal => (a.X, a.Y).CompareTo((b.X, b.Y)),
                NavigationFlow.Vertical => (b.Y, b.X).CompareTo((a.Y, a.X)),
                NavigationFlow.Explicit => 0,
                _ => throw new ArgumentOutOfRangeException(nameof(NavigationFlow), NavigationFlow, null),
            };
        }
    }
}
