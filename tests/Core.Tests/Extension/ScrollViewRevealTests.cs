/*
 * Checks how far a ScrollView moves its content to bring an item into view. The constructor sets a
 * 200 by 200 view over 1000 by 1000 content pinned at the top left, so the content's anchored y
 * equals the distance scrolled down. Item adds a child at a given top, and the tests then reveal
 * it and read that position.
 */
using Core.Extension;
using Engine.UI;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;

namespace Core.Tests.Extension;

public sealed class ScrollViewRevealTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly LayoutRect content = new LayoutRect().Pin(Anchor.TopLeft, new(1000, 1000));
    private readonly ScrollView view;

    public ScrollViewRevealTests()
    {
        view = new() { Content = content, Movement = ScrollMovement.Clamped };
        host.Add(
            new SceneObject("View", new LayoutRect { SizeDelta = new(200) }).With(
                view,
                new SceneObject("Content", content)
            )
        );
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An item from 220 to 260 needs 260 - 200 = 60 of scrolling. A minimum delta of 60 suppresses
    /// that same move, so a step has to exceed it. The 400 high item cannot fit and is aligned by
    /// its top, at 300.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 0, 0)]
    [InlineData(220, 40, 0, 60)]
    [InlineData(220, 40, 60, 0)]
    [InlineData(300, 400, 0, 300)]
    public void AnItemIsScrolledJustIntoView(float top, float height, float minimumDelta, float scrolled)
    {
        view.RevealElement(Item(top, height), minimumDelta);

        Assert.Equal(new(0, scrolled), content.AnchoredPosition);
        Assert.Equal(height > 200, host.HasLogged("Item is larger than view"));
    }

    /// <summary>
    /// Centring scrolls to top + 20 - 100, half the item less half the view: 500 gives 420. For 960
    /// the 880 is cut to 1000 - 200 = 800, and for 0 the -80 becomes 0 unless movement is
    /// unrestricted.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Clamped, 500, 420)]
    [InlineData(ScrollMovement.Elastic, 960, 800)]
    [InlineData(ScrollMovement.Unrestricted, 0, -80)]
    public void CentringStopsAtTheEndsOfTheContent(ScrollMovement movement, float top, float scrolled)
    {
        view.Movement = movement;

        view.RevealElementCentered(Item(top, 40));

        Assert.Equal(new(0, scrolled), content.AnchoredPosition);
    }

    [Fact]
    public void ContentSmallerThanTheViewEndsAtTheTopLeft()
    {
        // Needed for the x part of the offset, as the view otherwise scrolls only vertically.
        view.ScrollsHorizontally = true;
        var window = new Bounds(Vector3.Zero, new(200, 200, 0));
        var small = new Bounds(new(-150, 150, 0), new(50, 50, 0));

        // The small content spans -175 to -125 across and 125 to 175 upwards. Moving it by (75,
        // -75) brings its left edge to -100 and its top to 100, the window's corner.
        Assert.Equal(new(75, -75), view.CalculateOffset(window, small, Vector2.Zero));
    }

    [Fact]
    public void AStrangerMovesNothing()
    {
        var stranger = Item(500, 40);
        // Still inside the view, but no longer under its content, which is what the reveal checks
        // for.
        stranger.SetParent(view.Transform);

        view.RevealElement(stranger);

        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.True(host.HasLogged("Item is not child of ScrollView.content", LogKind.Warning));
    }

    // Far to the right, where a view that scrolls only vertically must not follow.
    private LayoutRect Item(float top, float height)
    {
        var item = new LayoutRect().Pin(Anchor.TopLeft, new(50, height), new(600, -top));
        content.SceneObject.With(new SceneObject("Item", item));
        return item;
    }
}
