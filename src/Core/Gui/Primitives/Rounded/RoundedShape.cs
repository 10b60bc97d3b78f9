/*
 * Holds the radii of an image's four corners and keeps them compatible. Setting one through its
 * property limits it to MaxRounding, then shrinks the two adjacent corners where a side has become
 * too short for both, and requests a new mesh. The fields and Rounding skip all of this. Derived
 * shapes read the results through RadiusOf and ShapeSize when they build.
 */
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>An image with four corner radii. The properties keep them inside the rectangle; the fields are for authoring.</summary>
public abstract class RoundedShape(float defaultRounding) : Image
{
    /// <summary>
    /// Seven points divide a quarter circle into six steps of 15 degrees, even at a small radius.
    /// </summary>
    protected const int FewestArcPoints = 7;

    [Stored]
    public float topLeftRounding = defaultRounding;

    [Stored]
    public float topRightRounding = defaultRounding;

    [Stored]
    public float bottomRightRounding = defaultRounding;

    [Stored]
    public float bottomLeftRounding = defaultRounding;

    /// <summary>Authors all four radii at once, before the rectangle has a size to check them against.</summary>
    public float Rounding
    {
        init => SetAll(value);
    }

    public float TopLeftRounding
    {
        get => topLeftRounding;
        set => SetRounding(ref topLeftRounding, value, ref topRightRounding, ref bottomLeftRounding);
    }

    public float TopRightRounding
    {
        get => topRightRounding;
        set => SetRounding(ref topRightRounding, value, ref topLeftRounding, ref bottomRightRounding);
    }

    public float BottomRightRounding
    {
        get => bottomRightRounding;
        set => SetRounding(ref bottomRightRounding, value, ref bottomLeftRounding, ref topRightRounding);
    }

    public float BottomLeftRounding
    {
        get => bottomLeftRounding;
        set => SetRounding(ref bottomLeftRounding, value, ref bottomRightRounding, ref topLeftRounding);
    }

    /// <summary>
    /// The whole shorter side, not half of it: a single corner may take it all, because its
    /// neighbours give way.
    /// </summary>
    public virtual float MaxRounding => MathF.Min(ImageWidth, ImageHeight);

    /// <summary>
    /// Measures the drawn shape, which is smaller than the rectangle when it is fitted to the
    /// texture.
    /// </summary>
    public float ImageWidth => ShapeSize(Rect.Size).X;

    public float ImageHeight => ShapeSize(Rect.Size).Y;

    /// <summary>
    /// Makes the four corner properties ignore new values; SetUniformRounding still works.
    /// </summary>
    protected virtual bool IsRoundingLocked => false;

    /// <summary>Whether the shape takes the proportions of its texture.</summary>
    protected abstract bool ShrinksToTexture { get; }

    public void ForceUpdate() => MarkMeshDirty();

    public void SetUniformRounding(float rounding)
    {
        // Half the limit, since two equal radii share each side: a 100 by 40 shape allows 20.
        float radius = Scalar.Clamp(rounding, 0, MaxRounding * 0.5f);
        if (
            (topLeftRounding, topRightRounding, bottomRightRounding, bottomLeftRounding)
            == (radius, radius, radius, radius)
        )
            return;
        SetAll(radius);
        ForceUpdate();
    }

    protected Vector2 ShapeSize(Vector2 room) =>
        ShrinksToTexture ? GuiUtils.FitInside(MainTexture.Size, room) : room;

    protected float RadiusOf(int corner) =>
        (Corner)corner switch
        {
            Corner.TopLeft => topLeftRounding,
            Corner.TopRight => topRightRounding,
            Corner.BottomRight => bottomRightRounding,
            _ => bottomLeftRounding,
        };

    private void SetAll(float radius) =>
        topLeftRounding = topRightRounding = bottomRightRounding = bottomLeftRounding = radius;

    /// <summary>
    /// In a 100 by 100 shape with radii of 60, setting one corner to 70 cuts both neighbours to 30
    /// and leaves the opposite corner alone.
    /// </summary>
    private void SetRounding(
        ref float radius,
        float value,
        ref float horizontalNeighbour,
        ref float verticalNeighbour
    )
    {
        if (IsRoundingLocked)
            return;
        value = Scalar.Clamp(value, 0, MaxRounding);
        // Compares after clamping, so a value beyond the limit causes no rebuild if the radius is
        // already there.
        if (value == radius)
            return;
        radius = value;
        // Neighbours only ever shrink here; lowering this radius later does not give them back
        // what they lost.
        if (ImageWidth < value + horizontalNeighbour)
            horizontalNeighbour = Scalar.Clamp(ImageWidth - value, 0, MaxRounding);
        if (ImageHeight < value + verticalNeighbour)
            verticalNeighbour = Scalar.Clamp(ImageHeight - value, 0, MaxRounding);
        ForceUpdate();
    }
}
