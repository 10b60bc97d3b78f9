/*
 * Builds a card of interactive controls straight from the engine's parts, with sprites and layout
 * helpers from GalleryKit. Build stacks the rows, and each helper returns one finished scene
 * object. A control is wired by giving it references to its graphics, and the same graphics must
 * also be placed in its hierarchy to be seen. FocusRing and TopDown supply the pieces that several
 * controls share.
 */
using Engine.Imaging;
using Engine.UI;
using static Playtest.Chapters.Gallery.GalleryKit;

namespace Playtest.Chapters.Gallery;

/// <summary>Buttons, toggles, input fields, a dropdown and a scroll view.</summary>
internal static class ControlsCard
{
    private const float ControlHeight = 44;

    private static readonly string[] Drinks =
    [
        "Flat white",
        "Cortado",
        "Caffè latte",
        "Espresso",
        "Mocha",
        "Chai",
        "Cold brew",
    ];

    public static SceneObject Build(GalleryKit kit)
    {
        // The group is both an element of the card and an argument to the Small and Large toggles,
        // which makes those two exclusive. Extra shot and Oat milk get no group and switch freely.
        var sizes = new ToggleGroup();
        return kit.Card(
            "Controls",
            sizes,
            Row(Button(kit, "Serve", isInteractable: true), Button(kit, "Sold out", isInteractable: false)),
            Row(Toggle(kit, "Extra shot", isOn: true), Toggle(kit, "Oat milk", isOn: false)),
            Row(Toggle(kit, "Small", isOn: true, sizes), Toggle(kit, "Large", isOn: false, sizes)),
            Field(kit, "Name", isPassword: false),
            Field(kit, "Password", isPassword: true),
            Dropdown(kit),
            Orders(kit)
        );
    }

    /// <summary>
    /// The margin of -3 lets the ring reach 3 units beyond the control on each side. It takes no
    /// hits, so it cannot catch clicks meant for the control beneath. Each control needs a ring of
    /// its own, since the instance is placed in that control's hierarchy.
    /// </summary>
    private static SceneObject FocusRing(GalleryKit kit) =>
        Filling(
            new Insets(-3),
            new Image
            {
                Sprite = kit.Ring,
                Mode = ImageMode.Sliced,
                Color = Honey,
                TakesHits = false,
            }
        );

    public static SceneObject Button(GalleryKit kit, string caption, bool isInteractable)
    {
        var (label, ring) = (Label($"<b>{caption}</b>", alignment: Anchor.MiddleCenter), FocusRing(kit));
        label.Color = Cream;
        var button = new Button { IsInteractable = isInteractable, FocusRing = ring };
        return Node(
            "Button",
            kit.Rounded(Terracotta),
            Height(ControlHeight),
            button,
            Filling(default, label),
            ring
        );
    }

    /// <summary>
    /// A toggle without a group is drawn as a checkbox with a tick, one with a group as a round
    /// radio button with a dot.
    /// </summary>
    private static SceneObject Toggle(GalleryKit kit, string caption, bool isOn, ToggleGroup? group = null)
    {
        var box = group is null ? new Image { Sprite = kit.Square, Color = Sand } : kit.Rounded(Sand);
        var mark = group is null
            ? Icon("M5 13l4.5 4.5L19 8", Teal)
            : new Image { Sprite = kit.Disc, Color = Teal };
        // The box is 26 units wide, so a tick with margin 3 gets 20 units and a dot with margin 6
        // gets 14. The caption starts at 40, which leaves 14 units after the box.
        return Node(
            "Toggle",
            Height(32),
            new Toggle
            {
                TargetGraphic = box,
                Mark = mark,
                IsOn = isOn,
                Group = group,
            },
            Pinned(
                Anchor.MiddleLeft,
                new Vector2(26),
                default,
                box,
                Filling(new Insets(group is null ? 3 : 6), mark)
            ),
            Filling(new Insets(40, 0, 0, 0), Label(caption))
        );
    }

    /// <summary>
    /// The prompt is also the object's name, by which the field can be found. Label and placeholder
    /// share one masked area, so long text is cut at the padding. The ring stays outside that area,
    /// as the mask would cut it off too.
    /// </summary>
    public static SceneObject Field(GalleryKit kit, string prompt, bool isPassword)
    {
        var (label, placeholder, ring) = (Label(""), Label($"<i>{prompt}</i>"), FocusRing(kit));
        placeholder.Color = Plum.WithAlpha(0.6f);
        return Node(
            prompt,
            kit.Rounded(Sand),
            Height(ControlHeight),
            new InputField
            {
                Label = label,
                Placeholder = placeholder,
                IsPassword = isPassword,
                FocusRing = ring,
            },
            Filling(
                new Insets(16, 4),
                new RectMask(),
                Filling(default, placeholder),
                Filling(default, label)
            ),
            ring
        );
    }

    /// <summary>
    /// The list template is built from the inside out: one sample row, the content that holds it,
    /// then the frame with the scroll view. The dropdown gets the scroll view as its template and
    /// the drinks as its options.
    /// </summary>
    private static SceneObject Dropdown(GalleryKit kit)
    {
        // The honey background is the sample row's toggle mark, so it marks the chosen drink.
        var (caption, ring, chosen) = (Label(""), FocusRing(kit), kit.Rounded(Honey));
        var row = Pinned(
            Anchor.TopLeft,
            new Vector2(40),
            default,
            kit.Rounded(Color.White),
            new Toggle { Mark = chosen },
            Filling(default, chosen),
            Filling(new Insets(16, 0), Label(""))
        );
        var content = TopDown().With(row);
        var list = new ScrollView { Content = content.Require<LayoutRect>() };
        var template = Pinned(
            Anchor.TopLeft,
            new Vector2(180),
            default,
            kit.Rounded(Color.White),
            new ShapeMask(),
            list,
            content
        );
        // The outline is added after the content so that it lies over the rows, and takes no hits
        // so that the rows can still be clicked.
        template.AddChild(
            Filling(
                default,
                new Image
                {
                    Sprite = kit.Ring,
                    Mode = ImageMode.Sliced,
                    Color = Plum,
                    TakesHits = false,
                }
            )
        );
        // The template only serves as a pattern, so it must not show while the dropdown is closed.
        template.IsActive = false;
        return Node(
            "Drink",
            kit.Rounded(Sand),
            Height(ControlHeight),
            new Dropdown
            {
                Caption = caption,
                ListTemplate = list,
                Options = Drinks,
                FocusRing = ring,
            },
            Filling(new Insets(16, 0), caption),
            Pinned(Anchor.MiddleRight, new Vector2(20), new Vector2(-16, 0), Icon("M6 9l6 6 6-6", Plum)),
            ring,
            template
        );
    }

    /// <summary>
    /// Eight rows of 40 units with seven gaps of 8 make the content 376 units high. The content
    /// sizes itself to that height, while the list takes whatever height the card has left, so the
    /// rows can be scrolled once they no longer fit.
    /// </summary>
    private static SceneObject Orders(GalleryKit kit)
    {
        var content = TopDown()
            .With(
                new VerticalGroup { Spacing = 8, ExpandsWidth = true },
                new SizeToContent { Height = ContentFit.Preferred }
            );
        for (var table = 1; table <= 8; table++)
            content.AddChild(
                Node(
                    "Order",
                    kit.Rounded(Sand),
                    Height(40),
                    Filling(new Insets(16, 0), Label($"Table {table}"))
                )
            );

        var handle = kit.Rounded(Terracotta);
        // Filling makes a new object around the handle image and the scrollbar keeps its
        // rectangle. The same object is reached again below through handle.SceneObject, and has to
        // be placed under the bar.
        var scrollbar = new Scrollbar
        {
            Handle = Filling(default, handle).Require<LayoutRect>(),
            TargetGraphic = handle,
        };
        // The right margin of 16 holds the 8-unit scrollbar and a gap of 8 beside it.
        var viewport = Filling(new Insets(0, 0, 16, 0), new RectMask(), content);
        return Node(
            "Orders",
            new Image { Color = Color.Clear },
            new LayoutElement { FlexibleHeight = 1 },
            new ScrollView
            {
                Content = content.Require<LayoutRect>(),
                Viewport = viewport.Require<LayoutRect>(),
                VerticalScrollbar = scrollbar,
            },
            viewport,
            new SceneObject(
                "Scrollbar",
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitX,
                    AnchorMax = Vector2.One,
                    Pivot = Vector2.One,
                    SizeDelta = new(8, 0),
                }
            ).With(kit.Rounded(Sand), scrollbar, handle.SceneObject)
        );
    }

    /// <summary>
    /// Anchored along the whole top edge with the pivot in the top left corner, so added height
    /// extends downwards and the first row stays at the top.
    /// </summary>
    private static SceneObject TopDown() =>
        new(
            "Content",
            new LayoutRect
            {
                AnchorMin = Vector2.UnitY,
                AnchorMax = Vector2.One,
                Pivot = Vector2.UnitY,
                SizeDelta = Vector2.Zero,
            }
        );
}
