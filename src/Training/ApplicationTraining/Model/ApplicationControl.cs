namespace ApplicationTraining.Model;

/// <summary>A control described in one flat record, with its kind as a field. No list of the format holds it.</summary>
public sealed class ApplicationControl : ApplicationImageElement
{
    public bool IsClickable { get; set; }
    public int FontSize { get; set; }
    public ApplicationControlType ControlType { get; set; }
    public string MouseOverText { get; set; } = "";
    public string Description { get; set; } = "";
}
