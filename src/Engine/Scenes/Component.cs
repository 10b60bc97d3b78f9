using System.Collections;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A piece of behaviour or appearance on a scene object. The engine calls its hooks; an exception from one
/// is logged and the frame goes on. Its other members may be used before any hook has run.
/// </summary>
public abstract class Component : SceneElement
{
    [Stored]
    private bool isEnabled = true;

    private bool isCreated;
    private bool isCreating;

    public sealed override string ObjectName => Holder?.Name ?? GetType().Name;

    /// <summary>The component's own switch, separate from its object's.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            RefreshHooks();
        }
    }

    public bool IsActiveAndEnabled => isEnabled && !IsEnding && Holder is { IsActiveInHierarchy: true };

    /// <summary>True between the enable hook and the disable hook.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsStarted { get; private set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>
    /// Runs the iterator up to its first wait. It ends when the object is deactivated or destroyed, but not
    /// when the component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(this, body);

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void WhenCreated() { }

    protected virtual void WhenEnabled() { }

    /// <summary>Once, before the first update, so a caller can set the component up after creating it.</summary>
    protected virtual void WhenStarted() { }

    protected virtual void EachFixedStep() { }

    protected virtual void EachFrame() { }

    /// <summary>After all updates and after animation.</summary>
    protected virtual void EachLateFrame() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Only for a component whose creation hook has run.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected virtual void WhenParentChanged() { }

    /// <summary>A direct child came, went or changed its place among its siblings.</summary>
    protected virtual void WhenChildrenChanged() { }

    protected virtual void WhenApplicationPaused(bool isPaused) { }

    protected virtual void WhenApplicationFocused(bool hasFocus) { }

    protected virtual void WhenQuitting() { }

    /// <summary>Runs whichever of the creation, enable and disable hooks the current state calls for.</summary>
    internal void RefreshHooks()
    {
        if (Holder is null || isCreating)
            return;
        if (!isCreated && !IsEnding && Holder.IsActiveInHierarchy)
        {
            isCreated = isCreating = true;
            Run(static component => component.WhenCreated());
            isCreating = false;
        }
        if (!Holder.IsActiveInHierarchy)
            StopAllRoutines();
        if (IsLive == IsActiveAndEnabled)
            return;
        IsLive = !IsLive;
        ComponentPasses.SetListed(this, IsLive);
        Run(
            IsLive
                ? static component => component.WhenEnabled()
                : static component => component.WhenDisabled()
        );
    }

    internal void RunStartHook()
    {
        if (IsStarted || IsEnding)
            return;
        IsStarted = true;
        Run(static component => component.WhenStarted());
    }

    internal void RunFixedStepHook() => RunIfStarted(static component => component.EachFixedStep());

    internal void RunUpdateHook() => RunIfStarted(static component => component.EachFrame());

    internal void RunLateUpdateHook() => RunIfStarted(static component => component.EachLateFrame());

    internal void RunParentHook() => RunIfActive(static component => component.WhenParentChanged());

    internal void RunChildrenHook() => RunIfActive(static component => component.WhenChildrenChanged());

    internal void RunPauseHook(bool isPaused) =>
        RunIfActive(component => component.WhenApplicationPaused(isPaused));

    internal void RunFocusHook(bool hasFocus) =>
        RunIfActive(component => component.WhenApplicationFocused(hasFocus));

    internal void RunQuitHook() => RunIfActive(static component => component.WhenQuitting());

    private protected override void End()
    {
        RefreshHooks();
        if (isCreated)
            Run(static component => component.WhenDestroyed());
        StopAllRoutines();
        Holder?.ComponentList.Remove(this);
    }

    private void Run(Action<Component> hook) => PlatformLog.Guard(this, hook, this);

    private void RunIfStarted(Action<Component> hook)
    {
        if (IsStarted)
            Run(hook);
    }

    private void RunIfActive(Action<Component> hook)
    {
        if (isCreated && !IsEnding && Holder is { IsActiveInHierarchy: true })
            Run(hook);
    }
}
