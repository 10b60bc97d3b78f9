/*
 * Plays tweens and callbacks from one clock, held as entries in order of start time. Add places
 * each entry and stretches Duration to cover it. On each step the base class calls Show, which
 * first plays out the runs that were crossed and then has Sweep move the entries forwards or back
 * from shownTime. An Entry remembers whether it was entered and passed, so a callback runs once
 * until its entry is reset.
 */
namespace Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. Its members follow its clock, so finish their settings
/// before adding them. Callbacks run only on the way forwards.
/// </summary>
public sealed class TweenSequence() : Tween(0)
{
    private readonly List<Entry> entries = [];
    /// <summary>
    /// Moved only by the append methods, so a Join after an Insert still lines up with the last
    /// append.
    /// </summary>
    private float lastAppendedAt;
    private float shownTime;
    private int shownRun;

    /// <summary>A sequence ends silently with its own target, or with the last target of its members.</summary>
    internal override bool HasLostTarget
    {
        get
        {
            if (Target is not null)
                return base.HasLostTarget;

            // Members without a target have no say; a single member whose target still lives keeps
            // the sequence going.
            var anyLost = false;
            foreach (var entry in entries)
            {
                if (entry.Tween is { HasLostTarget: true })
                    anyLost = true;
                else if (entry.Tween is { Target: not null })
                    return false;
            }
            return anyLost;
        }
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that begins together with what was appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) =>
        InsertCallback(lastAppendedAt = Duration, callback);

    public TweenSequence InsertCallback(float time, Action callback) =>
        Add(new Entry(time, time, null, callback));

    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween.Runs == Endless)
            throw new ArgumentException(
                "An endless tween cannot be part of a sequence; loop the sequence.",
                nameof(tween)
            );
        if (tween.IsNested || tween == this)
            throw new ArgumentException("The tween is already part of a sequence.", nameof(tween));

        // From here on the player skips the tween, and reaching its end no longer kills it, so it
        // can be played back.
        tween.IsNested = true;
        // The delay is counted only in Advance, which members do not go through, so it becomes
        // part of the start: inserted at 2 with a delay of 0.5 and two runs of 1 second, a tween
        // spans 2.5 to 4.5.
        var start = time + MathF.Max(0, tween.Delay);
        return Add(new Entry(start, start + (float)tween.TotalDuration, tween, null));
    }

    private protected override void Show(int run, float time, bool notify)
    {
        // Each run that was crossed is played out, so that none of its callbacks is lost.
        while (shownRun != run && IsActive)
        {
            var isOnward = run > shownRun;
            var isReturning = LoopKind == LoopKind.Yoyo && shownRun % 2 == 1;
            // On a yoyo's way back the two ends swap. Going from 1.5 to 2.5 seconds in a
            // restarting sequence of 2 seconds sweeps to 2, resets, then sweeps to 0.5.
            Sweep(isOnward != isReturning ? Duration : 0, notify);
            shownRun += isOnward ? 1 : -1;
            if (LoopKind == LoopKind.Yoyo)
                continue;

            // Going back into an earlier run, the entries must first stand at that run's end,
            // silently, so that the sweep back has something to undo.
            if (isOnward)
                ResetEntries();
            else
                Sweep(Duration, notify: false);
        }
        Sweep(Ease.IsUnset ? time : Ease.Progress(time, Duration) * Duration, notify);
    }

    private protected override void ShowStart()
    {
        shownRun = 0;
        ResetEntries();
    }

    private protected override void Forget()
    {
        (shownRun, shownTime) = (0, 0);
        foreach (var entry in entries)
            entry.Renew();
    }

    private protected override void EndMembers(bool silently)
    {
        foreach (var entry in entries)
        {
            if (silently || entry.Tween is { HasLostTarget: true })
                entry.Tween?.Discard();
            else
                entry.Tween?.Kill();
        }
    }

    private TweenSequence Add(Entry entry)
    {
        // Equal starts keep the order of adding, and with no earlier start the index -1 + 1 puts
        // the entry first. Sweep needs this order to stop at the first entry that starts later.
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    private void Sweep(float time, bool notify)
    {
        var isBack = time < shownTime;
        shownTime = time;
        if (isBack)
        {
            // Latest first, so that the earliest tween of a value has the last word.
            for (var i = entries.Count - 1; i >= 0; i--)
                entries[i].MoveBack(time);
            return;
        }

        // A callback may kill or rewind the sequence, which ends this sweep.
        for (var i = 0; i < entries.Count && entries[i].Start <= time && IsActive && shownTime == time; i++)
            entries[i].MoveOn(time, notify);
    }

    private void ResetEntries()
    {
        shownTime = 0;
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].Reset();
    }

    private sealed record Entry(float Start, float End, Tween? Tween, Action? Callback)
    {
        private bool isEntered;
        private bool isPassed;

        public void MoveOn(float time, bool notify)
        {
            if (isPassed)
                return;

            isEntered = true;
            isPassed = time >= End;
            if (notify)
                Raise(Callback);
            if (Tween is not { IsActive: true, HasLostTarget: false })
                return;

            // A passed tween gets its exact total, since a rounded difference could fall just
            // short and leave it incomplete.
            var position = isPassed ? Tween.TotalDuration : time - Start;
            if (notify)
                Tween.PlayTo(position);
            else
                Tween.MoveTo(position, notify: false);
        }

        public void MoveBack(float time)
        {
            if (time <= Start)
            {
                Reset();
            }
            else if (time < End && Tween is { IsActive: true, HasLostTarget: false })
            {
                isPassed = false;
                Tween.MoveTo(time - Start, notify: false);
            }
        }

        public void Renew()
        {
            // Unlike Reset, this writes no value; members read their start anew when next reached.
            isEntered = isPassed = false;
            if (Tween is { IsActive: true })
                Tween.Renew();
        }

        public void Reset()
        {
            // A member not entered since the last reset is left alone, so its start value is not
            // written again.
            if (isEntered && Tween is { IsActive: true })
                Tween.ReturnToStart();
            isEntered = isPassed = false;
        }
    }
}
