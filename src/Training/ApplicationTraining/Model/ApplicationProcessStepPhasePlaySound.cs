namespace ApplicationTraining.Model;

/// <summary>A phase that plays a sound of the course, or the voice of a dialog line.</summary>
public sealed class ApplicationProcessStepPhasePlaySound : ApplicationProcessStepPhaseBase
{
    public string SoundName { get; set; } = "";

    /// <summary>Plays the voice of node <see cref="DialogNodeId"/> of dialog <see cref="DialogId"/> instead of <see cref="SoundName"/>.</summary>
    public bool PlayDialogSound { get; set; }

    public bool WaitForSoundToFinish { get; set; }
    public int DialogId { get; set; }
    public int DialogNodeId { get; set; }
    public bool StopSoundOnContinue { get; set; }
}
