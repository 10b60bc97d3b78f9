namespace Engine.UI.Graphics;

/// <summary>The way a filled image grows. The two radial ones begin at twelve o'clock.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
    Clockwise,
    CounterClockwise,
}
