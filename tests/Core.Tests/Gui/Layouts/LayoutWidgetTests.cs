/*
 * Checks two layout components on the canvas of GuiTest: one that spreads children along a circle
 * and one that copies another rectangle. Each is given its input, a step passes, and the resulting
 * positions are compared.
 */
using System.Linq;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Components;
using Core.Gui.Layouts;
using Core.Gui.Primitives;
using Core.Tests.Gui;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI;

namespace Core.Tests.Gui.Layouts;

public sealed class LayoutWidgetTests : GuiTest
{
    /// <summary>
    /// The angle between neighbours is the slice divided by the count less the end usage: 360 / 3 =
    /// 120, 180 / 2 = 90 and 90 / 2 = 45 degrees. The second child thus lies at 120, 90 and -45
    /// degrees, on a radius of 100.
    /// </summary>
    [Theory]
    [InlineData(SliceExpansion.CounterClockwise, 0, 360, 0, -50, 86.6f)]
    [InlineData(SliceExpansion.FromMiddle, 90, 180, 1, 0, 100)]
    [InlineData(SliceExpansion.Clockwise, 0, 90, 1, 70.71f, -70.71f)]
    public void ARadialLayoutPlacesTheSecondOfThree(
        SliceExpansion direction,
        float start,
        float slice,
        float endUsage,
        float x,
        float y
    )
    {
        var layout = Put(
            new RadialLayout
            {
                layoutDirection = direction,
                startAngle = start,
                sliceSize = slice,
                sliceEndUsage = endUsage,
                overrideRadius = true,
            },
            "Ring",
            Node("A"),
            Node("B"),
            Node("C")
        );
        AssertNear(new(x, y), layout.Transform.Children[1].LocalPosition.XY);
    }

    [Fact]
    public void ALinkedRectangleKeepsUpWithItsSource()
    {
        var source = Root.AddChild(Node("Source")).Require<LayoutRect>();
        // The source is changed after the link exists, so the values can arrive only through the
        // per-frame copy.
        var link = Put(new UiRectLink { source = source, syncType = UiRectLink.SyncType.EachFrame });
        (source.SizeDelta, source.AnchoredPosition) = (new Vector2(30, 40), new Vector2(5, 6));
        Host.Step(2);
        var rect = link.Require<LayoutRect>();
        Assert.Equal((source.SizeDelta, source.AnchoredPosition), (rect.SizeDelta, rect.AnchoredPosition));
    }
}
