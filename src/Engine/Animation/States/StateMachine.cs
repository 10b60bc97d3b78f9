/*
 * Keeps a list of visits, each a state with its own age, and turns them into weighted clips.
 * Advance eases the parameters, adds at most one visit, ages them all and drops the covered ones.
 * Collect then reads the list without changing it. The list is never empty.
 */
using System.Runtime.InteropServices;
using Engine.Animation.Clips;

namespace Engine.Animation.States;

/// <summary>One animator's way through its controller's states.</summary>
internal sealed class StateMachine(AnimationController controller, AnimationParameters parameters)
{
    // Oldest first. Each fades in over all before it, so a fade can be interrupted without a jump.
    private readonly List<Visit> visits = [new(controller.States[0], FadeSeconds: 0)];

    public AnimationController Controller => controller;

    public AnimationState Current => visits[Math.Max(0, visits.Count - 2)].State;

    public AnimationState? Next => visits.Count > 1 ? visits[^1].State : null;

    public void Advance(float seconds)
    {
        parameters.Ease(controller.Lags, seconds);
        TakeTransition();
        foreach (ref var visit in CollectionsMarshal.AsSpan(visits))
        {
            visit.Age += seconds;
        }

        // A finished fade hides everything before it, so those visits go and this one becomes the
        // base.
        var newestWhole = visits.FindLastIndex(static visit => visit.Age >= visit.FadeSeconds);
        visits.RemoveRange(0, newestWhole);
    }

    public void Collect(List<WeightedClip> mix)
    {
        var left = 1f;
        for (var i = visits.Count - 1; i >= 0; i--)
        {
            var (state, fadeSeconds, age) = visits[i];
            // The oldest visit takes all the weight left, so the shares add up to 1: a second
            // visit halfway through its fade gets 0.5 and leaves 0.5.
            var faded = i == 0 ? 1 : age / fadeSeconds;
            var weight = left * Scalar.SmoothStep(faded);
            left -= weight;

            var first = mix.Count;
            state.Motion.Collect(mix, age * state.Speed, weight, parameters);
            foreach (ref var clip in CollectionsMarshal.AsSpan(mix)[first..])
            {
                clip = clip with { Speed = state.Speed };
            }
        }
    }

    private void TakeTransition()
    {
        for (var i = 0; i < controller.States.Count; i++)
        {
            var candidate = controller.States[i];
            if (parameters.TakeTrigger(candidate.Trigger))
            {
                visits.Add(new Visit(candidate, candidate.FadeSeconds));
                return;
            }
        }

        // Only the newest visit can return. It starts early so that the fade ends with the motion:
        // length 2, speed 2 and fade 0.25 give age 0.75.
        var (state, _, age) = visits[^1];
        if (state.Returns && age >= state.Motion.Length / state.Speed - state.FadeSeconds)
        {
            visits.Add(new Visit(controller.States[0], state.FadeSeconds));
        }
    }

    private record struct Visit(AnimationState State, float FadeSeconds, float Age = 0);
}
