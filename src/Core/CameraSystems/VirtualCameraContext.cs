/*
 * Remembers for a set of cameras which ones should be on. Activate writes the remembered states to
 * the cameras; Deactivate switches them off but keeps the states for next time. A selection made
 * while the context is inactive is only stored. These operations share Iterate, which visits a
 * snapshot of the members, stores what the visitor returns and drops destroyed cameras at the end.
 * The stack code decides which context is in force and calls Activate and Deactivate to match.
 */
using System.Linq;
using Engine.Cameras;

namespace Core.CameraSystems;

/// <summary>
/// A named set of virtual cameras, each with the state that it has while the context is in force. Of the
/// contexts on the stack, the one of highest priority is in force; among equals, the one pushed first.
/// </summary>
public sealed partial class VirtualCameraContext
{
    private readonly OrderedDictionary<VirtualCamera, bool> states = [];
    private readonly Scene? creationScene;
    private int priority;

    private VirtualCameraContext(string name, int priority, Scene? creationScene)
    {
        Name = name;
        OriginalPriority = this.priority = priority;
        this.creationScene = creationScene;
    }

    /// <summary>Gives the state to remember for a camera.</summary>
    public delegate bool IterationDelegate(VirtualCamera camera, bool currentState);

    public string Name { get; }
    public int OriginalPriority { get; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Follows Activate and Deactivate, not the stack: a context waiting below the top is normally
    /// inactive although IsOnStack is true.
    /// </summary>
    public bool IsActive { get; private set; }
    public bool IsOnStack => Shared.Stack.Contains(this);
    public bool IsDefaultContext => this == Default;
    public bool HasActiveCameras => VirtualCameras.Any(camera => camera.IsActiveAndEnabled);

    /// <summary>The members that still exist, in order of joining.</summary>
    public IEnumerable<VirtualCamera> VirtualCameras
    {
        get
        {
            DropDestroyed();
            // A copy, so callers may change the states while they loop over it.
            return [.. states.Keys];
        }
    }

    private string DecoratedName => IsActive ? $"{Name.C(HasActiveCameras ? C.Green : C.Red)}" : Name;

    /// <summary>The camera is switched only when the context is active and a state is given.</summary>
    public void AddCamera(VirtualCamera virtualCamera, bool? enabledOverride = null)
    {
        ArgumentNullException.ThrowIfNull(virtualCamera);
        // A camera that is already a member keeps its remembered state and is not switched, even
        // when an override is given.
        if (
            states.TryAdd(virtualCamera, enabledOverride ?? virtualCamera.IsEnabled)
            && IsActive
            && enabledOverride is { } state
        )
            virtualCamera.IsEnabled = state;
    }

    public void AddCameras(IEnumerable<VirtualCamera> virtualCameras, bool? enabledOverride = null)
    {
        ArgumentNullException.ThrowIfNull(virtualCameras);
        foreach (var camera in virtualCameras)
            AddCamera(camera, enabledOverride);
    }

    public void RemoveCamera(VirtualCamera virtualCamera, bool? enabledOverride = null)
    {
        // Switches the camera even when this context is inactive, unlike AddCamera, but only if it
        // was a member.
        if (states.Remove(virtualCamera) && virtualCamera.IsAlive() && enabledOverride is { } state)
            virtualCamera.IsEnabled = state;
    }

    public void RemoveCameras(IEnumerable<VirtualCamera> virtualCameras, bool? state = null)
    {
        ArgumentNullException.ThrowIfNull(virtualCameras);
        foreach (var camera in virtualCameras)
            RemoveCamera(camera, state);
    }

    public void ClearCameras() => states.Clear();

    /// <summary>Remembers these members as on and all others as off.</summary>
    public void SetActiveCameras(VirtualCamera[] virtualCamerasToShow) =>
        Iterate(
            (camera, _) =>
            {
                // Cameras passed in that are not members are ignored. With three members and only
                // the second passed, the remembered states become off, on, off; an empty array
                // turns all of them off.
                var shows = virtualCamerasToShow.Contains(camera);
                if (IsActive)
                    camera.IsEnabled = shows;
                return shows;
            }
        );

    public void SetActiveCameras(string[] virtualCameraNames) =>
        SetActiveCameras(
            VirtualCameras.Where(camera => virtualCameraNames.Contains(camera.ObjectName)).ToArray()
        );

    public void SetActiveCamera(VirtualCamera virtualCamera)
    {
        ArgumentNullException.ThrowIfNull(virtualCamera);
        SetActiveCameras([virtualCamera]);
    }

    public void SetActiveCamera(string cameraName)
    {
        // When several members share the name, the first to join is chosen.
        if (VirtualCameras.FirstOrDefault(camera => camera.ObjectName == cameraName) is { } found)
            SetActiveCamera(found);
        else
            PlatformLog.Error($"VirtualCamera with name {cameraName} not found in context {Name}");
    }

    public void Activate()
    {
        if (!IsOnStack)
            PlatformLog.Warning($"Context activated off-stack: {Name}");
        // The assignment yields the state it wrote, so the memory is unchanged. A direct change to
        // a camera's IsEnabled is overwritten here and not remembered.
        Iterate(static (camera, state) => camera.IsEnabled = state);
        IsActive = true;
    }

    public void Deactivate()
    {
        Iterate(
            static (camera, state) =>
            {
                camera.IsEnabled = false;
                // Returning the stored state rather than false is what lets the next Activate
                // bring back the same selection.
                return state;
            }
        );
        IsActive = false;
    }

    public override string ToString()
    {
        // The mark shows whether the camera is enabled now, which may differ from its remembered
        // state.
        var cameras = VirtualCameras.Select(camera =>
            $"{camera.ObjectName} ~ ({(camera.IsEnabled ? '●' : ' ')})"
        );
        return $"{ToStringSimple()} [{string.Join(", ", cameras)}]";
    }

    public string ToStringSimple() => $"{DecoratedName} ({priority})";

    private void Iterate(IterationDelegate visit)
    {
        foreach (var camera in VirtualCameras)
        {
            // Switching one camera may take another's object with it.
            if (!camera.IsDestroyed)
                states[camera] = visit(camera, states[camera]);
        }
        DropDestroyed();
    }

    private void DropDestroyed()
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = states.Count - 1; i >= 0; i--)
        {
            if (states.GetAt(i).Key.IsDestroyed)
                states.RemoveAt(i);
        }
    }
}
