/*
 * Drives FloatyNotificationHandler from the outside: a test puts a handler into the scene,
 * publishes notifications on the EventBus, steps the Host's frames and reads the Text components
 * found under the handler. The two steps after a publish come before the text is looked up. Copies
 * of defaultPrototype carry the texts and go back to an idle state for reuse, which IdleCopyCount
 * and the handler's children reveal. The drift tests measure positions frame by frame, since a
 * text may be well placed at both ends of its path and still cross an edge or an area between
 * them.
 */
using System.Linq;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Components;
using Core.Gui.Layouts;
using Core.Gui.Primitives;
using Core.Tests.Gui;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Texts;

namespace Core.Tests.Events;

public sealed class FloatingTextTests : GuiTest
{
    [Fact]
    public void FloatingTextsKeepComingAfterTheirLayerWasOffAndStayOnScreen()
    {
        // With movement off the text stands still, so its position can be compared with exact
        // numbers below.
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = Node("Text", new Text()),
                defaultAnimationSettings = { applyMovement = false },
            }
        );
        EventBus.Publish(new FloatyNotification("first"));
        Host.Step(2);
        // The second text is published while the layer is inactive, so it can show only if the
        // handler goes on listening in that state.
        handler.SceneObject.SetActive(false);
        EventBus.Publish(new FloatyScoreNotification("second", 5, EventLocation.Screen(5, 300)));
        handler.SceneObject.SetActive(true);
        Host.Step(2);
        // Single also proves that the first text does not come back once the layer is switched on
        // again.
        var text = Assert.Single(handler.GetAllInChildren<Text>());
        Assert.Contains("second +5", text.Content);
        // The text was asked for at x = 5 and stands at x = 65: it was pushed 60 inwards to fit
        // the screen, while its height of 300 was kept.
        AssertNear(new(65, 300), text.Rect.Position.XY);
        Host.Run(1);
        Assert.All(handler.Transform.Children, copy => Assert.False(copy.SceneObject.IsActive));
        Assert.Equal(2, handler.IdleCopyCount);

        // A later text shows on a hidden copy, whole again, instead of on a new one.
        EventBus.Publish(new FloatyNotification("third"));
        Host.Step(2);
        var again = Assert.Single(handler.GetAllInChildren<Text>());
        Assert.Equal("third", again.Content);
        // Fading from whole again, not from where the last text ended.
        Assert.InRange(again.Require<CanvasGroup>().Alpha, 0.9f, 1);
        // Two children with one of them idle means that the third text took over an existing copy.
        Assert.Equal(2, handler.Transform.Children.Count);
        Assert.Equal(1, handler.IdleCopyCount);

        // The verbose level makes a received notification show in the log, so it has to be set
        // before the handler is destroyed for the missing entry to prove anything.
        handler.debugLevel = DebugLevel.Verbose;
        handler.SceneObject.DestroyNow();
        EventBus.Publish(new FloatyNotification("fourth"));
        Assert.False(Host.HasLogged("Received Text Notification"));
    }

    /// <summary>
    /// The positive score starts at 98% of the screen's height and the negative one at 2%, so that
    /// a drift of 150 outwards from either place would leave the screen if it were not held back.
    /// </summary>
    [Theory]
    [InlineData(5, 0.98f)]
    [InlineData(-5, 0.02f)]
    public void ATextStaysOnScreenAllAlongItsDrift(int score, float height)
    {
        // No sideways range leaves the drift purely vertical, and the long fade delay keeps the
        // text from ending while it is being watched.
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = Node("Text", new Text()),
                defaultAnimationSettings =
                {
                    movement = { verticalRange = 150, horizontalRange = 0 },
                    fade = { tweenSettings = { delay = 5 } },
                },
            }
        );
        EventBus.Publish(
            new FloatyScoreNotification("drift", score, EventLocation.Screen(400, Display.Height * height))
        );
        Host.Step(2);
        var text = Assert.Single(handler.GetAllInChildren<Text>());

        // Starting from the opposite extremes lets the first frame set both values, whatever they
        // are.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            // Half the height is taken off and added on because Position is read as the middle of
            // the text; its edges, not its centre, must stay on screen.
            lowest = MathF.Min(lowest, text.Rect.Position.Y - text.Rect.LocalRect.Height / 2);
            highest = MathF.Max(highest, text.Rect.Position.Y + text.Rect.LocalRect.Height / 2);
        }

        Assert.InRange(lowest, 0, Display.Height);
        Assert.InRange(highest, 0, Display.Height);
        // Guards against passing by standing still: a text that never moved would also stay within
        // the screen.
        Assert.True(highest - lowest > 100, "The text did not drift.");
    }

    [Fact]
    public void ATextKeepsClearOfTheAreasBeingReadAllAlongItsDrift()
    {
        // A wide block of words in the middle, and a strip above it, with room beside them at the left.
        Engine.Geometry.Rect[] areas =
        [
            new(Display.Width * 0.3f, 0, Display.Width * 0.7f, Display.Height * 0.8f),
            new(0, Display.Height * 0.85f, Display.Width, Display.Height * 0.15f),
        ];
        // Without rotation and sideways movement the text's bounds stay upright, and its height
        // tells the drift by itself.
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = Node("Text", new Text()),
                defaultAnimationSettings =
                {
                    movement = { verticalRange = 120, horizontalRange = 0 },
                    rotation = { rotationRange = 0 },
                    fade = { tweenSettings = { delay = 5 } },
                },
            }
        );
        // The lambda captures the variable, not the array, so giving areas a new value further
        // down reaches the handler without a second call.
        handler.KeepClearOf(() => areas);
        // The place asked for lies inside the block of words, which spans 30% to 100% of the
        // width, so the text has to move left to be clear of it.
        EventBus.Publish(
            new FloatyScoreNotification("right", 10, EventLocation.Screen(Display.Width * 0.7f, 200))
        );
        Host.Step(2);
        var text = Assert.Single(handler.GetAllInChildren<Text>()).Rect;
        var start = text.Position.Y;
        // Allocated once outside the loop, because stack memory taken in each pass would be held
        // until the method returns.
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            text.GetWorldCorners(corners);
            // Corners 0 and 2 lie diagonally opposite, which is enough to span the bounds as long
            // as the text is not rotated.
            var bounds = Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY);
            Assert.All(areas, area => Assert.False(bounds.Overlaps(area), $"{bounds} over {area}"));
        }
        // Beside the words, at the height it was given.
        Assert.InRange(start, 190, 210);
        // The height rises by more than 100 of the 120 allowed, so a positive score floats upwards
        // and keeping clear did not stop it.
        Assert.True(text.Position.Y - start > 100, "The text did not drift.");

        // Where the room beside the words is narrower than the text, it covers as little of them as it can.
        areas = [new(40, 0, Display.Width - 40, Display.Height)];
        // Outlasts the first text, whose fade waits for 5, so that the next search finds the
        // narrow one alone.
        Host.Run(6);
        EventBus.Publish(new FloatyNotification("narrow", EventLocation.Screen(Display.Width * 0.7f, 200)));
        Host.Step(2);
        text = Assert.Single(handler.GetAllInChildren<Text>()).Rect;
        text.GetWorldCorners(corners);
        // Against the screen's edge, with the room kept round a text as it swells.
        Assert.InRange(corners[0].X, 0, 60);
        // And there it floats to be read, not fading out at once for want of a clear place.
        Host.Step(10);
        Assert.InRange(text.Require<CanvasGroup>().Alpha, 0.99f, 1);
    }

    [Fact]
    public void TextsThatComeTogetherKeepClearOfEachOtherAndOfTheAreasEvenAsTheAreasChange()
    {
        // A band of words across the middle, with room above and below it for a few texts at once.
        List<Engine.Geometry.Rect> areas =
        [
            new(0, Display.Height * 0.4f, Display.Width, Display.Height * 0.2f),
        ];
        // The fade ends together with the movement: 1.2 of delay and 0.3 of fading make the 1.5 of
        // the drift. The prototype has a fixed size of 120 by 30, so several texts can find room
        // at once.
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = new SceneObject("Text", new LayoutRect { SizeDelta = new(120, 30) }).With(
                    new Text()
                ),
                coolDown = 0.1f,
                defaultAnimationSettings =
                {
                    movement =
                    {
                        verticalRange = 160,
                        horizontalRange = 10,
                        tweenSettings = { duration = 1.5f },
                    },
                    fade = { tweenSettings = { delay = 1.2f, duration = 0.3f } },
                },
            }
        );
        // The list is asked for through the captured variable, so the larger band assigned below
        // counts for texts already afloat.
        handler.KeepClearOf(() => areas);
        // The highest number of whole texts seen in one frame is kept across both calls of Watch;
        // it shows that the overlap check really had several texts to compare.
        var (most, checkedFrames) = (0, 0);
        // Checks after every single step, so an overlap that lasts for one frame is enough to
        // fail. Shown leaves fading texts out, which means a text may give way either by moving or
        // by fading.
        void Watch(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Host.Step();
                var shown = Shown(handler);
                most = Math.Max(most, shown.Count);
                checkedFrames++;
                foreach (var (text, bounds) in shown)
                {
                    Assert.All(
                        areas,
                        area => Assert.False(bounds.Overlaps(area), $"{text} at {bounds} over {area}")
                    );
                    Assert.All(
                        shown.Where(other => other.Bounds != bounds),
                        other =>
                            Assert.False(bounds.Overlaps(other.Bounds), $"{text} at {bounds} over {other}")
                    );
                }
            }
        }

        // A burst of wrong answers and a right one among them, all where the trainee clicked.
        foreach (var score in (int[])[-5, -5, 10, -5, -5])
            EventBus.Publish(new FloatyScoreNotification("answer", score, EventLocation.Screen(640, 380)));
        Watch(30);
        // Five texts were published, and at least four must have been whole in the same frame;
        // otherwise they could have kept clear of each other just by taking turns.
        Assert.True(most >= 4, $"Only {most} texts floated at once.");

        // The words grow over where the texts float, as a screen laid out anew does.
        areas = [new(0, Display.Height * 0.2f, Display.Width, Display.Height * 0.6f)];
        // The band has grown from 40%-60% of the height to 20%-80%. The 120 frames are also long
        // enough for the burst to end, hence no drifting text is left afterwards.
        Watch(120);
        Assert.Equal(0, handler.DriftingCount);
    }

    /// <summary>The texts shown whole, with their bounds in pixels; those that fade out are left out.</summary>
    private static List<(string Text, Engine.Geometry.Rect Bounds)> Shown(FloatyNotificationHandler handler)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var shown = new List<(string, Engine.Geometry.Rect)>();
        foreach (var text in handler.GetAllInChildren<Text>())
        {
            // A text without a CanvasGroup does not match the pattern and counts as whole. The
            // limit just under 1 leaves room for rounding.
            if (text.Rect.Get<CanvasGroup>() is { Alpha: < 0.999f })
                continue;
            text.Rect.GetWorldCorners(corners);
            // The minimum and maximum run over all four corners because a rotated text can have
            // any of them outermost; the burst test leaves rotation at its default.
            var (min, max) = (corners[0].XY, corners[0].XY);
            foreach (var corner in corners)
                (min, max) = (Vector2.Min(min, corner.XY), Vector2.Max(max, corner.XY));
            shown.Add((text.Content, Engine.Geometry.Rect.FromCorners(min, max)));
        }
        return shown;
    }

    [Fact]
    public void ACopyShownAgainPlaysItsOwnTweensAgainFromItsNewPlace()
    {
        // The single prepared copy is what both texts below have to share with the rehearsal.
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = Node("Text", new Text()),
                preparedCopies = 1,
                defaultAnimationSettings =
                {
                    movement = { verticalRange = 100, horizontalRange = 0 },
                    rotation = { rotationRange = 0 },
                    fade = { tweenSettings = { delay = 0.5f, duration = 0.5f } },
                },
            }
        );
        Host.Step();
        handler.Rehearse("rehearsed");
        Assert.Equal("rehearsed", Assert.Single(handler.GetAllInChildren<Text>()).Content);
        Host.Step();
        // One step after the rehearsal the copy is idle again and no tween is alive, so the tweens
        // counted below come from the real texts.
        Assert.Equal((1, 0), (handler.IdleCopyCount, Tween.LiveCount));

        // The second pass uses another height, so a tween that still held the first pass's start
        // or end would put the text in the wrong place.
        foreach (var (text, y) in new[] { ("first", 200f), ("second", 400f) })
        {
            EventBus.Publish(new FloatyNotification(text, EventLocation.Screen(300, y)));
            Host.Step(2);
            var label = Assert.Single(handler.GetAllInChildren<Text>());
            Assert.Equal(text, label.Content);
            var start = label.Rect.Position.Y;
            // The upper bound is looser because the text has already drifted for up to two frames
            // when it is read.
            Assert.InRange(start, y - 1, y + 20);
            Assert.InRange(label.Require<CanvasGroup>().Alpha, 0.99f, 1);
            // Covers the 0.5 delay and the 0.5 fade with time to spare, so the copy is idle again
            // before the next pass.
            Host.Run(1.5f);
            Assert.Equal(1, handler.IdleCopyCount);
            // The full range is 100; the part covered before start was read is missing from the
            // difference.
            Assert.InRange(label.Rect.Position.Y - start, 80, 100);
            // The same four tweens, paused at their ends, for the copy's next text.
            Assert.Equal(4, Tween.LiveCount);
        }
        // Apart from the prototype there is one copy, so the rehearsal and both texts ran on the
        // same object.
        Assert.Single(handler.Transform.Children, copy => copy.SceneObject != handler.defaultPrototype);
    }
}
