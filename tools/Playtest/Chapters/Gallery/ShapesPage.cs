/*
 * Builds one popup screen with a grid of shape samples above a divider and a grid of icons. Shapes
 * lists the samples, and its helpers give each a fixed size and a caption; Raised and Bubble first
 * assemble the samples made of two parts and then pass them to Sample. The icons are found by
 * reflection, so that half follows the Icons class without edits here.
 */
using System.Linq;
using Core.Gui;
using Core.Gui.Primitives;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Playtest.Chapters.Gallery;

/// <summary>Every procedural shape and shadow, and every icon.</summary>
internal static class ShapesPage
{
    public static SceneObject Build(Sprite picture)
    {
        // Twenty-seven icons of 30 with gaps of 12 take 27 * 30 + 26 * 12 = 1122 units, so the
        // column count and the width of the page depend on each other.
        var icons = Ui.Grid(new Vector2(30), 27).Gap(12).Centered();
        // GetProperties finds public properties only, and null is passed as the target because
        // they are read as static ones. OfType drops values that are null or not sprites, so other
        // properties of Icons do no harm here.
        foreach (
            var icon in typeof(Icons)
                .GetProperties()
                .Select(property => property.GetValue(null))
                .OfType<Sprite>()
        )
            icons.AddChild(Ui.Icon(icon));
        return Ui.Screen(
                "Shapes",
                ScreenOrder.Popup,
                Ui.Backdrop(UiColors.Plum, Ui.Card(Shapes(picture), Ui.Divider(), icons))
            )
            // Seven samples abreast are wider than a screen may narrow to.
            .NeedsWidth(Sizes.ReferenceScreen);
    }

    /// <summary>
    /// The 21 samples fill three rows of seven. Another one would start a fourth row, and another
    /// column would widen the page beyond what the screen asks for now.
    /// </summary>
    private static SceneObject Shapes(Sprite picture)
    {
        // The linear and the radial sample share this one gradient, so the two pictures differ
        // only in how it is spread.
        var sunset = ColorGradient.Between(UiColors.Honey, UiColors.Terracotta);
        return Ui.Grid(
            new Vector2(152, 144),
            7,
            Sample(
                "Rounded",
                new RoundedImage
                {
                    Color = UiColors.Terracotta,
                    topLeftRounding = 40,
                    bottomRightRounding = 24,
                }
            ),
            Sample(
                "Frame",
                new RoundedImage
                {
                    Color = UiColors.Mulberry,
                    Rounding = 12,
                    FillsCenter = false,
                }
            ),
            Sample(
                "Clipped",
                new RoundedImage
                {
                    Sprite = picture,
                    Rounding = 24,
                    preserveAspectMode = PreserveAspectMode.Clipping,
                }
            ),
            Sample(
                "Rounded border",
                new RoundedBorder
                {
                    Color = UiColors.Right,
                    Rounding = 24,
                    width = 0.25f,
                }
            ),
            Sample(
                "Border",
                new Border
                {
                    Color = UiColors.Plum,
                    FrameThickness = 6,
                    UseFill = true,
                    FillColor = UiColors.Sand,
                }
            ),
            Sample("Pie", new CircleGraphic { Color = UiColors.Honey, fillPercent = 70 }),
            Sample(
                "Soft ring",
                new CircleGraphic
                {
                    Color = UiColors.Right,
                    border = true,
                    blur = 6,
                    outerBlurColor = UiColors.Right.WithAlpha(0),
                    innerBlurColor = UiColors.Right.WithAlpha(0),
                }
            ),
            Sample(
                "Fitted",
                new BackgroundImage { OverrideSprite = picture, Sizing = SizingType.BestFitNoClipping }
            ),
            Sample("Covering", new BackgroundImage { OverrideSprite = picture }),
            Sample(
                "Tiled",
                new TiledImage
                {
                    Sprite = picture,
                    Tiling = new(2, 3),
                    Offset = new(0.5f, 0),
                }
            ),
            Sample("Gradient", new GradientGraphic { gradient = sunset }),
            Sample(
                "Two colours",
                Ui.Rounded(Color.White),
                new TwoColorGradient { First = UiColors.Plum, Second = UiColors.Focus }
            ),
            Sample("Radial", new RadialGradient { gradient = sunset }),
            Sample(
                "Beams",
                new RadialGradientBeams { useOverrideColor = true, overrideColor = UiColors.Terracotta }
            ),
            Sample("Box shadow", new BoxShadow { Color = UiColors.Scrim, Blur = 10 }),
            Sample(
                "Circle shadow",
                new CircleShadow
                {
                    Color = UiColors.Scrim,
                    Blur = 10,
                    Segments = 48,
                }
            ),
            Raised("Elevation 2", new MaterialShadowCoordinator(), Ui.Rounded(Color.White, 4)),
            Raised("Elevation 12", new MaterialShadowCoordinator { elevation = 12 }, Ui.Rounded(Color.White)),
            Raised(
                "Round, 6",
                new MaterialShadowCoordinator { elevation = 6, isCircleShadow = true },
                new CircleGraphic()
            ),
            Bubble("Stem", TooltipStem.PointMode.Pivot),
            Bubble("Band", TooltipStem.PointMode.Edges)
        );
    }

    /// <summary>
    /// The name serves both as the node's name and as the caption. The shape is held at 96 by 96
    /// inside a cell of 152 by 144, which leaves room for the caption below it.
    /// </summary>
    private static SceneObject Sample(string name, params ReadOnlySpan<SceneElement?> shape) =>
        Ui.Column(Ui.Node(name, shape).Size(96), KitPage.Words(TextStyle.Caption, name)).Centered();

    /// <summary>
    /// Shadows and face go into separate layers, with the shadows first so that the face covers
    /// their middle. The caption Elevation 2 goes with a coordinator whose elevation is not set, so
    /// it relies on that class's default.
    /// </summary>
    private static SceneObject Raised(string name, MaterialShadowCoordinator shadows, Graphic face)
    {
        // This overwrites whatever colour the caller gave, which is why the plain circle can be
        // passed without one.
        face.Color = Color.White;
        return Sample(name, Ui.Layer(shadows), Ui.Layer(face));
    }

    /// <summary>
    /// Draws a tooltip body with a stem under it, and only the point mode differs between the two
    /// samples. The body is 56 high and docked at the top of the 96 square, which leaves 40 units
    /// for the stem of 16 and its margin.
    /// </summary>
    private static SceneObject Bubble(string name, TooltipStem.PointMode mode)
    {
        var body = Ui.Node("Body", Ui.Rounded(UiColors.Mulberry))
            .Width(96)
            .Height(56)
            .Dock(Anchor.TopCenter, Space.None);
        // The stem takes its source from the body's layout rectangle, so the body has to exist
        // before it.
        var stem = new TooltipStem
        {
            stemSource = body.Require<LayoutRect>(),
            sourceWidth = 0.3f,
            pointMode = mode,
            pointColorSource = TooltipStem.PointColorSource.Base,
        };
        return Sample(
            name,
            body,
            Ui.Node("Stem", stem).Width(56).Height(16).Dock(Anchor.BottomCenter, Space.Small)
        );
    }
}
