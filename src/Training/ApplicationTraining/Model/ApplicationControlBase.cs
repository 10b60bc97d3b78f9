namespace ApplicationTraining.Model;

/// <summary>A control of a recorded screen, of one of the four kinds.</summary>
public abstract class ApplicationControlBase : ApplicationImageElement
{
    /// <summary>Kept from the recording; nothing depends on it.</summary>
    public string MouseOverText { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>Only clickable controls answer clicks.</summary>
    public bool IsClickable { get; set; }

    public abstract ApplicationControlType GetControlType();
}
