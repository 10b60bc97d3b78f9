namespace Engine.UI.Controls;

/// <summary>Where the arrow keys lead from a control.</summary>
public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,

    /// <summary>Only to the neighbours that the control names.</summary>
    Explicit,
}
