using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Shows a text in the feedback panel.</summary>
public sealed class AITaskShowInfo : AIInstantTask
{
    /// <summary>Read from the kernel, but not used.</summary>
    public float Time { get; set; }

    /// <summary>A text token.</summary>
    public string Text { get; set; } = "";

    protected override void Perform() =>
        EventBus.Publish(new FeedbackEventMessage { Body = Texts.Get(Text) });
}
