namespace Core.AI.Tasks;

/// <summary>Waits until an event state of its step yields.</summary>
public sealed class AITaskWaitForYield : AITask
{
    /// <summary>In seconds; 0 or less for none.</summary>
    public float Timeout { get; set; }

    public float StartTime { get; set; }

    public bool Yielded { get; set; }

    public override void Enter() => (Yielded, StartTime) = (false, Clock.Time);

    public override Status Tick() =>
        Yielded || (Timeout > 0 && Clock.Time - StartTime >= Timeout) ? Status.Success : Status.InProgress;
}
