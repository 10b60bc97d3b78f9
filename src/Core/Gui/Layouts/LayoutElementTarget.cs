namespace Core.Gui;

/// <summary>The figure of a layout element that a <see cref="TextSizeLayoutElementLink"/> drives.</summary>
public enum LayoutElementTarget
{
    MinimumHeight,
    PreferredHeight,
}
