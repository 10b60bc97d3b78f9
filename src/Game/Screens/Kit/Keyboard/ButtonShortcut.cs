using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Presses its object's button with a key while the button is usable and uncovered. It stands with its screen's
/// shortcuts, after the focused control, so a field that types the key or a button that Enter presses comes first.
/// </summary>
internal sealed class ButtonShortcut : Component, IKeyTaker
{
    [Stored]
    public Key key;

    private Button Button => field ??= Require<Button>();

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!IsPress(keystroke) || !Reach.Includes(Button))
            return false;
        Button.WhenSubmitted();
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);

    private bool IsPress(in Keystroke keystroke) =>
        keystroke.IsPressOf(key) || (key == Key.Return && keystroke.IsPressOf(Key.KeypadEnter));
}
