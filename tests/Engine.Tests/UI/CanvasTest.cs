using System.Linq;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Layouts;

namespace Engine.Tests.UI;

/// <summary>A host with one overlay canvas, and ways to put boxes on it and see what is drawn.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest() => Root = Host.Add(Node(new Canvas()));

    protected TestHost Host { get; } = new();

    protected SceneObject Root { get; }

    protected static DrawList Overlay => CanvasSystem.Overlay;

    public void Dispose() => Host.Dispose();

    protected static SceneObject Node(params ReadOnlySpan<SceneElement> elements) =>
        new SceneObject("Node", new LayoutRect()).With(elements);

    /// <summary>An object at a place measured from its parent's lower left.</summary>
    protected static SceneObject Box(
        float x,
        float y,
        float width,
        float height,
        params ReadOnlySpan<SceneElement> elements
    ) =>
        new SceneObject("Box", new LayoutRect().Pin(Anchor.BottomLeft, new(width, height), new(x, y))).With(
            elements
        );

    protected static LayoutRect RectOf(SceneElement element) => (LayoutRect)element.Transform;

    protected static void AssertOnScreen(Rect expected, SceneElement element)
    {
        var rect = RectOf(element);
        AssertNear(expected.Min, rect.LocalToScreen(rect.LocalRect.Min));
        AssertNear(expected.Max, rect.LocalToScreen(rect.LocalRect.Max));
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    /// <summary>The triangles of the overlay, in the order in which they are drawn.</summary>
    protected static DrawVertex[][] Triangles() =>
        [.. Overlay.Indices.ToArray().Select(index => Overlay.Vertices[index]).Chunk(3)];

    /// <summary>The area drawn, in pixels, with each part counted by its alpha.</summary>
    protected static float Coverage() =>
        Triangles()
            .Sum(corners =>
                Vector3
                    .Cross(
                        corners[1].Position - corners[0].Position,
                        corners[2].Position - corners[0].Position
                    )
                    .Length()
                / 2
                * corners.Average(corner => corner.Color.A / 255f)
            );

    protected void Show(params ReadOnlySpan<SceneElement> elements)
    {
        Root.With(elements);
        Host.Step();
    }
}
