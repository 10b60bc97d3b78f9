/*
 * Builds a card with a grid of captioned samples, each showing one way to draw, crop, mask, turn
 * or fade a picture. Local helpers make the images, Sample wraps them in a cell with a caption,
 * and Turned rotates a node where a sample needs it. The sprites and the card frame come from the
 * kit passed in.
 */
using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using static Playtest.Chapters.Gallery.GalleryKit;

namespace Playtest.Chapters.Gallery;

/// <summary>Image modes, masks, rotation and group alpha, in a grid.</summary>
internal static class PicturesCard
{
    public static SceneObject Build(GalleryKit kit)
    {
        // Each call makes a new image, so samples share the sprite but no component, and changing
        // one leaves the others alone.
        Image Picture() => new() { Sprite = kit.Landscape };
        // Changes the image it is given and returns that same object, so it can sit inside an
        // expression. The amount of 0.7 leaves part of the picture undrawn, which makes the fill
        // direction visible.
        Image Filled(Image image, FillDirection direction)
        {
            (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, 0.7f);
            return image;
        }

        // Twelve samples in three columns make four full rows. The columns take 3 * 104 + 2 * 16 =
        // 344 units of width.
        var grid = Node(
            "Grid",
            new GridGroup
            {
                CellSize = new(104, 130),
                Spacing = new(16),
                Constraint = GridConstraint.ColumnCount,
                ConstraintCount = 3,
            },
            Sample("Stretched", Picture()),
            Sample("Kept aspect", new Image { Sprite = kit.Landscape, KeepsAspect = true }),
            Sample(
                "Nine slices",
                new Image
                {
                    Sprite = kit.Ring,
                    Mode = ImageMode.Sliced,
                    Color = Terracotta,
                }
            ),
            Sample("Filled", Filled(Picture(), FillDirection.Rightwards)),
            Sample("Radial", Filled(new Image { Sprite = kit.Disc, Color = Teal }, FillDirection.Clockwise)),
            Sample(
                "Raw, cropped",
                new RawImage { Texture = kit.Landscape.Texture, Uv = new Rect(0.45f, 0.3f, 0.4f, 0.6f) }
            ),
            Sample("Rectangle mask", new RectMask(), Turned(Filling(default, Picture()))),
            Sample(
                "Shape mask",
                new Image { Sprite = kit.Disc },
                new ShapeMask { ShowsGraphic = false },
                Filling(default, Picture())
            ),
            Sample(
                "Nested masks",
                kit.Rounded(Plum),
                new ShapeMask(),
                Filling(
                    new Insets(24, 24, -24, -24),
                    new Image { Sprite = kit.Disc },
                    new ShapeMask { ShowsGraphic = false },
                    Filling(default, Picture())
                )
            ),
            Sample("Turned", Turned(Filling(new Insets(14), new Image { Color = Terracotta }))),
            Sample("Group alpha", new CanvasGroup { Alpha = 0.4f }, Filling(default, Picture())),
            Sample(
                "Aspect fitter",
                kit.Rounded(Sand),
                Node("Fitted", new AspectFitter { Ratio = 2 }, Picture())
            )
        );
        return kit.Card("Pictures and masks", grid);
    }

    /// <summary>
    /// The inset of 26 keeps the sample clear of the caption: 130 - 26 = 104, so the area left is
    /// as high as the cell is wide. The caption is laid over the whole cell and aligned to its
    /// bottom.
    /// </summary>
    private static SceneObject Sample(string caption, params ReadOnlySpan<SceneElement?> elements) =>
        Node(
            caption,
            Filling(new Insets(0, 0, 0, 26), elements),
            Filling(default, Label(caption, 13, Anchor.BottomCenter))
        );

    /// <summary>
    /// Sets the rotation on the node itself and returns it, replacing any local rotation it had.
    /// </summary>
    private static SceneObject Turned(SceneObject node)
    {
        node.Transform.LocalRotation = Quaternion.FromEuler(0, 0, 20);
        return node;
    }
}
