/*
 * Searches the virtual cameras below the dialog's current NPC for one whose object name equals
 * CameraAngleName, and pushes it as a named context.
 */
using System.Linq;
using Core.CameraSystems;
using Engine.Cameras;

namespace Core.DialogModule;

/// <summary>Switches to a camera below the NPC. It stays live until scene code removes <see cref="ContextName"/>.</summary>
public class TimelineItemSetCameraPreset : TimelineItem
{
    public const string ContextName = "TimeLineCam";

    private const int Priority = 200;

    public string CameraAngleName { get; set; } = "";

    public float BlendTime { get; set; }

    protected override void OnStart()
    {
        PlatformLog.Message($"SETTING CAMERA: {CameraAngleName}");
        var npc = Parser?.CurrentNpc?.SceneObject;
        if (
            npc
                ?.GetAllInChildren<VirtualCamera>()
                .FirstOrDefault(camera => camera.ObjectName == CameraAngleName)
            is not { } angle
        )
        {
            // A missing parser, NPC or matching camera ends here, before the previous context is
            // touched, so an earlier preset stays in place.
            PlatformLog.Error($"Camera Angle '{CameraAngleName}' not found on '{npc?.Name}'", npc);
            return;
        }

        // An earlier preset holds the same context name, so it is destroyed before its successor
        // is created.
        if (VirtualCameraContext.TryGet(ContextName, out var previous))
            previous.Destroy();
        VirtualCameraContext.Create(ContextName, Priority, angle).PushSelf();
    }
}
