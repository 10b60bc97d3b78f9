using Backend;

namespace ApplicationTraining.UI;

/// <summary>The analytics record of a process that starts.</summary>
public sealed class StartApplicationProcessEventData : Analytics.EventData
{
    /// <summary>The resource id of the process.</summary>
    public string? ProcessId { get; set; }
}
