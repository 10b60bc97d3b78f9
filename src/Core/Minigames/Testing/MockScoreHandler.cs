using Core.Events;
using Core.Events.Notifications;
using Core.Scoring;

namespace Core.Minigames.Testing;

/// <summary>Floats every score event up as text, where no scenario's score receiver does.</summary>
public sealed class MockScoreHandler : Component
{
    protected override void WhenCreated() => EventBus.Subscribe<ScoreEventMessage>(Float);

    protected override void WhenDestroyed() => EventBus.Unsubscribe<ScoreEventMessage>(Float);

    private static void Float(ScoreEventMessage score) =>
        EventBus.Publish(new FloatyScoreNotification(score));
}
