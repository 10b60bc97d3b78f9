/*
 * Checks how a notification ends, how an event location follows its origin and what the card's
 * view model displays. Each test owns its host, built with the framework where notifications or
 * the EventBus are involved, and runs it forward so that expiry and visibility can take effect
 * before they are read.
 */
using Core.Backend.Login;
using Core.Events;
using Core.Events.Notifications;

namespace Core.Tests.Events;

public sealed class NotificationTests
{
    [Fact]
    public void ANotificationIsConsumedOnceByWhateverComesFirst()
    {
        using var host = TestHost.WithFramework();
        var (dismissed, timed, error) = (
            new Notification("a"),
            new Notification("b"),
            new ErrorNotification("c")
        );
        var consumed = 0;
        dismissed.OnConsumed.AddListener(() => consumed++);
        // Both get the same time limit, but this one is dismissed before it runs out, so its timer
        // must not count as a second consumption.
        dismissed.Expire(1);
        timed.Expire(1);
        var waiting = timed.WhenConsumed();

        dismissed.Dismiss();
        dismissed.Dismiss();
        Notification.Purge<ErrorNotification>();
        // The purge names the derived type only, so the plain notification is still waiting.
        Assert.True(error.IsExpired && waiting.IsPending);
        host.Run(1.1f);

        Assert.True(dismissed.IsExpired && !waiting.IsPending);
        Assert.Equal(1, consumed);
        host.ExpectError("Shouldn't happen...");
        timed.Dismiss();
    }

    [Fact]
    public void ALocationFollowsItsOriginWhileThatLives()
    {
        using var host = new TestHost();
        var origin = SceneObject.Create("Guest");
        // The offset is added to the origin's current position: (2, 0, 0) plus up gives (2, 1, 0).
        // Once the origin is destroyed the result is zero, not the last known place.
        var location = EventLocation.World(origin.Transform, Vector3.Up);

        origin.Transform.Position = new(2, 0, 0);
        Assert.Equal(new(2, 1, 0), location.Position);
        origin.DestroyNow();
        Assert.Equal(Vector3.Zero, location.Position);
    }

    [Fact]
    public void TheCardShowsMessagesButLeavesFloatingTextsToTheirOwnHandler()
    {
        using var host = TestHost.WithFramework();
        var card = SceneObject
            .Create("Card")
            .With(new Engine.UI.Canvases.CanvasGroup())
            .With(new NotificationViewModel());
        var view = card.Require<NotificationViewModel>();
        var message = new Notification("The course is up to date.", "Downloaded");
        host.Run(0.1f);

        EventBus.Publish(message);
        EventBus.Publish(new FloatyScoreNotification("Quick thinking", 44));
        host.Run(0.1f);
        // The score was published after the message, yet the message is still current.
        Assert.Equal(
            (message, "Downloaded", true),
            (view.CurrentNotification, view.TitleContent, view.IsVisible)
        );

        EventBus.Publish(new ErrorNotification("No connection"));
        // The error replaces the message within Publish itself, as no frame is run in between.
        Assert.Equal(("No connection", Color.Red), (view.TextContent, view.TitleBackgroundColor));
        view.DismissNotificationCommand.Execute(null);
        host.Run(0.1f);
        Assert.False(view.IsVisible);
    }
}
