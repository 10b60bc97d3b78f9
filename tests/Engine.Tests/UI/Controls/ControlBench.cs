/*
 * Sets up the scene shared by the control tests: a host with an event system and one canvas, plus
 * helpers that build simple controls. Derived classes build a control, put it under Screen, drive
 * it through Host and let listeners write lines to Heard. AssertHeard then compares the log with
 * the expected lines and empties it, so each call covers what was heard since the one before.
 */
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Engine.Tests.UI.Controls;

/// <summary>A canvas with an event system, and bare controls to put on it. Places are pixels from the lower left.</summary>
public abstract class ControlBench : IDisposable
{
    protected ControlBench()
    {
        Events = EventSystem.Create();
        Screen = Host.Add(new SceneObject("Screen", new LayoutRect()).With(new Canvas()));
    }

    protected TestHost Host { get; } = new();

    protected EventSystem Events { get; }

    protected SceneObject Screen { get; }

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Box(string name, float x, float y, float width = 100, float height = 40) =>
        new SceneObject(
            name,
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.Zero,
                Pivot = Vector2.Zero,
                AnchoredPosition = new(x, y),
                SizeDelta = new(width, height),
            }
        ).With(new Image());

    protected static SceneObject Filling(string name, params ReadOnlySpan<SceneElement?> elements) =>
        new SceneObject(name, new LayoutRect().Stretch()).With(elements);

    protected static Text Label(string content = "") =>
        new()
        {
            Content = content,
            FontSize = 16,
            Alignment = Anchor.MiddleLeft,
        };

    /// <summary>
    /// The content hangs from the top edge of a view 200 wide and 100 high, so a contentHeight of
    /// 400 leaves 300 to scroll. The caller must put the returned view's SceneObject under a
    /// parent. Static, as Label is, because derived classes call both in field initialisers, which
    /// run before this class's constructor.
    /// </summary>
    protected static ScrollView List(string name, float x, float y, float contentHeight)
    {
        var content = new LayoutRect
        {
            AnchorMin = Vector2.UnitY,
            AnchorMax = Vector2.One,
            Pivot = Vector2.UnitY,
            SizeDelta = new(0, contentHeight),
        };
        var view = new ScrollView { Content = content };
        Box(name, x, y, 200, 100).With(new RectMask(), view, new SceneObject("Content", content));
        return view;
    }

    protected Button AddButton(string caption, float x, float y, SceneObject? parent = null)
    {
        var button = new Button();
        // Added before the caller's own listeners, so the caption is logged even when one of those
        // throws or switches the button off.
        button.Clicked.AddListener(() => Heard.Add(caption));
        (parent ?? Screen).AddChild(
            Box($"{caption} button", x, y).With(button, Filling("Caption", Label(caption)))
        );
        return button;
    }

    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }
}
