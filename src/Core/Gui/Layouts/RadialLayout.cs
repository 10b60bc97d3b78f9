/*
 * Turns the slice settings into a first angle and a signed sweep, then hands them to the placing
 * method for the chosen shape. Layout passes, enabling and Refresh all lead to CalculateRadial,
 * which places all the children anew. The circle steps by equal angles, while the ellipse steps by
 * equal arc lengths and uses the geometry in the other half of this class.
 */
using System.Linq;
using Core.Attributes;
using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;

namespace Core.Gui.Layouts;

/// <summary>Places its children on a circle by angle, or on an ellipse by arc length. Angles are degrees from the right, counter-clockwise.</summary>
public sealed partial class RadialLayout : LayoutGroup
{
    private const int SearchSteps = 2160;

    [Stored]
    public CircleShape shape;

    [Stored]
    public float startAngle;

    [Stored]
    public SliceExpansion layoutDirection;

    [Stored]
    public float sliceSize = 360;

    [Stored]
    public float sliceFill = 1;

    /// <summary>At 1 the last child sits on the slice's end, at 0 one step short of it.</summary>
    [Stored]
    public float sliceEndUsage = 1;

    [Stored]
    public bool placeChildrenInside;

    [Stored]
    public bool align;

    [Stored]
    public float alignmentDegrees;

    /// <summary>Makes the offset a circle's radius or an ellipse's scale. Otherwise it moves an ellipse's children inwards.</summary>
    [Stored]
    public bool overrideRadius;

    [Stored]
    public float radiusOffset = 100;

    [Stored]
    public float duration = 1;

    [Stored]
    public float start;

    [Stored]
    public float target = 1;

    [Stored]
    public EaseCurve ease = EaseCurve.InOutSine;

    public float StartAngle
    {
        get => startAngle;
        set => startAngle = value;
    }

    public float Radius
    {
        // Without the override this is half the shorter inner side, so the circle fits inside the
        // padding.
        get => overrideRadius ? radiusOffset : MathF.Min(Inner.X, Inner.Y) / 2;
        set => radiusOffset = value;
    }

    public float SliceSize
    {
        // Reads back the filled part of the slice, while the setter stores the whole: 360 with a
        // fill of 0.5 reads as 180.
        get => sliceSize * Scalar.Clamp01(sliceFill);
        set
        {
            sliceSize = value;
            Refresh();
        }
    }

    public float SliceFill
    {
        get => sliceFill;
        set
        {
            sliceFill = value;
            Refresh();
        }
    }

    private Vector2 Inner => Rect.Size - Padding.Total;

    /// <summary>
    /// Uneven padding shifts the middle by half the difference: 20 on the left and 0 on the right
    /// moves it 10 to the right.
    /// </summary>
    private Vector2 Center => new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2;

    /// <summary>
    /// Asks for no space of its own, as the children are fitted to whatever size the rectangle has.
    /// </summary>
    public override LayoutSize Measure(Axis axis) => default;

    public override void Arrange(Axis axis) => CalculateRadial();

    public ReadOnlySpan<LayoutRect> GetActiveChildren() => FindMembers();

    public void Refresh()
    {
        if (IsAttached)
            CalculateRadial();
    }

    public void CalculateRadial()
    {
        var children = GetActiveChildren();
        var largestChildRadius = 0f;
        foreach (var child in children)
            largestChildRadius = MathF.Max(largestChildRadius, MathF.Max(child.Size.X, child.Size.Y) / 2);

        // FromMiddle also sweeps clockwise, from half a slice past the start angle. A start of 90
        // and a slice of 60 give a sweep of -60 and a first angle of 120, so the children run from
        // 120 to 60.
        var sweep = layoutDirection == SliceExpansion.CounterClockwise ? SliceSize : -SliceSize;
        var first =
            (layoutDirection == SliceExpansion.FromMiddle ? startAngle - sweep / 2 : startAngle) % 360;
        var inset = placeChildrenInside ? largestChildRadius : 0;
        if (shape == CircleShape.Circle)
            PlaceOnCircle(children, first, sweep, inset);
        else if (Inner is { X: > 0, Y: > 0 })
            PlaceOnEllipse(children, first, sweep, inset);
    }

    /// <summary>Fans the children out, to try the settings.</summary>
    [MethodButton]
    public void TestAnimate()
    {
        this.KillTweens();
        SliceFill = start;
        sliceEndUsage = 1;
        // This tween writes a plain field, and it is the SliceFill setter in the next one that
        // places the children again.
        Tween.To(() => sliceEndUsage, value => sliceEndUsage = value, 0, duration).For(this).Eased(ease);
        Tween.To(() => SliceFill, value => SliceFill = value, target, duration).For(this).Eased(ease);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        CalculateRadial();
    }

    private void PlaceOnCircle(ReadOnlySpan<LayoutRect> children, float angle, float sweep, float inset)
    {
        var radius = overrideRadius ? radiusOffset : Radius - inset;
        foreach (var child in children)
        {
            child.Pivot = child.AnchorMin = child.AnchorMax = Vector2.Half;
            child.LocalPosition = (Heading(angle * Scalar.DegreesToRadians) * radius + Center).WithZ(
                child.LocalPosition.Z
            );
            child.LocalRotation = align
                ? Quaternion.FromEuler(0, 0, angle + alignmentDegrees)
                : Quaternion.Identity;
            // Four children on 360 degrees are 120 apart at a usage of 1, so the last meets the
            // first, and 90 apart at 0. A lone child is placed before this division, so its result
            // is not used.
            angle += sweep / (children.Length - sliceEndUsage);
        }
    }

    private void PlaceOnEllipse(ReadOnlySpan<LayoutRect> children, float first, float sweep, float inset)
    {
        var (width, height) = (Inner.X, Inner.Y);
        var circumference = EllipseCircumference(width, height);
        var focus = EllipseFocal(width, height);
        var (angle, arc) = (0f, 0f);
        for (var i = 0; i < children.Length; i++)
        {
            // Shares of the circumference, not of the angle: three children on a sweep of 180 from
            // 0 get 0, 0.25 and 0.5. The maximum keeps a lone child from dividing by zero.
            var turns = (first + sweep * i / int.Max(1, children.Length - 1)) / 360;
            // Angle and arc length are carried from child to child, so each search goes on from
            // the last place found.
            angle = FindAngleForRelativeArchLength(
                width,
                height,
                turns * circumference % circumference,
                angle,
                arc,
                out arc,
                SearchSteps
            );
            var point = PointOnEllipse(angle, width, height).WithZ();
            // The line halving the angle between the directions to both foci is at right angles to
            // the edge, so the child moves straight inwards.
            var inwards = BisectNormalized(focus - point, -focus - point);
            children[i].LocalPosition =
                (overrideRadius ? point * radiusOffset : point + inwards * (inset + radiusOffset))
                + Center.WithZ();
        }
    }
}
