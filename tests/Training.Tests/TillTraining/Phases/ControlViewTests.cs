/*
 * Exercises the view laid over a control of the step picture: the clicks it reports, its picture
 * layers, its callout border and its hint. The tests take a view from a PhaseBench, or build one
 * by hand, call it directly and read its child objects and colours. No phase is started, so
 * nothing judges the clicks. Borders and hints change over time, so those tests run the host
 * between calls.
 */
using System.Linq;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Interaction;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Game.Screens.Kit.Style;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class ControlViewTests
{
    [Fact]
    public void AViewReportsEachClickWithItsButtonAndADoubleClickAsSuch()
    {
        using var bench = new PhaseBench(Milestone());
        var view = bench.View("b");
        List<ApplicationMouseButtons> buttons = [];
        view.Clicked.AddListener(click =>
        {
            Assert.Same(view, click.Control);
            buttons.Add(click.MouseButton);
        });

        // Three gestures give four reports: the double click comes as Left for its first press and
        // then as DoubleLeftClick.
        bench.Host.DoubleClick(view);
        bench.Click("b", MouseButton.Right);
        bench.Click("b", MouseButton.Middle);

        Assert.Equal(
            [
                ApplicationMouseButtons.Left,
                ApplicationMouseButtons.DoubleLeftClick,
                ApplicationMouseButtons.Right,
                ApplicationMouseButtons.Middle,
            ],
            buttons
        );
    }

    [Fact]
    public void AViewOfAControlThatTakesNoClicksIsInvisibleAndSilent()
    {
        using var bench = new PhaseBench(Milestone());
        // Built by hand, since the bench's own four views are all clickable buttons. Setup runs
        // before the holder joins the scene.
        var holder = new SceneObject("label", new LayoutRect().Stretch());
        var view = holder.Add(new AppTrainingImageElementControl());
        view.Setup(new ApplicationControlButton { ResourceId = "label" }, UiColors.Right);
        var clicks = 0;
        view.Clicked.AddListener(_ => clicks++);
        bench.Player.SceneObject.AddChild(holder);
        bench.Host.Step();

        // The holder stretches over its whole parent, so the click does fall within it. It goes
        // unreported because the view has no PointerInteractable.
        bench.Host.Click(holder);

        Assert.Equal(0, view.Surface!.Color.A);
        Assert.Null(holder.Get<PointerInteractable>());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheOverlayPictureLayerIsMadeOnTopAndStaysHiddenUntilAPictureComes()
    {
        using var bench = new PhaseBench(Milestone());
        var view = bench.View("a");

        // NoImage still makes the overlay layer, but at alpha 0 and without a sprite. The
        // highlight is asked for afterwards and must still come first among the children, below
        // the overlay.
        view.SetImage(AppTrainingImageElementControl.NoImage);
        view.Highlight(UiColors.Honey);

        var layers = view.Transform.Children.Select(child => child.SceneObject.Name).ToList();
        Assert.Equal(
            [AppTrainingImageElementControl.HighlightName, AppTrainingImageElementControl.OverlayImageName],
            layers
        );
        var overlay = view.Transform.Children[1];
        Assert.Equal(((LayoutRect)view.Transform).Size, ((LayoutRect)overlay).Size);
        Assert.Equal(0, overlay.Require<CanvasGroup>().Alpha);
        Assert.Null(view.OverlaySprite);
        Assert.Equal(UiColors.Honey, view.Transform.Children[0].Require<Image>().Color);
    }

    [Fact]
    public void ABorderAddedAgainSurvivesTheDelayedRemovalOfTheLastOne()
    {
        using var bench = new PhaseBench(Milestone());
        var view = bench.View("a");
        // With no callout present, asking for its feedback must not create one.
        view.ShowCalloutFeedback();
        Assert.False(view.HasCallout);

        view.AddCallout(false);
        // The removal falls due after one second. The new border comes at 0.5 and the run ends at
        // 1.5, so the old removal's time passes while the new border is up, and must not take it
        // along.
        view.RemoveCallout(1);
        bench.Host.Run(0.5f);
        view.AddCallout(true);
        bench.Host.Run(1);

        Assert.True(view.HasCallout);
        Assert.True(view.IsCorrectCallout);
        Assert.Single(
            view.Transform.Children,
            child => child.SceneObject.Name == AppTrainingImageElementControl.CalloutBorderName
        );
    }

    [Fact]
    public void AViewWhoseHintWasResetBlinksAgainWhenAskedAgain()
    {
        using var bench = new PhaseBench(Milestone());
        var view = bench.View("a");
        // The resting colour is kept to tell a blinking view from a still one, and to check that
        // Reset restores it exactly.
        var rest = view.Surface!.Color;

        view.ShowHint(true);
        bench.Host.Run(0.25f);
        Assert.NotEqual(rest, view.Surface.Color);
        view.Reset();
        bench.Host.Step();
        Assert.Equal(rest, view.Surface.Color);
        Assert.DoesNotContain(view.Transform.Children, child => child.SceneObject.Name == "HintCircle");

        // A second request must start the blinking afresh, so Reset may not leave the view
        // believing that a hint is still running.
        view.ShowHint(true);
        bench.Host.Run(0.25f);
        Assert.NotEqual(rest, view.Surface.Color);
        // The solution's rings keep coming until the view is reset; a plain hint's go once grown.
        bench.Host.Run(3);
        Assert.Contains(view.Transform.Children, child => child.SceneObject.Name == "HintCircle");
        // The solution's rings would otherwise keep coming and hide whether the plain hint's own
        // rings go. By 1.5 seconds those have grown and vanished.
        view.Reset();
        view.ShowHint(false);
        bench.Host.Run(1.5f);
        Assert.DoesNotContain(view.Transform.Children, child => child.SceneObject.Name == "HintCircle");
    }
}
