/*
 * Shows the countdown of a timed choice, driven by two bus messages. StartDialogTimer sets the
 * time and opens the panel; EachFrame counts down and, at zero, publishes EndDialogTimer, which
 * this component hears itself in EndTimer. An early answer or Lift stops the count through that
 * same message, and the panel hides two seconds later. The time left, the counting flag and the
 * dialog are static, so other code can read or lift the countdown without an instance.
 */
using System.Globalization;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Audio;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Core.Gui;

/// <summary>Counts down a timed choice and reports when its time is up. Without one, such choices never expire.</summary>
public class DialogSelectionTimer : Component
{
    private const float LingerSeconds = 2;

    [Stored]
    public required Image timerCircle;

    [Stored]
    public required Text timeLeftText;

    private float totalTime;
    private static Dialog? dialog;
    /// <summary>
    /// Set only while a hide is scheduled.
    /// </summary>
    private IDeferredExecution? pendingHide;
    private int? shownSeconds;

    static DialogSelectionTimer() =>
        ProcessState.OnReset(() => (TimeLeft, IsCountingDown, dialog) = (0, false, null));

    public static float TimeLeft { get; private set; }

    /// <summary>A timed choice is open and its time is not yet up.</summary>
    public static bool IsCountingDown { get; private set; }

    /// <summary>Lets the open choice wait for its answer however long it takes, as an untimed one does.</summary>
    public static void Lift()
    {
        if (IsCountingDown)
            EventBus.Publish(new DialogEvent.EndDialogTimer(dialog, timeIsUp: false));
    }

    private TwoStatePanel Panel => field ??= Require<TwoStatePanel>();

    public void StartTimer(DialogEvent.StartDialogTimer startTimerEvent)
    {
        // A choice that opens within two seconds of the last one would otherwise be hidden by the
        // earlier hide.
        pendingHide?.Cancel();
        pendingHide = null;
        dialog = startTimerEvent.Dialog;
        totalTime = TimeLeft = startTimerEvent.TimeLimit;
        IsCountingDown = true;
        Panel.Show();
        Get<AudioSource>()?.Play();
    }

    public void EndTimer(DialogEvent.EndDialogTimer endEvent)
    {
        IsCountingDown = false;
        // A second end message keeps the first schedule, so the panel is not held open longer.
        pendingHide ??= Execute.Delayed(
            LingerSeconds,
            () =>
            {
                pendingHide = null;
                Panel.Hide();
            }
        );
    }

    protected override void WhenStarted() => Listen(true);

    protected override void WhenDestroyed()
    {
        Listen(false);
        pendingHide?.Cancel();
    }

    protected override void EachFrame()
    {
        if (IsCountingDown)
        {
            TimeLeft -= Clock.Delta;
            // EndTimer clears IsCountingDown on this message, which keeps it from being published
            // again in the next frame.
            if (TimeLeft <= 0)
                EventBus.Publish(new DialogEvent.EndDialogTimer(dialog, timeIsUp: true));
        }

        // The total is 0 until the first timer starts, hence the guard. With 2.5 of 10 seconds
        // left the circle is a quarter full.
        timerCircle.FillAmount = totalTime > 0 ? TimeLeft / totalTime : 0;
        // The cast drops the fraction: 4.9 shows as 4, and a slight overshoot such as -0.01 still
        // shows as 0.
        var seconds = (int)TimeLeft;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        timeLeftText.Content = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Listen(bool listens)
    {
        EventBus.SetSubscribed<DialogEvent.StartDialogTimer>(listens, StartTimer);
        EventBus.SetSubscribed<DialogEvent.EndDialogTimer>(listens, EndTimer);
    }
}
