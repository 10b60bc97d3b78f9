/*
 * Follows a camera brain as virtual cameras come, go and move. The constructor puts the brain on
 * an object with a real Camera, adds a first virtual camera at x = 2 and steps once, so each test
 * starts with that camera live. Tests then add, destroy or reactivate virtual cameras and step the
 * host, reading the outcome from the brain's own transform and its IsBlending flag.
 */
using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly CameraBrain brain;
    private readonly VirtualCamera first;

    public CameraBrainTests()
    {
        brain = host.Add(new Camera()).SceneObject.Add(new CameraBrain());
        first = AddCamera(x: 2, fieldOfView: 60);
        host.Step();
    }

    private float X => brain.Transform.Position.X;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_brain_blends_to_the_camera_enabled_last_and_cuts_when_told_to()
    {
        Assert.Equal((2, false), (X, brain.IsBlending));

        var second = AddCamera(x: 10, fieldOfView: 30);
        // The new camera is live at once, before a step; only the pose takes time to follow.
        Assert.Same(second, brain.LiveCamera);
        host.Step(30);
        Assert.True(brain.IsBlending);
        // Thirty steps are half the blend: x is midway from 2 to 10 and the field of view midway
        // from 60 to 30.
        Assert.Equal(6, X, 0.01f);
        Assert.Equal(45, brain.Require<Camera>().fieldOfView, 0.1f);
        host.Run(0.6f);
        Assert.Equal((10, false), (X, brain.IsBlending));

        // The cut has to be set before the live camera goes, or the way back to the first one
        // would still be blending after a single step.
        brain.defaultBlend = CameraBlend.Cut;
        second.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal((2, false, first), (X, brain.IsBlending, brain.LiveCamera));
    }

    [Fact]
    public void A_rig_stands_at_one_target_aims_at_the_other_and_snaps_when_reactivated()
    {
        var (stand, face) = (SceneObject.Create("Stand").Transform, SceneObject.Create("Face").Transform);
        face.Euler = new Vector3(0, 90, 0);
        var rig = host.Add(new VirtualCamera { follow = stand, lookAt = face });
        host.Run(2);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);

        rig.SceneObject.IsActive = false;
        host.Step();
        stand.Position = new Vector3(1, 0, 5);
        // The offset turns with the target. The face is yawed 90 degrees, so its forward is world
        // +X and the aim point is (1, 0, 0). Seen from (1, 0, 5) that is straight along -Z; an
        // unturned offset would give about -0.97.
        rig.lookAtOffset = Vector3.Forward;
        rig.SceneObject.IsActive = true;
        host.Step();

        Assert.Equal((stand.Position, false), (brain.Transform.Position, brain.IsBlending));
        Assert.Equal(-1, brain.Transform.Forward.Z, 0.001f);
    }

    private VirtualCamera AddCamera(float x, float fieldOfView)
    {
        var camera = host.Add(new VirtualCamera { fieldOfView = fieldOfView });
        camera.Transform.Position = Vector3.Right * x;
        return camera;
    }
}
