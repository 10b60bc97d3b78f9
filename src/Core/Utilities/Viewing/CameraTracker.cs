/*
 * Keeps one controller as the source of the current camera and relays camera changes through a
 * single shared event. Listeners can therefore subscribe before a controller exists and stay
 * subscribed when controllers come and go, until a process state reset clears both.
 */
using Core.Events;
using Core.Extension;
using Engine.Rendering;

namespace Core.Utilities;

/// <summary>Tells anyone the camera of the first registered controller, and passes on the changes of all.</summary>
public static class CameraTracker
{
    private static readonly InterfacedEngineEvent<Camera> Changed = new();
    private static ICameraController? s_controller;

    static CameraTracker() =>
        ProcessState.OnReset(() =>
        {
            s_controller = null;
            Changed.RemoveAllListeners();
        });

    public static Camera? Current => s_controller?.CurrentCamera;

    public static IEngineEvent<Camera> OnCurrentCameraChanged => Changed;

    public static void Register(ICameraController cameraController)
    {
        if (s_controller is null)
            s_controller = cameraController;
        else
            PlatformLog.Warning("Another camera controller already registered");
        // Runs for a rejected controller too, so an event may carry a camera that is not Current.
        cameraController.OnCurrentCameraChanged.Subscribe(Changed.Invoke);
    }

    public static void Unregister(ICameraController cameraController)
    {
        if (s_controller == cameraController)
            s_controller = null;
        else
            PlatformLog.Warning("Camera controller wasn't registered");
        // This new delegate equals the one made in Register, as both name the same method and
        // target.
        cameraController.OnCurrentCameraChanged.RemoveListener(Changed.Invoke);
    }
}
