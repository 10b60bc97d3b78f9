namespace Core.DialogModule.Models;

/// <summary>How a line is presented.</summary>
public class DialogNodeMeta
{
    public Timeline? Timeline { get; set; }

    /// <summary>The least time for which the line shows, in seconds.</summary>
    public float OverrideTime { get; set; }

    /// <summary>The author's marking of a choice, passed on to analytics.</summary>
    public string? Color { get; set; }
}
