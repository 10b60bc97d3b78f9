namespace Engine.UI.Typesetting;

/// <summary>Where the block of lines lies between the top and the bottom edge.</summary>
public enum TextRow
{
    Top,
    Middle,
    Bottom,

    /// <summary>The first line stands on the centre of the rectangle.</summary>
    Baseline,

    /// <summary>Centred on the small letters.</summary>
    Midline,

    /// <summary>Centred on the capitals.</summary>
    Capline,
}
