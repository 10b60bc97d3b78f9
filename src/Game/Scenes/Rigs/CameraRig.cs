using Core;
using Core.CameraSystems;
using Core.InputSystems;
using Core.PlayerSystem;
using Engine.UI.Events;

namespace Game.Scenes.Rigs;

/// <summary>What directs the shop's camera and delivers the pointer: the camera managers and the scene's one event system.</summary>
internal static class CameraRig
{
    /// <summary>Above the first-person view, and below the camera items of a dialog's timeline, which lose a tie.</summary>
    private const int CloseUpPriority = 180;

    public static SceneObject Build() =>
        new SceneObject("Direction").With(
            new VirtualCameraManager(),
            new MouseCursor(),
            new DialogueCameraManager { cameraPriority = CloseUpPriority },
            new SceneObject(nameof(EventSystem)).With(
                new EventSystem(),
                new InputModule(),
                new LockedCursorInputModule()
            )
        );
}
