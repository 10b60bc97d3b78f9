namespace Quenlit;

/// <summary>A place for the style that an element ends up with; nothing computes it yet.</summary>
public class ComputedStyle;
