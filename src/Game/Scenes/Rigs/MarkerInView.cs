using Engine.Rendering;
using Engine.Rendering.Renderers;

namespace Game.Scenes.Rigs;

/// <summary>
/// Keeps a marker's drop below the top of the view, which it would leave where the trainee stands close under a thing
/// that hangs high, as after the walk over to the aprons.
/// </summary>
public sealed class MarkerInView : Component
{
    /// <summary>How far the drop may come down: not onto the thing that it floats over.</summary>
    private const float MostDrop = 0.4f;

    /// <summary>The room left between the drop's top and the view's top, as a share of the view's height.</summary>
    private const float TopRoom = 0.03f;

    /// <summary>The name of the marker's drawn part, which comes down while the marker itself keeps its bob.</summary>
    public const string DropName = "Drop";

    private Transform? Drop => field ??= Transform.Find(DropName);

    protected override void EachLateFrame()
    {
        if (
            Camera.Main is not { } camera
            || Drop is not { } drop
            || drop.SceneObject.Get<Renderer>() is not { } drawn
        )
            return;
        var top = drawn.Bounds.Center with { Y = drawn.Bounds.Max.Y - drop.LocalPosition.Y };
        var lowered = 0f;
        if (IsAboveTheView(0))
        {
            var (low, high) = (0f, MostDrop);
            for (var round = 0; round < 10; round++)
            {
                var middle = (low + high) / 2;
                (low, high) = IsAboveTheView(middle) ? (middle, high) : (low, middle);
            }
            lowered = high;
        }
        if (MathF.Abs(drop.LocalPosition.Y + lowered) > 0.001f)
            drop.LocalPosition = new Vector3(0, -lowered, 0);

        bool IsAboveTheView(float down) =>
            camera.WorldToViewportPoint(top + Vector3.Down * down) is { Z: > 0, Y: var y } && y > 1 - TopRoom;
    }
}
