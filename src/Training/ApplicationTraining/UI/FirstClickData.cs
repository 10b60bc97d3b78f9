namespace ApplicationTraining.UI;

/// <summary>Where and when the first click of a click record fell, and whether it was right.</summary>
public sealed class FirstClickData
{
    /// <summary>From the left edge of the play control, as a fraction of its width from 0 to 1.</summary>
    public double X { get; set; }

    /// <summary>From the bottom edge of the play control, as a fraction of its height from 0 to 1.</summary>
    public double Y { get; set; }

    /// <summary>Seconds from the start of the record to the first click.</summary>
    public float TimeUsed { get; set; }

    public bool Correct { get; set; }

    /// <summary>The place of a pointer in a screen rectangle, clamped to it, with y counted from the bottom.</summary>
    public static (double X, double Y) PlaceIn(Rect screenRect, Vector2 pointer) =>
        (
            screenRect.Width > 0 ? Math.Clamp((pointer.X - screenRect.X) / screenRect.Width, 0, 1) : 0,
            screenRect.Height > 0 ? Math.Clamp((pointer.Y - screenRect.Y) / screenRect.Height, 0, 1) : 0
        );
}
