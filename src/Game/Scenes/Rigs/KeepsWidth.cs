using Engine.Cameras;
using Engine.UI;

namespace Game.Scenes.Rigs;

/// <summary>
/// Opens the eyes' view upwards and downwards in a window narrower than the reference screen, so that it still takes
/// in the room from side to side as the reference does. Whatever the shop puts in sight of the till, every marker on its
/// shelves and tables among it, then stays in sight at every window size.
/// </summary>
internal sealed class KeepsWidth : Component
{
    /// <summary>Width over height of the reference screen, and of every wider one, at which the view is as set.</summary>
    private const float ReferenceAspect = 16f / 9;

    /// <summary>Vertical, in degrees, at the reference aspect.</summary>
    [Stored]
    public float fieldOfView;

    private VirtualCamera Eyes => field ??= Require<VirtualCamera>();

    protected override void EachFrame()
    {
        var stretch = MathF.Max(1, ReferenceAspect / Display.Aspect);
        var halfHeight = MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2) * stretch;
        Eyes.fieldOfView = 2 * MathF.Atan(halfHeight) * Scalar.RadiansToDegrees;
    }
}
