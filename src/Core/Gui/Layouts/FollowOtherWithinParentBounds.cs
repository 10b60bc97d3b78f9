/*
 * Moves its element to the world x of a target, held to the range in which the element still fits
 * inside its parent. The layout and frame callbacks all end in FollowToTargetWithinBounds, each
 * one only if its own switch is on, while a resize follows without asking any switch.
 */
using Core.Extension;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;

namespace Core.Gui;

/// <summary>Follows another element sideways without leaving its own parent. It does so when resized, and at the moments switched on.</summary>
public sealed class FollowOtherWithinParentBounds : LayoutComponent, ILayoutFitter
{
    private const float SmallestMove = 0.001f;

    [Stored]
    public LayoutRect? followTarget;

    [Stored]
    public bool doThingInLateFrame;

    [Stored]
    public bool doThingInHorizontalLayout;

    [Stored]
    public bool doThingInRebuild;

    [Stored]
    public bool doThingInLayoutComplete;

    [Stored]
    public bool doThingInGraphicUpdateComplete;

    public LayoutRect Self => Rect;

    /// <summary>
    /// Without a parent the element stands in for it. The size difference is then 0, so the range
    /// shrinks to the element's own place.
    /// </summary>
    public LayoutRect Parent => (Transform.Parent ?? Transform).Require<LayoutRect>();

    /// <summary>The leftmost and rightmost world x of its centre.</summary>
    public (float Min, float Max) XMinMax =>
        (Parent.PointToWorld(HorizontalLerp(0)).X, Parent.PointToWorld(HorizontalLerp(1)).X);

    /// <summary>
    /// Shares out the parent's free width around its origin: with a parent 400 wide and an element
    /// 100 wide, 0 gives -150 and 1 gives 150.
    /// </summary>
    public Vector3 HorizontalLerp(float lerp) =>
        Vector3.Right * (Parent.Size.X - Self.Size.X) * (lerp - 0.5f);

    public void FollowToTargetWithinBounds()
    {
        // An element already in line with its target is left alone, which saves a write to its
        // position.
        if (!followTarget.IsAlive() || MathF.Abs(followTarget.Position.X - Self.Position.X) <= SmallestMove)
            return;
        var (min, max) = XMinMax;
        Self.Position = new Vector3(Scalar.Clamp(followTarget.Position.X, min, max), Self.Position.Y, 0);
    }

    public void Fit(Axis axis)
    {
        if (axis != Axis.Horizontal || !doThingInHorizontalLayout)
            return;
        PlatformLog.Message("SetLayoutHorizontal", this);
        FollowToTargetWithinBounds();
    }

    public void Rebuild() => FollowIf(doThingInRebuild);

    public void LayoutComplete() => FollowIf(doThingInLayoutComplete);

    public void GraphicUpdateComplete() => FollowIf(doThingInGraphicUpdateComplete);

    protected override void WhenResized() => FollowToTargetWithinBounds();

    protected override void EachLateFrame() =>
        FollowIf(doThingInLateFrame && followTarget is { HasChanged: true });

    private void FollowIf(bool isWanted)
    {
        if (isWanted)
            FollowToTargetWithinBounds();
    }
}
