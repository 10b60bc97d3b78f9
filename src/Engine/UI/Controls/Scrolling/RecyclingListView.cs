using Engine.UI.Events;
using Engine.UI.Layouts;

namespace Engine.UI.Controls.Scrolling;

/// <summary>
/// A vertical list of any length that keeps objects only for the rows on screen: a row that scrolls out is
/// handed back to the <see cref="Source"/> for the next row that scrolls in. Rows may differ in height; each is
/// measured when it is shown, and one not yet shown counts as <see cref="RowHeight"/>.
/// </summary>
public sealed class RecyclingListView : ScrollView
{
    // Measuring a row can move the rows below it, and bring another one on screen.
    private const int MostMeasuringRounds = 4;

    private readonly List<ShownRow> shown = [];
    private readonly List<ShownRow> leaving = [];
    private readonly Dictionary<int, Stack<SceneObject>> spare = [];

    // Only the rows whose height differs from the estimate, by index; few in a list of like rows.
    private readonly SortedList<int, float> heights = [];

    private int rowCount;
    private Vector2 arrangedFor = new(float.NaN);
    private Glide? glide;

    /// <summary>The height of a row that has not been measured, and of one that asks for none.</summary>
    [field: Stored]
    public float RowHeight { get; set; } = 40;

    /// <summary>The room between two rows.</summary>
    [field: Stored]
    public float Spacing { get; set; }

    public IRecyclingListSource? Source { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>A marked list asks its source for everything again in its next late update.</summary>
    public bool IsMarkedForRefresh { get; set; }

    /// <summary>The rows that have objects now, for a caller that needs to find one.</summary>
    public int ShownRowCount => shown.Count;

    private float Scrolled => Content.AnchoredPosition.Y;

    private float ViewHeight => Viewport.LocalRect.Height;

    private float TotalHeight => rowCount == 0 ? 0 : RowTop(rowCount) - Spacing;

    /// <summary>Readies the content to hold rows, and shows the first of them. False while there is no source.</summary>
    public bool Initialize()
    {
        if (Source is null)
            return false;

        ScrollsHorizontally = false;
        ScrollsVertically = true;
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        (Content.AnchoredPosition, Content.SizeDelta) = (Vector2.Zero, Vector2.Zero);
        IsInitialized = true;
        RefreshContent();
        return true;
    }

    /// <summary>Asks the source for the row count and for every row on screen, now.</summary>
    public void RefreshContent()
    {
        if (!IsInitialized || Source is null)
            return;

        IsMarkedForRefresh = false;
        rowCount = Math.Max(Source.RowCount, 0);
        while (heights.Count > 0 && heights.Keys[^1] >= rowCount)
            heights.RemoveAt(heights.Count - 1);
        leaving.AddRange(shown);
        shown.Clear();
        Arrange();
    }

    /// <summary>
    /// Scrolls until the row stands at the anchor: at 0 its top meets the view's top, at 1 its bottom meets the
    /// view's bottom. The offset moves it further down the view. Over the duration the scrolling slows to a stop;
    /// dragging or the wheel cut it short.
    /// </summary>
    public void ScrollToRow(int index, float anchor, float offset, float durationMilliseconds)
    {
        if (!IsInitialized || rowCount == 0)
            return;

        var goal = new Goal(Math.Clamp(index, 0, rowCount - 1), anchor, offset);
        StopMovement();
        if (durationMilliseconds <= 0)
        {
            glide = null;
            ScrollTo(ScrolledFor(goal));
        }
        else
        {
            glide = new Glide(Scrolled, goal, durationMilliseconds / 1000);
        }
    }

    /// <summary>The object that shows the row, while it is on screen.</summary>
    public SceneObject? RowObject(int index) => shown.Find(row => row.Index == index).Row;

    public override void WhenWheelTurned(PointerData pointer)
    {
        glide = null;
        base.WhenWheelTurned(pointer);
    }

    public override void WhenDragBegan(PointerData pointer)
    {
        glide = null;
        base.WhenDragBegan(pointer);
    }

    protected override void EachLateFrame()
    {
        if (glide is { } moving)
        {
            // The goal is found anew each frame: rows measured on the way may have moved it.
            moving.Elapsed += Clock.UnscaledDelta;
            ScrollTo(moving.Between(ScrolledFor(moving.Goal)));
            glide = moving.IsOver ? null : moving;
        }
        base.EachLateFrame();
        if (!IsInitialized)
            return;

        if (IsMarkedForRefresh)
            RefreshContent();
        else if (new Vector2(Scrolled, ViewHeight) != arrangedFor || ShownRowsResized())
            Arrange();
    }

    /// <summary>Whether a row on screen now asks for another height, as when it opened or was styled anew.</summary>
    private bool ShownRowsResized()
    {
        bool resized = false;
        for (int i = 0; i < shown.Count; i++)
            resized |= Measure(shown[i].Index, (LayoutRect)shown[i].Row.Transform);
        return resized;
    }

    private void ScrollTo(float scrolled) => Content.AnchoredPosition = new(0, scrolled);

    private float ScrolledFor(Goal goal)
    {
        int index = Math.Min(goal.Index, rowCount - 1);
        if (index < 0)
            return 0;
        float scrolled = RowTop(index) - goal.Anchor * (ViewHeight - HeightOf(index)) - goal.Offset;
        return Math.Clamp(scrolled, 0, Math.Max(TotalHeight - ViewHeight, 0));
    }

    private void Arrange()
    {
        Content.SetSize(Axis.Vertical, TotalHeight);
        for (int round = 0; round < MostMeasuringRounds && ShowRowsInView(); round++)
            Content.SetSize(Axis.Vertical, TotalHeight);

        foreach (var row in leaving)
        {
            row.Row.SetActive(false);
            SpareOf(row.Kind).Push(row.Row);
        }
        leaving.Clear();
        foreach (var row in shown)
        {
            var rect = (LayoutRect)row.Row.Transform;
            rect.AnchoredPosition = new(0, -RowTop(row.Index));
            rect.SetSize(Axis.Vertical, HeightOf(row.Index));
        }
        arrangedFor = new(Scrolled, ViewHeight);
    }

    /// <summary>Gives every row in view an object, and tells whether a measured height differed from the one assumed.</summary>
    private bool ShowRowsInView()
    {
        var (first, last) = RowsBetween(Scrolled, Scrolled + ViewHeight);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Index < first || shown[i].Index > last)
            {
                leaving.Add(shown[i]);
                shown.RemoveAt(i);
            }
        }

        int shownBefore = shown.Count;
        for (int index = first; index <= last; index++)
        {
            if (!shown.Exists(row => row.Index == index))
                shown.Add(Make(index));
        }
        if (shown.Count == shownBefore)
            return false;

        Layout.Flush();
        bool moved = false;
        for (int i = shownBefore; i < shown.Count; i++)
            moved |= Measure(shown[i].Index, (LayoutRect)shown[i].Row.Transform);
        return moved;
    }

    private ShownRow Make(int index)
    {
        int kind = Source!.RowKind(index);
        var reused = TakeSpare(kind);
        var row = Source.ShowRow(index, kind, reused);
        if (reused is not null && reused != row)
            SpareOf(kind).Push(reused);

        var rect = row.Require<LayoutRect>();
        if (rect.Parent != Content)
            rect.SetParent(Content, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        rect.SizeDelta = new(0, HeightOf(index));
        rect.AnchoredPosition = new(0, -RowTop(index));
        row.SetActive(true);
        return new ShownRow(index, kind, row);
    }

    private SceneObject? TakeSpare(int kind)
    {
        // A row that is leaving now serves before one that left earlier: it is already laid out.
        int leavingAt = leaving.FindIndex(row => row.Kind == kind);
        if (leavingAt >= 0)
        {
            var row = leaving[leavingAt].Row;
            leaving.RemoveAt(leavingAt);
            return row;
        }
        return spare.TryGetValue(kind, out var rows) && rows.Count > 0 ? rows.Pop() : null;
    }

    private Stack<SceneObject> SpareOf(int kind)
    {
        if (!spare.TryGetValue(kind, out var rows))
            spare[kind] = rows = new();
        return rows;
    }

    private bool Measure(int index, LayoutRect rect)
    {
        float measured = Layout.Measure(rect, Axis.Vertical).Preferred;
        float height = measured > 0 ? measured : RowHeight;
        if (Math.Abs(height - HeightOf(index)) < 0.5f)
            return false;

        if (Math.Abs(height - RowHeight) < 0.5f)
            heights.Remove(index);
        else
            heights[index] = height;
        return true;
    }

    private float HeightOf(int index) => heights.TryGetValue(index, out var height) ? height : RowHeight;

    /// <summary>The distance from the content's top to the row's, which for the row count is the whole list and a gap.</summary>
    private float RowTop(int index)
    {
        float top = index * (RowHeight + Spacing);
        var keys = heights.Keys;
        for (int i = 0; i < keys.Count && keys[i] < index; i++)
            top += heights.Values[i] - RowHeight;
        return top;
    }

    /// <summary>The first and last rows that reach into the span, or an empty range.</summary>
    private (int First, int Last) RowsBetween(float top, float bottom)
    {
        if (rowCount == 0 || bottom <= top)
            return (0, -1);

        // A row that only touches the view's bottom edge is not in it.
        int first = RowAt(Math.Max(top, 0));
        int last = RowAt(bottom - 0.5f);
        return (first, last);
    }

    private int RowAt(float depth)
    {
        // Walks the few rows of their own height; between them rows stand at even steps.
        float step = RowHeight + Spacing;
        float top = 0;
        int index = 0;
        var keys = heights.Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            float nextOddTop = top + (keys[i] - index) * step;
            if (depth < nextOddTop)
                break;
            float oddBottom = nextOddTop + heights.Values[i] + Spacing;
            if (depth < oddBottom)
                return keys[i];
            (top, index) = (oddBottom, keys[i] + 1);
        }
        int row = index + (int)MathF.Floor((depth - top) / Math.Max(step, 0.01f));
        return Math.Clamp(row, 0, rowCount - 1);
    }

    private readonly record struct ShownRow(int Index, int Kind, SceneObject Row);

    private readonly record struct Goal(int Index, float Anchor, float Offset);

    private sealed class Glide(float from, Goal goal, float seconds)
    {
        public Goal Goal => goal;

        public float Elapsed { get; set; }

        public bool IsOver => Elapsed >= seconds;

        /// <summary>Fast at first, then slowing to a stop at the target.</summary>
        public float Between(float to)
        {
            float left = 1 - Scalar.Clamp01(Elapsed / seconds);
            return to + (from - to) * left * left * left;
        }
    }
}
