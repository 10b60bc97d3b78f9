using System.Xml.Serialization;

namespace Core.Minigames;

/// <summary>An area of a picture, in fractions of its width and height.</summary>
[XmlInclude(typeof(HotspotRectangle))]
[XmlInclude(typeof(HotspotCircle))]
public abstract class HotspotShape
{
    /// <summary>The corners of the box round the area, counted from the picture's lower left.</summary>
    public abstract (Vector2 Min, Vector2 Max) GetAnchors();
}
