namespace Core.Gui.Primitives;

/// <summary>Where a frame lies in relation to the edge of its rectangle.</summary>
public enum LinePosition
{
    Inside,
    Center,
    Outside,
}
