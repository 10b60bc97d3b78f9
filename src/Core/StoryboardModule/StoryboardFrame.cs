/*
 * Holds a screen's active flag and the names of its pending and current substates. The storyboard
 * calls Enter and Exit as it switches frames, and a subclass reacts to a substate by overriding
 * OnSubState.
 */
using Core.PropertyBindingSystem;

namespace Core.StoryboardModule;

/// <summary>One screen of the <see cref="Storyboard"/>. It goes by the name of its scene object.</summary>
public abstract class StoryboardFrame : ObservableBehaviour
{
    public bool IsActive { get; private set; }

    public virtual string? NextSubState { get; private set; }

    public virtual string? CurrentSubState { get; private set; }

    public virtual void SetNextSubState(string subState) => NextSubState = subState;

    public virtual void SetAndPlayNextSubstate(string subState)
    {
        NextSubState = subState;
        PlayNextSubState();
    }

    public virtual void PlayNextSubState()
    {
        // NextSubState is kept after it has been played, so a second call without a new name plays
        // the same substate again.
        if (string.IsNullOrEmpty(NextSubState))
        {
            PlatformLog.Error("Can't change to next SubState. NextSubState not set", this);
            return;
        }
        // Set before the hook runs, so OnSubState can already read the new CurrentSubState.
        CurrentSubState = NextSubState;
        OnSubState(CurrentSubState);
    }

    public virtual void Enter() => IsActive = true;

    public virtual void Exit() => IsActive = false;

    /// <summary>Makes this the current frame.</summary>
    public virtual void StartMe() => Storyboard.Instance.ChangeFrame(this);

    public override string ToString() => $"{SceneObject.Name} ({GetType().Name})";

    protected virtual void OnSubState(string subState) { }
}
