/*
 * Keeps a list of virtual cameras and registers them with the default context. OnAwake fills the
 * list, by search or from defaultCameras, then replaces the default context's members with it. The
 * list is a snapshot: cameras of scenes loaded later join the default context through its
 * registry, but enter this list only through another search. Destroyed entries are pruned when a
 * scene unloads or when a look-up meets one. The static look-ups read the list through Self.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Utilities;
using Engine.Cameras;
using Engine.Rendering;

namespace Core.CameraSystems;

/// <summary>Lists the scene's virtual cameras, hands them to the default context and tells which one is shown.</summary>
public sealed class VirtualCameraManager : Lowlander<VirtualCameraManager>
{
    /// <summary>The cameras to manage when they are not searched for.</summary>
    [Stored]
    public List<VirtualCamera> defaultCameras = [];

    [Stored]
    public bool autoFindVirtualCameras = true;

    [Stored]
    public bool findsInactiveVirtualCameras = true;

    private List<VirtualCamera> managedCameras = [];

    public static IEnumerable<VirtualCamera> ManagedCameras => Self.managedCameras;

    public static VirtualCamera GetCamera(string cameraName) =>
        TryGetCamera(cameraName, out var camera)
            ? camera
            : throw new ArgumentOutOfRangeException(
                nameof(cameraName),
                $"No managed camera with name {cameraName}"
            );

    public static bool TryGetCamera(string cameraName, [NotNullWhen(true)] out VirtualCamera? virtualCamera)
    {
        virtualCamera = Self.managedCameras.Find(camera => camera.ObjectName == cameraName);
        // A destroyed match counts as not found, and the prune drops it along with other stale
        // entries.
        if (virtualCamera is { IsDestroyed: true })
        {
            PlatformLog.Warning($"Found camera with name {cameraName}, but it has been destroyed", Self);
            Self.PruneDestroyedCameras(onSceneUnloaded: false);
            virtualCamera = null;
        }
        return virtualCamera is not null;
    }

    /// <summary>
    /// Looks in the default context, not in the managed list, and turns its other members off.
    /// While the default context is inactive the choice is only remembered.
    /// </summary>
    public static void ActivateCamera(string cameraName) =>
        VirtualCameraContext.Default.SetActiveCamera(cameraName);

    /// <summary>
    /// Without clearing, cameras already in the default context keep their remembered states;
    /// clearing makes it take their present IsEnabled instead.
    /// </summary>
    public static void AddManagedCamerasToDefaultContext(bool clearContext)
    {
        if (clearContext)
            VirtualCameraContext.Default.ClearCameras();
        VirtualCameraContext.Default.AddCameras(ManagedCameras);
    }

    /// <summary>
    /// Replaces the list only; AddManagedCamerasToDefaultContext must follow if the default context
    /// is to take in the cameras found.
    /// </summary>
    public static void ManageAllVirtualCameras() =>
        Self.managedCameras = [
            .. Stage
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<VirtualCamera>(Self.findsInactiveVirtualCameras)),
        ];

    public static VirtualCamera? GetCurrentActiveVirtualCamera()
    {
        var brains = CameraBrain.All;
        if (brains.Count == 0)
            return null;
        if (brains.Count > 1)
            PlatformLog.Warning($"{brains.Count} {nameof(CameraBrain)}s are active");
        if (brains[0].SceneObject.Tag != Camera.MainTag)
            PlatformLog.Warning(
                $"{nameof(VirtualCameraManager)}: Active brain resolved to a SceneObject that is not tagged 'MainCamera'"
            );
        // With several brains the first one decides; the warnings above do not stop the look-up.
        return brains[0].LiveCamera;
    }

    protected override void OnAwake()
    {
        if (autoFindVirtualCameras)
            ManageAllVirtualCameras();
        else
            managedCameras.AddRange(defaultCameras);
        AddManagedCamerasToDefaultContext(clearContext: true);
        Stage.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling this component after its end.
    /// </summary>
    protected override void OnOnDestroy() => Stage.SceneUnloaded -= OnSceneUnloaded;

    private void OnSceneUnloaded(Scene scene) => PruneDestroyedCameras(onSceneUnloaded: true);

    private void PruneDestroyedCameras(bool onSceneUnloaded)
    {
        var count = managedCameras.RemoveAll(camera => !camera.IsAlive());
        if (count > 0)
            PlatformLog.Message(
                $"Pruned {count} references to destroyed VirtualCameras{(onSceneUnloaded ? " when scene unloaded." : "")}"
            );
    }
}
