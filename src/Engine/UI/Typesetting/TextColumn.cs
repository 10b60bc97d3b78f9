namespace Engine.UI.Typesetting;

/// <summary>Where each line lies between the left and the right edge.</summary>
public enum TextColumn
{
    Left,
    Center,
    Right,

    /// <summary>Wrapped lines are stretched to both edges; a paragraph's last line stays left.</summary>
    Justified,

    /// <summary>Every line is stretched to both edges.</summary>
    Flush,

    /// <summary>Centred on the ink of the line, not on the room that its characters take.</summary>
    GeometricCenter,
}
