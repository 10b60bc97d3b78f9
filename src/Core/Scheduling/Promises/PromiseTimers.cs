/*
 * Drives promise timers from one shared component. Instance builds that component on first use, on
 * an object kept across scenes, and Create or Add puts timers in the list that EachFrame walks. A
 * timer stays listed, and keeps advancing, until Remove takes it out.
 */
using Engine.Promises;

namespace Core.Utilities;

/// <summary>Advances the promise timers that it is given, every frame, in scaled time.</summary>
public sealed class PromiseTimers : Component
{
    private static PromiseTimers? s_instance;

    private readonly List<PromiseTimer> promiseTimers = [];
    private readonly List<PromiseTimer> advancing = [];

    static PromiseTimers() => ProcessState.OnReset(() => s_instance = null);

    public static PromiseTimers Instance
    {
        get
        {
            if (s_instance.IsAlive())
                return s_instance;
            s_instance = SceneObject.Create($"[{nameof(PromiseTimers)}]").Add(new PromiseTimers());
            Stage.KeepAcrossScenes(s_instance);
            return s_instance;
        }
    }

    public PromiseTimer Create()
    {
        var timer = new PromiseTimer();
        Add(timer);
        return timer;
    }

    public void Add(PromiseTimer? pt)
    {
        if (pt is not null && !promiseTimers.Contains(pt))
            promiseTimers.Add(pt);
    }

    public void Remove(PromiseTimer? pt)
    {
        if (pt is not null)
            promiseTimers.Remove(pt);
    }

    protected override void WhenCreated()
    {
        if (s_instance.IsAlive())
            Destroy();
        else
            s_instance = this;
    }

    protected override void EachFrame()
    {
        // A copy: a promise's handler may add or remove timers.
        advancing.Clear();
        advancing.AddRange(promiseTimers);
        // A timer that a handler adds during this pass first advances in the next frame; one that
        // a handler removes may still get this frame's advance from the copy.
        for (var i = advancing.Count - 1; i >= 0; i--)
            advancing[i].Advance(Clock.Delta);
    }

    protected override void WhenDestroyed()
    {
        // A surplus component was never registered, so its end must not clear the living one.
        if (s_instance == this)
            s_instance = null;
    }
}
