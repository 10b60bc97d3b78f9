/*
 * Checks a list that makes objects just for the rows in view and reuses them while scrolling. The
 * view is 100 high and rows are 20 by default, so five fit. The nested Rows class is the source:
 * tests change its Count, Tall or Prefix, tell the list to ask again, step a frame, and then read
 * positions and visible texts. Row positions count downwards from the top of the content, so they
 * are zero or negative.
 */
using Engine.UI;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Engine.Tests.UI.Controls;

public sealed class RecyclingListViewTests : ControlBench
{
    private readonly Rows rows = new();
    private readonly RecyclingListView list;

    public RecyclingListViewTests()
    {
        var content = new LayoutRect();
        list = new RecyclingListView { Content = content, RowHeight = 20 };
        Screen.With(
            Box("List", 0, 0, 200, 100).With(new RectMask(), list, new SceneObject("Content", content))
        );
        list.Source = rows;
        Host.Step();
    }

    [Fact]
    public void OnlyTheRowsOnScreenHaveObjectsAndScrollingReusesThem()
    {
        rows.Count = 100_000;
        Assert.True(list.Initialize());
        Host.Step();

        Assert.Equal(5, list.ShownRowCount);
        Assert.True(Host.Sees("Row 4"));
        Assert.False(Host.Sees("Row 5"));

        // An anchor of 0 puts the row at the top of the view, and a duration of 0 makes the jump
        // immediate.
        list.ScrollToRow(50_000, anchor: 0, offset: 0, durationMilliseconds: 0);
        Host.Step();
        Assert.True(Host.Sees("Row 50000"));
        Assert.False(Host.Sees("Row 4"));
        // Still the first five objects: the jump across 50,000 rows made no new ones. The content
        // is as high as 100,000 rows of 20.
        Assert.Equal(5, rows.Made);
        Assert.Equal(new Vector2(200, 2_000_000), list.Content.Size);
    }

    [Fact]
    public void ARowThatAsksForMoreRoomPushesTheRowsBelowItDown()
    {
        rows.Count = 10;
        rows.Tall = 1;
        list.Initialize();
        Host.Step();

        // Row 0 takes 20 and row 1 takes 60, so row 2 starts at -80 and ends at the lower edge of
        // the view. Row 3 therefore has no object. The content height is 9 * 20 + 60 = 240.
        Assert.Equal((-80, 60), (Top(2), list.RowObject(1)!.Require<LayoutRect>().Size.Y));
        Assert.Null(list.RowObject(3));
        Assert.Equal(3, list.ShownRowCount);
        Assert.Equal(240, list.Content.Size.Y, 0.1);

        // Scrolled to the end, the tall row is above the view and its rows count at its measured height.
        list.ScrollToRow(9, anchor: 1, offset: 0, durationMilliseconds: 0);
        Host.Step();
        // The end is at 240 - 100 = 140, and the last row starts 20 above the bottom of the
        // content, at -220.
        Assert.Equal(140, list.Content.AnchoredPosition.Y, 0.1);
        Assert.Equal(-220, Top(9), 0.1);

        // A row on screen that grows by itself, as when it opens, pushes the rows below it down at once.
        list.RowObject(8)!.Require<LayoutElement>().PreferredHeight = 30;
        Host.Step();
        Assert.Equal(-230, Top(9), 0.1);
    }

    [Fact]
    public void MarkedForRefreshItAsksAgainInItsNextUpdateAndAGlideEndsAtItsRow()
    {
        // Without a source there is nothing to set up, and Initialize says so by returning false.
        Assert.False(new RecyclingListView { Content = new LayoutRect() }.Initialize());
        rows.Count = 3;
        list.Initialize();
        Host.Step();
        Assert.False(Host.Sees("Row 3"));

        rows.Count = 50;
        rows.Prefix = "Line";
        list.IsMarkedForRefresh = true;
        Host.Step();
        Assert.False(list.IsMarkedForRefresh);
        Assert.True(Host.Sees("Line 0"));

        // Row 49 starts at 980, but 50 rows of 20 in a view of 100 can scroll no further than 900.
        // One frame into the half-second glide the position must lie strictly between the two
        // ends.
        list.ScrollToRow(49, anchor: 0, offset: 0, durationMilliseconds: 500);
        Host.Step();
        Assert.InRange(list.Content.AnchoredPosition.Y, 1, 899);
        Host.Run(0.6f);
        Assert.Equal(900, list.Content.AnchoredPosition.Y, 0.1);
        Assert.True(Host.Sees("Line 49"));

        rows.Count = 0;
        list.RefreshContent();
        Host.Step();
        Assert.Equal(0, list.ShownRowCount);
        Assert.False(Host.Sees("Line 49"));
    }

    /// <summary>
    /// Works just for rows that have an object at the moment, since RowObject gives null for the
    /// others.
    /// </summary>
    private float Top(int index) => list.RowObject(index)!.Require<LayoutRect>().AnchoredPosition.Y;

    private sealed class Rows : IRecyclingListSource
    {
        public int Count { get; set; }

        public int Made { get; private set; }

        public string Prefix { get; set; } = "Row";

        /// <summary>The row that asks for three times the usual height, if any.</summary>
        public int Tall { get; set; } = -1;

        public int RowCount => Count;

        public int RowKind(int index) => 0;

        /// <summary>
        /// Makes an object when there is none to reuse. Height and text are set on both paths,
        /// because a reused row still carries those of its former index, such as the 60 of the tall
        /// row.
        /// </summary>
        public SceneObject ShowRow(int index, int kind, SceneObject? reused)
        {
            if (reused is null)
                Made++;
            var row =
                reused
                ?? new SceneObject("Row", new LayoutRect()).With(
                    new LayoutElement(),
                    Filling("Text", Label())
                );
            row.Require<LayoutElement>().PreferredHeight = index == Tall ? 60 : 20;
            row.GetInChildren<Text>(includeInactive: true)!.Content = $"{Prefix} {index}";
            return row;
        }
    }
}
