using Engine.Routines;

namespace Engine.Tweens;

/// <summary>
/// Something that changes over time. A tween plays by itself from the next tween pass on, so the settings
/// of <see cref="TweenSettings"/> can follow its creation. Once killed, it ignores every command.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private double position;
    private float delayPassed;
    private bool hasStarted;
    private bool isPrepared;

    private protected Tween(float duration)
    {
        Duration = duration;
        TweenPlayer.Add(this);
    }

    /// <summary>Raised when it begins to play, after its delay, and again after a rewind.</summary>
    public event Action? Started;

    /// <summary>Raised after each step has been written.</summary>
    public event Action? Updated;

    /// <summary>Raised at the end of each run, in either direction.</summary>
    public event Action? StepCompleted;

    public event Action? Completed;

    public event Action? Killed;

    /// <summary>The seconds of one run.</summary>
    public float Duration
    {
        get;
        private protected set => field = value > 0 ? value : 0;
    }

    public float Delay { get; internal set; }

    /// <summary>What is animated. When that is an engine object, its destruction ends the tween silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>True until it is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>The seconds played over all runs, without the delay.</summary>
    public float Elapsed => (float)position;

    /// <summary>The seconds played of the current run.</summary>
    public float ElapsedInRun => (float)(position - (double)RunAt(position) * Duration);

    /// <summary>How much of the current run has been played, from 0 to 1.</summary>
    public float Fraction =>
        Duration > 0 ? ElapsedInRun / Duration
        : IsComplete ? 1
        : 0;

    bool IWaitable.IsDone => !IsActive || IsComplete;

    internal Ease Ease { get; set; } = new(EaseCurve.Unset);

    internal int Runs { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsKeptAtEnd { get; set; }

    /// <summary>True once a sequence has taken it over from the player.</summary>
    internal bool IsNested { get; set; }

    internal virtual bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    internal double TotalDuration => Runs == Endless ? double.PositiveInfinity : (double)Duration * Runs;

    /// <summary>Plays on in the current direction.</summary>
    public void Play() => IsPlaying = IsActive && (IsBackwards || !IsComplete);

    public void PlayForwards()
    {
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays towards the start and pauses there.</summary>
    public void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Turns the direction round.</summary>
    public void Flip() => IsBackwards = !IsBackwards;

    /// <summary>Restores the start value and pauses; the delay applies again.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;

        IsPlaying = false;
        delayPassed = 0;
        ReturnToStart();
    }

    /// <summary>Plays back to the start from the value now shown, leaving out the runs already made.</summary>
    public void RewindSmoothly()
    {
        if (LoopKind != LoopKind.Incremental)
            position = TimeInRun(position, RunAt(position));
        PlayBackwards();
    }

    public void Restart()
    {
        Rewind();
        PlayForwards();
    }

    /// <summary>
    /// Plays it from its beginning again as though it were new, as a tween kept at its end can be once it has ended:
    /// it waits its delay again and reads its start anew when it begins. Unlike <see cref="Restart"/>, it writes
    /// nothing now, so whatever was set meanwhile is where it begins. A killed tween stays dead.
    /// </summary>
    public void Replay()
    {
        if (!IsActive)
            return;

        Renew();
        PlayForwards();
    }

    /// <summary>Shows the state after so many seconds of play, without raising anything.</summary>
    public void SetPosition(float seconds)
    {
        if (!IsActive)
            return;

        delayPassed = Delay;
        MoveTo(seconds, notify: false);
    }

    /// <summary>Jumps to the end as if it had played there. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Runs == Endless)
            return;

        if (HasLostTarget)
            Discard();
        else
            PlayTo(TotalDuration);
    }

    /// <summary>Ends it for good, leaving the value where it is unless it is to be completed first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;

        IsActive = IsPlaying = false;
        EndMembers(silently: false);
        Raise(Killed);
    }

    internal void Discard()
    {
        IsActive = IsPlaying = false;
        EndMembers(silently: true);
    }

    internal void Advance(float step)
    {
        if (IsBackwards)
        {
            MoveTo(position - step, notify: true);
            if (IsBackwards && position <= 0)
                IsPlaying = false;
            return;
        }

        if (delayPassed < Delay)
        {
            delayPassed += step;
            if (delayPassed < Delay)
                return;
            step = delayPassed - Delay;
        }
        PlayTo(position + step);
    }

    /// <summary>Moves with every event raised, completion included.</summary>
    internal void PlayTo(double seconds)
    {
        if (!hasStarted)
        {
            hasStarted = true;
            Raise(Started);
        }
        if (!IsActive)
            return;

        MoveTo(seconds, notify: true);
        if (!IsActive || IsComplete || position < TotalDuration)
            return;

        IsComplete = true;
        IsPlaying = false;
        Raise(Completed);
        // Asked again because a completion handler may have restarted it.
        if (IsComplete && !IsPlaying && !IsKeptAtEnd && !IsNested)
            Kill();
    }

    internal void MoveTo(double seconds, bool notify)
    {
        if (!isPrepared)
        {
            isPrepared = true;
            Prepare();
        }

        var from = position;
        var to = position = Math.Clamp(seconds, 0, TotalDuration);
        IsComplete &= to >= TotalDuration;
        var run = RunAt(to);
        Show(run, TimeInRun(to, run), notify);
        if (!notify || !IsActive)
            return;

        Raise(Updated);
        // A handler that kills or moves the tween voids the remaining ends.
        for (var ends = RunEndsBetween(from, to); ends > 0 && IsActive && position == to; ends--)
            Raise(StepCompleted);
    }

    /// <summary>Back to before its first step, with all that it read at its start forgotten.</summary>
    internal void Renew()
    {
        (position, delayPassed) = (0, 0);
        hasStarted = IsComplete = isPrepared = false;
        Forget();
    }

    internal void ReturnToStart()
    {
        position = 0;
        hasStarted = IsComplete = false;
        if (isPrepared && !HasLostTarget)
            ShowStart();
    }

    /// <summary>Reads what must be known before the first step. Called once, and again after a replay.</summary>
    private protected virtual void Prepare() { }

    /// <summary>Lets go of what <see cref="Prepare"/> read and of what has been shown, before a replay.</summary>
    private protected virtual void Forget() { }

    /// <summary>Writes the state at a time within a run; on the way back of a yoyo that time falls.</summary>
    private protected abstract void Show(int run, float time, bool notify);

    private protected abstract void ShowStart();

    private protected virtual void EndMembers(bool silently) { }

    private protected static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            PlatformLog.Guard(handler);
    }

    private int RunAt(double seconds)
    {
        if (Duration == 0)
            return 0;

        var run = (int)(seconds / Duration);
        return Runs == Endless ? run : Math.Min(run, Runs - 1);
    }

    private float TimeInRun(double seconds, int run)
    {
        var time = (float)(seconds - (double)run * Duration);
        return LoopKind == LoopKind.Yoyo && run % 2 == 1 ? Duration - time : time;
    }

    private int RunEndsBetween(double from, double to)
    {
        if (Duration == 0)
            return 1;

        return to >= from
            ? (int)(to / Duration) - (int)(from / Duration)
            : (int)(Math.Ceiling(from / Duration) - Math.Ceiling(to / Duration));
    }
}
