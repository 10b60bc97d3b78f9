/*
 * Lets the strollers walk, clicks the one nearest to the camera and checks that it alone was
 * picked. A new virtual camera then follows its head, and the background is blurred once the blend
 * is over.
 */
using System.Linq;
using Engine.Cameras;
using Engine.Rendering;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>The test room: a click picks a figure, the camera blends to it, and the background blurs.</summary>
internal static class RoomChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open();
        var strollers = TestRoom.Open(host);
        host.Run(3);
        tour.Capture("strolling");
        host.Run(6);
        tour.Capture("later");

        var brain = CameraBrain.All[0];
        var nearest = strollers
            .OrderBy(stroller => Vector3.Distance(stroller.Transform.Position, brain.Transform.Position))
            .First();
        var head = nearest.Transform.Children[0];
        // Aims below the head at the chest, well inside the stroller's collider.
        host.Click(head.Position - Vector3.Up * 0.4f);
        if (!nearest.IsPicked || strollers.Count(stroller => stroller.IsPicked) > 1)
            throw host.Failure("The click did not pick the figure under the pointer, and it alone.");

        // The studio's camera cuts by default. This has to change before the new camera is added,
        // and half a second later the picture catches the blend midway.
        brain.defaultBlend = CameraBlend.EaseInOut(1);
        host.Add(
            new VirtualCamera
            {
                follow = head,
                followOffset = new(0.2f, 0, 1.3f),
                lookAt = head,
                lookAtOffset = new(0, -0.1f, 0),
            }
        );
        host.Run(0.5f);
        tour.Capture("blending");
        host.RunUntil(() => !brain.IsBlending);
        brain.Require<PostProcessVolume>().focalLength = PostProcessVolume.FullBlur;
        tour.Capture("picked");
    }
}
