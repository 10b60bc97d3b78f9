namespace ApplicationTraining.Model;

/// <summary>A phase that shows a popup step of its step at an anchor.</summary>
public sealed class ApplicationProcessStepPhasePopup : ApplicationProcessStepPhaseBase
{
    /// <summary>The anchor, in the current step's screen unless <see cref="AnchorParentResourceId"/> names an enclosing step.</summary>
    public string AnchorResourceId { get; set; } = "";

    public string AnchorParentResourceId { get; set; } = "";

    public string PopupStepResourceId { get; set; } = "";

    /// <summary>Darkens the screen behind the popup.</summary>
    public bool IsBlackout { get; set; }
}
