/*
 * Runs a graph of states for one agent. ResolveAfterLoading links the states and lists the root
 * ones as running, SetAgent binds them, StartKernel enters them, and Tick then drives them; the
 * calls must come in that order. A state never changes the running list itself: it reports
 * WantsStateChange, or asks through StopOtherStates, and Tick acts on that.
 */
using System.Xml.Serialization;

namespace Core.AI;

/// <summary>One person's behaviour: a graph of states, of which several may run side by side.</summary>
public class AIKernel
{
    private readonly List<AIState> runningStates = [];
    /// <summary>
    /// States that the current tick will enter, kept as a field so that the list is reused.
    /// </summary>
    private readonly List<AIState> enteringStates = [];
    /// <summary>
    /// A pending request, null when there is none. A later request before the next tick replaces an
    /// earlier one.
    /// </summary>
    private AIState? exclusiveState;
    private bool isPaused;
    private bool isResolved;

    public string Name { get; set; } = "";

    public List<AIState> AllStates { get; set; } = [];

    [XmlIgnore]
    public AIAgent? Agent { get; private set; }

    public static void Resolve(AIKernel kernel) => kernel.ResolveAfterLoading();

    /// <summary>Turns the ids into references, once. Ids that no state has are dropped.</summary>
    public void ResolveAfterLoading()
    {
        // A second pass would list the root states as running twice.
        if (isResolved)
            return;

        foreach (var state in AllStates)
        {
            if (state.IsRootState)
                runningStates.Add(state);
            state.Link(this);
        }
        isResolved = true;
    }

    public AIState? GetState(int id) => AllStates.Find(state => state.Id == id);

    public void SetAgent(AIAgent agent)
    {
        Agent = agent;
        foreach (var state in AllStates)
            state.SetAgent(agent);
    }

    /// <summary>Called between binding and starting.</summary>
    public virtual void InitializeKernel() { }

    public void StartKernel()
    {
        PlatformLog.Message(
            Log.Method(this, nameof(StartKernel))
                .Message($"Name:{Name} RunningStates:{runningStates.Count} IsPaused:{isPaused}")
        );
        if (isPaused)
            return;

        foreach (var state in runningStates)
            state.Enter();
    }

    public void PauseKernel() => isPaused = true;

    public void ResumeKernel() => isPaused = false;

    /// <summary>Has the next tick stop every other running state.</summary>
    public void StopOtherStates(AIState excludedState) => exclusiveState = excludedState;

    public void Tick()
    {
        if (isPaused)
            return;

        KeepOnlyExclusiveState();
        enteringStates.Clear();
        // The index moves on only after a tick, since removal shifts the next state into the same
        // place. With A and B running and A leaving for C, A exits, B slides to index 0 and ticks,
        // and C is entered last, which leaves B and C.
        for (var i = 0; i < runningStates.Count; )
        {
            var state = runningStates[i];
            // Checked before ticking, so a state that asks to leave during its tick exits in the
            // following one.
            if (state.WantsStateChange)
            {
                state.Exit();
                runningStates.RemoveAt(i);
                enteringStates.AddRange(state.NextStates);
            }
            else
            {
                state.Tick();
                i++;
            }
        }

        // Entered after the loop, so a new state gets its first tick in the next round.
        foreach (var state in enteringStates)
        {
            state.Enter();
            runningStates.Add(state);
        }
        if (Agent is { ShouldDebug: true })
            Agent.DebugInfo = KernelDescription.Of(runningStates);
    }

    public override string ToString() => $"{nameof(AIKernel)} '{Name}'";

    private void KeepOnlyExclusiveState()
    {
        if (exclusiveState is not { } kept)
            return;

        // The stopped states exit without their NextStates being followed, even if they had asked
        // to leave. The kept state is not entered again.
        foreach (var state in runningStates)
        {
            if (state != kept)
                state.Exit();
        }
        runningStates.Clear();
        runningStates.Add(kept);
        exclusiveState = null;
    }
}
