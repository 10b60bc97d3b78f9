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

    [ObservableProperty]
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount.Set(this, value, nameof(FillAmount));
    }

    public void StartTimer(float seconds, Action? onTimeOutCallback) { }

    public void PauseTimer() { }

    public void ResumeTimer() { }

    public void HideTimer() { }

    public void ReduceTime(float seconds, float reduceFactor) { }

    public float GetTimeLeft() => 0;

    public float GetTimeSpent() => 0;
}
