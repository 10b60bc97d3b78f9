using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Engine.Inputs;
using Engine.UI.Events;

namespace ApplicationTraining.UI;

public sealed partial class AppTrainingPlayControl
{
    private PrintedKeys? printedKeys;

    /// <summary>The clickable view of this screen whose control has the key printed on it, its modifiers held.</summary>
    internal AppTrainingImageElementControl? PrintedOn(in Keystroke keystroke)
    {
        foreach (var view in Views())
        {
            if (
                view.Control is { IsClickable: true } control
                && control.GetHotkey() is { } printed
                && printed.GetKeyCode() == keystroke.Key
                && ApplicationProcessStepPhaseBehaviour.AreHeld(printed)
            )
                return view;
        }
        return null;
    }

    /// <summary>
    /// A key printed on a button of the screen presses that button in every phase of the step, as a click on it
    /// would: an interactive phase judges it itself, and in any other a button that takes no clicks now takes no key
    /// either. So a printed Escape never reaches the way out of the lesson while its button is on the screen.
    /// </summary>
    private bool TakePrintedKey(in Keystroke keystroke)
    {
        if (
            keystroke.IsRepeat
            || !readyToPlay
            || !hasFocus
            || Group.Alpha <= 0
            || CurrentPhaseBehaviour is null or ApplicationProcessStepPhaseBehaviour
            || PrintedOn(keystroke) is not { } view
        )
            return false;
        if (view.TakesInput)
            ButtonClicked(
                new ApplicationTrainingClick { Control = view, MouseButton = ApplicationMouseButtons.Left }
            );
        return true;
    }

    private void TakePrintedKeys(bool take)
    {
        printedKeys ??= new PrintedKeys(this);
        if (take)
            KeyRouter.Add(printedKeys);
        else
            KeyRouter.Remove(printedKeys);
    }

    /// <summary>Among the screen's own keys, as the interactive phase's hotkeys are.</summary>
    private sealed class PrintedKeys(AppTrainingPlayControl control) : IKeyTaker
    {
        public int KeyPlace => ScreenPlace.Of(control.SceneObject, ScreenRank.Shortcuts);

        public bool TakeKey(in Keystroke keystroke) => control.TakePrintedKey(keystroke);
    }
}
