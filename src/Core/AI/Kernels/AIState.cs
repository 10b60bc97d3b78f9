using System.Linq;
using System.Xml.Serialization;
using Core.AI.Tasks;

namespace Core.AI;

/// <summary>
/// A state of a kernel. Its sequence is a row of steps, each some events and then one task: the events watch while
/// the task runs, and the event state of an active event runs in the task's place.
/// </summary>
public class AIState
{
    private int currentSequenceIndex;

    public int Id { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Whether it runs from the kernel's start.</summary>
    public bool IsRootState { get; set; }

    public List<AISequenceItem> Sequence { get; set; } = [];

    /// <summary>Items that run in one go when the state is entered.</summary>
    public List<AISequenceItem> SequenceEnter { get; set; } = [];

    /// <summary>Items that run in one go when the state is left.</summary>
    public List<AISequenceItem> SequenceExit { get; set; } = [];

    public List<AIStateExit> Exits { get; set; } = [];

    /// <summary>The states that take over once this one has left.</summary>
    [XmlIgnore]
    public List<AIState> NextStates { get; } = [];

    [XmlIgnore]
    public bool WantsStateChange { get; protected set; }

    [XmlIgnore]
    public AIAgent Agent
    {
        get => field ?? throw new InvalidOperationException("The kernel has no agent.");
        private set;
    }

    [XmlIgnore]
    public AIKernel? Kernel { get; private set; }

    [XmlIgnore]
    public AITask? CurrentSequenceTask { get; private set; }

    [XmlIgnore]
    public List<AIEvent> CurrentSequenceEvents { get; } = [];

    [XmlIgnore]
    public List<AIEventState> CurrentEventStates { get; } = [];

    private IEnumerable<AISequenceItem> AllItems => [.. Sequence, .. SequenceEnter, .. SequenceExit];

    public virtual void SetAgent(AIAgent agent)
    {
        Agent = agent;
        foreach (var item in AllItems)
            item.SetAgent(agent);
        foreach (var exit in Exits)
            exit.SetAgent(agent);
    }

    public virtual void Yield() { }

    public virtual void Enter()
    {
        RunAtOnce(SequenceEnter);
        currentSequenceIndex = -1;
        CancelTransition();
        ProgressState();
    }

    /// <summary>Runs the exit items only. The step that was running is ended when the state is next entered.</summary>
    public virtual void Exit() => RunAtOnce(SequenceExit);

    public virtual void Tick()
    {
        var wasInterrupted = CurrentEventStates.Count > 0;
        WatchEvents();
        if (CurrentEventStates.Count > 0 && !TickEventStates())
            return;

        if (wasInterrupted)
            CurrentSequenceTask?.Resume();
        switch (CurrentSequenceTask?.Tick())
        {
            case Status.Failed:
                ExitState(AIStateExit.Failure);
                break;
            case Status.Success:
                ProgressState();
                break;
        }
    }

    /// <summary>Leaves through the first exit of that name. Without one, the state keeps running.</summary>
    public virtual void ExitState(string name)
    {
        foreach (var exit in Exits)
        {
            if (exit.Name == name)
            {
                TransitionTo(exit.NextStates);
                return;
            }
        }
    }

    /// <summary>Ends the running step and begins the next, or leaves through "Success".</summary>
    public virtual void ProgressState()
    {
        foreach (var watcher in CurrentSequenceEvents)
            watcher.Exit();
        CurrentSequenceEvents.Clear();
        CurrentSequenceTask?.Exit();

        if (++currentSequenceIndex >= Sequence.Count)
        {
            ExitState(AIStateExit.Success);
            return;
        }

        ExitEventStates();
        CurrentEventStates.Clear();
        for (
            ;
            currentSequenceIndex < Sequence.Count && Sequence[currentSequenceIndex] is AIEvent watcher;
            currentSequenceIndex++
        )
        {
            watcher.Enter();
            CurrentSequenceEvents.Add(watcher);
        }

        // Events that no task follows watch for good.
        CurrentSequenceTask =
            currentSequenceIndex < Sequence.Count ? Sequence[currentSequenceIndex] as AITask : null;
        CurrentSequenceTask?.Enter();
    }

    public void TransitionTo(List<AIState> states)
    {
        WantsStateChange = true;
        NextStates.AddRange(states);
    }

    public void TransitionTo(AIState state) => TransitionTo([state]);

    internal void Link(AIKernel kernel)
    {
        Kernel = kernel;
        foreach (var exit in Exits)
            exit.Link(this, kernel);
        foreach (var item in AllItems)
            item.OwnerState = this;
        foreach (var watcher in Sequence.OfType<AIEvent>().Where(watcher => watcher.StateId >= 0))
            watcher.EventState = kernel.GetState(watcher.StateId) as AIEventState;
    }

    protected void CancelTransition()
    {
        NextStates.Clear();
        WantsStateChange = false;
    }

    private static void RunAtOnce(List<AISequenceItem> items)
    {
        foreach (var item in items)
        {
            item.Enter();
            item.Tick();
            item.Exit();
        }
    }

    private void WatchEvents()
    {
        foreach (var watcher in CurrentSequenceEvents)
        {
            var isActive =
                (watcher.NumFired == 0 || watcher.NumSuccesses < watcher.NumFired)
                && watcher.Tick() == Status.Success;
            if (watcher.EventState is not { } state)
                continue;

            if (isActive && !CurrentEventStates.Contains(state))
            {
                CurrentEventStates.Add(state);
                state.Enter();
            }
            else if (!isActive && CurrentEventStates.Remove(state))
            {
                state.Exit();
            }
        }
    }

    /// <summary>Returns whether one of them yielded to the task.</summary>
    private bool TickEventStates()
    {
        var hasYielded = false;
        foreach (var state in CurrentEventStates)
        {
            state.Tick();
            if (state.Yielded && CurrentSequenceTask is AITaskWaitForYield waiting)
            {
                waiting.Yielded = hasYielded = true;
                state.Yielded = false;
            }
            if (NextStates.Count == 0 && state.NextStates.Count > 0)
            {
                ExitEventStates();
                TransitionTo(state.NextStates);
            }
        }

        if (NextStates.Count > 0)
        {
            ExitEventStates();
            CurrentEventStates.Clear();
        }
        return hasYielded;
    }

    private void ExitEventStates()
    {
        foreach (var state in CurrentEventStates)
            state.Exit();
    }
}
