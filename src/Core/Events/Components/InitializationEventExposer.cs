/*
 * Passes the moments of a component's life on to listeners, which are held together in one
 * InitializationEvents object. The life-cycle overrides hand their event to Raise, which logs it
 * when debugging is on and then invokes it. Two moments need more: the end of the first frame is
 * awaited by a routine begun in WhenStarted, and the chosen frame is found by comparing the clock
 * in EachFrame.
 */
using System.Collections;
using Engine.Routines;

namespace Core.Events;

/// <summary>Raises an event at each moment of its scene object's life.</summary>
public sealed class InitializationEventExposer : Component
{
    [Stored]
    public InitializationEvents events = new();

    /// <summary>The frame in which <see cref="OnFrameIndex"/> is raised, after which the component disables itself.</summary>
    [Stored]
    public int frameIndex = -1;

    [Stored]
    public bool isDebugEnabled;

    public EngineEvent OnAwake => events.OnAwake;
    public EngineEvent OnStart => events.OnStart;
    public EngineEvent OnAfterFirstFrame => events.OnAfterFirstFrame;
    public EngineEvent OnEnabled => events.OnEnabled;
    public EngineEvent OnDisabled => events.OnDisabled;
    public EngineEvent OnDestroyed => events.OnDestroyed;
    public EngineEvent OnFrameIndex => events.OnFrameIndex;

    private string Label => $"{SceneObject.Name}::{GetType().Name}";

    /// <summary>
    /// Destroys whichever component is passed, not this one in particular. The name is logged
    /// first, while the component still exists.
    /// </summary>
    public void Destroy(Component component)
    {
        PlatformLog.Message($"Destroying component: {component.ObjectName}");
        component.Destroy();
    }

    protected override void WhenCreated()
    {
        Raise(OnAwake, nameof(OnAwake));
        // Only a message: the component stays enabled and EachFrame goes on comparing.
        if (frameIndex == 0)
            PlatformLog.Message(
                $"{Label} ~ Frame Index 0 will never fire, did you mean to use Frame Index 1?",
                this
            );
    }

    protected override void WhenEnabled() => Raise(OnEnabled, nameof(OnEnabled));

    protected override void WhenDisabled() => Raise(OnDisabled, nameof(OnDisabled));

    protected override void WhenStarted()
    {
        Raise(OnStart, nameof(OnStart));
        // The routine waits before it raises anything, so listeners of OnStart are called before
        // those of OnAfterFirstFrame.
        StartRoutine(RaiseAfterFirstFrame());
    }

    protected override void EachFrame()
    {
        // An exact match, so a frame that has already gone by is not made up for: with frameIndex
        // 5, a component first updated in frame 8 does not raise the event.
        if (Clock.Frame != frameIndex)
            return;

        Raise(OnFrameIndex, $"{nameof(OnFrameIndex)} {Clock.Frame}");
        // Comes after the event, so its listeners run while the component is still enabled.
        IsEnabled = false;
    }

    protected override void WhenDestroyed()
    {
        Raise(OnDestroyed, nameof(OnDestroyed));
        // Cleared last, as the listeners of OnDestroyed must still be there when it is raised.
        events.RemoveAllListeners();
    }

    /// <summary>
    /// The first frame is counted from this component's start: one started in frame 300 raises the
    /// event at the end of frame 300.
    /// </summary>
    private IEnumerator RaiseAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Raise(OnAfterFirstFrame, $"{nameof(OnAfterFirstFrame)} {Clock.Frame}");
    }

    private void Raise(EngineEvent moment, string name)
    {
        // Logged before the listeners run, so the moment is on record even if one of them throws.
        if (isDebugEnabled)
            PlatformLog.Message($"{Label}.{name}", this);
        moment.Invoke();
    }

    /// <summary>One event for each moment.</summary>
    public sealed class InitializationEvents
    {
        [Stored]
        public EngineEvent onAwake = new();

        [Stored]
        public EngineEvent onStart = new();

        [Stored]
        public EngineEvent onAfterFirstFrame = new();

        [Stored]
        public EngineEvent onEnabled = new();

        [Stored]
        public EngineEvent onDisabled = new();

        [Stored]
        public EngineEvent onDestroyed = new();

        [Stored]
        public EngineEvent onFrameIndex = new();

        public EngineEvent OnAwake => onAwake;
        public EngineEvent OnStart => onStart;
        public EngineEvent OnAfterFirstFrame => onAfterFirstFrame;
        public EngineEvent OnEnabled => onEnabled;
        public EngineEvent OnDisabled => onDisabled;
        public EngineEvent OnDestroyed => onDestroyed;
        public EngineEvent OnFrameIndex => onFrameIndex;

        public void RemoveAllListeners()
        {
            // Listed by hand: an event added to this class must be added here too, or it keeps its
            // listeners after destruction.
            ReadOnlySpan<EngineEvent> all =
            [
                onAwake,
                onStart,
                onAfterFirstFrame,
                onEnabled,
                onDisabled,
                onDestroyed,
                onFrameIndex,
            ];
            foreach (var moment in all)
                moment.RemoveAllListeners();
        }
    }
}
