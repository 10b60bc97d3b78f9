using System.Collections;
using Engine.Routines;

namespace Core.Utilities;

/// <summary>A countdown in scaled time, run as a routine of a component, that calls an action once or repeatedly.</summary>
public sealed class Timer
{
    private readonly Component source;
    private Routine? countdown;
    private int startCount;

    public Timer(
        float seconds,
        Action executeOnTimeout,
        Component behaviour,
        bool loop = false,
        bool autoStart = true
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seconds, 0);
        ArgumentNullException.ThrowIfNull(executeOnTimeout);
        source = behaviour.IsAlive() ? behaviour : throw new ArgumentNullException(nameof(behaviour));
        Seconds = seconds;
        ExecuteOnTimeout = executeOnTimeout;
        Loop = loop;
        if (autoStart)
            Start();
    }

    public bool Enabled { get; private set; }

    /// <summary>A change applies from the next countdown.</summary>
    public float Seconds { get; set; }

    public Action ExecuteOnTimeout { get; set; }

    public bool Loop { get; set; }

    public static Timer Create(
        Action executeOnTimeout,
        float seconds,
        Component behaviour,
        bool isRepeating = false
    ) => new(seconds, executeOnTimeout, behaviour, isRepeating);

    public void Start()
    {
        if (Enabled)
            return;
        Enabled = true;
        countdown = source.StartRoutine(CountDown(++startCount));
    }

    public void Stop()
    {
        Enabled = false;
        countdown?.Stop();
        countdown = null;
    }

    private IEnumerator CountDown(int start)
    {
        while (Enabled)
        {
            yield return Wait.Seconds(Seconds);
            try
            {
                ExecuteOnTimeout();
            }
            catch
            {
                // The countdown ends with the exception: a timer that reads as running could never be started again.
                if (start == startCount)
                    Enabled = false;
                throw;
            }

            // The action may have stopped the timer, and even started it anew.
            if (start != startCount)
                yield break;
            Enabled &= Loop;
        }
    }
}
