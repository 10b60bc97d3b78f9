using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;

namespace Core.Gui;

/// <summary>Mesh and scene-tree helpers that the procedural graphics share.</summary>
public static class GuiUtils
{
    private static readonly Vector2[] s_defaultUVs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public static MeshVertex CreateVertex(Vector2 position, Color vertColor, Vector2 uv) =>
        new(position, vertColor, uv);

    /// <summary>Four vertices. The default UVs suit the order bottom-left, top-left, top-right, bottom-right.</summary>
    public static MeshVertex[] CreateUIVertexQuad(
        ReadOnlySpan<Vector2> vertices,
        Color color,
        Vector2[]? uvs = null
    )
    {
        var quad = new MeshVertex[4];
        for (int i = 0; i < vertices.Length; i++)
            quad[i] = CreateVertex(vertices[i], color, (uvs ?? s_defaultUVs)[i]);
        return quad;
    }

    public static void DrawQuad(
        float leftEdge,
        float topEdge,
        float rightEdge,
        float bottomEdge,
        MeshBuilder mesh,
        Color color
    ) => mesh.AddRect(Rect.FromCorners(new(leftEdge, bottomEdge), new(rightEdge, topEdge)), color);

    public static float GetPixelAdjustedFloat(Canvas? canvas, float f) =>
        canvas is { IsPixelPerfect: true } ? (int)f : f;

    public static float GetPixelAdjustedHalfFloat(Canvas? canvas, float f)
    {
        if (canvas is not { IsPixelPerfect: true })
            return f * 0.5f;
        int whole = (int)f;
        return MathF.Ceiling((PowerOfTwo(whole) ? whole : whole - 1) * 0.5f);
    }

    /// <summary>Whether the number is some whole number to the power of two: 0, 1, 4, 9 and so on.</summary>
    public static bool PowerOfTwo(int num)
    {
        int root = (int)Math.Sqrt(num);
        return root * root == num;
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Quaternion.FromEuler(angles) * (point - pivot);

    public static void SetParentAndAlign(SceneObject? child, SceneObject? parent)
    {
        if (!child.IsAlive() || !parent.IsAlive())
            return;
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        if (child.Transform is LayoutRect rect)
            rect.AnchoredPosition3D = Vector3.Zero;
        else
            child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        child.Layer = parent.Layer;
    }

    /// <summary>The unit vector at an angle, counter-clockwise from the x axis.</summary>
    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    internal static Rect Centered(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The largest size of the content's shape that fits into the room.</summary>
    internal static Vector2 FitInside(Vector2 content, Vector2 room) =>
        content * MathF.Min(room.X / content.X, room.Y / content.Y);

    /// <summary>The smallest size of the content's shape that covers the room.</summary>
    internal static Vector2 Cover(Vector2 content, Vector2 room) =>
        content * MathF.Max(room.X / content.X, room.Y / content.Y);

    /// <summary>Adds a vertex whose UV is its place within an area.</summary>
    internal static int AddMapped(this MeshBuilder mesh, Vector2 position, Color color, Rect area) =>
        mesh.AddVertex(CreateVertex(position, color, area.ToNormalized(position)));

    /// <summary>Joins four vertices that go round a quadrilateral.</summary>
    internal static void AddFace(this MeshBuilder mesh, int a, int b, int c, int d)
    {
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }
}
