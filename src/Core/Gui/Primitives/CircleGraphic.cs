/*
 * Draws a disc or ring as quads round the pivot and tests hits against the same radius and sweep.
 * BuildMesh works out the inner and outer radius, has BuildRing lay down the solid part and, if
 * there is blur, adds a ring outside it and, for a ring shape, one inside. BuildRing cuts the
 * sweep into segments whose corners come from Ray, which turns a fill angle into a direction.
 * AcceptsHit applies the reverse mapping, so a change to the angle rules has to be made in both.
 */
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>A disc or a ring round the pivot, filled over a share of the full turn, with optional soft edges.</summary>
public class CircleGraphic : Graphic
{
    [Stored]
    public Texture? texture;

    [Stored]
    public RaycastFilterType raycastFilter;

    [Stored]
    public RadiusSource radiusControlledBy = RadiusSource.ShortestSide;

    [Stored]
    public float fillPercent = 100;

    [Stored]
    public FillDirection fillDirection = FillDirection.Clockwise;

    /// <summary>Counted in the fill direction: clockwise, 90 is straight down and -90 straight up.</summary>
    [Stored]
    public float fillStartDegrees = 90;

    [Stored]
    public float blur;

    /// <summary>A ring instead of a disc.</summary>
    [Stored]
    public bool border;

    [Stored]
    public float thickness = 5;

    /// <summary>1 takes away the inner soft edge, -1 the outer one.</summary>
    [Stored]
    public float blurInnerOuterBias;

    /// <summary>-1 gives all of the blur's width to the inner edge, 1 to the outer one.</summary>
    [Stored]
    public float blurWidthSplit;

    [Stored]
    public Color outerBlurColor;

    [Stored]
    public Color innerBlurColor;

    /// <summary>How much the shape's colour bleeds into the blur colours.</summary>
    [Stored]
    public float blurBleed = 1;

    [Stored]
    public float blurOpacity = 1;

    [Stored]
    public int segments = 48;

    [Stored]
    public bool fractionalSegment = true;

    public enum RadiusSource
    {
        Width,
        Height,
        LongestSide,
        ShortestSide,
    }

    public enum FillDirection
    {
        CounterClockwise,
        Clockwise,
    }

    public enum RaycastFilterType
    {
        Rect,
        Shape,
        Border,
    }

    public override Texture MainTexture => texture.IsAlive() ? texture : base.MainTexture;

    public Texture? Texture
    {
        get => texture;
        set => Set(ref texture, value, Affects.Mesh);
    }

    public float FillPercent
    {
        get => fillPercent;
        set
        {
            // Steps of 0.001 or less are ignored, which saves rebuilding the mesh for changes
            // nobody would see.
            if (MathF.Abs(value - fillPercent) > 0.001f)
            {
                fillPercent = Scalar.Clamp(value, 0, 100);
                ForceUpdate();
            }
        }
    }

    public float FillStartDegrees
    {
        get => fillStartDegrees;
        // Takes effect on the drawing at the next mesh build; call ForceUpdate to request one.
        // Border and Thickness behave the same way.
        set => fillStartDegrees = value;
    }

    public bool Border
    {
        get => border;
        set => border = value;
    }

    public float Thickness
    {
        get => thickness;
        set => thickness = value;
    }

    /// <summary>
    /// Mathematical angles grow counterclockwise, so clockwise filling negates them.
    /// </summary>
    private float Turn => fillDirection == FillDirection.Clockwise ? -1 : 1;

    private float SweepDegrees => fillPercent / 100 * 360;

    public void ForceUpdate() => MarkMeshDirty();

    /// <summary>From the pivot to the left or the bottom edge.</summary>
    public float GetRadius(RadiusSource source) => MathF.Abs(Along(source, Rect.Pivot * Rect.Size));

    /// <summary>
    /// At most half of the chosen side, and never negative.
    /// </summary>
    public float GetRegulatedThickness() =>
        Scalar.Clamp(thickness, 0, Along(radiusControlledBy, Rect.Size) * 0.5f);

    protected override void BuildMesh(MeshBuilder mesh)
    {
        float radius = GetRadius(radiusControlledBy);
        float band = thickness > 0 ? GetRegulatedThickness() : thickness;
        // The band may lie on either side of the radius. With radius 50, a thickness of 5 gives 45
        // to 50, while -5 gives 50 to 55, growing outwards.
        var (inner, outer) = (MathF.Min(radius, radius - band), MathF.Max(radius, radius - band));
        blur = MathF.Max(blur, band - radius);

        BuildRing(mesh, outer, border ? inner : 0, Color, Color);
        if (blur <= 0)
            return;
        // Only a ring has an inner edge to soften; a disc is filled to its centre.
        if (border)
            BuildRing(
                mesh,
                inner,
                inner - BlurWidth(side: -1),
                Faded(Bled(innerBlurColor)),
                Faded(innerBlurColor)
            );
        BuildRing(
            mesh,
            outer + BlurWidth(side: 1),
            outer,
            outerBlurColor,
            Faded(Faded(Bled(outerBlurColor)))
        );
    }

    protected override bool AcceptsHit(Vector2 localPoint)
    {
        if (raycastFilter == RaycastFilterType.Rect)
            return true;
        float radius = GetRadius(radiusControlledBy);
        // On a disc the Border filter acts like Shape, as there is no hole to leave out.
        if (border && raycastFilter != RaycastFilterType.Shape)
        {
            if (raycastFilter != RaycastFilterType.Border)
            {
                PlatformLog.Error($"Unknown {nameof(RaycastFilterType)} : {raycastFilter}", this);
                return false;
            }
            if (localPoint.Length() < radius - GetRegulatedThickness())
                return false;
        }
        float degrees = MathF.Atan2(localPoint.Y, localPoint.X) * Scalar.RadiansToDegrees;
        // Measures how far past the start the point lies in the fill direction. Clockwise from 90
        // with a fill of 25, the sweep is 90: a point to the left has the angle 180, and -180 - 90
        // wraps to 90, so it is hit; one to the right has 0, wraps to 270 and is missed.
        return localPoint.Length() <= radius
            && Scalar.Repeat(Turn * degrees - fillStartDegrees, 360) <= SweepDegrees;
    }

    /// <summary>
    /// The rectangle's size decides which side is longer or shorter, while the value comes from the
    /// extent passed in. At 100 by 60 with a centred pivot, ShortestSide picks Y and gives a radius
    /// of 30. Equal sides use Y.
    /// </summary>
    private float Along(RadiusSource source, Vector2 extent) =>
        source switch
        {
            RadiusSource.Width => extent.X,
            RadiusSource.Height => extent.Y,
            RadiusSource.LongestSide => Rect.Size.X > Rect.Size.Y ? extent.X : extent.Y,
            RadiusSource.ShortestSide => Rect.Size.X < Rect.Size.Y ? extent.X : extent.Y,
            _ => throw new ArgumentOutOfRangeException(nameof(source), source, null),
        };

    /// <summary>
    /// Side is 1 for the outer edge and -1 for the inner. With blur 4 and both settings at 0, each
    /// edge gets 2 * 4 * 1 * 0.5 = 4. A split of 1 gives 8 outside and 0 inside; a bias of 0.5
    /// halves the inner edge to 2 and leaves the outer at 4.
    /// </summary>
    private float BlurWidth(float side) =>
        2
        * blur
        * (1 - Scalar.Clamp01(-side * blurInnerOuterBias))
        * Scalar.Clamp01((1 + side * blurWidthSplit) / 2);

    /// <summary>
    /// At a bleed of 1 the result is the shape's colour alone; at 0 it is the blur colour made
    /// opaque.
    /// </summary>
    private Color Bled(Color blurColor) => Color.Lerp(blurColor.WithAlpha(1), Color, blurBleed);

    private Color Faded(Color color) => color.WithAlpha(color.A * blurOpacity);

    private void BuildRing(
        MeshBuilder mesh,
        float outerRadius,
        float innerRadius,
        Color outerColor,
        Color innerColor
    )
    {
        // Whole segments only; the count must be above zero because the step divides by it. With
        // 48 segments and a fill of 30, 14.4 becomes 14 and the step is 7.5, so the loop ends at
        // 105 degrees.
        int filled = (int)(fillPercent * segments / 100);
        float step = 360f / segments;
        for (int i = 0; i < filled; i++)
            BuildSegment(i * step, (i + 1) * step);
        // Covers the rest of the sweep, 105 to 108 degrees in that example. Without it the fill
        // advances in whole segments.
        if (fractionalSegment)
            BuildSegment(filled * step, SweepDegrees);

        void BuildSegment(float from, float to)
        {
            // Swapping the ends keeps the corners in the same winding order for both directions.
            // The next line swaps u to match, so the texture still runs from 0 at the segment's
            // start to 1 at its end.
            var (a, b) = Turn < 0 ? (Ray(from), Ray(to)) : (Ray(to), Ray(from));
            float u = Turn < 0 ? 0 : 1;
            mesh.AddQuad([
                new(a * outerRadius, outerColor, new(u, 1)),
                new(b * outerRadius, outerColor, new(1 - u, 1)),
                new(b * innerRadius, innerColor, new(1 - u, 0)),
                new(a * innerRadius, innerColor, new(u, 0)),
            ]);
        }
    }

    // A full turn must end on the very point it began at, or the seam would be smoothed like an edge.
    private Vector2 Ray(float degrees) =>
        GuiUtils.Direction((fillStartDegrees + degrees % 360) * Turn * Scalar.DegreesToRadians);
}
