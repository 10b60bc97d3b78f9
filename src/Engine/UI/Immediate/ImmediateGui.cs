using Engine.Imaging;
using Engine.Inputs;
using Engine.UI.Layouts;
using Engine.UI.Typesetting;

namespace Engine.UI.Immediate;

/// <summary>
/// Plain controls for debug overlays, drawn and asked in one call, in front of every canvas. Unlike everywhere
/// else, rectangles are pixels from the top left.
/// </summary>
public sealed partial class ImmediateGui : IKeyTaker
{
    private const float ScrollbarWidth = 14;
    private const float ShortestThumb = 20;
    private const float WheelStep = 40;
    private const float CheckSize = 14;

    private static readonly Color BoxColor = new(0.08f, 0.07f, 0.09f, 0.75f);
    private static readonly Color ControlColor = new(0.3f, 0.28f, 0.32f);
    private static readonly Color HoverColor = new(0.4f, 0.38f, 0.43f);
    private static readonly Color PressColor = new(0.2f, 0.19f, 0.22f);
    private static readonly Color AccentColor = new(0.95f, 0.72f, 0.29f);

    private static readonly ActiveSet<IImmediateDrawer> Drawers = new();
    private static ImmediateGui instance = new();

    private readonly List<IImmediateDrawer> backToFront = [];
    private readonly HashSet<IImmediateDrawer> onScreen = [];
    private readonly ImmediateSurface surface = new();
    private readonly Stack<(Vector2 Origin, Rect Clip)> outerViews = [];
    private readonly TextLayout measurer = new();
    private Vector2 origin;
    private Rect clip;
    private Vector2 pressedAt;

    // False in an overlay's first frame on screen, so that the key which opened it types nothing into its field.
    private bool hearsKeys;

    static ImmediateGui() => ProcessState.OnReset(() => instance = new());

    private ImmediateGui() { }

    private static Vector2 Mouse => new(Input.MousePosition.X, Display.Height - Input.MousePosition.Y);

    /// <summary>Has the drawer called every frame until it is removed, usually from its enable and disable hooks.</summary>
    public static void Add(IImmediateDrawer drawer) => Drawers.Add(drawer);

    public static void Remove(IImmediateDrawer drawer)
    {
        Drawers.Remove(drawer);
        instance.onScreen.Remove(drawer);
    }

    // Just below the tools themselves, which take their own keys before their field types them.
    int IKeyTaker.KeyPlace => KeyPlaces.OpenTool - 1;

    /// <summary>
    /// Whether a field on screen had the keyboard in the last frame drawn, and so takes the keystrokes that the tools
    /// above it leave.
    /// </summary>
    public static bool HasKeyboard => instance.isTakingKeys;

    /// <summary>A focused field on screen types every keystroke that reaches it, and nothing behind it sees one.</summary>
    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        typed.Add(keystroke);
        return true;
    }

    public void Box(Rect area) => Paint(area, BoxColor);

    public void Picture(Rect area, Texture texture) => Paint(area, Color.White, texture);

    public void Label(Rect area, string text, ImmediateStyle? style = null) =>
        surface.Add(ToScreen(area), clip, Color.Clear, null, text, style ?? ImmediateStyle.Default);

    /// <summary>The height that a label of this width needs.</summary>
    public float TextHeight(string text, float width, ImmediateStyle? style = null)
    {
        var (_, fontSize, wraps) = style ?? ImmediateStyle.Default;
        measurer.Set(
            text,
            new TextFormat(fontSize) { Wraps = wraps, ReadsTags = true },
            new Rect(0, 0, width, 0)
        );
        return measurer.Size.Y;
    }

    /// <summary>True in the frame in which it is clicked.</summary>
    public bool Button(Rect area, string text)
    {
        surface.Add(
            ToScreen(area),
            clip,
            ColorOf(area),
            null,
            text,
            ImmediateStyle.Default,
            Anchor.MiddleCenter
        );
        return IsClicked(area);
    }

    /// <summary>Gives the new value.</summary>
    public bool Toggle(Rect area, bool isOn, string text)
    {
        isOn ^= IsClicked(area);
        var check = new Rect(area.X, area.Center.Y - CheckSize / 2, CheckSize, CheckSize);
        Paint(check, ColorOf(area));
        if (isOn)
            Paint(check.Expand(-3), AccentColor);

        var caption = Rect.FromCorners(area.Min + new Vector2(CheckSize + 6, 0), area.Max);
        surface.Add(
            ToScreen(caption),
            clip,
            Color.Clear,
            null,
            text,
            ImmediateStyle.Default,
            Anchor.MiddleLeft
        );
        return isOn;
    }

    /// <summary>
    /// Until <see cref="EndScrollView"/>, rectangles count from the content's top left. Scrolls vertically, and
    /// gives the new scroll position.
    /// </summary>
    public Vector2 BeginScrollView(Rect area, Vector2 scroll, Vector2 contentSize)
    {
        var range = Vector2.Max(contentSize - area.Size, Vector2.Zero);
        if (Contains(area, Mouse))
            scroll.Y -= Input.Wheel.Y * WheelStep;
        scroll = Vector2.Clamp(scroll, Vector2.Zero, range);

        if (range.Y > 0)
        {
            area = area with { Width = area.Width - ScrollbarWidth };
            var track = new Rect(area.XMax, area.Y, ScrollbarWidth, area.Height);
            scroll.Y = Scrollbar(track, scroll.Y / range.Y, area.Height / contentSize.Y) * range.Y;
        }

        outerViews.Push((origin, clip));
        clip = clip.Intersect(ToScreen(area));
        origin += area.Min - scroll;
        return scroll;
    }

    public void EndScrollView() => (origin, clip) = outerViews.Pop();

    internal static void DrawAll() => instance.RunDrawers();

    private void RunDrawers()
    {
        if (Input.WentDown(MouseButton.Left))
            pressedAt = Mouse;
        hasKeyboard = false;

        foreach (var drawer in Drawers)
        {
            int place = backToFront.Count;
            while (place > 0 && backToFront[place - 1].Depth < drawer.Depth)
                place--;
            backToFront.Insert(place, drawer);
        }
        foreach (var drawer in backToFront)
            Run(drawer);
        backToFront.Clear();
        surface.EndFrame();
        typed.Clear();
        isTakingKeys = hasKeyboard;
        if (hasKeyboard)
            KeyRouter.Add(this);
        else
            KeyRouter.Remove(this);
    }

    private void Run(IImmediateDrawer drawer)
    {
        outerViews.Clear();
        (origin, clip) = (Vector2.Zero, new Rect(Vector2.Zero, Display.Size));
        hearsKeys = onScreen.Remove(drawer);
        int piecesBefore = surface.Count;
        PlatformLog.Guard(drawer, static drawer => drawer.Draw(instance), drawer);
        if (surface.Count > piecesBefore && Drawers.Contains(drawer))
            onScreen.Add(drawer);
    }

    private float Scrollbar(Rect track, float position, float fractionInView)
    {
        float length = Math.Max(track.Height * fractionInView, ShortestThumb);
        float travel = track.Height - length;
        if (Input.IsHeld(MouseButton.Left) && Contains(track, pressedAt) && travel > 0)
            position = Scalar.Clamp01((Mouse.Y - origin.Y - track.Y - length / 2) / travel);

        Paint(track, PressColor);
        Paint(new Rect(track.X, track.Y + position * travel, track.Width, length).Expand(-2), HoverColor);
        return position;
    }

    private void Paint(Rect area, Color color, Texture? texture = null) =>
        surface.Add(ToScreen(area), clip, color, texture);

    private Rect ToScreen(Rect area) => new(area.Min + origin, area.Size);

    private bool Contains(Rect area, Vector2 screenPoint) =>
        clip.Contains(screenPoint) && area.Contains(screenPoint - origin);

    private bool IsClicked(Rect area) =>
        Input.WentUp(MouseButton.Left) && Contains(area, pressedAt) && Contains(area, Mouse);

    private Color ColorOf(Rect area) =>
        !Contains(area, Mouse) ? ControlColor
        : Input.IsHeld(MouseButton.Left) ? PressColor
        : HoverColor;
}
