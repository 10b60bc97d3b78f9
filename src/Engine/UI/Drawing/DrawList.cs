using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.UI.Fonts;

namespace Engine.UI.Drawing;

/// <summary>
/// Triangles in batches, ready for a renderer: already placed, coloured and cut by rectangular masks.
/// Meshes are added back to front between <see cref="Begin"/> and <see cref="End"/>; one joins an earlier
/// batch whenever nothing in between overlaps it.
/// </summary>
public sealed class DrawList
{
    private const int BatchesSearched = 16;

    // Sampling a texture makes a pixel nearly three times as dear in software, so above this many pixels a
    // plain shape is worth a draw call of its own.
    private const float LargeArea = 160 * 160;

    private readonly List<DrawVertex> vertices;
    private readonly List<int> indices;
    private readonly List<DrawBatch> batches = [];
    private readonly List<OpenBatch> open = [];

    /// <summary>The indices in the order in which they were added; each open batch knows its runs of them.</summary>
    private readonly List<int> unsorted;
    private int openCount;

    public DrawList()
        : this(0, 0) { }

    /// <summary>A list with room for so many vertices and indices before its arrays first grow.</summary>
    public DrawList(int vertexRoom, int indexRoom)
    {
        vertices = new(vertexRoom);
        indices = new(indexRoom);
        unsorted = new(indexRoom);
    }

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// The largest rectangle of plain colour outside any mask, and the opacity of its least opaque corner: whatever
    /// lies beneath the list there shows through it by the rest at most. Empty when there is none.
    /// </summary>
    public (Vector2 Min, Vector2 Max, float Opacity) Cover { get; private set; }

    /// <summary>Grows whenever the list was filled anew; until then a renderer can keep its buffers.</summary>
    public int Version { get; private set; }

    public void Begin()
    {
        vertices.Clear();
        indices.Clear();
        unsorted.Clear();
        batches.Clear();
        openCount = 0;
        Cover = default;
    }

    /// <summary>How opaque the list is at least all over a picture of that size: 0 unless one rectangle covers it.</summary>
    public float OpacityOver(int width, int height) =>
        Cover.Min is { X: <= 0, Y: <= 0 } && Cover.Max.X >= width && Cover.Max.Y >= height
            ? Cover.Opacity
            : 0;

    public void Add(PlacedMesh mesh, BatchKind kind = BatchKind.Draw, int maskDepth = 0)
    {
        if (mesh.Indices.IsEmpty)
            return;

        var batch = FindBatch(mesh, kind, maskDepth) ?? OpenNew(mesh, kind, maskDepth);
        batch.Texture ??= mesh.Texture;
        batch.StaysPlain |= IsLargeAndPlain(mesh);
        batch.Min = Vector2.Min(batch.Min, mesh.Min);
        batch.Max = Vector2.Max(batch.Max, mesh.Max);

        int start = unsorted.Count;
        unsorted.AddRange(mesh.Indices);
        batch.Runs.Add(start..unsorted.Count);
        int firstVertex = vertices.Count;
        foreach (ref int index in CollectionsMarshal.AsSpan(unsorted)[start..])
            index += firstVertex;
        vertices.AddRange(mesh.Vertices);

        if (kind == BatchKind.Draw && maskDepth == 0 && PlainRectangleOpacity(mesh) is > 0 and var opacity)
        {
            var (min, max, least) = Cover;
            var (area, coverArea) = (Area(mesh.Min, mesh.Max), Area(min, max));
            if (area > coverArea || area == coverArea && opacity > least)
                Cover = (mesh.Min, mesh.Max, opacity);
        }
    }

    public void End()
    {
        foreach (var batch in CollectionsMarshal.AsSpan(open)[..openCount])
        {
            int first = indices.Count;
            foreach (var run in batch.Runs)
                indices.AddRange(CollectionsMarshal.AsSpan(unsorted)[run]);
            batches.Add(
                new DrawBatch(batch.Texture, first, indices.Count - first, batch.Kind, batch.MaskDepth)
            );
        }
        Version++;
    }

    // Plain shapes point at the glyph atlas's white corner, so they can share a batch with text.
    private static bool CanShare(OpenBatch batch, PlacedMesh mesh) =>
        (batch.Texture, mesh.Texture) switch
        {
            var (a, b) when a == b => true,
            (null, var texture) => !batch.StaysPlain && GlyphAtlas.Owns(texture),
            (var texture, null) => !IsLargeAndPlain(mesh) && GlyphAtlas.Owns(texture),
            _ => false,
        };

    private static float Area(Vector2 min, Vector2 max) => (max.X - min.X) * (max.Y - min.Y);

    /// <summary>
    /// For a quad of plain colour with its corners at those of its bounds, the opacity of its least opaque corner;
    /// 0 for any other mesh.
    /// </summary>
    private static float PlainRectangleOpacity(PlacedMesh mesh)
    {
        if (mesh.Texture is not null || mesh.Vertices.Length != 4)
            return 0;
        var (corners, least) = (0, byte.MaxValue);
        foreach (var vertex in mesh.Vertices)
        {
            var (x, y) = (vertex.Position.X, vertex.Position.Y);
            if (x != mesh.Min.X && x != mesh.Max.X || y != mesh.Min.Y && y != mesh.Max.Y)
                return 0;
            corners |= 1 << ((x == mesh.Min.X ? 0 : 1) + (y == mesh.Min.Y ? 0 : 2));
            least = Math.Min(least, vertex.Color.A);
        }
        return corners == 0b1111 ? least / 255f : 0;
    }

    private static bool IsLargeAndPlain(PlacedMesh mesh) =>
        mesh.Texture is null && (mesh.Max.X - mesh.Min.X) * (mesh.Max.Y - mesh.Min.Y) > LargeArea;

    private OpenBatch? FindBatch(PlacedMesh mesh, BatchKind kind, int maskDepth)
    {
        if (kind != BatchKind.Draw)
            return null;

        for (int i = openCount - 1; i >= Math.Max(0, openCount - BatchesSearched); i--)
        {
            var batch = open[i];
            if (batch.Kind != BatchKind.Draw)
                return null;
            if (batch.MaskDepth == maskDepth && CanShare(batch, mesh))
                return batch;
            if (batch.Overlaps(mesh))
                return null;
        }
        return null;
    }

    private OpenBatch OpenNew(PlacedMesh mesh, BatchKind kind, int maskDepth)
    {
        if (openCount == open.Count)
            open.Add(new OpenBatch());

        var batch = open[openCount++];
        batch.Runs.Clear();
        batch.StaysPlain = false;
        (batch.Texture, batch.Kind, batch.MaskDepth) = (mesh.Texture, kind, maskDepth);
        (batch.Min, batch.Max) = (mesh.Min, mesh.Max);
        return batch;
    }

    private sealed class OpenBatch
    {
        public readonly List<Range> Runs = [];
        public Texture? Texture;
        public bool StaysPlain;
        public BatchKind Kind;
        public int MaskDepth;
        public Vector2 Min;
        public Vector2 Max;

        public bool Overlaps(PlacedMesh mesh) =>
            Min.X < mesh.Max.X && mesh.Min.X < Max.X && Min.Y < mesh.Max.Y && mesh.Min.Y < Max.Y;
    }
}
