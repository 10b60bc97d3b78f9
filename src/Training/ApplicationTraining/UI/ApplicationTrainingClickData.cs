using Backend;

namespace ApplicationTraining.UI;

/// <summary>How the trainee reached one required event: the analytics record sent after each right answer.</summary>
public sealed class ApplicationTrainingClickData : Analytics.EventData
{
    public string? PhaseId { get; set; }

    /// <summary>The event's place in its phase's required events, from 0.</summary>
    public int EventIndex { get; set; }

    public FirstClickData FirstClick { get; set; } = new();

    /// <summary>Clicks on controls and on the background since the record was started.</summary>
    public int NumClicks { get; set; }

    /// <summary>Seconds from the start of the record to the event.</summary>
    public float TimeUsed { get; set; }
}
