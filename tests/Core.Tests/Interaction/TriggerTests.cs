/*
 * Checks when reactions and triggers publish their key, and when they go on listening afterwards.
 * The constructor adds the player and subscribes to the event bus, so the keys list holds what was
 * published, in order. Most tests put a trigger in the scene with Place, move or hold the player,
 * call the click handler directly and compare the list.
 */
using Core.Events;
using Core.Interaction;
using Core.PlayerSystem;
using Engine.Audio;

namespace Core.Tests.Interaction;

public sealed class TriggerTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly List<string> keys = [];
    private readonly Player player;

    public TriggerTests()
    {
        player = host.Add(new Player());
        EventBus.Subscribe<ReactionTriggered>(message => keys.Add(message.Key));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AReactionPublishesItsKeyOrTheOverrideAndStopsUnlessAlwaysActive()
    {
        var once = host.Add(new SceneObject("Once").With(new Reaction { key = "Bell", listenAtStart = true }))
            .Require<Reaction>();
        var always = host.Add(
                new SceneObject("Always").With(new Reaction { key = "Horn", alwaysActive = true })
            )
            .Require<Reaction>();
        // The step lets listenAtStart take effect; Listen is read only after it.
        host.Step();
        Assert.True(once.Listen);

        // An empty override falls back to the reaction's own key, Bell, while Drum replaces Horn
        // on the next line. The second reaction publishes although it was never set to listen, so
        // OnTriggered itself does not ask for Listen.
        once.OnTriggered("");
        always.OnTriggered("Drum");
        Assert.Equal(["Bell", "Drum"], keys);
        Assert.False(once.Listen);
        Assert.False(always.Listen);
        // Listening has to be switched on first, or the last assertion could not tell a reaction
        // that keeps listening from one that never did.
        always.Listen = true;
        always.OnTriggered(null);
        Assert.True(always.Listen);
    }

    /// <summary>
    /// The limit itself is too far: 6.9 fires and 7 does not.
    /// </summary>
    [Theory]
    [InlineData(6.9f, true)]
    [InlineData(7f, false)]
    public void AClickFiresOnlyFromNearerThanTheDistance(float distance, bool fires)
    {
        var trigger = Place(new Trigger { key = "Kit", listenAtStart = true });
        player.Teleport(Vector3.Forward * distance);

        trigger.HandleOnClickOrTap(null);

        Assert.Equal(fires ? ["Kit"] : [], keys);
    }

    [Fact]
    public void NoClickCountsWhileThePlayerIsHeld()
    {
        var trigger = Place(new Trigger { key = "Kit", listenAtStart = true });
        player.CanMove = false;
        trigger.HandleOnClickOrTap(null);

        // A refused click also leaves the trigger listening, so it is not used up and can still
        // fire later.
        Assert.Empty(keys);
        Assert.True(trigger.Listen);
    }

    [Fact]
    public void AOneShotSoundPlaysAtEveryFiringOfATriggerThatListensAlways()
    {
        var trigger = Place(new Trigger { key = "Bell", listenAlways = true });
        var source = trigger.SceneObject.Add(
            new AudioSource { Clip = new("Ding", new Waveform(new float[8000], 1, 8000)) }
        );
        host.Step();
        trigger.AudioSource = source;

        trigger.HandleOnClickOrTap(null);
        Assert.True(source.IsPlaying);
        // Without this stop the sound could still be playing from the first click, and the last
        // check would prove nothing about the second.
        source.Stop();
        trigger.HandleOnClickOrTap(null);

        Assert.True(source.IsPlaying);
        Assert.True(trigger.Listen);
        Assert.Equal(["Bell", "Bell"], keys);
    }

    [Fact]
    public void APickupReachesOnlyFiveAndTogglesBetweenCarriedAndLying()
    {
        var pickup = Place(
            new PickupTrigger
            {
                key = "Apron",
                listenAtStart = true,
                alwaysActive = true,
            }
        );
        var renderer = pickup.SceneObject.Add(new Engine.Rendering.Renderers.MeshRenderer());
        // At 6 a plain trigger would fire, since its limit is 7, so the silence here shows that a
        // pickup has a shorter reach of its own.
        player.Teleport(Vector3.Forward * 6);
        pickup.HandleOnClickOrTap(null);
        Assert.Empty(keys);

        player.Teleport(Vector3.Forward * 4);
        pickup.HandleOnClickOrTap(null);
        Assert.True(pickup.HasPickedUp);
        Assert.False(renderer.IsEnabled);
        // The second click puts the object down and shows its renderer again. It publishes the key
        // as well, which is why Apron is expected twice.
        pickup.HandleOnClickOrTap(null);
        Assert.False(pickup.HasPickedUp);
        Assert.True(renderer.IsEnabled);
        Assert.Equal(["Apron", "Apron"], keys);
    }

    /// <summary>
    /// Adds the trigger together with a PointerInteractable and steps once, so that it is already
    /// listening when the test clicks.
    /// </summary>
    private T Place<T>(T trigger)
        where T : Trigger
    {
        host.Add(new SceneObject(typeof(T).Name).With(new PointerInteractable(), trigger));
        host.Step();
        return trigger;
    }
}
