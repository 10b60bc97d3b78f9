/*
 * Follows routines through frames and waits by having them append letters to the shared trail, so
 * its text shows how far a routine has come. Starting a routine runs it to its first wait, and
 * stepping the host carries it on.
 */
using System.Collections;
using Engine.Routines;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost host = new();
    private string trail = "";

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndEachWaitTakesItsTime()
    {
        var routine = host.Add(new Owner()).StartRoutine(Body());
        Assert.Equal("ab", trail);
        // The bar marks drawing: c comes before it, after the wait for the next frame, and d after
        // it, at the end of the same frame.
        host.Step(draw: () => trail += "|");
        Assert.Equal("abc|d", trail);

        // With time stopped the real wait still ends, giving e, but the scaled one does not. At
        // double speed 0.6 seconds count as 1.2 and finish it.
        Clock.Scale = 0;
        host.Run(3);
        Assert.Equal("abc|de", trail);
        Clock.Scale = 2;
        host.Run(0.6f);
        Assert.True(routine.IsDone);

        IEnumerator Body()
        {
            trail += "a";
            yield return Nested();
            yield return Wait.EndOfFrame;
            trail += "d";
            yield return Wait.RealSeconds(1);
            trail += "e";
            yield return Wait.Seconds(1);
            trail += "f";
        }

        IEnumerator Nested()
        {
            trail += "b";
            yield return Wait.NextFrame;
            trail += "c";
        }
    }

    /// <summary>
    /// One dot comes at the start and one from the step while disabled. Deactivation ends the
    /// routine for good, so five more steps after reactivation add nothing.
    /// </summary>
    [Fact]
    public void ARoutineOutlivesDisablingButNotDeactivation()
    {
        var owner = host.Add(new Owner());
        owner.StartRoutine(Forever());
        owner.IsEnabled = false;
        host.Step();
        owner.SceneObject.IsActive = false;
        owner.SceneObject.IsActive = true;
        host.Step(5);
        Assert.Equal("..", trail);

        IEnumerator Forever()
        {
            while (true)
            {
                trail += ".";
                yield return Wait.NextFrame;
            }
        }
    }

    private sealed class Owner : Component;
}
