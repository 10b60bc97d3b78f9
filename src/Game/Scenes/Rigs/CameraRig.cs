using Core;
using Core.CameraSystems;
using Core.InputSystems;
using Core.PlayerSystem;
using Engine.UI;

namespace Game.Scenes.Rigs;

/// <summary>What directs the shop's camera and delivers the pointer: the camera managers and the scene's one event system.</summary>
internal static class CameraRig
{
    private const int AboveFirstPerson = 200;

    public static SceneObject Build() =>
        new SceneObject("Direction").With(
            new VirtualCameraManager(),
            new MouseCursor(),
            new DialogueCameraManager { cameraPriority = AboveFirstPerson },
            new SceneObject(nameof(EventSystem)).With(
                new EventSystem(),
                new InputModule(),
                new LockedCursorInputModule()
            )
        );
}
