using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace Core.Minigames;

/// <summary>
/// The countdown that accompanies a minigame: it can be paused, hidden and sped up for a while, shows its time as
/// text and as a fill for binding, and calls an action when time runs out. A two-state panel beside it is its view.
/// </summary>
public sealed class MinigameTimer : Highlander<MinigameTimer>
{
    private readonly StringObservable timeLeftString = new();
    private readonly FloatObservable fillAmount = new(1);

    private float secondsRemaining;
    private float totalSeconds;
    private bool running;
    private Action? onTimeOutCallback;
    private float reduceTimeTo;
    private bool inReduceMode;
    private float reduceFactor;

    /// <summary>How the remaining time is written.</summary>
    public enum TimeFormat
    {
        MinutesAndSeconds = 0,
        Seconds = 1,
    }

    [Stored]
    public TimeFormat timeFormat = TimeFormat.MinutesAndSeconds;

    [ObservableProperty]
    public string? TimeLeftString
    {
        get => timeLeftString;
        set => timeLeftString.Set(this, value, nameof(TimeLeftString));
    }

    /// <summary>Remaining divided by total, from 1 down to 0.</summary>
    [ObservableProperty]
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount.Set(this, value, nameof(FillAmount));
    }

    public bool IsRunning => running;

    /// <summary>Whole seconds, or minutes and seconds: the fraction is cut off, so 119.6 s reads 01:59.</summary>
    public static string Format(float seconds, TimeFormat format)
    {
        var whole = (int)MathF.Max(seconds, 0);
        return format == TimeFormat.Seconds ? whole.ToString() : $"{whole / 60:00}:{whole % 60:00}";
    }

    /// <summary>Starts counting down from the given seconds; a speed-up still in force goes on.</summary>
    public void StartTimer(float seconds, Action? onTimeOutCallback)
    {
        if (Get<ISupervisedPanel>() is { } view)
            view.Show();
        else
            PlatformLog.Error("No timer in the scene, starting without view");
        (secondsRemaining, totalSeconds) = (seconds, seconds);
        this.onTimeOutCallback = onTimeOutCallback;
        Refresh();
        running = true;
    }

    public void PauseTimer() => running = false;

    public void ResumeTimer() => running = true;

    /// <summary>Hides the view; the countdown goes on.</summary>
    public void HideTimer() => Get<ISupervisedPanel>()?.Hide();

    /// <summary>Counts down faster by the factor until the timer has lost the given seconds more than it would have.</summary>
    public void ReduceTime(float seconds, float reduceFactor)
    {
        reduceTimeTo = secondsRemaining - seconds;
        this.reduceFactor = reduceFactor;
        inReduceMode = true;
    }

    public float GetTimeLeft() => secondsRemaining;

    public float GetTimeSpent() => totalSeconds - secondsRemaining;

    /// <summary>The countdown runs on the view's object, so hiding the view must leave that object active.</summary>
    protected override void OnAwake()
    {
        if (Get<ISupervisedPanel>() is { } view)
            view.DeactivateOnHide = false;
    }

    protected override void EachFrame()
    {
        if (!running)
            return;
        var step = Clock.Delta;
        if (inReduceMode && secondsRemaining > reduceTimeTo)
            step *= reduceFactor;
        else
            inReduceMode = false;

        secondsRemaining -= step;
        if (secondsRemaining <= 0)
        {
            // The stop comes after the action, so an action that starts the timer again is overridden.
            onTimeOutCallback?.Invoke();
            inReduceMode = false;
            secondsRemaining = 0;
            running = false;
        }
        Refresh();
    }

    private void Refresh()
    {
        TimeLeftString = Format(secondsRemaining, timeFormat);
        FillAmount = totalSeconds > 0 ? secondsRemaining / totalSeconds : 0;
    }
}
