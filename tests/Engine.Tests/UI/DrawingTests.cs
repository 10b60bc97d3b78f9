/*
 * Checks the list of vertices and batches that a canvas draws from: when it is rebuilt, what it
 * allocates, and whether its geometry, masks, colours and order are right. Tests build a small
 * scene with Node and Box, show it, change something, step a frame and inspect Overlay. Coverage
 * serves as the measure of drawn area, and overlapping shapes each add to it. The nested Disc is a
 * graphic that counts its own mesh builds, which shows whether a change caused needless work.
 */
using System.Linq;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Fonts;
using Engine.UI.Graphics;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Engine.Tests.UI;

public sealed class DrawingTests : CanvasTest
{
    [Fact]
    public void ARestingScreenKeepsItsListAndAllocatesNothing()
    {
        Show(
            Node(
                new VerticalGroup(),
                new SizeToContent { Height = ContentFit.Preferred },
                Node(new Text { Content = "Flat white" }),
                Node(new Disc())
            )
        );
        // A few frames first let the layout settle and buffers reach their size, so the count
        // below sees just the resting state.
        Host.Step(5);

        int version = Overlay.Version;
        Assert.Equal(0, Allocations.During(() => Host.Step(20)));
        Assert.Equal(version, Overlay.Version);
    }

    [Fact]
    public void AChangingLabelAndAResizingMaskedShapeAllocateNothingOnceWarm()
    {
        var (label, disc) = (new Text(), new Disc());
        Show(
            Box(
                0,
                0,
                60,
                60,
                new RectMask(),
                new HorizontalGroup(),
                Node(disc, new HorizontalGroup(), Node(label))
            )
        );

        // Overwritten in each round, so the assertion sees the tenth frame alone, after the
        // earlier ones have warmed things up. The contents are constants, so the test adds no
        // strings of its own.
        long allocated = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            allocated = Allocations.During(() =>
            {
                label.Content = frame % 2 == 0 ? "9" : "10";
                CanvasSystem.Update();
            });
        }
        // The disc is built once when shown and once in each of the ten frames, because its width
        // follows the label as the text switches between "9" and "10".
        Assert.Equal((0, 11), (allocated, disc.Builds));
    }

    [Fact]
    public void ARectangleGetsARimOnlyWhileItIsTurned()
    {
        var box = Node(new Image());
        Root.With(box);
        // A plain rectangle needs 4 vertices. At 0 and 90 degrees its edges run along the pixel
        // grid, while at 20 degrees they are slanted and extra vertices form the rim that smooths
        // them.
        foreach (var (degrees, hasRim) in new[] { (0, false), (20, true), (90, false) })
        {
            box.Transform.LocalEuler = new(0, 0, degrees);
            Host.Step();
            Assert.Equal(hasRim, Overlay.Vertices.Length > 4);
        }
    }

    [Fact]
    public void AMeshIsBuiltOnceAFrameAndOnlyForItsOwnChanges()
    {
        var (disc, label, group) = (new Disc(), new Text(), new CanvasGroup());
        Show(Box(0, 0, 100, 100, disc, group), Node(label));

        // Another object's text, the group's alpha and a move leave the shape of the disc alone,
        // so the build from Show remains the only one.
        label.Content = "1,240";
        group.Alpha = 0.5f;
        disc.Rect.AnchoredPosition = new(7, 7);
        Host.Step();
        Assert.Equal(1, disc.Builds);

        // Two changes in one frame share one build, and the second of the two frames adds none.
        disc.Color = Color.Red;
        disc.Rect.Size = new(50);
        Host.Step(2);
        Assert.Equal(2, disc.Builds);
    }

    [Fact]
    public void TheListFollowsEveryKindOfChange()
    {
        // The holder has no layout rectangle, so this also covers graphics beneath a plain object.
        var holder = new SceneObject("Plain");
        var (first, second) = (
            Box(0, 0, 10, 10, new Image { Color = Color.Red }),
            Box(0, 0, 10, 10, new Image())
        );
        Show(holder.With(first, second));

        first.Transform.MakeLastSibling();
        Host.Step();
        // Red has no green in it, so the last triangle belongs to the first box, now drawn on top.
        Assert.Equal(0, Triangles()[^1][0].Color.G);

        holder.Transform.LocalScale = new(2);
        Host.Step();
        // At double scale each box covers 20 * 20 = 400. They lie on top of each other, but both
        // are counted.
        Assert.Equal(800, Coverage(), 0.1f);

        first.IsActive = false;
        Host.Step();
        Assert.Equal(400, Coverage(), 0.1f);

        second.DestroyNow();
        Host.Step();
        Assert.True(Overlay.Batches.IsEmpty);
    }

    [Fact]
    public void APlainRectangleOverAllTellsHowMuchOfWhatLiesBeneathCanShowThrough()
    {
        var (width, height) = (Display.Width, Display.Height);
        var fading = new Image { Color = Color.Black.WithAlpha(0.8f) };
        Show(Box(0, 0, width, height, fading), Box(10, 10, 40, 40, new Image()));
        Assert.Equal(0.8f, Overlay.OpacityOver(width, height), 0.01f);
        // One pixel wider than the rectangle is enough for it to no longer cover the area, and the
        // answer drops to 0.
        Assert.Equal(0, Overlay.OpacityOver(width + 1, height));

        // Only a rectangle of plain colour counts: a picture may have holes, a turned one leaves corners open.
        fading.Sprite = new Sprite(new Texture2D(8, 8));
        Host.Step();
        Assert.Equal(0, Overlay.OpacityOver(width, height));
        fading.Sprite = null;
        fading.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        Host.Step();
        Assert.Equal(0, Overlay.OpacityOver(width, height));
    }

    [Fact]
    public void AListOfRowsWithIconsTakesTwoBatches()
    {
        var icon = new Sprite(new Texture2D(8, 8));
        // Rows are 40 high and 50 apart, and the text begins to the right of the icon. As nothing
        // drawn with one texture overlaps a later item of the other in a conflicting order, ten
        // rows can be merged.
        for (int row = 0; row < 10; row++)
            Root.With(
                Box(
                    0,
                    row * 50,
                    300,
                    40,
                    new Image(),
                    Box(0, 0, 40, 40, new Image { Sprite = icon }),
                    Box(50, 0, 200, 40, new Text { Content = "Croissant" })
                )
            );
        Host.Step();
        // Plain rectangles and text share the glyph atlas, so backgrounds and labels form one
        // batch and the icons the other.
        Assert.Equal(
            [GlyphAtlas.Texture, icon.Texture],
            Overlay.Batches.ToArray().Select(batch => batch.Texture)
        );

        // This rectangle lies over the first row's icon. It uses the atlas but must be drawn after
        // the icons, so it cannot join the first batch and starts a third.
        Show(Box(0, 0, 30, 30, new Image()));
        Assert.Equal(3, Overlay.Batches.Length);
    }

    [Fact]
    public void ColourTintAndGroupsMultiplyAndAreClampedOnlyWhenDrawn()
    {
        var image = new Image { Color = new(4, 2, 1) };
        Show(Node(new CanvasGroup { Alpha = 0.5f }, Node(new CanvasGroup { Alpha = 0.4f }, image)));

        // With the clock's scale at zero the fade still has to run. Fifteen frames bring the
        // half-second fade to its middle, and twenty more carry it past its end.
        Clock.Scale = 0;
        image.CrossFadeTint(new Color(1, 0.2f, 0), 0.5f);
        Host.Step(15);
        Assert.Equal(0.5f, image.Tint.B, 0.01f);
        Host.Step(20);
        // Red is 4 * 1, clamped to 255. Green is 2 * 0.2 = 0.4, which is 102, and would be 51 if
        // the colour were clamped before the tint. Alpha is 0.5 * 0.4 = 0.2, which is 51.
        Assert.Equal(new Pixel(255, 102, 0, 51), Overlay.Vertices[0].Color);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(0, -1)]
    public void RectangularMasksNestAndFollowTheirObject(float turn, float mirror)
    {
        // The inner mask leaves x 60 to 100 and y 0 to 50 of the outer one, and the large image
        // fills that overlap. The small image lies wholly outside the outer mask and adds nothing.
        // Turning or mirroring keeps the area, so one expected value serves all cases.
        var outer = Box(
            300,
            300,
            100,
            100,
            new RectMask(),
            Box(60, -50, 100, 100, new RectMask(), Box(-500, -500, 1000, 1000, new Image())),
            Box(200, 0, 9, 9, new Image())
        );
        outer.Transform.LocalEuler = new(0, 0, turn);
        outer.Transform.LocalScale = new(mirror, 1, 1);
        Show(outer);
        Assert.Equal(40 * 50, Coverage(), 0.5f);
    }

    [Fact]
    public void AShapeMaskHoldsOnlyItsChildren()
    {
        // With ShowsGraphic off the disc is pushed as a mask but not drawn. Its child is drawn at
        // depth 1, and the sibling after it is back at depth 0.
        Show(Node(new Disc(), new ShapeMask { ShowsGraphic = false }, Node(new Image())), Node(new Image()));
        Assert.Equal(
            [(BatchKind.PushMask, 0), (BatchKind.Draw, 1), (BatchKind.Draw, 0)],
            Overlay.Batches.ToArray().Select(batch => (batch.Kind, batch.MaskDepth))
        );
    }

    [Fact]
    public void ACurvedShapeGetsAFadingRimAndKeepsItsArea()
    {
        Show(Node(new Disc()));
        var rim = Overlay.Vertices.ToArray().Where(vertex => vertex.Color.A == 0).ToArray();
        Assert.NotEmpty(rim);
        // The transparent vertices lie half a pixel outside the radius of 50, all around the
        // middle of the display.
        Assert.All(
            rim,
            vertex => Assert.Equal(50.5f, Vector2.Distance(vertex.Position.XY, Display.Size / 2), 0.01f)
        );
        // The area of a regular polygon, sides * radius² * sin(turn / sides) / 2, is about 7804
        // for 32 sides.
        Assert.Equal(Disc.Sides * 50 * 50 * MathF.Sin(MathF.Tau / Disc.Sides) / 2, Coverage(), 3f);
    }

    /// <summary>
    /// The last two numbers are the lower left corner of the bounds of the filled part. Turning
    /// fills start at the top: a clockwise quarter is the upper right, with its corner at (50, 50).
    /// At 0.625 the sweep reaches 225 degrees, the lower left corner of the box.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, 0.25f, 0, 0)]
    [InlineData(FillDirection.Downwards, 0.25f, 0, 75)]
    [InlineData(FillDirection.Clockwise, 0.25f, 50, 50)]
    [InlineData(FillDirection.CounterClockwise, 0.25f, 0, 50)]
    [InlineData(FillDirection.Clockwise, 0.625f, 0, 0)]
    public void AFilledImageDrawsItsShare(FillDirection direction, float amount, float left, float bottom)
    {
        Show(
            Box(
                0,
                0,
                100,
                100,
                new Image
                {
                    Mode = ImageMode.Filled,
                    FillDirection = direction,
                    FillAmount = amount,
                }
            )
        );
        Assert.Equal(amount * 10_000, Coverage(), 5f);
        // Takes the smallest x and the smallest y separately, so the result need not be a vertex.
        // The tolerance of 2 leaves room for a rim.
        var lowest = Overlay.Vertices.ToArray().Select(vertex => vertex.Position.XY).Aggregate(Vector2.Min);
        Assert.InRange(Vector2.Distance(new(left, bottom), lowest), 0, 2);
    }

    [Fact]
    public void ASpriteKeepsItsAspectOrItsBorder()
    {
        var image = new Image
        {
            Sprite = new Sprite(new Texture2D(80, 40)) { Border = new(20), Density = 2 },
            KeepsAspect = true,
        };
        Show(Box(0, 0, 100, 100, image));
        // A picture of 80 by 40 in a square of 100 keeps its two to one shape and covers 100 by
        // 50.
        Assert.Equal(100 * 50, Coverage(), 0.1f);

        (image.Mode, image.FillsCenter) = (ImageMode.Sliced, false);
        Host.Step();
        // A border of 20 at density 2 is 10 thick, which leaves a hole of 80 by 80. The aspect
        // setting is still on but has no effect on a sliced image.
        Assert.Equal(100 * 100 - 80 * 80, Coverage(), 0.1f);
    }

    [Fact]
    public void APixelPerfectCanvasRoundsRectangles()
    {
        Root.Require<Canvas>().IsPixelPerfect = true;
        Show(Box(10.3f, 10.3f, 20.4f, 20, new Image()));
        // Edges are rounded, not sizes: the right edge at 10.3 + 20.4 = 30.7 goes to 31 and the
        // top edge at 30.3 to 30. Rounding the width would have put the right edge at 30.
        AssertNear(new(10, 10), Overlay.Vertices[0].Position.XY);
        AssertNear(new(31, 30), Overlay.Vertices[2].Position.XY);
    }

    private sealed class Disc : Graphic
    {
        public const int Sides = 32;

        /// <summary>
        /// Counts calls of BuildMesh, which is how the tests tell a rebuilt mesh from one that was
        /// kept.
        /// </summary>
        public int Builds { get; private set; }

        // Each triangle has vertices of its own, so the smoothing must find what they share.
        protected override void BuildMesh(MeshBuilder mesh)
        {
            Builds++;
            for (int side = 0; side < Sides; side++)
                mesh.AddTriangles(
                    [new(Vector2.Zero, Color), new(OnRim(side), Color), new(OnRim(side + 1), Color)],
                    [0, 1, 2]
                );
        }

        /// <summary>
        /// A point on a circle of radius 50 around the origin. Side 32 is a full turn and meets
        /// side 0 only up to float rounding.
        /// </summary>
        private static Vector2 OnRim(int side) =>
            new Vector2(MathF.Cos(side * MathF.Tau / Sides), MathF.Sin(side * MathF.Tau / Sides)) * 50;
    }
}
