using Core.Gui.Primitives;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;

namespace Game.Screens.Kit;

/// <summary>
/// The pieces that every screen is a tree of. Each returns a detached object, to be adjusted with
/// <see cref="UiModifiers"/> and bound to a view model. Containers take components as well as children.
/// </summary>
public static partial class Ui
{
    // A scroll's bar runs in the padding at its right, clear of its content.
    private const float BarGap = 6;
    private const float BarWidth = 7;

    /// <summary>The root of a screen: an overlay that scales with the window, follows the theme and takes part in the Tab order.</summary>
    public static SceneObject Screen(
        string name,
        ScreenOrder order,
        params ReadOnlySpan<SceneElement?> content
    ) =>
        Node(
                name,
                new Canvas { SortingOrder = (int)order, IsPixelPerfect = true },
                new CanvasScaler { NarrowestWidth = Sizes.NarrowestScreen },
                new TabOrder()
            )
            .With(content)
            .Themed();

    /// <summary>An object with nothing but a rectangle.</summary>
    public static SceneObject Node(string name, params ReadOnlySpan<SceneElement?> content) =>
        new SceneObject(name, new LayoutRect()).With(content);

    /// <summary>Covers its parent without drawing or catching the pointer; its children dock to its edges.</summary>
    public static SceneObject Layer(params ReadOnlySpan<SceneElement?> content) =>
        Node(nameof(Layer), content).Fill();

    /// <summary>Side by side, centred in height.</summary>
    public static SceneObject Row(params ReadOnlySpan<SceneElement?> content) =>
        Node(nameof(Row), new HorizontalGroup { Spacing = Space.Medium, ChildAlignment = Anchor.MiddleLeft })
            .With(content);

    /// <summary>One below the other, each as wide as the column.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneElement?> content) =>
        Node(nameof(Column), new VerticalGroup { Spacing = Space.Medium, ExpandsWidth = true }).With(content);

    /// <summary>Cells of one size; without a number of columns, as many as fit.</summary>
    public static SceneObject Grid(
        Vector2 cell,
        int? columns = null,
        params ReadOnlySpan<SceneElement?> content
    ) =>
        Node(
                nameof(Grid),
                new GridGroup
                {
                    CellSize = cell,
                    Spacing = new Vector2(Space.Medium),
                    Constraint = columns is null ? GridConstraint.Width : GridConstraint.ColumnCount,
                    ConstraintCount = columns ?? 1,
                }
            )
            .With(content);

    /// <summary>Takes the spare room of its row or column.</summary>
    public static SceneObject Spacer() => Node(nameof(Spacer), new Spacer());

    public static SceneObject Divider() =>
        Node(nameof(Divider), new Image { Color = UiColors.Track, TakesHits = false }).Height(2);

    /// <summary>The divider upright, between the columns of a row, as tall as the row.</summary>
    public static SceneObject Rule() =>
        Node(nameof(Rule), new Image { Color = UiColors.Track, TakesHits = false }).Width(2).GrowDown();

    /// <summary>A cream column that floats on a soft shadow.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneElement?> content) =>
        Card(UiColors.Cream, content);

    public static SceneObject Card(Color ground, params ReadOnlySpan<SceneElement?> content) =>
        Column(Shadow(), Layer(Rounded(ground, Sizes.CardRadius)).Named("Surface"))
            .Named(nameof(Card))
            .Padding(Space.Large)
            .With(content);

    /// <summary>A flat row on a rounded ground, for the entries of a list or a note inside a card.</summary>
    public static SceneObject Tile(params ReadOnlySpan<SceneElement?> content) =>
        Tile(UiColors.Sand, content);

    public static SceneObject Tile(Color ground, params ReadOnlySpan<SceneElement?> content) =>
        Row(Rounded(ground)).Named(nameof(Tile)).Padding(Space.Medium, Space.Small).With(content);

    /// <summary>Covers the screen, keeps pointer and keyboard from what lies behind, and centres its content.</summary>
    public static SceneObject Backdrop(Color ground, params ReadOnlySpan<SceneElement?> content) =>
        Layer(
                new Image { Color = ground },
                new CanvasGroup(),
                new FocusBarrier(),
                new VerticalGroup
                {
                    ChildAlignment = Anchor.MiddleCenter,
                    Padding = new Insets(Space.Large),
                    Spacing = Space.Large,
                }
            )
            .Named(nameof(Backdrop))
            .With(content);

    /// <summary>
    /// A card in the middle of a scrim, which no key passes while it shows. Add the panel that shows and hides it to
    /// the result.
    /// </summary>
    public static SceneObject Modal(float width, params ReadOnlySpan<SceneElement?> content) =>
        Backdrop(UiColors.Scrim, Card(content).Padding(Space.Huge).Width(width))
            .Named(nameof(Modal))
            .With(new KeyBarrier());

    /// <summary>The buttons at the foot of a card, at its right. The main one comes last.</summary>
    public static SceneObject Actions(params ReadOnlySpan<SceneElement?> buttons) =>
        Row(buttons)
            .Named(nameof(Actions))
            .Align(Anchor.MiddleRight)
            .Gap(Space.Small)
            .Padding(new Insets(0, Space.Small, 0, 0));

    /// <summary>Scrolls a column or grid, and asks for as much height as that has. The bar shows only when needed.</summary>
    public static SceneObject Scroll(SceneObject content)
    {
        var rect = content.Require<LayoutRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (
            Vector2.UnitY,
            Vector2.One,
            Vector2.UnitY,
            Vector2.Zero
        );
        content.With(new SizeToContent { Height = ContentFit.Preferred });

        // The mask leaves room for the focus rings of the rows.
        var viewport = Layer(new RectMask { Padding = new Insets(-Space.Tiny) }, content).Named("Viewport");
        var handle = new Pill();
        var bar = new Scrollbar
        {
            Handle = Layer(handle).Require<LayoutRect>(),
            TargetGraphic = handle,
            Colors = ButtonStyle.Solid(UiColors.Line).Colors with
            {
                Highlighted = UiColors.Muted,
                Pressed = UiColors.Mulberry,
            },
        };
        var view = new ScrollView
        {
            Content = rect,
            Viewport = viewport.Require<LayoutRect>(),
            VerticalScrollbar = bar,
        };

        // In the padding of the card around it, so that the rows keep their width with or without a bar.
        var lane = new LayoutRect
        {
            AnchorMin = Vector2.UnitX,
            AnchorMax = Vector2.One,
            Pivot = Vector2.Zero,
            SizeDelta = new Vector2(BarWidth, 0),
            AnchoredPosition = new Vector2(BarGap, 0),
        };
        return Node(
            nameof(Scroll),
            new HitArea(),
            view,
            new ScrollFit(),
            viewport,
            new SceneObject(nameof(Scrollbar), lane).With(
                new HitArea(),
                new CanvasGroup { Alpha = 0 },
                bar,
                handle.SceneObject
            )
        );
    }

    /// <summary>
    /// A <see cref="Scroll"/> of text with no controls of its own, such as a report, which the keyboard can read: it
    /// takes the focus in the Tab order while there is more of it than shows, and its arrows, Page Up, Page Down,
    /// Home and End scroll it then.
    /// </summary>
    public static SceneObject Reading(SceneObject content)
    {
        var scroll = Scroll(content);
        // Text stops at the edge of the view, inside the ring, which goes round the bar too.
        scroll.First<RectMask>().Padding = default;
        var keys = new ScrollKeys { FocusRing = FocusRing(Sizes.ControlRadius, 2, BarGap + BarWidth) };
        return scroll.With(keys, keys.FocusRing);
    }

    /// <summary>A rounded ground, as a component.</summary>
    public static RoundedImage Rounded(Color color, float radius = Sizes.ControlRadius) =>
        new() { Color = color, Rounding = radius };

    /// <summary>A line along the inside of its parent's edge.</summary>
    public static SceneObject Outline(
        Color color,
        float radius = Sizes.ControlRadius,
        float thickness = Sizes.Line
    ) =>
        Layer(
                new RoundedBorder
                {
                    Color = color,
                    Rounding = radius,
                    width = thickness / radius,
                    TakesHits = false,
                }
            )
            .Named(nameof(Outline));

    /// <summary>The shadow of its parent. It is hollow, so an opaque sibling must follow it.</summary>
    public static SceneObject Shadow() =>
        Layer(
                new BoxShadow
                {
                    Color = UiColors.Shadow,
                    Offset = new Vector2(0, 4),
                    Blur = 12,
                    Spread = -1,
                    FillCenter = false,
                    TakesHits = false,
                }
            )
            .Named(nameof(Shadow));
}
