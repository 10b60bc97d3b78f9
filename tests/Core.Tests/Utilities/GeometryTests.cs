using Core.Extension;
using Core.Utilities.Math;

namespace Core.Tests.Utilities;

public sealed class GeometryTests
{
    [Fact]
    public void SegmentsCrossAtTheExactPoint()
    {
        Assert.Equal(new(5, 5), new Line(0, 0, 10, 10).Intersection(new(0, 10, 10, 0)));
        Assert.Equal(new(5, 0), new Line(0, 0, 5, 0).Intersection(new(5, -1, 5, 1)));
        Assert.Null(new Line(0, 0, 4, 0).Intersection(new(5, -1, 5, 1)));
        Assert.Null(new Line(0, 0, 4, 0).Intersection(new(1, 0, 9, 0)));
        Assert.Equal([new(10, 5), new(0, 5)], new Line(-5, 5, 15, 5).GetIntersections(new(0, 0, 10, 10)));
    }

    [Theory]
    [InlineData(0, 2, 1, -1)]
    [InlineData(1, 1, 0, float.NaN)]
    [InlineData(2, 0, float.NaN, float.NaN)]
    public void ALineCutsTouchesOrMissesACircle(float y, int count, float firstX, float secondX)
    {
        var found = MathEx.FindLineCircleIntersections(
            Vector2.Zero,
            1,
            new(-2, y),
            new(2, y),
            out var first,
            out var second
        );

        Assert.Equal((count, firstX, secondX), (found, first.X, second.X));
    }

    [Fact]
    public void TwoCirclesPassThroughTwoPoints() =>
        Assert.Equal([new(3, 4), new(3, -4)], MathEx.CircleCenter(Vector2.Zero, new(6, 0), 5));

    [Theory]
    [InlineData(30, 30)]
    [InlineData(80, 60)]
    [InlineData(-80, 300)]
    public void PitchIsLimitedBothWays(float pitch, float expected) =>
        Assert.Equal(expected, Quaternion.FromEuler(pitch, 20, 0).ClampPitch(60).Euler.X, 0.01f);
}
