/*
 * Backs each drawn rectangle with a piece: a clipping mask that holds a fill, which holds a label.
 * Add takes the next piece in order and overwrites what the last frame left in it; EndFrame
 * deactivates the pieces not taken and restarts the count. EndFrame must follow the last Add of a
 * frame, or old pieces stay visible and the pool keeps growing.
 */
using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Engine.UI.Immediate;

/// <summary>
/// Shows what the immediate-mode GUI draws, on an overlay canvas whose pieces are reused from frame to frame.
/// Rectangles count from the top left.
/// </summary>
internal sealed class ImmediateSurface
{
    private const int SortingOrder = 32000;

    private readonly List<Piece> pieces = [];
    private SceneObject? root;

    /// <summary>The pieces drawn so far in this frame.</summary>
    public int Count { get; private set; }

    public void Add(
        Rect area,
        Rect clip,
        Color fill,
        Texture? texture = null,
        string text = "",
        ImmediateStyle style = default,
        Anchor alignment = Anchor.TopLeft,
        bool readsTags = true
    )
    {
        // Comes before taking a piece, so that hidden rectangles don't raise Count, by which
        // ImmediateGui tells whether a drawer showed anything.
        if (!area.Overlaps(clip))
            return;

        var piece = Take();
        piece.Clip.SceneObject.IsActive = true;
        Place(piece.Clip, clip);
        // The fill is the mask's child, so it counts from the clip's corner: x 30 under a clip at
        // 10 becomes 20.
        Place(piece.Fill.Rect, new Rect(area.Min - clip.Min, area.Size));
        piece.Fill.Color = fill;
        piece.Fill.Texture = texture;
        // So that a click on an overlay does not reach the game behind it.
        piece.Fill.TakesHits = fill.A > 0;
        // A reused piece may still hold an earlier label, so a call without text must switch it
        // off.
        piece.Label.IsEnabled = text.Length > 0;
        if (text.Length == 0)
            return;

        piece.Label.Content = text;
        piece.Label.Color = style.Color;
        piece.Label.FontSize = style.FontSize;
        piece.Label.Wraps = style.Wraps;
        piece.Label.Alignment = alignment;
        piece.Label.ReadsTags = readsTags;
    }

    /// <summary>Hides whatever was not drawn again.</summary>
    public void EndFrame()
    {
        for (int i = Count; i < pieces.Count; i++)
            pieces[i].Clip.SceneObject.IsActive = false;
        Count = 0;
    }

    private static void Place(LayoutRect rect, Rect area)
    {
        // Anchors and pivot sit at the parent's top left while y points up, so 30 down becomes
        // -30.
        rect.AnchoredPosition = new Vector2(area.X, -area.Y);
        rect.SizeDelta = area.Size;
    }

    private static SceneObject FromTopLeft(string name) =>
        new(
            name,
            new LayoutRect
            {
                AnchorMin = Vector2.UnitY,
                AnchorMax = Vector2.UnitY,
                Pivot = Vector2.UnitY,
            }
        );

    private Piece Take()
    {
        // The pieces hang below the root, so once it is destroyed the pool must be emptied and
        // rebuilt, even in the middle of a frame.
        if (!root.IsAlive())
        {
            root = SceneObject
                .Create("Immediate GUI", new LayoutRect())
                .With(new Canvas { SortingOrder = SortingOrder });
            Stage.KeepAcrossScenes(root);
            pieces.Clear();
            Count = 0;
        }

        if (Count == pieces.Count)
        {
            var fill = new RawImage();
            var label = new Text { TakesHits = false };
            var clip = FromTopLeft("Clip")
                .With(
                    new RectMask(),
                    FromTopLeft("Fill")
                        .With(fill, new SceneObject("Label", new LayoutRect().Stretch()).With(label))
                );
            // Children join in the order of the pool, so a later call lands in front of an earlier
            // one.
            root.AddChild(clip);
            pieces.Add(new Piece((LayoutRect)clip.Transform, fill, label));
        }
        return pieces[Count++];
    }

    private sealed record Piece(LayoutRect Clip, RawImage Fill, Text Label);
}
