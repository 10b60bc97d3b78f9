using System.Collections;
using Engine.Routines;

namespace Core.Extension;

/// <summary>Runs an action later on a component. It never runs if the component's object is deactivated or destroyed first.</summary>
public static class BehaviourExtensions
{
    /// <summary>Waits in scaled game time.</summary>
    public static void WaitSecondsThenInvoke(this Component owner, float delaySeconds, Action action) =>
        owner.StartRoutine(After(Wait.Seconds(delaySeconds), action));

    public static void ExecuteOnEndOfFrame(this Component owner, Action action) =>
        owner.StartRoutine(After(Wait.EndOfFrame, action));

    /// <summary>With 0 frames the action runs inside this call.</summary>
    public static void ExecuteAfterFrames(this Component owner, Action action, int frameFuture) =>
        owner.StartRoutine(InFrame(Clock.Frame + Math.Abs(frameFuture), action));

    public static Routine<T> StartRoutine<T>(this Component owner, IEnumerator body) => new(owner, body);

    private static IEnumerator After(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator InFrame(int frame, Action action)
    {
        while (Clock.Frame < frame)
            yield return null;
        action();
    }
}
