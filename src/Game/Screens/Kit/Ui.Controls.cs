/*
 * Builds the kit's controls as scene objects that a screen can go on to name, pad and bind.
 * Buttons and options are rows made by Surface, which sets the state colours, the focus ring and
 * the dimmer; fields and dropdowns go through Well, which lays an outline into such a row.
 * Checkboxes and switches share ToggleRow, where the ring belongs to the small box and not to the
 * row. A part that a control refers to, such as a mark or a label, must also be added to the tree.
 */
using Core.Gui;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit;

public static partial class Ui
{
    private const float MarkSize = 28;
    private const float OptionHeight = 40;

    /// <summary>Without a token, bind its caption. A long caption wraps, and the button grows.</summary>
    public static SceneObject Button(ButtonStyle style, string? token = null, Sprite? icon = null) =>
        Pressable(
                style,
                icon is null ? null : Icon(icon, style.Content, 20),
                Label(TextStyle.Strong.In(style.Content), token).Align(Anchor.MiddleCenter)
            )
            .Named(token ?? nameof(Button))
            .Align(Anchor.MiddleCenter)
            .Gap(Space.Small)
            .Padding(Space.Large, Space.Small);

    /// <summary>
    /// Surface pads 16 units at each side, which would leave 16 of the 48 for an icon of 24, so the
    /// padding is cleared.
    /// </summary>
    public static SceneObject IconButton(ButtonStyle style, Sprite icon) =>
        Pressable(style, Icon(icon, style.Content))
            .Named(icon.Name)
            .Align(Anchor.MiddleCenter)
            .Padding(Space.None)
            .Size(Sizes.Control);

    /// <summary>A row of any content that is one button.</summary>
    public static SceneObject Pressable(ButtonStyle style, params ReadOnlySpan<SceneElement?> content) =>
        Surface(new Button(), style).With(new UIButtonSoundEffect()).With(content);

    /// <summary>A row of any content that is on or off, and is outlined while on: a tab, or an answer to pick.</summary>
    public static SceneObject Option(ToggleGroup? group, params ReadOnlySpan<SceneElement?> content)
    {
        var outline = Outline(UiColors.Mulberry, thickness: 3);
        return Surface(new Toggle { Group = group, Mark = outline.Require<Graphic>() }, ButtonStyle.Secondary)
            .Named(nameof(Option))
            .With(outline, new UIButtonSoundEffect())
            .With(content);
    }

    public static SceneObject Checkbox(string? token = null, bool isOn = false)
    {
        var mark = Icon(Icons.Check, UiColors.Mulberry, 20).Dock(Anchor.MiddleCenter);
        // The corner radius of 8 goes to the ground, to the outline and, through ToggleRow, to the
        // focus ring; the three must change together.
        var box = Node("Box", Rounded(Color.White, 8), Outline(UiColors.Muted, 8), mark).Size(MarkSize);
        return ToggleRow(
            new Toggle
            {
                IsOn = isOn,
                Mark = mark.Require<Graphic>(),
                TicksOnEnter = false,
            },
            box,
            8,
            ButtonStyle.Light(Color.White),
            token
        );
    }

    /// <summary>A setting that takes effect at once: its name at the left, the switch at the right.</summary>
    public static SceneObject Switch(string? token = null, bool isOn = false)
    {
        var toggle = new Toggle { IsOn = isOn, Mark = Disc(UiColors.Right) };
        var knob = Node("Knob", Disc(Color.White), new SwitchKnob { toggle = toggle });
        // The track is 48 by 28 and the knob's layer keeps 4 units inside it, which leaves 40 by
        // 20: a knob of 20 fits the height and has 20 to travel.
        knob.Require<LayoutRect>().Pin(Anchor.MiddleLeft, new Vector2(20));
        // The mark lies over the white track and under the knob, so the colour of the on state
        // covers the one but not the other.
        var track = Node("Track", Disc(Color.White), Layer(toggle.Mark), Layer(knob).Fill(Space.Tiny))
            .Width(Sizes.Control)
            .Height(MarkSize);
        var row = ToggleRow(toggle, track, MarkSize / 2, ButtonStyle.Light(UiColors.Line), token)
            .With(Spacer());
        // ToggleRow puts the box first; moved last, the track follows the label and the spacer,
        // which pushes it to the right edge.
        track.Transform.MakeLastSibling();
        return row;
    }

    /// <summary>A line of text to type; the token names its placeholder.</summary>
    public static SceneObject Field(
        string? placeholderToken = null,
        Sprite? icon = null,
        bool isPassword = false
    )
    {
        // The placeholder and the typed text fill the same masked node, so a long line is cut at
        // its edges instead of running over the icon.
        var placeholder = Label(TextStyle.Body.OneLine.In(UiColors.Muted), placeholderToken)
            .Named("Placeholder")
            .Fill();
        var label = Label(TextStyle.Body.OneLine).Verbatim().Fill();
        var input = new InputField
        {
            Label = label.Require<Text>(),
            Placeholder = placeholder.Require<Text>(),
            IsPassword = isPassword,
        };
        return Well(input)
            .Named(placeholderToken ?? nameof(Field))
            .With(
                icon is null ? null : Icon(icon, UiColors.Muted, 20),
                Node("Text", new RectMask(), placeholder, label).Height(32).Grow()
            );
    }

    /// <summary>The options are shown as they are given.</summary>
    public static SceneObject Dropdown(params IReadOnlyList<string> options)
    {
        var caption = Label(TextStyle.Body).Clipped().Grow();
        // The list is the dropdown's template and also its child; it arrives inactive, so the
        // closed control shows none of it.
        var list = OptionList();
        return Well(
                new Dropdown
                {
                    Caption = caption.Require<Text>(),
                    ListTemplate = list.Require<ScrollView>(),
                    Options = options,
                }
            )
            .Named(nameof(Dropdown))
            .With(caption, Icon(Icons.ChevronDown, size: 20), list);
    }

    /// <summary>A field or dropdown with its name above it.</summary>
    public static SceneObject Labelled(string token, SceneObject control) =>
        Column(Label(TextStyle.Caption, token), control).Gap(Space.Tiny);

    private static SceneObject OptionList()
    {
        var tick = Icon(Icons.Check, UiColors.Right, Sizes.SmallIcon);
        var toggle = new Toggle
        {
            Mark = tick.Require<Graphic>(),
            Colors = ButtonStyle.Quiet.Colors with { Selected = ButtonStyle.Quiet.Pressed },
        };
        var row = Row(Rounded(Color.White, 8), toggle, Label(TextStyle.Body).Clipped().Grow(), tick)
            .Padding(Space.Small, 0);
        row.Require<LayoutRect>().Size = new Vector2(OptionHeight);

        var scroll = Scroll(Node("Options", row));
        var view = scroll.Require<ScrollView>();
        // The open list sizes itself and its content.
        view.Content.Require<SizeToContent>().IsEnabled = false;
        // The two insets of 6 are the 12 added to the list's height below: 5.7 * 40 + 12 = 240,
        // which leaves 228 for rows, five whole ones and 28 units of a sixth.
        view.Viewport.Stretch(new Insets(Space.Small, 6, 12, 6));
        view.Viewport.Require<RectMask>().Padding = default;
        view.VerticalScrollbar?.Rect.AnchoredPosition = new Vector2(-9, Space.Small);
        view.VerticalScrollbar?.Rect.SizeDelta = new Vector2(5, -Space.Medium);
        // Each ground goes below the ones before it, so the array reads from top to bottom: the
        // shadow ends up lowest, then the white ground, then the outline, with the rows above
        // them.
        foreach (var ground in (SceneObject[])[Outline(UiColors.Line), Layer(Rounded(Color.White)), Shadow()])
            scroll.AddChild(ground).Transform.MakeFirstSibling();

        // Half a row peeps out, to show that there is more.
        scroll.Require<LayoutRect>().Size = new Vector2(5.7f * OptionHeight + 12);
        return scroll.Unmanaged().Inactive();
    }

    /// <summary>
    /// The name, padding and least height are defaults that callers override. Theming looks for the
    /// dimmer added here before it recolours a button's captions.
    /// </summary>
    private static SceneObject Surface(Selectable control, ButtonStyle style, float ringGap = 2)
    {
        control.Colors = style.Colors;
        control.FocusRing = FocusRing(Sizes.ControlRadius, ringGap);
        return Row(Rounded(Color.White), control, new CanvasGroup(), new ControlDimmer(), control.FocusRing)
            .Named(nameof(Pressable))
            .Padding(Space.Medium, Space.Small)
            .MinHeight(Sizes.Control);
    }

    private static SceneObject Well(Selectable control)
    {
        var outline = Outline(UiColors.Line);
        var well = Surface(
            control,
            ButtonStyle.Light(Color.White) with
            {
                Hovered = UiColors.Pale(UiColors.Honey),
                Pressed = UiColors.Sand,
            },
            ringGap: -2
        );
        // At the bottom of the row, the outline stays under the focus ring, which a gap of -2 lays
        // over it.
        well.AddChild(outline).Transform.MakeFirstSibling();
        return well.Gap(Space.Small).Padding(Space.Medium, 0).Height(Sizes.Control);
    }

    private static SceneObject ToggleRow(
        Toggle toggle,
        SceneObject box,
        float radius,
        ButtonStyle style,
        string? token
    )
    {
        // The toggle's target is the box's own ground, and the ring is the box's child, so both go
        // along when Switch moves the track.
        toggle.TargetGraphic = box.Require<Graphic>();
        toggle.Colors = style.Colors;
        toggle.FocusRing = box.AddChild(FocusRing(radius, 2));
        return Row(
                new HitArea(),
                new UIButtonSoundEffect(),
                toggle,
                new CanvasGroup(),
                new ControlDimmer(),
                box,
                Label(TextStyle.Body, token)
            )
            .Named(token ?? nameof(Toggle))
            .Gap(Space.Small)
            .Padding(0, 2);
    }

    /// <summary>Round the control, the gap out from its edges and wider still at its left and right.</summary>
    private static SceneObject FocusRing(float radius, float gap, float wider = 0)
    {
        const float Thickness = 2.5f;
        // The radius grows by as much as the ring stands out, so its corners run alongside the
        // control's: a radius of 12 and a gap of 2 give 16.5, reaching 4.5 out. With Well's gap of
        // -2 it is 12.5, reaching 0.5 out.
        var ring = Outline(UiColors.Focus, radius + gap + Thickness, Thickness).Named(nameof(FocusRing));
        ring.Require<LayoutRect>().Stretch(new Insets(-gap - Thickness - wider, -gap - Thickness));
        return ring.Unmanaged().Inactive();
    }
}
