/*
 * Walks the same canvases and trees as the painter, but backwards, so that what is drawn last is
 * found first. FindAll searches the overlays, then the canvases seen by a camera, and afterwards
 * reorders the latter by distance. Search carries the group state down and tests children before
 * their parent's graphic.
 */
namespace Engine.UI.Canvases;

/// <summary>Finds the graphics under a screen point, in the reverse of the order in which they are drawn.</summary>
public static class GraphicHitTest
{
    /// <summary>
    /// Reused between calls; FindFront empties it before returning, so the next search starts
    /// clean.
    /// </summary>
    private static readonly List<GraphicHit> Found = [];

    public static GraphicHit? FindFront(Vector2 screenPoint)
    {
        FindAll(screenPoint, Found);
        GraphicHit? front = Found.Count > 0 ? Found[0] : null;
        Found.Clear();
        return front;
    }

    /// <summary>Appends the hits from front to back: overlays first, then by sorting order, then the nearer.</summary>
    public static void FindAll(Vector2 screenPoint, List<GraphicHit> hits)
    {
        var overlays = CanvasSystem.OverlayCanvases;
        for (int i = overlays.Length - 1; i >= 0; i--)
            Search(overlays[i], ScreenProbe.At(screenPoint, null), hits);

        int firstInWorld = hits.Count;
        var inWorld = CanvasSystem.WorldCanvases;
        for (int i = inWorld.Length - 1; i >= 0; i--)
        {
            if (inWorld[i].ViewCamera is { } camera)
                Search(inWorld[i], ScreenProbe.At(screenPoint, camera), hits);
        }

        // An insertion sort over the camera and world hits alone; what the list held before stays
        // put. If canvases A and B share an order, A at 5, A at 6, B at 3 becomes B at 3, A at 5,
        // A at 6.
        for (int next = firstInWorld + 1; next < hits.Count; next++)
        for (int i = next; i > firstInWorld && IsNearer(hits[i], hits[i - 1]); i--)
            (hits[i], hits[i - 1]) = (hits[i - 1], hits[i]);
    }

    /// <summary>
    /// Two hits on one canvas never swap, so the drawing order decides between them whatever their
    /// distance.
    /// </summary>
    private static bool IsNearer(GraphicHit hit, GraphicHit other) =>
        hit.Canvas != other.Canvas
        && hit.Canvas.SortingOrder == other.Canvas.SortingOrder
        && hit.Distance < other.Distance;

    private static void Search(Canvas canvas, in ScreenProbe probe, List<GraphicHit> hits) =>
        Search(canvas, canvas.Transform, GroupState.At(canvas.Transform.Parent), probe, hits);

    private static void Search(
        Canvas canvas,
        Transform transform,
        GroupState groups,
        in ScreenProbe probe,
        List<GraphicHit> hits
    )
    {
        var node = new UiNode(transform);
        if (!node.BelongsTo(canvas) || node.Canvas is { TakesHits: false })
            return;

        groups = groups.Below(node.Group);
        // A missed mask hides the children only; the node's own graphic is still tested, as it is
        // not clipped by its own mask.
        if (
            node.Mask is not { } mask
            || (probe.TryMeet(transform, out var onMask, out _) && mask.Reveals(onMask))
        )
        {
            for (int i = transform.ChildList.Count - 1; i >= 0; i--)
            {
                if (transform.ChildList[i].SceneObject.IsActiveInHierarchy)
                    Search(canvas, transform.ChildList[i], groups, probe, hits);
            }
        }

        // Blocking is checked here and not before the descent, because a group further down may
        // ignore its parents and take hits again.
        if (
            groups.BlocksHits
            && node.Graphic is { TakesHits: true } graphic
            && probe.TryMeet(transform, out var local, out float distance)
            && graphic.Covers(local)
        )
            hits.Add(new GraphicHit(graphic, canvas, canvas.IsOverlay ? 0 : distance));
    }
}
