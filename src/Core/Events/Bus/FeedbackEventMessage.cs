namespace Core.Events;

/// <summary>Asks the feedback panel to show a text for a while.</summary>
public class FeedbackEventMessage : EventBus.EventMessage
{
    /// <summary>A new message that shows for six seconds in the panel's own colours.</summary>
    public static FeedbackEventMessage Default =>
        new() { DisplaySeconds = 6, Decoration = new MessageDecoration() };

    public string? Title { get; set; }

    public string? Body { get; set; }

    public float DisplaySeconds { get; set; }

    public MessageDecoration? Decoration { get; set; }
}
