/*
 * Covers the larger widgets: floating notifications, dropdowns, localized texts, toggle groups,
 * tweens, layouts, scroll views, value animations, gradients and slideshows. Put, Node, Host and
 * Root are inherited from GuiTest; a test builds its widget with them, triggers it through a
 * property, a method or the EventBus, and moves simulated time on before looking. Run lengths are
 * chosen against the duration of the animation under test, so changing a duration means changing
 * the matching Run. Expected positions and colours are worked out by hand from the inputs.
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
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Core.Tests.Gui;

public sealed class WidgetTests : GuiTest
{
    [Fact]
    public void FloatingTextsKeepComingAfterTheirLayerWasOffAndStayOnScreen()
    {
        var handler = Put(
            new FloatyNotificationHandler
            {
                defaultPrototype = Node("Text", new Text()),
                defaultAnimationSettings = { applyMovement = false },
            }
        );
        EventBus.Publish(new FloatyNotification("first"));
        Host.Step(2);
        handler.SceneObject.SetActive(false);
        // Published while the layer is off, so it has to be kept until the layer returns. Its x of
        // 5 is too close to the left edge, and the text is expected at 65 instead.
        EventBus.Publish(new FloatyScoreNotification("second", 5, EventLocation.Screen(5, 300)));
        handler.SceneObject.SetActive(true);
        Host.Step(2);
        // Single also shows that the first text did not survive the layer being switched off.
        var text = Assert.Single(handler.GetAllInChildren<Text>());
        Assert.Contains("second +5", text.Content);
        AssertNear(new(65, 300), text.Rect.Position.XY);
        Host.Run(1);
        Assert.Empty(handler.Transform.Children);

        // At this level a received notification would be logged, so the missing log line proves
        // that the destroyed handler has unsubscribed.
        handler.debugLevel = DebugLevel.Verbose;
        handler.SceneObject.DestroyNow();
        EventBus.Publish(new FloatyNotification("third"));
        Assert.False(Host.HasLogged("Received Text Notification"));
    }

    [Fact]
    public void ADropdownKeepsItsLocalizedPlaceholderUntilThePick()
    {
        SampleCourse.LoadTexts();
        var dropdown = new Dropdown
        {
            Caption = Put(new Text()),
            ListTemplate = new ScrollView { Content = new LayoutRect() },
        };
        Put(new DropdownHelper { placeholderText = "version" }, "Dropdown", dropdown).Populate(["a", "b"]);
        Host.Step(2);
        // The placeholder shows only in the caption: there are two options, not three, so index 1
        // below is "b".
        Assert.Equal(("Version", 2), (dropdown.Caption.Content, dropdown.Options.Count));
        dropdown.Value = 1;
        Host.Step(2);
        Assert.Equal("b", dropdown.Caption.Content);
    }

    [Fact]
    public void ALocalizedTextIsFormattedAndShowsAMissingTokenRaw()
    {
        // As the login does; until then capitals follow the system's locale.
        App.State.Language = "english";
        SampleCourse.LoadTexts();
        var label = Put(
            new LocalizedUIText
            {
                token = "version",
                mobileToken = "absent",
                formatString = "{0}:",
                toUpper = true,
            },
            "Label",
            new Text()
        );
        Assert.Equal("VERSION:", label.Text);
        // The errors have to be announced before SetToken provokes them. The second names both
        // tokens because SetToken replaces only the main one and the mobile token is still
        // "absent".
        Host.ExpectError("Token gone not found");
        Host.ExpectError("Missing tokens: 'gone' and 'absent'");
        label.SetToken("gone");
        // A missing token is still put in capitals but skips the format, hence no colon.
        Assert.Equal("GONE", label.Text);
    }

    [Fact]
    public void AToggleGroupAnnouncesOnlyWhatItIsAskedTo()
    {
        var group = Put(
            new IndexedToggleGroup(),
            "Group",
            new ToggleGroup(),
            Node("A", new Toggle { IsOn = true }),
            Node("B", new Toggle())
        );
        List<int> heard = [];
        group.SelectionChanged += heard.Add;
        // Silent because of the false, so index 1 is absent from the start of the list. The next
        // three changes give 0, then 1 from setting the toggle directly, then -1 for no selection.
        group.SetActiveToggle(1, false);
        group.SetActiveToggle(0, true);
        group.Toggles[1].IsOn = true;
        group.TurnOffAllToggles(true);
        Assert.Equal([0, 1, -1], heard);
    }

    [Fact]
    public void ASnapshotTweenArrivesAndRemovesItself()
    {
        var rect = Put(new Image()).Rect;
        var target = UiRectData.Create(
            Vector2.Zero,
            Vector2.One,
            Vector2.Zero,
            new(-40, -20),
            new(30, 10, 0),
            Quaternion.Identity
        );
        var calls = 0;
        rect.TweenToAsymmetric(target, 0.3f, MaterialEasing.Standard, () => calls++);
        // Longer than the 0.3 seconds of the tween, so that it has ended, called back once and
        // removed its component.
        Host.Run(0.5f);
        // Corner 2 of the world rectangle is the upper right one, which is why it is compared with
        // Max.
        AssertNear(target.GetWorldRect(Root.Require<LayoutRect>())[2].XY, rect.GetScreenRect().Max);
        Assert.Equal((1, null), (calls, rect.Get<OneShotUiRectTween>()));
    }

    /// <summary>
    /// Angles are in degrees from the positive x axis, at radius 100. With end usage 0 the end of
    /// the slice stays free: 360 / 3 = 120 degrees, giving (-50, 86.6). With end usage 1 the last
    /// child sits on the end, so the step is slice / 2. From the middle, 180 degrees around 90 puts
    /// the second child at 90; clockwise, 90 / 2 puts it at -45.
    /// </summary>
    [Theory]
    [InlineData(SliceExpansion.CounterClockwise, 0, 360, 0, -50, 86.6f)]
    [InlineData(SliceExpansion.FromMiddle, 90, 180, 1, 0, 100)]
    [InlineData(SliceExpansion.Clockwise, 0, 90, 1, 70.71f, -70.71f)]
    public void ARadialLayoutPlacesTheSecondOfThree(
        SliceExpansion direction,
        float start,
        float slice,
        float endUsage,
        float x,
        float y
    )
    {
        var layout = Put(
            new RadialLayout
            {
                layoutDirection = direction,
                startAngle = start,
                sliceSize = slice,
                sliceEndUsage = endUsage,
                overrideRadius = true,
            },
            "Ring",
            Node("A"),
            Node("B"),
            Node("C")
        );
        AssertNear(new(x, y), layout.Transform.Children[1].LocalPosition.XY);
    }

    [Fact]
    public void AWorldBoundElementFollowsItsTargetAndStopsAtTheEdge()
    {
        var target = Host.Add(new SceneObject("Target", new Transform { LocalPosition = new(0, 0, 5) }));
        var marker = Put(
            new BindUIElementToWorldObject { uiCamera = Host.Add(new Camera()), Target = target }
        );
        AssertNear(Display.Size / 2, marker.Rect.Position.XY, 0.5f);
        // Far outside the view to the left: x is held at 0 while y stays at half the height.
        target.Transform.Position = new(-50, 0, 5);
        Host.Step();
        AssertNear(new(0, Display.Height / 2f), marker.Rect.Position.XY, 0.5f);
    }

    [Fact]
    public void ASnapperGlidesToAnElementAndTheEdgesAreReported()
    {
        var last = new SceneObject("Last", new LayoutRect().Pin(Anchor.BottomCenter, new(50)));
        var content = new SceneObject("Content", new LayoutRect().Pin(Anchor.TopCenter, new(100, 1000))).With(
            last
        );
        var edges = new ScrollViewEventHelper();
        var snapper = Put(
            new ScrollViewSnapper(),
            "View",
            new ScrollView { Content = content.Require<LayoutRect>() },
            edges,
            content
        );
        // The view settles before the listeners are added, so that edge events from the first
        // layout are not counted.
        Host.Step(2);
        List<string> heard = [];
        edges.TopEdge.OnScrolledFromEdge.AddListener(() => heard.Add("left top"));
        edges.BottomEdge.OnScrolledToEdge.AddListener(() => heard.Add("at bottom"));
        // The view starts at the top and the element is at the bottom of content 1000 high, so the
        // glide leaves one edge and reaches the other, once each.
        snapper.ScrollToElement(last.Require<LayoutRect>());
        Host.Run(0.5f);
        Assert.Equal(["left top", "at bottom"], heard);
    }

    [Fact]
    public void ARedirectedValueEndsOnItsLastTarget()
    {
        var counter = Put(new IntValueAnimation { _useStringConverter = true, formatString = "{0} cups" });
        var shown = "";
        counter._stringConverter.AddListener(text => shown = text);
        counter.SetTargetValue(50);
        Host.Run(0.2f);
        // Arrives as a boxed double while the count to 50 is still under way; the animation must
        // drop the old target and end on the whole number 2.
        counter.SetTargetValue((object)2.5);
        Host.Run(1);
        Assert.Equal("2 cups", shown);
    }

    [Fact]
    public void GradientStopsTakeMissingValuesFromTheirNeighbours()
    {
        var stops = AlphaColor.CreateDictionaryFromGradient(
            new ColorGradient
            {
                colorKeys = [new(Color.Black, 0), new(Color.White, 0.75f), new(Color.White, 1)],
                alphaKeys = [new(1, 0.5f), new(0, 1)],
            }
        );
        // The stops are the union of both key lists in percent. Alpha at 0 is taken from the first
        // alpha key, and at 75 it lies halfway between 1 at 50 and 0 at 100.
        Assert.Equal(
            [(0, 1f), (50, 1f), (75, 0.5f), (100, 0f)],
            stops.Select(stop => (stop.Key, stop.Value.GetColor().A))
        );
        // Red at 50 lies between black at 0 and white at 75: 50 / 75 = 2 / 3.
        Assert.Equal(2 / 3f, stops[50].Color.R, 0.001f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ABackgroundSlideshowWrapsRoundUntilItIsStopped(bool zoom, int shownFirst)
    {
        List<Texture> pictures = [new Texture2D(2, 2), new Texture2D(2, 2)];
        var show = Put(
            new Slideshow
            {
                images = pictures,
                randomizeOrder = false,
                zoom = zoom,
                slideDuration = 2,
            },
            "Show"
        );
        // This falls inside a fade, as the partial alpha shows. With zoom the next picture is
        // already in front before the 2 seconds are up; without it the first one still is.
        Host.Run(1.75f);
        Assert.Same(pictures[shownFirst], Front().Texture);
        Assert.InRange(Front().Color.A, 0.3f, 0.9f);
        Host.Run(zoom ? 1.5f : 2);
        Assert.Same(pictures[1 - shownFirst], Front().Texture);
        // Even a stop that is not immediate must leave no tween running after one frame.
        show.StopSlideshow(immediately: false);
        Host.Step();
        Assert.Equal(0, Tween.LiveCount);

        // Looked up anew on every call, because the last child is the one in front and changes
        // with the slides.
        BackgroundImage Front() => show.Transform.Children[^1].Require<BackgroundImage>();
    }
}
