/*
 * Checks single characters and their parts without a shop visit: blended expressions, spawned
 * copies, head and hand posing, a voice-driven jaw and idle allocation. The host field is
 * initialised before the constructor body loads the AI kernels, so both are in place when a test
 * builds a person. Tests add objects to the host, advance it and then read weights, transforms or
 * events.
 */
using System.Linq;
using Core.AI;
using Core.Characters;
using Core.Events;
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Audio;
using Engine.Promises;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Scenes.People;

namespace Game.Tests.Scenes.People;

public sealed class PersonTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public PersonTests() => AIKernels.LoadKernels(SampleCourse.Read("Kernels.xml"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void ExpressionsAddUpAndALineHoldsItsLookUntilTheTimeOut()
    {
        var person = host.Add(Person.Build(Cast.Priya));
        var face = person.Require<Expressions>();
        // Gives the face time to settle, since the resting smile of 45 is the baseline for every
        // later check.
        host.Run(4);
        var resting = Smile();
        Assert.Equal(45, resting, 0.5f);

        face.Run("HAPPY", 0.5f, 0.1f);
        host.Run(1);
        // A strength of 0.5 adds 50 to the resting weight, giving 95, so expressions sum rather
        // than replace each other.
        Assert.Equal(resting + 50, Smile(), 0.5f);
        face.StopPermanentBlend("Happy");

        // A duration of 0 does not end the look at once: the smile is still 0 after 9 seconds and
        // back at 45 after 14.
        person
            .Require<CharacterAnimations>()
            .PlayFacialAnimation("Sad", startTime: 0, duration: 0, blendTime: 0.2f);
        host.Run(9);
        Assert.Equal(0, Smile(), 0.5f);
        host.Run(5);
        Assert.Equal(resting, Smile(), 0.5f);
        // An expression that is not found gives null, which Assert.False rejects too.
        Assert.False(face.GetExpression("sad")?.Running);

        float Smile() =>
            face.meshes[0].GetBlendShapeWeight(face.meshes[0].BlendShapeIndex(FaceShapes.MouthSmile));
    }

    [Fact]
    public void TheFactoryMakesAWorkingCopyAtTheNamedSpawnPoint()
    {
        var door = new SceneObject("Door", new Transform { LocalPosition = new(3, 0, 1) });
        var template = Person.Build(Cast.Walter);
        var factory = new CharacterFactory { templates = [template] };
        // Door is the second child, so landing there shows that the spawn point is chosen by name
        // and not by order.
        host.Add(new SceneObject("Factory").With(factory, new SceneObject("Window"), door));
        var spawned = EventBus.Promise<NpcEvent.CharacterSpawned>();

        Assert.Null(factory.CreateCharacter("Nobody", "Door"));
        var copy = factory.CreateCharacter(template.Name, "Door");
        host.Run(1);

        var character = host.Await(spawned).Character;
        Assert.Same(copy, character?.SceneObject);
        // The tracker must return the spawned copy; the template itself is never added to the
        // host.
        Assert.Same(character, Character.Tracker.Get(Cast.Walter.Archetype));
        Assert.Equal(door.Transform.Position, copy?.Transform.Position);
        // Separate meshes keep the copy's expression weights from moving the template's face.
        Assert.NotSame(template.Require<Expressions>().meshes[0], copy?.Require<Expressions>().meshes[0]);
    }

    [Fact]
    public void APosedFigureTurnsItsHeadAndReachesForItsTarget()
    {
        var figure = Figure.Build(Cast.Walter);
        // With this component off, the head turn has to come from the HeadController.
        figure.Require<EyeAndHeadLook>().IsEnabled = false;
        var animator = figure.Require<Animator>();
        var cup = host.Add(new SceneObject("Cup", new Transform { LocalPosition = new(0.2f, 1.2f, 0.3f) }));
        var gaze = new HeadController { head = figure.Transform.Children[0], Sitting = true };
        host.Add(
            figure.With(
                gaze,
                new CharacterHandsControllerIK { rightHandObject = cup.Transform, position = true }
            )
        );
        host.Step();

        gaze.LookAt(new Vector3(-5, 1.6f, 5), seedPosition: false, turnTime: 0.25f);
        host.Run(4);

        // Seen from the origin the target lies 45 degrees to the side, where a full turn gives
        // about -0.71, so -0.4 accepts a partial one. A missing bone compares as false and fails.
        Assert.True(animator.GetBone(HumanBone.Head)?.Forward.X < -0.4f);
        Assert.True(
            (animator.GetBone(HumanBone.RightHand)?.Position - cup.Transform.Position)?.Length() < 0.02f
        );
    }

    [Fact]
    public void AJawOpensWithTheVoiceAndClosesAfterIt()
    {
        var jaw = new SceneObject("Jaw");
        var lips = new LipSync { lipDriver = LipSync.LipDriver.JawBoneOnly, jawTransform = jaw.Transform };
        // One cycle takes 8 samples, so at 8000 samples a second this is a 1000 Hz tone, one
        // second long, peaking at 0.5.
        float[] hum = [.. Enumerable.Range(0, 8000).Select(i => float.SinPi(i / 4f) / 2)];
        var voice = new AudioSource { Clip = new AudioClip("Hum", new Waveform(hum, 1, 8000)) };
        host.Add(new SceneObject("Speaker").With(jaw, lips, voice));
        host.Step();

        voice.Play();
        lips.StartLipsync(voice);
        host.Run(0.5f);
        Assert.InRange(jaw.Transform.LocalEuler.Z, 0.5f, 45);
        // Brings the total to 1.5 seconds, past the end of the one-second clip, so the jaw must
        // have closed.
        host.Run(1);
        Assert.Equal(0, jaw.Transform.LocalEuler.Z, 0.001f);
    }

    [Fact]
    public void AStandingPersonAllocatesNothing()
    {
        var person = Person.Build(Cast.Mei);
        person.Require<CharacterAnimations>().enableTwitching = false;
        host.Add(person);
        // Lets start-up work finish first, so the 100 measured frames cover standing still and
        // nothing else.
        host.Run(2);

        Assert.Equal(0, Allocations.During(() => host.Step(100)));
    }
}
