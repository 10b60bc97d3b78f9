using Backend;

namespace ApplicationTraining.UI;

/// <summary>The analytics record of how the trainee reached one required event of a phase.</summary>
public sealed class ApplicationTrainingClickData : Analytics.EventData
{
    /// <summary>The resource id of the phase in which the event was given.</summary>
    public string? PhaseId { get; set; }

    /// <summary>The event's place in the phase's required events, from 0.</summary>
    public int EventIndex { get; set; }

    /// <summary>The first click after the record was started.</summary>
    public FirstClickData FirstClick { get; set; } = new();

    /// <summary>Clicks since the record was started, on controls and on the background.</summary>
    public int NumClicks { get; set; }

    /// <summary>Seconds from the start of the record to the event.</summary>
    public float TimeUsed { get; set; }
}
