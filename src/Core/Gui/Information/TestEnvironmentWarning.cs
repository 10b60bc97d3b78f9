/*
 * Builds a warning strip in a freshly loaded scene and then makes it blink. The static handler
 * adds a canvas of its own to the scene it is given, with a text in it and an instance of this
 * component beside that text. From then on the instance counts time each frame and switches the
 * text.
 */
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Effects;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

/// <summary>A blinking line that marks a build as running on test content.</summary>
public sealed class TestEnvironmentWarning : Component
{
    private const int SortingOrder = 30000;
    /// <summary>
    /// Length of one phase, shown or hidden, so a whole blink takes about two seconds.
    /// </summary>
    private const float BlinkSeconds = 1;

    [Stored]
    public required Text warningText;

    private float accumulatedTimeDelta;

    /// <summary>Subscribe it to <see cref="Stage.SceneLoaded"/> to have the warning in every scene.</summary>
    public static void OnLevelFinishedLoading(Scene scene, SceneLoadMode loadSeSceneMode)
    {
        var text = new Text
        {
            Content = "WARNING: TEST CONTENT IN USE. NOT READY FOR PRODUCTION",
            Color = Color.Red,
            FontName = "Arial",
            FontSize = 20,
            Wraps = false,
            Overflow = TextOverflow.Visible,
            TakesHits = false,
        };
        // Spans the bottom edge, 30 units high, starting 10 units from the left.
        var strip = new LayoutRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.UnitX,
            Pivot = Vector2.Zero,
            LowerLeftOffset = new(10, 0),
            UpperRightOffset = new(0, 30),
        };
        scene.Add(
            new SceneObject("TestEnvironmentWarningCanvas", new LayoutRect()).With(
                new Canvas { SortingOrder = SortingOrder },
                new SceneObject("Text", strip).With(
                    text,
                    new Outline { Color = Color.Black, Distance = Vector2.Half },
                    new TestEnvironmentWarning { warningText = text }
                )
            )
        );
    }

    protected override void EachFrame()
    {
        accumulatedTimeDelta += Clock.Delta;
        if (accumulatedTimeDelta <= BlinkSeconds)
            return;
        accumulatedTimeDelta = 0;
        // Only the text is switched, not its object, so this component goes on counting while the
        // line is hidden.
        warningText.IsEnabled = !warningText.IsEnabled;
    }
}
