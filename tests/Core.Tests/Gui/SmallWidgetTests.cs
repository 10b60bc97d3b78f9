/*
 * Exercises small screen helpers: tab navigation, a progress bar, a spinner, a rectangle link, and
 * screen and camera conversions. Components go on the stage through Put, inherited from GuiTest
 * along with Host and Root. Changes show only after simulated frames, so most checks follow a
 * Host.Run, Host.Step or key press.
 */
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Components;
using Core.Gui.Primitives;
using Core.Utilities;
using Engine.Inputs;
using Engine.Rendering;
using Engine.UI;

namespace Core.Tests.Gui;

public sealed class SmallWidgetTests : GuiTest
{
    [Fact]
    public void TabWrapsRoundAndEnterPressesTheNextControl()
    {
        var (low, high, presses) = (Put(new Button()), Put(new Button()), 0);
        // Navigation runs from top to bottom, so high comes first and low last although low was
        // created first. Tab therefore has to wrap to leave low.
        high.Rect.AnchoredPosition = new Vector2(0, 200);
        low.Clicked.AddListener(() => presses++);
        var group = Put(new TabNavigationGroup { selectables = [low, high] });

        low.Select();
        Host.Press(Key.Tab);
        Assert.True(high.IsSelected);
        // With wrapping off there is nothing after the last control, and the search hands back its
        // starting point.
        Assert.Same(low, group.FindNextSelectable(low, isNavigateBackward: false, isWrapAround: false));

        group.overrideEnterKey = true;
        Host.Press(Key.Return);
        Assert.True(low.IsSelected && presses > 0);
    }

    [Fact]
    public void ProgressIsRedirectedAndNeverOvershoots()
    {
        var image = new Image { Mode = ImageMode.Filled };
        var bar = Put(new ProgressIndicator { image = image }, "Bar", image);
        bar.CurrentStep = 900;
        Host.Run(0.1f);
        Assert.InRange(bar.Progress, 0.01f, 1);
        // Redirected while still heading for 900; 250 of the default 1000 steps is a fill of 0.25.
        bar.CurrentStep = 250;
        Host.Run(1);
        Assert.Equal(0.25f, image.FillAmount, 0.001f);
        // 250 of 100 steps would be 2.5, so Progress is capped at 1 while CurrentStep keeps the
        // raw 250.
        bar.TotalSteps = 100;
        Host.Run(1);
        Assert.Equal((250, 1), (bar.CurrentStep, bar.Progress));
    }

    [Fact]
    public void ALoadingCircleSwellsAndRestsWhenStopped()
    {
        var circle = new CircleGraphic();
        var spinner = Put(new LoadingCircle { circle = circle }, "Spinner", circle);
        spinner.StartSpinning();
        Host.Run(0.95f);
        Assert.Equal(70, circle.FillPercent, 0.01f);
        spinner.StopSpinning();
        var rotation = circle.Transform.LocalRotation;
        Host.Run(1);
        Assert.Equal(rotation, circle.Transform.LocalRotation);
    }

    [Fact]
    public void ALinkedRectangleKeepsUpWithItsSource()
    {
        var source = Root.AddChild(Node("Source")).Require<LayoutRect>();
        var link = Put(new UiRectLink { source = source, syncType = UiRectLink.SyncType.EachFrame });
        (source.SizeDelta, source.AnchoredPosition) = (new Vector2(30, 40), new Vector2(5, 6));
        Host.Step(2);
        var rect = link.Require<LayoutRect>();
        Assert.Equal((source.SizeDelta, source.AnchoredPosition), (rect.SizeDelta, rect.AnchoredPosition));
    }

    [Fact]
    public void ScreenAndFrustumConversionsGiveTheKnownPoints()
    {
        // Offsets count double: the corner is half a screen from the centre, yet gives (Size -
        // Size / 2) * 2 = Size.
        var offset = ScreenPositionUtility.ScreenCenterOffsetFromScreenPosition(Display.Size);
        AssertNear(Display.Size, offset);
        AssertNear(Vector2.Zero, ScreenPositionUtility.ScreenPositionFromScreenCenterOffset(-offset));

        var camera = Host.Add(new Camera { fieldOfView = 90 });
        // Half of 90 degrees has a tangent of 1, so the height at distance 1 is 2 * 1 * 1 = 2, and
        // height 2 fits at distance 2 / 2 = 1.
        AssertNear(
            new(2, 1),
            new(camera.CalculateFrustrumHeightAtDistance(1), camera.GetDistanceToFitHeightInFrustum(2))
        );
    }
}
