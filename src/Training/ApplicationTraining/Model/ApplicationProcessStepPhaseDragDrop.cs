namespace ApplicationTraining.Model;

/// <summary>A phase that waits for one control to be dragged onto another.</summary>
public sealed class ApplicationProcessStepPhaseDragDrop : ApplicationProcessStepPhaseBase
{
    public string ControlResourceIdSource { get; set; } = "";
    public string ControlResourceIdTarget { get; set; } = "";
    public bool ShouldHideSourceImage { get; set; }
    public string SourceImageVersionName { get; set; } = "";
    public string TargetImageVersionName { get; set; } = "";
    public string DragImageVersionName { get; set; } = "";
}
