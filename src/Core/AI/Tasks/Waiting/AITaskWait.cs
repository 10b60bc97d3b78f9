namespace Core.AI.Tasks;

/// <summary>Waits some seconds, or for ever when the time is 0.</summary>
public sealed class AITaskWait : AITask
{
    /// <summary>With a variance, each entry draws a new time around the previous one.</summary>
    public float WaitTime { get; set; }

    public float WaitTimeVariance { get; set; }

    public float StartTime { get; set; }

    public override void Enter()
    {
        StartTime = Clock.Time;
        if (WaitTimeVariance <= 0)
            return;

        var least = WaitTime > 0 ? WaitTime - WaitTimeVariance : WaitTime + 0.1f;
        WaitTime = MathF.Abs(Chance.Range(least, WaitTime + WaitTimeVariance));
    }

    public override Status Tick() =>
        !Scalar.Approximately(WaitTime, 0) && Clock.Time - StartTime >= WaitTime
            ? Status.Success
            : Status.InProgress;
}
