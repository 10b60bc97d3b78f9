namespace ApplicationTraining.Model;

/// <summary>Something that lies on a recorded screen: a control or an anchor.</summary>
public abstract class ApplicationImageElement
{
    /// <summary>Events, actions and phases name controls and anchors by this.</summary>
    public string ResourceId { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>An active control needs a resource id of its own within its screen.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Where the element lies, as fractions of the screen; absent when the recording has none.</summary>
    public ControlRect? Rect { get; set; }
}
