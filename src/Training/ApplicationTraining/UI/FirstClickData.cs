namespace ApplicationTraining.UI;

/// <summary>The first click of a click record: where on the step picture it fell, when, and whether it was right.</summary>
public sealed class FirstClickData
{
    /// <summary>From the left edge of the step picture, as a fraction of its width, 0 to 1.</summary>
    public double X { get; set; }

    /// <summary>From the bottom edge of the step picture, as a fraction of its height, 0 to 1.</summary>
    public double Y { get; set; }

    /// <summary>Seconds from the start of the record.</summary>
    public float TimeUsed { get; set; }

    public bool Correct { get; set; }
}
