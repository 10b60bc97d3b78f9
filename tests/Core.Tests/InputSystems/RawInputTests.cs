/*
 * Checks raw input from the queue to its effects: touches on a scene object, the finger sequence
 * for test mode, key commands, and the cursor stack with its texture scaling. The input tests feed
 * events through the host or InputQueue and step the frames that let components see them. Toy
 * records the touch callbacks in order. The cursor and scaler tests call static methods directly
 * and need no frames.
 */
using System.Linq;
using Core.ConsoleSystem;
using Core.InputSystems;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Core.Tests.InputSystems;

public sealed class RawInputTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.3f, 5, "start end tap")]
    [InlineData(0.6f, 5, "start end")]
    [InlineData(0.1f, 40, "start drag end")]
    public void ATouchIsATapOnlyWhenShortAndStill(float seconds, float pixels, string expected)
    {
        var toy = new Toy();
        host.Add(new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera(), new TouchInput()));
        // At (0, 0, 5) the toy lies straight ahead of the camera, so a touch in the middle of the
        // display hits its collider.
        host.Add(
            new SceneObject("Toy", new Transform { LocalPosition = new(0, 0, 5) }).With(
                new BoxCollider(),
                toy
            )
        );
        var end = Display.Size / 2 + new Vector2(pixels, 0);

        host.Touch(TouchPhase.Began, Display.Size / 2);
        // The time passes between the beginning and the end of the touch, so this is how long the
        // finger is held.
        host.Run(seconds);
        host.Touch(TouchPhase.Moved, end);
        host.Touch(TouchPhase.Ended, end);

        Assert.Equal(expected, string.Join(' ', toy.Heard));
    }

    [Theory]
    [InlineData(new[] { 4, 2, 4, 3, 4, 2, 4, 3 }, 2)]
    [InlineData(new[] { 4, 2, 1, 4, 3 }, 0)]
    public void TheFingerSequenceTogglesTestMode(int[] counts, int expected)
    {
        var (toggles, down) = (0, 0);
        host.Add(new TouchInput());
        DebugModeTouch.OnTestModeChanged.AddListener(_ => toggles++);

        foreach (var count in counts)
        {
            // The number of fingers down carries over between counts, so only the difference is
            // sent. From 4 to 2, fingers 3 and 2 are lifted, with no step between them, so that a
            // count of 3 is not seen on the way.
            for (; down < count; down++)
                InputQueue.Touch(down, TouchPhase.Began, Vector2.One);
            while (down > count)
                InputQueue.Touch(--down, TouchPhase.Ended, Vector2.One);
            host.Step(3);
        }

        Assert.Equal(expected, toggles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeyRunsItsCommandUnlessItIsForDevelopers(bool isDeveloperKey)
    {
        host.Add(
            new SceneObject("Shortcut").With(
                new KeyEventListener { key = Key.M, isDeveloperKey = isDeveloperKey },
                new ConsoleCommandExecutor
                {
                    useObjectNameAsCommand = false,
                    commandName = "mission",
                    arguments = ["add", "Intro"],
                }
            )
        );

        host.Press(Key.M);

        Assert.Equal(!isDeveloperKey, host.HasLogged("mission:add;Intro;"));
    }

    [Fact]
    public void OfEqualCursorsTheEarliestShowsAndEachPushNeedsItsPop()
    {
        var (one, other) = (new CursorAsset(), new CursorAsset());
        MouseCursor.Push(one, 5);
        MouseCursor.Push(other, 5);
        Assert.Same(one, MouseCursor.Current);

        // The second push of the same cursor: one pop takes away only one of its two entries, so
        // it is still current at the end.
        MouseCursor.Push(other);
        MouseCursor.Pop(one);
        MouseCursor.Pop(other);
        Assert.Same(other, MouseCursor.Current);
    }

    [Fact]
    public void APictureOnePixelHighScalesByNearestAndBilinearly()
    {
        var (nearest, blended) = (new Texture2D(2, 1), new Texture2D(2, 1));
        nearest.SetColors([Color.Black, Color.White]);
        blended.SetColors([Color.Black, Color.White]);

        CursorAsset.TextureScaler.Point(nearest, 4, 3);
        CursorAsset.TextureScaler.Bilinear(blended, 4, 3);

        Assert.Equal((4, 3), (blended.Width, blended.Height));
        // Read from the top row, which must repeat the single source row. Nearest takes source
        // pixel x * 2 / 4, giving 0, 0, 1, 1; the blend advances by (2 - 1) / 4 = 0.25 per pixel
        // and so stops at 0.75.
        Assert.Equal(
            [0, 0, 1, 1, 0, 0.25f, 0.5f, 0.75f],
            [
                .. Enumerable.Range(0, 4).Select(x => MathF.Round(nearest.GetPixel(x, 2).R, 2)),
                .. Enumerable.Range(0, 4).Select(x => MathF.Round(blended.GetPixel(x, 2).R, 2)),
            ]
        );
    }

    /// <summary>
    /// The share is rows / slices rounded down, and the last slice takes the rest: 10 rows for 4
    /// give 2 each and 6-10 at the end. There are never more slices than rows, so 2 rows for 8
    /// processors give two.
    /// </summary>
    [Theory]
    [InlineData(32, 4, "0-8 8-16 16-24 24-32")]
    [InlineData(32, 1, "0-32")]
    [InlineData(10, 4, "0-2 2-4 4-6 6-10")]
    [InlineData(2, 8, "0-1 1-2")]
    public void TheScalerSharesRowsOutAndTheCallerTakesTheLast(int rows, int processors, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                CursorAsset.TextureScaler.Slices(rows, processors).Select(part => $"{part.start}-{part.end}")
            )
        );

    private sealed class Toy : Component, ITouchInputHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTap() => Heard.Add("tap");

        public void OnTouchStart() => Heard.Add("start");

        public void OnTouchEnd() => Heard.Add("end");

        /// <summary>
        /// No case expects "drop", so a call to this method would make the comparison fail.
        /// </summary>
        public void OnEndDrag() => Heard.Add("drop");

        public bool OnStartDrag()
        {
            Heard.Add("drag");
            return true;
        }
    }
}
