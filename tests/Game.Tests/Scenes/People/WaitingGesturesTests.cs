/*
 * Checks that a built person left standing begins a gesture unprompted, and that a walking speed
 * on the animator fades it out and keeps it out. Field initialisers run before the constructor
 * body, so the framework is up when the kernels are loaded.
 */
using System.Linq;
using Core.AI;
using Core.Animation;
using Engine.Animation;
using Game.Art.People;
using Game.Art.People.Motion;
using Game.Scenes.People;

namespace Game.Tests.Scenes.People;

public sealed class WaitingGesturesTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public WaitingGesturesTests() => AIKernels.LoadKernels(SampleCourse.Read("Kernels.xml"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void APersonStandingAboutGesturesNowAndThenAndAStepEndsIt()
    {
        var person = host.Add(Person.Build(Cast.Priya));
        var gestures = person.Require<WaitingGestures>();
        gestures.pause = new Vector2(1, 1);

        host.RunUntil(() => gestures.IsGesturing, seconds: 3);
        var controller = person.Require<CustomAnimationClipBehaviour>().Controller!;
        host.Run(0.5f);
        Assert.Equal(1, controller.ClipMixerWeight, 0.01f);
        // The mixer weight alone does not show what is playing, so the animator must also report a
        // dominant clip that belongs to this controller.
        Assert.Contains(
            person.Require<Animator>().PlayingClips,
            clip => clip.Weight > 0.9f && controller.Clips.Any(gesture => gesture.Clip == clip.Clip)
        );

        // As the navigator does when the person sets off.
        person.Require<Core.Navigation.NPCNavigator>().IsEnabled = false;
        person.Require<Animator>().Parameters.SetFloat(FigureController.Speed, 1);
        host.Run(0.5f);
        Assert.False(gestures.IsGesturing);
        Assert.Equal(0, controller.ClipMixerWeight, 0.01f);
        // Three seconds was enough for the first gesture to start, so one that began at walking
        // speed would be caught here.
        host.Run(3);
        Assert.False(gestures.IsGesturing);
    }
}
