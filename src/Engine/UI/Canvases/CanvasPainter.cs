/*
 * Turns the scene tree below one canvas into a flat list of placed meshes, which CanvasSystem then
 * copies into a draw list. Paint starts the list afresh and Visit walks depth first, handing
 * transform, group state and mask depth down as arguments. The clip edges are shared by the whole
 * walk, so each Visit must leave them as it found them. AddTo repeats the result of the last
 * Paint, and IsOutOfDate tells whether that result still holds.
 */
using System.Runtime.InteropServices;
using Engine.UI.Drawing;
using Engine.UI.Graphics;
using Engine.UI.Masks;

namespace Engine.UI.Canvases;

/// <summary>Walks the tree of one sorted canvas and lists its placed meshes from back to front.</summary>
internal sealed class CanvasPainter(Canvas canvas)
{
    /// <summary>
    /// A PushMask entry comes before the entries it masks, and their depth is one greater than its
    /// own.
    /// </summary>
    private readonly List<(PlacedMesh Mesh, BatchKind Kind, int MaskDepth)> items = [];
    /// <summary>
    /// A stack with four edges for each mask around the node being visited.
    /// </summary>
    private readonly List<ClipEdge> clip = [];

    // Only layout rectangles report their moves, so plain transforms between them are watched.
    private readonly List<(Transform Transform, int PoseVersion)> watched = [];
    private PaintSurface surface;
    private bool hasUnsettledGraphics;

    /// <summary>Whether the tree must be walked again although nothing reported a change.</summary>
    public bool IsOutOfDate
    {
        get
        {
            foreach (var (transform, version) in watched)
            {
                if (transform.PoseVersion != version)
                    return true;
            }
            return hasUnsettledGraphics;
        }
    }

    public void Paint()
    {
        items.Clear();
        watched.Clear();
        hasUnsettledGraphics = false;
        surface = new PaintSurface(canvas.ScaleFactor, canvas.IsOverlay, canvas.IsPixelPerfect);

        var root = canvas.Transform;
        // Starts from the groups above the root, because Visit adds the root's own group; starting
        // at the root would count an alpha of 0.5 twice, as 0.25.
        Visit(
            root,
            surface.IsScreen ? root.LocalToWorld : Matrix4x4.Identity,
            GroupState.At(root.Parent),
            maskDepth: 0
        );
    }

    public void AddTo(DrawList list)
    {
        foreach (var (mesh, kind, maskDepth) in items)
            list.Add(mesh, kind, maskDepth);
    }

    /// <summary>
    /// Scale comes first and translation last, as vectors are rows here and the leftmost matrix
    /// applies first.
    /// </summary>
    private static Matrix4x4 LocalMatrix(Transform node) =>
        Matrix4x4.CreateScale(node.LocalScale)
        * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
        * Matrix4x4.CreateTranslation(node.LocalPosition);

    private void Visit(Transform transform, in Matrix4x4 placement, GroupState groups, int maskDepth)
    {
        var node = new UiNode(transform);
        // A nested canvas with its own sorting has its own painter, so its whole branch is left
        // out here.
        if (!node.BelongsTo(canvas))
            return;

        groups = groups.Below(node.Group);
        if (node.Graphic is { } graphic && node.Mask is not ShapeMask { ShowsGraphic: false })
            Draw(graphic, placement, groups.Alpha, maskDepth);

        // The node's own graphic is drawn before its mask adds edges, so a mask clips what lies
        // below it and not its own graphic.
        int outerEdges = clip.Count;
        PlacedMesh? shape = null;
        if (node.Mask is { } mask)
        {
            if (mask is ShapeMask shapeMask && surface.IsScreen && node.Graphic is { } outline)
                shape = PlaceShape(shapeMask, outline, placement);
            // Grows the list before taking the span, since growing may move the storage. Inside
            // one outer mask the count goes from 4 to 8, and the new edges fill places 4 to 7.
            CollectionsMarshal.SetCount(clip, outerEdges + 4);
            ClipEdge.Around(mask.Area, placement, CollectionsMarshal.AsSpan(clip)[outerEdges..]);
        }

        if (shape is null)
            VisitChildren(transform, placement, groups, maskDepth);
        else
            VisitChildrenWithin(shape, transform, placement, groups, maskDepth);
        CollectionsMarshal.SetCount(clip, outerEdges);
    }

    private void VisitChildrenWithin(
        PlacedMesh shape,
        Transform parent,
        in Matrix4x4 placement,
        GroupState groups,
        int maskDepth
    )
    {
        items.Add((shape, BatchKind.PushMask, maskDepth));
        int first = items.Count;
        VisitChildren(parent, placement, groups, maskDepth + 1);
        // Drops the push if nothing was drawn within it, and drops the children's entries too if
        // the shape is empty. With the push at place 5, first is 6 and the list is cut back to 5
        // entries.
        if (items.Count == first || shape.Indices.IsEmpty)
            CollectionsMarshal.SetCount(items, first - 1);
    }

    private void VisitChildren(Transform parent, in Matrix4x4 placement, GroupState groups, int maskDepth)
    {
        for (int i = 0; i < parent.ChildList.Count; i++)
        {
            var child = parent.ChildList[i];
            if (!child.SceneObject.IsActiveInHierarchy)
                continue;

            if (child is not LayoutRect && child.ChildList.Count > 0)
                watched.Add((child, child.PoseVersion));
            // Off screen, matrices are multiplied up from the canvas, so placements stay in its
            // own space and do not change when the canvas moves.
            Visit(
                child,
                surface.IsScreen ? child.LocalToWorld : LocalMatrix(child) * placement,
                groups,
                maskDepth
            );
        }
    }

    private void Draw(Graphic graphic, in Matrix4x4 placement, float alpha, int maskDepth)
    {
        var tint = graphic.Tint with { A = graphic.Tint.A * alpha };
        if (tint.A <= 0)
            return;

        // The operator does not short-circuit, so Prepare runs even when an earlier graphic was
        // already unsettled.
        hasUnsettledGraphics |= !graphic.Cache.Prepare(surface, placement);
        if (graphic.Cache.IsVisible)
            items.Add(
                (
                    graphic.Cache.Place(surface, placement, tint, CollectionsMarshal.AsSpan(clip)),
                    BatchKind.Draw,
                    maskDepth
                )
            );
    }

    private PlacedMesh? PlaceShape(ShapeMask mask, Graphic outline, in Matrix4x4 placement)
    {
        hasUnsettledGraphics |= !outline.Cache.Prepare(surface, placement);
        return mask.Place(outline, placement, CollectionsMarshal.AsSpan(clip));
    }
}
