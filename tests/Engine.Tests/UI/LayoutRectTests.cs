/*
 * Checks the arithmetic of LayoutRect: how anchors, pivot, offsets and size yield a rectangle, and
 * how that survives reparenting, cloning, canvas scaling and bad numbers. Expected places are
 * worked out by hand in pixels from the lower left corner. Boxes from the Box helper start with
 * their anchors and pivot at zero, which the numbers below rely on.
 */
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;

namespace Engine.Tests.UI;

public sealed class LayoutRectTests : CanvasTest
{
    [Fact]
    public void EveryViewReadsBackAtOnceOnADetachedObject()
    {
        var parent = Box(0, 0, 400, 200);
        var rect = new LayoutRect
        {
            AnchorMin = new(0.25f, 0),
            AnchorMax = new(0.75f, 1),
            Pivot = new(0, 1),
        };
        parent.With(new SceneObject("Child", rect));

        // The anchors span x 100 to 300 and y 0 to 200 of the parent. The offsets turn that into
        // 110 to 270 and 20 to 160, a size of 160 by 140, which is 40 and 60 less than the
        // anchored area.
        rect.LowerLeftOffset = new(10, 20);
        rect.UpperRightOffset = new(-30, -40);
        Assert.Equal(new Vector2(-40, -60), rect.SizeDelta);
        // The pivot is the upper left corner at (110, 160), measured from the same corner of the
        // anchored area at (100, 200).
        Assert.Equal(new Vector2(10, -40), rect.AnchoredPosition);
        Assert.Equal(new Rect(0, -140, 160, 140), rect.LocalRect);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal([new(110, 20, 0), new(110, 160, 0), new(270, 160, 0), new(270, 20, 0)], corners);

        rect.Position += new Vector3(5, 5, 0);
        Assert.Equal(new Vector2(15, 25), rect.LowerLeftOffset);

        // The anchors now span x 200 to 600 and y 0 to 100. The offsets are kept, (15, 25) and
        // (-25, -35) after the move, so the corners land at (215, 25) and (575, 65).
        RectOf(parent).Size = new(800, 100);
        AssertOnScreen(new Rect(215, 25, 360, 40), rect);
    }

    [Fact]
    public void WritingAnchorsOrPivotMovesTheRectangle()
    {
        var box = Root.AddChild(Box(10, 10, 100, 50));
        // The anchored position stays at (10, 10) but now names the upper right corner, so the box
        // shifts by its whole size. The anchors then shift it by the full 1280 by 720 of the
        // display.
        RectOf(box).Pivot = Vector2.One;
        AssertOnScreen(new Rect(-90, -40, 100, 50), box);
        RectOf(box).AnchorMin = RectOf(box).AnchorMax = Vector2.One;
        AssertOnScreen(new Rect(1190, 680, 100, 50), box);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreenOrTheAnchoredPosition()
    {
        var target = Root.AddChild(Box(300, 300, 100, 100));
        var (kept, carried) = (Root.AddChild(Box(10, 20, 30, 40)), Root.AddChild(Box(10, 20, 30, 40)));
        // By default the world pose is kept and the anchored position is recomputed; without it
        // the old (10, 20) counts from the new parent at (300, 300).
        kept.Transform.SetParent(target.Transform);
        carried.Transform.SetParent(target.Transform, keepWorldPose: false);
        AssertOnScreen(new Rect(10, 20, 30, 40), kept);
        AssertOnScreen(new Rect(310, 320, 30, 40), carried);
    }

    [Fact]
    public void WhatIsNotANumberIsRefusedAndNeverReachesTheChildren()
    {
        var box = Root.AddChild(Box(10, 20, 30, 40));
        var child = box.AddChild(Node());
        RectOf(child).Stretch();
        var rect = RectOf(box);
        Host.ExpectError("not a number");

        // A chained assignment hands the same NaN to every setter, whatever the one before it
        // stored, so each must refuse on its own. The stretched child would show any that got
        // through.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = rect.SizeDelta = rect.AnchoredPosition = Vector2.NaN;
        rect.Position = rect.LocalScale = Vector3.NaN;

        AssertOnScreen(new Rect(10, 20, 30, 40), child);
    }

    [Fact]
    public void ACloneStretchesToItsNewParentAndDrawsOnItsOwn()
    {
        var inner = Node(new Image { Color = Color.Red });
        var template = Node(inner);
        RectOf(template).Stretch();
        RectOf(inner).Stretch(new Insets(10));

        var copy = template.Clone(Root.AddChild(Box(100, 100, 60, 40)).Transform);
        Host.Step();

        AssertOnScreen(new Rect(110, 110, 40, 20), copy.Transform.Children[0]);
        // 40 by 20 pixels are one image: the template itself is not on screen and must add
        // nothing.
        Assert.Equal(800, Coverage(), 0.1f);
        Assert.Equal(new Pixel(255, 0, 0, 255), Overlay.Vertices[0].Color);
    }

    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.625f)]
    [InlineData(0, 0, 1)]
    [InlineData(800, 600, 0.8f, 1000f)]
    [InlineData(1920, 1440, 1.5f, 1000f)]
    public void AScaledOverlayStillMeasuresTheWorldInPixels(
        int width,
        int height,
        float scale,
        float? narrowest = null
    )
    {
        // The plain scale fits 1280 units across: 1920 / 1280 is 1.5 and 800 / 1280 is 0.625. With
        // a narrowest width of 1000 the small display gives 800 / 1000, while the large one keeps
        // 1.5. An empty display falls back to 1.
        Display.Resize(width, height);
        var box = Box(80, 40, 160, 80);
        Show(new CanvasScaler { NarrowestWidth = narrowest }, box);

        Assert.Equal(new Vector3(scale), Root.Transform.LocalScale);
        AssertOnScreen(new Rect(new Vector2(80, 40) * scale, new Vector2(160, 80) * scale), box);
        // The point lies 20 and 10 units from the box's corner at (80, 40), so the scale must be
        // divided out again.
        Assert.True(RectOf(box).TryScreenToLocal(new Vector2(100, 50) * scale, out var local));
        AssertNear(new(20, 10), local);
    }
}
