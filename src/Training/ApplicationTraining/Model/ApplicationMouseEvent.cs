namespace ApplicationTraining.Model;

/// <summary>A click of a mouse button on a control.</summary>
public sealed class ApplicationMouseEvent : ApplicationInputEvent
{
    public string ControlResourceId { get; set; } = "";

    public ApplicationMouseButtons MouseButton { get; set; }
}
