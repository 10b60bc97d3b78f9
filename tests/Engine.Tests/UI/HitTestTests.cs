/*
 * Checks which graphic lies under a screen point. The tests build canvases from nested boxes, put
 * them on screen through Show or Host.Add, and then query GraphicHitTest. Overlay canvases are
 * asked at Point, which lies inside the boxes made by Cover; canvases seen through a camera are
 * asked at the pixel where the camera should show them. Expected hits are compared with the drawn
 * triangles or with the image itself.
 */
using System.Linq;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Masks;

namespace Engine.Tests.UI;

public sealed class HitTestTests : CanvasTest
{
    private static readonly Vector2 Point = new(50, 50);

    [Fact]
    public void HitsComeInTheReverseOfDrawingOrder()
    {
        // The red channel carries the index, so the vertex colours can tell later which image a
        // triangle belongs to.
        Image[] images =
        [
            .. Enumerable.Range(0, 5).Select(i => new Image { Color = Color.FromBytes(i, 0, 0) }),
        ];
        // Added first yet expected fourth: the sorting order of 10 has to outweigh the order of
        // adding. Likewise images[4] sits between 0 and 1 in the tree, but its canvas with its own
        // order of 20 lifts it to the front.
        Host.Add(Node(new Canvas { SortingOrder = 10 }, Cover(images[3])));
        Show(
            Cover(
                images[0],
                Cover(new Canvas { HasOwnSorting = true, SortingOrder = 20 }, images[4]),
                Cover(images[1])
            ),
            Cover(images[2])
        );

        List<GraphicHit> hits = [];
        GraphicHitTest.FindAll(Point, hits);
        Assert.Equal(Enumerable.Reverse(images), hits.Select(hit => hit.Graphic));
        // Distinct keeps the order of first appearance, so several triangles of one image collapse
        // into one index and the list reads as the drawing order.
        Assert.Equal([0, 1, 2, 3, 4], Triangles().Select(corners => (int)corners[0].Color.R).Distinct());
    }

    [Theory]
    [InlineData("transparent", true)]
    [InlineData("faded group", true)]
    [InlineData("group that ignores a passive parent", true)]
    [InlineData("passive group", false)]
    [InlineData("disabled", false)]
    [InlineData("hits off", false)]
    [InlineData("disabled canvas", false)]
    [InlineData("masked", false)]
    [InlineData("scaled to nothing", false)]
    [InlineData("filtered", false)]
    public void WhatTakesAHit(string situation, bool isHit)
    {
        var image = situation == "filtered" ? new Untouchable() : new Image();
        var parent = Cover(Cover(image));
        Show(parent);
        // The changes come after Show and no Host.Step follows, so the hit test must see them at
        // once. "filtered" falls to the empty default because the image itself refuses the hit.
        Action change = situation switch
        {
            "transparent" => () => image.Color = Color.Clear,
            "faded group" => () => parent.Add(new CanvasGroup { Alpha = 0, IsInteractable = false }),
            "group that ignores a passive parent" => () =>
                image
                    .SceneObject.Add(new CanvasGroup { IgnoresParentGroups = true })
                    .Transform.Parent?.SceneObject.Add(new CanvasGroup { BlocksHits = false }),
            "passive group" => () => parent.Add(new CanvasGroup { BlocksHits = false }),
            "disabled" => () => image.IsEnabled = false,
            "hits off" => () => image.TakesHits = false,
            "disabled canvas" => () => parent.Add(new Canvas { IsEnabled = false }),
            "masked" => () => parent.Add(new RectMask { Padding = new(60, 0, 0, 0) }),
            "scaled to nothing" => () => parent.Transform.LocalScale = Vector3.Zero,
            _ => () => { },
        };
        change();
        Assert.Equal(isHit, GraphicHitTest.FindFront(Point)?.Graphic == image);
    }

    [Fact]
    public void AWorldCanvasIsHitThroughTheCameraAndKeepsItsListWhenItMoves()
    {
        Host.Add(new Camera()).SceneObject.Tag = Camera.MainTag;
        // Both signs stand on the camera's axis, so the nearer one wins in the middle of the
        // display; the point near the corner misses both.
        var (near, far) = (Sign(2), Sign(5));
        Host.Step();
        Assert.Equal(near, GraphicHitTest.FindFront(Display.Size / 2)?.Graphic.SceneObject);
        Assert.Null(GraphicHitTest.FindFront(Point));

        var list = near.Require<Canvas>().DrawList;
        int version = list.Version;
        // Moving the near sign behind the camera uncovers the far one. Its draw list keeps its
        // version and its vertices at -50, since they are stored in the canvas's own space and a
        // move needs no rebuild.
        near.Transform.Position = new(0, 0, -2);
        Host.Step();
        Assert.Equal(far, GraphicHitTest.FindFront(Display.Size / 2)?.Graphic.SceneObject);
        Assert.Equal((version, new Vector3(-50, -50, 0)), (list.Version, list.Vertices[0].Position));
        Assert.True(Overlay.Batches.IsEmpty);

        SceneObject Sign(float depth) =>
            Host.Add(
                new SceneObject(
                    "Sign",
                    new LayoutRect { LocalPosition = new(0, 0, depth), LocalScale = new(0.005f) }
                ).With(new Canvas { Mode = CanvasMode.World }, new Image())
            );
    }

    [Fact]
    public void ACameraCanvasFillsItsCamerasView()
    {
        var camera = Host.Add(new Camera());
        // The camera is turned so that the canvas must follow its pose; box coordinates still have
        // to come out as the same screen pixels.
        camera.Transform.Euler = new(20, 70, 0);
        var box = Box(30, 40, 100, 100, new Image());
        Host.Add(
            Node(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = camera,
                    PlaneDistance = 3,
                },
                box
            )
        );
        Host.Step();

        AssertOnScreen(new Rect(30, 40, 100, 100), box);
        Assert.Equal(box, GraphicHitTest.FindFront(Point)?.Graphic.SceneObject);
    }

    private static SceneObject Cover(params ReadOnlySpan<SceneElement> elements) =>
        Box(0, 0, 100, 100, elements);

    private sealed class Untouchable : Image
    {
        protected override bool AcceptsHit(Vector2 localPoint) => false;
    }
}
