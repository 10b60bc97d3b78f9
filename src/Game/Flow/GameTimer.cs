/*
 * Counts a scenario's time down frame by frame and publishes the readings as observable
 * properties, both as numbers and as minute and second text. ResetTimer sets the time and
 * StartTimer lets it run, so a countdown needs both calls. The state is static, but only EachFrame
 * on the live component moves it on.
 */
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace _Zembl.Scripts;

/// <summary>The countdown of a timed scenario. In overtime it counts on below zero, while its text stays at "00:00".</summary>
public sealed class GameTimer : Lowlander<GameTimer>
{
    private static Readings now = new();

    static GameTimer() => ProcessState.OnReset(() => now = new());

    [ObservableProperty]
    public static bool IsRunning
    {
        get => now.IsRunning;
        private set => now.IsRunning.Set(Self, value, nameof(IsRunning));
    }

    [ObservableProperty]
    public static bool IsPaused
    {
        get => now.IsPaused;
        private set => now.IsPaused.Set(Self, value, nameof(IsPaused));
    }

    [ObservableProperty]
    public static bool IsOvertime
    {
        get => now.IsOvertime;
        private set => now.IsOvertime.Set(Self, value, nameof(IsOvertime));
    }

    [ObservableProperty]
    public static float TotalTime
    {
        get => now.TotalTime;
        private set
        {
            now.TotalTime.Set(Self, value, nameof(TotalTime));
            now.TotalTimeString.Set(Self, Format(value), nameof(TotalTimeString));
        }
    }

    [ObservableProperty]
    public static string? TotalTimeString => now.TotalTimeString;

    [ObservableProperty]
    public static float TimeLeft
    {
        get => now.TimeLeft;
        private set
        {
            // Compared before the set below, while the getter still returns the old value. Going
            // from 65.9 to 65.2 leaves "01:05" alone; 64.9 then writes "01:04".
            var readsTheSame = WholeSeconds(value) == WholeSeconds(TimeLeft);
            now.TimeLeft.Set(Self, value, nameof(TimeLeft));
            if (!readsTheSame)
                now.TimeLeftString.Set(Self, Format(value), nameof(TimeLeftString));
        }
    }

    [ObservableProperty]
    public static string? TimeLeftString => now.TimeLeftString;

    /// <summary>
    /// Keeps TimeLeft, so it also resumes after PauseTimer. If time has already run out, the next
    /// counted frame sets IsOvertime again.
    /// </summary>
    public static void StartTimer() => (IsRunning, IsPaused, IsOvertime) = (true, false, false);

    public static void StopTimer() => IsRunning = false;

    public static void PauseTimer() => IsPaused = true;

    /// <summary>Neither starts nor stops the countdown.</summary>
    public static void ResetTimer(float time) =>
        (TimeLeft, TotalTime, IsPaused, IsOvertime) = (time, time, false, false);

    protected override void EachFrame()
    {
        if (!IsRunning || IsPaused)
            return;
        TimeLeft -= Clock.Delta;
        if (TimeLeft <= 0)
            IsOvertime = true;
    }

    /// <summary>
    /// Truncates, so the text reads "00:00" from just under one second left, before IsOvertime is
    /// set; negative times count as 0.
    /// </summary>
    private static int WholeSeconds(float time) => int.Max(0, (int)time);

    /// <summary>
    /// Minutes do not roll over into hours: 3600 gives "60:00".
    /// </summary>
    private static string Format(float time) => $"{WholeSeconds(time) / 60:00}:{WholeSeconds(time) % 60:00}";

    private sealed class Readings
    {
        public readonly BoolObservable IsRunning = new();
        public readonly BoolObservable IsPaused = new();
        public readonly BoolObservable IsOvertime = new();
        public readonly FloatObservable TotalTime = new();
        public readonly FloatObservable TimeLeft = new();
        public readonly StringObservable TotalTimeString = new(Format(0));
        /// <summary>
        /// Must match the initial TimeLeft of 0, because the TimeLeft setter skips the text while
        /// the whole seconds stay equal.
        /// </summary>
        public readonly StringObservable TimeLeftString = new(Format(0));
    }
}
