using Core.Extension;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>A wedge with its base on one side of another rectangle and its tip at its own, as on a speech bubble.</summary>
public class TooltipStem : Graphic
{
    private static readonly Vector2[] UVs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    [Stored]
    public LayoutRect? stemSource;

    [Stored]
    public RectSide sourceSideSelection;

    /// <summary>How much of the way from its centre to each end of the side the base covers.</summary>
    [Stored]
    public float sourceWidth = 1;

    /// <summary>Slides the base along the side, from -1 to 1.</summary>
    [Stored]
    public float sourceCenterOffset;

    [Stored]
    public PointMode pointMode;

    [Stored]
    public BaseColorSource baseColorSource;

    [Stored]
    public PointColorSource pointColorSource;

    [Stored]
    public Color pointColor = Color.White.WithAlpha(0.5f);

    [Stored]
    public DebugLevel debugFilter = DebugLevel.Info;

    public enum RectSide
    {
        AutoNearest,
        AutoNearestSecond,
        Top,
        Bottom,
        Left,
        Right,
    }

    public enum PointMode
    {
        Pivot,
        Edges,
    }

    public enum BaseColorSource
    {
        StemSource,
        Self,
        Point,
    }

    public enum PointColorSource
    {
        Self,
        Parent,
        Child,
        Base,
    }

    public LayoutRect? StemSource
    {
        get => stemSource;
        set => stemSource = value;
    }

    public LayoutRect UiRect => Rect;

    public Canvas? RootCanvas => field ??= Canvas;

    public Color BaseColor =>
        baseColorSource switch
        {
            BaseColorSource.StemSource => stemSource?.Get<Graphic>()?.Color ?? Color,
            BaseColorSource.Self => Color,
            BaseColorSource.Point => PointColor,
            _ => throw new ArgumentOutOfRangeException(nameof(baseColorSource), baseColorSource, null),
        };

    public Color PointColor =>
        pointColorSource switch
        {
            PointColorSource.Parent => this.GetComponentOnAncestors<Graphic>()?.Color ?? pointColor,
            PointColorSource.Child => this.GetChildComponent<Graphic>()?.Color ?? pointColor,
            PointColorSource.Base when baseColorSource != BaseColorSource.Point => BaseColor,
            _ => pointColor,
        };

    public static MeshVertex[] ConstructVBO(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        var quad = new MeshVertex[UVs.Length];
        Construct(vertices, colors, quad);
        return quad;
    }

    protected override void EachLateFrame()
    {
        if (!stemSource.IsAlive() || !(stemSource.HasChanged || RootCanvas is { Transform.HasChanged: true }))
            return;
        if (Rect.LocalRotation != Quaternion.Identity)
        {
            if (debugFilter.Allow(DebugLevel.Warning))
                PlatformLog.Warning("Rotation not supported", this);
            Rect.LocalRotation = Quaternion.Identity;
        }
        MarkMeshDirty();
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (!stemSource.IsAlive() || !stemSource.SceneObject.IsActiveInHierarchy)
            return;
        Span<Vector2> points = stackalloc Vector2[UVs.Length];
        points.Clear();
        if (RootCanvas is { Mode: CanvasMode.World })
            PlaceInWorld(stemSource, points);
        else
            PlaceOnScreen(stemSource, points);

        Span<MeshVertex> quad = stackalloc MeshVertex[UVs.Length];
        Construct(points, [BaseColor, BaseColor, PointColor, PointColor], quad);
        mesh.AddQuad(quad);
    }

    private static void Construct(
        ReadOnlySpan<Vector2> vertices,
        ReadOnlySpan<Color> colors,
        Span<MeshVertex> quad
    )
    {
        for (int i = 0; i < Math.Min(vertices.Length, quad.Length); i++)
            quad[i] = new MeshVertex(vertices[i], colors[i], UVs[i]);
    }

    /// <summary>The source's corner towards the pivot, and the neighbour whose side looks wider (or narrower) from there.</summary>
    private static (int Nearest, int Other) FacingSide(
        ReadOnlySpan<Vector2> corners,
        Vector2 source,
        bool isWider
    )
    {
        var nearest =
            source.X < 0
                ? (source.Y < 0 ? Corner.TopRight : Corner.BottomRight)
                : (source.Y < 0 ? Corner.TopLeft : Corner.BottomLeft);
        int own = (int)nearest;
        var (before, after) = ((own + 3) % 4, (own + 1) % 4);
        bool isBeforeWider =
            AngleBetween(corners[own], corners[before]) > AngleBetween(corners[own], corners[after]);
        return (own, isBeforeWider == isWider ? before : after);
    }

    private static float AngleBetween(Vector2 a, Vector2 b) =>
        MathF.Abs(MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)));

    private static Vector2 CornerOf(Rect rect, int corner) =>
        CornerGeometry.Center(rect, corner % CornerGeometry.Count, 0);

    private void PlaceInWorld(LayoutRect source, Span<Vector2> points)
    {
        Span<Vector2> corners = stackalloc Vector2[CornerGeometry.Count];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Rect.PointToLocal(source.PointToWorld(CornerOf(source.LocalRect, i).WithZ())).XY;
        if (sourceSideSelection == RectSide.AutoNearestSecond)
            return;
        var (from, to) =
            sourceSideSelection == RectSide.AutoNearest
                ? FacingSide(corners, Rect.PointToLocal(source.Position).XY, isWider: true)
                : FixedSide();
        (points[0], points[1]) = (corners[from], corners[to]);
    }

    private void PlaceOnScreen(LayoutRect source, Span<Vector2> points)
    {
        var onScreen = source.GetScreenRect();
        Span<Vector2> corners = stackalloc Vector2[CornerGeometry.Count];
        for (int i = 0; i < corners.Length; i++)
        {
            if (!Rect.TryScreenToLocal(CornerOf(onScreen, i), out corners[i]))
                return;
        }

        bool isAutomatic = sourceSideSelection is RectSide.AutoNearest or RectSide.AutoNearestSecond;
        var (low, high) = isAutomatic
            ? FacingSide(corners, (corners[0] + corners[2]) / 2, sourceSideSelection == RectSide.AutoNearest)
            : FixedSide();

        // The corners of the stem's rectangle lie opposite those of the source that they are paired with.
        var (lowTip, highTip) = (CornerOf(Rect.LocalRect, low + 2), CornerOf(Rect.LocalRect, high + 2));
        if (corners[low].X + corners[low].Y > corners[high].X + corners[high].Y)
            (low, high, lowTip, highTip) = (high, low, highTip, lowTip);

        var center = Vector2.Lerp(corners[low], corners[high], (1 + sourceCenterOffset) / 2);
        var (first, second) = sourceSideSelection is RectSide.Top or RectSide.Bottom
            ? (low, high)
            : (high, low);
        points[0] = Vector2.Lerp(center, corners[first], Scalar.Clamp01(sourceWidth));
        points[1] = Vector2.Lerp(center, corners[second], Scalar.Clamp01(sourceWidth));
        if (isAutomatic && pointMode == PointMode.Edges)
            (points[2], points[3]) = (highTip, lowTip);
    }

    private (int From, int To) FixedSide()
    {
        var start = sourceSideSelection switch
        {
            RectSide.Top => Corner.TopLeft,
            RectSide.Right => Corner.TopRight,
            RectSide.Bottom => Corner.BottomRight,
            RectSide.Left => Corner.BottomLeft,
            _ => throw new ArgumentOutOfRangeException(
                nameof(sourceSideSelection),
                sourceSideSelection,
                null
            ),
        };
        return ((int)start, ((int)start + 1) % CornerGeometry.Count);
    }
}
