using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>A picture of one screen, with the rectangles of its controls and the points where popups appear.</summary>
public sealed class ApplicationImage
{
    /// <summary>Unique within its system; steps name their picture by it.</summary>
    public string ResourceId { get; set; } = "";

    /// <summary>Above 0, the text size of what is written into this screen's controls.</summary>
    public int FontSize { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The versioned picture that shows the screen.</summary>
    public string ImageVersionName { get; set; } = "";

    /// <summary>Kept from the recording; nothing depends on it.</summary>
    public bool IsPopup { get; set; }

    [XmlArrayItem(nameof(ApplicationControlTextbox), typeof(ApplicationControlTextbox))]
    [XmlArrayItem(nameof(ApplicationControlCheckbox), typeof(ApplicationControlCheckbox))]
    [XmlArrayItem(nameof(ApplicationControlButton), typeof(ApplicationControlButton))]
    [XmlArrayItem(nameof(ApplicationControlDropdown), typeof(ApplicationControlDropdown))]
    public List<ApplicationControlBase> Controls { get; set; } = [];

    [XmlArrayItem(nameof(ApplicationImageAnchor))]
    public List<ApplicationImageAnchor> Anchors { get; set; } = [];
}
