/*
 * Sets out the delivery rules of the event bus: which subscribers a message reaches, in what
 * order, how often, and what happens when a handler changes the list, publishes again or throws.
 * The later tests cover requests, where a single handler takes the request and answers through a
 * promise. Handlers note their calls in one list, and a new host for each test keeps subscriptions
 * apart.
 */
using Core.Events;
using Core.Events.Messaging;
using Core.Utilities;
using Engine.Promises;

namespace Core.Tests.Events;

public sealed class EventBusTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void PublishWalksUpTheBaseClassesAndExclusivePublishDoesNot()
    {
        EventBus.Subscribe<EventBus.EventMessage>(_ => heard.Add("any"));
        EventBus.Subscribe<Order>(_ => heard.Add("order"));
        // Delivery starts at the message's actual class and climbs to the base, whatever the type
        // argument or the order of subscription. So "order" comes before "any", and "rush" leads
        // once it is subscribed. The exclusive call reaches just the subscribers of its type
        // argument.
        EventBus.Publish<Order>(new RushOrder());
        EventBus.Subscribe<RushOrder>(_ => heard.Add("rush"));
        EventBus.Publish<Order>(new RushOrder());
        EventBus.PublishExclusive<Order>(new RushOrder());

        Assert.Equal(["order", "any", "rush", "order", "any", "order"], heard);
    }

    [Fact]
    public void AHandlerIsHeldOnceAndMayChangeTheListDuringDelivery()
    {
        EventBus.Subscribe<Order>(Hear);
        EventBus.SubscribeUntilTrue<Order>(_ =>
        {
            heard.Add("until");
            EventBus.Subscribe<Order>(Hear);
            return heard.Count > 2;
        });
        // Subscribing again moves Hear behind the other handler instead of adding it twice.
        EventBus.Subscribe<Order>(Hear);

        // The list holds 1 entry when the conditional handler first returns and 3 the second time,
        // so it leaves after two rounds. The third round is heard by Hear alone.
        for (var i = 0; i < 3; i++)
            EventBus.Publish(new Order());
        EventBus.SetSubscribed<Order>(false, Hear);
        EventBus.Publish(new Order());

        Assert.Equal(["until", "heard", "until", "heard", "heard"], heard);
    }

    [Fact]
    public void OneTimeHandlersRunOnceEvenWhenTheyRepublishOrThrow()
    {
        var first = new Order();
        var next = EventBus.Promise<Order>();
        EventBus.SubscribeOnce<Order>(_ => EventBus.Publish(new Order()));
        EventBus.SubscribeOnce<Order>(Hear);
        // One-time subscriptions are not merged, so the same handler counts twice. The republished
        // order must not raise that to more than 2.
        EventBus.SubscribeOnce<Order>(Hear);
        EventBus.Publish(first);
        Assert.Same(first, next.Value);
        Assert.Equal(2, heard.Count);

        EventBus.SubscribeOnce<Order>(_ => throw new FormatException());
        var failure = Assert.Throws<Exception>(() => EventBus.Publish(new Order()));
        Assert.StartsWith("An event-handler of type Order threw", failure.Message);
        Assert.IsType<FormatException>(failure.InnerException);
        // The throwing handler was removed despite its failure, otherwise this call would throw
        // again.
        EventBus.Publish(new Order());
    }

    [Fact]
    public void TheNestingLimitIsTwentyEveryTime()
    {
        EventBus.Subscribe<Order>(Hear);
        // Each order publishes another one, so Hear runs once per level until the limit stops the
        // chain.
        EventBus.Subscribe<Order>(EventBus.Publish);

        for (var overflow = 1; overflow <= 2; overflow++)
        {
            var failure = Assert.Throws<Exception>(() => EventBus.Publish(new Order()));
            // Each level wraps the exception of the one below, so the cause is at the bottom. The
            // second round gets its full 20 levels again, so a failure must not leave the depth
            // counter raised.
            Assert.StartsWith("Too many nested calls", failure.GetBaseException().Message);
            Assert.Equal(20 * overflow, heard.Count);
        }
    }

    [Fact]
    public void TheFirstAcceptingHandlerTakesARequest()
    {
        // The handlers are enlisted in this order. The first declines "latte", the second takes
        // it, and the third is not given it although it would accept.
        var handlers = Array.ConvertAll(["tea", "latte", "latte"], Serving);
        var reply = EventBus.RequestReply<string, int>("latte");
        Assert.Equal([false, true, false], Array.ConvertAll(handlers, handler => handler.HasRequest));
        Assert.Equal(PromiseState.Pending, reply.State);

        // Taking a request does not answer it; the reply stays pending until the handler completes
        // it.
        handlers[1].Request?.Complete(3);
        Assert.Equal(3, reply.Value);

        handlers[0].Suspend();
        Assert.IsType<MissingReplyRequestHandlerException>(EventBus.RequestReply<string, int>("tea").Error);
    }

    [Fact]
    public void ARequestThatNobodyEverListenedForIsAnErrorAndLeavesNoUnhandledPromise()
    {
        // Turns on the watch for promises that fail without anyone handling it. The step below
        // gives it time to speak up, and the caught reply must be the end of the matter.
        PromiseExtensions.AutoListenToUnhandledExceptions();
        host.ExpectError("No listeners for type");
        Exception? failure = null;
        EventBus
            .RequestReply<string, int>("tea")
            .Catch(error =>
            {
                failure = error;
            });
        host.Step();

        Assert.IsType<MissingReplyRequestHandlerException>(failure);
    }

    /// <summary>
    /// Accepts a request for its own drink and does nothing more, so the request stays on the
    /// handler for the test to look at or complete.
    /// </summary>
    private static EventBus.DelegatedReplyRequestHandler<string, int> Serving(string drink)
    {
        var handler = new EventBus.DelegatedReplyRequestHandler<string, int>(
            request => request.Input == drink,
            _ => { }
        );
        handler.Enlist();
        return handler;
    }

    private void Hear(Order order) => heard.Add("heard");

    private class Order : EventBus.EventMessage;

    private sealed class RushOrder : Order;
}
