/*
 * Checks the meshes, hit areas and shadows of the drawn shapes. Place pins a component to the
 * centre of the canvas, and MeshOf adds a MeshProbe beside it and steps the host, whereupon the
 * probe records the vertices and the area of the triangles. Tests therefore compare geometry, not
 * pixels. An overlay canvas adds a smoothing rim, so exact counts need ShowUnsmoothed first, while
 * other tests allow for the rim or do not depend on it.
 */
using System.Linq;
using Core.Animation;
using Core.Extension;
using Core.Gui;
using Core.Gui.Primitives;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Effects;
using Engine.UI.Graphics;
using Engine.UI.Layouts;

namespace Core.Tests.Gui.Primitives;

public sealed class ShapeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject canvas;

    public ShapeTests() => canvas = host.Add(new SceneObject("Canvas", new LayoutRect()).With(new Canvas()));

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachShapeCoversItsArea()
    {
        ShowUnsmoothed();
        const float Disc = MathF.PI * 50 * 50;
        (Graphic Shape, int Vertices, float Area)[] cases =
        [
            (new RoundedImage(), 32, 9969),
            (new RoundedImage { FillsCenter = false }, 32, 9969 - 88 * 88),
            (new RoundedBorder(), 56, 1836),
            (new CircleGraphic(), 49 * 4, Disc),
            (
                new CircleGraphic
                {
                    fillPercent = 33.3f,
                    border = true,
                    thickness = 25,
                },
                16 * 4,
                Disc * 0.75f * 0.333f
            ),
            (new Border { FrameThickness = 10 }, 16, 3600),
            (
                new Border
                {
                    FrameThickness = 10,
                    FramePosition = LinePosition.Outside,
                    UseFill = true,
                },
                20,
                14400
            ),
            (new BoxShadow(), 24, 12006),
            (new BoxShadow { Blur = 0, FillCenter = false }, 4, 10000),
            (new CircleShadow(), 41, 9348),
            (new CircleShadow { FillCenter = false }, 40, 3090),
            (new CircleShadow { FillCenter = false, Blur = 0 }, 0, 0),
            (new RadialGradient(), 41, Disc),
            (new RadialGradientBeams(), 21, 3863),
            (new GradientGraphic(), 4, 10000),
            (new BackgroundImage { Texture = new Texture2D(40, 30), Sizing = SizingType.Tile }, 48, 10000),
            (
                new BackgroundImage
                {
                    Texture = new Texture2D(40, 20),
                    Sizing = SizingType.BestFitNoClipping,
                },
                4,
                5000
            ),
            (new BackgroundImage { Texture = new Texture2D(400, 20), Sizing = SizingType.Center }, 4, 2000),
        ];
        Assert.All(
            cases,
            each =>
            {
                var (vertices, area) = MeshOf(each.Shape);
                Assert.Equal(each.Vertices, vertices.Length);
                // Circles are drawn as polygons, which fall slightly short of the true area, so
                // 0.6 percent is allowed.
                Assert.Equal(each.Area, area, each.Area * 0.006f);
            }
        );
    }

    [Fact]
    public void RadiiStayInsideTheRectangle()
    {
        var image = Place(new RoundedImage { Rounding = 30 }, 100, 60);
        // The height of 60 limits the radius to 60 and leaves 0 for the bottom left. The top right
        // keeps 30, since 60 + 30 fits into the width of 100.
        image.TopLeftRounding = 80;
        Assert.Equal((60, 30, 0), (image.TopLeftRounding, image.TopRightRounding, image.BottomLeftRounding));

        image.lockRounding = true;
        // The lock makes the setter of a single corner do nothing, while SetUniformRounding below
        // still works.
        image.TopLeftRounding = 1;
        Assert.Equal(60, image.TopLeftRounding);

        // The bottom left has this radius already.
        image.SetUniformRounding(0);
        Assert.Equal((0, 0), (image.TopLeftRounding, image.BottomRightRounding));
    }

    /// <summary>
    /// The texture coordinate starts at the fraction of minus the offset and runs on for the
    /// tiling, with a new quad at each whole number. For 2 and -0.25 it goes from 0.25 to 1, from 0
    /// to 1 and from 0 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, new[] { 0.5f, 1, 0, 0.5f })]
    [InlineData(0.5f, 0.75f, new[] { 0.25f, 0.75f })]
    [InlineData(2, -0.25f, new[] { 0.25f, 1, 0, 1, 0, 0.25f })]
    public void TilesAreShiftedAndCut(float tiling, float offset, float[] ranges)
    {
        var quads = MeshOf(new TiledImage { Tiling = new(tiling, 1), Offset = new(offset, 0) })
            .Vertices.Chunk(4);
        // Vertices 0 and 2 are opposite corners of a quad and give the start and end of its range.
        Assert.Equal(ranges, quads.SelectMany(quad => new[] { quad[0].Uv.X, quad[2].Uv.X }));
    }

    [Fact]
    public void TooManyTilesDrawNothing()
    {
        var image = new BackgroundImage { Texture = new Texture2D(1, 1), Sizing = SizingType.Tile };
        // With a texture of one pixel this would take 127 * 128 = 16256 tiles, so nothing is drawn
        // and the flag is raised.
        Assert.Empty(MeshOf(image, 127, 128).Vertices);
        Assert.True(image.IsTextureTooSmallForTiling);
    }

    /// <summary>
    /// A fill of 80 percent leaves a gap of 72 degrees, whose edge lies between 10 and 20 degrees,
    /// or mirrored for clockwise. At radius 40 the point is inside the border and misses.
    /// </summary>
    [Theory]
    [InlineData(CircleGraphic.FillDirection.CounterClockwise, 10, 47, true)]
    [InlineData(CircleGraphic.FillDirection.CounterClockwise, 20, 47, false)]
    [InlineData(CircleGraphic.FillDirection.Clockwise, -10, 47, true)]
    [InlineData(CircleGraphic.FillDirection.Clockwise, -20, 47, false)]
    [InlineData(CircleGraphic.FillDirection.Clockwise, -10, 40, false)]
    public void AnArcIsHitOnlyWhereItIsDrawn(
        CircleGraphic.FillDirection direction,
        float degrees,
        float radius,
        bool isHit
    )
    {
        var arc = Place(
            new CircleGraphic
            {
                fillPercent = 80,
                fillDirection = direction,
                border = true,
                raycastFilter = CircleGraphic.RaycastFilterType.Border,
            }
        );
        host.Step();
        var point = arc.Rect.LocalToScreen(GuiUtils.Direction(degrees * Scalar.DegreesToRadians) * radius);
        Assert.Equal(isHit, GraphicHitTest.FindFront(point) is not null);
    }

    /// <summary>
    /// The source covers x from -110 to -10 and y from -250 to -150, and the stem sits at the
    /// origin. The nearest side is therefore the top one, at y -150, and the second nearest the
    /// right one, at x -10.
    /// </summary>
    [Theory]
    [InlineData(
        TooltipStem.RectSide.Bottom,
        TooltipStem.PointMode.Edges,
        new[] { -110f, -250, -10, -250, 0, 0, 0, 0 }
    )]
    [InlineData(
        TooltipStem.RectSide.AutoNearest,
        TooltipStem.PointMode.Edges,
        new[] { -10f, -150, -110, -150, -5, -5, 5, -5 }
    )]
    [InlineData(
        TooltipStem.RectSide.AutoNearestSecond,
        TooltipStem.PointMode.Pivot,
        new[] { -10f, -150, -10, -250, 0, 0, 0, 0 }
    )]
    public void AStemJoinsASideOfItsSource(
        TooltipStem.RectSide side,
        TooltipStem.PointMode mode,
        float[] points
    )
    {
        var source = Place(new Image()).Rect;
        source.AnchoredPosition = new Vector2(-60, -200);
        var stem = new TooltipStem
        {
            stemSource = source,
            sourceSideSelection = side,
            pointMode = mode,
        };
        var drawn = MeshOf(stem, 10, 10)
            .Vertices.Take(4)
            .SelectMany(v => new[] { v.Position.X, v.Position.Y });

        // Smoothing moves each corner inwards by up to a pixel.
        Assert.Equal(points, drawn, (expected, actual) => MathF.Abs(expected - actual) <= 1.01f);
    }

    [Fact]
    public void ShadowsFollowTheElevation()
    {
        var card = Place(new MaterialShadowCoordinator());
        card.TweenElevation(30, 0.2f, Easing.Linear);
        // Runs past the 0.2 seconds of the tween so that the final values are read.
        host.Run(0.3f);
        Assert.Equal(
            [(9, 48, 8), (15, 36, 3), (15, 18, -7)],
            card.GetAllInChildren<BoxShadow>().Select(s => (MathF.Round(s.Offset.Y), s.Blur, s.Spread))
        );

        card.IsCircleShadow = true;
        // Three children in total means that the box shadows were replaced, not joined, by the
        // circular ones.
        Assert.Equal(3, card.Transform.Children.Count);
        Assert.Equal(3, card.GetAllInChildren<CircleShadow>().Count);

        card.DOElevation(0, 0.2f);
        host.Run(0.3f);
        Assert.Empty(card.GetAllInChildren<SoftShadow>());
        Assert.Throws<ArgumentOutOfRangeException>(
            "elevationTarget",
            () => card.TweenElevation(-1, 1, Easing.Linear)
        );
    }

    // Only an overlay adds a smoothing rim to a mesh.
    private void ShowUnsmoothed() => canvas.Require<Canvas>().Mode = CanvasMode.World;

    private T Place<T>(T component, float width = 100, float height = 100)
        where T : Component =>
        canvas
            .AddChild(new SceneObject("Shape", new LayoutRect().Pin(Anchor.MiddleCenter, new(width, height))))
            .Add(component);

    private (MeshVertex[] Vertices, float Area) MeshOf(Graphic shape, float width = 100, float height = 100)
    {
        // The probe has to be on the object before the step, because it records the mesh while the
        // host builds it.
        var probe = Place(shape, width, height).SceneObject.Add(new MeshProbe());
        host.Step();
        return probe.Seen;
    }

    private sealed class MeshProbe : MeshEffect
    {
        /// <summary>
        /// Holds a null array until Modify has run, so even an empty mesh must pass through the
        /// probe.
        /// </summary>
        public (MeshVertex[] Vertices, float Area) Seen { get; private set; }

        public override void Modify(MeshBuilder mesh)
        {
            var vertices = mesh.Vertices.ToArray();
            var triangles = mesh.Indices.ToArray().Select(index => vertices[index].Position.WithZ()).Chunk(3);
            // Half the length of the cross product is a triangle's area whatever its winding.
            // Overlapping triangles count twice.
            Seen = (vertices, triangles.Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2));
        }
    }
}
