namespace Core.Events;

/// <summary>The colours that a feedback message wants in place of the panel's own.</summary>
public sealed class MessageDecoration
{
    public Color? TitleTextColor { get; set; }

    public Color? BodyTextColor { get; set; }

    public Color? BackgroundColor { get; set; }
}
