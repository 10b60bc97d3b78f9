/*
 * Checks the trigger and collision events that components pass on as a collider comes and goes.
 * Most tests move one shared visitor with WalkTo, which lets the physics run at each stop; the
 * others call the handlers directly. Listen writes the events into the shared list heard, whose
 * content and order are then compared.
 */
using Core.Extension.Physics;
using Core.Utilities.Filtering;
using Engine.Physics;

namespace Core.Tests.Extension;

public sealed class TriggerVolumeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly BoxCollider visitor;

    public TriggerVolumeTests()
    {
        visitor = host.Add(new BoxCollider { isMoving = true, size = new(0.2f) });
        // Starts well outside the volumes, which stand around the origin, so that the first stop
        // at 0 is an entry.
        visitor.Transform.Position = new(-5, 0, 0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void WalkingThroughOverlappingPartsIsOneEntryAndOneExit()
    {
        var trigger = Listen(new CompoundTrigger());
        host.Add(new SceneObject("Volume").With(trigger, Part(0), Part(0.8f)));
        // The pipe sits on the visitor, not on the volume, so the same walk is also heard from the
        // visitor's side.
        Listen(visitor.SceneObject.Add(new TriggerEventPipe()), "pipe ");

        // The stops lead from the first part, centred at 0, across to the second at 0.8. Leaving
        // the first while inside the second must not be heard as an exit.
        WalkTo(0, 0.4f, 1);
        Assert.Equal(["enter", "pipe enter"], heard);
        WalkTo(5);
        Assert.Equal(["enter", "pipe enter", "exit", "pipe exit"], heard);

        static SceneObject Part(float x) =>
            new SceneObject("Part", new Transform { LocalPosition = new(x, 0, 0) }).With(
                new BoxCollider { isTrigger = true },
                new CompoundTriggerPart()
            );
    }

    [Fact]
    public void StrayExitsAreLoggedAndDoNotSpoilLaterEntries()
    {
        host.ExpectError("never entered");
        host.ExpectError("Unexpected collider exit");
        var trigger = Listen(host.Add(new CompoundTrigger()));

        trigger.OnTriggerExit(visitor);
        trigger.OnTriggerExit(visitor);
        trigger.OnTriggerEnter(visitor);
        trigger.OnTriggerExit(visitor);

        // Two exits without an entry yield one event between them, and the entry and exit after
        // them are heard as usual.
        Assert.Equal(["exit", "enter", "exit"], heard);
    }

    /// <summary>
    /// Two events are one entry and one exit. With the player option on, the tag alone decides;
    /// with it off, the filter does if used. A disabled exposer passes nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", true, true, true, 2)]
    [InlineData("Untagged", true, false, true, 0)]
    [InlineData("Player", false, true, true, 0)]
    [InlineData("Untagged", false, false, true, 2)]
    [InlineData("Untagged", false, false, false, 0)]
    public void ThePlayerOptionOverridesTheFilter(
        string tag,
        bool onlyPlayer,
        bool useFilter,
        bool isEnabled,
        int events
    )
    {
        visitor.SceneObject.Tag = tag;
        var filter = new SceneObjectFilter();
        // A listed object is refused by this filter as set up here, which is why the player gets 0
        // events when the filter is used without the player option.
        filter.filter.Add(visitor.SceneObject);
        var exposer = new TriggerEventExposer
        {
            onlyTriggeredByPlayer = onlyPlayer,
            useFilter = useFilter,
            filter = filter,
            IsEnabled = isEnabled,
        };
        Listen(exposer.TriggerEvents);
        host.Add(new SceneObject("Volume").With(new BoxCollider { isTrigger = true }, filter, exposer));

        WalkTo(0, 5);

        Assert.Equal(events, heard.Count);
    }

    [Fact]
    public void CollisionsPassTheFilterEvenWhileDisabled()
    {
        var filter = new SceneObjectFilter();
        var exposer = host.Add(
            new CollisionEventExposer
            {
                useFilter = true,
                filter = filter,
                IsEnabled = false,
            }
        );
        exposer.CollisionEvents.OnCollisionEnter.AddListener(_ => heard.Add("enter"));
        exposer.CollisionEvents.OnCollisionExit.AddListener(_ => heard.Add("exit"));
        var bump = new Collision(visitor, Vector3.Zero, Vector3.Up);

        // The handlers are called directly, so no physics is needed and the same collision can be
        // repeated before and after the filter changes.
        exposer.WhenCollisionEntered(bump);
        exposer.WhenCollisionExited(bump);
        filter.filter.Add(visitor.SceneObject);
        // The visitor is now listed, so this entry is filtered out and adds nothing to the two
        // events heard.
        exposer.WhenCollisionEntered(bump);

        Assert.Equal(["enter", "exit"], heard);
    }

    /// <summary>
    /// Returns the source so that it can be registered within the expression that creates it. The
    /// prefix tells several sources apart in the one list.
    /// </summary>
    private T Listen<T>(T source, string prefix = "")
        where T : ITriggerEvents
    {
        source.OnTriggerEnterEvent.AddListener(_ => heard.Add(prefix + "enter"));
        source.OnTriggerExitEvent.AddListener(_ => heard.Add(prefix + "exit"));
        return source;
    }

    private void WalkTo(params float[] stops)
    {
        foreach (var x in stops)
        {
            // The visitor is set down at each stop and does not pass through the space between, so
            // any place that matters must be a stop of its own.
            visitor.Transform.Position = new(x, 0, 0);
            host.Step(3);
        }
    }
}
