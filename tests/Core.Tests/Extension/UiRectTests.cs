/*
 * Checks the rectangle and text helpers of Core.Extension on a 200 by 100 parent holding a 40 by
 * 20 child. xUnit builds a new instance for each test case, so the constructor hangs both
 * rectangles into a fresh host and Dispose shuts it down. Tests that move the child read its
 * corners back through AssertCorners, in the parent's coordinates.
 */
using Core.Extension;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Core.Tests.Extension;

public sealed class UiRectTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// The zero pivot puts the parent's origin at its lower left corner, so the bounds
    /// AssertCorners reads equal the child's offsets.
    /// </summary>
    private readonly LayoutRect parent = new() { SizeDelta = new(200, 100), Pivot = Vector2.Zero };
    private readonly LayoutRect child = new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.Zero,
        LowerLeftOffset = new(20, 10),
        UpperRightOffset = new(60, 30),
    };

    public UiRectTests() => host.Add(new SceneObject("Parent", parent).With(new SceneObject("Child", child)));

    public void Dispose() => host.Dispose();

    [Fact]
    public void PivotAndAnchorsChangeWhileTheCornersStay()
    {
        // The maximum is held between the minimum and 1: 1.2 becomes 1, and 0.1 is raised to 0.25.
        child.SetAnchorsWithoutMoving(new(0.5f, 0.25f), new(1.2f, 0.1f));
        Assert.Equal(new(1, 0.25f), child.AnchorMax);
        AssertCorners(new(20, 10), new(60, 30));

        child.SetPivotWithoutMoving(new(0, 1));
        AssertCorners(new(20, 10), new(60, 30));

        child.MatchAnchorsToSize();
        AssertCorners(new(20, 10), new(60, 30));
        // The anchors now sit on the corners, at 0.1 and 0.3 of the parent on both axes, so
        // doubling the parent doubles the corners.
        parent.SetSize(400, 200);
        AssertCorners(new(40, 20), new(120, 60));
    }

    [Fact]
    public void AnAxisOnWhichTheParentHasNoSizeKeepsItsAnchors()
    {
        // With no width to divide by, x stays at 0, while y still becomes 30 / 100.
        parent.SetWidth(0);

        child.MatchAnchorsToSize();

        Assert.True(child.AnchorMax.IsNear(new(0, 0.3f)));
    }

    [Fact]
    public void ARootCannotMatchItsAnchors()
    {
        host.ExpectError("Transform Parent has no parent");

        parent.MatchAnchorsToSize();

        Assert.Equal(new(200, 100), parent.Size);
    }

    [Fact]
    public void CornersAndEdgesGoWhereTheyAreSent()
    {
        child.SetLeftTopPosition(new(100, 50));
        AssertCorners(new(100, 30), new(140, 50));

        child.FillParent();
        // Right and bottom are insets from the parent's edges, so the right edge lands at 200 - 10
        // = 190.
        child.SetRight(10);
        child.SetBottom(20);
        AssertCorners(new(0, 20), new(190, 100));
    }

    [Fact]
    public void NormalisedPointsCarryOverBetweenRectangles()
    {
        // The child's upper right corner (60, 30) is divided by the parent's size.
        Assert.Equal(new(0.3f, 0.3f), UiRectExtensions.TransformAnchorCoordinate(Vector2.One, child, parent));

        var grandchild = new LayoutRect().Stretch();
        child.SceneObject.With(new SceneObject("Grandchild", grandchild));
        Assert.Equal(new(0.1f, 0.3f), grandchild.GetAnchorCanvasPositionNormalized(RectCorner.TopLeft));
        Assert.Equal(new(0.2f, 0.2f), grandchild.GetAnchorsCanvasNormalizedSize());
    }

    /// <summary>
    /// (17, 6) misses the corner (20, 10) by 3 and 4, hence 5; (40, 37) is 7 above the top edge;
    /// (60, 20) lies on the right edge.
    /// </summary>
    [Theory]
    [InlineData(17, 6, 5)]
    [InlineData(40, 37, 7)]
    [InlineData(60, 20, 0)]
    public void DistanceIsToTheNearestPointOnScreen(float x, float y, float expected)
    {
        Assert.Throws<InvalidOperationException>(() => child.GetScreenRect());
        parent.SceneObject.Add(new Canvas());
        host.Step();

        Assert.Equal(expected, child.GetDistanceToPoint(new(x, y)), 0.001f);
    }

    [Fact]
    public void ARectangleWithoutSizeReportsTheSizeItPrefers()
    {
        child.SceneObject.Add(new LayoutElement { PreferredWidth = 70, PreferredHeight = 30 });
        Assert.Equal(new(40, 20), child.GetActualSize());

        // A zero size makes the preferred size count instead.
        child.SetSize(0);

        Assert.Equal(new(70, 30), child.GetActualSize());
    }

    [Theory]
    [InlineData(" 12 ", "12")]
    [InlineData("abc", "0")]
    public void ATextCountsOnFromTheNumberItShows(string shown, string start)
    {
        var text = child.SceneObject.Add(new Text { Content = shown });

        text.DOCountToValue(100, 1);
        Assert.Equal(start, text.Content);
        host.Run(0.5f);
        Assert.InRange(int.Parse(text.Content), 13, 99);
        host.Run(1);
        Assert.Equal("100", text.Content);
    }

    private void AssertCorners(Vector2 min, Vector2 max)
    {
        var bounds = child.GetBoundsRelativeTo(parent);
        Assert.True(
            Vector2.Distance(min, bounds.Min.XY) + Vector2.Distance(max, bounds.Max.XY) < 0.001f,
            $"{bounds.Min} to {bounds.Max}"
        );
    }
}
