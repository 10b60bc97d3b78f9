using Engine.Inputs;
using Engine.UI;

namespace Game.Screens.Kit;

/// <summary>Presses its object's button with a key. One key press works one button at most.</summary>
internal sealed class ButtonShortcut : Component
{
    private static int usedFrame = -1;

    [Stored]
    public Key key;

    private bool isArmed;

    static ButtonShortcut() => ProcessState.OnReset(() => usedFrame = -1);

    private Button Button => field ??= Require<Button>();

    private bool WentDown => Input.WentDown(key) || (key == Key.Return && Input.WentDown(Key.KeypadEnter));

    protected override void WhenDisabled() => isArmed = false;

    protected override void EachFrame()
    {
        if (!isArmed || !WentDown || usedFrame == Clock.Frame || !Reach.Includes(Button))
            return;
        usedFrame = Clock.Frame;
        Button.WhenSubmitted();
    }

    // Judged a frame ahead: by the time the key is seen here, the focused control has already acted on it.
    protected override void EachLateFrame() =>
        isArmed =
            Button.AcceptsInput
            && !ImmediateGui.HasKeyboard
            && !TakesKey(EventSystem.Current?.Selected?.Get<Selectable>());

    private bool TakesKey(Selectable? focused) =>
        focused is { AcceptsInput: true }
        && key switch
        {
            Key.Return => focused is not InputField,
            Key.Escape => focused.GetInParents<ICancelHandler>() is not null,
            _ => focused is InputField,
        };
}
