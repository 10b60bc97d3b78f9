/*
 * Checks how layout groups and fitters share out room and when they run again. Each test shows a
 * small tree, which lays it out, then changes a text, size or switch and lets Host.Step or
 * Layout.Flush bring the layout up to date. Rectangles are compared on screen with y counted from
 * the bottom, so the first row of a vertical arrangement has the highest y. Counting replaces a
 * real group where the number of passes matters rather than the result.
 */
using System.Linq;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Texts;

namespace Engine.Tests.UI;

public sealed class LayoutTests : CanvasTest
{
    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(140, 60, 50)]
    [InlineData(190, 100, 60)]
    [InlineData(290, 125, 135)]
    public void ARowGivesMinimumThenPreferredThenFlexibleRoom(float width, float first, float second)
    {
        // Padding and spacing take 30 of the width. At 140 the 110 left exceed the minimums (20 +
        // 40) by 50, half of the 100 missing to the preferred widths, so each child gets half its
        // gap: 60 and 50. At 290 the 100 beyond the preferred widths are split 1 to 3, giving 125
        // and 135. At 50 the minimums hold and the row overflows.
        var a = Node(
            new LayoutElement
            {
                MinWidth = 20,
                PreferredWidth = 100,
                FlexibleWidth = 1,
                PreferredHeight = 10,
            }
        );
        var b = Node(
            new LayoutElement
            {
                MinWidth = 40,
                PreferredWidth = 60,
                FlexibleWidth = 3,
                FlexibleHeight = 1,
            }
        );
        // The large minimum would upset the sums if the row counted this child, and a gap for it
        // would push b aside.
        var ignored = Box(1, 2, 3, 4, new LayoutElement { IgnoresLayout = true, MinWidth = 500 });
        Show(
            Box(
                0,
                0,
                width,
                50,
                new HorizontalGroup
                {
                    Padding = new(10),
                    Spacing = 10,
                    ChildAlignment = Anchor.MiddleLeft,
                },
                a,
                ignored,
                b
            )
        );

        // The inner height is 30. The first child keeps its preferred 10 and is centred; the
        // flexible second one fills the height.
        AssertOnScreen(new Rect(10, 20, first, 10), a);
        AssertOnScreen(new Rect(20 + first, 10, second, 30), b);
        AssertOnScreen(new Rect(1, 2, 3, 4), ignored);
    }

    [Fact]
    public void ACardGrowsWithItsWrappedTextWithinTheFrame()
    {
        var text = new Text { Content = "Short", FontSize = 20 };
        var footer = Node(new LayoutElement { PreferredHeight = 30 });
        var card = Box(
            0,
            0,
            200,
            0,
            new VerticalGroup { Padding = new(8), Spacing = 4 },
            new SizeToContent { Height = ContentFit.Preferred },
            Node(new HorizontalGroup(), Node(text)),
            footer
        );
        Show(card);
        float line = text.PreferredHeight;
        // Two paddings of 8, the spacing of 4 and the footer of 30 make the 50.
        Assert.Equal(50 + line, RectOf(card).Size.Y, 0.01f);

        text.Content = "A blueberry muffin and a large latte";
        // A single step must carry the new text through the inner row to the card. The line count
        // depends on the width of 184 inside the padding, so widths have to be settled before
        // heights.
        Host.Step();
        Assert.Equal(50 + 2 * line, RectOf(card).Size.Y, 0.01f);

        RectOf(card).SetSize(Axis.Horizontal, 600);
        footer.IsActive = false;
        // Flush settles the layout without a frame. The inactive footer takes its spacing along,
        // which leaves just the padding of 16.
        Layout.Flush();
        Assert.Equal(16 + line, RectOf(card).Size.Y, 0.01f);
    }

    [Fact]
    public void AGroupFollowsChildrenThatSizeThemselves()
    {
        var element = new LayoutElement { PreferredWidth = 30 };
        var last = Box(0, 0, 10, 10);
        var row = Box(
            0,
            0,
            0,
            10,
            new HorizontalGroup { ControlsWidth = false, ControlsHeight = false },
            new SizeToContent { Width = ContentFit.Preferred },
            Box(0, 0, 0, 10, element, new SizeToContent { Width = ContentFit.Preferred }),
            last
        );
        Show(row);

        // The child resizes itself, and the row has to pick that up in the same step: 70 + 10
        // gives its width, and the last box moves to 70.
        element.PreferredWidth = 70;
        Host.Step();
        AssertOnScreen(new Rect(0, 0, 80, 10), row);
        AssertOnScreen(new Rect(70, 0, 10, 10), last);
    }

    [Theory]
    [InlineData(GridConstraint.Width, 55, 55)]
    [InlineData(GridConstraint.ColumnCount, 0, 85)]
    [InlineData(GridConstraint.RowCount, 55, 55)]
    public void AGridFillsRowsFromTheTopLeft(GridConstraint constraint, float lastX, float height)
    {
        // Three cells of 50 with two gaps of 5 fill the 160 exactly, so five cells make two rows,
        // 55 high, with the last in the second column. The column case relies on the default
        // count, which gives two columns and three rows: 3 * 25 + 2 * 5 = 85.
        SceneObject[] cells = [.. Enumerable.Range(0, 5).Select(_ => Node())];
        var grid = new GridGroup
        {
            CellSize = new(50, 25),
            Spacing = new(5),
            Constraint = constraint,
        };
        Show(Box(0, 0, 160, 0, [grid, new SizeToContent { Height = ContentFit.Preferred }, .. cells]));
        AssertOnScreen(new Rect(0, height - 25, 50, 25), cells[0]);
        AssertOnScreen(new Rect(lastX, 0, 50, 25), cells[4]);
    }

    [Fact]
    public void OnlyWhatChangedIsArrangedAndASwitchedOffGroupLetsGo()
    {
        var (changed, untouched) = (new Counting(), new Counting());
        var text = new Text();
        Show(Node(changed, Node(text)), Node(untouched, Node(new Text())));
        (changed.Passes, untouched.Passes) = (0, 0);

        text.Content = "02:41";
        // Two passes are one for each axis. Over three frames the count would grow further if the
        // group were arranged again without a change.
        Host.Step(3);
        Assert.Equal((2, 0), (changed.Passes, untouched.Passes));

        changed.IsEnabled = false;
        text.Content = "02:40";
        Host.Step();
        Assert.Equal(2, changed.Passes);
    }

    [Fact]
    public void AnAspectFitterFollowsItsParent()
    {
        var picture = Node(new AspectFitter { Ratio = 2 });
        var frame = Box(0, 0, 100, 100, picture);
        Show(frame);
        // The ratio of 2 is limited by the width in the square frame and by the height in the wide
        // one; the spare room is split evenly on both sides.
        AssertOnScreen(new Rect(0, 25, 100, 50), picture);

        RectOf(frame).Size = new(300, 100);
        Host.Step();
        AssertOnScreen(new Rect(50, 0, 200, 100), picture);
    }

    /// <summary>
    /// Reports no size of its own and moves no children; it just counts the calls to Arrange, which
    /// come once per axis.
    /// </summary>
    private sealed class Counting : LayoutGroup
    {
        public int Passes { get; set; }

        public override LayoutSize Measure(Axis axis) => default;

        public override void Arrange(Axis axis) => Passes++;
    }
}
