namespace ApplicationTraining.Model;

/// <summary>
/// Where an element lies on its screen, as fractions of the screen's width and height: each value is the distance
/// of the element's edge from the same edge of the screen.
/// </summary>
public sealed record ControlRect
{
    public ControlRect() { }

    public ControlRect(float left, float top, float right, float bottom) =>
        (Left, Top, Right, Bottom) = (left, top, right, bottom);

    public float Left { get; set; }
    public float Top { get; set; }
    public float Right { get; set; }
    public float Bottom { get; set; }

    /// <summary>Whether the rectangle lies wholly on its screen and does not turn inside out.</summary>
    public bool IsWithinScreen() =>
        IsFraction(Left)
        && IsFraction(Top)
        && IsFraction(Right)
        && IsFraction(Bottom)
        && Left + Right <= 1
        && Top + Bottom <= 1;

    private static bool IsFraction(float value) => value is >= 0 and <= 1;
}
