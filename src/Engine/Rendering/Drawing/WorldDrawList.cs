using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Engine.Rendering.Baking;
using Engine.Rendering.Lighting;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;

namespace Engine.Rendering.Drawing;

/// <summary>
/// What the main camera sees, culled and in drawing order, for a device to execute. The first build after the
/// static world has changed bakes the <see cref="Scenery"/>; the others allocate nothing.
/// </summary>
public sealed class WorldDrawList
{
    /// <summary>How far outside the view something may stand and still throw its shadow into it.</summary>
    private const float ShadowReach = 1;

    /// <summary>The part of the view's width, about its middle, in which a figure draws the focus.</summary>
    private const float FocusWidth = 0.5f;

    private static readonly Ambience DefaultAmbience = new();

    private readonly List<MeshDraw> solids = [];
    private readonly List<BlendedDraw> blended = [];
    private readonly List<SeeThrough> seeThrough = [];
    private readonly List<MeshRenderer> partlyMerged = [];
    private readonly SheetBuffer sheets;
    private int bakeVersion;
    private Frustum frustum;
    private Vector3 eye;
    private Vector3 forward;

    /// <summary>The pixels that a metre at a depth of one metre spans on the display.</summary>
    private float pixelsPerMetre;

    public WorldDrawList() => sheets = new SheetBuffer(blended);

    /// <summary>Also lists solids just outside the view, for a device that draws their shadows.</summary>
    public bool KeepsShadowCasters { get; init; }

    public WorldView View { get; private set; }

    public Scenery? Scenery { get; private set; }

    /// <summary>Opaque meshes outside the scenery, nearest first.</summary>
    public ReadOnlySpan<MeshDraw> Solids => CollectionsMarshal.AsSpan(solids);

    /// <summary>Everything see-through, farthest first.</summary>
    public ReadOnlySpan<BlendedDraw> Blended => CollectionsMarshal.AsSpan(blended);

    public ReadOnlySpan<DrawVertex> SheetVertices => sheets.Vertices;

    public ReadOnlySpan<int> SheetIndices => sheets.Indices;

    /// <summary>Fills the list. False when there is no main camera.</summary>
    [MemberNotNullWhen(true, nameof(Scenery))]
    public bool Build()
    {
        solids.Clear();
        blended.Clear();
        seeThrough.Clear();
        if (Camera.Main is not { } camera)
            return false;

        Ambience ambience = WorldContents.LastOf(WorldContents.Ambiences) ?? DefaultAmbience;
        if (Scenery is null || bakeVersion != WorldContents.BakeVersion)
            Scenery = Bake(ambience);

        (frustum, eye, forward) = (
            camera.FrustumPlanes(),
            camera.Transform.Position,
            camera.Transform.Forward
        );
        pixelsPerMetre = Display.Height / (2 * MathF.Tan(camera.fieldOfView * Scalar.DegreesToRadians / 2));
        foreach (SceneryBatch batch in Scenery.Batches)
            batch.Cull(frustum, eye);
        foreach (MeshRenderer renderer in partlyMerged)
            Add(renderer, Scenery.Illumination, skipsMerged: true);
        foreach (MeshRenderer renderer in WorldContents.MovingMeshes)
            Add(renderer, Scenery.Illumination, skipsMerged: false);
        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        AddBlended(camera);

        PostProcessVolume? volume = WorldContents.LastOf(WorldContents.Volumes);
        float blur = Scalar.Clamp01((volume?.focalLength ?? 0) / PostProcessVolume.FullBlur);
        View = new WorldView(
            camera.ViewProjection,
            eye,
            camera.Transform.Forward,
            camera.background,
            Illumination.Linear(ambience.fill),
            ambience.shadowDirection.Normalized,
            blur,
            volume is not null && blur > 0 ? FigureDepth(camera) ?? volume.focusDistance : 0,
            volume?.vignette ?? 0
        );
        return true;
    }

    private Scenery Bake(Ambience ambience)
    {
        bakeVersion = WorldContents.BakeVersion;
        Scenery?.Lightmap.Destroy();
        List<MeshRenderer> statics = WorldContents.ListOf(WorldContents.StaticMeshes);
        partlyMerged.Clear();
        partlyMerged.AddRange(
            statics.FindAll(renderer =>
                Array.Exists(renderer.SharedMaterials, material => !material.CanMerge)
            )
        );
        return new Scenery(statics, WorldContents.ListOf(WorldContents.Lights), ambience);
    }

    private void Add(MeshRenderer renderer, Illumination illumination, bool skipsMerged)
    {
        if (
            !renderer.mesh.IsAlive()
            || !frustum.Overlaps(
                renderer.CullingBounds.Expand(KeepsShadowCasters && renderer.castsShadows ? ShadowReach : 0)
            )
        )
            return;
        Bounds bounds = renderer.Bounds;
        Mesh mesh = renderer.ChoosesFar(PixelsTall(bounds)) ? renderer.farMesh : renderer.mesh;
        renderer.Light.Update(illumination, bounds);

        for (int slot = 0; slot < Math.Max(mesh.Slots.Length, renderer.MaterialSlots.Length); slot++)
        {
            Material material = renderer.MaterialFor(slot);
            IndexRange range =
                slot < mesh.Slots.Length ? mesh.Slots[slot] : new IndexRange(0, mesh.Indices.Length);
            if (range.Count == 0 || material.color.A <= 0 || (skipsMerged && material.CanMerge))
                continue;
            var draw = new MeshDraw(renderer, mesh, range, material, Vector3.Distance(eye, bounds.Center));
            if (material.IsBlended)
                seeThrough.Add(new SeeThrough(draw.Distance, seeThrough.Count, draw, null));
            else
                solids.Add(draw);
        }
    }

    /// <summary>How tall a box stands on the display; one that reaches the camera counts as any height.</summary>
    private float PixelsTall(Bounds bounds)
    {
        float depth = Vector3.Dot(bounds.Center - eye, forward);
        return depth > bounds.Extents.Length()
            ? bounds.Size.Y * pixelsPerMetre / depth
            : float.PositiveInfinity;
    }

    private void AddBlended(Camera camera)
    {
        foreach (ISheetSource source in WorldContents.Sheets)
        {
            Bounds reach = source.Reach;
            if (frustum.Overlaps(reach))
                AddSeeThrough(
                    source,
                    source.IsUnderlay ? float.MaxValue : Vector3.Distance(eye, reach.Center)
                );
        }
        foreach (Canvas canvas in CanvasSystem.WorldCanvases)
            AddSeeThrough(canvas, Vector3.Distance(eye, canvas.Root.Transform.Position));
        seeThrough.Sort(
            static (a, b) => a.Distance == b.Distance ? a.Order - b.Order : b.Distance.CompareTo(a.Distance)
        );

        sheets.Begin(camera.Transform);
        foreach (SeeThrough item in seeThrough)
        {
            if (item.Source is ISheetSource source)
                source.AddTo(sheets);
            else if (item.Source is Canvas canvas)
                sheets.AddCanvas(canvas.DrawList, canvas.Transform.LocalToWorld);
            else
                blended.Add(new BlendedDraw(item.Mesh));
        }
    }

    private void AddSeeThrough(object source, float distance) =>
        seeThrough.Add(new SeeThrough(distance, seeThrough.Count, default, source));

    /// <summary>The depth of the nearest figure in the middle of the view.</summary>
    private float? FigureDepth(Camera camera)
    {
        foreach (MeshDraw draw in solids)
        {
            if (draw.Renderer is not SkinnedMeshRenderer)
                continue;
            Vector3 at = camera.WorldToViewportPoint(draw.Renderer.Bounds.Center with { Y = eye.Y });
            if (at.Z > camera.nearPlane && MathF.Abs(at.X - 0.5f) < FocusWidth / 2)
                return at.Z;
        }
        return null;
    }

    /// <param name="Order">Keeps things at one distance from swapping places between frames.</param>
    private readonly record struct SeeThrough(float Distance, int Order, MeshDraw Mesh, object? Source);
}
