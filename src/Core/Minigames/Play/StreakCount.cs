using Core.Utilities;

namespace Core.Minigames;

/// <summary>
/// The count behind a streak row, whichever way the row draws it: each step lights the next icon, the last one
/// celebrates, and while an effect plays, steps wait for its end and rewinds are dropped.
/// </summary>
public sealed class StreakCount(IStreakIcons icons)
{
    /// <summary>The index of the last lit icon, -1 when none is.</summary>
    public int Counter { get; private set; } = -1;

    /// <summary>A bonus or a failure is being played.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Lights the next icon; a step taken while an effect plays is taken when it ends.</summary>
    public void Step()
    {
        if (IsBusy)
        {
            Execute.OnCondition(() => !IsBusy, Step);
            return;
        }

        Counter++;
        icons.TotalCount++;
        if (Counter >= icons.IconCount)
            return;

        var completes = Counter + 1 == icons.IconCount;
        icons.Light(Counter, completes);
        if (!completes)
            return;
        IsBusy = true;
        icons.Celebrate();
    }

    /// <summary>Empties the row, with or without its failure effect, unless an effect plays.</summary>
    public void Rewind(bool showEffect, bool resetTotalCounter)
    {
        if (IsBusy)
            return;

        // A row without icons has nothing to flash.
        if (showEffect && icons.IconCount > 0)
        {
            IsBusy = true;
            icons.Break(int.Min(Counter + 1, icons.IconCount - 1));
        }
        else
            icons.ResetIcons();
        if (resetTotalCounter)
            icons.TotalCount = 0;
        Counter = -1;
    }

    /// <summary>Holds the steps as an effect that the row starts itself begins.</summary>
    public void Hold() => IsBusy = true;

    /// <summary>Lets the waiting steps through once the row's effect has ended.</summary>
    public void Release() => IsBusy = false;
}
