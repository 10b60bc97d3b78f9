namespace Engine.Rendering.Lighting;

/// <summary>How a <see cref="Light"/> spreads.</summary>
public enum LightKind
{
    /// <summary>In parallel along the object's forward direction, from infinitely far.</summary>
    Sun,

    /// <summary>In every direction.</summary>
    Point,

    /// <summary>In a soft-edged cone about the object's forward direction.</summary>
    Spot,
}
