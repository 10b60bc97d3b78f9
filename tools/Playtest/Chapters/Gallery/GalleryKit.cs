/*
 * Paints a few white or coloured sprites in code and offers small factories for scene objects,
 * labels and images. The static helpers need no sprites, so cards can import them with a static
 * using, while Rounded and Card need an instance for its disc. Shapes are drawn in layout units,
 * and Paint turns these into denser pixels.
 */
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;
using Engine.UI.Texts;
using Game.Screens.Kit.Style;
using SkiaSharp;

namespace Playtest.Chapters.Gallery;

/// <summary>Sprites and bare building blocks for showing the engine's own image and text features.</summary>
internal sealed class GalleryKit
{
    public static readonly Color Plum = UiColors.Plum;
    public static readonly Color Terracotta = UiColors.Terracotta;
    public static readonly Color Honey = UiColors.Honey;
    public static readonly Color Cream = UiColors.Cream;
    public static readonly Color Sand = UiColors.Sand;
    public static readonly Color Teal = UiColors.Right;

    /// <summary>
    /// Pixels per layout unit: a 26-unit sprite becomes a texture of 104 pixels.
    /// </summary>
    private const int Density = 4;

    /// <summary>Sliced, it is a rectangle with round corners; whole, it is a disc.</summary>
    public Sprite Disc { get; } =
        Paint(
            26,
            26,
            canvas => canvas.DrawCircle(13, 13, 13, TexturePainter.Brush(Color.White)),
            border: 12.5f
        );

    /// <summary>
    /// Has no border, so it is meant to be drawn whole; its corners would stretch along with it.
    /// </summary>
    public Sprite Square { get; } =
        Paint(26, 26, canvas => canvas.DrawRoundRect(0, 0, 26, 26, 6, 6, TexturePainter.Brush(Color.White)));

    public Sprite Ring { get; } =
        Paint(
            26,
            26,
            canvas => canvas.DrawCircle(13, 13, 11.5f, TexturePainter.Brush(Color.White, 2.5f)),
            border: 12.5f
        );

    /// <summary>
    /// The two large circles have their centres below the 64-unit canvas, so only their tops show,
    /// as hills that begin at 40 and 36 units from the top.
    /// </summary>
    public Sprite Landscape { get; } =
        Paint(
            96,
            64,
            canvas =>
            {
                canvas.DrawRect(0, 0, 96, 64, TexturePainter.Brush(Honey));
                canvas.DrawCircle(62, 24, 12, TexturePainter.Brush(Cream));
                canvas.DrawCircle(84, 84, 44, TexturePainter.Brush(Terracotta));
                canvas.DrawCircle(16, 88, 52, TexturePainter.Brush(Teal));
            }
        );

    public static SceneObject Node(string name, params ReadOnlySpan<SceneElement?> elements) =>
        new SceneObject(name, new LayoutRect()).With(elements);

    public static SceneObject Filling(Insets margin, params ReadOnlySpan<SceneElement?> elements) =>
        new SceneObject("Filling", new LayoutRect().Stretch(margin)).With(elements);

    public static SceneObject Pinned(
        Anchor anchor,
        Vector2 size,
        Vector2 offset,
        params ReadOnlySpan<SceneElement?> elements
    ) => new SceneObject("Pinned", new LayoutRect().Pin(anchor, size, offset)).With(elements);

    public static SceneObject Row(params ReadOnlySpan<SceneElement?> elements) =>
        Node("Row", new HorizontalGroup { Spacing = 16, ExpandsWidth = true }).With(elements);

    /// <summary>
    /// The preferred width of 0 keeps an element's content from claiming width, so the width is
    /// left to the group around it.
    /// </summary>
    public static LayoutElement Height(float height) =>
        new() { PreferredHeight = height, PreferredWidth = 0 };

    public static Text Label(string content, float size = 16, Anchor alignment = Anchor.MiddleLeft) =>
        new()
        {
            Content = content,
            FontSize = size,
            Color = Plum,
            Alignment = alignment,
        };

    public static Image Icon(string path, Color color) =>
        new() { Sprite = new Sprite(TexturePainter.PaintIcon(path, 64, strokeWidth: 3)), Color = color };

    /// <summary>
    /// Returns a new image on each call, while the disc sprite is shared. White in the sprite lets
    /// the colour tint it fully.
    /// </summary>
    public Image Rounded(Color color) =>
        new()
        {
            Sprite = Disc,
            Mode = ImageMode.Sliced,
            Color = color,
        };

    /// <summary>
    /// The title comes first and the given rows follow in order. Elements that are not rows, such
    /// as a toggle group, may be passed too and land on the card itself.
    /// </summary>
    public SceneObject Card(string title, params ReadOnlySpan<SceneElement?> rows) =>
        Node(
                $"{title} card",
                Rounded(Cream),
                new LayoutElement
                {
                    PreferredWidth = 392,
                    PreferredHeight = 672,
                    FlexibleHeight = 0,
                },
                new VerticalGroup
                {
                    Padding = new Insets(24),
                    Spacing = 16,
                    ExpandsWidth = true,
                },
                Node("Title", Label($"<b>{title}</b>", 24))
            )
            .With(rows);

    /// <summary>
    /// The canvas is scaled before drawing, so callers draw in layout units. The border has to be
    /// scaled by hand: 12.5 becomes 50 pixels, which leaves 4 of 104 to stretch.
    /// </summary>
    private static Sprite Paint(int width, int height, Action<SKCanvas> draw, float border = 0)
    {
        var texture = TexturePainter.Paint(
            width * Density,
            height * Density,
            canvas =>
            {
                canvas.Scale(Density);
                draw(canvas);
            }
        );
        return new Sprite(texture) { Density = Density, Border = new Insets(border * Density) };
    }
}
