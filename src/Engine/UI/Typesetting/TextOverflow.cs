namespace Engine.UI.Typesetting;

/// <summary>What becomes of text that does not fit its rectangle. The first line is always kept.</summary>
public enum TextOverflow
{
    Visible,
    Truncate,
    Ellipsis,
}
