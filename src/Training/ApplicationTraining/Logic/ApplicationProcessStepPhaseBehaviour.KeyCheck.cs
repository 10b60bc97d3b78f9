using System.Linq;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Core.InputSystems;
using Core.Utilities;
using Engine.Inputs;
using Engine.Tweens;
using Engine.UI.Events;

namespace ApplicationTraining.Logic;

public sealed partial class ApplicationProcessStepPhaseBehaviour : IKeyTaker
{
    /// <summary>How long a key check waits for some interactive phase to take the key press.</summary>
    public const float KeyCheckSeconds = 0.1f;

    private static readonly IReadOnlyList<Key> s_keyboardButtons = ApplicationSystemUtilities.KeyboardButtons;

    // Shared by every interactive phase alive, those of popups and of the hidden play control included: a key press
    // is wrong only when none of them took it.
    private static bool someoneHasEvents;
    private static bool keyCheckStarted;

    static ApplicationProcessStepPhaseBehaviour() =>
        ProcessState.OnReset(() => (someoneHasEvents, keyCheckStarted) = (false, false));

    /// <summary>
    /// Only a phase that still expects something takes part: one that has finished, that an action has moved on from,
    /// or that its play control has left behind, would otherwise charge key presses made during other phases.
    /// </summary>
    private bool IsRunning => ExpectsAnswers && PlayControl?.CurrentPhaseBehaviour == this;

    /// <summary>With its screen's shortcuts: a prompt or screen above the lesson has a key first.</summary>
    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

    /// <summary>
    /// Takes the press of a hotkey that a required event expects, and fires that event; else one that an armed
    /// optional event expects, such as a key of a typed answer, which moves on without a score of its own.
    /// </summary>
    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!IsRunning || !IsTableKey(keystroke))
            return false;

        if (HotkeyEvent(requiredEventsToFire, keystroke) is { } required)
            FireRequiredEvent(required, null);
        else if (HotkeyEvent(optionalEventsToFire, keystroke) is { } optional)
            FireOptionalEvent(optional, null);
        else if (Player.PrintedOn(keystroke) is { } button)
        {
            // A key printed on a button presses that button, right or wrong as its click would be; so Escape
            // printed on the till leaves nothing, and it goes to the leave prompt only where no button takes it.
            ClickButton(
                new ApplicationTrainingClick { Control = button, MouseButton = ApplicationMouseButtons.Left }
            );
        }
        else
            return false;
        MarkKeyTaken();
        return true;
    }

    private static ApplicationEvent? HotkeyEvent(List<ApplicationEvent> events, in Keystroke keystroke)
    {
        foreach (var candidate in events)
        {
            foreach (var hotkey in candidate.InputEvents.OfType<ApplicationHotkeyEvent>())
            {
                if (hotkey.GetKeyCode() == keystroke.Key && AreHeld(hotkey))
                    return candidate;
            }
        }
        return null;
    }

    protected override void WhenEnabled()
    {
        KeyRouter.Add(this);
        KeyRouter.Add(wrongKeys);
    }

    protected override void WhenDisabled()
    {
        KeyRouter.Remove(this);
        KeyRouter.Remove(wrongKeys);
    }

    private static bool IsTableKey(in Keystroke keystroke) =>
        !keystroke.IsRepeat && keystroke.Key != Key.None && s_keyboardButtons.Contains(keystroke.Key);

    /// <summary>
    /// Escape answers a phase that asks for it, but is never a wrong key: everywhere else it is the game's own key
    /// for leaving or closing, and pressing it to leave must not cost the trainee points. Backspace and Delete only
    /// take back typing, which a recorded screen never needs: they change nothing, so they cost nothing.
    /// </summary>
    private static bool IsJudgedWhenWrong(Key key) =>
        key is not (GameKeys.Leave or Key.Backspace or Key.Delete);

    /// <summary>
    /// A key of the table that no phase took: the trainee pressed it at the till, so it is judged there and goes no
    /// further. Asked after every phase of the lesson's screen has had the key.
    /// </summary>
    private bool TakeWrongKey(in Keystroke keystroke)
    {
        if (!IsRunning || !IsTableKey(keystroke) || !IsJudgedWhenWrong(keystroke.Key))
            return false;
        if (!keyCheckStarted)
        {
            keyCheckStarted = true;
            Tween.After(KeyCheckSeconds, EndKeyCheck).Unscaled();
        }
        return true;
    }

    private static void MarkKeyTaken()
    {
        someoneHasEvents = true;
        // Without a check under way nobody would clear the mark, and the next wrong key, however much later, would
        // pass uncharged.
        Execute.OnEndOfFrame(static () =>
        {
            if (!keyCheckStarted)
                someoneHasEvents = false;
        });
    }

    // Not bound to the behaviour: the shared marks must be cleared even when it is gone.
    private void EndKeyCheck()
    {
        if (!someoneHasEvents && !IsDestroyed)
            IncorrectClick(EventLocation.ScreenCenter());
        (keyCheckStarted, someoneHasEvents) = (false, false);
    }

    /// <summary>Whether every modifier key of the input is held, on either side of the keyboard.</summary>
    internal static bool AreHeld(ApplicationInputEvent input) =>
        input.GetModifiers().TrueForAll(modifier => Input.Modifiers.HasFlag(AsModifier(modifier)));

    private static Modifiers AsModifier(Key modifier) =>
        modifier switch
        {
            Key.LeftShift => Modifiers.Shift,
            Key.LeftControl => Modifiers.Control,
            Key.LeftAlt => Modifiers.Alt,
            Key.LeftSystem => Modifiers.System,
            _ => Modifiers.None,
        };

    /// <summary>The phase's judge of wrong keys, which stands below every phase and shortcut of its screen.</summary>
    private sealed class WrongKeys(ApplicationProcessStepPhaseBehaviour phase) : IKeyTaker
    {
        public int KeyPlace => ScreenPlace.Of(phase.SceneObject, ScreenRank.Modal);

        public bool TakeKey(in Keystroke keystroke) => phase.TakeWrongKey(keystroke);
    }
}
