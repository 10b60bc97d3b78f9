using System.Linq;
using ApplicationTraining.Model;
using Core.Events;
using Core.Utilities;
using Engine.Inputs;
using Engine.Tweens;

namespace ApplicationTraining.Logic;

public sealed partial class ApplicationProcessStepPhaseBehaviour
{
    /// <summary>How long a key check waits for some interactive phase to take the key press.</summary>
    public const float KeyCheckSeconds = 0.1f;

    private static readonly IReadOnlyList<Key> s_keyboardButtons = ApplicationSystemUtilities.KeyboardButtons;

    // Shared by every interactive phase alive, those of popups and of the hidden play control included: a key press
    // is wrong only when none of them took it.
    private static bool someoneHasEvents;
    private static bool keyCheckStarted;

    // Before any frame, so that a frame number never matches it by chance.
    private const int NoFrame = int.MinValue;
    private static int escapeTakenFrame = NoFrame;

    static ApplicationProcessStepPhaseBehaviour() =>
        ProcessState.OnReset(() =>
            (someoneHasEvents, keyCheckStarted, escapeTakenFrame) = (false, false, NoFrame)
        );

    /// <summary>
    /// Whether an interactive phase took Escape as its answer in the given frame: the game's own leave prompt,
    /// which also listens for Escape, asks this at the frame's end so that one press does not do both.
    /// </summary>
    public static bool TookEscapeIn(int frame) => escapeTakenFrame == frame;

    /// <summary>
    /// Only a phase that still expects something takes part: one that has finished, that an action has moved on from,
    /// or that its play control has left behind, would otherwise charge key presses made during other phases.
    /// </summary>
    private bool IsRunning => ExpectsAnswers && PlayControl?.CurrentPhaseBehaviour == this;

    protected override void EachFrame()
    {
        if (!IsRunning || !AnyTableKeyWentDown(judgedWhenWrong: false))
            return;

        foreach (var required in requiredEventsToFire)
        {
            foreach (var hotkey in required.InputEvents.OfType<ApplicationHotkeyEvent>())
            {
                var key = hotkey.GetKeyCode();
                if (!s_keyboardButtons.Contains(key) || !Input.WentDown(key) || !AreHeld(hotkey))
                    continue;
                if (key == Key.Escape)
                    escapeTakenFrame = Clock.Frame;
                FireRequiredEvent(required, null);
                MarkKeyTaken();
                return;
            }
        }

        if (keyCheckStarted || !AnyTableKeyWentDown(judgedWhenWrong: true))
            return;
        keyCheckStarted = true;
        Tween.After(KeyCheckSeconds, EndKeyCheck).Unscaled();
    }

    private static bool AnyTableKeyWentDown(bool judgedWhenWrong)
    {
        // A loop, not a query: this runs in every frame of a phase.
        for (var i = 0; i < s_keyboardButtons.Count; i++)
        {
            if (
                Input.WentDown(s_keyboardButtons[i])
                && (!judgedWhenWrong || IsJudgedWhenWrong(s_keyboardButtons[i]))
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Escape answers a phase that asks for it, but is never a wrong key: everywhere else it is the game's own key
    /// for leaving or closing, and pressing it to leave must not cost the trainee points.
    /// </summary>
    private static bool IsJudgedWhenWrong(Key key) => key != Key.Escape;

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
    private static bool AreHeld(ApplicationInputEvent input) =>
        input
            .GetModifiers()
            .TrueForAll(modifier => Input.IsHeld(modifier) || Input.IsHeld(RightHand(modifier)));

    private static Key RightHand(Key modifier) =>
        modifier switch
        {
            Key.LeftShift => Key.RightShift,
            Key.LeftControl => Key.RightControl,
            Key.LeftAlt => Key.RightAlt,
            Key.LeftSystem => Key.RightSystem,
            _ => modifier,
        };
}
