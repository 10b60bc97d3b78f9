/*
 * Announces the Method name on the event bus when the item starts; nothing is invoked here.
 */
using Core.Events;

namespace Core.DialogModule;

/// <summary>Publishes a <see cref="TimelineItemCallbackEvent"/>.</summary>
public class TimelineItemCallback : TimelineItem
{
    public string Method { get; set; } = "";

    protected override void OnStart() => EventBus.Publish(new TimelineItemCallbackEvent(Method));
}
