/*
 * Describes the title scene as a definition whose callback builds the tree, so nothing is made
 * until the scene asks for it. The root fills a canvas with the ground colour and stacks its two
 * children, the mark above the name, around the centre.
 */
using Engine.Imaging;
using Engine.Platform;
using Engine.UI;

namespace Game.Scenes;

/// <summary>The game's mark and name on the brand's ground.</summary>
internal static class TitleScene
{
    /// <summary>
    /// SVG path data: the cup, its handle, a line beneath it and two wisps of steam.
    /// </summary>
    private const string Cup =
        "M5 9h12v5a5 5 0 0 1-5 5h-2a5 5 0 0 1-5-5z M17 10.5h1a2.5 2.5 0 0 1 0 5h-1.3 M4 22h14 M9 2.5c-1.5 1.5 1.5 2 0 3.5 M13 2.5c-1.5 1.5 1.5 2 0 3.5";

    private static readonly Color Plum = Color.FromRgb(0x3B2A3F);
    private static readonly Color Honey = Color.FromRgb(0xF2B84B);
    private static readonly Color Cream = Color.FromRgb(0xFFFCF5);

    public static SceneDefinition Definition { get; } = new("Title", scene => scene.Add(Build()));

    /// <summary>
    /// Children stack in the order given here. The icon is painted at 256 and laid out at 160, so
    /// it is scaled down.
    /// </summary>
    private static SceneObject Build() =>
        new SceneObject("Title", new LayoutRect()).With(
            new Canvas(),
            new CanvasScaler(),
            new Image { Color = Plum },
            new VerticalGroup { ChildAlignment = Anchor.MiddleCenter, Spacing = 16 },
            new SceneObject("Mark", new LayoutRect()).With(
                new Image
                {
                    Sprite = new Sprite(TexturePainter.PaintIcon(Cup, 256, strokeWidth: 1.5f)),
                    Color = Honey,
                },
                new LayoutElement { PreferredWidth = 160, PreferredHeight = 160 }
            ),
            new SceneObject("Name", new LayoutRect()).With(
                new Text
                {
                    Content = Application.ProductName,
                    FontSize = 72,
                    Weight = FontWeight.Bold,
                    Color = Cream,
                }
            )
        );
}
