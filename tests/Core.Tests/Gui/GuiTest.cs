/*
 * Gives GUI tests their host, canvas and helpers. The Host initializer runs before the constructor
 * body, so the framework is up when the settings are read and the canvas is added. Derived tests
 * build objects with Node, attach them with Put and advance time through Host.
 */
using Core.Gui.Animation;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;

namespace Core.Tests.Gui;

/// <summary>A running framework with one overlay canvas.</summary>
public abstract class GuiTest : IDisposable
{
    protected GuiTest()
    {
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Error;
        EventSystem.Create();
        Root = Host.Add(Node("Canvas", new Canvas()));
        Host.Step();
    }

    protected TestHost Host { get; } = TestHost.WithFramework();

    protected SceneObject Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Node(string name, params ReadOnlySpan<SceneElement?> content) =>
        new SceneObject(name, new LayoutRect()).With(content);

    /// <summary>
    /// A 100 by 100 rectangle, placed relative to the centre of its parent.
    /// </summary>
    protected static UiRectData At(float x, float y = 0) =>
        UiRectData.Create(
            Vector2.Half,
            Vector2.Half,
            Vector2.Half,
            new Vector2(100),
            new Vector3(x, y, 0),
            Quaternion.Identity
        );

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The step lets the component live through a frame before the test uses it. The default name
    /// matters to panel tests, which look panels up as "Panel".
    /// </summary>
    protected T Put<T>(T component, string name = "Panel", params ReadOnlySpan<SceneElement?> others)
        where T : Component
    {
        Root.AddChild(Node(name, new CanvasGroup(), component).With(others));
        Host.Step();
        return component;
    }
}
