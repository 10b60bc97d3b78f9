/*
 * Turns a camera toward the speaking character for the length of a dialog. OnStart builds one
 * camera, one stand for it to follow and one named context, then DialogEvent.Start and
 * DialogEvent.End drive StartCamera and StopCamera. A start aims the camera and pushes the
 * context; an end clears the targets and takes the context off the stack. The static methods go
 * through Rig, so they work only once OnStart has built the pair.
 */
using Core.CameraSystems;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Utilities;
using Engine.Cameras;
using Engine.Rendering;

namespace Core.PlayerSystem;

/// <summary>Shows a close-up of the speaker while a dialog runs.</summary>
public sealed class DialogueCameraManager : Lowlander<DialogueCameraManager>
{
    public const string ContextName = "Dialogue";

    /// <summary>Lifts the face clear of the lines and choices along the bottom of the screen.</summary>
    private const float FaceElevation = 8;

    /// <summary>The close-up shows only when this outranks the context in force, such as the first-person one.</summary>
    [Stored]
    public int cameraPriority = 20;

    private CloseUp? closeUp;

    private static DialogCameraSettings DialogueSettings => Settings.Get<DialogCameraSettings>();

    /// <summary>
    /// Throws until OnStart has run to its end, and also when the settings turned the close-up off,
    /// since closeUp then stays null.
    /// </summary>
    private static CloseUp Rig =>
        Self.closeUp ?? throw new InvalidOperationException("The dialogue camera has not been created.");

    /// <summary>Frames the character's head from the side on which the view now stands.</summary>
    public static void StartCamera(Character characterToPointAt)
    {
        var (camera, stand) = Rig;
        var head = characterToPointAt.Head ?? characterToPointAt.Transform;
        if (Camera.Main?.Transform.Position is { } viewer)
        {
            // The stand lies on the line from head to viewer, TalkZoomDistance from the head. With
            // the viewer 4 units away and a distance of 1.5, it is 1.5 from the head, and without
            // zoom the offset is the remaining 2.5 back to the viewer.
            stand.Position =
                head.Position + (viewer - head.Position).Normalized * DialogueSettings.TalkZoomDistance;
            camera.followOffset = DialogueSettings.ZoomInDuringDialog
                ? Vector3.Zero
                : viewer - stand.Position;
        }
        (camera.follow, camera.lookAt) = (stand, head);
        VirtualCameraContext.Push(ContextName);
    }

    public static void StopCamera()
    {
        (Rig.Camera.follow, Rig.Camera.lookAt) = (null, null);
        VirtualCameraContext.Remove(ContextName);
    }

    /// <summary>Jumps to the pose without a blend.</summary>
    public static void SnapCameraToPosition(Transform transform)
    {
        var (camera, stand) = Rig;
        camera.SceneObject.IsActive = false;
        // The pose is set at the end of the frame while the object is off, and the camera may be
        // destroyed in the meantime.
        Execute.OnEndOfFrame(() =>
        {
            if (camera.IsDestroyed)
                return;
            camera.Transform.Position = stand.Position = transform.Position;
            camera.Transform.Rotation = stand.Rotation = transform.Rotation;
            camera.followOffset = Vector3.Zero;
            camera.SceneObject.IsActive = true;
        });
    }

    protected override void OnStart()
    {
        if (DialogueSettings is { UseCustomCameraPosition: false, ZoomInDuringDialog: false })
        {
            IsEnabled = false;
            return;
        }

        SetSubscribed(true);
        var stand = SceneObject.Create("dialogCamTweakObject").Transform;
        var camera = SceneObject
            .Create("DialogueVCam")
            .Add(new VirtualCamera { lookAtElevation = FaceElevation });
        if (DialogueSettings.UseCustomCameraPosition)
            camera.lookAtOffset = new Vector3(-0.05f, 0.05f, DialogueSettings.NpcDialogOffset);
        closeUp = new CloseUp(camera, stand);
        // Create remembers the camera as on but does not switch it, so Deactivate makes sure that
        // it is off until the first push and keeps the remembered state.
        VirtualCameraContext.Create(ContextName, cameraPriority, camera).Deactivate();
    }

    protected override void OnOnDestroy() => SetSubscribed(false);

    private void SetSubscribed(bool subscribed)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(subscribed, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribed, OnDialogEnd);
    }

    private void OnDialogStart(DialogEvent.Start e)
    {
        if (e.CurrentNpc.IsAlive())
            StartCamera(e.CurrentNpc);
    }

    private void OnDialogEnd(DialogEvent.End e) => StopCamera();

    private sealed record CloseUp(VirtualCamera Camera, Transform Stand);
}
