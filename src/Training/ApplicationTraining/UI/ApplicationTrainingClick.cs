using ApplicationTraining.Model;

namespace ApplicationTraining.UI;

/// <summary>One click on a control of a recorded screen, on its way from the control's view to the running phase.</summary>
public sealed class ApplicationTrainingClick
{
    /// <summary>A second click of the left button within the double-click interval reads as <see cref="ApplicationMouseButtons.DoubleLeftClick"/>.</summary>
    public ApplicationMouseButtons MouseButton { get; set; }

    /// <summary>The view that was clicked; its control record is <see cref="AppTrainingImageElementControl.Control"/>.</summary>
    public AppTrainingImageElementControl? Control { get; set; }
}
