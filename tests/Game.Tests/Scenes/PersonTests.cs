/*
 * Tests built people in three ways: how facial expressions add up and give way to a spoken line's
 * look, how the factory copies a template to a spawn point, and whether a standing person
 * allocates memory while the host steps. The constructor loads the kernels before a person is
 * built, and results are read after the host has run on.
 */
using Core.AI;
using Core.Characters;
using Core.Events;
using Engine.Promises;
using Game.Art.People;
using Game.Scenes.People;

namespace Game.Tests.Scenes;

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
        host.Run(4);
        var resting = Smile();
        Assert.Equal(45, resting, 0.5f);

        face.Run("HAPPY", 0.5f, 0.1f);
        host.Run(1);
        // Expressions add up: the resting smile of about 45 plus 50 gives about 95.
        Assert.Equal(resting + 50, Smile(), 0.5f);
        face.StopPermanentBlend("Happy");

        person
            .Require<CharacterAnimations>()
            .PlayFacialAnimation("Sad", startTime: 0, duration: 0, blendTime: 0.2f);
        // The sad look still holds the smile at 0 after 9 seconds and has let go by 14, without a
        // call to stop it.
        host.Run(9);
        Assert.Equal(0, Smile(), 0.5f);
        host.Run(5);
        Assert.Equal(resting, Smile(), 0.5f);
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
        host.Add(new SceneObject("Factory").With(factory, new SceneObject("Window"), door));
        // The promise is made before the character is created, so that the spawn event cannot be
        // missed.
        var spawned = EventBus.Promise<NpcEvent.CharacterSpawned>();

        Assert.Null(factory.CreateCharacter("Nobody", "Door"));
        var copy = factory.CreateCharacter(template.Name, "Door");
        host.Run(1);

        var character = host.Await(spawned).Character;
        Assert.Same(copy, character?.SceneObject);
        Assert.Same(character, Character.Tracker.Get(Cast.Walter.Archetype));
        Assert.Equal(door.Transform.Position, copy?.Transform.Position);
        // A copy that shared its template's face mesh would change both faces at once.
        Assert.NotSame(template.Require<Expressions>().meshes[0], copy?.Require<Expressions>().meshes[0]);
    }

    [Fact]
    public void AStandingPersonAllocatesNothing()
    {
        var person = Person.Build(Cast.Mei);
        // With twitching off and two seconds run beforehand, start-up work and random movement
        // stay out of the count.
        person.Require<CharacterAnimations>().enableTwitching = false;
        host.Add(person);
        host.Run(2);

        Assert.Equal(0, Allocations.During(() => host.Step(100)));
    }
}
